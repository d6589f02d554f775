/*
 * Draws the details of the hero on which the carousel has landed and handles hiring and putting a
 * hero to use. doSelect is the entry: it stores the id and info, picks the side panel that fits
 * the lock state, and passes on to showCondition, refreshActiveNeed, or showGrowth with showUse.
 * The carousel half of the class calls doSelect on scrolling and again, forced, when events report
 * a change. bindDetails must have run first, since it finds all the widgets used here.
 */
namespace ts;

// The side panels: a locked hero's condition, an unlocked one's price, a hired one's rank and buttons.
public sealed partial class UIMainCityLeaderPanel
{
    const string LockPanel = "LeaderPanel/Right/LockPanel", ActivePanel = "LeaderPanel/Right/ActivePanel";
    const string HavePanel = "LeaderPanel/Right/HavePanel", HavePanel2 = "LeaderPanel/Right/HavePanel2";

    FGameObject m_lockPanel = null!, m_activePanel = null!, m_havePanel = null!, m_havePanel2 = null!;
    FGameObject m_activeRed = null!, m_levelUpRed = null!;
    FText m_name = null!, m_lockTitle = null!, m_lockCount = null!, m_lockDesc = null!, m_activeTitle = null!;
    FText m_rankName = null!, m_attr1 = null!, m_attr2 = null!;
    FSlider m_lockBar = null!;
    FImage m_rankIcon = null!;
    FButton m_btnActive = null!, m_btnLevelUp = null!, m_btnTeam = null!, m_btnTeam2 = null!;
    CostLine m_cost = null!;
    HeroSkillList m_skills = null!;
    /// <summary>
    /// Set together with m_selectId in doSelect, so both describe the same hero. onItemChange reads
    /// its lock state to decide whether the price needs redrawing.
    /// </summary>
    LeaderSystem.LeaderInfoClass m_selectInfo = null!;

    static async Task hireWithItems(LeaderDeploy hero)
    {
        var (itemId, price) = (hero.ActiveNeedItem, hero.ActiveNeedCount);
        // Checked before the dialog, so a player who cannot pay is told what is lacking and is not
        // asked to confirm.
        if (!ItemsSystem.hasEnoughItem(itemId, price))
        {
            Claims.tellLacking(itemId);
            return;
        }

        var question = G.R("花费{0}{1}雇佣{2}么?")
            .Fill(UIHelper.doTransNumTo_K_M(price), G.R(ItemsDeploy.GetDeploy(itemId)?.name), G.R(hero.Name));
        if (await UIDialogCost.show(question, itemId, price))
            announceHire(LeaderSystem.rpcActiveLeader(hero.id), "LeaderSystem.rpcActiveLeader error, ret:");
    }

    static async Task hireByPurchase(LeaderDeploy hero) =>
        announceHire(await LeaderSystem.rpcPurchaseLeader(hero.id), "LeaderSystem.rpcPurchaseLeader error, ret:");

    /// <summary>
    /// Shared by both ways of hiring. It only shows the tip; the panel is redrawn by the handler
    /// that onAwake adds for OnLeaderActive.
    /// </summary>
    static void announceHire(int ret, string error)
    {
        if (Claims.succeeded(ret, error))
            UITips.show(G.R("雇佣成功"), ETipsType.Success);
    }

    void bindDetails()
    {
        m_name = findText("LeaderPanel/Info/Name");
        m_skills = new HeroSkillList(this, "LeaderPanel/Info/Desc/Viewport/Content");
        m_lockPanel = findObject(LockPanel);
        m_lockTitle = findText(LockPanel + "/Title");
        m_lockBar = findSlider(LockPanel + "/Slider");
        m_lockCount = findText(LockPanel + "/Slider/Txt");
        m_lockDesc = findText(LockPanel + "/Desc");
        m_activePanel = findObject(ActivePanel);
        m_activeTitle = findText(ActivePanel + "/Title");
        m_cost = new CostLine(this, ActivePanel + "/Cost/Icon");
        m_btnActive = findButton(ActivePanel + "/BtnActive");
        m_activeRed = findObject(ActivePanel + "/BtnActive/Red");
        m_havePanel = findObject(HavePanel);
        m_btnLevelUp = findButton(HavePanel + "/Btns/BtnLevelUp");
        m_levelUpRed = findObject(HavePanel + "/Btns/BtnLevelUp/Red");
        m_btnTeam = findButton(HavePanel + "/Btns/BtnTeam");
        m_rankIcon = findImage(HavePanel + "/Rank/Grade");
        m_rankName = findText(HavePanel + "/Rank/GradeName");
        m_attr1 = findText(HavePanel + "/Attr1");
        m_attr2 = findText(HavePanel + "/Attr2");
        m_havePanel2 = findObject(HavePanel2);
        m_btnTeam2 = findButton(HavePanel2 + "/BtnTeam");
    }

