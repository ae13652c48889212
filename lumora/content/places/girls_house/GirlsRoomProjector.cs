/*
 * Sets up a slide show from three pieces: a screen on the wall, a projector with a drop area on
 * top, and a film roll carrying three drawn photos. Build makes the screen first, because the
 * handler on the projector's drop area has to be given that mesh view as its preview. The roll
 * gets its photos as an ordered list of sprite views. Build finds the toy chest lid by name, so it
 * has to run after the lid exists. Showing the photos is left to the attached components, and
 * nothing is kept here once Build returns.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Lumora.Content.Places.ModernHouse;
using Trov.Level;
using Trov.LightSystem;
using Trov.PersistentData;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>
/// The girls' room's little cinema: a projector on the rug throws the photos of a film roll put on it onto
/// a screen on the wall, one after another; the roll with three photos waits on the toy chest.
/// </summary>
public static class GirlsRoomProjector
{
    /// <summary>
    /// Saved state is tied to a scene guid, so these three must stay unique and unchanged: a new
    /// value would cut a piece off from what was stored for it.
    /// </summary>
    public const string PROJECTOR_GUID = "8e1d5a37-2c94-4b6f-a0e8-3f7c9b2d4a15";
    public const string PROJECTOR_TOP_GUID = "c4a7e2f9-61b3-4d58-9e0a-7b2f5c8d3e46";
    public const string FILM_ROLL_GUID = "5f9c3b82-0d4e-4a71-b6c5-e2a8d1f7c093";
    public const float PROJECTOR_X = 1.3f;
    public const float SCREEN_X = 0.6f;
    public const float SCREEN_Y = 1.9f;
    public static readonly Vector2 ScreenSize = new(2.6f, 1.6f);

    /// <summary>
    /// Larger orders draw in front: -95 puts the frame before the room's wall (-110) and its window
    /// layers (-100 to -98), and the picture itself takes -94.
    /// </summary>
    private const int SCREEN_ORDER = -95;
    // Wider than the projector is drawn, so the film roll fits on it.
    private const float TOP_WIDTH = 1.2f;
    /// <summary>
    /// Height of the drop area's centre above the projector's foot. The body is drawn up to 51
    /// pixels, about 0.51 units, so redrawing it taller or lower means changing this too.
    /// </summary>
    private const float PROJECTOR_HEIGHT = 0.55f;

    public static void Build(float groundTop)
    {
        Screen(out var screen);
        var projector = PlaceFurniture.Furniture("Projector", new Vector2(PROJECTOR_X, groundTop), ProjectorSprite());
        projector.AddComponent<LitSpriteRenderer>().ReceiveDynamicLight = true;
        projector.AddComponent<PDSceneObject>().SetSceneGuid(PROJECTOR_GUID);
        var top = PlaceFurniture.Area<LevelSingleItemDropArea>("Projector Top", projector, PROJECTOR_TOP_GUID, new Vector2(0f, PROJECTOR_HEIGHT), new Vector2(TOP_WIDTH, PlaceFurniture.AREA_THICKNESS));
        var cast = top.SceneObject.AddComponent<LevelCastCameraScreenFilmRollOnDropAreaHandler>()!;
        cast.CastPreview = screen;
        cast.IsPlaybleProjector = true;
        // If no lid is found this passes null instead of throwing, and FilmRoll hands that null on
        // to CraftingCorner.Item unchecked.
        FilmRoll(Objects.Find("Toy Chest Lid")?.Transform);
    }

    // A white quad in a frame on the wall; its material takes the photo shown.
    private static void Screen(out MeshView view)
    {
        // At 100 pixels per unit the frame is 2.8 by 1.8 units, which leaves a rim of 0.1 around
        // the 2.6 by 1.6 picture. Changing ScreenSize alone would upset that rim.
        var frame = PlaceSetting.Place("Projector Screen Frame", new Vector3(SCREEN_X, SCREEN_Y, 0f), SCREEN_ORDER, ContentArt.Sprite("girlsroom/screen-frame", 280, 180, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(280f, 180f), ContentArt.Cream.Darken(0.05f), 8f), ContentArt.LARGE_OUTLINE),
        ]));
        frame.SceneObject.AddComponent<LitSpriteRenderer>().ReceiveDynamicLight = true;
        var quad = new SceneObject("Projector Screen", frame.Transform);
        // The mesh below is a square of side 1 centred on its origin, so this scale alone gives
        // the picture its size.
        quad.Transform.LocalScale = new Vector3(ScreenSize, 1f);
        view = quad.AddComponent<MeshView>()!;
        view.SortingOrder = SCREEN_ORDER + 1;
        var mesh = new RuntimeMesh("Projector Screen");
        mesh.SetVertices([new Vector3(-0.5f, -0.5f, 0f), new Vector3(0.5f, -0.5f, 0f), new Vector3(0.5f, 0.5f, 0f), new Vector3(-0.5f, 0.5f, 0f)]);
        mesh.SetUv0([new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(0f, 1f)]);
        // The corners run bottom left, bottom right, top right, top left. Both triangles go round
        // clockwise and share the diagonal from 0 to 2; reversing one would turn that half to face
        // the other way.
        mesh.SetTriangles([0, 2, 1, 0, 3, 2]);
        view.Mesh = mesh;
        // A separate material made from the built-in one, so that a photo set on this screen is
        // not set on the built-in material itself.
        view.SharedMaterial = new Material(BuiltInMaterials.Sprite) { Name = "Projector Screen" };
    }

    // A strip of film with three photos in its windows: sunny hills, a cat and a house.
    private static void FilmRoll(Transform? chestLid)
    {
        var roll = CraftingCorner.Item("Film Roll", new Vector2(0.25f, 0f), FilmSprite(), 1f, 0.36f, FILM_ROLL_GUID, chestLid);
        roll.AddComponent<LitSpriteRenderer>().ReceiveDynamicLight = true;
        var slots = new List<SpriteView>();
        var photos = new[] { HillsPhoto(), CatPhoto(), HousePhoto() };
        for (var i = 0; i < photos.Length; i++)
        {
            var slot = new SceneObject($"Photo {i + 1}", roll.Transform);
            // The centres fall at -0.3, 0 and 0.3, halfway up the 0.36 high strip. Scaled by 0.08,
            // a photo of 3 by 2 units becomes 0.24 by 0.16, so neighbours stay 0.06 apart and the
            // photos fit between the two rows of holes.
            slot.Transform.LocalPosition = new Vector3(-0.3f + i * 0.3f, 0.18f, 0f);
            slot.Transform.LocalScale = new Vector3(0.08f, 0.08f, 1f);
            var view = slot.AddComponent<SpriteView>()!;
            view.Sprite = photos[i];
            view.SortingOrder = 1;
            slots.Add(view);
        }

        roll.AddComponent<LevelCameraScreenFilmRoll>()!.Slots = slots;
    }

    /// <summary>
    /// Eight holes a row, 12.5 pixels apart from -44 to 43.5, stay inside the 100 pixel strip.
    /// </summary>
    private static Sprite? FilmSprite() => PlaceFurniture.StandingSprite("girlsroom/film-roll", 100, 36, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 18f), new Vector2(100f, 36f), ContentArt.Ink.Lighten(0.15f), 4f)) with { Shadow = true },
        .. Enumerable.Range(0, 8).Select(i => VectorShape.RoundedRectangle(new Vector2(c.X - 44f + i * 12.5f, bottom - 32f), new Vector2(6f, 4f), ContentArt.Cream, 1f) with { OutlineWidth = 0f }),
        .. Enumerable.Range(0, 8).Select(i => VectorShape.RoundedRectangle(new Vector2(c.X - 44f + i * 12.5f, bottom - 4f), new Vector2(6f, 4f), ContentArt.Cream, 1f) with { OutlineWidth = 0f }),
    ]);

    /// <summary>
    /// The lens is on the left because the screen, at 0.6, hangs to the left of the projector, at
    /// 1.3.
    /// </summary>
    private static Sprite? ProjectorSprite() => PlaceFurniture.StandingSprite("girlsroom/projector", 90, 56, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 26f), new Vector2(90f, 50f), ContentArt.Slate.Lighten(0.35f), 10f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 26f, bottom - 26f), 14f, ContentArt.Ink)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 26f, bottom - 26f), 7f, ContentArt.Sky.Lighten(0.4f))),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 24f, bottom - 30f), 6f, ContentArt.Coral)),
    ]);

    /// <summary>
    /// Photo coordinates count from the top left, with y growing downwards. The hills are centred
    /// at or below the bottom edge (200), so just their upper parts show.
    /// </summary>
    private static Sprite? HillsPhoto() => Photo("hills", ContentArt.Sky.Lighten(0.3f),
    [
        ContentArt.Styled(VectorShape.Circle(new Vector2(225f, 55f), 30f, ContentArt.Lemon)),
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(90f, 200f), new Vector2(260f, 150f), ContentArt.Leaf)),
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(240f, 210f), new Vector2(240f, 130f), ContentArt.Leaf.Darken(0.12f))),
    ]);

    /// <summary>
    /// The ears come before the head, so the head circle covers their lower ends.
    /// </summary>
    private static Sprite? CatPhoto() => Photo("cat", ContentArt.Peach.Lighten(0.3f),
    [
        ContentArt.Styled(VectorShape.Polygon([new Vector2(105f, 70f), new Vector2(118f, 30f), new Vector2(135f, 65f)], ContentArt.Slate.Lighten(0.2f), 4f)),
        ContentArt.Styled(VectorShape.Polygon([new Vector2(165f, 65f), new Vector2(182f, 30f), new Vector2(195f, 70f)], ContentArt.Slate.Lighten(0.2f), 4f)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(150f, 105f), 55f, ContentArt.Slate.Lighten(0.2f))),
        ContentArt.Styled(VectorShape.Circle(new Vector2(130f, 98f), 7f, ContentArt.Leaf)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(170f, 98f), 7f, ContentArt.Leaf)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(150f, 120f), 5f, ContentArt.Coral)),
    ]);

    /// <summary>
    /// The wall and the door both end at y 190, and the roof overlaps the wall by 5 pixels to leave
    /// no gap.
    /// </summary>
    private static Sprite? HousePhoto() => Photo("house", ContentArt.Sky.Lighten(0.45f),
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(150f, 140f), new Vector2(130f, 100f), ContentArt.Peach)),
        ContentArt.Styled(VectorShape.Polygon([new Vector2(70f, 95f), new Vector2(150f, 35f), new Vector2(230f, 95f)], ContentArt.Coral, 6f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(150f, 162f), new Vector2(30f, 56f), ContentArt.Cocoa)),
    ]);

    // Every photo is 300 by 200 pixels with a white border, like a print.
    private static Sprite? Photo(string name, Color sky, VectorShape[] shapes) => ContentArt.Sprite($"girlsroom/photo-{name}", 300, 200, _ =>
    [
        VectorShape.RoundedRectangle(new Vector2(150f, 100f), new Vector2(300f, 200f), sky, 0f) with { OutlineWidth = 0f },
        .. shapes,
    ], margin: 0);
}
