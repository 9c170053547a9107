namespace Ostrevel.Game;

// The timed offers: the starter pack, and after it the four special offers.
public sealed partial class PlayerDataManager
{
    public const int MAX_SPECIAL_OFFER = 4;

    private const int StarterPackHours = 24;

    public SpecialOfferSaveData[] specialOfferSaveDatas = NewSpecialOffers();

    /// <summary>The level from which another special offer may start.</summary>
    public int SpecialOfferRestartPlayableLevel;

    /// <summary>The starter pack has not been bought.</summary>
    public bool enableStarterPack;
    public DateTime starterPackEndDateTime;

    public bool IsStarterPackAvailable() => enableStarterPack && starterPackEndDateTime > Clock.Now;

    public void StartStarterPack()
    {
        starterPackEndDateTime = Clock.Now.AddHours(StarterPackHours);
        SavedTime.Set(SaveKeys.StarterPackEnd, starterPackEndDateTime);
    }

    public void PurchasedStarterPack()
    {
        enableStarterPack = false;
        SaveKeys.StarterPackEnabled.Set(false);
    }

    /// <summary>The first slot whose offer is open; -1 when there is none, or while the starter pack is on sale.</summary>
    public int GetAvailableSpecialOfferIndex() =>
        IsStarterPackAvailable() ? -1 : Array.FindIndex(specialOfferSaveDatas, offer => !offer.AlreadyPurchased && offer.EndDateTime > Clock.Now);

    public void SaveSpecialOffer()
    {
        SaveKeys.SpecialOfferLevel.Set(SpecialOfferRestartPlayableLevel);
        SaveKeys.SpecialOffers.Set(Json.Write(specialOfferSaveDatas));
    }

    private static SpecialOfferSaveData[] NewSpecialOffers() => [.. Enumerable.Range(0, MAX_SPECIAL_OFFER).Select(_ => new SpecialOfferSaveData())];

    private void LoadOffers()
    {
        enableStarterPack = SaveKeys.StarterPackEnabled.Get();
        starterPackEndDateTime = SavedTime.Get(SaveKeys.StarterPackEnd, Clock.Now);
        SpecialOfferRestartPlayableLevel = SaveKeys.SpecialOfferLevel.Get();

        // Slots missing from a short list are new ones, since every caller may count on all four.
        if (Json.TryRead<SpecialOfferSaveData[]>(SaveKeys.SpecialOffers.Get()) is { } saved && saved.All(offer => offer is not null))
            specialOfferSaveDatas = [.. saved, .. NewSpecialOffers().Skip(saved.Length)];
        else
            SaveSpecialOffer();
        foreach (var offer in specialOfferSaveDatas)
            offer.EndDateTime = Utils.UnixTimeStampToDateTime(offer.EndTimeStamp);
    }

    /// <summary>One special offer's window. The member names are those of the saved JSON.</summary>
    public sealed class SpecialOfferSaveData
    {
        private const int WindowHours = 12;
        private const int LevelsUntilNext = 30;
        private const int LevelsUntilNextWhenBought = 20;

        public DateTime EndDateTime = Clock.Now;
        public long EndTimeStamp;
        public bool AlreadyPurchased;

        public void Start()
        {
            AlreadyPurchased = false;
            EndDateTime = Clock.Now.AddHours(WindowHours);
            EndTimeStamp = Utils.ConvertToTimestamp(EndDateTime);
            HoldBackNext(LevelsUntilNext);
        }

        public void Purchased()
        {
            AlreadyPurchased = true;
            HoldBackNext(LevelsUntilNextWhenBought);
        }

        private static void HoldBackNext(int levels)
        {
            Instance.SpecialOfferRestartPlayableLevel = Instance.CurrentLevelNo + levels;
            Instance.SaveSpecialOffer();
        }
    }
}
