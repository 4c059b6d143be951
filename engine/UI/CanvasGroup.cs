// CanvasGroup: alpha, interactivity and raycast blocking for a whole subtree.
using Engine.Core;

namespace Engine.UI;

public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;
    private bool _interactable = true;
    private bool _ignoreParentGroups;

    /// <summary>Multiplies the alpha of everything drawn in the subtree.</summary>
    public float Alpha
    {
        get => _alpha;
        set
        {
            float alpha = Math.Clamp(value, 0f, 1f);
            if (alpha != _alpha)
            {
                _alpha = alpha;
                SceneObject.MarkRedraw();
            }
        }
    }

    /// <summary>False turns off every button, slider and scroll list in the subtree.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (value != _interactable)
            {
                _interactable = value;
                Host.Lifecycle.GroupChanged();
            }
        }
    }

    /// <summary>False lets the pointer pass through the subtree to whatever is below.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Ignores the groups above for alpha and interactivity.</summary>
    public bool IgnoreParentGroups
    {
        get => _ignoreParentGroups;
        set
        {
            if (value != _ignoreParentGroups)
            {
                _ignoreParentGroups = value;
                Host.Lifecycle.GroupChanged();
                SceneObject.MarkRedraw();
            }
        }
    }

    /// <summary>True unless a group on <paramref name="node"/> or above it turns interaction off.</summary>
    public static bool AllowsInteraction(SceneObject node)
    {
        ArgumentNullException.ThrowIfNull(node);
        for (SceneObject? current = node; current is not null; current = current.Parent)
        {
            if (current.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } group)
            {
                if (!group.Interactable)
                {
                    return false;
                }
                if (group.IgnoreParentGroups)
                {
                    return true;
                }
            }
        }
        return true;
    }
}
