// EventManager: a process-wide event bus keyed by integer ids. Each id's handlers form one
// multicast callback, so a raise calls the handlers registered when it began: one registered
// or unregistered by a handler during the raise takes effect from the next raise. A handler
// that throws stops the rest and the error reaches the caller.
namespace Halvex;

public static class EventManager
{
    private static readonly Action<BaseEventData> DoNothing = static _ => { };
    private static readonly Dictionary<int, Action<BaseEventData>> _eventDic = [];

    /// <summary>Appends <paramref name="handler"/>; a handler registered twice runs twice.</summary>
    public static void Register(int eventId, Action<BaseEventData> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        _eventDic[eventId] = _eventDic.GetValueOrDefault(eventId, DoNothing) + handler;
    }

    /// <summary>Removes the last registration of <paramref name="handler"/>; the id keeps its entry.</summary>
    public static void Unregister(int eventId, Action<BaseEventData> handler)
    {
        if (_eventDic.TryGetValue(eventId, out var handlers))
        {
            _eventDic[eventId] = (handlers - handler) ?? DoNothing;
        }
    }

    /// <summary>Forgets the id with all its handlers.</summary>
    public static void ClearEvent(int eventId) => _eventDic.Remove(eventId);

    /// <summary>Calls the id's handlers in registration order; an id without entry does nothing.</summary>
    public static void TriggerEvent(int eventId, BaseEventData eventData)
    {
        if (_eventDic.TryGetValue(eventId, out var handlers))
        {
            handlers(eventData);
        }
    }
}
