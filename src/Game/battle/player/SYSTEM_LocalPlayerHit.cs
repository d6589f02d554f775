/*
 * Answers the hit tag on the wall by consuming it and queuing effects, a sound and a screen
 * update. ShowEffect queues both the impact at the hit point and the longer hurt effect that comes
 * from the player's config row.
 */
namespace Dots;

/// <summary>Shows and sounds a hit on the wall, and tells the screens of it.</summary>
public sealed class SYSTEM_LocalPlayerHit(BattleWorld world) : BattleSystem
{
    const float ImpactSeconds = 0.3f, HurtSeconds = 0.5f;

    public override Needs Needs => Needs.Player | Needs.Unpaused;

    public override void Update(float dt)
    {
        var player = world.Player.Entity;
        if (!world.IsEnabled<Data_EnterHitTag>(player))
            return;

        var hit = world.Get<Data_EnterHitTag>(player);
        Commands.Disable<Data_EnterHitTag>(player);
        ShowEffect(hit.HitEffectId, hit.HitPos, default, ImpactSeconds);
        // The ban comes after the impact effect, so that one still shows, while the hurt effect,
        // the sound and the Hit update are all withheld.
        if (hit.BanHitEffect)
            return;

        if (CacheHelper.GetLocalPlayerConfig(world, world.Player.Tag.Id, out var row))
        {
            // Taken by reference so that both draws advance the world's own generator.
            ref var random = ref world.Global.Random;
            BattleSounds.PlayOneOf(world, SoundFrom.PlayerHit, row.HitSound, ref random, Commands);
            var rotation = world.Get<LocalTransform>(player).Rotation;
            ShowEffect(CacheHelper.RandomInt(ref random, row.HitEffect), hit.HitPos, rotation, HurtSeconds);
        }
        Commands.Append(player, new Buffer_UIUpdate(EventToTS.Hit));
    }

    void ShowEffect(int id, Vector3 pos, Quaternion rotation, float seconds)
    {
        // An id of zero or less means there is nothing to show.
        if (id <= 0)
            return;
        Commands.Append(world.Mission, new Buffer_EffectCreate
        {
            ResourceId = id, Pos = pos, Rotation = rotation, DelayDestroy = seconds,
        });
    }
}
