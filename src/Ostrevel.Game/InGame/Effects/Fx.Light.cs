namespace Ostrevel.Game;

/// <summary>The parts from which effects are composed. Each plays from the moment its node is shown.</summary>
public static partial class Fx
{
    /// <summary>The width of a cell, by which effects are measured.</summary>
    public const float Cell = BoardManager.slotoffset;

    /// <summary>The root of an effect, drawn over the whole board. Later parts lie in front.</summary>
    public static Node Effect(params IEnumerable<Part> parts) => Part.Compose(new Node().OnLayer(SortingLayer.GameEffect), parts);

    public static Node Group(params IEnumerable<Part> parts) => Part.Compose(new Node(), parts);

    public static Node Group(IEnumerable<Node?> parts) => Group(parts.Select(part => (Part)part));

    /// <summary>A soft ball of light.</summary>
    public static Part Flash(Color color, float size, float seconds = 0.3f, float delay = 0) =>
        new Flourish("Effects/Light/glow", seconds) { Color = color, Width = (size * 0.5f, size), Delay = delay }.AsPart();

    /// <summary>A sharp cross of light.</summary>
    public static Part Flare(Color color, float size, float seconds = 0.25f, float delay = 0) =>
        new Flourish("Effects/Light/flare", seconds) { Color = color, Width = (size, 0), Turn = (-10, 35), Ease = Ease.InQuad, FadeOut = 0.2f, Delay = delay }.AsPart();

    /// <summary>A shock wave.</summary>
    public static Part Ring(Color color, float radius, float seconds = 0.4f, float delay = 0) =>
        new Flourish("Effects/Light/ring", seconds) { Color = color, Width = (radius * 0.5f, radius * 2.2f), Delay = delay }.AsPart();

    /// <summary>A blast's front. It is painted, not added, so it keeps its colour over all the light inside it.</summary>
    /// <remarks>The thin ring is drawn over the other.</remarks>
    public static Part Shockwave(Color color, float radius, float delay = 0) =>
        new Flourish("Effects/Light/ring", 0.45f) { Color = color, Width = (radius * 0.6f, radius * 2.3f), Blend = Blend.Normal, Delay = delay }.AsPart(new Flourish("Effects/Light/thin-ring", 0.4f) { Width = (radius * 0.4f, radius * 2.1f), FadeOut = 0.8f, Delay = delay });

    /// <summary>A ring that closes in on the centre.</summary>
    public static Part Implosion(Color color, float radius, float seconds, float delay = 0) =>
        new Flourish("Effects/Light/thin-ring", seconds) { Color = color, Width = (radius * 2, Cell / 2), Ease = Ease.InQuad, FadeIn = 0.5f, FadeOut = 0.1f, Delay = delay }.AsPart();

    public static Part Rays(Color color, float size, float seconds = 0.5f, float delay = 0) =>
        new Flourish("Effects/Light/rays", seconds) { Color = color, Width = (size * 0.4f, size), Turn = (0, -40), Delay = delay }.AsPart();

    /// <summary>Rays that swell and then turn for as long as they are shown.</summary>
    public static Node Halo(Color color, float size, float swellSeconds = 0.3f) => Spinning(6,
        new Flourish("Effects/Light/rays", swellSeconds) { Color = color, Width = (0, size), FadeOut = 0, Hold = true }.AsPart());

    public static Part Beam(Side side, Color color, float secondsPerCell, float delay = 0, float thickness = Cell) =>
        Part.Loose("Beam", new Beam(side, secondsPerCell, thickness) { Color = color, Delay = delay });

    public static Part Cells(Color color, HitTime hitTime, float delay = 0) =>
        Part.Loose("Cells", new CellFlashes(hitTime) { Color = color, Delay = delay });
}
