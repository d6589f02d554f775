/*
 * Designs five effects once and lets ElementLook.Register turn each into one asset per element.
 * The designs take colours, motif and scattered particles from the look they are given, and branch
 * only where an element needs its own form. Blast leaves that branching to BlastBody, and Aura
 * does it after dressing a common set of particles. Muzzle, Hit and Blast are bursts, while Aura
 * and Pool loop.
 */
using static Palisade.Content.Models;
using static Palisade.Content.Sparks;

namespace Palisade.Content;

/// <summary>The effects that every element has. An effect is cut off when its time is up: 1 s by default.</summary>
static class ElementEffects
{
    /// <summary>Thin, so that a blast does not hide the monsters behind it.</summary>
    static readonly Color Soot = Color.Hex(0x6E6888, 0.5f);

    /// <summary>
    /// The methods are passed as delegates and not called here. With eight looks in
    /// ElementLook.All, these five lines make forty assets, such as "Effects/Pool/Ice".
    /// </summary>
    [AssetFamily]
    static void Register()
    {
        ElementLook.Register("Effects/Muzzle", Muzzle);
        ElementLook.Register("Effects/Hit", Hit);
        ElementLook.Register("Effects/Blast", Blast);
        ElementLook.Register("Effects/Aura", Aura);
        ElementLook.Register("Effects/Pool", Pool);
    }

    /// <summary>Fired along +z, and gone after 0.2 s.</summary>
    static Blueprint Muzzle(ElementLook look) => Combine(
        Bloom(look.Deep, 0.6f, 0.09f),
        Flash(look.Bright, 0.42f, 0.08f).At(0, 0, 0.1),
        look.Scatter(0.4f, count: 3, seconds: 0.18f)
            with { Direction = Vector3.UnitZ, Spread = (25, 60), Speed = 2.4f });

    /// <summary>Gone after 0.3 s.</summary>
    static Blueprint Hit(ElementLook look) => Combine(
        Flash(look == ElementLook.Lightning ? look.Bright : Color.Lerp(look.Bright, look.Deep, 0.4f), 0.9f),
        look == ElementLook.Bullet ? Streaks(look.Deep, 1.5f, count: 5) : look.Scatter(1.4f, count: 4, seconds: 0.3f));

    /// <summary>Reaches 1 from its middle.</summary>
    static Blueprint Blast(ElementLook look) => Combine(
        Shockwave(look.Bright.Lighter(0.4f), 2.3f),
        BlastBody(look),
        look.Scatter(2, count: 8, seconds: 0.55f) with { Size = (0.26f, 0.44f) },
        Flash(look.Bright, 1.6f, 0.1f));

    /// <summary>
    /// Gives the middle of a blast its element's form. The match is on the Name string, so a
    /// renamed or new element compiles and quietly takes the last arm. Chaos lands there now: its
    /// particles draw on the Mixed colours, and EndColor is cleared so that they do not all turn to
    /// the one deep colour that Cloud sets.
    /// </summary>
    static Blueprint BlastBody(ElementLook look) => look.Name switch
    {
        "Bullet" => Combine(Puffs(Color.Hex(0xE6D5B0), 1.9f) with { Spread = (50, 90) }, Streaks(look.Deep, 2.6f)),
        "Fire" => Cloud(look) with { Shape = SpriteShape.Flame, Gravity = -7, Life = (0.4f, 0.6f) },
        "Ice" => IceSpikes(),
        "Poison" => Cloud(look) with { Life = (0.5f, 0.8f), Gravity = -0.6f, Fade = 1, EndScale = 0.9f },
        "Lightning" => Combine(Bloom(look.Deep, 2.6f, 0.3f) with { Glow = 0.2f }, Arcs(look)),
        "Explosion" => Combine(
            Puffs(Soot, 1.6f, count: 4) with { Delay = 0.06f, Spread = (0, 60), Life = (0.4f, 0.6f), Fade = 0.7f },
            Cloud(look) with { Color = Palette.Lightning, EndColor = Palette.Fire, Glow = 0.3f }),
        "Rubber" => Cloud(look) with { Shape = SpriteShape.Bubble },
        _ => Cloud(look) with { Palette = look.Mixed, EndColor = null },
    };

