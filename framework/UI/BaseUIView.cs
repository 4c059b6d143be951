// BaseUIView: the base of every screen and popup that the UI manager opens by path: its layer,
// whether it may be freed in bulk, its input group, and the hooks the manager calls.
using Engine.Core;
using Engine.UI;
using Engine.UI.Widgets;

namespace Halvex;

public abstract class BaseUIView : Component
{
    private CanvasGroup? _canvasGroup;

    /// <summary>The layer the view lives in; set on the template.</summary>
    public EUILayer UILayer { get; set; }

    /// <summary>Whether <see cref="UIManager.DestroyAllViewCanDestroy"/> may free this view; set on the template.</summary>
    public bool CanDestroy { get; set; }

    /// <summary>The path the view was opened by; written by the manager when it creates the instance.</summary>
    public string Identifier { get; internal set; } = "";

    /// <summary>The view's opacity and input group, added on first request.</summary>
    public CanvasGroup CanvasGroup => _canvasGroup ??= GetComponent<CanvasGroup>() ?? AddComponent<CanvasGroup>();

    /// <summary>Sub-objects that <see cref="OnHideClick"/> hides and shows.</summary>
    public List<SceneObject> UIHide { get; } = [];

#pragma warning disable IDE1006 // the flag keeps its designer name
    public bool isHide { get; private set; }
#pragma warning restore IDE1006

    public RectTransform RectTransform => RectTransformFluent.RectOf(this);

    public virtual void CloseSelf(bool destroy) => UIManager.I?.Close(this, destroy);

    /// <summary>The view's own close or back button, which the device back key presses; null where the
    /// view has none, and then the back key does nothing here.</summary>
    protected virtual Button? KeyBackButton => null;

    /// <summary>Called when the device back key reaches this view as the topmost one: presses the view's
    /// <see cref="KeyBackButton"/> when it is shown and can be pressed.</summary>
    public virtual void HandleOnKeyBack()
    {
        if (KeyBackButton is { IsActiveAndEnabled: true } button && button.IsInteractable())
        {
            button.OnClick.Invoke();
        }
    }

    /// <summary>Called on every opening, also of a reused instance, before the view joins its layer's list.</summary>
    public virtual void OnOpen()
    {
    }

    /// <summary>Called on every closing, before the view leaves its layer's list.</summary>
    public virtual void OnClose()
    {
    }

    /// <summary>The first call hides the <see cref="UIHide"/> objects, the next shows them again.</summary>
    public void OnHideClick()
    {
        foreach (var item in UIHide)
        {
            item.SetActive(isHide);
        }
        isHide = !isHide;
    }
}
