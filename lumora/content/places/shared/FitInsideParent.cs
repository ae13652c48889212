using System.Numerics;
using Engine;
using Engine.Ui;

namespace Lumora.Content;

/// <summary>
/// Shrinks its UI rect evenly, never past its own size, so that it stays inside its parent's rect with
/// <see cref="Margin"/> to spare on each side: a layout made for a landscape screen that a narrow screen would cut off.
/// </summary>
public sealed class FitInsideParent : Component
{
    /// <summary>The room kept free on each side of the parent, in the parent's units.</summary>
    public Vector2 Margin { get; set; }

    protected override void OnLateUpdate()
    {
        var rect = GetComponent<UiRect>();
        if (rect?.ParentRect is not { } parent || rect.Size.X <= 0f || rect.Size.Y <= 0f)
        {
            return;
        }

        var room = parent.Size - 2f * Margin;
        var scale = MathF.Min(1f, MathF.Max(0.1f, MathF.Min(room.X / rect.Size.X, room.Y / rect.Size.Y)));
        if (MathF.Abs(Transform.LocalScale.X - scale) > 1e-4f)
        {
            Transform.LocalScale = new Vector3(scale, scale, 1f);
        }
    }
}
