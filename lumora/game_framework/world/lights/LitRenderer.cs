/*
 * Turns the brightness and tint stored on the object into a colour on its renderer's material.
 * OnCreate must run first: it finds the renderer, takes the material copy and reads the starting
 * colour, whose alpha each later ApplyIntensity carries forward. Position and visibility come from
 * the same renderer, so without one the object joins no area.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Trov.LightSystem;

/// <summary>
/// Lights any renderer through "_Color" of its own material copy, so colouring one object never colours another: the
/// brightness plus the tint, each channel at most 1, the material's alpha kept.
/// </summary>
public class LitRenderer : LitBase
{
    private readonly int _shaderColorID = Shaders.PropertyKey(Shaders.COLOR);

    protected Drawable? _renderer;

    public Drawable? Renderer => _renderer;

    public override bool IsInsideLightArea(LightArea area) => _renderer.IsAlive() && IsInside(area, _renderer.Bounds);

    public override Vector2 GetPointForDistanceCheck() => _renderer.IsAlive() ? Centre(_renderer.Bounds) : Vector2.Zero;

    public override bool IsVisible() => _renderer.IsAlive() && _renderer.IsSeen;

    public override void ApplyIntensity()
    {
        // The sum is stored uncapped and only the written colour is capped: brightness 0.8 with a
        // white tint of strength 0.5 stores 1.3 per channel and writes 1.
        _color = Compose(_color);
        WriteColor(Cap(_color));
    }

    /// <summary>rgb = brightness + tint x strength; alpha from <paramref name="previous"/>.</summary>
    protected Color Compose(Color previous) => new(
        intensity + dynamicLightColor.R * dynamicIntensity,
        intensity + dynamicLightColor.G * dynamicIntensity,
        intensity + dynamicLightColor.B * dynamicIntensity,
        previous.A);

    protected static Color Cap(Color c) => new(MathF.Min(1f, c.R), MathF.Min(1f, c.G), MathF.Min(1f, c.B), MathF.Min(1f, c.A));

    protected void WriteColor(Color color)
    {
        // Without a live renderer, a material or the colour property, the write is silently
        // skipped.
        if (_renderer.IsAlive() && _renderer.SharedMaterial is { } material && material.Has(_shaderColorID))
        {
            material.SetColor(_shaderColorID, color);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _renderer = GetComponent<Drawable>();
        if (_renderer is null)
        {
            Log.Error($"{SceneObject.Name}: {GetType().Name} found no renderer", this);
            return;
        }

        var own = _renderer.OwnMaterial();
        _color = own.Has(_shaderColorID) ? own.GetColor(_shaderColorID) : Color.White;
        // Compares the exact type, so subclasses of SpriteView pass; setup continues after the
        // error.
        if (_renderer.GetType() == typeof(SpriteView))
        {
            Log.Error($"{SceneObject.Name}: Please use LitSpriteRenderer for SpriteRenderers!", this);
        }

        WatchVisibility(_renderer);
    }
}
