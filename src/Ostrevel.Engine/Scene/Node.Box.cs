namespace Ostrevel.Engine;

public sealed partial class Node
{
    /// <summary>The box around the node's centre that images and labels fill, layouts arrange and the pointer hits.</summary>
    public Vector2 Size
    {
        get;
        set
        {
            RefuseNonFinite(value);
            if (field == value)
                return;
            field = value;
            foreach (var child in children)
                child.FitToParent();
            Layout?.Arrange();
            Parent?.Layout?.Arrange();
        }
    }

    /// <summary>The point of the parent's box that <see cref="LocalPosition"/> counts from; see <see cref="Anchors"/>.</summary>
    public Vector2 Anchor
    {
        get => rare?.Anchor ?? Vector2.Zero;
        set
        {
            RefuseNonFinite(value);
            if (rare is not null || value != Vector2.Zero)
                Rare.Anchor = value;
            Invalidate();
        }
    }

    /// <summary>When set, the node keeps its parent's size less this margin on each side.</summary>
    public Vector2? FillMargin
    {
        get => rare?.FillMargin;
        set
        {
            if (value is { } margin)
                RefuseNonFinite(margin);
            if (rare is not null || value is not null)
                Rare.FillMargin = value;
            FitToParent();
        }
    }

    public Rect LocalRect => Rect.Around(Vector2.Zero, Size);

    /// <summary>The pointer can land on this node's box; the event goes to the nearest handler on it or above it.</summary>
    public bool IsHitTarget { get; set; }

    /// <summary>The pointer passes through this node and all below it.</summary>
    public bool IgnoresPointer { get; set; }

    /// <summary>The parent's layout leaves this node where it is.</summary>
    public bool IgnoresLayout { get; set; }

    internal Layout? Layout
    {
        get => rare?.Layout;
        set
        {
            if (rare is not null || value is not null)
                Rare.Layout = value;
        }
    }

    internal Vector2 AnchorPoint => Parent is null ? Vector2.Zero : Anchor * Parent.Size;

    private void FitToParent()
    {
        Invalidate();
        if (FillMargin is { } margin && Parent is not null)
            Size = Vector2.Max(Parent.Size - 2 * margin, Vector2.Zero);
    }
}

/// <summary>The points of a box, as <see cref="Node.Anchor"/> takes them.</summary>
public static class Anchors
{
    public static readonly Vector2 Center = Vector2.Zero;
    public static readonly Vector2 Left = new(-0.5f, 0);
    public static readonly Vector2 Right = -Left;
    public static readonly Vector2 Top = new(0, 0.5f);
    public static readonly Vector2 Bottom = -Top;
    public static readonly Vector2 TopLeft = Top + Left;
    public static readonly Vector2 TopRight = Top + Right;
    public static readonly Vector2 BottomLeft = Bottom + Left;
    public static readonly Vector2 BottomRight = Bottom + Right;
}
