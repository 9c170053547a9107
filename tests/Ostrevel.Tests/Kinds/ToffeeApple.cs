namespace Ostrevel.Tests;

/// <summary>A kind of piece that only the tests know, to show that the level text and the editor read its description.</summary>
public sealed class ToffeeAppleKind : PieceKind
{
    public const ChipType Kind = (ChipType)90;

    public override ChipType Type => Kind;

    public override string Letter => "T";

    public override string Name => "Toffee apple";

    public override int PalettePlace => 20;

    public override Powerup Powerup => (Powerup)90;

    public override string? Pictures => "Pieces/Plain";
}
