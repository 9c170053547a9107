/*
 * Changes the expression of a figure and makes the clips that move it. Create calls ClipOf once
 * for each expression; from then on Express picks the clip by name and swaps the eyes, the face
 * and both forearms to match. Spawning and enabling go through Express as well, so the clip, the
 * sprites and the Expression property stay in step.
 */
namespace Ostrevel.Game;

/// <summary>Mira or Teo from the knees up: a jointed figure that breathes, blinks and changes its expression.</summary>
public sealed partial class MainCharFigure(FigureLook look) : Component
{
    private const string Normal = "normal";
    private const float ChangeSeconds = 0.25f;

    // Open eyes squashed flat show their irises as dotted lines, so the lids close over a drawing of shut eyes instead.
    private const float BlinkStart = 0.7f, BlinkShut = 0.72f, BlinkEnd = 0.75f, BlinkLag = 0.008f;
    /// <summary>
    /// The eyes narrow only to this scale; the shut drawing stands in from 0.708 to 0.742, within
    /// the squash that runs from 0.7 to 0.75.
    /// </summary>
    private const float BlinkSquash = 0.6f;

    private readonly Animator animator = new();

    public string Expression { get; private set; } = Normal;

    /// <summary>An unknown expression reads as the normal one.</summary>
    public void Express(string? expression, bool atOnce = false)
    {
        // Yields the table's own spelling, so "HAPPY" becomes "happy", which the clip and sprite
        // names below depend on. Null matches nothing and gives the normal one.
        var known = FigureLook.Expressions.FirstOrDefault(name => name.Equals(expression, StringComparison.OrdinalIgnoreCase), Normal);
        // At once, the clip is played even if the expression is unchanged; otherwise a repeated
        // expression leaves the running clip alone.
        if (atOnce)
            animator.Play(known);
        else if (known != Expression)
            animator.CrossFade(known, ChangeSeconds);

        Expression = known;
        var stance = look.StanceOf(known);
        // The sprites change immediately, while the joints take ChangeSeconds to reach the new
        // pose.
        eyes.Sprite = Part($"eyes-{known}");
        face.Sprite = Part($"face-{known}");
        leftForearm.Sprite = Part($"forearm-{stance.Left.Hand}");
        rightForearm.Sprite = Part($"forearm-{stance.Right.Hand}");
    }

    /// <summary>
    /// A pooled figure would otherwise come out with the expression of its last use.
    /// </summary>
    protected override void OnSpawn() => Express(Normal, atOnce: true);

    protected override void OnEnable() => Express(Expression, atOnce: true);

    private AnimationClip ClipOf(Stance stance)
    {
        // Each of these tracks ends on the value it began with, so the loop closes without a jump.
        var clip = new AnimationClip(look.LoopSeconds, loop: true)
            .Track("Body", Channel.ScaleY, 1, 1.012f, 1)
            .Track("Body", Channel.Rotation, -0.5f, 0.5f, -0.5f)
            .Track("Body", Channel.Y, 0, -stance.Bounce, 0, -stance.Bounce, 0, -stance.Bounce, 0)
            .Keys("Eyes", Channel.ScaleY, Ease.InOutSine, (BlinkStart, 1), (BlinkShut, BlinkSquash), (BlinkEnd, 1))
            .Frame("Eyes", $"{look.Sheet}/eyes-closed", BlinkStart + BlinkLag, BlinkEnd - BlinkLag)
            .Track("Hair", Channel.Rotation, -3, 3, -3);
        // The hair is a separate node behind the body, so it gets the same tilt and drop as the
        // head to move as one with it.
        foreach (var head in (string[])["Head", "Back of head"])
            clip.Track(head, Channel.Rotation, stance.HeadTilt + 1.2f, stance.HeadTilt - 1.2f, stance.HeadTilt + 1.2f).Track(head, Channel.Y, -stance.HeadDrop);
        foreach (var (side, arm) in new[] { ("Left", stance.Left), ("Right", stance.Right) })
        {
            // The forearm swings three times while the shoulder swings once. Waving has an elbow
            // of 128 and a sway of 12, so it goes between 116 and 140.
            var (inward, outward) = (arm.Elbow - arm.Sway, arm.Elbow + arm.Sway);
            clip.Track($"{side} shoulder", Channel.Rotation, arm.Shoulder - 1, arm.Shoulder + 1, arm.Shoulder - 1)
                .Track($"{side} elbow", Channel.Rotation, inward, outward, inward, outward, inward, outward, inward);
        }

        return clip;
    }
}
