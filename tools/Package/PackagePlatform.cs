// PackagePlatform: the platforms a package is made for, and what each calls its runtime.
namespace DivavAro.Tools.Package;

public enum PackagePlatform
{
    Linux,
    Windows,
    MacOS,
}
