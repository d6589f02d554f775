namespace Dots;

/// <summary>
/// What must be so for a system to run in a frame. Each implies an initialised mission and its config.
/// </summary>
[Flags]
public enum Needs
{
    Nothing = 0,
    Mission = 1,
    Player = 2 | Mission,
    Unpaused = 4 | Mission,
}

/// <summary>One rule of the battle, run once a frame at its place in <see cref="BattleSchedule"/>.</summary>
public abstract class BattleSystem
{
    public virtual Needs Needs => Needs.Mission;

    /// <summary>Changes that take effect as soon as <see cref="Update"/> returns.</summary>
    protected CommandBuffer Commands { get; private set; } = null!;

    public abstract void Update(float dt);

    /// <summary>Updates the system if it has what it needs, and plays its commands back.</summary>
    public void Run(BattleWorld world, float dt)
    {
        if (!world.Meets(Needs))
            return;
        Commands = world.Commands;
        try
        {
            Update(dt);
        }
        finally
        {
            Commands.Playback();
        }
    }
}
