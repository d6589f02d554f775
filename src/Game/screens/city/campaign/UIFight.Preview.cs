/*
 * Fills the preview part of the stage screen. bindPreview must run first to find the widgets;
 * after that, each refresh method can be called on its own. Icons are kept in m_monsterIcons and
 * m_firstRewardIcons, so that the next refresh can close them before it makes new ones.
 */
namespace ts;

// What the stage in focus holds: monsters, first-clear rewards and the difficulty's modifiers.
public sealed partial class UIFight
{
    /// <summary>
    /// WordSlots must match the prefab's labels, which bindPreview finds as DiffTxt1 to DiffTxt3.
    /// </summary>
    const int WordSlots = 3, MostCentredMonsters = 5;

    readonly List<FText> m_txtDifficult = [];
    readonly List<UIMonsterIcon> m_monsterIcons = [];
    readonly List<UIObject> m_firstRewardIcons = [];
    FText m_monsterGridTitle = null!, m_firstRewardTxt = null!;
    FGameObject m_monsterGrid = null!, m_firstRewardRoot = null!, m_firstRewardGrid = null!;

    /// <summary>The achievements that passing a mission completes.</summary>
    public static IEnumerable<AchievementDeploy> unlocksOf(int missionId) => AchievementDeploy.GetDeployList()
        .Where(row => row.condition == ETaskCondition.PassMission && (int)row.param1 == missionId);

    /// <summary>Bosses, then elites, then small monsters; of a group of look-alikes only one.</summary>
    static IEnumerable<(int id, EMonsterIconMode mode, int count)> lineUp(MissionDp mission)
    {
        foreach (var (id, count) in mission.GetBossMonsters().CountBy(id => id))
            yield return (id, EMonsterIconMode.Boss, count);
        foreach (var (id, count) in mission.GetEliteMonsters().OrderDescending().CountBy(id => id))
            yield return (id, EMonsterIconMode.Elite, count);

        // Repeats are dropped here, so a normal monster gets one icon with a count of 1 however
        // often it is listed.
        var byElite = mission.GetNormalMonsters().Distinct()
            .ToLookup(id => MonsterDp.GetMonsterClassById(id) == MonsterClass.Elite);
        foreach (var id in byElite[true])
            yield return (id, EMonsterIconMode.Elite, 1);

        // Sorting before grouping fixes each monster's place in its group by id, highest first.
        var groups = byElite[false].OrderDescending().GroupBy(id => MonsterDp.GetDeploy(id)?.group ?? 0);
        foreach (var group in groups.OrderBy(group => group.Key))
        {
            // Group 0 counts as ungrouped and shows in full. Other groups show the place given by
            // the mission: for ids 30, 20, 10 and mission 7, 7 % 3 = 1 picks 20.
            foreach (var id in group.Where((_, place) => group.Key == 0 || place == mission.id % group.Count()))
                yield return (id, EMonsterIconMode.Normal, 1);
        }
    }

    void bindPreview()
    {
        m_monsterGridTitle = findText("Bg/MonsterScroll/Title");
        m_monsterGrid = findObject("Bg/MonsterScroll/Viewport/Content");
        m_firstRewardRoot = findObject("Bg/Reward");
        m_firstRewardTxt = findText("Bg/Reward/txt");
        m_firstRewardGrid = findObject("Bg/Reward/slot");
        m_txtDifficult.AddRange(Enumerable.Range(1, WordSlots).Select(slot => findText("Bg/DiffTxt" + slot)));
    }

    void refreshMonsterIcons(int missionId, bool locked)
    {
        m_monsterIcons.closeAll();
        // The old icons are already closed, so an unknown mission leaves the grid empty.
        if (MissionDp.GetDeploy(missionId) is not { } mission)
            return;
        foreach (var (id, mode, count) in lineUp(mission))
            UIMonsterIcon.create(m_monsterGrid.Node, layer, id, mode, locked, count).keptIn(m_monsterIcons);
        // Up to five icons sit centred; from the sixth on, the grid is held by its top left
        // corner.
        m_monsterGrid.Node.Pivot = (m_monsterIcons.Count <= MostCentredMonsters ? Align.Center : Align.TopLeft).Point();
    }

    void refreshFirstRewards(ItemsDeploy stage, Difficult diff)
    {
        var slot = m_firstRewardGrid.Node;
        m_firstRewardIcons.closeAll();
        if (diff == Difficult.Normal && !StageSystem.checkPassed(stage.id, diff))
        {
            // Two ids are in play: tableId names the mission for achievements, while id finds the
            // stage's progress and rewards.
            foreach (var unlock in unlocksOf(stage.tableId))
                UITaskItem.createUnlockIcon(slot, layer, unlock).keptIn(m_firstRewardIcons);
        }

        if (StageSystem.hasFirstReward(stage.id, diff)
            && MissionRewardDeploy.GetDeploy(stage.id) is { } rewards
            && MissionRewardDeploy.getFirstPassReward(rewards, diff) is { } reward)
            UIRewardIcon.createCube(slot, layer, reward).keptIn(m_firstRewardIcons);

        m_firstRewardIcons.ForEach(icon => UIAniHelper.doScaleOpen(icon.root));
        m_firstRewardRoot.SetActiveByCanvasGroup(m_firstRewardIcons.Count > 0);
    }

    void refreshDifficultInfo(int missionId, Difficult diff, bool open)
    {
        var words = StageSystem.getMissionWords(missionId, diff);
        foreach (var (slot, label) in m_txtDifficult.Index())
        {
            // With one modifier, slot 0 shows it and slots 1 and 2 are blanked; modifiers past the
            // third are not shown. A stage that is not open shows question marks, which give away
            // how many there are but not their names.
            if (slot >= words.Count)
                label.text = "";
            else if (DailyMissionWordDp.GetDeploy(words[slot]) is { } word)
                label.text = open ? G.R(word.Name) : "??????";
            else
                Dbg.LogError("DailyMissionWordDeploy get error, id:" + words[slot]);
        }
    }
}
