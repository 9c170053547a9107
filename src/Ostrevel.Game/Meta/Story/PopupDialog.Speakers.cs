namespace Ostrevel.Game.KZBuildUp;

// Who speaks, and on which side.
public sealed partial class PopupDialog
{
    private const float SlotX = 420, SlotY = -70, OffScreenX = 875;
    private const float SpeakerSlideSeconds = 0.4f;
    private const float FigureWidth = 440, FigureHeight = 600;

    private static readonly AnimationClip Breathing = new AnimationClip(2, loop: true).Track("", Channel.ScaleY, 1, 0.985f, 1);

    /// <summary>The slot of the speaker on the stage. Each entrance has its own, so that one can leave while the next comes.</summary>
    private Node? cachedLastChar;

    private static PacketDataSpecEpisode? Episode => ServerDataTable.Instance.m_dicTableEpisode.GetValueOrDefault(BuildUpManager.EpisodeNo);

    private static int SideOf(PacketDataSpecDialog row) => row.position == "LEFT" ? -1 : 1;

    private static int? MainCharNoOf(PacketDataSpecDialog row) => row.talker switch { "MAIN_1" => 1, "MAIN_2" => 2, _ => null };

    private static string? NameOf(PacketDataSpecDialog row) => row.talker switch
    {
        "CLIENT" => Episode?.client_name,
        "CLIENT_1" => Episode?.client_1,
        "CLIENT_2" => Episode?.client_2,
        _ => MainCharNoOf(row) is { } no ? LocalizingStringManager.Instance.GetLangValue($"MAIN_CHAR_NAME_{no}") : null,
    };

    /// <summary>It breathes from its lower edge.</summary>
    private static Node Client(string talker)
    {
        var own = talker switch { "CLIENT_1" => BuildUp.ImageClientChar1, "CLIENT_2" => BuildUp.ImageClientChar2, _ => null };
        var picture = Kit.Picture(own?.Sprite ?? BuildUp.ImageClientChar?.Sprite, FigureWidth, FigureHeight).At(0, FigureHeight / 2);
        return new Node("client").At(0, -FigureHeight / 2).With(picture).Having(Animator.Playing(Breathing));
    }

    private void PresentSpeaker(PacketDataSpecDialog row, bool duplicateChar)
    {
        if (duplicateChar)
        {
            cachedLastChar?.GetInChildren<MainCharFigure>()?.Express(row.expression);
            return;
        }

        var slot = cachedLastChar = new Node("Speaker", stage).At(SideOf(row) * OffScreenX, SlotY);
        if (MainCharNoOf(row) is { } no)
            slot.Add(new MainCharSpawn { MainCharNo = no, Expression = row.expression });
        else
            slot.With(Client(row.talker));
        slot.TweenLocalMoveX(SideOf(row) * SlotX, SpeakerSlideSeconds);
    }

    private void DismissSpeaker()
    {
        if (cachedLastChar is not { } slot)
            return;

        cachedLastChar = null;
        slot.KillTweens();
        slot.TweenLocalMoveX(Math.Sign(slot.LocalPosition.X) * OffScreenX, SpeakerSlideSeconds).OnComplete(() => slot.Destroy());
    }
}
