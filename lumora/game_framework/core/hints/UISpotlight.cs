using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Ui;
using Trov;

/// <summary>
/// Drives the spotlight material of a full-screen UI image: where the hole is, how big and how soft. Each spotlight
/// draws with its own copy of the material.
/// </summary>
public sealed class UISpotlight : Component
{
    [Saved]
    private Material? _material;

    [Saved]
    private UiRect? _rectTransfrom;

    private Vector2 _worldRectSize;
    private bool _didInit;
    private UiCanvasMode _renderMode;
    private Vector2 _uvFactors = Vector2.One;
    private Transform? _canvasTransform;

    /// <summary>The material the spotlight starts from; a spotlight shader material is made when none is set.</summary>
    public Material? Material
    {
        get => _material;
        set => _material = value;
    }

    /// <summary>The image's rectangle; its own when none is set.</summary>
    public UiRect? RectTransform
    {
        get => _rectTransfrom;
        set => _rectTransfrom = value;
    }

    public Vector2 WorldRectSize => _worldRectSize;

    public Vector2 UVFactors => _uvFactors;

    public static float Remap01(float a, float b, float v) => (v - a) / (b - a);

    public void Init()
    {
        if (_didInit)
        {
            return;
        }

        _didInit = true;
        _rectTransfrom ??= GetComponent<UiRect>();
        var image = _rectTransfrom?.GetComponent<UiGraphic>();
        var canvas = image?.Canvas;
        if (image is null || canvas is null)
        {
            TrovUtils.LogErrorWithInfo($"UISpotlight: [{Name}] needs a UI image on a canvas", this);
            return;
        }

        while (!canvas.IsRoot && canvas.Transform.Parent?.SceneObject.GetComponentInParent<UiCanvas>() is { } parent)
        {
            canvas = parent;
        }

        _renderMode = canvas.Mode;
        _canvasTransform = canvas.Transform;
        _material = new Material(_material ?? UISpotlightShader.CreateMaterial());
        image.Material = _material;
        SetSize();
    }

    public void SetSize()
    {
        if (_rectTransfrom is null || _material is null)
        {
            return;
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        _rectTransfrom.GetWorldCorners(corners);
        var width = corners[3].X - corners[0].X;
        var height = corners[1].Y - corners[0].Y;
        _worldRectSize = new Vector2(width, height);
        _material.SetVector(UISpotlightShader.RECT_SIZE, new Vector4(width, height, 0f, 0f));
        _uvFactors = width < height ? new Vector2(1f, height / width) : height < width ? new Vector2(width / height, 1f) : Vector2.One;
        _material.SetVector(UISpotlightShader.SPOTLIGHT_UV_FACTORS, new Vector4(_uvFactors, 0f, 0f));
    }

    /// <summary>Puts the hole's centre at a world point.</summary>
    public void SetPosition(Vector2 position)
    {
        Init();
        if (_material is null || _canvasTransform is null)
        {
            return;
        }

        // Canvases of both kinds sit centred on their transform, so both map the same way onto the rectangle's 0..1.
        if (_renderMode is not (UiCanvasMode.Camera or UiCanvasMode.Overlay))
        {
            TrovUtils.LogErrorWithInfo($"No case found for _renderMode[{_renderMode}]", this);
            return;
        }

        if (_worldRectSize.X <= 0f || _worldRectSize.Y <= 0f)
        {
            return;
        }

        var offset = position - new Vector2(_canvasTransform.Position.X, _canvasTransform.Position.Y);
        var uv = (offset + _worldRectSize / 2f) / _worldRectSize * _uvFactors;
        _material.SetVector(UISpotlightShader.SPOTLIGHT_POSITION, new Vector4(uv, 0f, 0f));
    }

    public void SetRadius(float radius)
    {
        Init();
        _material?.SetFloat(UISpotlightShader.SPOTLIGHT_RADIUS, radius);
    }

    public void SetSoftness(float softness)
    {
        Init();
        _material?.SetFloat(UISpotlightShader.SPOTLIGHT_SOFTNESS, softness);
    }

    public float GetRadius()
    {
        Init();
        return _material?.GetFloat(UISpotlightShader.SPOTLIGHT_RADIUS) ?? 0f;
    }

    /// <summary>The hole's centre as the material has it, in the factor-stretched 0..1 coordinates.</summary>
    public Vector2 GetPosition()
    {
        Init();
        var v = _material?.GetVector(UISpotlightShader.SPOTLIGHT_POSITION) ?? Vector4.Zero;
        return new Vector2(v.X, v.Y);
    }
}
