/*
 * Turns a lesson's rows of signs into cells and pieces, and plays one looping clip over the
 * finished board. Create makes the clip and passes it to Piece, Special and Tool, which add keys
 * under a node's name and return the node that bears it, so both must use the same name. They
 * share the moments below, which keeps swap, burst and rewind in step.
 */
namespace Ostrevel.Game;

/// <summary>Draws a <see cref="Lesson"/> and plays its move in a loop.</summary>
public static class LessonBoard
{
    private const float Cell = 68, BoardScale = 1.1f, LoopSeconds = 4;

    // The moments of the loop, as parts of it.
    private const float Touch = 0.2f, Swapped = 0.34f, Burst = 0.42f, Gone = 0.5f, Rewind = 0.8f, Rewound = 0.82f, Restored = 0.9f;

    /// <summary>
    /// Upper-case letters are looked up in lower case. A sign with no entry here throws when its
    /// piece is made.
    /// </summary>
    private static readonly Dictionary<char, string> Sprites = new()
    {
        ['r'] = "Pieces/Plain/red",
        ['o'] = "Pieces/Plain/orange",
        ['y'] = "Pieces/Plain/yellow",
        ['g'] = "Pieces/Plain/green",
        ['b'] = "Pieces/Plain/blue",
        ['p'] = "Pieces/Plain/purple",
        ['-'] = "Pieces/RowBomb/blue",
        ['*'] = "Pieces/AreaBomb/red",
        ['#'] = "Obstacles/Crunky/1",
    };

    public static Node Create(Lesson lesson)
    {
        // The first row sets the width for the whole board, so a lesson needs at least one row,
        // and rows of equal length.
        var size = new Vector2(lesson.Rows[0].Length, lesson.Rows.Length) * Cell;
        var cells = lesson.Rows.SelectMany((row, y) => row.Select((sign, x) => (At: (X: x, Y: y), Sign: sign))).ToList();
        var clip = new AnimationClip(LoopSeconds, loop: true);
        var move = Place(lesson.To) - Place(lesson.From);

        var board = Fill.Create(Color.Hex(0x2b1a5e), cornerRadius: 14).Sized(size + new Vector2(16)).Scaled(BoardScale).Node
            .With(cells.Select(cell => Kit.Picture((cell.At.X + cell.At.Y) % 2 == 0 ? "Board/Cell/light" : "Board/Cell/dark").At(Place(cell.At)).Node))
            .With(cells.Select(cell => Piece(clip, cell.Sign, Place(cell.At), cell.At == lesson.From ? move : cell.At == lesson.To ? -move : Vector2.Zero)))
            .With(lesson.Makes is null ? null : Special(clip, lesson.Makes).At(Place(lesson.To)))
            .With(Tool(clip, lesson.Tool, move).At(Place(lesson.From)));
        return board.Having(Animator.Playing(clip));

        // Cells count from the top left, places from the centre with y upwards. On a 3 by 3 board,
        // cell (0, 0) lies at (-68, 68), and a move one row down is (0, -68).
        Vector2 Place((int X, int Y) cell) => new((cell.X + 0.5f) * Cell - size.X / 2, size.Y / 2 - (cell.Y + 0.5f) * Cell);
    }

    private static Node Piece(AnimationClip clip, char sign, Vector2 place, Vector2 move)
    {
        var (name, flash) = ($"Piece {place}", $"Flash {place}");
        var piece = Kit.Picture(Sprites[char.ToLowerInvariant(sign)]).Named(name).At(place);
        Slide(clip, name, move);
        // Only lower-case letters survive the move. Capitals burst, and so do '-', '*' and '#',
        // which are not lower case either.
        if (char.IsLower(sign))
        {
            // A survivor that moved shrinks to nothing before it slides back, and grows again at
            // home, so the return is not seen.
            if (move != Vector2.Zero)
                clip.Keys(name, Channel.Scale, Ease.OutQuad, (Rewind - 0.04f, 1), (Rewind, 0), (Rewound, 0), (Restored, 1));
            return piece;
        }

        clip.Keys(name, Channel.Scale, Ease.OutQuad, (Swapped, 1), (Burst, 1.15f), (Gone, 0), (Rewound, 0), (Restored, 1))
            .Keys(flash, Channel.Alpha, Ease.OutQuad, (Burst - 0.02f, 0), (Burst + 0.02f, 1), (Gone + 0.08f, 0))
            .Keys(flash, Channel.Scale, Ease.OutQuad, (Burst, 0.4f), (Gone + 0.08f, 1.3f));
        // The flash does not slide, so it is placed where the piece will have landed.
        return new Node("Cleared").With(piece, Kit.Picture("Effects/Light/flare", 96).Named(flash).At(place + move));
    }

    private static Node Special(AnimationClip clip, Sprite sprite)
    {
        clip.Keys("Special", Channel.Scale, Ease.OutBack, (Burst + 0.04f, 0), (Gone + 0.08f, 1.2f)).Keys("Special", Channel.Alpha, Ease.Linear, (Rewind - 0.04f, 1), (Rewind, 0));
        return new Node("Special").With(PopupParts.Glory(150), Kit.Picture(sprite));
    }

    private static Node Tool(AnimationClip clip, string sprite, Vector2 move)
    {
        clip.Keys("Tool", Channel.Alpha, Ease.Linear, (0, 0), (0.06f, 1), (Burst, 1), (Gone, 0));
        Slide(clip, "Tool", move);
        if (sprite == Lesson.Hand)
        {
            clip.Keys("Tool", Channel.Scale, Ease.InOutSine, (0.08f, 1.2f), (Touch - 0.03f, 1));
            return Kit.Picture(sprite).Named("Tool");
        }

        // The swing turns an inner node, because the slide already moves the outer one.
        clip.Keys("Grip", Channel.Rotation, Ease.InBack, (0.1f, 35), (Burst - 0.02f, -50));
        return new Node("Tool").With(new Node("Grip").At(-76, 28).With(Kit.Picture(sprite).At(32, 32)));
    }

    /// <summary>
    /// Keys are offsets from the node's own place. The swap takes 0.14 of the loop, 0.56 seconds;
    /// the way back takes 0.08.
    /// </summary>
    private static void Slide(AnimationClip clip, string name, Vector2 move) => clip
        .Keys(name, Channel.X, Ease.InOutSine, (Touch, 0), (Swapped, move.X), (Rewind, move.X), (Rewound, 0))
        .Keys(name, Channel.Y, Ease.InOutSine, (Touch, 0), (Swapped, move.Y), (Rewind, move.Y), (Rewound, 0));
}
