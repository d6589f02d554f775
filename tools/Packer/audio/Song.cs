/*
 * Turns a recipe into a looping stereo track, one chord to a bar. The constructor reads the
 * chords, tempo and swing, and keeps the remaining blocks as tracks. Render then walks from track
 * to bar to step to note, and each note gets its sound from the synthesiser and is added to three
 * shared tapes: left, right and a mono room. Only when every track is laid down does the room
 * become reverb on both sides, which are then cut to the loop's length and interleaved.
 */
namespace Palisade.Packer;

/// <summary>A stereo loop in four-four time: a chord for each bar, and tracks that play parts over them.</summary>
sealed class Song
{
    const int BeatsPerBar = 4;
    const float RoomSeconds = 1.6f;
    const int RoomSpread = 23;
    const float SoftHit = 0.45f;

    readonly Synthesiser synthesiser;
    readonly List<RecipeBlock> tracks;
    readonly List<Chord> chords;
    readonly double barSeconds;
    readonly float swing;
    readonly Tape left = new();
    readonly Tape right = new();
    readonly Tape room = new();
    /// <summary>
    /// Keyed by what changes the rendered samples. Gain, pan and room are applied as a note is laid
    /// down, so a cached tape serves them all and must not be altered.
    /// </summary>
    readonly Dictionary<(string Part, Playing Playing), Tape> renderedNotes = [];

    public Song(string file, Synthesiser synthesiser)
    {
        if (RecipeBlock.Read(file) is not [{ Heading.Kind: "song", Body.Count: > 0 } song, .. var tracks])
            throw new SourceException(file, "A song begins with 'song', and its chords under that.");
        song.Heading.Allow("tempo", "swing");
        this.synthesiser = synthesiser;
        this.tracks = tracks;
        // Each word is one bar, so the number of chords sets the loop's length: four at the
        // default tempo of 120 last 4 × 2 = 8 seconds.
        chords = [.. song.Body.SelectMany(line => line.Words.Select(word => Chord.Parse(line, word)))];
        barSeconds = BeatsPerBar * 60.0 / song.Heading.Number("tempo", 120);
        swing = song.Heading.Number("swing", 0);
    }

    /// <summary>Left and right interleaved.</summary>
    public float[] Render()
    {
        // The tapes are only ever added to, so a second call would lay every track over the first.
        tracks.ForEach(PlayTrack);
        float[] leftLoop = FinishSide(left, 0);
        float[] rightLoop = FinishSide(right, RoomSpread);
        var stereo = new float[leftLoop.Length * 2];
        for (int i = 0; i < leftLoop.Length; i++)
            (stereo[2 * i], stereo[2 * i + 1]) = (leftLoop[i], rightLoop[i]);
        Mastering.Level(stereo, channels: 2);
        return stereo;
    }

    float[] FinishSide(Tape side, int spread)
    {
        side.Add(Reverb.Of(room.Samples, RoomSeconds, spread), 0, 1);
        Mastering.Soften(side.Samples);
        return side.Looped(chords.Count * barSeconds);
    }

    void PlayTrack(RecipeBlock track)
    {
        var heading = track.Heading;
        heading.Allow("bars", "gain", "pan", "room", "floor", "shift");
        if (heading.Kind != "track" || track.Body.Count == 0)
            throw heading.Error("expected 'track' with bars under it");
        // Bars are counted across all the body lines, each keeping its line for error messages. An
        // empty bar, as after a closing '|', still counts and is silent.
        var pattern = track.Body
            .SelectMany(line => string.Join(' ', line.Words).Split('|').Select(bar => (line, bar)))
            .ToList();
        foreach (var (first, last) in BarRanges(heading))
        {
            for (int bar = first; bar <= last; bar++)
            {
                // The pattern starts afresh with each range: two bars over 5-8 play as first,
                // second, first, second.
                var (line, steps) = pattern[(bar - first) % pattern.Count];
                PlayBar(heading, line, steps.Split(' ', StringSplitOptions.RemoveEmptyEntries), bar - 1);
            }
        }
    }

    IEnumerable<(int First, int Last)> BarRanges(RecipeLine heading)
    {
        foreach (string range in (heading.Text("bars") ?? $"1-{chords.Count}").Split(','))
        {
            // A lone number such as '7' is both first and last.
            int[] ends = [.. range.Split('-').Select(end => (int)heading.Parse(end))];
            if (ends[0] < 1 || ends[^1] > chords.Count)
                throw heading.Error($"the song has bars 1 to {chords.Count}");
            yield return (ends[0], ends[^1]);
        }
    }

    /// <summary>The steps share the bar evenly; a dash holds the note before it and a dot is a rest.</summary>
    void PlayBar(RecipeLine heading, RecipeLine line, string[] steps, int bar)
    {
        if (!int.IsPow2(steps.Length) && steps.Length % 3 != 0)
            throw line.Error($"a bar cannot be cut into {steps.Length} steps");
        for (int step = 0; step < steps.Length; step++)
        {
            if (steps[step] is "." or "-")
                continue;
            // Dashes are counted within this bar only: in 'c - - .' the chord lasts three quarters
            // of the bar.
            int held = 1 + steps.Skip(step + 1).TakeWhile(next => next == "-").Count();
            double beat = (double)BeatsPerBar * step / steps.Length;
            // Only steps exactly halfway through a beat are delayed, by a fraction of a beat: with
            // swing 0.1, beat 1.5 moves to 1.6.
            double at = (bar + (beat % 1 == 0.5 ? beat + swing : beat) / BeatsPerBar) * barSeconds;
            float seconds = (float)(held * barSeconds / steps.Length);
            foreach (int note in NotesOf(heading, line, steps[step], chords[bar]))
                PlayNote(heading, note, at, seconds, steps[step] == "o" ? SoftHit : 1);
        }
    }

    static int[] NotesOf(RecipeLine heading, RecipeLine line, string step, Chord chord)
    {
        int floor = Pitch.Parse(heading.Text("floor") ?? "C4") ?? throw heading.Error("'floor' must be a note");
        return step switch
        {
            "x" or "o" => [Pitch.MiddleC],
            "c" => chord.Voicing(floor),
            _ => [chord.Degree(floor, step) ?? Pitch.Parse(step) ?? throw line.Error($"'{step}' is not a note")],
        };
    }

    void PlayNote(RecipeLine heading, int note, double at, float seconds, float accent)
    {
        // A ratio to middle C, so a part is written as it sounds there; C5 gives 2.
        float pitch = Pitch.Hertz(note + (int)heading.Number("shift", 0)) / Pitch.Hertz(Pitch.MiddleC);
        var playing = new Playing(pitch, NoteSeconds: seconds);
        if (!renderedNotes.TryGetValue((heading.Name, playing), out var sound))
            renderedNotes[(heading.Name, playing)] = sound = synthesiser.RenderPart(heading, playing);
        float gain = heading.Number("gain", 1) * accent;
        float pan = heading.Number("pan", 0);
        // The squares of the two side gains add up to 2 wherever the note is panned, which keeps
        // its power even. Pan must stay within -1 and 1, or a root becomes NaN.
        left.Add(sound.Samples, at, gain * MathF.Sqrt(1 - pan));
        right.Add(sound.Samples, at, gain * MathF.Sqrt(1 + pan));
        room.Add(sound.Samples, at, gain * heading.Number("room", 0));
    }
}
