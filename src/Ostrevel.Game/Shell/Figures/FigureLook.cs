namespace Ostrevel.Game;

/// <summary>An arm's angles in degrees, outward from hanging straight down, and the forearm sprite with the hand that goes with them.</summary>
public sealed record ArmPose(float Shoulder, float Elbow, string Hand, float Sway = 2)
{
    public static readonly ArmPose OnHip = new(38, -70, "fist", Sway: 0.5f);
    public static readonly ArmPose Waving = new(34, 128, "open", Sway: 12);
    public static readonly ArmPose Holding = new(17, 150, "prop", Sway: 3);
    public static readonly ArmPose Cheering = new(33, 141, "prop", Sway: 5);
    public static readonly ArmPose Startled = new(24, 138, "open", Sway: 3);
    public static readonly ArmPose Scratching = new(132, 84, "fist", Sway: 4);
    public static readonly ArmPose Limp = new(11, -14, "fist", Sway: 0.5f);
}

/// <summary>How a figure holds itself with one expression. Left and right are the viewer's.</summary>
public sealed record Stance(ArmPose Left, ArmPose Right, float HeadTilt, float HeadDrop = 0, float Bounce = 0);

/// <summary>What tells one main figure from the other: the sheet of sprites, the build, and the timing.</summary>
public sealed record FigureLook(string Sheet, float ShoulderWidth, float LoopSeconds, bool HoldsInLeftHand)
{
    public static readonly FigureLook Mira = new("Figures/Mira", ShoulderWidth: 116, LoopSeconds: 3.6f, HoldsInLeftHand: true);
    public static readonly FigureLook Teo = new("Figures/Teo", ShoulderWidth: 146, LoopSeconds: 4.4f, HoldsInLeftHand: false);

    /// <summary>By expression, for a figure that holds its prop on the left.</summary>
    private static readonly IReadOnlyDictionary<string, Stance> Stances = new OrderedDictionary<string, Stance>
    {
        ["normal"] = new(ArmPose.Holding, ArmPose.OnHip, HeadTilt: -2),
        ["happy"] = new(ArmPose.Cheering, ArmPose.Waving, HeadTilt: 5, Bounce: 5),
        ["surprised"] = new(ArmPose.Startled, ArmPose.Startled, HeadTilt: 0, HeadDrop: -3),
        ["sad"] = new(ArmPose.Limp, ArmPose.Limp, HeadTilt: -7, HeadDrop: 7),
        ["thinking"] = new(ArmPose.OnHip, ArmPose.Scratching, HeadTilt: 6),
    };

    public static IEnumerable<string> Expressions => Stances.Keys;

    public Stance StanceOf(string expression) => Stances[expression] is var stance && HoldsInLeftHand
        ? stance
        : stance with { Left = stance.Right, Right = stance.Left, HeadTilt = -stance.HeadTilt };
}
