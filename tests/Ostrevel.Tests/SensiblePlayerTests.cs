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

    private static void GoHome(Machine machine, SensiblePlayer player)
    {
        for (var steps = 0; !player.IsHome; steps++, player.StepHome())
            Assert.True(steps < MostSteps, $"Stuck: {machine.App.Screenful}");
    }
}
