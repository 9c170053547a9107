namespace Ostrevel.Game;

/// <summary>The application-wide user interface and the application's life cycle.</summary>
public sealed partial class UIManager : MonoSingleton<UIManager>, ITellsWhenNeeded
{
    private static readonly WorldLocal<(bool Coin, bool SoftCoin, bool SeasonEventCoin)> Holds = new();

    /// <summary>The booster bar's note that the chosen booster is being shaken.</summary>
    public bool shakeSelectedBooster;

    /// <summary>While set, the coin counters do not follow the balance; the flying coins count them up and clear it.</summary>
    public static ref bool holdOnUpdateCoin => ref Holds.Value.Coin;

    public static ref bool holdOnUpdateSoftCoin => ref Holds.Value.SoftCoin;

    public static ref bool holdOnUpdateSeasonEventCoin => ref Holds.Value.SeasonEventCoin;

    /// <summary>A window has no notch.</summary>
    public bool IsNotchScreen() => false;
}
