namespace Palisade.Content;

/// <summary>
/// What a battle scene is to the rules: level ground, obstacles, the wall's place and the monsters' paths.
/// </summary>
public sealed record Arena
{
    /// <summary>The size, along x and z, of the chunk that is centred on the origin and tiled all round it.</summary>
    public Vector2 ChunkSize { get; init; } = new(120, 120);

    public Vector3 BornPos { get; init; }

    /// <summary>
    /// Boxes, each by the middle of its foot, that stop the player's shots. They repeat in every chunk.
    /// </summary>
    public IReadOnlyList<(Vector3 Foot, Vector3 Size)> Obstacles { get; init; } = [];

    /// <summary>Where monsters start and where they head first. Without any they appear 50 ahead of the wall.</summary>
    public IReadOnlyList<(Vector3 Born, Vector3 To)> Paths { get; init; } = [];

    /// <summary>The node that a battle scene adds to run its battle.</summary>
    public Node Build() => new Node("BattleWorld").With(new BattleRunner()).With(Mission(), Map(), Cache());

    static Node Cache() => new Node("Cache").With(new CacheAuthoring());

    Node Mission()
    {
        var born = Point("BornPos", BornPos);
        var mission = new MissionAuthoring
        {
            bornPos = born,
            monsterBorn = [.. Paths.Select(path => Point("MonsterBorn", path.Born))],
            monsterTo = [.. Paths.Select(path => Point("MonsterTo", path.To))],
        };
        return new Node("Mission").With(mission).With([born, .. mission.monsterBorn, .. mission.monsterTo]);
    }

    Node Map()
    {
        var chunk = new Node("Chunk")
            .With(new SolidAuthoring(Collider.Ground(ChunkSize.X, ChunkSize.Y, MeetingAll(PhysicsLayers.Ground))))
            .With(Obstacles.Select(box => Obstacle(box.Foot, box.Size)));
        var map = new MapAuthoring { obstacle = chunk, width = ChunkSize.X, height = ChunkSize.Y };
        return new Node("Map").With(map).With(chunk);
    }

    static Node Obstacle(Vector3 foot, Vector3 size) => Point("Obstacle", foot)
        .With(new SolidAuthoring(Collider.Box(Vector3.UnitY * size.Y / 2, size, MeetingAll(PhysicsLayers.Obstacle))));

    static Node Point(string name, Vector3 position) => new(name) { LocalPosition = position };

    static LayerFilter MeetingAll(uint layer) => new(layer, uint.MaxValue);
}
