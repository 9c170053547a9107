/*
 * Ties a button of the bar to the booster it sets off: Create builds the face and adds the booster
 * to the same node, and a click goes on to Booster.UseBooster.
 */
using static Ostrevel.Game.Booster;

namespace Ostrevel.Game;

/// <summary>A button of the booster bar, which becomes the booster of one kind.</summary>
public sealed class ButtonBooster : Component
{
    public Booster booster = null!;

    /// <summary>A button named by its kind.</summary>
    public static ButtonBooster Create(BoosterType type)
    {
        var button = new ButtonBooster();
        // The component must be on the node before AddBoosterComponent runs, since that adds the
        // booster through Node.
        BoosterFace.Create(button.UseBoosterInterface).Named($"{type}").Having(button);
        button.AddBoosterComponent(type);
        return button;
    }

    /// <summary>
    /// Hammer takes the default arm, as does a type not listed. The booster's boosterType is set
    /// later, by its ForceStart.
    /// </summary>
    public void AddBoosterComponent(BoosterType type) => booster = Node.Add<Booster>(type switch
    {
        BoosterType.CandyPack => new BoosterCandyPack(),
        BoosterType.Shuffle => new BoosterShuffle(),
        BoosterType.HBomb => new BoosterHBomb(),
        BoosterType.VBomb => new BoosterVBomb(),
        _ => new BoosterMagicHammer(),
    });

    public void UseBoosterInterface()
    {
        UIManager.Instance.shakeSelectedBooster = false;
        booster.UseBooster(isTutorial: false);
    }
}
