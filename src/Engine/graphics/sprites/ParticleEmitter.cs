/*
 * Draws a recipe afresh each frame from the time since the last play. Draw finds which particles
 * have been born, with the round and age of each, and DrawParticle turns one into a quad by way of
 * Flight, Plane and ColorAt. Scatter feeds them repeatable numbers, while Play renews the start
 * time and seed and clears the birthplaces kept for trailing recipes.
 */
namespace Palisade.Engine;

/// <summary>
/// Plays a particle recipe from the moment it is enabled. Nothing is simulated: each particle's place follows from
/// its number and age when it is drawn, so particles cost nothing unseen and never draw on the game's dice.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    /// <summary>
    /// Shared by the emitters, so that two plays of one recipe scatter differently.
    /// </summary>
    static uint plays;

    double startedAt;
    uint seed;
    (int Round, Vector3 Origin)[]? births;

    public Particles Recipe { get; set; } = new();

    /// <summary>Starts again from the beginning.</summary>
    public void Play()
    {
        startedAt = Clock.Time;
        seed = ++plays;
        if (births != null)
            Array.Clear(births);
    }

    public override void Draw(DrawList list)
    {
        var recipe = Recipe;
        float seconds = (float)(Clock.Time - startedAt) - recipe.Delay;
        if (seconds < 0 || (!recipe.Loops && seconds > recipe.Release + recipe.Life.Max))
            return;

        var world = Node.WorldMatrix;
        // A loop of 10 with a longest life of 2 starts a particle every 0.2 seconds: at 5 seconds,
        // number 3 has age 4.4, which is 0.4 into round 2. With no release time the stagger is 0
        // and a burst starts all at once.
        float stagger = (recipe.Loops ? recipe.Life.Max : recipe.Release) / recipe.Count;
        for (int number = 0; number < recipe.Count && number * stagger <= seconds; number++)
        {
            float age = seconds - number * stagger;
            int round = recipe.Loops ? (int)(age / recipe.Life.Max) : 0;
            var frame = world;
            if (recipe.Trails)
                frame.Translation = Birthplace(number, round, world.Translation);
            DrawParticle(list, frame, new Scatter(seed, number, round), age - round * recipe.Life.Max);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Play();
    }

    /// <summary>
    /// Keeps the emitter's position from the particle's first draw in a round. Rounds are stored
    /// plus one, so that a cleared entry never matches round 0.
    /// </summary>
    Vector3 Birthplace(int number, int round, Vector3 here)
    {
        if (births?.Length != Recipe.Count)
            births = new (int, Vector3)[Recipe.Count];
        if (births[number].Round != round + 1)
            births[number] = (round + 1, here);
        return births[number].Origin;
    }

    void DrawParticle(DrawList list, in Matrix4x4 frame, Scatter scatter, float age)
    {
        var recipe = Recipe;
        float progress = age / recipe.Life.At(scatter.Next());
        // In a loop, a particle with less than the longest life stays unseen for the rest of its
        // round.
        if (progress >= 1)
            return;

        float scale = frame.Right.Length();
        // Passed by reference, so that the draws below continue after those of Flight instead of
        // repeating them. Reordering any draw changes how particles look.
        var (centre, heading) = Flight(frame, scale, ref scatter, age);
        // Growth is quick at first and shrinking slow: at half life, 0.75 of the way to a larger
        // end scale but 0.25 to a smaller one.
        float grown = 1 - (1 - progress) * (1 - progress);
        float growth = recipe.EndScale > recipe.StartScale ? grown : progress * progress;
        float half =
            recipe.Size.At(scatter.Next()) * float.Lerp(recipe.StartScale, recipe.EndScale, growth) * scale / 2;
        var (right, up) = Plane(list.Viewpoint, frame, centre, heading);
        var (sin, cos) = MathF.SinCos(
            float.DegreesToRadians(recipe.Angle.At(scatter.Next()) + recipe.Spin.At(scatter.Next()) * age));

        if (recipe.Facing == Facing.Flat)
            centre.Y = Math.Max(centre.Y, SpriteBatch.GroundLift);
        list.Sprites.Add(
            recipe.Facing == Facing.Flat ? SpriteLayer.Ground : SpriteLayer.Air, recipe.Shape,
            SpriteSheet.Cell(recipe.Shape), centre,
            (right * cos + up * sin) * half, (up * cos - right * sin) * (half * recipe.Aspect),
            ColorAt(progress, scatter.Next()), recipe.Glow);
    }

    (Vector3 Centre, Vector3 Heading) Flight(in Matrix4x4 frame, float scale, ref Scatter scatter, float age)
    {
        var recipe = Recipe;
        var way = scatter.Around(recipe.Direction, recipe.Spread);
        float speed = recipe.Speed.At(scatter.Next());
        float slowed = MathF.Exp(-recipe.Drag * age);
        // The integral of an exponentially decaying speed; without drag it would be 0 / 0, hence
        // the plain product.
        float travelled = speed * (recipe.Drag > 0 ? (1 - slowed) / recipe.Drag : age);
        var place = recipe.Area * scatter.InCube() + way * (recipe.Radius + travelled);
        if (recipe.Swirl != 0)
            place = Vector3.Transform(place, Matrix4x4.CreateRotationY(float.DegreesToRadians(recipe.Swirl * age)));

        // A velocity in world space, added after the transform, so the scale must be applied here;
        // times half the age it gives the distance fallen.
        var fall = Vector3.UnitY * (-recipe.Gravity * scale * age);
        return (Vector3.Transform(recipe.Offset + place, frame) + fall * (age / 2),
            Vector3.TransformNormal(way * (speed == 0 ? 1 : speed * slowed), frame) + fall);
    }

    (Vector3 Right, Vector3 Up) Plane(in Viewpoint view, in Matrix4x4 frame, Vector3 centre, Vector3 heading) =>
        Recipe.Facing switch
        {
            Facing.Flat => (Vector3.UnitX, Vector3.UnitZ),
            Facing.Upright => (Vector3.Normalize(frame.Right), Vector3.Normalize(frame.Up)),
            Facing.Along when heading.LengthSquared() > 1e-12f =>
                (QuadRenderer.Broadside(view, centre, heading), Vector3.Normalize(heading)),
            _ => (view.Right, view.Up),
        };

    Vector4 ColorAt(float progress, float pick)
    {
        var recipe = Recipe;
        // The pick stays below 1, so the index fits any palette that holds at least one colour.
        var color = (recipe.Palette?[(int)(pick * recipe.Palette.Length)] ?? recipe.Color).ToVector();
        if (recipe.EndColor is { } end)
            color = Vector4.Lerp(color, end.ToVector(), progress);
        // With a fade of 0.4, alpha is untouched until progress 0.6 and halved at 0.8.
        if (recipe.Fade > 0)
            color.W *= Math.Min(1, (1 - progress) / recipe.Fade);
        return color * Material.Color.ToVector();
    }

    /// <summary>The numbers that make one particle differ from the next: the same in every frame of its life.</summary>
    struct Scatter(uint seed, int number, int round)
    {
        uint state = seed * 0x9E3779B9 + (uint)number * 0x85EBCA6B + (uint)round * 0xC2B2AE35;

        /// <summary>From 0 up to 1.</summary>
        public float Next()
        {
            state = state * 747796405 + 2891336453;
            uint mixed = ((state >> (int)((state >> 28) + 4)) ^ state) * 277803737;
            // Leaves 24 bits, which a float holds exactly, so the result cannot round up to 1.
            return (((mixed >> 22) ^ mixed) >> 8) / (float)(1 << 24);
        }

        public Vector3 InCube() => new Vector3(Next(), Next(), Next()) * 2 - Vector3.One;

        /// <summary>A unit vector, evenly spread over those that lie the given degrees from the axis.</summary>
        public Vector3 Around(Vector3 axis, Between degrees)
        {
            axis = Vector3.Normalize(axis);
            var side = Vector3.Normalize(Vector3.Cross(axis, MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
            // Even steps in the cosine, not in the angle, cover equal areas of the sphere;
            // otherwise particles would crowd around the axis.
            float along = float.Lerp(float.CosPi(degrees.Min / 180), float.CosPi(degrees.Max / 180), Next());
            var (sin, cos) = MathF.SinCos(Next() * MathF.Tau);
            return axis * along + (side * cos + Vector3.Cross(axis, side) * sin) * MathF.Sqrt(1 - along * along);
        }
    }
}
