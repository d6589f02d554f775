namespace Dots;

/// <summary>Names the chunk that the floor is tiled with. It must be centred on the origin.</summary>
public sealed class MapAuthoring : Authoring
{
    /// <summary>The chunk's root. Its own collider and those of its direct children are copied with it.</summary>
    public required Node obstacle;

    public required float width;

    /// <summary>The chunk's length along z.</summary>
    public required float height;

    public override void Bake(Baker baker)
    {
        var world = baker.World;
        var map = world.Create();
        var obstacles = world.AddBuffer<Buffer_MapObstacles>(map);
        foreach (var child in obstacle.Children)
            obstacles.Add(new Buffer_MapObstacles(baker.ChildEntityOf(child), child.LocalPosition));
        world.Add(map, new Data_MapInfo(baker.EntityOf(obstacle), width, height, obstacle.Position));
        world.AddBuffer<Buffer_MapGeneratedChunk>(map);
        world.Add<Data_GenerateData>(map);
        world.Add<Data_MapInitTag>(map);
    }
}
