/*
 * Checks what SkiaRenderer draws, keeps in memory and allocates, by drawing small scenes on
 * bitmaps. Frame draws on a screen of 640 by 400 and At reads a colour back by the design's
 * points: a design pixel is half a pixel there, the origin lies at (320, 200) and y points up.
 * Atlas and WhiteWithCyanTopLeft make pictures whose loads are counted in loads, which tells a
 * picture that was kept from one decoded again. CachedImages and PicturePixels say what the
 * renderer holds, and ThreadAllocation.During what a run of frames allocates.
 */
using SkiaSharp;

namespace Ostrevel.Desktop.Tests;

/// <summary>Skia's cache of resources is one for the process, and some of these tests weigh it.</summary>
[Collection(nameof(SkiaRendererTests))]
public sealed class SkiaRendererTests : IDisposable
{
    /// <summary>
    /// As a tint it keeps the two parts of the test pictures apart: white times yellow is yellow,
    /// cyan times yellow is lime.
    /// </summary>
    private static readonly Color Yellow = new(1, 1, 0);

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so a test starts with a renderer of
    /// its own and with loads at zero.
    /// </summary>
    private readonly SkiaRenderer renderer = new();
    private readonly SKBitmap screen = new(640, 400);
    private readonly SKCanvas canvas;
    /// <summary>
    /// Counts the calls of the pictures' load functions. It is raised with Interlocked, as a
    /// picture decoded again is loaded beside the drawing thread.
    /// </summary>
    private int loads;

    /// <summary>
    /// A field initialiser cannot read screen, another field of the instance, so the canvas is made
    /// here.
    /// </summary>
    public SkiaRendererTests() => canvas = new SKCanvas(screen);

    public void Dispose()
    {
        renderer.Dispose();
        // The canvas draws into the bitmap's pixels, so it goes before the bitmap does.
        canvas.Dispose();
        screen.Dispose();
    }

    /// <summary>
    /// Two of the three calls to Prepare name the same texture, and loads still ends at 2: one for
    /// each texture, though unseen is not drawn at all. The sprite is 100 wide, so the middle of
    /// its cyan quarter is at (-25, 25). After 600 frames that draw nothing, both pictures must be
    /// gone.
    /// </summary>
    [Fact]
    public void A_prepared_texture_loads_once_and_leaves_memory_even_if_it_is_not_drawn()
    {
        var (drawn, unseen) = (WhiteWithCyanTopLeft(1024), WhiteWithCyanTopLeft(1024));
        foreach (var texture in (Texture[])[drawn.Texture, unseen.Texture, drawn.Texture])
            renderer.Prepare(texture);

        Frame(() => renderer.DrawSprite(drawn, Matrix3x2.Identity, new Vector2(100), Color.White, Blend.Normal));
        Assert.Equal((2, SKColors.Cyan), (loads, At(-25, 25)));

        for (var frame = 0; frame < 600; frame++)
            Frame(() => { });
        Assert.Equal(0, renderer.CachedImages);
    }

    /// <summary>
    /// The picture keeps its shape and is centred in the window. At 640 by 1000 the scale is 640 /
    /// 1280 = 0.5, so (320, 180) lies 160 pixels right of the middle and 90 above it: 320 + 160 =
    /// 480 and 500 - 90 = 410. Both directions are checked, as pointer input uses the one and
    /// drawing the other.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0, 0, -640, 360)]
    [InlineData(2560, 720, 1920, 720, 640, -360)]
    [InlineData(640, 1000, 480, 410, 320, 180)]
    public void A_pixel_maps_to_the_point_that_is_drawn_there(int width, int height, float pixelX, float pixelY, float x, float y)
    {
        var viewport = Viewport.Fit(width, height);

        Assert.Equal(new Vector2(x, y), viewport.ToScreen(new Vector2(pixelX, pixelY)));
        Assert.Equal(new Vector2(pixelX, pixelY), Vector2.Transform(new Vector2(x, y), viewport.ToPixels));
    }

    /// <summary>
    /// The corner is where the middle of the cyan quarter, (-50, 50) on the unturned sprite, ends
    /// up. A scale of 3 moves it to (-150, 50), and a quarter turn brings that to (-50, -150). The
    /// opposite point must show the rest of the picture.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, -50, 50)]
    [InlineData(1, 1, 90, -50, -50)]
    [InlineData(-1, 1, 0, 50, 50)]
    [InlineData(3, 1, 90, -50, -150)]
    public void Plain_and_tinted_sprites_turn_and_mirror_alike(float scaleX, float scaleY, float degrees, float cornerX, float cornerY)
    {
        var sprite = WhiteWithCyanTopLeft(40);
        var transform = Matrix3x2.CreateScale(scaleX, scaleY) * Matrix3x2.CreateRotation(float.DegreesToRadians(degrees));

        foreach (var (tint, corner, rest) in new[] { (Color.White, SKColors.Cyan, SKColors.White), (Yellow, SKColors.Lime, SKColors.Yellow) })
        {
            Frame(() => renderer.DrawSprite(sprite, transform, new Vector2(200), tint, Blend.Normal));
            Assert.Equal((corner, rest), (At(cornerX, cornerY), At(-cornerX, -cornerY)));
        }
    }

    /// <summary>
    /// The cyan square is 40 pixels wide, as is the left inset, so on a sprite 600 wide it must end
    /// at -300 + 40 = -260. Stretched as a plain sprite is, it would reach the middle, and (-200,
    /// 180) would be cyan.
    /// </summary>
    [Fact]
    public void A_sliced_sprite_keeps_its_corners_small()
    {
        var sprite = WhiteWithCyanTopLeft(80, new Insets(40, 40, 10, 10));

        Frame(() => renderer.DrawSprite(sprite, Matrix3x2.Identity, new Vector2(600, 400), Color.White, Blend.Normal));

        Assert.Equal((SKColors.Cyan, SKColors.White, SKColors.White), (At(-280, 180), At(-200, 180), At(295, -195)));
    }

