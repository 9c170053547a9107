/*
 * Writes a random level as the text of a level file. The grid of cells holds one token per cell:
 * Fill resets it, Strew, LayThreads and LayRail overwrite or extend tokens, and AppendBoard adds
 * the edge and fall layers and prints the rows. The text gathers in one StringBuilder and the
 * draws come from one seeded Random, so call Write once per instance and mind the order of the
 * draws.
 */
using System.Text;

namespace Ostrevel.Autoplay;

/// <summary>The kinds of board that <see cref="RandomLevels"/> makes.</summary>
public enum BoardMix
{
    /// <summary>Open boards, rich in special pieces.</summary>
    Specials,

    /// <summary>Every obstacle and goal, with rails, tunnels, walls and drop directions.</summary>
    Everything,
}

/// <summary>Levels that nobody would design, to shake faults out of the rules. The number decides the level.</summary>
public sealed class RandomLevels(int number)
{
    private const int Size = MapData.MaxWidth, Last = Size - 1;

    private static readonly string[] SpecialPieces = ["N0H", "N0V", "N0B", "N0W", "N0L", "N0R"];

    private static readonly string[] Obstacles =
    [
        "O2.1", "O2.2", "O2.3", "O3.1", "O3.4", "O4", "O6", "O7", "O9", "O11.1.H1", "O11.3.H3", "O12",
        "O13.1:1", "O13.2:2", "O13.0:2", "O13.3:3", "R:O1", "N0B:O1", "R:B1", "R:B2", "R:TN2", "R:WH", "R:WV", "R:SAFE", "E", "0",
    ];

    /// <summary>
    /// A repeated entry weighs more: O8.H1 fills two of the eight places, so it is picked a quarter
    /// of the time.
    /// </summary>
    private static readonly string[] DigBlocks = ["O8.H1", "O8.H1", "O8.H2", "O8.H1.C1", "O8.H1.B1", "O8.H1.B2", "O8.H1.B3", "O8.G1.T1"];

    /// <summary>Each goal, what it collects, and the cells that are strewn over the board for it.</summary>
    private static readonly (GoalTarget Goal, string Collect, string[] Cells)[] Goals =
    [
        (GoalTarget.Score, "N1:60 O2:4 O4:2 N0H:2", []),
        (GoalTarget.Score, "N0P:2 O13:3 O11:2 O1:6", ["O12", "N0L"]),
        (GoalTarget.BringDown, "N0D:5", ["N0D"]),
        (GoalTarget.Quorvale, "O5:2 N2:40", ["O5", "R:B1", "R:B1", "R:B2"]),
        (GoalTarget.RescueGingerMan, "RB:1 B:8", ["R:B1"]),
        (GoalTarget.Jelly, "J:50 N3:30", ["R:J"]),
        (GoalTarget.CollectCracker, "N0O:4", ["O10", "N0O"]),
        (GoalTarget.Digging, "O8:12 O8.1:8", []),
    ];

    /// <summary>The token of each way to fall, and the cells on the edge where pieces then enter and leave.</summary>
    private static readonly (string Token, Func<int, (int X, int Y)> Entry, Func<int, (int X, int Y)> Exit)[] Falls =
    [
        ("", i => (i, Last), i => (i, 0)),
        (":DU", i => (i, 0), i => (i, Last)),
        (":DL", i => (Last, i), i => (0, i)),
        (":DR", i => (0, i), i => (Last, i)),
    ];

    private readonly Random random = new(number);
    private readonly string[,] cells = new string[Size, Size];
    private readonly StringBuilder text = new("moves 20\n");

    /// <summary>The level as the text of a level file.</summary>
    public string Write(BoardMix mix)
    {
        if (mix == BoardMix.Specials)
            WriteSpecials();
        else
            WriteEverything();
        return $"{text}";
    }

    private void WriteSpecials()
    {
        text.AppendLine("collect N1:300 N0B:3");
        Fill(0, fall: 0);
        Strew(SpecialPieces, random.Next(8, 30));
        AppendBoard(fall: 0);
    }

