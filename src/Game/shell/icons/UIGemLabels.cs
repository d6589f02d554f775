/*
 * Provides two rows for a gem in a socket: one offers to replace it, the other to take it out.
 * Both draw the gem with GemPicture and its description. The change row is drawn once and only
 * reports the tap to its caller, while the take-out row sends the request itself through takeOut
 * and redraws from its stored eid and unlock level.
 */
namespace ts;

/// <summary>A socketed gem, with a button that puts another in its place.</summary>
public sealed class UIGemChangeLabel : UIObject
{
    GemPicture m_picture = null!;
    FButton m_btn = null!;
    FGameObject m_red = null!;
    FText m_desc = null!;

    sealed record UIGemChangeLabelArgs(ItemStruct selfData, ItemStruct targetData, Action<int> onClick);

    /// <param name="selfData">The gem in the socket.</param>
    /// <param name="targetData">The gem that would replace it.</param>
    public static UIGemChangeLabel? create(
        Node parent, UILayer layer, ItemStruct selfData, ItemStruct targetData, Action<int> onClick) =>
        G.UIManager.showWidget<UIGemChangeLabel>(
            "UI/Prefab/Comps/GemChangeLabel.prefab", parent, layer,
            new UIGemChangeLabelArgs(selfData, targetData, onClick));

    public override void bind()
    {
        m_picture = new GemPicture(this, "GemIcon/");
        m_btn = findButton("BtnChange");
        m_red = findObject("BtnChange/Red");
        m_desc = findText("Desc");
    }

    public override void onAwake(object? args)
    {
        var (socketed, offered, onClick) = (UIGemChangeLabelArgs)args!;
        m_btn.text = G.R("替换");
        m_picture.show(socketed);
        GemPicture.describe(m_desc, socketed);
        // The red mark needs a strictly higher rarity and a word of the same group. Rarity 2
        // against an offered 4 in one group lights it; 4 against 4, or a 4 from another group,
        // doesn't. A socketed gem whose word has no row never lights it.
        m_red.SetActiveByCanvasGroup(socketed.ra < offered.ra
            && GemPicture.wordOf(socketed) is { } word && word.Group == GemPicture.wordOf(offered)?.Group);
        // The caller gets the eid of the gem in the socket, not of the one offered, so it must
        // remember the offered gem itself.
        m_btn.AddListener(() => onClick(socketed.eid));
    }
}

/// <summary>One socket as a row: its gem and a button to take that out, or the level that opens it.</summary>
public sealed class UIGemUnEquipLabel : UIObject
{
    GemPicture m_picture = null!;
    FButton m_btnUnEquip = null!;
    FGameObject m_lockIcon = null!;
    FText m_desc = null!;
    /// <summary>
    /// What the row shows now. The tap handler reads these, so refresh must set them on each
    /// change.
    /// </summary>
    int m_eid, m_unlockLevel;

    readonly record struct UIGemUnEquipLabelArgs(int eid, int unlockLevel);

    public static UIGemUnEquipLabel? create(Node parent, UILayer layer, int eid, int unlockLevel) =>
        G.UIManager.showWidget<UIGemUnEquipLabel>(
            "UI/Prefab/Comps/GemUnEquipLabel.prefab", parent, layer, new UIGemUnEquipLabelArgs(eid, unlockLevel));

    /// <summary>Takes a gem out of the current suit, and tells whether that worked.</summary>
    public static bool takeOut(int gemEid) => Claims.succeeded(
        EquipSystem.rpcUnEquipGem((EEquipSuitId)EquipSystem.getCurSuitId(), gemEid), "unEquip gem error, ret:");

    public override void bind()
    {
        m_picture = new GemPicture(this, "GemIcon/");
        m_btnUnEquip = findButton("BtnUnEquip");
        m_lockIcon = findObject("GemIcon/LockIcon");
        m_desc = findText("Desc");
    }

    public override void onAwake(object? args)
    {
        var (eid, unlockLevel) = (UIGemUnEquipLabelArgs)args!;
        m_btnUnEquip.text = G.R("卸下");
        // Added once, outside refresh, and reads the fields rather than the arguments, so after a
        // later refresh the tap takes out the gem then on show.
        m_btnUnEquip.AddListener(() =>
        {
            // The row changes only if the call succeeded; otherwise the gem stays with its button.
            // The button shows only for an open socket, so the stored unlock level is 0 here and
            // the row becomes an open, empty one.
            if (takeOut(m_eid))
                refresh(0, m_unlockLevel);
        });
        refresh(eid, unlockLevel);
    }

    public void refresh(int eid, int unlockLevel)
    {
        (m_eid, m_unlockLevel) = (eid, unlockLevel);
        var locked = unlockLevel > 0;
        // A locked socket skips the lookup, so below a null gem means locked, empty or not found,
        // and all three get the empty card without a button.
        var gem = locked ? null : ItemsSystem.getItemByEid(eid);
        m_picture.show(gem);
        m_lockIcon.SetActive(locked);
        m_btnUnEquip.SetActive(gem != null);
        // Also clears the text of the previous gem. For a gem, describe then writes both text and
        // colour.
        m_desc.text = locked ? UIColorHelper.AddColorLabel(G.R("LV.{0} 解锁").Fill(unlockLevel), UIColorHelper.GRAY) : "";
        if (gem != null)
            GemPicture.describe(m_desc, gem);
    }
}
