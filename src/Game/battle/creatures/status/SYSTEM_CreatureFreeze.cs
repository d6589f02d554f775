namespace Dots;

/// <summary>Keeps each creature's list of freezes. A creature is frozen for as long as it has any.</summary>
public sealed class SYSTEM_CreatureFreeze(BattleWorld world) : BattleSystem
{
    public override Needs Needs => Needs.Unpaused;

    public override void Update(float dt)
    {
        // Entries come first, so that a freeze that begins and ends within one frame does not stay for good.
        foreach (var creature in world.Enabled<Data_EnterFreezeTag>())
            Enter(creature, world.Get<Data_EnterFreezeTag>(creature));
        foreach (var creature in world.Enabled<Data_ExitFreezeTag>())
            Exit(creature, world.Get<Data_ExitFreezeTag>(creature).Uid);
    }

    void Enter(Entity creature, in Data_EnterFreezeTag request)
    {
        Commands.Disable<Data_EnterFreezeTag>(creature);
        if (world.IsDead(creature))
            return;
        world.Append(creature, new Data_StatusFreeze(request.Uid, request.BanCollisionDamage, request.BanRepel));
        Commands.Disable<Data_StatusRepel>(creature);
    }

    void Exit(Entity creature, uint uid)
    {
        Commands.Disable<Data_ExitFreezeTag>(creature);
        var freezes = world.Buffer<Data_StatusFreeze>(creature);
        for (var i = freezes.Count - 1; i >= 0; i--)
        {
            if (freezes[i].Uid == uid)
                freezes.RemoveAt(i);
        }
    }
}
