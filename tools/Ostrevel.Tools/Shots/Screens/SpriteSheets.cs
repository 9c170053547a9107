/*
 * Draws every sprite of the baked content on a grid, without starting a world. Take sorts them by
 * key in ordinal order, so the pages do not depend on the dictionary's order, and DrawPage paints
 * one page.
 */
using Ostrevel.Desktop;

namespace Ostrevel.Tools;

/// <summary>Every baked sprite above its name, on as many pages as it takes.</summary>
public sealed class SpriteSheets : IScreens
{
    private const int Columns = 12;
    private const int Rows = 6;
    private const float CaptionHeight = 26;
    private const float Margin = 8;

    private static readonly Vector2 Page = new(Viewport.DesignWidth, Viewport.DesignHeight);
    private static readonly Vector2 Cell = Page / new Vector2(Columns, Rows);
    private static readonly TextStyle Caption = new(10, Color.White);

    public void Take(Studio studio)
    {
        var sprites = studio.Ports.Content.Sprites.Values.OrderBy(sprite => sprite.Key, StringComparer.Ordinal);
        // A page holds 12 x 6 = 72 sprites and the last one takes the rest: 100 sprites make
        // sprites-01 with 72 and sprites-02 with 28.
        foreach (var (index, page) in sprites.Chunk(Columns * Rows).Index())
            studio.Shot($"sprites-{index + 1:00}", renderer => DrawPage(renderer, page));
    }

    private static void DrawPage(IRenderer renderer, Sprite[] sprites)
    {
        renderer.DrawRectangle(Matrix3x2.Identity, Page, 0, Color.Hex(0x3d2b80));
        foreach (var (index, sprite) in sprites.Index())
        {
            // Cells count from the top left, but drawing starts at the page's centre with y
            // upwards, hence the shift and the flip. Index 13 is column 1, row 1.
            var center = (Cell * new Vector2(index % Columns + 0.5f, index / Columns + 0.5f) - Page / 2) * new Vector2(1, -1);
            // The smaller ratio keeps the proportions, and the cap of 1 below keeps small sprites
            // at their own size.
            var fit = (Cell - new Vector2(Margin, Margin + CaptionHeight)) / sprite.Size;
            var picture = Matrix3x2.CreateScale(Math.Min(1, Math.Min(fit.X, fit.Y))) * Matrix3x2.CreateTranslation(center.X, center.Y + CaptionHeight / 2);
            renderer.DrawSprite(sprite, picture, sprite.Size, Color.White, Blend.Normal);

            // The name breaks after its last slash. Without a slash, LastIndexOf gives -1 and the
            // break lands at the start.
            var caption = new TextBlock(sprite.Key.Insert(sprite.Key.LastIndexOf('/') + 1, "\n"), Caption, new Vector2(Cell.X - Margin, CaptionHeight));
            renderer.DrawText(caption, Matrix3x2.CreateTranslation(center.X, center.Y - (Cell.Y - CaptionHeight) / 2), Color.White);
        }
    }
}
