/*
 * Shows a worn item beside its next level, with the price of getting there, and performs the
 * upgrade. refresh reads the item anew by its instance id and redraws everything, both at opening
 * and after a successful upgrade. It also prepares what the button will do, since showCosts leaves
 * in m_notEnoughTips either nothing or the reason why levelUp must not call the server. Gem
 * changes redraw the sockets alone.
 */
namespace ts;

/// <summary>One worn item: its next level, and its sockets.</summary>
public sealed class UIEquipLevelUp : UIObject
{
    readonly List<CostLine> m_costIcons = [];
    WidgetList<UIGemUnEquipLabel> m_gemIcons = null!;
    FText m_title = null!;
    FImage m_frame = null!, m_icon = null!;
    StepRow m_lv = null!, m_stat = null!;
    UpgradeButton m_btnLevelUp = null!;
    /// <summary>
    /// Identifies the item and its slot. The sockets are read from this very object, so it must
    /// carry the new gems by the time OnSlotGemChange arrives.
    /// </summary>
    EquipInfoStruct m_equipInfo = null!;

    /// <summary>What the button says instead of acting, while a cost is short.</summary>
    string m_notEnoughTips = "";

    public static void show(EquipInfoStruct equipInfo) =>
        G.UIManager.showWindow<UIEquipLevelUp>("UI/Prefab/UIEquipLevelUp.prefab", UILayer.viewTop, equipInfo);

    public override void bind()
    {
        m_title = findText("Popup/Title");
        m_frame = findImage("Popup/WeaponIcon");
        m_icon = findImage("Popup/WeaponIcon/Icon");
        m_lv = new StepRow(this, "Popup/Lv");
        m_stat = new StepRow(this, "Popup/Atk");
        m_gemIcons = new(findObject("Popup/GemGrid"));
        m_costIcons.AddRange(new CostLine(this, "Popup/Cost/Icon"), new CostLine(this, "Popup/Cost/Icon2"));
        m_btnLevelUp = new UpgradeButton(this, "Popup/BtnLevelUp");
    }

    public override void onAwake(object? args)
    {
        m_equipInfo = (EquipInfoStruct)args!;
        this.popUp("Popup");
        m_btnLevelUp.AddListener(levelUp);
        GameEventCenter.Add(GameEvent.OnSlotGemChange, onSlotGemChange);
        refresh();
    }

    public override void onDispose() => GameEventCenter.RemoveListener(this);

    void refresh()
    {
        // The item may be gone by its id; the window then logs the fact and closes, as nothing
        // below can be shown.
        if (ItemsSystem.getItemByEid(m_equipInfo.eid) is not { } item)
        {
            Dbg.LogError("equip data is null, eid:" + m_equipInfo.eid);
            close();
            return;
        }

        m_title.text = UIHelper.itemName(item.id);
        m_frame.SetSprite(UIColorHelper.getCityItemRarityUrl(item.ra));
        UIHelper.showItemIcon(m_icon, item.id);
        refreshSockets();

        var slot = (EEquipSlot)m_equipInfo.slot;
        var (cur, next) =
            (EquipLevelUpDeploy.GetDeploy(slot, item.lv)!, EquipLevelUpDeploy.GetDeploy(slot, item.lv + 1));
        // Looking at the next level too covers a row without attack yet: 0 now and 5 next still
        // reads as ATK, +0 to +5. At the top level the comparison with null is false.
        var isAtk = cur.Atk > 0 || next?.Atk > 0;
        m_lv.show("LEVEL", item.lv, next?.id);
        m_stat.show(isAtk ? "ATK" : "HP", statOf(cur), next == null ? null : statOf(next));
        if (next == null)
            m_btnLevelUp.showMaxed(G.R("已满级"));
        else
            showCosts(EquipLevelUpDeploy.getCostItems(cur));

        string statOf(EquipLevelUpDeploy level) => "+" + TextTemplate.Plain(isAtk ? level.Atk : level.Hp);
    }

    void showCosts(List<ItemStruct> costs)
    {
        // Cleared first, so that a shortage found by an earlier refresh does not go on blocking
        // the button.
        m_notEnoughTips = "";
        foreach (var (index, line) in m_costIcons.Index())
        {
            line.SetActive(index < costs.Count);
            // The index test comes first because there may be fewer costs than lines. If several
            // costs are short, the last one supplies the tip.
            if (index < costs.Count && !line.show(costs[index].id, costs[index].ct))
                m_notEnoughTips = Claims.lackingText(costs[index].id);
        }

        m_btnLevelUp.offer(G.R("升级"), affordable: m_notEnoughTips == "");
    }

    /// <summary>
    /// The event carries the slot as a number; changes to other slots, or a null payload, are
    /// ignored.
    /// </summary>
    void onSlotGemChange(object? slot)
    {
        if (slot is int changed && changed == m_equipInfo.slot)
            refreshSockets();
    }

    void refreshSockets() => m_gemIcons.fill(
        GemPicture.socketsOf(m_equipInfo),
        (grid, socket) => UIGemUnEquipLabel.create(grid, layer, socket.gemEid, socket.unlockLevel));

    void levelUp()
    {
        // An empty tip means that the costs are covered. After a success refresh works out the new
        // level, its price and the tip again; after a failure the window stays as it was.
        if (m_notEnoughTips != "")
        {
            UITips.show(m_notEnoughTips);
        }
        else if (Claims.succeeded(
            EquipSystem.rpcEquipLevelUp(m_equipInfo.eid), " EquipSystem.rpcEquipLevelUp error, ret:"))
        {
            UITips.show(G.R("升级成功"));
            refresh();
        }
    }
}
