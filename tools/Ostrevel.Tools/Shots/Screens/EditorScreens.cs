using Ostrevel.Game.Editor;

namespace Ostrevel.Tools;

/// <summary>Every tab and panel of the level editor, on a board that is painted as they are visited.</summary>
public sealed class EditorScreens : IScreens
{
    /// <summary>Each picture, and what is done before it: a control is tapped by its name, and "x,y" paints a cell.</summary>
    private static readonly (string Name, string Steps)[] Tour =
    [
        ("cells", "SLOT;0,0;8,0;B1;1,0;2,0;B2;3,0;J;5,0;MK;6,0"),
        ("moving", "Moving;Move 1,1"),
        ("rotation", "Rotation;Turn 7,2;Stars"),
        ("generators", "Stars;Flow;DR;0,5;Lock DR;1,5;G;Drop 2.1;N3H"),
        ("special-generators", "GS;4,8;4,8"),
        ("rails", "Rail;2,4;3,4;3,4;2,4;GateEnter;0,7;Safe;8,7;Tutorial;4,6;5,6;ImgRail;RI1;2,4"),
        ("tunnels", "ImgTunnel;TN2;8,5"),
        ("ribbons", "ImgRibbon;RBN05;4,3;KNOT.2;4,3"),
        ("yarn", "ImgYarn;YARN;6,4;7,4;CBTN.2;7,4"),
        ("pieces", "Pieces;N1;1,7;N5B;2,7;N0W;3,7;E;4,7"),
        ("digging", "Obstacles;O1;1,7;WH;3,5;O2.2;6,7;O8;O8.H2.C1;7,7"),
        ("drinks", "O11;O11.3.H2;7,6"),
        ("number-chocolates", "O13;O13.2;0,3;1,3"),
        ("goals", "Goals;Goal 1;RB;RB12;4,2;Goal 1 auto"),
        ("colours", "Colours"),
        ("odds", "Odds;Goal;Digging;Level"),
    ];

    public void Take(Studio studio)
    {
        studio.NewWorld(studio.Ports.WithBuiltInServer());
        SceneMapTool.Open();
        studio.ShotAfter(1, "editor-start");

        var editor = MapToolManager.Instance;
        editor.MapDataReset();
        foreach (var (name, steps) in Tour)
        {
            foreach (var step in steps.Split(';'))
            {
                if (step is [>= '0' and <= '8' and var x, ',', var y])
                    studio.Driver.Tap(editor.SlotAt(x - '0', y - '0').objParent);
                else
                    studio.Driver.Tap(step);
            }

            studio.ShotAfter(0.1f, $"editor-{name}");
        }

        // The tour leaves its edits unsaved, and so the window's close asks about them.
        studio.Driver.World.RequestQuit();
        studio.ShotAfter(0.1f, "editor-unsaved-changes");
    }
}
