/*
 * Tests three checks of words: NameCheck finds names in code that the content lacks, TextCheck
 * compares a translation with its English, and EpisodeTextCheck does so for an episode with its
 * dialogs and objects. Each test starts from something sound, spoils one thing and looks at the
 * fault that comes back.
 */
using Ostrevel.Check;

namespace Ostrevel.Tests;

public sealed class NameAndTextCheckTests
{
    /// <summary>
    /// Both lines of a row differ only in the name, so nothing but the name can cause the fault.
    /// </summary>
    [Theory]
    [InlineData("""Kit.Picture("Pieces/Plain/red")""", """Kit.Picture("Pieces/Plain/pink")""")]
    [InlineData("""Sprite = $"Obstacles/Crunky/{hits}";""", """Sprite = $"Obstacles/Crunchy/{hits}";""")]
    [InlineData("""Kit.Button("TUTORIAL_BUTTON", Tone.Go)""", """Kit.Button("UNHEARD_OF", Tone.Go)""")]
    [InlineData("""key = $"TUTORIAL_TITLE_{page}";""", """key = $"TUTORIAL_HEADING_{page}";""")]
    [InlineData("""GetItem("Wall")""", """GetItem("Fence")""")]
    [InlineData("Spawn(SpawnStringBlockType.NumberChocolate)", "Spawn(SpawnStringBlockType.CandyBombRed)")]
    [InlineData("""const string Music = "BGM";""", """const string Music = "Silence";""")]
    public void A_name_that_the_content_lacks_is_found_by_its_line(string sound, string faulty)
    {
        using var world = new WorldDriver();

        Assert.Equal("Code.cs, line 2", Assert.Single(new NameCheck().Of("Code.cs", [sound, faulty])).Place);
    }

    /// <summary>
    /// Placeholders may change places, as {1} before {0} does in the first row, but none may be
    /// lost or added. In the last row the text stands under a foreign key, so GREETING itself is
    /// missing.
    /// </summary>
    [Theory]
    [InlineData("GREETING", "{1} Münzen für {0}", null)]
    [InlineData("GREETING", "", "empty")]
    [InlineData("GREETING", "Münzen für {0}", "loses {1}")]
    [InlineData("GREETING", "{1} {COIN} für {0}", "adds {COIN}")]
    [InlineData("GRUSS", "Hallo", "missing")]
    public void A_translation_is_whole_and_keeps_its_placeholders(string key, string text, string? problem)
    {
        var english = new Dictionary<string, string> { ["GREETING"] = "{0} gets {1} coins" };

        var fault = TextCheck.Of("de", english, new Dictionary<string, string> { [key] = text }).FirstOrDefault();

        if (problem is null)
            Assert.Null(fault);
        else
            Assert.Contains(problem, fault?.Problem);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("en, title: the text is empty")]
    [InlineData("de, description: the text is empty")]
    [InlineData("fr, dialog line 2, at object 5: the text loses {CLIENT}")]
    [InlineData("ja, object 3: the text is empty")]
    public void An_episode_is_told_whole_in_each_of_its_languages(string? fault)
    {
        var episode = new PacketDataSpecEpisode { title = "Tea", city = "Kyoto", description = "{CLIENT} waits." };
        // The description needs {CLIENT} in each language because the English one has it; the
        // title and city just hold the language's code.
        foreach (var language in (string[])["ko", "ja", "de", "es", "it", "pt", "fr"])
        {
            foreach (var column in (string[])["title", "city", "desc"])
                typeof(PacketDataSpecEpisode).GetField($"{column}_{language}")!.SetValue(episode, column == "desc" ? "{CLIENT}!" : language);
        }

        PacketDataSpecDialog Line(int at) => new() { object_idx = at, en = "Hi, {CLIENT}", ko = "{CLIENT}", ja = "{CLIENT}", de = "{CLIENT}", es = "{CLIENT}", it = "{CLIENT}", pt = "{CLIENT}", fr = "{CLIENT}" };
        PacketDataSpecDialog[] dialogs = [Line(-2), Line(5)];
        // The lamp has no Spanish, Italian, Portuguese or French, yet the null row expects no
        // fault: objects need fewer languages than dialogs do.
        EpisodeObjectData[] objects = [new() { index = 3, en = "Lamp", ko = "조명", ja = "ランプ", de = "Lampe" }];
        switch (fault?[..fault.IndexOf(',')])
        {
            case "en": episode.title = ""; break;
            case "de": episode.desc_de = ""; break;
            case "fr": dialogs[1].fr = "Salut"; break;
            case "ja": objects[0].ja = ""; break;
        }

        var faults = EpisodeTextCheck.Of("ep", episode, dialogs, objects).Select(each => each.ToString());

        Assert.Equal(fault is null ? [] : [$"ep, {fault}"], faults);
    }
}
