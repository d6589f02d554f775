/*
 * Draws gems in two sizes: a bag card that follows lock, equip and suit events, and a small socket
 * that is drawn once. Both take an eid through create, look the item up in onAwake and leave the
 * picture to GemPicture. For the bag card, an eid of 0 or one without an item ends onAwake early,
 * so that card gets no tap and no event handlers. A filled card keeps its eid and suit list as
 * state, from which the small show methods redraw single marks.
 */
namespace ts;

/// <summary>A gem of the bag, marked with its slot, its lock and the suits that hold it.</summary>
public sealed class UIGemIcon : UIObject
{
    public int m_gemEid;

    /// <summary>
    /// One mark per suit, filled in bind and fixed afterwards; showPages only switches and colours
    /// them.
    /// </summary>
    readonly Dictionary<EEquipSuitId, FImage> m_pageItems = [];
    GemPicture m_picture = null!;
    FButton m_btn = null!;
    FGameObject m_red = null!, m_pageList = null!, m_lockingIcon = null!, m_lockRoot = null!;
    FImage m_gemTypeIcon = null!;
    FText m_lockText = null!;
    /// <summary>
    /// The suits that hold this gem: at first what the caller passed, later what suitsOf finds
    /// after an equip or suit event.
    /// </summary>
    List<EEquipSuitId> m_inPages = [];

    sealed record UIGemIconArgs(int gemEid, List<EEquipSuitId> inPages, Action<int>? onClick);

    /// <param name="gemEid">0 makes an empty place.</param>
    public static UIGemIcon? create(
        Node parent, UILayer layer, int gemEid, Action<int>? onClick, List<EEquipSuitId>? inPages = null) =>
        G.UIManager.showWidget<UIGemIcon>(
            "UI/Prefab/Comps/GemIcon.prefab", parent, layer, new UIGemIconArgs(gemEid, inPages ?? [], onClick));

    /// <summary>
    /// Keeps the suit of each place that holds the gem and drops the rest of the place's data.
    /// </summary>
    public static List<EEquipSuitId> suitsOf(int gemEid) =>
        EquipSystem.getGemEquippingSuitId(gemEid).ConvertAll(place => place.suitId);

    public override void bind()
    {
        m_picture = new GemPicture(this, "");
        m_btn = findButton("");
        m_red = findObject("Red");
        m_lockRoot = findObject("LockIcon");
        m_lockText = findText("LockIcon/LockTxt");
        m_pageList = findObject("PageList");
        m_lockingIcon = findObject("Lock");
        m_gemTypeIcon = findImage("GemTypeBg/GemType");
        // The number in the node's name is the enum's value, so the template needs one Page node
        // for each value from First to Third.
        for (var suit = EEquipSuitId.First; suit <= EEquipSuitId.Third; suit++)
            m_pageItems[suit] = findImage("PageList/Page" + (int)suit);
    }

    public override void onAwake(object? args)
    {
        (m_gemEid, m_inPages, var onClick) = (UIGemIconArgs)args!;
        // Hidden before the early returns, so an empty card and one whose gem is missing don't
        // show it either. The gem's own lock is another object, switched by showLock.
        m_lockRoot.SetActive(false);
        if (m_gemEid == 0)
        {
            showEmpty();
            return;
        }

        // A gem that is gone leaves the card as the template drew it.
        if (ItemsSystem.getItemByEid(m_gemEid) is not { } gem)
        {
            Dbg.LogError("ui gem icon error, gem data is null, eid:" + m_gemEid);
            return;
        }

        m_picture.show(gem);
        // Switched on explicitly because showEmpty switches the same image off.
        m_gemTypeIcon.SetActive(true);
        UIColorHelper.setGemEquipIcon(m_gemTypeIcon, gem.id);
        showLock();
        showRed();
        showPages();
        m_btn.AddListener(() => onClick?.Invoke(m_gemEid));
        // Registered last, so the handlers run only on a card with a real gem. Each one redraws
        // its own marks and leaves the picture alone.
        GameEventCenter.Add(GameEvent.OnGemLockChange, showLock);
        GameEventCenter.Add(GameEvent.OnGemEquippingChange, onEquippingChange);
        GameEventCenter.Add(GameEvent.OnSwitchSuit, onEquippingChange);
    }

