// RecordingView: a test view that counts the hooks the UI manager calls on it.
using Halvex;

namespace Framework.Tests.UI;

internal class RecordingView : BaseUIView
{
    public int Opens { get; private set; }

    public int Closes { get; private set; }

    public int BackKeys { get; private set; }

    public override void OnOpen() => Opens++;

    public override void OnClose() => Closes++;

    public override void HandleOnKeyBack() => BackKeys++;
}
