/*
 * Checks the skill rules as a whole: when a skill fires, whom it targets, what it casts in turn
 * and how buffs stop it. Most tests build a row with Counting, whose action adds one to the wall's
 * Lucky attribute, so that Firings tells how often it acted. StartWith registers the rows, gives
 * the first to the wall and runs one step; after that the tests let time pass or send triggers.
 * Effects go through the world's command queue, which a test that sends outside a step must play
 * back itself.
 */
namespace Palisade.Tests;

public sealed class SkillTests
{
    const int Counter = 1, Other = 2, Haste = 10;

    readonly BattleRig rig = new();

    /// <summary>How often a skill made by <see cref="Counting"/> has acted.</summary>
    float Firings => rig.World.Player.GetAttrValue(EAttr.Lucky);

    /// <summary>
    /// An interval fires at once and then on each beat: every 2 seconds gives 0, 2 and 4, three
    /// times in five seconds. The second parameter holds back the first beat, so 3.5 with an
    /// interval of 1 gives 3.5 and 4.5.
    /// </summary>
    [Theory]
    [InlineData(SkillTrigger.OnCreate, 0, 0, 1)]
    [InlineData(SkillTrigger.Delay, 6, 0, 0)]
    [InlineData(SkillTrigger.Delay, 4, 0, 1)]
    [InlineData(SkillTrigger.Interval, 2, 0, 3)]
    [InlineData(SkillTrigger.Interval, 1, 3.5, 2)]
    public void Timed_skills_fire_by_their_clock(SkillTrigger trigger, double p1, double p2, int inFiveSeconds)
    {
        StartWith(Counting(Counter, trigger, p1, p2));
        rig.Seconds(5);
        Assert.Equal(inFiveSeconds, Firings);
    }

    /// <summary>
    /// A count in the second parameter gathers events: every third dodge of six gives 2, and
    /// pickups of 5 each make 30, which holds 12 twice. Health falls from 0.6 to 0.4 each time, 1.2
    /// in all, which holds 0.5 twice; the threshold cases compare the 0.4. A revive fires once
    /// however often it is sent.
    /// </summary>
    [Theory]
    [InlineData(SkillTrigger.OnHit, 0, 0, 0, -1, 6)]
    [InlineData(SkillTrigger.OnHit, 0, 0, 0, 0, 0)]
    [InlineData(SkillTrigger.OnHit, 0, 0, 0, 4, 6)]
    [InlineData(SkillTrigger.OnHit, 0, 0, 0, 5, 0)]
    [InlineData(SkillTrigger.OnDodge, 0, 3, 0, 0, 2)]
    [InlineData(SkillTrigger.BulletHitEnemy, 0, 0, 5, 0, 6)]
    [InlineData(SkillTrigger.BulletHitEnemy, 0, 0, 7, 0, 0)]
    [InlineData(SkillTrigger.OnPickupMaterial, 0, 12, 0, 0, 2)]
    [InlineData(SkillTrigger.OnPickupHp, 0, 0, 0, 0, 0)]
    [InlineData(SkillTrigger.OnHpLessThan, 0.5, 0, 0, 0, 6)]
    [InlineData(SkillTrigger.OnHpMoreThan, 0.5, 0, 0, 0, 0)]
    [InlineData(SkillTrigger.OnHpLoss, 0, 0.5, 0, 0, 2)]
    [InlineData(SkillTrigger.OnRevive, 0, 0, 0, 0, 1)]
    public void Six_events_are_filtered_and_counted(
        SkillTrigger trigger, double p1, double p2, double p3, double p4, int fired)
    {
        StartWith(Counting(Counter, trigger, p1, p2, p3, p4));
        // The health triggers are not sent by themselves; they listen to OnHpChanged. The range
        // test relies on their enum values lying side by side.
        var sent =
            trigger is >= SkillTrigger.OnHpLessThan and <= SkillTrigger.OnHpLoss ? SkillTrigger.OnHpChanged : trigger;
        for (var i = 0; i < 6; i++)
        {
            var happening = new Buffer_SkillTriggerData(sent) { IntValue1 = 5, FloatValue1 = 0.6f, FloatValue2 = 0.4f };
            SkillHelper.DoSkillTrigger(rig.World, rig.Player, happening, rig.World.Commands);
        }
        // The triggers were only queued, so without the playback the steps below would find
        // nothing to act on.
        rig.World.Commands.Playback();
        rig.Step(3);
        Assert.Equal(fired, Firings);
    }

