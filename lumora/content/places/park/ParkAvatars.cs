using System.Numerics;
using Engine;
using Engine.Skeletal;
using Game.Level.ContextualAnimation;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;

namespace Lumora.Content.Places.Park;

/// <summary>
/// Finn, the first person a child meets in the park, at its entrance in the twelve default skins: a person of the
/// place like the others, to carry about, give things to and hear talk.
/// </summary>
public static class ParkAvatars
{
    public const string PERSON_NAME = "Finn";
    public const string PERSON_GUID = "ba0e8790-2511-4473-a3f6-9112c64d1343";
    public const int PERSON_ID = 250_001;
    public const float PERSON_X = -14f;

    private const float HAIR_LIGHTEN = 0.2f;

    private static readonly CharacterCategoryType[] s_hairCategories = [CharacterCategoryType.Hair_Front, CharacterCategoryType.Hair_Back];

    /// <summary>The person on the ground.</summary>
    public static void AddToLevel(float groundTop) => Build(groundTop);

    public static LevelCharacter? Build(float groundTop)
    {
        // Built as one: the person's parts start once it is dressed at its size.
        using var build = Objects.BeginBuild();
        var person = PlacePeople.Person(PERSON_NAME, PERSON_GUID, PERSON_ID, new Vector2(PERSON_X, groundTop));
        if (person is not null)
        {
            // New in a park that players may have saved before: kept, not taken for something the player removed.
            person.SceneObject.AddComponent<PDNewSceneItem>();
            var look = person.SceneObject.AddComponent<PlacePersonLook>();
            look.Hair = ContentArt.Cocoa;
            look.Shirt = Color.White;
        }

        return person;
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
}
