/*
 * Holds the rows for achievements, daily tasks and newcomers' tasks, which share the condition and
 * target fields of BaseTaskDeploy. A class can have only one base, so the task rows cannot also
 * derive from Deploy; they declare their own static lookups over TableOf, which finds the table
 * through the Table attribute. Daily tasks are tied to a pool by group, and the reward columns
 * become item lists through RewardList.Of.
 */
namespace deploys;

/// <summary>What every task has: the thing it counts and the <c>sum</c> to reach.</summary>
public abstract class BaseTaskDeploy : DeployBase
{
    public ETaskCondition condition;
    public float param1, param2, param3;
    public int sum;
    [Translated] public string desc;
}

/// <summary>An achievement, what it unlocks, and its ids at the game services.</summary>
[Table("Task/Achievement")]
public sealed class AchievementDeploy : BaseTaskDeploy
{
    /// <summary>
    /// Remains the key column although the base class has fields too, because KeyOf looks only at
    /// fields that the row class itself declares.
    /// </summary>
    public int id;
    public int sort;
    public EAchievementUnlock unlockType;
    public int unlockId;
    public string google;
    public string ios_steam;

    public static TableT<AchievementDeploy>? GetTable() => TableOf<AchievementDeploy>.Load();

    public static AchievementDeploy? GetDeploy(int id) => GetTable()?[id];

    public static List<AchievementDeploy> GetDeployList() => ListOf(GetTable());

    /// <summary>
    /// Scans the rows in table order with an exact, case-sensitive comparison and returns the first
    /// match, or null when there is no match or no table.
    /// </summary>
    public static AchievementDeploy? GetDeployByGoogleId(string googleId) =>
        GetTable()?.FirstOrDefault(row => row.google == googleId);

    public static AchievementDeploy? GetDeployByBattleItemId(int battleItemId) =>
        Unlocking(EAchievementUnlock.BattleItem, battleItemId);

    public static AchievementDeploy? GetDeployByModuleId(int unlockId) =>
        Unlocking(EAchievementUnlock.Module, unlockId);

    /// <summary>
    /// Both the type and the id must match, because an id alone does not tell a module from a
    /// battle item: a row that unlocks module 3 is no answer for battle item 3. If two rows unlock
    /// the same thing, the first one in the table is returned.
    /// </summary>
    static AchievementDeploy? Unlocking(EAchievementUnlock type, int id) =>
        GetTable()?.FirstOrDefault(row => row.unlockType == type && row.unlockId == id);
}

/// <summary>A pool of daily tasks and how many are drawn from it.</summary>
[Table("Task/DailyTaskGroup")]
public sealed class DailyTaskGroupDeploy : Deploy<DailyTaskGroupDeploy>
{
    public int id;
    public int count;
    [IdOf<ItemsDeploy>] public int needItemId;
}

/// <summary>A daily task.</summary>
[Table("Task/DailyTask")]
public sealed class DailyTaskDeploy : BaseTaskDeploy
{
    public int id;
    [IdOf<DailyTaskGroupDeploy>] public int group;
    [IdOf<ItemsDeploy>] public int reward1;
    public int count1;
    [IdOf<ItemsDeploy>] public int reward2;
    public int count2;
    [IdOf<ItemsDeploy>] public int reward3;
    public int count3;

    public static TableT<DailyTaskDeploy>? GetTable() => TableOf<DailyTaskDeploy>.Load();

    public static DailyTaskDeploy? GetDeploy(int id) => GetTable()?[id];

    /// <summary>
    /// Returns the whole pool of the group, in a new list; the group's count is not applied here,
    /// so drawing that many is left to the caller. An id that no task names gives an empty list.
    /// </summary>
    public static List<DailyTaskDeploy> GetDeployList(int groupId) =>
        ListOf(GetTable()).FindAll(task => task.group == groupId);

    public List<ItemStruct> GetDrops() => RewardList.Of((reward1, count1), (reward2, count2), (reward3, count3));
}

/// <summary>The prize for the medals of a newcomer's tasks.</summary>
[Table("Task/GuideTask")]
public sealed class GuideTaskDeploy : SingleDeploy<GuideTaskDeploy>
{
    public int id;
    [IdOf<ItemsDeploy>] public int medalId;
    public int medalCost;
    [IdOf<ItemsDeploy>] public int rewardId;
    public int rewardCount;
    public int timeLimit;
}

/// <summary>A newcomer's task.</summary>
[Table("Task/GuideTaskList")]
public sealed class GuideTaskListDeploy : BaseTaskDeploy
{
    public int id;
    [IdOf<ItemsDeploy>] public int reward1;
    public int count1;
    [IdOf<ItemsDeploy>] public int reward2;
    public int count2;
    [IdOf<ItemsDeploy>] public int reward3;
    public int count3;

    public static TableT<GuideTaskListDeploy>? GetTable() => TableOf<GuideTaskListDeploy>.Load();

    public static GuideTaskListDeploy? GetDeploy(int id) => GetTable()?[id];

    public static List<GuideTaskListDeploy> GetDeployList() => ListOf(GetTable());

    /// <summary>
    /// Skips pairs without a positive id and count, so a task with only reward2 filled gives a list
    /// of one item.
    /// </summary>
    public List<ItemStruct> GetDrops() => RewardList.Of((reward1, count1), (reward2, count2), (reward3, count3));
}
