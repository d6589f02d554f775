/*
 * Runs a popup with two modes, chosen in refresh by comparing the hero's level with the NeedLevel
 * of its rank. Below that level it offers the next level for gold and a material; at that level it
 * offers the exam that leads to the next rank. A successful level-up or sign-up calls refresh
 * again, which may switch the mode. Finishing the exam also refreshes, unless the hero has reached
 * the highest rank, when the window closes.
 */
namespace ts;

/// <summary>Levels a hired hero up to the cap of its rank, and then takes it through the exam for the next.</summary>
public sealed class UIHeroLevelUp : UIObject
{
    readonly List<UIHeroFeatureItem> m_propItems = [];
    FText m_title = null!, m_rankName = null!, m_examTitle = null!, m_examCount = null!, m_examDesc = null!;
    FImage m_head = null!, m_rankIcon = null!;
    FGameObject m_propGrid = null!, m_cost = null!, m_exam = null!, m_levelUpRed = null!, m_examRed = null!;
    FButton m_btnLevelUp = null!, m_btnExam = null!;
    FSlider m_examBar = null!;
    StepRow m_lv = null!, m_atk = null!, m_hp = null!;
    CostLine m_gold = null!, m_material = null!, m_examCost = null!;
    int m_leaderId;

    /// <summary>What the level-up button says instead of acting, while a cost is short.</summary>
    string? m_errorTips;

    /// <summary>
    /// Looked up on each use, so code that follows a server call reads the data held at that point.
    /// The hero must be hired, since the missing case is not handled here.
    /// </summary>
    LeaderData hero => LeaderSystem.getLeaderInfo(m_leaderId).data!;

    LeaderRankDeploy rank => LeaderRankDeploy.GetDeploy(hero.rank)!;

    public static void show(int leaderId) =>
        G.UIManager.showWindow<UIHeroLevelUp>(UIHelper.oriented("UI/Prefab/UIHeroLevelUp"), UILayer.viewTop, leaderId);

    public override void bind()
    {
        m_title = findText("Popup/Title");
        m_rankName = findText("Popup/RankName");
        m_head = findImage("Popup/HeroIcon/Icon");
        m_rankIcon = findImage("Popup/HeroIcon/Grade");
        m_propGrid = findObject("Popup/ScrollView/Viewport/Content");
        m_lv = new StepRow(this, "Popup/Lv");
        m_atk = new StepRow(this, "Popup/Atk");
        m_hp = new StepRow(this, "Popup/Hp");
        m_cost = findObject("Popup/Cost");
        m_gold = new CostLine(this, "Popup/Cost/Icon");
        m_material = new CostLine(this, "Popup/Cost/Icon2");
        m_examCost = new CostLine(this, "Popup/Cost/ExamCost");
        m_btnLevelUp = findButton("Popup/BtnLevelUp");
        m_levelUpRed = findObject("Popup/BtnLevelUp/Red");
        m_btnExam = findButton("Popup/BtnExam");
        m_examRed = findObject("Popup/BtnExam/Red");
        m_exam = findObject("Popup/ExamInfo");
        m_examTitle = findText("Popup/ExamInfo/Title");
        m_examBar = findSlider("Popup/ExamInfo/Slider");
        m_examCount = findText("Popup/ExamInfo/Slider/Txt");
        m_examDesc = findText("Popup/ExamInfo/Desc");
    }

    public override void onAwake(object? args)
    {
        m_leaderId = (int)args!;
        this.popUp("Popup");
        m_btnLevelUp.AddListener(levelUp);
        m_btnExam.AddListener(onClickExam);
        refresh();
    }

    /// <summary>
    /// Returns the text for a stat after ranking up, or null when the next rank adds nothing to it.
    /// Both attribute slots are summed because either may hold the key: with now at 0.10 and one
    /// matching slot of 0.05, the text shows 0.15 as a percentage.
    /// </summary>
    static string? withGain(float now, LeaderRankDeploy next, ELeaderRankProps key)
    {
        var gain = (next.TeamAttr == key ? next.TeamAttrValue : 0) + (next.TeamAttr2 == key ? next.TeamAttrValue2 : 0);
        return gain > 0 ? UIHelper.toPercent(now + gain) : null;
    }

    void refresh()
    {
        var row = LeaderDeploy.GetDeploy(m_leaderId)!;
        m_title.text = G.R(row.Name);
        m_head.SetSprite(row.Head, EAtlas.IconHero);
        m_rankIcon.SetSprite(rank.Icon);
        m_rankName.text = G.R(rank.Name);
        // This method runs again after each successful step, so the old rows must go before the
        // new ones are added.
        m_propItems.closeAll();
        m_propItems.AddRange(UIHeroFeatureItem.createAll(m_propGrid.Node, layer, m_leaderId));

        var level = LeaderSystem.getLeaderLevel(m_leaderId);
        // With a NeedLevel of 10, a hero at level 9 can still level up, while one at level 10 is
        // shown the exam.
        var levelling = level < rank.NeedLevel;
        // Cleared here because showNextLevel sets it only when something is short; a stale text
        // would keep blocking levelUp.
        m_errorTips = null;
        // The cost area stays for the exam's fee until the hero has signed up. During the exam
        // there is nothing left to pay, so it is hidden.
        m_cost.SetActive(levelling || !hero.inExam);
        m_gold.SetActive(levelling);
        m_material.SetActive(levelling);
        m_btnLevelUp.SetActive(levelling);
        m_examCost.SetActive(!levelling);
        m_exam.SetActive(!levelling);
        m_btnExam.SetActive(!levelling);
        if (levelling)
        {
            showNextLevel(level);
        }
        else if (hero.rank < LeaderRankDeploy.getMaxRank())
        {
            showExam(level, LeaderRankDeploy.GetDeploy(hero.rank + 1)!);
        }
        else
        {
            // Reached by a hero that is at the highest rank and has also reached that rank's
            // NeedLevel, so neither mode has anything to offer.
            Dbg.LogError("UILeaderLevelUP 不应该显示这里max rank的状态");
            close();
        }
    }

