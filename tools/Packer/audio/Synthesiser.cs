/*
 * Builds sounds by name from recipe blocks. RenderPart gives every call a fresh tape and lets
 * Place fill it line by line; a 'use' line leads back into RenderPart, any other line renders a
 * Layer. Songs take that bare result, while RenderSound goes on to add room, softening, looping
 * and levelling.
 */
namespace Palisade.Packer;

/// <summary>Renders the sounds of one recipe file, which may use each other and the shared parts.</summary>
sealed class Synthesiser
{
    const int DeepestNesting = 8;

    static readonly string[] Placing = ["at", "gain", "notes", "repeat", "gap", "fade", "rise", "pitch", "stretch"];

    readonly Dictionary<string, RecipeBlock> parts = [];

    public Synthesiser(IEnumerable<RecipeBlock> blocks)
    {
        foreach (var block in blocks)
        {
            if (block.Heading.Kind is not ("sound" or "part"))
                throw block.Heading.Error("expected 'sound' or 'part'");
            // Sounds and parts share one set of names, so a sound can be used like a part.
            if (!parts.TryAdd(block.Heading.Name, block))
                throw block.Heading.Error($"'{block.Heading.Name}' is defined twice");
        }
    }

    /// <summary>A finished mono sound.</summary>
    public float[] RenderSound(RecipeBlock sound)
    {
        var heading = sound.Heading;
        heading.Allow("room", "loop");
        var tape = RenderPart(heading, new Playing(Pitch: 1));
        if (!tape.Samples.ContainsAnyExcept(0))
            throw heading.Error($"'{heading.Name}' is silent");

        var (roomShare, roomSeconds) = heading.Pair("room");
        if (roomShare > 0)
            tape.Add(Reverb.Of(tape.Samples, roomSeconds), 0, roomShare);
        tape.Extend(tape.Samples.Length + Tape.Frames(0.1));
        // Samples is fetched anew after each step that may grow the tape, since an earlier span
        // could still point at the old storage.
        Mastering.Soften(tape.Samples);

        float loopSeconds = heading.Number("loop", 0);
        // Folding the tail over the start adds samples together, so levelling comes after it. A
        // loop keeps its exact length and is not trimmed.
        var samples = loopSeconds > 0 ? tape.Looped(loopSeconds) : tape.Samples.ToArray();
        Mastering.Level(samples, channels: 1);
        return loopSeconds > 0 ? samples : Mastering.TrimTail(samples);
    }

    /// <summary>The bare layers of the part that a line names.</summary>
    public Tape RenderPart(RecipeLine user, Playing playing, int depth = 0)
    {
        if (!parts.TryGetValue(user.Name, out var part))
            throw user.Error($"no part or sound is called '{user.Name}'");
        // The outermost part has depth 0, so eight nested uses pass and the ninth throws, which
        // ends any circle of parts.
        if (depth > DeepestNesting)
            throw user.Error($"'{user.Name}' uses itself");
        var tape = new Tape();
        foreach (var line in part.Body)
            Place(tape, line, playing, depth);
        return tape;
    }

    /// <summary>Lays a line onto the tape: once, or once for each of its notes or repeats.</summary>
    void Place(Tape tape, RecipeLine line, Playing outer, int depth)
    {
        bool isUse = line.Kind == "use";
        line.Allow(isUse ? [.. Placing, "len"] : [.. Placing, .. Layer.Settings]);
        float[]? notes = line.Numbers("notes", ',');
        // Notes take precedence over repeat. With no gap the copies sound together, as a chord.
        int count = notes?.Length ?? (int)line.Number("repeat", 1);
        for (int i = 0; i < count; i++)
        {
            float pitch = line.Number("pitch", 1) * MathF.Pow(line.Number("rise", 1), i);
            // Notes arrive in hertz, so C5 doubles the pitch.
            if (notes != null)
                pitch *= notes[i] / Pitch.Hertz(Pitch.MiddleC);
            // Pitch and stretch multiply down through nested uses, while len replaces the outer
            // length.
            var playing = new Playing(
                outer.Pitch * pitch, outer.Stretch * line.Number("stretch", 1), line.Number("len", outer.NoteSeconds));
            var samples = isUse ? RenderPart(line, playing, depth + 1).Samples : new Layer(line, playing).Render();
            // Only the outer stretch moves the start; the line's own stretch is passed to what it
            // plays. With at=0.2, gap=0.1 and an outer stretch of 2, the third copy starts at 0.8
            // seconds.
            float at = (line.Number("at", 0) + i * line.Number("gap", 0)) * outer.Stretch;
            tape.Add(samples, at, line.Number("gain", 1) * MathF.Pow(line.Number("fade", 1), i));
        }
    }
}
