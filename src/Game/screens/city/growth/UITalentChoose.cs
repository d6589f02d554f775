/*
 * Spins one reel per offered talent and reports the learned one through the task that show
 * returns. That task is completed by pick or by onDispose. refresh does the main work: it fills
 * the icons, lets doAni spin them all, and only then makes them clickable. Both redraw buttons ask
 * TalentSystem for a new offer and come back to refresh through rollAgain. m_inAni and m_skipFlag
 * link the background tap to the running spin loops.
 */
namespace ts;

/// <summary>Spins a reel for each talent on offer and lets the player learn one. It closes in no other way.</summary>
public sealed class UITalentChoose : UIObject
{
    public const int Offers = 3;
    public const string DrawError = "rpcRandomTalents error, ret:";

    const float SecondsPerReel = 0.3f, StepSeconds = 0.02f;
    const int ShortOfDiamonds = -2;

    WidgetList<UITalentChooseIcon> m_icons = null!;
    FGameObject m_horiz = null!;
    FButton m_btnDiamond = null!, m_btnAd = null!;
    FText m_price = null!;
    TaskCompletionSource<int>? m_backCall;
    bool m_inAni, m_skipFlag;
    /// <summary>
    /// Ad redraws made so far; refreshBtn shows the ad button only while this is 0.
    /// </summary>
    int m_curAdCount;

    sealed record UITalentChooseArgs(List<int> ids, TaskCompletionSource<int> back);

    /// <returns>The talent that was learned, or 0 after a failure.</returns>
    public static Task<int> show(List<int> ids)
    {
        var args = new UITalentChooseArgs(ids, new());
        return Panels.ask<UITalentChoose, int>("UI/Prefab/UITalentChoose.prefab", UILayer.viewTop, args, args.back);
    }

    public override void bind()
    {
        m_icons = new(findObject("Popup/Grid"));
        m_horiz = findObject("Popup/Horiz");
        m_btnDiamond = findButton("Popup/Horiz/BtnDiamond");
        m_price = findText("Popup/Horiz/BtnDiamond/Text");
        m_btnAd = findButton("Popup/Horiz/BtnAd");
    }

    public override void onAwake(object? args)
    {
        (var ids, m_backCall) = (UITalentChooseArgs)args!;
        findText("Popup/Title").text = G.R("选择一个");
        findText("Popup/Horiz/BtnDiamond/TxtName").text = findText("Popup/Horiz/BtnAd/TxtName").text = G.R("刷新");
        UIHelper.showAdIcon(findImage("Popup/Horiz/BtnAd/icon"));
        m_btnDiamond.AddListener(redrawForDiamonds);
        m_btnAd.AddSequence(redrawForAd);
        findButton("BtnBlack").AddListener(skip);
        findButton("Popup").AddListener(skip);
        // Detached because onAwake cannot wait; the window opens while the reels are still
        // spinning.
        Dbg.Detach(() => refresh(ids));
    }

    public override void onShow() => UIAniHelper.doScaleOpen(m_horiz);

    /// <summary>
    /// Gives a waiting caller an answer when the window goes without a pick. TrySetResult does
    /// nothing if a result is already set.
    /// </summary>
    public override void onDispose() => m_backCall?.TrySetResult(0);

    /// <summary>
    /// Copies m_inAni rather than setting true, so a tap while the reels rest cannot skip the next
    /// spin.
    /// </summary>
    void skip() => m_skipFlag = m_inAni;

    void refreshBtn()
    {
        // Row 1 must exist. A red price is only a hint: the button stays clickable, and
        // redrawForDiamonds handles the refusal.
        var price = TalentCostDeploy.GetDeploy(1)!.diamond;
        m_price.text = TextTemplate.Plain(price);
        m_price.Color =
            ItemsSystem.hasEnoughItem(EValueType.Diamond, price) ? UIColorHelper.WhiteCs : UIColorHelper.RedCs;
        m_btnAd.SetActive(m_curAdCount <= 0);
    }

    async Task refresh(List<int> ids)
    {
        m_inAni = true;
        refreshBtn();
        m_horiz.SetActiveByCanvasGroup(false);
        m_icons.fill(ids, (grid, id) => UITalentChooseIcon.create(grid, layer, id, pick));
        // Each reel spins 0.3 s longer than the one before, so three reels stop after about 0.3,
        // 0.6 and 0.9 s. WhenAll waits for the last of them and its stamp.
        await Task.WhenAll(m_icons.items.Select((reel, index) => doAni(reel, (index + 1) * SecondsPerReel)));
        m_horiz.SetActiveByCanvasGroup(true);
        // Added only after the spin, so a face that is merely passing by cannot be picked.
        m_icons.items.ForEach(reel => reel.addClickListener());
        // Clears the skip as well, or the next redraw would end its spin at once.
        m_skipFlag = m_inAni = false;
    }

    async Task doAni(UITalentChooseIcon reel, float sec)
    {
        var strip = TalentDeploy.GetDeployList();
        reel.m_fakeIdx = RandomHelper.randomInt(0, strip.Count);
        // Counts nominal steps, not measured time: the first reel makes about 15 steps of 0.02 s.
        // A skip takes effect at the next check of this condition.
        for (var elapsed = 0f; elapsed < sec && !m_skipFlag; elapsed += StepSeconds)
        {
            // Wraps round at the end of the strip: with 10 talents, index 9 is followed by 0.
            reel.m_fakeIdx = (reel.m_fakeIdx + 1) % strip.Count;
            reel.refreshFake(strip[reel.m_fakeIdx].id);
            // A false answer ends the spin here, before the reel is touched again.
            if (!await reel.outlasts(StepSeconds))
                return;
        }

        // The final face comes from the reel's own offer, not from the place where the strip
        // stopped.
        reel.refreshResult();
        await UIAniHelper.doStampBack(reel.root);
    }

    void pick(int id)
    {
        // After a failure the window stays open, so the player can choose again.
        if (!Claims.succeeded(TalentSystem.rpcLearnTalent(id), "rpc learn talent error, ret:"))
            return;
        UISound.play(EUISound.TalentLearn);
        close();
        m_backCall?.TrySetResult(id);
    }

    void redrawForDiamonds()
    {
        var ret = TalentSystem.rpcRandomTalents(isDiamond: true, Offers);
        if (ret == ShortOfDiamonds)
            UITips.show(G.R("钻石不足"));
        else
            rollAgain(ret);
    }

    async Task redrawForAd()
    {
        // The window may have gone while the ad was playing, so root is checked before anything
        // here is used.
        if (!await Claims.watchAd(EAdScene.TalentRefresh) || !root.IsValid())
            return;
        // Raised before rollAgain, because the refresh it starts reads the count to hide the ad
        // button.
        m_curAdCount++;
        rollAgain(TalentSystem.rpcRandomAd(Offers));
    }

    void rollAgain(int ret)
    {
        // ret is only a status; the new ids are fetched from TalentSystem.
        if (Claims.succeeded(ret, DrawError))
            Dbg.Detach(() => refresh(TalentSystem.getTalentLastRandom()));
    }
}
