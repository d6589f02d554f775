/*
 * Land calls these steps in a fixed order: ProcessCrit scales the damage, ProcessDodge can end the
 * hit, and ProcessShield can take it before hit points are touched. Crit and dodge roll on the
 * shared world.Global.Random, and skip the draw when an earlier test has settled the matter.
 * Shield values change at once, whereas numbers, return bullets and effects are queued through
 * Commands.
 */
namespace Dots;

// What can change a hit before it lands: crits, dodges and shields.
public sealed partial class SYSTEM_CreatureHit
{
    const float FallbackMaxDodge = 0.6f;

    void ProcessCrit(ref Impact hit)
    {
        // Written so that NaN is refused as well; such a bullet leaves the generator untouched.
        if (!(hit.Bullet.CritDamage > 0))
            return;
        var chance = hit.Bullet.Crit + CritBonus(hit, EAttr.Crit, EBuffType.Crit);
        if (world.Global.Random.NextFloat() > chance)
            return;

        hit.IsCrit = true;
        // The sum is the whole multiplier: 1.5 from the bullet and 0.5 of bonus turn 40 damage
        // into 80.
        hit.Damage *= hit.Bullet.CritDamage + CritBonus(hit, EAttr.CritDamage, EBuffType.CritDamage);
        var trigger = new Buffer_SkillTriggerData(SkillTrigger.OnCrit)
        {
            Entity = hit.Victim,
            IntValue1 = hit.Bullet.BulletId,
            IntValue2 = hit.Row.ClassId,
        };
        Fire(hit.Attacker, trigger);
        Fire(hit.Summoner, trigger with { BoolValue1 = true });
    }

    /// <summary>The player's summons use the player's attributes, but their own buffs.</summary>
    float CritBonus(in Impact hit, EAttr attr, EBuffType buff) =>
        AttrHelper.GetAttr(world, attr, world.IsPlayer(hit.Summoner) ? hit.Summoner : hit.Attacker)
        + BuffHelper.GetBuffAddFactor(
            world, hit.Attacker, buff, hit.Bullet.BulletId, hit.Row.ClassId, checkFloat: hit.VictimState.HpShare);

    bool ProcessDodge(in Impact hit)
    {
        if (hit.Row.DamageCalc == DamageCalc.FixedPercent || HasBuff(hit.Attacker, EBuffType.IgnoreDodge))
            return false;
        var chance = DodgeChance(hit.Victim);
        if (!(chance > 0) || world.Global.Random.NextFloat() > chance)
            return false;

        Commands.Enqueue(hit.Victim, new Buffer_DamageNumber { IsDodge = true, ForcePos = NumberPos(hit) });
        Fire(hit.Victim, new(SkillTrigger.OnDodge));
        Counter(hit);
        return true;
    }

    float DodgeChance(Entity creature)
    {
        var chance = BuffHelper.GetBuffAddFactor(world, creature, EBuffType.Dodge)
            + AttrHelper.GetAttr(world, EAttr.Dodge, creature);
        var cap = CacheHelper.GetAttrLimitConfig(world, out var limits) ? limits.MaxDodge : FallbackMaxDodge;
        // Buffs of 0.5 and an attribute of 0.3 make 0.8, but a cap of 0.6 plus 0.05 of MaxDodge
        // lets only 0.65 through. There is no lower bound; the caller reads a negative result as
        // no dodge.
        return MathF.Min(chance, cap + AttrHelper.GetAttr(world, EAttr.MaxDodge, creature));
    }

    /// <summary>Sends a share of a dodged bullet back at its owner.</summary>
    void Counter(in Impact hit)
    {
        var share = BuffHelper.GetBuffAddFactor(world, hit.Victim, EBuffType.DodgeReturnDamage);
        if (share <= 0)
            return;
        // The share is taken of the bullet's Atk, not of the damage worked out for this hit: 0.5
        // of 100 gives 50.
        Commands.Append(world.Mission, new Buffer_BulletCreate
        {
            BulletId = hit.Row.Id,
            Atk = share * hit.Bullet.Atk,
            Team = hit.VictimState.Team,
            ShootPos = world.Get<LocalTransform>(hit.Victim).Position,
            ParentCreature = hit.Victim,
            ForceHitCreature = hit.Attacker,
        });
    }

    /// <summary>The newest shield swallows the whole hit, however large. False when there is none.</summary>
    bool ProcessShield(Entity creature, float damage)
    {
        var shields = world.Buffer<Buffer_ShieldList>(creature);
        var newest = shields.Count - 1;
        while (newest >= 0 && shields[newest].Value <= 0)
            newest--;
        if (newest < 0)
            return false;

        // A shield of 30 hit for 100 goes to -70 and breaks; the other 70 is lost, and older
        // shields stay whole.
        ref var shield = ref shields[newest];
        shield.Value = MathHelper.Round(shield.Value - damage);
        // Has to come before the removal below, which would shift the entries under this ref.
        if (shield.Value <= 0)
            Break(creature, shield);
        // Also clears spent shields that the search skipped; those get no Break.
        for (var i = shields.Count - 1; i >= 0; i--)
        {
            if (shields[i].Value <= 0)
                shields.RemoveAt(i);
        }
        return true;
    }

    void Break(Entity creature, in Buffer_ShieldList shield)
    {
        if (shield.ShieldEffectUid is var uid and not 0)
            Commands.Append(world.Mission, new Buffer_DestroyEffectByFrom { Parent = creature, Uid = uid });
        PlaySound(SoundFrom.ShieldBreak, shield.BreakSound);
        Fire(creature, new(SkillTrigger.OnShieldBreak) { IntValue1 = shield.Id });
    }
}
