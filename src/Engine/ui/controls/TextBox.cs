/*
 * Text and the editing flag are the only state, and a change to either ends in Show, which
 * rewrites the label and placeholder. A press starts editing, OnUpdate applies the keys, and
 * SetEditing switches the host's text input along with the flag.
 */
using System.Globalization;

namespace Palisade.Engine;

/// <summary>
/// One line of typed text. A tap gives it the keyboard; Enter, Escape or a tap elsewhere takes that away.
/// </summary>
public class TextBox : Control
{
    const string Caret = "|";

    [NotCloned] bool editing;

    public event Action<string>? Changed;
    public event Action<string>? EditEnded;

    /// <summary>Shows the text.</summary>
    public Label? Display { get; set; }

    /// <summary>Active while there is no text.</summary>
    public Node? Placeholder { get; set; }

    public int MaxLength { get; set; } = 256;

    public string Text
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Show();
            Changed?.Invoke(value);
        }
    } = "";

    protected override void OnEnable() => Show();

    protected override void OnDisable() => SetEditing(false);

    protected override void OnPointerDown(PointerEvent pointer) => SetEditing(IsUsable);

    protected override void OnUpdate(float dt)
    {
        if (!editing)
            return;
        // Input that would pass MaxLength is dropped whole, not cut to fit; text set from code is
        // not limited.
        if (Input.TypedText != "" && Text.Length + Input.TypedText.Length <= MaxLength)
            Text += Input.TypedText;
        // Cuts at the start of the last text element, so "e" plus a combining accent goes in one
        // press.
        if (Input.WasPressed(Key.Backspace) && Text != "")
            Text = Text[..StringInfo.ParseCombiningCharacters(Text)[^1]];

        var tappedElsewhere = Input.Touches is [{ Phase: TouchPhase.Began } touch, ..]
            && Pointers.ControlAt(touch.Position) != this;
        if (tappedElsewhere || Input.WasPressed(Key.Enter) || Input.WasPressed(Key.Escape))
            SetEditing(false);
    }

    void SetEditing(bool wanted)
    {
        // Keeps EditEnded from being raised when a box that was not being edited is disabled.
        if (editing == wanted)
            return;
        editing = wanted;
        App.Host.AcceptText(editing);
        Show();
        if (!editing)
            EditEnded?.Invoke(Text);
    }

    void Show()
    {
        Placeholder?.SetActive(Text == "" && !editing);
        // Typed markup must appear as plain characters.
        Display?.RichText = false;
        Display?.Text = editing ? Text + Caret : Text;
    }
}
