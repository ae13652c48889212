using System.Numerics;
using Engine;
using Engine.Input;
using Trov.Avatars;

namespace Trov.Level;

/// <summary>
/// The legs of a person on a running track: dragged, it walks, and at ten units a second or more it runs. Let go
/// anywhere but a running area (or a thing's own area), it stands idle again and the handler goes.
/// </summary>
public sealed class LevelRunningAreaItemHandler : Component
{
    public const float RUN_SPEED = 10f;
    public const string WALK = "Movement_Cycles/Walk";
    public const string RUN = "Movement_Cycles/Run";

    private LevelItem? _levelItem;
    private LevelCharacter? _character;
    private bool _didAwake;
    private Vector2 _prevPosition;
    private bool _isRunning;

    public bool IgnoreEndLandEvent { get; set; }

    public bool IsRunning => _isRunning;

    /// <summary>One frame of a drag: the speed since the last frame picks the walk or the run.</summary>
    public void OnSyncPosition(Vector2 position, float deltaTime)
    {
        var speed = deltaTime > 0f ? Vector2.Distance(position, _prevPosition) / deltaTime : 0f;
        if (speed >= RUN_SPEED && !_isRunning)
        {
            (_character as ILevelAnimatable)?.SetAnimation(RUN, true, 0);
            _isRunning = true;
        }
        else if (speed < RUN_SPEED && _isRunning)
        {
            (_character as ILevelAnimatable)?.SetAnimation(WALK, true, 0);
            _isRunning = false;
        }

        _prevPosition = position;
    }

    protected override void OnCreate()
    {
        if (_didAwake)
        {
            return;
        }

        _didAwake = true;
        _levelItem = GetComponent<LevelItem>();
        if (_levelItem is null)
        {
            return;
        }

        _character = _levelItem as LevelCharacter;
        _prevPosition = _levelItem.Position2D;
        _levelItem.OnBeginDragAction += OnBeginDrag;
        _levelItem.OnSyncPositionAction += OnItemSyncPosition;
        _levelItem.OnEndLandAction += OnEndLand;
    }

    protected override void OnDestroy()
    {
        if (_levelItem.IsAlive())
        {
            _levelItem!.OnBeginDragAction -= OnBeginDrag;
            _levelItem.OnSyncPositionAction -= OnItemSyncPosition;
            _levelItem.OnEndLandAction -= OnEndLand;
        }
    }

    private void OnBeginDrag(DragDropItemBase item, PointerEvent pointer)
    {
        _prevPosition = _levelItem?.Position2D ?? _prevPosition;
        _isRunning = false;
        (_character as ILevelAnimatable)?.SetAnimation(WALK, true, 0);
    }

    private void OnItemSyncPosition(DragDropItemBase item, Vector2 position) => OnSyncPosition(_levelItem?.Position2D ?? position, Time.DeltaTime);

    private void OnEndLand(LevelDropArea? area)
    {
        if (IgnoreEndLandEvent)
        {
            return;
        }

        _isRunning = false;
        if (area is LevelRunningArea or LevelRunningAreaSingleItemCharactersOnlyDropArea || area?.GetComponentInParent<LevelItem>() is not null)
        {
            return;
        }

        _character?.PlayProperIdleAnimation();
        Objects.Destroy(this);
    }
}
