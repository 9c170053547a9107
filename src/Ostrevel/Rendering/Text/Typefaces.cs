using System.Globalization;
using System.Text;
using SkiaSharp;
using Topten.RichTextKit;

namespace Ostrevel.Desktop;

/// <summary>The game's typeface, and the system's for the scripts that it lacks. A style's family is the name given here.</summary>
internal sealed class Typefaces(SystemLanguage language) : FontMapper
{
    private const string Bold = "Bold.ttf";
    private const string Heavy = "ExtraBold.ttf";

    private static readonly SKTypeface BoldFace = Embedded(Bold);
    private static readonly SKTypeface HeavyFace = Embedded(Heavy);

    /// <summary>A label with each of the painter's layers: lip, outline and gradient.</summary>
    private static readonly TextStyle Sample = new(24, Color.White) { BottomColor = Color.Black, Outline = 2, Drop = 2 };

    private readonly Dictionary<string, SKTypeface> faces = new() { [Bold] = BoldFace, [Heavy] = HeavyFace };
    private readonly Dictionary<(Rune, string Locale), string?> fallbacks = [];
    private readonly Dictionary<(Rune, bool Heavy), bool> owned = [];
    private readonly Dictionary<(string Family, float Size, Color? Color), Style> styles = [];

    /// <summary>
    /// Reads the typefaces on a worker thread and lays out and paints a line in each, which readies their shaping and
    /// the text code's first run, so that the game's first label does not wait for them. Nothing else may use the
    /// typefaces until the task has ended.
    /// </summary>
    public static Task<TextLayout.Shaping> LoadAsync(SystemLanguage language) => Task.Run(() =>
    {
        var shaping = new TextLayout.Shaping(new Typefaces(language));
        using var painter = new TextPainter(outlineLifetime: 0);
        foreach (var heavy in (bool[])[false, true])
            painter.Paint(TextLayout.Fit(new Engine.TextBlock("Ready 123", Sample with { Heavy = heavy }, Vector2.Zero), shaping), Sample, 1)?.Dispose();
        return shaping;
    });

    public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) => faces[style.FontFamily];

    /// <summary>
    /// The style of a stretch of text in one family and colour, shared by every such stretch. The colour is only
    /// drawn from the text's characters, but keeps two neighbouring stretches in two styles.
    /// </summary>
    public Style StyleOf(string family, float size, Color? color)
    {
        if (!styles.TryGetValue((family, size, color), out var style))
            styles[(family, size, color)] = style = new Style { FontFamily = family, FontSize = size };
        return style;
    }

    /// <summary>Chinese, Japanese and Korean share characters but draw them differently; this tells whose a text is.</summary>
    public string LocaleOf(string text) =>
        text.AsSpan().ContainsAnyInRange('\u3041', '\u30fa') ? "ja"
        : text.AsSpan().ContainsAnyInRange('\uac00', '\ud7a3') ? "ko"
        : language switch
        {
            SystemLanguage.Japanese => "ja",
            SystemLanguage.Korean => "ko",
            SystemLanguage.ChineseTraditional => "zh-TW",
            _ => "zh-CN",
        };

    /// <summary>The family to draw a character in. A mark or a joiner stays with the character before it.</summary>
    public string FamilyOf(Rune character, bool heavy, string locale, string? previous)
    {
        var own = heavy ? Heavy : Bold;
        if (Rune.GetUnicodeCategory(character) is UnicodeCategory.NonSpacingMark or UnicodeCategory.Format or UnicodeCategory.Control)
            return previous ?? own;

        if (Contains(character, heavy))
            return own;
        if (!fallbacks.TryGetValue((character, locale), out var family))
            fallbacks[(character, locale)] = family = FindInSystem(character, locale);
        return family ?? own;
    }

    private bool Contains(Rune character, bool heavy)
    {
        if (!owned.TryGetValue((character, heavy), out var contains))
        {
            using var font = new SKFont(heavy ? HeavyFace : BoldFace);
            owned[(character, heavy)] = contains = font.ContainsGlyph(character.Value);
        }

        return contains;
    }

    private static SKTypeface Embedded(string name) => SKTypeface.FromStream(typeof(Typefaces).Assembly.GetManifestResourceStream(name));

    private string? FindInSystem(Rune character, string locale)
    {
        if (SKFontManager.Default.MatchCharacter("Noto Sans", SKFontStyle.Bold, [locale], character.Value) is not { } face)
            return null;
        faces.TryAdd(face.FamilyName, face);
        return face.FamilyName;
    }
}
