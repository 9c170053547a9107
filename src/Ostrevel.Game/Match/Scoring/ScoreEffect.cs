using System.Collections.Concurrent;
using System.Globalization;

namespace Ostrevel.Game;

/// <summary>The number that floats up from where points were scored.</summary>
public sealed class ScoreEffect(Label digits) : Component
{
    private const float TweenTimeValue = 1.2f;
    private const float TweenPosYValue = 60;
    private const int LargeScore = 2000;
    private const float LargeScale = 1.4f;

    /// <summary>
    /// The values kept painted: a game's scores are its pieces' few base scores times the steps of a combo, in six
    /// colours, so that this many hold a long game's; past them a value is painted as it shows.
    /// </summary>
    private const int MostKeptTexts = 128;

    /// <summary>The steps of a combo whose scores for a plain match are painted before the first move.</summary>
    private const int CombosPaintedAhead = 4;

    private static readonly Vector2 Box = new(150, 48);

    private static readonly ConcurrentDictionary<(int Score, int Color), TextBlock> KeptTexts = SharedTable.Make<(int Score, int Color), TextBlock>(MostKeptTexts);

    /// <summary>By colour index: the tint at the foot of the white digits, and their outline.</summary>
    private static readonly TextStyle[] Styles =
    [
        Style(0xffb3bd, 0xb0122f), Style(0xffd39a, 0xb84f00), Style(0xfff08a, 0x9c6b00),
        Style(0xc4f7a6, 0x1c7a1f), Style(0xb0e2ff, 0x0f55b8), Style(0xe8c2ff, 0x7420b5),
    ];

    private static readonly AnimationClip Float = new AnimationClip(TweenTimeValue)
        .Keys("Digits", Channel.Y, Ease.OutBack, (0, 0), (1, TweenPosYValue))
        .Keys("Digits", Channel.Scale, Ease.OutBack, (0, 0.3f), (0.2f, 1))
        .Keys("Digits", Channel.Alpha, Ease.InQuad, (0.55f, 1), (0.9f, 0));

    public static Node Build()
    {
        var digits = Label.Create("", Styles[0], Box.X, Box.Y).Named("Digits");
        return new Node().With(digits).Having(Animator.Playing(Float)).Having(new ScoreEffect(digits));
    }

    public static void SetScoreEffect(int score, Vector2 position, int colorId)
    {
        var number = SpawnStringEffect.GetSpawnEffectObject(SpawnStringEffectType.ScoreEffect).Scaled(score < LargeScore ? 1 : LargeScale);
        number.Camera = GameMain.main.GameEffectCamera;
        number.Position = position;
        number.Require<ScoreEffect>().StartScoreEffect(score, colorId);
        PoolManager.PoolGameEffect.Despawn(number, TweenTimeValue);
    }

    /// <summary>A piece without a colour scores in red.</summary>
    public void StartScoreEffect(int score, int colorId) => digits.Show(TextOf(score, (uint)colorId < Styles.Length ? colorId : 0));

    /// <summary>
    /// Has the renderer paint the scores that a cascade shows most, before the first move: a plain match's at each of
    /// the first steps of a combo, in each colour that falls, as the effects' camera shows them. A colour's are
    /// painted in a frame, as all at once would weigh on one frame of the level's opening.
    /// </summary>
    public static Routine PaintAhead(IEnumerable<int> colours, Camera camera)
    {
        var renderer = World.Current.Ports.Renderer;
        var match = ScoreManager.Instance.GetScoreUnit(ScoreType.Match3);
        foreach (var colorId in colours.Distinct().Where(colorId => (uint)colorId < Styles.Length).ToList())
        {
            for (var combo = 1; combo <= CombosPaintedAhead; combo++)
                renderer.Prepare(TextOf(match * combo, colorId), camera.Zoom);
            yield return Wait.Frame;
        }
    }

    /// <summary>The value's text in its colour, made once for each while there is room, and kept painted by the renderer.</summary>
    private static TextBlock TextOf(int score, int colorId)
    {
        if (KeptTexts.TryGetValue((score, colorId), out var kept))
            return kept;
        var text = new TextBlock(score.ToString(CultureInfo.InvariantCulture), Styles[colorId], Box) { Recurs = KeptTexts.Count < MostKeptTexts };
        return text.Recurs ? KeptTexts.GetOrAdd((score, colorId), text) : text;
    }

    private static TextStyle Style(int foot, int outline) =>
        new(30, Color.White) { Heavy = true, BottomColor = Color.Hex(foot), Outline = 3, OutlineColor = Color.Hex(outline), Drop = 2 };
}
