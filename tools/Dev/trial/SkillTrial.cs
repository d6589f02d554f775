using static deploys.SkillAction;

namespace Palisade.Dev;

/// <summary>One row whose skill was tried, and what of it was seen.</summary>
public sealed record SkillRow(string Name, List<Sight> Sights, List<Sight> Unseen, List<string> Errors)
{
    public bool Seen => Unseen.Count == 0 && Errors.Count == 0 && Sights.Count > 0;

    public override string ToString() => Seen
        ? $"seen      {Name}"
        : $"not seen  {Name}: " + string.Join("; ", Unseen.Select(sight => sight.ToString())
            .Concat(Sights.Count == 0 ? ["it has no action"] : []).Concat(Errors.Distinct().Select(e => "error " + e)));
}

/// <summary>
/// Starts a battle for each battle item, hero skill and monster skill, plays until the skill should have acted, and
/// looks for what each of its actions does: an attribute changed, a buff, bullet, summon or effect made, a hit, a heal.
/// </summary>
public sealed class SkillTrial
{
    const float WallHp = 20_000, DamagedWall = 0.6f, LowWall = 0.25f, BlowShare = 0.1f;
    const float BlowsSeconds = 20, WaveSeconds = 1, ApproachSeconds = 4, CrowdSeconds = 15;
    const float Tough = 100_000, Frail = 40;
    /// <summary>Where walkers are let loose, in metres from the wall, and their lanes across the field.</summary>
    const float NearestCrowd = 12;
    const int LaneSpan = 4, LaneStep = 2;
    const float MonsterHp = 1500, MonsterApproach = 15, RifleSeconds = 8, VolleySeconds = 8;
    const float BigWall = 1_000_000, WoundedShare = 0.7f, CompanionSpacing = 1.5f;

    /// <summary>How long the wall stands before it takes the skill, so that its hit points are settled.</summary>
    const float SettleSeconds = 0.5f;

    public List<SkillRow> Rows { get; } = [];

    /// <summary>Changes the shipped tables before each battle, to try rows that are not shipped.</summary>
    public Action? Tables { get; init; }

    public void Run(Func<string, bool>? only = null)
    {
        HeadlessBattle.StartShipped();
        Tables?.Invoke();
        var items = BattleItemDp.GetDeployList()
            .Select(item => ($"item {item.id} {Named(item.skillId)}", item.skillId));
        var heroes = LeaderSkillDeploy.GetDeployList().Where(row => row.SkillId > 0)
            .Select(row => ($"hero {row.LeaderId} {Named(row.SkillId)}", row.SkillId));
        var monsters = MonsterDp.GetDeployList().Where(row => row.Skills is { Length: > 0 })
            .SelectMany(row => row.Skills!.Select(skill => (row, skill))).ToList();
        var summoners = Summoners();

        foreach (var (name, skill) in items.Concat(heroes).ToList())
            Try(name, () => AtTheWall(skill, Sight.AllOf(skill)));
        foreach (var (monster, skill) in monsters)
        {
            var name = $"monster {monster.id} {Named(skill)}";
            if (only != null && !only(name))
                continue;
            if (summoners.TryGetValue(monster.id, out var summoner))
                Try(name, () => AtTheWall(summoner, Sight.AllOf(skill)));
            else
                Try(name, () => Against(monster.id, Sight.AllOf(skill)));
        }

        void Try(string name, Func<(SightWatch, TrialField, List<Sight>)> play)
        {
            if (only != null && !only(name))
                return;
            var (watch, field, sights) = play();
            var unseen = sights.FindAll(sight => !watch.Saw(sight));
            Rows.Add(new(name, sights, unseen, field.Errors));
            Console.Error.WriteLine(Rows[^1]);
        }
    }

    static string Named(int skill) => $"skill {skill} ({SkillDp.GetDeploy(skill)?.Name})";

    /// <summary>The skills that put a monster of the player's side on the field, by the monster.</summary>
    static Dictionary<int, int> Summoners()
    {
        var summoners = new Dictionary<int, int>();
        var items = BattleItemDp.GetDeployList().Select(item => item.skillId)
            .Concat(LeaderSkillDeploy.GetDeployList().Select(row => row.SkillId));
        foreach (var skill in items)
        {
            foreach (var sight in Sight.AllOf(skill).Where(sight => sight.Kind == SightKind.Creature
                && sight.Action is SummonDrone or SummonTurret or SummonLandmine or SummonMonster))
                summoners.TryAdd(sight.Ids.FirstOrDefault(), skill);
        }
        return summoners;
    }