    /// <summary>
    /// Mirrors the three registrations in onAwake. An event added there needs its line here too, or
    /// its handler stays registered after the card is gone.
    /// </summary>
    public override void onDispose()
    {
        GameEventCenter.Remove(GameEvent.OnGemLockChange, showLock);
        GameEventCenter.Remove(GameEvent.OnGemEquippingChange, onEquippingChange);
        GameEventCenter.Remove(GameEvent.OnSwitchSuit, onEquippingChange);
    }

    void showEmpty()
    {
        m_picture.show(null);
        m_red.SetActive(false);
        m_pageList.SetActive(false);
        m_gemTypeIcon.SetActive(false);
    }

    /// <summary>
    /// The unused parameter lets the same method serve as the event handler and as a plain call
    /// from onAwake. It asks for the state of this card's gem, whichever gem the event was about.
    /// </summary>
    void showLock(object? _ = null) => m_lockingIcon.SetActive(EquipSystem.isGemLocking(m_gemEid));

    void showRed() => m_red.SetActive(EquipSystem.checkGemEquipRedTips(m_gemEid));

    void showPages()
    {
        m_pageList.SetActive(m_inPages.Count > 0);
        // A mark is visible if its suit holds the gem, and green if that suit is the current one.
        // With suits First and Third holding the gem and Third in use, First is grey, Second
        // hidden and Third green.
        foreach (var (suit, mark) in m_pageItems)
        {
            mark.SetActive(m_inPages.Contains(suit));
            mark.Color = (int)suit == EquipSystem.getCurSuitId() ? UIColorHelper.GreenCs : UIColorHelper.GrayCs;
        }
    }

    // The event names only the gem that went in, but another may have come out for it.
    void onEquippingChange(object? _)
    {
        // The list must be fetched before showPages, which reads only the stored one. On a suit
        // switch the list may stay the same, but the green mark still has to move.
        m_inPages = suitsOf(m_gemEid);
        showPages();
        showRed();
    }
}

/// <summary>One socket of a worn item: a gem, empty, or locked.</summary>
public sealed class UIGemIconSmall : UIObject
{
    GemPicture m_picture = null!;
    FGameObject m_lockRootSmall = null!;

    /// <summary>
    /// An unlockLevel above 0 means the socket is still locked; 0 means open, and then gemEid says
    /// which gem it holds, with 0 for none.
    /// </summary>
    readonly record struct UIGemIconSmallArgs(int gemEid, int unlockLevel);

    public static UIGemIconSmall? create(Node parent, UILayer layer, int gemEid, int unlockLevel) =>
        G.UIManager.showWidget<UIGemIconSmall>(
            "UI/Prefab/Comps/GemIconSmall.prefab", parent, layer, new UIGemIconSmallArgs(gemEid, unlockLevel));

    public override void bind() =>
        (m_picture, m_lockRootSmall) = (new GemPicture(this, ""), findObject("LockIconSmall"));

    public override void onAwake(object? args)
    {
        var (gemEid, unlockLevel) = (UIGemIconSmallArgs)args!;
        m_lockRootSmall.SetActive(unlockLevel > 0);
        // Locked and empty sockets share the empty card, and only the lock set above tells them
        // apart. The lock level wins: (0, 20) and (7, 20) both draw a locked socket.
        if (unlockLevel > 0 || gemEid == 0)
        {
            m_picture.show(null);
            return;
        }

        // A gem that is gone leaves the socket as the template drew it.
        if (ItemsSystem.getItemByEid(gemEid) is not { } gem)
        {
            Dbg.LogError("ui gem small icon error, gem data is null, eid:" + gemEid);
            return;
        }
        m_picture.show(gem);
    }
}
