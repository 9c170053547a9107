using SkiaSharp;
using static Ostrevel.Desktop.PictureDecoder;

namespace Ostrevel.Desktop;

// Textures' pixels: decoded as large as the window shows them, again when it shows more or much less, and kept once.
// A sprite's picture is first decoded as large as its first frame draws it: scenery that the camera shows reduced
// never holds more. One that a scale tween takes elsewhere, as a part of a popup that grows in, is decoded for where it
// comes to rest; one that swells by other means is decoded again once it outgrows what it holds.
public sealed partial class SkiaRenderer
{
    /// <summary>How often, in frames, the pictures held larger than they are drawn are looked for.</summary>
    private const int FramesBetweenRefits = 120;

    /// <summary>How long a picture is drawn before it is judged by the largest that it has been drawn.</summary>
    private const int FramesBeforeShrinking = 240;

    /// <summary>The window's pixels for each design pixel, as its last frame had them or it was told to expect; else the design's own.</summary>
    private float windowScale = 1;

    /// <summary>The share that a picture about to be loaded is drawn at, where the one who asks for it knows.</summary>
    private float? shareToLoad;

    /// <summary>A picture decoded again was taken in after the last frame was drawn, and is yet to be shown.</summary>
    private bool isRefitUnshown;

    /// <summary>Called on a worker when a picture decoded again may be taken in, so that a window that rests draws it.</summary>
    public Action? RefitEnded { get; set; }

    /// <summary>
    /// A picture decoded again is ready, or was taken in and not yet drawn: the screen would show it sharper, or
    /// hold fewer pixels for it, however still the world is. It is taken in after a frame, and shown in the next.
    /// </summary>
    public bool HasRefitToShow => isRefitUnshown || refitting.Exists(static picture => !picture.Redecoding.IsRunning);

    /// <summary>
    /// Notes the share at which the frame about to be drawn shows a new texture: the largest of its sprites', where it
    /// has many, as an atlas does. The frame's new textures start decoding side by side before the first is drawn.
    /// </summary>
    public void Prepare(Sprite sprite, in Matrix3x2 transform, Vector2 size) => Prepare(sprite, transform, size, transform);

    /// <summary>As the frame shows it, or as large as it comes to rest where that is larger, as a part that grows in from nothing.</summary>
    public void Prepare(Sprite sprite, in Matrix3x2 transform, Vector2 size, in Matrix3x2 rest)
    {
        var texture = sprite.Texture;
        if (texture.Load is null || textures.Contains(texture) || decoding.ContainsKey(texture))
            return;
        var shown = PixelsForEachOwn(sprite, FromTopLeft(transform, size), size);
        var share = ShareCovering(rest == transform ? shown : Math.Max(shown, PixelsForEachOwn(sprite, FromTopLeft(rest, size), size)));
        wanted[texture] = wanted.TryGetValue(texture, out var before) ? Math.Max(before, share) : share;
    }

    private Picture? Load(Texture texture)
    {
        if (snapshots.TryGetValue(texture, out var snapshot))
        {
            using var pixels = snapshot.PeekPixels();
            return Hold(texture, Resident(SKImage.FromPixelCopy(pixels)), Vector2.One, 1);
        }

        if (texture.Load is null)
            return null;
        var result = (decoding.Remove(texture, out var decodingNow) ? decodingNow : DecodeBeside(texture.Lend(), shareToLoad ?? ShareShown(texture))).GetAwaiter().GetResult();
        if (result.Image is { } image)
            return Hold(texture, Resident(image), result.Reduction, result.Share);

        if (result.IsGiven)
            Log.Warning($"The picture \"{texture.Name}\" cannot be decoded.");
        return null;
    }

    /// <summary>
    /// A new picture, in a frame that allocates for it anyway: the lists that it may join, as one to be decoded again,
    /// are made room for now, so that joining them in a still frame allocates nothing.
    /// </summary>
    private Picture Hold(Texture texture, SKImage image, Vector2 reduction, float share)
    {
        overlarge.EnsureCapacity(textures.Count + 1);
        refitting.EnsureCapacity(textures.Count + 1);
        return new Picture(image, reduction, share, frame, texture);
    }

    /// <summary>
    /// The share of a texture's pixels that the window shows where its sprites are drawn at their size. A snapshot's
    /// pictures are decoded for the window too: it is drawn between frames, and most often as large.
    /// </summary>
    private float ShareShown(Texture texture) => ShareCovering(windowScale / texture.Density);

    /// <summary>The picture of a texture that a sprite draws with this many pixels for each of its own, decoded for that if it is not held yet.</summary>
    private Picture? PictureOf(Texture texture, float pixelsForEachOwn)
    {
        shareToLoad = ShareCovering(pixelsForEachOwn);
        try
        {
            return textures[texture];
        }
        finally
        {
            shareToLoad = null;
        }
    }

    /// <summary>Starts decoding the textures that the frame's sprites were prepared with, side by side, before the first is drawn.</summary>
    private void DecodeWanted()
    {
        if (wanted.Count == 0)
            return;
        foreach (var (texture, share) in wanted)
            decoding[texture] = DecodeBeside(texture.Lend(), share);
        wanted.Clear();
    }

