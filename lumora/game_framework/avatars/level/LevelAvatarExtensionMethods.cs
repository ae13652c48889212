using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Trov.Behaviours;
using Trov.Level;
using Trov.Multiplayer;
using Trov.PersistentData;

namespace Trov.Avatars;

/// <summary>Whether an avatar stays in the scene it was loaded into, and how it names its saved object.</summary>
public static class LevelAvatarExtensionMethods
{
    public const float PUT_IN_BONE_TWEEN = 0.1f;

    /// <summary>True while the avatar is an engine object that exists.</summary>
    public static bool IsAlive(this ILevelAvatar? avatar) => avatar is EngineObject engineObject && engineObject.IsAlive();

    /// <summary>A person is both an engine object and an avatar: this overload spares callers the ambiguity.</summary>
    public static bool IsAlive(this LevelCharacter? character) => EngineObjectExtensions.IsAlive(character);

    /// <summary>The pets that are avatars: as for a person, one overload each spares callers the ambiguity.</summary>
    public static bool IsAlive([NotNullWhen(true)] this LevelCat? cat) => EngineObjectExtensions.IsAlive(cat);

    public static bool IsAlive([NotNullWhen(true)] this LevelDog? dog) => EngineObjectExtensions.IsAlive(dog);

    public static bool IsAlive([NotNullWhen(true)] this LevelHorse? horse) => EngineObjectExtensions.IsAlive(horse);

    /// <summary>
    /// At the level's pre-post-init: an avatar whose species changed, whose player left the shared game, whose saved
    /// template belongs in another scene (unless it just came from the maker), or one the level builds itself that was
    /// sent away to no scene (or, a pet, went to another) goes, with what it holds.
    /// </summary>
    public static bool DestroyIfNeeded(this ILevelAvatar avatar, bool didChangeSpineType)
    {
        if (!avatar.IsAlive())
        {
            return false;
        }

        var shouldGo = didChangeSpineType
            || !MPUtils.IsAvatarPlayerInGame(avatar.ID, uid => MPManager.Players.Contains(uid))
            || (avatar.GetPDPrefab() is not null && !avatar.IsNewAvatar && !LevelAvatarData.ShouldAvatarBeInGameObjectScene(avatar))
            || (avatar.GetPDPrefab() is null && (LevelAvatarData.IsInNoScene(avatar.ID) || HasTravelledAway(avatar)));
        if (shouldGo)
        {
            avatar.DestroyAvatar(true);
        }

        return shouldGo;
    }

    // A pet its place builds went through a door or stairs as a copy of its template: its record names where it is now.
    // People a place builds stay, since one person may be built in several places.
    private static bool HasTravelledAway(ILevelAvatar avatar) => avatar is LevelAnimal && !LevelAvatarData.ShouldAvatarBeInGameObjectScene(avatar);

    /// <summary>
    /// When the component is created: a template avatar's main saved object takes its guid from the avatar's
    /// identifier, so one avatar keeps one guid wherever its template is spawned.
    /// </summary>
    public static void AvatarAwake(this ILevelAvatar avatar)
    {
        if (avatar.GetPDPrefab()?.GetMainSceneObject() is not { } main)
        {
            return;
        }

        main.TryOverrideGuidCreationAction = TryCreateAvatarGuid;
    }

    /// <summary>
    /// Mirrors an item put into a bone: one that may turn while dragged keeps facing the way it faced on screen (its
    /// flip goes against the avatar's); any other keeps its own side. It keeps its size on screen.
    /// </summary>
    public static void FaceItemInBone(LevelItem item, bool isAvatarFlipped)
    {
        var parentScale = item.Transform.Parent?.LossyScale ?? Vector3.One;
        var worldScale = item.GetDefaultScaleForCurrentFlipState();
        if (item.GetComponent<LevelFlippableItemHandler>() is { AllowFlipWhileDragging: true })
        {
            item.SetFlipped(item.IsFlipped != isAvatarFlipped, false);
        }

        var size = new Vector2(MathF.Abs(worldScale.X / Safe(parentScale.X)), MathF.Abs(worldScale.Y / Safe(parentScale.Y)));
        var sign = item.GetDefaultScaleForCurrentFlipState().X < 0f ? -1f : 1f;
        item.Transform.LocalScale = new Vector3(sign * size.X, size.Y, 1f);
    }

