using Engine;
using Engine.Rendering;
using Engine.Skeletal;
using Engine.Tweening;
using Trov;
using Trov.Level;
using Trov.Multiplayer;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Game.Level;

/// <summary>
/// The entrance of a belt that sends things to another place: what is let go on it rides up the belt and down into
/// the hatch, and is then kept in a bulk-data store that the receiving place unpacks; a global flag under the same key
/// tells the world map that something is on its way.
/// </summary>
public class LevelDeliverySendingPlatformHandler : Component
{
    public enum DeliveryType
    {
        Furniture = 0,
        Suitcase = 1,
    }

    public const string FURNITURE_KEY = LevelDeliveryTruck.BULK_DATA_KEY;
    public const string SUITCASE_KEY = "SuitcaseDelivery_Airport";
    public const string SHIPPED_VALUE = "FurnituresShipped";
    public const string IDLE_ANIMATION = "Idle_Static";
    public const string MOVING_ANIMATION = "Moving";
    public const string CONVEYOR_SOUND = LevelConveyorDropArea.CONVEYOR_SOUND;
    public const float LEG_SECONDS = 2f;
    public const int RIDING_SORTING_ORDER = 5;
    public const int INSIDE_SORTING_ORDER = -2;
    public const int ARRIVED_SORTING_ORDER = 2;

    public LevelDropArea? _levelDropArea;
    public TrovSortingGroup? _sortingGroup;
    public DeliveryType _deliveryType;
    public RigPlayer? _skeletonAnimation;
    public Transform? _topTarget;
    public Transform? _bottomTarget;
    public GameSoundPlayer? _soundPlayer;
    public int _limitNumberOfItems;
    public LevelDropArea? _levelDropAreaWhenCanNotAccept;
    public bool _haveMask;

    private int _numberOfItemsOnPlatform;
    private string _key = string.Empty;

    public int NumberOfItemsOnPlatform => _numberOfItemsOnPlatform;

    /// <summary>Something finished its ride and was stored: the item (already on its way out of the scene).</summary>
    public event Action<LevelItem>? OnItemSentAction;

    public virtual string GetBulkDataKey(DeliveryType type) => type == DeliveryType.Suitcase ? SUITCASE_KEY : FURNITURE_KEY;

    public string GlobalSpawnerGUID() => GetBulkDataKey(_deliveryType);

    /// <summary>The belt's ride finished: one thing fewer on it; an empty belt rests.</summary>
    public void SendDelivery()
    {
        _numberOfItemsOnPlatform--;
        if (_numberOfItemsOnPlatform > 0)
        {
            return;
        }

        _skeletonAnimation?.Tracks?.Play(0, IDLE_ANIMATION, true);
        if (_soundPlayer.IsAlive() && _soundPlayer!.IsPlaying())
        {
            _soundPlayer.Stop();
        }
    }

    protected override void OnCreate()
    {
        LevelManager.OnPostInitAction += OnPostInit;
        if (_levelDropArea is not null)
        {
            _levelDropArea.OnItemEndDropAction += OnItemEndDrop;
        }
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnPostInit;
        if (_levelDropArea.IsAlive())
        {
            _levelDropArea!.OnItemEndDropAction -= OnItemEndDrop;
        }
    }

    private void OnPostInit()
    {
        _key = GetBulkDataKey(_deliveryType);
        _skeletonAnimation?.Tracks?.Play(0, IDLE_ANIMATION, true);
    }

    private void OnItemEndDrop(LevelItem item)
    {
        if (MPManager.IsMultiplayerGame)
        {
            return;
        }

        // Only what has a saved template can be sent and made again at the other end; a person let go here stays.
        if (item.GetComponent<PDPrefab>() is null)
        {
            return;
        }

        if (_limitNumberOfItems > 0 && _numberOfItemsOnPlatform >= _limitNumberOfItems && _levelDropAreaWhenCanNotAccept.IsAlive())
        {
            item.DropOnDropArea(_levelDropAreaWhenCanNotAccept!, false, null);
            return;
        }

        if (string.IsNullOrEmpty(_key))
        {
            _key = GetBulkDataKey(_deliveryType);
        }

        var local = item.Transform.LocalPosition;
        var top = (_topTarget ?? Transform).Position + local;
        var bottom = (_bottomTarget ?? Transform).Position + local;
        _numberOfItemsOnPlatform++;
        item.SetSortingOrder(RIDING_SORTING_ORDER);
        item.DetachFromParentIfExists(true);
        SetTouchable(item, false);
        if (_skeletonAnimation?.Tracks?.Play(0, MOVING_ANIMATION, false) is { } ride)
        {
            ride.CycleDone += OnRideDone;
        }
        else
        {
            Tweens.Call(SceneObject, LEG_SECONDS * 2f, SendDelivery);
        }

        if (_soundPlayer.IsAlive())
        {
            _soundPlayer!.Play(CONVEYOR_SOUND, loop: true, volume: 1f);
        }

        Tweens.Move(item.Transform, top, LEG_SECONDS).OnDone(() =>
        {
            if (!item.IsAlive())
            {
                return;
            }

            if (_haveMask)
            {
                SetMask(item, SpriteMaskMode.InsideMask);
            }

            item.SetSortingOrder(INSIDE_SORTING_ORDER);
            Tweens.Move(item.Transform, bottom, LEG_SECONDS).OnDone(() => Store(item));
        });
    }

    private void OnRideDone(TrackPlay play)
    {
        play.CycleDone -= OnRideDone;
        SendDelivery();
    }

    private void Store(LevelItem item)
    {
        if (!item.IsAlive())
        {
            return;
        }

        item.SetSortingOrder(ARRIVED_SORTING_ORDER);
        if (item.GetComponent<CShape>() is { } shape)
        {
            shape.Enabled = true;
        }

        SeparatedPDManager.AddToBulkData(_key, item.GetComponent<PDPrefab>());
        if (!SeparatedPDManager.TryLoadBulkData(_key, out _))
        {
            return;
        }

        GlobalPD.SaveData(_key, SHIPPED_VALUE);
        OnItemSentAction?.Invoke(item);
        LevelUtils.DestroyLevelItem(item, shouldAddRestoreData: false);
    }

    /// <summary>While riding nothing of it can be touched or take anything.</summary>
    private static void SetTouchable(LevelItem item, bool isTouchable)
    {
        foreach (var shape in item.SceneObject.GetComponentsInChildren<CShape>(includeInactive: true))
        {
            shape.Enabled = isTouchable;
        }

        foreach (var area in item.SceneObject.GetComponentsInChildren<LevelDropArea>(includeInactive: true))
        {
            area.Enabled = isTouchable;
        }
    }

    internal static void SetMask(LevelItem item, SpriteMaskMode mode)
    {
        foreach (var sprite in item.SceneObject.GetComponentsInChildren<SpriteView>(includeInactive: true))
        {
            sprite.MaskMode = mode;
        }
    }
}
