/*
 * Turns one drawing of a sheet into a bitmap. Render builds a standalone SVG document around the
 * drawing, with the definitions it needs, its own copies of filters and its linked sprites
 * embedded as PNG data, then rasterises that. Image does this once at the sprite's own Scale and
 * keeps the result, while Render makes a new picture at each call.
 */
using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Ostrevel.Bake;

/// <summary>One picture of a sheet, and its rendering.</summary>
public sealed class SvgSprite
{
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    /// <summary>
    /// These place or identify the drawing in its sheet; Document sets its own frame, so StyleOf
    /// leaves them out.
    /// </summary>
    private static readonly string[] FrameAttributes = ["id", "viewBox", "width", "height", "x", "y", "overflow"];

    private readonly XElement drawing;
    private readonly Lazy<SKImage> image;

    public SvgSprite(SvgSheet sheet, string key, XElement drawing)
    {
        Sheet = sheet;
        Key = key;
        this.drawing = drawing;
        Box = Numbers("viewBox") is [var x, var y, var width, var height]
            ? SKRect.Create(x, y, width, height)
            : throw new InvalidDataException($"{sheet.File}: \"{key}\" needs a viewBox.");
        Slice = Numbers("data-slice");
        Scale = Numbers("data-scale")?[0] ?? sheet.Set.DefaultScale;
        // Rendering waits for the first use, and parallel users then share the one picture. It
        // belongs to the sprite, so callers must not dispose it.
        image = new Lazy<SKImage>(() => Render(Scale));
    }

    public SvgSheet Sheet { get; }

    public string Key { get; }

    public SKRect Box { get; }

    /// <summary>The borders that do not stretch (left, top, right, bottom), if it is nine-sliced.</summary>
    public float[]? Slice { get; }

    public float Scale { get; }

    public SKImage Image => image.Value;

    public SKImage Render(float scale)
    {
        // Partial pixels round up: a box 33 wide at scale 1.25 gives 41.25, hence 42 pixels. The
        // document's preserveAspectRatio of "none" stretches the drawing over that rounded size,
        // leaving no empty strip.
        var size = new SKImageInfo((int)MathF.Ceiling(Box.Width * scale), (int)MathF.Ceiling(Box.Height * scale), SKColorType.Rgba8888, SKAlphaType.Premul);
        using var svg = new SKSvg();
        svg.FromSvg(Document(size).ToString(SaveOptions.DisableFormatting));
        using var surface = SKSurface.Create(size);
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawPicture(svg.Picture ?? throw new InvalidDataException($"{Sheet.File}: \"{Key}\" cannot be drawn."));
        return surface.Snapshot();
    }

    private XElement Document(SKImageInfo size)
    {
        // LINQ to XML copies nodes that already have a parent, so the edits made to the document
        // below leave the sheet's elements untouched.
        var body = new XElement(Svg + "g", StyleOf(drawing), drawing.Elements());
        var definitions = new XElement(Svg + "defs", Sheet.DefinitionsFor(drawing));
        var document = new XElement(
            Svg + "svg",
            new XAttribute("width", size.Width),
            new XAttribute("height", size.Height),
            new XAttribute("viewBox", FormattableString.Invariant($"{Box.Left} {Box.Top} {Box.Width} {Box.Height}")),
            new XAttribute("preserveAspectRatio", "none"),
            definitions,
            drawing.Parent is { } root ? new XElement(Svg + "g", StyleOf(root), body) : body);
        // This must follow the assembly of the document, as it looks for filters and their uses
        // throughout it.
        SeparateFilters(document, definitions);
        EmbedSprites(document);
        return document;
    }

    /// <summary>The renderer reuses a filter's result between the elements that share it, so each gets a copy.</summary>
    private static void SeparateFilters(XElement document, XElement definitions)
    {
        var filters = document.Descendants(Svg + "filter").DistinctBy(filter => (string?)filter.Attribute("id")).ToDictionary(filter => $"url(#{(string?)filter.Attribute("id")})");
        // The uses are listed before the loop because it adds copies to the tree being searched.
        // The index makes each copy's id unique.
        foreach (var (index, use) in document.Descendants().Attributes("filter").Where(use => filters.ContainsKey(use.Value)).ToList().Index())
        {
            var copy = new XElement(filters[use.Value]);
            copy.SetAttributeValue("id", $"filter-copy-{index}");
            definitions.Add(copy);
            use.Value = $"url(#filter-copy-{index})";
        }
    }

    private void EmbedSprites(XElement document)
    {
        // A linked sprite is embedded at its own Scale, whatever scale is being rendered here. Its
        // Image embeds its own links in turn, so links must not form a cycle.
        foreach (var link in SvgSheet.SpriteLinks(document))
            link.Value = "data:image/png;base64," + Convert.ToBase64String(Sheet.Set.Sprite(link.Value[SvgSheet.SpriteScheme.Length..]).Image.ToPng());
    }

    private static IEnumerable<XAttribute> StyleOf(XElement element) =>
        element.Attributes().Where(attribute => !attribute.IsNamespaceDeclaration && !FrameAttributes.Contains(attribute.Name.LocalName));

    /// <summary>
    /// A symbol without the attribute takes it from its parent, so a value on the root serves all
    /// symbols that lack one. The result is null when neither has it; "0 0, 10 20" gives four
    /// numbers.
    /// </summary>
    private float[]? Numbers(string attribute) =>
        ((string?)drawing.Attribute(attribute) ?? (string?)drawing.Parent?.Attribute(attribute))
            ?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(number => float.Parse(number, CultureInfo.InvariantCulture))
            .ToArray();
}
