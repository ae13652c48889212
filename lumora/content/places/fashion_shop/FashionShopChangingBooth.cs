/*
 * Builds a booth that changes the outfit of whoever sits on its stool. Build widens the room and
 * calls Booth, which makes the frame, back wall, masked stool, curtain and tap blocker, then a
 * LevelSkinsRandomizer filled from FashionShopMannequin.Candidates. The LevelSkinRandomizerBooth
 * comes last, because its fields refer to the parts made before it; it runs the change, while the
 * code here only wires it up. The booth starts with its curtain open and its blocker off.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Places.ModernHouse;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Content.Places.FashionShop;

/// <summary>
/// A changing booth past the barber corner: put someone on its stool, the curtain closes, and out they come in a new
/// outfit in a puff of smoke.
/// </summary>
public static class FashionShopChangingBooth
{
    /// <summary>
    /// The booth is 1.8 wide around x 35.4, so it spans 34.5 to 36.3. That begins past 34, the edge
    /// FashionShopBarberCorner gives the room, and leaves 1.2 units to this edge.
    /// </summary>
    public const float ROOM_RIGHT_EDGE = 37.5f;
    public const float X = 35.4f;
    public const string NAME = "Changing Booth";
    public const string STOOL_GUID = "8c2f5a1d-7e3b-4b96-a0d4-2f6e9c1b7a53";
    public const string CURTAIN_GUID = "1e7d3b9f-4a2c-4f58-b6e0-9c3a5d8f2b71";
    public const float WIDTH = 1.8f;
    public const float HEIGHT = 3.9f;

    /// <summary>
    /// The wall is drawn far below the curtain's 60, which leaves room between them for the person
    /// inside.
    /// </summary>
    private const int BACK_ORDER = -5;
    private const int CURTAIN_ORDER = 60;

    /// <summary>
    /// One palette object shared by all categories and by every booth made, so changing it at run
    /// time would recolour them all.
    /// </summary>
    private static readonly MakeupBoothColorsList s_palette = MakeupBoothColorsList.FromPairs(
    [
        (ContentArt.Coral, ContentArt.Lemon), (ContentArt.Sky, ContentArt.Lilac), (ContentArt.Leaf, ContentArt.Teal), (ContentArt.Berry, ContentArt.Peach),
    ]);

    /// <summary>
    /// Widens the room and supplies this shop's ids; Booth does neither, so another place can call
    /// it with a position and ids of its own.
    /// </summary>
    public static LevelSkinRandomizerBooth Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        PlacingCorner.ExtendRoomRight(ROOM_RIGHT_EDGE);
        return Booth(new Vector2(X, groundTop), STOOL_GUID, CURTAIN_GUID);
    }

    /// <summary>The booth with its stool, curtain and randomizer, standing on the ground at <paramref name="position"/>.</summary>
    public static LevelSkinRandomizerBooth Booth(Vector2 position, string stoolGuid, string curtainGuid)
    {
        // The picture's size is derived from the booth's size in world units, so the drawing, the
        // tap shapes and the mask follow WIDTH and HEIGHT together. The casts drop any fraction of
        // a pixel.
        const int W = (int)(WIDTH * ContentArt.PIXELS_PER_UNIT);
        const int H = (int)(HEIGHT * ContentArt.PIXELS_PER_UNIT);
        var wood = ContentArt.Lilac.Darken(0.15f);
        var frame = PlaceFurniture.StandingSprite("dressing/booth", W, H, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - W / 2f + 10f, bottom - H / 2f), new Vector2(18f, H), wood, 5f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + W / 2f - 10f, bottom - H / 2f), new Vector2(18f, H), wood, 5f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - H + 14f), new Vector2(W, 28f), wood, 8f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - H + 14f), 9f, ContentArt.Lemon)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 40f), new Vector2(80f, 16f), ContentArt.Cocoa, 4f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 20f), new Vector2(12f, 40f), ContentArt.Cocoa, 3f)),
        ]);
        var booth = PlaceFurniture.Furniture(NAME, position, frame);

        // The back wall on its own, behind whoever sits on the stool.
        var wall = new SceneObject("Changing Booth Wall", booth.Transform);
        var wallView = wall.AddComponent<SpriteView>()!;
        // Narrower than the frame by 30 px and lower by 20, so the posts and the top beam cover
        // its edges. The inside mask uses the same two numbers, and the three should change
        // together.
        wallView.Sprite = PlaceFurniture.StandingSprite("dressing/booth-wall", W - 30, H - 20, (c, bottom) =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - (H - 20) / 2f), new Vector2(W - 30f, H - 20f), ContentArt.Cream.Darken(0.05f), 6f))]);
        wallView.SortingOrder = BACK_ORDER;
        // The stool is painted into the frame's picture, with its upper edge 40 + 8 = 48 px up.
        // This area only marks where to sit, so moving the painted stool means moving the area as
        // well.
        var stool = PlaceFurniture.Area<LevelMaskedSitArea>("Changing Booth Stool", booth, stoolGuid, new Vector2(0f, 0.48f), new Vector2(1.2f, 0.5f));
        // Pairs with the mask made just below: the flag makes the sitter show inside it.
        stool._isVisibleInsideMask = true;

        // Whoever sits inside shows only within the booth's walls, so nothing of them pokes out past its posts.
        var inside = new SceneObject("Changing Booth Inside", booth.Transform);
        // The mask's picture is placed by its middle, so it is raised by half its height: (3.9 -
        // 0.2) / 2 = 1.85.
        inside.Transform.LocalPosition = new Vector3(0f, (HEIGHT - 0.2f) / 2f, 0f);
        inside.AddComponent<MaskShape>().Sprite = ContentArt.Sprite("dressing/booth-inside-mask", W - 30, H - 20, c =>
            [VectorShape.RoundedRectangle(c, new Vector2(W - 30f, H - 20f), Color.White, 6f) with { OutlineWidth = 0f }], margin: 0);

        var curtain = new SceneObject("Changing Booth Curtain", booth.Transform);
        curtain.AddComponent<PDSceneObject>().SetSceneGuid(curtainGuid);

        // The curtain rail at the top opens or shuts it by hand; the person inside stays free to pick up.
        curtain.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = WIDTH, height = 0.35f, offset = new Vector2(0f, HEIGHT - 0.15f) };
        // The closed and the open curtain are two objects under one parent, which carries the door
        // and the tap shape. Those stay active whichever curtain shows.
        var closed = Curtain(curtain, "Changing Booth Curtain Closed", "dressing/booth-curtain-closed", (int)(W - 40f), Vector2.Zero);
        // A narrow strip drawn at -0.9 + 0.3 = -0.6, beside the left post, as if pushed aside.
        var open = Curtain(curtain, "Changing Booth Curtain Open", "dressing/booth-curtain-open", 30, new Vector2(-WIDTH / 2f + 0.3f, 0f));
        var door = curtain.AddComponent<LevelDoor>()!;
        door._opened = open;
        door._closed = closed;
        door._onSound = string.Empty;
        door._offSound = string.Empty;
        // Leaves only the open curtain showing at the start, so the stool can be seen and reached.
        closed.SetActive(false);

        // While the booth works a tap anywhere on it lands here and does nothing.
        var blocker = new SceneObject("Changing Booth Blocker", booth.Transform);
        // Offset by half its height, so it covers the booth from the ground to 3.9. It starts
        // inactive, otherwise it would take the taps meant for the stool and the curtain rail; the
        // booth gets a reference to it below.
        blocker.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = WIDTH, height = HEIGHT, offset = new Vector2(0f, HEIGHT / 2f) };
        blocker.SetActive(false);

        var randomizer = booth.AddComponent<LevelSkinsRandomizer>()!;
        foreach (var (category, names) in FashionShopMannequin.Candidates)
        {
            // The spread makes a new list, so changes to the randomizer's names do not reach the
            // mannequin's candidates.
            randomizer._skinsByCategoryType.Add((category, new RandomSkinsList { skinNames = [.. names] }));
            // Colours are kept by parent category. Several candidates may share a parent, and
            // assigning through the indexer just sets the same palette again, where adding the key
            // twice to a dictionary would throw.
            randomizer._colorsByCategoryType[category.GetParentCategory()] = s_palette;
        }

        var machine = booth.AddComponent<LevelSkinRandomizerBooth>()!;
        // The same stool also goes into _levelMaskedSitArea below; replace both together, or the
        // booth would work with two different seats.
        machine._consumerArea = stool;
        machine._clickBlocker = blocker;
        // The smoke has no picture of its own here: the booth gets the closed curtain's view for
        // it, so a closed curtain without a SpriteView would leave this null.
        machine._smokeShapeRenderer = closed.GetComponent<SpriteView>();
        machine._door = door;
        machine._closeSoundName = LevelDoor.DEFAULT_CLOSE_SOUND;
        machine._openSoundName = LevelDoor.DEFAULT_OPEN_SOUND;
        machine._skinsRandomizer = randomizer;
        machine._levelMaskedSitArea = stool;
        return machine;
    }

    /// <summary>
    /// Draws folds every 30 px, the first 15 px from the left edge. The count is width / 30 in
    /// whole numbers: 140 px give 4 folds at -55, -25, 5 and 35 from the middle, and 30 px give one
    /// in the middle. Math.Max keeps one fold even below 30 px.
    /// </summary>
    private static SceneObject Curtain(SceneObject parent, string name, string key, int width, Vector2 at)
    {
        // 40 px shorter than the booth, so the curtain ends below the top beam.
        const int H = (int)(HEIGHT * ContentArt.PIXELS_PER_UNIT) - 40;
        var sprite = PlaceFurniture.StandingSprite(key, width, H, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - H / 2f), new Vector2(width, H), ContentArt.Berry.Lighten(0.1f), 6f), ContentArt.LARGE_OUTLINE),
            .. Enumerable.Range(1, Math.Max(1, width / 30)).Select(i => ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - width / 2f + i * 30f - 15f, bottom - H / 2f), new Vector2(4f, H - 20f), ContentArt.Berry.Darken(0.15f), 2f))),
        ]);
        var obj = new SceneObject(name, parent.Transform);
        obj.Transform.LocalPosition = new Vector3(at.X, 0.05f, 0f);
        var view = obj.AddComponent<SpriteView>()!;
        view.Sprite = sprite;
        view.SortingOrder = CURTAIN_ORDER;
        return obj;
    }
}
