// HiddenWindowCollection: the test classes that open the in-process window run one after another.
namespace App.Tests;

[CollectionDefinition(HiddenWindow.Collection, DisableParallelization = true)]
public sealed class HiddenWindowCollection;
