using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Input;
using Engine.Tweening;
using Engine.Ui;
using Trov;

namespace Lumora.Content;

/// <summary>
/// A round-cornered button of the game's UI that takes the player to another scene: its face sinks while pressed, and
/// a click (a press released on it without a drag) loads the target scene. It pops in when it appears.
/// </summary>
public sealed class SceneButton : GameUIElement, IPointerUpReceiver, IPointerClickReceiver
{
    public const float SIZE = 140f;
    public const float EDGE = 4f;
    public const float PRESS_DEPTH = 3f;
    public const float POP_SECONDS = 0.3f;

    private const float POP_FROM = 0.6f;
    private const float EDGE_DARKEN = 0.25f;
    private const float ICON_OUTLINE = 3f;
    private const int UI_MARGIN = 2;

    private bool _isPressed;

    /// <summary>The scene a click loads.</summary>
    public string? TargetScene { get; set; }

    /// <summary>The face that sinks while pressed.</summary>
    public UiRect? Face { get; set; }

    /// <summary>
    /// A button under <paramref name="parent"/>: an edge a little darker than the face below it, the face with a white
    /// icon (pixels, y down, around the face's centre) and a label under it.
    /// </summary>
    public static SceneButton Create(SceneObject parent, string name, Color color, Vector2[] icon, string label, string targetScene,
        Vector2 anchor, Vector2 position)
    {
        var root = new SceneObject(name, parent.Transform);
        var rect = root.AddComponent<UiRect>()!;
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.SizeDelta = new Vector2(SIZE, SIZE + EDGE);
        rect.AnchoredPosition = position;
        var edgeColor = color.Darken(EDGE_DARKEN);
        root.AddComponent<UiImage>()!.Sprite = ContentArt.Sprite($"ui/button-edge-{name}", (int)SIZE, (int)(SIZE + EDGE),
            c => [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(SIZE, SIZE + EDGE), edgeColor), ICON_OUTLINE) with { Highlight = false }],
            UI_MARGIN);

        var face = new SceneObject("Face", root.Transform);
        var faceRect = face.AddComponent<UiRect>()!;
        faceRect.AnchorMin = faceRect.AnchorMax = faceRect.Pivot = new Vector2(0.5f, 1f);
        faceRect.SizeDelta = new Vector2(SIZE, SIZE);
        face.AddComponent<UiImage>()!.Sprite = ContentArt.Sprite($"ui/button-{name}", (int)SIZE, (int)SIZE, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(SIZE, SIZE), color), ICON_OUTLINE),
            VectorShape.Polygon(icon.Select(p => c + p), Color.White, 4f) with { Outline = ContentArt.Ink, OutlineWidth = ICON_OUTLINE },
        ], UI_MARGIN);

        var text = new SceneObject("Label", root.Transform);
        var textRect = text.AddComponent<UiRect>()!;
        textRect.AnchorMin = textRect.AnchorMax = textRect.Pivot = new Vector2(0.5f, 1f);
        textRect.SizeDelta = new Vector2(SIZE * 2f, 40f);
        textRect.AnchoredPosition = new Vector2(0f, -(SIZE + EDGE + 6f));
        var labelText = text.AddComponent<UiText>()!;
        labelText.Text = label;
        labelText.FontSize = UiText.DEFAULT_FONT_SIZE;
        labelText.Color = ContentArt.Ink;
        labelText.Alignment = UiAlignment.MiddleCenter;
        labelText.RaycastTarget = false;

        var button = root.AddComponent<SceneButton>()!;
        button.TargetScene = targetScene;
        button.Face = faceRect;
        return button;
    }

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        SetPressed(true);
    }

    public void OnPointerUp(PointerEvent e) => SetPressed(false);

    public void OnPointerClick(PointerEvent e)
    {
        if (!e.Dragging && !string.IsNullOrEmpty(TargetScene))
        {
            SceneSwitch.Load(TargetScene);
        }
    }

    protected override void OnStart()
    {
        Transform.LocalScale = new Vector3(POP_FROM, POP_FROM, 1f);
        Tweens.Scale(Transform, Vector3.One, POP_SECONDS).WithEase(Ease.OutBack);
    }

    private void SetPressed(bool isPressed)
    {
        if (_isPressed == isPressed || !Face.IsAlive())
        {
            return;
        }

        _isPressed = isPressed;
        Face.AnchoredPosition += new Vector2(0f, isPressed ? -PRESS_DEPTH : PRESS_DEPTH);
    }
}
