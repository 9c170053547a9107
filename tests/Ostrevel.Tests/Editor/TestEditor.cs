using System.Net;
using Ostrevel.Game.Editor;

namespace Ostrevel.Tests;

/// <summary>The level editor on a server of its own, worked as a designer would.</summary>
public sealed class TestEditor : WorldDriver
{
    private TestEditor(Ports ports, GameServer server)
        : base(ports) => Server = server;

    public GameServer Server { get; }

    public MapToolManager Editor => MapToolManager.Instance;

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
        var editor = new TestEditor(new Ports().WithBuiltInServer(out var server), server);
        prepare?.Invoke(server);
        SceneMapTool.Open();
        editor.Step();
        editor.AwaitServer();
        return editor;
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
        if (!Shows("Save with warnings?"))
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

    public override void Dispose()
    {
        base.Dispose();
        Server.Dispose();
    }
}
