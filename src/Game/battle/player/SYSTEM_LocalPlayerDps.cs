/*
 * Turns the player's damage records into running totals per gun, skill or summon. Each frame
 * Update takes every record's bullet, SourceOf traces it to a source, BucketOf finds or adds the
 * matching total, and the records are then cleared so that nothing is counted twice.
 */
namespace Dots;

/// <summary>Books the damage that the player's side has dealt to the gun, skill or summon it came from.</summary>
public sealed class SYSTEM_LocalPlayerDps(BattleWorld world) : BattleSystem
{
    public override Needs Needs => Needs.Player | Needs.Unpaused;

    public override void Update(float dt)
    {
        var records = world.Player.Buffer<Buffer_DpsCalc>();
        foreach (var record in records)
        {
            // A record counts for nothing if its bullet can't be found or leads to no source.
            if (world.TryGet(record.Bullet, out Properties_Bullet bullet) && SourceOf(bullet) is { } source)
                BucketOf(source).TotalDamage += record.Damage;
        }
        records.Clear();
    }

    /// <summary>
    /// A buff's bullet is credited to the gun behind the buff. Kinds not named here count only if
    /// their master is a monster, as a summon.
    /// </summary>
    Buffer_PlayerDps? SourceOf(in Properties_Bullet bullet) => bullet.From switch
    {
        BulletFrom.Buff => GunSource(world.Get<Properties_BuffTag>(bullet.FromEntity).FromGun),
        BulletFrom.Gun => GunSource(bullet.FromEntity),
        BulletFrom.Skill => SkillSource(bullet.FromEntity),
        _ => world.TryGet(bullet.MasterCreature, out Properties_Monster summon)
            ? new Buffer_PlayerDps { Type = PlayerDps.Summon, TypeId = summon.Id }
            : null,
    };

    Buffer_PlayerDps? GunSource(Entity entity) => world.TryGet(entity, out Properties_Gun gun)
        ? new Buffer_PlayerDps { Type = PlayerDps.Gun, TypeId = gun.Id, Slot = gun.SlotId }
        : null;

    Buffer_PlayerDps? SkillSource(Entity entity) => world.TryGet(entity, out Properties_Skill skill)
        ? new Buffer_PlayerDps { Type = PlayerDps.Skill, TypeId = skill.Id }
        : null;

    /// <summary>
    /// Slot is part of the match, so two guns with the same id in slots 0 and 1 keep separate
    /// totals. StartTime is the moment of a source's first booked damage.
    /// </summary>
    ref Buffer_PlayerDps BucketOf(Buffer_PlayerDps source)
    {
        var buckets = world.Player.Dps;
        foreach (ref var bucket in buckets.AsSpan())
        {
            if (bucket.Type == source.Type && bucket.TypeId == source.TypeId && bucket.Slot == source.Slot)
                return ref bucket;
        }
        buckets.Add(source with { StartTime = world.Global.Time });
        return ref buckets[^1];
    }
}
