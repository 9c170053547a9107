using SkiaSharp;

namespace Ostrevel.Desktop.Tests;

public sealed class PictureDecoderTests
{
    private static readonly SKSamplingOptions Shrinking = new(SKCubicResampler.Mitchell);

    /// <summary>
    /// A picture decoded at a share, band by band, is the whole picture scaled at once, but for where a float's rounding
    /// of a pixel's place tips a channel by one: the bands leave no seam where they meet, at any share and even where
    /// the file is cut short.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1.0)]
    [InlineData(0.625f, 1.0)]
    [InlineData(0.125f, 1.0)]
    [InlineData(0.875f, 1.0)]
    [InlineData(0.5f, 0.6)]
    public async Task A_share_decoded_in_bands_is_the_whole_picture_scaled(float share, double fileKept)
    {
        var png = Speckled(309, 517);
        png = png[..(int)(png.Length * fileKept)];

        using var banded = (await PictureDecoder.DecodeBeside(LentBytes.Of(png), share)).Image!;
        using var whole = SKBitmap.Decode(png) ?? Cut(png);
        using var scaled = new SKBitmap(whole.Info.WithSize(banded.Width, banded.Height));
        Assert.True(whole.ScalePixels(scaled, Shrinking));

        Assert.Equal((scaled.ColorType, SKAlphaType.Premul), (banded.ColorType, banded.AlphaType));
        Assert.InRange(LargestDifference(banded, scaled), 0, 1);
    }

    [Fact]
    public async Task The_whole_share_and_bytes_that_are_no_picture_decode_as_before()
    {
        var png = Speckled(40, 30);

        using var whole = (await PictureDecoder.DecodeBeside(LentBytes.Of(png), 1)).Image!;
        var broken = await PictureDecoder.DecodeBeside(LentBytes.Of([1, 2, 3]), 0.5f);

        Assert.Equal((40, 30), (whole.Width, whole.Height));
        Assert.Equal((true, null), (broken.IsGiven, broken.Image));
    }

    /// <summary>
    /// A header out of its place, after the image data, as a damaged or hostile download may have, would have the row
    /// reader make rows of a billion pixels: the picture decodes as its first header says.
    /// </summary>
    [Fact]
    public async Task A_second_header_after_the_image_data_is_not_read()
    {
        const float share = 0.5f;
        var png = Speckled(40, 30);
        var end = png.Length - 12;
        byte[] header = [0, 0, 0, 13, .. "IHDR"u8, 0x3b, 0x9a, 0xca, 0x00, 0, 0, 0, 1, 8, 6, 0, 0, 0, 0, 0, 0, 0];
        byte[] damaged = [.. png[..end], .. header, .. png[end..]];

        using var decoded = (await PictureDecoder.DecodeBeside(LentBytes.Of(damaged), share)).Image!;

        Assert.Equal(((int)(40 * share), (int)(30 * share)), (decoded.Width, decoded.Height));
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public async Task A_file_read_again_into_a_lent_array_decodes_as_its_bytes_do_without_a_copy_of_them(float share)
    {
        var png = Speckled(309, 517);
        var path = Path.Combine(Path.GetTempPath(), $"lent-{Guid.NewGuid():N}.png");
        File.WriteAllBytes(path, png);
        try
        {
            using var fromBytes = (await PictureDecoder.DecodeBeside(LentBytes.Of(png), share)).Image!;
            using var expected = SKBitmap.FromImage(fromBytes);
            (await PictureDecoder.DecodeBeside(LentBytes.Read(path), share)).Image!.Dispose();

            // Read outside the collected heap, the file's bytes cost it nothing.
            var before = GC.GetAllocatedBytesForCurrentThread();
            var decoding = PictureDecoder.DecodeBeside(LentBytes.Read(path), share);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            using var fromFile = (await decoding).Image!;

            Assert.InRange(allocated, 0, png.Length / 8);
            Assert.Equal(0, LargestDifference(fromFile, expected));
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>Noise over sharp edges and see-through stripes: any row read from the wrong place shows.</summary>
    private static byte[] Speckled(int width, int height)
    {
        var chance = new Random(3);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                bitmap.SetPixel(x, y, new SKColor((byte)chance.Next(256), (byte)(x * 7 ^ y * 3), (byte)(y % 9 < 4 ? 255 : 0), (byte)(y % 5 == 0 ? 40 : 255)));
        }

        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    private static SKBitmap Cut(byte[] png)
    {
        using var codec = SKCodec.Create(new MemoryStream(png))!;
        var bitmap = new SKBitmap(codec.Info.WithAlphaType(SKAlphaType.Premul));
        Assert.Equal(SKCodecResult.IncompleteInput, codec.GetPixels(bitmap.Info, bitmap.GetPixels()));
        return bitmap;
    }

    private static int LargestDifference(SKImage image, SKBitmap expected)
    {
        using var pixels = image.PeekPixels();
        var got = pixels.GetPixelSpan<uint>();
        var wanted = expected.GetPixelSpan();
        var largest = 0;
        for (var i = 0; i < got.Length; i++)
        {
            for (var channel = 0; channel < 4; channel++)
                largest = Math.Max(largest, Math.Abs((int)((got[i] >> (8 * channel)) & 0xff) - wanted[4 * i + channel]));
        }

        return largest;
    }
}
