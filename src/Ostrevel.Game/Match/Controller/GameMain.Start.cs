namespace Ostrevel.Game;

// From the choice of a level to its first move.
public sealed partial class GameMain
{
    private const string Music = "BGM";
    private const float RoadStartDelay = 1;
    private const float BackgroundZoom = 1.3f, BackgroundZoomTime = 0.8f, BackgroundZoomDelay = 0.1f;
    private const int RoutinesReservedPerCell = 2;

    /// <summary>The jingle that opens a level, and how long the music waits for it.</summary>
    private static readonly Dictionary<GoalTarget, (SFXIndex Jingle, float Seconds)> Openings = new()
    {
        [GoalTarget.Score] = (SFXIndex.GameStartGoalTargetNormal, 3.6f),
        [GoalTarget.BringDown] = (SFXIndex.GameStartGoalTargetBringDown, 3.6f),
        [GoalTarget.Quorvale] = (SFXIndex.GameStartGoalTargetQuorvale, 3.6f),
        [GoalTarget.RescueVS] = (SFXIndex.GameStartGoalTargetVS, 4.366f),
        [GoalTarget.RescueGingerMan] = (SFXIndex.GameStartGoalTargetGingerman, 4.366f),
        [GoalTarget.Jelly] = (SFXIndex.GameStartGoalTargetJelly, 2.7f),
        [GoalTarget.Digging] = (SFXIndex.GameStartGoalTargetDigging, 2.7f),
    };

    /// <summary>Holds the player from the controller's creation or reset until the board has grown and, on a road, the delay has passed.</summary>
    private BoardHold? opening;

    /// <summary>The level came from the editor, and goes back to it with nothing reported.</summary>
    public static bool IsTestPlay => SceneControlManager.Instance.IsEditorTestPlay;

    public static void PlayGameBGM() => SoundManager.PlayMusic(Music);

    public void StartProto(int level) => StartProto(new MapData(level));

    /// <summary>Starts the level at once, as a world that is stepped with no scene change does.</summary>
    public void StartProto(MapData mapData)
    {
        foreach (var step in StartSteps(mapData))
            step();
    }

    /// <summary>
    /// The start of a level, in its order, cut where nothing that the rules read lies between: the board is laid in
    /// one step, with all its chance drawn, and what the pools build ahead of its crushes and the HUD's start each come
    /// after it. A scene change runs a step a frame behind its cover, so that no frame bears the whole of it.
    /// </summary>
    public IEnumerable<Action> StartSteps(MapData mapData) =>
    [
        () =>
        {
            TakeLevel(mapData);
            Board.LayStartBoard();
        },
        Board.StockAhead,
        PrepareForCascades,
        () => OpenLevel(mapData),
    ];

    /// <summary>
    /// Makes ahead what a cascade takes as it starts: the paintings of the scores that it shows most, and the routines'
    /// handles for a few crushes in each cell, which a burst of crushes would otherwise make in its frame.
    /// </summary>
    private void PrepareForCascades()
    {
        // A world that nobody sees paints nothing ahead, and its routines stay as they were.
        if (World.Ports.Renderer.IsSeen)
            Launch(ScoreEffect.PaintAhead(Board.boardData.dropRandomChipColor, GameEffectCamera));
        World.ReserveRoutines(RoutinesReservedPerCell * Board.boardData.width * Board.boardData.height);
    }

    private void TakeLevel(MapData mapData)
    {
        Utils.SetCustomKeyForCrashReport("gid", mapData.gid);
        MapData.main = mapData;
        mapData.currentBoardDataIndex = mapData.currentLineDataIndex = 0;
        mapData.moveCount += BalancingMoves(mapData.gid);
        isRecvLevelFailBonus = false;
        AppEventManager.m_TempBox.InitGamePlay();
    }

    private void OpenLevel(MapData mapData)
    {
        Hud.Reset(0, mapData.moveCount, mapData.scorePoint, mapData.collectBlocks, mapData.gid);
        Hud.UpdateTextBoosterCount();
        if (SeasonEventData.IsPlayingSeasonEvent())
            Hud.ShowSeasonCoins(SeasonEventData.GetNumberOfSeasonEventCoinUserCanGet());
        ShowBackground();

        if (IsTestPlay)
            OnMessageStartCompleted();
        else
            OpenStartMessage();
        PlayOpening();
        AppEventManager.Instance.SendAppEventTimeSpent(SceneType.Lobby, mapData.gid);
    }

    public void OnMessageStartCompleted() => StartRoutine(Board.AnimateBoardStart());

    public void OnBoardAnimationCompleted()
    {
        Enabled = true;
        StartSession();
        Time.TargetFrameRate = GlobalSetting.FPS;
        if (Level.target == GoalTarget.Jelly)
        {
            Board.GenerateJellyFirst();
            Board.GenerateEmptyTile();
        }

        var isRoad = Level.target == GoalTarget.Quorvale;
        if (!isRoad)
            opening?.Dispose();
        StartRoutine(While(Busy.TurnResult, firstDyanmicBoard(isRoad ? RoadStartDelay : 0)));
        OpenTutorialIfDue();
    }

    /// <summary>Puts the state of the level back to its start values.</summary>
    public void Reset()
    {
        PoolManager.PoolGameEffect.DespawnAll();
        PoolManager.PoolGameBlocks.DespawnAll();
        Board.slotGroup.OrNull()?.Destroy();

        ResetHolds();
        (givenUp, unsettledFor) = (null, 0);
        eventCount = shuffleOrder = lastMovementId = swapEvent = score = shuffleOccurredCount = 0;
        firstChipGeneration = true;
        isGameResult = outOfGame = IsUseBooster = false;
        coinsForMoves = 0;
        currentTurn = VSTurn.Player;
        MoveCount = Level.moveCount;
        foreach (var counters in (int[][])[countOfEachTargetCount, countOfEachTargetCountPreValue, UsedBoosterCount, UsedBoosterCountForSync])
            Array.Clear(counters);
    }

    /// <summary>Moves given to a player who keeps failing, or taken from one who keeps winning.</summary>
    private static int BalancingMoves(int level) => ServerDataTable.Instance is { DynamicBalancingOnOff: true } tables
        ? tables.GetDynamicBalancingIncreaseMoveCount(level) - tables.GetDynamicBalancingDecreaseMoveCount(level)
        : -Player.GetWinningStreakDecreaseMoveCount();

    private void ShowBackground()
    {
        if (BuildUpManager.textureGameBG is { } scenery)
            ImageBG.Sprite = scenery.ToSprite();
        orgGameBGColor = ImageBG.Color;
        ImageBG.TweenScale(BackgroundZoom, BackgroundZoomTime).From().SetDelay(BackgroundZoomDelay);
    }

    private void PlayOpening()
    {
        SoundManager.StopMusic();
        if (Openings.TryGetValue(Level.target, out var opening))
            SoundSFX.Play(opening.Jingle);

        // Not a routine of the controller: those all end when play starts, which may be before the jingle does.
        ImageBG.StartRoutine(SoundConnectDelay(opening.Seconds));
    }

    private Routine SoundConnectDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        if (!isGameResult)
            PlayGameBGM();
    }
}
