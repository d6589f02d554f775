/*
 * Builds the glowing shots of guns and monsters from three parts: a Tail, a head and sometimes a
 * Trail of loose particles. Shot puts these together for an element, and Elemental registers it in
 * two sizes. Heads come from Orb, a sprite with a coloured outline. Tail lays a bright core over a
 * wider, deeper streak, both 1 long and ending near the origin, and hands the wanted length to a
 * Wake.
 */
using static Palisade.Content.Models;
using static Palisade.Content.Shapes;
using static Palisade.Content.Sparks;

namespace Palisade.Content;

/// <summary>
/// Shots made of light. They fly along +z and are mostly seen from behind, so they need a round head, and a deep edge
/// to show against snow and sand.
/// </summary>
static class Shots
{
    /// <summary>
    /// One design in two sizes for each of the eight looks, sixteen assets in all. Only the heavy
    /// ones shed sparks.
    /// </summary>
    [AssetFamily]
    static void Elemental()
    {
        ElementLook.Register("Bullets/Small", look => Shot(look, 0.2f, sparks: 0));
        ElementLook.Register("Bullets/Heavy", look => Shot(look, 0.36f, sparks: 6));
    }

    [Asset("Bullets/Pellet")]
    static Blueprint Pellet() =>
        Combine(Tail(Palette.Orange, Palette.Gold, 0.1f, 2), Head(ElementLook.Bullet, 0.1f));

    /// <summary>
    /// A speed of 0 leaves the rings hanging where the shot dropped them, and they widen from 0.3
    /// to 1.2 of their size as they fade.
    /// </summary>
    [Asset("Bullets/Tracer")]
    static Blueprint Tracer() => Combine(
        Tail(Palette.Orange, Palette.Paper, 0.2f, 12), Head(ElementLook.Bullet, 0.16f),
        Trail(SpriteShape.Ring, Palette.Paper.WithAlpha(0.7f), 0.4f, count: 6) with
        {
            Speed = 0, StartScale = 0.3f, EndScale = 1.2f, Fade = 0.8f,
        });

    [Asset("Bullets/Rail")]
    static Blueprint Rail() => Combine(
        Tail(ElementLook.Lightning.Deep, Color.White, 0.26f, 16), Head(ElementLook.Lightning, 0.3f),
        Trail(SpriteShape.Ring, Palette.Lightning, 0.6f, count: 8) with
        {
            Speed = 0, StartScale = 0.3f, EndScale = 1.2f, EndColor = ElementLook.Lightning.Deep, Fade = 0.7f,
        });

    /// <summary>Long enough for rapid shots to join into one ray.</summary>
    [Asset("Bullets/Beam")]
    static Blueprint Beam() => Combine(Tail(Palette.Fire, Color.Hex(0xFFF3B0), 0.11f, 12, SpriteShape.Square));

    [Asset("Bullets/Flame")]
    static Blueprint Flame() => Combine(Tail(Palette.Fire.WithAlpha(0.8f), Palette.Amber, 0.22f, 3), new Particles
    {
        Shape = SpriteShape.Flame, Count = 3, Loops = true, Life = 0.3f, Speed = 0.9f, Gravity = -4,
        Size = (0.45f, 0.7f), StartScale = 0.25f, Angle = (-25, 25), Color = Palette.Amber,
        EndColor = ElementLook.Fire.Deep, Fade = 0.3f, Glow = 0.15f,
    });

    /// <summary>
    /// The bolts start 0.22 from the middle, near the rim of the orb, and live only 0.12 s, so they
    /// crackle around it without hiding it.
    /// </summary>
    [Asset("Bullets/LightningBall")]
    static Blueprint LightningBall() => Combine(
        Sprite(SpriteShape.Glow, ElementLook.Lightning.Deep, 0.9f, 0.9f),
        Orb(SpriteShape.Burst, Color.White, Palette.Lightning, 0.36f),
        new Particles
        {
            Shape = SpriteShape.Bolt, Facing = Facing.Along, Count = 6, Loops = true, Life = 0.12f, Radius = 0.22f,
            Speed = 1.5f, Size = 0.26f, Aspect = 2, Color = Palette.Lightning,
        });

