/*
 * Photographs levels that are written out as text. Take opens each entry of Boards, lets it settle
 * and takes one picture, then goes back for moments that a settled board does not show: its entry,
 * the shift of a digging level, and figures before and after their rock candy is crushed. Each of
 * these steps opens its level again, so none depends on the board that the one before left behind.
 * The studio moves the game on, either for a set time or until a condition holds.
 */
namespace Ostrevel.Tools;

/// <summary>Boards of many shapes, with their walls, rails, layers and markers.</summary>
public sealed class BoardScreens : IScreens
{
    /// <summary>
    /// Long enough for a level to finish its entry before it is photographed; TakeDigging also
    /// waits this long before it starts the shift.
    /// </summary>
    private const float RestTime = 6;

    /// <summary>
    /// Each name becomes a picture, as "holes" becomes "board-holes", so names must differ. Two
    /// entries are used again further on: the first, by its position, for the entry picture, and
    /// "figures", by its name. Reordering or renaming them changes or breaks those pictures. The
    /// padding between cells only lines the columns up for the reader; the rows that TakeDigging
    /// makes have single spaces.
    /// </summary>
    private static readonly (string Name, string Level)[] Boards =
    [
        ("holes", """
            collect N1:30 N5:20
            board
              - G  G  - G -  G  G  -
              G .  .  G . G  .  .  G
              . .  .  . . .  .  .  .
              . .  -  . . .  -  .  .
              . WH WH . - .  WH WH .
              . .  WV . . WV .  .  .
              - .  .  . . .  .  .  -
              . .  -  . - .  -  .  .
              . .  .  - - -  .  .  .
            colours 1 1 1 1 1 1
            """),
        ("rails", """
            collect N2:30
            board
              -        G        G        G        GS       G        G        G        -
              -        .        .        .        .        .        .        .        -
              RAIL1601 RAIL2601 RAIL3601 RAIL4601 RAIL5601 RAIL6601 RAIL7601 RAIL8601 RAIL0601
              .        .        .        .        .        .        .        TN2      .
              .        RAIL2405 RAIL3401 RAIL3306 .        RAIL5303 .        TN2      .
              .        RAIL1404 .        RAIL3203 .        RAIL5203 .        TN2      .
              .        RAIL1308 RAIL1202 RAIL2207 .        RAIL5403 .        .        .
              -        .        .        .        .        .        .        .        -
              -        -        -        -        -        -        -        -        -
            colours 1 1 1 1 1 1
            """),
        ("directions", """
            goal BringDown
            collect N0D:8
            board
              DR:G     DR   DR DR     DR DR DR:BDE   - G:BDS
              DR:G:BDS DR   DR DR     DR DR DR       - .
              -        -    -  -      -  -  -        - .
              DU:BDE   DU   -  DL     DL DL DL:G     - .
              DU       DU   -  DL:BDE DL DL DL:G:BDS - .
              DU       DU   -  DL     DL DL DL:G     - .
              DU       DU   -  -      -  -  -        G .
              DU       DU   -  G      G  G  G        . .
              DU:G:BDS DU:G -  .      .  .  .        . BDE
            colours 1 1 1 1 1 1
            """),
        ("figures", """
            collect RB:3 B:20
            board
              G G       G  G G       G       G  G  G
              . .       .  . .       .       .  .  .
              . B1:RB24 B1 . B2:RB42 B1      B1 B1 .
              . B1      B1 . B2      B1      .  .  .
              . B2      .  . .       .       .  .  .
              . B2      B2 . .       B1:RB12 .  .  .
              . .       .  . .       B1      .  .  .
              - .       .  . .       .       .  .  -
              - -       .  . .       .       .  -  -
            colours 1 1 1 1 1 0
            """),
        ("jelly", """
            goal Jelly
            collect J:40
            board
              - - - - - - - - -
              - - G G G G G - -
              - G . . . . . G -
              - . . J J J . . -
              - . . J J J . . -
              - . . . J . . . -
              - . . . . . . . -
              - - . . . . . - -
              - - - - - - - - -
            colours 1 1 1 1 1 1
            """),
        ("milk", """
            goal CollectCracker
            collect N0O:4
            board
              - G   G:BDS G   G   G   G:BDS G   -
              - .   .     .   .   .   .     .   -
              - .   .     .   .   .   .     .   -
              - BDE BDE   BDE BDE BDE BDE   BDE -
              - .   .     .   .   .   .     .   -
              - .   O10   .   .   .   O10   .   -
              - MK  MK    MK  MK  MK  MK    MK  -
              - MK  MK    MK  MK  MK  MK    MK  -
              - -   -     -   -   -   -     -   -
            colours 1 1 1 1 1 1
            """),
        ("road", """
            goal Quorvale
            collect O5:2
            board
              -  G  G  G  G  G  G  G  G
              -  .  .  .  .  B1 B1 B1 .
              G  .  .  B1 B1 B1 O5 B1 .
              .  .  .  B1 B2 B2 B1 B1 .
              .  B1 B1 B1 B2 B1 B1 B1 B1
              B1 B1 B1 B1 B1 B1 B1 O5 B1
              -  B1 B1 B1 B1 B1 B1 B1 B1
              -  -  -  -  -  -  -  -  -
              -  -  -  -  -  -  -  -  -
            colours 1 1 1 1 1 1
            road 05:-1-1
            """),
    ];

