using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Skiv;

/// <summary>
/// The shown skill's backdrop, drawn in the world over the whole view and behind everything else there: the mascot
/// stands in the world, so a picture on the canvas would cover it. It follows the camera as the screen changes shape.
/// </summary>
public sealed class SkivMenuBackdrop : Component
{
    public SpriteView? _view;

    public Sprite? Shown => _view?.Sprite;

    public void Show(Sprite sprite)
    {
        if (_view is null)
        {
            return;
        }

        _view.Sprite = sprite;
        Fit();
    }

    protected override void OnLateUpdate() => Fit();

    // Covers the view however wide or tall the screen is; the picture's middle stays in the middle.
    private void Fit()
    {
        if (_view?.Sprite is not { } sprite || Camera.Main is not { } camera || sprite.WorldSize.X <= 0f || sprite.WorldSize.Y <= 0f)
        {
            return;
        }

        var height = camera.OrthographicSize * 2f;
        var width = height * camera.Aspect;
        var scale = MathF.Max(width / sprite.WorldSize.X, height / sprite.WorldSize.Y);
        var at = camera.Transform.Position;
        _view.Transform.Position = new Vector3(at.X, at.Y, _view.Transform.Position.Z);
        _view.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
