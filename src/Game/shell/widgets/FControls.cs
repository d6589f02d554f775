/// <summary>A toggle with a caption, which is grey while disabled.</summary>
public class FToggle : Toggle, IWidget
{
    public FText? TextField => field ??= Node.GetBelow<FText>();

    public string text
    {
        get => TextField?.text ?? "";
        set => TextField?.text = value;
    }

    public void SetEnable(bool b)
    {
        if (b != Enabled)
            Node.GetAllBelow<Image>().ForEach(image => image.SetGrey(!b));
        Enabled = b;
    }
}

/// <summary>A slider or a progress bar that screens can look up.</summary>
public class FSlider : Slider, IWidget;

/// <summary>A text box that screens can look up.</summary>
public class FInputField : TextBox, IWidget;

/// <summary>A repeating picture that screens can look up.</summary>
public class FRawImage : TiledImage, IWidget;
