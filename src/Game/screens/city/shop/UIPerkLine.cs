/*
 * Fills a line with an icon and a description, and fits the text to the line shortly afterwards.
 * The base class does the work in onAwake and fitText; the two sealed classes add only their
 * prefab and their argument record, and are built through their static create methods.
 */
namespace ts;

/// <summary>One perk of VIP or of the pass: an icon and a text.</summary>
public abstract class UIPerkLine : UIObject
{
    const float MeasureWait = 0.05f;

    FText m_txt = null!;
    FImage m_icon = null!;
    SizeFitter m_txtSizeFilter = null!;

    /// <summary>
    /// A subclass must pass a record derived from this one, because onAwake casts its argument to
    /// PerkArgs and takes the icon and text from it.
    /// </summary>
    protected record PerkArgs(string icon, string desc);

    public override void bind()
    {
        m_txt = findText("Text_Info");
        m_icon = findImage("Icon");
        m_txtSizeFilter = findSizeFilter("Text_Info");
    }

    public override void onAwake(object? args)
    {
        var (icon, desc) = (PerkArgs)args!;
        m_txt.text = desc;
        m_icon.SetSprite(icon);
        // The text is made invisible through its canvas group rather than deactivated, so it can
        // still be laid out during the 0.05 seconds before fitText reads its height.
        m_txt.SetActiveByCanvasGroup(false);
        Delay.Call(MeasureWait, fitText);
    }

    /// <summary>
    /// A text that has grown taller than its line is held to the line's height, and shrinks to fit that.
    /// </summary>
    void fitText()
    {
        // The line may have been removed during the wait, as when its list is refilled.
        if (m_disposed)
            return;
        if (m_txt.Height > 0)
        {
            // The fitter is switched off first, or it could set the height again after the lines
            // below have changed it.
            m_txtSizeFilter.Enabled = false;
            m_txt.Node.AnchoredY = 0;
            m_txt.Height = 0;
        }
        else
        {
            m_txt.MinFontSize = 0;
        }
        m_txt.SetActiveByCanvasGroup(true);
    }
}

public sealed class UIVipPermissionItem : UIPerkLine
{
    sealed record UIVipPermissionItemArgs(string icon, string desc) : PerkArgs(icon, desc);

    public static UIVipPermissionItem? create(Node parent, UILayer layer, string icon, string desc) =>
        G.UIManager.showWidget<UIVipPermissionItem>(
            "UI/Prefab/Comps/VipPermissionItem.prefab", parent, layer, new UIVipPermissionItemArgs(icon, desc));

    /// <summary>
    /// Puts param1, wrapped in a green label, into the placeholder of the perk's description, then
    /// passes the finished text to the other overload.
    /// </summary>
    public static UIVipPermissionItem? create(Node parent, UILayer layer, VipPermissionDeploy perk) =>
        create(
            parent, layer, perk.icon,
            VipSystem.getPermissionDesc(perk).Fill(UIColorHelper.AddGreenLabel(TextTemplate.Plain(perk.param1))));
}

public sealed class UIPassportPermissionItem : UIPerkLine
{
    sealed record UIPassportPermissionItemArgs(string icon, string desc) : PerkArgs(icon, desc);

    public static UIPassportPermissionItem? create(Node parent, UILayer layer, string icon, string desc) =>
        G.UIManager.showWidget<UIPassportPermissionItem>(
            "UI/Prefab/Comps/PassportPermission.prefab", parent, layer, new UIPassportPermissionItemArgs(icon, desc));
}
