using System.Text.RegularExpressions;

namespace Ostrevel.Check;

/// <summary>Reads the game's code for the sprites, templates, clips and texts that it names, and finds those that the content lacks.</summary>
/// <remarks>It needs a current world, with the content to be checked, and builds the pools in it.</remarks>
public sealed partial class NameCheck
{
    /// <summary>This type only selects the clear text, which is not pooled.</summary>
    private const string NeverSpawned = nameof(SpawnStringEffectType.TextEffectSweetParty);

    private readonly ICollection<string> sprites = [.. World.Current.Ports.Content.Sprites.Keys];
    private readonly ICollection<string> texts = LocalizingStringManager.Instance.dicStringByKey.Keys;
    private readonly Templates items = new Node("Items").Add(new ContentAssistant()).content;
    private readonly (string Kind, Regex Mention, Func<string, bool> Exists)[] kinds;

    public NameCheck()
    {
        GamePools.Build();
        var artFolders = string.Join('|', sprites.Select(key => key.Split('/')[0]).Distinct());
        kinds =
        [
            ("sprite", new($"\"((?:{artFolders})/[^\"]*)\""), HasSprite),
            ("text", TextKey(), key => texts.Any(Pattern(key).IsMatch)),
            ("template", ItemName(), name => items.Names.Any(Pattern(name).IsMatch)),
            Pooled<SpawnStringBlockType>(PoolManager.PoolGameBlocks, SpawnStringBlock.TemplateOf),
            Pooled<SpawnStringEffectType>(PoolManager.PoolGameEffect, SpawnStringEffect.TemplateOf),
            Pooled<SpawnStringGamePlayingType>(PoolManager.PoolGamePlaying, SpawnStringGamePlaying.TemplateOf),
            ("clip", ClipName(), World.Current.Ports.Content.Sounds.Clips.ContainsKey),
        ];
    }

    /// <param name="file">The name under which faults are reported.</param>
    /// <param name="code">The lines of a source file.</param>
    public IEnumerable<Fault> Of(string file, IEnumerable<string> code) =>
        from line in code.Index()
        where !line.Item.TrimStart().StartsWith("//")
        from kind in kinds
        from name in kind.Mention.Matches(line.Item).Select(mention => mention.Groups[1].Value)
        where !kind.Exists(name)
        select new Fault($"{file}, line {line.Index + 1}", $"there is no {kind.Kind} \"{name}\"");

    private static (string, Regex, Func<string, bool>) Pooled<TType>(SpawnPool? pool, Func<TType, string> templateOf)
        where TType : struct, Enum =>
        ("template", new($@"\b{typeof(TType).Name}\.(?!{NeverSpawned})([A-Z]\w*)"), member => Enum.TryParse<TType>(member, out var type) && pool?.Templates.Has(templateOf(type)) == true);

    /// <summary>What is put into a name at run time is unknown here, so anything may stand in its place.</summary>
    private static Regex Pattern(string name) => new($"^{string.Join(".*", Hole().Split(name).Select(Regex.Escape))}$");

    /// <summary>Code may name the start of a key, and add the rest later.</summary>
    private bool HasSprite(string key) => sprites.Any(Pattern(key + "{}").IsMatch);

    // A hole with a string in it is cut off at that string's quote.
    [GeneratedRegex(@"\{[^}]*\}?")]
    private static partial Regex Hole();

    /// <summary>Capitals alone also name options and analytics fields, so a text key is known by its first word or by who is given it.</summary>
    [GeneratedRegex("""(?:(?<!SendAppEvent\()"(?=(?:POPUP|BUTTON|HUD|LOBBY|TITLE|SEASONAL|TUTORIAL(?!_LV))_)|(?<=(?:Kit\.\w+|LangValue|Localised)\(\$?)")([A-Z]+_(?:\w|\{[^}"]*\})+)(?=")""")]
    private static partial Regex TextKey();

    [GeneratedRegex("""\b(?:GetItem|Attach|AddLayer|Place<\w+>)\(\$?"([^"]+)""")]
    private static partial Regex ItemName();

    [GeneratedRegex("""(?:\[SFXIndex\.\w+\] =|\bconst string \w*Music =) "(\w+)""")]
    private static partial Regex ClipName();
}
