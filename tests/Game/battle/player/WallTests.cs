/*
 * Checks what the player's wall does in a simulated battle: its hit points and attributes, the
 * drops it collects, the skills lent to it and the damage booked to it. A test puts table rows or
 * profile values in place, starts the rig, feeds it entities or buffers, and advances the world
 * before it reads the outcome. xUnit builds a new instance for each case, so each case has its own
 * rig.
 */
namespace Palisade.Tests;

public sealed class WallTests
{
    readonly BattleRig rig = new();

    PlayerAspect Wall => rig.World.Player;

    /// <summary>
    /// A saved 0 counts as nothing saved and the wall starts full, at 1440. A saved 250 stays 250,
    /// unscaled by the bonus.
    /// </summary>
    [Theory]
    [InlineData(0, 1440)]
    [InlineData(250, 250)]
    public void The_wall_rises_with_the_hubs_bonuses_or_its_saved_hit_points(float saved, float expected)
    {
        (FightData.PlayerProps.BaseHp, FightData.PlayerProps.CurrHp) = (1000, saved);
        FightData.PlayerProps.Attrs.Add(new CityPlayerAttr(EAttr.MaxHp, 0.2f));
        rig.Bake();
        rig.Step(40);
        Assert.Equal(1440, Wall.CacheAttr.FullHp, 2);
        Assert.Equal(expected, Wall.CacheAttr.CurHp, 2);
        Assert.True(rig.World.Has<Tag_PlayerInitOver>(rig.Player));
    }

    /// <summary>
    /// Crit ends at 0.25 * (1 + 1) = 0.5 although its gain is queued before the modifier. The first
    /// link makes 0.5 * 2 = 1 of CritDamage; the second is not followed on from there, so Damage
    /// stays 0. A negative Armor shows as 0 percent.
    /// </summary>
    [Fact]
    public void A_modifier_scales_later_gains_and_a_link_is_followed_one_step()
    {
        rig.Start();
        Wall.AttrLinkBuffers.Add(new(EAttr.Crit, EAttr.CritDamage, 2));
        Wall.AttrLinkBuffers.Add(new(EAttr.CritDamage, EAttr.Damage, 2));
        Wall.AddAttrBuffers.Add(new() { Type = EAttr.Crit, Value = 0.25f });
        Wall.AddAttrBuffers.Add(new() { Type = EAttr.Crit, Value = 1, IsModify = true });
        Wall.AddAttrBuffers.Add(new() { Type = EAttr.Armor, Value = -20 });
        rig.Step();
        var shown = Wall.CacheAttr;
        Assert.Equal((0.5f, 1, 0, 0), (shown.Crit, shown.CritDamage, shown.Damage, shown.ArmorPercent));
    }

    [Theory]
    [InlineData(BattleRig.Dt)]
    [InlineData(0.1f)]
    public void Drops_fly_home_and_pay_at_any_frame_rate(float dt)
    {
        rig.Rows(new DropItemDp
        {
            id = 1, ResourceId = BattleRig.Res, Scale = 1, Action = DropItemAction.AddHp, Param1 = 0.01,
        });
        rig.Start();
        Wall.Creature.CurHp = 50;
        for (var i = 0; i < 20; i++)
        {
            rig.Global.DropItemCreateBuffer.Add(new()
            {
                DropItemId = 1, Count = 1, Pos = new Vector3(0, 0, 10 + i * 0.37f),
            });
        }
        // Twenty drops lift the wall from 50 to 70, one point each, so a drop lost or paid twice
        // at the coarse step would show in the total.
        for (var time = 0f; time < 6; time += dt)
            rig.World.Step(dt);
        Assert.Empty(rig.All<Properties_DropItem>());
        Assert.Equal(70, Wall.Creature.CurHp, 0);
    }

    [Fact]
    public void Each_lent_skill_is_taken_back_on_its_own_time()
    {
        rig.Rows(new SkillDp { id = 1 }, new SkillDp { id = 2 }).Start();
        rig.World.Enqueue(rig.Player, new Buffer_Pickup { Action = DropItemAction.CastSkill, Param1 = 1, Param2 = 1 });
        rig.World.Enqueue(rig.Player, new Buffer_Pickup { Action = DropItemAction.CastSkill, Param1 = 2, Param2 = 2 });
        // Param1 names the skill and Param2 its seconds: at 1.5 only skill 2 is left, and at 2.5
        // neither.
        rig.Seconds(1.5f);
        Assert.Equal(2, rig.World.Get<Data_Skill>(Assert.Single(rig.All<Data_Skill>())).Id);
        rig.Seconds(1);
        Assert.Empty(rig.All<Data_Skill>());
    }

    /// <summary>Who fired (the wall or a summon), and how: a skill, a gun, or its body.</summary>
    [Theory]
    [InlineData(false, BulletFrom.Skill, PlayerDps.Skill, 77)]
    [InlineData(true, BulletFrom.Skill, PlayerDps.Skill, 77)]
    [InlineData(true, BulletFrom.CreatureCollision, PlayerDps.Summon, BattleRig.Dummy)]
    [InlineData(false, BulletFrom.Default, PlayerDps.None, 0)]
    public void Damage_is_booked_to_the_skill_that_fired_whoever_its_master(
        bool bySummon, BulletFrom from, PlayerDps type, int id)
    {
        rig.Start(BattleRig.Only(world => [new SYSTEM_LocalPlayerDps(world)]));
        var world = rig.World;
        var master = bySummon ? rig.Monster(default) : rig.Player;
        var skill = world.Create();
        world.Add(skill, new Properties_Skill { Id = 77 });
        var bullet = world.Create();
        // FromEntity is the skill in each case, so only From and the master can change the
        // booking. A summon's collision goes under the monster's own id, and a Default bullet is
        // not booked.
        world.Add(bullet, new Properties_Bullet { From = from, FromEntity = skill, MasterCreature = master });
        world.Append(rig.Player, new Buffer_DpsCalc(40, bullet));

        rig.Step();

        var booked = Wall.Dps.ToArray().Select(bucket => (bucket.Type, bucket.TypeId, bucket.TotalDamage));
        Assert.Equal(type == PlayerDps.None ? [] : [(type, id, 40f)], booked);
    }
}
