namespace Engine.Ui;

/// <summary>The colours of a tint transition, multiplied by <see cref="Multiplier"/>, and the time a change fades over.</summary>
public sealed class UiTintColors
{
    public const float DEFAULT_FADE_SECONDS = 0.1f;

    private float _multiplier = 1f;
    private float _fadeDuration = DEFAULT_FADE_SECONDS;

    public Color Normal { get; set; } = Color.White;

    public Color Highlighted { get; set; } = new(0.96f, 0.96f, 0.96f, 1f);

    public Color Pressed { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);

    public Color Selected { get; set; } = new(0.96f, 0.96f, 0.96f, 1f);

    public Color Disabled { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Scales every colour (1 to 5), so a bright tint can lift a graphic above its own colour.</summary>
    public float Multiplier
    {
        get => _multiplier;
        set
        {
            if (!float.IsFinite(value))
            {
                Log.Error($"UiTintColors.Multiplier: not a finite value[{value}]");
                return;
            }

            _multiplier = Math.Clamp(value, 1f, 5f);
        }
    }

    /// <summary>Seconds of unscaled time a change of colour takes; 0 changes at once.</summary>
    public float FadeDuration
    {
        get => _fadeDuration;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                Log.Error($"UiTintColors.FadeDuration: invalid duration[{value}]");
                return;
            }

            _fadeDuration = value;
        }
    }

    /// <summary>The tint of <paramref name="state"/>, multiplier applied.</summary>
    public Color For(UiControlState state)
    {
        var color = state switch
        {
            UiControlState.Highlighted => Highlighted,
            UiControlState.Pressed => Pressed,
            UiControlState.Selected => Selected,
            UiControlState.Disabled => Disabled,
            _ => Normal,
        };
        return color * _multiplier;
    }
}
