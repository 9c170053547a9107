namespace Ostrevel.Game;

/// <summary>The lobby's picture buttons: an icon over a caption or a countdown, made to read on any scenery.</summary>
public static class LobbyButton
{
    public const float Width = 120;
    public const float Height = 112;

    private const float IconSize = 100;

    /// <summary>A short wiggle now and then, for what asks to be noticed.</summary>
    private static readonly AnimationClip Wiggle = new AnimationClip(3, loop: true)
        .Keys("", Channel.Rotation, Ease.InOutSine, (0.7f, 0), (0.75f, 9), (0.8f, -8), (0.85f, 6), (0.9f, -3), (0.95f, 0));

    /// <summary>The picture is named as in the sheet "UI/Lobby", and so is the button.</summary>
    public static Node Create(string picture, Label caption, Action? onPress, Node? badge = null) => Create(picture, [Icon(picture), badge], caption, onPress);

    public static Node Create(string name, IEnumerable<Node?> pictures, Label caption, Action? onPress)
    {
        var plate = Kit.Picture("UI/Lobby/Plate").At(Anchors.Bottom, 0, 15).With(caption.At(0, 1));
        return Kit.Pressable(Kit.Box(Width, Height, [.. pictures, plate]), onPress).Named(name);
    }

    public static Node Icon(string picture) => Kit.Picture($"UI/Lobby/{picture}", IconSize).At(0, 12);

    public static Node Wiggling(string picture) => Icon(picture).Having(Animator.Playing(Wiggle));

    public static Label Caption(string key = "") => Kit.Text(key, Lettering.Strong(19), 102, 26);

    public static Node Alert() => Kit.Badge("!", Tone.Warning, 38).At(Anchors.TopRight, -18, -16).Having(Animator.Playing(Wiggle));
}
