namespace Ostrevel.Engine;

/// <summary>Cuts off what its node's children draw, and where they can be hit, at the node's box or at a shape.</summary>
public sealed class Mask : Component
{
    public Shape? Shape { get; set; }

    public float CornerRadius { get; set; }

    internal bool Contains(Vector2 local) => Shape?.Contains(local) ?? Node.LocalRect.Contains(local);

    internal void Push(IRenderer renderer, in Matrix3x2 transform)
    {
        if (Shape is null)
            renderer.PushClip(transform, Node.Size, CornerRadius);
        else
            renderer.PushClip(Shape, transform);
    }

    protected internal override void OnEnable() => Node.Mask = this;

    protected internal override void OnDisable() => Node.Mask = null;
}
