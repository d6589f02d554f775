namespace Dots;

/// <summary>A part of a scene or template that describes something in the battle world.</summary>
public abstract class Authoring : Component
{
    public abstract void Bake(Baker baker);
}

/// <summary>Turns a tree of nodes into entities, by letting each <see cref="Authoring"/> in it add its own.</summary>
public sealed class Baker
{
    readonly Dictionary<Node, Entity> entities = [];
    readonly bool asTemplate;

    /// <summary>The loaded scene that the entities made here belong to, if any.</summary>
    readonly Entity scene;

    Baker(BattleWorld world, bool asTemplate, Entity scene = default)
    {
        World = world;
        this.asTemplate = asTemplate;
        this.scene = scene;
    }

    public BattleWorld World { get; }

    public static void BakeScene(BattleWorld world, Node root) => new Baker(world, asTemplate: false).BakeAll(root);

    /// <summary>Bakes a scene loaded into a running battle. What it makes goes when the scene is unloaded.</summary>
    public static void BakeScene(BattleWorld world, Node root, Entity scene) =>
        new Baker(world, asTemplate: false, scene).BakeAll(root);

    /// <summary>
    /// The entity made from the template at a path, for the factories to copy. Null when there is none.
    /// </summary>
    public Entity BakeTemplate(string path)
    {
        if (Assets.Load<Template>(path)?.Build() is not { } root)
            return Entity.Null;
        var baker = new Baker(World, asTemplate: true);
        baker.BakeAll(root);
        return baker.EntityOf(root);
    }

    /// <summary>The entity that stands where a node does, made when first asked for.</summary>
    public Entity EntityOf(Node node)
    {
        if (entities.TryGetValue(node, out var entity))
            return entity;
        entity = entities[node] = asTemplate ? World.CreateTemplate() : World.Create();
        World.Place(entity, new LocalTransform(node.Position, node.Rotation, node.Scale.X));
        if (!scene.IsNull)
            World.Add(entity, new Data_InScene(scene));
        return entity;
    }

    /// <summary>Like <see cref="EntityOf"/>, but hung from the entity of the node's parent.</summary>
    public Entity ChildEntityOf(Node node)
    {
        var entity = EntityOf(node);
        World.SetParent(entity, EntityOf(node.Parent!));
        World.Place(entity, new LocalTransform(node.LocalPosition, node.LocalRotation, node.LocalScale.X));
        return entity;
    }

    void BakeAll(Node root)
    {
        foreach (var authoring in root.GetAllBelow<Authoring>(includeInactive: true))
            authoring.Bake(this);
    }
}
