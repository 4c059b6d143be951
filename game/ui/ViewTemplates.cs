// ViewTemplates: every view template of the game by its view path. A new view is one line in
// the table: its path constant and its class's template builder.
using DivavAro.Core;
using Engine.Core;
using Engine.Resources;
using Halvex;

namespace DivavAro.UI;

/// <summary>
/// Pairs each view path with the static method that builds that view's template, and hands the
/// pairs to a template registry. The table is filled once, when the class is first used, and both
/// Register and Paths read from it, so the two cannot drift apart. Register calls none of the
/// builders itself; it only passes them on as delegates.
/// </summary>
public static class ViewTemplates
{
    /// <summary>The folder the UI manager loads view templates from.</summary>
    public const string ROOT_PATH = UIManager.DefaultResourceRootPath;

    /// <summary>
    /// Every builder has the same signature, so a path paired with the wrong class still compiles;
    /// check both halves of a new line. For example, WISH_REWARD_POPUP needs
    /// WishRewardPopupUI.BuildTemplate, which sets the ClaimBTN and HandTutorial that the view's
    /// OnOpen uses.
    /// </summary>
    private static readonly (string Path, Action<SceneObject> Build)[] All =
    [
        (Define.UIName.LOADING_UI, LoadingUI.BuildTemplate),
        (Define.UIName.SELECT_THEME_MENU, SelectThemeMenuUI.BuildTemplate),
        (Define.UIName.THEME_INFORMATION_POPUP, ThemeInformationPopupUI.BuildTemplate),
        (Define.UIName.NOTIFICATION_POPUP, NotificationPopupUI.BuildTemplate),
        (Define.UIName.END_ROUND_POPUP, EndRoundPopupUI.BuildTemplate),
        (Define.UIName.TUTORIAL_BLIND_BAG, DurirIziTutorialUI.BuildTemplate),
        (Define.UIName.TUTORIAL_OPEN_ALL, OpenAllTutorialUI.BuildTemplate),
        (Define.UIName.COMPLETE_POPUP, CompletePopupUI.BuildTemplate),
        (Define.UIName.GAMEPLAY_MENU, GameplayMenuUI.BuildTemplate),
        (Define.UIName.FLY_ANIMATION_UI, FlyAnimationUI.BuildTemplate),
        (Define.UIName.ATTRACTION_UI, AttractionUI.BuildTemplate),
        (Define.UIName.NORMAL_REWARD_POPUP, NormalRewardPopupUI.BuildTemplate),
        (Define.UIName.DOUBLE_COUPLE_REWARD_POPUP, DoubleCoupleRewardPopupUI.BuildTemplate),
        (Define.UIName.WISH_REWARD_POPUP, WishRewardPopupUI.BuildTemplate),
        (Define.UIName.SETTINGS_POPUP, SettingsPopupUI.BuildTemplate),
        (Define.UIName.RATE_US_POPUP, RateUsPopupUI.BuildTemplate),
        (Define.UIName.NO_INTERNET_UI, NoInternetPopupUI.BuildTemplate),
        (Define.UIName.SAVE_PROBLEM_UI, SaveProblemPopupUI.BuildTemplate),
        (Define.UIName.COLLECTION_POPUP, CollectionPopupUI.BuildTemplate),
        (Define.UIName.COLLECTION_DETAIL_POPUP, CollectionDetailPopupUI.BuildTemplate),
        (Define.UIName.BUY_BLIND_BAG_POPUP, BuyDurirIziPopupUI.BuildTemplate),
        (Define.UIName.BUY_TURN_POPUP, BuyTurnPopupUI.BuildTemplate),
        (Define.UIName.WISH_POPUP, WishPopupUI.BuildTemplate),
        (Define.UIName.RULE_POPUP, RulePopupUI.BuildTemplate),
        (Define.UIName.OPEN_ALL_REWARD_POPUP, OpenAllPopupUI.BuildTemplate),
    ];

    /// <summary>The view paths that have a template.</summary>
    public static IEnumerable<string> Paths => All.Select(static entry => entry.Path);

    /// <summary>
    /// Keeps no record of earlier calls: a second call with the same registry registers every entry
    /// again.
    /// </summary>
    public static void Register(TemplateRegistry templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
        foreach (var (path, build) in All)
        {
            // The key is the path combined with ROOT_PATH by the UI manager's own helper, whereas
            // Paths yields the bare view paths.
            templates.Register(UIManager.TemplatePath(ROOT_PATH, path), build);
        }
    }
}
