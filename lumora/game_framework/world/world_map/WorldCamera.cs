using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Ui;

namespace Trov.World;

/// <summary>
/// The world map's camera: it scrolls sideways within the corners of a rectangle drawn in the scene. When build mode
/// starts with no zone in view, it glides to the nearest zone.
/// </summary>
public sealed class WorldCamera : GameCamera
{
    public const float BUILD_MODE_TWEEN_SECONDS = 0.3f;

    [Saved]
    private UiRect? _area;

    /// <summary>Scene data: the rectangle whose world corners give the scroll limits.</summary>
    public UiRect? Area
    {
        get => _area;
        set => _area = value;
    }

    public void Init() => SetBounds(_area);

    protected override void OnCreate()
    {
        base.OnCreate();
        UGCManager.OnEditModeChangeAction += OnEditModeChange;
    }

    protected override void OnStart()
    {
        base.OnStart();
        Init();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        UGCManager.OnEditModeChangeAction -= OnEditModeChange;
    }

    private void OnEditModeChange(bool isEditMode)
    {
        if (!isEditMode || !UGCManager.Instance.IsAlive() || !UGCManager.Instance.IsUGCPostInit)
        {
            return;
        }

        var view = TrovUtils.GetCameraBounds(GetComponent<Camera>());
        bool InView(Vector2 p) => p.X >= view.Min.X && p.X <= view.Max.X && p.Y >= view.Min.Y && p.Y <= view.Max.Y;
        if (UGCGridFloor.List.Any(f => f.IsAlive() && f.IsInteractable && InView(f.GetCetnerPosition())))
        {
            return;
        }

        var position = Transform.Position;
        if (UGCGridFloor.GetClosestInteractableGridFloorToPosition(new Vector2(position.X, position.Y)) is { } floor)
        {
            TweenToXPosition(floor.GetCetnerPosition().X, BUILD_MODE_TWEEN_SECONDS, null);
        }
    }
}
