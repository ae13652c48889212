using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Tweening;
using KelmCore;
using Trov.Avatars;
using Trov.Json;
using Trov.Multiplayer;
using Trov.PersistentData;
using Trov.Shapes;

namespace Trov.Level;

/// <summary>
/// A bin: a dropped item jumps in, shrinks, sinks behind the front and vanishes; a tap brings the last one back out.
/// What is still inside when the player leaves the location is gone for good (its restore data kept).
/// </summary>
public class LevelKillArea : LevelDropArea, IPointerClickReceiver, IPointerDownReceiver, IMultiplayer_Messageable
{
    public const float TWEEN_SECONDS = 0.3f;
    public const float SWALLOWED_SCALE = 0.5f;
    public const float MIN_JUMP_HEIGHT = 1.5f;
    public const float SINK_DEPTH = 0.5f;

    private const float HALF_WAY = 0.5f;

    [Saved]
    private Drawable? _frontSprite;
    [Saved]
    private CShape? _touchShape;
    [Saved]
    private GameSoundPlayer? _soundPlayer;
    [Saved]
    private string? _soundName;
    [Saved]
    private float _volume = 1f;
    [Saved]
    private float _restoringTweenOffset = SINK_DEPTH;
    private readonly List<LevelItem> _itemsToDestroy = new();

    /// <summary>An item starts its jump in.</summary>
    public event Action<LevelItem>? OnKillItemAction;

    /// <summary>An item starts its jump out.</summary>
    public event Action<LevelItem>? OnRestoreItemAction;

    public int Multiplayer_ComponentIndex { get; private set; } = -1;

    /// <summary>Swallowed items, oldest first.</summary>
    public IReadOnlyList<LevelItem> ItemsToDestroy => _itemsToDestroy;

    public override float MaxItemsWidth => float.MaxValue;

    public CShape? TouchShape => _touchShape;

    /// <summary>Scene data: the front picture, the tap shape and the swallow sound.</summary>
    public void SetUp(Drawable? frontSprite, CShape? touchShape, string? soundName, GameSoundPlayer? soundPlayer = null)
    {
        _frontSprite = frontSprite;
        _touchShape = touchShape;
        _soundName = soundName;
        _soundPlayer = soundPlayer;
        RefreshTouchShape();
    }

    public override bool CanItemFallOnSelf(LevelItem levelItem) => false;

    /// <summary>Never a person, nor anything carrying one.</summary>
    public override bool CanConsumeItem(LevelItem levelItem) =>
        base.CanConsumeItem(levelItem) && !levelItem.AllowBasicDropOnly
        && levelItem.SceneObject.GetComponentInChildren<LevelCharacter>(includeInactive: true) is null;

    /// <summary>The item jumps in and shrinks; past half way it drops behind the front; at the end it is put away.</summary>
    public virtual void KillItem(LevelItem levelItem, bool allowMultiplayerEvents)
    {
        if (allowMultiplayerEvents && MPManager.ShouldSendGameplayEvents())
        {
            MPUtils.SendMessage(this, new Multiplayer_Data { sceneGuid = levelItem.GetPDSceneObjectGuid(), fromPosition = new YelvVector2(levelItem.Position2D) });
        }

        var destination = Position2D + GetTweenDestinationOffset();
        levelItem.Transform.SetParent(Transform, keepWorldPose: true);
        levelItem.SetSortingOrder(FrontOrder + 1);
        Tweens.Scale(levelItem.Transform, new Vector3(SWALLOWED_SCALE, SWALLOWED_SCALE, SWALLOWED_SCALE), TWEEN_SECONDS);
        var behind = false;
        GameTweens.JumpTo(levelItem.SceneObject, destination, TWEEN_SECONDS, MIN_JUMP_HEIGHT).WithEase(Ease.Linear).OnStep((_, progress) =>
        {
            if (!behind && progress > HALF_WAY)
            {
                behind = true;
                levelItem.SetSortingOrder(FrontOrder - 1);
            }
        }).OnDone(() =>
        {
            PlaySound();
            OnPostKillItem(levelItem);
            _itemsToDestroy.Add(levelItem);
            RefreshTouchShape();
            levelItem.IsMoving = false;
            levelItem.SceneObject.SetActive(false);
        });
        OnKillItemAction?.Invoke(levelItem);
    }

    public virtual void PlaySound()
    {
        if (string.IsNullOrEmpty(_soundName))
        {
            return;
        }

        if (_soundPlayer.IsAlive())
        {
            _soundPlayer.Play(_soundName, false, _volume);
            return;
        }

        SoundManager.Instance?.Play(_soundName, _volume, 1f, SoundManager.DEFAULT_CHANNEL, false);
    }

    public virtual void OnPostKillItem(LevelItem levelItem)
    {
    }

    public virtual Vector2 GetTweenDestinationOffset() => new(0f, -SINK_DEPTH);

    public virtual Vector2 GetTweenRestoringDestinationOffset() => new(0f, -_restoringTweenOffset);

    public virtual void OnPointerClickBeforeRestoringItem()
    {
    }

    public virtual void OnPointerDown(PointerEvent e)
    {
    }

