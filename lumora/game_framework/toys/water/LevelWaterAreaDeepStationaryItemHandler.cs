using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Skeletal;

namespace Trov.Level.Water;

/// <summary>
/// A fixed thing standing in deep water (a ladder, a post): tinted from the top of the water once at level start, with a
/// water line where it reaches the surface, and every thing resting on it in the water too. Nothing changes after.
/// </summary>
public class LevelWaterAreaDeepStationaryItemHandler : LevelWaterAreaItemHandlerBase
{
    public float _waterLineXOffset;

    private Drawable? _renderer;

    public void Init(LevelWaterArea waterArea)
    {
        _renderer = GetComponent<Drawable>();
        if (GetComponent<RigPlayer>() is { } skeleton)
        {
            InitSkeletonAnimation(skeleton);
        }
        else if (_renderer is not null)
        {
            InitRenderer(_renderer);
        }

        SetWaterArea(waterArea);
        EnableWaterKeyword();
        var top = waterArea.GetWorldBounds().Max.Y;
        // Its own height is the surface, so the line shows where the thing reaches the surface, wherever the level lies.
        _waterTargetYPosition = top;
        SetWaterYPosition(top);
        if (ShouldShowWaterLine() && waterArea.WaterLinePrefab is { } template && _renderer is not null)
        {
            _waterLine = Objects.Instantiate(template, Transform)?.GetComponent<LevelItemWaterLine>();
            if (_waterLine is not null)
            {
                _waterLine.FitWidth(_renderer.Bounds.Size.X);
                _waterLine.SetVisible(true);
                _waterLine.SetYPositionAndClearRotation(top);
                if (_waterLineXOffset != 0f)
                {
                    _waterLine.Transform.Position += new Vector3(_waterLineXOffset, 0f, 0f);
                }
            }
        }

        foreach (var item in SceneObject.GetComponentsInChildren<LevelItem>(includeInactive: true))
        {
            waterArea.SetItemForWaterArea(item, true);
        }
    }

    /// <summary>Shown exactly while the surface (or the deep-water line, when higher) crosses its picture.</summary>
    public bool ShouldShowWaterLine() => IsWaterLineOver(_renderer);
}
