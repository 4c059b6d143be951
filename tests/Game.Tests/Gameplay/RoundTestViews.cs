// RoundTestViews: stand-ins, registered under the game's view paths, for the screens the round
// opens: a gameplay screen that holds the real bag view, and popups that keep what they were
// given and close when clicked anywhere (the open-all one also empties the bag count, as the
// real one does when it opens).
using DivavAro.Core;
using DivavAro.UI;
using Engine.Core;
using Engine.Rendering;
using Engine.Resources;
using Engine.UI;
using Engine.UI.Widgets;
using Halvex;

namespace Game.Tests.Gameplay;

public static class RoundTestViews
{
    public static readonly string[] PopupPaths =
    [
        Define.UIName.NORMAL_REWARD_POPUP, Define.UIName.DOUBLE_COUPLE_REWARD_POPUP, Define.UIName.WISH_REWARD_POPUP,
        Define.UIName.OPEN_ALL_REWARD_POPUP, Define.UIName.END_ROUND_POPUP, Define.UIName.COMPLETE_POPUP,
        Define.UIName.TUTORIAL_BLIND_BAG,
    ];

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(UIManager.TemplatePath(UIManager.DefaultResourceRootPath, Define.UIName.GAMEPLAY_MENU), BuildGameplay);
        foreach (string path in PopupPaths)
        {
            templates.Register(UIManager.TemplatePath(UIManager.DefaultResourceRootPath, path), BuildPopup);
        }
    }

    private static void BuildGameplay(SceneObject root)
    {
        var page = root.AddComponent<RectTransform>().Stretched();
        root.AddComponent<TestGameplayView>().UILayer = EUILayer.Menu;
        DurirIziUITemplate.Build(page);
    }

    private static void BuildPopup(SceneObject root)
    {
        var page = root.AddComponent<RectTransform>().Stretched();
        var view = root.AddComponent<TestPopupView>();
        view.UILayer = EUILayer.Popup;
        var dim = UiFactory.CreateImage(page, "Dim", null, Color.Black.WithAlpha(0.5f)).Stretched();
        dim.AddComponent<Button>().OnClick.AddListener(() => view.CloseSelf(false));
    }
}