    [Fact]
    public void A_skill_stopped_by_a_buff_resumes_when_the_buff_ends()
    {
        rig.Rows(new BuffDp { id = Haste, BuffType = EBuffType.SkillTriggerInterval, Param1 = -1, Duration = 3 });
        StartWith(Counting(Counter, SkillTrigger.Interval, 1));
        rig.Buff(rig.Player, Haste);
        rig.Seconds(3);
        var stalled = Firings;
        rig.Seconds(2.5f);
        // Without the buff, a beat of one second would give six firings in these 5.5 seconds. Here
        // two come before the skill stalls and two more once the buff has run out.
        Assert.Equal((2, 4), (stalled, Firings));
    }

    [Fact]
    public void A_delay_after_another_cast_counts_from_that_cast()
    {
        StartWith(
            Counting(Counter, SkillTrigger.AfterSkillCast, p2: Other, p3: 1),
            new SkillDp
            {
                id = Other, TriggerMethod = SkillTrigger.Delay, TriggerParam1 = 2, TargetMethod = SkillTarget.Self,
            });
        rig.Skill(rig.Player, Other);
        // The other skill acts at 2 seconds and this one a second later, at 3: not yet at 2.8, but
        // done by 3.2.
        rig.Seconds(2.8f);
        Assert.Equal(0, Firings);
        rig.Seconds(0.4f);
        Assert.Equal(1, Firings);
    }

    [Fact]
    public void A_chain_of_casts_stops_at_its_limit_and_leaves_nothing_behind()
    {
        // Acts and then casts itself again, so only the limit can end the chain.
        var echo = Counting(Other, SkillTrigger.None);
        (echo.End_2, echo.End_2_Param1) = (SkillAction.CastSkill, Other);
        // The cast replaces the starter's Lucky action, so it adds nothing to Firings. Its limit
        // of 3 allows three repeats after the first echo, four firings in all.
        var starter = Counting(Counter, SkillTrigger.OnCreate);
        (starter.End_1, starter.End_1_Param1, starter.End_1_Param4) = (SkillAction.CastSkill, Other, 3);
        StartWith(starter, echo);
        rig.Seconds(18);
        Assert.Equal(4, Firings);
        // Only the starter is left; each echo has been removed after its turn.
        Assert.Single(rig.All<Data_Skill>());
    }

    /// <summary>
    /// With monsters at 10 and 20 metres, a radius of 2 finds none. Three random casts find three,
    /// as a monster may be picked twice; setting the third parameter to 1 forbids that and leaves
    /// two. A least distance of 15 leaves just the one at 20.
    /// </summary>
    [Theory]
    [InlineData(SkillTarget.NearEnemy, 50, 0, 0, 1, 1)]
    [InlineData(SkillTarget.NearEnemy, 2, 0, 0, 1, 0)]
    [InlineData(SkillTarget.AllEnemy, 50, 0, 0, 1, 2)]
    [InlineData(SkillTarget.RandomEnemy, 0, 50, 0, 3, 3)]
    [InlineData(SkillTarget.RandomEnemy, 0, 50, 1, 3, 2)]
    [InlineData(SkillTarget.RandomEnemy, 15, 50, 1, 3, 1)]
    [InlineData(SkillTarget.LocalPlayerUpCount, 5, 10, 0.2, 1, 5)]
    [InlineData(SkillTarget.KilledEnemy, 0, 0, 0, 1, 0)]
    public void Targets_are_found_among_two_monsters(
        SkillTarget method, double p1, double p2, double p3, int casts, int found)
    {
        // The delay leaves time to add the monsters, which are created only after the skill has
        // started.
        var skill = Counting(Counter, SkillTrigger.Delay, 0.2);
        (skill.TargetMethod, skill.TargetParam1, skill.TargetParam2, skill.TargetParam3) = (method, p1, p2, p3);
        (skill.CastCount, skill.End_1) = (casts, SkillAction.AddEnemyBuffNextWave);
        StartWith(skill);
        rig.Monster(new Vector3(0, 0, 10));
        rig.Monster(new Vector3(0, 0, 20));
        rig.Seconds(0.5f);
        // The action stores one entry for each target it is given, so the length of this list is
        // the number found.
        Assert.Equal(found, rig.World.Player.EnemyWaveBuff.Count);
    }

