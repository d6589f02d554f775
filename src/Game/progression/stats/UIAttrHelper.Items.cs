/*
 * Turns a battle item's table row into the texts that describe it. The attributes come from the
 * item's skill: ActionsOnPurchase picks the matching action slots, and the list methods turn each
 * slot into a value, a coloured line or a sentence about one attribute following another. Range
 * and attack interval are read from the item row itself and give null when it has none.
 */
namespace ts;

// The texts of battle items.
public static partial class UIAttrHelper
{
    const float OnePercent = 0.01f;

    /// <summary>One attribute that a battle item grants; a modify of 1 means that nothing scales it.</summary>
    public readonly record struct EAttrData(int key, float value, float modify);

    public static string getItemTypeName(BattleItemDp item) => item.maxLimit switch
    {
        < 1 => G.R("道具"),
        1 => G.R("唯一"),
        _ => G.R("限制:{0}").Fill(item.maxLimit),
    };

    /// <summary>
    /// Param1 holds the attribute's id and Param2 the amount. processAttrModify returns the scaled
    /// amount with its factor, and both are kept because the text shows the factor beside the
    /// label.
    /// </summary>
    public static List<EAttrData> getItemAttrList(BattleItemDp item) =>
    [
        .. from action in ActionsOnPurchase(item, SkillAction.AddAttr)
        let type = (EAttr)(int)action.Param1
        where type != EAttr.AutoUpgradeGun
        let scaled = processAttrModify(type, (float)action.Param2)
        select new EAttrData((int)type, scaled.value, scaled.modify),
    ];

    /// <summary>
    /// An attribute without a table row is left out, as it has neither a name nor a number format.
    /// </summary>
    public static List<AttrKeyValueStr> getItemAttrStrList(BattleItemDp item) =>
    [
        .. from attr in getItemAttrList(item)
        let row = AttrDp.GetDeploy((EAttr)attr.key)
        where row != null
        let label = G.R(row.Name) + ModifierNote(attr.modify)
        select UIColorHelper.getAttrText(label, getSignedText(attr.value, row.IsPercent), ColorOf(attr)),
    ];

    /// <summary>One sentence for each attribute that the item makes follow another.</summary>
    public static List<string> getItemLinkAttrList(BattleItemDp item) =>
    [
        .. from action in ActionsOnPurchase(item, SkillAction.AddAttrWith)
        select processItemLinkAttrDouble(action.Param1, action.Param2, action.Param3),
    ];

    public static string processItemLinkAttrDouble(double source, double target, double p) =>
        processItemLinkAttr((EAttr)(int)source, (EAttr)(int)target, (float)p);

    /// <summary>Words a link that adds <paramref name="p"/> times the source attribute to the target.</summary>
    public static string processItemLinkAttr(EAttr source, EAttr target, float p)
    {
        var (from, to) = (AttrDp.GetDeploy(source), AttrDp.GetDeploy(target));
        // Picks a step that avoids a change below one unit. Between plain numbers, p = 2 reads "1
        // gives 2" and p = 0.5 reads "2 gives 1". From a percentage to a plain number, p = 200
        // reads "1% gives 2" and p = 50 reads "2% gives 1". A p of 0 keeps the one-unit step,
        // since the other arms divide by p.
        var (step, change) = LinkSteps(from?.IsPercent == true, to?.IsPercent == true, p);
        string[] parts = [G.R(from?.Name), step, G.R(to?.Name), change];
        // The order of parts must match the placeholders: source, step, target, change.
        return G.R("属性{0}每增加或减少{1},则{2}增加或减少{3}").Fill([.. parts.Select(UIColorHelper.AddGreenLabel)]);
    }

    /// <summary>
    /// Link sentences come first, then the item's own text; empty lines are dropped so that no
    /// blank row appears.
    /// </summary>
    public static string getItemDesc(BattleItemDp item) =>
        string.Join("\n", getItemLinkAttrList(item).Append(G.R(item.desc)).Where(line => line != ""));

