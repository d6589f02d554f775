namespace ts;

public static partial class UIHelper
{
    /// <summary>The path of a template that has a portrait twin, for the present orientation.</summary>
    /// <param name="path">Without the ".prefab".</param>
    public static string oriented(string path) => path + (Setting.Vertical ? Assets.PortraitSuffix : "") + ".prefab";

    public static string itemName(int itemId) => G.R(ItemsDeploy.GetDeploy(itemId)?.name);

    public static string itemName(EModule module) => itemName((int)module);

    public static void showItemIcon(FImage image, int itemId) => image.SetSprite(ItemsDeploy.GetDeploy(itemId)?.icon);

    public static void showAdIcon(FImage image) => image.SetSprite(getAdIcon(AdSystem.IsNoAds()));

    /// <summary>Makes a button start a sequence that runs on across frames, and logs whatever that throws.</summary>
    public static void AddSequence(this FButton button, Func<Task> sequence) =>
        button.AddListener(() => Dbg.Detach(sequence));

    /// <summary>Adds a copy of a button that its panel keeps, switched off, as a pattern.</summary>
    public static FButton cloneButton(FGameObject pattern, FGameObject parent)
    {
        var copy = parent.Node.Add(pattern.Node.Clone());
        copy.SetActive(true);
        return copy.Get<FButton>()!;
    }

    /// <summary>Fills a progress bar and the "3/10" on it.</summary>
    public static void showProgress(FSlider bar, FText text, int have, int need)
    {
        bar.Value = (float)have / need;
        text.text = have + "/" + need;
    }
}
