/*
 * Exercises the data behind the game: encrypted table files with their shipped copies, the options
 * and episodes in ServerDataTable, localised texts, the balancing sheets and the build's version
 * stamps. Tests either start the Installation held in a field or open a WorldDriver of their own,
 * and then reach the tables through static entry points such as LocalDataManager and
 * ServerDataTable.Instance. Those serve whichever world was started last in the test, so a device
 * or world has to be up before they are used. Settings and the device language are put in place
 * before the start that is to see them.
 */
using System.Text;
using Ostrevel.Game.halvorin;

namespace Ostrevel.Tests;

public sealed class TableTests : IDisposable
{
    private readonly Installation device = new();

    /// <summary>
    /// Looked up at each use, because a test may start a device or world more than once and a kept
    /// reference could belong to an earlier one.
    /// </summary>
    private static ServerDataTable Tables => ServerDataTable.Instance;

    public void Dispose() => device.Dispose();

    [Fact]
    public void The_cipher_is_the_one_that_openssl_calls_aes_256_ecb()
    {
        const string Plain = """[{"option_id":"é","option_value":"1"}]""";
        // Plain is 39 bytes in UTF-8, since the é takes two. Padded to three AES blocks it is 48
        // bytes, which gives these 64 Base64 characters.
        const string FromOpenssl = "y0KkOTFAKLOj/ixEg+vTkzGuMYGLfANJTd2m0djhJY4zBCRKTVE2P9dkk+KP2+OB";
        // The 32 ASCII characters make the 256 bits of the key; the nine of "too short" below are
        // refused with an exception.
        device.Settings[SettingNames.CipherKey] = "0123456789abcdefghijklmnopqrstuv";
        device.Start();

        LocalDataManager.SaveFile("Option.txt", Plain);

        Assert.Equal(FromOpenssl, Encoding.ASCII.GetString(device.Ports.Files.Read("table/Option.txt")!));
        Assert.Equal(Plain, LocalDataManager.GetFileContents("Option.txt"));
        Assert.Throws<InvalidDataException>(() => DataEncryption.KeyOf("too short"));
    }

    [Fact]
    public void A_table_file_parsed_ahead_is_read_as_it_is_when_read_and_a_damaged_one_still_gives_way_to_the_shipped_copy()
    {
        const string File = LocalDataManager.FILE_NAME_TABLE_OPTION;
        using var game = new WorldDriver();
        // Read while no cache file stands before the shipped table, so that its length can be
        // compared after the damaged file is given up.
        var shipped = LocalDataManager.Read<PacketDataOption[]>(File)!;
        LocalDataManager.SaveFile(File, """[{"option_id":"MAX_LEVEL","option_value":"1"}]""");
        LocalDataManager.ParseAhead<PacketDataOption[]>(File);
        // Saved after the parse of "1", so the result held from ParseAhead is out of date; the
        // read has to give "2".
        LocalDataManager.SaveFile(File, """[{"option_id":"MAX_LEVEL","option_value":"2"}]""");
        Assert.Equal("2", LocalDataManager.Read<PacketDataOption[]>(File)![0].option_value);

        LocalDataManager.ParseAhead<PacketDataOption[]>(File);
        Assert.Equal("2", LocalDataManager.Read<PacketDataOption[]>(File)![0].option_value);

        // Goes straight to the file port and so past the encryption of SaveFile, leaving bytes
        // that do not decrypt. ParseAhead must not throw on them: the next Read falls back to the
        // shipped rows, deletes the file and logs it.
        game.World.Ports.Files.Write("table/" + File, "damaged"u8.ToArray());
        LocalDataManager.ParseAhead<PacketDataOption[]>(File);
        Assert.Equal(shipped.Length, LocalDataManager.Read<PacketDataOption[]>(File)!.Length);
        Assert.False(game.World.Ports.Files.Exists("table/" + File));
        Assert.Contains(game.Logs, entry => entry.Message.Contains("cannot be read"));
    }

