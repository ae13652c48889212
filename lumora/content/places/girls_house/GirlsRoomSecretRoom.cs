/*
 * Builds the hidden-door puzzle: Build makes the nook first, because the door has to be handed it,
 * then one shelf and one plush for each row of Plushes. The rows tie the pieces together, since a
 * row's type goes to both its shelf and its plush, and its index picks its lamp on the door. The
 * methods here only place objects, draw their pictures and set component fields; the play itself
 * is left to the Level components they attach. Heights are measured from groundTop, and pictures
 * are drawn at 100 pixels to a world unit, so picture and shape sizes have to be changed together.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Places.Park;
using Trov.Level;
using Trov.LightSystem;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>
/// The girls' room's left end: a wall panel with four coloured lamps, four shelves of the same colours and four plush
/// toys on the floor. Each plush on its own shelf lights its lamp; with all four lit the panel slides and topples aside
/// and shows a secret nook with a treasure chest, where things put down are seen only inside the nook.
/// </summary>
public static class GirlsRoomSecretRoom
{
    /// <summary>
    /// Scene guids identify objects to PDSceneObject, so no two objects may share one, the guids in
    /// Plushes included.
    /// </summary>
    public const string DOOR_GUID = "6a2f9d41-8c37-4e05-b1d6-3e9c7a0f5b28";
    public const string NOOK_FLOOR_GUID = "c4e71b09-5d2a-4f86-9e3b-0a7d1c6f2e95";

    /// <summary>The doorway's left edge: the panel turns about its foot there.</summary>
    public const float DOOR_X = -15.6f;
    public const float DOOR_WIDTH = 1.8f;
    public const float DOOR_HEIGHT = 3f;
    public const float SHELF_Y = 2.3f;

    /// <summary>
    /// Back to front: nook, shelves, panel, lamps at PANEL_ORDER + 1, then the plushes. The nook
    /// must stay below the panel, or it would show through the shut door.
    /// </summary>
    private const int NOOK_ORDER = -60;
    private const int SHELF_ORDER = -55;
    private const int PANEL_ORDER = -30;
    private const int PLUSH_ORDER = 3;

    /// <summary>
    /// Row order matters: Door hands lamps 0 to 3 to the red, yellow, purple and blue fields by
    /// index, so swapping rows would wire a lamp to the wrong colour. A fifth row would also need a
    /// fifth dot and a light field. Shelves stand 1.1 apart and are 0.96 wide, which leaves a gap
    /// of 0.14 between neighbours.
    /// </summary>
    public static readonly (HiddenDoorPlushType Type, Color Color, float ShelfX, float PlushX, string ShelfGuid, string PlushGuid)[] Plushes =
    [
        (HiddenDoorPlushType.Red, ContentArt.Berry, -20.6f, -20.9f, "1f6b3a92-7d04-4c58-a2e1-9b5c0d8e3f71", "8e3c1a57-2b9d-4f60-b4e7-5d0a9c2f1e36"),
        (HiddenDoorPlushType.Yellow, ContentArt.Lemon, -19.5f, -19.4f, "5d2e8c13-0a7f-4b96-8c31-e4f9b6a0d725", "2a9f4e60-c3b1-4d87-95e2-7f0c1b8d3a64"),
        (HiddenDoorPlushType.Purple, ContentArt.Lilac, -18.4f, -16.6f, "9b7c0e24-6f13-4a58-b2d9-1e8a5c3f0b47", "d07e3b91-5a2c-4f16-8b49-c6e2a0f7d583"),
        (HiddenDoorPlushType.Blue, ContentArt.Sky, -17.3f, -17.8f, "3e8a5f70-1c96-4d2b-a7e4-0b9d6c1f8e52", "6c1d9a38-e4f7-4b05-9a26-d3b8e0c5f174"),
    ];

    public static void Build(float groundTop)
    {
        // The argument runs first, so the nook exists before the door that keeps a reference to
        // it.
        Door(groundTop, Nook(groundTop));
        for (var i = 0; i < Plushes.Length; i++)
        {
            Shelf(Plushes[i].Type, Plushes[i].Color, new Vector2(Plushes[i].ShelfX, groundTop + SHELF_Y), Plushes[i].ShelfGuid);
            Plush(Plushes[i].Type, Plushes[i].Color, new Vector2(Plushes[i].PlushX, groundTop), Plushes[i].PlushGuid);
        }
    }

    // The secret nook behind the panel: dark, with little stars and a treasure chest, and a floor that keeps what is
    // put there inside it.
    private static SceneObject Nook(float groundTop)
    {
        var nook = new SceneObject("Secret Room");
        // Centred in the doorway: -15.6 + 0.9 = -14.7, the same x at which the shut panel's
        // picture is centred.
        nook.Transform.LocalPosition = new Vector3(DOOR_X + (DOOR_WIDTH / 2f), groundTop, 0f);
        // Starts inactive, along with the mask and floor parented to it below; LevelHiddenDoor
        // gets it as _inside.
        nook.SetActive(false);
        var view = nook.AddComponent<SpriteView>()!;
        // Picture y grows downward, so "bottom - 150f" lies 150 pixels above the foot. Later
        // shapes cover earlier ones, which is why the dark backdrop comes first and the chest's
        // lid and lock come after its body.
        view.Sprite = PlaceFurniture.StandingSprite("girlsroom/secret-nook", 180, 300, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 150f), new Vector2(176f, 300f), ContentArt.Ink, 20f), ContentArt.LARGE_OUTLINE),
            VectorShape.Circle(new Vector2(c.X - 50f, bottom - 250f), 6f, ContentArt.Lemon) with { OutlineWidth = 0f },
            VectorShape.Circle(new Vector2(c.X + 40f, bottom - 220f), 5f, ContentArt.Cream) with { OutlineWidth = 0f },
            VectorShape.Circle(new Vector2(c.X - 10f, bottom - 270f), 4f, ContentArt.Cream) with { OutlineWidth = 0f },
            VectorShape.Circle(new Vector2(c.X + 55f, bottom - 160f), 6f, ContentArt.Lemon) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 35f), new Vector2(110f, 70f), ContentArt.Cocoa, 10f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 75f), new Vector2(116f, 30f), ContentArt.Sand, 12f)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 50f), 9f, ContentArt.Lemon)),
        ]);
        view.SortingOrder = NOOK_ORDER;
        var mask = new SceneObject("Secret Room Mask", nook.Transform);
        // The mask picture is centred on its object, unlike the standing nook picture, so it is
        // raised by half the door height to cover 0 to 3 above the floor.
        mask.Transform.LocalPosition = new Vector3(0f, DOOR_HEIGHT / 2f, 0f);
        // Same size and corner radius as the nook's backdrop, so that the masked area ends where
        // the dark wall does; change both together.
        mask.AddComponent<MaskShape>()!.Sprite = ContentArt.Sprite("girlsroom/secret-nook-mask", 176, 300, c => [VectorShape.RoundedRectangle(c, new Vector2(176f, 300f), Color.White, 20f) with { OutlineWidth = 0f }], margin: 0);
        var floor = new SceneObject("Secret Room Floor", nook.Transform);
        floor.Transform.LocalPosition = new Vector3(0f, 0.05f, 0f);
        using (Objects.BeginBuild())
        {
            // 1.6 wide in a doorway of 1.8, which keeps the drop area 0.1 clear of each side.
            floor.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = DOOR_WIDTH - 0.2f, height = 0.3f };
            floor.AddComponent<PDSceneObject>()!.SetSceneGuid(NOOK_FLOOR_GUID);
            floor.AddComponent<LevelSecretRoomDropArea>();
        }

        return nook;
    }

    // A panel like the wall, with a dark dot for each colour's lamp; the lit lamps are objects of their own.
    private static void Door(float groundTop, SceneObject nook)
    {
        var obj = new SceneObject("Hidden Door");
        // The root stands at the doorway's lower left corner, not its centre, and the panel inside
        // it shares that point, so turning the panel swings it about its foot.
        obj.Transform.LocalPosition = new Vector3(DOOR_X, groundTop, 0f);
        var panel = new SceneObject("Hidden Door Panel", obj.Transform);
        var art = new SceneObject("Hidden Door Art", panel.Transform);
        // Shifts only the picture, so that it fills the doorway while the panel's turning point
        // stays at the left edge.
        art.Transform.LocalPosition = new Vector3(DOOR_WIDTH / 2f, 0f, 0f);
        var view = art.AddComponent<SpriteView>()!;
        // The four dots sit at -60, -20, 20 and 60 pixels from the centre, 260 above the foot. The
        // lamps below repeat these places in world units.
        view.Sprite = PlaceFurniture.StandingSprite("girlsroom/hidden-door", 180, 300, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 150f), new Vector2(180f, 300f), ContentArt.Lilac.Lighten(0.62f), 8f)) with { Outline = ContentArt.Lilac.Lighten(0.35f) },
            .. Enumerable.Range(0, 4).Select(i => ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 60f + (i * 40f), bottom - 260f), 13f, ContentArt.Slate.Lighten(0.4f)))),
        ]);
        view.SortingOrder = PANEL_ORDER;
        art.AddComponent<LitSpriteRenderer>();
        var lights = new SceneObject[Plushes.Length];
        for (var i = 0; i < Plushes.Length; i++)
        {
            lights[i] = new SceneObject($"{Plushes[i].Type} Lamp", art.Transform);
            // Lies exactly over its dot: for i = 2, -0.6 + 0.8 = 0.2 across and 2.6 up, matching
            // the dot at 20 and 260 pixels. Being a child of the art, the lamp moves with the
            // panel.
            lights[i].Transform.LocalPosition = new Vector3(-0.6f + (i * 0.4f), 2.6f, 0f);
            var lamp = lights[i].AddComponent<SpriteView>()!;
            // Copied to a local of this round, so the drawing lambda holds the right colour
            // whenever it runs. A captured i would be shared by all rounds and end at 4, past the
            // last row.
            var color = Plushes[i].Color;
            // Radius 15 against the dot's 13, so a lit lamp hides the dark dot completely.
            lamp.Sprite = ContentArt.Sprite($"girlsroom/hidden-door-lamp-{i}", 34, 34, c => [ContentArt.Styled(VectorShape.Circle(c, 15f, color.Lighten(0.2f)))]);
            lamp.SortingOrder = PANEL_ORDER + 1;
            lights[i].SetActive(false);
        }

        using (Objects.BeginBuild())
        {
            // The shape belongs to the root, not the moving panel. Its offset of half the size
            // turns the corner origin into a box from 0 to 1.8 across and 0 to 3 up.
            obj.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = DOOR_WIDTH, height = DOOR_HEIGHT, offset = new Vector2(DOOR_WIDTH / 2f, DOOR_HEIGHT / 2f) };
            obj.AddComponent<PDSceneObject>()!.SetSceneGuid(DOOR_GUID);
            obj.AddComponent<TrovSortingGroup>()!.SortingOrder = PANEL_ORDER;
            var door = obj.AddComponent<LevelHiddenDoor>()!;
            // Only the panel's transform is given, so the root with its shape and guid is not what
            // gets moved.
            door._door = panel.Transform;
            door._inside = nook;
            (door._redLight, door._yellowLight, door._purpleLight, door._blueLight) = (lights[0], lights[1], lights[2], lights[3]);
        }
    }

    // A little wall shelf in the plush's colour.
    private static void Shelf(HiddenDoorPlushType type, Color color, Vector2 at, string guid)
    {
        var obj = new SceneObject($"{type} Shelf");
        obj.Transform.LocalPosition = new Vector3(at, 0f);
        var view = obj.AddComponent<SpriteView>()!;
        view.Sprite = ContentArt.Sprite($"girlsroom/plush-shelf-{type}", 96, 26, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -2f), new Vector2(96f, 18f), color, 6f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 10f), new Vector2(20f, 10f), ContentArt.Cocoa, 3f)),
        ]);
        view.SortingOrder = SHELF_ORDER;
        using (Objects.BeginBuild())
        {
            // Reaches from 0.1 below the shelf's centre to 0.2 above it, a little over the board's
            // top at 0.11, so the area takes in the space just above the board.
            obj.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.96f, height = 0.3f, offset = new Vector2(0f, 0.05f) };
            obj.AddComponent<PDSceneObject>()!.SetSceneGuid(guid);
            // Has to be the same type as the plush of this row, as this value is what pairs the
            // two.
            obj.AddComponent<LevelHiddenDoorPlatformDropArea>()!._plushType = type;
        }
    }

    // A round plush with ears and a happy face, in its colour.
    private static void Plush(HiddenDoorPlushType type, Color color, Vector2 at, string guid)
    {
        var obj = new SceneObject($"{type} Plush");
        obj.Transform.LocalPosition = new Vector3(at, 0f);
        var sprite = PlaceFurniture.StandingSprite($"girlsroom/plush-{type}", 80, 84, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 24f, bottom - 70f), 12f, color)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 24f, bottom - 70f), 12f, color)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 36f), 34f, color)) with { Shadow = true },
            VectorShape.Circle(new Vector2(c.X - 11f, bottom - 42f), 4f, ContentArt.Ink) with { OutlineWidth = 0f },
            VectorShape.Circle(new Vector2(c.X + 11f, bottom - 42f), 4f, ContentArt.Ink) with { OutlineWidth = 0f },
            VectorShape.Circle(new Vector2(c.X, bottom - 28f), 6f, ContentArt.Cream) with { OutlineWidth = 0f },
        ]);
        using (Objects.BeginBuild())
        {
            var view = obj.AddComponent<SpriteView>()!;
            view.Sprite = sprite;
            view.SortingOrder = PLUSH_ORDER;
            // Offset equals radius, so the circle rests on the object's origin and covers 0 to 0.8
            // above the floor, about the height of the picture.
            obj.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = 0.4f, offset = new Vector2(0f, 0.4f) };
            obj.AddComponent<PDSceneObject>()!.SetSceneGuid(guid);
            obj.AddComponent<LevelHiddenDoorPlush>()!._plushType = type;
            obj.AddComponent<LitSpriteRenderer>()!.ReceiveDynamicLight = true;
        }
    }
}
