/*
 * Writes settings files into a temporary folder, loads them with DeploymentSettings and checks
 * which values survive and what is complained about. Settings come from the file and from
 * variables that start with OSTREVEL_, and the later tests follow them into the server address,
 * the device, the cipher key and the user's folders. A bad file or value costs a complaint and the
 * game goes on, while a bad server address on the command line or a bad key is refused with a
 * StartupException.
 */
using System.Collections;
using System.Text;

namespace Ostrevel.Desktop.Tests;

public sealed class SettingsTests : IDisposable
{
    private readonly TemporaryFolder folder = new();
    /// <summary>
    /// Gathers the complaints of each load in a test. The test runner makes a new instance for each
    /// case, so the list starts empty.
    /// </summary>
    private readonly List<string> complaints = [];

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_environment_overrides_the_file_however_a_name_is_spelled()
    {
        // The comment, the comma at the end and the null are all accepted, and null counts as
        // unset. SERVER lacks the prefix and is ignored, so no server is found. eventToken,
        // OSTREVEL_EVENT_TOKEN and EventToken are one name.
        var settings = Load(
            """{ "eventToken": "file", "language": "ko", "offline": true, /* unset */ "server": null, }""",
            new Hashtable { ["OSTREVEL_EVENT_TOKEN"] = "environment", ["OSTREVEL_LANGUAGE"] = "", ["SERVER"] = "http://stranger" });

        Assert.Equal("environment", settings["EventToken"]);
        Assert.Null(settings.Server(null));
        Assert.True(new DesktopDevice(settings, null) is { Language: SystemLanguage.Korean, IsNetworkReachable: false });
    }

