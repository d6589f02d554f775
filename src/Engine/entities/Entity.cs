namespace Palisade.Engine;

/// <summary>A handle to an entity. Once the entity is destroyed the handle goes stale and finds nothing.</summary>
public readonly record struct Entity(int Index, int Version)
{
    public static Entity Null => default;

    public bool IsNull => Version == 0;

    public override string ToString() => IsNull ? "Entity(null)" : $"Entity({Index}:{Version})";
}

/// <summary>Marks a struct of which an entity holds one value.</summary>
public interface IComponent;

/// <summary>Marks a struct of which an entity holds a list.</summary>
public interface IBufferItem;
