/*
 * Loads an SVG file together with the shared files of its art set, and splits it into sprites. The
 * constructor indexes the elements of all these documents by id; DefinitionsFor later follows
 * references through that index, so that a sprite can be drawn in a document of its own. Inputs
 * follows links to sprites in other sheets, which gives bake jobs their list of files to hash.
 */
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Ostrevel.Bake;

/// <summary>One SVG file: a sprite for each top-level symbol, or a single sprite when it has none.</summary>
public sealed partial class SvgSheet
{
    public const string SpriteScheme = "sprite:";

    private readonly Dictionary<string, XElement> elementsById = [];
    /// <summary>
    /// The sheet's own document comes first; the constructor takes its root from there.
    /// </summary>
    private readonly XElement[] documents;

    public SvgSheet(ArtSet set, string file)
    {
        Set = set;
        File = file;
        Key = Path.ChangeExtension(Path.GetRelativePath(set.Root, file), null).Replace('\\', '/');
        documents = [Load(file), .. set.SharedFilesOf(file).Select(Load)];
        // The first element with an id wins, so the sheet's own definitions take precedence over
        // shared ones.
        foreach (var element in documents.Descendants())
        {
            if ((string?)element.Attribute("id") is { } id)
                elementsById.TryAdd(id, element);
        }

        var root = documents[0];
        var symbols = root.Elements(root.Name.Namespace + "symbol").ToList();
        Sprites = symbols.Count == 0
            ? [new SvgSprite(this, Key, root)]
            : [.. symbols.Select(symbol => new SvgSprite(this, $"{Key}/{(string?)symbol.Attribute("id")}", symbol))];
    }

    public ArtSet Set { get; }

    public string File { get; }

    public string Key { get; }

    public IReadOnlyList<SvgSprite> Sprites { get; }

    /// <summary>Every file whose change can change this sheet's pictures.</summary>
    public IEnumerable<string> Inputs()
    {
        var sheets = new List<SvgSheet> { this };
        // The list grows while it is walked, which reaches sheets linked through other sheets.
        // Except drops those already listed, so sheets that link to each other do not loop
        // forever.
        for (var i = 0; i < sheets.Count; i++)
            sheets.AddRange(sheets[i].ShownSheets().Except(sheets).ToList());
        return sheets.SelectMany(sheet => Set.SharedFilesOf(sheet.File).Prepend(sheet.File)).Distinct();
    }

    /// <summary>What a drawing refers to by id, directly or not, outside itself.</summary>
    public List<XElement> DefinitionsFor(XElement drawing)
    {
        var needed = new List<XElement> { drawing };
        // Targets are scanned in turn, so a fill that names a gradient which names another
        // gradient brings in both.
        for (var i = 0; i < needed.Count; i++)
        {
            foreach (var id in ReferencedIds(needed[i]))
            {
                var target = elementsById.GetValueOrDefault(id) ?? throw new InvalidDataException($"{File} refers to \"#{id}\", which is not defined.");
                if (!needed.Contains(target))
                    needed.Add(target);
            }
        }

        // The drawing itself is skipped, and so is whatever lies inside it or inside another
        // needed element, because copying the ancestor brings it along and a second copy would
        // duplicate its id.
        return [.. needed.Skip(1).Where(element => !element.Ancestors().Any(needed.Contains))];
    }

    /// <summary>The href attributes in a drawing that name another sprite.</summary>
    public static IEnumerable<XAttribute> SpriteLinks(XElement drawing) =>
        drawing.Descendants().Attributes().Where(link => link.Name.LocalName == "href" && link.Value.StartsWith(SpriteScheme));

    private IEnumerable<SvgSheet> ShownSheets() =>
        documents.SelectMany(SpriteLinks).Select(link => Set.Sprite(link.Value[SpriteScheme.Length..]).Sheet);

    private static IEnumerable<string> ReferencedIds(XElement drawing) =>
        drawing.DescendantsAndSelf().Attributes().SelectMany(attribute =>
            attribute.Name.LocalName == "href" && attribute.Value.StartsWith('#')
                ? [attribute.Value[1..]]
                : UrlReference().Matches(attribute.Value).Select(match => match.Groups[1].Value));

    private static XElement Load(string file)
    {
        try
        {
            return XElement.Load(file);
        }
        catch (XmlException fault)
        {
            // Baker reports InvalidDataException as a build error, so malformed XML is rethrown as
            // one, with the file's name.
            throw new InvalidDataException($"{file}: {fault.Message}");
        }
    }

    [GeneratedRegex(@"url\(#([^)]+)\)")]
    private static partial Regex UrlReference();
}
