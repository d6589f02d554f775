/// <summary>A label that takes the font of the player's language and lays Arabic out from right to left.</summary>
public class FText : Label, IWidget
{
    /// <summary>A text whose font has this name gets the language's font when it wakes.</summary>
    public const string TranslatedFontName = "NeedTranslate";

    const string ArabicBranch = "ar_AE";

    /// <summary>In ems.</summary>
    const float WidestSpace = 0.3f;

    public bool banArabicAlign;

    /// <summary>Arabic is turned round as one line, however long.</summary>
    public bool banArabicLine;

    /// <summary>Arabic is laid out even when the game's language is another.</summary>
    public bool useArabic;

    /// <summary>Arabic in logical order, kept to break its lines anew when the rectangle changes.</summary>
    string? _arabicSource;

    public string text
    {
        get => Text;
        set => Text = value;
    }

    public override string Text
    {
        get => base.Text;
        set
        {
            var plain = (value ?? "").Replace("\\n", "\n");
            var arabic = (useArabic || XSettings.LanguageBranch == ArabicBranch) && ArabicHelper.HasArabicChar(plain);
            _arabicSource = arabic ? plain : null;
            base.Text = arabic ? DoSetArabText(plain) : plain;
        }
    }

    public void SetLanguageFont(string lang) => Font = GameInit.GetFontByLanguage(lang) ?? Font;

    public void SetArabicAlign(bool arabic)
    {
        if (banArabicAlign)
            return;
        Align = (arabic, Align) switch
        {
            (true, Align.TopLeft) => Align.TopRight,
            (true, Align.Left) => Align.Right,
            (true, Align.BottomLeft) => Align.BottomRight,
            (false, Align.TopRight) => Align.TopLeft,
            (false, Align.Right) => Align.Left,
            (false, Align.BottomRight) => Align.BottomLeft,
            _ => Align,
        };
    }

    /// <summary>Answers the text shaped, broken into this label's lines and in visual order.</summary>
    public string DoSetArabText(string text)
    {
        var shaped = ArabicHelper.Convert(text);
        Wrap = true;
        // The space that ends a line comes first once the line is turned round, and there it takes room.
        var room = RoomForText() - new Vector2(WidestSpace * FontSize, 0);
        var lengths = banArabicLine ? [shaped.Length] : ArabicLayout.MeasureLines(this, shaped, room);
        return ArabicHelper.ReverseProse(shaped, lengths);
    }

    protected override void OnAwake()
    {
        var branch = XSettings.LanguageBranch;
        if (Font.Name != TranslatedFontName || !GameInit.Inited)
            return;
        SetLanguageFont(branch);
        if (branch == ArabicBranch)
            SetArabicAlign(true);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        OnRectChanged();
    }

    protected override void OnRectChanged()
    {
        if (_arabicSource != null && IsRunning)
            base.Text = DoSetArabText(_arabicSource);
    }

    /// <summary>Where the rectangle follows the text, it is the fitter's limit that counts.</summary>
    Vector2 RoomForText()
    {
        var size = Node?.Size ?? Vector2.Zero;
        return Node?.Get<SizeFitter>() is { } fitter
            ? new Vector2(fitter.FitWidth ? fitter.MaxSize.X : size.X, fitter.FitHeight ? fitter.MaxSize.Y : size.Y)
            : size;
    }
}
