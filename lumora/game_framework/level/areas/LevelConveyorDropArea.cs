using System.Collections;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Routines;

namespace Trov.Level;

/// <summary>
/// A drop area that works as a conveyor belt: what lies on it travels along one direction every frame until its lower
/// front corner leaves the belt, while the belt's picture scrolls at the same pace and a belt loop plays. Machines
/// listen to its events to learn when the belt starts, stops and when something reaches the end.
/// </summary>
public class LevelConveyorDropArea : LevelDropArea
{
    public const string CONVEYOR_SOUND = "Packing_Machine_Conveyor_Loop";

    private const float MIN_DIRECTION_LENGTH = 0.00001f;

    private static readonly string s_mainTexID = Shaders.MAIN_TEXTURE;

    private readonly List<LevelItem> _movingItems = new();

    [Saved]
    private Drawable? _rendererToAnimate;
    [Saved]
    private Vector2 _startingOffset;
    [Saved]
    private Vector2 _movementDirection = Vector2.UnitX;
    [Saved]
    private float _movementSpeed = 0.5f;
    [Saved]
    private TilingMovementType _tileMovementType;
    [Saved]
    private GameSoundPlayer? _soundPlayer;

    private Material? _material;
    private Vector2 _currentOffset;
    private Vector2 _baseMovementVector;
    private Routine? _movementRoutine;

    public event Action<LevelConveyorDropArea>? OnMovementBeginAction;

    public event Action<LevelConveyorDropArea>? OnMovementEndAction;

    /// <summary>An item stopped travelling because it reached the end of the belt.</summary>
    public event Action<LevelConveyorDropArea, LevelItem>? OnItemStopMovingAction;

    /// <summary>Scene data: the belt picture whose texture scrolls.</summary>
    public Drawable? RendererToAnimate
    {
        get => _rendererToAnimate;
        set => _rendererToAnimate = value;
    }

    /// <summary>Scene data: the texture offset at start.</summary>
    public Vector2 StartingOffset
    {
        get => _startingOffset;
        set => _startingOffset = value;
    }

    /// <summary>Scene data: the direction of travel, normalised when the area is created.</summary>
    public Vector2 MovementDirection
    {
        get => _movementDirection;
        set => _movementDirection = value;
    }

    /// <summary>Scene data: texture units per second along the direction.</summary>
    public float MovementSpeed
    {
        get => _movementSpeed;
        set => _movementSpeed = value;
    }

    public TilingMovementType TileMovementType
    {
        get => _tileMovementType;
        set => _tileMovementType = value;
    }

    public GameSoundPlayer? SoundPlayer
    {
        get => _soundPlayer;
        set => _soundPlayer = value;
    }

    /// <summary>The items still travelling.</summary>
    public IReadOnlyList<LevelItem> MovingItems => _movingItems;

    /// <summary>World units per second by which travelling items move, matching the scrolling texture.</summary>
    public Vector2 BaseMovementVector => _baseMovementVector;

    public bool IsMoving() => _movementRoutine is { IsRunning: true };

    /// <summary>Scrolls the texture one step as the running belt does, without moving items.</summary>
    public void UpdateMovement(float deltaTime)
    {
        _currentOffset -= _movementDirection * _movementSpeed * deltaTime;
        ApplyOffset();
    }

    /// <summary>
    /// Whether the item travels on: its lower front corner (right when moving right, else left) still lies inside the
    /// belt's box.
    /// </summary>
    public static bool ShouldMoveRenderer(Bounds areaBounds, LevelItem levelItem, Vector2 step)
    {
        if (!levelItem.MyRenderer.IsAlive())
        {
            return false;
        }

        var box = levelItem.MyRenderer.Bounds;
        var c = box.Center;
        var e = box.Extents;
        var point = step.X > 0f ? new Vector3(c.X + e.X, c.Y - e.Y, 0f) : new Vector3(c.X - e.X, c.Y - e.Y, c.Z);
        return areaBounds.Contains(point);
    }

    public override void OnItemEndDrop(LevelItem levelItem)
    {
        base.OnItemEndDrop(levelItem);
        if (!_movingItems.Contains(levelItem))
        {
            _movingItems.Add(levelItem);
        }

        EnsureMovement();
    }

