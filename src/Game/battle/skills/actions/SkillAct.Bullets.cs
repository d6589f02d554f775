/*
 * Turns a skill's actions into bullets, by two routes. Bullet fills in what single bullets have in
 * common, and the methods that place, bind or strike change the rest with a with-expression before
 * requesting it. QueueVolley instead queues a shooting order on the master, which can spread its
 * shots over time.
 */
namespace Dots;

// A skill deals damage only through bullets.
readonly partial struct SkillAct
{
    /// <summary>
    /// Splitting is off unless a caller turns it on again, as BindBulletToTarget does. The attack
    /// value is worked out now, when the bullet is requested.
    /// </summary>
    Buffer_BulletCreate Bullet(double bulletId, Vector3 shootPos) => new()
    {
        From = BulletFrom.Skill,
        FromId = State.Id,
        FromEntity = skill,
        BulletId = bulletId.AsInt,
        Atk = AttrHelper.GetSkillAtkValue(world, master),
        Team = Caster.Team,
        ParentCreature = master,
        ShootPos = shootPos,
        DisableSplit = true,
    };

    void BindBulletToTarget(double bulletId, bool scaled)
    {
        if (!world.IsCreature(Target) || !world.TryGet(Target, out WorldTransform pose))
            return;
        Request(Bullet(bulletId, entry.Pos) with
        {
            Direction = Vector3.UnitY,
            ScaleFactor = scaled ? pose.Scale : 0,
            DisableSplit = false,
            TransformParent = Target,
        });
    }

    void PlaceDoodad(double bulletId, float height)
    {
        // A height is measured from the player's Y, not from the spot: with the player at 1 and a
        // height of 3, the doodad stands at 4. A height of 0 keeps the spot as it is.
        var place = height == 0 ? Spot : Spot with { Y = world.Player.Position.Y + height };
        Request(Bullet(bulletId, place) with { Direction = MathHelper.Up });
    }

    void StrikeTarget(double bulletId)
    {
        // Tested before the bullet id, so a bare point ends here without an error in the log.
        if (!world.IsCreature(Target))
            return;
        if (bulletId.AsInt < 1)
            Dbg.LogError($"Skill action error, Damage 中使用的子弹ID为0, skillId:{State.Id}");
        else
            Strike(Target, bulletId);
    }

    void StrikeAll(double bulletId, float radius)
    {
        if (bulletId.AsInt <= 0 || radius <= 0)
            return;
        using var enemies = EnemiesWithin(radius);
        foreach (var enemy in enemies)
            Strike(enemy, bulletId);
    }

    void Strike(Entity creature, double bulletId)
    {
        // The bullet starts at the creature's own position and names it as the one to hit, so a
        // creature without a transform cannot be struck.
        if (Locate(creature) is { } pos)
            Request(Bullet(bulletId, pos) with { ForceHitCreature = creature });
    }

    /// <summary>With no bullet named, shoots the one whose hit set the skill off.</summary>
    void QueueVolley(int bulletId, int count, float interval, int muzzleEffectId, bool atFeet)
    {
        // Remember stores this id on a BulletHitEnemy event; under other triggers it may be unset,
        // which the next check catches.
        if (bulletId <= 0)
            bulletId = State.SavedBulletId;
        if (bulletId <= 0)
        {
            Dbg.LogError($"Skill Action ShootBullet Error, bulletId <= 0, 是否未使用BulletHitEnemy配对? skillId:{State.Id}");
            return;
        }
        // With an interval of 0.2 and a count of 5, single shots are spread over 1 second. With an
        // interval of 0, the duration is 0 and the 5 go out in one shot.
        commands.Enqueue(master, new Buffer_ShootBullet
        {
            From = BulletFrom.Skill,
            FromId = State.Id,
            FromEntity = skill,
            BulletId = bulletId,
            Atk = AttrHelper.GetSkillAtkValue(world, master),
            Team = Caster.Team,
            TargetPos = atFeet ? entry.Pos : Spot,
            MaxContTime = interval * count,
            ShootInterval = interval,
            IntervalShootCount = interval <= 0 ? count : 1,
            MuzzleEffectId = muzzleEffectId,
        });
    }

    void TeachBullets(double bulletId, double bulletClass, double behaviourId) => OnTarget(new()
    {
        Type = CreatureDataProcess.CastBulletAction,
        IntValue1 = bulletId.AsInt,
        IntValue2 = bulletClass.AsInt,
        AddValue = behaviourId.AsInt,
    });
}
