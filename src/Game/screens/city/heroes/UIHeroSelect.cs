/*
 * Lets a caller await the choice of a hero from a given list, with the selected hero's skills
 * shown beside the icons. The argument record carries the list and a completion source into
 * onAwake. confirm completes that source with the selected id, while onDispose completes it with
 * 0, which show turns into null for the caller.
 */
namespace ts;

/// <summary>Asks which hero goes into the next battle.</summary>
public sealed class UIHeroSelect : UIObject
{
    readonly List<UIHeroIconSelect> m_leaderIcons = [];
    FGameObject m_bg = null!, m_leaderGrid = null!;
    FButton m_btnBg = null!, m_btnClose = null!, m_btnConfirm = null!;
    FText m_title = null!;
    HeroSkillList m_skills = null!;
    List<int> m_leaderList = [];
    TaskCompletionSource<int>? m_back;
    int m_selectLeaderId;

    sealed record UIHeroSelectArgs(List<int> leaderList, TaskCompletionSource<int> back);

    /// <returns>The hero's id, or null when the player chose none. No battle may start then.</returns>
    public static async Task<int?> show(List<int> leaderList)
    {
        var args = new UIHeroSelectArgs(leaderList, new());
        var path = UIHelper.oriented("UI/Prefab/UIHeroSelect");
        return await Panels.ask<UIHeroSelect,
        int>(path, UILayer.viewTop, args, args.back) is > 0 and var id ? id : null;
    }

    /// <summary>Offers the hired heroes; a player with only one is not asked.</summary>
    public static async Task<int?> showIfSeveral() =>
        LeaderSystem.getCanUseList() is { Count: > 1 } hired ? await show(hired) : LeaderSystem.getInUseLeader();

    public override void bind()
    {
        m_bg = findObject("Popup");
        m_btnBg = findButton("BtnBlack");
        m_btnClose = findButton("Popup/BtnClose");
        m_title = findText("Popup/Title/Text");
        m_skills = new HeroSkillList(this, "Popup/Info/Desc/Viewport/Content");
        m_leaderGrid = findObject("Popup/ScrollRect/Viewport/Content");
        m_btnConfirm = findButton("Popup/BtnConfirm");
    }

    public override void onAwake(object? args)
    {
        (m_leaderList, m_back) = (UIHeroSelectArgs)args!;
        this.popUp(m_bg, m_btnBg, m_btnClose);
        m_title.text = G.R("选择英雄");
        m_btnConfirm.text = G.R("确定");
        m_btnConfirm.AddListener(confirm);
        refresh();
    }

    /// <summary>
    /// After a confirmed choice the source is already completed and this has no effect; otherwise
    /// it releases the waiting caller with 0.
    /// </summary>
    public override void onDispose() => m_back?.TrySetResult(0);

    void refresh()
    {
        // The icons must exist before selectLeader runs, because it marks the chosen one among
        // them.
        foreach (var id in m_leaderList)
            UIHeroIconSelect.create(m_leaderGrid.Node, layer, id, selectLeader).keptIn(m_leaderIcons);
        var inUse = LeaderSystem.getInUseLeader();
        // Prefers the hero in use if it is on offer, else the first positive id. With none, Find
        // gives 0, which equals the initial selection, so nothing is selected and confirm asks for
        // a choice.
        selectLeader(m_leaderList.Contains(inUse) ? inUse : m_leaderList.Find(id => id > 0));
    }

    void selectLeader(int id)
    {
        // Choosing the same hero again would otherwise hide and rebuild its skill list.
        if (id == m_selectLeaderId)
            return;
        m_selectLeaderId = id;
        m_leaderIcons.ForEach(icon => icon.setSelect(icon.m_leaderId == id));
        m_skills.refreshSkills(id, withBonuses: true);
    }

    void confirm()
    {
        if (m_selectLeaderId <= 0)
        {
            UITips.show(G.R("请选择一位英雄"));
            return;
        }

        // The result must be set before closing, or the 0 from onDispose could win.
        m_back?.TrySetResult(m_selectLeaderId);
        close();
    }
}
