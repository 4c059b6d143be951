// BaseEventData: the payload of an EventManager event; events derive their data from it.
namespace Halvex;

public class BaseEventData;
