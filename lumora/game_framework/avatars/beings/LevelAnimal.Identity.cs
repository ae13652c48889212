using System.Numerics;
using Engine;
using Trov.Level;
using Trov.Multiplayer;
using Trov.PersistentData;

namespace Trov.Avatars;

/// <summary>
/// Who a pet is: the avatar it is dressed as, the size that avatar gives it, and the checks that keep a saved pet
/// what it was (a record that now names another species takes the pet away before the level is ready).
/// </summary>
public abstract partial class LevelAnimal
{
    /// <summary>Scene data: the scale at size factor 1; the avatar's size factor multiplies it.</summary>
    public float _unitScale = 1f;

    private bool _didChangeSpineType;

    /// <summary>The avatar this pet is dressed as; -1 before it is dressed.</summary>
    public int ID => AvatarId != 0 || GetComponent<AvatarSpineSkinsManagerBase>()?.HasAvatarID == true ? AvatarId : -1;

    /// <summary>The size of the pet's avatar; a pet of no size counts as big.</summary>
    public AvatarSizeType MySizeType { get; private set; } = AvatarSizeType.Big;

    /// <summary>The saved record named another species: the pet goes at the level's pre-post-init.</summary>
    public bool DidChangeSpineType => _didChangeSpineType;

    /// <summary>
    /// Dresses the pet as the avatar <paramref name="id"/> (in a shared game, the host's avatar of that number) and
    /// scales it by its size, so that the new look shows this frame.
    /// </summary>
    public void Init(int id)
    {
        if (MPManager.IsMultiplayerGame)
        {
            id = MPUtils.FixAvatarIdForHostData(id);
        }

        if (GetComponent<AvatarSpineSkinsManagerBase>() is not { } skins)
        {
            Log.Error($"{GetType().Name}: no skins manager", this);
            return;
        }

        // A pet is never dressed as another species: a record that names one now takes the pet away instead.
        if (AvatarSpineDataManager.TryLoadAvatarSpineData(id, out var record) && record is not null && record.SpineType != GetSpineType())
        {
            _didChangeSpineType = true;
            return;
        }

        skins.Init(id);
        SyncClothing();
        ApplySizeScale();
        GetSkeletonAnimation()?.Refresh(0f);
        OnInit();
    }

    /// <summary>The pet was just dressed as its avatar; a species that carries a rider looks at it again.</summary>
    protected virtual void OnInit()
    {
    }

    /// <summary>Takes the size of the pet's avatar and scales the pet to it, keeping the side it faces.</summary>
    public void ApplySizeScale()
    {
        if (GetComponent<AvatarSpineSkinsManagerBase>() is not { } skins)
        {
            return;
        }

        MySizeType = skins.SizeType == AvatarSizeType.None ? AvatarSizeType.Big : skins.SizeType;
        var scale = _unitScale * skins.GetSizeScaleFactor();
        var side = Transform.LocalScale.X < 0f ? -1f : 1f;
        Transform.LocalScale = new Vector3(side * scale, scale, 1f);
        KeepCurrentScale();
    }

    public override void OnLevelPrePostInit()
    {
        base.OnLevelPrePostInit();
        if (this is ILevelAvatar avatar)
        {
            // A pet that is an avatar also goes as a person does: its player left, or its record places it elsewhere.
            avatar.DestroyIfNeeded(_didChangeSpineType);
        }
        else if (_didChangeSpineType)
        {
            DestroyAnimal(true);
        }
    }

    /// <summary>
    /// The pet leaves the level: what it carries drops where it is when asked, a premade pet gives back what it was
    /// dressed in here, and then it goes.
    /// </summary>
    public void DestroyAnimal(bool releaseChildrenItems)
    {
        LevelManager.OnPrePostInitAction -= OnLevelPrePostInit;
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        SceneObject.SetActive(false);
        if (releaseChildrenItems)
        {
            foreach (var item in SceneObject.GetComponentsInChildren<LevelItem>(includeInactive: true))
            {
                if (item != this && item.IsAlive())
                {
                    item.PerformBasicDrop(false, true);
                }
            }

            if (this is ILevelAvatar avatar)
            {
                avatar.PutPremadeClothesBack(GetLevelAvatarClothingHandler());
            }
        }

        DetachFromParentIfExists(true);
        if (this is ILevelAvatar listed)
        {
            LevelAvatars.ListIncludeInactive.Remove(listed);
        }

        TrovUtils.DestroyGeneric(SceneObject);
    }

    /// <summary>
    /// The saved identity against the avatars' records: a record of another species marks the pet to go; an old
    /// premade pet's record is handed to the species for its breed look. False when the pet is to go.
    /// </summary>
    private bool CheckSavedIdentity(int avatarId)
    {
        if (!AvatarSpineDataManager.TryLoadAvatarSpineData(avatarId, out var record) || record is null)
        {
            HasSpecificPersistentData = true;
            return true;
        }

        if (record.SpineType != GetSpineType())
        {
            _didChangeSpineType = true;
            return false;
        }

        HasSpecificPersistentData = true;
        if (AvatarSpineDataManager.IsOldPremadePet(record))
        {
            OnRestoreOldPremadePet(record);
        }

        return true;
    }

    /// <summary>Water, or a place that takes this animal's species, that a thing or being carries: where a big animal goes besides floors.</summary>
    protected bool IsCarriedWaterOrSpeciesPlace(LevelDropArea dropArea) =>
        (dropArea is Trov.Level.Water.LevelWaterArea || (dropArea.GetComponent<LevelConsumerAreaSpineTypeConditionHandler>() is { } condition && condition.PerformCheck(this)))
        && LevelEntityExtensionMethods.IsAlive(dropArea.OwnerEntity);

    /// <summary>A record of an old premade pet was restored into this pet; species with old looks migrate it.</summary>
    protected virtual void OnRestoreOldPremadePet(AvatarSpineData record)
    {
    }

    /// <summary>
    /// An old premade pet restored into the species' generic template gets the breed look its old template had: a
    /// handler of that template's avatar and look runs the breed migration again, its old record of it deleted.
    /// </summary>
    protected void MigrateOldPremadePet(int id, string genericPrefabGuid, string oldPrefabName)
    {
        if (GetPDPrefabGuid() != genericPrefabGuid || OldPremadePetLooks.GetOldSystemName(oldPrefabName) is not { } look)
        {
            return;
        }

        var handler = SceneObject.AddComponent<LevelAnimalIDHandler>()!;
        handler._id = id;
        handler._spineType = GetSpineType();
        handler._oldSystemName = look;
        handler._animal = this;
        handler.DeleteDidPerformMigration();
        if (LevelManager.IsManagerPostInit())
        {
            handler.EnsureOnReadyPostLoad();
        }
    }
}
