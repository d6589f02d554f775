/*
 * Update takes each creature with pending Buffer_Damage entries and hands them to Resolve one by
 * one until none is left or the victim dies. Resolve wraps an entry in an Impact and then heals,
 * merely reports the contact, or lets Land deal the hit and calls Kill if that was fatal. The
 * Impact refers to the victim's live state, so each step sees the hit points that the one before
 * left. Other effects on the victim, the bullet and the mission are queued through Commands.
 */
namespace Dots;

/// <summary>
/// Resolves the hits that creatures took, newest first. Only hit points and shields change at once. Each hit draws
/// from the mission's generator in a fixed order: damage, crit, dodge, execution, hit sound, death sound.
/// </summary>
public sealed partial class SYSTEM_CreatureHit(BattleWorld world) : BattleSystem
{
    /// <summary>Lifts the wall's numbers from the point of impact to where the player sees them.</summary>
    const float WallNumberLift = 3;

    public override Needs Needs => Needs.Player | Needs.Unpaused;

    public override void Update(float dt)
    {
        foreach (var creature in world.Enabled<Buffer_Damage>().With<Properties_Creature>().With<LocalTransform>())
        {
            var hits = world.Buffer<Buffer_Damage>(creature);
            // The die tag covers a victim that was killed earlier but is not yet marked dead.
            var isAlive = world.Has<WorldTransform>(creature)
                && !world.IsDead(creature)
                && !world.IsEnabled<Data_EnterDieTag>(creature);
            // Kill only queues the die tag, so Resolve's answer has to stop the loop; another
            // fatal hit would otherwise count as a second kill.
            while (isAlive && hits.TryPop(out var entry))
                isAlive = Resolve(creature, entry);
            // Hits left over after a death, or meant for a dead creature, are dropped.
            hits.Clear();
            Commands.Disable<Buffer_Damage>(creature);
        }
    }

    /// <summary>Answers whether the victim is still alive.</summary>
    bool Resolve(Entity victim, in Buffer_Damage entry)
    {
        ref readonly var bullet = ref world.Get<Properties_Bullet>(entry.Bullet);
        // Must come before the Impact, whose constructor reads the master's Properties_Creature. A
        // hit without a master creature or a config row has no effect.
        if (!world.IsCreature(bullet.MasterCreature) || !world.Cache.GetBulletConfig(bullet.BulletId, out var row))
            return true;

        var hit = new Impact(world, victim, in entry, in row);
        if (row.DamageCalc == DamageCalc.Cure)
        {
            if (!(bullet.Atk > 0))
                Dbg.LogError("CreatureHit System Cure Error 1");
            Cure(victim, bullet.Atk);
        }
        else if (IsHarmless(hit))
        {
            ReportContact(hit);
        }
        else if (Land(ref hit) && hit.VictimState.CurHp <= 0 && !HasBuff(victim, EBuffType.ImmuneDie))
        {
            // Not reached under ImmuneDie, which leaves the victim at zero hit points and alive,
            // with its next hit resolved as usual.
            Kill(hit);
            return false;
        }
        return true;
    }

    bool IsHarmless(in Impact hit) => hit.Row.DamageCalc == DamageCalc.None
        || world.IsEnabled<Data_DisableHurtTag>(hit.Victim)
        || HasBuff(hit.Victim, EBuffType.Invincible);

    /// <summary>Deals a hit that can hurt. False when it was dodged.</summary>
    bool Land(ref Impact hit)
    {
        // The factors of entry and row multiply: 0.5 and 1.2 pass on 0.6.
        hit.Damage = DamageHelper.CalcDamage(
            world, hit.Bullet, hit.Victim, hit.Attacker, hit.Row.DamageCalc,
            hit.Entry.DamageFactor * hit.Row.DamageFactor, hit.Bullet.Atk, out var canCrit);
        if (canCrit && hit.Bullet.From != BulletFrom.Buff)
            ProcessCrit(ref hit);
        // After the crit, so that IsCrit is settled, and before the dodge, so that a dodged bullet
        // still reports its contact.
        ReportContact(hit);
        if (ProcessDodge(hit))
            return false;

        // A shield spares the victim execution and wound, but the steps below still run.
        if (!ProcessShield(hit.Victim, hit.Damage))
        {
            TryExecute(ref hit);
            Wound(hit);
        }
        // Counts what a shield took too; after an execution it is the hit points that were left.
        if (hit.AttackerState.Team == TeamId.Player)
            Commands.Append(world.Player.Entity, new Buffer_DpsCalc(hit.Damage, hit.Entry.Bullet));
        if (hit.Damage > 0)
            React(hit);
        KnockBack(hit);
        TellSkills(hit);
        return true;
    }

    void ReportContact(in Impact hit) => Commands.Append(hit.Entry.Bullet, new Buffer_BulletTrigger
    {
        Type = BulletBehaviourTrigger.OnHitEnemy,
        Enemy = hit.Victim,
        IsCrit = hit.IsCrit,
        IsExplosion = hit.Entry.FromExplosion,
    });

