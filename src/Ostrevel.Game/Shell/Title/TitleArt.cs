namespace Ostrevel.Game;

/// <summary>The title's picture: the town square, the game's logo, and Mira and Teo.</summary>
public static class TitleArt
{
    private const float DriftSeconds = 14;

    /// <summary>Clouds by day, bats by night.</summary>
    private static readonly (float X, float Y, float Scale)[] Drifters = [(-470, 210, 0.9f), (-150, 322, 0.6f), (470, 240, 1), (250, 110, 0.7f), (-260, 100, 0.55f)];

    private static readonly AnimationClip LogoEntrance = new AnimationClip(0.8f).Keys("", Channel.Scale, Ease.OutBack, (0, 0.4f), (1, 1)).Keys("", Channel.Alpha, Ease.Linear, (0, 0), (0.3f, 1));
    private static readonly AnimationClip LogoSway = new AnimationClip(5, loop: true).Track("", Channel.Y, 0, 7, 0);

    private static readonly ParticleSettings Glints = new("Effects/Light/spark")
    {
        Rate = 4,
        Loop = true,
        Area = new Vector2(680, 150),
        Lifetime = (0.6f, 1),
        Size = (20, 46),
        Spin = 60,
        FadeIn = 0.4f,
    };

    private const string Logo = "Title/Logo";

    /// <summary>Whether today is in the Halloween season, whose title is the square by night.</summary>
    public static bool IsHalloween => SeasonEventData.CurrentSeasonEvent == SeasonEventType.Halloween;

    public static Node Create(bool halloween) =>
        Kit.Box(Screen.Width, Screen.Height, Kit.Picture(Square(halloween, "sky")))
            .With(Drifters.Select((drifter, i) => Kit.Picture(Square(halloween, "drifter")).At(drifter.X, drifter.Y).Scaled(drifter.Scale).Having(Drift(i, flaps: halloween)).Node))
            .With(
                Kit.Picture(Square(halloween, "town")),
                Figure(1, "happy", x: -440),
                Figure(2, "normal", x: 440),
                Kit.Picture(Logo).At(0, 226).Scaled(0.9f).With(ParticleSystem.Create(Glints)).Having(new Animator().Add("Enter", LogoEntrance, next: "Sway").Add("Sway", LogoSway)));

    /// <summary>
    /// Has the renderer start decoding today's title's pictures before the title is made. Waiting for them is most of
    /// the title's first frame, and on workers they are ready by the time the rest of the start has run.
    /// </summary>
    public static void Prepare(IRenderer renderer)
    {
        var halloween = IsHalloween;
        Sprite[] pictures = [Square(halloween, "sky"), Square(halloween, "drifter"), Square(halloween, "town"), Logo];
        foreach (var texture in pictures.Select(sprite => sprite.Texture).Concat([MainCharFigure.SheetOf(FigureLook.Mira), MainCharFigure.SheetOf(FigureLook.Teo)]))
            renderer.Prepare(texture);
    }

    private static string Square(bool halloween, string part) => $"Title/Square/{(halloween ? "night" : "day")}/{part}";

    private static Node Figure(int charNo, string expression, float x) =>
        new Node("Figure").At(x, -132).Scaled(0.88f).Having(new MainCharSpawn { MainCharNo = charNo, Expression = expression });

    private static Animator Drift(int index, bool flaps)
    {
        const int Wingbeats = 30;
        var clip = new AnimationClip(DriftSeconds + 2 * index, loop: true).Track("", Channel.X, -30, 30, -30);
        if (flaps)
            clip.Track("", Channel.ScaleY, [.. Enumerable.Range(0, 2 * Wingbeats + 1).Select(beat => beat % 2 == 0 ? 1 : 0.5f)]);
        return Animator.Playing(clip);
    }
}
