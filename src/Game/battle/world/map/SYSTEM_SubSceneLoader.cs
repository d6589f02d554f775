namespace Dots;

/// <summary>A scene that can be swapped in during a battle: its template's path and its id.</summary>
public readonly record struct SceneLoaderBuffer(string SceneReference, int SceneId) : IBufferItem;

/// <summary>On an entity of its own, asks for a sub-scene in place of the present one.</summary>
public readonly record struct SubSceneRequest(int SceneId) : IComponent;

/// <summary>The entity that lists the sub-scenes.</summary>
public readonly struct SubSceneLoaderAspect(World world, Entity entity)
{
    public Entity Entity => entity;
    public Buffer<SceneLoaderBuffer> Libs => world.Buffer<SceneLoaderBuffer>(Entity);

    public bool GetBySceneId(int sceneId, out string reference)
    {
        foreach (var scene in Libs)
        {
            reference = scene.SceneReference;
            if (scene.SceneId == sceneId)
                return true;
        }
        reference = "";
        return false;
    }
}

/// <summary>Keeps at most one extra scene loaded into the battle world, swapping it on request.</summary>
public sealed class SYSTEM_SubSceneLoader(BattleWorld world) : BattleSystem
{
    /// <summary>
    /// The scene that this system loaded last, or none. It outlives the battle: unloading it in a later one can take
    /// away no more than a scene, never any other entity.
    /// </summary>
    public static Entity CurrScene { get; private set; }

    public override Needs Needs => Needs.Nothing;

    public override void Update(float dt)
    {
        var loader = new SubSceneLoaderAspect(world, world.Single<SceneLoaderBuffer>());
        if (loader.Entity.IsNull)
            return;

        using var requests = TempList<Entity>.Rent();
        foreach (var request in world.With<SubSceneRequest>())
            requests.Add(request);
        foreach (var request in requests)
        {
            if (!CurrScene.IsNull)
                BattleScenes.Unload(world, CurrScene);
            CurrScene = Entity.Null;
            if (loader.GetBySceneId(world.Get<SubSceneRequest>(request).SceneId, out var scene))
                Load(scene);
            Commands.Destroy(request);
        }
    }

    void Load(string scene)
    {
        Log.Info($"start load sub scene:{scene}");
        CurrScene = BattleScenes.LoadAsync(world, scene, SceneLoadFlags.NewInstance, priority: 0);
        Log.Info($"SubScene at '{scene}' is being loaded.");
    }
}
