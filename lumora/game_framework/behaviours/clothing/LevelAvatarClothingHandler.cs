using System.Numerics;
using Engine;
using Engine.Input;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.Multiplayer;
using Trov.PersistentData;

namespace Trov.Level;

/// <summary>
/// What an avatar wears, one skin per level clothing type: puts pieces on, throws worn ones off as items that fall
/// beside the avatar, and lets the finger pull a piece off. Each species decides what a new piece throws off.
/// </summary>
public class LevelAvatarClothingHandler
{
    private readonly Dictionary<int, string> _currentSkins = new();
    private readonly ZankSpineSkinsManagerBase? _avatarSpineSkinsManager;
    private readonly Transform? _owner;
    private readonly SpineType _spineType;
    private readonly Func<int, Vector2, bool> _canPickUpClothingAction;
    private readonly object? _ownerCATarget;
    private readonly LevelSkinCATargetHandler? _skinCATargetHandler;
    private AvatarSizeType _sizeType = AvatarSizeType.Big;

    public LevelAvatarClothingHandler(SpineType spineType, Transform? owner, ZankSpineSkinsManagerBase? skinsManager,
        Func<int, Vector2, bool>? canPickUpClothingAction = null, object? ownerCATarget = null)
    {
        _spineType = spineType;
        _owner = owner;
        _avatarSpineSkinsManager = skinsManager;
        _canPickUpClothingAction = canPickUpClothingAction ?? ((_, _) => true);
        _ownerCATarget = ownerCATarget;
        if (ownerCATarget is Trov.ContextualAnimation.ICATarget target)
        {
            _skinCATargetHandler = new LevelSkinCATargetHandler(target, spineType, this);
        }
    }

    /// <summary>Keeps the animation handlers worn skins bring; none without an animation target.</summary>
    public LevelSkinCATargetHandler? SkinCATargetHandler => _skinCATargetHandler;

    /// <summary>
    /// Adds the records of the handlers the worn skins bring (a hood up or down): outside shared play their holder is
    /// no saved object of its own, so the wearer keeps them among its own records and they survive a restart too.
    /// </summary>
    public void AddSkinHandlersPersistentData(Dictionary<string, string> data)
    {
        foreach (var saved in GetUnsavedSkinHandlers())
        {
            foreach (var (key, value) in saved.GetPersistentData())
            {
                data[key] = value;
            }
        }
    }

    /// <summary>The same records written straight into a save.</summary>
    public void AddSkinHandlersPersistentData(PDRecordWriter records)
    {
        foreach (var saved in GetUnsavedSkinHandlers())
        {
            PDUtils.WriteCaptured(saved, records);
        }
    }

