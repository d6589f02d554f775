namespace ts;

/// <summary>The parts that most popups share: a box with a title, which pops in, and two ways to close it.</summary>
public sealed class PopupFrame(UIObject panel, string box, string? title, string close = "BtnClose")
{
    readonly FButton m_btnBg = panel.findButton("BtnBlack");
    readonly FButton m_btnClose = panel.findButton($"{box}/{close}");
    readonly FText? m_title = title == null ? null : panel.findText($"{box}/{title}");

    public FGameObject m_bg { get; } = panel.findObject(box);

    public void open(string titleText, EUISound sound = EUISound.OpenView)
    {
        m_title?.text = titleText;
        panel.popUp(m_bg, sound, m_btnBg, m_btnClose);
    }
}

/// <summary>The parts that the hub's full screens share: a title, a back button and the currency bar.</summary>
public sealed class ScreenFrame(UIObject panel)
{
    readonly FButton m_btnBack = panel.findButton(Setting.Vertical ? "Bottom/BtnBack" : "TopBar/BtnBack");
    readonly UICurrency m_currency = panel.bindWidget<UICurrency>("TopBar/Currency");

    public FText m_title { get; } = panel.findText("TopBar/Title");

    public void open(string title, params IEnumerable<EValueType> currencies)
    {
        m_title.text = title;
        m_currency.refresh(currencies, showBtn: false);
        m_btnBack.AddListener(panel.close);
    }

    public void dispose() => m_currency.onDispose();
}