    public static AttrKeyValueStr? getItemBombRange(BattleItemDp item)
    {
        // Only the base range decides whether the line appears, so an explosion bonus alone never
        // produces one.
        var range = UIHelper.formatFloat(calcFactor(item.range, Live(EAttr.ExplosionRange)));
        return item.range > 0 ? Line(G.R("伤害范围"), UIColorHelper.AddGreenLabel(range)) : null;
    }

    public static AttrKeyValueStr? getItemAtkInterval(BattleItemDp item) => item.atkInterval > 0
        ? Line(G.R("攻击间隔"), UIColorHelper.AddGreenLabel(TextTemplate.Plain(item.atkInterval) + "s"))
        : null;

    /// <summary>A number or a percentage, with "+" in front when it is above 0.</summary>
    public static string getSignedText(float value, bool isPercent) =>
        (value > 0 ? "+" : "") + (isPercent ? UIHelper.toPercent(value) : TextTemplate.Plain(value));

    static IEnumerable<(SkillAction Action, double Param1, double Param2, double Param3)> ActionsOnPurchase(
        BattleItemDp item, SkillAction wanted)
    {
        // Only a skill that fires on creation describes what buying the item gives; any other
        // trigger, or a missing skill, yields no actions.
        if (SkillDp.GetDeploy(item.skillId) is not { TriggerMethod: SkillTrigger.OnCreate } skill)
            return [];

        // The six slots stay in table order, which is also the order of the lines shown.
        return new (SkillAction Action, double, double, double)[]
        {
            (skill.End_1, skill.End_1_Param1, skill.End_1_Param2, skill.End_1_Param3),
            (skill.End_2, skill.End_2_Param1, skill.End_2_Param2, skill.End_2_Param3),
            (skill.End_3, skill.End_3_Param1, skill.End_3_Param2, skill.End_3_Param3),
            (skill.End_4, skill.End_4_Param1, skill.End_4_Param2, skill.End_4_Param3),
            (skill.End_5, skill.End_5_Param1, skill.End_5_Param2, skill.End_5_Param3),
            (skill.End_6, skill.End_6_Param1, skill.End_6_Param2, skill.End_6_Param3),
        }.Where(slot => slot.Action == wanted);
    }

    /// <summary>What one unit of the source gives or, when that is under one unit, what one unit takes.</summary>
    static (string Step, string Change) LinkSteps(bool sourceIsPercent, bool targetIsPercent, float p) =>
        (sourceIsPercent, targetIsPercent, p) switch
        {
            (false, true, _) => ("1", UIHelper.toPercent(p)),
            (true, true, >= 1 or 0) => ("1%", UIHelper.toPercent(p * OnePercent)),
            (true, true, _) => (UIHelper.formatFloat(1 / p) + "%", "1%"),
            (true, false, >= 100 or 0) => ("1%", TextTemplate.Plain(p / 100)),
            (true, false, _) => (UIHelper.formatFloat(100 / p) + "%", "1"),
            (false, false, >= 1 or 0) => ("1", TextTemplate.Plain(p)),
            (false, false, _) => (UIHelper.formatFloat(1 / p), "1"),
        };

    /// <summary>
    /// Compared with a tolerance, so rounding in a factor that is really 1 does not add a note.
    /// </summary>
    static string ModifierNote(float modify) => Maths.Approximately(modify, 1)
        ? ""
        : UIColorHelper.AddColorLabel(
            $"({UIHelper.toPercent(modify)})", modify > 1 ? UIColorHelper.YELLOW : UIColorHelper.Red);

    /// <summary>
    /// The factor refines the basic colour: a good, positive value scaled above 1 turns light
    /// green, and a neutral one scaled below 1 turns red. A good value can be negative, as with
    /// EnemySpeed, and then stays plain green.
    /// </summary>
    static string ColorOf(EAttrData attr) => ColorOf((EAttr)attr.key, attr.value) switch
    {
        EAttrColor.Green when attr.value > 0 && attr.modify > 1 => UIColorHelper.GreenLight,
        EAttrColor.Green => UIColorHelper.Green,
        EAttrColor.White when attr.modify >= 1 => UIColorHelper.White,
        _ => UIColorHelper.Red,
    };
}
