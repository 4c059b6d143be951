// SoakPlayer: plays one game from the theme menu to the menu again, as a player would, through
// the pointer and the clock only: sometimes buys a theme it can afford, picks an unlocked theme, a
// free or affordable bag pack and a wished item, tears every bag (now and then opening all the
// rest at once), claims every reward, continues every round end and claims the payout (with
// adverts on, now and then doubled by a video).
using System.Numerics;
using DivavAro.Core;
using DivavAro.Gameplay;
using DivavAro.SaveData;
using DivavAro.UI;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Engine.UI.Widgets;
using Halvex;
using static DivavAro.UI.BuyDurirIziItemUI;

namespace DivavAro.Tools.Soak;

internal sealed class SoakPlayer(HeadlessHost headless, Random random, bool adverts = false)
{
    private const int MaxFrames = 400_000;

    private static UIManager UI => UIManager.I!;

    /// <summary>Plays the game; what it spent, won and did.</summary>
    public SoakGame Play()
    {
        var game = new SoakGame();
        var menu = Shown<SelectThemeMenuUI>(Define.UIName.SELECT_THEME_MENU);
        MaybeBuyTheme(menu, game);
        var cards = menu.Items.Where(entry => entry.Value.ChooseBTN.SceneObject.ActiveInHierarchy).ToList();
        var (theme, card) = cards[random.Next(cards.Count)];
        game.Theme = theme;
        if (!PressInList(menu.ScrollList, card.ChooseBTN, () => UI.IsSpecificViewShown(Define.UIName.BUY_BLIND_BAG_POPUP, out _)))
        {
            throw new InvalidOperationException($"The Choose button of {theme} took no press: at {PointerInput.CanvasCentre(card.ChooseBTN)}, "
                + $"the list at offset {menu.ScrollList.Offset} of {menu.ScrollList.MaxOffset}, its view centred at {PointerInput.CanvasCentre((Component?)menu.ScrollList.Viewport ?? menu.ScrollList)}, "
                + $"interactable {card.ChooseBTN.Interactable}, input {UI.CanInteract}, unlocked [{string.Join(",", UserData.I!.ThemeUnlocked)}], coins {UserData.I.Coin}.");
        }

        var shop = WaitFor<BuyDurirIziPopupUI>(Define.UIName.BUY_BLIND_BAG_POPUP);
        var offers = shop.Items.Where(item => item.Model.Type == EButtonType.Free
            || (item.Model.Type == EButtonType.Buy && item.Model.Price <= UserData.I!.Coin)
            || (item.Model.Type == EButtonType.Ads && adverts)).ToList();
        var offer = offers[random.Next(offers.Count)];
        switch (offer.Model.Type)
        {
            case EButtonType.Buy:
                game.Spent += offer.Model.Price;
                Press(offer.BuyBTN);
                break;
            case EButtonType.Ads:
                TakeAdvertPack(shop, offer);
                break;
            default:
                Press(offer.FreeBTN);
                break;
        }
        var wish = WaitFor<WishPopupUI>(Define.UIName.WISH_POPUP);
        Press(wish.Items[random.Next(wish.Items.Count)].Button);
        Press(wish.ChooseBTN);
        WaitFor<GameplayMenuUI>(Define.UIName.GAMEPLAY_MENU);

        var complete = PlayToCompletion(game);
        game.Drawn = complete.TotalAmount;
        Claim(complete, game);
        WaitFor<SelectThemeMenuUI>(Define.UIName.SELECT_THEME_MENU);
        return game;
    }

    // The advert pack: a video watched to its end leads on to the wish; one closed early, failing
    // or not ready leaves the shop open, and the free pack is taken instead.
    private void TakeAdvertPack(BuyDurirIziPopupUI shop, BuyDurirIziItemUI offer)
    {
        Press(offer.AdsBTN);
        headless.RunFor(1);
        headless.RunUntil(() => !SoakAdverts.Covering(headless.Host) && UI.CanInteract, SoakSession.ScreenTimeout);
        headless.RunFor(1);
        if (!UI.IsSpecificViewShown(Define.UIName.WISH_POPUP, out _))
        {
            Press(shop.Items.First(item => item.Model.Type == EButtonType.Free).FreeBTN);
        }
    }

