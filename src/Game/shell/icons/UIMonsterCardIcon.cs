/*
 * Draws a monster's codex card with its model, new mark and progress towards unlocking. onAwake
 * stores the data, reads the lock state once and then fills the model and the marks. Afterwards
 * the red-tip event updates only the marks, while the owner can rebuild or drop the model through
 * refreshModel and disposeModel.
 */
namespace ts;

/// <summary>A card of the monster codex: the model, and how many kills are still needed to unlock it.</summary>
public sealed class UIMonsterCardIcon : UIObject
{
    FButton m_btn = null!;
    FGameObject m_modelSlot = null!, m_newIcon = null!, m_lockRoot = null!;
    FSlider m_slider = null!;
    FText m_sliderText = null!;
    CardsSystem.CardMonsterCacheInfo m_data = null!;
    MonsterClass m_classType;
    /// <summary>
    /// Read once in onAwake and shared by the mask, the model and the popup, so the three agree;
    /// refreshRedDots doesn't change it.
    /// </summary>
    bool m_locked;
    Node? m_model;

    sealed record UIMonsterCardIconArgs(CardsSystem.CardMonsterCacheInfo data, MonsterClass classType);

    public static UIMonsterCardIcon? create(
        Node parent, UILayer layer, MonsterClass classType, CardsSystem.CardMonsterCacheInfo data) =>
        G.UIManager.showWidget<UIMonsterCardIcon>(
            "UI/Prefab/Comps/MonsterCardIcon.prefab", parent, layer, new UIMonsterCardIconArgs(data, classType));

    public override void bind()
    {
        m_btn = findButton("");
        m_modelSlot = findObject("modelSlot");
        m_newIcon = findObject("New");
        m_lockRoot = findObject("MaskLock");
        m_slider = findSlider("Progress");
        m_sliderText = findText("Progress/Bg/Text");
    }

    public override void onAwake(object? args)
    {
        (m_data, m_classType) = (UIMonsterCardIconArgs)args!;
        m_locked = !CardsSystem.checkMonsterCardUnlock(m_data.id);
        m_lockRoot.SetActive(m_locked);
        refreshModel();
        refreshRedDots();
        // The fields are read when the card is tapped, so the popup gets the lock state that the
        // card shows.
        m_btn.AddListener(() => UIMonsterInfo.show(m_data.id, m_classType, m_locked, m_data.endless, m_data.missionId));
        GameEventCenter.Add(GameEvent.RefreshRedTip, onRefreshRedTip);
    }

    public override void onDispose()
    {
        GameEventCenter.Remove(GameEvent.RefreshRedTip, onRefreshRedTip);
        // The model is a node this card created, so it is destroyed here with the card.
        disposeModel();
    }

    public void refreshModel()
    {
        // The old model goes first; otherwise m_model would be overwritten and the old node would
        // stay in the slot with nothing left to destroy it.
        disposeModel();
        FModelHelper.ShowMonsterModel(m_data.id, m_classType, m_locked, model =>
        {
            m_model = model;
            ObjectHelper.SetLayer(model, Layers.LayerUI);
            model.SetParent(m_modelSlot.Node);
        });
    }

    public void refreshRedDots()
    {
        m_newIcon.SetActive(CardsSystem.checkMonsterCardRedDot([m_data.id]));
        var kills = CardsSystem.getMonsterKillCount(m_data.id);
        // The number needed belongs to the monster's class as MonsterDp gives it, not to
        // m_classType. A class without a reward row needs 0.
        var need = MonsterCardRewardDeploy.GetDeploy((int)MonsterDp.GetMonsterClassById(m_data.id))?.needCount ?? 0;
        // With 50 needed, 30 kills show the bar at 30 of 50, and 50 kills hide it. A need of 0
        // hides it from the start.
        m_slider.SetActive(kills < need);
        if (kills < need)
            UIHelper.showProgress(m_slider, m_sliderText, kills, need);
    }

    public void disposeModel()
    {
        m_model?.Destroy();
        // Makes a second call do nothing, as when the owner drops the model before the card is
        // disposed.
        m_model = null;
    }

    void onRefreshRedTip(object? module)
    {
        // The event carries the module it concerns, and those for other modules, or without one,
        // are passed over.
        if (module is EModule.MonsterCard)
            refreshRedDots();
    }
}
