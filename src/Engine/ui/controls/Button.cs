namespace Palisade.Engine;

/// <summary>Raises <see cref="Clicked"/> when a press on it also ends on it.</summary>
public class Button : Control
{
    public event Action? Clicked;

    public void RemoveAllListeners() => Clicked = null;

    protected override void OnClick(PointerEvent pointer)
    {
        if (IsUsable)
            Clicked?.Invoke();
    }
}