    /// <summary>
    /// A skill of the wall: first a brute knocks the wall down to a quarter, then a wave starts and a row of walkers
    /// crosses the field unopposed, then every gun fires at a crowd of frail walkers.
    /// </summary>
    (SightWatch, TrialField, List<Sight>) AtTheWall(int skill, List<Sight> sights)
    {
        var watch = new SightWatch();
        var field = new TrialField(WallHp, watch.Schedule, Tables);
        for (var time = 0f; time < SettleSeconds; time += TrialField.Dt)
            field.Step();
        ref var wall = ref field.Creature(field.Player);
        wall.CurHp = wall.FullHp * DamagedWall;
        watch.Begin(field.World, field.Player);
        field.Skill(field.Player, skill);

        var brute = watch.Released(field.Release(TrialField.Walker, new Vector3(0, 0, 3), Tough));
        field.Step();
        field.Creature(brute).Atk = field.Creature(field.Player).FullHp * BlowShare;
        if (!Play(field, watch, sights, BlowsSeconds, () => field.Creature(field.Player).HpShare < LowWall))
        {
            field.Creature(brute).Atk = 0;
            field.Creature(brute).CurHp = 1;
            SkillHelper.DoSkillTrigger(field.World, field.Player, SkillTrigger.OnWaveStart, field.World.Commands);
            field.World.Commands.Playback();
            if (Play(field, watch, sights, WaveSeconds) || Approach(field, watch, sights))
                return (watch, field, sights);
            field.ArmWithEveryGun();
            for (var second = 0; second < CrowdSeconds && !Play(field, watch, sights, 1); second++)
            {
                for (var lane = -LaneSpan; lane <= LaneSpan; lane += LaneStep)
                    watch.Released(field.Release(TrialField.Walker, new Vector3(lane, 0, NearestCrowd), Frail));
            }
        }
        return (watch, field, sights);
    }

    /// <summary>A row of walkers crosses the field before any gun fires, as a wave does over mines.</summary>
    static bool Approach(TrialField field, SightWatch watch, List<Sight> sights)
    {
        var row = new List<Entity>();
        for (var lane = -LaneSpan; lane <= LaneSpan; lane += LaneStep)
            row.Add(watch.Released(field.Release(TrialField.Walker, new Vector3(lane, 0, NearestCrowd), Tough)));
        var seen = Play(field, watch, sights, ApproachSeconds);
        foreach (var walker in row)
        {
            if (field.World.IsCreature(walker))
                field.Creature(walker).CurHp = 1;
        }
        return seen;
    }

    /// <summary>
    /// A monster's skill: it walks up to the wall with two companions, then two more join it, all of them are
    /// wounded and one rifle wears them down, then every gun fires.
    /// </summary>
    (SightWatch, TrialField, List<Sight>) Against(int monster, List<Sight> sights)
    {
        var watch = new SightWatch();
        var field = new TrialField(BigWall, watch.Schedule, Tables);
        watch.Begin(field.World, default);
        var trialled = watch.Released(field.Release(monster, new Vector3(0, 0, 28), MonsterHp));
        Accompany(field, watch, trialled);
        if (Play(field, watch, sights, MonsterApproach))
            return (watch, field, sights);
        // The first companions have walked on, so fresh ones stand by it for what it does to those near it.
        Accompany(field, watch, trialled);
        Wound(field);
        field.Gun(TrialField.PlainRifle, 0);
        if (Play(field, watch, sights, RifleSeconds))
            return (watch, field, sights);
        field.ArmWithEveryGun();
        Play(field, watch, sights, VolleySeconds);
        return (watch, field, sights);
    }

    static void Accompany(TrialField field, SightWatch watch, Entity monster)
    {
        if (!field.World.IsCreature(monster))
            return;
        var place = field.World.PositionOf(monster);
        foreach (var side in (ReadOnlySpan<float>)[-CompanionSpacing, CompanionSpacing])
            watch.Released(field.Release(TrialField.Walker, place + new Vector3(side, 0, CompanionSpacing), MonsterHp));
    }

    /// <summary>Takes a share of every monster's hit points, so that a heal can show.</summary>
    static void Wound(TrialField field)
    {
        foreach (var monster in field.World.With<MonsterEnemy>())
        {
            ref var body = ref field.Creature(monster);
            body.CurHp = Math.Min(body.CurHp, body.FullHp * WoundedShare);
        }
    }

    /// <summary>Steps for a time, or until all is seen or the condition holds. Answers whether all is seen.</summary>
    static bool Play(TrialField field, SightWatch watch, List<Sight> sights, float seconds, Func<bool>? until = null)
    {
        for (var time = 0f; time < seconds; time += TrialField.Dt)
        {
            field.Step();
            watch.WatchAttrs(field.World, sights);
            if (sights.TrueForAll(watch.Saw))
                return true;
            if (until?.Invoke() == true)
                return false;
        }
        return false;
    }
}
