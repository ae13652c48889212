using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Text;
using Engine.Tweening;
using Trov.Shapes;

namespace Lumora.Content.Demos;

/// <summary>
/// A shape of the contour demonstration: a press pops and lights it and locks the pointer to its contour, so it keeps
/// following the pointer, and stays what lies under it, across the other shapes until the button is let go.
/// </summary>
public sealed class ContourDemoItem : Component, IPointerDownReceiver, IPointerUpReceiver, IDragReceiver
{
    public const string IDLE_TEXT = "Press a shape: the one drawn in front takes it";

    private const float POP_SCALE = 1.12f;
    private const float POP_SECONDS = 0.25f;
    private const float HIGHLIGHT_LIGHTEN = 0.35f;

    private Vector3 _grabOffset;
    private Color _restColor;

    /// <summary>The line that names the held shape.</summary>
    public TextView? StatusText { get; set; }

    public void OnPointerDown(PointerEvent e)
    {
        if (GetComponent<CShape>() is { } contour && !CShape.LockEventsToTheseShapes.Contains(contour))
        {
            CShape.LockEventsToTheseShapes.Add(contour);
        }

        _grabOffset = Transform.Position - PointerWorld(e);
        if (GetComponent<SpriteView>() is { } view)
        {
            view.Color = _restColor.Lighten(HIGHLIGHT_LIGHTEN);
        }

        Pop(POP_SCALE);
        if (StatusText.IsAlive())
        {
            StatusText.Text = $"Holding: {Name}";
        }
    }

    public void OnDrag(PointerEvent e)
    {
        var target = PointerWorld(e) + _grabOffset;
        Transform.Position = new Vector3(target.X, target.Y, Transform.Position.Z);

        // The front-most hit stays this shape wherever the pointer goes, over other shapes or none.
        if (StatusText.IsAlive())
        {
            StatusText.Text = $"Holding: {Name} - under the pointer: {(e.CurrentHit.IsValid ? e.CurrentHit.Object!.Name : "nothing")}";
        }
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (GetComponent<CShape>() is { } contour)
        {
            CShape.LockEventsToTheseShapes.Remove(contour);
        }

        if (GetComponent<SpriteView>() is { } view)
        {
            view.Color = _restColor;
        }

        Pop(1f);
        if (StatusText.IsAlive())
        {
            StatusText.Text = IDLE_TEXT;
        }
    }

    protected override void OnStart() => _restColor = GetComponent<SpriteView>()?.Color ?? Color.White;

    private static Vector3 PointerWorld(PointerEvent e)
    {
        var camera = Camera.Main;
        return camera is null ? Vector3.Zero : camera.ScreenToWorldPoint(e.Position) with { Z = 0f };
    }

    private void Pop(float scale)
    {
        Tweens.Cancel(SceneObject);
        Tweens.Scale(Transform, scale, POP_SECONDS).WithEase(Ease.OutBack);
    }
}
