namespace ts;

public static partial class UIHelper
{
    /// <summary>The path of a template that has a portrait twin, for the present orientation.</summary>
    /// <param name="path">Without the ".prefab".</param>
    public static string oriented(string path) => path + (Setting.Vertical ? Assets.PortraitSuffix : "") + ".prefab";

    /// <summary>Fills a progress bar and the "3/10" on it.</summary>
    public static void showProgress(FSlider bar, FText text, int have, int need)
    {
        bar.Value = (float)have / need;
        text.text = have + "/" + need;
    }
}
