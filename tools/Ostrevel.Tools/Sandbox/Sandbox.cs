/*
 * Builds a canvas with two layers of 81 pulsing sprites, a stream of particles, twenty outlined
 * labels and three input controls. BuildMetered is Build with a FrameMeter added, so the load that
 * it measures is the scene that Build makes. The controls keep what little state they have in
 * closures, and tell of each click, slide and edit through the log.
 */
namespace Ostrevel.Tools;

/// <summary>
/// A scene for trying the window without the game: as busy as the busiest level, with one control of each kind
/// of input. The journeys in .ci/window know where the controls are, and read what they log.
/// </summary>
public static class Sandbox
{
    /// <summary>
    /// Odd, so that a middle cell exists and so that index % 2 alone makes a chequered board: each
    /// row starts on the other shade from the row before.
    /// </summary>
    private const int BoardSide = 9;
    private const float CellSize = 68;
    private const int Labels = 20;

    private static readonly TextStyle Caption = new(22, Color.White) { Heavy = true, Outline = 2, OutlineColor = Color.Hex(0x451178) };

    private static readonly ParticleSettings Sparks = new("Effects/Light/spark")
    {
        Loop = true,
        Rate = 300,
        Lifetime = 1,
        Speed = (60, 320),
        Size = (16, 40),
        Spin = (-180, 180),
        Colors = [Color.Hex(0xffd92b), Color.Hex(0x2ea4ff), Color.Hex(0xf5304f)],
        Blend = Blend.Add,
    };

    /// <summary>The scene with its meter, which logs the frame rate and allocations.</summary>
    public static void BuildMetered() => Build().Having(new FrameMeter());

    /// <summary>
    /// Board is called twice with the same layout, so each piece lies on its cell and pulses in
    /// step with it. The labels run from y 323 down to 323 - 19 * 34 = -323, which centres the
    /// column.
    /// </summary>
    public static Node Build() => Canvas.Create("Sandbox", 1).With(
        [
            Fill.Create(Color.Hex(0x3d2b80)).Filling(),
            .. Board(index => $"Board/Cell/{(index % 2 == 0 ? "light" : "dark")}"),
            .. Board(index => $"Pieces/Plain/{PieceColor.All[index * 7 / 3 % PieceColor.All.Length].Name}"),
            ParticleSystem.Create(Sparks),
            .. Enumerable.Range(0, Labels).Select(row => (Node)Label.Create($"Label {row + 1}", Caption, 200, 32).At(-480, 323 - row * 34)),
            .. Controls(),
        ]);

    private static IEnumerable<Node> Board(Func<int, string> spriteOf) => Enumerable.Range(0, BoardSide * BoardSide).Select(index =>
    {
        // Integer division gives the row and the remainder the column, each less 4. Index 40 lands
        // on (0, 0), and index 0 on (-4, -4), which is (-272, -272) once multiplied by CellSize.
        Node sprite = SpriteRenderer.Create(spriteOf(index)).At(new Vector2(index % BoardSide - BoardSide / 2, index / BoardSide - BoardSide / 2) * CellSize);
        // The time grows with the index, from 0.5 to 1.3, so that the sprites drift out of step
        // and keep changing at different moments.
        sprite.TweenScale(0.85f, 0.5f + index * 0.01f).SetLoops(-1, LoopType.Yoyo);
        return sprite;
    });

    private static Node[] Controls()
    {
        var clicks = 0;
        var button = new Button(() =>
        {
            Log.Info($"Clicked the button: {++clicks}.");
            SoundSFX.Play(SFXIndex.GameClearBGM);
        });

        var slider = new Slider(0, 10) { WholeNumbers = true };
        slider.Changed += value => Log.Info($"Slid to {value}.");

        // Both given to the field and placed under its fill below; it has to be the same label for
        // the typed text to show there.
        var typed = Label.Create("", Caption, 200, 40);
        var field = new InputField(typed);
        field.EditEnded += text => Log.Info($"Typed \"{text}\".");
        // Remembers the last focus, so that "Editing." is logged once on gaining it, even if
        // FocusChanged is raised again while the field still has it.
        var wasEditing = false;
        field.FocusChanged += () =>
        {
            if (field.IsFocused && !wasEditing)
                Log.Info("Editing.");
            wasEditing = field.IsFocused;
        };

        return
        [
            Fill.Create(Color.Hex(0x4cc93a), 8).Sized(40, 40).At(580, 300).Solid().Having(button),
            Fill.Create(Color.Hex(0x2ea4ff), 8).Sized(200, 40).At(500, 0).Solid().Having(slider),
            Fill.Create(Color.Hex(0x7420bd), 8).Sized(200, 40).At(500, -200).Solid().With(typed).Having(field),
        ];
    }
}
