// Packages: publishes the game for one platform, lays it out as that platform installs programs,
// packs it and checks the package's layout.
using DivavAro.Tools.Package;

return PackageCommand.Run(args);
