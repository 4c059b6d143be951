// PlayerSession: the whole game booted headless on the real content and scenes, played through
// the pointer and the clock only: it waits for screens, presses their buttons, tears the bag and
// plays rounds out to the completion popup, counting what it saw on the way.
using System.Text;
using System.Text.Json;
using DivavAro.Core;
using DivavAro.Gameplay;
using DivavAro.SaveData;
using DivavAro.UI;
using Engine.Core;
using Engine.Hosting;
using Game.Tests.Boot;
using Halvex;

namespace Game.Tests.EndToEnd;

internal sealed class PlayerSession : IDisposable
{
    private const double ScreenTimeout = 30;

    private readonly BootFixture _boot;

    /// <param name="adsDevelopmentSwitch">On (adverts complete at once) unless the test plays with
    /// the stand-in advert networks.</param>
    /// <param name="prepareFolder">Writes files (such as the stand-ins' options) into the data folder first.</param>
    public PlayerSession(bool adsDevelopmentSwitch = true, Action<string>? prepareFolder = null)
    {
        _boot = new BootFixture(adsDevelopmentSwitch, prepareFolder);
        UIManager.OnOpenedView += RecordOpened;
    }

    /// <summary>Every view path opened, in order.</summary>
    public List<string> Opened { get; } = [];

    public HeadlessHost Headless => _boot.Headless;

    public string DataDirectory => _boot.DataDirectory;

    public string SavePath => _boot.SavePath;

    public static UIManager UI => UIManager.I!;

    public static UserData User => UserData.I!;

    public static GameController Game => GameController.I!;

    /// <summary>Round-end popups continued from while playing rounds out.</summary>
    public int BonusRounds { get; private set; }

    /// <summary>Starts the program (again, after <see cref="Restart"/>) and waits for the theme menu.</summary>
    public SelectThemeMenuUI Boot()
    {
        _boot.Boot();
        Headless.RunUntil(() => UIManager.I is { } ui && ui.IsSpecificViewShown(Define.UIName.SELECT_THEME_MENU, out _)
            && !ui.IsSpecificViewShown(Define.UIName.LOADING_UI, out _), ScreenTimeout);
        return Shown<SelectThemeMenuUI>(Define.UIName.SELECT_THEME_MENU);
    }

    /// <summary>Saves a player who has finished both tutorials and holds <paramref name="coins"/>, as an
    /// earlier run would have, and restarts.</summary>
    public void BecomeReturningPlayer(int coins)
    {
        Boot();
        User.IsDoneTearDurirIziTutorial = true;
        User.IsDoneOpenAllTutorial = true;
        User.Coin = coins;
        Assert.Equal(coins, SavedRecord("UserData").GetProperty("Coin").GetInt32());
        Restart();
    }

    /// <summary>From the theme menu, a game of the first theme with its free bags and its first item wished.</summary>
    public GameplayMenuUI StartFreeGame(SelectThemeMenuUI menu)
    {
        ArgumentNullException.ThrowIfNull(menu);
        Press(menu.Items.Values.First().ChooseBTN);
        var shop = WaitFor<BuyDurirIziPopupUI>(Define.UIName.BUY_BLIND_BAG_POPUP);
        Press(shop.Items.First(item => item.Model.Type == BuyDurirIziItemUI.EButtonType.Free).FreeBTN);
        var wish = WaitFor<WishPopupUI>(Define.UIName.WISH_POPUP);
        Press(wish.Items[0].Button);
        Press(wish.ChooseBTN);
        return WaitFor<GameplayMenuUI>(Define.UIName.GAMEPLAY_MENU);
    }

    /// <summary>The next run of the program on the same data folder.</summary>
    public void Restart() => _boot.Restart();

    public static bool IsShown(string path) => UI.IsSpecificViewShown(path, out _);

    public static T Shown<T>(string path) where T : BaseUIView =>
        UI.GetOpenedView<T>(path) ?? throw new InvalidOperationException($"{path} is not open.");

    /// <summary>Runs the clock until the view is open and input reaches it.</summary>
    public T WaitFor<T>(string path) where T : BaseUIView
    {
        Headless.RunUntil(() => IsShown(path) && UI.CanInteract, ScreenTimeout);
        return Shown<T>(path);
    }

