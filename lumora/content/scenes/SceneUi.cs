using System.Numerics;
using Engine;
using Engine.Ui;
using Trov;

namespace Lumora.Content;

/// <summary>The screen-space canvas of a placeholder scene, scaled from 1280 x 720, with the raycaster that puts its touches first.</summary>
public static class SceneUi
{
    public static readonly Vector2 ReferenceResolution = new(1280f, 720f);

    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopCenter = new(0.5f, 1f);
    public static readonly Vector2 Center = new(0.5f, 0.5f);

    /// <summary>The play triangle, in pixels around the face's centre (y down).</summary>
    public static readonly Vector2[] PlayIcon = [new(-22f, -32f), new(36f, 0f), new(-22f, 32f)];

    /// <summary>An arrow pointing back, to the left.</summary>
    public static readonly Vector2[] BackIcon = [new(-38f, 0f), new(-4f, -32f), new(-4f, -14f), new(36f, -14f), new(36f, 14f), new(-4f, 14f), new(-4f, 32f)];

    public static SceneObject CreateCanvas()
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<UiCanvas>();
        canvas.AddComponent<UiScaler>()!.ReferenceResolution = ReferenceResolution;
        canvas.AddComponent<UiRaycaster>();
        return canvas;
    }

    public static UiText CreateText(SceneObject canvas, string name, string text, int size, Vector2 anchor, Vector2 position, Vector2 box)
    {
        var obj = new SceneObject(name, canvas.Transform);
        var rect = obj.AddComponent<UiRect>()!;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = anchor;
        rect.SizeDelta = box;
        rect.AnchoredPosition = position;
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
