// UiFactory (widgets): buttons, sliders and scroll lists assembled from images and texts.
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Resources;
using Engine.UI.Layout;
using Engine.UI.Widgets;

namespace Engine.UI;

public static partial class UiFactory
{
    /// <summary>A button drawn by <paramref name="sprite"/> with a centred label; <paramref name="onClick"/> may be null.</summary>
    public static Button CreateButton(Component parent, string name, Sprite? sprite, string label, Action? onClick = null, float width = 360, float height = 130)
    {
        var image = CreateImage(parent, name, sprite).Sized(width, height);
        var button = image.AddComponent<Button>();
        if (label.Length > 0)
        {
            var text = CreateText(image, "Label", label, 48).Stretched(left: 16, right: 16, top: 8, bottom: 8);
            text.BestFit = true;
            text.Wrap = false;
            text.OutlineWidth = 3;
            text.OutlineColor = new Color(0, 0, 0, 0.35f);
        }
        if (onClick is not null)
        {
            button.OnClick.AddListener(onClick);
        }
        return button;
    }

    /// <summary>A horizontal slider: a track, a fill from the left and a round handle.</summary>
    public static Slider CreateSlider(Component parent, string name, Sprite? track, Sprite? fill, Sprite? handle, float width = 600, float height = 40)
    {
        var background = CreateImage(parent, name, track).Sized(width, height);
        var slider = background.AddComponent<Slider>();
        var fillImage = CreateImage(background, "Fill", fill);
        fillImage.RaycastTarget = false;
        slider.FillRect = fillImage.RectTransform;
        slider.FillRect.SizeDelta = Vector2.Zero;
        var handleImage = CreateImage(background, "Handle", handle).Sized(height * 2, height * 2);
        slider.HandleRect = handleImage.RectTransform;
        slider.HandleRect.SizeDelta = new Vector2(height * 2, height);
        slider.TargetGraphic = handleImage;
        slider.BaseColor = handleImage.Color;
        slider.SetValueWithoutNotify(0f);
        return slider;
    }

    /// <summary>A vertical scroll list: a clipping viewport and a content column that grows with its
    /// children (a vertical layout with the given spacing and padding). Add items to Content.</summary>
    public static ScrollRect CreateScrollList(Component parent, string name, float width, float height, float spacing = 16f, Padding padding = default)
    {
        var viewport = CreateImage(parent, name, null, Color.Clear).Sized(width, height);
        viewport.AddComponent<RectMask>();
        var scroll = viewport.AddComponent<ScrollRect>();
        var content = CreateRect(viewport, "Content").Place(AnchorPreset.TopStretch).Sized(0, 0);
        var column = content.AddComponent<VerticalLayoutGroup>();
        column.Spacing = spacing;
        column.Padding = padding;
        column.ChildAlignment = TextAnchor.UpperCenter;
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        scroll.Viewport = viewport.RectTransform;
        return scroll;
    }
}
