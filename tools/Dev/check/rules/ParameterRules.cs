/*
 * Maps methods to what their numbered parameters name, and checks those ids row by row.
 * IdsInParametersResolve walks four tables and calls Check with a row, its method and the prefix
 * of the matching columns. Check looks the method up in Meanings, reads the columns by reflection
 * and tests each id against a table or an enumeration. The keys are boxed enum members, equal only
 * when type and value both match, so a SkillTrigger and a SkillAction with the same number do not
 * clash.
 */
namespace Palisade.Dev;

/// <summary>
/// The ids inside the numbered parameters of skills, buffs, bullet behaviours and drops. What such a parameter means
/// depends on the method beside it, so no mark on its column can tell.
/// </summary>
static class ParameterRules
{
    /// <summary>A parameter that names a row of a table, or a member of an enumeration.</summary>
    /// <param name="Needed">What it must name; null where 0 is allowed, for none or any.</param>
    sealed record Meaning(Type Type, string? Needed = null)
    {
        /// <summary>
        /// The with expression makes a copy, so the shared field keeps its demand and only the
        /// entry that uses Optional accepts 0.
        /// </summary>
        public Meaning Optional => this with { Needed = null };
    }

    /// <summary>
    /// Marks a position to skip. The place in the array gives the column number, so a parameter
    /// that is no id must still take up its place before one that is.
    /// </summary>
    const Meaning? Other = null;

    /// <summary>
    /// These fields must stay above Meanings, since static initializers run from top to bottom;
    /// below it they would still be null while it is filled, and null means a parameter to skip.
    /// The second argument ends the message "must name ...", so it carries its own article.
    /// </summary>
    static readonly Meaning Bullet = new(typeof(BulletDp), "a bullet");
    static readonly Meaning Behaviour = new(typeof(BulletBehaviourDp), "a bullet behaviour");
    static readonly Meaning Buff = new(typeof(BuffDp), "a buff");
    static readonly Meaning Skill = new(typeof(SkillDp), "a skill");
    static readonly Meaning Monster = new(typeof(MonsterDp), "a monster");
    static readonly Meaning Drop = new(typeof(DropItemDp), "a drop");
    static readonly Meaning Effect = new(typeof(ResourceDp), "an effect");
    static readonly Meaning Attr = new(typeof(EAttr), "an attribute");
    /// <summary>
    /// From here on no text is given, so 0 is allowed even without Optional.
    /// </summary>
    static readonly Meaning Sound = new(typeof(SoundDp));
    /// <summary>
    /// A kind is a member of EBuffType, not a row id like Buff. ImmuneBuff takes both: its first
    /// parameter is a kind, its second a row.
    /// </summary>
    static readonly Meaning BuffKind = new(typeof(EBuffType));
    static readonly Meaning Element = new(typeof(EElementType));
    static readonly Meaning CreatureKind = new(typeof(CreatureType));

