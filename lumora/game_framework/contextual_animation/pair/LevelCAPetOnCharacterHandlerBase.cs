using System.Numerics;
using Engine;
using Engine.Rendering;
using Trov.Avatars;
using Trov.Level;

namespace Trov.ContextualAnimation;

/// <summary>
/// A pet a person holds on a bone, in its arms. While held it pairs with no one: the drop-action areas of other beings
/// ask it first. Every kind of held pet lies on the hand's pet bone, faces the default way and rests in a held pose of
/// its own; the person's menu shows the kind's pictures.
/// </summary>
public abstract class LevelCAPetOnCharacterHandlerBase : LevelCAItemOnBoneHandlerBase
{
    public const string PET_HOLDER_BONE = "Pet_Holder_Hand";
    public const string CHARACTER_THUMBS = LevelCAConfig.THUMBS_PATH + "Character/";

    private static readonly Vector2 s_pivotOnBone = new(0.5f, 0f);

    private bool _allowPairWithDropActionArea = true;

    public virtual bool CanPairWithDropActionArea() => _allowPairWithDropActionArea;

    public override SpineType GetSpineType() => SpineType.Character;

    public override string GetBoneName() => PET_HOLDER_BONE;

    public override Vector2? GetPivotOnBone() => s_pivotOnBone;

    public override bool IsValidForTarget(ICATarget target) => base.IsValidForTarget(target) && target is LevelCharacter;

    /// <summary>The pet's looping pose while held.</summary>
    protected abstract string GetHeldPose();

    /// <summary>The folder of the kind's menu pictures under "ContextualAnimationMenu/Character/".</summary>
    protected abstract string GetThumbsFolder();

    /// <summary>The pet of the kind this handler's reactions are made for, or none.</summary>
    protected virtual LevelAnimal? GetReactingPet() => GetComponent<LevelAnimal>();

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        _allowPairWithDropActionArea = false;
        if (GetReactingPet() is { } pet)
        {
            FaceDefaultWay(pet);
            pet.SetAnimation(GetHeldPose(), true, 0);
        }
    }

    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        _allowPairWithDropActionArea = true;
    }

    /// <summary>Saved in someone's arms, the pet comes back facing the default way, in its held pose.</summary>
    protected override void OnReadyPostLoad()
    {
        base.OnReadyPostLoad();
        TryHoldAgainAfterLoad();
        if (GetComponent<LevelItem>() is not { } item || !IsHeld(item))
        {
            return;
        }

        FaceDefaultWay(item);
        GetReactingPet()?.SetAnimation(GetHeldPose(), true, 0);
    }

    public override bool TryOverrideConfigThumb(int configIndex, out Sprite? sprite)
    {
        sprite = null;
        var configs = GetAnimations();
        if (configIndex < 0 || configIndex >= configs.Count)
        {
            return false;
        }

        sprite = KelmCore.Utils.LoadFromResources<Sprite>(GetConfigThumbPath(configs[configIndex]));
        return sprite is not null;
    }

    public override bool TryOverrideMainThumb(out Sprite? sprite)
    {
        sprite = KelmCore.Utils.LoadFromResources<Sprite>(GetKindThumbPath());
        return sprite is not null;
    }

    /// <summary>"ContextualAnimationMenu/Character/" + the kind's folder + "/" + the config's name.</summary>
    public string GetConfigThumbPath(LevelCAConfig config) => CHARACTER_THUMBS + GetThumbsFolder() + "/" + config.name;

    /// <summary>The kind's own panel picture, shown when the pet has no picture of its type.</summary>
    public string GetKindThumbPath() => CHARACTER_THUMBS + GetThumbsFolder() + "/" + GetThumbsFolder() + "_Thumb";

    /// <summary>The pet's own looped pose again, unless the config that ended leaves it as it is.</summary>
    protected void PlayOnPet(string animation, bool loop, int track = 0) => GetReactingPet()?.SetAnimation(animation, loop, track);

    private static bool IsHeld(LevelItem item) =>
        item.InAvatar is not null || (item.Transform.Parent is { } parent && TrovUtils.GetComponentInParentIncludeInactive<LevelCharacter>(parent.SceneObject) is not null);

    // Flipping resets the plain scale, which under the person's scaled bone would change the pet's size on screen.
    private static void FaceDefaultWay(LevelItem pet)
    {
        var size = pet.Transform.LocalScale;
        pet.SetFlipped(false, true);
        pet.Transform.LocalScale = new Vector3(MathF.Abs(size.X), MathF.Abs(size.Y), size.Z);
    }
}