    void TryExecute(ref Impact hit)
    {
        if (!BuffHelper.CheckExecutionBuff(world, hit.Attacker, hit.Damage, hit.Victim, out var effectId))
            return;
        // Exactly what is left, whatever was worked out: with 120 hit points, 30 and 200 both
        // become 120.
        hit.Damage = hit.VictimState.CurHp;
        if (effectId < 1)
            return;
        var scale = world.Get<LocalTransform>(hit.Victim).Scale;
        var pos = BodyPoint.At(world.PositionOf(hit.Victim), hit.VictimState.CenterLocal, scale);
        Commands.Append(world.Mission, new Buffer_EffectCreate { ResourceId = effectId, Pos = pos });
    }

    /// <summary>Takes the hit points, unless a transfusion turns the hit into a heal.</summary>
    void Wound(in Impact hit)
    {
        var elements = hit.Bullet.ElementData;
        var heal = BuffHelper.ProcessTransfusionBuff(
            world, hit.Victim, hit.Damage, hit.Row.Id, hit.Row.ClassId, elements);
        if (heal > 0)
        {
            // Replaces the whole hit: no hit points are lost here, and neither the trigger nor the
            // number below follows.
            Cure(hit.Victim, heal);
            return;
        }

        var before = hit.VictimState.HpShare;
        hit.VictimState.CurHp = MathF.Max(0, hit.VictimState.CurHp - hit.Damage);
        Fire(hit.Victim, new(SkillTrigger.OnHpChanged) { FloatValue1 = before, FloatValue2 = hit.VictimState.HpShare });
        // The number shows the full hit: 80 against 50 hit points leaves 0 and reads 80.
        Commands.Enqueue(hit.Victim, new Buffer_DamageNumber
        {
            Value = hit.Damage,
            IsCrit = hit.IsCrit,
            OverDist = hit.Entry.OverDist,
            ForcePos = NumberPos(hit),
            ElementData = elements,
        });
    }

    void React(in Impact hit)
    {
        // An explosion skips the random draw along with the sound.
        if (!hit.Entry.FromExplosion)
            PlaySound(SoundFrom.Hit, CacheHelper.RandomInt(ref world.Global.Random, hit.Row.HitSound));
        Commands.Enable(hit.Victim, new Data_EnterHitTag
        {
            Attacker = hit.Attacker,
            HitEffectId = hit.VictimState.IsMetal ? hit.Row.HitEffectMetal : hit.Row.HitEffectId,
            HitPos = hit.Entry.HitPos,
            BanHitEffect = hit.Row.DamageCalc == DamageCalc.FixedPercent,
        });
    }

    void KnockBack(in Impact hit)
    {
        if (hit.Entry.HitForce == 0 || world.IsPlayer(hit.Victim) || HasBuff(hit.Victim, EBuffType.ImmuneRepel))
            return;
        var factor = BuffHelper.GetBuffAddFactor(world, hit.Victim, EBuffType.RepelFactor);
        var force = BuffHelper.CalcFactor(hit.Entry.HitForce, factor);
        Commands.Enable(hit.Victim, new Data_RepelStartTag { Forward = hit.Entry.HitForward, Force = force });
    }

    void TellSkills(in Impact hit)
    {
        Fire(hit.Victim, new(SkillTrigger.OnHit)
        {
            BulletId = hit.Bullet.BulletId,
            Entity = hit.Attacker,
            IntValue1 = (int)hit.Bullet.ElementData.Value1,
            IntValue2 = (int)hit.Bullet.ElementData.Value2,
        });
        Fire(hit.Summoner, new(SkillTrigger.SummonHitEnemy)
        {
            Entity = hit.Victim,
            IntValue1 = hit.AttackerState.TableId,
        });
    }

    /// <summary>Zero leaves the place to the victim's own position.</summary>
    Vector3 NumberPos(in Impact hit) =>
        world.IsPlayer(hit.Victim) ? hit.Entry.HitPos + Vector3.UnitY * WallNumberLift : Vector3.Zero;

    /// <summary>
    /// Queued, so a heal does not raise the hit points that later entries of the same loop see.
    /// </summary>
    void Cure(Entity creature, float amount) => Commands.Enqueue(
        creature, new Buffer_CreatureStatusProcess { Type = CreatureDataProcess.Cure, AddValue = amount });

    void PlaySound(SoundFrom channel, int soundId)
    {
        if (soundId > 0)
            Commands.Append(world.Mission, new Buffer_PlaySound { From = channel, SoundId = soundId });
    }

    void Fire(Entity creature, in Buffer_SkillTriggerData trigger) =>
        SkillHelper.DoSkillTrigger(world, creature, trigger, Commands);

    bool HasBuff(Entity creature, EBuffType type) => BuffHelper.GetHasBuff(world, creature, type);
}
