/*
 * Sells the two paid columns of the pass through one shared window body. A subclass names its
 * column and calls open from onAwake, which lists the perks and offers the buy button only if the
 * column isn't bought yet. The diamond column puts a cost dialog in front of the shared purchase.
 */
namespace ts;

/// <summary>The perks of one paid column of the pass, and the button that takes it.</summary>
public abstract class UIBuyPassportColumn(EPassportType m_passportType) : UIObject
{
    protected FButton m_btnBuy = null!;

    PopupFrame m_frame = null!;
    FText m_desc = null!;
    WidgetList<UIPassportPermissionItem> m_icons = null!;

    /// <summary>
    /// The config must have a row for the column; without one, reading the perks or the price
    /// throws.
    /// </summary>
    protected PassportDeploy row => PassportDeploy.GetDeploy(m_passportType)!;

    public override void bind()
    {
        m_frame = new PopupFrame(this, "Popup", "Title/Text");
        m_desc = findText("Popup/Tips");
        m_btnBuy = findButton("Popup/BtnBuy");
        m_icons = new(findObject("Popup/List"));
    }

    public override void onDispose() => m_icons.clear();

    protected void open(string title)
    {
        var bought = PassportSystem.checkPurchased(m_passportType);
        m_desc.text = bought ? "" : G.R("立即激活可获得以下特权:");
        m_btnBuy.SetActiveSafe(!bought);
        refreshPermissions();
        m_frame.open(title);
        // OnClickBuy is virtual, so the subclass's version runs here, including its cost dialog.
        m_btnBuy.AddSequence(OnClickBuy);
    }

    protected virtual async Task OnClickBuy()
    {
        // A failed purchase returns early and leaves the window open for another try; only success
        // shows the tip and closes it.
        if (!Claims.succeeded(
            await PassportSystem.rpcPurchaseColumn(m_passportType), "PassportSystem.rpcPurchaseColumn error:"))
            return;
        UITips.show(G.R("恭喜!激活成功!"), ETipsType.Success);
        close();
    }

    /// <summary>
    /// A row without permissions gives an empty list, and OfType drops ids that have no config row,
    /// so create gets only real perks.
    /// </summary>
    void refreshPermissions() => m_icons.popIn(
        (row.permissions ?? []).Select(PassportPermissionDeploy.GetDeploy).OfType<PassportPermissionDeploy>(),
        (grid, perk) => UIPassportPermissionItem.create(grid, layer, perk.icon, G.R(perk.desc)));
}

/// <summary>The premium column.</summary>
public sealed class UIBuyPassport() : UIBuyPassportColumn(EPassportType.High)
{
    public static void show() =>
        G.UIManager.showWindow<UIBuyPassport>(UIHelper.oriented("UI/Prefab/UIBuyPassport"), UILayer.viewTop);

    public override void onAwake(object? args) => open(G.R("高级通行证"));
}

/// <summary>The column that costs diamonds.</summary>
public sealed class UIBuyPassportNormal() : UIBuyPassportColumn(EPassportType.Low)
{
    public static void show() =>
        G.UIManager.showWindow<UIBuyPassportNormal>("UI/Prefab/UIBuyPassportNormal.prefab", UILayer.viewTop);

    public override void onAwake(object? args)
    {
        m_btnBuy.text = $"{row.diamond}";
        open(G.R("通行证"));
    }

    protected override async Task OnClickBuy()
    {
        // Nothing is sent to buy the column unless the dialog returns true; declining leaves the
        // window as it was.
        if (await UIDialogCost.show(G.R("是否购买通行证?"), (int)EValueType.Diamond, row.diamond))
            await base.OnClickBuy();
    }
}
