using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Draws a <see cref="Rendering.Sprite"/> at its object: the sprite's rect around its pivot, in world units, through the
/// object's full world transform (a negative scale mirrors it), tinted by <see cref="Color"/>. Sliced and tiled modes
/// cover <see cref="Size"/> with the sprite's nine slices.
/// </summary>
public class SpriteView : Drawable
{
    /// <summary>More tiles than this along one side draw the middle stretched instead (a tiny sprite over a huge size).</summary>
    public const int MAX_TILES_PER_SIDE = 256;

    private static Segment[] s_columns = new Segment[8];
    private static Segment[] s_rows = new Segment[8];

    private Vector2? _size;
    private bool _loggedTooManyTiles;
    private Sprite? _sprite;
    private bool _flipX;
    private bool _flipY;
    private SpriteDrawMode _drawMode = SpriteDrawMode.Simple;
    private SpriteSortPoint _sortPoint = SpriteSortPoint.Center;
    private Color _color = Color.White;
    private SpriteMaskMode _maskMode = SpriteMaskMode.None;
    private Sprite? _keptSprite;
    private Vector3 _keptBottomLeft;
    private Vector3 _keptTopLeft;
    private Vector3 _keptTopRight;
    private Vector3 _keptBottomRight;

    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            _sprite = value;
            MarkDrawChanged();
        }
    }

    /// <summary>Multiplies the sprite's pixels.</summary>
    public Color Color
    {
        get => _color;
        set
        {
            // A tint moves nothing the renderer keeps: only this sprite is drawn again, into last frame's list.
            if (!EqualityComparer<Color>.Default.Equals(_color, value))
            {
                _color = value;
                MarkDrawChanged();
            }
        }
    }

    /// <summary>Mirrors the sprite about its pivot, left to right.</summary>
    public bool FlipX
    {
        get => _flipX;
        set
        {
            _flipX = value;
            MarkDrawChanged();
        }
    }

    /// <summary>Mirrors the sprite about its pivot, top to bottom.</summary>
    public bool FlipY
    {
        get => _flipY;
        set
        {
            _flipY = value;
            MarkDrawChanged();
        }
    }

    public SpriteDrawMode DrawMode
    {
        get => _drawMode;
        set
        {
            _drawMode = value;
            MarkDrawChanged();
        }
    }

    /// <summary>Which point's depth sorts the sprite when layer and order tie.</summary>
    public SpriteSortPoint SortPoint
    {
        get => _sortPoint;
        set
        {
            _sortPoint = value;
            MarkDrawChanged();
        }
    }

    /// <summary>Whether the masks the camera sees limit where this sprite draws.</summary>
    public SpriteMaskMode MaskMode
    {
        get => _maskMode;
        set => SetLook(ref _maskMode, value);
    }

    /// <summary>
    /// The world size that sliced and tiled modes cover; the sprite's own size until one is set. Simple mode always
    /// draws at the sprite's size.
    /// </summary>
    public Vector2 Size
    {
        get => _size ?? (Sprite.IsAlive() ? Sprite.WorldSize : Vector2.Zero);
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || value.X < 0f || value.Y < 0f)
            {
                Log.Error($"SpriteView.Size: invalid size[{value}]", this);
                return;
            }

            _size = value;
            MarkDrawChanged();
        }
    }

    /// <summary>Bounds and depth follow only the transform and the settings above, so the renderer keeps them until one changes.</summary>
    protected internal override bool KeepsBoundsUntilChanged => true;

    /// <summary>
    /// The world corners of a simple sprite, kept with its bounds: an idle frame's build reads them from the view itself,
    /// not through the transform and the sprite, whose data has left the CPU caches by then.
    /// </summary>
    internal override void KeepDrawData()
    {
        var sprite = Sprite;
        _keptSprite = sprite.IsAlive() && DrawMode == SpriteDrawMode.Simple ? sprite : null;
        if (_keptSprite is not null)
        {
            SimpleCorners(_keptSprite, out _keptBottomLeft, out _keptTopLeft, out _keptTopRight, out _keptBottomRight);
        }
    }

    public override Bounds Bounds
    {
        get
        {
            if (!Sprite.IsAlive())
            {
                return new Bounds(Transform.Position, Vector3.Zero);
            }

            var (min, max) = LocalRect(Sprite);
            var m = Transform.LocalToWorld;
            return Bounds.Around(
                Vector3.Transform(new Vector3(min.X, min.Y, 0f), m),
                Vector3.Transform(new Vector3(min.X, max.Y, 0f), m),
                Vector3.Transform(new Vector3(max.X, max.Y, 0f), m),
                Vector3.Transform(new Vector3(max.X, min.Y, 0f), m));
        }
    }

    public override bool IsOpaqueAt(Vector2 world)
    {
        if (!Sprite.IsAlive() || DrawMode != SpriteDrawMode.Simple)
        {
            return base.IsOpaqueAt(world);
        }

        var sprite = Sprite;
        var local = Vector3.Transform(new Vector3(world, 0f), Transform.WorldToLocal);
        var size = sprite.WorldSize;
        var x0 = -sprite.Pivot.X * size.X;
        var y0 = -sprite.Pivot.Y * size.Y;
        var fx = (FlipX ? -local.X - x0 : local.X - x0) / size.X;
        var fy = (FlipY ? -local.Y - y0 : local.Y - y0) / size.Y;
        if (fx is < 0f or > 1f || fy is < 0f or > 1f)
        {
            return false;
        }

        var uv = sprite.UvRect;
        return IsOpaquePixel(sprite.Texture, new Vector2(uv.X + (fx * (uv.Z - uv.X)), uv.W - (fy * (uv.W - uv.Y))), Color.A, vFromTop: true);
    }

    public override float SortDepth
    {
        get
        {
            if (SortPoint == SpriteSortPoint.Pivot || !Sprite.IsAlive())
            {
                return Transform.Position.Z;
            }

            var (min, max) = LocalRect(Sprite);
            var centre = (min + max) * 0.5f;
            var m = Transform.LocalToWorld;
            return centre.X * m.M13 + centre.Y * m.M23 + m.M43;
        }
    }

    protected internal override void Emit(DrawList list, in CameraView view)
    {
        var sprite = Sprite;
        if (!sprite.IsAlive() || !IsUsable(sprite.Texture) || Color.A <= 0f)
        {
            return;
        }

        var material = MaterialAt(0);
        if (material is null)
        {
            return;
        }

        EmitQuads(list, view, sprite, material, MaskMode == SpriteMaskMode.None ? null : StencilState.ForMaskMode(MaskMode), false, 0f);
    }

    /// <summary>
    /// Adds the sprite's quads for one camera, drawn with <paramref name="material"/>; a given stencil state replaces the
    /// material's (masks and masked sprites).
    /// </summary>
    internal void EmitQuads(DrawList list, in CameraView view, Sprite sprite, Material material, StencilState? stencil, bool stencilOnly, float alphaCutoff)
    {

        if (DrawMode == SpriteDrawMode.Simple)
        {
            EmitSimple(list, view, sprite, material, stencil, stencilOnly, alphaCutoff);
            return;
        }

        var size = DrawnSize(sprite);
        var columns = BuildSegments(ref s_columns, size.X, sprite.Rect.Z, sprite.Border.X, sprite.Border.Z, sprite.PixelsPerUnit);
        var rows = BuildSegments(ref s_rows, size.Y, sprite.Rect.W, sprite.Border.Y, sprite.Border.W, sprite.PixelsPerUnit);
        var left = -sprite.Pivot.X * size.X;
        var bottom = -sprite.Pivot.Y * size.Y;
        var flipX = FlipX ? -1f : 1f;
        var flipY = FlipY ? -1f : 1f;
        var m = Transform.LocalToWorld;
        var texture = sprite.Texture;
        float textureWidth = texture.Width;
        float textureHeight = texture.Height;
        var rect = sprite.Rect;
        for (var row = 0; row < rows; row++)
        {
            ref readonly var r = ref s_rows[row];
            var y0 = (bottom + r.From) * flipY;
            var y1 = (bottom + r.To) * flipY;

            // v runs down from the image's top.
            var vTop = (textureHeight - rect.Y - r.PixelTo) / textureHeight;
            var vBottom = (textureHeight - rect.Y - r.PixelFrom) / textureHeight;
            for (var column = 0; column < columns; column++)
            {
                ref readonly var c = ref s_columns[column];
                var x0 = (left + c.From) * flipX;
                var x1 = (left + c.To) * flipX;
                var uv = new Vector4((rect.X + c.PixelFrom) / textureWidth, vTop, (rect.X + c.PixelTo) / textureWidth, vBottom);
                ref var command = ref list.AddQuad(
                    texture,
                    view.WorldToScreen(Vector3.Transform(new Vector3(x0, y0, 0f), m)),
                    view.WorldToScreen(Vector3.Transform(new Vector3(x0, y1, 0f), m)),
                    view.WorldToScreen(Vector3.Transform(new Vector3(x1, y1, 0f), m)),
                    view.WorldToScreen(Vector3.Transform(new Vector3(x1, y0, 0f), m)),
                    uv,
                    Color);
                Stamp(ref command, material, view);
                if (stencil is { } state)
                {
                    command.Stencil = state;
                }

                command.StencilOnly = stencilOnly;
                command.AlphaCutoff = alphaCutoff;
            }
        }
    }

    // One quad of the whole rect: the common case, without the slicing.
    private void EmitSimple(DrawList list, in CameraView view, Sprite sprite, Material material, StencilState? stencil, bool stencilOnly, float alphaCutoff)
    {
        DrawnCorners(sprite, out var bottomLeft, out var topLeft, out var topRight, out var bottomRight);
        ref var command = ref list.AddQuad(
            sprite.Texture,
            view.WorldToScreen(bottomLeft),
            view.WorldToScreen(topLeft),
            view.WorldToScreen(topRight),
            view.WorldToScreen(bottomRight),
            sprite.UvRect,
            Color);
        Stamp(ref command, material, view);
        if (stencil is { } state)
        {
            command.Stencil = state;
        }

        command.StencilOnly = stencilOnly;
        command.AlphaCutoff = alphaCutoff;
    }

    /// <summary>A simple sprite's move changes only its quad's corners: they are written as a draw would write them.</summary>
    internal override bool TryMoveCommands(DrawList list, int start, int count, in CameraView view)
    {
        var sprite = Sprite;
        if (count != 1 || DrawMode != SpriteDrawMode.Simple || !sprite.IsAlive() || sprite.Texture.IsDestroyed)
        {
            return false;
        }

        ref var command = ref list[start];
        if (command.Kind != DrawCommandKind.Quad || !ReferenceEquals(command.Texture, sprite.Texture))
        {
            return false;
        }

        DrawnCorners(sprite, out var bottomLeft, out var topLeft, out var topRight, out var bottomRight);
        command.P0 = view.WorldToScreen(bottomLeft);
        command.P1 = view.WorldToScreen(topLeft);
        command.P2 = view.WorldToScreen(topRight);
        command.P3 = view.WorldToScreen(bottomRight);
        return true;
    }

    // A simple sprite's world corners: those kept with its bounds while no change is waiting for the index.
    private void DrawnCorners(Sprite sprite, out Vector3 bottomLeft, out Vector3 topLeft, out Vector3 topRight, out Vector3 bottomRight)
    {
        if (ReferenceEquals(sprite, _keptSprite) && !QueuedForIndex)
        {
            (bottomLeft, topLeft, topRight, bottomRight) = (_keptBottomLeft, _keptTopLeft, _keptTopRight, _keptBottomRight);
            return;
        }

        SimpleCorners(sprite, out bottomLeft, out topLeft, out topRight, out bottomRight);
    }

    /// <summary>
    /// The drawn rect's corners in world space, flips applied (a sliced or tiled sprite's rect of <see cref="Size"/>);
    /// false without a sprite.
    /// </summary>
    public bool TryGetWorldCorners(out Vector3 bottomLeft, out Vector3 topLeft, out Vector3 topRight, out Vector3 bottomRight)
    {
        bottomLeft = topLeft = topRight = bottomRight = Transform.Position;
        if (!Sprite.IsAlive())
        {
            return false;
        }

        if (DrawMode == SpriteDrawMode.Simple)
        {
            SimpleCorners(Sprite, out bottomLeft, out topLeft, out topRight, out bottomRight);
            return true;
        }

        var (min, max) = LocalRect(Sprite);
        var x0 = FlipX ? -min.X : min.X;
        var x1 = FlipX ? -max.X : max.X;
        var y0 = FlipY ? -min.Y : min.Y;
        var y1 = FlipY ? -max.Y : max.Y;
        var m = Transform.LocalToWorld;
        bottomLeft = Vector3.Transform(new Vector3(x0, y0, 0f), m);
        topLeft = Vector3.Transform(new Vector3(x0, y1, 0f), m);
        topRight = Vector3.Transform(new Vector3(x1, y1, 0f), m);
        bottomRight = Vector3.Transform(new Vector3(x1, y0, 0f), m);
        return true;
    }

    private void SimpleCorners(Sprite sprite, out Vector3 bottomLeft, out Vector3 topLeft, out Vector3 topRight, out Vector3 bottomRight)
    {
        var size = sprite.WorldSize;
        var x0 = -sprite.Pivot.X * size.X;
        var y0 = -sprite.Pivot.Y * size.Y;
        var x1 = x0 + size.X;
        var y1 = y0 + size.Y;
        if (FlipX)
        {
            (x0, x1) = (-x0, -x1);
        }

        if (FlipY)
        {
            (y0, y1) = (-y0, -y1);
        }

        var m = Transform.LocalToWorld;
        bottomLeft = Vector3.Transform(new Vector3(x0, y0, 0f), m);
        topLeft = Vector3.Transform(new Vector3(x0, y1, 0f), m);
        topRight = Vector3.Transform(new Vector3(x1, y1, 0f), m);
        bottomRight = Vector3.Transform(new Vector3(x1, y0, 0f), m);
    }

    // The renderer sends last frame's commands again until a look changes.
    private static void SetLook<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            DrawLookVersion.Bump();
        }
    }

    private Vector2 DrawnSize(Sprite sprite) => DrawMode == SpriteDrawMode.Simple ? sprite.WorldSize : Size;

    // The unflipped local rect around the pivot; flips mirror it about the pivot.
    private (Vector2 Min, Vector2 Max) LocalRect(Sprite sprite)
    {
        var size = DrawnSize(sprite);
        var a = new Vector2(-sprite.Pivot.X * size.X, -sprite.Pivot.Y * size.Y);
        var b = a + size;
        if (FlipX)
        {
            (a.X, b.X) = (-b.X, -a.X);
        }

        if (FlipY)
        {
            (a.Y, b.Y) = (-b.Y, -a.Y);
        }

        return (a, b);
    }

    /// <summary>
    /// Splits one side of the drawn size into pieces of the sprite's rect: one piece in simple mode; borders, then a
    /// stretched or repeated middle, in sliced and tiled modes. Borders wider than the size shrink in proportion.
    /// </summary>
    private int BuildSegments(ref Segment[] into, float size, float pixels, float border0, float border1, float pixelsPerUnit)
    {
        var count = 0;
        if (DrawMode == SpriteDrawMode.Simple)
        {
            Add(ref into, ref count, new Segment(0f, size, 0f, pixels));
            return count;
        }

        var world0 = border0 / pixelsPerUnit;
        var world1 = border1 / pixelsPerUnit;
        if (world0 + world1 > size && world0 + world1 > 0f)
        {
            var shrink = size / (world0 + world1);
            world0 *= shrink;
            world1 *= shrink;
        }

        Add(ref into, ref count, new Segment(0f, world0, 0f, border0));
        var middleFrom = world0;
        var middleTo = size - world1;
        var middlePixels = pixels - border0 - border1;
        var tile = middlePixels / pixelsPerUnit;
        var tiles = tile > 0f ? MathF.Ceiling((middleTo - middleFrom) / tile) : 0f;
        if (DrawMode == SpriteDrawMode.Tiled && tile > 0f && tiles > MAX_TILES_PER_SIDE && !_loggedTooManyTiles)
        {
            _loggedTooManyTiles = true;
            Log.Error($"SpriteView: [{tiles}] tiles along one side of size[{Size}] is more than {MAX_TILES_PER_SIDE}; the middle is stretched", this);
        }

        if (DrawMode == SpriteDrawMode.Sliced || tile <= 0f || tiles > MAX_TILES_PER_SIDE)
        {
            Add(ref into, ref count, new Segment(middleFrom, middleTo, border0, pixels - border1));
        }
        else
        {
            for (var from = middleFrom; from < middleTo - tile * 1e-4f; from += tile)
            {
                var to = MathF.Min(from + tile, middleTo);
                Add(ref into, ref count, new Segment(from, to, border0, border0 + middlePixels * ((to - from) / tile)));
            }
        }

        Add(ref into, ref count, new Segment(middleTo, size, pixels - border1, pixels));
        return count;
    }

    private static void Add(ref Segment[] into, ref int count, Segment segment)
    {
        if (segment.To - segment.From <= 0f)
        {
            return;
        }

        if (count == into.Length)
        {
            Array.Resize(ref into, count * 2);
        }

        into[count++] = segment;
    }

    /// <summary>A piece of one side: world span from the rect's start, and the pixel span of the sprite's rect it shows.</summary>
    private readonly record struct Segment(float From, float To, float PixelFrom, float PixelTo);
}