    /// <summary>Gives the handlers of the worn skins their records back from the wearer's.</summary>
    public void ApplySkinHandlersPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        foreach (var saved in GetUnsavedSkinHandlers())
        {
            saved.SetPersistentData(allData, sceneObjects);
        }
    }

    private IEnumerable<IHasPersistentData> GetUnsavedSkinHandlers() =>
        _skinCATargetHandler?.Holder is { } holder && holder.GetComponent<PDSceneObject>() is null
            ? holder.GetComponents<IHasPersistentData>()
            : [];

    public event Action<string>? OnPutClothingAction;

    public event Action<string>? OnRemoveClothingAction;

    public event Action? OnCurrentSkinsSyncedAction;

    /// <summary>Raised for every avatar that puts a piece on: the avatar's identifier and the skin.</summary>
    public static event Action<int, string>? OnPutClothingStaticAction;

    public static event Action<int, string>? OnRemoveClothingStaticAction;

    public IReadOnlyDictionary<int, string> CurrentSkins => _currentSkins;

    public SpineType GetSpineType() => _spineType;

    public ZankSpineSkinsManagerBase? GetSkinsManager() => _avatarSpineSkinsManager;

    public void SetSizeType(AvatarSizeType sizeType) => _sizeType = sizeType;

    /// <summary>Reads what the skeleton wears into the table, a later category of one clothing type replacing an earlier.</summary>
    public void SyncCurrentSkins()
    {
        _currentSkins.Clear();
        if (_avatarSpineSkinsManager is not null)
        {
            foreach (var (category, skinName) in _avatarSpineSkinsManager.GetSkinNameByCategoryType())
            {
                var clothingType = LevelClothingUtils.GetLevelClothingType(_spineType, category);
                if (clothingType != 0)
                {
                    _currentSkins[clothingType] = skinName;
                }
            }
        }

        OnCurrentSkinsSyncedAction?.Invoke();
    }

    /// <summary>Puts the piece on unless the avatar's size may not wear it.</summary>
    public bool TryPutClothing(int categoryType, string skinName, int colorType, (Color A, Color B) colors, bool throwExisting)
    {
        if (AvatarSpineSkinsRestrictionsManager.IsSkinNotAllowed(_spineType, _sizeType, skinName))
        {
            return false;
        }

        PutClothing(categoryType, skinName, colorType, colors, throwExisting);
        return true;
    }

    public void PutClothing(int categoryType, string skinName, int colorType, (Color A, Color B) colors, bool throwExisting)
    {
        var clothingType = LevelClothingUtils.GetLevelClothingType(_spineType, categoryType);
        var parent = CategoryTypeUtils.GetParentCategoryType(_spineType, categoryType);
        if (throwExisting)
        {
            ThrowExistingClothingItemWhenPutClothing(clothingType, parent);
        }

        // Taking the old piece off and putting the new one on rebuild the skeleton once, when both are done.
        _avatarSpineSkinsManager?.HoldRefresh();
        try
        {
            if (!throwExisting && _avatarSpineSkinsManager?.TryGetSkinName(categoryType, out var replaced) == true && replaced is not null)
            {
                _avatarSpineSkinsManager.RemoveSkin(categoryType, true);
                AvatarSpineDataManager.AddSkinToMakerExcludedRestoreListIfNeeded(_spineType, replaced);
            }

            _avatarSpineSkinsManager?.AddSkin(categoryType, skinName);
            if (colorType != (int)WembSpriteColorType.None)
            {
                _avatarSpineSkinsManager?.ColorSkin(categoryType, colors.A, colors.B);
            }
        }
        finally
        {
            _avatarSpineSkinsManager?.ReleaseRefresh();
        }

        if (clothingType != 0)
        {
            _currentSkins[clothingType] = skinName;
        }

        SaveAndRefresh();
        OnPutClothingAction?.Invoke(skinName);
        if (_ownerCATarget is ILevelAvatar avatar)
        {
            OnPutClothingStaticAction?.Invoke(avatar.ID, skinName);
        }
    }

    /// <summary>What a new piece of <paramref name="clothingType"/> sends off: here the worn piece of the same type.</summary>
    public virtual void ThrowExistingClothingItemWhenPutClothing(int clothingType, int parentCategoryType) => TryThrowExistingClothingItem(clothingType);

    public bool TryThrowExistingClothingItem(int clothingType) => TryThrowExistingClothingItem(clothingType, out _, out _);

    public bool TryThrowExistingClothingItem(int clothingType, out int removedCategoryType) => TryThrowExistingClothingItem(clothingType, out removedCategoryType, out _);

    /// <summary>
    /// The worn piece of the type falls beside the avatar as an item and leaves the table; its skin stays on the
    /// skeleton for the caller to take off or cover.
    /// </summary>
    public bool TryThrowExistingClothingItem(int clothingType, out int removedCategoryType, out LevelClothingItem? spawned)
    {
        removedCategoryType = 0;
        spawned = null;
        if (!_currentSkins.TryGetValue(clothingType, out var skinName))
        {
            return false;
        }

        if (TrovUtils.TryGetCategoryTypeFromSkinName(_spineType, skinName, out var category, true, _owner?.SceneObject))
        {
            removedCategoryType = category;
            spawned = SpawnClothingItem(category, skinName);
            if (spawned is not null)
            {
                spawned.PerformBasicDrop(false, MPUtils.IsInsideRemoteCall);
            }
        }
        else
        {
            Log.Error($"Can't convert skinName[{skinName}] to CategoryType!");
        }

        RemoveFromTable(clothingType, skinName, true);
        return true;
    }

    /// <summary>Throws the piece off and takes its skin (and, for a parent category, its sister categories' skins) off.</summary>
    public bool TryRemoveSkinAndThrowClothingItem(int clothingType, out LevelClothingItem? spawned, bool ignoreChildCategories, bool initiateChainEvent)
    {
        if (!TryThrowExistingClothingItem(clothingType, out _, out spawned))
        {
            return false;
        }

        var category = CategoryTypeUtils.GetCategoryTypeFromClothingType(_spineType, clothingType);
        if (ignoreChildCategories || _spineType != SpineType.Character || !((CharacterCategoryType)category).IsParentCategory())
        {
            _avatarSpineSkinsManager?.RemoveSkin(category, initiateChainEvent);
        }
        else
        {
            foreach (var sister in ((CharacterCategoryType)category).GetParentAndSisterCategories(false))
            {
                _avatarSpineSkinsManager?.RemoveSkin(sister, initiateChainEvent);
            }
        }

        SaveAndRefresh();
        return true;
    }

    /// <summary>The worn piece of the category comes off under the finger, which then drags it.</summary>
    public bool TryDragOutClothing(int categoryType, PointerEvent? e, Vector2 pointerWorldPosition, Action<int, string>? onSuccess)
    {
        var clothingType = LevelClothingUtils.GetLevelClothingType(_spineType, categoryType);
        if (!_currentSkins.ContainsKey(clothingType) || !_canPickUpClothingAction(clothingType, pointerWorldPosition))
        {
            return false;
        }

        TryDragOutExistingClothingItems(clothingType, e, pointerWorldPosition, out var currentCategory, onSuccess);
        _avatarSpineSkinsManager?.RemoveSkin(currentCategory != 0 ? currentCategory : categoryType, false);
        SaveAndRefresh();
        return true;
    }

    public bool TryDragOutExistingClothingItems(int clothingType, PointerEvent? e, Vector2 pointerWorldPosition, out int currentCategoryType, Action<int, string>? onSuccess)
    {
        currentCategoryType = 0;
        if (!_currentSkins.TryGetValue(clothingType, out var skinName))
        {
            return false;
        }

        if (TrovUtils.TryGetCategoryTypeFromSkinName(_spineType, skinName, out var category, true, _owner?.SceneObject))
        {
            currentCategoryType = category;
            var spawned = SpawnClothingItem(category, skinName);
            onSuccess?.Invoke(category, skinName);
            if (spawned is not null && e is not null)
            {
                spawned.Transform.Position = new Vector3(pointerWorldPosition, 0f);
                e.PressedObject = spawned.SceneObject;
                e.DraggedObject = spawned.SceneObject;
                spawned.OnBeginDrag(e);
            }
        }
        else
        {
            Log.Error($"Can't convert skinName[{skinName}] to CategoryType!");
        }

        RemoveFromTable(clothingType, skinName, true);
        return true;
    }

    /// <summary>The item form of a worn skin beside the avatar, in the colours it is worn in.</summary>
    public LevelClothingItem? SpawnClothingItem(int categoryType, string skinName)
    {
        var position = _owner is null ? Vector2.Zero : new Vector2(_owner.Position.X, _owner.Position.Y);
        var item = LevelClothingUtils.SpawnClothingItem(_spineType, categoryType, skinName, position, _avatarSpineSkinsManager);
        if (item is not null && LevelManager.IsManagerPostInit())
        {
            LevelUtils.CallSpawnDuringGameplay(item.SceneObject);
        }

        return item;
    }

    /// <summary>Another device pulled this piece off: here it falls beside the avatar.</summary>
    public void Multiplayer_DragOutClothing(int categoryType, string skinName)
    {
        // Only what is worn here comes off: a peer naming another piece would make one out of nothing.
        var clothingType = LevelClothingUtils.GetLevelClothingType(_spineType, categoryType);
        if (!_currentSkins.TryGetValue(clothingType, out var worn) || worn != skinName)
        {
            Log.Error($"Multiplayer_DragOutClothing: skinName[{skinName}] of category[{categoryType}] is not worn!");
            return;
        }

        SpawnClothingItem(categoryType, skinName)?.PerformBasicDrop(false, false);
        _avatarSpineSkinsManager?.RemoveSkin(categoryType, true);
        SaveAndRefresh();
        RemoveFromTable(clothingType, skinName, false);
    }

    private void RemoveFromTable(int clothingType, string skinName, bool raiseStatic)
    {
        _currentSkins.Remove(clothingType);
        OnRemoveClothingAction?.Invoke(skinName);
        if (raiseStatic && _ownerCATarget is ILevelAvatar avatar)
        {
            OnRemoveClothingStaticAction?.Invoke(avatar.ID, skinName);
        }
    }

    private void SaveAndRefresh()
    {
        if (_avatarSpineSkinsManager is AvatarSpineSkinsManagerBase avatarSkins)
        {
            avatarSkins.SaveData();

            // The new look and the pieces it threw off are written together soon, so a kill cannot bring the old one back.
            PersistentData.PersistentDataManager.RequestSaveSoon();
        }

        LevelClothingUtils.RefreshLitSpineAfterPutClothing(_avatarSpineSkinsManager);
    }

    /// <summary>The payload of the message that a piece was pulled off.</summary>
    public sealed class Multiplayer_DragClothingData
    {
        public int categoryType;
        public string skinName = string.Empty;
    }
}
