using System.Numerics;
using Engine;
using Engine.Ui;

namespace Lumora.Content;

/// <summary>Shrinks the animation menu on a canvas narrower than the menu's full width, so a tall window shows it whole.</summary>
public sealed class PlaceAnimationMenuFitter : Component
{
    private float _neededWidth;

    public void Init(float neededWidth) => _neededWidth = neededWidth;

    protected override void OnUpdate()
    {
        if (GetComponent<UiRect>()?.ParentRect is not { } canvas || _neededWidth <= 0f || canvas.Width <= 0f)
        {
            return;
        }

        var scale = MathF.Min(1f, canvas.Width / _neededWidth);
        if (MathF.Abs(Transform.LocalScale.X - scale) > 0.001f)
        {
            Transform.LocalScale = new Vector3(scale, scale, 1f);
        }
    }
}
