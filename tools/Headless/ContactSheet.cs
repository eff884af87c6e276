/*
 * Gathers captioned pictures and draws them as a grid on one PNG page as soon as columns times
 * rows have been added. Dispose writes what is left over, so a sheet that is not disposed loses
 * its last, partly filled page. Writing a page frees its pictures and empties the list, while the
 * page number runs on.
 */
using SkiaSharp;

namespace Velmora.Tools;

/// <summary>Lays screens side by side with their captions, on pages named "{stem}-1.png" and so on.</summary>
public sealed class ContactSheet(string stem, int columns = 6, int rows = 2) : IDisposable
{
    private const int CellWidth = 324;
    private const int CellHeight = CellWidth * Screen.Height / Screen.Width;
    private const int Gap = 12;
    private const int CaptionHeight = 32;

    private static readonly SKColor background = new(0xD9, 0xD4, 0xE7);

    private readonly List<(string Caption, SKImage Picture)> cells = [];
    private int pages;

    /// <summary>Takes ownership of the picture.</summary>
    public void Add(string caption, SKImage picture)
    {
        cells.Add((caption, picture));
        if (cells.Count == columns * rows)
        {
            WritePage();
        }
    }

    /// <summary>Writes the last page.</summary>
    public void Dispose() => WritePage();

    /// <summary>
    /// A row's height includes its caption. Column 1, for example, starts at 12 + 336 = 348.
    /// </summary>
    private static SKPoint CornerOf(int column, int row) =>
        new(Gap + (column * (CellWidth + Gap)), Gap + (row * (CellHeight + CaptionHeight + Gap)));

    private void WritePage()
    {
        // Without this, Dispose after an exactly full page would write another page with nothing
        // on it.
        if (cells.Count == 0)
        {
            return;
        }

        // The corner one column and one row past the last cell is the page's size, closing gap
        // included: 8 cells in 6 columns make 13 / 6 = 2 rows and a width of 12 + 6 * 336 = 2028.
        var size = CornerOf(Math.Min(columns, cells.Count), (cells.Count + columns - 1) / columns);
        using var surface = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
        using var font = new SKFont(Fonts.GlyphOf('a').Face, 20);
        using var ink = new SKPaint { IsAntialias = true };
        surface.Canvas.Clear(background);
        foreach (var (index, (caption, picture)) in cells.Index())
        {
            var cell = SKRect.Create(CornerOf(index % columns, index / columns), new SKSize(CellWidth, CellHeight));
            surface.Canvas.DrawImage(picture, cell, new SKSamplingOptions(SKCubicResampler.Mitchell));
            surface.Canvas.DrawText(caption, cell.MidX, cell.Bottom + font.Size + 4, SKTextAlign.Center, font, ink);
            picture.Dispose();
        }

        cells.Clear();
        using var page = surface.Snapshot();
        Png.Write(page, $"{stem}-{++pages}.png");
    }
}
