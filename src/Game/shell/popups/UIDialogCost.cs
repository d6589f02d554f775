/*
 * Asks the player to confirm paying an item price and returns the answer as a task. show packs the
 * texts, the price and a new completion source into one record, and ask opens the window with it.
 * onAwake unpacks the record, hands the source to present, and then draws the owned amount against
 * the price.
 */
namespace ts;

/// <summary>The confirm box of a purchase. It can be confirmed only by a player who owns the price.</summary>
public sealed class UIDialogCost() : UIDialogBase("Bg")
{
    FImage m_icon = null!;
    FText m_count = null!;

    sealed record UIDialogCostArgs(
        string? title, string desc, int itemId, int itemCount, TaskCompletionSource<bool> back);

    public static Task<bool> show(string desc, int itemId, int itemCount, string? title = null)
    {
        var args = new UIDialogCostArgs(title, desc, itemId, itemCount, new());
        return ask<UIDialogCost>("UI/Prefab/UIDialogCost.prefab", args, args.back);
    }

    public override void bind()
    {
        base.bind();
        m_icon = findImage("Bg/Icon");
        m_count = findText("Bg/Icon/Price");
    }

    public override void onAwake(object? args)
    {
        var (title, desc, itemId, price, back) = (UIDialogCostArgs)args!;
        present(title ?? G.R("购买确认"), desc, back);

        var owned = ItemsSystem.getItemCount(itemId);
        // Owning exactly the price is enough: 5 owned for a price of 5 gives green and an enabled
        // button, 4 gives red and a disabled one.
        var color = owned >= price ? UIColorHelper.Green : UIColorHelper.Red;
        m_btnConfirm.SetEnable(owned >= price);
        m_icon.SetSprite(ItemsDeploy.GetDeploy(itemId)?.icon);
        m_count.text =
            UIColorHelper.AddColorLabel(UIHelper.doTransNumTo_K_M(owned), color) + "/" + UIHelper.doTransNumTo_K_M(
                price);
    }
}
