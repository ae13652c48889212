using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Lumora.Content;

namespace Trov.Level.Water;

/// <summary>
/// What every floating thing shares: the materials that show the water (tinted below the surface by the sprite shader's
/// in-water keyword), the water height written into them, the area it floats in, and its bobbing.
/// </summary>
public abstract class LevelWaterAreaItemHandlerBase : Component
{
    public const string IS_IN_WATER = GameShaders.IS_IN_WATER;
    public const string WATER_Y_POSITION = "_WaterYPosition";
    public const string WATER_CURVE_MULTIPLIER = "_WaterCurveMultiplier";
    public const string WATER_COLOR = "_WaterColor";
    public const string WATER_X_OFFSET = "_WaterXOffset";
    public const string TOP_COLOR = "_TopColor";

    /// <summary>The bob: up by this and back, at this speed, for ever.</summary>
    public const float BOB_HEIGHT = 0.1f;
    public const float BOB_SPEED = 0.1f;

    /// <summary>The water's curve over a thing: this much, divided by the thing's width.</summary>
    public const float CURVE = 0.1f;

    protected readonly int _waterYPositionID = Shaders.PropertyKey(WATER_Y_POSITION);
    protected readonly int _waterCurveMultiplierID = Shaders.PropertyKey(WATER_CURVE_MULTIPLIER);
    protected readonly int _waterColorID = Shaders.PropertyKey(WATER_COLOR);
    protected readonly int _waterXOffsetID = Shaders.PropertyKey(WATER_X_OFFSET);

    protected List<Material> _materials = new();
    protected LevelWaterArea? _waterArea;
    protected float _deepWaterYPosition;
    protected float _waterTargetYPosition;
    protected IObjectTemplate? _waterLinePrefab;
    protected LevelItemWaterLine? _waterLine;
    protected float _curveMultiplier;

    public LevelWaterArea? WaterArea => _waterArea;

    public Transform? WaterLineTransform => _waterLine.IsAlive() ? _waterLine!.Transform : null;

    public LevelItemWaterLine? WaterLine => _waterLine.IsAlive() ? _waterLine : null;

    public IReadOnlyList<Material> Materials => _materials;

    public float CurveMultiplier => _curveMultiplier;

    public static float GetCurveMultiplier(float itemWidth) => CURVE / itemWidth;

    public float GetWaterTargetYPosition() => _waterTargetYPosition;

    public float GetWaterYPosition() => MathF.Max(_waterTargetYPosition, _deepWaterYPosition);

    public bool IsInDeepWater() => _waterTargetYPosition < _deepWaterYPosition;

    public bool IsWaterLineVisible() => _waterLine.IsAlive() && _waterLine!.SceneObject.ActiveInHierarchy && _waterLine.Enabled;

    /// <summary>True exactly while the surface (or the deep-water line, when higher) crosses the picture.</summary>
    protected bool IsWaterLineOver(Drawable? renderer)
    {
        if (renderer is null)
        {
            return false;
        }

        var y = GetWaterYPosition();
        var bounds = renderer.Bounds;
        return y >= bounds.Min.Y && y + LevelWaterAreaItemHandler.WATER_LINE_MARGIN <= bounds.Max.Y;
    }

    public void SetWaterArea(LevelWaterArea waterArea)
    {
        _waterArea = waterArea;
        _deepWaterYPosition = waterArea.DeepWaterYPosition;
        _waterLinePrefab = waterArea.WaterLinePrefab;
        foreach (var material in _materials)
        {
            material.SetColor(_waterColorID, waterArea.WaterColor);
        }
    }

    public void EnableWaterKeyword() => SetWaterKeyword(true);

    public void DisableWaterKeyword() => SetWaterKeyword(false);

    public void SetWaterYPosition(float waterYPosition)
    {
        foreach (var material in _materials)
        {
            material.SetFloat(_waterYPositionID, waterYPosition);
        }
    }

    public void InitMaterialInWater(Material material, float curveMultiplier)
    {
        material.SetKeyword(IS_IN_WATER, true);
        material.SetFloat(_waterCurveMultiplierID, curveMultiplier);
    }

    /// <summary>The skeleton's own material copies, then every sprite drawn under it, show the water.</summary>
    public void InitSkeletonAnimation(Engine.Skeletal.RigPlayer skeleton)
    {
        var mesh = skeleton.SceneObject.GetComponentInChildren<Engine.Skeletal.RigMeshView>();
        _curveMultiplier = mesh is not null && mesh.Bounds.Size.X > 0f ? GetCurveMultiplier(mesh.Bounds.Size.X) : CURVE;
        _materials = new List<Material>();
        if (mesh?.SceneObject.GetComponent<Trov.Avatars.AvatarSpineCustomMaterials>() is { } copies)
        {
            foreach (var copy in copies.Copies.Values)
            {
                InitMaterialInWater(copy, _curveMultiplier);
                _materials.Add(copy);
            }
        }

        foreach (var sprite in SceneObject.GetComponentsInChildren<SpriteView>(includeInactive: true))
        {
            AddMaterial(sprite);
        }
    }

    /// <summary>The item's own picture first, then every renderer below it that belongs to no item nested inside it.</summary>
    public void InitRenderer(Drawable root)
    {
        _materials = new List<Material>();
        var width = root.Bounds.Size.X;
        _curveMultiplier = width > 0f ? GetCurveMultiplier(width) : CURVE;
        AddMaterial(root);
        var start = root.SceneObject.GetComponentInParent<LevelItem>()?.Transform ?? root.Transform;
        var stack = new Stack<Transform>(start.Children.Reverse());
        while (stack.Count > 0)
        {
            var next = stack.Pop();
            if (next.SceneObject.GetComponent<LevelItem>() is not null)
            {
                continue;
            }

            foreach (var renderer in next.SceneObject.GetComponents<Drawable>())
            {
                if (renderer != root && renderer is not MaskShape)
                {
                    AddMaterial(renderer);
                }
            }

            foreach (var child in next.Children.Reverse())
            {
                stack.Push(child);
            }
        }
    }

    /// <summary>Bobs: up by 0.1 and back, a second each way, eased in and out, for ever, after <paramref name="delay"/>.</summary>
    public virtual void PlayFloatingTween(float delay)
    {
        Tweens.Cancel(SceneObject);
        var y = Transform.Position.Y;
        Tweens.MoveY(Transform, y + BOB_HEIGHT, BOB_HEIGHT / BOB_SPEED).WithEase(Ease.InOutSine).Repeat(-1, TweenLoop.PingPong).After(delay);
    }

    private void SetWaterKeyword(bool enabled)
    {
        foreach (var material in _materials)
        {
            material.SetKeyword(IS_IN_WATER, enabled);
        }
    }

    private void AddMaterial(Drawable renderer)
    {
        var material = renderer.OwnMaterial();
        if (!material.Has(TOP_COLOR) && Shaders.Get(GameShaders.WEMB_SPRITE) is { } shader)
        {
            material.Shader = shader;
            renderer.SharedMaterial = material;
        }

        InitMaterialInWater(material, _curveMultiplier);
        _materials.Add(material);
    }
}
