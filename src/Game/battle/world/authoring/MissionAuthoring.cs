/*
 * Prepares the battle's mission entity from what the scene's designer has set. Bake stores the
 * templates that factories copy, the monster paths and the empty request buffers, then adds
 * Tag_MissionInit with the wall's position. The entity already exists by then, because BattleWorld
 * makes it in its constructor, so this only adds to it. GlobalAspect later reads the same
 * components and buffers by type.
 */
namespace Dots;

/// <summary>
/// The mission object of a battle scene: where the wall stands and the paths that monsters walk in on.
/// </summary>
public sealed class MissionAuthoring : Authoring
{
    /// <summary>
    /// Put directly before each template name, so it must keep its final slash: "Monster" is loaded
    /// from "Dots/Default/Monster".
    /// </summary>
    public const string TemplateFolder = "Dots/Default/";

    /// <summary>
    /// When left null, the position of this component's own node is used.
    /// </summary>
    public Node? bornPos;

    /// <summary>The starts of the paths. Without any, monsters appear in a line far ahead of the wall.</summary>
    public List<Node> monsterBorn = [];

    /// <summary>For each start, the point that monsters head for first.</summary>
    public List<Node> monsterTo = [];

    public override void Bake(Baker baker)
    {
        var world = baker.World;
        world.Add(world.Mission, BakeTemplates(baker));
        BakePaths(world.AddBuffer<Buffer_MonsterBorn>(world.Mission));
        AddRequestBuffers(world, world.Mission);
        world.Add(world.Mission, new Tag_MissionInit((bornPos ?? Node).Position));
    }

    static Prefab_ResourceEntity BakeTemplates(Baker baker)
    {
        return new Prefab_ResourceEntity
        {
            Empty = Named("Empty"),
            PhysicsBullet = Named("PrefabPhysicsBullet"),
            Monster = Named("Monster"),
            MonsterLow = Named("MonsterLow"),
            Drum = Named("Drum"),
            AirBox = Named("DefaultAirDrop"),
            DropItem = Named("DropItem"),
            Player = Named("DefaultPlayer"),
            Wall1 = Named("DefaultWall1"),
            Wall2 = Named("DefaultWall2"),
            Wall3 = Named("DefaultWall3"),
            Wall4 = Named("DefaultWall4"),
        };

        // Each call bakes with a separate template baker, so these entities are made as templates
        // and not as part of the scene. A path that yields no template gives the null entity,
        // without stopping the rest.
        Entity Named(string name) => baker.BakeTemplate(TemplateFolder + name);
    }

    void BakePaths(Buffer<Buffer_MonsterBorn> paths)
    {
        // Starts and targets are paired by index, and Zip would silently drop the surplus of the
        // longer list. With 3 starts and 2 targets no path is added, and the buffer stays present
        // but empty, as if the scene had none.
        if (monsterBorn.Count != monsterTo.Count)
        {
            Dbg.LogError("bake monster born pos error");
            return;
        }
        // Positions are copied in world space now, so moving the nodes later does not move the
        // paths.
        foreach (var (born, to) in monsterBorn.Zip(monsterTo))
            paths.Add(new Buffer_MonsterBorn(born.Position, to.Position));
    }

    /// <summary>
    /// GlobalAspect and the command buffers look these up on the mission entity by type, so a new
    /// kind of request needs its buffer added here too. Buffer_MonsterBorn is absent because Bake
    /// adds it for the paths.
    /// </summary>
    static void AddRequestBuffers(World world, Entity mission)
    {
        world.AddBuffer<Buffer_BulletCreate>(mission);
        world.AddBuffer<Buffer_EffectCreate>(mission);
        world.AddBuffer<Buffer_SummonMonsterCreate>(mission);
        world.AddBuffer<Buffer_MonsterCreate>(mission);
        world.AddBuffer<Buffer_ProgressBarCreate>(mission);
        world.AddBuffer<Buffer_DropItemCreate>(mission);
        world.AddBuffer<Buffer_PlaySound>(mission);
        world.AddBuffer<Buffer_PlayCameraShake>(mission);
        world.AddBuffer<Buffer_ControllerShake>(mission);
        world.AddBuffer<Buffer_DamageNumberCreate>(mission);
        world.AddBuffer<Buffer_CreateBuff>(mission);
        world.AddBuffer<Buffer_CreateSkill>(mission);
        world.AddBuffer<Buffer_RemoveSkill>(mission);
        world.AddBuffer<Buffer_EntityDestroy>(mission);
        world.AddBuffer<Buffer_DestroyEffectByFrom>(mission);
        world.AddBuffer<Buffer_MonsterDieEvent>(mission);
    }
}
