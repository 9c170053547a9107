namespace Ostrevel.Game;

/// <summary>The page that a level shows around its board: moves, goals, score and boosters.</summary>
public sealed partial class CPanelGameUI : CPanel
{
    /// <summary>With this many moves or fewer, the HUD warns.</summary>
    public const int FewMoves = 5;

    private const float ScoreCountUpsPerSecond = 4;

    private static readonly Color yellowColor = Color.Hex(0xffff24);
    private static readonly Color orangeColor = Color.Hex(0xffa400);
    private static readonly Color redColor = Color.Hex(0xff0000);
    private static readonly WorldLocal<CPanelGameUI> _instance = new();

    /// <summary>A booster is armed or at work.</summary>
    public bool isPlayingBoosterItem;

    private int oldScore;
    private int targetScore;
    private float lerpScoreTimeDuration;

    public static CPanelGameUI Instance => _instance.Value;

    /// <summary>The HUD, if a level is on.</summary>
    public static CPanelGameUI? Existing => _instance.Value.OrNull();

    public bool IsOrientationPortrait { get; init; }

    public int currentMoveCount { get; private set; }

    /// <summary>The score as far as it has been counted up.</summary>
    public int currentScore
    {
        get;
        private set => varPortrait.Gauge.Show(field = value);
    }

    public static string GetCollectIconNormalBlockName(string blockTypeName) => "UI/CollectIcon/" + blockTypeName;

    public void Reset(int startScore, int moveCount, int[] starPosition, MapDataCollectBlock[] collectBlocks, int gid)
    {
        varPortrait.Reset(collectBlocks, starPosition, gid);
        currentScore = oldScore = targetScore = startScore;
        SetMoveCount(moveCount);
    }

    /// <summary>Slides the panels in and shows the option button.</summary>
    public void ShowMainPanels()
    {
        varPortrait.ShowUIMainTween();
        ObjOptionButton.SetActive(true);
    }

    public void SetMoveCount(int moveCount)
    {
        currentMoveCount = moveCount;
        var isLow = moveCount <= FewMoves && !GameMain.main.isBonusTime;
        var text = varPortrait.TextMoveCount;
        text.Text = $"{moveCount}";
        text.Style = text.Style with
        {
            Color = isLow ? orangeColor : yellowColor,
            BottomColor = isLow ? redColor : orangeColor,
            OutlineColor = isLow ? Palette.Cream : HudLook.MovesOutline,
        };
        if (isLow)
            HudLook.Pulse(text);
    }

    public void SetTargetScore(int targetScore) => (oldScore, this.targetScore, lerpScoreTimeDuration) = (currentScore, targetScore, 0);

    public void UpdateCollect(CollectBlockType collectBlockType, int count) => varPortrait.UpdateCollect(collectBlockType, count);

    public void UpdateTextBoosterCount() => varPortrait.UpdateTextBoosterCount();

    /// <summary>Ends a booster that is at work, before the board is taken from under it.</summary>
    public void StopBoosters() => Node.GetAllInChildren<Booster>().ForEach(booster => booster.StopAllRoutines());

    public Vector2 GetCollectObjectPosition(CollectBlockType collectBlockType) => varPortrait.GetCollectObjectPosition(collectBlockType);

    /// <summary>Where a flying goal item must go to land on its counter.</summary>
    public Vector2 GetCollectObjectGameCameraPosition(CollectBlockType collectBlockType) =>
        InGameUIOrientationVariable.GetGameCameraPosition(varPortrait.CollectObject(collectBlockType));

    /// <summary>Shows the season coins that a win would pay.</summary>
    public void ShowSeasonCoins(int count) => varPortrait.ShowSeasonCoins(count);

    protected override void OnCreate()
    {
        _instance.Value = this;
        BuildView();
    }

    /// <summary>Needed while the score counts up, the veil fades, or the board's copies of the background are behind it.</summary>
    public override double SecondsUntilNeeded() =>
        currentScore < targetScore || !IsVeilSettled() || !IsMaskSettled() ? 0 : base.SecondsUntilNeeded();

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (currentScore >= targetScore)
            return;
        currentScore = (int)double.Lerp(oldScore, targetScore, Math.Min(lerpScoreTimeDuration, 1));
        lerpScoreTimeDuration += ScoreCountUpsPerSecond * Time.Delta;
    }
}