    /// <summary>
    /// Walks through the enums themselves, so a newly added value without a rule makes this fail.
    /// </summary>
    [Fact]
    public void Every_trigger_target_action_and_buff_kind_has_a_rule()
    {
        var id = 100;
        SkillDp[] skills =
        [
            .. Enum.GetValues<SkillTrigger>().Select(trigger => Counting(id++, trigger, 1)),
            .. Enum.GetValues<SkillTarget>().Skip(1).Select(target => Changed(row => row.TargetMethod = target)),
            .. Enum.GetValues<SkillAction>().Select(action => Changed(row => row.End_1 = action)),
        ];
        // The ids count up from 100 across all three groups, so no row replaces another.
        rig.Rows(skills).Start();
        var caster = rig.Monster(new Vector3(0, 0, 10));
        Array.ForEach(skills, row => rig.Skill(caster, row.id));
        rig.Step();
        foreach (var trigger in Enum.GetValues<SkillTrigger>())
            SkillHelper.DoSkillTrigger(rig.World, caster, trigger, rig.World.Commands);
        rig.Step(2);

        Assert.DoesNotContain(rig.Errors, error => error.Contains("不存在的Skill") || error.Contains("Exception"));
        // The kinds that carry no parameters. The list must stay in the order of the enum's
        // values, because the comparison below is made element by element.
        EBuffType[] withoutData =
            [EBuffType.None, EBuffType.Fire, EBuffType.Ice, EBuffType.Lighting, EBuffType.Freeze, EBuffType.NianDan];
        Assert.Equal(withoutData, Enum.GetValues<EBuffType>()
            .Where(kind => BuffParameters.Of(new BuffCfg(new BuffDp { BuffType = kind }), 10) == null));

        SkillDp Changed(Action<SkillDp> change)
        {
            var row = Counting(id++, SkillTrigger.OnCreate);
            change(row);
            return row;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Freezes_that_are_lifted_in_a_pause_or_before_they_begin_leave_the_monster_free(bool inPause)
    {
        rig.Rows(new BuffDp { id = 1, BuffType = EBuffType.Freeze });
        rig.Rows(new BuffDp { id = 2, BuffType = EBuffType.Freeze });
        rig.Start();
        var monster = rig.Monster(new Vector3(0, 0, 10));
        rig.Buff(monster, 1);
        rig.Step(2);
        rig.Buff(monster, 2);
        if (inPause)
            rig.Step(2);
        else
            new SYSTEM_FactoryBuff(rig.World).Run(rig.World, 0);
        // Holds in both cases through the first freeze, which has begun either way.
        Assert.True(rig.World.IsFrozen(monster));

        rig.Global.InPause = inPause;
        BuffHelper.RemoveAllBuff(rig.World.Commands, monster);
        rig.World.Commands.Playback();
        // Stepped first under the pause, if there is one, and then without it, so a removal that
        // waits for the pause to end is still given time to finish.
        rig.Step(5);
        rig.Global.InPause = false;
        rig.Step(5);

        Assert.False(rig.World.IsFrozen(monster));
        Assert.Empty(rig.All<Properties_BuffTag>());
    }

    /// <summary>A skill that gives the wall a point of luck each time it acts.</summary>
    static SkillDp Counting(
        int id, SkillTrigger trigger, double p1 = 0, double p2 = 0, double p3 = 0, double p4 = 0) => new()
    {
        id = id,
        TriggerMethod = trigger,
        TriggerParam1 = p1,
        TriggerParam2 = p2,
        TriggerParam3 = p3,
        TriggerParam4 = p4,
        TargetMethod = SkillTarget.LocalPlayer,
        End_1 = SkillAction.AddAttr,
        End_1_Param1 = (int)EAttr.Lucky,
        End_1_Param2 = 1,
    };

    /// <summary>
    /// Needs at least one row, and only the first is given to the wall; the others are just known
    /// to the tables. The closing step means that an OnCreate skill may already have acted on
    /// return.
    /// </summary>
    void StartWith(params SkillDp[] rows)
    {
        rig.Rows(rows).Start();
        rig.Skill(rig.Player, rows[0].id);
        rig.Step();
    }
}
