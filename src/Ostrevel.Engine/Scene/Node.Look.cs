namespace Ostrevel.Engine;

/// <summary>Bands of the drawing order within one camera, back to front.</summary>
public enum SortingLayer
{
    Background,
    Default,
    GameEffect,
    Overlay,
}

public sealed partial class Node
{
    /// <summary>Multiplies the opacity of all that is drawn here and below.</summary>
    public float Alpha
    {
        get;
        set
        {
            RefuseNonFinite(value);
            field = value;
        }
    } = 1;

    /// <summary>The layer of this node and those below it; the parent's when absent.</summary>
    public SortingLayer? SortingLayer { get; set; }

    /// <summary>Added to the parent's order. Higher is in front; equal orders are drawn in tree order.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The camera that shows this node and those below it; the parent's when absent, and the main one at a root.</summary>
    public Camera? Camera { get; set; }

    /// <summary>The camera that shows this node now.</summary>
    public Camera Viewer => Camera ?? Parent?.Viewer ?? Camera.Main;

    /// <summary>Where the node's centre is on the screen. Setting it carries a place from one camera to another.</summary>
    public Vector2 ScreenPosition
    {
        get => Viewer.WorldToScreen(Position);
        set => Position = Viewer.ScreenToWorld(value);
    }

    /// <summary>What an animator adds when the node is drawn.</summary>
    internal Pose Pose { get; set; } = Pose.Rest;

    internal Animator? Animator { get; set; }

    internal Mask? Mask
    {
        get => rare?.Mask;
        set
        {
            if (rare is not null || value is not null)
                Rare.Mask = value;
        }
    }

    internal bool IsCollapsed => LocalScale.X == 0 || LocalScale.Y == 0;

    public Vector2 ScreenToLocal(Vector2 point) => WorldToLocal(Viewer.ScreenToWorld(point));
}
