using System.Numerics;

namespace Engine.Ui;

/// <summary>
/// Clips the graphics of its object and everything below to its rect (a scissor rectangle, intersected with the clips
/// above). Graphics wholly outside are not drawn and hear of it through <see cref="UiGraphic.CullStateChanged"/>;
/// pointer hits outside it are ignored.
/// </summary>
public class UiClipRect : Component
{
    private UiRect? _rect;

    public UiRect Rect => _rect.IsAlive() ? _rect : _rect = SceneObject.GetOrAddComponent<UiRect>();

    /// <summary>The rect on the screen as x, y, width, height (the box around its corners).</summary>
    internal Vector4 ScreenRect(in UiScreenMapping mapping)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        Rect.GetWorldCorners(corners);
        var min = new Vector2(corners[0].X, corners[0].Y);
        var max = min;
        for (var i = 1; i < 4; i++)
        {
            var p = new Vector2(corners[i].X, corners[i].Y);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        return mapping.ToScreenRect(min, max);
    }

    protected override void OnCreate() => _rect = SceneObject.GetOrAddComponent<UiRect>();
}
