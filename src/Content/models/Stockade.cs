/*
 * Joins a row of logs, a leather strap along their back and stone posts into one shape, which
 * Models.Wall turns into the template with its muzzle point.
 */
using static Palisade.Content.Shapes;

namespace Palisade.Content;

/// <summary>
/// The first wall: sharpened logs between stone posts, low enough to show the monsters that beat on it.
/// </summary>
static class Stockade
{
    /// <summary>
    /// Being odd, it centres the row: Logs / 2 is 22, so the offsets run from -22 to 22 log widths.
    /// </summary>
    const int Logs = 45;
    const double LogWidth = 0.52;

    [Asset("Walls/Stockade")]
    static Blueprint Build() => Models.Wall(Body(), muzzle: V(0, 1.4, 0.5));

    static Shape Body() => Join(
        Repeat(Logs, i => Log(i).At((i - Logs / 2) * LogWidth, 0, 0)),
        Box(Logs * LogWidth, 0.2, 0.14, Stuff.Leather).At(0, 0.62, -0.28),
        Repeat(2, i => Post().At(4.2 + i * 5.2, 0, 0)).Mirrored());

    static Shape Log(int seed)
    {
        // Where the shaft ends and the point begins; Paint tests against it to colour only the
        // sharpened tip.
        double height = 0.95 + 0.07 * Noise(seed);
        return Lathe(Stuff.Wood, 6, open: true, [(0.29, 0), (0.28, height), (0, height + 0.36)])
            .Paint(Color.Hex(0xEDC98C), at => at.Y > height).Mottled(0.06, seed).Turn(y: 30 * Noise(seed, 1));
    }

    static Shape Post() => Join(
        Box(0.95, 1.4, 0.95, Stuff.Stone, bevel: 0.1).At(0, 0.7, 0),
        Cone(1.6, 0.55, Palette.Blue, sides: 4).At(0, 1.38, 0));
}
