/*
 * Lays the block around cell (0, 0) once, then fills the block around the player whenever the
 * player's cell changes.
 */
namespace Dots;

/// <summary>Keeps the cells around the player tiled with copies of the scene's chunk.</summary>
public sealed class SYSTEM_MapUpdate(BattleWorld world) : BattleSystem
{
    public override void Update(float dt)
    {
        var map = new MapAspect(world, world.Single<Data_MapInfo>());
        if (map.Entity.IsNull)
            return;

        if (world.Has<Data_MapInitTag>(map.Entity))
        {
            world.Remove<Data_MapInitTag>(map.Entity);
            map.GenerateRangeChunk(Vector2.Zero);
            world.Global.MapInited = true;
        }
        if (world.Player is not { Exists: true } player)
            return;
        var cell = map.GetChunkIndex(player.Position);
        // Within one cell there is nothing new to fill, so the nine lookups are skipped.
        if (cell == map.curChunkIndex)
            return;
        map.curChunkIndex = cell;
        map.GenerateRangeChunk(cell);
    }
}