    // The doubled claim pays once its video's reward comes (a moment after the close on some
    // networks); a video closed early, failing or not ready leaves the popup open for the plain claim.
    private void Claim(CompletePopupUI complete, SoakGame game)
    {
        if (adverts && random.Next(3) == 0)
        {
            Press(complete.ClaimAdsBTN);
            headless.RunFor(1);
            headless.RunUntil(() => !SoakAdverts.Covering(headless.Host), SoakSession.ScreenTimeout);
            headless.RunFor(2);
            if (complete.IsClaiming)
            {
                game.ClaimDoubled = true;
                game.Paid = CompletePopupUI.ClaimAmount(game.Drawn, withAdvert: true);
                return;
            }
        }
        game.Paid = game.Drawn;
        Press(complete.ClaimBTN);
    }

    // A press that never lands leaves the theme locked and spends nothing.
    private void MaybeBuyTheme(SelectThemeMenuUI menu, SoakGame game)
    {
        var affordable = menu.Items.Where(entry => entry.Value.BuyBTN.SceneObject.ActiveInHierarchy && entry.Value.Model.Price <= UserData.I!.Coin).ToList();
        if (affordable.Count == 0 || random.Next(2) == 0)
        {
            return;
        }
        var (theme, card) = affordable[random.Next(affordable.Count)];
        int price = card.Model.Price;
        if (PressInList(menu.ScrollList, card.BuyBTN, () => UserData.I!.ThemeUnlocked.Contains(theme)))
        {
            game.Spent += price;
            game.ThemesBought++;
        }
    }

    // Scrolls the control into view and presses it until <done> holds: a press can land on what
    // covers the list's edge. False when it never held.
    private bool PressInList(ScrollRect list, Component target, Func<bool> done)
    {
        for (int attempt = 0; attempt < 4; attempt++)
        {
            BringIntoView(list, target);
            Press(target);
            for (int frame = 0; frame < 120 && !done(); frame++)
            {
                headless.Step();
            }
            if (done())
            {
                return true;
            }
        }
        return false;
    }

    // Swipes the list, as a player scrolls, until the control's centre is inside the list's view;
    // a swipe that did not bring it closer is followed by one the other way.
    private void BringIntoView(ScrollRect list, Component target)
    {
        var viewport = (Component?)list.Viewport ?? list;
        var middle = PointerInput.CanvasCentre(viewport);
        headless.RunUntil(() => !SoakAdverts.Covering(headless.Host), SoakSession.ScreenTimeout);
        float direction = 1;
        for (int swipe = 0; swipe < 12 && !Inside(viewport, target); swipe++)
        {
            float before = Vector2.Distance(PointerInput.CanvasCentre(target), middle);
            PointerInput.Swipe(headless, middle - new Vector2(0, 150 * direction), middle + new Vector2(0, 150 * direction));
            headless.RunFor(1);
            // A list already at its end does not move: the other way then.
            if (Vector2.Distance(PointerInput.CanvasCentre(target), middle) >= before - 1)
            {
                direction = -direction;
            }
        }
    }

