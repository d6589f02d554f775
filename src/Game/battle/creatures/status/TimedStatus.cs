namespace Dots;

/// <summary>The rules that locks, taunts and pulls share.</summary>
public static class TimedStatus
{
    /// <summary>Advances a clock and answers whether it is past its duration. One of 0 or less is for ever.</summary>
    public static bool RunsOut(ref float timer, float duration, float dt)
    {
        if (duration <= 0)
            return false;
        timer += dt;
        return timer > duration;
    }

    /// <summary>The dead and the invincible shake off taunts and pulls.</summary>
    public static bool IsBeyondControl(BattleWorld world, Entity creature) =>
        world.IsDead(creature) || BuffHelper.GetHasBuff(world, creature, EBuffType.Invincible);
}
