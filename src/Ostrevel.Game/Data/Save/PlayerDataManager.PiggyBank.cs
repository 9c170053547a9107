namespace Ostrevel.Game;

// The piggy bank: three steps, each bought once.
public sealed partial class PlayerDataManager
{
    private const int PiggyBankClosed = -1;
    private const int PiggyBankOpenLevel = 27;
    private const int ClearsPerPiggyBankStep = 10;

    public readonly int[] PiggyBankMaxJewelBySteps = [400, 700, 1000];

    /// <summary>0, 1 or 2; -1 once all three are used up.</summary>
    public int PiggyBankStep;
    public int PiggyBankJewel;

    /// <summary>Levels cleared since the step began.</summary>
    public int PiggyBankClearedStageCount;

    /// <summary>The popup is still to open by itself when the first coins go in.</summary>
    public bool FirstPiggyBank = true;

    /// <summary>The popup is still to open by itself when the bank is first full.</summary>
    public bool FirstPiggyBankFull;

    private int LastPiggyBankStep => PiggyBankMaxJewelBySteps.Length - 1;

    public bool IsEnablePiggyBank() => PiggyBankStep switch
    {
        0 => CurrentLevelNo >= PiggyBankOpenLevel,
        1 or 2 => PiggyBankClearedStageCount >= PiggyBankStep * ClearsPerPiggyBankStep,
        _ => false,
    };

    public int GetCurrentPiggyBankMaxJewel() => PiggyBankMaxJewelBySteps[Math.Clamp(PiggyBankStep, 0, LastPiggyBankStep)];

    public bool IsPiggyBankFull() => PiggyBankJewel >= GetCurrentPiggyBankMaxJewel();

    public void IncreasePiggyBankJewel(int amount)
    {
        PiggyBankJewel = Math.Min(GetCurrentPiggyBankMaxJewel(), Gained(PiggyBankJewel, amount, "piggy bank coins"));
        SavePiggyBank();
    }

    public void PiggyBankClearedStage()
    {
        PiggyBankClearedStageCount++;
        SavePiggyBank();
    }

    /// <summary>Empties the bank after its purchase and begins the next step.</summary>
    public void IncreasePiggyBankStep()
    {
        PiggyBankJewel = PiggyBankClearedStageCount = 0;
        PiggyBankStep = PiggyBankStep < LastPiggyBankStep ? PiggyBankStep + 1 : PiggyBankClosed;
        SavePiggyBank();
    }

    public void SavePiggyBank()
    {
        SaveKeys.PiggyBankStep.Set(PiggyBankStep);
        SaveKeys.PiggyBankJewels.Set(PiggyBankJewel);
        SaveKeys.PiggyBankClears.Set(PiggyBankClearedStageCount);
        SaveKeys.FirstPiggyBank.Set(FirstPiggyBank);
        SaveKeys.FirstPiggyBankFull.Set(FirstPiggyBankFull);
    }

    private void LoadPiggyBank()
    {
        PiggyBankStep = SaveKeys.PiggyBankStep.Get();
        PiggyBankJewel = SaveKeys.PiggyBankJewels.Get();
        PiggyBankClearedStageCount = SaveKeys.PiggyBankClears.Get();
        FirstPiggyBank = SaveKeys.FirstPiggyBank.Get();
        FirstPiggyBankFull = SaveKeys.FirstPiggyBankFull.Get();
    }
}
