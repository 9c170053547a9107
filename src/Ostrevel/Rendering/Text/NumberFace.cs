using SkiaSharp;

namespace Ostrevel.Desktop;

/// <summary>
/// The characters of counts in one style, box and scale, each painted once for each place within a pixel where it
/// stands, what lies under the letters apart from the letters. A count is drawn from these, all that lies under first
/// and then the letters, as its whole text would be painted, so that a new value makes nothing: the first count of a
/// shape (its length and signs) paints every digit in each of its digits' places. The game's typeface does not kern
/// its digits and signs, so each character stands after the advances of those before it.
/// </summary>
internal sealed class NumberFace(TextStyle style, Vector2 box, float scale, TextLayout.Shaping shaping, TextPainter painter, Func<TextImage?, TextImage?> resident) : IDisposable
{
    /// <summary>The longest count drawn from the face; a longer one is drawn as a plain text.</summary>
    public const int LongestNumber = 32;

    /// <summary>The values of fading counts kept at once; past that they are let go together and kept anew.</summary>
    private const int MostPlainTexts = 64;

    private readonly Dictionary<char, Glyph?> glyphs = [];
    private readonly Dictionary<(char Character, float Phase), Layers> painted = [];
    private readonly HashSet<int> shapes = [];
    private readonly Placed[] placed = new Placed[LongestNumber];
    private readonly Dictionary<string, TextBlock> plains = [];

    /// <summary>The painted layers of each character in turn, and where they go in the count's pixels; false when the count must be drawn as a plain text.</summary>
    public bool TryPlace(ReadOnlySpan<char> characters, out ReadOnlySpan<Placed> layers)
    {
        layers = default;
        var width = 0f;
        foreach (var character in characters)
        {
            if (GlyphOf(character) is not { } glyph)
                return false;
            width += glyph.Advance;
        }

        if (characters.Length > LongestNumber || !TextLayout.FitsOneLine(style, box, width))
            return false;

        var left = TextLayout.LeftOf(style, box, width);
        var isNewShape = shapes.Add(ShapeOf(characters));
        for (var i = 0; i < characters.Length; i++)
        {
            var glyph = glyphs[characters[i]]!;
            if (isNewShape && char.IsAsciiDigit(characters[i]))
                PaintDigitsAt(left);
            var (ink, pixel) = LayersAt(characters[i], glyph, left);
            placed[i] = new Placed(ink, pixel);
            left += glyph.Advance;
        }

        layers = placed.AsSpan(0, characters.Length);
        return true;
    }

    /// <summary>
    /// The count as a plain text, for a count that fades. Each value's is kept, looked up by its characters, so that
    /// the scores of a cascade, which fade side by side, each find theirs in every frame.
    /// </summary>
    public TextBlock AsText(ReadOnlySpan<char> characters)
    {
        if (plains.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(characters, out var known))
            return known;
        if (plains.Count == MostPlainTexts)
            plains.Clear();
        var text = new TextBlock(new string(characters), style, box) { Literal = true };
        plains.Add(text.Text, text);
        return text;
    }

    public void Dispose()
    {
        foreach (var (_, (under, letters)) in painted)
        {
            under?.Dispose();
            letters?.Dispose();
        }

        painted.Clear();
    }

    private Glyph? GlyphOf(char character)
    {
        if (glyphs.TryGetValue(character, out var known))
            return known;

        var alone = TextLayout.Fit(new TextBlock(character.ToString(), style with { Align = TextAlign.Center }, box) { Literal = true }, shaping);
        var runs = alone.Runs.ToList();
        var glyph = alone.Size == style.Size && runs is [{ Glyphs.Length: 1, Color: null } run]
            ? new Glyph(run.Typeface, run.Glyphs[0], run.Positions[0].X + run.Offset.X + alone.FirstLineWidth / 2, run.Positions[0].Y + run.Offset.Y, run.Baseline, alone.FirstLineWidth)
            : null;
        return glyphs[character] = glyph;
    }

    /// <summary>Counts of one shape have their digits in the same places, and in the same places within a pixel.</summary>
    private static int ShapeOf(ReadOnlySpan<char> characters)
    {
        var shape = new HashCode();
        foreach (var character in characters)
            shape.Add(char.IsAsciiDigit(character) ? '0' : character);
        return shape.ToHashCode();
    }

    /// <summary>Paints every digit where one stands in a new shape of count, so that the values to come find theirs.</summary>
    private void PaintDigitsAt(float left)
    {
        for (var digit = '0'; digit <= '9'; digit++)
        {
            if (GlyphOf(digit) is { } glyph)
                LayersAt(digit, glyph, left);
        }
    }

    private (Layers Layers, int Pixel) LayersAt(char character, Glyph glyph, float left)
    {
        var x = (left + glyph.Left) * scale;
        var pixel = MathF.Floor(x);
        return (LayersOf(character, glyph, x - pixel), (int)pixel);
    }

    private Layers LayersOf(char character, Glyph glyph, float phase)
    {
        if (!painted.TryGetValue((character, phase), out var layers))
        {
            var position = new SKPoint(phase / scale, glyph.Y);
            painted[(character, phase)] = layers = new Layers(
                style is { Outline: <= 0, Drop: <= 0 } ? null : resident(painter.Paint(glyph.Typeface, glyph.Id, position, glyph.Baseline, style, scale, TextLayers.Under)),
                resident(painter.Paint(glyph.Typeface, glyph.Id, position, glyph.Baseline, style, scale, TextLayers.Letters)));
        }

        return layers;
    }

    /// <summary>A character's painted layers, and how many whole pixels to the right of the count's origin they go.</summary>
    internal readonly record struct Placed(Layers Layers, int Pixels);

    internal readonly record struct Layers(TextImage? Under, TextImage? Letters);

    /// <param name="Left">Where the glyph stands from the start of its advance.</param>
    private sealed record Glyph(SKTypeface Typeface, ushort Id, float Left, float Y, float Baseline, float Advance);
}
