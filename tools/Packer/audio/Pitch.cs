namespace Palisade.Packer;

/// <summary>Notes as semitone numbers, with middle C (C4) at 60.</summary>
static class Pitch
{
    public const int MiddleC = 60;
    public const int Octave = 12;

    const string Letters = "C D EF G A B";

    public static float Hertz(int note) => 440 * MathF.Pow(2, (note - 69f) / Octave);

    /// <summary>Reads a note such as <c>Bb3</c>; null when the text is none.</summary>
    public static int? Parse(string text) =>
        SplitName(text) is (int semitone, [>= '0' and <= '9' and var octave])
            ? semitone + Octave * (octave - '0' + 1)
            : null;

    /// <summary>Takes the letter and its sharp or flat off the front: semitones above C, and what follows.</summary>
    public static (int? Semitone, string Suffix) SplitName(string text) => text switch
    {
        [>= 'A' and <= 'G', '#', .. var rest] => (Letters.IndexOf(text[0]) + 1, rest),
        [>= 'A' and <= 'G', 'b', .. var rest] => (Letters.IndexOf(text[0]) - 1, rest),
        [>= 'A' and <= 'G', .. var rest] => (Letters.IndexOf(text[0]), rest),
        _ => (null, text),
    };

    /// <summary>The first note at or above the floor that has the same letter as the given one.</summary>
    public static int Above(int floor, int note) => floor + ((note - floor) % Octave + Octave) % Octave;
}

/// <summary>A frequency that glides through evenly spaced points, at an even musical pace.</summary>
sealed class Sweep(float[] points)
{
    public float At(float progress)
    {
        float position = Math.Clamp(progress, 0, 1) * (points.Length - 1);
        int index = (int)position;
        return index == points.Length - 1
            ? points[index]
            : points[index] * MathF.Pow(points[index + 1] / points[index], position - index);
    }
}
