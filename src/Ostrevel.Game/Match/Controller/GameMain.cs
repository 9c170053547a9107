namespace Ostrevel.Game;

/// <summary>The level controller: it holds the state of the level being played, and runs it from its start to its result.</summary>
public sealed partial class GameMain : Component, ITellsWhenNeeded
{
    public const float BounceTweenTime = 0.3f;
    public const float BlockDropDelayTime = 0.15f;

    private const float BackgroundFadeTime = 0.3f;

    private static readonly Color DimmedBackground = new(0.25f, 0.25f, 0.25f);
    private static readonly WorldLocal<GameMain?> Current = new();
    private static readonly WorldLocal<LastGamePlayStatus> LastStatus = new();

    public required Camera UIGameCamera;

    /// <summary>Shows what flies over both the board and the HUD.</summary>
    public required Camera GameEffectCamera;
    public required Image ImageBG;
    public Color orgGameBGColor = Color.White;

    /// <summary>The player may act, pieces fall and matches are resolved: the level has begun, has no result, and no hold of the player stands.</summary>
    public bool isPlaying => Count(Busy.Player) == 0 && !isGameResult;

    /// <summary>The level is won, lost or quit.</summary>
    public bool isGameResult;

    public int score;
    public int moveCount;
    public int usedMoveCount;
    public VSTurn currentTurn;

    /// <summary>Counts the changes of the board. Hints, shuffles and obstacles tell one event from the next by it.</summary>
    public int eventCount;

    public int swapEvent;
    public bool firstChipGeneration;

    /// <summary>The boosters spent in this level, by type; pre-boosters too.</summary>
    public readonly int[] UsedBoosterCount = new int[(int)Booster.BoosterType.Max];
    public readonly int[] UsedBoosterCountForSync = new int[(int)Booster.BoosterType.Max];
    public bool IsUseBooster;

    /// <summary>The coins paid in this level for more moves.</summary>
    public int coinsForMoves;
    public bool IsGettingItem;

    // States in which others must hold back. No kind of level enters them yet.
    public bool isConnectedQuorvale, isConnectedOnlyQuorvale, doingStartCameraTween, IsMovingNextMap, isBonusTime;

    private bool soundBlockCrushCap;
    private bool soundBlockDropCap;

    /// <summary>The controller of the loaded game scene. Outside a level there is none.</summary>
    public static GameMain main => Current.Value!;

    public static ref LastGamePlayStatus lastGamePlayStatus => ref LastStatus.Value;

    public int Score
    {
        get => score;
        set => Hud.SetTargetScore(score = value);
    }

    public int MoveCount
    {
        get => moveCount;
        set => Hud.SetMoveCount(moveCount = Math.Max(0, value));
    }

    public VSTurn CurrentTurn => currentTurn;

    /// <summary>The matches of the current move; it multiplies their scores.</summary>
    public int ComboCount { get; set; }

    private static BoardManager Board => BoardManager.main;

    private static MapData Level => MapData.main;

    private static CPanelGameUI Hud => CPanelGameUI.Instance;

    private static PlayerDataManager Player => PlayerDataManager.Instance;

    private static bool HasBoard => Board.slotGroup.Exists();

    public void EventCounter() => eventCount++;

    public void IncreaseMoveCount(int count) => MoveCount += count;

    public void PlaySoundBlockRemove() => PlayOncePerFrame(SFXIndex.BlockRemove, ref soundBlockCrushCap);

    public void PlaySoundBlockDrop() => PlayOncePerFrame(SFXIndex.BlockDrop, ref soundBlockDropCap);

    public void SetGameBGFade(bool fade) => ImageBG.TweenColor(fade ? DimmedBackground : orgGameBGColor, BackgroundFadeTime);

    protected override void OnCreate()
    {
        Current.Value = this;
        ResetHolds();
    }

    /// <summary>The ad's clock only counts, whenever it is stepped; the rest is due when its time comes or is set.</summary>
    public double SecondsUntilNeeded() =>
        soundBlockCrushCap || soundBlockDropCap ? 0 : Math.Min(SecondsUntilRevival(), SecondsUntilGivenUp());

    protected override void OnUpdate()
    {
        AdNetworkManager.Instance.UpdateAdTime();
        soundBlockCrushCap = soundBlockDropCap = false;
        ReviveLifelines();
        WatchSettling();
    }

    protected override void OnDestroy()
    {
        if (Current.Value == this)
            Current.Value = null;
    }

    private static void PlayOncePerFrame(SFXIndex sound, ref bool hasPlayed)
    {
        if (!hasPlayed)
            SoundSFX.PlayCap(sound);
        hasPlayed = true;
    }
}
