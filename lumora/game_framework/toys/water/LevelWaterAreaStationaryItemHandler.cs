using System.Collections;
using Engine;
using Engine.Rendering;

namespace Trov.Level.Water;

/// <summary>
/// A fixed thing floating in the water that the finger cannot carry (an anchored buoy, a floating island): tinted by
/// the water, with a water line across it, its water height kept in step every frame while it bobs.
/// </summary>
public sealed class LevelWaterAreaStationaryItemHandler : LevelWaterAreaItemHandlerBase
{
    public const float MAX_BOB_DELAY = 0.3f;

    /// <summary>Every level item on it floats in the water as well.</summary>
    public bool _initChildrenLevelItems;

    private Drawable? _renderer;

    public void Init()
    {
        _renderer = GetComponent<Drawable>();
        if (_renderer is null)
        {
            TrovUtils.LogErrorWithInfo($"No picture on [{SceneObject.Name}] to float in the water!", this);
            return;
        }

        InitRenderer(_renderer);
        if (SceneObject.GetComponentInParent<LevelWaterArea>() is not { } area)
        {
            TrovUtils.LogErrorWithInfo($"No water above [{SceneObject.Name}] to float in!", this);
            return;
        }

        SetWaterArea(area);
        if (area.WaterLinePrefab is { } template)
        {
            _waterLine = Objects.Instantiate(template, Transform)?.GetComponent<LevelItemWaterLine>();
            _waterLine?.FitWidth(_renderer.Bounds.Size.X);
        }

        if (_initChildrenLevelItems)
        {
            foreach (var item in SceneObject.GetComponentsInChildren<LevelItem>(includeInactive: true))
            {
                area.SetItemForWaterArea(item, true);
            }
        }
    }

    /// <summary>The water cuts it a quarter of the way up its picture, inside the water; the line follows.</summary>
    public void SyncWaterPosition()
    {
        if (_renderer is null || _waterArea is not { } area)
        {
            return;
        }

        var bounds = _renderer.Bounds;
        var water = area.GetWorldBounds();
        _waterTargetYPosition = Math.Clamp(bounds.Min.Y + bounds.Extents.Y / 2f, water.Min.Y, water.Max.Y);
        SetWaterYPosition(GetWaterYPosition());
        SyncWaterLine();
    }

    public void SyncWaterLine()
    {
        if (!_waterLine.IsAlive())
        {
            return;
        }

        var visible = ShouldShowWaterLine();
        _waterLine!.SetVisible(visible);
        if (visible)
        {
            _waterLine.SetYPositionAndClearRotation(GetWaterYPosition());
        }
    }

    /// <summary>Shown exactly while the surface (or the deep-water line, when higher) crosses its picture.</summary>
    public bool ShouldShowWaterLine() => IsWaterLineOver(_renderer);

    // Every frame: the line follows the bob; crossing the deep-water line also moves the water height.
    private IEnumerator InWater()
    {
        SyncWaterPosition();
        yield return null;
        var wasDeep = IsInDeepWater();
        while (true)
        {
            if (IsInDeepWater() == wasDeep)
            {
                SyncWaterLine();
            }
            else
            {
                SyncWaterPosition();
                wasDeep = IsInDeepWater();
            }

            yield return null;
        }
    }

    private void OnLevelPostInit()
    {
        Init();
        if (_waterArea is null)
        {
            return;
        }

        StartRoutine(InWater());
        PlayFloatingTween(TrovUtils.GetRandomNumberInRange(0f, MAX_BOB_DELAY));
    }

    protected override void OnCreate() => LevelManager.OnPostInitAction += OnLevelPostInit;

    protected override void OnDestroy() => LevelManager.OnPostInitAction -= OnLevelPostInit;
}
