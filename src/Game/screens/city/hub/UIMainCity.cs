/*
 * Runs the hub window: bind finds the controls and builds the module buttons, then onAwake fills
 * them in and subscribes to the game events that keep them current. Most events lead to
 * refreshBtnsStatus, which sets each button's dot and visibility from its own checks. onUpdate
 * ticks the visible buttons. The static inst points to the open hub, so that other code can ask
 * for screen positions, with a fixed fallback while there is none.
 */
namespace ts;

/// <summary>The hub, which stays open under every other window between battles.</summary>
public sealed partial class UIMainCity : UIObject
{
    const float TickSeconds = 0.5f;

    /// <summary>The most of a nickname that the hub shows.</summary>
    const int ShownNickLength = 64;

    /// <summary>
    /// Stands in for the head and the currency counters when no hub is open or a counter has no
    /// position yet.
    /// </summary>
    static readonly Vector3 Head_ICON_POS = new(-931.5f, 586, 0);
    static UIMainCity? inst;

    readonly List<UIMainBtnBase> m_btns = [];
    FButton m_btnHead = null!, m_btnSetting = null!, m_nextRewardBtn = null!;
    FImage m_headIcon = null!, m_nextRewardIcon = null!;
    FText m_nickName = null!, m_sysOpenText = null!, m_textLevel = null!, m_nextRewardText = null!;
    FSlider m_expBar = null!;
    FGameObject m_sysOpen = null!, m_vipIcon = null!, m_nextRewardRoot = null!;
    UICurrency m_currency = null!;
    UIMainCityLeaderPanel m_leaderPanel = null!;
    /// <summary>
    /// Starts full, so the first frame with any time in it already ticks and countdowns don't show
    /// the prefab's text for half a second.
    /// </summary>
    float m_timer = TickSeconds;

    public static void show() =>
        G.UIManager.showWindow<UIMainCity>(UIHelper.oriented("UI/Prefab/UIMainCity"), UILayer.main);

    public static Vector3 getHeadPos() => inst?.m_headIcon.Node.Position ?? Head_ICON_POS;

    public static Vector3 getGoldPos() => counterPos(EValueType.Gold);

    public static Vector3 getDiamondPos() => counterPos(EValueType.Diamond);

    /// <summary>Where something flies that belongs to a module: to its button, even a hidden one.</summary>
    public static Vector3 getModulePos(EModule module)
    {
        // Modules without a button of their own are mapped to the one whose window holds them.
        // Tech, for instance, becomes Equip, which UIMainBtnEquip lists. A new module that shares
        // a button needs a line here unless that button lists it.
        var carrier = module switch
        {
            EModule.Talent or EModule.Tech => EModule.Equip,
            EModule.DailyTask => EModule.Achievement,
            EModule.HardMode or EModule.EvilMode => EModule.Mission,
            EModule.BattleItemCard => EModule.MonsterCard,
            EModule.DailyMission or EModule.DeathMatch => EModule.Challenge,
            _ => module,
        };
        if (inst?.m_btns.Find(button => button.m_module.Contains(carrier)) is { } found)
            return found.getBtnPos();
        // Reached when no button lists the module or no hub is open. LeaderLevelUp belongs to the
        // leader panel; anything else falls back to the head.
        return inst != null && module == EModule.LeaderLevelUp ? inst.m_leaderPanel.getModulePos() : getHeadPos();
    }

    public override void bind()
    {
        m_btnHead = findButton("UserInfo/HeadBg");
        m_headIcon = findImage("UserInfo/HeadBg/Character_Mask/ChrIcon");
        m_nickName = findText("UserInfo/TxtName");
        m_expBar = findSlider("UserInfo/LvSlider");
        m_sysOpen = findObject("UserInfo/SysOpen");
        m_sysOpenText = findText("UserInfo/SysOpen/txt");
        m_btnSetting = findButton("BtnSetting");
        m_vipIcon = findObject("UserInfo/HeadBg/Vip");
        m_textLevel = findText("UserInfo/HeadBg/Level/lvTxt");
        // The root and the button are the same node, so hiding the root also takes the tap target
        // away.
        m_nextRewardRoot = findObject("BtnFight/TipsNextReward");
        m_nextRewardBtn = findButton("BtnFight/TipsNextReward");
        m_nextRewardIcon = findImage("BtnFight/TipsNextReward/Icon");
        m_nextRewardText = findText("BtnFight/TipsNextReward/Txt");
        // The buttons have to exist before onAwake, which refreshes them at once and later looks
        // for the passport button among them.
        bindModuleButtons();
        m_currency = bindWidget<UICurrency>("Currency");
        m_leaderPanel = bindWidget<UIMainCityLeaderPanel>("");
    }

    public override void onAwake(object? args)
    {
        inst = this;
        refreshHead();
        refreshUserInfo();
        refreshLevel();
        refreshBtnsStatus();
        refreshSysOpen();
        refreshNextMissionReward();
        m_currency.refresh([EValueType.Diamond, EValueType.Gold], showBtn: true);
        m_btnHead.AddListener(() => UIHeroInfo.show(LeaderSystem.getInUseLeader()));
        m_btnSetting.AddListener(() => UISetting.Show());

        GameEventCenter.Add(GameEvent.OnItemChange, onItemChange);
        GameEventCenter.Add(GameEvent.OnNickChange, _ => refreshUserInfo());
        // A payload that is null or not an EModule becomes None, which refreshes all the buttons
        // instead of those of one module.
        GameEventCenter.Add(GameEvent.RefreshRedTip, module => refreshBtnsStatus(module as EModule? ?? EModule.None));
        GameEventCenter.Add(GameEvent.OnVipChange, _ => refreshUserInfo());
        GameEventCenter.Add(GameEvent.OnLevelUp, onLevelUp);
        GameEventCenter.Add(GameEvent.OnModuleOpen, _ => refreshBtnsStatus());
        GameEventCenter.Add(GameEvent.OnLeaderChange, _ => refreshHead());
        // First throws if there is no passport button, so bindModuleButtons has to keep adding
        // one.
        GameEventCenter.Add(
            GameEvent.OnPassportExpChange, _ => m_btns.OfType<UIMainBtnPassport>().First().refreshExp());
    }

