/*
 * Plays the stage in which a cleared level's jewels go into the piggy bank. FillPiggyBank pays the
 * owed jewels into the player's data first and only then shows the flight, the counter and the
 * bank's reaction. On the way it notes whether the lobby has news to offer.
 */
namespace Ostrevel.Game;

// The coins that a cleared level drops into the piggy bank.
public sealed partial class PopupGameClear
{
    private const int PiggyBankFlyers = 4;
    private const float PiggyBankCountDelay = 0.65f, PiggyBankSeconds = 1.9f, TingSeconds = 0.75f;

    private static readonly WorldLocal<bool> PiggyBankIsNews = new();

    /// <summary>The lobby is to offer the piggy bank on its next visit.</summary>
    public static ref bool OpenPiggyBankPopup => ref PiggyBankIsNews.Value;

    /// <summary>
    /// Steps 0 and 1 give 20 and 35 jewels; any other step gives 40.
    /// </summary>
    private static int jewelCountForPiggyBank() => Player.PiggyBankStep switch
    {
        0 => 20,
        1 => 35,
        _ => 40,
    };

    private Routine FillPiggyBank(int jewels)
    {
        // Read before the payment, since the counter starts here and fullness is judged here. A
        // bank that this very payment fills still plays the ordinary version.
        var before = Player.PiggyBankJewel;
        var isFull = before == Player.GetCurrentPiggyBankMaxJewel();
        NotePiggyBankNews(isFull);
        Player.PayClearReward(new(PiggyBankJewel: jewels));

        piggyBank.Sprite = isFull ? "UI/PiggyBank/full" : "UI/PiggyBank/normal";
        TextPiggyBankJewel.Text = $"{before}";
        Unfold(ObjGroupPiggyBank, seconds: 0.3f);
        yield return Wait.Frame;

        // The slot's offset is divided by the screen size to match the viewport point it is added
        // to.
        var slot = ViewportPointOf(ObjGroupPiggyBank) + PiggyBankSlot / Screen.Size;
        UIManager.Instance.ShowGetCoinEffectToTarget(
            isSoftCoin: false, PiggyBankFlyers, ViewportPointOf(Hud.ObjCollectParent), slot, PopupManager.Instance.PopupCamera, LowJump, null, enableEndSound: false, () => OnPiggyBankHit(isFull));
        if (!isFull)
            CountUp(TextPiggyBankJewel, before, Player.PiggyBankJewel, PiggyBankCountDelay);
        yield return Wait.Seconds(PiggyBankSeconds);

        ObjGroupPiggyBank.SetActive(false);
        yield return Wait.Frame;
    }

    /// <summary>The bank is news when it gets its first coins, and when it is first found full.</summary>
    private static void NotePiggyBankNews(bool isFull)
    {
        // The ref points at the player's own flag, so clearing isFirstTime below clears that flag,
        // and the next call reports no news.
        ref var isFirstTime = ref isFull ? ref Player.FirstPiggyBankFull : ref Player.FirstPiggyBank;
        OpenPiggyBankPopup = isFirstTime;
        isFirstTime = false;
    }

    private void OnPiggyBankHit(bool isFull)
    {
        // The flight may land after the popup and its bank are gone.
        if (!piggyBank.Exists())
            return;

        piggyBank.Node.Require<Animator>().Play(isFull ? "PiggyBank_Full" : "PiggyBank");
        if (!isFull)
            return;

        CoinEffects.Sparkle().Under(ObjGroupPiggyBank).At(PiggyBankSlot).Destroy(TingSeconds);
        SoundSFX.PlayCap(SFXIndex.PiggyBankJewelTing);
    }
}
