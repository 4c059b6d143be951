// SimulatedCrash: thrown by the test file system where the process would have died.
namespace Framework.Tests.Save;

internal sealed class SimulatedCrash : Exception;
