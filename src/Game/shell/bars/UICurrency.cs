/*
 * Shows a row of item counts that stay current while the screen is open. UICurrency.refresh throws
 * the old counters away and creates one UICurrencyItem per id under its root. Each counter takes
 * its look from the item's configuration in onAwake, then listens for OnItemChange and rewrites
 * its number when its own item changes. A counter stops listening in onDispose, so the row
 * disposes its counters before it forgets them.
 */
namespace ts;

/// <summary>The row of counters in a screen's top bar.</summary>
public sealed class UICurrency : UIObject
{
    readonly List<UICurrencyItem> m_items = [];
    FGameObject m_grid = null!;

    public override void bind() => m_grid = root;

    public override void onAwake(object? args) { }

    public override void onDispose() => clear();

    /// <param name="showBtn">Whether gold and diamonds get a button that leads to the shop.</param>
    public void refresh(IEnumerable<int> itemIds, bool showBtn)
    {
        clear();
        // Counters appear in the order of the ids, and an id for which no widget could be made is
        // skipped.
        m_items.AddRange(
            itemIds.Select(id => UICurrencyItem.create(m_grid.Node, layer, id, showBtn)).OfType<UICurrencyItem>());
    }

    /// <summary>
    /// The value of an EValueType member serves as its item id.
    /// </summary>
    public void refresh(IEnumerable<EValueType> items, bool showBtn) =>
        refresh(items.Select(item => (int)item), showBtn);

    /// <summary>
    /// Gives the zero vector when the row has no counter for the item, and the first match when an
    /// id occurs twice.
    /// </summary>
    public Vector3 getIconPos(int itemId) => m_items.Find(item => item.m_itemId == itemId)?.getPos() ?? Vector3.Zero;

    void clear()
    {
        m_items.ForEach(item => item.dispose());
        m_items.Clear();
    }
}

/// <summary>One counter of the currency bar, which follows what the player owns.</summary>
public sealed class UICurrencyItem : UIObject
{
    /// <summary>
    /// The effect needs a grade above this one: 4 shows it, 3 does not.
    /// </summary>
    const int HighestPlainGrade = 3;

    FImage m_icon = null!;
    FButton m_btnAdd = null!;
    FText m_text = null!;
    FGameObject m_fx = null!;

    /// <summary>
    /// Carries both values through showWidget to onAwake, which takes a single object and casts it
    /// back.
    /// </summary>
    readonly record struct UICurrencyItemArgs(int itemId, bool showBtn);

    public int m_itemId { get; private set; }

    public static UICurrencyItem? create(Node parent, UILayer layer, int itemId, bool showBtn) =>
        G.UIManager.showWidget<UICurrencyItem>(
            "UI/Prefab/Comps/CurrencyItem.prefab", parent, layer, new UICurrencyItemArgs(itemId, showBtn));

    public Vector3 getPos() => m_icon.Node.Position;

    public override void bind()
    {
        m_icon = findImage("Icon");
        m_btnAdd = findButton("Icon/BtnAdd");
        m_text = findText("Icon/Text");
        m_fx = findObject("Icon/Fx");
    }

    public override void onAwake(object? args)
    {
        (m_itemId, var showBtn) = (UICurrencyItemArgs)args!;
        var item = ItemsDeploy.GetDeploy(m_itemId);
        var sold = (EValueType)m_itemId is EValueType.Gold or EValueType.Diamond;
        m_icon.SetSprite(item?.icon);
        m_btnAdd.SetActiveSafe(sold && showBtn);
        // An item without configuration has a null grade, which compares as false, so only gold
        // and diamonds show the effect regardless.
        m_fx.SetActive(sold || item?.grade > HighestPlainGrade);
        // Two cases are enough, as the button is shown only for gold and diamonds.
        m_btnAdd.AddListener(() => UIShop.show(m_itemId == (int)EValueType.Gold ? EShopTab.Gold : EShopTab.Diamond));
        showCount();
        GameEventCenter.Add(GameEvent.OnItemChange, onItemChange);
    }

    public override void onDispose() => GameEventCenter.Remove(GameEvent.OnItemChange, onItemChange);

    void onItemChange(object? change)
    {
        // The event also reports other items, and its argument must be an ItemChangeData.
        if (((ItemChangeData)change!).item.id == m_itemId)
            showCount();
    }

    /// <summary>
    /// Reads the whole count afresh instead of adding the change, so the number cannot drift from
    /// what ItemsSystem holds.
    /// </summary>
    void showCount() => m_text.text = UIHelper.doTransNumTo_K_M(ItemsSystem.getItemCount(m_itemId));
}