    /// <summary>For each method, the meanings of its parameters from the first on.</summary>
    static readonly Dictionary<Enum, Meaning?[]> Meanings = new()
    {
        [SkillTrigger.OnHit] = [Other, Other, Other, Element],
        [SkillTrigger.BulletHitEnemy] = [Other, Other, Bullet.Optional, Other, BuffKind],
        [SkillTrigger.SummonHitEnemy] = [Other, Monster.Optional],
        [SkillTrigger.AddBuffToEnemy] = [Other, Other, BuffKind, BuffKind, BuffKind, BuffKind, BuffKind, BuffKind],
        [SkillTrigger.KillEnemy] = [Other, Other, BuffKind, Bullet.Optional, Other, Other, Bullet.Optional],
        [SkillTrigger.AfterSkillCast] = [Other, Skill.Optional],
        [SkillTrigger.OnSkillRecursionOver] = [Other, Skill.Optional],
        [SkillTrigger.OnPickupItem] = [Other, Other, Drop.Optional],
        [SkillTrigger.OnBulletBounce] = [Other, Bullet.Optional],
        [SkillTrigger.OnBulletExplosion] = [Other, Other, Bullet.Optional],
        [SkillTrigger.OnBulletCreate] = [Other, Other, Bullet.Optional],
        [SkillTrigger.OnCrit] = [Other, Other, Other, Bullet.Optional],
        [SkillTrigger.OnSummonMonster] = [Monster.Optional, CreatureKind],

        [SkillTarget.SelfSummon] = [Monster.Optional],
        [SkillTarget.RandomEnemy] = [Other, Other, Other, Other, Other, Other, BuffKind],

        [SkillAction.AddAttr] = [Attr],
        [SkillAction.AddAttrModify] = [Attr],
        [SkillAction.AddAttrCurrFactor] = [Attr],
        [SkillAction.AddAttrWith] = [Attr, Attr],
        [SkillAction.AddPlayerAttrNextWave] = [Attr],
        [SkillAction.AddEnemyBuffNextWave] = [Buff],
        [SkillAction.DropItem] = [Drop],
        [SkillAction.BindBullet] = [Bullet],
        [SkillAction.UnbindBullet] = [Bullet],
        [SkillAction.ShootBullet] = [Bullet.Optional, Other, Other, Effect.Optional],
        [SkillAction.ShootHoloBullet] = [Bullet],
        [SkillAction.SummonDoodad] = [Bullet],
        [SkillAction.Explosion] = [Bullet],
        [SkillAction.DirectDamage] = [Bullet],
        [SkillAction.DamageAoe] = [Bullet],
        [SkillAction.CastBulletBehaviour] = [Bullet.Optional, Other, Behaviour],
        [SkillAction.AddBuff] = [Buff],
        [SkillAction.AddRandomBuff] = [Buff.Optional, Buff.Optional, Buff.Optional, Buff.Optional],
        [SkillAction.AddBuffRange] = [Buff],
        [SkillAction.RemoveBuff] = [Buff],
        [SkillAction.CastSkill] = [Skill],
        [SkillAction.CastSkillRandom] = [Skill.Optional, Skill.Optional, Skill.Optional, Skill.Optional],
        [SkillAction.AddSkill] = [Skill],
        [SkillAction.AddSkillToSummon] = [Skill],
        [SkillAction.AddSkillToMaster] = [Skill],
        [SkillAction.UnbindSkill] = [Skill.Optional],
        [SkillAction.CreateMonster] = [Monster],
        [SkillAction.SummonMonster] = [Monster, Other, Other, Other, CreatureKind],
        [SkillAction.Hatch] = [Monster, Other, Other, Other, CreatureKind],
        [SkillAction.SummonLandmine] = [Monster],
        [SkillAction.SummonDrone] = [Monster],
        [SkillAction.SummonTurret] = [Monster],
        [SkillAction.AddShield] = [Other, Other, Effect.Optional, Sound],
        [SkillAction.Dash] = [Other, Other, Effect.Optional],
        [SkillAction.PlayEffect] = [Effect],
        [SkillAction.BindEffect] = [Effect],
        [SkillAction.RemoveEffect] = [Effect],
        [SkillAction.WarningCircle] = [Other, Effect, Other, Other, Bullet.Optional],
        [SkillAction.PlaySound] = [Sound, Sound, Sound, Sound],

        [EBuffType.ImmuneElement] = [Element],
        [EBuffType.ImmuneBuff] = [BuffKind, Buff.Optional],
        [EBuffType.BuffTime] = [Other, BuffKind, Buff.Optional],
        [EBuffType.AttackerBuffTime] = [Other, BuffKind],
        [EBuffType.SkillTriggerProb] = [Other, Other, Skill.Optional],
        [EBuffType.SkillTriggerInterval] = [Other, Other, Skill.Optional],
        [EBuffType.SkillTriggerIntervalByAtkSpeed] = [Other, Other, Skill.Optional],
        [EBuffType.BindSkill] = [Skill, Other, Skill.Optional],
        [EBuffType.ReplaceSkill] = [Skill, Other, Skill.Optional],
        [EBuffType.ReplaceBullet] = [Bullet, Bullet.Optional],
        [EBuffType.AppendBuffToBullet] = [Buff, Bullet.Optional],
        [EBuffType.Transfusion] = [Other, Bullet.Optional, Other, Element],
        [EBuffType.BulletDamage] = [Other, Bullet.Optional, Other, Element],
        [EBuffType.BulletHitForce] = [Other, Other, Bullet.Optional],
        [EBuffType.BulletScale] = [Other, Bullet.Optional],
        [EBuffType.BulletDamageCount] = [Other, Bullet.Optional],
        [EBuffType.BulletBounce] = [Other, Bullet.Optional],
        [EBuffType.BulletSpeed] = [Other, Bullet.Optional],
        [EBuffType.BulletExplosionRange] = [Other, Bullet.Optional],
        [EBuffType.BulletContTime] = [Other, Bullet.Optional],
        [EBuffType.BulletDamageInterval] = [Other, Bullet.Optional],
        [EBuffType.BulletHorizSplit] = [Other, Bullet.Optional],
        [EBuffType.DamageByEnemyBuff] = [Other, BuffKind, Bullet.Optional],
        [EBuffType.ExecutionEnemy] = [Other, Other, Other, Effect.Optional],

        [BulletBehaviourTrigger.OnHitEnemy] = [Other, Other, Other, BuffKind],
        [BulletBehaviourAction.bh_Explosion] = [Bullet],
        [BulletBehaviourAction.bh_ShootDoodad] = [Bullet],
        [BulletBehaviourAction.bh_AddBuff] = [Buff],
        [BulletBehaviourAction.bh_RemoveBuff] = [Buff, Other, Bullet.Optional],
        [BulletBehaviourAction.bh_BindToHitEnemy] = [Buff.Optional],
        [BulletBehaviourAction.bh_BindEffect] = [Effect],
        [BulletBehaviourAction.HeadingToSummon] = [Monster],

        [DropItemAction.CastSkill] = [Skill],
    };