    /// <summary>
    /// The centre is red only if the rectangle is drawn after the 150 sprites. (80, -80) is yellow,
    /// as the clip reaches 100 each way, and (150, -150) stays black, as the sprites reach 200 and
    /// would cover it without the clip.
    /// </summary>
    [Fact]
    public void Batched_sprites_keep_their_order_and_their_clip()
    {
        var sprite = WhiteWithCyanTopLeft(40);

        Frame(() =>
        {
            renderer.PushClip(Matrix3x2.Identity, new Vector2(200), 0);
            for (var i = 0; i < 150; i++)
                renderer.DrawSprite(sprite, Matrix3x2.Identity, new Vector2(400), Yellow, Blend.Normal);
            renderer.PopClip();
            renderer.DrawRectangle(Matrix3x2.Identity, new Vector2(40), 0, new Color(1, 0, 0));
        });

        Assert.Equal((SKColors.Red, SKColors.Yellow, SKColors.Black), (At(0, 0), At(80, -80), At(150, -150)));
    }

    [Fact]
    public void Scenery_leaves_memory_while_unseen_and_a_snapshot_is_never_lost()
    {
        var scenery = WhiteWithCyanTopLeft(1024);
        // The yellow tint is painted into the snapshot here, while the snapshot itself is drawn
        // with white: lime and yellow on the screen can only come from these pixels.
        var snapshot = renderer.Snapshot(1600, 900, 4, into => into.DrawSprite(scenery, Matrix3x2.Identity, new Vector2(1280, 720), Yellow, Blend.Normal)).ToSprite();
        void DrawBoth()
        {
            renderer.DrawSprite(scenery, Matrix3x2.Identity, new Vector2(10), Color.White, Blend.Normal);
            renderer.DrawSprite(snapshot, Matrix3x2.Identity, new Vector2(1280, 720), Color.White, Blend.Normal);
        }

        Frame(DrawBoth);
        // The load that the snapshot needed serves the frame's own sprite too.
        Assert.Equal(1, loads);
        for (var frame = 0; frame < 600; frame++)
            Frame(() => { });
        Assert.Equal(0, renderer.CachedImages);

        // The one new load is the scenery's, which had been dropped. The snapshot is not counted
        // in CachedImages, and still has its colours after 600 frames in which it was not drawn.
        Frame(DrawBoth);
        Assert.Equal((2, SKColors.Lime, SKColors.Yellow), (loads, At(-600, 300), At(600, -300)));
    }

    /// <summary>
    /// A side of 40 pixels at a density of 0.2 makes the sprite 200 high, and the design's lower
    /// edge is at -360. Placed at -480, its top is at -380, out of sight, and nothing is loaded. At
    /// -455 the top is at -355, and the strip of 5 that shows is enough to load it; the colour is
    /// read inside that strip, at -358.
    /// </summary>
    [Fact]
    public void A_picture_is_decoded_once_it_shows_and_kept_while_it_is_drawn_out_of_sight()
    {
        var sprite = WhiteWithCyanTopLeft(40, density: 0.2f);
        void DrawAt(float y) => Frame(() => renderer.DrawSprite(sprite, Matrix3x2.CreateTranslation(0, y), new Vector2(200), Color.White, Blend.Normal));

        DrawAt(-480);
        Assert.Equal(0, loads);

        DrawAt(-455);
        Assert.Equal((1, SKColors.White), (loads, At(50, -358)));

        DrawAt(-480);
        Assert.Equal((1, 1), (loads, renderer.CachedImages));
    }

    [Fact]
    public void Only_the_kept_textures_stay_in_memory_and_the_others_are_decoded_again()
    {
        var (kept, freed) = (WhiteWithCyanTopLeft(40, density: 0.2f), WhiteWithCyanTopLeft(40, density: 0.2f));
        void DrawBoth()
        {
            renderer.DrawSprite(kept, Matrix3x2.Identity, new Vector2(200), Color.White, Blend.Normal);
            renderer.DrawSprite(freed, Matrix3x2.CreateTranslation(200, 0), new Vector2(200), Color.White, Blend.Normal);
        }

        Frame(DrawBoth);
        // This frees a picture at once, without the long time unseen that the other tests wait
        // for: of two images, one is left.
        renderer.KeepOnly(new HashSet<Texture> { kept.Texture });
        Assert.Equal((2, 1), (loads, renderer.CachedImages));

        // Only the freed picture loads again, which takes the count from 2 to 3. Its sprite stands
        // 200 to the right, so its cyan corner is at (110, 90).
        Frame(DrawBoth);
        Assert.Equal((3, SKColors.Cyan, SKColors.Cyan), (loads, At(-90, 90), At(110, 90)));
    }