    /// <summary>Takes the item to its place under the bone's follower, upright: at once, or in a short tween.</summary>
    public static void MoveIntoBone(LevelItem item, Vector2 local, bool snap)
    {
        if (snap)
        {
            item.Transform.LocalPosition = new Vector3(local, 0f);
            item.Transform.LocalRotation = Quaternion.Identity;
            return;
        }

        Tweens.MoveLocal(item.Transform, new Vector3(local, 0f), PUT_IN_BONE_TWEEN);
        Tweens.RotateZ(item.Transform, 0f, PUT_IN_BONE_TWEEN);
    }

    /// <summary>The local position under <paramref name="parent"/> that puts the item's point at <paramref name="pivot"/> (0 to 1 across its drawn bounds) on the parent.</summary>
    public static Vector2 GetLocalPositionForPivot(LevelItem item, Transform parent, Vector2 pivot)
    {
        var bounds = item.GetRendererWorldBounds();
        var point = new Vector3(bounds.Min.X + pivot.X * bounds.Size.X, bounds.Min.Y + pivot.Y * bounds.Size.Y, 0f);
        var pivotToBase = item.Transform.Position - point;
        var local = parent.InverseTransformPoint(parent.Position + pivotToBase);
        return new Vector2(local.X, local.Y);
    }

    /// <summary>
    /// A premade avatar leaving the level gives back what it was dressed in here: what it does not wear of its own falls
    /// off, and each of its own pieces it wears otherwise is swapped back (the worn one falls into the level).
    /// </summary>
    public static void PutPremadeClothesBack(this ILevelAvatar avatar, LevelAvatarClothingHandler? clothing)
    {
        var id = avatar.ID;
        if (clothing is null || !AvatarSpineDataManager.IsPremadeID(id) || !AvatarSpineDataManager.TryLoadPremadeCharacterFromResources(id, out var premade)
            || premade is null || avatar.GetLevelItem() is not IHasSpineType kind)
        {
            return;
        }

        var species = kind.GetSpineType();
        // Its own pieces of the kinds it wears now, its own or another.
        var own = premade.SkinsData.Select(skin => (Skin: skin, Type: LevelClothingUtils.GetLevelClothingType(species, skin.CategoryType)))
            .Where(piece => piece.Type != 0 && clothing.CurrentSkins.ContainsKey(piece.Type))
            .ToList();
        foreach (var clothingType in clothing.CurrentSkins.Keys.Where(type => !own.Any(piece => piece.Type == type)).ToList())
        {
            clothing.TryRemoveSkinAndThrowClothingItem(clothingType, out _, true, false);
        }

        // Taking a piece off may take another with it (a toddler's shorts take the diaper), so the own pieces go back on
        // after the others are off, against what the skeleton still wears.
        clothing.SyncCurrentSkins();
        foreach (var (skin, clothingType) in own)
        {
            if (!clothing.CurrentSkins.TryGetValue(clothingType, out var worn) || worn != skin.SkinName)
            {
                clothing.PutClothing(skin.CategoryType, skin.SkinName, 0, (Color.White, Color.White), true);
            }
        }
    }

    private static float Safe(float value) => MathF.Abs(value) < 1e-6f ? 1f : value;

    private static bool TryCreateAvatarGuid(SceneObject sceneObject, out string guid)
    {
        guid = string.Empty;
        if (sceneObject.GetComponent<ILevelAvatar>() is not { ID: > 0 } avatar)
        {
            return false;
        }

        // A character placed by default keeps the guid the location's map gives it.
        guid = LevelSceneAvatarMap.TryGetAvatar(avatar.ID, out var placed) && !string.IsNullOrEmpty(placed?.sceneGuid)
            ? placed.sceneGuid
            : LevelUtils.CreateSceneGuidForAvatar(avatar.ID);
        return true;
    }
}
