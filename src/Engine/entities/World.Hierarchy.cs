namespace Palisade.Engine;

public partial class World
{
    /// <summary>Gives an entity its local transform and, at once, the world transform that follows from it.</summary>
    public void Place(Entity entity, in LocalTransform transform)
    {
        Add(entity, transform);
        Add(entity, ComputeWorldTransform(entity));
    }

    /// <summary>Hangs an entity under another, keeping its local transform. A missing parent sets it free.</summary>
    public void SetParent(Entity child, Entity parent)
    {
        if (!Exists(child) || IsWithin(parent, child))
            return;
        LeaveParent(child);
        if (!Exists(parent))
            return;
        Add(child, new Parent(parent));
        if (!Has<Child>(parent))
            AddBuffer<Child>(parent);
        Append(parent, new Child(child));
    }

    /// <summary>Brings every <see cref="WorldTransform"/> up to date.</summary>
    public void UpdateTransforms()
    {
        foreach (var entity in With<LocalTransform>().Without<WorldTransform>())
            Add<WorldTransform>(entity);
        // Every entity found has both transforms, so their pools are read straight, without asking each time.
        var (locals, worlds, parents) = (Components<LocalTransform>(), Components<WorldTransform>(), PoolOf<Parent>());
        foreach (var entity in With<LocalTransform>())
        {
            if (parents.Present[entity.Index])
            {
                worlds.Values[entity.Index] = ComputeWorldTransform(entity);
                continue;
            }
            ref readonly var local = ref locals.Values[entity.Index];
            worlds.Values[entity.Index] = new WorldTransform(local.Position, local.Turn, local.Scale);
        }
    }

    /// <summary>Where an entity is in the world right now.</summary>
    public WorldTransform ComputeWorldTransform(Entity entity)
    {
        if (!TryGet(entity, out LocalTransform local))
            local = LocalTransform.Identity;
        if (!TryGet(entity, out Parent parent))
            return new WorldTransform(local.Position, local.Turn, local.Scale);
        var above = ComputeWorldTransform(parent.Value);
        return new WorldTransform(
            above.TransformPoint(local.Position), above.Rotation * local.Turn, above.Scale * local.Scale);
    }

    bool IsWithin(Entity entity, Entity ancestor)
    {
        while (!entity.IsNull && entity != ancestor)
            entity = Get<Parent>(entity).Value;
        return entity == ancestor;
    }

    void LeaveHierarchy(Entity entity)
    {
        LeaveParent(entity);
        foreach (var child in Buffer<Child>(entity))
            Remove<Parent>(child.Value);
    }

    void LeaveParent(Entity child)
    {
        if (!TryGet(child, out Parent parent))
            return;
        var siblings = Buffer<Child>(parent.Value);
        siblings.RemoveAt(siblings.AsSpan().IndexOf(new Child(child)));
        Remove<Parent>(child);
    }
}
