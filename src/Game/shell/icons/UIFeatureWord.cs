/*
 * Shows a text handed over as widget arguments: create packs the text and callback into a record,
 * and onAwake unpacks it after bind has found the controls.
 */
namespace ts;

/// <summary>One line of a list of bonuses, which can be tapped.</summary>
public sealed class UIFeatureWord : UIObject
{
    FButton m_btn = null!;
    FText m_propTxt = null!;

    sealed record UIFeatureWordArgs(string str, Action? onClick);

    public static UIFeatureWord? create(Node parent, UILayer layer, string str, Action? onClick = null) =>
        G.UIManager.showWidget<UIFeatureWord>(
            "UI/Prefab/Comps/FeatureWord.prefab", parent, layer, new UIFeatureWordArgs(str, onClick));

    public override void bind() => (m_btn, m_propTxt) = (findButton(""), findText("Text"));

    public override void onAwake(object? args)
    {
        (m_propTxt.text, var onClick) = (UIFeatureWordArgs)args!;
        // The callback is optional, so a line made without one ignores the tap.
        m_btn.AddListener(() => onClick?.Invoke());
    }

    /// <summary>
    /// Colours the text only, and can be called again whenever the rarity changes.
    /// </summary>
    public void setCityRarityColor(int rarity) => m_propTxt.Color = UIColorHelper.getCityRarityColor(rarity);
}
