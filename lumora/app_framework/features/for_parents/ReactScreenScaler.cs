using System.Numerics;
using Engine;
using Engine.Ui;

namespace KelmCore.ForParents;

/// <summary>
/// Sizes the grown-ups' area's canvas as the site sizes its page: in density-independent pixels, zoomed to fit its
/// design size within its limits.
/// </summary>
public sealed class ReactScreenScaler : Component
{
    /// <summary>What a screen that does not say its dots per inch counts as.</summary>
    public const float DEFAULT_DPI = 160f;

    internal float _minZoom = 0.75f;
    internal float _maxZoom = 2f;
    internal Vector2 _baseScreen = new(390f, 844f);

    /// <summary>The screen's density: dots per inch over 160, to the nearest whole number (halves to even), at least 1.</summary>
    public static int Density(float dpi) => Math.Max(1, (int)MathF.Round((dpi > 0f ? dpi : DEFAULT_DPI) / DEFAULT_DPI, MidpointRounding.ToEven));

    public static float Zoom(int screenWidth, int screenHeight, int density, Vector2 baseScreen, float minZoom, float maxZoom) =>
        MathF.Max(minZoom, MathF.Min(maxZoom, MathF.Min(screenWidth / density / baseScreen.X, screenHeight / density / baseScreen.Y)));

    protected override void OnCreate()
    {
        if (GetComponent<UiScaler>() is not { } scaler)
        {
            Log.Error("ReactScreenScaler: no canvas scaler beside it", this);
            return;
        }

        var density = Density(Screen.Dpi);
        scaler.Mode = UiScaleMode.ConstantPixelSize;
        scaler.ConstantScaleFactor = Zoom(Screen.Width, Screen.Height, density, _baseScreen, _minZoom, _maxZoom) * density;
    }
}
