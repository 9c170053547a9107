namespace Ostrevel.Game;

/// <summary>Goal items on their way to the counters. Their light is no sprite renderer, because a flight makes those white.</summary>
public static class GoalEffects
{
    public static Node Flying(string sprite, PieceColor color) =>
        Fx.Effect(Fx.Trail(color.Body, rate: 30), SpriteRenderer.Create(sprite).Scaled(0.85f)).Ordered(BoardOrder.Effect);

    /// <summary>A ball of light, for something that has no one picture.</summary>
    public static Node Comet(PieceColor color) => Fx.Effect(
        Fx.Trail(color.Body, rate: 70),
        new Flourish("Effects/Light/glow", 0.2f) { Color = color.Body, Width = (40, 130), FadeOut = 0, Hold = true }.AsPart(),
        Fx.Spinning(0.8f, SpriteRenderer.Create("Effects/Light/star"))).Ordered(BoardOrder.Effect);

    /// <summary>Around the icon of a counter that has just gone down.</summary>
    public static Node Counted() => Fx.Effect(Fx.Ring(PieceColor.Gold.Body, 30, 0.35f), Fx.Sparks(PieceColor.Gold.Body, 5, 34).AsNode().Scaled(0.7f));
}