    /// <summary>Runs the clock until <paramref name="target"/> is shown and input reaches it, then clicks it.</summary>
    public void Press(Component target)
    {
        // A control that grows in takes the press once it has its full size.
        var rect = Engine.UI.RectTransformFluent.RectOf(target);
        // A full-screen advert covers the screen until it is closed.
        Headless.RunUntil(() => target.SceneObject.ActiveInHierarchy && UI.CanInteract && rect.LocalScale.X >= 0.95f && !AdvertViewer.AdvertOnScreen, ScreenTimeout);
        Headless.RunFor(0.4);
        PointerInput.Click(Headless, target);
    }

    /// <summary>Tears the gameplay screen's bag from end to end.</summary>
    public void TearBag() => PointerInput.Drag(Headless, GameplayMenuUI.GetOpened()!.DurirIziUI.Slider, 0, 1);

    /// <summary>Plays the game on from here: tears every bag, claims every reward, continues every
    /// round end, until the completion popup has shown its claim buttons.</summary>
    public CompletePopupUI PlayToCompletion()
    {
        for (int frame = 0; frame < 200_000; frame++)
        {
            if (IsShown(Define.UIName.COMPLETE_POPUP))
            {
                var complete = Shown<CompletePopupUI>(Define.UIName.COMPLETE_POPUP);
                Headless.RunUntil(() => complete.ClaimBTN.SceneObject.ActiveSelf && UI.CanInteract, ScreenTimeout);
                return complete;
            }
            if (!TryAct())
            {
                Headless.Step();
            }
        }
        throw new InvalidOperationException("The game did not reach the completion popup.");
    }

    /// <summary>The saved records as the save file holds them after the next periodic save, or at
    /// once when <paramref name="waitForPeriodicSave"/> is false.</summary>
    public JsonElement SavedRecord(string key, bool waitForPeriodicSave = true)
    {
        if (waitForPeriodicSave)
        {
            Headless.RunFor(6);
        }
        Assert.True(SaveManager.I!.LoadFromFile(_boot.SavePath, out byte[]? data, out string? problem), problem);
        using var file = JsonDocument.Parse(Encoding.UTF8.GetString(data));
        return JsonDocument.Parse(file.RootElement.GetProperty(key).GetString()!).RootElement.Clone();
    }

    /// <summary>The keys of the records the save file holds now (after the next periodic save).</summary>
    public List<string> SavedRecords()
    {
        Headless.RunFor(6);
        Assert.True(SaveManager.I!.LoadFromFile(_boot.SavePath, out byte[]? data, out string? problem), problem);
        using var file = JsonDocument.Parse(Encoding.UTF8.GetString(data));
        return file.RootElement.EnumerateObject().Select(record => record.Name).ToList();
    }

    public void Dispose()
    {
        UIManager.OnOpenedView -= RecordOpened;
        _boot.Dispose();
    }

    private void RecordOpened(BaseUIView view) => Opened.Add(view.Identifier);

    // One player action where one is due; false when the game is busy and only time should pass.
    private bool TryAct()
    {
        if (!UI.CanInteract)
        {
            return false;
        }
        if (UI.GetOpenedView<EndRoundPopupUI>(Define.UIName.END_ROUND_POPUP) is { } end && end.ContinueBTN.SceneObject.ActiveSelf)
        {
            BonusRounds++;
            Press(end.ContinueBTN);
            return true;
        }
        if (UI.GetOpenedView<DoubleCoupleRewardPopupUI>(Define.UIName.DOUBLE_COUPLE_REWARD_POPUP) is { } pair)
        {
            Press(pair.ClaimBTN);
            return true;
        }
        if (UI.GetOpenedView<WishRewardPopupUI>(Define.UIName.WISH_REWARD_POPUP) is { } wish)
        {
            Press(wish.ClaimBTN);
            return true;
        }
        if (!UI.IsPopupShown() && GameplayMenuUI.GetOpened() is { } menu && !Game.IsOpenBag && menu.DurirIziUI.Slider.Interactable
            && Game.CurGameState.Value == EGameState.Playing && Game.BagController.BagAvailable > 0)
        {
            TearBag();
            return true;
        }
        return false;
    }
}
