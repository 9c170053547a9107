using Ostrevel.Check;

namespace Ostrevel.Tests;

public sealed class NameAndTextCheckTests
{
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
}