    [Fact]
    public void Every_world_reads_the_one_decrypted_text_of_a_shipped_table_until_a_cache_file_of_its_own_stands_before_it()
    {
        const string File = LocalDataManager.FILE_NAME_TABLE_LEVEL_DATA;
        string ReadInAWorld(string? cached = null)
        {
            // Disposed as the function returns, so each call reads in a fresh world and what two
            // calls share outlives a world.
            using var game = new WorldDriver();
            if (cached is not null)
                LocalDataManager.SaveFile(File, cached);
            return LocalDataManager.GetFileContents(File);
        }

        var shipped = ReadInAWorld();
        Assert.StartsWith("[", shipped);
        // Compares references, not contents: a second decryption would give an equal string but
        // fail here.
        Assert.Same(shipped, ReadInAWorld());
        Assert.Equal("[]", ReadInAWorld(cached: "[]"));
    }

    [Fact]
    public void Options_are_read_by_their_kind_and_a_repeated_one_does_not_spoil_the_table()
    {
        using var game = new WorldDriver();
        LoadOptions("MAX_LEVEL=60", "MAX_LEVEL=70", "MAX_EPISODE=10", "MAX_EPISODE_ANDROID=12", "TUTORIAL_LV_3=9",
            "AD_REWARD_GAME_LEVEL=8", "WINNING_STREAK_EVENT_ON_OFF=true", "DYNAMIC_BALANCING_ON_OFF=1", "UPDATE_ALARM_MIN_VERSION=1.2.3");
        // The first MAX_LEVEL wins and the repeat is logged; the Android value 12 goes before the
        // general 10. TUTORIAL_LV_3 has index 2, as indices count from 0, and an option that was
        // not given reads as 0.
        Assert.Equal((60, 12, 2, 0), (ServerDataTable.MAX_LEVEL, ServerDataTable.MAX_EPISODE, Tables.GetTutorialIndex(9), Tables.InterstitalAdGameClearCount));
        // A switch is on for "1" and not for "true". Version 1.2.3 becomes 1 * 100000 + 2 * 100 +
        // 3 = 100203.
        Assert.Equal((false, true, 100203), (Tables.WinningStreakEventEnabled, Tables.DynamicBalancingOnOff, Tables.StoreUpdateAlarmVersion));
        Assert.Contains(game.Logs, entry => entry.Message.Contains("MAX_LEVEL"));

        // A second load over the first: the missing MAX_LEVEL leaves 60 standing, an Android value
        // of 0 yields to the general 10, "soon" reads as 0, and a version of two parts leaves
        // 100203 as it was.
        LoadOptions("MAX_EPISODE=10", "MAX_EPISODE_ANDROID=0", "AD_REWARD_GAME_LEVEL=soon", "UPDATE_ALARM_MIN_VERSION=2.0");
        Assert.Equal((60, 10, 0, 100203), (ServerDataTable.MAX_LEVEL, ServerDataTable.MAX_EPISODE, Tables.RewardedAdGameLevel, Tables.StoreUpdateAlarmVersion));
    }

    [Theory]
    [InlineData("packages", "http://localhost/ostre-vel/packages")]
    [InlineData("https://cdn.example.com/p", "https://cdn.example.com/p")]
    [InlineData("http://127.0.0.1:81/p", "http://127.0.0.1:81/p")]
    [InlineData("http://cdn.example.com/p", null)]
    [InlineData("//cdn.example.com/p", null)]
    [InlineData("file:///etc", null)]
    public void An_address_from_the_options_is_https_or_on_this_machine(string option, string? address)
    {
        using var game = new WorldDriver();
        // Both options go through the same rule. A bare name is joined to the local server's
        // address, https is taken as it is, and plain http passes for this machine alone. The form
        // with two leading slashes names another host without a scheme, and it gives null like the
        // file scheme.
        LoadOptions($"BUNDLE_PATH={option}", $"FILE_PATH={option}");
        Assert.Equal((address, address), (Tables.EpisodeBundleFilePath, Tables.EpisodeImageFilePath));
    }