    private static bool Inside(Component viewport, Component target)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        RectTransformFluent.RectOf(viewport).GetCanvasCorners(corners);
        var centre = PointerInput.CanvasCentre(target);
        float minY = MathF.Min(MathF.Min(corners[0].Y, corners[1].Y), MathF.Min(corners[2].Y, corners[3].Y));
        float maxY = MathF.Max(MathF.Max(corners[0].Y, corners[1].Y), MathF.Max(corners[2].Y, corners[3].Y));
        float margin = (maxY - minY) * 0.2f;
        return centre.Y > minY + margin && centre.Y < maxY - margin;
    }

    private CompletePopupUI PlayToCompletion(SoakGame game)
    {
        for (int frame = 0; frame < MaxFrames; frame++)
        {
            if (UI.GetOpenedView<CompletePopupUI>(Define.UIName.COMPLETE_POPUP) is { } complete)
            {
                headless.RunUntil(() => complete.ClaimBTN.SceneObject.ActiveSelf && UI.CanInteract, SoakSession.ScreenTimeout);
                return complete;
            }
            game.CheckCounts();
            if (!TryAct(game))
            {
                headless.Step();
            }
        }
        throw new TimeoutException("The game did not reach the completion popup.");
    }

    // One player action where one is due; false when the game is busy and only time should pass.
    private bool TryAct(SoakGame game)
    {
        if (!UI.CanInteract || SoakAdverts.Covering(headless.Host))
        {
            return false;
        }
        if (UI.GetOpenedView<EndRoundPopupUI>(Define.UIName.END_ROUND_POPUP) is { } end && end.ContinueBTN.SceneObject.ActiveSelf)
        {
            game.BonusRounds++;
            Press(end.ContinueBTN);
            return true;
        }
        if (PressIfOpen<DoubleCoupleRewardPopupUI>(Define.UIName.DOUBLE_COUPLE_REWARD_POPUP, popup => popup.ClaimBTN)
            || PressIfOpen<WishRewardPopupUI>(Define.UIName.WISH_REWARD_POPUP, popup => popup.ClaimBTN)
            || PressIfOpen<OpenAllPopupUI>(Define.UIName.OPEN_ALL_REWARD_POPUP, popup => popup.ClaimBTN))
        {
            return true;
        }
        var controller = GameController.I!;
        if (UI.IsPopupShown() || GameplayMenuUI.GetOpened() is not { } menu || controller.IsOpenBag
            || controller.CurGameState.Value != EGameState.Playing || controller.BagController.BagAvailable <= 0)
        {
            return false;
        }
        if (controller.BagController.BagAvailable >= 2 && UserData.I!.OpenAllTurnLeft > 0 && menu.OpenAllBTN.SceneObject.ActiveInHierarchy
            && random.Next(8) == 0)
        {
            game.OpenAlls++;
            Press(menu.OpenAllBTN);
            return true;
        }
        if (!menu.DurirIziUI.Slider.Interactable)
        {
            return false;
        }
        game.BagsTorn++;
        PointerInput.Drag(headless, menu.DurirIziUI.Slider, 0, 1);
        return true;
    }

    private bool PressIfOpen<T>(string path, Func<T, Component> button) where T : BaseUIView
    {
        if (UI.GetOpenedView<T>(path) is not { } popup || !button(popup).SceneObject.ActiveInHierarchy)
        {
            return false;
        }
        Press(button(popup));
        return true;
    }

    private T WaitFor<T>(string path) where T : BaseUIView
    {
        headless.RunUntil(() => UI.IsSpecificViewShown(path, out _) && UI.CanInteract && !SoakAdverts.Covering(headless.Host), SoakSession.ScreenTimeout);
        return Shown<T>(path);
    }

    private static T Shown<T>(string path) where T : BaseUIView =>
        UI.GetOpenedView<T>(path) ?? throw new InvalidOperationException($"{path} is not open.");

    // A control that grows in takes the press once it has its full size, and once no advert covers it.
    private void Press(Component target)
    {
        var rect = RectTransformFluent.RectOf(target);
        bool Ready() => target.SceneObject.ActiveInHierarchy && UI.CanInteract && rect.LocalScale.X >= 0.95f && !SoakAdverts.Covering(headless.Host);
        headless.RunUntil(Ready, SoakSession.ScreenTimeout);
        headless.RunFor(0.4);
        headless.RunUntil(Ready, SoakSession.ScreenTimeout);
        PointerInput.Click(headless, target);
    }
}
