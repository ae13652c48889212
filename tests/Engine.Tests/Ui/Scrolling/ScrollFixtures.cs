using System.Numerics;
using Engine.Ui;
using static Engine.Tests.Ui.UiFixtures;

namespace Engine.Tests.Ui.Scrolling;

internal static class ScrollFixtures
{
    /// <summary>
    /// A clipped viewport with a background image and a scroll view on it, whose content starts at the viewport's top
    /// left: the view scrolls down (vertical) or right (horizontal) from there.
    /// </summary>
    public static T AddScrollView<T>(SceneObject parent, string name, Vector2 position, Vector2 viewSize, Vector2 contentSize, bool horizontal)
        where T : UiScrollView, new()
    {
        var viewport = AddImage(parent, name, position, viewSize).SceneObject;
        viewport.AddComponent<UiClipRect>();
        var view = viewport.AddComponent<T>();
        view.Horizontal = horizontal;
        view.Vertical = !horizontal;
        var content = new SceneObject($"{name} content", viewport.Transform).AddComponent<UiRect>();
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(0f, 1f);
        content.Pivot = new Vector2(0f, 1f);
        content.SizeDelta = contentSize;
        content.AnchoredPosition = Vector2.Zero;
        view.Content = content;
        return view;
    }
}