    /// <summary>
    /// Notes how large a picture is drawn, and decodes it again, larger, once the screen has more pixels for it than it
    /// holds, as after the window grew or where a sprite swells. The smaller one is drawn until the larger is ready.
    /// A sprite that a scale tween takes elsewhere needs no more than where it comes to rest: one that bounces past
    /// that size on its way in is not decoded again for the bounce, and one that grows is decoded once, for its rest.
    /// One that swells by other means is decoded at once for at least its own size in the window, so that it is not
    /// decoded again at every step of its growth.
    /// </summary>
    /// <param name="resting">As <paramref name="shown"/>, where its sprite comes to rest.</param>
    private void Fit(Texture texture, Picture picture, float shown, float resting)
    {
        var needed = Math.Min(shown, resting);
        picture.LargestDrawn = Math.Max(picture.LargestDrawn, needed);
        if (ShareCovering(needed) > picture.Share)
            Refit(texture, picture, shown == resting ? Math.Max(ShareCovering(shown), ShareShown(texture)) : ShareCovering(Math.Max(shown, resting)));
    }

    /// <summary>
    /// A picture that has been drawn for a while, and never as large as it is held, as scenery that the camera shows
    /// smaller than its design, is to be decoded again at the largest size at which it was drawn.
    /// </summary>
    private void RefitOverlarge(Texture texture, Picture? picture)
    {
        if (IsOverlarge(picture))
            overlarge.Enqueue(texture);
    }

    private bool IsOverlarge(Picture? picture) =>
        picture is { LargestDrawn: > 0 } && frame - picture.DecodedAt >= FramesBeforeShrinking && ShareCovering(picture.LargestDrawn) < picture.Share;

    /// <summary>
    /// Shrinks the overlarge pictures one after another. Each one decodes its whole picture for a moment beside both of
    /// its sizes, and a scene's scenery shrinking side by side held all of that at once: more than any scene needs.
    /// A picture that has gone since, or been drawn larger meanwhile, is passed over.
    /// </summary>
    private void ShrinkNextOverlarge()
    {
        while (refitting.Count == 0 && overlarge.TryDequeue(out var texture))
        {
            if (textures.TryPeek(texture, out var picture) && IsOverlarge(picture))
                Refit(texture, picture!, ShareCovering(picture!.LargestDrawn));
        }
    }

    private void Refit(Texture texture, Picture picture, float share)
    {
        if (texture.Load is null || picture.Redecoding.IsStarted)
            return;
        picture.Redecoding.Start(share, RefitEnded);
        refitting.Add(picture);
    }

    /// <summary>
    /// A prepared texture that was not drawn goes to the cache once it has decoded, and the cache frees it when it is
    /// not asked for. One still decoding waits for a later frame, unless <paramref name="waiting"/>. What the decoding
    /// of a smaller share took for the whole picture goes back to the system.
    /// </summary>
    private void KeepPrepared(bool waiting = false)
    {
        var finished = FinishedDecoding(waiting);
        var isKeeping = finished.Count > 0;
        foreach (var texture in finished)
            _ = textures[texture];
        decoded.Clear();
        if (isKeeping)
            NativeHeap.GiveBackFreed();
    }

    /// <summary>
    /// A picture decoded again takes the place of the one before, unless that was freed meanwhile. Skia would keep the
    /// one before on the GPU, to reuse, as long as its cache has room. One still decoding waits for a later frame,
    /// unless <paramref name="waiting"/>.
    /// </summary>
    private void KeepRefitted(bool waiting = false)
    {
        var isReplacing = false;
        for (var index = refitting.Count - 1; index >= 0; index--)
        {
            var picture = refitting[index];
            if (!picture.Redecoding.TryTake(waiting, out var result))
                continue;
            refitting.RemoveAt(index);
            isReplacing = true;
            if (result.Image is not { } image)
                continue;
            if (picture.IsFreed)
            {
                image.Dispose();
                continue;
            }

            picture.Replace(Resident(image), result.Reduction, result.Share, frame);
            isRefitUnshown = true;
        }

        if (isReplacing)
        {
            gpu?.PurgeUnlockedResources(scratchResourcesOnly: true);
            NativeHeap.GiveBackFreed();
        }
    }

    private List<Texture> FinishedDecoding(bool waiting)
    {
        foreach (var (texture, task) in decoding)
        {
            if (waiting || task.IsCompleted)
                decoded.Add(texture);
        }

        return decoded;
    }

    /// <summary>
    /// Moves an image to where it is drawn from, so that its pixels are in memory once. It has no mipmaps: Skia makes
    /// them, and keeps them in its bounded cache, only for a picture that is drawn much smaller than itself.
    /// </summary>
    private SKImage Resident(SKImage image)
    {
        if (gpu is null || image.ToTextureImage(gpu, mipmapped: false, budgeted: false) is not { } uploaded)
            return image;
        image.Dispose();
        return uploaded;
    }
}
