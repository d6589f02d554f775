/// <summary>A button that clicks aloud, shrinks while pressed and can be greyed.</summary>
public class FButton : Button, IWidget
{
    const float PressedScale = 0.96f;

    public bool clickScale;

    [NotCloned] public Action? OnDown, OnUp, OnEnter, OnExit;

    Vector3 _originScale;

    /// <summary>The caption: the first text on the button or its active children.</summary>
    public FText? TextField => field ??= Node.GetBelow<FText>();

    public FImage? bg => field ??= Node.Get<FImage>();

    public string text
    {
        get => TextField?.text ?? "";
        set => TextField?.text = value;
    }

    /// <summary>Whether its canvas group shows it.</summary>
    public bool ActiveSelf => this.CanvasGroup.Alpha >= 1;

    public void SetActiveSafe(bool active) => this.SetActive(active);

    /// <summary>Makes this the only thing that a click does.</summary>
    public void AddListener(Action callback)
    {
        RemoveAllListeners();
        Clicked += callback;
    }

    /// <summary>A disabled button is grey and hears nothing of the pointer.</summary>
    public void SetEnable(bool b)
    {
        if (b != Enabled)
        {
            bg.SetGrey(!b);
            TextField.SetGrey(!b);
        }
        Enabled = b;
    }

    /// <summary>Greys the images only: the button still works.</summary>
    public void SetGray(bool b) => Node.GetAllBelow<FImage>().ForEach(image => image.SetGrey(b));

    protected override void OnAwake()
    {
        base.OnAwake();
        _originScale = Node.LocalScale;
    }

    protected override void OnPointerDown(PointerEvent pointer)
    {
        OnDown?.Invoke();
        if (clickScale)
            Node.LocalScale = _originScale * PressedScale;
    }

    protected override void OnPointerUp(PointerEvent pointer)
    {
        OnUp?.Invoke();
        if (clickScale)
            Node.LocalScale = _originScale;
    }

    protected override void OnPointerEnter() => OnEnter?.Invoke();

    protected override void OnPointerExit() => OnExit?.Invoke();

    protected override void OnClick(PointerEvent pointer)
    {
        base.OnClick(pointer);
        Sound.PlayAudio((int)EUISound.ButtonClick);
    }
}
