// Define: the game's shared string constants: scene names, view paths and sound paths.
namespace DivavAro.Core;

/// <summary>
/// Gives scenes, views and sounds one spelling each, as compile-time strings grouped by what they
/// select. GameScenes registers the scene builders under the scene names, MainManager and
/// SaveProblemNotice open and close views through UIManager by view path, and GameSound passes
/// sound paths to SoundManager. The compiler checks the constant's identifier but not its text, so
/// a mistyped value still builds and can only show up at run time.
/// </summary>
public static class Define
{
    public static class SceneName
    {
        /// <summary>
        /// Registration uses these same constants, and MainManager loads CORE by its constant, so
        /// changing a value here moves both sides together.
        /// </summary>
        public const string BOOT = "Boot";
        public const string CORE = "Core";
    }

    /// <summary>View paths; the folder is the layer the view's template is made for.</summary>
    public static class UIName
    {
        /// <summary>
        /// These three paths have no folder part, unlike the rest of the group.
        /// </summary>
        public const string LOADING_UI = "LoadingUI";
        public const string FLY_ANIMATION_UI = "FlyAnimationUI";
        public const string ATTRACTION_UI = "AttractionUI";
        /// <summary>
        /// Opening and closing must use the same path: MainManager opens this notice when offline
        /// and closes it by this constant when the connection returns.
        /// </summary>
        public const string NO_INTERNET_UI = "AlwaysOnTop/NoInternetPopupUI";
        public const string SAVE_PROBLEM_UI = "AlwaysOnTop/SaveProblemPopupUI";
        public const string GAMEPLAY_MENU = "Menu/GameplayMenuUI";
        public const string SELECT_THEME_MENU = "Menu/SelectThemeMenuUI";
        public const string THEME_INFORMATION_POPUP = "Popup/ThemeInformationPopupUI";
        public const string BUY_TURN_POPUP = "Popup/BuyTurnPopupUI";
        /// <summary>
        /// The identifier and the text differ here, as in TUTORIAL_BLIND_BAG; the text is what
        /// reaches the UI manager.
        /// </summary>
        public const string BUY_BLIND_BAG_POPUP = "Popup/BuyDurirIziPopupUI";
        public const string WISH_POPUP = "Popup/WishPopupUI";
        public const string RULE_POPUP = "Popup/RulePopupUI";
        public const string RATE_US_POPUP = "Popup/RateUsPopupUI";
        public const string SETTINGS_POPUP = "Popup/SettingsPopupUI";
        public const string NORMAL_REWARD_POPUP = "Popup/NormalRewardPopupUI";
        public const string WISH_REWARD_POPUP = "Popup/WishRewardPopupUI";
        public const string DOUBLE_COUPLE_REWARD_POPUP = "Popup/DoubleCoupleRewardPopupUI";
        public const string OPEN_ALL_REWARD_POPUP = "Popup/OpenAllRewardPopupUI";
        public const string NOTIFICATION_POPUP = "Popup/NotificationPopupUI";
        public const string END_ROUND_POPUP = "Popup/EndRoundPopupUI";
        public const string COMPLETE_POPUP = "Popup/CompletePopupUI";
        public const string COLLECTION_POPUP = "Popup/CollectionPopupUI";
        public const string COLLECTION_DETAIL_POPUP = "Popup/CollectionDetailPopupUI";
        /// <summary>
        /// The folder part may be nested: here it is Popup/Tutorial, not just Popup.
        /// </summary>
        public const string TUTORIAL_BLIND_BAG = "Popup/Tutorial/TutorialDurirIziUI";
        public const string TUTORIAL_OPEN_ALL = "Popup/Tutorial/TutorialOpenAllUI";
    }

    /// <summary>Music and effect paths under the sound manager's resource folder.</summary>
    public static class SoundPath
    {
        /// <summary>
        /// The trailing slash is needed because the prefix is joined by plain concatenation:
        /// "Music/" + "BGM" gives "Music/BGM".
        /// </summary>
        public const string MUSIC_PATH = "Music/";
        public const string BGM = MUSIC_PATH + "BGM";
        /// <summary>
        /// Changing this prefix moves every effect path below at once, e.g. CLAIM becomes
        /// "SFX/ui_claim".
        /// </summary>
        public const string SFX_PATH = "SFX/";
        public const string BAG_BREAK = SFX_PATH + "bag_break";
        public const string BAG_WHOOSH = SFX_PATH + "bag_whoosh";
        public const string CLICK_BACK = SFX_PATH + "click_back";
        public const string CLICK_SELECT = SFX_PATH + "click_select";
        public const string PURCHASE_ITEM = SFX_PATH + "purchase_item";
        public const string CLAIM = SFX_PATH + "ui_claim";
        public const string COIN_GAIN = SFX_PATH + "ui_coin_gain";
        public const string COMPLETE = SFX_PATH + "ui_complete";
        public const string DOUBLE_COUPLE_REWARD = SFX_PATH + "ui_double_couple";
        public const string CONTINUE_REWARD = SFX_PATH + "ui_continue_reward";
        public const string GIFT_BONUS_OPEN = SFX_PATH + "ui_gift_bonus_open";
        public const string OPEN_ALL = SFX_PATH + "ui_open_all";
        public const string OPEN_ALL_AFTER = SFX_PATH + "ui_open_all_after";
        public const string WISH_REWARD = SFX_PATH + "ui_your_wish";
    }
}
