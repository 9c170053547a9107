namespace Ostrevel.Game;

/// <summary>What the boosters show on the board. Each is timed to the booster's own waits.</summary>
public static class BoosterEffects
{
    public const float HammerSwingSeconds = 0.5f;
    public const float PackFallSeconds = 0.16f;
    public const float PackSwellSeconds = 2.14f;

    private const float PackDrop = 107;
    private const float PackBurstTime = PackFallSeconds + PackSwellSeconds;

    /// <summary>The turn at which the hammer's head comes down flat.</summary>
    private const float BlowAngle = 125;

    /// <summary>Where the hand is, seen from the cell, and where the hammer's picture is, seen from the hand.</summary>
    private static readonly (Vector2 Hand, Vector2 Picture) Grip = (new(112, 64), new(45, 64));

    /// <summary>The blow falls at the clip's middle.</summary>
    private static readonly AnimationClip Swing = new AnimationClip(2 * HammerSwingSeconds)
        .Keys("", Channel.Scale, Ease.OutBack, (0, 0), (0.18f, 1))
        .Keys("", Channel.Rotation, Ease.OutQuad, (0, 70), (0.34f, 0), (0.52f, 0), (0.74f, -45))
        .Keys("", Channel.Rotation, Ease.InCubic, (0.36f, 0), (0.5f, BlowAngle))
        .Keys("", Channel.Alpha, Ease.Linear, (0.7f, 1), (0.9f, 0));

    private static readonly AnimationClip Landing = new AnimationClip(3 * PackFallSeconds)
        .Keys("", Channel.Y, Ease.InQuad, (0, PackDrop), (1 / 3f, 0))
        .Track("", Channel.ScaleX, 0.8f, 0.8f, 0.9f, 1.3f, 0.9f, 1.05f, 1)
        .Track("", Channel.ScaleY, 1.2f, 1.2f, 1.1f, 0.7f, 1.1f, 0.95f, 1);

    private static readonly AnimationClip Swelling = new AnimationClip(PackBurstTime)
        .Keys("", Channel.Scale, Ease.InOutSine, (0.2f, 1), (0.33f, 1.35f), (0.42f, 1.15f), (0.58f, 1.7f), (0.67f, 1.45f), (0.92f, 2.3f), (0.99f, 1.9f))
        .Track("", Channel.Rotation, 0, 0, 0, 0, 3, -4, 4, -5, 6, -6, 7, -8, 9, -10, 11, -12, 12, -12, 0)
        .Keys("", Channel.Alpha, Ease.Linear, (0.99f, 1), (1, 0));

    private static readonly AnimationClip Refusing = new AnimationClip(0.5f)
        .Track("", Channel.X, 0, -7, 7, -5, 3, 0, 0)
        .Keys("", Channel.Alpha, Ease.Linear, (0, 0), (0.1f, 1), (0.7f, 1), (1, 0));

    public static Node Hammer(Vector2 cell) => Show("Eff_item_hammer", cell,
        Fx.Animated(Swing, Lifted(Booster.BoosterType.Hammer).Scaled(2.1f).At(Grip.Picture)).At(Grip.Hand),
        Fx.Implosion(PieceColor.Gold.Light, 70, HammerSwingSeconds),
        Fx.Flare(Color.White, 230, delay: HammerSwingSeconds),
        Fx.Ring(PieceColor.Gold.Body, 80, delay: HammerSwingSeconds),
        Fx.Sparks(PieceColor.Gold.Body, 14, 90, HammerSwingSeconds));

    public static Node CandyPack(Vector2 cell) => Show("Eff_item_candypack_bomb", cell,
        Fx.Puffs(Palette.Cream, 10, 70, PackFallSeconds),
        Fx.Ring(Color.White, 80, delay: PackFallSeconds),
        Fx.Animated(Swelling, Fx.Halo(PieceColor.Gold.Light, 190, PackSwellSeconds)),
        Fx.Gather(PieceColor.Rainbow, 210, PackBurstTime),
        Fx.Animated(Landing, Fx.Animated(Swelling, Lifted(Booster.BoosterType.CandyPack))),
        Fx.Flash(Color.White, 620, 0.45f, PackBurstTime),
        Fx.Ring(PieceColor.Gold.Light, 330, 0.6f, PackBurstTime),
        Fx.Confetti(60, 1300, PackBurstTime));

    public static Node Refusal(Vector2 cell) => Show("Eff_Itemuse_fail", cell, Fx.Animated(Refusing, SpriteRenderer.Create("Board/Cell/refused")));

    /// <summary>A booster's picture on a glow, which sets it off from the pieces.</summary>
    private static Node Lifted(Booster.BoosterType type) =>
        Fx.Group(SpriteRenderer.Create("Effects/Light/glow", Palette.Cream).Scaled(1.2f), SpriteRenderer.Create(Booster.IconOf(type)));

    /// <summary>Under the level's own node, so that it goes when the level is left.</summary>
    private static Node Show(string name, Vector2 position, params IEnumerable<Part> parts)
    {
        var effect = Fx.Effect(parts).Named(name).Under(GameMain.main).Ordered(BoardOrder.Effect);
        effect.Position = position;
        return effect;
    }
}
