// LayoutPass: once per frame before drawing, sizes then arranges a UI tree. Size fitters run
// children-first (a parent's preferred size needs its children's), then layout groups run
// parent-first (a group places children inside its own final size). Which fitters and groups
// run, and in which order, changes only with the tree: the walk that finds them is kept per root
// until an object's activity, a component's running state, a parent or a sibling order changes.
using System.Runtime.CompilerServices;
using Engine.Core;

namespace Engine.UI.Layout;

internal sealed class LayoutPass
{
    private readonly ConditionalWeakTable<SceneObject, Plan> _plans = [];

    public void Run(SceneObject root)
    {
        var lifecycle = root.Host.Lifecycle;
        var plan = _plans.GetValue(root, static _ => new Plan());
        if (plan.Version != lifecycle.HierarchyVersion)
        {
            plan.Rebuild(root, lifecycle.HierarchyVersion);
        }
        var fitters = plan.Fitters;
        for (int i = 0; i < fitters.Count; i++)
        {
            if (fitters[i].IsActiveAndEnabled)
            {
                fitters[i].Fit();
            }
        }
        // A fitter that changed the tree leaves the groups to a fresh walk.
        if (plan.Version != lifecycle.HierarchyVersion)
        {
            plan.Rebuild(root, lifecycle.HierarchyVersion);
        }
        var groups = plan.Groups;
        for (int i = 0; i < groups.Count; i++)
        {
            if (groups[i].IsActiveAndEnabled)
            {
                groups[i].Arrange();
            }
        }
    }

    private sealed class Plan
    {
        public long Version { get; private set; } = -1;

        public List<ContentSizeFitter> Fitters { get; } = [];

        public List<LayoutGroup> Groups { get; } = [];

        public void Rebuild(SceneObject root, long version)
        {
            Version = version;
            Fitters.Clear();
            Groups.Clear();
            FindFitters(root);
            FindGroups(root);
        }

        private void FindFitters(SceneObject node)
        {
            if (!node.ActiveInHierarchy)
            {
                return;
            }
            var children = node.Children;
            for (int i = 0; i < children.Count; i++)
            {
                FindFitters(children[i]);
            }
            var components = node.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is ContentSizeFitter { IsActiveAndEnabled: true } fitter)
                {
                    Fitters.Add(fitter);
                }
            }
        }

        private void FindGroups(SceneObject node)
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
                    Groups.Add(group);
                }
            }
            var children = node.Children;
            for (int i = 0; i < children.Count; i++)
            {
                FindGroups(children[i]);
            }
        }
    }
}
