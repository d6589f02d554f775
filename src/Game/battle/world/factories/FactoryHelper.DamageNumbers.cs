/*
 * Builds floating damage numbers out of glyph entities. CreateDamageNumber composes a list of
 * glyph indexes from the style's prefix and the value, sizes a root entity by its distance from
 * the camera, and hangs the glyphs beneath it in one row, or two for a critical hit. The glyph
 * constants index the tiles of the resource that GlyphResId names, so they must change together
 * with it.
 */
namespace Dots;

public static partial class FactoryHelper
{
    const int GlyphResId = 1;
    const int MaxDigitGlyphs = 16;
    const float GlyphScale = 0.25f;
    const float GlyphSpacing = 0.7f;
    const float CritGlyphSpacing = 0.55f;
    const float CritGrowth = 1.5f;

    // The distances from the camera at which a number has its style's own size.
    const float PlayerNumberDistance = 8;
    const float MonsterNumberDistance = 9;

    /// <summary>"Crit".</summary>
    static ReadOnlySpan<int> CritGlyphs => [18, 59, 50, 61];

    /// <summary>K, M, B and T.</summary>
    static ReadOnlySpan<int> UnitGlyphs => [26, 28, 17, 35];

    /// <summary>Builds a floating number: a root that faces the camera, with one child for each glyph.</summary>
    public static void CreateDamageNumber(BattleWorld world, in Buffer_DamageNumberCreate request)
    {
        if (!world.Cache.GetDamageNumberConfig(out var style, request.Id))
            return;

        using var text = CacheHelper.RandomToNativeList(style.Prefix);
        // The no-damage text appears only if the value is exactly 0 and the prefix gave no glyphs;
        // it replaces the number and also suppresses the crit row. BanValue leaves just the
        // prefix.
        var noDamage = text.Count == 0 && request.Value == 0;
        if (noDamage)
            AppendGlyphs(text, style.NoDamagePrefix);
        else if (!request.BanValue)
            AppendNumber(text, request.Value);
        var critRow = request.IsCrit && !noDamage;

        var global = world.Global;
        var distance = Vector3.Distance(global.CameraPos, request.Position);
        // Scaling with distance offsets perspective, so numbers look about equally large near and
        // far. A monster's number 18 units away gets twice OriginScaleFac.
        var scale = style.OriginScaleFac * distance / (request.IsPlayer ? PlayerNumberDistance : MonsterNumberDistance);
        var root = InstantiateEntity(world, global.Prefabs.Empty);
        world.Place(root, new LocalTransform(request.Position, global.CameraRotation, scale));
        // With a scale of 1 and a style scale of 0.2, ToScale is 1.2, or 1.8 with the crit row.
        // IsCrit keeps the request's flag even when that row is suppressed.
        world.Add(root, new Properties_DamageNumber
        {
            OriginScale = scale,
            MaxMoveTime = style.MaxMoveTime,
            MoveSpeed = style.MoveSpeed,
            ToScale = (critRow ? CritGrowth : 1) * (scale + style.Scale),
            IsCrit = request.IsCrit,
        });
        AddGlyphRow(world, root, text.AsSpan(), GlyphSpacing, row: 0, style.Color);
        if (critRow)
            AddGlyphRow(world, root, CritGlyphs, CritGlyphSpacing, row: 1, style.Color);
    }

    static void AppendGlyphs(List<int> text, IntRandomArray glyphs)
    {
        using var list = CacheHelper.RandomToNativeList(glyphs);
        text.AddRange(list.AsSpan());
    }

    static void AppendNumber(List<int> text, float value)
    {
        var (number, unit) = FUtility.DoTransNumTo_K_M(value);
        Span<int> digits = stackalloc int[MaxDigitGlyphs];
        // The call returns how many digits it wrote, and the span is cut to that before being
        // reversed into reading order; otherwise unused slots would land in front.
        digits = digits[..MathHelper.ConvertFloatToIndices(number, digits)];
        digits.Reverse();
        text.AddRange(digits);
        // Unit 0 adds no letter; 1 to 4 pick K, M, B and T.
        if (unit > 0)
            text.Add(UnitGlyphs[unit - 1]);
    }

    static void AddGlyphRow(BattleWorld world, Entity root, ReadOnlySpan<int> text, float spacing, int row, Color color)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var glyph = InstantiateEntity(world, world.Global.Prefabs.Empty);
            // The row starts half its width to the left: four glyphs at spacing 0.7 sit at -0.35,
            // -0.175, 0 and 0.175 after scaling. Row 1 lies 0.25 higher.
            var place = new Vector3((i - text.Length / 2f) * spacing, row, 0) * GlyphScale;
            world.SetParent(glyph, root);
            world.Place(glyph, LocalTransform.At(place, GlyphScale));
            world.Add(glyph, new HybridLinkTag
            {
                Type = EHybridType.DamageNumber,
                ResId = GlyphResId,
                Tile = text[i],
                Color = color,
            });
        }
    }
}
