/*
 * Builds the player's attribute list, one line for each row of the attribute table whose current
 * value can be found. Describe fills a line from three switches on the attribute's id: Tip words
 * the explanation, ValueText formats the number and ColorOf rates it. Tip decides whether the
 * value is shown at all, and it falls back on Wording for attributes that need only a rise or fall
 * sentence. A new attribute therefore has to be considered in each of these switches.
 */
namespace ts;

// The player's attribute list, with a line of explanation for each attribute.
public static partial class UIAttrHelper
{
    public static EAttrColor getAttrColor(float value) => value switch
    {
        > 0 => EAttrColor.Green,
        < 0 => EAttrColor.Red,
        _ => EAttrColor.White,
    };

    public static List<UIAttrData> getAttrData()
    {
        var lines = new List<UIAttrData>();
        foreach (var row in AttrDp.GetList())
        {
            var attr = UITransfer.GetAttr(row.id);
            // A type of None marks a value that was not found; the row is logged and skipped, and
            // the rest of the list is still built.
            if (attr.Type == EAttr.None)
                Dbg.LogError($"get attr data error, UIDataTransfer cant find:{row.id}");
            else
                lines.Add(Describe(row, attr.Value));
        }

        return lines;
    }

    static UIAttrData Describe(AttrDp row, float value)
    {
        var line = new UIAttrData { type = row.Type, name = G.R(row.Name), icon = row.Icon };
        // Without a tip the line keeps its defaults: a name and icon, an empty value and the
        // colour White.
        if (Tip(row.id, value) is { } tip)
            (line.value, line.color, line.tipsStr) = (ValueText(row.id, value), ColorOf(row.id, value), tip);

        return line;
    }

    /// <summary>
    /// For ElementInterval and EnemySpeed less is better, so the sign is turned: an EnemySpeed of
    /// -0.1 comes out Green. EnemyCount is neutral in both directions.
    /// </summary>
    static EAttrColor ColorOf(EAttr id, float value) => id switch
    {
        EAttr.EnemyCount => EAttrColor.White,
        EAttr.ElementInterval or EAttr.EnemySpeed => getAttrColor(-value),
        _ => getAttrColor(value),
    };

    /// <summary>
    /// Anything not listed is shown as a percentage, so an attribute counted in plain units needs
    /// an arm here. FreeRefreshCount is cut to a whole number: 2.7 shows 2.
    /// </summary>
    static string ValueText(EAttr id, float value) => id switch
    {
        EAttr.HpRecovery or EAttr.Armor => UIHelper.doTransNumTo_K_M(value),
        EAttr.AtkRange or EAttr.ClipCount or EAttr.Lucky or EAttr.HitDist => TextTemplate.Plain(value),
        EAttr.FreeRefreshCount => TextTemplate.Plain((int)value),
        _ => Percent(value),
    };

    static string Percent(float value) => UIHelper.toPercent(value);

    /// <summary>
    /// The sentence itself says whether something rises or falls, so the number put in has its sign
    /// removed: a Crit of -0.1 picks the "reduced" wording and fills in 0.1 as a percentage. Armor
    /// takes its number from ArmorPercent instead of its own value, turned by the sign of that
    /// value. Dodge, Interest and FreeRefreshCount have no wording for a fall and stop at 0.
    /// </summary>
    static string? Tip(EAttr id, float value) => id switch
    {
        EAttr.HpRecovery => G.R("每隔{0}秒恢复{1}血量")
            .Fill(UIHelper.formatFloat(Live(EAttr.HpRecoveryInterval)), Percent(Live(EAttr.HpRecoveryPoint))),
        EAttr.Armor => Wording(id, value >= 0)?.Fill(Percent(Live(EAttr.ArmorPercent) * (value >= 0 ? 1 : -1))),
        EAttr.Dodge => G.R("掩体受到攻击时有{0}几率使本次伤害无效。上限：{1}")
            .Fill(Percent(Math.Max(0, value)), Percent(Live(EAttr.MaxDodge))),
        EAttr.Lucky => G.R("掉落道具、补给品的几率提升，升级、商店更高几率出现高品质道具。"),
        EAttr.Interest => G.R("敌袭结束后额外获得剩余材料数量的{0}作为利息。").Fill(Percent(Math.Max(0, value)))
            + G.R("(最多{0})").Fill(SceneFight.MAX_INTEREST),
        EAttr.FreeRefreshCount => G.R("每次进入商店可免费刷新{0}次").Fill(Math.Max(0, (int)value)),
        _ => Wording(id, value >= 0)?.Fill(ValueText(id, Math.Abs(value))),
    };

