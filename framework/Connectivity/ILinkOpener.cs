// ILinkOpener: hands an address (a web page, a store page, a settings screen) to the system to
// open. Throws when the system cannot be asked; the callers log and carry on.
namespace Halvex;

public interface ILinkOpener
{
    void Open(string address);
}
