/*
 * Opens a window on the tips layer that shows one item's icon, with or without a backing picture
 * chosen by the item's grade. showIcon passes the item and the choice in a record, and onAwake
 * fills the images found by bind from the item's table row.
 */
namespace ts;

/// <summary>An item's icon, opened as the pattern for the copies that fly to the hub's counters.</summary>
public sealed class UIFlyIcon : UIObject
{
    FImage m_bg = null!, m_icon = null!, m_debris = null!;

    sealed record UIFlyIconArgs(ItemStruct data, bool showBg);

    public static UIFlyIcon? showIcon(ItemStruct data, bool showBg) =>
        G.UIManager.showWindow<UIFlyIcon>(
            "UI/Prefab/Comps/FlyIcon.prefab", UILayer.tips, new UIFlyIconArgs(data, showBg));

    public override void bind()
    {
        m_bg = findImage("");
        m_icon = findImage("Icon");
        m_debris = findImage("Debris");
    }

    public override void onAwake(object? args)
    {
        var (data, showBg) = (UIFlyIconArgs)args!;
        // An id without a table row is logged, and the images stay as the prefab has them.
        if (ItemsDeploy.GetDeploy(data.id) is not { } item)
        {
            Dbg.LogError("UIFlyIcon Error, cant find itemId:" + data.id);
            return;
        }

        if (showBg)
        {
            m_bg.SetSprite(UIColorHelper.getCityItemRarityUrl(ItemUtils.getGrade(data)));
            m_debris.SetActiveByCanvasGroup(item.category == EItemCategory.GunDebris);
        }
        else
        {
            m_bg.Enabled = false;
            // Without the backing the debris mark goes too, even for gun debris.
            m_debris.SetActive(false);
        }
        m_icon.SetSprite(item.icon);
    }
}