    [Fact]
    public void New_normal_episodes_replace_the_old_and_leave_the_event_episodes()
    {
        using var game = new WorldDriver();
        Tables.LoadTableSpecEpisodeData([new() { episode = 1 }, new() { episode = 2 }], [new() { episode = 10001 }]);
        // Null for the event list means no change to it, so 10001 stays, while the normal list is
        // replaced as a whole: 2 goes and 3 comes.
        Tables.LoadTableSpecEpisodeData([new() { episode = 1 }, new() { episode = 3 }], null);
        Assert.Equal([1, 3, 10001], Tables.m_dicTableEpisode.Keys);
    }

    [Theory]
    [InlineData(SystemLanguage.French, 7, "À Lisbonne chez Ana")]
    [InlineData(SystemLanguage.ChineseSimplified, 7, "In Lisbon with Ana and Mira")]
    [InlineData(SystemLanguage.Japanese, 7, "")]
    [InlineData(SystemLanguage.English, 8, "In  with  and Mira")]
    public void A_dialog_line_takes_its_language_and_its_episodes_names(SystemLanguage language, int episode, string text)
    {
        device.Device.Language = language;
        device.Start();
        LocalizingStringManager.Instance.dicStringByKey["MAIN_CHAR_NAME_1"] = "Mira";
        Tables.LoadTableSpecEpisodeData([new() { episode = 7, city = "Lisbon", city_fr = "Lisbonne", client_name = "Ana" }], null);

        // With no Chinese text the line falls back to English, but Japanese gives an empty one.
        // CITY and CLIENT come from the episode asked for, so episode 8, which is not loaded,
        // leaves gaps; MAIN_1 comes from the string table and is filled in either way.
        var line = new PacketDataSpecDialog { en = "In {CITY} with {CLIENT} and {MAIN_1}", fr = "À {CITY} chez {CLIENT}" };

        Assert.Equal(text, line.GetLocalizedText(episode));
    }

    [Theory]
    [InlineData(SystemLanguage.Portuguese, "Sim", "")]
    [InlineData(SystemLanguage.Chinese, "Yes", "key")]
    public void A_sheet_gives_the_column_of_the_language_even_where_it_is_empty(SystemLanguage language, string yes, string other)
    {
        var texts = new Dictionary<string, string>();
        // The second row's key is "en" and its English text is "key", so a reader that takes
        // values for property names would go wrong here. Portuguese has a column and keeps its
        // empty text; Chinese has none in this sheet and takes the English one.
        LangSheet.ReadColumn("""{"dataArray":[{"key":"YES","en":"Yes","pt":"Sim"},{"key":"en","en":"key","pt":""}]}"""u8, language, texts);
        Assert.Equal(new Dictionary<string, string> { ["YES"] = yes, ["en"] = other }, texts);
    }

    [Theory]
    [InlineData(SystemLanguage.French)]
    [InlineData(SystemLanguage.German)]
    public void Texts_read_ahead_in_French_are_those_that_a_manager_made_without_them_reads(SystemLanguage madeIn)
    {
        Dictionary<string, string> Made(bool ahead)
        {
            // Set anew in each call, because the call before left the device in madeIn.
            device.Device.Language = SystemLanguage.French;
            using var game = new WorldDriver(device.Ports);
            if (ahead)
                LocalizingStringManager.ReadTextsAhead();
            // Changed after the reading ahead but before Instance is touched. With German, the
            // French texts held ready must not be used; with French they must equal those read in
            // the usual way.
            device.Device.Language = madeIn;
            return LocalizingStringManager.Instance.dicStringByKey;
        }

        Assert.Equal(Made(ahead: false), Made(ahead: true));
    }

