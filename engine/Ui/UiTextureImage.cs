using System.Numerics;
using Engine.Rendering;

namespace Engine.Ui;

/// <summary>
/// Draws a part of a texture over its rect. <see cref="UvRect"/> is x, y, width, height in texture coordinates with y
/// up from the bottom; a negative width or height mirrors the image. Without a texture it draws plain colour.
/// </summary>
public sealed class UiTextureImage : UiGraphic
{
    private Texture2D? _texture;
    private Vector4 _uvRect = new(0f, 0f, 1f, 1f);

    public Texture2D? Texture
    {
        get => _texture;
        set
        {
            if (value is not null && !value.IsAlive())
            {
                Log.Error("Texture: the texture is missing", this);
                return;
            }

            _texture = value;
            SetDirty();
        }
    }

    public Vector4 UvRect
    {
        get => _uvRect;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || !float.IsFinite(value.Z) || !float.IsFinite(value.W))
            {
                Log.Error($"UvRect: not a finite rect[{value}]", this);
                return;
            }

            _uvRect = value;
            SetDirty();
        }
    }

    protected override void BuildGeometry(UiGeometry geometry, Vector4 rect)
    {
        geometry.Texture = _texture.IsAlive() ? _texture : null;

        // The draw list measures v down from the top; a negative size simply swaps the edges.
        var left = _uvRect.X;
        var right = _uvRect.X + _uvRect.Z;
        var bottom = 1f - _uvRect.Y;
        var top = 1f - (_uvRect.Y + _uvRect.W);
        geometry.AddRect(rect, new Vector4(left, top, right, bottom), Color.White);
    }
}
