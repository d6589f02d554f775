namespace ts;

public enum EMonsterIconMode
{
    Normal = 0,
    Elite = 1,
    Boss = 2,
}

/// <summary>A monster's portrait, in a frame that tells its class.</summary>
public sealed class UIMonsterIcon : UIObject
{
    const int BossRarity = 6, EliteRarity = 4, PlainRarity = 1;

    FImage m_icon = null!, m_bg = null!;
    FButton m_btn = null!;
    FGameObject m_lock = null!, m_countObj = null!;
    FText m_countText = null!;

    /// <summary>An elite or a boss of a preview, and how many of it come.</summary>
    public sealed class pInfo
    {
        public int monsterId, count;
    }

    /// <summary>The small monsters of one group in a preview.</summary>
    public sealed class pSmallInfo
    {
        public int group;
        public List<int> list = [];
    }

    readonly record struct UIMonsterIconArgs(int monsterId, EMonsterIconMode mode, bool locked, int bossCount);

    public static UIMonsterIcon? create(
        Node parent, UILayer layer, int monsterId, EMonsterIconMode mode, bool locked = false, int bossCount = 1) =>
        G.UIManager.showWidget<UIMonsterIcon>(
            "UI/Prefab/Comps/MonsterIcon.prefab", parent, layer,
            new UIMonsterIconArgs(monsterId, mode, locked, bossCount));

    /// <summary>
    /// What a preview shows of the monsters that come in streams: any elites among them, then those of no group, and of
    /// each other group only its highest id.
    /// </summary>
    public static IEnumerable<(int Id, EMonsterIconMode Mode)> previewSmall(IEnumerable<int> monsterIds)
    {
        var byClass = monsterIds.ToLookup(id => MonsterDp.GetMonsterClassById(id) == MonsterClass.Elite);
        var groups = byClass[false].GroupBy(id => MonsterDp.GetDeploy(id)?.group ?? 0)
            .Select(ids => new pSmallInfo { group = ids.Key, list = [.. ids.OrderDescending()] })
            .OrderBy(entry => entry.group);
        return byClass[true].Select(id => (id, EMonsterIconMode.Elite)).Concat(groups
            .SelectMany(entry => entry.group == 0 ? entry.list : entry.list.Take(1))
            .Select(id => (id, EMonsterIconMode.Normal)));
    }

    public override void bind()
    {
        m_icon = findImage("Icon");
        m_bg = findImage("");
        m_btn = findButton("");
        m_lock = findObject("MaskLock");
        m_countObj = findObject("BgCount");
        m_countText = findText("BgCount/Count");
    }

    public override void onAwake(object? args)
    {
        var (monsterId, mode, locked, bossCount) = (UIMonsterIconArgs)args!;
        if (MonsterDp.GetDeploy(monsterId) is not { } monster)
        {
            Dbg.LogError("UIMonsterIcon Error, cant find itemId:" + monsterId);
            return;
        }

        m_lock.SetActive(locked);
        m_icon.SetActive(!locked);
        if (!locked)
        {
            m_icon.SetSprite(monster.icon, EAtlas.IconHero);
            m_btn.clickScale = true;
            m_btn.AddListener(
                () => UIMonsterInfo.show(monsterId, MonsterDp.GetMonsterClassById(monsterId), false, false, 0));
        }
        m_bg.SetSprite(UIColorHelper.getCityCardRarityUrl(mode switch
        {
            EMonsterIconMode.Boss => BossRarity,
            EMonsterIconMode.Elite => EliteRarity,
            _ => PlainRarity,
        }));
        m_countObj.SetActive(mode != EMonsterIconMode.Normal && bossCount > 1);
        m_countText.text = "X" + bossCount;
        UIAniHelper.doScaleOpenRect(root.Node);
    }
}
