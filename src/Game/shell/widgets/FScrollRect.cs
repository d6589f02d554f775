/// <summary>A scroll view that can bring an entry into view, report the middle one, and snap like a carousel.</summary>
public class FScrollRect : ScrollView, IWidget
{
    const float SnapSeconds = 0.3f, LongestFlickSeconds = 0.3f;
    const float UnselectedScale = 0.75f, NeighbourAlpha = 0.6f, FarAlpha = 0.3f;

    [NotCloned] public Action? OnScrollToIndex, OnBeginDragEvent;

    /// <summary>Called when another entry of a vertical list comes nearest to the middle of the screen.</summary>
    [NotCloned] public Action<Node>? OnCurSelectChange;

    /// <summary>Makes this a carousel.</summary>
    public bool selectEnable;

    /// <summary>While a carousel is dragged, its entries fade with their distance from the middle.</summary>
    public bool selectUseAlpha;

    float _beginDragTime;
    Vector2 _beginDragPos;
    Node? _curChild;
    [NotCloned] Tween? _scrollTween;

    public int SelectIndex
    {
        get;
        set => field = Math.Max(0, Math.Min(value, Entries.Count - 1));
    }

    IReadOnlyList<Node> Entries => Content?.Children ?? [];

    public bool IsValid() => !IsDestroyed && Content is { IsDestroyed: false };

    public void ScrollToIndex(int index, bool bAni = false, float aniTime = SnapSeconds, Ease ease = Ease.OutQuad)
    {
        if (index < 0 || index >= Entries.Count)
            return;
        for (var i = 0; i < Entries.Count; i++)
        {
            var distance = Math.Abs(i - index);
            FUtility.CreateCanvasGroup(Entries[i]).Alpha =
                distance switch { 0 => 1, 1 => NeighbourAlpha, _ => FarAlpha };
            Entries[i].LocalScale = new Vector3(distance == 0 ? 1 : UnselectedScale);
        }
        ScrollToTargetElement(Entries[index], bAni, aniTime, ease);
        OnScrollToIndex?.Invoke();
    }

    /// <summary>Brings an entry to the top of a vertical list, or to the middle of a horizontal one.</summary>
    public void ScrollToTargetElement(
        Node target, bool bAni = false, float aniTime = SnapSeconds, Ease ease = Ease.OutQuad, float fixY = 0)
    {
        if (Content == null || !(Vertical || Horizontal))
        {
            Dbg.LogError("ScrollToTargetElement not support");
            return;
        }

        Layout.Flush();
        StopMovement();
        _scrollTween?.Kill();
        var position = Vertical
            ? 1 - Share(TopOf(target, Content) - fixY, Content.Height - Viewport.Height)
            : Share(target.AnchoredX - Node.Width / 2 - fixY, Content.Width - Node.Width);
        if (bAni)
            _scrollTween = (Vertical ? this.ScrollYTo(position, aniTime) : this.ScrollXTo(position, aniTime))
                .Eased(ease);
        else if (Vertical)
            VerticalPosition = position;
        else
            HorizontalPosition = position;
    }

    protected override void OnBeginDrag(PointerEvent pointer)
    {
        base.OnBeginDrag(pointer);
        if (!selectEnable)
            return;
        (_beginDragTime, _beginDragPos) = (Clock.Time, pointer.PressPosition);
        OnBeginDragEvent?.Invoke();
    }

    protected override void OnDrag(PointerEvent pointer)
    {
        base.OnDrag(pointer);
        if (!selectEnable || !Horizontal)
            return;
        foreach (var entry in Entries)
        {
            var nearness = 1 - Math.Abs(entry.Position.X) / Node.Width;
            FUtility.CreateCanvasGroup(entry).Alpha = selectUseAlpha && nearness > 0 ? nearness : 1;
            if (nearness > 0)
                entry.LocalScale = new Vector3(Math.Max(nearness, UnselectedScale));
        }
    }

    protected override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        if (!selectEnable || Entries.Count == 0)
            return;
        if (Horizontal && Clock.Time - _beginDragTime < LongestFlickSeconds)
            SelectIndex += pointer.Position.X > _beginDragPos.X ? -1 : 1;
        else
            SelectIndex = Entries.MinBy(entry => entry.Position.Length())!.SiblingIndex;
        ScrollToIndex(SelectIndex, bAni: true);
    }

    /// <summary>On a carousel a notch of the wheel is a flick, so that it never rests between two entries.</summary>
    protected override void OnWheel(float notches)
    {
        if (!selectEnable)
        {
            base.OnWheel(notches);
            return;
        }
        OnBeginDragEvent?.Invoke();
        SelectIndex -= Math.Sign(notches);
        ScrollToIndex(SelectIndex, bAni: true);
    }

    protected override void OnUpdate(float dt)
    {
        if (OnCurSelectChange == null || _scrollTween is { IsPlaying: true } || !Vertical || Content == null)
            return;
        Node? nearest = null;
        foreach (var entry in Content)
        {
            if (entry.ActiveSelf && (nearest == null || Math.Abs(entry.Position.Y) < Math.Abs(nearest.Position.Y)))
                nearest = entry;
        }
        if (nearest != null && nearest != _curChild)
            OnCurSelectChange(_curChild = nearest);
    }

    /// <summary>How far an entry's upper edge lies below the content's.</summary>
    static float TopOf(Node entry, Node content) =>
        content.Rect.Max.Y - content.ToLocal(entry.Position).Y - entry.Rect.Max.Y;

    /// <summary>Content that is no longer than its view stays at the start.</summary>
    static float Share(float distance, float travel) => travel > 0 ? Maths.Clamp01(distance / travel) : 0;
}
