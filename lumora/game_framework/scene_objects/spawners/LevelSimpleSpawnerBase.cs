using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Tweening;
using Trov.Level;
using Trov.LevelMaker;
using Trov.Multiplayer;
using Trov.PersistentData;
using Trov.Shapes;

namespace Trov.SceneObjects;

/// <summary>
/// A touchable thing that hands out new items through its spawner (a fruit basket, a stack of cups): a tap makes one
/// that drops, or jumps out and lands; a drag that starts on it, when allowed, makes one and hands it to the finger.
/// A solved secret makes one too. In shared play a drag's new item is made on every device by one message.
/// </summary>
public abstract class LevelSimpleSpawnerBase : Component, IPointerDownReceiver, IPointerClickReceiver, IBeginDragReceiver, IDragReceiver,
    ILevelMakerDisabledWhileInEditMode, IMultiplayer_Messageable, ICanListenForSecrets
{
    public const float JUMP_SECONDS = 0.3f;
    public const float JUMP_SPREAD = 1f;
    public const float JUMP_RISE = 0.1f;

    public Transform? _spawnPoint;
    public LevelSpawner? _spawner;
    public int _maxInstances;
    public bool _useFifo;
    public bool _isJump;

    /// <summary>A jump lands at least this far to either side, so the thing the spawner sits on stays clear to tap.</summary>
    public float _jumpClearance;
    public bool _isBasicDrop = true;
    public bool _spawnOnDrag;
    public bool _isPoofEffect;
    public bool _destroyOnMaxInstances;
    public bool _createStack;
    public bool _shouldTryToColor;
    public Engine.Color _color;
    public WembSpriteColorType _colorType = WembSpriteColorType.Multiply;
    public Transform? _parent;
    public string _soundName = string.Empty;

    private Engine.Color _runtimeColor;
    private CShape? _cShape;

    /// <summary>Raised after every spawn with the new instance.</summary>
    public event Action<LevelSimpleSpawnerBase, LevelSpawn>? OnSpawnAction;

    /// <summary>Raised after a tapped-out item has been placed.</summary>
    public event Action<LevelItem>? OnPostSpawnAction;

    public int Multiplayer_ComponentIndex { get; set; } = -1;

    public string Multiplayer_GetKey() => nameof(LevelSimpleSpawnerBase);

    public virtual void OnPointerDown(PointerEvent e)
    {
    }

    public virtual void OnPointerClick(PointerEvent e)
    {
        if (CanSpawn() && !e.Dragging)
        {
            SpawnOnClick();
        }
    }

    public virtual void OnBeginDrag(PointerEvent e)
    {
        if (!CanSpawn() || !_spawnOnDrag || !TrySpawnForBeginDragCall(out var instance))
        {
            return;
        }

        if (MPManager.ShouldSendGameplayEvents())
        {
            MPUtils.SendMessage(this, null);
        }

        if (instance!.GetComponent<LevelItem>() is not { } item)
        {
            return;
        }

        // The finger lets go of the spawner and carries the new item on.
        _cShape ??= GetComponent<CShape>() ?? GetComponentInChildren<CShape>();
        if (_cShape is not null)
        {
            CShape.LockEventsToTheseShapes.Remove(_cShape);
        }

        item.LockEventSystemToCurrentCShape();
        e.PressedObject = item.SceneObject;
        e.DraggedObject = item.SceneObject;
        item.OnBeginDrag(e);
    }

    public void OnDrag(PointerEvent e)
    {
    }

    /// <summary>Another player's drag on this spawner: the same new item here, only when a local drag would have made one.</summary>
    public void Multiplayer_ReceiveMessage(MPEventIdentifierData identifierData, object? message)
    {
        if (_spawnOnDrag && CanSpawn())
        {
            TrySpawnForBeginDragCall(out _);
        }
    }

    public virtual void OnSecretSolvedHandler() => SpawnOnClick();

    public virtual void OnSecretUnsolvedHandler()
    {
    }

    /// <summary>Makes one item and lets it drop, jump out or stay, as the spawner is set up.</summary>
    public virtual void SpawnOnClick()
    {
        // A stacking spawner puts each new thing on top of what already rests on its parent.
        var parent = _parent;
        if (_createStack && _parent?.SceneObject.GetComponent<LevelDropArea>() is { } bottom)
        {
            parent = LevelUtils.GetTopmostDropArea(bottom).Transform;
        }

        var position = parent is not null && parent != _parent ? parent.Position : SpawnPosition();
        if (!_spawner.IsAlive() || !_spawner.TryInstantiate(GetPrefabToSpawn(), new Vector2(position.X, position.Y), parent, _maxInstances, _useFifo, out var instance) || instance is null)
        {
            return;
        }

        OnSpawnAction?.Invoke(this, instance);
        OnSpawn(instance);
        if (_shouldTryToColor)
        {
            instance.GetComponent<ILevelColorable>()?.SetColor(_runtimeColor, _colorType, true);
        }

        if (!string.IsNullOrEmpty(_soundName))
        {
            ToggleStep.PlaySound(null, _soundName, 1f);
        }

        if (instance.GetComponent<LevelItem>() is { } item)
        {
            Place(item, JumpOffset(), true);
            LevelUtils.CallSpawnDuringGameplay(item.SceneObject);
            OnPostSpawn(item);
            OnPostSpawnAction?.Invoke(item);
            return;
        }

        if (instance.GetComponent<PDPrefabPack>() is not { } pack)
        {
            return;
        }

        // Only the pack's loose things are placed; those already resting on another of its things stay put. The pack
        // has let its things go by now, so they are found in its list of what it released.
        var released = pack.ImmediateChildren.Count > 0 ? pack.ImmediateChildren : pack.Transform.Children.ToList();
        foreach (var child in released)
        {
            if (child.SceneObject.GetComponent<LevelItem>() is { CurrentDropArea: null } packItem)
            {
                Place(packItem, EngineRandom.Range(-JUMP_SPREAD, JUMP_SPREAD), false);
                LevelUtils.CallSpawnDuringGameplay(packItem.SceneObject);
            }
        }
    }

    /// <summary>The colour the next things are made in.</summary>
    public void SetColor(Engine.Color color) => _runtimeColor = color;

    /// <summary>When the spawner has made all it may, the item that carries it (a bag that has been emptied) vanishes.</summary>
    public void DestroySelfIfNeeded()
    {
        if (!_destroyOnMaxInstances || !_spawner.IsAlive() || _spawner!.GetInstancesCount() < _maxInstances)
        {
            return;
        }

        if (GetComponentInParent<LevelItem>() is { } carrier)
        {
            LevelSpawner.VanishItem(carrier);
        }
    }

    public abstract IObjectTemplate? GetPrefabToSpawn();

    public virtual void OnSpawn(LevelSpawn instance)
    {
    }

    public virtual void OnPostSpawn(LevelItem item) => DestroySelfIfNeeded();

    public virtual bool CanSpawn() => true;

    protected override void OnCreate()
    {
        _spawner ??= GetComponent<LevelSpawner>();
        _runtimeColor = _color;
        Multiplayer_ComponentIndex = MPManager.IsMultiplayerGame ? MPUtils.GetIndexOfNetworkEntityBaseInterface(this) : -1;
    }

    private bool TrySpawnForBeginDragCall(out LevelSpawn? instance)
    {
        instance = null;
        var position = SpawnPosition();
        if (!_spawner.IsAlive() || !_spawner.TryInstantiate(GetPrefabToSpawn(), new Vector2(position.X, position.Y), null, _maxInstances, _useFifo, out instance) || instance is null)
        {
            return false;
        }

        OnSpawnAction?.Invoke(this, instance);
        OnSpawn(instance);
        if (_shouldTryToColor)
        {
            if (instance.GetComponent<ILevelColorable>() is { } colorable)
            {
                colorable.SetColor(_runtimeColor, _colorType, true);
            }
            else
            {
                TrovUtils.LogErrorWithInfo("Can't find ILevelColorable in spawn item!", this);
            }
        }

        LevelUtils.CallSpawnDuringGameplay(instance.SceneObject);
        return true;
    }

    private float JumpOffset()
    {
        var offset = TrovUtils.GetRandomNumberInRange(-JUMP_SPREAD, JUMP_SPREAD);
        if (_jumpClearance <= 0f)
        {
            return offset;
        }

        // The spread's either half is squeezed past the clearance, still as wide as the spread reaches.
        var clearance = MathF.Min(_jumpClearance, JUMP_SPREAD);
        return MathF.CopySign(clearance + (MathF.Abs(offset) * (JUMP_SPREAD - clearance) / JUMP_SPREAD), offset);
    }

    private Vector3 SpawnPosition() => _spawnPoint is not null ? _spawnPoint.Position : Transform.Position;

    private void Place(LevelItem item, float jumpOffset, bool sendMultiplayerEvent)
    {
        if (_isPoofEffect)
        {
            TrovUtils.PlayVanishEffect(item, item.Transform, null, Engine.Color.White, false, false);
        }

        if (_isJump)
        {
            var target = new Vector2(Transform.Position.X + jumpOffset, Transform.Position.Y + JUMP_RISE);
            GameTweens.JumpTo(item.SceneObject, target, JUMP_SECONDS)
                .OnDone(() => item.OnEndDrag(new PointerEvent(PointerEventSystem.Current)));
        }
        else if (_isBasicDrop)
        {
            item.PerformBasicDrop(false, sendMultiplayerEvent);
        }
        else
        {
            item.AssignCurrentDropAreaifExists();
        }
    }
}
