/*
 * Asks for a level range and a time scale, and begins the data load for a test run. The fields
 * write to Test as they are edited, and the start button checks those values before it stamps the
 * start time, shows the loading display and starts the load.
 */
using System.Globalization;

namespace Ostrevel.Game.Editor;

/// <summary>Takes the range and the speed of a run through many levels, and starts the table check. No scene change leads here.</summary>
public sealed class SceneLevelTestToolStart : SceneClass
{
    private static readonly WorldLocal<Values> Chosen = new(() => new Values());

    public static Values Test => Chosen.Value;

    public static void OnPressTestStart()
    {
        // Written as !(x > 0) so that NaN is refused too. Equal first and last levels are allowed
        // and give a range of one.
        if (Test.TestStartLevel <= 0 || Test.TestEndLevel < Test.TestStartLevel || !(Test.TestTimeScale > 0))
            return;
        Test.TestStartUnixTime = Utils.ConvertToTimestampDouble(Clock.Now);
        UIManager.Instance.ShowLoading();
        GameDataLoadManager.Instance.StartLoadData();
    }

    protected override void OnStart()
    {
        // Only the play count starts over with the scene; range and speed keep what was last
        // entered.
        Test.TestPlayCount = 1;
        // Unreadable text stores 0 in each of the three fields, since TryParse also writes 0 on
        // failure, and the start check then refuses the run. The time scale is shown as a whole
        // number: 2.5 appears as 2 but stays 2.5 until edited.
        Canvas.Create("Level test", CanvasDepth.Scene, Node).With(ToolKit.Panel(240, 170,
            InputRow("First level", Test.TestStartLevel, text => Test.TestStartLevel = ToolKit.Number(text) ?? 0),
            InputRow("Last level", Test.TestEndLevel, text => Test.TestEndLevel = ToolKit.Number(text) ?? 0),
            InputRow("Time scale", (int)Test.TestTimeScale, text => float.TryParse(text, CultureInfo.InvariantCulture, out Test.TestTimeScale)),
            ToolKit.Button("Start", 220, OnPressTestStart, ToolKit.Confirm)));
    }

    private static Node InputRow(string title, int initial, Action<string> store)
    {
        var field = ToolKit.Field(title, 100, store);
        field.Show(initial);
        return ToolKit.Row(ToolKit.Text(title, 114), field);
    }

    /// <summary>What was asked for; it outlives the scene.</summary>
    public sealed class Values
    {
        public int TestStartLevel = 1, TestEndLevel = 100, TestPlayCount = 1;
        public float TestTimeScale = 3;
        public double TestStartUnixTime;
    }
}
