namespace Palisade.Engine;

/// <summary>Holds the root nodes of the loaded scenes and of those objects that outlive a scene.</summary>
public static class Stage
{
    static readonly List<Node> roots = [];
    static readonly List<string> scenes = [];
    static readonly Queue<object> doomed = [];
    static CallbackList starts = new(Callbacks.Start);
    static CallbackList updates = new(Callbacks.Update);
    static CallbackList lateUpdates = new(Callbacks.LateUpdate);

    public static IReadOnlyList<Node> Roots => roots;

    /// <summary>The scene that new root nodes belong to: the last one loaded singly.</summary>
    public static string CurrentScene { get; private set; } = "";

    /// <summary>Makes a node a root of the current scene, which wakes its components.</summary>
    public static Node Add(Node node) => AddTo(CurrentScene, node);

    /// <summary>Makes a node a root that no scene change destroys.</summary>
    public static Node Keep(Node node) => AddTo(null, node);

    /// <summary>The first active node, anywhere, whose name or trailing path is the given one.</summary>
    public static Node? Find(string path)
    {
        var names = path.TrimStart('/').Split('/', 2);
        return roots.SelectMany(root => root.Subtree())
            .Where(node => node.Name == names[0])
            .Select(node => names.Length == 1 ? node : node.Find(names[1]))
            .FirstOrDefault(node => node is { ActiveInTree: true });
    }

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var root in roots.Where(root => includeInactive || root.ActiveSelf))
            root.GetAllBelow(includeInactive, found);
        return found;
    }

    public static bool IsLoaded(string scene) => scenes.Contains(scene);

    /// <summary>
    /// In the next frame, builds the template at a path and puts its children on stage as the scene's roots; unless
    /// additive, the scenes loaded before are destroyed first. Answers false, changing nothing, if it cannot be built.
    /// </summary>
    public static async Task<bool> LoadScene(string path, bool additive = false)
    {
        await Delay.NextFrame();
        try
        {
            LoadSceneNow(path, additive);
            return true;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return false;
        }
    }

    public static void LoadSceneNow(string path, bool additive = false)
    {
        var template = Assets.Load<Template>(path) ?? throw new ArgumentException($"There is no scene '{path}'.");
        var contents = template.Build();
        if (!additive)
        {
            DestroyRoots(root => root.SceneName is not null);
            scenes.Clear();
            CurrentScene = path;
        }
        scenes.Add(path);
        foreach (var node in contents.Children.ToArray())
            AddTo(path, node);
    }

    public static void UnloadScene(string path)
    {
        DestroyRoots(root => root.SceneName == path);
        scenes.Remove(path);
    }

    internal static void AddRoot(Node node)
    {
        node.SceneName = CurrentScene;
        roots.Add(node);
    }

    internal static void RemoveRoot(Node node)
    {
        if (node.OnStage || node.IsDestroyed)
            roots.Remove(node);
    }

    internal static void Schedule(Component component)
    {
        starts.Offer(component);
        updates.Offer(component);
        lateUpdates.Offer(component);
    }

    internal static void DestroyLater(object nodeOrComponent) => doomed.Enqueue(nodeOrComponent);

    internal static void Update()
    {
        starts.Run();
        updates.Run();
    }

    internal static void LateUpdate()
    {
        starts.Run();
        lateUpdates.Run();
    }

    internal static void CarryOutDestruction()
    {
        while (doomed.TryDequeue(out var next))
        {
            if (next is Component component)
            {
                component.Finish();
                component.Node.Detach(component);
            }
            else
            {
                ((Node)next).DestroyNow();
            }
        }
    }

    internal static void DestroyRoots(Func<Node, bool> which)
    {
        foreach (var root in roots.Where(which).ToArray())
            root.DestroyNow();
    }

    static Node AddTo(string? scene, Node node)
    {
        node.SetParent(null, keepWorldPose: node.OnStage);
        if (!node.OnStage)
            roots.Add(node);
        node.SceneName = scene;
        node.EnterStage();
        return node;
    }
}
