namespace Dots;

/// <summary>Fits the length of a physics step to the frame rate, so that a slow device does fewer, longer steps.</summary>
public sealed partial class UISystem
{
    /// <summary>The level of a frame rate of 0, which a battle reads until its first second has been measured.</summary>
    public const int UnmeasuredLevel = 5;

    /// <summary>By level: the least frame rate that earns it, and its step in seconds. The last has no floor.</summary>
    static readonly (float MinFps, float Step)[] FpsLevels =
        [(50, 0.02f), (40, 0.025f), (30, 0.03f), (20, 0.04f), (10, 0.055f), (float.NegativeInfinity, 0.066f)];

    /// <summary>The level whose step was set last. It outlives the battle.</summary>
    static int _curFpsLevel;

    public static int FpsLevel(float fps)
    {
        var level = 0;
        while (fps < FpsLevels[level].MinFps)
            level++;
        return level;
    }

    public static float StepOf(int level) => FpsLevels[level].Step;

    void AdaptTimeStep()
    {
        var level = FpsLevel(SubFightSceneController.fps);
        if (level == _curFpsLevel)
            return;
        _curFpsLevel = level;
        world.FixedStep.Timestep = StepOf(level);
        Log.Warning($"change fix time step:{level}");
    }
}
