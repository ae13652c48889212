/*
 * Registers templates for the things that pets and their places bring into the scene while
 * playing. Register describes each thing's shapes and passes them to Item, which hands
 * TemplateRegistry a builder for the sprite, press box, item components and prefab id. The splash
 * has its own registration in PlayFountainSplash. PetShopScene runs Register before its scene can
 * be built, and the bell toy then refers to the dog treat by DOG_TREAT_GUID.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.PetShop;

/// <summary>What the pets' places make: a dropping, a splash of a puddle, and the dog's and the cat's treats.</summary>
public static class PetShopTemplates
{
    public const string FOLDER = "Places/Pets/";
    public const string POOP_GUID = "90fb2757-c283-4df6-910f-ba568e17e07f";
    public const string SPLASH_GUID = PlayFountainSplash.GUID;
    public const string DOG_TREAT_GUID = "ebae21e5-6f5f-48c8-a5e0-67d965e425b4";
    public const string CAT_TREAT_GUID = "db198e71-ec93-47ae-b70f-46b0da2f2a37";

    /// <summary>
    /// The templates made by Item here; the splash isn't among them. Add the id of a new Item to
    /// this list too.
    /// </summary>
    public static readonly string[] TemplateGuids = [POOP_GUID, DOG_TREAT_GUID, CAT_TREAT_GUID];

    public static void Register()
    {
        // Three ellipses, each smaller and higher than the last, with the top one ending exactly
        // at the height of 26. The name comes from PetPlaceAnimations, so both sides use the same
        // one.
        Item(Game.Level.ContextualAnimation.PetPlaceAnimations.POOP_TEMPLATE, POOP_GUID, 36, 26, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 7f), new Vector2(36f, 14f), ContentArt.Cocoa)) with { Shadow = true },
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 15f), new Vector2(26f, 11f), ContentArt.Cocoa)),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X + 2f, bottom - 22f), new Vector2(14f, 8f), ContentArt.Cocoa)),
        ], edible: false, grow: 1.7f);
        // A bone: a bar with two circles at either end.
        Item("Dog_Treat", DOG_TREAT_GUID, 44, 18, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 12f, bottom - 9f), new Vector2(c.X + 12f, bottom - 9f), 5f, ContentArt.Sand)) with { Shadow = true },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 16f, bottom - 13f), 5f, ContentArt.Sand)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 16f, bottom - 5f), 5f, ContentArt.Sand)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 16f, bottom - 13f), 5f, ContentArt.Sand)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 16f, bottom - 5f), 5f, ContentArt.Sand)),
        ], edible: true, grow: 2f);
        Item("Cat_Treat", CAT_TREAT_GUID, 26, 20, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X - 2f, bottom - 10f), new Vector2(20f, 14f), ContentArt.Coral)) with { Shadow = true },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 9f, bottom - 10f), 5f, ContentArt.Coral)),
        ], edible: true, grow: 2.5f);
        PlayFountainSplash.RegisterTemplate();
    }

    // Each is drawn <grow> times as big as its shapes are laid out, bigger than life so a child sees a bone or a fish
    // biscuit in the hand.
    private static void Item(string name, string guid, int width, int height, Func<Vector2, float, IEnumerable<VectorShape>> shapes, bool edible, float grow) =>
        TemplateRegistry.Register(FOLDER + name, root =>
        {
            // Takes the unscaled size and grow separately, so shapes stay written in small layout
            // pixels.
            root.AddComponent<SpriteView>().Sprite = GrownArt.Standing("pets/" + name, width, height, grow, shapes);
            // The press box has to match the grown picture, so grow goes in here too: the dog
            // treat's 44 by 18 becomes 88 by 36 pixels, then units.
            var size = new Vector2(width, height) * grow / ContentArt.PIXELS_PER_UNIT;
            // Raised by half its height, so the box stands on the item's origin as the picture
            // does.
            root.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = size.X, height = size.Y, offset = new Vector2(0f, size.Y / 2f) };
            // Kept in a local because the prefab at the end must list it.
            var sceneObject = root.AddComponent<PDSceneObject>();
            root.AddComponent<LevelItem>();
            if (edible)
            {
                // Treats can be eaten; the dropping gets no such handler.
                root.AddComponent<LevelEatableItemHandler>();
            }

            root.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
            root.AddComponent<LevelSpawn>();
            var prefab = root.AddComponent<PDPrefab>();
            prefab.PrefabGuid = guid;
            // The root is the template's one scene object, so the list holds just that.
            prefab.SceneObjects = [sceneObject];
        });
}
