/*
 * Sets out a newspaper bag and a readable newspaper, and registers a template for further
 * newspapers. The template and the one on the floor are both made by Newspaper, so a change there
 * reaches both; they differ only in the ids and position added afterwards. Newspaper builds a
 * folded and an open look under one root, then hands the pair to a door component, which swaps
 * them, and to an item handler, which places them in the hand.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level.ContextualAnimation;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>
/// Left of the sofa: a newspaper bag to put on, from which its wearer throws rolled newspapers, and a newspaper to read;
/// a tap opens or folds a newspaper.
/// </summary>
public static class GirlsLivingRoomNewspapers
{
    public const string BAG_SKIN = "Accessories_Body_Bags/170";
    public const string BAG_GUID = "5c0e8a13-7b42-4d96-a2f1-8e3b6d9c4a70";
    public const string NEWSPAPER = "Newspaper";
    public const string NEWSPAPER_GUID = "2f7b4d91-6a3e-4c85-9b10-7d2e5a8c3f46";
    public const string TEMPLATE_GUID = "b4e81c6a-3d59-4f27-8a0e-6c1f9b2d5e83";
    /// <summary>
    /// The last part is the bag handler's own constant, so the registered path follows if that name
    /// changes.
    /// </summary>
    public const string TEMPLATE_PATH = "Level_GirlsLivingRoom_Z1B1L1/Newspapers/" + LevelCANewspaperBagClothingSpineSkinHandler.NEWSPAPER_TEMPLATE;
    public const float BAG_X = -9.2f;
    public const float NEWSPAPER_X = -8.1f;

    /// <summary>The newspaper lies nearer than the radio beside it, clear of the radio's face a tap plays.</summary>
    public const float NEWSPAPER_NEARER = 0.3f;

    private const float FOLDED_WIDTH = 0.64f;
    private const float FOLDED_HEIGHT = 0.36f;

    public static void RegisterTemplates() => TemplateRegistry.Register(TEMPLATE_PATH, root =>
    {
        // This has to come first, because it creates the PDSceneObject that the prefab lists
        // below. No scene guid is set on it, as that belongs to the single newspaper placed by
        // Build.
        var sceneObject = Newspaper(root);
        var prefab = root.AddComponent<PDPrefab>();
        prefab.PrefabGuid = TEMPLATE_GUID;
        prefab.SceneObjects = [sceneObject];
    });

    public static void Build(float groundTop)
    {
        PlaceClothes.PlaceOneLook(PlaceClothes.PLAIN_TEMPLATE_PATH, BAG_SKIN, BAG_GUID, new Vector2(BAG_X, groundTop), null);
        var paper = new SceneObject(NEWSPAPER);
        // A lower y is nearer the viewer, so the distance is subtracted from the floor's top.
        paper.Transform.Position = new Vector3(NEWSPAPER_X, groundTop - NEWSPAPER_NEARER, 0f);
        Newspaper(paper).SetSceneGuid(NEWSPAPER_GUID);
    }

    // The item measures itself by its folded look; the open sheet shows only while the door is open.
    private static PDSceneObject Newspaper(SceneObject root)
    {
        // Folded thick, bigger than life, with its band and a few lines of print showing.
        var folded = Look(root, "Folded Newspaper", ContentArt.Sprite("living_room/newspaper-folded", 64, 36, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(64f, 36f), ContentArt.Cream, 8f)) with { Shadow = true },
            VectorShape.RoundedRectangle(c, new Vector2(12f, 36f), ContentArt.Coral, 2f) with { OutlineWidth = 0f },
            .. Enumerable.Range(0, 3).Select(i => VectorShape.RoundedRectangle(c + new Vector2(-19f, -9f + i * 9f), new Vector2(16f, 4f), ContentArt.Slate.Lighten(0.3f), 2f) with { OutlineWidth = 0f }),
            VectorShape.RoundedRectangle(c + new Vector2(19f, 0f), new Vector2(16f, 22f), ContentArt.Sky, 3f) with { OutlineWidth = 0f },
        ]));
        // The sprite is placed by its middle, so raising it by half its height, 0.18, puts its
        // lower edge at the root's origin.
        folded.Transform.LocalPosition = new Vector3(0f, FOLDED_HEIGHT / 2f, 0f);
        var open = Look(root, "Open Newspaper", ContentArt.Sprite("living_room/newspaper-open", 90, 64, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(90f, 64f), ContentArt.Cream, 4f)) with { Shadow = true },
            .. Enumerable.Range(0, 4).Select(i => VectorShape.RoundedRectangle(c + new Vector2(-18f, -18f + i * 12f), new Vector2(40f, 5f), ContentArt.Slate.Lighten(0.3f), 2f) with { OutlineWidth = 0f }),
            VectorShape.RoundedRectangle(c + new Vector2(24f, -8f), new Vector2(26f, 30f), ContentArt.Sky, 3f) with { OutlineWidth = 0f },
        ]));
        open.Transform.LocalPosition = new Vector3(0f, 0.32f, 0f);
        // The start state has to match the door's closed side, or both looks would show at once.
        open.SetActive(false);

        // A picture with no shapes, the same 64 by 36 as the folded look and without margin, gives
        // the root a size to be measured by while drawing nothing.
        root.AddComponent<SpriteView>().Sprite = ContentArt.Sprite("living_room/newspaper-measure", 64, 36, c => [], margin: 0);
        // The box is 0.1 taller than the paper but shares its middle, so it runs from -0.05 to
        // 0.41 and reaches 0.05 past the paper above and below.
        root.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = FOLDED_WIDTH, height = FOLDED_HEIGHT + 0.1f, offset = new Vector2(0f, FOLDED_HEIGHT / 2f) };
        var sceneObject = root.AddComponent<PDSceneObject>();
        root.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        root.AddComponent<LevelItem>();
        var door = root.AddComponent<LevelDoor>();
        // The looks are whole child objects, so the door can show one and hide the other without
        // touching the root, which carries the shape and the item.
        door._opened = open;
        door._closed = folded;
        door._onSound = string.Empty;
        door._offSound = string.Empty;
        var handler = root.AddComponent<LevelCANewspaperItemHandler>();
        handler._door = door;
        // These must be the same two objects the door switches, since the handler positions
        // whichever one is showing.
        handler._openNewspaperTransform = open.Transform;
        handler._closeNewspaperTransform = folded.Transform;
        // Held by its middle: read just above the hand, folded in the hand.
        handler._animationOpenPosition = new Vector2(0f, 0.2f);
        handler._inHandClosedPosition = Vector2.Zero;
        return sceneObject;
    }

    private static SceneObject Look(SceneObject root, string name, Sprite? sprite)
    {
        var look = new SceneObject(name, root.Transform);
        look.AddComponent<SpriteView>().Sprite = sprite;
        return look;
    }
}
