/*
 * Shows attributes of the player as small tappable labels. The base class fills name and value
 * from a UIAttrData and colours them, while each subclass supplies its gain and loss colours
 * through the constructor. The main form adds an icon on top of the base steps, and the secondary
 * form overrides explain to place the tip beside itself. Labels are made through the static create
 * methods, which pass the data on to onAwake.
 */
namespace ts;

/// <summary>An attribute of the player and its value. A tap explains it.</summary>
public abstract class UIAttrLabel(Color gain, Color loss) : UIObject
{
    FButton m_button = null!;
    FText m_name = null!, m_value = null!;

    public override void bind()
    {
        m_button = findButton("");
        m_name = findText("Name");
        m_value = findText("Value");
    }

    public override void onAwake(object? args)
    {
        var data = (UIAttrData)args!;
        (m_name.text, m_value.text) = (data.name, data.value);
        // Name and value share one colour. A value that is neither green nor red falls back to
        // white.
        m_name.Color = m_value.Color = data.color switch
        {
            EAttrColor.Green => gain,
            EAttrColor.Red => loss,
            _ => UIColorHelper.WhiteCs,
        };
        m_button.AddListener(() => explain(data.tipsStr));
    }

    /// <summary>
    /// Called on a tap. A subclass overrides it to change where or how the text appears.
    /// </summary>
    protected virtual void explain(string text) => UIFloatingTips.show(text);
}

/// <summary>A main attribute, with its icon.</summary>
public sealed class UIAttrLabelMain() : UIAttrLabel(UIColorHelper.GreenCs, UIColorHelper.RedCs)
{
    FImage m_icon = null!;

    public static UIAttrLabelMain? create(Node parent, UILayer layer, UIAttrData data) =>
        G.UIManager.showWidget<UIAttrLabelMain>(BattlePanels.WidgetFolder + "UIAttrLabelMain", parent, layer, data);

    /// <summary>The narrower form that stands beside offers.</summary>
    public static UIAttrLabelMain? createShop(Node parent, UILayer layer, UIAttrData data) =>
        G.UIManager.showWidget<UIAttrLabelMain>(BattlePanels.WidgetFolder + "UIAttrLabelShop", parent, layer, data);

    public override void bind()
    {
        // The base finds the button and both texts, which base.onAwake then writes to.
        base.bind();
        m_icon = findImage("Icon");
    }

    public override void onAwake(object? args)
    {
        // The base casts the same args, so they must be a UIAttrData and not null.
        base.onAwake(args);
        m_icon.SetSprite(((UIAttrData)args!).icon);
    }
}

/// <summary>A secondary attribute.</summary>
public sealed class UIAttrLabelSecondary() : UIAttrLabel(new Color(0, 1, 0), new Color(1, 0, 0))
{
    const float TipGap = 5;

    public static UIAttrLabelSecondary? create(Node parent, UILayer layer, UIAttrData data) =>
        G.UIManager.showWidget<UIAttrLabelSecondary>(
            BattlePanels.WidgetFolder + "UIAttrLabelSecondary", parent, layer, data);

    protected override void explain(string text)
    {
        // Moves the tip along Y by its own height plus the gap: a tip 40 high lands 45 from the
        // label's position. If no tip came up, nothing is moved.
        if (UIFloatingTips.show(text)?.root.Node is { } tip)
            tip.Position = root.Node.Position + (tip.Height + TipGap) * Vector3.UnitY;
    }
}
