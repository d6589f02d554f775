/*
 * Shows one stored gem in a popup and lets the player socket it, take it out or lock it. show
 * hands the gem's eid to onAwake, which closes at once when no item is stored under it and
 * otherwise fills the widgets that bind has looked up. Which of the two socket buttons appears is
 * settled only there, so socket and takeOut close the window once they succeed. toggleLock leaves
 * it open and repaints just the lock.
 */
namespace ts;

/// <summary>One gem, with the buttons that socket it, take it out and lock it against merging.</summary>
public sealed class UIGemInfo : UIObject
{
    GemPicture m_picture = null!;
    FText m_name = null!, m_desc = null!;
    FImage m_gemType = null!;
    FGameObject m_lock = null!;
    FButton m_btnEquip = null!, m_btnUnEquip = null!, m_btnLock = null!;
    int m_gemEid;

    readonly record struct UIGemInfoArgs(int gemEid, bool disableBtn);

    /// <summary>
    /// Read anew on each access, so a click acts on the suit that is current at that moment.
    /// </summary>
    static EEquipSuitId suit => (EEquipSuitId)EquipSystem.getCurSuitId();

    /// <param name="disableBtn">Only shows the gem.</param>
    public static void show(int gemEid, bool disableBtn = false) => G.UIManager.showWindow<UIGemInfo>(
        "UI/Prefab/UIGemInfo.prefab", UILayer.viewTop, new UIGemInfoArgs(gemEid, disableBtn));

    public override void bind()
    {
        m_picture = new GemPicture(this, "Bg/GemIcon/");
        m_name = findText("Bg/Name");
        m_desc = findText("Bg/Desc");
        m_lock = findObject("Bg/GemIcon/Lock");
        m_gemType = findImage("Bg/GemIcon/GemTypeBg/GemType");
        m_btnEquip = findButton("Bg/Btns/BtnEquip");
        m_btnUnEquip = findButton("Bg/Btns/BtnUnEquip");
        m_btnLock = findButton("Bg/Btns/BtnLock");
    }

    public override void onAwake(object? args)
    {
        (m_gemEid, var disableBtn) = (UIGemInfoArgs)args!;
        if (ItemsSystem.getItemByEid(m_gemEid) is not { } gem)
        {
            // The icon of a reward that has not been granted yet stands for no stored gem.
            close();
            return;
        }

        this.popUp("Bg");
        m_picture.show(gem);
        // Runs before the name is set, because the name takes over whatever colour m_desc has by
        // then.
        GemPicture.describe(m_desc, gem);
        (m_name.text, m_name.Color) = (UIHelper.itemName(gem.id), m_desc.Color);
        UIColorHelper.setGemEquipIcon(m_gemType, gem.id);

        // A gem that sits only in another suit counts as not socketed here, so the equip button is
        // offered for it.
        var socketed = UIGemIcon.suitsOf(m_gemEid).Contains(suit);
        m_btnEquip.text = G.R("镶嵌");
        m_btnUnEquip.text = G.R("卸下");
        m_btnEquip.SetActive(!disableBtn && !socketed);
        m_btnUnEquip.SetActive(!disableBtn && socketed);
        m_btnLock.SetActive(!disableBtn);
        m_btnEquip.AddSequence(socket);
        m_btnUnEquip.AddListener(takeOut);
        m_btnLock.AddListener(toggleLock);
        // With disableBtn the lock mark stays hidden even on a locked gem.
        showLock(!disableBtn && EquipSystem.isGemLocking(m_gemEid));
    }

    void showLock(bool locked)
    {
        m_btnLock.text = locked ? G.R("解锁") : G.R("锁定");
        m_lock.SetActive(locked);
    }

    void toggleLock()
    {
        if (EquipSystem.isGemLocking(m_gemEid))
            Claims.succeeded(EquipSystem.rpcUnlockGem(m_gemEid), "EquipSystem.rpcUnlockGem error, ret:");
        else
            Claims.succeeded(EquipSystem.rpcLockGem(m_gemEid), "EquipSystem.rpcLockGem error, ret:");
        // Asks the system again instead of flipping a flag, so after a failed call the label still
        // matches the real state.
        showLock(EquipSystem.isGemLocking(m_gemEid));
    }

    void takeOut()
    {
        if (UIGemUnEquipLabel.takeOut(m_gemEid))
            close();
    }

    async Task socket()
    {
        if (EquipSystem.getGemNeedEquippingSlot(suit, m_gemEid) is not { } worn)
            return;
        // A free place is filled directly; a full slot goes through UIGemEquip, where only the
        // answer 1 counts as done. With 3 places, 2 gems lead to the direct call and 3 gems to the
        // question.
        var done = worn.gemList.Count < EquipSystem.getMaxGemSlotCount(suit, (EEquipSlot)worn.slot)
            ? UIGemEquip.report(EquipSystem.rpcEquipGem(suit, m_gemEid))
            : await UIGemEquip.show(m_gemEid, worn) == 1;
        if (done)
            close();
    }
}