    /// <summary>
    /// At 640 by 400 the sprite's 256 design pixels take 128 on the screen, a quarter of its 512 in
    /// the file, so the atlas is decoded 1024 / 4 = 256 wide. A swell of 1.5 asks for 384 and a
    /// second load. A sliced sprite that swells by 4 asks for no more, as its corners keep their
    /// size, but a window four times as wide does: 1024.
    /// </summary>
    [Theory]
    [InlineData(640, 400, 1, false, 256, 1)]
    [InlineData(640, 400, 1.5f, false, 384, 2)]
    [InlineData(640, 400, 4, true, 256, 1)]
    [InlineData(1280, 800, 1, false, 512, 2)]
    [InlineData(2560, 1600, 1, true, 1024, 2)]
    public void A_picture_is_decoded_at_the_size_the_window_shows_and_again_larger_once_it_is_drawn_larger(int width, int height, float swell, bool sliced, int decodedWidth, int expectedLoads)
    {
        // Two squares side by side, at two pixels for each design pixel; the first window is half the design's size.
        var atlas = Atlas(SKColors.Cyan, SKColors.White);
        var white = new Sprite("white", atlas, new Rect(512, 0, 512, 512), new Vector2(256), sliced ? new Insets(32) : null);
        using var shown = new SKBitmap(width, height);
        using var target = new SKCanvas(shown);
        void Draw(SKCanvas on, int pixelsWide, int pixelsHigh, float scale) =>
            renderer.DrawFrame(on, pixelsWide, pixelsHigh, () => renderer.DrawSprite(white, Matrix3x2.Identity, white.Size * scale, Color.White, Blend.Normal));

        Draw(canvas, screen.Width, screen.Height, 1);
        Assert.Equal((1, 256L * 128, SKColors.White), (loads, renderer.PicturePixels, At(0, 0)));

        Draw(target, width, height, swell);
        renderer.KeepOnly(new HashSet<Texture> { atlas });
        // A picture decoded again is taken in by a later frame than the one that asked for it, so
        // the same size is drawn once more before the count.
        Draw(target, width, height, swell);

        // The atlas is twice as wide as it is high, hence half the square of its width.
        Assert.Equal((expectedLoads, (long)decodedWidth * decodedWidth / 2), (loads, renderer.PicturePixels));
        // The second point lies 120 of the sprite's 128 design pixels left of its middle, close to
        // its cyan neighbour in the atlas: cyan there would mean that the sprite's rectangle was
        // not scaled along with the picture.
        Assert.Equal((SKColors.White, SKColors.White), (shown.GetPixel(width / 2, height / 2), shown.GetPixel(width / 2 - (int)(120 * swell * width / 1280), height / 2)));
    }

    [Fact]
    public void A_picture_is_first_decoded_as_large_as_its_largest_sprite_is_drawn_and_once_more_when_one_swells_past_it()
    {
        // Twice the design's size, so the window shows each design pixel of the atlas with one of its own.
        var atlas = Atlas(SKColors.Cyan, SKColors.White);
        var (cyan, white) = (new Sprite("cyan", atlas, new Rect(0, 0, 512, 512), new Vector2(256)), new Sprite("white", atlas, new Rect(512, 0, 512, 512), new Vector2(256)));
        using var shown = new SKBitmap(2560, 1600);
        using var target = new SKCanvas(shown);
        void Draw(float whiteScale) => renderer.DrawFrame(target, shown.Width, shown.Height, () =>
        {
            var (left, right) = (Matrix3x2.CreateTranslation(-200, 0), Matrix3x2.CreateTranslation(200, 0));
            // Both sizes are made known before either sprite is drawn, so that the first decoding
            // can go by the larger. Cyan needs a quarter of its pixels and white half, so 1024 by
            // 512 becomes 512 by 256 in one load.
            renderer.Prepare(cyan, left, cyan.Size / 4);
            renderer.Prepare(white, right, white.Size * whiteScale);
            renderer.DrawSprite(cyan, left, cyan.Size / 4, Color.White, Blend.Normal);
            renderer.DrawSprite(white, right, white.Size * whiteScale, Color.White, Blend.Normal);
        });

        Draw(0.5f);
        Assert.Equal((1, 512L * 256), (loads, renderer.PicturePixels));

        // A popup opening: whatever the frames it grows in, the picture is decoded once more, for its whole size.
        for (var scale = 0.55f; scale <= 1; scale += 0.05f)
            Draw(scale);
        renderer.KeepOnly(new HashSet<Texture> { atlas });
        Draw(1);
        // One load for the first size and one for the whole, though the sprite grew in steps of
        // 0.05 and was larger than the held picture at each of them.
        Assert.Equal((2, 1024L * 512), (loads, renderer.PicturePixels));
    }

    /// <summary>
    /// A part of a popup that grows in from almost nothing, bounces past where it rests and settles there: its
    /// picture is decoded once, for its rest, neither first for its first small frame nor again for the bounce.
    /// </summary>
    [Fact]
    public void A_sprite_that_grows_in_is_decoded_once_for_where_it_comes_to_rest()
    {
        var atlas = Atlas(SKColors.Cyan, SKColors.White);
        var white = new Sprite("white", atlas, new Rect(512, 0, 512, 512), new Vector2(256));
        using var shown = new SKBitmap(2560, 1600);
        using var target = new SKCanvas(shown);
        // At rest, 256 * 0.75 design pixels take 384 of this window's, three quarters of the
        // sprite's 512, so the atlas is to be decoded at 768 by 384. The first step alone would
        // ask for about 26 pixels and the bounce to 0.85 for about 435, and going by these would
        // cost further loads.
        var rest = Matrix3x2.CreateScale(0.75f);
        foreach (var scale in (float[])[0.05f, 0.3f, 0.6f, 0.8f, 0.85f, 0.8f, 0.75f])
        {
            var now = Matrix3x2.CreateScale(scale);
            renderer.DrawFrame(target, shown.Width, shown.Height, () =>
            {
                renderer.Prepare(white, now, white.Size, rest);
                renderer.DrawSprite(white, now, white.Size, Color.White, Blend.Normal, rest);
            });
        }

        renderer.KeepOnly(new HashSet<Texture> { atlas });
        Assert.Equal((1, 768L * 384), (loads, renderer.PicturePixels));
    }

