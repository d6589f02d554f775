/*
 * Fills a popup for one monster from the arguments that show packs into a record. An unlocked
 * monster gets its kill count; a locked one gets a progress bar, the reward for filling it and the
 * place where the monster is first met. showGoal does more than return text, as it also switches
 * on and fills the bar, so onAwake must hide the bar before calling it. The model comes
 * separately, through a callback.
 */
namespace ts;

/// <summary>One monster: its model and story, and its kill count or what unlocks its card.</summary>
public sealed class UIMonsterInfo : UIObject
{
    PopupFrame m_frame = null!;
    FGameObject m_modelSlot = null!, m_lock = null!;
    FText m_desc = null!, m_lockDesc = null!, m_kill = null!, m_sliderText = null!;
    FSlider m_slider = null!;

    readonly record struct UIMonsterInfoArgs(
        int monsterId, MonsterClass classType, bool locked, bool inEndless, int openParam);

    /// <param name="openParam">The mission in which it is first met or, in the endless mode, the wave.</param>
    public static void show(int monsterId, MonsterClass classType, bool locked, bool inEndless, int openParam) =>
        G.UIManager.showWindow<UIMonsterInfo>(
            "UI/Prefab/UIMonsterInfo.prefab", UILayer.tips,
            new UIMonsterInfoArgs(monsterId, classType, locked, inEndless, openParam));

    public override void bind()
    {
        m_frame = new PopupFrame(this, "Popup", "Title", close: "Button_Close");
        m_modelSlot = findObject("Popup/modelSlot");
        m_desc = findText("Popup/Desc");
        m_lockDesc = findText("Popup/LockDesc");
        m_kill = findText("Popup/kill");
        m_lock = findObject("Popup/Lock");
        m_slider = findSlider("Popup/Slider");
        m_sliderText = findText("Popup/Slider/Txt");
    }

    public override void onAwake(object? args)
    {
        // Unboxing null to this struct throws, so the window has to be opened through show.
        var (monsterId, classType, locked, inEndless, openParam) = (UIMonsterInfoArgs)args!;
        var kills = CardsSystem.getMonsterKillCount(monsterId);
        m_frame.open(G.R("怪物详情"));
        m_desc.text = G.R(MonsterDp.GetDeploy(monsterId)?.desc);
        m_kill.text = locked ? "" : G.R("已击杀数量:{0}").Fill(kills);
        m_lock.SetActive(locked);
        // Hidden for an unlocked card, and also for a locked one whose class has no reward row.
        m_slider.SetActive(false);
        // Either half may be empty, when its table row is missing; the line break stays between
        // them.
        m_lockDesc.text = locked ? showGoal(classType, kills) + "\n" + firstMet(inEndless, openParam) : "";
        // The model can be put on the UI layer and into its slot no earlier than this callback,
        // which is where it is handed over.
        FModelHelper.ShowMonsterModel(monsterId, classType, locked, model =>
        {
            ObjectHelper.SetLayer(model, Layers.LayerUI);
            model.SetParent(m_modelSlot.Node);
        });
    }

    static string green(object value) => UIColorHelper.AddGreenLabel(TextTemplate.Plain(value));

    /// <summary>
    /// openParam is a wave number in the endless mode and a mission id otherwise, so the mission
    /// table must not be asked before inEndless is ruled out. An unknown mission gives an empty
    /// line.
    /// </summary>
    static string firstMet(bool inEndless, int openParam)
    {
        if (inEndless)
            return G.R("最早出现关卡: 生存模式第{0}波").Fill(green(openParam));
        if (MissionDp.GetDeploy(openParam) is not { } mission)
            return "";
        var stage = G.R(ItemsDeploy.GetDeployByTableId(EItemCategory.Mission, mission.id)?.name);
        // The inner text is filled before it is coloured, so number and name form one green label:
        // Idx 3 with the name X gives 第3关-X.
        return G.R("最早出现关卡: {0}").Fill(green(G.R("第{0}关-{1}").Fill(mission.Idx, stage)));
    }

    /// <returns>The line that tells the card's reward.</returns>
    string showGoal(MonsterClass classType, int kills)
    {
        // The reward table is keyed by the number of the monster's class, not by the monster, so
        // monsters of one class share goal and reward.
        if (MonsterCardRewardDeploy.GetDeploy((int)classType) is not { } goal)
        {
            Dbg.LogError("get MonsterCardRewardDeploy error, id:" + classType);
            return "";
        }

        m_slider.SetActive(true);
        UIHelper.showProgress(m_slider, m_sliderText, kills, goal.needCount);
        return G.R("激活后可获得{0}钻石").Fill(green(goal.diamond));
    }
}
