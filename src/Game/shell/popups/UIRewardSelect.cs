/*
 * Offers a set of materials as icons and returns the one confirmed. Show opens the panel and
 * awaits a completion source carried in the arguments; onAwake builds an icon for each id from
 * choicesOf. A click on an icon only marks it through select, while confirm completes the source
 * and closes the panel. Disposal completes the source with null, so the caller is released however
 * the panel goes.
 */
namespace ts;

public enum ERewardSelectType
{
    /// <summary>One of the five gun components.</summary>
    LevelupDebris = 0,

    /// <summary>The debris of one of the player's guns.</summary>
    HeroDebris = 1,
}

/// <summary>Lets the player pick one of several materials.</summary>
public sealed class UIRewardSelect : UIObject
{
    readonly List<UIRewardIcon> m_icons = [];
    FGameObject m_bg = null!;
    FGridLayoutGroup m_grid = null!;
    FText m_title = null!;
    FButton m_btnReward = null!;
    ERewardSelectType m_type;
    int m_count;
    TaskCompletionSource<ItemStruct?>? m_back;
    ItemStruct? m_currentSelect;

    sealed record UIRewardSelectArgs(ERewardSelectType type, int count, TaskCompletionSource<ItemStruct?> back);

    /// <returns>The pick; none if the panel was taken away before one was confirmed.</returns>
    public static async Task<ItemStruct?> Show(ERewardSelectType type, int count)
    {
        try
        {
            var args = new UIRewardSelectArgs(type, count, new());
            var panel =
                G.UIManager.showWindow<UIRewardSelect>("UI/Prefab/UIRewardSelect.prefab", UILayer.viewTop, args);
            // Without a panel nothing would ever complete the source, so it is not awaited.
            return panel == null ? null : await args.back.Task;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return null;
        }
    }

    public override void bind()
    {
        m_bg = findObject("Bg");
        m_grid = findGridLayoutGroup("Bg/ScrollRect/Viewport/Content");
        m_title = findText("Bg/Title/Text");
        m_btnReward = findButton("Bg/BtnReward");
    }

    public override void onAwake(object? args)
    {
        (m_type, m_count, m_back) = (UIRewardSelectArgs)args!;
        m_title.text = G.R("选择一个奖励");
        m_btnReward.text = G.R("确定");
        // Every choice comes with the same count. For gun debris, owned guns that have no table
        // row are already dropped by OfType in choicesOf.
        foreach (var id in choicesOf(m_type))
        {
            // Icons that could not be created are left out, so the loops over m_icons need no null
            // checks.
            if (UIRewardIcon.create(m_grid.Node, layer, ItemUtils.newStruct(id, m_count), select) is { } icon)
                m_icons.Add(icon);
        }
        UISound.play(EUISound.OpenView);
        UIAniHelper.doScaleOpen(m_bg);
        m_btnReward.AddListener(confirm);
    }

    public override void onDispose()
    {
        m_icons.ForEach(icon => icon.dispose());
        m_icons.Clear();
        // Has no effect after a confirmed pick, because a completion source keeps its first
        // result.
        m_back?.TrySetResult(null);
    }

    /// <summary>The items that the panel offers for that kind of pick.</summary>
    public static IEnumerable<int> choicesOf(ERewardSelectType type) => type switch
    {
        ERewardSelectType.LevelupDebris => ItemsSystem.getWeaponComponents(),
        ERewardSelectType.HeroDebris => WeaponSystem.getAllHasWeaponList()
            .Select(gun => WeaponDeploy.GetDeploy(gun.id)).OfType<WeaponDeploy>().Select(weapon => weapon.matItemId),
        _ => [],
    };

    void select(ItemStruct item)
    {
        m_currentSelect = item;
        // Compares by reference, not by id or count: only the icon holding the very object that
        // was clicked is marked, and the others are unmarked.
        m_icons.ForEach(icon => icon.setSelect(ReferenceEquals(icon.m_data, item)));
    }

    void confirm()
    {
        if (m_currentSelect == null)
        {
            UITips.show(G.R("请选择一个奖励"));
            return;
        }
        // Must come before close: if disposal completed the source first, the caller would get
        // null instead of the pick.
        m_back?.TrySetResult(m_currentSelect);
        close();
    }
}