    [Fact]
    public void A_label_with_an_unknown_key_keeps_its_text_and_a_Korean_one_moves_up_once()
    {
        device.Device.Language = SystemLanguage.Korean;
        device.Start();
        var label = Label.Create("designed", Lettering.Body(20), 100, 30);
        // The key is set before the first step, so the component looks it up when the game runs
        // it; finding nothing, it leaves the text alone.
        var localiser = label.Node.Add(new LocalizingText { StringKey = "NO_SUCH_KEY" });
        device.Game.Step();
        Assert.Equal("designed", label.Text);

        localiser.StringKey = "MAIN_CHAR_NAME_1";
        localiser.Refresh();
        Assert.NotEqual("designed", label.Text);
        // The step and the explicit Refresh both gave the component a chance to shift the label,
        // yet it stands one shift of 4 away.
        Assert.Equal(4, label.Node.LocalPosition.Y);
    }

    [Fact]
    public void Balancing_follows_the_run_of_results_and_stops_at_the_sheets_edges()
    {
        device.Start();
        var (success, tries) = (DynamicBalanceSheet.Load(DynamicBalanceSheet.Success), DynamicBalanceSheet.Load(DynamicBalanceSheet.Tries));
        // Column 0 of this sheet is for no failed tries, and adds no moves in any row.
        Assert.All(tries.dataArray, row => Assert.Equal(0, row.array[0]));
        for (var i = 0; i < 14; i++)
            Tables.IncreaseDynamicBalancingTryCount();

        // The 14 tries must survive a new start. Both indices then stop at 10: the column for 14
        // tries and the row for 1000.
        device.Start();
        Assert.Equal((tries.dataArray[10].array[10], 0), (Tables.GetDynamicBalancingIncreaseMoveCount(1000), Tables.GetDynamicBalancingDecreaseMoveCount(1000)));

        for (var wins = 1; wins <= 10; wins++)
        {
            Tables.IncreaseDynamicBalancingWinningStreakCount();
            // The row follows the argument, with the border between rows 2 and 3 lying between 60
            // and 61. The column is wins - 1, as the first win already counts, unlike the tries
            // sheet with its column for zero.
            Assert.Equal(success.dataArray[2].array[wins - 1], Tables.GetDynamicBalancingDecreaseMoveCount(60));
            Assert.Equal(success.dataArray[3].array[wins - 1], Tables.GetDynamicBalancingDecreaseMoveCount(61));
        }

        // Winning has cleared the 14 tries counted before.
        Assert.Equal(0, Tables.DynamicBalancingTryCount);
    }

    [Fact]
    public void The_build_leaves_its_version_and_stamps()
    {
        using var game = new WorldDriver();
        GlobalSetting.LoadConfigData();
        var version = typeof(GlobalSetting).Assembly.GetName().Version!;

        using var written = System.Text.Json.JsonDocument.Parse(Resources.Text(GlobalSetting.ConfigResource)!);
        Assert.Equal(version.ToString(3), written.RootElement.GetProperty(nameof(ConfigJson.AppVersion)).GetString());
        // The content version has two parts and the code is built from the major number alone, so
        // version 1.0.0 gives "1.0" and 100000.
        Assert.Equal((version.ToString(2), version.Major * 100000), (GlobalSetting.ConfigData.AppContentVersion, GlobalSetting.ConfigData.AppVersionCode));
        // Ends in \z because $ would also accept a line break at the end of a stamp.
        Assert.All([BuildNumber.GetSVNRevision(), BuildNumber.GetJenkinsBuildVersion(), BuildNumber.GetGitLashHash()], stamp => Assert.Matches(@"^\S+\z", stamp));
    }

    /// <summary>
    /// Each pair is split at every "=" and its first two pieces are used, so a value cannot contain
    /// that sign, and a pair without one throws.
    /// </summary>
    private static void LoadOptions(params string[] pairs) =>
        Tables.LoadTableSpecOption([.. pairs.Select(pair => pair.Split('=')).Select(pair => new PacketDataOption { option_id = pair[0], option_value = pair[1] })]);
}
