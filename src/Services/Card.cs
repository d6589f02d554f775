namespace Palisade.Services;

/// <summary>A stand-in's window. Like a phone's own sheets, it lies over the game and outlives its scenes.</summary>
public sealed class Card
{
    public const string Ad = "Services/AdCard";
    public const string Board = "Services/BoardCard";
    public const string Review = "Services/ReviewCard";

    readonly Node root;

    Card(Node root) => this.root = root;

    public static Card Open(string path)
    {
        var template = Assets.Load<Template>(path)
            ?? throw new InvalidOperationException($"There is no card '{path}'.");
        return new Card(Stage.Keep(template.Build()));
    }

    public void Close() => root.DestroyNow();

    public void Show(string part, bool visible) => Part(part).SetActive(visible);

    public void SetText(string part, string text) => Part(part).Get<Label>()!.Text = text;

    public void OnTap(string part, Action action) => Part(part).Get<Button>()!.Clicked += action;

    /// <summary>Each name of a path is found at any depth, so that the template is free in its layout.</summary>
    Node Part(string path) =>
        path.Split('/').Aggregate(root, (above, name) => above.Subtree().First(node => node.Name == name));
}
