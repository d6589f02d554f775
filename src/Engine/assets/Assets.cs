using System.Reflection;

namespace Palisade.Engine;

/// <summary>
/// Registers what a static method makes under a path. A method that returns a <see cref="Node"/> is a
/// <see cref="Template"/>; if it takes an <see cref="Orientation"/>, its portrait twin is the path plus "_V".
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class AssetAttribute(string path) : Attribute
{
    public string Path => path;
}

/// <summary>
/// Marks a static method that registers a whole family of assets by calling <see cref="Assets"/> itself.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class AssetFamilyAttribute : Attribute;

/// <summary>A function that builds a tree of nodes.</summary>
public sealed class Template(string path, Func<Node> build)
{
    public string Path => path;

    /// <summary>A fresh tree, off stage, named after the last step of the path.</summary>
    public Node Build()
    {
        var node = build();
        node.Name = path[(path.LastIndexOf('/') + 1)..];
        return node;
    }

    /// <summary>A fresh tree under a parent, or else as a root of the current scene.</summary>
    public Node Instantiate(Node? parent = null) => parent?.Add(Build()) ?? Stage.Add(Build());
}

/// <summary>The registry through which the game finds content by path. An asset is made when first asked for.</summary>
public static class Assets
{
    public const string PortraitSuffix = "_V";

    static readonly Dictionary<string, Lazy<object>> ByPath = [];

    public static IEnumerable<string> Paths => ByPath.Keys;

    /// <summary>The paths that have been asked for in this run.</summary>
    public static IEnumerable<string> UsedPaths => Paths.Where(path => ByPath[path].IsValueCreated);

    /// <summary>Registers an asset, in place of any other under that path.</summary>
    public static void Register(string path, Func<object> make) => ByPath[path] = new Lazy<object>(make);

    public static void RegisterTemplate(string path, Func<Node> build) =>
        Register(path, () => new Template(path, build));

    /// <summary>Registers a template whose blueprint is drawn up once, when it is first needed.</summary>
    public static void RegisterBlueprint(string path, Func<Blueprint> design) =>
        Register(path, () => new Template(path, design().Build));

    /// <summary>Registers every method of an assembly that is marked as an asset or a family of them.</summary>
    public static void RegisterAll(Assembly assembly)
    {
        const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var method in assembly.GetTypes().SelectMany(type => type.GetMethods(Statics)))
        {
            if (method.IsDefined(typeof(AssetFamilyAttribute)))
                method.CreateDelegate<Action>()();
            foreach (var asset in method.GetCustomAttributes<AssetAttribute>())
                RegisterMethod(asset.Path, method);
        }
    }

    public static bool Contains(string path) => ByPath.ContainsKey(path);

    /// <summary>The asset at a path; none if there is no such path or it holds another kind.</summary>
    public static T? Load<T>(string path) where T : class => ByPath.GetValueOrDefault(path)?.Value as T;

    static void RegisterMethod(string path, MethodInfo method)
    {
        if (method.ReturnType == typeof(Blueprint))
        {
            RegisterBlueprint(path, method.CreateDelegate<Func<Blueprint>>());
        }
        else if (method.ReturnType != typeof(Node))
        {
            Register(path, method.CreateDelegate<Func<object>>());
        }
        else if (method.GetParameters().Length == 0)
        {
            RegisterTemplate(path, method.CreateDelegate<Func<Node>>());
        }
        else
        {
            var build = method.CreateDelegate<Func<Orientation, Node>>();
            RegisterTemplate(path, () => build(Orientation.Landscape));
            RegisterTemplate(path + PortraitSuffix, () => build(Orientation.Portrait));
        }
    }
}