    /// <summary>
    /// A value of 0 counts as a rise. The direction is that of the attribute, not of its effect:
    /// more Armor reads as less damage taken, and more Discount as lower prices. Templates for
    /// AtkRange and HitDist carry their own unit, which is why ValueText gives those two as plain
    /// numbers. Null means no sentence, and through Tip it leaves the line without a value.
    /// </summary>
    static string? Wording(EAttr id, bool rises) => id switch
    {
        EAttr.MaxHp => rises ? G.R("最大血量增加{0}") : G.R("最大血量减少{0}"),
        EAttr.Armor => rises ? G.R("受到伤害减少{0}") : G.R("受到伤害提升{0}"),
        EAttr.Damage => rises ? G.R("造成的伤害提升{0}") : G.R("造成的伤害降低{0}"),
        EAttr.Crit => rises ? G.R("暴击率提升{0}") : G.R("暴击率降低{0}"),
        EAttr.CritDamage => rises ? G.R("暴击造成的伤害提升{0}") : G.R("暴击造成的伤害降低{0}"),
        EAttr.ShootSpeed => rises ? G.R("所有枪械射击速度提升{0}") : G.R("所有枪械射击速度降低{0}"),
        EAttr.AtkRange => rises
            ? G.R("所有枪械有效射程增加{0}米(超出有效射程伤害会大幅衰减)")
            : G.R("所有枪械有效射程减少{0}米(超出有效射程伤害会大幅衰减)"),
        EAttr.ReloadSpeed => rises ? G.R("所有枪械装填速度提升{0}") : G.R("所有枪械装填速度降低{0}"),
        EAttr.ClipCount => rises ? G.R("所有枪械弹匣容量增加{0}") : G.R("所有枪械弹匣容量减少{0}"),
        EAttr.ExpFactor => rises ? G.R("拾取材料后, 获得的经验提升{0}") : G.R("拾取材料后, 获得的经验降低{0}"),
        EAttr.Discount => rises ? G.R("商店内物品价格降低{0}") : G.R("商店内物品价格提升{0}"),
        EAttr.DamageBounce => rises ? G.R("子弹弹射后造成的伤害提升{0}") : G.R("子弹弹射后造成的伤害降低{0}"),
        EAttr.DamagePenetrate => rises ? G.R("子弹贯穿目标造成的伤害提升{0}") : G.R("子弹贯穿目标造成的伤害降低{0}"),
        EAttr.DamageBoss => rises ? G.R("对首领造成的伤害提升{0}") : G.R("对首领造成的伤害降低{0}"),
        EAttr.ElementInterval => rises ? G.R("元素的伤害间隔增加{0}") : G.R("元素的伤害间隔减少{0}"),
        EAttr.HitDist => rises ? G.R("命中敌人时造成击退距离提升{0}米") : G.R("命中敌人时造成击退距离降低{0}米"),
        EAttr.EnemyCount => rises ? G.R("敌袭出现的敌人数量增加{0}") : G.R("敌袭出现的敌人数量减少{0}"),
        EAttr.EnemySpeed => rises ? G.R("敌人的移动速度提升{0}") : G.R("敌人的移动速度降低{0}"),
        EAttr.ExplosionRange => rises ? G.R("造成的爆炸范围提升{0}") : G.R("造成的爆炸范围降低{0}"),
        EAttr.PoisonHurt => rises ? G.R("毒液使敌人额外承受的伤害增加{0}") : G.R("毒液使敌人额外承受的伤害减少{0}"),
        EAttr.DamageRifle => rises ? G.R("突击步枪(AR)造成的伤害提升{0}") : G.R("突击步枪(AR)造成的伤害降低{0}"),
        EAttr.DamageSmg => rises ? G.R("冲锋枪(SMG)造成的伤害提升{0}") : G.R("冲锋枪(SMG)造成的伤害降低{0}"),
        EAttr.DamageSnipe => rises ? G.R("狙击枪(SR)造成的伤害提升{0}") : G.R("狙击枪(SR)造成的伤害降低{0}"),
        EAttr.DamageShotGun => rises ? G.R("霰弹枪(SG)造成的伤害提升{0}") : G.R("霰弹枪(SG)造成的伤害降低{0}"),
        EAttr.DamageHeavyGun => rises ? G.R("重型枪械(HG)造成的伤害提升{0}") : G.R("重型枪械(HG)造成的伤害降低{0}"),
        EAttr.DamageDrone => rises ? G.R("无人机等召唤物造成的伤害提升{0}") : G.R("无人机等召唤物造成的伤害降低{0}"),
        EAttr.DamageFire => rises ? G.R("火焰类型子弹造成的伤害提升{0}") : G.R("火焰类型子弹造成的伤害降低{0}"),
        EAttr.DamageLighting => rises ? G.R("电击类型子弹造成的伤害提升{0}") : G.R("电击类型子弹造成的伤害降低{0}"),
        EAttr.DamageIce => rises ? G.R("冰霜类型子弹造成的伤害提升{0}") : G.R("冰霜类型子弹造成的伤害降低{0}"),
        EAttr.DamagePoison => rises ? G.R("毒液类型子弹造成的伤害提升{0}") : G.R("毒液类型子弹造成的伤害降低{0}"),
        EAttr.DamageExplosion => rises ? G.R("爆炸类型子弹造成的伤害提升{0}") : G.R("爆炸类型子弹造成的伤害降低{0}"),
        EAttr.DamageBullet => rises ? G.R("实弹类型子弹造成的伤害提升{0}") : G.R("实弹类型子弹造成的伤害降低{0}"),
        EAttr.DamageRubber => rises ? G.R("橡胶类型子弹造成的伤害提升{0}") : G.R("橡胶类型子弹造成的伤害降低{0}"),
        _ => null,
    };
}
