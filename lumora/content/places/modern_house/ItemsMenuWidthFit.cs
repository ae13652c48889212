using System.Numerics;
using Engine;
using Engine.Ui;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>
/// Keeps the items menu, anchored to the right edge, at most its full width and never over the column of buttons
/// along the left edge: on a narrow portrait screen the menu gives way rather than cover the warehouse button. A menu
/// narrower than its full width hides its title picture, which would lie under the sort button; the icon still names the
/// category.
/// </summary>
public sealed class ItemsMenuWidthFit : Component
{
    /// <summary>The menu's width when the screen has room for it.</summary>
    public float FullWidth { get; set; }

    /// <summary>The room kept free from the left edge of the canvas.</summary>
    public float LeftColumn { get; set; }

    /// <summary>The header's title picture.</summary>
    public SceneObject? Title { get; set; }

    protected override void OnLateUpdate()
    {
        if (GetComponent<UiRect>() is not { ParentRect: { } parent } rect)
        {
            return;
        }

        var right = -rect.AnchoredPosition.X;
        var width = MathF.Max(0f, MathF.Min(FullWidth, parent.Size.X - LeftColumn - right));
        if (MathF.Abs(rect.SizeDelta.X - width) > 0.5f)
        {
            rect.SizeDelta = new Vector2(width, rect.SizeDelta.Y);
        }

        var roomy = width >= FullWidth - 0.5f;
        if (Title is { } title && title.ActiveSelf != roomy)
        {
            title.SetActive(roomy);
        }
    }
}
