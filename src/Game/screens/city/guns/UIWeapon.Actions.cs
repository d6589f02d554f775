/*
 * Wires the buttons beside the selected gun and carries out buying, trying out and the unlike
 * list. wireActions is called from onAwake, after the widgets are bound. Its handlers read
 * m_currSelectItemId at the click, so one listener serves whichever gun is selected. Both ways of
 * buying end in celebrate, which queues a reward popup for each gun received.
 */
namespace ts;

// The buttons that act on the selected gun.
public sealed partial class UIWeapon
{
    const int NotOwned = -1, NoPlaceLeft = -2;

    /// <summary>
    /// A result that tellUnheld has dealt with stops here; otherwise succeeded judges ret, and only
    /// a success reaches the popups.
    /// </summary>
    static void celebrate(RpcResult result, string error)
    {
        if (!Claims.tellUnheld(result) && Claims.succeeded(result.ret, error + " ret:"))
            result.data.ForEach(gun => UIRewardWeapon.showInQueue(gun.id, isFirst: true, isStarUp: false));
    }

    static async Task purchase(int itemId) =>
        celebrate(await WeaponSystem.rpcPurchaseWeapon(itemId), "purchase hero error, id:" + itemId);

    static async Task purchaseForDiamonds(int itemId)
    {
        var question = G.R("立即解锁{0}么?").Fill(UIHelper.itemName(itemId));
        // Nothing is bought unless the dialog returns true.
        if (await UIDialogCost.show(question, (int)EValueType.Diamond, PurchaseSystem.PRODUCT_UNLOCK_DIAMOND))
            celebrate(WeaponSystem.rpcPurchaseWeaponDiamond(itemId), "rpcPurchaseWeaponDiamond, id:" + itemId);
    }

    void wireActions()
    {
        m_btnLevelUp.text = G.R("升级");
        m_btnTry.text = G.R("试用");
        findText("Left/Auto/Text").text = G.R("手动干预射击");
        findText("Left/BtnPurchase/txt2").text = G.R("解锁");
        findText("Left/BtnPurchase2/txt2").text = findText("Left/BtnPurchaseDiamond/txt").text = G.R("立即解锁");
        findText("Left/BtnPurchaseDiamond/txt2").text = TextTemplate.Plain(PurchaseSystem.PRODUCT_UNLOCK_DIAMOND);

        m_btnLevelUp.AddListener(() => UIWeaponLevelUp.show(m_currSelectItemId));
        m_btnStarUp.AddListener(() => UIWeaponStarUp.show(m_currSelectItemId));
        m_btnHelp.AddListener(() => UIBattleWeaponInfo.showCity(m_currSelectItemId));
        m_btnTry.AddListener(tryOut);
        // The id is passed by value, so selecting another gun while the purchase is awaited does
        // not change what is bought.
        m_btnPurchase.AddSequence(() => purchase(m_currSelectItemId));
        m_btnPurchase2.AddSequence(() => purchase(m_currSelectItemId));
        m_btnPurchaseDiamond.AddSequence(() => purchaseForDiamonds(m_currSelectItemId));
        findButton("Left/Unlike/BtnUnlike").AddListener(toggleUnlike);
        findButton("Left/Unlike/BtnLikeHelp")
            .AddListener(() => UIHelp.Show(G.R("说明"), G.R(WeaponUnlikeDeploy.GetDeploy(1)?.desc)));
    }

    /// <summary>
    /// Stores gun and filter in static fields before entering the test, because they must outlive
    /// this window for the way back.
    /// </summary>
    void tryOut()
    {
        (TEST_WEAPON_ID, TEST_WEAPON_TAB) = (m_currSelectItemId, (int)m_filter);
        FightSystem.rpcEnterWeaponTest(m_currSelectItemId);
    }

    void toggleUnlike()
    {
        var gun = m_currSelectItemId;
        var listed = WeaponSystem.isUnlikeWeapon(gun);
        // Adding and removing share one set of results: the two named codes only show a tip, and
        // any other value repaints.
        switch (listed ? WeaponSystem.doUnlikeWeaponCancel(gun) : WeaponSystem.doUnlikeWeapon(gun))
        {
            case NoPlaceLeft:
                UITips.show(G.R("可用名额已满"));
                break;
            case NotOwned:
                UITips.show(G.R("你还未拥有该枪械"));
                break;
            default:
                refreshUnlikeInfo();
                refreshRedTips();
                // m_like is a sort key, so the order may change. The returned first gun is
                // ignored, which keeps the selection.
                sortList();
                break;
        }
    }
}
