namespace Ostrevel.Game;

// Jelly, which is painted on a cell once and stays.
public sealed partial class Slot
{
    /// <summary>From the paint until the layer itself shows; an effect stands in for it meanwhile.</summary>
    public const float delayPaintJellyTime = 1.4f;

    private const float FirstJellyDelay = 1, JellyFlightTime = 1, JellySplashTime = 1.9f;
    private const float JellyArcHeight = 300, JellyArcScale = 3;

    private static readonly WorldLocal<bool> FirstJellyLanded = new();

    public bool IsPaintedJelly;
    public SpriteRenderer? JellyLayer;

    /// <summary>The level's starting jelly has landed. Play waits for it.</summary>
    public static bool isFirstJellyComplete
    {
        get => FirstJellyLanded.Value;
        set => FirstJellyLanded.Value = value;
    }

    private bool TakesJelly => !isRailRoad && !IsPaintedJelly && MapData.main.target == GoalTarget.Jelly;

    public void GenerateJellyLayer()
    {
        JellyLayer = AddLayer("JellyLayer").Require<SpriteRenderer>();
        JellyLayer.Enabled = false;
    }

    public void PaintJelly(bool decreaseCollect = true)
    {
        if (!TakesJelly)
            return;

        IsPaintedJelly = true;
        if (decreaseCollect)
            GameMain.main.DecreaseCollect(CollectBlockType.Jelly, false);

        var spreading = SpawnStringEffect.GetSpawnEffectObject(SpawnStringEffectType.JellyLayerMake).Under(Node);
        SoundSFX.PlayCap(SFXIndex.JellyMake);
        After(delayPaintJellyTime, () =>
        {
            JellyLayer?.Enabled = true;
            PoolManager.PoolGameEffect.Despawn(spreading);
        });
    }

    /// <summary>Throws jelly on to the cell from the goal's icon, and answers whether the cell takes it.</summary>
    public bool PaintJellyFirst()
    {
        if (!TakesJelly)
            return false;

        IsPaintedJelly = true;
        StartRoutine(ThrowFirstJelly());
        return true;
    }

    private Routine ThrowFirstJelly()
    {
        yield return Wait.Seconds(FirstJellyDelay);
        SoundSFX.PlayCap(SFXIndex.JellyMake);
        yield return FlyJellyFromGoal();

        Fx.Play(SpawnStringEffectType.JamSpreadPurple, Node.Position, JellySplashTime);
        SoundSFX.PlayCap(SFXIndex.JamDrop);
        JellyLayer?.Enabled = true;
        isFirstJellyComplete = true;
    }

    private Routine FlyJellyFromGoal()
    {
        var (pool, camera) = (PoolManager.PoolGameEffect, GameMain.main.GameEffectCamera);
        var blob = SpawnStringEffect.GetSpawnEffectObject(SpawnStringEffectType.JamShootPurple);
        var start = CPanelGameUI.Instance.GetCollectObjectGameCameraPosition(CollectBlockType.Jelly);
        var target = camera.ScreenToWorld(Node.ScreenPosition);

        // The effect camera draws over the goal panel, where the flight starts.
        blob.Camera = camera;
        try
        {
            for (var t = 0f; t < 1; t += Time.Delta / JellyFlightTime)
            {
                blob.Position = Utils.Bezier(t, start, target + new Vector2(0, JellyArcHeight), target);
                blob.LocalScale = Utils.Bezier(t, Vector2.One, new Vector2(JellyArcScale), Vector2.One);
                yield return Wait.Frame;
            }
        }
        finally
        {
            blob.Camera = null;
            pool.Despawn(blob);
        }
    }
}
