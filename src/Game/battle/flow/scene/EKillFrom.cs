namespace deploys;

/// <summary>The kinds of kill that a task can ask for.</summary>
public enum EKillFrom
{
    None,
    Drone,
    Crit,
}
