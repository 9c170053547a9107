using Ostrevel.Autoplay;
using Ostrevel.Desktop;

namespace Ostrevel.Tools;

/// <summary>Every shipped level's opening board, fifteen to a sheet, in the order of play.</summary>
public sealed class LevelSheets : IScreens
{
    private const int Columns = 5, Rows = 3;

    /// <summary>Pixels of a level's snapshot for each of the sheet's, so that a zoomed sheet stays sharp.</summary>
    private const int Oversampling = 2;

    private const float EffectsTime = 1;

    private static readonly Vector2 Screen = new(Viewport.DesignWidth, Viewport.DesignHeight);
    private static readonly Vector2 Tile = Screen / new Vector2(Columns, Rows);

    /// <summary>The whole screen at a tile's height. The tile shows its middle, where the board is.</summary>
    private static readonly Vector2 Miniature = Screen / Rows;

    public void Take(Studio studio)
    {
        studio.NewWorld();
        LevelDriver.LoadPlayer();
        foreach (var levels in Enumerable.Range(1, ServerDataTable.MAX_LEVEL).Chunk(Columns * Rows))
        {
            var name = $"levels-{levels[0]:000}-{levels[^1]:000}";
            if (!studio.Wants(name))
                continue;

            var pictures = Array.ConvertAll(levels, level => Photograph(studio, level));
            studio.NewWorld();
            Canvas.Create("Sheet", depth: 0).Node.With(levels.Select((level, place) => Framed(level, pictures[place], place)));
            studio.Driver.Step();
            studio.Shot(name);
        }
    }

    private static Sprite Photograph(Studio studio, int level)
    {
        studio.OpenLevel(() => new MapData(level));
        studio.AwaitPlayersTurn();
        studio.Wait(EffectsTime);

        var world = studio.Driver.World;
        var (pixels, shown) = (Miniature * Oversampling, Tile * Oversampling);
        var texture = world.Ports.Renderer.Snapshot((int)pixels.X, (int)pixels.Y, blur: 0, _ => world.Render());
        return new Sprite($"Level {level}", texture, new Rect((pixels.X - shown.X) / 2, 0, shown.X, shown.Y), Tile);
    }

    private static Node Framed(int level, Sprite picture, int place)
    {
        var fromTopLeft = (new Vector2(place % Columns, place / Columns) + new Vector2(0.5f)) * Tile - Screen / 2;
        return new Node(picture.Key).At(fromTopLeft.X, -fromTopLeft.Y)
            .With(Kit.Picture(picture), Kit.Number($"{level}", size: 16, width: 36).At(20 - Tile.X / 2, Tile.Y / 2 - 14));
    }
}
