/*
 * Keeps the shop's rows of gun and item icons in step with what the player carries. m_gunIcons and
 * m_itemIcons mirror the bag: refreshBagItems rebuilds both, while addNewBagItem and onSell change
 * single icons. A merge first shrinks the used icons and then rebuilds. After a change the upgrade
 * arrows are worked out again, and the attributes follow after a short wait.
 */
namespace ts;

// The guns and items that the player carries.
public sealed partial class UIBattleShop
{
    /// <summary>What an automatic upgrade gives when every gun is at the top already.</summary>
    const int ConsolationArmor = 2;

    /// <summary>Long enough for the world to have applied a trade to the attributes.</summary>
    const float AttrWait = 0.05f;

    const float MergeSeconds = 0.3f;

    readonly List<UIBattleItemIcon> m_gunIcons = [], m_itemIcons = [];
    FGridLayoutGroup m_gunRoot = null!, m_itemRoot = null!;
    FText m_gunTitle = null!, m_itemTitle = null!;
    Tween? m_mergeTween;

    void bindBag()
    {
        m_gunRoot = findGridLayoutGroup("Guns/Viewport/Content");
        m_gunTitle = findText("Guns/Title");
        m_itemRoot = findGridLayoutGroup("Items/Viewport/Content");
        m_itemTitle = findText("Items/Title");
    }

    /// <summary>
    /// Closes and remakes all bag icons, so an icon held across an await may be dead afterwards and
    /// needs an IsValid test.
    /// </summary>
    void refreshBagItems()
    {
        m_gunIcons.closeAll();
        m_itemIcons.closeAll();
        refreshGunTitle();
        m_gunIcons.AddRange(UIBattleItemIcon.createGuns(m_sceneFight, m_gunRoot.Node, layer, fromShop: true));
        m_itemIcons.AddRange(UIBattleItemIcon.createItems(m_sceneFight, m_itemRoot.Node, layer, fromShop: true));
    }

    void refreshGunTitle() => m_gunTitle.text = BattleTexts.gunCount(m_sceneFight);

    void refreshAttrsSoon() => Delay.Call(AttrWait, refreshAttrs);

    /// <summary>An item has one icon, whatever rarity it was offered at.</summary>
    UIBattleItemIcon? bagIconOf(bool isGun, int tableId, int rarity) => isGun
        ? m_gunIcons.Find(icon => icon.m_tableId == tableId && icon.m_rarity == rarity)
        : m_itemIcons.Find(icon => icon.m_tableId == tableId);

    /// <summary>Makes room at the end of a list for a purchase that is still in the air.</summary>
    UIBattleItemIcon addNewBagItem(bool isGun, int tableId, int slotId, int rarity)
    {
        // The grid and the list are chosen together, so that the icon is kept in the list that
        // matches its parent.
        var (list, icons) = isGun ? (m_gunRoot, m_gunIcons) : (m_itemRoot, m_itemIcons);
        var icon =
            UIBattleItemIcon.create(m_sceneFight, list.Node, layer, isGun, tableId, slotId, rarity, fromShop: true)
            .keptIn(icons)!;
        // Hidden by its canvas group and not switched off, so it still takes a cell in the grid;
        // onSuccessBuy reads that cell's position as the end of the flight.
        icon.root.SetActiveByCanvasGroup(false);
        return icon;
    }

    /// <summary>
    /// Covers the offers as well as the bag, since their arrows depend on the bag too.
    /// </summary>
    void updateGunIconsUpgrade()
    {
        m_gunIcons.ForEach(icon => icon.updateCanUpgrade());
        m_children.ForEach(card => card.updateCanUpgrade());
    }

    void tryAutoUpdateGun()
    {
        // The player needs at least 1 of this attribute for the automatic upgrade to happen.
        if (UITransfer.GetAttr(EAttr.AutoUpgradeGun).Value < 1)
            return;
        // Epic is the highest rarity that can still rise by one step, so guns above it are left
        // out.
        var candidates = m_sceneFight.gunList.FindAll(gun => gun.rarity <= (int)ERarity.Epic);
        if (candidates.Count == 0)
        {
            // No icon changes here, so only the attributes are refreshed.
            m_sceneFight.addLevelUpAttr(EAttr.Armor, ConsolationArmor);
            refreshAttrsSoon();
            return;
        }
        var chosen = candidates[RandomHelper.randomInt(0, candidates.Count)];
        var (gunId, rarity) = (chosen.id, chosen.rarity + 1);
        m_sceneFight.replaceBattleGun(gunId, rarity, chosen.slot);
        Dbg.Detach(() => playMergeGun(gunId, rarity));
    }

    void onMergeGun(object? data)
    {
        var merge = (SceneFight.BattleMergeEvent)data!;
        Dbg.Detach(() => playMergeGun(merge.tableId, (int)merge.rarity));
    }

    void onSell(object? data)
    {
        var sale = (SceneFight.EventBattleSellData)data!;
        // A sold gun takes away just its own icon. A sold item may leave others of its kind
        // behind, so that case rebuilds the bag and its counts, as does a gun whose icon is not
        // found.
        if (sale.isGun && bagIconOf(isGun: true, sale.tableId, (int)sale.rarity) is { } sold)
        {
            m_gunIcons.Remove(sold);
            sold.close();
            refreshGunTitle();
        }
        else
        {
            refreshBagItems();
        }
        updateGunIconsUpgrade();
        refreshAttrsSoon();
    }

    async Task playMergeGun(int gunId, int rarity)
    {
        // Stops after MERGE_GUN_NEED icons, or earlier when no icon of that gun and rarity is
        // left.
        for (var i = 0; i < BattleShopHelper.MERGE_GUN_NEED && bagIconOf(isGun: true, gunId, rarity) is { } icon; i++)
        {
            // Taken out of the list before it shrinks, or the next search would find the same icon
            // again.
            m_gunIcons.Remove(icon);
            // The icon closes itself once it has shrunk to nothing.
            m_mergeTween = TweenHelper.DoScale(icon.root.Node, 0, MergeSeconds, icon.close);
        }
        // The rebuild waits for the shrinking to end, as it would otherwise replace the bag in the
        // middle of the animation.
        if (!await this.outlasts(MergeSeconds))
            return;
        refreshAttrs();
        refreshBagItems();
        updateGunIconsUpgrade();
    }
}
