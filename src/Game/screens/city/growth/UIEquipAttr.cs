/*
 * Builds its rows once, at opening: first attack and health where they are above zero, then the
 * combined gem effects. gemEffects gathers the gems from all worn items of the current suit, and
 * onAwake turns each result into a coloured row.
 */
namespace ts;

/// <summary>Lists all that the current suit gives. Gems of one effect share a row.</summary>
public sealed class UIEquipAttr : UIObject
{
    FText m_title = null!;
    FGameObject m_grid = null!;

    sealed record DescKV(string key, float value, int maxRarity, bool banPercent);

    public static void show() => G.UIManager.showWindow<UIEquipAttr>("UI/Prefab/UIEquipAttr.prefab", UILayer.viewTop);

    public override void bind() =>
        (m_title, m_grid) = (findText("Bg/TitleLine/Title"), findObject("Bg/PropsRoot/Viewport/Content"));

    public override void onAwake(object? args)
    {
        this.popUp("Bg");
        m_title.text = G.R("当前套装属性一览");
        var total = EquipSystem.getEquipTotalAttr();
        if (total.atk > 0)
            addRow(UIEquipPanel.bonusLine("ATK", total.atk));
        if (total.hp > 0)
            addRow(UIEquipPanel.bonusLine("HP", total.hp));
        // The description is the row's template; its value is turned into a percentage unless the
        // word forbids that.
        foreach (var (key, value, maxRarity, banPercent) in gemEffects())
            addRow(G.R(key).Fill(banPercent ? value : UIHelper.toPercent(value)))?.setCityRarityColor(maxRarity);
    }

    static IEnumerable<DescKV> gemEffects() =>
        from worn in EquipSystem.getSuitData((EEquipSuitId)EquipSystem.getCurSuitId()).list
        from gem in worn.gemList.Select(ItemsSystem.getItemByEid).OfType<ItemStruct>()
        let word = GemPicture.wordOf(gem)
        where word != null
        orderby word.Rarity descending, word.id descending
        group word by word.Desc into alike
        let best = alike.First()
        select new DescKV(alike.Key, alike.SumSingle(word => word.ActParam), best.Rarity, best.BanPercent == 1);

    UIFeatureWord? addRow(string text) => UIFeatureWord.create(m_grid.Node, layer, text);
}
