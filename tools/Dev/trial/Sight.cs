using static deploys.SkillAction;

namespace Palisade.Dev;

/// <summary>The kinds of thing that a skill's action can be seen to do in a battle.</summary>
public enum SightKind
{
    /// <summary>Nothing that a trial can watch; such an action is reported as never seen.</summary>
    Unwatched,
    Attr,
    AttrModify,
    Bullet,
    Struck,
    Buff,
    Skill,
    Creature,
    Copy,
    Death,
    Heal,
    MaxHp,
    HpLoss,
    HpSet,
    Shield,
    Dash,
    Stand,
    Pulled,
    Taunted,
    MonstersHeld,
    Effect,
    Sound,
    Animation,
    Drop,
}

/// <summary>
/// One thing that a skill's action should be seen to do. <see cref="Ids"/> lists what counts: a bullet, buff, skill,
/// monster, effect, sound or drop id, an attribute, or an animation; any one of them will do.
/// </summary>
public sealed record Sight(int SkillId, int Slot, SkillAction Action, SightKind Kind, int[] Ids, float Sign = 0)
{
    /// <summary>A warning line is drawn with one fixed effect.</summary>
    const int WarningLineResource = 903;

    /// <summary>What the action in this slot should be seen to do.</summary>
    internal static Sight Of(int skillId, SkillSlot slot)
    {
        var (action, p1, p2, p3, p4, _, _, _, _) = slot.Cfg;
        Sight Is(SightKind kind, params double[] ids) =>
            new(skillId, slot.Number, action, kind, [.. ids.Select(id => id.AsInt).Where(id => id > 0)]);

        return action switch
        {
            AddAttr or AddAttrCurrFactor => Is(SightKind.Attr, p1) with { Sign = MathF.Sign(p2.AsFloat) },
            AddAttrWith => Is(SightKind.Attr, p2) with { Sign = MathF.Sign(p3.AsFloat) },
            AddAttrModify => Is(SightKind.AttrModify, p1),
            BindBullet or ShootHoloBullet or SummonDoodad or Explosion or ShootBullet => Is(SightKind.Bullet, p1),
            DirectDamage or DamageAoe => Is(SightKind.Struck, p1),
            AddBuff or AddBuffRange => Is(SightKind.Buff, p1),
            AddRandomBuff => Is(SightKind.Buff, p1, p2, p3, p4),
            AddSkill or AddSkillToSummon or AddSkillToMaster => Is(SightKind.Skill, p1),
            CreateMonster or SummonMonster or Hatch or SummonLandmine or SummonDrone or SummonTurret =>
                Is(SightKind.Creature, p1),
            SplitSelf => Is(SightKind.Copy),
            ImmediatelyDie => Is(SightKind.Death),
            Cure or Cure2 => Is(SightKind.Heal),
            AddMaxHp => Is(SightKind.MaxHp),
            LostHp => Is(SightKind.HpLoss),
            SetCurrHp => Is(SightKind.HpSet),
            AddShield => Is(SightKind.Shield, p1),
            Dash => Is(SightKind.Dash),
            StopMove => Is(SightKind.Stand),
            AbsorbEnemy => Is(SightKind.Pulled),
            Taunt => Is(SightKind.Taunted),
            TheWorld => Is(SightKind.MonstersHeld),
            PlayEffect or BindEffect => Is(SightKind.Effect, p1),
            WarningCircle => Is(SightKind.Effect, p2),
            WarningLine => Is(SightKind.Effect, WarningLineResource),
            PlaySound => Is(SightKind.Sound, p1, p2, p3, p4),
            PlaySkill1 => Is(SightKind.Animation, (int)MonsterAnimator.Skill1),
            PlaySkill2 => Is(SightKind.Animation, (int)MonsterAnimator.Skill2),
            DropItem => Is(SightKind.Drop, p1),
            _ => Is(SightKind.Unwatched),
        };
    }

    /// <summary>
    /// What a skill should be seen to do, with what the skills that it casts should do. A skill that it gives or
    /// summons is seen by its presence alone: the monster row of a summon is tried on its own.
    /// </summary>
    public static List<Sight> AllOf(int skillId)
    {
        var sights = new List<Sight>();
        var visited = new HashSet<int>();
        Add(skillId);
        return sights;

        void Add(int id)
        {
            if (!visited.Add(id) || SkillDp.GetDeploy(id) is not { } row)
                return;
            foreach (var slot in SkillSlot.Of(row))
            {
                if (slot.Action is CastSkill or CastSkillRandom)
                    slot.Casts.Take(slot.Action == CastSkill ? 1 : 0).ToList().ForEach(cast => Add(cast.id));
                else
                    sights.Add(Of(id, slot));
            }
            // Of several skills cast at random, one is enough to be seen; each of them is tried as a cast skill.
            foreach (var slot in SkillSlot.Of(row).Where(slot => slot.Action == CastSkillRandom))
                sights.Add(new(id, slot.Number, slot.Action, SightKind.Skill, [.. slot.Casts.Select(cast => cast.id)]));
        }
    }

    public override string ToString() =>
        $"skill {SkillId} End_{Slot} {Action}" + (Ids.Length > 0 ? $" {string.Join('/', Ids)}" : "");
}
