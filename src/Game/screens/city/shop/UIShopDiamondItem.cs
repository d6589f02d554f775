/*
 * Shows one diamond pack and reports its id on a click; the owner must call init after creation to
 * supply the id, the double flag and the callback, and until then a click does nothing.
 */
namespace ts;

/// <summary>A pack of diamonds.</summary>
public sealed class UIShopDiamondItem : UIObject
{
    FButton m_btn = null!;
    FText m_name = null!, m_costText = null!, m_doubleTxt = null!;
    FGameObject m_doubleRoot = null!;
    Action<int>? onClickCall;
    int m_id;

    public override void bind()
    {
        m_btn = findButton("");
        m_name = findText("Name");
        m_costText = findText("Cost/Text");
        m_doubleRoot = findObject("Double");
        m_doubleTxt = findText("Double/txt");
    }

    public override void onAwake(object? args)
    {
        m_btn.clickScale = true;
        m_btn.AddListener(() => onClickCall?.Invoke(m_id));
    }

    public void init(int id, bool firstDouble, Action<int> onClick)
    {
        (m_id, onClickCall) = (id, onClick);
        var pack = BuyDiamondDeploy.GetDeploy(id)!;
        m_costText.text = G.R(pack.productStr);
        m_doubleRoot.SetActiveByCanvasGroup(firstDouble);
        m_doubleTxt.text = G.R("双倍");
        // The amount itself is not multiplied: a pack of 100 with firstDouble reads "100 X 2".
        m_name.text = pack.rewardCount + (firstDouble ? " X 2" : "");
    }
}
