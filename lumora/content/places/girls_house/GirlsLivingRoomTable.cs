/*
 * Lays out five items side by side on a table top. Furnish is the way in: inside one build scope
 * it draws a picture for each item, has Thing make the scene object with its view, touch box,
 * scene guid and sorting group, and then adds the handler that gives the item its own behaviour.
 * The gloves take a longer path, because their folded look must be registered under a resource
 * path before their clothing component is added, and Thing leaves out the plain LevelItem for
 * them.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.ModernHouse;
using Trov;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.Behaviours;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>
/// The things on the girls' living room table, each with its own animations in a person's hands: a hand fan, a gift
/// box, a pair of gloves (worn as soon as they are taken), juggling balls and a laptop.
/// </summary>
public static class GirlsLivingRoomTable
{
    /// <summary>
    /// These become the names of the scene objects. GLOVES is also compared in Thing to choose the
    /// object's components, so it must stay different from the other four.
    /// </summary>
    public const string FAN = "Hand Fan";
    public const string GIFT_BOX = "Gift Box";
    public const string GLOVES = "Gloves";
    public const string JUGGLING_BALLS = "Juggling Balls";
    public const string LAPTOP = "Laptop";
    /// <summary>
    /// Used both for the resource path in RegisterGlovesLook and as the clothing item's skin name;
    /// if the two differed, the item would look for its picture under another path.
    /// </summary>
    public const string GLOVES_SKIN = "Accessories_Body_Gloves/1";

    /// <summary>The room between two things on the table.</summary>
    public const float SPACING = 0.66f;

    /// <summary>Sets the five things side by side on the table top centred at <paramref name="tableTop"/>.</summary>
    public static void Furnish(Vector2 tableTop)
    {
        // The using declaration keeps the build open until the method returns, so the handlers
        // added after Thing has returned still fall inside it.
        using var build = Objects.BeginBuild();
        Thing(FAN, "3c1e9d4a-58b7-4f2e-9a61-0d7c2b8e5f13", At(tableTop, 0), FanSprite(), 0.4f, 0.45f).AddComponent<LevelCAHandFanItemHandler>();
        Thing(GIFT_BOX, "b84f2a06-9d3c-4e71-8f5a-2c6e1b9d7a48", At(tableTop, 1), GiftBoxSprite(), 0.4f, 0.4f).AddComponent<LevelCAGiftBoxItemHandler>();
        var glovesSprite = GlovesSprite();
        // Has to come before the clothing component is added below, because that component looks
        // its picture up when it wakes.
        RegisterGlovesLook(glovesSprite);
        var gloves = Thing(GLOVES, "e27d5c19-4a8b-4b36-b0f2-7d1a3e6c9b50", At(tableTop, 2), glovesSprite, 0.6f, 0.42f);
        gloves.AddComponent<LevelClothingItem>()!.SetSkinName(GLOVES_SKIN);
        gloves.AddComponent<LevelCAGlovesItemHandler>();
        Thing(JUGGLING_BALLS, "6f0b3e82-c5d1-4a97-9e24-1b8d7f3a2c65", At(tableTop, 3), JugglingBallsSprite(), 0.4f, 0.3f).AddComponent<LevelCAJugglingItemHandler>();
        Thing(LAPTOP, "a9c4e7f1-2b6d-4e8a-8c53-4f0e9d1b6a27", At(tableTop, 4), LaptopSprite(), 0.42f, 0.32f).AddComponent<LevelCALaptopItemHandler>();
    }

    // A clothing item takes its look from its skin's path when it wakes; without one it would leave the level.
    private static void RegisterGlovesLook(Sprite? sprite)
    {
        // Without a picture nothing is registered, but Furnish still goes on to build the gloves
        // with a null sprite in their view.
        if (sprite is not null)
        {
            var path = LevelUtils.GetResourcesPathForClothing(SpineType.Character, (int)CharacterCategoryType.Accessories_Body_Gloves, GLOVES_SKIN) + LevelClothingItem.FOLDED_SUFFIX;
            Engine.Resources.Resources.Register(path, sprite);
        }
    }

    /// <summary>
    /// Index 2 falls on the centre and the others spread evenly around it: 0 gives (0 - 2) * 0.66 =
    /// -1.32, and 4 gives +1.32. A sixth thing would need the 2 changed to keep the row centred.
    /// </summary>
    private static Vector2 At(Vector2 tableTop, int index) => tableTop + new Vector2((index - 2) * SPACING, 0f);

    // A thing that is a level item of its own; the gloves add their clothing item instead of a plain one.
    internal static SceneObject Thing(string name, string sceneGuid, Vector2 position, Sprite? sprite, float width, float height)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(position, 0f);
        obj.AddComponent<SpriteView>().Sprite = sprite;
        // The box is raised by half its height so that its foot is at the object's position: the
        // gloves, 0.42 high, get an offset of 0.21 and reach from 0 to 0.42 above the table top.
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = width, height = height, offset = new Vector2(0f, height / 2f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(sceneGuid);
        obj.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        // Furnish adds a LevelClothingItem to the gloves afterwards, so a LevelItem here would
        // give that object two item components.
        if (name != GLOVES)
        {
            obj.AddComponent<LevelItem>();
        }

        return obj;
    }

    /// <summary>
    /// Heights are counted upwards by subtracting from bottom. The blade starts at 18 and the
    /// handle ends at 20, so the two overlap by 2 pixels and no gap shows between them.
    /// </summary>
    private static Sprite? FanSprite() => PlaceFurniture.StandingSprite("living_room/hand-fan", 40, 45, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 3f), new Vector2(c.X, bottom - 20f), 3f, ContentArt.Cocoa)) with { Shadow = true },
        ContentArt.Styled(VectorShape.Polygon([new(c.X, bottom - 18f), new(c.X - 20f, bottom - 38f), new(c.X - 8f, bottom - 45f), new(c.X + 8f, bottom - 45f), new(c.X + 20f, bottom - 38f)], ContentArt.Coral, 6f)),
        VectorShape.Capsule(new Vector2(c.X, bottom - 20f), new Vector2(c.X, bottom - 42f), 1.5f, ContentArt.Coral.Darken(0.2f)) with { OutlineWidth = 0f },
    ]);

    /// <summary>
    /// The lid is 40 wide on a box of 36, so it juts out 2 pixels on each side. The ribbon comes
    /// after both in the list, to run across them.
    /// </summary>
    private static Sprite? GiftBoxSprite() => PlaceFurniture.StandingSprite("living_room/gift-box", 40, 40, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 16f), new Vector2(36f, 32f), ContentArt.Berry)) with { Shadow = true },
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 32f), new Vector2(40f, 10f), ContentArt.Berry.Lighten(0.1f))),
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 18f), new Vector2(7f, 36f), ContentArt.Lemon, 2f) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 5f, bottom - 38f), 4f, ContentArt.Lemon)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 5f, bottom - 38f), 4f, ContentArt.Lemon)),
    ]);

    // A pair drawn bigger than life, thumbs out and cuffs striped, so they read as gloves among the table's toys.
    private static Sprite? GlovesSprite() => PlaceFurniture.StandingSprite("living_room/gloves", 62, 42, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 23f, bottom - 16f), new Vector2(c.X - 28f, bottom - 27f), 5f, ContentArt.Lilac)) with { Shadow = true },
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 12f, bottom - 20f), new Vector2(24f, 38f), ContentArt.Lilac, 10f)),
        VectorShape.RoundedRectangle(new Vector2(c.X - 12f, bottom - 5f), new Vector2(24f, 6f), ContentArt.Berry, 2f) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 23f, bottom - 16f), new Vector2(c.X + 28f, bottom - 27f), 5f, ContentArt.Lilac)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 12f, bottom - 20f), new Vector2(24f, 38f), ContentArt.Lilac, 10f)),
        VectorShape.RoundedRectangle(new Vector2(c.X + 12f, bottom - 5f), new Vector2(24f, 6f), ContentArt.Berry, 2f) with { OutlineWidth = 0f },
    ]);

    /// <summary>
    /// The lower balls have centres 22 apart and a radius of 9, which leaves 4 pixels between them.
    /// The third rests above that gap, and its top, at 21 + 9 = 30, meets the picture's height.
    /// </summary>
    private static Sprite? JugglingBallsSprite() => PlaceFurniture.StandingSprite("living_room/juggling-balls", 40, 30, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 11f, bottom - 9f), 9f, ContentArt.Lemon)) with { Shadow = true },
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 11f, bottom - 9f), 9f, ContentArt.Teal)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 21f), 9f, ContentArt.Coral)),
    ]);

    /// <summary>
    /// The base comes last because it reaches up to 6 while the lid begins at 5, so it covers the
    /// lid's lower edge like a hinge.
    /// </summary>
    private static Sprite? LaptopSprite() => PlaceFurniture.StandingSprite("living_room/laptop", 42, 32, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 18f), new Vector2(34f, 26f), ContentArt.Slate, 4f)),
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 19f), new Vector2(26f, 18f), ContentArt.Sky, 3f) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 3f), new Vector2(42f, 6f), ContentArt.Slate.Lighten(0.2f), 3f)) with { Shadow = true },
    ]);
}
