// AdaptiveResolution.AdaptiveInfo: one screen shape the adapter knows: the smallest aspect it
// covers (exclusive) and, optionally, camera sizes set by hand for it.
namespace Halvex;

public sealed partial class AdaptiveResolution
{
    public sealed class AdaptiveInfo
    {
        public string name = "";

        public float minAspect;

        public bool manualSetSize;

        public float manualOrthoSize = 10f;

        public float manualPerspectiveSize = 60f;
    }
}
