// RoundFixture: a game on the headless host: records, ads, sound, haptics, the UI manager with
// stand-in views, the round controller and the real bag view, started for the four-item theme
// of DrawScript. Pointer helpers tear the bag along its slider like a finger would.
using System.Numerics;
using DivavAro.Core;
using DivavAro.Gameplay;
using DivavAro.UI;
using Engine;
using Engine.Hosting;
using Engine.Resources;
using Engine.UI;
using Game.Tests.SaveData;
using Halvex;

namespace Game.Tests.Gameplay;

public sealed class RoundFixture : IDisposable
{
    public RoundFixture(int bags, bool tutorialDone = true, bool start = true)
    {
        Records = new PlayerRecordsFixture(DrawScript.Rows);
        Records.Load("", "");
        Records.User.IsDoneTearDurirIziTutorial = tutorialDone;
        foreach (var item in ConfigManager.I!.ItemConfigDic.Values)
        {
            item.Sprite = new Sprite("Sprites/Items/Theme_3/jelly_aqua");
        }
        Host.Haptics.Device = Haptics;
        Records.World.PlaceAds();
        Records.World.PlaceSoundAndVibration(null);
        UiFactory.CreateCanvas(Host, nameof(UIManager)).AddComponent<UIManager>();
        RoundTestViews.Register(Host.Templates);
        UIManager.OnOpenedView += RecordOpened;
        BagCounts = [];
        BagController.OnBagAvailableChanged += BagCounts.Add;

        Controller = Records.World.PlaceController();
        if (start)
        {
            Items.SetTheme(DrawScript.Theme);
            Items.SetWish(DrawScript.Wish);
            Controller.BagController.SetBagAvailable(bags);
            Controller.StartGame();
            Headless.Step();
            BagCounts.Clear();
        }
    }

    public PlayerRecordsFixture Records { get; }

    public HeadlessHost Headless => Records.Headless;

    public GameHost Host => Headless.Host;

    public GameController Controller { get; }

    public ItemController Items => Controller.ItemController;

    public DurirIziUI Bag => Controller.BagController.DurirIzi!;

    public RecordingHaptics Haptics { get; } = new();

    /// <summary>Every view path opened since the game started.</summary>
    public List<string> Opened { get; } = [];

    /// <summary>Every bag count announced since the game started.</summary>
    public List<int> BagCounts { get; }

    public double Now => Host.Time.TotalTime;

    public int DrawCount => DrawScript.Items.Sum(item => Records.Collection.GetItemAmount(item.Id));

    /// <summary>The tearing clip sources and effect sources playing now, by clip name.</summary>
    public List<string> PlayingClips => [.. Host.Audio.Sources.Where(source => source.IsPlaying && source.Clip is not null).Select(source => source.Clip!.Name)];

    /// <summary>Presses on the tear line at <paramref name="fraction"/> of its length (0 left end, 1 right end).</summary>
    public void Press(float fraction) => Pointer(fraction, down: true);

    public void MoveTo(float fraction) => Pointer(fraction, down: true);

    public void Release(float fraction) => Pointer(fraction, down: false);

    /// <summary>Presses at <paramref name="from"/>, drags in <paramref name="steps"/> frames to <paramref name="to"/> and lets go.</summary>
    public void Drag(float from, float to, int steps = 6)
    {
        Press(from);
        for (int i = 1; i <= steps; i++)
        {
            MoveTo(from + ((to - from) * i / steps));
        }
        Release(to);
    }

    /// <summary>Tears the bag from end to end; the bag holds <paramref name="name"/> (steered past the
    /// tearing clip the last step picks).</summary>
    public void TearOpen(char name)
    {
        Press(0);
        MoveTo(0.45f);
        MoveTo(0.9f);
        DrawScript.Steer(Host.Random, name, skip: 1);
        MoveTo(1);
        Release(1);
    }

    /// <summary>Clicks the middle of the screen, where every stand-in popup closes.</summary>
    public void ClickScreen()
    {
        var centre = UiSpace.CanvasToRenderer(UiSpace.CanvasCenter);
        Headless.PointerAt(centre, down: true);
        Headless.Step();
        Headless.PointerAt(centre, down: false);
        Headless.Step();
    }

    public bool IsShown(string path) => UIManager.I!.IsSpecificViewShown(path, out _);

    public TestPopupView Shown(string path) => (TestPopupView)UIManager.I!.GetOpenedView(path)!;

    public void Dispose()
    {
        UIManager.OnOpenedView -= RecordOpened;
        BagController.OnBagAvailableChanged -= BagCounts.Add;
        Records.Dispose();
    }

    private void Pointer(float fraction, bool down)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        RectTransformFluent.RectOf(Bag.Slider).GetCanvasCorners(corners);
        var left = (corners[0] + corners[1]) / 2;
        var right = (corners[2] + corners[3]) / 2;
        Headless.PointerAt(UiSpace.CanvasToRenderer(Vector2.Lerp(left, right, fraction)), down);
        Headless.Step();
    }

    private void RecordOpened(BaseUIView view) => Opened.Add(view.Identifier);
}
