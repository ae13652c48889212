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

    public void Fit() => Fit(this, _effectType, _screen, _keepAspectRatio);

    /// <summary>Fits <paramref name="owner"/>'s object: its UI rectangle into <paramref name="screen"/>, else its drawing to the main camera's view.</summary>
    internal static void Fit(Component owner, EffectType effectType, UiRect? screen, bool keepAspectRatio)
    {
        var rect = owner.GetComponent<UiRect>();
        if (rect is not null)
        {
            FitRect(owner, rect, effectType, screen);
        }
        else
        {
            FitSprite(owner, effectType, keepAspectRatio);
        }
    }

    protected override void OnStart()
    {
        if (_initiateInStart)
        {
            Fit();
        }
    }

    private static void FitRect(Component owner, UiRect rect, EffectType effectType, UiRect? screenRect)
    {
        if (!screenRect.IsAlive())
        {
            Utils.SystemLogError("KelmCoreFitToScreen: no screen rect to fit into", owner);
            return;
        }

        var own = rect.Size;
        var screen = screenRect.Size;
        if (own.X <= 0f || own.Y <= 0f)
        {
            Utils.SystemLogError($"KelmCoreFitToScreen: the rect has no size[{own}]", owner);
            return;
        }

        var scale = 1f;
        if (effectType is EffectType.XY or EffectType.Y)
        {
            scale = screen.Y / own.Y;
        }

        if (effectType is EffectType.XY or EffectType.X && screen.X > scale * own.X)
        {
            scale *= screen.X / (scale * own.X);
        }

        owner.Transform.LocalScale = new Vector3(scale, scale, scale);
    }

    private static void FitSprite(Component owner, EffectType effectType, bool keepAspectRatio)
    {
        var camera = Camera.Main;
        var sprite = owner.GetComponent<Drawable>();
        if (camera is null || sprite is null)
        {
            Utils.SystemLogError(camera is null ? "KelmCoreFitToScreen: no main camera" : "KelmCoreFitToScreen: nothing drawn to fit", owner);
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
            Utils.SystemLogError($"KelmCoreFitToScreen: the sprite has no size[{extents}]", owner);
            return;
        }

        var rx = (corner.X - cameraPosition.X) / extents.X;
        var ry = (corner.Y - cameraPosition.Y) / extents.Y;
        var scale = owner.Transform.LocalScale;
        if (keepAspectRatio && effectType == EffectType.XY)
        {
            var larger = MathF.Max(rx, ry);
            (rx, ry) = (larger, larger);
        }

        owner.Transform.LocalScale = effectType switch
        {
            EffectType.X => scale with { X = scale.X * rx },
            EffectType.Y => scale with { Y = scale.Y * ry },
            _ => scale with { X = scale.X * rx, Y = scale.Y * ry },
        };
    }
}