    /// <summary>
    /// The wing is modelled once, on the +x side, and Mirrored makes the pair. The clip finds them
    /// as "wingR" and "wingL", names that go back to the piece name "wing", so the two have to be
    /// changed together.
    /// </summary>
    [Asset("Bullets/Firefly")]
    static Blueprint Firefly() => Combine(
        Trail(SpriteShape.Star, Palette.Gold, 0.24f, count: 4) with { EndColor = Palette.Fire },
        Sprite(SpriteShape.Glow, Palette.Fire, 0.55f, 0.55f),
        Model(
            Join(
                Ball(0.16, Palette.Lightning, sides: 6).Glowing(),
                Disc(0.16, Color.White, sides: 5).TwoSided().Scale(1.2, 1, 0.7).At(0.12, 0.05, 0.04).Glowing()
                    .Piece("wing").Mirrored()),
            GroundShadow.None,
            Clips.Loop(0.12f, (pose, t) =>
            {
                // The wings get opposite angles so that they beat together: a Wave of 1 turns them
                // to 60 and -60 degrees, a Wave of 0 to 25 and -25.
                pose["wingR"].Turn(z: 25 + 35 * Clips.Wave(t));
                pose["wingL"].Turn(z: -25 - 35 * Clips.Wave(t));
            })));

    /// <summary>Monsters' shots come at the player, in colours that no gun fires.</summary>
    [Asset("Bullets/MonsterSpit")]
    static Blueprint Spit() => Combine(
        Trail(SpriteShape.Drop, Color.Hex(0xC83CE0), 0.35f, count: 5) with { Gravity = 6, Angle = 0 },
        Orb(SpriteShape.Puff, Color.Hex(0xF07BFF), Color.Hex(0x6A1680), 0.5f));

    /// <summary>
    /// Trail turns its particles to any angle; 0 keeps the flames upright, and the negative gravity
    /// draws them upwards. The pale flame is smaller and set 0.1 lower, as the hot core of the
    /// larger one.
    /// </summary>
    [Asset("Bullets/MonsterFireball")]
    static Blueprint Fireball() => Combine(
        Trail(SpriteShape.Flame, Palette.Red, 0.7f, count: 6) with { EndColor = Stuff.Maw, Gravity = -6, Angle = 0 },
        Orb(SpriteShape.Flame, Palette.Orange, Color.Hex(0xB3122E), 0.7f),
        Sprite(SpriteShape.Flame, Palette.Paper, 0.34f, 0.34f).At(0, -0.1, 0));

    /// <summary>
    /// Sizes follow from size: at 0.2 the tail is 0.18 wide, before Tail widens its edge by 1.4 and
    /// narrows its core to 0.62 of that.
    /// </summary>
    static Blueprint Shot(ElementLook look, float size, int sparks)
    {
        // Rubber is drawn as a bouncing ball: a short tail of 1.2 in place of 4.5, and a round
        // head with a bubble over it.
        bool isBall = look == ElementLook.Rubber;
        var shot = Combine(
            Tail(look.Deep.WithAlpha(0.85f), look.Bright, size * 0.9f, isBall ? 1.2f : 4.5f),
            isBall ? Bouncer(look, size * 1.2f) : Head(look, size));
        // With no sparks the trail is left out altogether. Otherwise Dress comes last, to give it
        // the element's colours and, for Fire, upright flames.
        return sparks == 0 ? shot : shot.With(look.Dress(Trail(look.Motif, look.Bright, size * 0.9f, sparks)));
    }

    static Blueprint Bouncer(ElementLook look, float size) => Combine(
        Orb(SpriteShape.Disc, look.Bright, look.Deep, size), Sprite(SpriteShape.Bubble, Color.White, size, size));

    /// <summary>
    /// Picks the shape and relative size of the head. At size 0.2 a Bullet gets a small pale disc
    /// of 0.12, Poison a drop of 0.22 in place of its bubble motif, and the others their own motif
    /// at 0.26.
    /// </summary>
    static Blueprint Head(ElementLook look, float size)
    {
        if (look == ElementLook.Bullet)
            return Orb(SpriteShape.Disc, Palette.Paper, look.Deep, size * 0.6f);
        return look == ElementLook.Poison
            ? Orb(SpriteShape.Drop, look.Bright, look.Deep, size * 1.1f)
            : Orb(look.Motif, look.Bright, look.Deep, size * 1.3f);
    }

    /// <summary>
    /// The outline is set on the node once Sprite has made it, and Sprite always adds the
    /// QuadRenderer that is fetched here. Its width is 0.4 of the size, so small and large heads
    /// keep the same proportion of deep edge.
    /// </summary>
    static Blueprint Orb(SpriteShape shape, Color fill, Color edge, float size) =>
        Sprite(shape, fill, size, size).Then(node => node.Get<QuadRenderer>()!.Outline = (edge, size * 0.4f));

    /// <summary>A streak with a brighter core.</summary>
    static Blueprint Tail(Color edge, Color core, float width, float length, SpriteShape shape = SpriteShape.Streak) =>
        Combine(
            Sprite(shape, edge, width * 1.4f, 1, Facing.Along).At(0, 0, -0.49),
            Sprite(shape, core, width * 0.62f, 1, Facing.Along).At(0, 0, -0.49))
            .Then(node => node.Add(new Wake { Length = length }));
}
