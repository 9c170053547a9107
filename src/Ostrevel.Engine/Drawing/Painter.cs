using System.Runtime.InteropServices;

namespace Ostrevel.Engine;

/// <summary>Gathers what is visible in the tree, sorts it and hands it to the renderer.</summary>
internal sealed class Painter(World world)
{
    private const int NoClip = -1;
    private const int AtRest = -1;

    /// <summary>A visual to draw, and the index of where it comes to rest in <see cref="rests"/>, where a scale tween or a clip that ends takes it or a node above it elsewhere.</summary>
    private readonly record struct Stroke(Visual Visual, Matrix3x2 Transform, float Alpha, int Clip, int Rest);

    private readonly record struct Clip(Mask Mask, Matrix3x2 Transform, int Outer);

    /// <summary>
    /// Room for a busy board's frame, made at the first frame that is painted, so that a world's first cascades do
    /// not pay for the growth. A world that is never drawn, as the autoplayer's, makes none: the room is a large
    /// object, which only a full collection frees, and a world made for each level would soon call for one.
    /// </summary>
    private const int BusyFrameStrokes = 4096;

    /// <summary>Room for the nodes that scale tweens take elsewhere at once, as a board's pieces that pop, made with the strokes' room.</summary>
    private const int BusyFrameScalings = 256;

    /// <summary>
    /// Room for the strokes drawn under a node that a scale tween or a clip takes elsewhere: a board whose pieces all
    /// land at once squashes each of them by a clip, and every stroke of a piece has a rest of its own.
    /// </summary>
    private const int BusyFrameRests = 1024;

    private readonly List<Stroke> strokes = [];
    private readonly List<long> keys = [];
    private readonly List<Clip> clips = [];
    private readonly Dictionary<Node, Vector2> scalesAtEnd = [];
    private readonly List<Matrix3x2> rests = [];
    private FrameRecord shown = new(), next = new();

    /// <summary>
    /// Goes over the frame without drawing it and says whether it differs from the frame that was last found new: one
    /// that does not would put on the screen what is there already.
    /// </summary>
    public bool HasNewPicture()
    {
        next.Clear();
        Paint(next);
        (shown, next) = (next, shown);
        var isNew = !shown.IsSameAs(next);
        NewPictureArea = isNew ? shown.ChangedAreaSince(next) : default(Parts<Rect>);
        return isNew;
    }

    /// <summary>Where the frame that <see cref="HasNewPicture"/> last looked at differs from the one before it; null for anywhere.</summary>
    public Parts<Rect>? NewPictureArea { get; private set; }

    public void Paint(IRenderer renderer, Camera? only = null)
    {
        strokes.EnsureCapacity(BusyFrameStrokes);
        keys.EnsureCapacity(BusyFrameStrokes);
        scalesAtEnd.EnsureCapacity(BusyFrameScalings);
        rests.EnsureCapacity(BusyFrameRests);
        world.Tweens.FindScalesAtEnd(scalesAtEnd);
        foreach (var node in scalesAtEnd.Keys)
            node.IsScaledToEnd = true;
        try
        {
            PaintGathered(renderer, only);
        }
        finally
        {
            foreach (var node in scalesAtEnd.Keys)
                node.IsScaledToEnd = false;
            scalesAtEnd.Clear();
        }
    }

    private void PaintGathered(IRenderer renderer, Camera? only)
    {
        var root = Placement.Root;
        foreach (var node in world.RootList)
            Gather(node, root, Matrix3x2.Identity, Matrix3x2.Identity, false, 1, NoClip, only);
        CollectionsMarshal.AsSpan(keys).Sort();
        foreach (var stroke in strokes)
        {
            if (stroke.Rest == AtRest)
                stroke.Visual.Prepare(renderer, stroke.Transform);
            else
                stroke.Visual.Prepare(renderer, stroke.Transform, rests[stroke.Rest]);
        }

        var clip = NoClip;
        foreach (var key in keys)
        {
            var stroke = strokes[(int)(key & (1 << Placement.SequenceBits) - 1)];
            ChangeClip(renderer, clip, clip = stroke.Clip);
            Draw(renderer, stroke);
        }

        ChangeClip(renderer, clip, NoClip);
        strokes.Clear();
        keys.Clear();
        clips.Clear();
        rests.Clear();
    }

    private void Draw(IRenderer renderer, in Stroke stroke)
    {
        try
        {
            var tint = stroke.Visual.Color.WithAlpha(stroke.Visual.Color.A * stroke.Alpha);
            if (stroke.Rest == AtRest)
                stroke.Visual.Draw(renderer, stroke.Transform, tint);
            else
                stroke.Visual.Draw(renderer, stroke.Transform, rests[stroke.Rest], tint);
        }
        catch (Exception exception)
        {
            // Logged by the frame that is drawn, so that a fault on a still screen is not logged again in every frame.
            if (renderer is not FrameRecord)
                Log.Exception(exception);
        }
    }

    /// <param name="outerAtRest">Where the outer node's scale tweens take it, where <paramref name="isScaling"/>; else <paramref name="outerToWorld"/>.</param>
    private void Gather(Node node, Placement outer, in Matrix3x2 outerToWorld, in Matrix3x2 outerAtRest, bool isScaling, float alpha, int clip, Camera? only)
    {
        if (!node.ActiveSelf || node.IsCollapsed)
            return;
        node.Animator?.StrikePose();
        var pose = node.Pose;
        alpha *= Math.Min(node.Alpha * pose.Alpha, 1);
        var placement = outer.Of(node);
        if (alpha <= 0 || !placement.Camera.IsLive)
            return;

        var (position, rotation) = (node.LocalPosition + node.AnchorPoint + pose.Offset, node.LocalRotation + pose.Rotation);
        var toWorld = Matrices.Of(position, rotation, node.LocalScale * pose.Scale) * outerToWorld;
        isScaling |= node.IsScaledToEnd || pose.ScaleAtEnd != pose.Scale;
        var atRest = !isScaling ? toWorld : Matrices.Of(position, rotation, (node.IsScaledToEnd ? scalesAtEnd[node] : node.LocalScale) * pose.ScaleAtEnd) * outerAtRest;
        foreach (var component in node.Components)
        {
            if (component is not Visual { IsLive: true } visual || (only ?? placement.Camera) != placement.Camera)
                continue;
            keys.Add(placement.Key(strokes.Count));
            strokes.Add(new Stroke(visual, toWorld * placement.Camera.View, alpha, clip, isScaling ? rests.Count : AtRest));
            if (isScaling)
                rests.Add(atRest * placement.Camera.View);
        }

        if (node.Mask is { } mask)
        {
            clips.Add(new Clip(mask, toWorld * placement.Camera.View, clip));
            clip = clips.Count - 1;
        }

        foreach (var child in node.ChildList)
            Gather(child, placement, toWorld, atRest, isScaling, alpha, clip, only);
    }

    /// <summary>A clip is listed after the one around it, so the greater index is never the outer of the two.</summary>
    private void ChangeClip(IRenderer renderer, int from, int to)
    {
        if (from > to)
        {
            renderer.PopClip();
            ChangeClip(renderer, clips[from].Outer, to);
        }
        else if (from < to)
        {
            ChangeClip(renderer, from, clips[to].Outer);
            clips[to].Mask.Push(renderer, clips[to].Transform);
        }
    }
}
