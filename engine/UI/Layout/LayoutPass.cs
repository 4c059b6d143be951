// LayoutPass: once per frame before drawing, sizes then arranges a UI tree. Size fitters run
// children-first (a parent's preferred size needs its children's), then layout groups run
// parent-first (a group places children inside its own final size).
using Engine.Core;

namespace Engine.UI.Layout;

internal sealed class LayoutPass
{
    public void Run(SceneObject root)
    {
        FitSizes(root);
        Arrange(root);
    }

    private static void FitSizes(SceneObject node)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            FitSizes(children[i]);
        }
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is ContentSizeFitter { IsActiveAndEnabled: true } fitter)
            {
                fitter.Fit();
            }
        }
    }

    private static void Arrange(SceneObject node)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is LayoutGroup { IsActiveAndEnabled: true } group)
            {
                group.Arrange();
            }
        }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Arrange(children[i]);
        }
    }
}
