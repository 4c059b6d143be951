// DurirIziPreviewDriver: plays the bag of the preview scene in a loop: a steady tear through the
// slider (the same path a drag takes), the pop-out of an item, a pause, and the next bag.
using System.Collections;
using Engine.Core;
using Engine.Resources;
using Engine.Tasks;

namespace DivavAro.UI;

internal sealed class DurirIziPreviewDriver : Component
{
    public const float START_DELAY = 0.5f;
    public const float TEAR_SECONDS = 1.2f;
    public const float SHOW_SECONDS = 1.5f;

    private static readonly string[] Items = ["Theme_3/jelly_aqua", "Theme_2/bunny_strawberry", "Theme_4/kitten_gold"];

    protected override void Start() => StartTask(CRLoop());

    private IEnumerator CRLoop()
    {
        var bag = GetComponent<DurirIziUI>()!;
        for (int round = 0; ; round++)
        {
            yield return new WaitForSeconds(START_DELAY);
            for (float t = 0; t < TEAR_SECONDS; t += Host.Time.DeltaTime)
            {
                bag.Slider.Value = DurirIziUI.MAX_TEAR_VALUE * t / TEAR_SECONDS;
                yield return null;
            }
            bag.Slider.Value = DurirIziUI.MAX_TEAR_VALUE;
            yield return bag.StartTask(bag.CRPlayAnimOpen(new Sprite("Sprites/Items/" + Items[round % Items.Length])));
            yield return new WaitForSeconds(SHOW_SECONDS);
            yield return bag.StartTask(bag.CRSpawnBag());
        }
    }
}
