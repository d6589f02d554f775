/*
 * Formats the short texts that battle panels share, such as prices, gun specials, item damage and
 * kill records. Methods that take a fight also accept null, so the same panels work outside a
 * battle.
 */
namespace ts;

/// <summary>The lines that several panels of a battle show.</summary>
static class BattleTexts
{
    public static string gunCount(SceneFight fight) =>
        G.R("枪械 {0}/{1}").Fill(fight.gunCount, SceneFight.MAX_GUN_COUNT);

    public static string attrValue(AttrDp attr, float value) =>
        attr.IsPercent ? UIHelper.toPercent(value) : TextTemplate.Plain(value);

    /// <summary>
    /// The caller decides whether the price is affordable; the shown number is not compared with
    /// anything here.
    /// </summary>
    public static string price(int shown, bool affordable) => UIColorHelper.AddColorLabel(
        TextTemplate.Plain(shown), affordable ? UIColorHelper.White : UIColorHelper.Red);

    public static AttrKeyValueStr stat(string title, object value) =>
        UIColorHelper.getAttrText(title, TextTemplate.Plain(value), UIColorHelper.White);

    /// <summary>The lines for knock-back, penetration and blast, each only for a gun that has it.</summary>
    public static IEnumerable<AttrKeyValueStr> gunSpecials(int gunItemId, GunDp gun) => new[]
    {
        UIAttrHelper.getHitDist(gun) is > 0 and var distance ? stat(G.R("击退"), distance) : null,
        UIAttrHelper.getGunPenetrateCount(gunItemId, gun),
        UIAttrHelper.getGunExplosionRange(gunItemId, gun),
    }.OfType<AttrKeyValueStr>();

    /// <summary>The lines for how often and how widely an item strikes, if it does.</summary>
    public static IEnumerable<AttrKeyValueStr> itemAttack(BattleItemDp item) =>
        new[] { UIAttrHelper.getItemAtkInterval(item), UIAttrHelper.getItemBombRange(item) }.OfType<AttrKeyValueStr>();

    /// <summary>
    /// Inside a fight its leader and mission words count; outside one, the leader in use and no
    /// mission words. An item without damage gives an empty text.
    /// </summary>
    public static string itemDamage(SceneFight? fight, BattleItemDp item) =>
        UIAttrHelper.getItemDamage(leaderOf(fight), item, fight?.missionWords) is { } line
            ? $"{line.key}: {UIColorHelper.AddGreenLabel(line.value)}"
            : "";

    public static int leaderOf(SceneFight? fight) => fight?.leaderId ?? LeaderSystem.getInUseLeader();

    /// <summary>
    /// A null record shows as zero kills and zero damage.
    /// </summary>
    public static void showRecord(FText kills, FText damage, DpsInfoData? record)
    {
        kills.text = G.R("击杀: {0}").Fill(tally(record?.kills ?? 0));
        damage.text = G.R("造成伤害: {0}").Fill(tally(record?.damage ?? 0));
    }

    /// <summary>
    /// Large counts are shortened before they are coloured.
    /// </summary>
    static string tally(int count) => UIColorHelper.AddGreenLabel(UIHelper.doTransNumTo_K_M(count));
}
