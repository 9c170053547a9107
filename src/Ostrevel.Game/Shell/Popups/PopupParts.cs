namespace Ostrevel.Game;

/// <summary>Widgets and motions that several popups share.</summary>
public static class PopupParts
{
    /// <summary>Draws the eye to the button that goes on.</summary>
    public static readonly AnimationClip Beckoning = new AnimationClip(1.3f, loop: true).Track("", Channel.Scale, 1, 1.06f, 1);

    public static readonly AnimationClip Floating = new AnimationClip(2.6f, loop: true)
        .Track("", Channel.Y, -4, 4, -4)
        .Track("", Channel.Rotation, 0, 2.5f, 0, -2.5f, 0);

    public static readonly AnimationClip PopIn = new AnimationClip(0.35f).Keys("", Channel.Scale, Ease.OutBack, (0, 0), (1, 1));

    private const float FigureY = -66;

    /// <summary>Teo startled, with both hands up, and room for their sway.</summary>
    private const float WidestFigure = 350;

    private static readonly AnimationClip Turning = new AnimationClip(24, loop: true).Keys("", Channel.Rotation, Ease.Linear, (0, 0), (1, -360));

    private static readonly ParticleSettings Twinkles = new("Effects/Light/spark")
    {
        Rate = 6,
        Loop = true,
        Lifetime = (0.6f, 1.1f),
        Size = (14, 32),
        Speed = (4, 18),
        EndScale = 0.3f,
        FadeIn = 0.3f,
        Colors = [Color.White, Color.Hex(0xfff0a0)],
    };

    /// <summary>
    /// Where a main figure stands beside a dialog, on the left (-1) or the right (1): halfway between its frame and the edge of the
    /// screen, and smaller where that room is narrower than a figure that throws its arms wide, so that it overlaps neither.
    /// </summary>
    public static Node FigureBeside(Node dialog, int side, MainCharHolder? figure = null)
    {
        var (frame, edge) = (side * dialog.LocalPosition.X + dialog.Size.X / 2, Screen.Width / 2f);
        var place = new Node("Figure").At(side * (frame + edge) / 2, FigureY).Scaled(Math.Min(1, (edge - frame) / WidestFigure));
        return figure is null ? place : place.Having(figure);
    }

    /// <summary>Turning rays and twinkles, to stand behind something precious.</summary>
    public static Node Glory(float size) => new Node("Glory").With(
        Tinted("Effects/Light/glow", size).Faded(0.7f),
        Tinted("Effects/Light/rays", size).Having(Animator.Playing(Turning)),
        ParticleSystem.Create(Twinkles with { Radius = (size * 0.2f, size * 0.42f) }));

    /// <summary>A picture that floats in its glory, in a box of the given height.</summary>
    public static Node Showpiece(Sprite sprite, float size, float height) =>
        Kit.Box(height, height, Glory(height * 1.45f), Kit.Picture(sprite, size).Having(Animator.Playing(Floating)));

    /// <summary>Offers something for watching an advertisement. Its node is named by the key.</summary>
    public static SkinnedButton AdButton(string key, Action onClick, float width = 250) => Kit.Button(
        Kit.Row([Kit.Picture("UI/Notice/AdTag", 56, 46), Kit.Text(key, Lettering.Outlined(28, Tone.Sky), width - 106, 50)], spacing: 6),
        Tone.Sky, onClick, width).Named(key);

    public static string Localised(string key) => LocalizingStringManager.Instance.GetLangValue(key);

    private static Image Tinted(Sprite sprite, float size)
    {
        var light = Kit.Picture(sprite, size);
        light.Color = Color.Hex(0xffd65c);
        return light;
    }
}
