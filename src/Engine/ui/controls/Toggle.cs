namespace Palisade.Engine;

/// <summary>A switch. Under a <see cref="ToggleGroup"/> it is one of several, of which only one is on.</summary>
public class Toggle : Control
{
    bool isOn;

    public event Action<bool>? Changed;

    /// <summary>Active while the toggle is on.</summary>
    public Node? WhenOn { get; set; }

    /// <summary>Active while the toggle is off.</summary>
    public Node? WhenOff { get; set; }

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
                return;
            SetQuietly(value);
            Changed?.Invoke(value);
        }
    }

    ToggleGroup? Group => Node?.GetAbove<ToggleGroup>();

    /// <summary>Sets the state without raising this toggle's <see cref="Changed"/>.</summary>
    public void SetQuietly(bool on)
    {
        isOn = on;
        Show();
        if (on)
            Group?.SwitchOffAllBut(this);
    }

    public void RemoveAllListeners() => Changed = null;

    protected override void OnEnable() => Show();

    protected override void OnClick(PointerEvent pointer)
    {
        if (IsUsable)
            IsOn = !isOn || Group is { AllowNone: false };
    }

    void Show()
    {
        WhenOn?.SetActive(isOn);
        WhenOff?.SetActive(!isOn);
    }
}

/// <summary>Keeps at most one of the toggles below it on.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Lets a tap switch off the one that is on.</summary>
    public bool AllowNone { get; set; }

    internal void SwitchOffAllBut(Toggle chosen)
    {
        foreach (var toggle in Node.GetAllBelow<Toggle>(includeInactive: true))
        {
            if (toggle != chosen && toggle.Node.GetAbove<ToggleGroup>() == this)
                toggle.IsOn = false;
        }
    }
}
