// ItemNativeAds: the twin of the native advert slot, the one a load-once loader fills.
public sealed class ItemNativeAds : NativeAds
{
}
