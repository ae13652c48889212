using System.Numerics;
using Engine;
using Engine.Ui;

namespace Lumora.Content;

/// <summary>Shrinks the animation menu on a canvas narrower than the menu's full width, so a tall window shows it whole.</summary>
public sealed class PlaceAnimationMenuFitter : Component
{
    private float _neededWidth;

    public void Init(float neededWidth) => _neededWidth = neededWidth;

    /// <summary>The scale at which something <paramref name="needed"/> wide fits in <paramref name="available"/>; never above 1.</summary>
    public static float ScaleToFit(float available, float needed) => MathF.Min(1f, available / needed);

    protected override void OnUpdate()
    {
        if (GetComponent<UiRect>()?.ParentRect is not { } canvas || _neededWidth <= 0f || canvas.Width <= 0f)
        {
            return;
        }

        var scale = ScaleToFit(canvas.Width, _neededWidth);
        if (MathF.Abs(Transform.LocalScale.X - scale) > 0.001f)
        {
            Transform.LocalScale = new Vector3(scale, scale, 1f);
        }
    }
}
