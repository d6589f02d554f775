/*
 * Maps a list of elements onto two fixed images. Both refresh and setByChaosId end in refresh2,
 * which needs bind to have filled the image list first.
 */
namespace ts;

/// <summary>A row of up to two element icons.</summary>
public sealed class UIElementIcon : UIObject
{
    readonly List<FImage> m_icons = [];

    public override void bind() => m_icons.AddRange([findImage("Icon1"), findImage("Icon2")]);

    public override void onAwake(object? args) { }

    public void SetActive(bool b) => root.SetActive(b);

    public void refresh(GunDp gunDp) => refresh2(UIAttrHelper.getGunBulletElements(gunDp));

    /// <summary>The health element has no icon here, and leaves its place empty.</summary>
    public void refresh2(IReadOnlyList<EElementType> elements)
    {
        foreach (var (index, icon) in m_icons.Index())
        {
            // Position counts: [MaxHp, Chaos] hides the first icon and shows the second, while a
            // list of one hides the second. Elements past the second are ignored, since the loop
            // runs over the icons.
            var shown = index < elements.Count && elements[index] != EElementType.MaxHp;
            icon.SetActive(shown);
            if (shown)
                icon.SetSprite(UIColorHelper.getElementIcon(elements[index]));
        }
    }

    public void setByChaosId(int chaosId)
    {
        // An id without a row leaves the icons as they were.
        if (GunChaosDp.GetDeploy(chaosId) is { } chaos)
            refresh2([EElementType.Chaos, (EElementType)chaos.ElementId]);
    }
}
