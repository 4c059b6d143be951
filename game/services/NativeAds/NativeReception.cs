// NativeReception: the slot end of NativeRequestController: when it starts it waits until the
// controller has an advert to hand out and asks, once, for it to be put into its slot. Under the
// development switch it takes its slot off the screen instead.
using System.Collections;
using Engine.Core;
using Engine.Tasks;

public sealed class NativeReception : Component
{
    public NativeAds? _itemNativeAds;

    protected override void Start()
    {
        if (AdsManager.instance is { isDebug: true })
        {
            SceneObject.SetActive(false);
            return;
        }
        StartTask(CRWaitForAd());
    }

    private IEnumerator CRWaitForAd()
    {
        yield return new WaitUntil(static () => NativeRequestController.I?.CanMoveNext() == true);
        if (_itemNativeAds is not null)
        {
            NativeRequestController.I!.ProcessNative(_itemNativeAds, null);
        }
    }
}
