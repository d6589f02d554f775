/*
 * Draws one feature of a gun: the level or star that brings it, and the property's description.
 * create packs the feature data, the gun and the callback for onAwake, which draws everything
 * once. There is no refresh, so a later change to the data object does not reach a row already
 * shown.
 */
namespace ts;

/// <summary>A property that a gun gains at a level, or (<c>isStar</c>) at a star.</summary>
public sealed class WeaponFeatureData
{
    /// <summary>
    /// Chooses which number counts: star when true, lv when false.
    /// </summary>
    public bool isStar;
    public int lv, star, propId;

    /// <summary>The gun has reached it.</summary>
    public bool active;
}

/// <summary>One row of a gun's feature list.</summary>
public sealed class UIWeaponFeature : UIObject
{
    const int StarMarks = 5;

    readonly List<FGameObject> m_stars = [];
    FButton m_btn = null!;
    FText m_levelTxt = null!, m_propTxt = null!, m_propText2 = null!;
    FGameObject m_bgHigh = null!;

    sealed record UIWeaponFeatureArgs(WeaponFeatureData data, int gunItemId, bool isHighLight, Action<int>? onClick);

    public static UIWeaponFeature? create(
        Node parent, UILayer layer, int gunItemId, WeaponFeatureData data, bool isHighLight = false,
        Action<int>? onClick = null) =>
        G.UIManager.showWidget<UIWeaponFeature>(
            "UI/Prefab/Comps/WeaponFeature.prefab", parent, layer,
            new UIWeaponFeatureArgs(data, gunItemId, isHighLight, onClick));

    public override void bind()
    {
        m_btn = findButton("");
        m_levelTxt = findText("Lv");
        m_propTxt = findText("Text");
        m_propText2 = findText("Text2");
        m_bgHigh = findObject("HighLight");
        // The marks are named 1 to 5 in the prefab, so list index 0 holds the mark of star 1.
        m_stars.AddRange(Enumerable.Range(1, StarMarks).Select(star => findObject($"{star}")));
    }

    public override void onAwake(object? args)
    {
        var (data, gunItemId, isHighLight, onClick) = (UIWeaponFeatureArgs)args!;
        if (WeaponFeatureDeploy.GetDeploy(data.propId) is not { } feature)
        {
            Dbg.LogError("UIWeaponFeature Error, cant find feature id:" + data.propId);
            return;
        }

        m_levelTxt.SetActiveByCanvasGroup(!data.isStar);
        m_levelTxt.text = "Lv." + data.lv;
        // At most one mark is on, the one whose place equals the star: star 3 shows only the mark
        // at index 2. A level feature, or a star outside 1 to 5, shows none.
        foreach (var (index, mark) in m_stars.Index())
            mark.SetActive(data.isStar && data.star == index + 1);
        m_bgHigh.SetActive(isHighLight);
        // White text tells a feature that the gun has reached, gray one that it has not.
        m_propTxt.text = UIColorHelper.AddColorLabel(
            WeaponSystem.getWeaponFeatureDesc(feature, gunItemId),
            data.active ? UIColorHelper.White : UIColorHelper.GRAY);
        m_propText2.text = "";
        // The callback receives the property id, not the gun's; without a callback a click does
        // nothing.
        m_btn.AddListener(() => onClick?.Invoke(data.propId));
    }
}
