namespace Palisade.Tests;

/// <summary>
/// A battle of only guns and bullets. Nothing resolves damage here, so the records stay on the creatures for a test
/// to read.
/// </summary>
public abstract class FiringRange
{
    protected const int Round = 1;
    protected const int Rifle = 1;

    /// <summary>Chest height in front of the wall.</summary>
    protected static readonly Vector3 Muzzle = new(0, 1.25f, 1);

    protected BattleRig Rig { get; private set; } = new();

    protected BattleWorld World => Rig.World;

    protected List<Entity> Bullets => Rig.All<Properties_Bullet>();

    /// <summary>A plain bullet: 20 a second for 3 seconds, used up by its first hit.</summary>
    protected void BulletRow(Action<BulletDp>? change = null, int id = Round)
    {
        var row = new BulletDp
        {
            id = id, ResourceId = BattleRig.Res, Scale = 0.2f, Velocity = 20, ContTime = 3, DamageCount = 1,
            DamageInterval = 5,
        };
        change?.Invoke(row);
        Rig.Rows(row);
    }

    /// <summary>A plain gun: 5 shots a second, 3 to the magazine, 1 second to reload, range 20, attack 50.</summary>
    protected void GunRow(Action<GunDp>? change = null, int id = Rifle)
    {
        var row = new GunDp
        {
            id = id, ResId = BattleRig.Res, GunType = GunType.Rifle, Range = 20, BulletId = Round, FireRate = 5,
            ClipCount = 3, BulletCost = 1, ReloadTime = 1, BaseAtk = 50, Atk1 = 1,
        };
        change?.Invoke(row);
        Rig.Rows(row);
    }

    protected void Restart(int seed, int workers) => Rig = new BattleRig(seed, workers);

    protected void Start() => Rig.Start(BattleRig.Only(world =>
        [.. BattleSchedule.GunGroup(world), .. BattleSchedule.BulletGroup(world), new SYSTEM_BulletDestroy(world)]));

    protected Entity Target(float z, float x = 0) => Rig.Monster(new(x, 0, z));

    /// <summary>The player's request for a bullet of attack 100, straight down the lane.</summary>
    protected Buffer_BulletCreate Shot(int id = Round) => new()
    {
        BulletId = id, Atk = 100, Team = TeamId.Player, ParentCreature = Rig.Player, ShootPos = Muzzle,
        Direction = Vector3.UnitZ,
    };

    /// <summary>Makes a bullet at once, before its first frame.</summary>
    protected Entity Fire(Buffer_BulletCreate? request = null)
    {
        var bullet = FactoryHelper.CreateBullet(World, request ?? Shot(), World.Commands);
        World.Commands.Playback();
        return bullet;
    }

    /// <summary>Gives a creature a buff that is already in effect.</summary>
    protected Entity Buff(Entity master, EBuffType type, Properties_BuffCommonData numbers = default)
    {
        var buff = World.Create();
        World.Add(buff, new Properties_BuffTag { BuffType = type, Master = master, Attacker = Rig.Player });
        World.Add(buff, numbers);
        World.AddDisabled<Properties_BuffBindBullet>(buff);
        World.Enqueue(master, new Buffer_BuffEntities { Value = buff });
        World.Get<Data_BuffKinds>(master).Add(type);
        return buff;
    }

    protected void UntilGone(Entity entity) => Rig.Until(() => !World.Exists(entity));

    protected ref Properties_Bullet State(Entity bullet) => ref World.Get<Properties_Bullet>(bullet);

    protected Vector3 PositionOf(Entity entity) => World.Get<LocalTransform>(entity).Position;

    protected Buffer_Damage[] Damage(Entity creature) => World.Buffer<Buffer_Damage>(creature).ToArray();

    protected int[] Hits(params Entity[] creatures) => [.. creatures.Select(creature => Damage(creature).Length)];

    protected static void AssertNear(Vector3 expected, Vector3 actual, float within = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) <= within, $"Expected {expected}, but it is {actual}.");
}
