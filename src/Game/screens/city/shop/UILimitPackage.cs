/*
 * Shows one package, named by the id in its arguments, with its rewards, a model and a countdown.
 * onOpen looks up the package and fills the popup; onUpdate then moves the model and, whenever the
 * ticker is due, rewrites the time left. The popup closes when the player takes the package or
 * when the end time held by PackageSystem has passed.
 */
namespace ts;

/// <summary>The bundle that is offered for a while after a lost battle.</summary>
public sealed class UILimitPackage : UIQueuedPopup<UILimitPackage.UILimitPackageArgs>
{
    readonly Ticker m_timer = new();
    PopupFrame m_frame = null!;
    FGameObject m_grid = null!, m_modelNone = null!;
    FText m_tips = null!, m_value = null!;
    FButton m_btnGo = null!;
    UIModelSlot m_modelSlot = null!;
    PackageDeploy? m_packageDp;

    public sealed record UILimitPackageArgs(int packageId) : QueuedArgs;

    public static void show(int packageId) => _ = showQueue(new UILimitPackageArgs(packageId));

    public static void showInQueue(int packageId) =>
        G.UIManager.AddToQueue(showQueue, new UILimitPackageArgs(packageId));

    public static Task<bool> showQueue(object? args) => open<UILimitPackage>("UI/Prefab/UILimitPackage.prefab", args);

    public override void bind()
    {
        m_frame = new PopupFrame(this, "Popup", "Title/Text_Title", close: "Button_Close");
        m_grid = findObject("Popup/ScrollRect/Viewport/Content");
        m_tips = findText("Popup/Tips");
        m_btnGo = findButton("Popup/BtnGo");
        m_value = findText("Popup/Value/txt");
        m_modelSlot = bindWidget<UIModelSlot>("Popup/ModelSlot");
        m_modelNone = findObject("Popup/ModelNone");
    }

    public override void onUpdate(float deltaTime)
    {
        m_modelSlot.update(deltaTime);
        if (m_timer.isDue(deltaTime))
            updateTimer();
    }

    protected override void onOpen()
    {
        m_packageDp = PackageDeploy.GetDeploy(given.packageId);
        // An id without a row is logged and closes the popup before the button gets its listener,
        // so take can rely on m_packageDp being set.
        if (m_packageDp == null)
        {
            Dbg.LogError("package dp is null:" + given.packageId);
            close();
            return;
        }
        refresh(m_packageDp);
        m_frame.open(G.R(m_packageDp.Name));
        m_btnGo.AddListener(take);
    }

    protected override void onClosed() => m_modelSlot.onDispose();

    void refresh(PackageDeploy package)
    {
        m_value.text = G.R("10倍价值");
        var first = ItemsDeploy.GetDeploy(package.reward1);
        // Only the package's first reward decides the picture: a gun goes into the model slot, and
        // anything else, or a missing row, shows the plain object instead.
        m_modelNone.SetActive(first?.category != EItemCategory.Gun);
        if (first?.category == EItemCategory.Gun)
            m_modelSlot.refreshGun(first.tableId, bShowEffect: true);
        package.GetDrops().ForEach(item => UIRewardIcon.create(m_grid.Node, layer, item));
        updateTimer();
    }

    void updateTimer()
    {
        var end = PackageSystem.getData().currEndTime;
        m_tips.text = G.R("剩余时间: {0}").Fill(Ticker.leftUntil(end));
        // The end second itself still counts: with an end of 1000 the popup is open at 1000 and
        // closes at 1001.
        if (end < TimeUtils.GetTimeStampSec())
            close();
    }

    void take()
    {
        // The check for room comes before anything is granted. If the player is told that it does
        // not fit, the popup stays open and the button still works.
        if (Claims.tellUnheld(PackageSystem.checkCanHold(m_packageDp!.ProductId)))
            return;

        // The listener goes first, so a second tap while the popup is closing cannot grant the
        // package again.
        m_btnGo.RemoveAllListeners();
        UIRewardPanel.show(PackageSystem.doGetReward(m_packageDp!.ProductId));
        close();
    }
}
