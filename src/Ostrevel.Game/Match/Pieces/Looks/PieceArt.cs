/*
 * Turns a colour id, and for some pieces a number or a line, into a sprite path, or into a node
 * that shows the sprite. The coloured pictures get their path from one helper, while colourless
 * ones are named directly under the special folder. The rainbow and the candy lay a still gloss
 * over a turning picture, so the highlight stays put while the body spins.
 */
namespace Ostrevel.Game;

/// <summary>The pictures of the pieces.</summary>
public static class PieceArt
{
    private const int HighestNumber = 9;

    public static string Plain(int id) => Colored("Plain", id);

    public static string Chameleon(int id) => Colored("Chameleon", id);

    public static string PlusMove(int id) => Colored("PlusMove", id);

    /// <summary>A level may number a chocolate beyond the pictures; it shows the nearest.</summary>
    public static string Number(int id, int number) => $"{Colored("Number", id)}-{Math.Clamp(number, 1, HighestNumber)}";

    public static Node AreaBomb(int id) => SpriteRenderer.Create(Colored("AreaBomb", id));

    public static Node LineBomb(Line line, int id) => SpriteRenderer.Create(Colored(line.IsRow ? "RowBomb" : "ColumnBomb", id));

    public static Node Special(string name) => SpriteRenderer.Create($"Pieces/Special/{name}");

    public static Node Rainbow(float secondsPerTurn) => Fx.Group(Fx.Spinning(secondsPerTurn, Special("rainbow-swirl")), Special("rainbow-gloss"));

    public static Node Candy(float secondsPerTurn) => Fx.Group(Fx.Spinning(secondsPerTurn, Special("candy-ball")), Special("candy-gloss"));

    /// <summary>
    /// Clamps the id into the palette, so a colourless or unknown id still gives a path: -1 takes
    /// the first colour's name.
    /// </summary>
    private static string Colored(string sheet, int id) => $"Pieces/{sheet}/{PieceColor.All[Math.Clamp(id, 0, PieceColor.All.Length - 1)].Name}";
}
