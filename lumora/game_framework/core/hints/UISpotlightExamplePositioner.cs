/*
 * Pushes the saved radius and softness to the spotlight once at start, then moves the hole to this
 * object's world position each update.
 */
using System.Numerics;
using Engine;

/// <summary>Keeps a spotlight on its own object, for trying the effect out.</summary>
public sealed class UISpotlightExamplePositioner : Component
{
    [Saved]
    private UISpotlight? _uiSpotlight;

    [Saved]
    private float _radius = 0.2f;

    [Saved]
    private float _softness = UISpotlightShader.DEFAULT_SOFTNESS;

    public UISpotlight? Spotlight
    {
        get => _uiSpotlight;
        set => _uiSpotlight = value;
    }

    public float Radius
    {
        get => _radius;
        set
        {
            // Kept even without a spotlight, so that OnStart can still apply it.
            _radius = value;
            _uiSpotlight?.SetRadius(value);
        }
    }

    public float Softness
    {
        get => _softness;
        set
        {
            _softness = value;
            _uiSpotlight?.SetSoftness(value);
        }
    }

    protected override void OnStart()
    {
        if (_uiSpotlight is null)
        {
            return;
        }

        _uiSpotlight.Init();
        _uiSpotlight.SetRadius(_radius);
        _uiSpotlight.SetSoftness(_softness);
    }

    /// <summary>
    /// Z is dropped; SetPosition measures X and Y from the canvas centre, so an object at the
    /// centre of a 16 by 9 rectangle gives (0.5 * 16/9, 0.5), about (0.89, 0.5).
    /// </summary>
    protected override void OnUpdate() => _uiSpotlight?.SetPosition(new Vector2(Transform.Position.X, Transform.Position.Y));
}
