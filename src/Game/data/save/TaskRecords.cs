namespace deploys;

/// <summary>The progress of one achievement or task.</summary>
public sealed class TaskItemStruct
{
    /// <summary>A row of the task's table; achievements, guide tasks and daily tasks have a table each.</summary>
    [Whole(0, int.MaxValue)] public int id;

    /// <summary>Progress towards the row's goal.</summary>
    [Fraction(0, float.MaxValue)] public float p;

    /// <summary>One of <see cref="TaskState"/>.</summary>
    [Whole(TaskState.Open, TaskState.Claimed)] public int fin;
}

/// <summary>The time-limited tasks of a new player.</summary>
public sealed class GuideTaskStruct
{
    public bool active = true;
    [Time] public long activeTime;

    /// <summary>The final reward has been taken.</summary>
    public bool getReward;

    [Most<GuideTaskListDeploy>, Unique(nameof(TaskItemStruct.id))] public List<TaskItemStruct> list = [];
}

/// <summary>Today's tasks.</summary>
public sealed class DailyTaskStruct
{
    [Time] public long lastRefresh;

    /// <summary>
    /// Each group's draws of the day. A group with fewer tasks than draws repeats its last task, so ids may repeat.
    /// </summary>
    [Most<DailyTaskGroupDeploy>(Sum = nameof(DailyTaskGroupDeploy.count))] public List<TaskItemStruct> list = [];
}

/// <summary>The values of <see cref="TaskItemStruct.fin"/>.</summary>
public static class TaskState
{
    public const int Open = 0;
    public const int Done = 1;
    public const int Claimed = 2;
}
