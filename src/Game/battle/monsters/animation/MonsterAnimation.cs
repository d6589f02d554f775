namespace Dots;

/// <summary>The clips of a monster's view, by their place in its list.</summary>
public enum MonsterClip
{
    Idle,
    Run,
    Hit,
    Attack,
    Skill1,
    Skill2,
    Die1,
    Die2,
    Die3,
    FallDie1,
    FallDie2,
    AltIdle,
    AltRun,
    AltHit,
    AltAttack,
}

/// <summary>How systems say what a monster is doing. They never choose clips themselves.</summary>
public static class MonsterAnimation
{
    /// <summary>Asks for an action to be shown from its start. A creature that is no monster ignores it.</summary>
    public static void Request(CommandBuffer commands, Entity monster, MonsterAnimator action)
    {
        // Events pile up behind a skill's clip, and a repeat of the newest changes nothing.
        var waiting = commands.World.Buffer<Event_MonsterAnimator>(monster);
        if (waiting.IsEmpty || waiting[^1].Event != action)
            commands.Enqueue(monster, new Event_MonsterAnimator { Event = action });
    }

    /// <summary>Asks for a looping action unless it is showing already.</summary>
    public static void Keep(CommandBuffer commands, Entity monster, MonsterAnimator action)
    {
        if (commands.World.Get<Properties_Monster>(monster).CurrentAnimation != action)
            Request(commands, monster, action);
    }

    /// <summary>Either pause holds every animation, the summons' too, as a freeze holds one.</summary>
    public static bool IsHeld(BattleWorld world, Entity monster) =>
        world.Global.InPause || world.Global.InMonsterPause || world.IsFrozen(monster);
}
