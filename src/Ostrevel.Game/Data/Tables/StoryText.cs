/*
 * Picks the column for the device's language and puts names in place of the marks in a text.
 */
namespace Ostrevel.Game;

/// <summary>Turns the language columns of episode and dialog rows into the text that the player reads.</summary>
internal static class StoryText
{
    /// <summary>
    /// The language alone decides, with en for the languages that have no column here; a null in
    /// the chosen column becomes an empty text.
    /// </summary>
    public static string Pick(string? en, string? ko, string? ja, string? de, string? es, string? it, string? pt, string? fr) =>
        World.Current.Ports.Device.Language switch
        {
            SystemLanguage.Korean => ko,
            SystemLanguage.Japanese => ja,
            SystemLanguage.German => de,
            SystemLanguage.Spanish => es,
            SystemLanguage.Italian => it,
            SystemLanguage.Portuguese => pt,
            SystemLanguage.French => fr,
            _ => en,
        } ?? "";

    public static string Fill(string text, PacketDataSpecEpisode episode)
    {
        var strings = LocalizingStringManager.Instance;
        // Each mark includes its closing brace, so {MAIN} does not match inside {MAIN_1}. A null
        // name from the episode just removes its mark.
        return text
            .Replace("{MAIN}", strings.GetLangValue("MAIN_CHAR_COUPLE_NAME"))
            .Replace("{MAIN_1}", strings.GetLangValue("MAIN_CHAR_NAME_1"))
            .Replace("{MAIN_2}", strings.GetLangValue("MAIN_CHAR_NAME_2"))
            .Replace("{CLIENT}", episode.client_name)
            .Replace("{CLIENT_1}", episode.client_1)
            .Replace("{CLIENT_2}", episode.client_2)
            .Replace("{CITY}", episode.GetLocalizedCity());
    }
}
