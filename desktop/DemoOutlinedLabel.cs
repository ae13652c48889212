using System.Numerics;
using Engine;
using Engine.Ui;
using Lumora.Content;

namespace Lumora.Desktop;

/// <summary>
/// White text with an ink outline, for labels on coloured buttons: four ink copies a pixel and a half off each
/// diagonal under the white one, all fitted to the same box.
/// </summary>
public sealed class DemoOutlinedLabel : Component
{
    private const float OUTLINE = 1.5f;

    private static readonly Vector2[] s_offsets =
    {
        new(-OUTLINE, -OUTLINE), new(OUTLINE, -OUTLINE), new(-OUTLINE, OUTLINE), new(OUTLINE, OUTLINE), Vector2.Zero,
    };

    private readonly List<UiText> _layers = new();

    public string Text
    {
        get => _layers.Count > 0 ? _layers[^1].Text : string.Empty;
        set
        {
            foreach (var layer in _layers)
            {
                layer.Text = value;
            }
        }
    }

    /// <summary>Fills this object's rect with the label's layers.</summary>
    public void Build(string text, int fontSize)
    {
        foreach (var offset in s_offsets)
        {
            var layer = new SceneObject(offset == Vector2.Zero ? "Text" : "Outline", Transform).AddComponent<UiText>();
            layer.Rect.AnchorMin = Vector2.Zero;
            layer.Rect.AnchorMax = Vector2.One;
            layer.Rect.SizeDelta = Vector2.Zero;
            layer.Rect.AnchoredPosition = offset;
            layer.Alignment = UiAlignment.MiddleCenter;
            layer.BestFit = true;
            layer.MinSize = 10;
            layer.MaxSize = fontSize;
            layer.Color = offset == Vector2.Zero ? Color.White : ContentArt.Ink;
            layer.RaycastTarget = false;
            layer.Text = text;
            _layers.Add(layer);
        }
    }
}
