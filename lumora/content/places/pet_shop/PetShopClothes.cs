using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;

namespace Lumora.Content.Places.PetShop;

/// <summary>
/// The pets' clothing rack beside the dogs: a cat's hat and a dog's hat. Let go on a pet of its kind a hat is worn,
/// and the pet's menu can take it off again; taken off, it lies on the floor as a piece of its own.
/// </summary>
public static class PetShopClothes
{
    public const string HAT_SKIN = "Hat/Hat_1";
    public const float RACK_X = 15.6f;
    public const string CAT_TEMPLATE_PATH = "Level/Clothes/CatClothing";
    public const string DOG_TEMPLATE_PATH = "Level/Clothes/DogClothing";
    public const string CAT_TEMPLATE_GUID = "2abb0b20-53df-47c5-9c15-5c4d9825c035";
    public const string DOG_TEMPLATE_GUID = "12e58db7-b64b-486f-9436-5f6821b3bffe";
    public const string CAT_HAT_GUID = "fd4090f8-73b9-44d0-9fad-bceeeaa73e41";
    public const string DOG_HAT_GUID = "d10bfa72-fb3a-4456-90e7-036d17960ea0";
    public const float WIDTH = 0.76f;
    public const float HEIGHT = 0.5f;

    public static readonly string[] TemplateGuids = [CAT_TEMPLATE_GUID, DOG_TEMPLATE_GUID];

    /// <summary>The cat's and the dog's clothing maps and their pieces' templates, there before a saved piece is restored.</summary>
    public static void Register()
    {
        Register(SpineType.Cat, CAT_TEMPLATE_PATH, CAT_TEMPLATE_GUID, ContentArt.Berry);
        Register(SpineType.Dog, DOG_TEMPLATE_PATH, DOG_TEMPLATE_GUID, ContentArt.Sky);
    }

    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        PetShopPlaces.Furniture("Pet Clothing Rack", new Vector2(RACK_X, groundTop), 120, 140, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 6f), new Vector2(110f, 12f), ContentArt.Cocoa, 5f)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 48f, bottom - 8f), new Vector2(c.X - 48f, bottom - 134f), 4f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 48f, bottom - 8f), new Vector2(c.X + 48f, bottom - 134f), 4f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 52f, bottom - 134f), new Vector2(c.X + 52f, bottom - 134f), 4f, ContentArt.Slate)),
        ]);
        // Side by side under the rack, the dog's clear of the bowl place beside it: a hat lying there would fill the
        // place, so a dog let go at the bowl would be turned away.
        Place(CAT_TEMPLATE_PATH, CAT_HAT_GUID, new Vector2(RACK_X - 0.58f, groundTop), "Cat Hat");
        Place(DOG_TEMPLATE_PATH, DOG_HAT_GUID, new Vector2(RACK_X + 0.2f, groundTop), "Dog Hat");
    }

    private static void Register(SpineType species, string templatePath, string templateGuid, Color cloth)
    {
        PlaceClothes.RegisterOneLookTemplate(templatePath, templateGuid, new Vector2(WIDTH, HEIGHT), root => root.AddComponent<LevelClothingItem>()!.SetSpineType(species));
        if (!TrovUtils.TryGetCategoryTypeFromSkinName(species, HAT_SKIN, out var category, true, null))
        {
            return;
        }

        var file = HAT_SKIN.Replace('/', '_');
        var folder = LevelUtils.GetResourcesPathForClothingFolder(species, category) + file;
        if (Hat(species + "-" + file, cloth) is { } sprite)
        {
            Engine.Resources.Resources.Register(folder + LevelClothingItem.FOLDED_SUFFIX, sprite);
            Engine.Resources.Resources.Register(folder + LevelClothingItem.HANGED_SUFFIX, sprite);
        }

        var map = new LevelAvatarClothingMap();
        map.items.Add(new LevelAvatarClothingMap.Item
        {
            skin = HAT_SKIN,
            isColorable = false,
            folded = file + LevelClothingItem.FOLDED_SUFFIX,
            hanged = file + LevelClothingItem.HANGED_SUFFIX,
            prefabGuid = templateGuid,
        });
        Engine.Resources.Resources.Register(LevelClothingUtils.GetClothingDataBasePath(species), map);
    }

    private static void Place(string templatePath, string sceneGuid, Vector2 position, string name)
    {
        if (PlaceClothes.PlaceOneLook(templatePath, HAT_SKIN, sceneGuid, position, null) is { } hat)
        {
            hat.SceneObject.Name = name;
            // Lying on the floor, it sorts as a hat let go there does: one let go on it lands in front, not hidden behind.
            hat.SceneObject.GetComponent<SpriteView>()!.SortingOrder = (int)LevelItem.SortingOrderType.Default;
            hat.SceneObject.AddComponent<PDNewSceneItem>();
        }
    }

    // A little party hat with a pompom.
    private static Sprite? Hat(string key, Color cloth)
    {
        var width = (int)(WIDTH * ContentArt.PIXELS_PER_UNIT);
        var height = (int)(HEIGHT * ContentArt.PIXELS_PER_UNIT);
        return PlaceFurniture.StandingSprite("pet-clothes/" + key, width, height, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Polygon([new Vector2(c.X - width / 2f + 4f, bottom - 2f), new Vector2(c.X + width / 2f - 4f, bottom - 2f), new Vector2(c.X, bottom - height + 6f)], cloth, 4f)) with { Shadow = true },
            VectorShape.Capsule(new Vector2(c.X - width / 4f, bottom - height / 2f), new Vector2(c.X + width / 4f, bottom - height / 2f), 4f, ContentArt.Lemon) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - height + 10f), 9f, ContentArt.Lemon)),
        ]);
    }
}