    /// <summary>A window that rests while nothing moves is woken by a picture decoded again, and draws until it has shown it.</summary>
    [Fact]
    public void A_picture_decoded_again_wakes_the_window_and_asks_for_the_frames_that_take_it_in_and_show_it()
    {
        var atlas = Atlas(SKColors.Cyan, SKColors.White);
        var white = new Sprite("white", atlas, new Rect(512, 0, 512, 512), new Vector2(256));
        using var ended = new ManualResetEventSlim();
        // The decoding runs beside the frames and reports its end here, so the test waits for that
        // rather than for a guessed time.
        renderer.RefitEnded = ended.Set;
        void Draw(float scale) => Frame(() => renderer.DrawSprite(white, Matrix3x2.Identity, white.Size * scale, Color.White, Blend.Normal));

        // The first decoding of a picture does not count as a refit, so nothing is left to show
        // after this frame.
        Draw(0.25f);
        Assert.False(renderer.HasRefitToShow);
        Draw(1);

        Assert.True(ended.Wait(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken));
        Assert.True(renderer.HasRefitToShow);
        // The flag must outlast the frame that takes the new pixels in, and fall only after the
        // one that shows them. WindowFrames passes it to the frame loop as IsStale, so a flag that
        // fell too early could let the window rest on the old pixels.
        Draw(1);
        Assert.True(renderer.HasRefitToShow);
        Draw(1);
        Assert.False(renderer.HasRefitToShow);
        Assert.Equal(2, loads);
    }

    /// <summary>
    /// The shrunk atlas is first decoded for the window, at 256 by 128, but drawn at half size, so
    /// it comes down to 128 by 64. The kept one is drawn whole and stays at 256 by 128. That makes
    /// three loads, two of the one and one of the other. The 400 frames leave some room after frame
    /// 360, where the second decoding begins.
    /// </summary>
    [Fact]
    public void A_picture_drawn_smaller_than_it_is_held_for_a_while_is_decoded_again_smaller()
    {
        var (shrunk, kept) = (Atlas(SKColors.Cyan, SKColors.White), Atlas(SKColors.Cyan, SKColors.White));
        Sprite White(Texture atlas) => new("white", atlas, new Rect(512, 0, 512, 512), new Vector2(256));
        var (small, whole) = (White(shrunk), White(kept));

        // Prepared before it is placed, as a scene's first pictures are, it is decoded for the window.
        renderer.Expect(screen.Width, screen.Height);
        renderer.Prepare(shrunk);
        for (var frame = 0; frame < 400; frame++)
        {
            Frame(() =>
            {
                renderer.DrawSprite(small, Matrix3x2.Identity, small.Size / 2, Color.White, Blend.Normal);
                renderer.DrawSprite(whole, Matrix3x2.CreateTranslation(300, 0), whole.Size, Color.White, Blend.Normal);
            });
        }

        renderer.KeepOnly(new HashSet<Texture> { shrunk, kept });
        Assert.Equal((3, (128L * 64) + (256 * 128)), (loads, renderer.PicturePixels));
    }

    /// <summary>
    /// A still screen whose picture is decoded again, smaller after a while or larger where it is drawn so, allocates
    /// nothing on the drawing thread: neither where the decoding starts nor in whichever frame its worker finishes. A
    /// first pass on a renderer of its own pays for what the process makes once, at the first sweep of a cache and the
    /// first picture taken back, whichever test comes first.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 128L * 64)]
    [InlineData(1.5f, 384L * 192)]
    public void A_picture_decoded_again_on_a_still_screen_allocates_nothing_where_it_starts_or_where_it_is_taken_in(float drawn, long pixelsAfter)
    {
        using (var first = new SkiaRenderer())
            AllocatedOverStillFrames(first, drawn);
        // The first pass raised the same counter, and its loads must not be taken for the
        // second's.
        loads = 0;

        var allocated = AllocatedOverStillFrames(renderer, drawn);

        // One load is for the window and one for the size drawn: 128 by 64 at half size, 384 by
        // 192 at one and a half. Without this check, a zero could also mean that no second
        // decoding took place while the frames were weighed.
        Assert.Equal((2, pixelsAfter), (loads, renderer.PicturePixels));
        Assert.Equal(0, allocated);
    }

    private long AllocatedOverStillFrames(SkiaRenderer drawing, float drawn)
    {
        var atlas = Atlas(SKColors.Cyan, SKColors.White);
        var white = new Sprite("white", atlas, new Rect(512, 0, 512, 512), new Vector2(256));
        // Made before the weighing, as a delegate made inside it would count as the renderer's
        // allocation.
        var draw = () => drawing.DrawSprite(white, Matrix3x2.Identity, white.Size * drawn, Color.White, Blend.Normal);
        drawing.Expect(screen.Width, screen.Height);
        drawing.Prepare(atlas);
        // Two frames outside the weighing pay for what the first drawing of a picture sets up.
        drawing.DrawFrame(canvas, screen.Width, screen.Height, draw);
        drawing.DrawFrame(canvas, screen.Width, screen.Height, draw);

        // A frame takes a moment, as in a window, so that the decoding, which begins at frame 360 for the smaller
        // picture and at once for the larger, finishes within the frames weighed.
        return ThreadAllocation.During(() =>
        {
            for (var frame = 0; frame < 480; frame++)
            {
                Thread.Sleep(1);
                drawing.DrawFrame(canvas, screen.Width, screen.Height, draw);
            }
        });
    }

