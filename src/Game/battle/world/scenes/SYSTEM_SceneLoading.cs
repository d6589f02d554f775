/*
 * Each update drains the waiting scenes, searching afresh after each bake, so one requested
 * meanwhile is loaded in the same pass.
 */
namespace Dots;

/// <summary>Bakes the scenes that were asked for into the world, the one of highest priority first.</summary>
public sealed class SYSTEM_SceneLoading(BattleWorld world) : BattleSystem
{
    public override Needs Needs => Needs.Nothing;

    public override void Update(float dt)
    {
        while (NextWaiting() is var scene && !scene.IsNull)
        {
            ref var load = ref world.Get<Data_SceneLoad>(scene);
            // Set before the load, so that a scene whose template is missing is not picked again,
            // which would loop for ever.
            load.Loaded = true;
            if (Assets.Load<Template>(load.Reference)?.Build() is { } root)
                Baker.BakeScene(world, root, scene);
            else
                Dbg.LogError($"There is no scene '{load.Reference}' to load.");
        }
    }

    Entity NextWaiting()
    {
        var next = Entity.Null;
        foreach (var scene in world.With<Data_SceneLoad>())
        {
            ref readonly var load = ref world.Get<Data_SceneLoad>(scene);
            // Strictly greater, so among equal priorities the first one met wins.
            if (!load.Loaded && (next.IsNull || load.Priority > world.Get<Data_SceneLoad>(next).Priority))
                next = scene;
        }
        return next;
    }
}
