namespace Dots;

/// <summary>The chunk that the floor is tiled with: its root, its size along x and z, and where it lies.</summary>
public readonly record struct Data_MapInfo(Entity Root, float Width, float Height, Vector3 CenterPos) : IComponent;

/// <summary>An obstacle of the chunk.</summary>
public readonly record struct Buffer_MapObstacles(Entity Value, Vector3 LocalPos) : IBufferItem;

/// <summary>The cell that the player was last seen in.</summary>
public record struct Data_GenerateData(Vector2 CurChunkIndex) : IComponent;

/// <summary>A cell that already holds a copy of the chunk.</summary>
public readonly record struct Buffer_MapGeneratedChunk(Vector2 Value) : IBufferItem;

/// <summary>Present on the map until the first ring of copies is laid.</summary>
public struct Data_MapInitTag : IComponent;

/// <summary>Marks the root of a copy of the chunk.</summary>
public struct Data_MapComponent : IComponent;

/// <summary>The map entity. Cell indices are whole numbers; the scene's own chunk is cell (0, 0).</summary>
public readonly struct MapAspect(World world, Entity entity)
{
    public Entity Entity => entity;
    public ref Data_MapInfo Info => ref world.Get<Data_MapInfo>(Entity);
    public Buffer<Buffer_MapObstacles> Children => world.Buffer<Buffer_MapObstacles>(Entity);
    public Vector3 CenterPos => Info.CenterPos;
    public float Width => Info.Width;
    public float Height => Info.Height;

    public Vector2 curChunkIndex
    {
        get => world.Get<Data_GenerateData>(Entity).CurChunkIndex;
        set => world.Set(Entity, new Data_GenerateData(value));
    }

    Buffer<Buffer_MapGeneratedChunk> GeneratedChunks => world.Buffer<Buffer_MapGeneratedChunk>(Entity);

    public Vector2 GetChunkIndex(Vector3 pos) =>
        new(MathF.Floor((pos.X + Width / 2) / Width), MathF.Floor((pos.Z + Height / 2) / Height));

    public bool CheckGenerated(Vector2 index) =>
        index == Vector2.Zero || GeneratedChunks.AsSpan().Contains(new Buffer_MapGeneratedChunk(index));

    /// <summary>Fills the empty cells of the three by three block around a cell.</summary>
    public void GenerateRangeChunk(Vector2 index)
    {
        for (var x = -1; x <= 1; x++)
        {
            for (var z = -1; z <= 1; z++)
            {
                var cell = index + new Vector2(x, z);
                if (!CheckGenerated(cell))
                    GenerateChunk(cell);
            }
        }
    }

    public void GenerateChunk(Vector2 index)
    {
        var position = CenterPos + new Vector3(index.X * Width, 0, index.Y * Height);
        var root = world.Instantiate(Info.Root);
        world.Place(root, LocalTransform.At(position));
        world.Add<Data_MapComponent>(root);
        world.Add(root, new HybridLinkTag { Type = EHybridType.Map, InitPos = position });
        foreach (var obstacle in Children)
            world.SetParent(world.Instantiate(obstacle.Value), root);
        GeneratedChunks.Add(new Buffer_MapGeneratedChunk(index));
    }
}
