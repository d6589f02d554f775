/*
 * Draws one codex card from its item row and reports clicks to whoever created it. create packs
 * the id, lock state and callback into one args record, which onAwake unpacks.
 */
namespace ts;

/// <summary>A card of the battle item codex.</summary>
public sealed class UIBattleItemCardIcon : UIObject
{
    /// <summary>
    /// Set from the args before the row is looked up, so it holds even for an id without a row.
    /// </summary>
    public bool m_isLock;

    FImage m_frame = null!, m_icon = null!;
    FButton m_btn = null!;
    FGameObject m_lock = null!;

    sealed record UIBattleItemCardIconArgs(int battleItemId, bool isLock, Action<int>? onClick);

    public static UIBattleItemCardIcon? create(
        Node parent, UILayer layer, int battleItemId, bool isLock, Action<int>? onClick) =>
        G.UIManager.showWidget<UIBattleItemCardIcon>(
            "UI/Prefab/Comps/BattleItemCardIcon.prefab", parent, layer,
            new UIBattleItemCardIconArgs(battleItemId, isLock, onClick));

    public override void bind()
    {
        m_frame = findImage("");
        m_btn = findButton("");
        m_icon = findImage("IconItem");
        m_lock = findObject("MaskLock");
    }

    public override void onAwake(object? args)
    {
        (var battleItemId, m_isLock, var onClick) = (UIBattleItemCardIconArgs)args!;
        if (BattleItemDp.GetDeploy(battleItemId) is not { } item)
        {
            // An unknown id leaves the card as the prefab has it, with no click handler.
            Dbg.LogError("battleItemDeploy error, id:" + battleItemId);
            return;
        }

        m_icon.SetSprite(item.icon, EAtlas.IconItem);
        m_frame.SetSprite(UIColorHelper.getBattleRarityUrl(item.rarity));
        m_lock.SetActive(m_isLock);
        // Locked cards report clicks as well and pass only the id, so the receiver has to decide
        // what a locked one does. Without a callback a click does nothing.
        m_btn.AddListener(() => onClick?.Invoke(battleItemId));
    }
}
