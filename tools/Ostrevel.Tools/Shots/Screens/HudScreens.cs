/*
 * Photographs the HUD and the boosters by driving a real level: `Take` sets up one situation after
 * another, and the studio writes a picture of each at chosen moments. `Start` opens a fresh level
 * with the given goals and waits for the player's turn, so a scene must call it again unless it is
 * meant to build on the one before. Score, moves and announcements are then forced through the
 * game's own singletons, while boosters go through taps and clicks.
 */
using static Ostrevel.Game.Booster;

namespace Ostrevel.Tools;

/// <summary>The HUD, its announcements and flights, and each booster at work.</summary>
public sealed class HudScreens : IScreens
{
    private static readonly Vector2 Target = new(68, 0);

    /// <summary>The seconds from one picture of a booster to the next.</summary>
    private static readonly (BoosterType Type, float[] Steps)[] Uses =
    [
        (BoosterType.Hammer, [0.3f, 0.22f]),
        (BoosterType.CandyPack, [0.25f, 1.7f, 0.55f, 0.6f]),
        (BoosterType.HBomb, [0.3f]),
        (BoosterType.VBomb, [0.3f]),
    ];

    public void Take(Studio studio)
    {
        Start(studio, "N1:30 N5:2 O2:13");
        GameMain.main.Score = 4260;
        CPanelGameUI.Instance.UpdateCollect(CollectBlockType.NormalBlue, 0);
        studio.ShotAfter(1, "hud");
        foreach (var (type, steps) in Uses)
        {
            // Goals of 90 and more exceed the 9 x 9 = 81 places of the board, so they cannot be
            // met by the pieces lying there at the start.
            Start(studio, "N1:90 N2:90 N3:90 N4:120");
            studio.Driver.Tap($"{type}");
            studio.ShotAfter(0.5f, $"booster-{type}-armed");
            studio.Driver.Click(Target);
            // The steps add up: the hammer is pictured 0.3 and then 0.3 + 0.22 = 0.52 seconds
            // after the click.
            studio.Film($"booster-{type}", steps);
        }

        Start(studio, "N1:30");
        studio.Driver.Tap($"{BoosterType.Shuffle}");
        studio.Film("booster-Shuffle", 0.8f, 3);
        studio.Driver.Tap($"{BoosterType.Hammer}");
        studio.Wait(0.3f);
        studio.Driver.Click(Target);
        studio.Wait(5);
        // The first hammer gets five seconds to finish before its button is tapped again; the
        // store is pictured 1.2 seconds after this second tap.
        studio.Driver.Tap($"{BoosterType.Hammer}");
        studio.ShotAfter(1.2f, "booster-store");

        Start(studio, "N1:30 N4:30");
        // Set by hand so that the counter agrees with the five-move announcement started next.
        GameMain.main.MoveCount = 5;
        GameMain.main.StartRoutine(GameMain.main.ShowTextEffect(SpawnStringEffectType.TextEffect5Move));
        studio.ShotAfter(0.5f, "hud-five-moves");
        CPanelGameUI.Instance.ThrowPurchasedItemEffect(SpawnStringEffectType.SuccessBuyMove, 5, false);
        studio.Film("hud-bought-moves", 1.1f, 1.15f);
        ContentAssistant.main.GetItem("Box").Destroy(2);
        studio.ShotAfter(1.1f, "hud-gift");
        studio.Wait(1);
        GameMain.main.StartRoutine(GameMain.main.ShowTextEffect(SpawnStringEffectType.TextEffectSweetParty));
        studio.ShotAfter(0.8f, "hud-clear");
    }

    private static void Start(Studio studio, string goals)
    {
        // Seven plain rows between a first and a last one make nine, each of nine cells parted by
        // spaces.
        var rows = Enumerable.Repeat(". . . . . . . . .", 7).Prepend("G G G G G G G G G").Append("- . O2.1 O2.2 O2.3 O2.2 O2.1 . -");
        studio.OpenLevel($"moves 23\nstars 2000 6000 9000\ncollect {goals}\nboard\n{string.Join('\n', rows)}", number: 12);
        studio.AwaitPlayersTurn();
        studio.Wait(1);
    }
}
