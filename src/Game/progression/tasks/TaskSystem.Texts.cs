/*
 * Builds the text of a task by filling its translated description with the values that its
 * condition calls for. DescriptionValues chooses those values and getTaskDesc colours and inserts
 * them.
 */
namespace ts;

public static partial class TaskSystem
{
    /// <summary>
    /// These two are values of a KillEnemy task's first parameter.
    /// </summary>
    const int KilledByDrone = 1;
    const int KilledByCrit = 2;

    /// <summary>A task's translated description, with its numbers and names in green.</summary>
    public static string getTaskDesc(BaseTaskDeploy dp)
    {
        // An undefined condition is logged and gives an empty text, so a bad row does not stop the
        // screen.
        if (!Enum.IsDefined(dp.condition))
        {
            Dbg.LogError($"achievement desc error, condition:{dp.condition}");
            return "";
        }

        var values = DescriptionValues(dp).Select(value => UIColorHelper.AddGreenLabel(TextTemplate.Plain(value)));
        return G.R(dp.desc).Fill([.. values]);
    }

    /// <summary>
    /// The order of the values must match the placeholders in the description, so goal comes first
    /// for some conditions and second for others. Arms with a guard fall through to the goal alone:
    /// a PassMission task with parameter 0 means any mission and shows only its count.
    /// </summary>
    static object[] DescriptionValues(BaseTaskDeploy task)
    {
        var goal = UIHelper.doTransNumTo_K_M(task.sum);
        var id = (int)task.param1;
        return task.condition switch
        {
            ETaskCondition.PassMission or ETaskCondition.PassMissionHard or ETaskCondition.PassMissionEvil
                when id != 0 => [StageNumber(id)],
            ETaskCondition.PassEndlessWave or ETaskCondition.SameTurret or ETaskCondition.SameFullLevelGun
                or ETaskCondition.PassMissionMaterial => [task.param1],
            ETaskCondition.KillEnemy when id != 0 => [goal, KillSourceName(id)],
            ETaskCondition.LeaderKillEnemy => [G.R(LeaderDeploy.GetDeploy(id)?.Name), goal],
            ETaskCondition.AttrGreater when AttrDp.GetDeploy((EAttr)id) is { } attr =>
                [G.R(attr.Name), attr.IsPercent ? UIHelper.toPercent(task.param2) : task.param2],
            ETaskCondition.SameComboGun => [task.param2, G.R(GunComboDp.GetDeploy((EAttr)id)?.Name)],
            ETaskCondition.GunKillEnemy => [G.R(ItemsDeploy.GetDeploy(id)?.name), goal],
            ETaskCondition.BulletKillEnemy => [UIAttrHelper.getElementName((EElementType)id), goal],
            ETaskCondition.GunTypeKillEnemy => [goal, UIAttrHelper.getGunTypeFullName((GunType)id)],
            ETaskCondition.GunStarUp => [goal, task.param1],
            _ => [goal],
        };
    }

    /// <summary>
    /// A task shows the mission's Idx, not its id. A missing mission goes to Refuse with a message.
    /// </summary>
    static int StageNumber(int missionId) => MissionDp.GetDeploy(missionId)?.Idx
        ?? Transaction.Refuse(missionId, $"get task desc error, pass mission, param1:{missionId}");

    /// <summary>
    /// An unknown source gives an empty name.
    /// </summary>
    static string KillSourceName(int source) => source switch
    {
        KilledByDrone => G.R("无人机或炮塔"),
        KilledByCrit => G.R("暴击"),
        _ => "",
    };
}
