/*
 * Passes a part's chosen colour to the lamp's LightSource and then refreshes its area lights; a
 * tile changes nothing here.
 */
using Engine;
using Engine.Rendering;
using Trov.LightSystem;

namespace Trov.LevelMaker.Customization;

/// <summary>A lamp's light as a part: a colour tints the light it throws.</summary>
public sealed class LevelMakerCustomizationLight : LevelMakerCustomizationHandlerBase
{
    public LightSource? _lightSource;

    protected override void SetColorInternal(Color color)
    {
        if (_lightSource.IsAlive())
        {
            _lightSource.SetColor(color);
            _lightSource.UpdateAreaLights();
        }
    }

    protected override void SetTextureInternal(Texture2D? texture)
    {
    }

    protected override void OnCreate()
    {
        // A light assigned beforehand is kept, and the lookup comes first so the field is filled
        // before the base start-up code runs.
        _lightSource ??= GetComponent<LightSource>();
        base.OnCreate();
    }
}
