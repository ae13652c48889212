using System.Numerics;

namespace Engine.Ui;

/// <summary>
/// Scales a root canvas with the screen: 2^((1 - m)·log2(W / Wr) + m·log2(H / Hr)), where m blends width (0) and
/// height (1). Enabling it applies the scale at once.
/// </summary>
public sealed class UiScaler : Component
{
    private Vector2 _referenceResolution = new(800f, 600f);
    private float _widthHeightBlend;

    public UiScaleMode Mode { get; set; } = UiScaleMode.ScaleWithScreenSize;

    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set
        {
            if (!(value.X > 0f) || !(value.Y > 0f) || !float.IsFinite(value.X) || !float.IsFinite(value.Y))
            {
                Log.Error($"ReferenceResolution: invalid size[{value}]", this);
                return;
            }

            _referenceResolution = value;
        }
    }

    /// <summary>0 matches the width, 1 the height.</summary>
    public float WidthHeightBlend
    {
        get => _widthHeightBlend;
        set => _widthHeightBlend = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _widthHeightBlend;
    }

    /// <summary>The factor for constant pixel size mode.</summary>
    public float ConstantScaleFactor { get; set; } = 1f;

    public static float ComputeScale(Vector2 screen, Vector2 reference, float blend)
    {
        if (screen.X <= 0f || screen.Y <= 0f)
        {
            return 1f;
        }

        var logWidth = MathF.Log2(screen.X / reference.X);
        var logHeight = MathF.Log2(screen.Y / reference.Y);
        return MathF.Pow(2f, (1f - blend) * logWidth + blend * logHeight);
    }

    /// <summary>The scale for the current screen.</summary>
    public float CurrentScale()
    {
        if (Mode == UiScaleMode.ConstantPixelSize)
        {
            return ConstantScaleFactor;
        }

        var backend = GameEngine.Current.Backend;
        return ComputeScale(new Vector2(backend.ScreenWidth, backend.ScreenHeight), _referenceResolution, _widthHeightBlend);
    }

    /// <summary>Applies the scale to the canvas on this object now.</summary>
    public void Apply()
    {
        var canvas = GetComponent<UiCanvas>();
        if (canvas is null)
        {
            return;
        }

        canvas.ScaleFactor = CurrentScale();
        canvas.Place();
    }

    protected override void OnEnable()
    {
        UiSystem.EnsureInstalled();
        Apply();
    }
}