    public void Take(Studio studio)
    {
        foreach (var (name, level) in Boards)
        {
            studio.OpenLevel(level);
            studio.ShotAfter(RestTime, $"board-{name}");
        }

        // The same level as the first picture, opened afresh because its entry was over long
        // before that picture was taken.
        studio.OpenLevel(Boards[0].Level);
        // Stops at the first moment when this slot has begun to grow, which catches the board
        // partly entered. While the slot does not exist yet, the comparison with null is false,
        // and the wait goes on.
        studio.Driver.RunUntil(() => BoardManager.main.GetSlot(4, 5)?.Node.LocalScale.X > 0);
        studio.Shot("board-entry");
        TakeDigging(studio);
        TakeFigures(studio);
    }

    /// <summary>
    /// Takes the figures twice, first under their rock candy and then with part of it crushed.
    /// Single throws if the level's name is missing from Boards or is there twice.
    /// </summary>
    private static void TakeFigures(Studio studio)
    {
        studio.OpenLevel(Boards.Single(board => board.Name == "figures").Level);
        // Waits for the animation itself, not for a fixed time, as it is enough that one figure
        // has reached its "Idle" state; the second that follows lets the movement get under way.
        studio.Driver.RunUntil(() => BoardManager.main.ObjRescueGingerMan.Values.Any(figure => figure.Require<Animator>().State == "Idle"));
        studio.ShotAfter(1, "board-figures-wriggling");

        // Cells with x below 4 keep their rock candy, so the next picture shows covered and freed
        // figures side by side.
        foreach (var cell in BoardManager.main.Cells.Where(cell => cell.x >= 4))
        {
            // Crushes until the cell has none left, since one crush need not clear it. The loop
            // ends only because each crush brings the cell nearer to that.
            while (cell.IsExistRockCandy())
                cell.RockCandyCrush();
        }

        studio.ShotAfter(0.7f, "board-figures-freed");
    }

    /// <summary>
    /// Catches a digging level halfway through its move to the next line. The level is made here,
    /// not in Boards, because its rows are repeats of a few cells.
    /// </summary>
    private static void TakeDigging(Studio studio)
    {
        // Makes whole lines of one cell repeated over the full width: Rows("G", 1) is "G G ... G"
        // and a line break. Each row must end with its own break, because the next row, or the
        // word "board", follows it directly in the level's text.
        static string Rows(string cell, int count) => string.Concat(Enumerable.Repeat(string.Join(' ', Enumerable.Repeat(cell, MapData.MaxWidth)) + "\n", count));

        // The first board has 1 + 4 + 3 + 1 = 9 rows, and the second has 9 more for the shift to
        // bring in.
        studio.OpenLevel($"goal Digging\ncollect O8:9\nboard\n{Rows("G", 1)}{Rows(".", 4)}{Rows("O8.H1", 3)}{Rows("O8.H2.C1", 1)}board\n{Rows("O8.H3", 9)}");
        studio.Wait(RestTime);
        // Started by hand, so that the moment of the shift is known and no goal has to be met by
        // playing. Half of the moving time later, the slots are between their old and new places.
        BoardManager.main.StartRoutine(BoardManager.main.ProcessDigMoveNextLine());
        studio.ShotAfter(BoardManager.MOVING_SLOT_TIME / 2, "board-digging");
    }
}
