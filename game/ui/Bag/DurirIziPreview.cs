// DurirIziPreview: the developer scene "bag" ("app --scene bag"): the bag view alone on the
// game's background, tearing, popping out an item and respawning by itself in a loop, so the
// tear, the pop-out and the slide-in can be watched and screenshotted before the gameplay
// screen exists.
using DivavAro.Gameplay;
using Engine;
using Engine.Core;
using Engine.Resources;
using Engine.UI;

namespace DivavAro.UI;

public static class DurirIziPreview
{
    public const string SCENE_NAME = "bag";

    public static void Build(GameHost host)
    {
        // The bag registers with the round controller; with no game started it opens nothing itself.
        new SceneObject(host, nameof(GameController)).AddComponent<GameController>();
        var canvas = UiFactory.CreateCanvas(host, "BagPreview");
        UiFactory.CreateImage(canvas, "Background", new Sprite("Sprites/UI/background")).Stretched().RaycastTarget = false;
        var bag = DurirIziUITemplate.Build(canvas);
        bag.AddComponent<DurirIziPreviewDriver>();
    }
}
