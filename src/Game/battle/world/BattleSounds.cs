namespace Dots;

/// <summary>Sound requests of the battle.</summary>
public static class BattleSounds
{
    /// <summary>Asks for one sound of a list, if it has any. The draw is made even when the game is muted.</summary>
    /// <returns>The id that was drawn, or 0.</returns>
    public static int PlayOneOf(BattleWorld world, SoundFrom channel, in IntRandomArray sounds, ref RandomSeed random,
        CommandBuffer commands, bool loop = false)
    {
        var id = CacheHelper.RandomInt(ref random, sounds);
        if (id > 0)
            commands.Append(world.Mission, new Buffer_PlaySound { From = channel, SoundId = id, IsLoop = loop });
        return Math.Max(0, id);
    }
}
