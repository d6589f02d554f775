/*
 * Gives each hub button its own rules on top of UIMainBtnBase. The hub builds the buttons, runs
 * redCheck and showCheck whenever it refreshes them, and calls onTimer while a button is shown; a
 * tap runs onClick. Buttons derived from UIMainBtnOnline supply open instead, which runs only
 * after the reconnect has succeeded. Where a tap or an expired countdown can change what the
 * checks return, askForRecheck has the hub run them again.
 */
using static ts.Transaction;

namespace ts;

/// <summary>The growth fund, until all of it has been claimed.</summary>
public sealed class UIMainBtnFund(UIMaincityBtn prefab) : UIMainBtnBase(prefab, [EModule.Fund])
{
    /// <summary>
    /// Both numbers feed the count in showCheck. Page has to match the page UIFund claims from, and
    /// Columns the number of claims one level row allows; otherwise the button would go at the
    /// wrong moment or not at all.
    /// </summary>
    const int Page = 1, Columns = 3;

    public override void onClick() => UIFund.show();

    public override bool redCheck() => UIFund.needRedDots();

    /// <summary>
    /// Compares the claims that are possible with those made. With 10 rows on the page there are 10
    /// * 3 = 30, so the button still shows at 29 entries in the player's list and goes at 30.
    /// </summary>
    public override bool showCheck() => base.showCheck()
        && FundRewardDeploy.GetDeployList().Count(row => row.page == Page) * Columns != Player.data.fund.getList.Count;
}

/// <summary>The VIP offer, or a member's daily reward.</summary>
public sealed class UIMainBtnVip(UIMaincityBtn prefab) : UIMainBtnBase(prefab, [EModule.Vip])
{
    public override void onClick()
    {
        if (VipSystem.inVip())
            UIVipReward.show();
        else
            UIVip.show();
    }

    public override bool redCheck() => VipSystem.checkCanGetDailyReward();
}

/// <summary>The patrol's earnings.</summary>
public sealed class UIMainBtnPatrol(UIMaincityBtn prefab) : UIMainBtnOnline(prefab, EModule.Patrol)
{
    public override bool redCheck() => PatrolSystem.checkQuickPatrolAdRed() || PatrolSystem.checkFullTimeRed();

    protected override void open() => UIPatrol.show();
}

/// <summary>The two codices.</summary>
public sealed class UIMainBtnCards(UIMaincityBtn prefab)
    : UIMainBtnBase(prefab, [EModule.MonsterCard, EModule.BattleItemCard])
{
    public override void onClick() => UICard.show();

    public override bool redCheck() => CardsSystem.checkItemRewardRedDot() || CardsSystem.checkMonsterCardRedDot();
}

/// <summary>The season pass, with the progress to its next level.</summary>
public sealed class UIMainBtnPassport : UIMainBtnOnline
{
    readonly FSlider? m_slider;

    public UIMainBtnPassport(UIMaincityBtn prefab) : base(prefab, EModule.Passport)
    {
        // Has to come before refreshExp, which does nothing while the slider is null and would
        // leave the bar as the prefab drew it until the next OnPassportExpChange.
        m_slider = UIHelper.findSlider(prefab.Node, "LvSlider");
        refreshExp();
    }

    /// <summary>
    /// The hub calls this on OnPassportExpChange. Without a slider the assignment is skipped, and
    /// the progress isn't even read.
    /// </summary>
    public void refreshExp() => m_slider?.Value = PassportSystem.getCurrExpProgress();

    public override bool redCheck() => UIPassport.needRedDots();

    protected override void open() => UIPassport.show();
}

/// <summary>The daily sign-in.</summary>
public sealed class UIMainBtnSign(UIMaincityBtn prefab) : UIMainBtnOnline(prefab, EModule.Sign)
{
    public override bool redCheck() => SignSystem.needRedTips();

    protected override void open()
    {
        UISign.show();
        askForRecheck();
    }
}

/// <summary>The gift for a first purchase. Its dot lasts until the first tap of a run.</summary>
public sealed class UIMainBtnFirstRecharge(UIMaincityBtn prefab) : UIMainBtnBase(prefab, [EModule.FirstRecharge])
{
    public override void onClick()
    {
        UIFirstRecharge.show();
        // Set before askForRecheck because redCheck reads it; in the other order the recheck could
        // still see the old value and leave the dot on.
        ShopSystem.clickedFirstRecharge = true;
        askForRecheck();
    }

    public override bool redCheck() => !ShopSystem.clickedFirstRecharge && ShopSystem.checkFirstRecharge();

    /// <summary>
    /// Ignores the tap flag, so a tap removes only the dot and the button stays for as long as
    /// checkFirstRecharge holds.
    /// </summary>
    public override bool showCheck() => base.showCheck() && ShopSystem.checkFirstRecharge();
}

