namespace ts;

/// <summary>A gem's icon on the card of its rarity, or the empty card.</summary>
/// <param name="frame">The card's path with a closing slash, or nothing for the owner's root.</param>
sealed class GemPicture(UIObject owner, string frame)
{
    const int EmptyRarity = 1;

    readonly FImage m_bg = owner.findImage(frame.TrimEnd('/')), m_icon = owner.findImage(frame + "Icon");

    /// <summary>A gem keeps the id of its word in its level.</summary>
    public static GemWordsDeploy? wordOf(ItemStruct gem) => GemWordsDeploy.GetDeploy(gem.lv);

    public static void describe(FText label, ItemStruct gem)
    {
        label.text = wordOf(gem) is { } word ? GemWordsDeploy.getDesc(word) : "";
        label.Color = UIColorHelper.getCityRarityColor(gem.ra);
    }

    /// <summary>Every socket of a worn item: its gem or 0, and the level that opens it or 0 once it is open.</summary>
    public static IEnumerable<(int gemEid, int unlockLevel)> socketsOf(EquipInfoStruct worn)
    {
        var level = ItemsSystem.getItemByEid(worn.eid)?.lv ?? 0;
        return EquipGemOpenDeploy.GetDeployList().Select((socket, index) =>
            level >= socket.openLv ? (worn.gemList.ElementAtOrDefault(index), 0) : (0, socket.openLv));
    }

    public void show(ItemStruct? gem)
    {
        m_bg.SetSprite(UIColorHelper.getCardRarity02Url(gem?.ra ?? EmptyRarity));
        m_icon.SetActive(gem != null);
        if (gem != null)
            UIHelper.showItemIcon(m_icon, gem.id);
    }
}
