using System.Numerics;
using Engine;
using Engine.Input;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.Multiplayer;

namespace Trov.Level;

/// <summary>
/// A place on an avatar's body that wears some kinds of clothing: a piece of those kinds dropped on it is put on, and
/// a drag that starts on it pulls the worn piece off under the finger. Its hit shape is on only while the avatar
/// wears one of its kinds, so a bare body is dragged as the avatar itself.
/// </summary>
public abstract class LevelAvatarClothingAreaBase : LevelConsumerAreaBase, ILevelCanWearClothing, IBeginDragReceiver, IDragReceiver,
    ILevelSpawnDuringGameplay, IMultiplayer_Messageable, IMultiplayer_NetworkIdentityBase
{
    private readonly HashSet<int> _clothingTypesHashed = new();
    private int[] _intClothingTypes = [];
    private bool _allowDragOffClothing = true;
    private int _pointerId;
    private LevelAvatarClothingHandler? _clothingHandler;

    /// <summary>The species whose clothing types the area lists; set by the concrete area before it is created.</summary>
    protected SpineType SpineType { get; set; } = SpineType.Character;

    public IReadOnlySet<int> ClothingTypesHashed => _clothingTypesHashed;

    public IReadOnlyList<int> ClothingTypes => _intClothingTypes;

    public bool AllowDragOffClothing => _allowDragOffClothing;

    public LevelAvatarClothingHandler? ClothingHandler => _clothingHandler;

    public int Multiplayer_ComponentIndex { get; set; }

    public int PointerId => _pointerId;

    /// <summary>The kinds the area wears, in the order a drag tries them; any species' clothing type values.</summary>
    public void SetClothingTypes<T>(params T[] clothingTypes)
        where T : struct, Enum
    {
        _intClothingTypes = clothingTypes.Select(t => Convert.ToInt32(t, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        _clothingTypesHashed.Clear();
        _clothingTypesHashed.UnionWith(_intClothingTypes);
    }

    /// <summary>Switches pulling pieces off here on or off; off, the hit shape stays off.</summary>
    public void SetAllowDragOffClothing(bool allow)
    {
        _allowDragOffClothing = allow;
        if (MyCShape is not { } shape || _clothingHandler is null)
        {
            return;
        }

        SyncCShape();
        if (!allow && shape.Enabled)
        {
            shape.Enabled = false;
        }
    }

    /// <summary>Whether a dropped piece is of the area's species and kinds and really touches the area.</summary>
    public bool CanWearHere(LevelClothingItem clothingItem)
    {
        if (!clothingItem.IsCompatibleWithSpineType(SpineType) || !CanConsumeItem(clothingItem))
        {
            return false;
        }

        var category = CategoryTypeUtils.GetCategoryTypeForClothing(SpineType, clothingItem.GetCategoryType());
        if (!_clothingTypesHashed.Contains(LevelClothingUtils.GetLevelClothingType(SpineType, category)))
        {
            return false;
        }

        clothingItem.MyCShape?.UpdateTransformDataIfNeeded(true);
        return LevelUtils.CanItemInteractWithConsumer(clothingItem, this, true, false);
    }

    /// <summary>Puts a dropped piece on when it is of the area's species and kinds and really touches the area.</summary>
    public bool TryPutClothing(LevelClothingItem clothingItem)
    {
        if (!CanWearHere(clothingItem))
        {
            return false;
        }

        var category = CategoryTypeUtils.GetCategoryTypeForClothing(SpineType, clothingItem.GetCategoryType());
        if (_clothingHandler is null)
        {
            Log.Error("No clothingHandler found!", this);
            return false;
        }

        _clothingHandler.PutClothing(category, clothingItem.GetSkinName(), (int)clothingItem.ColorType, clothingItem.Colors, true);
        return true;
    }

    /// <summary>
    /// A drag that starts here pulls off the first worn kind the avatar lets go of at that point; when none comes off,
    /// the avatar itself is dragged.
    /// </summary>
    public void OnBeginDrag(PointerEvent e)
    {
        if (IsPullingOff(e) && TryPullOffClothing(e, GetPointerWorldPosition(e)))
        {
            return;
        }

        if (OwnerEntity is IBeginDragReceiver owner && owner is Component ownerComponent)
        {
            e.DraggedObject = ownerComponent.SceneObject;
            owner.OnBeginDrag(e);
        }
    }

    public void OnDrag(PointerEvent e)
    {
    }

    /// <summary>Whether the drag that starts here pulls at the worn piece rather than at the avatar; species decide.</summary>
    protected virtual bool IsPullingOff(PointerEvent e) => true;

    /// <summary>Pulls the first worn kind of the area that may come off at the point; false when none did.</summary>
    public bool TryPullOffClothing(PointerEvent? e, Vector2 pointerWorldPosition)
    {
        if (_clothingHandler is null)
        {
            Log.Error("No clothingHandler found!", this);
            return false;
        }

        _pointerId = e?.PointerId ?? 0;
        Action<int, string>? onSuccess = MPManager.ShouldSendGameplayEvents() && !MPUtils.IsInsideRemoteCall
            ? (category, skinName) => Multiplayer_SendDragOutClothing(new LevelAvatarClothingHandler.Multiplayer_DragClothingData { categoryType = category, skinName = skinName })
            : null;
        foreach (var clothingType in _intClothingTypes)
        {
            var category = CategoryTypeUtils.GetCategoryTypeFromClothingType(SpineType, clothingType);
            if (category != 0 && _clothingHandler.TryDragOutClothing(category, e, pointerWorldPosition, onSuccess))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether the pointer is on the area while its hit shape is on.</summary>
    public bool IsPointOnArea(Vector2 worldPoint) => MyCShape is { Enabled: true } shape && shape.IsPointInsideShape(worldPoint);

    public void OnSpawnDuringGameplay() => EnsureClothingHandler();

    public string Multiplayer_GetKey() => GetType().Name;

    /// <summary>Another device pulled a piece off this avatar: here it falls beside the avatar.</summary>
    public void Multiplayer_ReceiveMessage(MPEventIdentifierData identifierData, object? message)
    {
        if (MPUtils.TryGetInstanceOfType<LevelAvatarClothingHandler.Multiplayer_DragClothingData>(message, out var data, false) && data is not null)
        {
            _clothingHandler?.Multiplayer_DragOutClothing(data.categoryType, data.skinName);
        }
    }

    /// <summary>Tells the other devices a piece came off here; an area whose object has no scene identity of its own sends through its avatar.</summary>
    protected virtual void Multiplayer_SendDragOutClothing(LevelAvatarClothingHandler.Multiplayer_DragClothingData data) =>
        MPUtils.SendMessage(this, data, new MPEventIdentifierData { componentIndex = Multiplayer_ComponentIndex });

    /// <summary>Finds the avatar's clothing handler and follows its table.</summary>
    public void EnsureClothingHandler()
    {
        if (_clothingHandler is not null || !LevelEntityExtensionMethods.IsAlive(OwnerEntity))
        {
            return;
        }

        var provider = OwnerEntity as ILevelHasClothingHandler ?? (OwnerEntity as Component)?.GetComponent<ILevelHasClothingHandler>();
        if (provider is null)
        {
            Log.Error($"No ILevelHasClothingHandler Found! {SceneObject.GetHierarchyPath()}", this);
            return;
        }

        if (provider.GetLevelAvatarClothingHandler() is not { } handler)
        {
            Log.Error($"No clothingHandler found! {SceneObject.GetHierarchyPath()}", this);
            return;
        }

        _clothingHandler = handler;
        handler.OnCurrentSkinsSyncedAction += OnCurrentSkinsSynced;
        handler.OnPutClothingAction += OnPutClothing;
        handler.OnRemoveClothingAction += OnRemoveClothing;
        if (_allowDragOffClothing)
        {
            SyncCShape();
        }
    }

    /// <summary>The hit shape is on exactly while one of the area's kinds is worn.</summary>
    public void SyncCShape()
    {
        if (MyCShape is not { } shape || _clothingHandler is null)
        {
            return;
        }

        var isWorn = false;
        foreach (var clothingType in _intClothingTypes)
        {
            isWorn |= _clothingHandler.CurrentSkins.ContainsKey(clothingType);
        }

        shape.Enabled = isWorn;
    }

    public virtual void OnPutClothing(string skinName) => SyncIfAllowed();

    public virtual void OnRemoveClothing(string skinName) => SyncIfAllowed();

    public void OnCurrentSkinsSynced() => SyncIfAllowed();

    protected override void OnCreate()
    {
        base.OnCreate();
        if (MyCShape is { } shape)
        {
            shape.Enabled = false;
        }

        LevelManager.OnPostInitAction += EnsureClothingHandler;
        Multiplayer_ComponentIndex = MPUtils.GetIndexOfNetworkEntityBaseInterface(this);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        LevelManager.OnPostInitAction -= EnsureClothingHandler;
        if (_clothingHandler is { } handler)
        {
            handler.OnCurrentSkinsSyncedAction -= OnCurrentSkinsSynced;
            handler.OnPutClothingAction -= OnPutClothing;
            handler.OnRemoveClothingAction -= OnRemoveClothing;
        }
    }

    private void SyncIfAllowed()
    {
        if (_allowDragOffClothing)
        {
            SyncCShape();
        }
    }

    // The pointer's place in the world, through the main camera at depth 0.
    private Vector2 GetPointerWorldPosition(PointerEvent e)
    {
        if (CameraGetter.GetMainCamera() is not { } camera)
        {
            return new Vector2(Transform.Position.X, Transform.Position.Y);
        }

        var world = camera.ScreenToWorldPoint(e.Position);
        return new Vector2(world.X, world.Y);
    }
}
