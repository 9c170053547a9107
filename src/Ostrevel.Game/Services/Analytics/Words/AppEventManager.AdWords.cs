/*
 * Names where an advertisement was opened from and how far the player got with it. Neither enum
 * sets explicit numbers, so a member's number follows from its place, and inserting one in the
 * middle shifts those after it.
 */
namespace Ostrevel.Game;

// The words of the advertisement events. Dashboards know these names: their spelling is fixed.
public sealed partial class AppEventManager
{
    /// <summary>
    /// The zero value is Life_Icon_from_Lobby, not Etc, so a variable left at its default reads as
    /// a real source.
    /// </summary>
    public enum AdAccessedBy
    {
        Life_Icon_from_Lobby,
        No_more_life_Popup,
        No_more_life_Automatic_Popup,
        BounsLevelBall_from_Lobby,
        BounsLevelBall_Automatic_Popup,
        Levelball_from_Lobby,
        GameStart_Automatic_Popup,
        Coin_Store_Popup,
        Coin_Store_Automatic_Popup,
        Coin_ADReward_Popup,
        AD_Booster_Icon_from_Ingame,
        AD_Package_Popup,
        AlienMessage,
        OneCoin_RewardAD_Retry_popup,
        AD_Help_Popup,
        Level_Result_Popup,
        LevelReward_Popup,
        Guest_GameStartPopup_RankingUI,
        LifeMessage,
        StepSpinPopup,
        StepSpinTutorialPopup,
        Level_Clear_Click_Next_Button,
        Game_Continue,
        Game_Start_HV_Booster,
        Game_Retry,
        Game_Exit,
        Game_Start,
        Game_Fail,
        Game_Clear,
        Game_Next,
        DailySpin,
        DailyFreeCoin,
        PreMoveBooster,
        First_Session_Game_Start,
        Refill1Heart,
        GameClearRewardSoftCoin50Percent,
        Etc,
    }

    /// <summary>
    /// None is zero, so a default value means that no step was reached; the later members follow
    /// the order of the steps.
    /// </summary>
    public enum AdCompletedStepReached
    {
        None,
        Popup_Opened,
        Clicked_ADWatching_Button,
        Completed,
    }
}
