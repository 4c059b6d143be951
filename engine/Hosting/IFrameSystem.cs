// IFrameSystem: an engine system run by the host once per frame at its phase.
namespace Engine.Hosting;

public interface IFrameSystem
{
    void RunFrame(GameHost host);
}
