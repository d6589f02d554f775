namespace Palisade.Packer;

/// <summary>A chord as its root (semitones above C) and the intervals stacked on it.</summary>
sealed record Chord(int Root, int[] Intervals)
{
    static readonly Dictionary<string, int[]> Qualities = new()
    {
        [""] = [0, 4, 7], ["m"] = [0, 3, 7], ["sus"] = [0, 5, 7],
        ["7"] = [0, 4, 7, 10], ["m7"] = [0, 3, 7, 10], ["maj7"] = [0, 4, 7, 11],
    };

    public static Chord Parse(RecipeLine line, string name) =>
        Pitch.SplitName(name) is (int root, var quality) && Qualities.TryGetValue(quality, out var intervals)
            ? new Chord(root, intervals)
            : throw line.Error($"'{name}' is not a chord");

    /// <summary>All notes within the octave above the floor, so that chords follow each other by small steps.</summary>
    public int[] Voicing(int floor) => [.. Intervals.Select(interval => Pitch.Above(floor, Root + interval))];

    /// <summary>The root (1), third (3), fifth (5), or the same an octave up (8, 10, 12); else null.</summary>
    public int? Degree(int floor, string degree) => Pitch.Above(floor, Root) + degree switch
    {
        "1" => 0,
        "3" => Intervals[1],
        "5" => Intervals[2],
        "8" => Pitch.Octave,
        "10" => Pitch.Octave + Intervals[1],
        "12" => Pitch.Octave + Intervals[2],
        _ => (int?)null,
    };
}
