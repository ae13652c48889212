using System.Numerics;
using Engine.Rendering;

namespace Engine.Ui;

/// <summary>
/// Draws a sprite in its rect: stretched, nine-sliced, tiled or partly filled. One sprite pixel is one UI unit at the
/// sprite's 100 pixels per unit. Without a sprite it draws its rect in plain colour.
/// </summary>
public sealed class UiImage : UiGraphic
{
    /// <summary>A sprite at this many pixels per unit shows one texture pixel per UI unit.</summary>
    public const float REFERENCE_PIXELS_PER_UNIT = 100f;

    /// <summary>More tiles than this draw the sprite stretched once instead, with an error.</summary>
    public const int MAX_TILES = 16_384;

    private const float EPSILON = 1e-5f;

    private static readonly Vector4 s_fullUv = new(0f, 0f, 1f, 1f);

    private Sprite? _sprite;
    private Sprite? _overrideSprite;
    private UiImageType _type;
    private bool _preserveAspect;
    private UiFillMethod _fillMethod;
    private float _fillAmount = 1f;
    private int _fillOrigin;
    private bool _fillClockwise = true;

    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            if (value is not null && (!value.IsAlive() || !value.Texture.IsAlive()))
            {
                Log.Error("Sprite: the sprite or its texture is missing", this);
                return;
            }

