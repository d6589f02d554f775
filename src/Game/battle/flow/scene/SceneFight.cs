namespace ts;

/// <summary>
/// Runs a battle on the screens' side: it keeps the running record, drives the HUD and opens the panels, which read
/// and change the battle only through it. This file holds its start, its end and what it tells about the battle.
/// </summary>
public sealed partial class SceneFight : SceneBase
{
    const int DefaultGunCount = 6;
    const int DefaultInterestCap = 200;
    const int LiftedInterestCap = 10000;

    /// <summary>The tag that a battle's music is played with; the music channel keeps one tune and reads no tag.</summary>
    const string BattleMusicTag = "1";

    /// <summary>The tutorial turns aim assistance on after this wave.</summary>
    const int AutoAimLesson = 2;

    /// <summary>The tutorial brings out the skill button after this wave.</summary>
    const int SkillLesson = 3;

    public static int MAX_GUN_COUNT = 5;
    public static int MAX_INTEREST = DefaultInterestCap;

    FightInitData m_init = null!;
    FightRuntimeData m_runtime = null!;
    UIMission m_missionUI = null!;
    UIScreenBlood? m_UIScreenBlood;
    bool m_bInit;
    bool m_bEnd;
    bool m_left;
    bool m_inWaveEnd = true;

    public SceneFight() => initTaskParams();

    /// <summary>A controller that answers questions about a battle without running it.</summary>
    public SceneFight(FightStruct fight) : this() => adopt(fight);

    public int missionId => m_init.missionId;
    public int missionItemId => m_init.itemId;
    public Difficult difficult => (Difficult)m_init.difficult;
    public EFightMode mode => (EFightMode)m_init.mode;
    public int totalWaveCount => m_init.totalWaveCount;
    public bool useCountdownEnd => mode == EFightMode.KillMatch;
    public int leaderId => FightSystem.leaderOrCurrent(m_init.leaderId);
    public float materialFactor => m_init.materialFactor;
    public float shopPriceFactor => m_init.shopPriceFactor;
    public int extraMatWaveId => m_init.extraMaterialWave;
    public List<int> allowBattleItems => m_init.battleItems;
    public List<FightGun> allowGuns => m_init.playerProps.gunList;
    public List<FightWordData> missionWords => m_init.missionWords;
    public int waveId => m_runtime.waveId;
    public int level => m_runtime.level;
    public int material => m_runtime.material;
    public List<int> items => m_runtime.items;
    public List<BattleShopItemData> lockedItems => m_runtime.shopLockList;
    public int gunCount => m_runtime.guns.Count;

    public float exp
    {
        get => m_runtime.exp;
        set => m_runtime.exp = value;
    }

    public int manualShopCount
    {
        get => m_runtime.shopOpenCount;
        set => m_runtime.shopOpenCount = value;
    }

    public int shopEnterRefreshCount
    {
        get => m_runtime.shopEnterRefreshCount;
        set => m_runtime.shopEnterRefreshCount = value;
    }

    /// <summary>The guns held, in slot order. This is the record's own list.</summary>
    public List<FightRuntimeGun> gunList
    {
        get
        {
            // Sorting only when needed lets a loop over the list read this property again.
            var guns = m_runtime.guns;
            if (guns.Zip(guns.Skip(1)).Any(pair => pair.First.slot > pair.Second.slot))
                guns.Sort((a, b) => a.slot.CompareTo(b.slot));
            return guns;
        }
    }

    /// <summary>Each kind of item held, the rarest first.</summary>
    public List<int> uniqueItems =>
        [.. items.Distinct().OrderByDescending(id => (BattleItemDp.GetDeploy(id)?.rarity ?? 0, id))];

    static int Fps => (int)SubFightSceneController.fps;
    static int Lucky => (int)UITransfer.GetAttr(EAttr.Lucky).Value;
    static bool InTutorial => StageSystem.checkFirstEnter();

