namespace Ostrevel.Tests;

/// <summary>A piece that only the tests know: it matches by its colour as a plain piece does, in a look of its own.</summary>
public sealed class ToffeeApple : Chip
{
    /// <summary>Crushed, it is gone at once, and leaves no crumbs.</summary>
    public override Routine DestroyChipFunction()
    {
        Game.DecreaseCollect(ToffeeAppleKind.Collected, countPrevValue: true);
        ReturnToPool();
        yield break;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        chipType = ToffeeAppleKind.Kind;
    }
}

/// <summary>Its description, which the level text, the editor and the board read.</summary>
public sealed class ToffeeAppleKind : PieceKind
{
    public const ChipType Kind = (ChipType)90;

    public const CollectBlockType Collected = (CollectBlockType)92;

    public const string Sheet = "Pieces/Chameleon";

    public override ChipType Type => Kind;

    public override string Letter => "T";

    public override string Name => "Toffee apple";

    public override int PalettePlace => 20;

    public override Powerup Powerup => (Powerup)90;

    public override string? Pictures => Sheet;

    /// <summary>A goal of its own, which only the pieces that the level places or drops can meet.</summary>
    public override IEnumerable<GoalKind> Goals => [Goal(Collected, "N0T")];

    public override IEnumerable<PoolTemplate> Templates =>
        PieceColor.All.Select(color => new PoolTemplate(Template(color.Id), () => PieceTemplates.Piece(new ToffeeApple { id = color.Id }, SpriteRenderer.Create($"{Sheet}/{color.Name}"))));

    public override Chip? Place(BoardManager board, int x, int y, Vector2 position, int colour) =>
        colour is >= 0 and < MapData.MaxBlockColor ? board.PlacePiece(Template(colour), $"ToffeeApple{x}x{y}", x, y, position) : null;

    private static string Template(int colour) => $"ToffeeApple_{colour}";
}
