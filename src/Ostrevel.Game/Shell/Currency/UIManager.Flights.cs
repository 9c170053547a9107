/*
 * Flies coins from a source node into the bar. The public methods describe their currency in a
 * Flight and pass it to FlyToBar, which starts Fly; that in turn starts one FlyOne for each coin.
 * The count of flights under way is shared with MoveBar, which keeps the bar in and above the
 * popups while it is over zero. The figure counts up only if the counter's Hold is set by
 * take-off, and the flight clears Hold at its end.
 */
namespace Ostrevel.Game;

// Coins that fly into the bar.
public sealed partial class UIManager
{
    private const int MostFlyingCoins = 10;
    private const float TakeOffDelay = 0.817f;
    private const float CoinInterval = 0.2f;
    private const float FlightSeconds = 1;
    private const float CountUpDelay = 0.6f;
    private const float SparkleSeconds = 0.5f;

    public void ShowGetCoinEffect(Node? parentTransform, Vector2 offset, Action? callBack, int getCoin) =>
        FlyToBar(new Flight("UI/Item/Coin", updateCoin, ButtonCoin.Node.Parent!, BarIconPlace, WorthOfOne: 30, BurstSeconds: 0.1f), parentTransform, offset, callBack, getCoin);

    public void ShowGetSoftCoinEffect(Node? parentTransform, Vector2 offset, Action? callBack, int getSoftCoin) =>
        FlyToBar(new Flight("UI/Item/SoftCoin", updateSoftCoin, ObjSoftCoin, BarIconPlace, WorthOfOne: 100), parentTransform, offset, callBack, getSoftCoin);

    /// <summary>
    /// The anchor is the icon itself and not its pill, so the coins land at the anchor's own
    /// origin.
    /// </summary>
    public void ShowGetSeasonEventCoinEffect(Node? parentTransform, Vector2 offset, Action? callBack, int getSeasonEventCoin) =>
        FlyToBar(new Flight(ObjSeasonEventCoin.Sprite!, updateSeasonEventCoin, ObjSeasonEventCoin, Vector2.Zero, WorthOfOne: 1, CountUpSeconds: 0.4f), parentTransform, offset, callBack, getSeasonEventCoin);

    /// <summary>
    /// The number of coins is the amount divided by the worth of one, kept from 1 to 10. At 30 a
    /// coin, 20 flies 1 coin, 100 flies 3 and 1000 flies 10. An amount of zero runs the callback at
    /// once and touches neither the bar nor Hold.
    /// </summary>
    private void FlyToBar(Flight flight, Node? source, Vector2 offset, Action? callBack, int amount)
    {
        if (amount == 0)
            callBack?.Invoke();
        else
            StartRoutine(Fly(flight, source, offset, callBack, Math.Clamp(amount / flight.WorthOfOne, 1, MostFlyingCoins)));
    }

    private Routine Fly(Flight flight, Node? source, Vector2 offset, Action? callBack, int coins)
    {
        // The source may slide, or close, while the coins leave it.
        var origin = Origin(Vector2.Zero);
        var hold = Input.Hold();
        flightsUnderWay++;
        try
        {
            // Comes after the flight count is raised, since MoveBar reads that count to bring the
            // bar in.
            MoveBar();
            if (source.Exists())
                CoinEffects.Sparkle().Under(source).Unarranged().At(offset).Destroy(flight.BurstSeconds);
            yield return Wait.Seconds(TakeOffDelay);

            // Without Hold the label follows the balance by itself, and there is nothing to count
            // up.
            if (flight.Counter.Hold)
                flight.Counter.TweenTargetValue(flight.Counter.Balance, coins * CoinInterval + flight.CountUpSeconds, CountUpDelay);
            for (var coin = 0; coin < coins; coin++)
            {
                // The origin is read anew for each coin, so the coins follow a source that moves.
                // Once the source is gone, they leave from the last point seen.
                StartRoutine(FlyOne(flight, origin = Origin(origin)));
                yield return Wait.Seconds(CoinInterval);
            }

            // The last coin set out one interval ago, so a full flight time from here is enough
            // for it to land.
            yield return Wait.Seconds(FlightSeconds);
        }
        finally
        {
            hold.Dispose();
            // Lowered before MoveBar, which then sends the bar where it was last told to be,
            // unless another flight still keeps it in.
            flightsUnderWay--;
            MoveBar();
            flight.Counter.Hold = false;
        }

        // Runs after the input hold is released and the bar is sent on its way, so the callback
        // may start something new.
        callBack?.Invoke();

        Vector2 Origin(Vector2 lastSeen) => source.Exists() ? source.Viewer.WorldToScreen(source.LocalToWorld(offset)) : lastSeen;
    }

    private static Routine FlyOne(Flight flight, Vector2 screenPoint)
    {
        var start = flight.Anchor.ScreenToLocal(screenPoint);
        // Takes its x from the icon's place and lies 50 below the start: a start at (10, -600)
        // gives (-90, -650).
        var control = new Vector2(BarIconPlace.X, start.Y - 50);
        var coin = CoinEffects.Flying(flight.Icon).Under(flight.Anchor).Ordered(1).At(start);
        SoundSFX.Play(SFXIndex.GetCoinStart);
        yield return Tween.Number(coin, 0, 1, FlightSeconds, t => coin.At(Utils.Bezier(t, start, control, flight.Target))).SetEase(Ease.Linear);

        coin.DestroyNow();
        SoundSFX.Play(SFXIndex.GetCoinEnd);
        CoinEffects.Sparkle().Under(flight.Anchor).Ordered(1).At(flight.Target).Destroy(SparkleSeconds);
    }

    /// <summary>How one currency flies. Each coin in the air stands for <paramref name="WorthOfOne"/> of it.</summary>
    private sealed record Flight(Sprite Icon, CurrencyCounter Counter, Node Anchor, Vector2 Target, int WorthOfOne, float BurstSeconds = 1, float CountUpSeconds = 0.6f);
}
