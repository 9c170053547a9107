/*
 * Flattens an episode's texts into one dictionary per language, keyed by a readable place, and
 * passes each with its English counterpart to TextCheck. Of loops over the languages of Rows, and
 * TextsIn picks the matching readers from the three tables. The shared keys pair a translation
 * with its English and also name the place of a text.
 */
namespace Ostrevel.Check;

/// <summary>
/// Holds an episode's texts against its English, language by language: its row and its dialogs in the eight languages
/// of a story, and its objects' names in the four of a scenery row.
/// </summary>
public static class EpisodeTextCheck
{
    private static readonly Dictionary<string, Func<PacketDataSpecEpisode, (string Title, string City, string Description)>> Rows = new()
    {
        ["en"] = row => (row.title, row.city, row.description),
        ["ko"] = row => (row.title_ko, row.city_ko, row.desc_ko),
        ["ja"] = row => (row.title_ja, row.city_ja, row.desc_ja),
        ["de"] = row => (row.title_de, row.city_de, row.desc_de),
        ["es"] = row => (row.title_es, row.city_es, row.desc_es),
        ["it"] = row => (row.title_it, row.city_it, row.desc_it),
        ["pt"] = row => (row.title_pt, row.city_pt, row.desc_pt),
        ["fr"] = row => (row.title_fr, row.city_fr, row.desc_fr),
    };

    /// <summary>
    /// Needs every language that Rows has, as TextsIn indexes it directly and a missing one would
    /// throw.
    /// </summary>
    private static readonly Dictionary<string, Func<PacketDataSpecDialog, string>> Lines = new()
    {
        ["en"] = line => line.en,
        ["ko"] = line => line.ko,
        ["ja"] = line => line.ja,
        ["de"] = line => line.de,
        ["es"] = line => line.es,
        ["it"] = line => line.it,
        ["pt"] = line => line.pt,
        ["fr"] = line => line.fr,
    };

    /// <summary>
    /// May have fewer languages than Rows: TextsIn leaves out the object names for a language not
    /// listed here.
    /// </summary>
    private static readonly Dictionary<string, Func<EpisodeObjectData, string>> Names = new()
    {
        ["en"] = row => row.en,
        ["ko"] = row => row.ko,
        ["ja"] = row => row.ja,
        ["de"] = row => row.de,
    };

    /// <param name="folder">The name under which faults are reported.</param>
    public static IEnumerable<Fault> Of(string folder, PacketDataSpecEpisode episode, IReadOnlyList<PacketDataSpecDialog> dialogs, IEnumerable<EpisodeObjectData> objects)
    {
        // Built at once, while the other languages are read only as the result is enumerated. The
        // objects are walked again for each language that names them, so they must allow repeated
        // enumeration.
        var english = TextsIn("en", episode, dialogs, objects);
        return from language in Rows.Keys
               let texts = TextsIn(language, episode, dialogs, objects)
               from fault in TextCheck.Of($"{folder}, {language}", english.Where(text => texts.ContainsKey(text.Key)).ToDictionary(), texts)
               select fault;
    }

    private static Dictionary<string, string> TextsIn(string language, PacketDataSpecEpisode episode, IReadOnlyList<PacketDataSpecDialog> dialogs, IEnumerable<EpisodeObjectData> objects)
    {
        var (title, city, description) = Rows[language](episode);
        var texts = new Dictionary<string, string> { ["title"] = title, ["city"] = city, ["description"] = description };
        foreach (var (number, line) in dialogs.Index())
            texts[$"dialog line {number + 1}, at object {line.object_idx}"] = Lines[language](line);
        if (Names.TryGetValue(language, out var name))
        {
            foreach (var row in objects)
                texts[$"object {row.index}"] = name(row);
        }

        return texts;
    }
}
