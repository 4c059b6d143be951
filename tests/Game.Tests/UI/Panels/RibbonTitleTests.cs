// RibbonTitleTests: the titles on the reward popups' ribbons read at one size in every language;
// none fits its ribbon only by shrinking below the others.
using DivavAro.Core;
using DivavAro.UI;
using Engine.UI;
using Game.Tests.Boot;
using Halvex;

namespace Game.Tests.UI.Panels;

/// <summary>
/// Boots the game, sets a language, then opens four reward popups one after another and notes the
/// size at which each title is laid out. The sizes are compared only after the loop, so a failure
/// names all the titles that are off and not just the first.
/// </summary>
public sealed class RibbonTitleTests
{
    [Theory]
    [InlineData("English (United States)")]
    [InlineData("Vietnamese")]
    public void Every_reward_ribbon_title_is_laid_out_at_the_reward_title_size(string language)
    {
        using var boot = new BootFixture();
        boot.Boot();
        // The UI manager does not exist at the start of the boot, so the wait checks for it before
        // asking for the theme menu, for at most 30 seconds.
        boot.Headless.RunUntil(() => UIManager.I is { } ui && ui.IsSpecificViewShown(Define.UIName.SELECT_THEME_MENU, out _), 30);
        GameLocalization.I!.SetLanguage(language);
        var sizes = new Dictionary<string, float>();

        foreach (string path in new[] { Define.UIName.WISH_REWARD_POPUP, Define.UIName.DOUBLE_COUPLE_REWARD_POPUP, Define.UIName.END_ROUND_POPUP, Define.UIName.COMPLETE_POPUP })
        {
            var view = UIManager.I!.Open(path, null);
            // The fitted size is a result of layout, so frames must pass before it is read.
            boot.Headless.StepFrames(2);
            var title = view.SceneObject.Find("Popup/Title/TitleText")?.GetComponent<Text>()
                ?? throw new InvalidOperationException(path + " has no ribbon title.");
            // The key holds the path and the translated text, so the failure message shows which
            // wording did not fit.
            sizes[path + " '" + title.Value + "'"] = title.FittedSize;
            UIManager.I.Close(view, false);
        }

        Assert.All(sizes, entry => Assert.True(entry.Value == RibbonStyle.Reward.FontSize, $"{entry.Key} is laid out at {entry.Value}"));
    }
}
