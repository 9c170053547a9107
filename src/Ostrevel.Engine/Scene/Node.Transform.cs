using System.Runtime.CompilerServices;

namespace Ostrevel.Engine;

public sealed partial class Node
{
    /// <summary>Steps per unit of the grid on which boards and layouts are laid.</summary>
    private const double SnapGrid = 64;

    private double localX;
    private double localY;
    private Affine toWorld;
    private bool isStale = true;

    /// <summary>While the painter gathers a frame: a scale tween takes this node to a scale that it has been told of.</summary>
    internal bool IsScaledToEnd { get; set; }

    /// <summary>The centre, from the <see cref="Anchor"/> in the parent. y is up.</summary>
    public Vector2 LocalPosition
    {
        get => new((float)localX, (float)localY);
        set
        {
            RefuseNonFinite(value);
            (localX, localY) = (value.X, value.Y);
            Invalidate();
        }
    }

    public Vector2 LocalScale
    {
        get;
        set
        {
            RefuseNonFinite(value);
            field = value;
            Invalidate();
        }
    } = Vector2.One;

    /// <summary>In degrees, anticlockwise.</summary>
    public float LocalRotation
    {
        get;
        set
        {
            RefuseNonFinite(value);
            field = value;
            Invalidate();
        }
    }

    public Vector2 Position
    {
        get
        {
            ref readonly var world = ref ToWorld;
            return new Vector2((float)world.X, (float)world.Y);
        }

        set
        {
            RefuseNonFinite(value);
            ref readonly var outer = ref Parent is null ? ref Affine.Identity : ref Parent.ToWorld;
            var (x, y) = outer.Invert(value.X, value.Y);

            // Of the local places that give this position, prefer the one on the grid: it is the cell's own,
            // and so stays equal to it however their parent moves.
            var (gridX, gridY) = (Math.Round(x * SnapGrid) / SnapGrid, Math.Round(y * SnapGrid) / SnapGrid);
            var onGrid = ToVector(outer.Apply(gridX, gridY));
            var origin = AnchorPoint;
            localX = (onGrid.X == value.X && outer.B == 0 || onGrid == value ? gridX : x) - origin.X;
            localY = (onGrid.Y == value.Y && outer.B == 0 || onGrid == value ? gridY : y) - origin.Y;
            Invalidate();
        }
    }

    public float Rotation
    {
        get => LocalRotation + (Parent?.Rotation ?? 0);
        set
        {
            RefuseNonFinite(value);
            LocalRotation = value - (Parent?.Rotation ?? 0);
        }
    }

    /// <summary>The scale in the world, ignoring rotations on the way.</summary>
    public Vector2 LossyScale
    {
        get => LocalScale * ParentScale;
        set
        {
            RefuseNonFinite(value);
            LocalScale = value / ParentScale;
        }
    }

    private Vector2 ParentScale => Parent is null ? Vector2.One : Affine.NonZero(Parent.LossyScale);

    private ref readonly Affine ToWorld
    {
        get
        {
            if (isStale)
            {
                var origin = AnchorPoint;
                var local = Affine.Of(localX + origin.X, localY + origin.Y, LocalRotation, LocalScale);
                toWorld = Parent is null ? local : local.Within(Parent.ToWorld);
                isStale = false;
            }

            return ref toWorld;
        }
    }

    public Vector2 LocalToWorld(Vector2 point) => ToVector(ToWorld.Apply(point.X, point.Y));

    public Vector2 WorldToLocal(Vector2 point) => ToVector(ToWorld.Invert(point.X, point.Y));

    /// <summary>A place, size, scale, angle or opacity that is not a number or is infinite would spread to all below the node.</summary>
    private void RefuseNonFinite(float value, [CallerMemberName] string property = "")
    {
        if (!float.IsFinite(value))
            throw NonFinite(property, $"{value}");
    }

    private void RefuseNonFinite(Vector2 value, [CallerMemberName] string property = "")
    {
        if (!float.IsFinite(value.X) || !float.IsFinite(value.Y))
            throw NonFinite(property, $"{value}");
    }

    private ArgumentException NonFinite(string property, string value) =>
        new($"May not set the {property} of \"{Path}\" to a value that is not finite: {value}.", property);

    private static Vector2 ToVector((double X, double Y) point) => new((float)point.X, (float)point.Y);

    private void Invalidate()
    {
        if (isStale)
            return;
        isStale = true;
        foreach (var child in children)
            child.Invalidate();
    }
}
