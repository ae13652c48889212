using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level.ContextualAnimation;
using Trov.ContextualAnimation;
using EngineResources = Engine.Resources.Resources;

namespace Lumora.Content;

/// <summary>
/// The menu pictures the animals' handlers ask for by name: the picture of an animal's type, and a holder's pictures of
/// the pet in its arms. Each is drawn once, the first time a place with such an animal is built.
/// </summary>
public static class PetMenuPictures
{
    // The main picture's size; the menu shrinks it into its round button.
    private const float SIZE = 150f;

    private static readonly Color[] s_tiles = [ContentArt.Lemon, ContentArt.Sky, ContentArt.Leaf, ContentArt.Lilac, ContentArt.Peach, ContentArt.Teal];

    /// <summary>The pictures of every animal handler on <paramref name="being"/>.</summary>
    public static void RegisterFor(SceneObject? being)
    {
        if (being is null)
        {
            return;
        }

        foreach (var own in being.GetComponents<LevelCAAnimalEmoteHandlerBase>())
        {
            Register(own.GetTypeThumbPath(), SIZE);
        }

        foreach (var held in being.GetComponents<LevelCAPetOnCharacterHandlerBase>())
        {
            Register(held.GetKindThumbPath(), SIZE);
            // A row's slot takes its picture's own size: drawn as big as the main picture, it stands out of the panel.
            foreach (var config in held.GetAnimations())
            {
                Register(held.GetConfigThumbPath(config), PlaceAnimationMenu.THUMB_SIZE);
            }
        }
    }

    private static void Register(string path, float size)
    {
        if (EngineResources.Exists(path))
        {
            return;
        }

        // A stable tile colour per picture: the same type always looks the same.
        var tile = s_tiles[(int)((uint)StableHash(path) % (uint)s_tiles.Length)];
        if (PlaceAnimationPictures.Draw(path, tile, size) is Sprite sprite)
        {
            EngineResources.Register(path, sprite);
        }
    }

    private static int StableHash(string text)
    {
        var hash = 17;
        foreach (var c in text)
        {
            hash = unchecked((hash * 31) + c);
        }

        return hash;
    }
}
