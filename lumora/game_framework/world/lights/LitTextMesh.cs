using System.Numerics;
using Engine;
using Engine.Text;

namespace Trov.LightSystem;

/// <summary>Lights a text through its colour: its designed colour times the brightness plus the tint, uncapped; its alpha stays its own.</summary>
public sealed class LitTextMesh : LitBase
{
    private TextView? _textMesh;
    private Color _startColor = Color.White;

    public Color StartColor => _startColor;

    public override bool IsInsideLightArea(LightArea area) => _textMesh.IsAlive() && IsInside(area, _textMesh.Bounds);

    public override Vector2 GetPointForDistanceCheck() => _textMesh.IsAlive() ? Centre(_textMesh.Bounds) : Vector2.Zero;

    public override bool IsVisible() => _textMesh.IsAlive() && _textMesh.IsSeen;

    public override void ApplyIntensity()
    {
        if (!_textMesh.IsAlive())
        {
            return;
        }

        var tint = dynamicLightColor;
        _color = new Color(
            _startColor.R * intensity + tint.R * dynamicIntensity,
            _startColor.G * intensity + tint.G * dynamicIntensity,
            _startColor.B * intensity + tint.B * dynamicIntensity,
            _textMesh.Color.A);
        _textMesh.Color = _color;
    }

    /// <summary>Switches the lighting on or off; off gives the text back its designed colour.</summary>
    public void SetEnabled(bool isEnabled)
    {
        Enabled = isEnabled;
        if (!isEnabled && _textMesh.IsAlive())
        {
            _textMesh.Color = _startColor;
        }
    }

    /// <summary>A new designed colour; the caller then calls <see cref="LitBase.RefreshAppearance"/>.</summary>
    public void SetStartColor(Color color) => _startColor = color;

    protected override void OnCreate()
    {
        base.OnCreate();
        _textMesh = GetComponent<TextView>();
        if (_textMesh is null)
        {
            Log.Error($"{SceneObject.Name}: LitTextMesh found no text", this);
            return;
        }

        _startColor = _textMesh.Color;
        _color = _startColor;
        WatchVisibility(_textMesh);
    }
}
