/*
 * Shows one of three background bars, chosen once in onAwake from the orientation and the screen's
 * ratio. show closes the previous mask before opening another, so inst tracks one at a time.
 */
namespace ts;

/// <summary>The bars that frame the hub on a screen of another shape than the reference.</summary>
public sealed class UIMainCityMask : UIObject
{
    static UIMainCityMask? inst;

    FGameObject m_bgHoriz = null!, m_bgHeight = null!, m_bgVert = null!;

    public static void show()
    {
        destroy();
        inst = G.UIManager.showWindow<UIMainCityMask>("UI/Prefab/UIMainCityMask.prefab", UILayer.splash);
    }

    public static void destroy()
    {
        inst?.close();
        inst = null;
    }

    public override void bind() =>
        (m_bgHoriz, m_bgHeight, m_bgVert) = (findObject("BgHoriz"), findObject("BgHeight"), findObject("Vert"));

    public override void onAwake(object? args)
    {
        // A ratio equal to the standard counts as not narrow, so exactly one bar is on in every
        // case: Vert when upright, else BgHeight or BgHoriz.
        var narrow = UIScreenScaleHelper.getMyRatio() < UIScreenScaleHelper.standardRatio;
        m_bgVert.SetActive(Setting.Vertical);
        m_bgHeight.SetActive(!Setting.Vertical && narrow);
        m_bgHoriz.SetActive(!Setting.Vertical && !narrow);
    }
}