    /// <summary>A tap takes out the item swallowed last.</summary>
    public virtual void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging)
        {
            return;
        }

        OnPointerClickBeforeRestoringItem();
        if (_itemsToDestroy.Count == 0)
        {
            return;
        }

        var item = _itemsToDestroy[^1];
        _itemsToDestroy.RemoveAt(_itemsToDestroy.Count - 1);
        RefreshTouchShape();
        if (!item.IsAlive() || TrovUtils.IsDestroyed(item))
        {
            return;
        }

        item.SceneObject.SetActive(true);
        JumpOut(item);
        OnRestoreItemAction?.Invoke(item);
    }

    /// <summary>
    /// A peer swallowed an item: the same item jumps in here from where it was there, without a message back. Only an
    /// item of this scene, from a place inside the level, is taken.
    /// </summary>
    public void Multiplayer_ReceiveMessage(object? message)
    {
        // Off the wire the data is loose JSON; in the same process it may still be the record itself.
        if (!MPUtils.TryGetInstanceOfType(message, out Multiplayer_Data? data, false) || data is null)
        {
            Log.Error($"LevelKillArea: unexpected message[{message?.GetType().Name}]", this);
            return;
        }

        if (!MPUtils.TryGetSceneObject(data.sceneGuid, out var sceneObject) || sceneObject is null)
        {
            return;
        }

        if (sceneObject.GetComponent<LevelItem>() is not { } item || sceneObject.SceneObject.Scene != SceneObject.Scene)
        {
            Log.Error($"No LevelItem found! {sceneObject.SceneObject.GetHierarchyPath()}", this);
            return;
        }

        // A bin never takes a person here either, whatever a peer asks.
        if (item.SceneObject.GetComponentInChildren<LevelCharacter>(includeInactive: true) is not null)
        {
            Log.Error($"LevelKillArea: refused to swallow a person {sceneObject.SceneObject.GetHierarchyPath()}", this);
            return;
        }

        var from = data.fromPosition.GetVector2();
        if (!IsInsideLevel(from))
        {
            Log.Error($"LevelKillArea: position[{from}] is outside the level", this);
            return;
        }

        item.Transform.Position = new Vector3(from, 0f);
        KillItem(item, false);
    }

    public string Multiplayer_GetKey() => nameof(LevelKillArea);

    void IMultiplayer_Messageable.Multiplayer_ReceiveMessage(MPEventIdentifierData identifierData, object? message) => Multiplayer_ReceiveMessage(message);

    /// <summary>Whether a point lies within the level: finite, and inside the camera's scroll bounds when it has them.</summary>
    public static bool IsInsideLevel(Vector2 point)
    {
        if (!float.IsFinite(point.X) || !float.IsFinite(point.Y))
        {
            return false;
        }

        var bounds = LevelManager.Instance?.LevelCamera?.ScrollBounds ?? default;
        return bounds.Size == Vector3.Zero || (point.X >= bounds.Min.X && point.X <= bounds.Max.X);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        LevelManager.OnPrePostInitAction += OnLevelPrePostInit;
        GameSceneManager.OnBeforeSceneLoadStage1Action += OnBeforeSceneLoad;
        Behaviours.LevelConsumerAreaNoLivingBeingHandler.AddIfMissing(SceneObject);
        RefreshTouchShape();
        Multiplayer_ComponentIndex = MPUtils.GetIndexOfNetworkEntityBaseInterface(this);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        LevelManager.OnPrePostInitAction -= OnLevelPrePostInit;
        GameSceneManager.OnBeforeSceneLoadStage1Action -= OnBeforeSceneLoad;
    }

    private int FrontOrder => _frontSprite.IsAlive() ? _frontSprite.SortingOrder : 0;

    private void RefreshTouchShape()
    {
        if (_touchShape.IsAlive())
        {
            _touchShape.Enabled = _itemsToDestroy.Count > 0;
        }
    }

    private void JumpOut(LevelItem item)
    {
        Tweens.Scale(item.Transform, Vector3.One, TWEEN_SECONDS);
        var front = false;
        GameTweens.JumpTo(item.SceneObject, Position2D + GetTweenRestoringDestinationOffset(), TWEEN_SECONDS, MIN_JUMP_HEIGHT).WithEase(Ease.Linear).OnStep((_, progress) =>
        {
            if (!front && progress > HALF_WAY)
            {
                front = true;
                item.SetSortingOrder(FrontOrder + 1);
            }
        }).OnDone(() =>
        {
            item.DetachFromParentIfExists(true);
            item.PerformBasicDrop(false, true);
        });
    }

    // What was saved inside: in shared play it stays swallowed; otherwise a default thing of the location comes back
    // out and anything else is gone with its restore data.
    private void OnLevelPrePostInit()
    {
        var children = GetImmediateChildrenItems();
        if (MPManager.IsMultiplayerGame)
        {
            _itemsToDestroy.Clear();
            _itemsToDestroy.AddRange(children);
            foreach (var item in children)
            {
                item.SceneObject.SetActive(false);
            }

            return;
        }

        var sceneName = GameSceneManager.GetActiveSceneName();
        foreach (var item in children)
        {
            if (!LevelDefaultData.IsItemPartOfScene(sceneName, item.GetPDSceneObjectGuid()))
            {
                LevelUtils.DestroyLevelItem(item, true);
                continue;
            }

            item.Transform.LocalScale = Vector3.Zero;
            item.SetSortingOrder(FrontOrder - 1);
            item.IsMoving = false;
            JumpOut(item);
        }
    }

    private void OnBeforeSceneLoad()
    {
        if (MPManager.IsMultiplayerGame)
        {
            return;
        }

        foreach (var item in _itemsToDestroy)
        {
            if (item.IsAlive())
            {
                LevelUtils.DestroyLevelItem(item, true);
            }
        }

        _itemsToDestroy.Clear();
    }

    /// <summary>The swallow as told to other devices.</summary>
    public sealed class Multiplayer_Data
    {
        public string? sceneGuid;
        public YelvVector2 fromPosition = new();
    }
}