    [Fact]
    public void A_picture_whose_file_fails_when_it_is_decoded_again_keeps_its_pixels_and_the_others_still_shrink()
    {
        var png = Atlas(SKColors.Cyan, SKColors.White).Load!()!;
        var reads = 0;
        // The condition holds for the first call alone: the picture can be decoded for the window,
        // and reading it again throws.
        var failing = new Texture("failing", 0, 0, () => png, density: 2, lend: () => reads++ == 0 ? LentBytes.Of(png) : throw new IOException("The disk went away."));
        var shrinking = Atlas(SKColors.Cyan, SKColors.White);
        Sprite White(Texture atlas) => new("white", atlas, new Rect(512, 0, 512, 512), new Vector2(256));
        var (first, second) = (White(failing), White(shrinking));

        // Prepared, both are decoded for the window, and shrink, one after the other, from frame 360 on.
        renderer.Expect(screen.Width, screen.Height);
        renderer.Prepare(failing);
        renderer.Prepare(shrinking);
        for (var frame = 0; frame < 1000; frame++)
        {
            Thread.Sleep(1);
            Frame(() =>
            {
                renderer.DrawSprite(first, Matrix3x2.Identity, first.Size / 2, Color.White, Blend.Normal);
                renderer.DrawSprite(second, Matrix3x2.CreateTranslation(300, 0), second.Size / 2, Color.White, Blend.Normal);
            });
        }

        renderer.KeepOnly(new HashSet<Texture> { failing, shrinking });
        // The failing picture keeps its 256 by 128 pixels and still shows white at the centre,
        // while the other has come down to 128 by 64: the failure neither lost what was held nor
        // kept the next picture from its turn.
        Assert.Equal(((256L * 128) + (128 * 64), SKColors.White), (renderer.PicturePixels, At(0, 0)));
    }

    [Fact]
    public void Pictures_drawn_smaller_are_decoded_again_one_after_another_and_not_all_at_once()
    {
        Texture[] atlases = [.. Enumerable.Range(0, 3).Select(_ => Atlas(SKColors.Cyan, SKColors.White))];
        Sprite[] sprites = [.. atlases.Select(atlas => new Sprite("white", atlas, new Rect(512, 0, 512, 512), new Vector2(256)))];
        var mostAtOnce = 0;

        // Prepared before they are placed, all three decode for the window, side by side; after that, each decoding is a shrinking.
        // A frame takes a moment, as in a window, so that the shrinkings, which begin at frame 360, have time to finish.
        // Between two frames, a shrinking that began and was not taken in yet is one under way.
        renderer.Expect(screen.Width, screen.Height);
        foreach (var atlas in atlases)
            renderer.Prepare(atlas);
        for (var frame = 0; frame < 1000; frame++)
        {
            Thread.Sleep(1);
            // Loads beyond the first three are shrinkings begun, and one that is taken in lowers
            // PicturePixels by 256 * 128 - 128 * 64 = 24,576. With one begun and none taken in,
            // this gives 4 - 3 - 0 = 1; once it is taken in, 4 - 3 - 1 = 0. Before the first frame
            // the three pictures need not be held yet, and the sum would not hold.
            if (frame > 0)
                mostAtOnce = Math.Max(mostAtOnce, loads - atlases.Length - (int)((atlases.Length * 256L * 128 - renderer.PicturePixels) / ((256 * 128) - (128 * 64))));
            Frame(() =>
            {
                foreach (var (sprite, index) in sprites.Select((sprite, index) => (sprite, index)))
                    renderer.DrawSprite(sprite, Matrix3x2.CreateTranslation(index * 150, 0), sprite.Size / 2, Color.White, Blend.Normal);
            });
        }

        renderer.KeepOnly(atlases.ToHashSet());
        // Exactly 1 says both that no two shrinkings overlapped and that one was really seen under
        // way. Six loads are two for each atlas.
        Assert.Equal((1, 6, 3 * 128L * 64), (mostAtOnce, loads, renderer.PicturePixels));
    }

    [Fact]
    public void A_small_snapshot_leaves_no_reduced_copies_of_its_pictures_behind_and_gives_Skia_its_cache_back()
    {
        var large = WhiteWithCyanTopLeft(2048);
        // A picture's copies, halved again and again, hold 1/4 + 1/16 + ..., a third of its
        // pixels, at 4 bytes each: about 5.6 million bytes here. Half of that is the most that may
        // be left in the cache.
        const long ReducedCopy = 2048L * 2048 * 4 / 3;
        // The limit belongs to the process, so one that stayed changed would reach whatever draws
        // later. It is compared with what it was before, not with a fixed number.
        var cacheLimit = SKGraphics.GetResourceCacheTotalByteLimit();

        renderer.Snapshot(160, 90, 0, into => into.DrawSprite(large, Matrix3x2.Identity, new Vector2(1280, 720) / 8, Color.White, Blend.Normal));

        Assert.InRange(SKGraphics.GetResourceCacheTotalBytesUsed(), 0, ReducedCopy / 2);
        Assert.Equal(cacheLimit, SKGraphics.GetResourceCacheTotalByteLimit());
    }