            _sprite = value;
            SetDirty();
        }
    }

    /// <summary>
    /// Drawn instead of <see cref="Sprite"/> while set, which stays as it was: a control swaps its pressed or disabled
    /// sprite in here.
    /// </summary>
    public Sprite? OverrideSprite
    {
        get => _overrideSprite;
        set
        {
            if (value is not null && (!value.IsAlive() || !value.Texture.IsAlive()))
            {
                Log.Error("OverrideSprite: the sprite or its texture is missing", this);
                return;
            }

            if (value == _overrideSprite)
            {
                return;
            }

            _overrideSprite = value;
            SetDirty();
        }
    }

    /// <summary>The sprite drawn: the override when set, else <see cref="Sprite"/>.</summary>
    public Sprite? ShownSprite => _overrideSprite.IsAlive() ? _overrideSprite : _sprite;

    public UiImageType Type
    {
        get => _type;
        set
        {
            if (!Enum.IsDefined(value))
            {
                Log.Error($"Type: unknown image type[{value}]", this);
                return;
            }

            _type = value;
            SetDirty();
        }
    }

    /// <summary>Simple and filled images fit the sprite inside the rect at its own aspect, placed by the rect's pivot.</summary>
    public bool PreserveAspect
    {
        get => _preserveAspect;
        set
        {
            _preserveAspect = value;
            SetDirty();
        }
    }

    public UiFillMethod FillMethod
    {
        get => _fillMethod;
        set
        {
            if (!Enum.IsDefined(value))
            {
                Log.Error($"FillMethod: unknown fill method[{value}]", this);
                return;
            }

            _fillMethod = value;
            SetDirty();
        }
    }

    /// <summary>0 to 1: the share a filled image shows.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set
        {
            if (!float.IsFinite(value))
            {
                Log.Error($"FillAmount: not a finite value[{value}]", this);
                return;
            }

            _fillAmount = Math.Clamp(value, 0f, 1f);
            SetDirty();
        }
    }

    /// <summary>
    /// Where the fill starts. Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right,
    /// 2 top, 3 left. A value past the method's range counts from 0 again.
    /// </summary>
    public int FillOrigin
    {
        get => _fillOrigin;
        set
        {
            if (value is < 0 or > 3)
            {
                Log.Error($"FillOrigin: origin[{value}] is not 0 to 3", this);
                return;
            }

            _fillOrigin = value;
            SetDirty();
        }
    }

    /// <summary>Radial fills sweep clockwise (on screen) when set.</summary>
    public bool FillClockwise
    {
        get => _fillClockwise;
        set
        {
            _fillClockwise = value;
            SetDirty();
        }
    }

    /// <summary>Sets the rect's size to the sprite's pixel size at 100 pixels per unit; false with an error without a sprite.</summary>
    public bool FitToSprite()
    {
        if (!_sprite.IsAlive())
        {
            Log.Error("FitToSprite: the image has no sprite", this);
            return false;
        }

        var size = SizeOf(_sprite);
        Rect.SetSizeKeepingAnchors(UiAxis.Horizontal, size.X);
        Rect.SetSizeKeepingAnchors(UiAxis.Vertical, size.Y);
        return true;
    }

    protected override void BuildGeometry(UiGeometry geometry, Vector4 rect)
    {
        var shown = ShownSprite;
        var sprite = shown.IsAlive() && shown.Texture.IsAlive() ? shown : null;
        geometry.Texture = sprite?.Texture;
        var uv = sprite?.UvRect ?? s_fullUv;
        switch (_type)
        {
            case UiImageType.Sliced when sprite is not null && sprite.Border != Vector4.Zero:
                AddSliced(geometry, rect, sprite, uv);
                break;
            case UiImageType.Tiled when sprite is not null:
                AddTiled(geometry, rect, sprite, uv);
                break;
            case UiImageType.Filled:
                AddFilled(geometry, Fitted(rect, sprite), uv);
                break;
            default:
                geometry.AddRect(_type == UiImageType.Simple ? Fitted(rect, sprite) : rect, uv, Color.White);
                break;
        }
    }

    private static Vector2 SizeOf(Sprite sprite) => new Vector2(sprite.Rect.Z, sprite.Rect.W) * (REFERENCE_PIXELS_PER_UNIT / sprite.PixelsPerUnit);

    private static void AddSliced(UiGeometry geometry, Vector4 rect, Sprite sprite, Vector4 uv)
    {
        var border = sprite.Border;
        var scale = REFERENCE_PIXELS_PER_UNIT / sprite.PixelsPerUnit;
        var left = border.X * scale;
        var bottom = border.Y * scale;
        var right = border.Z * scale;
        var top = border.W * scale;

        // A rect smaller than its borders shrinks them alike, so the corners meet instead of overlapping.
        if (left + right > rect.Z && left + right > 0f)
        {
            var k = rect.Z / (left + right);
            left *= k;
            right *= k;
        }

        if (bottom + top > rect.W && bottom + top > 0f)
        {
            var k = rect.W / (bottom + top);
            bottom *= k;
            top *= k;
        }

        float width = sprite.Texture.Width;
        float height = sprite.Texture.Height;
        Span<float> xs = [rect.X, rect.X + left, rect.X + rect.Z - right, rect.X + rect.Z];
        Span<float> ys = [rect.Y, rect.Y + bottom, rect.Y + rect.W - top, rect.Y + rect.W];
        Span<float> us = [uv.X, uv.X + border.X / width, uv.Z - border.Z / width, uv.Z];

        // v runs down from the image's top, so the bottom row has the largest v.
        Span<float> vs = [uv.W, uv.W - border.Y / height, uv.Y + border.W / height, uv.Y];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var w = xs[column + 1] - xs[column];
                var h = ys[row + 1] - ys[row];
                if (w <= 0f || h <= 0f)
                {
                    continue;
                }

                geometry.AddRect(new Vector4(xs[column], ys[row], w, h), new Vector4(us[column], vs[row + 1], us[column + 1], vs[row]), Color.White);
            }
        }
    }

    private void AddTiled(UiGeometry geometry, Vector4 rect, Sprite sprite, Vector4 uv)
    {
        var tile = SizeOf(sprite);
        if (rect.Z <= 0f || rect.W <= 0f)
        {
            return;
        }

        var columnCount = MathF.Ceiling(rect.Z / tile.X - EPSILON);
        var rowCount = MathF.Ceiling(rect.W / tile.Y - EPSILON);
        if (columnCount * rowCount > MAX_TILES)
        {
            Log.Error($"UiImage: {columnCount}x{rowCount} tiles of sprite[{sprite.Name}] are too many; drawing it stretched", this);
            geometry.AddRect(rect, uv, Color.White);
            return;
        }

        var columns = (int)columnCount;
        var rows = (int)rowCount;

        // Tiles start at the bottom-left corner; the last column and row show only the part of the sprite that fits.
        var du = uv.Z - uv.X;
        var dv = uv.W - uv.Y;
        for (var row = 0; row < rows; row++)
        {
            var y = rect.Y + row * tile.Y;
            var h = MathF.Min(tile.Y, rect.Y + rect.W - y);
            var fy = h / tile.Y;
            for (var column = 0; column < columns; column++)
            {
                var x = rect.X + column * tile.X;
                var w = MathF.Min(tile.X, rect.X + rect.Z - x);
                var fx = w / tile.X;
                geometry.AddRect(new Vector4(x, y, w, h), new Vector4(uv.X, uv.W - dv * fy, uv.X + du * fx, uv.W), Color.White);
            }
        }
    }

    private static Vector2 UvAt(Vector2 p, Vector4 rect, Vector4 uv)
    {
        var fx = rect.Z > 0f ? (p.X - rect.X) / rect.Z : 0f;
        var fy = rect.W > 0f ? (p.Y - rect.Y) / rect.W : 0f;
        return new Vector2(uv.X + (uv.Z - uv.X) * fx, uv.W - (uv.W - uv.Y) * fy);
    }

    // Where a ray from the centre at this angle leaves the rect.
    private static Vector2 EdgePoint(Vector2 centre, float halfWidth, float halfHeight, float angle)
    {
        var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var tx = MathF.Abs(direction.X) > EPSILON ? halfWidth / MathF.Abs(direction.X) : float.PositiveInfinity;
        var ty = MathF.Abs(direction.Y) > EPSILON ? halfHeight / MathF.Abs(direction.Y) : float.PositiveInfinity;
        return centre + direction * MathF.Min(tx, ty);
    }

    private static float Wrap(float angle)
    {
        var turn = 2f * MathF.PI;
        angle %= turn;
        return angle < 0f ? angle + turn : angle;
    }

    private Vector4 Fitted(Vector4 rect, Sprite? sprite)
    {
        if (!_preserveAspect || sprite is null || rect.Z <= 0f || rect.W <= 0f)
        {
            return rect;
        }

        var size = SizeOf(sprite);
        var aspect = size.X / size.Y;
        var pivot = Rect.Pivot;
        if (rect.Z / rect.W > aspect)
        {
            var width = rect.W * aspect;
            return new Vector4(rect.X + (rect.Z - width) * pivot.X, rect.Y, width, rect.W);
        }

        var height = rect.Z / aspect;
        return new Vector4(rect.X, rect.Y + (rect.W - height) * pivot.Y, rect.Z, height);
    }

    private void AddFilled(UiGeometry geometry, Vector4 rect, Vector4 uv)
    {
        var amount = _fillAmount;
        if (amount <= 0f)
        {
            return;
        }

        var du = uv.Z - uv.X;
        var dv = uv.W - uv.Y;
        switch (_fillMethod)
        {
            case UiFillMethod.Horizontal when _fillOrigin % 2 == 0:
                geometry.AddRect(new Vector4(rect.X, rect.Y, rect.Z * amount, rect.W), new Vector4(uv.X, uv.Y, uv.X + du * amount, uv.W), Color.White);
                break;
            case UiFillMethod.Horizontal:
                geometry.AddRect(new Vector4(rect.X + rect.Z * (1f - amount), rect.Y, rect.Z * amount, rect.W), new Vector4(uv.Z - du * amount, uv.Y, uv.Z, uv.W), Color.White);
                break;
            case UiFillMethod.Vertical when _fillOrigin % 2 == 0:
                geometry.AddRect(new Vector4(rect.X, rect.Y, rect.Z, rect.W * amount), new Vector4(uv.X, uv.W - dv * amount, uv.Z, uv.W), Color.White);
                break;
            case UiFillMethod.Vertical:
                geometry.AddRect(new Vector4(rect.X, rect.Y + rect.W * (1f - amount), rect.Z, rect.W * amount), new Vector4(uv.X, uv.Y, uv.Z, uv.Y + dv * amount), Color.White);
                break;
            default:
                AddRadial(geometry, rect, uv, amount);
                break;
        }
    }

    /// <summary>A fan of triangles from the centre, one per stretch of edge between the sweep's ends and the corners it passes.</summary>
    private void AddRadial(UiGeometry geometry, Vector4 rect, Vector4 uv, float amount)
    {
        var halfWidth = rect.Z * 0.5f;
        var halfHeight = rect.W * 0.5f;
        if (halfWidth <= 0f || halfHeight <= 0f)
        {
            return;
        }

        var centre = new Vector2(rect.X + halfWidth, rect.Y + halfHeight);
        var start = _fillOrigin switch
        {
            1 => 0f,
            2 => MathF.PI * 0.5f,
            3 => MathF.PI,
            _ => -MathF.PI * 0.5f,
        };
        var sweep = amount * 2f * MathF.PI;
        var turn = _fillClockwise ? -1f : 1f;

        // Corners with how far along the sweep each lies, in sweep order.
        var cornerAngle = MathF.Atan2(halfHeight, halfWidth);
        Span<Vector2> corners =
        [
            centre + new Vector2(halfWidth, halfHeight),
            centre + new Vector2(-halfWidth, halfHeight),
            centre + new Vector2(-halfWidth, -halfHeight),
            centre + new Vector2(halfWidth, -halfHeight),
        ];
        Span<float> along =
        [
            Wrap((cornerAngle - start) * turn),
            Wrap((MathF.PI - cornerAngle - start) * turn),
            Wrap((MathF.PI + cornerAngle - start) * turn),
            Wrap((2f * MathF.PI - cornerAngle - start) * turn),
        ];
        for (var i = 1; i < 4; i++)
        {
            for (var j = i; j > 0 && along[j - 1] > along[j]; j--)
            {
                (along[j - 1], along[j]) = (along[j], along[j - 1]);
                (corners[j - 1], corners[j]) = (corners[j], corners[j - 1]);
            }
        }

        var centreUv = UvAt(centre, rect, uv);
        var previous = EdgePoint(centre, halfWidth, halfHeight, start);
        for (var i = 0; i < 4; i++)
        {
            if (along[i] > EPSILON && along[i] < sweep - EPSILON)
            {
                AddFanTriangle(geometry, centre, centreUv, previous, corners[i], rect, uv);
                previous = corners[i];
            }
        }

        AddFanTriangle(geometry, centre, centreUv, previous, EdgePoint(centre, halfWidth, halfHeight, start + turn * sweep), rect, uv);
    }

    // Corners go clockwise on the screen, as the draw list's quads do.
    private void AddFanTriangle(UiGeometry geometry, Vector2 centre, Vector2 centreUv, Vector2 from, Vector2 to, Vector4 rect, Vector4 uv)
    {
        if (!_fillClockwise)
        {
            (from, to) = (to, from);
        }

        geometry.AddTriangle(centre, from, to, centreUv, UvAt(from, rect, uv), UvAt(to, rect, uv), Color.White);
    }
}
