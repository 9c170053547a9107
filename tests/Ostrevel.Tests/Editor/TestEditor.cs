using System.Net;
using Ostrevel.Game.Editor;

namespace Ostrevel.Tests;

/// <summary>The level editor on a server of its own, worked as a designer would.</summary>
public sealed class TestEditor : WorldDriver
{
    private bool ownsServer;
    private bool isDisposed;

    private TestEditor(Ports ports, GameServer server, bool ownsServer)
        : base(ports) => (Server, this.ownsServer) = (server, ownsServer);

    public GameServer Server { get; }

    /// <summary>This editor's, whose world becomes the current one, as two editors may share a test.</summary>
    public MapToolManager Editor
    {
        get
        {
            World.MakeCurrent();
            return MapToolManager.Instance;
        }
    }

    public HeadlessDevice Device => (HeadlessDevice)World.Ports.Device;

    /// <summary>The edited level as a save would send it.</summary>
    public string Text => TextOf(Editor.Level);

    /// <summary>Opens a blank level that the server does not have yet.</summary>
    public static TestEditor OpenBlank(int gid = 900)
    {
        var editor = Open();
        editor.Editor.topMenu.ChangeLevel(gid);
        return editor;
    }

    public static TestEditor Open(Action<GameServer>? prepare = null)
    {
        var ports = new Ports().WithBuiltInServer(out var server);
        prepare?.Invoke(server);
        return Start(new TestEditor(ports, server, ownsServer: true));
    }

    /// <summary>Another designer's editor on this one's server; or, with this one's store, this one started again.</summary>
    public TestEditor Beside(ISettingsStore? store = null) =>
        Start(new TestEditor(new Ports { Store = store ?? new MemoryStore(), Http = new HttpClient(new BuiltInServer(Server)) }, Server, ownsServer: false));

    /// <summary>Ends this editor between two frames, as a kill does, and starts it again on its store and server.</summary>
    public TestEditor Restart()
    {
        var (store, owns) = (World.Ports.Store, ownsServer);
        ownsServer = false;
        Dispose();
        var again = Beside(store);
        again.ownsServer = owns;
        return again;
    }

    /// <summary>Opens a level as the designer does, and waits until it has been read afresh.</summary>
    public void OpenLevel(int gid)
    {
        Editor.topMenu.ChangeLevel(gid);
        AwaitServer();
        PopupManager.Instance.CloseAllPopup(false);
    }

    public static string TextOf(MapData level) => UnsavedChanges.TextOf(level);

    public void AwaitServer() => RunUntil(() => !UIManager.Instance.IsModalLoading);

    /// <summary>Taps controls by name, one after another.</summary>
    public void Taps(params string[] names) => Array.ForEach(names, Tap);

    public void Paint(params (int X, int Y)[] cells) => Array.ForEach(cells, cell => Tap(Editor.SlotAt(cell.X, cell.Y).objParent));

    public string Cell(int x, int y) => Editor.Map.GetSlotInfoJsonFormat(x, y, Editor.Level.target);

    public void Choose(string list, string option) =>
        World.FindAll<Dropdown>().Where(dropdown => dropdown.Node.Name == list).ToList().ForEach(dropdown => dropdown.Value = dropdown.Options.ToList().IndexOf(option));

    /// <summary>Saves, taking any warnings, and tells whether the editor reported success.</summary>
    public bool Save()
    {
        Editor.SetMessageLog("");
        PopupManager.Instance.CloseAllPopup(false);
        Editor.topMenu.OnPressButtonSave();
        AcceptWarnings();
        AwaitServer();
        return Editor.Message == "MapData Saved";
    }

    /// <summary>Answers a list of warnings before a save, if one is shown, with saving all the same.</summary>
    public void AcceptWarnings()
    {
        Step();
        if (!Shows("Save as a draft?"))
            return;
        Tap("BUTTON_YES");
        RunUntil(() => PopupManager.Instance.CurrentPopup is null);
    }

    /// <summary>Forgets everything, and opens the same level from the server.</summary>
    public void Reload()
    {
        var gid = Editor.Level.gid;
        Editor.topMenu.WaitLoadData();
        AwaitServer();
        Editor.topMenu.ChangeLevel(gid);
        PopupManager.Instance.CloseAllPopup(false);
    }

    /// <summary>Makes the editor's commands answer 500 whenever the condition says so, after carrying them out or instead.</summary>
    public void FailWhen(Func<bool> fails, bool serverActs)
    {
        foreach (var command in new[] { "save_game", "save_map", "load_game", "load_map" })
        {
            var real = Server.Routes.Find(ServerAddress.BasePath + command)!;
            Server.Routes.Command(command, request =>
            {
                var isFailing = fails();
                var answer = !isFailing || serverActs ? real(request) : null;
                return isFailing ? Response.Text("broken", HttpStatusCode.InternalServerError) : answer!;
            });
        }
    }

    /// <summary>
    /// The server refuses the <paramref name="nth"/> command of this name from now on and does not carry it out, as
    /// when the editor was killed while sending it, which <see cref="Restart"/> does once the result holds.
    /// </summary>
    public Func<bool> CutOffAt(string command, int nth)
    {
        var (real, count) = (Server.Routes.Find(ServerAddress.BasePath + command)!, 0);
        Server.Routes.Command(command, request => Interlocked.Increment(ref count) == nth ? Response.Text("gone", HttpStatusCode.ServiceUnavailable) : real(request));
        return () => Volatile.Read(ref count) >= nth;
    }

    public override void Dispose()
    {
        if (isDisposed)
            return;
        isDisposed = true;
        base.Dispose();
        if (ownsServer)
            Server.Dispose();
    }

    private static TestEditor Start(TestEditor editor)
    {
        SceneMapTool.Open();
        editor.Step();
        editor.AwaitServer();
        return editor;
    }
}
