namespace Ostrevel.Game;

// Preparing a sub-map for play: the colours to draw from, and the first pieces.
public sealed partial class MapBoardData
{
    private const int MaxRedraws = 100;

    /// <summary>The groups of neighbours that would make a match with a piece of their colour: six runs, four squares.</summary>
    private static readonly int2[][] MatchPartners =
    [
        [new(0, 1), new(0, 2)], [new(1, 0), new(2, 0)], [new(0, -1), new(0, -2)], [new(-1, 0), new(-2, 0)],
        [new(-1, 0), new(1, 0)], [new(0, -1), new(0, 1)],
        [new(-1, 1), new(0, 1), new(-1, 0)], [new(0, 1), new(1, 1), new(1, 0)],
        [new(-1, 0), new(-1, -1), new(0, -1)], [new(0, -1), new(1, -1), new(1, 0)],
    ];

    /// <summary>The number of colours in play.</summary>
    public int chipCount;

    /// <summary>Each colour index as often as its weight.</summary>
    public int[] dropRandomChipColor = [];

    public static void GenerateRandomList(out int[] list, int[] weights) =>
        list = [.. weights.SelectMany((weight, index) => Enumerable.Repeat(index, Math.Max(0, weight)))];

    /// <summary>The codes 9 and 10 are no colours; they leave their cell without a piece.</summary>
    public static bool IsReservedChipCode(int code) => code is 9 or 10;

    public void InitForGamePlay()
    {
        if (GetChipCount() == 0)
            dropBlockProb = [.. DefaultColourWeights];

        var level = MapData.main;
        chipCount = GetChipCount();
        GenerateRandomList(out dropRandomChipColor, dropBlockProb);
        GenerateRandomList(out level.dropRandomBringDown, level.dropBringDownProb);
        listMovingSlot.ForEach(region => region.InitForGamePlay());
        listRotationSlot.ForEach(region => region.InitForGamePlay());
        if (level.target == GoalTarget.Digging)
            level.InitForDiggingMode();
    }

    public int GetRandomChip() => dropRandomChipColor[Rng.Rules.Range(0, dropRandomChipColor.Length)];

    /// <summary>A drawn colour other than the given one, unless that is the only colour in play.</summary>
    public int GetRandomChipExceptOneColor(int exceptColorId)
    {
        var colour = GetRandomChip();
        while (colour == exceptColorId && chipCount > 1)
            colour = GetRandomChip();
        return colour;
    }

    /// <summary>Colours the random pieces so that no match stands ready, and turns colour digits into colour indexes.</summary>
    public void FirstChipGeneration()
    {
        foreach (var (x, y) in Positions)
            chips[x, y] = StartingCode(x, y);

        foreach (var (x, y) in Positions)
        {
            if (chips[x, y] == 0)
                chips[x, y] = DrawUnmatchedDigit(x, y);
        }

        foreach (var (x, y) in Positions)
        {
            if (chips[x, y] > 0 && !IsReservedChipCode(chips[x, y]))
                chips[x, y]--;
        }
    }

    private int StartingCode(int x, int y)
    {
        var block = blocks[x, y];
        if (MapData.IsNumberChocolate(block) && inOrder[x, y] == 1)
            return block - IBlockType.NumberChocolate;
        if (!slots[x, y] || !MapData.LeavesRoomForChip(block))
            return NoChip;
        return MapData.IsBlockTypeIncludingChip(block) && chips[x, y] == NoChip ? 0 : chips[x, y];
    }

    private int DrawUnmatchedDigit(int x, int y)
    {
        var digit = GetRandomChip() + 1;
        for (var redraws = 0; redraws < MaxRedraws && WouldMatch(x, y, digit); redraws++)
            digit = GetRandomChip() + 1;
        return digit;
    }

    private bool WouldMatch(int x, int y, int digit) =>
        MatchPartners.Any(group => group.All(step => GetChip(x + step.x, y + step.y) == digit));
}
