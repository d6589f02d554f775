namespace Dots;

/// <summary>How a scene is to be loaded.</summary>
[Flags]
public enum SceneLoadFlags
{
    None = 0,

    /// <summary>Loads another copy even when the scene is already loaded or loading.</summary>
    NewInstance = 1,
}

/// <summary>On the entity that stands for a scene loaded into the battle world, or still on its way.</summary>
public struct Data_SceneLoad : IComponent
{
    /// <summary>The path of the scene's template.</summary>
    public string Reference;

    /// <summary>Of the scenes waiting in a frame, those of higher priority are loaded first.</summary>
    public int Priority;

    public bool Loaded;
}

/// <summary>Marks an entity that came with a loaded scene, which takes it away again.</summary>
public readonly record struct Data_InScene(Entity Scene) : IComponent;

/// <summary>
/// Loads scenes into the battle world in the frame after they are asked for, and unloads them with everything that
/// came with them.
/// </summary>
public static class BattleScenes
{
    /// <summary>Starts loading a scene. The entity that stands for it exists at once; its contents come later.</summary>
    public static Entity LoadAsync(BattleWorld world, string reference, SceneLoadFlags flags, int priority = 0)
    {
        if (!flags.HasFlag(SceneLoadFlags.NewInstance))
        {
            foreach (var loaded in world.With<Data_SceneLoad>())
            {
                if (world.Get<Data_SceneLoad>(loaded).Reference == reference)
                    return loaded;
            }
        }
        var scene = world.Create();
        world.Add(scene, new Data_SceneLoad { Reference = reference, Priority = priority });
        return scene;
    }

    /// <summary>Takes a scene out of the world, or stops it from coming. Anything else is left alone.</summary>
    public static void Unload(BattleWorld world, Entity scene)
    {
        if (!world.Has<Data_SceneLoad>(scene))
            return;
        using var members = TempList<Entity>.Rent();
        foreach (var entity in world.With<Data_InScene>())
        {
            if (world.Get<Data_InScene>(entity).Scene == scene)
                members.Add(entity);
        }
        foreach (var entity in members)
            world.Destroy(entity);
        world.Destroy(scene);
    }

    public static bool IsLoaded(BattleWorld world, Entity scene) =>
        world.Has<Data_SceneLoad>(scene) && world.Get<Data_SceneLoad>(scene).Loaded;
}
