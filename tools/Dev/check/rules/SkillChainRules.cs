/*
 * Treats skills as a graph and looks for ways round it. Each rule picks what counts as a step from
 * one skill to the next (a cast, an event heard, a skill given or attached), Reach collects what
 * lies along those steps, and the rule reports a skill or buff that its own effects would set off
 * again. Unlimited picks the listeners that no trigger count stops. The tables are only read.
 */
namespace Palisade.Dev;

/// <summary>No skill may set itself off without end, directly or by way of others.</summary>
static class SkillChainRules
{
    /// <summary>A chain's limit counts only the casts of its root, the first skill that is cast.</summary>
    [CheckRule]
    static void CastCyclesPassTheirRootAndHaveALimit(ContentCheck check)
    {
        // One entry for each cast in a slot of a skill with a trigger. Skills without one start no
        // chain, but are still met as members of other chains.
        var chains =
            from skill in check.Rows<SkillDp>()
            where skill.TriggerMethod != SkillTrigger.None
            from slot in SkillSlot.Of(skill)
            from root in slot.Casts
            select (skill, slot, root);
        foreach (var (skill, slot, root) in chains)
        {
            var members = Reach(root, Casts);
            // Leaving out steps to the root means that a cycle found this way does not pass it, so
            // the cast limit would not count its rounds.
            IEnumerable<SkillDp> CastsBesideRoot(SkillDp member) => Casts(member).Where(next => next != root);

            // If A casts B and B casts A, the members of root A are B and A, so the slot that
            // casts A needs a limit.
            if (members.Contains(root) && slot.CastLimit == 0)
                check.Report(skill, slot.Column, $"skill {root.id} comes round without end: give the cast a limit");
            // If A casts B, B casts C and C casts B, the cycle misses root A and is reported even
            // with a limit. Only the first such member is named.
            if (members.FirstOrDefault(member => Reach(member, CastsBesideRoot).Contains(member)) is { } loose)
                check.Report(skill, slot.Column, $"skill {loose.id} comes round without end, past the root {root.id}");
        }
    }

    [CheckRule]
    static void ListenersDoNotHearTheirOwnCasts(ContentCheck check)
    {
        var listeners = Unlimited(check, SkillTrigger.AfterSkillCast).ToList();
        foreach (var listener in listeners.Where(skill => Reach(skill, SetsOff).Append(skill).Any(Hears(skill))))
            check.Report(listener, nameof(listener.TriggerParam2), "its own cast sets it off again, without end");

        // A skill leads on to those it casts and to the unlimited listeners that hear it.
        // Listeners with a trigger limit are not followed, since their limit ends the chain.
        IEnumerable<SkillDp> SetsOff(SkillDp skill) =>
            Casts(skill).Concat(listeners.Where(other => Hears(other)(skill)));

        static Func<SkillDp, bool> Hears(SkillDp listener) =>
            cast => listener.TriggerParam1.Admits(cast.ClassId) && listener.TriggerParam2.Admits(cast.id);
    }

    [CheckRule]
    static void ListenersDoNotHearTheirOwnBullets(ContentCheck check)
    {
        foreach (var listener in Unlimited(check, SkillTrigger.OnBulletCreate))
        {
            // The fifth parameter spares the skill's own bullets, but not those of the skills that it casts.
            var shooters = Reach(listener, Casts);
            // Reach builds a new set on each call, so adding to it here changes nothing elsewhere.
            if (!listener.TriggerParam5.IsOn)
                shooters.Add(listener);
            // Both the bullet's id and its class must be admitted for the listener to hear it. A
            // slot that shoots nothing is passed over.
            var hearsOne = shooters.SelectMany(SkillSlot.Of).Any(slot => slot.Shoots is { } bullet
                && listener.TriggerParam3.Admits(bullet.id) && listener.TriggerParam4.Admits(bullet.ClassId));
            check.Require(
                !hearsOne, listener, nameof(listener.TriggerParam5), "its own bullets set it off again, without end");
        }
    }

    [CheckRule]
    static void SkillsDoNotGiveThemselves(ContentCheck check)
    {
        foreach (var skill in check.Rows<SkillDp>().Where(skill => Reach(skill, GivesAtOnce).Contains(skill)))
            check.Report(skill, nameof(skill.TriggerMethod), "each copy gives the next, without end");

        // Only a given skill that fires on creation carries the chain on; any other trigger waits
        // for its event. So A giving B and B giving A is reported only where both have OnCreate.
        static IEnumerable<SkillDp> GivesAtOnce(SkillDp skill) => SkillSlot.Of(skill)
            .SelectMany(slot => slot.Gives)
            .Where(given => given.TriggerMethod == SkillTrigger.OnCreate);
    }

    [CheckRule]
    static void BoundSkillsDoNotBindAgain(ContentCheck check)
    {
        var bindings = check.Rows<BuffDp>().Where(buff => buff.BuffType == EBuffType.BindSkill).ToList();
        foreach (var buff in bindings)
        {
            // If this buff attaches S, S matches a second buff that attaches T, and T matches this
            // buff, S would be attached again. An id without a skill row is not reported here.
            if (Attached(buff) is { } first && Reach(first, Brings).Append(first).Any(skill => Matches(buff, skill)))
                check.Report(buff, nameof(buff.Param3), "the skill that it attaches matches it again, without end");
        }

        IEnumerable<SkillDp> Brings(SkillDp skill) =>
            bindings.Where(buff => Matches(buff, skill)).Select(Attached).OfType<SkillDp>();

        static SkillDp? Attached(BuffDp buff) => SkillDp.GetDeploy(buff.Param1.AsInt);

        static bool Matches(BuffDp buff, SkillDp skill) =>
            buff.Param2.Admits(skill.ClassId) && buff.Param3.Admits(skill.id);
    }

    /// <summary>
    /// A MaxTriggerCount of 0 or less counts as no limit.
    /// </summary>
    static IEnumerable<SkillDp> Unlimited(ContentCheck check, SkillTrigger trigger) =>
        check.Rows<SkillDp>().Where(skill => skill.TriggerMethod == trigger && skill.MaxTriggerCount <= 0);

    static IEnumerable<SkillDp> Casts(SkillDp skill) => SkillSlot.Of(skill).SelectMany(slot => slot.Casts);

    /// <summary>The skills one or more steps on. The start is among them only if it lies on a cycle.</summary>
    static HashSet<SkillDp> Reach(SkillDp start, Func<SkillDp, IEnumerable<SkillDp>> step)
    {
        var reached = new HashSet<SkillDp>();
        var waiting = new Queue<SkillDp>([start]);
        while (waiting.TryDequeue(out var skill))
        {
            // Add is false for a skill already reached, so each is queued once at most after the
            // start and the walk ends even on a cycle. The start is queued but not marked as
            // reached: A to B gives only B, while A to B to A gives both.
            foreach (var next in step(skill).Where(reached.Add))
                waiting.Enqueue(next);
        }
        return reached;
    }
}
