// EffectViewsTests: the item flight (ease Flash to its target, turning when asked, then hidden and
// closed) and the coin burst (capped at ten, one callback per coin, the view closes after the last).
using System.Numerics;
using DivavAro.Core;
using DivavAro.UI;

namespace Game.Tests.UI.Gameplay;

/// <summary>
/// Opens the effect views through the UI manager, starts them with fixed end points and lets the
/// headless clock carry them to their end. Counters raised in the callbacks tell how often and in
/// what order the views report, and the fixture's IsShown tells whether a view has closed itself,
/// since the tests never close one.
/// </summary>
public sealed class EffectViewsTests
{
    private static readonly Vector3 From = new(-3, -4, 0);
    private static readonly Vector3 To = new(2, 5, 0);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_flight_lands_on_its_target_after_its_duration_then_hides_and_closes(bool rotate)
    {
        using var game = new GameplayFixture();
        var fly = GameplayFixture.UI.Open<FlyAnimationUI>(Define.UIName.FLY_ANIMATION_UI, null);
        int landed = 0;
        if (rotate)
        {
            fly.FlyRotate(GameplayFixture.SpriteOf(31), From, To, 400f, 0.5f, () => landed++);
        }
        else
        {
            fly.Fly(GameplayFixture.SpriteOf(31), From, To, 0.5f, () => landed++);
        }
        var picture = fly.Image.RectTransform;
        // The picture must stand at its start before a frame has run; otherwise it would flash up
        // at its previous place.
        Assert.Equal(From, picture.Position);
        Assert.True(fly.Image.SceneObject.ActiveSelf);

        // The flight takes 0.5 s: at 0.25 s it must not have landed, and at 0.55 s it must have
        // landed exactly once.
        game.Headless.RunFor(0.25f);
        Assert.Equal(0, landed);
        game.Headless.RunFor(0.3f);

        Assert.Equal(1, landed);
        Assert.Equal(To.X, picture.Position.X, 3);
        Assert.Equal(To.Y, picture.Position.Y, 3);
        // The rotation ends at the full 400 degrees and is not wrapped to 40.
        Assert.Equal(rotate ? 400f : 0f, picture.LocalRotation, 2);
        Assert.False(fly.Image.SceneObject.ActiveSelf);
        Assert.False(game.IsShown(Define.UIName.FLY_ANIMATION_UI));
    }

    [Fact]
    public void Two_flights_at_once_use_two_views_and_a_closed_one_is_reused()
    {
        using var game = new GameplayFixture();
        var first = GameplayFixture.UI.Open<FlyAnimationUI>(Define.UIName.FLY_ANIMATION_UI, null);
        // The first view is still open, so this call has to produce another one. By the third call
        // both flights have ended and closed their views.
        var second = GameplayFixture.UI.Open<FlyAnimationUI>(Define.UIName.FLY_ANIMATION_UI, null);
        first.Fly(null, From, To, 0.2f, null);
        second.Fly(null, From, To, 0.2f, null);
        game.Headless.RunFor(0.3f);

        var third = GameplayFixture.UI.Open<FlyAnimationUI>(Define.UIName.FLY_ANIMATION_UI, null);

        Assert.NotSame(first, second);
        // Either view will do, because the order in which closed views are handed out again is not
        // part of the rule.
        Assert.True(ReferenceEquals(third, first) || ReferenceEquals(third, second));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 7)]
    [InlineData(10, 10)]
    [InlineData(25, 10)]
    public void A_coin_burst_emits_at_most_ten_coins_and_reports_every_arrival(int amount, int coins)
    {
        using var game = new GameplayFixture();
        var view = GameplayFixture.UI.Open<AttractionUI>(Define.UIName.ATTRACTION_UI, null);
        int arrived = 0;
        // Takes the value of arrived at the moment of the final callback. It equals the coin count
        // only if that callback comes after all the per-coin ones; called one coin early, a burst
        // of ten would leave 9 here.
        int last = 0;
        view.Init(new AttractionUI.FlyAnimationUIData
        {
            StartPos = From, TargetPos = To, Amount = amount, OnParticleFinish = () => arrived++, OnLastParticleFinish = () => last = arrived,
        });
        game.Headless.Step();

        Assert.Equal(coins, view.Emitter.Emitter.Count);
        // The wait ends when the view closes itself, so the counts below are read after the burst
        // is over.
        game.Headless.RunUntil(() => !game.IsShown(Define.UIName.ATTRACTION_UI), 10);

        Assert.Equal(coins, arrived);
        Assert.Equal(coins, last);
    }
}
