// OtherView: a second view class, to open a path with the wrong type.
namespace Framework.Tests.UI;

internal sealed class OtherView : RecordingView
{
}
