/*
 * Finishes a victim whose hit points ran out, called by Resolve after a hit that landed. Kill
 * tells the skills and the bullet, reports to the player's entity what made the kill, and last
 * queues Data_EnterDieTag with the death details of the bullet's row. Kill counts are reported
 * only when the player or a summon of the player's attacked, whereas the air box reward goes by
 * the attacker's team.
 */
namespace Dots;

// A killing hit: who is credited, and how the victim goes down.
public sealed partial class SYSTEM_CreatureHit
{
    void Kill(in Impact hit)
    {
        // Wound stops at zero itself, but a hit that a shield swallowed gets here without it, if
        // the victim was at zero or below before.
        hit.VictimState.CurHp = 0;
        TellOfKill(hit);
        if (world.IsPlayer(hit.Attacker) || world.IsPlayer(hit.Summoner))
        {
            ProcessKillEnemy(hit);
            ProcessKillEnemyParam(hit);
        }
        if (hit.AttackerState.Team != TeamId.Monster && IsAirBox(hit.Victim))
            Report(new(EventToTS.AirBoxReward));

        Commands.Enable(hit.Victim, new Data_EnterDieTag
        {
            HitForward = hit.Entry.HitForward,
            DieType = hit.Row.DieType,
            DieRes = hit.Row.DieResId,
            DieResScale = hit.Row.DieResScale,
            DieResSlot = hit.Row.DieResSlot,
            DieSoundId = CacheHelper.RandomInt(ref world.Global.Random, hit.Row.DieSound),
        });
    }

    void TellOfKill(in Impact hit)
    {
        var forward = hit.Entry.HitForward;
        // KillEnemy goes to the creature that GetMasterRoot finds for the attacker, KillBoss below
        // to the attacker itself.
        Fire(CreatureHelper.GetMasterRoot(world, hit.Attacker), new(SkillTrigger.KillEnemy)
        {
            BulletId = hit.Bullet.BulletId,
            Entity = hit.Victim,
            Forward = forward,
            IntValue1 = (int)hit.VictimState.Type,
            IntValue2 = (int)hit.Bullet.From,
            IsCrit = hit.IsCrit,
        });
        if (hit.VictimState.Type == CreatureType.Boss)
            Fire(hit.Attacker, new(SkillTrigger.KillBoss) { Entity = hit.Victim, Forward = forward });
        var trigger = new Buffer_BulletTrigger { Type = BulletBehaviourTrigger.OnKillEnemy, Enemy = hit.Victim };
        Commands.Append(hit.Entry.Bullet, trigger);
    }

    /// <summary>Credits the summon, gun or skill of the player's that made the kill.</summary>
    void ProcessKillEnemy(in Impact hit)
    {
        var source = hit.Bullet.FromEntity;
        // The order decides: a summon with Properties_Monster gets the credit even if its bullet
        // came from a gun or skill. At most one report is sent, and none when no branch fits.
        if (world.TryGet(hit.Attacker, out Properties_Monster summon))
            Report(new(EventToTS.KillCount, Param2: summon.Id));
        else if (hit.Bullet.From == BulletFrom.Gun)
            CreditGun(source);
        else if (hit.Bullet.From == BulletFrom.Buff)
            CreditGun(world.Get<Properties_BuffTag>(source).FromGun);
        else if (hit.Bullet.From == BulletFrom.Skill && world.TryGet(source, out Data_Skill skill))
            Report(new(EventToTS.KillCount, Param3: skill.Id));
    }

    void CreditGun(Entity entity)
    {
        // An entity without Properties_Gun is passed over and nothing is reported.
        if (world.TryGet(entity, out Properties_Gun gun))
            Report(new(EventToTS.KillCount, Param1: gun.Id, Param4: gun.SlotId));
    }

    /// <summary>One report per element of the bullet, or one without an element; each carries both flags.</summary>
    void ProcessKillEnemyParam(in Impact hit)
    {
        using var elements = BulletHelper.GetElementsList(hit.Bullet.ElementData);
        var byDrone = hit.AttackerState.Type is CreatureType.Drone or CreatureType.Turret ? 1 : 0;
        var critical = hit.IsCrit ? 1 : 0;
        if (elements.Count == 0)
            Report(new(EventToTS.KillCountParam, 0, byDrone, critical));
        // Two elements on a drone's critical hit send two reports, both with flags 1 and 1.
        foreach (var element in elements)
            Report(new(EventToTS.KillCountParam, (int)element, byDrone, critical));
    }

    /// <summary>
    /// False also for a creature that is no monster or whose id has no row.
    /// </summary>
    bool IsAirBox(Entity creature) => world.TryGet(creature, out Properties_Monster monster)
        && world.Cache.GetMonsterConfig(monster.Id, out var row)
        && row.Tag == MonsterTag.AirBox;

    void Report(in Buffer_UIUpdate update) => Commands.Append(world.Player.Entity, update);
}