    [Fact]
    public void The_command_line_overrides_the_server_setting()
    {
        var settings = Load("""{ "server": "https://set.example.com" }""");

        Assert.Equal("set.example.com", settings.Server(null)?.Host);
        Assert.Equal("chosen.example.com", settings.Server("https://chosen.example.com")?.Host);
        // A bad address on the command line is refused, with no return to the one in the file. In
        // "localhost:8080" the part before the colon reads as a scheme, and not as a host.
        Assert.Throws<StartupException>(() => settings.Server("http://chosen.example.com"));
        Assert.Throws<StartupException>(() => settings.Server("localhost:8080"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{ \"language\": \"ko\", \"offl")]
    [InlineData("\u0000\u00ff\u0013garbage")]
    [InlineData("{ \"language\": \"ko\"; \"offline\": true }")]
    [InlineData("[\"language\", \"ko\"]")]
    public void A_damaged_file_gives_the_defaults_and_is_left_as_it_is(string json)
    {
        // The variable must still count when the file does not. It is the only setting left, even
        // where "language" could be read before the damage.
        var settings = Load(json, new Hashtable { ["OSTREVEL_OFFLINE"] = "true" });

        Assert.Contains(folder["settings.json"], Assert.Single(complaints));
        Assert.Equal("true", Assert.Single(settings).Value);
        Assert.Equal(json, File.ReadAllText(folder["settings.json"]));
    }

    [Theory]
    [InlineData("""{ "language": ["ko"], "offline": true }""", "\"language\"")]
    [InlineData("""{ "server": "htt\u00f0s://set.example.com", "offline": true }""", "htt\u00f0s")]
    [InlineData("""{ "Server": 5, "offline": true }""", "\"5\"")]
    [InlineData("""{ "language": 5, "offline": true }""", "\"language\"")]
    [InlineData("""{ "Language": "klingon", "offline": true }""", "klingon")]
    public void A_setting_that_cannot_be_used_is_left_out_and_the_others_are_kept(string json, string named)
    {
        var settings = Load(json);

        Assert.Contains(named, Assert.Single(complaints));
        Assert.Equal([("offline", "true")], settings.Select(setting => (setting.Key, setting.Value)));
        Assert.Null(settings.Server(null));
    }

    [Fact]
    public void A_flag_that_is_neither_true_nor_false_is_named_and_the_game_plays_as_if_it_were_unset()
    {
        // The file and the environment are each wrong, so there are two complaints, the file's
        // first, and neither value is kept.
        var settings = Load("""{ "offline": "maybe" }""", new Hashtable { ["OSTREVEL_OFFLINE"] = "2" });

        Assert.Equal(2, complaints.Count);
        Assert.Contains("\"maybe\"", complaints[0]);
        Assert.Contains("OSTREVEL_OFFLINE", complaints[1]);
        Assert.Empty(settings);
        Assert.True(new DesktopDevice(settings, null).IsNetworkReachable);
    }

    /// <summary>Hand-edited in another encoding: the bytes that are not UTF-8 may stand in a value or in a name.</summary>
    [Theory]
    [InlineData("{ \"offline\": true, \"language\": \"k\u00ffo\" }")]
    [InlineData("{ \"offline\": true, \"langu\u00e9ge\": \"ko\" }")]
    public void A_file_that_is_not_utf8_gives_the_defaults_and_is_left_as_it_is(string latin1)
    {
        // Latin-1 writes each of these characters as one byte. FF never occurs in UTF-8, and E9
        // would need continuation bytes where a "g" follows.
        var bytes = Encoding.Latin1.GetBytes(latin1);
        File.WriteAllBytes(folder["settings.json"], bytes);

        var settings = DeploymentSettings.Load(folder["settings.json"], new Hashtable(), complaints.Add);

        Assert.Empty(settings);
        Assert.Contains(folder["settings.json"], Assert.Single(complaints));
        Assert.Equal(bytes, File.ReadAllBytes(folder["settings.json"]));
    }

    [Theory]
    [InlineData("a folder")]
    [InlineData("a huge file")]
    public void A_folder_or_a_huge_file_as_the_settings_gives_the_defaults_and_is_left_as_it_is(string stranger)
    {
        if (stranger == "a folder")
            Directory.CreateDirectory(folder["settings.json"]);
        else
            File.WriteAllText(folder["settings.json"], $$"""{ "offline": true, "notices": "{{new string('x', DeploymentSettings.MaxFileBytes)}}" }""");

        var settings = DeploymentSettings.Load(folder["settings.json"], new Hashtable(), complaints.Add);

        Assert.Empty(settings);
        Assert.Contains(folder["settings.json"], Assert.Single(complaints));
        Assert.True(Path.Exists(folder["settings.json"]));
    }

    /// <summary>
    /// The region and the encoding are cut off, but Taiwan decides for traditional characters, and
    /// a script such as Hans goes before the region. "fil" must not be taken for the shorter code
    /// that it begins with.
    /// </summary>
    [Theory]
    [InlineData("pt-BR", SystemLanguage.Portuguese)]
    [InlineData("zh_TW.UTF-8", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hans-HK", SystemLanguage.ChineseSimplified)]
    [InlineData("fil", SystemLanguage.Unknown)]
    public void Language_codes_are_read_as_systems_write_them(string code, SystemLanguage language) =>
        Assert.Equal(language, LanguageCodes.Parse(code));

    [Theory]
    [InlineData("too short")]
    [InlineData("not-the-key-that-the-build-used!")]
    public void A_cipher_key_that_cannot_open_the_tables_is_refused_at_start(string key)
    {
        var settings = Load($$"""{ "cipher_key": "{{key}}" }""");

        // No server is named on the command line or in the file, so the refusal can come only from
        // the key.
        var refusal = Assert.Throws<StartupException>(() => ServerConnection.Open(null, settings, UserFolders.Locate(folder["data"], _ => null), _ => { }, out _));

        Assert.Contains("cipher_key", refusal.Message);
    }

    [Fact]
    public void Linux_folders_follow_xdg_and_ignore_relative_paths()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only Linux has these folders.");
        // XDG asks for absolute paths, so the relative state folder gives way to the default below
        // the home folder, as does the config folder, which is unset. Only the ends are compared
        // there, because the home folder differs between machines.
        var environment = new Dictionary<string, string> { ["XDG_DATA_HOME"] = "/data", ["XDG_STATE_HOME"] = "relative" };

        var folders = UserFolders.Locate(null, environment.GetValueOrDefault);

        Assert.Equal("/data/ostrevel", folders.Data);
        Assert.EndsWith("/.local/state/ostrevel", folders.Logs);
        Assert.EndsWith("/.config/ostrevel/settings.json", folders.SettingsFile);
    }

    private IReadOnlyDictionary<string, string> Load(string json, Hashtable? environment = null)
    {
        File.WriteAllText(folder["settings.json"], json);
        return DeploymentSettings.Load(folder["settings.json"], environment ?? [], complaints.Add);
    }
}
