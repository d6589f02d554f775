namespace Palisade.Engine;

/// <summary>A value shown from left to right. With a handle it can be dragged; without, it is a progress bar.</summary>
public class Slider : Control
{
    float value;

    public event Action<float>? Changed;

    /// <summary>Spans the value's share of its parent; or, if it is an image with a fill, is filled that far.</summary>
    public Node? Fill { get; set; }

    /// <summary>Travels along the width of its parent.</summary>
    public Node? Handle { get; set; }

    public float Min { get; set => SetLimit(ref field, value); }
    public float Max { get; set => SetLimit(ref field, value); } = 1;
    public bool WholeNumbers { get; set; }

    public float Value
    {
        get => value;
        set
        {
            var before = this.value;
            SetQuietly(value);
            if (this.value != before)
                Changed?.Invoke(this.value);
        }
    }

    /// <summary>The value as a share of its range.</summary>
    public float Share => Max > Min ? (value - Min) / (Max - Min) : 0;

    protected internal override bool TakesPress => Handle != null;

    /// <summary>Sets the value without raising <see cref="Changed"/>.</summary>
    public void SetQuietly(float wanted)
    {
        value = float.IsNaN(wanted) ? Min : Maths.Clamp(WholeNumbers ? MathF.Round(wanted) : wanted, Min, Max);
        Show();
    }

    public void RemoveAllListeners() => Changed = null;

    protected internal override bool TakesDrag(int axis) => TakesPress;

    protected override void OnEnable() => Show();

    protected override void OnPointerDown(PointerEvent pointer) => OnDrag(pointer);

    protected override void OnDrag(PointerEvent pointer)
    {
        if (IsUsable && Handle?.Parent is { Width: > 0 } track)
            Value = float.Lerp(Min, Max, (LocalPoint(track, pointer.Position).X - track.Rect.X) / track.Width);
    }

    void SetLimit(ref float limit, float wanted)
    {
        limit = wanted;
        SetQuietly(value);
    }

    void Show()
    {
        if (Fill?.Get<Image>() is { Fill: not Engine.Fill.None } image)
            image.FillAmount = Share;
        else
            Fill?.SetAnchors(Fill.AnchorMin with { X = 0 }, Fill.AnchorMax with { X = Share });
        Handle?.SetAnchors(Handle.AnchorMin with { X = Share }, Handle.AnchorMax with { X = Share });
    }
}