    void showValues(int level, int? nextLevel, string? nextAtk, string? nextHp)
    {
        m_lv.show("LEVEL", level, nextLevel);
        m_atk.show("ATK", UIHelper.toPercent(LeaderSystem.getLeaderAtkPercent(level)), nextAtk);
        m_hp.show("HP", UIHelper.toPercent(LeaderSystem.getLeaderHpPercent(level)), nextHp);
    }

    void showNextLevel(int level)
    {
        showValues(
            level, level + 1,
            UIHelper.toPercent(LeaderSystem.getLeaderAtkPercent(level + 1)),
            UIHelper.toPercent(LeaderSystem.getLeaderHpPercent(level + 1)));
        m_btnLevelUp.text = G.R("升级");

        var cost = LeaderLevelDeploy.GetDeploy(level)!;
        // The material line is drawn before gold is checked, so both costs appear even when gold
        // is short. If both are short, the tip names gold.
        var hasMaterial = m_material.show(cost.CostItemId, cost.CostItemCount);
        m_levelUpRed.SetActive(hasMaterial);
        if (!m_gold.show((int)EValueType.Gold, cost.CostGold))
            m_errorTips = Claims.lackingText((int)EValueType.Gold);
        else if (!hasMaterial)
            m_errorTips = Claims.lackingText(cost.CostItemId);
    }

    void showExam(int level, LeaderRankDeploy next)
    {
        // The exam changes the rank and not the level, so no next level is passed, and the stats
        // show only what the next rank adds.
        showValues(
            level, null,
            withGain(LeaderSystem.getLeaderAtkPercent(level), next, ELeaderRankProps.ATK),
            withGain(LeaderSystem.getLeaderHpPercent(level), next, ELeaderRankProps.HP));
        m_examTitle.text = G.R("进阶{0}考试内容:").Fill(UIColorHelper.AddGreenLabel(G.R(next.Name)));
        m_examDesc.text = LeaderSystem.getExamDesc(m_leaderId, hero.rank);
        UIHelper.showProgress(m_examBar, m_examCount, hero.rankCond, rank.ExamParam);

        // An exam with a parameter of 5 is passed at a rankCond of 5 or more. The button offers
        // sign-up before the exam, is disabled while it runs, and offers the rank-up once it is
        // passed.
        var passed = hero.rankCond >= rank.ExamParam;
        m_btnExam.text = !hero.inExam ? G.R("参加考试") : passed ? G.R("升阶") : G.R("考试中");
        m_btnExam.SetEnable(!hero.inExam || passed);
        // CostLine.show draws the fee and also tells whether the player can pay it. It is called
        // only before sign-up, when the fee is visible, and the red dot then means that the exam
        // is affordable.
        m_examRed.SetActive(hero.inExam ? passed : m_examCost.show(rank.ExamCostId, rank.ExamCostCount, inFull: true));
    }

    void levelUp()
    {
        // The shortage found by the last refresh decides here; the costs are not compared again
        // before the call to LeaderSystem.
        if (m_errorTips != null)
        {
            UITips.show(m_errorTips);
        }
        else if (Claims.succeeded(LeaderSystem.rpcLeaderLevelUp(m_leaderId), "leader levelup error ,ret:"))
        {
            UITips.show(G.R("升级成功"), ETipsType.Success);
            refresh();
        }
    }

    void onClickExam() => Dbg.Detach(takeExam);

    /// <summary>Signs the hero up for its exam, or ranks it up once the exam is passed.</summary>
    async Task takeExam()
    {
        // Unlike the hero property, this tolerates a hero without data and simply does nothing.
        if (LeaderSystem.getLeaderInfo(m_leaderId).data is not { } leader)
            return;

        if (leader.inExam)
            finishExam();
        else if (ItemsSystem.hasEnoughItem(rank.ExamCostId, rank.ExamCostCount))
            await joinExam();
        else
            Claims.tellLacking(rank.ExamCostId);
    }

    async Task joinExam()
    {
        var question = G.R("花费{0}{1}参加考试么?")
            .Fill(UIHelper.doTransNumTo_K_M(rank.ExamCostCount), G.R(ItemsDeploy.GetDeploy(rank.ExamCostId)?.name));
        // The order matters: the request goes out only after the player agrees to the cost, and
        // refresh runs only if the request succeeded.
        if (!await UIDialogCost.show(question, rank.ExamCostId, rank.ExamCostCount)
            || !Claims.succeeded(
                LeaderSystem.rpcLeaderJoinExam(m_leaderId), "LeaderSystem.rpcLeaderJoinExam error, ret:"))
            return;
        UITips.show(G.R("报名成功"));
        refresh();
    }

    void finishExam()
    {
        var ret = LeaderSystem.rpcLeaderFinishExam(m_leaderId);
        if (!Claims.succeeded(ret, "LeaderSystem.rpcLeaderFinishExam error, ret:"))
            return;
        UITips.show(G.R("进阶成功"), ETipsType.Success);
        // The rank is read again after the call. At the highest rank there is no further exam to
        // prepare for, so the window closes instead of being redrawn.
        if (hero.rank >= LeaderRankDeploy.getMaxRank())
            close();
        else
            refresh();
    }
}
