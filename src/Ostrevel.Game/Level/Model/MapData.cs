namespace Ostrevel.Game;

/// <summary>One level as its designer made it: the goal, the moves, the star scores and its sub-maps.</summary>
public sealed partial class MapData
{
    public const int LEVEL_NORMAL_COUNT_PER_EPISODE = 45;
    public const int MaxBlockColor = 6;
    public const int MaxCollect = 4;
    public const int MaxWidth = 9;
    public const int MaxHeight = 9;
    public const int MaxDropList = 7;
    public const int MaxKindOfBringDown = 3;

    /// <summary>A special generator weighs one entry for each piece it can drop.</summary>
    public static int MaxDropProbList => LevelTables.blockListNames.Length;

    private const int DefaultMoveCount = 30;

    private static readonly WorldLocal<MapData> Current = new();

    public int gid = 1;
    public GoalTarget target;
    public readonly MapDataCollectBlock[] collectBlocks = [new(), new(), new(), new()];

    public int moveCount;

    /// <summary>The moves as read. Balancing changes <see cref="moveCount"/> only.</summary>
    public int orgMoveCount;
    public int reducingMoveCount;

    /// <summary>The scores for one, two and three stars.</summary>
    public int[] scorePoint = [];
    public int bonusOpenConditionLevel;
    public int bonusOpenConditionStarCount;

    public int keepShowBringDownObjectCount = 3;
    public int[] dropBringDownProb = [];
    public int[] dropRandomBringDown = [];

    public readonly IBlockType[] bossThrowObsLists =
    [
        IBlockType.ChocolateJail, IBlockType.Crunky_HP1, IBlockType.Crunky_HP2,
        IBlockType.Crunky_HP3, IBlockType.Crow, IBlockType.MagicalCrow,
    ];
    public readonly int[] bossThrowObsProbs = new int[LevelTables.MaxBossThrowBlockCount];

    public readonly List<MapBoardData> listBoardData = [];
    public int currentBoardDataIndex;

    /// <summary>The level is not on the server yet.</summary>
    public bool isNewLevel;
    public int receivedServerMapCount;

    public MapData() => Reset();

    /// <summary>The level that is being played or edited.</summary>
    public static MapData main
    {
        get => Current.Value;
        set => Current.Value = value;
    }

    public int SubMapCount => listBoardData.Count;

    public MapBoardData CurrentMapBoardData
    {
        get
        {
            if (listBoardData.Count == 0)
                AddNewSubMap();
            return listBoardData[currentBoardDataIndex < SubMapCount ? currentBoardDataIndex : 0];
        }
    }

    public static int GetEpsidoeNoByLevel(int level) => (level - 1) / LEVEL_NORMAL_COUNT_PER_EPISODE + 1;

    public static bool IsOnBoard(int x, int y) => (uint)x < MaxWidth && (uint)y < MaxHeight;

    public int GetRescueGingerManCount() =>
        Array.Find(collectBlocks, goal => goal.GetCollectBlockType() == CollectBlockType.RescueGingerMan)?.count ?? 0;

    public void Reset()
    {
        target = GoalTarget.Score;
        moveCount = orgMoveCount = DefaultMoveCount;
        reducingMoveCount = 0;
        scorePoint = [1000, 3000, 5000];
        dropBringDownProb = [33, 33, 34];
        foreach (var goal in collectBlocks)
            (goal.blockType, goal.count) = ("", 0);

        listBoardData.Clear();
        listBoardData.Add(new MapBoardData());
        currentBoardDataIndex = currentLineDataIndex = 0;
    }

    /// <summary>Keeps only the current sub-map.</summary>
    public void SetCurrentOneMap()
    {
        var kept = CurrentMapBoardData;
        listBoardData.RemoveAll(map => map != kept);
        currentBoardDataIndex = 0;
    }

    public void AddNewSubMap() => listBoardData.Add(new MapBoardData { isNewMap = true });

    public void RemoveSubMap(int index)
    {
        if (SubMapCount <= 1 || index < 0 || index >= SubMapCount)
            return;

        listBoardData.RemoveAt(index);
        currentBoardDataIndex = currentLineDataIndex = 0;
    }

    /// <summary>Makes a fresh level playable: a goal that will not be met by accident, and generators along the top.</summary>
    public void MapToolReset()
    {
        (collectBlocks[0].blockType, collectBlocks[0].count) = ("O2.1", 555);
        for (var x = 0; x < MaxWidth; x++)
            CurrentMapBoardData.AddGeneratorDropList(new BoardPosition(x, MaxHeight - 1));
    }
}
