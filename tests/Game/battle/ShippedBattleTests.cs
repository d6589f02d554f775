/*
 * Plays real battles on the shipped tables and judges each row by the health it takes from a crowd
 * or from the wall. Battle builds a fresh rig for each case, Release puts in a monster with a
 * chosen number of hit points, and DamageToCrowd arms the rig, sends in walkers and adds up their
 * losses. The three helpers are internal, and the shipped skill tests use the first two as well.
 */
namespace Palisade.Tests;

/// <summary>
/// Plays the shipped guns, monsters, hero skills and items, to catch rows that do nothing or misbehave.
/// </summary>
public sealed class ShippedBattleTests
{
    const int Tutorial = 1;
    const int Walker = 1;
    const int PlainRifle = 1;
    const float WallHp = 1_000_000;
    const float WalkerHp = 300;
    const int CrowdSeconds = 24;

    [Fact]
    public void NoGunDealsUnderHalfOrOverTwiceTheMedian()
    {
        // Loads the shipped tables, which the list below reads. The ids are copied to a list
        // because each DamageToCrowd builds a new rig and reloads the tables.
        Battle();
        var damage = GunDp.GetDeployList().Select(gun => gun.id).ToList()
            .ToDictionary(id => id, id => DamageToCrowd(rig => rig.Gun(id)));

        // With an even count this takes the upper of the two middle values: of four guns, the
        // third weakest.
        var median = damage.Values.Order().ElementAt(damage.Count / 2);
        Assert.All(damage, gun => Assert.InRange(gun.Value, median / 2, median * 2));
    }

    [Fact]
    public void EveryMonsterHurtsTheWall()
    {
        Battle();
        var attackers = MonsterDp.GetDeployList().FindAll(row => row.MoveMode != MonsterMoveMode.None && row.Atk > 0);
        Assert.All(attackers, row =>
        {
            var rig = Battle();
            Release(rig, row.id, new Vector3(0, 0, 24), hp: 1);
            rig.Seconds(30);

            Assert.Empty(rig.Errors);
            Assert.True(rig.Creature(rig.Player).CurHp < WallHp, $"monster {row.id} never struck");
        });
    }

    [Fact]
    public void EveryItemThatShowsDamageDealsIt()
    {
        Battle();
        var items = BattleItemDp.GetDeployList().Where(item => item.checkMonsterId > 0).ToList();
        Assert.All(items, item => Assert.True(DamageToCrowd(rig => rig.Skill(rig.Player, item.skillId)) > 0));
    }

    [Fact]
    public void AllItemsAndHeroSkillsWorkTogether()
    {
        // The sum is ignored here. The check is the one inside DamageToCrowd, that no error was
        // logged.
        DamageToCrowd(rig =>
        {
            rig.Gun(PlainRifle);
            Release(rig, Walker, new Vector3(0, 0, 20), WalkerHp);
            rig.Step(2);
            var heroSkills = LeaderSkillDeploy.GetDeployList().Select(row => row.SkillId);
            foreach (var skill in BattleItemDp.GetDeployList().Select(item => item.skillId).Concat(heroSkills))
                rig.Skill(rig.Player, skill);
        });
    }

    internal static BattleRig Battle()
    {
        var rig = BattleRig.Shipped(Tutorial);
        // Must come after Shipped, whose constructor sets 100, and before Start, which builds the
        // wall from it.
        FightData.PlayerProps.BaseHp = WallHp;
        rig.Start();
        rig.Global.InWave = true;
        (rig.Global.WaveHp, rig.Global.WaveAtk, rig.Global.WaveSpeed) = (1, 1, 1);
        return rig;
    }

    internal static Entity Release(BattleRig rig, int id, Vector3 pos, float hp) => FactoryHelper.CreateMonster(
        rig.World, new MonsterOrder(id, pos) { Hp = hp / MonsterDp.GetDeploy(id)!.Hp, Atk = rig.Global.MonsterAtk });

    /// <summary>The health lost by a stream of walkers, one a second, with no error logged.</summary>
    internal static float DamageToCrowd(Action<BattleRig> arm)
    {
        var rig = Battle();
        arm(rig);
        var crowd = new List<Entity>();
        for (var second = 0; second < CrowdSeconds; second++)
        {
            // The lane steps through -4, 0, 4, -1, 3 and so on, and covers all nine whole lanes
            // from -4 to 4 before it repeats.
            crowd.Add(Release(rig, Walker, new Vector3(second * 4 % 9 - 4, 0, 30), WalkerHp));
            rig.Seconds(1);
        }

        Assert.Empty(rig.Errors);
        return crowd.Sum(walker => WalkerHp - rig.Creature(walker).CurHp);
    }
}
