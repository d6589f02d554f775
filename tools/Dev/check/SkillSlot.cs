using static deploys.SkillAction;

namespace Palisade.Dev;

/// <summary>One filled action slot of a skill's row, numbered from 1.</summary>
readonly record struct SkillSlot(int Number, SkillActionCfg Cfg)
{
    public SkillAction Action => Cfg.Action;

    public string Column => $"End_{Number}";

    /// <summary>The skills of which it casts one.</summary>
    public IEnumerable<SkillDp> Casts => Action switch
    {
        CastSkill => Skills(Cfg.Param1),
        CastSkillRandom => Skills(Cfg.Param1, Cfg.Param2, Cfg.Param3, Cfg.Param4),
        _ => [],
    };

    /// <summary>How often the skill that it casts may come round again; 0 for no limit.</summary>
    public int CastLimit => (Action == CastSkill ? Cfg.Param4 : Cfg.Param7).AsInt;

    public IEnumerable<SkillDp> Gives =>
        Action is AddSkill or AddSkillToSummon or AddSkillToMaster ? Skills(Cfg.Param1) : [];

    public BulletDp? Shoots =>
        Action is BindBullet or ShootBullet or ShootHoloBullet or SummonDoodad or Explosion or DirectDamage or DamageAoe
            ? BulletDp.GetDeploy(Cfg.Param1.AsInt)
            : null;

    public static IEnumerable<SkillSlot> Of(SkillDp skill)
    {
        var row = new SkillCfg(skill);
        SkillActionCfg[] slots = [row.End1, row.End2, row.End3, row.End4, row.End5, row.End6];
        return slots.Select((cfg, index) => new SkillSlot(index + 1, cfg)).Where(slot => slot.Action != None);
    }

    static IEnumerable<SkillDp> Skills(params double[] ids) =>
        ids.Select(id => SkillDp.GetDeploy(id.AsInt)).OfType<SkillDp>();
}