    void doSelect(int leaderId, bool force, bool banSkill)
    {
        // Landing on the hero already shown changes nothing unless force is set, which event
        // handlers use to redraw the same hero. An id without a row leaves the present selection
        // as it is.
        if ((!force && leaderId == m_selectId) || LeaderDeploy.GetDeploy(leaderId) is not { } hero)
            return;
        (m_selectId, m_selectInfo) = (leaderId, LeaderSystem.getLeaderInfo(leaderId));
        var (state, levelsOpen) = (m_selectInfo.unlock, LeaderSystem.upgradeOpened());
        // At most one of the four panels is shown. A hired hero gets m_havePanel with the level-up
        // button once upgrades are open, and until then m_havePanel2 with just the use button.
        m_lockPanel.SetActive(state == ELeaderLockState.Lock);
        m_activePanel.SetActive(state == ELeaderLockState.Unlock);
        m_havePanel.SetActive(state == ELeaderLockState.Active && levelsOpen);
        m_havePanel2.SetActive(state == ELeaderLockState.Active && !levelsOpen);
        m_name.text = G.R(hero.Name);

        if (m_selectInfo.data is { } hired)
        {
            showGrowth(hired);
            // Must follow the same condition as the panels above, so that the button being set up
            // is the one on the visible panel.
            showUse(levelsOpen ? m_btnTeam : m_btnTeam2);
        }
        else if (state == ELeaderLockState.Unlock)
        {
            refreshActiveNeed(hero);
        }
        else
        {
            showCondition(hero);
        }

        // Rebuilding the skills hides the list for a moment, so callers whose change does not call
        // for new skills set banSkill to avoid the flicker.
        if (!banSkill)
            m_skills.refreshSkills(leaderId, withBonuses: false);
    }

    void showCondition(LeaderDeploy hero)
    {
        var progress = LeaderSystem.getUnlockProgress(hero.id);
        m_lockTitle.text = G.R("解锁条件:");
        m_lockBar.Value = progress / hero.UnlockParam;
        m_lockCount.text = UIHelper.doTransNumTo_K_M(progress) + "/" + UIHelper.doTransNumTo_K_M(hero.UnlockParam);
        m_lockDesc.text = LeaderSystem.getUnlockDesc(hero.id);
    }

    void refreshActiveNeed(LeaderDeploy hero)
    {
        var forSale = LeaderSystem.isForSale(hero);
        m_activeTitle.text = G.R("永久雇佣费用");
        m_cost.SetActive(!forSale);
        // CostLine.show draws the price as well as telling whether it can be paid. A hero for sale
        // skips the call, so its item price is not drawn and the red dot stays off.
        m_activeRed.SetActive(!forSale && m_cost.show(hero.ActiveNeedItem, hero.ActiveNeedCount));
        m_btnActive.text = forSale ? G.R("购买") : G.R("雇佣");
        // The way of hiring is fixed when the button is drawn: the handler keeps this forSale and
        // hero.
        m_btnActive.AddListener(() => Dbg.Detach(() => forSale ? hireByPurchase(hero) : hireWithItems(hero)));
    }

    void showGrowth(LeaderData hero)
    {
        var level = LeaderSystem.getLeaderLevel(hero.id);
        m_attr1.text = "Atk " + HeroSkillList.bonus(LeaderSystem.getLeaderAtkPercent(level));
        m_attr2.text = "MaxHp " + HeroSkillList.bonus(LeaderSystem.getLeaderHpPercent(level));
        // At the highest rank the button is hidden, as no further rank can be reached through it.
        m_btnLevelUp.SetActive(hero.rank < LeaderRankDeploy.getMaxRank());
        if (LeaderRankDeploy.GetDeploy(hero.rank) is not { } rank)
            return;

        m_rankIcon.SetSprite(rank.Icon);
        m_rankName.text = G.R(rank.Name) + "  Lv." + level;
        // With a NeedLevel of 10, a hero outside the exam reads "level up" at level 8 and "rank
        // up" at level 10. In the exam it reads "in exam" until rankCond reaches ExamParam, and
        // then "rank up" as well.
        m_btnLevelUp.text = hero.inExam switch
        {
            true when hero.rankCond < rank.ExamParam => G.R("考试中"),
            false when level < rank.NeedLevel => G.R("升级"),
            _ => G.R("升阶"),
        };
        m_btnLevelUp.AddListener(() => UIHeroLevelUp.show(hero.id));
        m_levelUpRed.SetActive(LeaderSystem.checkLeaderLevelUpRed(hero.id, true));
    }

    /// <summary>
    /// Works on whichever use button doSelect passes in. The button is disabled for the hero in
    /// use.
    /// </summary>
    void showUse(FButton button)
    {
        var inUse = m_selectId == LeaderSystem.getInUseLeader();
        button.text = inUse ? G.R("使用中") : G.R("使用");
        button.SetEnable(!inUse);
        button.AddListener(() =>
        {
            // On success the same button is drawn again, so it changes to its disabled "in use"
            // state without a full doSelect.
            if (Claims.succeeded(LeaderSystem.rpcChangeUse(m_selectId), "LeaderSystem.rpcChangeUse error, ret:"))
                showUse(button);
        });
    }
}
