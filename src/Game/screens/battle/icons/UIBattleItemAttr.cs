/*
 * Shows a stat's name and value as one line, which can be tapped only when the caller gives an
 * action. create packs the data and the action into one record, because a widget receives a single
 * args object, and onAwake takes it apart again.
 */
namespace ts;

/// <summary>One line of a detail popup: a stat and its value.</summary>
public sealed class UIBattleItemAttr : UIObject
{
    FButton m_btn = null!;
    FText m_key = null!, m_value = null!;
    FGameObject m_hint = null!;

    sealed record UIBattleItemAttrArgs(AttrKeyValueStr data, Action? onClick);

    public static UIBattleItemAttr? create(Node parent, UILayer layer, AttrKeyValueStr data, Action? onClick = null) =>
        G.UIManager.showWidget<UIBattleItemAttr>(
            BattlePanels.WidgetFolder + "UIBattleItemAttr", parent, layer, new UIBattleItemAttrArgs(data, onClick));

    public override void bind()
    {
        m_btn = findButton("");
        m_key = findText("Key");
        m_value = findText("Value");
        m_hint = findObject("Hint");
    }

    public override void onAwake(object? args)
    {
        var (data, onClick) = (UIBattleItemAttrArgs)args!;
        (m_key.text, m_value.text) = (data.key, data.value);
        // The button and the hint follow the same test, so a line without an action shows no hint
        // and takes no tap.
        m_btn.Enabled = onClick != null;
        m_hint.SetActive(onClick != null);
        if (onClick != null)
            m_btn.AddListener(onClick);
    }
}
