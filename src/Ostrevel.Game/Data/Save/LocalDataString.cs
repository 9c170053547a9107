namespace Ostrevel.Game;

/// <summary>Miscellaneous keys of the settings store.</summary>
public enum StringIndex
{
    OCCTokenCount,
    OCCEnterDungeon,
    OCCLastDungeonOpenTime,
    OCCID,
    OCCDidAnyBoosterUse,
    OCCDidUseRetryChance,
    OCCIsClearOneCoinChallenge,
    OCCIsOpeningDungeon,
    OCCCurrentLevel,
    OCCDungeonOpenCount,
    OCCFirstGetTokenTime,
    OCCTokenCountSwitch,
    OCCLevelCountForTokenTime,
    OCCDungeonLevelFailCount,
    OCCDungeonLevelPlayCount,
    OCCClearCountPerDungeonLevel,
    OCCFailCountPerDungeonLevel,
    OCCMidRewardCountInDungeon,
    OCCMidRewardCountInEvent,
    OCCMidRewardFailedCount,
    AbnormalTermination,
    IsDecreasingLife,
    IsResetOneCoinChallenge,
    LastPlayedGid,
    LastQuestResetTime,
    HowManyTimesInAWeekResetQuest,
    LastResetQuestCountTime,
}

/// <summary>Gives the settings key of a <see cref="StringIndex"/>.</summary>
public static class LocalDataString
{
    /// <summary>The member's name, with an underscore after the prefix of the one-coin challenge.</summary>
    public static string GetString(StringIndex index) => index.ToString().Replace("OCC", "OCC_");
}