    /// <summary>
    /// Each call pairs a method with the prefix of its own columns. A wrong prefix does not show
    /// until a row has a method with a meaning to check; the field is then not found and the rule
    /// throws.
    /// </summary>
    [CheckRule]
    static void IdsInParametersResolve(ContentCheck check)
    {
        foreach (var skill in check.Rows<SkillDp>())
        {
            Check(check, skill, skill.TriggerMethod, "TriggerParam");
            // Of the targets, only SelfSummon and RandomEnemy have entries; the parameters of
            // others are not read.
            Check(check, skill, skill.TargetMethod, "TargetParam");
            // A skill can hold several actions, each with parameter columns that start with the
            // name of its slot.
            foreach (var slot in SkillSlot.Of(skill))
                Check(check, skill, slot.Action, slot.Column + "_Param");
        }
        foreach (var buff in check.Rows<BuffDp>())
        {
            Check(check, buff, buff.BuffType, "Param");
            // This column means the same whatever the BuffType, so it is checked without Meanings.
            check.RequireIds<MonsterDp>(buff, nameof(buff.InfluenceSummonId), buff.InfluenceSummonId);
        }
        foreach (var behaviour in check.Rows<BulletBehaviourDp>())
        {
            Check(check, behaviour, behaviour.TriggerAction, "TriggerParam");
            Check(check, behaviour, behaviour.Action, "Param");
        }
        // Only DropItemAction.CastSkill has an entry, so this tests the skill in Param1 and
        // nothing else.
        foreach (var drop in check.Rows<DropItemDp>())
            Check(check, drop, drop.Action, "Param");
    }

    /// <summary>
    /// A buff of type ReplaceBullet has the meanings Bullet and Bullet.Optional. A Param1 of 0 is
    /// reported with "must name a bullet", a Param2 of 0 passes, and a Param2 of 57 is looked up
    /// among the BulletDp ids.
    /// </summary>
    static void Check(ContentCheck check, DeployBase row, Enum method, string columnPrefix)
    {
        // A method without an entry gets the empty default and passes unchecked, so a new method
        // that takes ids needs a line in Meanings. Parameters after the end of an entry are not
        // checked either.
        foreach (var (index, meaning) in Meanings.GetValueOrDefault(method, []).Index())
        {
            if (meaning == null)
                continue;
            var column = $"{columnPrefix}{index + 1}";
            // GetField sees only public fields and gives null for an unknown name, which then
            // throws. The value is unboxed, so the field has to be a double; an int field would
            // throw too.
            var id = ((double)row.GetType().GetField(column)!.GetValue(row)!).AsInt;
            // Negative ids are handled like 0: they pass where optional and are reported where
            // needed. Further down, IsDefined gets the id as an int, so the enumerations used as
            // meanings must be based on int.
            if (id <= 0)
                check.Require(meaning.Needed == null, row, column, $"must name {meaning.Needed}");
            else if (meaning.Type.IsEnum)
                check.Require(Enum.IsDefined(meaning.Type, id), row, column, $"{id} is no {meaning.Type.Name}");
            else
                check.RequireIds(meaning.Type, row, column, id);
        }
    }
}