    public override void OnItemPickUp(LevelItem levelItem)
    {
        base.OnItemPickUp(levelItem);
        _movingItems.Remove(levelItem);
        if (_tileMovementType != TilingMovementType.Always && Transform.ChildCount == 0)
        {
            StopMovement();
        }
    }

    public override void OnLevelPostInit()
    {
        OnReadyPostLoad();
        SyncState();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (_rendererToAnimate.IsAlive())
        {
            _material = _rendererToAnimate.OwnMaterial();
        }

        _movementDirection = _movementDirection.Length() < MIN_DIRECTION_LENGTH ? Vector2.Zero : Vector2.Normalize(_movementDirection);
        _currentOffset = _startingOffset;
        if (_rendererToAnimate.IsAlive() && _material is not null)
        {
            var size = _rendererToAnimate.Bounds.Extents * 2f;
            var scale = _material.GetUvScale(s_mainTexID);
            _baseMovementVector = new Vector2(size.X / scale.X * _movementDirection.X * _movementSpeed, size.Y / scale.Y * _movementDirection.Y * _movementSpeed);
        }

        ApplyOffset();
        OnMovementBeginAction += PlayConveyorSound;
        OnMovementEndAction += StopConveyorSound;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (LevelManager.IsManagerPostInit())
        {
            SyncState();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        StopMovement();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        OnMovementBeginAction -= PlayConveyorSound;
        OnMovementEndAction -= StopConveyorSound;
    }

    private void EnsureMovement()
    {
        if (IsMoving())
        {
            return;
        }

        _movementRoutine = StartRoutine(MovementRoutine());
        OnMovementBeginAction?.Invoke(this);
    }

    private void StopMovement()
    {
        if (_movementRoutine is null)
        {
            return;
        }

        StopRoutine(_movementRoutine);
        _movementRoutine = null;
        OnMovementEndAction?.Invoke(this);
    }

    private void SyncState()
    {
        if (_tileMovementType == TilingMovementType.Always)
        {
            EnsureMovement();
            return;
        }

        if (Transform.ChildCount == 0)
        {
            return;
        }

        _movingItems.Clear();
        _movingItems.AddRange(GetImmediateChildrenItems());
        if (_movingItems.Count > 0)
        {
            EnsureMovement();
        }
    }

    // The belt's box is taken once per run, so moving the belt meanwhile does not move the end of the test.
    private IEnumerator MovementRoutine()
    {
        UpdateShapeIfNeeded();
        var areaBounds = GetWorldBounds();
        yield return null;
        while (true)
        {
            var dt = Time.DeltaTime;
            UpdateMovement(dt);
            if (_movingItems.Count > 0)
            {
                var step = _baseMovementVector * dt;
                for (var i = _movingItems.Count - 1; i >= 0; i--)
                {
                    var item = _movingItems[i];
                    if (item.IsAlive() && ShouldMoveRenderer(areaBounds, item, step))
                    {
                        var local = item.Transform.LocalPosition;
                        item.Transform.LocalPosition = new Vector3(local.X + step.X, local.Y + step.Y, local.Z);
                        continue;
                    }

                    _movingItems.RemoveAt(i);
                    if (item.IsAlive())
                    {
                        // A listener may take things off the belt, or stop it.
                        OnItemStopMovingAction?.Invoke(this, item);
                        i = Math.Min(i, _movingItems.Count);
                    }
                }

                if (_movementRoutine is null)
                {
                    yield break;
                }
            }

            if (_movingItems.Count == 0 && _tileMovementType == TilingMovementType.WhenObjectsMoving)
            {
                // The routine ends by itself here rather than being stopped from inside its own step.
                _movementRoutine = null;
                OnMovementEndAction?.Invoke(this);
                yield break;
            }

            yield return null;
        }
    }

    private void ApplyOffset() => _material?.SetUvOffset(s_mainTexID, _currentOffset);

    private void PlayConveyorSound(LevelConveyorDropArea area)
    {
        if (_soundPlayer.IsAlive())
        {
            _soundPlayer.Play(CONVEYOR_SOUND, loop: true, volume: 1f);
        }
    }

    private void StopConveyorSound(LevelConveyorDropArea area)
    {
        if (_soundPlayer.IsAlive() && _soundPlayer.IsPlaying())
        {
            _soundPlayer.Stop();
        }
    }
}
