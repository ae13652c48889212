using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Ui;

namespace KelmCore;

/// <summary>
/// Scales an element to fill a screen: a UI rectangle fills the rectangle it is given, a sprite fills the main camera's
/// view. It fits on its first frame when asked, otherwise when <see cref="Fit"/> is called.
/// </summary>
public sealed class KelmCoreFitToScreen : Component
{
    internal bool _initiateInStart;
    internal EffectType _effectType;
    internal UiRect? _screen;

    /// <summary>A sprite filling both axes takes the larger factor on both, so it keeps its shape and covers the view.</summary>
    internal bool _keepAspectRatio;

    public EffectType EffectType => _effectType;

    public void SetScreen(UiRect? screen) => _screen = screen;

    public void Fit()
    {
        var rect = GetComponent<UiRect>();
        if (rect is not null)
        {
            FitRect(rect);
        }
        else
        {
            FitSprite();
        }
    }

    protected override void OnStart()
    {
        if (_initiateInStart)
        {
            Fit();
        }
    }

    private void FitRect(UiRect rect)
    {
        if (!_screen.IsAlive())
        {
            Utils.SystemLogError("KelmCoreFitToScreen: no screen rect to fit into", this);
            return;
        }

        var own = rect.Size;
        var screen = _screen!.Size;
        if (own.X <= 0f || own.Y <= 0f)
        {
            Utils.SystemLogError($"KelmCoreFitToScreen: the rect has no size[{own}]", this);
            return;
        }

        var scale = 1f;
        if (_effectType is EffectType.XY or EffectType.Y)
        {
            scale = screen.Y / own.Y;
        }

        if (_effectType is EffectType.XY or EffectType.X && screen.X > scale * own.X)
        {
            scale *= screen.X / (scale * own.X);
        }

        Transform.LocalScale = new Vector3(scale, scale, scale);
    }

    private void FitSprite()
    {
        var camera = Camera.Main;
        var sprite = GetComponent<Drawable>();
        if (camera is null || sprite is null)
        {
            Utils.SystemLogError(camera is null ? "KelmCoreFitToScreen: no main camera" : "KelmCoreFitToScreen: nothing drawn to fit", this);
            return;
        }

        // Half the camera's view over half the sprite's drawn size, as factors of the scale the sprite has now, so a
        // second fit keeps the first one.
        var pixels = camera.PixelRect;
        var corner = camera.ScreenToWorldPoint(new Vector2(pixels.X + pixels.Z, pixels.Y + pixels.W));
        var cameraPosition = camera.Transform.Position;
        var extents = sprite.Bounds.Extents;
        if (extents.X <= 0f || extents.Y <= 0f)
        {
            Utils.SystemLogError($"KelmCoreFitToScreen: the sprite has no size[{extents}]", this);
            return;
        }

        var rx = (corner.X - cameraPosition.X) / extents.X;
        var ry = (corner.Y - cameraPosition.Y) / extents.Y;
        var scale = Transform.LocalScale;
        if (_keepAspectRatio && _effectType == EffectType.XY)
        {
            var larger = MathF.Max(rx, ry);
            (rx, ry) = (larger, larger);
        }

        Transform.LocalScale = _effectType switch
        {
            EffectType.X => scale with { X = scale.X * rx },
            EffectType.Y => scale with { Y = scale.Y * ry },
            _ => scale with { X = scale.X * rx, Y = scale.Y * ry },
        };
    }
}
