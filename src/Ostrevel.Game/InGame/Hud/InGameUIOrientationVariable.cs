/*
 * Holds the state and start-up that the HUD's layouts share. OnCreate has the subclass build the
 * view, records where both panels belong, moves them aside and transparent, and then fills the
 * booster bar. ShowUIMainTween brings the panels back to the recorded places. Reset prepares the
 * HUD for a level, while bought items, goal counts and the booster hint work on the same fields.
 */
namespace Ostrevel.Game;

/// <summary>What every layout of the HUD has: the information panel with its goal counters, and the booster bar.</summary>
public abstract partial class InGameUIOrientationVariable : Component
{
    private const float PanelSlide = -220;
    private const float BarSlide = 140;
    private const float SlideSeconds = 0.3f;

    public Booster[] boosterUI = [];
    public Node boosterRoot = null!;
    public Node ObjCollectParent = null!;
    public Node PositionMainInfo = null!;
    public Label TextLevel = null!;
    public Label TextMoveCount = null!;
    public ScoreGauge Gauge = null!;
    public InGameUIBoosterUsingGuide BoosterGuide = null!;

    /// <summary>Where bought moves fly to.</summary>
    public Node throwingTarget = null!;

    private Vector2 mainUIStartAnchorPosition;
    private Vector2 boosterUIStartAnchorPosition;

    /// <summary>The place of a part of the HUD as the effect camera sees it.</summary>
    public static Vector2 GetGameCameraPosition(Node obj) => GameMain.main.GameEffectCamera.ScreenToWorld(obj.ScreenPosition);

    public void ShowUIMainTween()
    {
        SlideIn(PositionMainInfo, mainUIStartAnchorPosition);
        SlideIn(boosterRoot, boosterUIStartAnchorPosition);
    }

    public virtual void Reset(MapDataCollectBlock[] collectBlocks, int[] starPoint, int gid)
    {
        TextLevel.Text = $"Lv. {gid}";
        Gauge.Reset(starPoint);
        // Allows the booster hint once more, as it plays only once between resets.
        playedShakeBooster = false;
        ResetGoals(collectBlocks);
    }

    public void UpdateTextBoosterCount()
    {
        foreach (var booster in boosterUI)
            booster.UpdateTextBoosterCount();
    }

    /// <summary>
    /// Must set the panels, labels, gauge and guide, because OnCreate, Reset and AddBooster use
    /// them without a null check.
    /// </summary>
    protected abstract void BuildView();

    protected override void OnCreate()
    {
        BuildView();
        // The panels must be placed by now: the position found here becomes the one that they
        // slide back to.
        mainUIStartAnchorPosition = MoveAside(PositionMainInfo, PanelSlide);
        boosterUIStartAnchorPosition = MoveAside(boosterRoot, BarSlide);
        boosterUI = [.. PlayerDataManager.Instance.enableBoosterIndexes.Select(AddBooster)];
        UpdateTextBoosterCount();
    }

    /// <summary>Gives the place where the panel belongs.</summary>
    private static Vector2 MoveAside(Node panel, float distance)
    {
        var home = panel.LocalPosition;
        panel.At(home.X + distance, home.Y).Faded(0);
        return home;
    }

    private static void SlideIn(Node panel, Vector2 home)
    {
        // Only x is tweened, because MoveAside shifts only x. The fade takes half the time, 0.15
        // of 0.3 seconds, so the panel is opaque before it settles.
        panel.TweenLocalMoveX(home.X, SlideSeconds).SetEase(Ease.OutBack);
        panel.TweenFade(1, SlideSeconds / 2);
    }

    private Booster AddBooster(Booster.BoosterType type, int index)
    {
        var booster = ButtonBooster.Create(type).Under(boosterRoot).booster;
        // The same index as the booster's place in boosterUI.
        booster.uiIndex = index;
        booster.ForceStart();
        BoosterGuide.RegistBoosterButton(booster.Node.Require<Button>());
        return booster;
    }
}
