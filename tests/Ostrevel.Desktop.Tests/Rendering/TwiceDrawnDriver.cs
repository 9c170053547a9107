using System.Runtime.InteropServices;
using Ostrevel.Game;
using Ostrevel.Server;
using SkiaSharp;

namespace Ostrevel.Desktop.Tests;

/// <summary>
/// A world drawn as the window draws it on the CPU, in each frame that shows something new: only where the world says
/// that it changed, over the frame before; and beside it, by the same renderer, whole. Once <see cref="IsWatching"/>,
/// each frame's two pictures are compared.
/// </summary>
internal sealed class TwiceDrawnDriver : LevelDriver
{
    private const int Width = Viewport.DesignWidth, Height = Viewport.DesignHeight;

    private readonly SkiaRenderer renderer;
    private readonly SKSurface inParts = SKSurface.Create(new SKImageInfo(Width, Height));
    private readonly SKSurface whole = SKSurface.Create(new SKImageInfo(Width, Height));
    private readonly Action render;
    private bool isShown;
    private bool isRefitUnshown;

    public TwiceDrawnDriver(SkiaRenderer renderer)
        : base(new Ports { Renderer = renderer }.WithBuiltInServer()) => (this.renderer, render) = (renderer, World.Render);

    /// <summary>Draws and compares the frames; the first one after a pause is drawn whole.</summary>
    public bool IsWatching
    {
        get;
        set
        {
            field = value;
            isShown = false;
        }
    }

    public int PartFrames { get; private set; }

    /// <summary>The frames drawn in more than one part, as where things change far apart.</summary>
    public int SeveralPartFrames { get; private set; }

    /// <summary>The most that a channel of a pixel differs between the two pictures, over all the frames compared.</summary>
    public int WorstStep { get; private set; }

    /// <summary>Where <see cref="WorstStep"/> was first seen.</summary>
    public string WorstAt { get; private set; } = "";

    public override void Dispose()
    {
        base.Dispose();
        inParts.Dispose();
        whole.Dispose();
    }

    protected override void StepFrame()
    {
        StepWorld();
        var isNew = World.HasNewPicture();
        if (!IsWatching)
            return;

        // As the window does: a picture that the renderer changed by itself is shown in a whole frame.
        var isWhole = !isShown || isRefitUnshown || renderer.HasRefitToShow;
        if (!isNew && !isWhole)
            return;
        var only = isWhole || World.NewPictureArea is not { } area ? (Parts<SKRectI>?)null : Viewport.Fit(Width, Height).Covering(area);
        renderer.DrawFrame(inParts, Width, Height, render, only);
        isRefitUnshown = renderer.HasRefitToShow;
        renderer.DrawFrame(whole, Width, Height, render);
        isShown = true;
        PartFrames += only is null ? 0 : 1;
        SeveralPartFrames += only is { Count: > 1 } ? 1 : 0;

        // A picture taken in between the two drawings shows in the whole one only.
        if (!isRefitUnshown)
            Compare(only);
    }

    private void Compare(in Parts<SKRectI>? only)
    {
        using var a = inParts.PeekPixels();
        using var b = whole.PeekPixels();
        var left = MemoryMarshal.Cast<byte, uint>(a.GetPixelSpan());
        var right = MemoryMarshal.Cast<byte, uint>(b.GetPixelSpan());
        if (left.SequenceEqual(right))
            return;
        for (var i = 0; i < left.Length; i++)
        {
            var step = Step(left[i], right[i]);
            if (step > WorstStep)
                (WorstStep, WorstAt) = (step, $"frame {World.Time.Frame}, pixel ({i % Width}, {i / Width}), drawn in {only?.ToString() ?? "whole"}");
        }
    }

    private static int Step(uint a, uint b)
    {
        var most = 0;
        for (var shift = 0; shift < 32; shift += 8)
            most = Math.Max(most, Math.Abs((int)(a >> shift & 0xff) - (int)(b >> shift & 0xff)));
        return most;
    }
}