/// <summary>The newcomer's tasks, while their time runs.</summary>
public sealed class UIMainBtnGuideTask(UIMaincityBtn prefab) : UIMainBtnBase(prefab, [EModule.GuideTask])
{
    public override void onTimer()
    {
        // Once the end time has passed, countDown asks for a recheck and showCheck decides. If
        // that hides the button, its ticks stop too, because the hub skips inactive buttons.
        if (Player.data.guideTask.active)
            countDown(TaskSystem.getGuideTaskEndTime());
    }

    public override void onClick() => UIGuideTask.show();

    public override bool redCheck() => TaskSystem.checkGuideTaskRed();

    public override bool showCheck() => base.showCheck() && TaskSystem.getGuideTaskValid();
}

/// <summary>The rating offer, while its time runs.</summary>
public sealed class UIMainBtnComment(UIMaincityBtn prefab) : UIMainBtnBase(prefab, [EModule.Comment])
{
    public override void onTimer()
    {
        // On expiry disActive runs first and the recheck second, so the hub judges the button by
        // the state that disActive leaves behind.
        if (!CommentSystem.immShow && Player.data.comment.active)
            countDown(CommentSystem.getEndTime(), CommentSystem.disActive);
    }

    public override void onClick() => UIComment.showWindow();

    /// <summary>
    /// Leaves out base.showCheck, so this button doesn't depend on the module being owned.
    /// </summary>
    public override bool showCheck() => !CommentSystem.immShow && Now < CommentSystem.getEndTime();
}

/// <summary>The armoury.</summary>
public sealed class UIMainBtnWeapon(UIMaincityBtn prefab) : UIMainBtnBase(prefab, [EModule.Weapon], G.R("枪械"))
{
    public override void onClick() => UIWeapon.show();

    public override bool redCheck() => UIWeapon.needRedTip();

    public override bool showCheck() => true;
}

/// <summary>Equipment, talents and technology.</summary>
public sealed class UIMainBtnEquip(UIMaincityBtn prefab) : UIMainBtnBase(prefab, [EModule.Equip], G.R("装备"))
{
    public override void onClick() => UIEquip.show();

    public override bool redCheck() => UIEquip.needRedTip();
}

/// <summary>Achievements and daily tasks.</summary>
public sealed class UIMainBtnTask(UIMaincityBtn prefab)
    : UIMainBtnBase(prefab, [EModule.Achievement, EModule.DailyTask], G.R("任务"))
{
    public override void onClick() => UITask.show();

    public override bool redCheck() => TaskSystem.checkAchievementRed() || TaskSystem.checkDailyTaskRed();

    /// <summary>
    /// Either module is enough, as the window serves both. The base check looks at the first one
    /// alone and would hide the button from a player who owns DailyTask but not Achievement.
    /// </summary>
    public override bool showCheck() => m_module.Exists(module => ItemsSystem.hasEnoughItem(module));
}

/// <summary>The shop.</summary>
public sealed class UIMainBtnShop(UIMaincityBtn prefab) : UIMainBtnBase(prefab, [EModule.Shop], G.R("商店"))
{
    public override void onClick() => UIShop.show(EShopTab.DailyItem);

    public override bool redCheck() => UIShop.needRedTip();

    public override bool showCheck() => true;
}

/// <summary>The three challenge modes.</summary>
public sealed class UIMainBtnChallenge(UIMaincityBtn prefab) : UIMainBtnBase(prefab, [EModule.Challenge], G.R("挑战"))
{
    public override void onClick() => UIChallenge.show();

    public override bool redCheck() => UIChallenge.needRedTip();
}

/// <summary>The campaign.</summary>
public sealed class UIMainBtnFight(UIMaincityBtn prefab) : UIMainBtnBase(prefab, [EModule.Mission], G.R("战役"))
{
    public override void onClick() => UIFight.show();

    /// <summary>
    /// Shown whether or not Mission is owned. redCheck isn't overridden, so the base's false keeps
    /// the dot off.
    /// </summary>
    public override bool showCheck() => true;
}

/// <summary>The limited package on offer, while its time runs.</summary>
public sealed class UIMainBtnPackage(UIMaincityBtn prefab) : UIMainBtnBase(prefab, [EModule.Package], G.R("限时礼包"))
{
    /// <summary>
    /// Read again at each use, so a check made after tryRefreshEnd works with the package of that
    /// moment and not with one kept from when the button was built.
    /// </summary>
    static PackageStruct offer => PackageSystem.getData();

    public override void onTimer()
    {
        if (offer.curr > 0)
            countDown(offer.currEndTime, PackageSystem.tryRefreshEnd);
    }

    public override void onClick()
    {
        if (offer.curr > 0)
            UILimitPackage.show(offer.curr);
    }

    /// <summary>
    /// Needs both a package and time left. With curr at 0 the button hides whatever the end time
    /// says, just as the clock and the tap do nothing.
    /// </summary>
    public override bool showCheck() => offer.curr > 0 && Now < offer.currEndTime;
}
