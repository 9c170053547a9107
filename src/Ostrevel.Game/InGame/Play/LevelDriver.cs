namespace Ostrevel.Game;

/// <summary>A world with the game scene in it, played through the pointer.</summary>
public class LevelDriver(Ports? ports = null, int seed = 0) : WorldDriver(ports, seed)
{
    /// <summary>Game time after which a turn counts as hung. A digging board can scroll and cascade for a long while.</summary>
    private const float LongestTurn = 180;

    public GameMain Game => GameMain.main;

    public BoardManager Board => BoardManager.main;

    public bool IsWon => Game.isGameResult && GameMain.lastGamePlayStatus == LastGamePlayStatus.Cleared;

    /// <summary>The board rests, has been tested for moves, and would take a swap.</summary>
    public bool IsPlayersTurn => ControlAssistant.AcceptsSwap && Game.IsBoardAtRest() && Game.shuffleOrder >= Game.eventCount;

    /// <summary>Loads the save model and the tables, with no tutorial to interrupt a level and no balancing to change its moves.</summary>
    public static PlayerDataManager LoadPlayer()
    {
        var player = PlayerDataManager.Instance.Load();
        Array.Clear(ServerDataTable.Instance.TutorialOpenLevel);
        ServerDataTable.Instance.DynamicBalancingOnOff = false;
        return player;
    }

    /// <summary>Builds the game scene and starts a level in it. A test play has no start message, and ends with nothing reported.</summary>
    public static void Open(MapData level, bool asTestPlay)
    {
        SceneControlManager.Instance.OldSceneType = asTestPlay ? SceneType.MapTool : SceneType.Lobby;
        SceneControlManager.Instance.CurrentSceneType = SceneType.Game;
        GamePools.Build();
        SceneGame.Build();
        GameMain.main.StartProto(level);
    }

    /// <summary>Runs until the player may move or the level has a result. A board that the game stopped, as it did not come to rest, has hung.</summary>
    public void Settle()
    {
        RunUntil(() => Game.isGameResult || IsPlayersTurn, LongestTurn, "the board is at rest");
        if (Game.IsGivenUpAsUnsettled)
            throw new TimeoutException($"After {GameMain.LongestSettle} s of game time, still not: the board is at rest");
    }

    /// <summary>Drags a piece to its neighbour, and returns while the swap is still under way.</summary>
    public void BeginSwipe((int X, int Y) cell, Side side) =>
        Drag(PointOf(cell), PointOf((cell.X + Utils.SideOffsetX(side), cell.Y + Utils.SideOffsetY(side))));

    public void Swipe((int X, int Y) cell, Side side)
    {
        BeginSwipe(cell, side);
        Settle();
    }

    public void ClickCell((int X, int Y) cell) => Click(PointOf(cell));

    public void ClickBooster(Booster.BoosterType type) => Click(CPanelGameUI.Instance.Node.Find($"{type}")!);

    /// <summary>Where a board position is on the screen.</summary>
    public Vector2 PointOf((int X, int Y) cell) => Camera.Main.WorldToScreen(Board.GetSlotPosition(cell.X, cell.Y));
}