    [Fact]
    public void A_small_piece_of_a_large_picture_drawn_reduced_has_mipmaps_of_its_own_and_no_more()
    {
        var sheet = WhiteWithCyanTopLeft(2048);
        var piece = new Sprite("cloud", sheet.Texture, new Rect(0, 0, 256, 256), new Vector2(256));
        // The sheet's 2048 design pixels take 1024 on this screen, so mipmaps of the whole sheet
        // would hold about 1.4 million bytes. An eighth of that is allowed, while those of the
        // piece, 128 by 128 pixels at this size, need only about 22,000.
        const long SheetMipmaps = 1024L * 1024 * 4 / 3;
        // What earlier drawing left in the process's cache would be weighed too.
        SKGraphics.PurgeResourceCache();

        Frame(() =>
        {
            // Drawn at its full size, the sheet needs no mipmaps itself, but it has the shared
            // picture decoded large, so that the piece, at an eighth of its size, is drawn much
            // reduced.
            renderer.DrawSprite(sheet, Matrix3x2.CreateTranslation(1000, 0), sheet.Size, Color.White, Blend.Normal);
            renderer.DrawSprite(piece, Matrix3x2.Identity, piece.Size / 8, Color.White, Blend.Normal);
        });

        Assert.InRange(SKGraphics.GetResourceCacheTotalBytesUsed(), 0, SheetMipmaps / 8);
        Assert.Equal(SKColors.Cyan, At(0, 0));
    }

    [Fact]
    public void A_text_a_count_and_their_glyphs_leave_memory_while_unseen()
    {
        var score = new TextBlock("12,345", new TextStyle(26, Color.White) { Outline = 2, Drop = 2 }, new Vector2(160, 40));
        Frame(() => renderer.DrawText(score, Matrix3x2.Identity, Color.White));
        var cached = renderer.CachedImages;
        Frame(() => renderer.DrawNumber("12,346", score.Style, score.Box, Matrix3x2.Identity, Color.White));
        // The text must hold more than one image and the count must add to them; otherwise the
        // zero at the end would say nothing of the glyphs.
        Assert.True(cached > 1 && renderer.CachedImages > cached);

        for (var frame = 0; frame < 600; frame++)
            Frame(() => { });
        Assert.Equal(0, renderer.CachedImages);
    }

    /// <summary>
    /// The box is 240 by 120 design pixels, for text of size 40. Tags must not count towards the
    /// width, a long line shrinks unless it may wrap, a single long word shrinks even then, as it
    /// has no space to wrap at, and five lines are too tall.
    /// </summary>
    [Theory]
    [InlineData("Play", false, false)]
    [InlineData("<color=#ff0000>Play</color>", false, false)]
    [InlineData("Play it once again", false, true)]
    [InlineData("Play it once again", true, false)]
    [InlineData("Überraschungsgeschenk", true, true)]
    [InlineData("1\n2\n3\n4\n5", false, true)]
    public void Text_shrinks_only_when_it_must_and_stays_in_its_box(string text, bool wrap, bool shrinks)
    {
        var box = Rect.Around(Vector2.Zero, new Vector2(240, 120));
        var shrunk = false;
        renderer.TextShrunk += (_, _) => shrunk = true;

        Frame(() => renderer.DrawText(new TextBlock(text, new TextStyle(40, Color.White) { Wrap = wrap }, box.Size), Matrix3x2.Identity, Color.White));

        var viewport = Viewport.Fit(screen.Width, screen.Height);
        // The ground is black, and a test of red alone finds the white text and the red one. An
        // index becomes the middle of its pixel: 1000, on a screen 640 wide, is column 360 of row
        // 1, so (360.5, 1.5).
        var inked = screen.Pixels.Index().Where(pixel => pixel.Item.Red > 128).Select(pixel => new Vector2(pixel.Index % screen.Width + 0.5f, pixel.Index / screen.Width + 0.5f)).ToList();
        Assert.Equal(shrinks, shrunk);
        // Assert.All passes on an empty list, so a text that drew nothing has to fail here.
        Assert.NotEmpty(inked);
        Assert.All(inked, pixel => Assert.True(box.Contains(viewport.ToScreen(pixel))));
    }