    private void WriteEverything()
    {
        var (goal, collect, goalCells) = Pick(Goals);
        var fall = random.Next(Falls.Length);
        text.AppendLine($"goal {goal}\ncollect {collect}");
        if (goal == GoalTarget.Digging)
            text.AppendLine($"mode Direction:{fall + 1}");

        // Fill comes first because it overwrites the whole grid. Later steps win over earlier
        // ones, so goal cells may replace obstacles, and threads may replace both.
        Fill(goal == GoalTarget.Digging ? 3 : 0, fall);
        Strew(Obstacles, random.Next(3, 16));
        Strew(SpecialPieces, random.Next(10));
        Strew(goalCells, 6);
        LayThreads();
        // Set after the random steps, so that none of them can cover these two cells; a rail laid
        // next keeps their tokens and adds its own.
        if (goal == GoalTarget.RescueGingerMan)
            (cells[2, 4], cells[2, 3]) = ("R:B1:RB12", "R:O1");
        if (goal != GoalTarget.Digging && random.Next(2) == 0)
            LayRail();
        AppendBoard(fall);

        if (goal == GoalTarget.Quorvale)
            text.AppendLine("road 48:-1-1");
        if (goal == GoalTarget.Digging)
        {
            // No cell is Size lines from the exit edge, so the whole second board becomes dig
            // blocks.
            Fill(Size, fall);
            Strew(Obstacles, 8);
            AppendBoard(fall);
        }
    }

    /// <summary>Random pieces, over so many lines of dig blocks.</summary>
    private void Fill(int digLines, int fall)
    {
        // Passing -1 shows which axis the exit edge fixes. Fall 0 gives (-1, 0), so lines are
        // counted in y from 0, and three dig lines are rows 0 to 2; fall 2 gives (0, -1), so they
        // are counted in x.
        var (exitX, exitY) = Falls[fall].Exit(-1);
        foreach (var (x, y) in MapBoardData.Positions)
            cells[x, y] = (exitX < 0 ? Math.Abs(y - exitY) : Math.Abs(x - exitX)) < digLines ? Pick(DigBlocks) : "R";
    }

    private void Strew(string[] kinds, int count)
    {
        // Cells may be drawn twice, so count is an upper bound. The length check is for goals
        // without cells, where Pick would throw.
        for (var i = 0; i < count && kinds.Length > 0; i++)
            cells[random.Next(Size), random.Next(Size)] = Pick(kinds);
    }

    private void LayThreads()
    {
        // Two of the four choices are empty, so half the boards get no thread. The others are
        // three cells long, which is why left stops at Size - 3.
        string[][] threads = [[], [], ["R:YARN.1", "R:YARN", "R:YARN.2"], ["R:RBN02", "R:RBN05.1", "R:RBN01"]];
        var (left, row) = (random.Next(Size - 2), random.Next(1, Last));
        foreach (var (i, cell) in Pick(threads).Index())
            cells[left + i, row] = cell;
    }

    /// <summary>A part of a row, whose end leads back to its start through a portal.</summary>
    private void LayRail()
    {
        var (row, first, last) = (random.Next(1, Last), random.Next(3), random.Next(5, Size));
        for (var x = first; x <= last; x++)
        {
            // A hole or a piece of thread cannot ride, so a plain "R" takes its place.
            var rider = cells[x, row] is "0" || cells[x, row].Contains("YARN") || cells[x, row].Contains("RBN") ? "R" : cells[x, row];
            // With row 4, first 1 and last 6, cell 1 gets RAIL2401 and cell 6 gets RAIL1401.
            // Coordinates are written without a separator, so each must be a single digit.
            cells[x, row] = $"{rider}:RAIL{(x == last ? first : x + 1)}{row}01";
        }
    }

    /// <summary>
    /// Layers are added to the grid itself, so Fill must reset it before another board is appended.
    /// </summary>
    private void AppendBoard(int fall)
    {
        var (token, entry, exit) = Falls[fall];
        var specialGenerators = new List<string>();
        for (var i = 0; i < Size; i++)
        {
            var isSpecial = random.Next(4) == 0;
            Add(entry(i), isSpecial ? ":GS" : ":G:BDS");
            Add(exit(i), ":BDE");
            // Add leaves a hole as it is, so a hole has no generator for a drop line to describe.
            if (isSpecial && cells[entry(i).X, entry(i).Y] != "0")
                specialGenerators.Add($"drop GS|{entry(i).X}{entry(i).Y}=N1-20:N2-20:N3-20:N4-20:N1H-4:N2V-4:N3B-4:N0W-2:N0L-3");
        }

        foreach (var (x, y) in MapBoardData.Positions)
            Add((x, y), token);

        text.AppendLine("board");
        // Rows go out from the highest y down, so the first line of text is the top of the board.
        for (var y = Last; y >= 0; y--)
            text.AppendLine(string.Join(' ', Enumerable.Range(0, Size).Select(x => cells[x, y])));
        text.AppendLine("colours 25 25 25 25 20 0").AppendJoin('\n', specialGenerators).AppendLine();
    }

    private void Add((int X, int Y) at, string layers)
    {
        if (cells[at.X, at.Y] != "0")
            cells[at.X, at.Y] += layers;
    }

    private T Pick<T>(T[] items) => items[random.Next(items.Length)];
}
