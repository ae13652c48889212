using System.Numerics;
using Engine;
using Engine.Skeletal;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.ContextualAnimation;

namespace Lumora.Content;

/// <summary>
/// The park's dressed beings: a person in the twelve default skins, a cat and a dog of their default breeds, standing on
/// the ground as plain skeleton objects. Their records are never saved: each visit they start as shipped.
/// </summary>
public static class TestLevelAvatars
{
    public const int PERSON_ID = 250_001;
    public const int CAT_ID = 250_002;
    public const int DOG_ID = 250_003;
    public const float PERSON_X = -14f;
    public const float CAT_X = -16.2f;
    public const float DOG_X = -12f;
    public const float SCALE = 0.5f;
    public const int SORTING_ORDER = 30;

    private const float HAIR_LIGHTEN = 0.2f;

    private static readonly CharacterCategoryType[] s_hairCategories = [CharacterCategoryType.Hair_Front, CharacterCategoryType.Hair_Back];

    /// <summary>The person, the cat and the dog on the ground, and the person's panel on the level's canvas.</summary>
    public static void AddToLevel(SceneObject canvas, float groundTop)
    {
        var (person, target, handler) = Build(groundTop);
        if (person is not null && target is not null && handler is not null)
        {
            TestLevelAvatarPanel.Build(canvas, person, target, handler);
        }
    }

    public static (CharacterSpineSkinsManager? Person, TestLevelAvatarTarget? Target, TestLevelAvatarHandler? Handler) Build(float groundTop)
    {
        var person = AvatarSpineSkeletons.Create<CharacterSpineSkinsManager>("Person", SpineType.Character, TestLevelAvatarTarget.DEFAULT_IDLE);
        TestLevelAvatarTarget? target = null;
        TestLevelAvatarHandler? handler = null;
        if (person is not null)
        {
            Place(person, PERSON_X, groundTop, PERSON_ID);

            ColorHair(person, ContentArt.Cocoa);

            target = person.SceneObject.AddComponent<TestLevelAvatarTarget>();
            handler = person.SceneObject.AddComponent<TestLevelAvatarHandler>();
            target?.AddCAHandlerAndUpdateGame(handler);
        }

        Pet<CatSpineSkinsManager>("Cat", SpineType.Cat, CAT_X, groundTop, CAT_ID);
        Pet<DogSpineSkinsManager>("Dog", SpineType.Dog, DOG_X, groundTop, DOG_ID);
        return (person, target, handler);
    }

    /// <summary>
    /// The species has no default hair colour (white), so the test levels' people get theirs: <paramref name="color"/>,
    /// darker at the top.
    /// </summary>
    public static void ColorHair(CharacterSpineSkinsManager person, Color color)
    {
        foreach (var hair in s_hairCategories)
        {
            person.ColorSkin((int)hair, color, color.Lighten(HAIR_LIGHTEN));
        }
    }

    /// <summary>The shirt the person wears now, or the one-piece in its place.</summary>
    public static int WornTopCategory(ZankSpineSkinsManagerBase person) =>
        person.IsCategoryTypeActive((int)CharacterCategoryType.Shirt_Casual) ? (int)CharacterCategoryType.Shirt_Casual : (int)CharacterCategoryType.Onepiece_Casual;

    private static void Pet<T>(string name, SpineType spineType, float x, float groundTop, int id)
        where T : PetSpineSkinsManagerBase, new()
    {
        var pet = AvatarSpineSkeletons.Create<T>(name, spineType, "General/Standing_Idle");
        if (pet is null)
        {
            return;
        }

        Place(pet, x, groundTop, id);
        if (AvatarSpineUtils.TryGetDefaultBreed(spineType, out var breed) && SpineDefaultBreedDataUtils.TryGetDefaultData(spineType, breed!, out var row))
        {
            SpineDefaultBreedDataUtils.TryApplyData(spineType, pet, row);
        }
    }

    private static void Place(AvatarSpineSkinsManagerBase avatar, float x, float groundTop, int id)
    {
        avatar.Transform.LocalPosition = new Vector3(x, groundTop, 0f);
        avatar.Transform.LocalScale = new Vector3(SCALE, SCALE, 1f);
        if (avatar.SceneObject.GetComponent<RigMeshView>() is { } view)
        {
            view.SortingOrder = SORTING_ORDER;
        }

        avatar.Init(id);
        if (avatar is PetSpineSkinsManagerBase pet)
        {
            var factor = pet.GetSizeScaleFactor();
            avatar.Transform.LocalScale = new Vector3(SCALE * factor, SCALE * factor, 1f);
        }
    }
}
