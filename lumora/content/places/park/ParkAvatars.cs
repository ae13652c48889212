using System.Numerics;
using Engine;
using Engine.Skeletal;
using Game.Level.ContextualAnimation;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.ContextualAnimation;

namespace Lumora.Content.Places.Park;

/// <summary>
/// The park's dressed person in the twelve default skins, standing on the
/// ground as a plain skeleton object. Its record is never saved: each visit it starts as shipped.
/// </summary>
public static class ParkAvatars
{
    public const int PERSON_ID = 250_001;
    public const float PERSON_X = -14f;
    public const float SCALE = 0.5f;
    public const int SORTING_ORDER = 30;

    private const float HAIR_LIGHTEN = 0.2f;

    private static readonly CharacterCategoryType[] s_hairCategories = [CharacterCategoryType.Hair_Front, CharacterCategoryType.Hair_Back];

    /// <summary>The person on the ground.</summary>
    public static void AddToLevel(float groundTop) => Build(groundTop);

    public static (CharacterSpineSkinsManager? Person, ParkAvatarTarget? Target, LevelCACharacterHandler? Handler) Build(float groundTop)
    {
        var person = AvatarSpineSkeletons.Create<CharacterSpineSkinsManager>("Person", SpineType.Character, ParkAvatarTarget.DEFAULT_IDLE);
        ParkAvatarTarget? target = null;
        LevelCACharacterHandler? handler = null;
        if (person is not null)
        {
            Place(person, PERSON_X, groundTop, PERSON_ID);

            ColorHair(person, ContentArt.Cocoa);

            target = person.SceneObject.AddComponent<ParkAvatarTarget>();
            // The person's own gestures and ways of talking, as every person has.
            handler = person.SceneObject.AddComponent<LevelCACharacterHandler>();
            target?.AddCAHandlerAndUpdateGame(handler);
            target?.AddCAHandlerAndUpdateGame(person.SceneObject.AddComponent<LevelCATalkingCharacterHandler>());
        }

        return (person, target, handler);
    }

    /// <summary>
    /// The species has no default hair colour (white), so the places' people get theirs: <paramref name="color"/>,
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
