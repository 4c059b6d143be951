// IWaitCondition: anything a task can yield to wait until it is done (a load request, a tween).
namespace Engine.Tasks;

public interface IWaitCondition
{
    bool KeepWaiting { get; }
}