    public override void onUpdate(float deltaTime)
    {
        m_timer += deltaTime;
        // Time has to exceed half a second, not just reach it. The surplus is then dropped, so
        // ticks drift slightly; that does no harm, because countDown works from the clock and not
        // from the number of ticks.
        if (m_timer <= TickSeconds)
            return;
        m_timer = 0;
        foreach (var button in m_btns.Where(button => button.m_active))
            button.onTimer();
    }

    public override void onDispose()
    {
        m_currency.onDispose();
        m_leaderPanel.onDispose();
        GameEventCenter.RemoveListener(this);
        // A newer hub may already have put itself into inst, and closing the older one must not
        // clear that.
        if (inst == this)
            inst = null;
    }

    /// <summary>
    /// A zero vector is taken to mean that the counter has no usable position, and is replaced like
    /// a missing hub.
    /// </summary>
    static Vector3 counterPos(EValueType item) =>
        inst?.m_currency.getIconPos((int)item) is { } position && position != Vector3.Zero ? position : Head_ICON_POS;

    void bindModuleButtons()
    {
        // The first five buttons sit under another parent in the upright layout than in the wide
        // one; the remaining paths are the same in both, so both prefabs have to offer them.
        var side = Setting.Vertical ? "RightBtns/" : "LeftBtns/";
        m_btns.AddRange(
        [
            new UIMainBtnFund(findMainCityButton(side + "BtnFund")),
            new UIMainBtnVip(findMainCityButton(side + "BtnVip")),
            new UIMainBtnPatrol(findMainCityButton(side + "BtnPatrol")),
            new UIMainBtnCards(findMainCityButton(side + "BtnCards")),
            new UIMainBtnPassport(findMainCityButton(side + "BtnPassport")),
            new UIMainBtnSign(findMainCityButton("RightBtns/BtnSign")),
            new UIMainBtnFirstRecharge(findMainCityButton("RightBtns/BtnFirstRecharge")),
            new UIMainBtnGuideTask(findMainCityButton("RightBtns/BtnGuideTask")),
            new UIMainBtnComment(findMainCityButton("RightBtns/BtnComment")),
            new UIMainBtnWeapon(findMainCityButton("MainBtns/BtnWeapon")),
            new UIMainBtnEquip(findMainCityButton("MainBtns/BtnEquip")),
            new UIMainBtnTask(findMainCityButton("MainBtns/BtnTask")),
            new UIMainBtnShop(findMainCityButton("MainBtns/BtnShop")),
            new UIMainBtnChallenge(findMainCityButton("BtnChallenge")),
            new UIMainBtnFight(findMainCityButton("BtnFight")),
            new UIMainBtnPackage(findMainCityButton("BtnPackage")),
        ]);
    }

    void refreshBtnsStatus(EModule module = EModule.None)
    {
        // None stands for every button. Otherwise a button is refreshed if any of its modules
        // matches, so BattleItemCard reaches the codex button although MonsterCard is its first.
        foreach (var button in m_btns.Where(button => module == EModule.None || button.m_module.Contains(module)))
        {
            button.setRedTips(button.redCheck());
            button.setActive(button.showCheck());
        }
    }

    void refreshHead()
    {
        // A leader without a config row leaves the icon that is already there.
        if (LeaderDeploy.GetDeploy(LeaderSystem.getInUseLeader()) is { } hero)
            m_headIcon.SetSprite(hero.Head, EAtlas.IconHero);
    }

    void refreshUserInfo()
    {
        // A nickname of 64 characters is shown whole; at 65 it is cut and gets an ellipsis.
        m_nickName.text = Shown(PlayerSystem.getNick());
        m_vipIcon.SetActive(VipSystem.inVip());
    }

    /// <summary>
    /// The beginning of a long nickname. The game gives only short ones, but a save or a platform can hold any, and
    /// laying out megabytes of one took a gigabyte.
    /// </summary>
    static string Shown(string nick) =>
        nick.Length <= ShownNickLength ? nick : TextStart.Of(nick, ShownNickLength) + "…";

    void refreshLevel()
    {
        m_textLevel.text = TextTemplate.Plain(LevelSystem.currLevel);
        m_expBar.Value = LevelSystem.getLevelPercent();
    }

    void onItemChange(object? change)
    {
        // The payload must be an ItemChangeData, or the cast throws. Experience is itself an item,
        // so its change is what redraws the level and the bar.
        if (((ItemChangeData)change!).item.id == (int)EValueType.Exp)
            ItemChangeBatch.Refresh(refreshLevel);
        // Any item can matter here, since showCheck and several red dots depend on what the player
        // owns.
        ItemChangeBatch.Refresh(refreshEveryBtn);
    }

    /// <summary>
    /// A method with an optional parameter can't be passed as a parameterless delegate, so this
    /// wrapper is what onItemChange hands over.
    /// </summary>
    void refreshEveryBtn() => refreshBtnsStatus();

    void onLevelUp(object? _)
    {
        // The teaser depends on the current level, so it moves on to the next level that brings a
        // module.
        refreshSysOpen();
        refreshBtnsStatus();
    }
}
