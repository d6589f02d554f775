namespace deploys;

/// <summary>The progress of one achievement or task.</summary>
public sealed class TaskItemStruct
{
    public int id;

    /// <summary>Progress towards the row's goal.</summary>
    public float p;

    /// <summary>One of <see cref="TaskState"/>.</summary>
    public int fin;
}

/// <summary>The time-limited tasks of a new player.</summary>
public sealed class GuideTaskStruct
{
    public bool active = true;
    public long activeTime;

    /// <summary>The final reward has been taken.</summary>
    public bool getReward;

    public List<TaskItemStruct> list = [];
}

/// <summary>Today's tasks.</summary>
public sealed class DailyTaskStruct
{
    public long lastRefresh;
    public List<TaskItemStruct> list = [];
}

/// <summary>The values of <see cref="TaskItemStruct.fin"/>.</summary>
public static class TaskState
{
    public const int Open = 0;
    public const int Done = 1;
    public const int Claimed = 2;
}
