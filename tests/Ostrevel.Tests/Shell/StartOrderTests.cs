using System.Collections.Concurrent;

namespace Ostrevel.Tests;

public sealed class StartOrderTests
{
    /// <summary>
    /// Waiting for the title's own pictures was most of its first frame: the start sets every one of them decoding
    /// before the title is made, and nothing that the title does not show.
    /// </summary>
    [Fact]
    public void The_start_sets_the_titles_pictures_decoding_before_the_title_is_made()
    {
        var renderer = new PreparedTextures();
        using var app = new TestApp(new Ports { Renderer = renderer }.WithBuiltInServer());

        Boot.Game();
        var atBoot = renderer.Take();
        app.Step();
        app.World.Render();
        var firstFrame = renderer.Take();

        var art = app.World.Find<MainCharSpawn>()!.Node.Parent!;
        Assert.Equal(art.GetAllInChildren<SpriteRenderer>().Select(picture => picture.Sprite!.Texture).ToHashSet(), atBoot);
        Assert.Subset(firstFrame, atBoot);
    }

    /// <summary>
    /// Loading the save model and the tables that it reads was a fifth of the way to the title's first frame, which
    /// shows none of it: the model comes in the frame after, and the saved sound switches hold from the first, as the
    /// title's music begins there.
    /// </summary>
    [Fact]
    public void The_save_model_loads_after_the_titles_first_frame_and_its_sound_switches_before_it()
    {
        using var app = new TestApp();
        SaveKeys.Music.Set(false);

        Boot.Game();
        app.Step();
        Assert.Null(PlayerDataManager.Existing);
        Assert.Equal(0, SoundManager.MusicVolume);

        app.Step();
        Assert.Equal((false, 0f), (PlayerDataManager.Existing?.IsOnSoundBGM, SoundManager.MusicVolume));
    }

    /// <summary>The app events' client is made after the title's first frame; a progress sent before it would be dropped.</summary>
    [Fact]
    public void The_title_reports_its_first_progress_once_the_app_events_client_is_made()
    {
        var events = new ConcurrentQueue<string>();
        var ports = new Ports().WithBuiltInServer(out var server);
        server.Answered += (request, _) =>
        {
            if (request.Path == "/index.php")
                events.Enqueue(request.Body);
        };
        using var app = new TestApp(ports);

        app.BootToTitle();

        Assert.Contains(events, body => body.Contains("\"event_name\":\"user_engagement\""));
        Assert.Contains(events, body => body.Contains("\"event_name\":\"progress\",\"event_params\":{\"step\":0}"));
    }

    /// <summary>
    /// The built-in server's opening took cores from the title's first frame: it begins on a worker once that frame is
    /// drawn, and the title's first ask, in the next frame, waits for it and has its answer in that frame.
    /// </summary>
    [Fact]
    public void The_built_in_server_opens_after_the_titles_first_frame_and_answers_its_first_ask_in_the_next()
    {
        var (openedOn, answered) = (-1, new ConcurrentQueue<string>());
        var ports = new Ports();
        var opening = new ServerOpening(() =>
        {
            openedOn = Environment.CurrentManagedThreadId;
            // Slow enough that the ask comes while the worker is still at it.
            Thread.Sleep(TimeSpan.FromMilliseconds(200));
            var server = new GameServer(new ServerOptions { Clock = ports.Clock });
            server.Answered += (request, _) => answered.Enqueue(request.Path);
            return server;
        });
        using var app = new TestApp(ports with { Http = new HttpClient(new BuiltInServer(opening)), AfterFirstFrame = opening.Begin });

        Boot.Game();
        app.Step();
        Assert.Equal(-1, openedOn);

        app.World.Render();
        app.Step();
        Assert.NotEqual(Environment.CurrentManagedThreadId, openedOn);
        Assert.Contains(answered, path => path.EndsWith("/spec/get_spec_data_version", StringComparison.Ordinal));
    }

    private sealed class PreparedTextures : NullRenderer
    {
        private readonly HashSet<Texture> prepared = [];

        public HashSet<Texture> Take()
        {
            HashSet<Texture> taken = [.. prepared];
            prepared.Clear();
            return taken;
        }

        public override void Prepare(Texture texture) => prepared.Add(texture);
    }

    /// <summary>
    /// The title's rehearsal runs beside the game's own start, on another thread: it plays the whole picture, with its
    /// figures, its particles and its animations, cleanly in a world of its own, and leaves the game's world as it was,
    /// which goes on to make the title as it would without it.
    /// </summary>
    [Fact]
    public void The_titles_rehearsal_plays_in_a_world_of_its_own_and_leaves_the_games_as_it_was()
    {
        using var app = new TestApp();
        var roots = app.World.Roots.ToList();
        Exception? failure = null;

        var rehearsal = new Thread(() => failure = Record.Exception(TitleRehearsal.Run));
        rehearsal.Start();
        rehearsal.Join();

        Assert.Null(failure);
        Assert.Same(app.World, World.Current);
        Assert.Equal(roots, app.World.Roots);
        Boot.Game();
        app.Step();
        Assert.IsType<SceneTitle>(SceneControlManager.Instance.CurrentScene);
        Assert.NotNull(app.World.Find<MainCharSpawn>());
    }
}