    public List<int> getAllowGunByType(GunType gunType) =>
        [.. allowGuns.Select(gun => gun.gunId).Where(id => GunDp.GetDeploy(id)?.GunType == gunType)];

    public FightGun? getGunProps(int gunId) => allowGuns.Find(gun => gun.gunId == gunId);

    public List<FightWordData> getFightWordList(EFightWord key) =>
        m_init.playerProps.words.FindAll(word => word.key == (int)key);

    public float getFightWordSum(EFightWord key) => m_init.playerProps.words.SumOf(key);

    public float getFightWordMax(EFightWord key) => getFightWordList(key).Select(word => word.value).Append(0).Max();

    public float getFightWordMin(EFightWord key) =>
        getFightWordList(key).Select(word => word.value).Where(value => value < 1_000_000).DefaultIfEmpty().Min();

    public bool hasFightWord(EFightWord key) => getFightWordSum(key) > 0;

    public void saveData() => FightSystem.saveFight(m_runtime);

    /// <param name="args">The battle's <see cref="FightStruct"/>.</param>
    public override void onInit(int missionId, object? args)
    {
        UIMainCityMask.destroy();
        XSettings.RefreshGameResolutions(Setting.Resolution);
        if (MissionDp.GetDeploy(missionId)?.GetSceneDeploy() is { } field)
            Sound.PlayMusic(field.Bgm, tag: BattleMusicTag);

        adopt((FightStruct)args!);
        openHud();
        if (m_runtime.isResume)
            prepareResume();
        if (mode != EFightMode.WeaponTest)
        {
            initMainSkill();
            DotsBridge.syncMaterial(material);
            if (InTutorial)
                initTutorial();
        }

        GameEventCenter.Add(GameEvent.AchievementFinished, onAchievementFinished);
        m_bInit = true;
    }

    public override void onLeave()
    {
        m_left = true;
        m_UIScreenBlood?.dispose();
        GameEventCenter.Remove(GameEvent.AchievementFinished, onAchievementFinished);
        XSettings.RefreshGameResolutions(Setting.Resolution == EResolution.High ? EResolution.High : EResolution.Mid);

        // Pause sources and commands outlive a scene, and the next battle must inherit neither.
        PauseHelper.resetPause();
        UITransfer.UIEvents.Clear();
    }

    public override void onLostFocus()
    {
        if (!PauseHelper.isPausing() && !m_bEnd && !m_inWaveEnd)
            openPause();
    }

    void openPause()
    {
        if (XPlat.Platform != EPlatform.Editor)
            UIPause.Show(this);
    }

    void adopt(FightStruct fight)
    {
        (m_init, m_runtime) = (fight.init, fight.runtime);
        MAX_GUN_COUNT = Math.Max(1, countGunSlots());
        MAX_INTEREST = hasFightWord(EFightWord.MaxInterestInfinity)
            ? LiftedInterestCap
            : wordOr(EFightWord.MaxInterest, DefaultInterestCap);
    }

    int countGunSlots() => wordOr(
        EFightWord.ForceGunCount,
        wordOr(EFightWord.SetGunCount, DefaultGunCount) + (int)getFightWordSum(EFightWord.AddGunCount));

    int wordOr(EFightWord key, int otherwise) => getFightWordMax(key) is > 0 and var value ? (int)value : otherwise;

    void openHud()
    {
        m_missionUI = UIMission.Show(this, (int)difficult);
        m_UIScreenBlood = UIScreenBlood.Show();
        m_missionUI.initSkill(0, 0, "");
        refreshLevel();
        refreshMaterial();
        refreshGold();
        refreshKillCount();
        refreshManualShop();
    }

    void initTutorial()
    {
        if (waveId <= SkillLesson)
            m_missionUI.setInGuideState();
        if (waveId > AutoAimLesson)
            DotsBridge.banAutoAim(false);
    }

    void onAchievementFinished(object? task) => m_runtime.achievementFinished.Add((TaskItemStruct)task!);
}
