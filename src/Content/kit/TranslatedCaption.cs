namespace Palisade.Content;

/// <summary>
/// Fills the text beside it with a source text's translation, unless its panel has written there first.
/// </summary>
public sealed class TranslatedCaption : Component
{
    public required string Source { get; init; }

    // Not while the template is built: right-to-left text is broken into lines for the width it ends up with.
    protected override void OnAwake()
    {
        if (Node.Get<Label>() is { Text: "" } label)
            label.Text = G.R(Source);
    }
}
