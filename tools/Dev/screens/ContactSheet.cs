/*
 * Collects captioned pictures and, on Save, draws them row by row onto one page, which Studio
 * writes as a PNG. The sheet owns a picture from Add until Save disposes it, and Save then empties
 * the list, so a later Save starts from nothing.
 */
using SkiaSharp;

namespace Palisade.Dev;

/// <summary>Many captioned pictures of one size on one page.</summary>
public sealed class ContactSheet(int cellWidth, int cellHeight, int columns)
{
    const int CaptionHeight = 20;

    readonly List<(SKImage Picture, string Caption)> cells = [];

    /// <summary>Takes the picture over.</summary>
    public void Add(SKImage picture, string caption) => cells.Add((picture, caption));

    public void Save(string pngPath)
    {
        // Rounds up: 7 cells in 6 columns give (7 + 5) / 6 = 2 rows. With no cells the page is
        // still one row by one column, never of zero size.
        int rows = Math.Max(1, (cells.Count + columns - 1) / columns);
        int width = Math.Clamp(cells.Count, 1, columns) * cellWidth;
        using var page = SKSurface.Create(new SKImageInfo(width, rows * (cellHeight + CaptionHeight)));
        using var font = new SKFont(SKTypeface.FromFamilyName("Lato"), 14);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        page.Canvas.Clear(new SKColor(0xFF34478F));
        foreach (var (index, (picture, caption)) in cells.Index())
        {
            var cell = SKRect.Create(
                index % columns * cellWidth, index / columns * (cellHeight + CaptionHeight), cellWidth - 1, cellHeight);
            page.Canvas.DrawImage(picture, cell, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            page.Canvas.DrawText(caption, cell.Left + 4, cell.Bottom + 15, SKTextAlign.Left, font, ink);
            picture.Dispose();
        }
        cells.Clear();
        using var sheet = page.Snapshot();
        Studio.Save(sheet, pngPath);
    }
}