    /// <summary>
    /// The common fireball that the arms above reshape. Speed and gravity still come from Puffs at
    /// 2.1, but Size is set outright: Puffs would give about 0.74 to 1.16, larger than the 0.55 to
    /// 0.85 used here.
    /// </summary>
    static Particles Cloud(ElementLook look) =>
        Puffs(look.Bright, 2.1f, count: 8) with
        {
            EndColor = look.Deep, Spread = (0, 95), Life = (0.26f, 0.4f), Size = (0.55f, 0.85f),
        };

    /// <summary>
    /// Each bolt lives only 0.12 s, but the nine are let go over 0.2 s, so the crackle lasts about
    /// 0.32 s, close to the 0.3 s of the bloom behind it.
    /// </summary>
    static Particles Arcs(ElementLook look) => new()
    {
        Shape = SpriteShape.Bolt, Facing = Facing.Along, Count = 9, Release = 0.2f, Life = 0.12f, Radius = 0.55f,
        Speed = 1.5f, Spread = (0, 95), Size = 0.4f, Aspect = 2.6f, Color = look.Bright,
    };

    /// <summary>
    /// Cone 0 stands upright and the other six lean 48 degrees, turned by 60 to 360 degrees, so
    /// they form an even ring. The scale is the difference of two ramps: it grows to 1 within the
    /// first 15% of 0.7 s, holds, then falls from t = 0.7 to 1 - 1 = 0 at the end.
    /// </summary>
    static Blueprint IceSpikes() => Model(
        Shapes.Repeat(7, i => Shapes.Cone(0.34, 0.85 + 0.25 * Shapes.Noise(i), Color.White, sides: 4)
            .FadeTo(ElementLook.Ice.Deep).Turn(x: i == 0 ? 0 : 48).Turn(y: i * 60)).Glowing(0.5),
        GroundShadow.None,
        Clips.Once(0.7f, (pose, t) => pose.Root.Scale(Clips.Ramp(t, 0, 0.15f) - Clips.Ramp(t, 0.7f, 1))));

    /// <summary>Loops about a creature's middle. Whole crowds wear these, so they are few and small.</summary>
    static Blueprint Aura(ElementLook look)
    {
        // Area is emptied so that Radius alone places the particles, around the body and not in a
        // patch below it. With a speed of just 0.1, the negative gravity does the lifting.
        var aura = look.Dress(Rising(look.Motif, look.Bright, 1.3f, count: 5)) with
        {
            Area = default, Radius = 0.5f, Spread = (50, 110), Speed = 0.1f, Gravity = -4,
        };
        // These changes have to follow Dress, which sets Shape, Angle and Spin itself and would
        // undo the snowflake, the puff and the free angles. Ice is the one aura with positive
        // gravity, so its flakes sink while the others rise.
        return look.Name switch
        {
            "Fire" => aura with { Size = (0.5f, 0.7f) },
            "Ice" => aura with { Shape = SpriteShape.Snowflake, Gravity = 2, Spread = (20, 80), Spin = 120 },
            "Poison" => aura with { Shape = SpriteShape.Puff, Fade = 0.6f },
            "Lightning" => aura with { Count = 3, Life = 0.16f, Size = 0.6f, Angle = (0, 360), EndScale = 1 },
            _ => aura,
        };
    }

    /// <summary>Lies on the ground, 1 in radius.</summary>
    static Blueprint Pool(ElementLook look) => Combine(
        Marking(SpriteShape.Shadow, look.Deep.WithAlpha(0.55f), 2.2f, 2.2f),
        Marking(SpriteShape.Ring, look.Bright.WithAlpha(0.75f), 2, 2),
        new Particles
        {
            Shape = SpriteShape.Puff, Facing = Facing.Flat, Count = 3, Loops = true, Life = 1.2f, Angle = (0, 360),
            Area = new Vector3(0.45f, 0, 0.45f), Size = 0.7f, StartScale = 0.2f, Color = look.Bright.WithAlpha(0.55f),
        },
        look.Dress(Rising(look.Motif, look.Bright, 0.9f, count: 9)) with
        {
            Area = new Vector3(0.66f, 0, 0.66f), Offset = Vector3.UnitY * 0.1f,
            Size = look == ElementLook.Fire ? (0.4f, 0.6f) : (0.16f, 0.28f),
        });
}
