using Ostrevel.Game.Editor;
using Ostrevel.Monkey;

namespace Ostrevel.Tests;

public class SensiblePlayerTests
{
    private const int MostSteps = 100;

    /// <summary>The editor keeps its window open to ask about unsaved changes; the way home must get past the question.</summary>
    [Fact]
    public void The_way_home_in_the_editor_gets_past_the_question_about_unsaved_changes()
    {
        using var machine = new Machine(seed: 1) { RunsEditor = true };
        var player = new SensiblePlayer(machine, seed: 1);
        machine.Start();
        GoHome(machine, player);

        MapToolManager.Instance.Level.moveCount++;
        machine.App.World.RequestQuit();
        machine.App.Run(0.1f);
        Assert.True(MapToolManager.Instance.unsavedChanges.IsAsking);
        GoHome(machine, player);

        Assert.False(machine.App.World.HasQuit);
    }

    /// <summary>A save of the edited level broke off in an earlier run, so the editor says so as soon as it has loaded.</summary>
    [Fact]
    public void The_way_home_in_the_editor_gets_past_the_word_of_a_save_that_did_not_finish()
    {
        using var machine = new Machine(seed: 1) { RunsEditor = true };
        var sent = new ServerCopy(new PacketGameLevelData { gid = 1, game_mode = (int)GoalTarget.Digging, map_count = 2 }, []);
        machine.Store.Set(SaveKeys.UnfinishedEditorSaves.Name, Json.Write(new Dictionary<int, UnfinishedSave> { [1] = new(ServerCopy.None, sent) }));
        var player = new SensiblePlayer(machine, seed: 1);
        machine.Start();
        machine.App.RunUntil(() => MapToolManager.Instance.topMenu.IsAsking);

        GoHome(machine, player);

        Assert.Equal(GoalTarget.Digging, MapToolManager.Instance.Level.target);
    }

    private static void GoHome(Machine machine, SensiblePlayer player)
    {
        for (var steps = 0; !player.IsHome; steps++, player.StepHome())
            Assert.True(steps < MostSteps, $"Stuck: {machine.App.Screenful}");
    }
}
