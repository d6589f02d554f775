namespace Dots;

/// <summary>A scene that can be swapped in during a battle: its asset path and its id.</summary>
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

/// <summary>Keeps at most one extra scene loaded beside the battle's, swapping it on request.</summary>
public sealed class SYSTEM_SubSceneLoader(BattleWorld world) : BattleSystem
{
    /// <summary>The path of the sub-scene loaded last, if it is still there.</summary>
    public static string? CurrScene { get; private set; }

    public override Needs Needs => Needs.Nothing;

    public override void Update(float dt)
    {
        var loader = new SubSceneLoaderAspect(world, world.Single<SceneLoaderBuffer>());
        if (loader.Entity.IsNull)
            return;

        foreach (var request in world.With<SubSceneRequest>())
        {
            Commands.Destroy(request);
            if (CurrScene is not null)
                Stage.UnloadScene(CurrScene);
            CurrScene = null;
            if (loader.GetBySceneId(world.Get<SubSceneRequest>(request).SceneId, out var scene))
                Load(scene);
        }
    }

    static void Load(string scene)
    {
        Log.Info($"start load sub scene:{scene}");
        Stage.LoadSceneNow(scene, additive: true);
        CurrScene = scene;
        Log.Info($"SubScene at '{scene}' is being loaded.");
    }
}