    [Theory]
    [InlineData(640, 400, 0, 0, 1, 16)]
    [InlineData(1280, 720, 10.3f, -20.6f, 1, 16)]
    [InlineData(1280, 720, 10.3f, -20.6f, 1.1f, 16)]
    [InlineData(1280, 720, 0, 0, 1.7f, 32)]
    public void A_count_still_or_swelling_looks_as_its_text_does_and_a_new_value_of_any_length_allocates_nothing(int width, int height, float x, float y, float swell, int largestDifference)
    {
        var style = new TextStyle(26, Color.White) { Heavy = true, Outline = 3, OutlineColor = new Color(0.4f, 0.1f, 0.2f), Drop = 2, BottomColor = Yellow };
        var (box, place) = (new Vector2(172, 34), Matrix3x2.CreateScale(swell) * Matrix3x2.CreateTranslation(x, y));
        using var asText = new SKBitmap(width, height);
        using var asCount = new SKBitmap(width, height);
        void Draw(SKBitmap screen, Action<string> draw)
        {
            using var target = new SKCanvas(screen);
            renderer.DrawFrame(target, width, height, () => draw("103,260"));
        }

        // Text, style, box and place are the same for both ways of drawing, so what differs comes
        // from DrawNumber laying a count's characters side by side, where DrawText paints the
        // whole text.
        Draw(asText, text => renderer.DrawText(new TextBlock(text, style, box), place, Color.White));
        Draw(asCount, text => renderer.DrawNumber(text, style, box, place, Color.White));
        // A pixel counts by its worst channel, so that a fault in one colour is not hidden by the
        // others.
        var differences = asText.Pixels.Zip(asCount.Pixels, (a, b) => Math.Max(Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)), Math.Max(Math.Abs(a.Blue - b.Blue), Math.Abs(a.Alpha - b.Alpha)))).ToList();
        // Two blank pictures would match as well, so the count must first be seen to have drawn
        // something bright.
        Assert.Contains(asCount.Pixels, pixel => pixel.Red > 200);

        // Where the outlines of two neighbours share a pixel, two layers cover it a little otherwise than one outline of
        // both, and a little more so once the layers are resampled apart.
        Assert.InRange(differences.Max(), 0, largestDifference);

        // Counting up past a hundred thousand, as a score does, into a longer count than any drawn before.
        var (digits, count) = (new char[8], 99_990);
        // The digits go into an array made beforehand, as a string for each value would be weighed
        // along with the renderer. Its eight characters are enough for 100,031, the last value
        // drawn; a failed TryFormat would give an empty span.
        var countUp = () =>
        {
            count++;
            var written = count.TryFormat(digits, out var length, "#,0", System.Globalization.CultureInfo.InvariantCulture) ? length : 0;
            renderer.DrawNumber(digits.AsSpan(0, written), style, box, place, Color.White);
        };
        // This frame draws 99,991 outside the weighing. The ninth weighed frame reaches 100,000,
        // and with it a seventh character.
        Frame(countUp);
        Assert.Equal(0, ThreadAllocation.During(() =>
        {
            for (var frame = 0; frame < 40; frame++)
                Frame(countUp);
        }));
    }

    [Fact]
    public void A_counter_that_swells_at_each_value_paints_nothing_for_a_later_value_however_long_it_rests()
    {
        var style = new TextStyle(34, Color.White) { Heavy = true };
        var box = new Vector2(92, 48);
        var (swelled, still) = (Matrix3x2.CreateScale(1.7f), Matrix3x2.Identity);
        // The swelled 1 is painted with this 12, and it is what the 11 needs after the rest. In
        // the 600 frames between, the count is drawn at its plain size only, so the swelled digits
        // have to stay in memory without being drawn.
        Frame(() => renderer.DrawNumber("12", style, box, swelled, Color.White));
        for (var frame = 0; frame < 600; frame++)
            Frame(() => renderer.DrawNumber("12", style, box, still, Color.White));

        var swellAgain = () => renderer.DrawNumber("11", style, box, swelled, Color.White);
        Assert.Equal(0, ThreadAllocation.During(() => Frame(swellAgain)));
    }

    [Fact]
    public void A_recurring_text_painted_ahead_or_shown_once_is_drawn_after_a_long_rest_with_nothing_painted_and_another_text_is_painted_again()
    {
        var style = new TextStyle(30, Color.White) { Heavy = true, Outline = 3, Drop = 2 };
        var box = new Vector2(150, 48);
        var (ahead, shown, plain) = (new TextBlock("60", style, box) { Recurs = true }, new TextBlock("120", style, box) { Recurs = true }, new TextBlock("180", style, box));

        // The renderer paints ahead for the screen that it has drawn.
        Frame(() => { });
        // This text is painted but not drawn until it is weighed, so only this call can have made
        // it ready.
        renderer.Prepare(ahead, 1);
        Frame(() =>
        {
            renderer.DrawText(shown, Matrix3x2.Identity, Color.White);
            renderer.DrawText(plain, Matrix3x2.Identity, Color.White);
        });
        for (var frame = 0; frame < 600; frame++)
            Frame(() => { });

        long BytesToDraw(TextBlock text)
        {
            var draw = () => renderer.DrawText(text, Matrix3x2.Identity, Color.White);
            return ThreadAllocation.During(() => Frame(draw));
        }

        Assert.Equal((0, 0), (BytesToDraw(ahead), BytesToDraw(shown)));
        // The plain text costs bytes after the same rest, which proves that 600 frames are long
        // enough for a text to be dropped, and that the zeros above are owed to Recurs.
        Assert.True(BytesToDraw(plain) > 0);
    }

    [Fact]
    public void Fading_counts_of_different_values_side_by_side_allocate_nothing_once_each_has_been_drawn()
    {
        var style = new TextStyle(28, Color.White) { Heavy = true, Outline = 2 };
        var (box, faded) = (new Vector2(120, 40), new Color(1, 1, 1, 0.5f));
        var draw = () =>
        {
            // The span of constant strings needs no array on the heap, which would otherwise be
            // weighed at each frame.
            foreach (var score in (ReadOnlySpan<string>)["60", "120", "180"])
                renderer.DrawNumber(score, style, box, Matrix3x2.Identity, faded);
        };

        // Two frames, in which each value is painted as a text and settles in the renderer's stores.
        Frame(draw);
        Frame(draw);

        Assert.Equal(0, ThreadAllocation.During(() =>
        {
            for (var frame = 0; frame < 10; frame++)
                Frame(draw);
        }));
    }

    [Fact]
    public void A_fading_count_looks_as_its_faded_text_does_and_a_value_never_drawn_before_paints_nothing()
    {
        var style = new TextStyle(28, Color.White) { Heavy = true, Outline = 2, OutlineColor = new Color(0.4f, 0.1f, 0.2f), Drop = 2 };
        var (box, faded, place) = (new Vector2(120, 40), new Color(1, 1, 1, 0.4f), Matrix3x2.CreateTranslation(10.3f, -20.6f));
        using var asText = new SKBitmap(640, 400);
        using var asCount = new SKBitmap(640, 400);
        void Draw(SKBitmap screen, Action draw)
        {
            using var target = new SKCanvas(screen);
            renderer.DrawFrame(target, screen.Width, screen.Height, draw);
        }

        Draw(asText, () => renderer.DrawText(new TextBlock("1,180", style, box), place, faded));
        Draw(asCount, () => renderer.DrawNumber("1,180", style, box, place, faded));

        // Laid over each other at full strength and faded whole, the layers show no seams where neighbours meet.
        var differences = asText.Pixels.Zip(asCount.Pixels, (a, b) => Math.Max(Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)), Math.Abs(a.Blue - b.Blue)));
        // White at an alpha of 0.4 over black comes to about 102, so a limit of 80 tells a drawn
        // count from a blank screen.
        Assert.Contains(asCount.Pixels, pixel => pixel.Red > 80);
        Assert.InRange(differences.Max(), 0, 8);

        var value = 1_180;
        // The digits lie on the stack, and the value rises by 60 at each frame. The frame before
        // the weighing draws 1,240, and the first weighed one 1,300, whose 3 was in neither value
        // before it: a digit that is new to the screen must cost nothing either.
        var scoreFades = () =>
        {
            Span<char> digits = stackalloc char[8];
            value += 60;
            renderer.DrawNumber(digits[..(value.TryFormat(digits, out var length, "#,0", System.Globalization.CultureInfo.InvariantCulture) ? length : 0)], style, box, place, faded);
        };
        Frame(scoreFades);
        Assert.Equal(0, ThreadAllocation.During(() =>
        {
            for (var frame = 0; frame < 20; frame++)
                Frame(scoreFades);
        }));
    }

    /// <summary>
    /// Steady here means the same kinds of drawing, not the same picture: the angle, the tint and
    /// the line's points change at each frame, so a store that went by such values would miss and
    /// show up as allocated bytes.
    /// </summary>
    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        var sprite = WhiteWithCyanTopLeft(40, new Insets(8));
        var label = new TextBlock("Moves", new TextStyle(24, Color.White) { Outline = 2, BottomColor = Yellow }, new Vector2(100, 40));
        var shape = new Shape([[new(0, 0), new(50, 0), new(0, 50)]]);
        var time = 0f;
        var draw = () =>
        {
            // After the 80 frames this is near 0.8, so the red of the tint, which is taken from
            // it, stays within 0 to 1.
            time += 0.01f;
            var (turn, tint) = (Matrix3x2.CreateRotation(time), new Color(time, 0.5f, 1, 0.5f));
            renderer.Prepare(sprite.Texture);
            renderer.PushClip(turn, new Vector2(300), 10);
            renderer.PushClip(shape, turn);
            renderer.DrawSprite(sprite, turn, new Vector2(60), tint, Blend.Add);
            renderer.DrawSprite(sprite, turn, new Vector2(60), Color.White, Blend.Normal);
            renderer.DrawText(label, turn, tint);
            renderer.DrawNumber("1,234", label.Style, label.Box, turn, tint);
            renderer.DrawRectangle(turn, new Vector2(30), 4, tint);
            renderer.DrawShape(shape, turn, tint, 3, 2);
            renderer.DrawLine([new(0, 0), new(time, 9), new(20, time)], turn, tint, 3, Blend.Add);
            renderer.PopClip();
            renderer.PopClip();
        };
        // Forty frames come first, so that images and buffers made once are there before the
        // weighing begins.
        for (var frame = 0; frame < 40; frame++)
            Frame(draw);

        Assert.Equal(0, ThreadAllocation.During(() =>
        {
            for (var frame = 0; frame < 40; frame++)
                Frame(draw);
        }));
    }

    private void Frame(Action draw) => renderer.DrawFrame(canvas, screen.Width, screen.Height, draw);

    private SKColor At(float x, float y)
    {
        // The point (-25, 25) becomes 320 - 12.5 across and 200 - 12.5 down, and the casts drop
        // the fractions: pixel (307, 187). Tests therefore read well inside an area of one colour,
        // not at its edge.
        var pixel = Vector2.Transform(new Vector2(x, y), Viewport.Fit(screen.Width, screen.Height).ToPixels);
        return screen.GetPixel((int)pixel.X, (int)pixel.Y);
    }

    /// <summary>A texture of two 512-pixel squares side by side.</summary>
    private Texture Atlas(SKColor left, SKColor right)
    {
        // PNG loses nothing, so colours can be compared exactly.
        using var picture = new SKBitmap(1024, 512);
        picture.Erase(left, SKRectI.Create(512, 512));
        picture.Erase(right, SKRectI.Create(512, 0, 512, 512));
        using var encoded = picture.Encode(SKEncodedImageFormat.Png, 100);
        var png = encoded.ToArray();
        // The file is encoded once and the same bytes are given at each load, so only the counter
        // tells a second load from the first. A density of 2 makes each 512-pixel square 256
        // design pixels wide.
        return new Texture("atlas", 0, 0, () =>
        {
            Interlocked.Increment(ref loads);
            return png;
        }, density: 2);
    }

    /// <summary>A square picture, of <paramref name="density"/> pixels for each design pixel.</summary>
    private Sprite WhiteWithCyanTopLeft(int side, Insets? slice = null, float density = 1)
    {
        using var picture = new SKBitmap(side, side);
        picture.Erase(SKColors.White);
        // Laid over the white, cyan takes the first half of the columns in the first half of the
        // rows. A mark in one corner is what lets a test see a turn or a mirroring.
        picture.Erase(SKColors.Cyan, SKRectI.Create(side / 2, side / 2));
        using var encoded = picture.Encode(SKEncodedImageFormat.Png, 100);
        var png = encoded.ToArray();
        var texture = new Texture("test", side, side, () =>
        {
            Interlocked.Increment(ref loads);
            return png;
        }, density);
        // The size is in design pixels: a side of 40 at a density of 0.2 gives 40 / 0.2 = 200, so
        // a tiny file can fill a large sprite.
        return new Sprite("test", texture, new Rect(0, 0, side, side), new Vector2(side / density), slice);
    }
}
