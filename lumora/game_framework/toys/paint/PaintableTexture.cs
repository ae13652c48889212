/*
 * Holds the paint target, brush, source, mask and settings that strokes work with. A usual order
 * is SetSize, SetMode, SetBrush, then SetColor or SetTexture: the last two create the target if
 * there is none, while SetMode drops any source and cover data set before it. SetTexture can also
 * take a missing size from its source. A new target goes through Show, which hands it to the UI
 * image or the sprite. SetMode, SetColor and a new source reset both _currentColors and the cover
 * data.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Ui;

namespace KelmPaint;

/// <summary>
/// Paints on a texture on the CPU, from the pointer while enabled or from an owner's calls: a stroke is a row of brush
/// stamps, each clipped to the texture and blended by the paint mode, uploaded once per stroke step.
/// </summary>
public sealed partial class PaintableTexture : Component
{
    public static readonly Vector2 SPRITE_MIDDLE_PIVOT = new(0.5f, 0.5f);

    public EnvironmentType _environmentType = EnvironmentType.UI;
    public UiRect? _rectTrasnform;
    public UiTextureImage? _rawImage;
    public SpriteView? _spriteRenderer;
    public Camera? _camera;

    /// <summary>
    /// Compared with squared lengths, so it stands for a distance of 0.00001.
    /// </summary>
    private const float NEAR_ZERO_SQUARED = 0.0000000001f;

    private Vector2 _worldTextureSize;
    private LTexture? _texture;
    private LTexture? _paintFromTexture;
    private LTexture? _originalTextureToPaintOn;
    /// <summary>
    /// For UI this is a world corner of the rect; for Sprite and Spine it is an offset from the
    /// centre. OnPointerDown fills it together with the scale, rotation and position, and
    /// GetUVPosition reads them all.
    /// </summary>
    private Vector2 _imageBottomLeftCorner;
    private Vector2 _lossyScale;
    private Quaternion _rotation = new(0f, 0f, 0f, 0f);
    private Vector2 _position;
    private (int Width, int Height) _brushSize;
    private int _width;
    private int _height;
    private float _brushStrengh = 1f;
    private int _pixelsPerUnit = 100;
    private bool _useFromColorForLerp = true;
    private Vector2 _spritePivot = SPRITE_MIDDLE_PIVOT;
    private bool _isSpritePivotMiddle = true;
    private Vector2 _paintPositionOffset;
    private bool _usePaintPositionOffset;
    private LTexture? _brush;
    private Mode _mode = Mode.PaintTexture;
    private PaintOnMode _paintOnMode = PaintOnMode.Transparent;
    private Color32 _clearColor = new(255, 255, 255, 0);
    private LMask? _mask;
    private bool _useMask;
    /// <summary>
    /// One byte per target pixel, created together with _previousTexture for PaintCover and dropped
    /// with it.
    /// </summary>
    private byte[]? _paintedPixelsAlpha;
    private LTexture? _previousTexture;
    private Color32 _colorToPaintFrom;
    private float _minPaintDistanceFactor = 1f;
    private bool _dontPaintOnZeroAlpha;
    private Color32[]? _currentColors;
    private TransformationGetter? _spinePartTransformationGetter;
    private bool _isPaintingFromTextureWithDifferentSize;
    private bool _shouldSingleAndPosition;
    private int _paintPositonXMin;
    private int _paintPositonYMin;
    private int _paintPositonXMax;
    private int _paintPositonYMax;
    private bool _useBrushAlphaCutoff;
    private float _brushAlphaCutoff;
    private bool _useBrushAlphaCutoffSmoothness;
    private float _brushAlphaCutoffSmoothness;
    private bool _didInit;

    /// <summary>Fills the placement of a skeleton part that shows the texture.</summary>
    public delegate void TransformationGetter(out Vector2 position, out Quaternion rotation, out Vector2 scale);

    public enum EnvironmentType
    {
        UI = 0,
        Sprite = 1,
        Spine = 2,
        UICamera = 3,
    }

    public enum Mode
    {
        PaintTexture = 0,
        PaintColor = 1,
        PaintCover = 2,
        PaintBrush = 3,
        Erase = 4,
        PaintConstrainedAlpha = 5,
    }

    public enum PaintOnMode
    {
        Transparent = 0,
        ExistingTexture = 1,
    }

    /// <summary>
    /// Passed to Clear when the target is replaced or the component destroyed. After
    /// SetTextureToPaintOn the target is the caller's own texture, so this setting then decides
    /// about that one too.
    /// </summary>
    public bool ShouldDestroyTextureOnDestroy { get; set; } = true;

    public int Width => _width;

    public int Height => _height;

    public Mode CurrentMode => _mode;

    public Vector2 WorldTextureSize => _worldTextureSize;

    /// <summary>
    /// Builds a brush from a copy scaled first and rotated second; scale 1 and angle 0 skip their
    /// step. If scaling returns null, the unscaled texture is used.
    /// </summary>
    public static LTexture CreateBrush(Texture2D texture, float scale, float angle)
    {
        Texture2D? scaled = null;
        if (scale != 1f)
        {
            // The casts drop the fraction: 25 pixels at scale 0.5 give 12.
            scaled = TextureUtils.ScaleTexture(texture, (int)(texture.Width * scale), (int)(texture.Height * scale), false);
            if (scaled is not null)
            {
                scaled.Name = "PaintableTexture_Brush_" + texture.Name + "_scale_" + scale;
            }
        }

        var brush = LTexture.CreateArrayOnly(scaled ?? texture);
        if (angle != 0f)
        {
            TextureUtils.RotateLTexture(brush, angle);
        }

        if (scaled is not null)
        {
            // The temporary texture must live until CreateArrayOnly has read it. The caller's
            // texture is not destroyed here.
            Objects.Destroy(scaled);
        }

        return brush;
    }

    /// <summary>
    /// Looks up components once, for the environment set at that moment, and overwrites references
    /// assigned before. Set _environmentType before the first call, since a later change triggers
    /// no new lookup.
    /// </summary>
    public void InitIfNeeded()
    {
        if (_didInit)
        {
            return;
        }

        _didInit = true;
        switch (_environmentType)
        {
            case EnvironmentType.UI:
                _rectTrasnform = GetComponent<UiRect>();
                _rawImage = GetComponent<UiTextureImage>();
                break;
            case EnvironmentType.UICamera:
                _rectTrasnform = GetComponent<UiRect>();
                _rawImage = GetComponent<UiTextureImage>();
                _camera = Camera.Main;
                break;
            case EnvironmentType.Sprite:
                _spriteRenderer = GetComponent<SpriteView>();
                _camera = Camera.Main;
                break;
            case EnvironmentType.Spine:
                _camera = Camera.Main;
                break;
            default:
                LogNoEnvironment();
                break;
        }
    }

    /// <summary>
    /// Records the size and adapts the rect or world size, but does not remake an existing target.
    /// </summary>
    public void SetSize(int width, int height)
    {
        _width = width;
        _height = height;
        switch (_environmentType)
        {
            case EnvironmentType.UI:
            case EnvironmentType.UICamera:
                if (_rectTrasnform.IsAlive())
                {
                    _rectTrasnform.SizeDelta = new Vector2(width, height);
                }

                break;
            case EnvironmentType.Sprite:
            case EnvironmentType.Spine:
                // 256 pixels at 100 per unit become 2.56 world units. The current _pixelsPerUnit
                // is used, so call SetPixelsPerUnit before this.
                _worldTextureSize = new Vector2(width / (float)_pixelsPerUnit, height / (float)_pixelsPerUnit);
                break;
            default:
                LogNoEnvironment();
                break;
        }
    }

    /// <summary>
    /// Drops the source even if the mode is unchanged, so texture modes need SetTexture again
    /// afterwards. PaintCover depends on that order, because its data is built while the source is
    /// being set.
    /// </summary>
    public void SetMode(Mode mode)
    {
        _mode = mode;
        _currentColors = null;
        _paintFromTexture = null;
        ClearCoverModeData();
    }

    public void SetColor(Color32 color)
    {
        if (_width == 0 || _height == 0)
        {
            Log.Error("Please use SetSize or SetTexture first.", this);
            return;
        }

        _colorToPaintFrom = color;
        // Allocates by width and height, which is why a zero size is refused above.
        CreateProperTextureIfNeeded();
        _paintFromTexture = null;
        _currentColors = null;
        ClearCoverModeData();
    }

    /// <summary>
    /// Swaps the colour alone: source, _currentColors and cover data stay, unlike with SetColor.
    /// </summary>
    public void UpdateColor(Color32 color) => _colorToPaintFrom = color;

    /// <summary>The source of texture and cover painting; the different-size flag keeps its value.</summary>
    public void SetTexture(LTexture? texture)
    {
        if (texture is null)
        {
            Log.Error("texture is null!", this);
            return;
        }

        // Setting the same source again changes nothing, so cover progress is kept. After SetMode
        // the source is null and the same texture is taken up anew.
        if (ReferenceEquals(texture, _paintFromTexture))
        {
            return;
        }

        _paintFromTexture = texture;
        SetUpSource();
    }

    public void SetTexture(Texture2D? texture)
    {
        if (!texture.IsAlive())
        {
            Log.Error("texture is null!", this);
            return;
        }

        // Each call makes a new LTexture, so passing the same texture again does reset the cover
        // data.
        _paintFromTexture = LTexture.CreateArrayOnly(texture);
        _isPaintingFromTextureWithDifferentSize = texture.Width != _width || texture.Height != _height;
        SetUpSource();
    }

    /// <summary>Paints on this texture itself from now on; its first look is what erasing restores.</summary>
    public void SetTextureToPaintOn(Texture2D? texture)
    {
        if (!texture.IsAlive())
        {
            Log.Error("texture is null!", this);
            return;
        }

        SetSize(texture.Width, texture.Height);
        // The new texture is shown before the old one is cleared, so the view isn't left on a
        // texture already given up. The reference check keeps a texture that is passed in again
        // from being cleared just before it is reused.
        Show(texture);
        if (_texture is not null && !ReferenceEquals(_texture.MyTexture, texture))
        {
            _texture.Clear(ShouldDestroyTextureOnDestroy);
        }

        _texture = LTexture.Create(texture);
        // Has to be taken before the first stamp, since painting changes the texture itself.
        _originalTextureToPaintOn = LTexture.CreateArrayOnly(texture);
        _paintOnMode = PaintOnMode.ExistingTexture;
        _currentColors = null;
    }

    /// <summary>
    /// Makes the target a copy of the given texture, which is only read, so strokes do not reach
    /// the caller's texture. _paintOnMode keeps its value.
    /// </summary>
    public void CreateProperTexture(Texture2D? texture)
    {
        if (!texture.IsAlive())
        {
            Log.Error("texture is null!", this);
            return;
        }

        SetSize(texture.Width, texture.Height);
        var made = NewTexture();
        made.CopyFrom(texture);
        made.Apply();
        Show(made);
        _texture?.Clear(ShouldDestroyTextureOnDestroy);
        _texture = LTexture.Create(made);
    }

    /// <summary>
    /// Creates a target filled with _clearColor, by default white with zero alpha. An existing
    /// target is left as it is, so a new clear colour does not repaint it here.
    /// </summary>
    public void CreateProperTextureIfNeeded()
    {
        if (_texture is not null)
        {
            return;
        }

        var made = NewTexture();
        var clear = new Color32[_width * _height];
        Array.Fill(clear, _clearColor);
        made.WriteBlock(0, 0, _width, _height, clear);
        made.Apply();
        Show(made);
        _texture = LTexture.Create(made);
    }

    public void SetBrush(Texture2D texture, float scale, float angle) => SetBrush(CreateBrush(texture, scale, angle));

    /// <summary>
    /// The size is kept beside the brush because OnPointerDown derives the stamp spacing from its
    /// width.
    /// </summary>
    public void SetBrush(LTexture brush)
    {
        _brush = brush;
        _brushSize = (brush.width, brush.height);
        _currentColors = null;
    }

    public void SetBrushStrength(float strength)
    {
        // Values above 1 are lowered to 1 with a warning; there is no lower limit, so a negative
        // value is stored as given.
        if (strength > 1f)
        {
            Log.Warning("strengh can't be more than 1.", this);
            strength = 1f;
        }

        _brushStrengh = strength;
    }

    /// <summary>
    /// Zero switches the cutoff off; any other value, negative ones included, switches it on.
    /// </summary>
    public void SetBrushAlphaCutoff(float cutoff)
    {
        _brushAlphaCutoff = cutoff;
        _useBrushAlphaCutoff = cutoff != 0f;
    }

    public void SetBrushAlphaCutoffSmoothness(float smoothness)
    {
        _brushAlphaCutoffSmoothness = smoothness;
        _useBrushAlphaCutoffSmoothness = smoothness != 0f;
    }

    /// <summary>
    /// Null turns masking off. The mask held when the component is destroyed is cleared there, so
    /// it should not be in use elsewhere by then.
    /// </summary>
    public void SetMask(LMask? mask)
    {
        _mask = mask;
        _useMask = mask is not null;
    }

    /// <summary>
    /// Installs a mask object even for a null texture; to turn masking off, call SetMask with null.
    /// </summary>
    public void SetMaskFromTexture(Texture2D? texture) => SetMask(new LMask(texture));

    public void SetMaskFromTexture(Texture2D? texture, Vector4 rect) => SetMask(new LMask(texture, rect));

    public void SetClearColor(Color32 color) => _clearColor = color;

    public void SetDontPaintOnZeroAlpha(bool value) => _dontPaintOnZeroAlpha = value;

    public void SetUseFromColorForLerp(bool value) => _useFromColorForLerp = value;

    public void SetPixelsPerUnit(int pixelsPerUnit) => _pixelsPerUnit = pixelsPerUnit;

    public void SetSpinePartTransformationGetter(TransformationGetter getter) => _spinePartTransformationGetter = getter;

    /// <summary>
    /// A factor below 1 is refused and the old one kept. Factor 2 spaces a 192-pixel brush 40
    /// pixels apart at scale 1, from the next stroke start on.
    /// </summary>
    public void SetMinPaintDistanceFactor(float factor)
    {
        if (factor < 1f)
        {
            Log.Error("minPaintDistanceFactor can't be less than 1", this);
            return;
        }

        _minPaintDistanceFactor = factor;
    }

    /// <summary>
    /// The pivot reaches the sprite when Show next creates one, so set it before the target is
    /// made. The middle flag tells OnPointerDown whether the transform's position is the centre.
    /// </summary>
    public void SetSpritePivot(Vector2 pivot)
    {
        _spritePivot = pivot;
        _isSpritePivotMiddle = Vector2.DistanceSquared(pivot, SPRITE_MIDDLE_PIVOT) < NEAR_ZERO_SQUARED;
    }

    public void SetPaintPositionOffset(Vector2 offset)
    {
        _paintPositionOffset = offset;
        // Offsets shorter than 0.00001 count as none and switch the addition off.
        _usePaintPositionOffset = offset.LengthSquared() >= NEAR_ZERO_SQUARED;
    }

    public void SetPaintSingleAndPosition(bool value, Vector2 position)
    {
        if (!value)
        {
            _shouldSingleAndPosition = false;
            return;
        }

        // Uses the placement taken at the last stroke start, so one must have run before. The
        // pixel then becomes an offset from the middle: pixel 150 on a 200-pixel target gives 50.
        var pixel = GetUVPosition(position);
        SetPaintSingleAndPosition(true, (int)pixel.X - (_width / 2), (int)pixel.Y - (_height / 2));
    }

    /// <summary>Stamps the smaller source once, centred on the target moved by the offsets.</summary>
    public void SetPaintSingleAndPosition(bool value, int xOffset, int yOffset)
    {
        if (!value)
        {
            _shouldSingleAndPosition = false;
            return;
        }

        // Needs a source set beforehand that is smaller in both directions; an equal width or
        // height is refused too, and single stamping is switched off.
        if (_paintFromTexture is null || _paintFromTexture.width >= _width || _paintFromTexture.height >= _height)
        {
            Log.Error("The texture you are painting from must be smaller than the texture you are painting on!", this);
            _shouldSingleAndPosition = false;
            return;
        }

        var sourceWidth = _paintFromTexture.width;
        var sourceHeight = _paintFromTexture.height;
        // A 40-pixel source on a 200-pixel target with offset 50 spans 50 + 100 - 20 = 130 to 50 +
        // 20 + 100 = 170, with 150 in the middle.
        _paintPositonXMin = xOffset + (_width / 2) - (sourceWidth / 2);
        _paintPositonXMax = xOffset + (sourceWidth / 2) + (_width / 2);
        _paintPositonYMin = yOffset + (_height / 2) - (sourceHeight / 2);
        _paintPositonYMax = yOffset + (_height / 2) + (sourceHeight / 2);
        _shouldSingleAndPosition = true;
    }

    public void ClearColorArrays() => _currentColors = null;

    /// <summary>
    /// The previous texture is a copy made by SetUpSource, so it is cleared with true whatever
    /// ShouldDestroyTextureOnDestroy says. Without cover data the call does nothing.
    /// </summary>
    public void ClearCoverModeData()
    {
        _previousTexture?.Clear(true);
        _previousTexture = null;
        _paintedPixelsAlpha = null;
    }

    /// <summary>
    /// Returns the live target, not a copy. If there is none yet or it was destroyed, it logs an
    /// error and returns null.
    /// </summary>
    public Texture2D? GetTexture()
    {
        if (_texture?.MyTexture is not { } texture || !texture.IsAlive())
        {
            Log.Error("texture is null!", this);
            return null;
        }

        return texture;
    }

    public LTexture? GetLTexture()
    {
        if (_texture is null)
        {
            Log.Error("texture is null!", this);
        }

        return _texture;
    }

    public LMask? GetMask() => _mask;

    protected override void OnCreate() => InitIfNeeded();

    protected override void OnDestroy()
    {
        _texture?.Clear(ShouldDestroyTextureOnDestroy);
        _texture = null;
        _mask?.Clear();
        _mask = null;
        // Dropped without Clear, as it may be an LTexture that the caller handed to SetTexture.
        _paintFromTexture = null;
        _currentColors = null;
        ClearCoverModeData();
    }

    /// <summary>
    /// Both callers set _paintFromTexture first. The size must be known before the target is
    /// created, and the target must exist before it can be copied for cover painting.
    /// </summary>
    private void SetUpSource()
    {
        if (_width == 0 || _height == 0)
        {
            SetSize(_paintFromTexture!.width, _paintFromTexture.height);
        }

        CreateProperTextureIfNeeded();
        _currentColors = null;
        ClearCoverModeData();
        if (_mode == Mode.PaintCover)
        {
            // Starts at zero for each pixel, and the copy below holds the target as it looks now,
            // including earlier paint.
            _paintedPixelsAlpha = new byte[_width * _height];
            _previousTexture = LTexture.CreateArrayOnly(_texture);
        }
    }

    /// <summary>
    /// Takes the size from _width and _height, so SetSize has to come first.
    /// </summary>
    private Texture2D NewTexture() => new(_width, _height, TextureFormat.RGBA32, GetType().FullName + "_Name_" + SceneObject.Name);

    private void Show(Texture2D texture)
    {
        switch (_environmentType)
        {
            case EnvironmentType.UI:
            case EnvironmentType.UICamera:
                if (_rawImage.IsAlive())
                {
                    _rawImage.Texture = texture;
                }

                break;
            case EnvironmentType.Sprite:
                if (_spriteRenderer.IsAlive())
                {
                    // The sprite's rect spans the whole texture. Pivot and pixels per unit are
                    // read here, so changing them later leaves this sprite as it is.
                    _spriteRenderer.Sprite = Sprite.Create(texture, new Vector4(0f, 0f, texture.Width, texture.Height), _spritePivot, _pixelsPerUnit);
                }

                break;
            // Nothing is assigned for a skeleton part; the owner can fetch the target with
            // GetTexture and put it there.
            case EnvironmentType.Spine:
                break;
            default:
                LogNoEnvironment();
                break;
        }
    }

    private void LogNoEnvironment() => Log.Error($"No case found for EnvironmentType[{_environmentType}]", this);
}
