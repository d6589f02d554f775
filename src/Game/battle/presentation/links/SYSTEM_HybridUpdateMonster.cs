/*
 * Each frame a monster's state is pushed to its view: health for an air box, then blend, animation
 * and visibility. The muzzle position goes the other way, written through a reference into
 * Properties_Creature.
 */
namespace Dots;

/// <summary>Shows each monster's clip, flash and visibility, and tells the battle where its muzzle is.</summary>
public sealed class SYSTEM_HybridUpdateMonster(BattleWorld world) : BattleSystem
{
    public override Needs Needs => Needs.Player;

    public override void Update(float dt)
    {
        foreach (var monster in world.With<HybridMonsterController>().With<Properties_Creature>())
        {
            var (view, hud) = world.Get<HybridMonsterController>(monster);
            ref var creature = ref world.Get<Properties_Creature>(monster);
            // The display may be null even for an air box, if it could not be loaded.
            if (creature.Type == CreatureType.AirBox)
                hud?.UpdateHpPercent(creature.CurHp / creature.FullHp);
            if (view.muzzle != null)
                creature.MuzzlePos = view.muzzle.Position;

            var blend = world.Get<Data_MaterialBlend>(monster);
            view.UpdateBlend(blend.Value, blend.Color);
            Animate(monster, view);
            view.SetActive(world.Get<Data_StatusActive>(monster).Value);
        }
    }

    void Animate(Entity monster, MonsterController view)
    {
        // Only the popped request is played and the others are dropped, so three requests in one
        // frame start one clip. The status speed is set afterwards, with or without a new clip.
        var requests = world.Buffer<Buffer_MonsterAnimator>(monster);
        if (requests.TryPop(out var newest))
        {
            view.PlayAnimation(newest.animationId, newest.blendFactor, newest.speedFactor);
            requests.Clear();
        }
        if (world.TryGet(monster, out Data_MonsterAnimatorStatus status))
            view.SetAnimatorSpeed(status.Speed);
    }
}
