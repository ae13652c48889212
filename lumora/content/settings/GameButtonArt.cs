using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Ui;
using Lumora.Content.Startup;

namespace Lumora.Content;

/// <summary>
/// The game's icon buttons: a rounded face of the action's colour on a darker edge, the face sinking while pressed. The
/// edge on the button's own object is what touches hit, so a touch at the button's centre reaches that object first.
/// </summary>
public static class GameButtonArt
{
    public const float EDGE = StartupUi.BUTTON_EDGE;
    public const float ICON_SHARE = 0.75f;

    /// <summary>A button centred at <paramref name="position"/> from <paramref name="anchor"/> of <paramref name="parent"/>.</summary>
    public static PushButton Create(SceneObject parent, string name, Color color, Vector2 size, Vector2 anchor, Vector2 position) =>
        StartupUi.ButtonBody(parent, name, color, position, size, anchor, out _);

    /// <summary>An icon on the button's face, a share of the face's smaller side; returns its object.</summary>
    public static SceneObject Icon(PushButton button, string name, Sprite? sprite)
    {
        var face = button.Face!;
        var side = MathF.Min(face.SizeDelta.X, face.SizeDelta.Y) * ICON_SHARE;
        var icon = StartupUi.Rect(face.SceneObject, name, Vector2.Zero, new Vector2(side));
        StartupUi.Image(icon, sprite);
        return icon;
    }

    /// <summary>Ink text just under the button, taking no touches.</summary>
    public static UiText Label(PushButton button, string text, int size)
    {
        var rect = button.GetComponent<UiRect>()!;
        var obj = new SceneObject("Label", button.Transform);
        var labelRect = obj.AddComponent<UiRect>()!;
        labelRect.AnchorMin = labelRect.AnchorMax = new Vector2(0.5f, 0f);
        labelRect.Pivot = new Vector2(0.5f, 1f);
        labelRect.SizeDelta = new Vector2(rect.SizeDelta.X * 2f, size * 1.5f);
        labelRect.AnchoredPosition = new Vector2(0f, -6f);
        var label = obj.AddComponent<UiText>()!;
        label.Text = text;
        label.FontSize = size;
        label.BestFit = true;
        label.MaxSize = size;
        label.Color = ContentArt.Ink;
        label.Alignment = UiAlignment.MiddleCenter;
        label.RaycastTarget = false;
        return label;
    }
}
