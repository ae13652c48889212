/*
 * Builds the film corner: a film camera, a merger with two trays, and a ready-made film.
 * RegisterTemplates registers a one-frame and a three-frame film, and Build places the props,
 * whose spawners refer to those templates by prefab guid alone, so registration must be done
 * before anything is spawned. Film makes both templates and the ready-made film, differing in
 * frame count, guid and roll component. In the merger the trays and the spawner are made first and
 * then handed to the button, which ties them together.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Lumora.Content.Places.MovieStudio;

/// <summary>
/// The film corner: a film camera whose tap prints a one-frame film of what it sees, the merger whose two trays and
/// button join two films into one of three frames, and a default film of the studio's own that never merges.
/// </summary>
public static class MovieStudioFilms
{
    public const string SHORT_FILM_TEMPLATE_PATH = MovieStudioScene.TEMPLATES_FOLDER + "ShortFilm";
    public const string LONG_FILM_TEMPLATE_PATH = MovieStudioScene.TEMPLATES_FOLDER + "LongFilm";
    /// <summary>
    /// Links the film camera to its template: RegisterTemplates stamps the one-frame film with this
    /// guid and the camera's PDPrefabReference asks for it. LONG_FILM_PREFAB_GUID does the same for
    /// the merger's spawner.
    /// </summary>
    public const string SHORT_FILM_PREFAB_GUID = "34dc30f0-7d34-4436-aa82-9fb8bb601ee7";
    public const string LONG_FILM_PREFAB_GUID = "2174fddd-b760-4a4a-a6c5-5bfd3fc661ec";
    public const int LONG_FILM_FRAMES = 3;
    public const float FILM_CAMERA_X = 11f;
    public const float MERGER_X = 14.2f;
    /// <summary>
    /// Distance between the tray centres, which puts them at -0.95 and 0.95. With trays 1.8 wide
    /// this leaves a gap of 0.1 between them, and it matches the boards drawn 95 pixels to each
    /// side, so change the drawing along with it.
    /// </summary>
    public const float TRAY_SPACING = 1.9f;
    public const float DEFAULT_FILM_X = 17.2f;
    public const string FILM_CAMERA_GUID = "9b36dca8-27d8-4b8b-8e89-4c0ebb2d3b80";
    public const string FILM_SPAWNER_GUID = "b8a8b7b9-60e6-4520-8940-693d8de4ef9e";
    public const string FIRST_TRAY_GUID = "b676b1a2-e60e-455c-ae13-e9aeb6749f7d";
    public const string SECOND_TRAY_GUID = "7423f51b-d2e9-40a7-8974-3f05f14080d5";
    public const string MERGE_SPAWNER_GUID = "402ea58f-4987-4466-98b6-ebabea9356dd";
    public const string DEFAULT_FILM_GUID = "794c3a04-6948-4bff-9993-8af75f258f40";
    public const string MERGER_GUID = "35e08b8d-d9dc-407f-a024-b43536fe63e9";

    private const float FRAME_SCALE = 0.12f;
    /// <summary>
    /// Distance in units between neighbouring picture slots on a strip; Film centres the row around
    /// the middle of the film.
    /// </summary>
    private const float FRAME_SPACING = 0.42f;

    public static void RegisterTemplates()
    {
        // Templates get a prefab guid and no scene guid, the reverse of the ready-made film, which
        // is a single object in the scene.
        TemplateRegistry.Register(SHORT_FILM_TEMPLATE_PATH, root => Film(root, null, Vector2.Zero, 1, SHORT_FILM_PREFAB_GUID));
        TemplateRegistry.Register(LONG_FILM_TEMPLATE_PATH, root => Film(root, null, Vector2.Zero, LONG_FILM_FRAMES, LONG_FILM_PREFAB_GUID));
    }

    public static void Build(float groundTop)
    {
        FilmCamera(new Vector2(FILM_CAMERA_X, groundTop - 0.4f));
        Merger(groundTop);
        DefaultFilm(new Vector2(DEFAULT_FILM_X, groundTop - 0.4f));
    }

    private static void FilmCamera(Vector2 position)
    {
        // CaptureRoot runs as an argument, so the capture handler is already on the root when
        // Thing builds the camera item onto it. The frame is 4.8 by 3.6 units, and its offset
        // points 4.3 to the left and 2.2 up, away from the camera itself.
        var camera = MovieStudioThings.Thing<LevelScreenCameraItem>("Film Camera", FILM_CAMERA_GUID, position, PlaceFurniture.StandingSprite("moviestudio/film-camera", 90, 70, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 30f), new Vector2(80f, 56f), ContentArt.Berry, 10f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 20f, bottom - 62f), 12f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 14f, bottom - 62f), 12f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 12f, bottom - 30f), 14f, ContentArt.Sky)),
        ]), new Vector2(0.9f, 0.75f), CaptureRoot("Film Camera", new Vector2(4.8f, 3.6f), new Vector2(-4.3f, 2.2f)));
        camera._spawner = Spawner("Film Spawner", FILM_SPAWNER_GUID).AddComponent<LevelSpawner>();
        camera._template = new PDPrefabReference { prefabGuid = SHORT_FILM_PREFAB_GUID };
        camera._zoomInPhotoOnSpawn = false;
    }

    private static void Merger(float groundTop)
    {
        var merger = PlaceFurniture.Furniture("Film Merger", new Vector2(MERGER_X, groundTop), PlaceFurniture.StandingSprite("moviestudio/merger", 390, 110, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 50f), new Vector2(386f, 100f), ContentArt.Teal.Lighten(0.15f), 14f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 95f, bottom - 98f), new Vector2(180f, 12f), ContentArt.Cream, 4f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 95f, bottom - 98f), new Vector2(180f, 12f), ContentArt.Cream, 4f)),
        ]));
        merger.AddComponent<PDSceneObject>().SetSceneGuid(MERGER_GUID);
        // Height of the tray areas above the merger's base, at the upper edge of the drawn boards:
        // they are centred 98 pixels up and 12 thick, so they end at 104.
        var top = 1.05f;
        var first = PlaceFurniture.Area<LevelSingleItemDropArea>("Film Tray 1", merger, FIRST_TRAY_GUID, new Vector2(-TRAY_SPACING / 2f, top), new Vector2(1.8f, PlaceFurniture.AREA_THICKNESS));
        var second = PlaceFurniture.Area<LevelSingleItemDropArea>("Film Tray 2", merger, SECOND_TRAY_GUID, new Vector2(TRAY_SPACING / 2f, top), new Vector2(1.8f, PlaceFurniture.AREA_THICKNESS));

        var buttonObject = new SceneObject("Merge Button", merger.Transform);
        buttonObject.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        // The touch circle, 0.3 units in radius, reaches slightly past the drawn button's 26
        // pixels.
        buttonObject.AddComponent<Trov.Shapes.CShape>()!.cShapeModel = new Trov.Shapes.CShapeModel { type = Trov.Shapes.CShapeModel.Type.Circle, radius = 0.3f };
        var view = buttonObject.AddComponent<SpriteView>()!;
        view.SortingOrder = 1;
        var spawnerObject = Spawner("Merged Film Spawner", MERGE_SPAWNER_GUID);
        // Parented without keeping the world position, then placed locally, so the spawner sits
        // 1.3 units above the merger's base, over the gap between the trays, wherever the merger
        // stands.
        spawnerObject.Transform.SetParent(merger.Transform, false);
        spawnerObject.Transform.LocalPosition = new Vector3(0f, 1.3f, 0f);
        // Both spawner components share this object, and the plain LevelSpawner is added first, so
        // it is already there when LevelSimpleSpawner arrives. The button is given the latter.
        spawnerObject.AddComponent<LevelSpawner>();
        var spawner = spawnerObject.AddComponent<LevelSimpleSpawner>()!;
        spawner._prefabReference = new PDPrefabReference { prefabGuid = LONG_FILM_PREFAB_GUID };
        spawner._maxInstances = 8;
        spawner._isJump = true;

        var button = buttonObject.AddComponent<LevelCameraScreenFilmRollMergeButton>()!;
        button._spriteRenderer = view;
        button._onSprite = ButtonSprite("on", ContentArt.Lemon);
        button._offSprite = ButtonSprite("off", ContentArt.Coral);
        button._disabledSprite = ButtonSprite("locked", ContentArt.Slate.Lighten(0.4f));
        button._shouldBeLocked = true;
        button._isShakeOnClickTry = true;
        button._isPressedForDuration = true;
        // The button gets the two tray areas themselves, so it works on these exact trays and
        // needs no lookup by guid.
        button._firstMergeArea = first;
        button._secondMergeArea = second;
        button._multiPictureSpawner = spawner;
        // Shows the locked look at once, in keeping with _shouldBeLocked set above.
        view.Sprite = button._disabledSprite;
    }

    // A film of the studio's own: a sunny picture that is always the same.
    private static void DefaultFilm(Vector2 position)
    {
        var root = new SceneObject("Default Film");
        var picture = ContentArt.Sprite("moviestudio/default-film-picture", 120, 90, c =>
        [
            VectorShape.RoundedRectangle(c, new Vector2(120f, 90f), ContentArt.Sky.Lighten(0.2f), 4f) with { OutlineWidth = 0f },
            VectorShape.Circle(c + new Vector2(30f, -20f), 16f, ContentArt.Lemon) with { OutlineWidth = 0f },
            VectorShape.Ellipse(c + new Vector2(0f, 40f), new Vector2(140f, 40f), ContentArt.Leaf) with { OutlineWidth = 0f },
        ]);
        // The scene guid is given and the prefab guid is null, so Film skips the template step and
        // leaves an ordinary object in the scene.
        var film = Film(root, DEFAULT_FILM_GUID, position, 1, null, defaultFilm: true);
        // Film returns the base roll type, so the cast recovers the default-film component. If the
        // picture or its texture is null, the film still exists but no texture is set on it.
        if (film is LevelCameraScreenFilmRollDefaultFilm defaultFilm && picture?.Texture is { } texture)
        {
            defaultFilm._defaultTexture = texture;
            defaultFilm.SetTexture(texture, string.Empty);
        }
    }

    /// <summary>A strip of film with <paramref name="frames"/> windows; a template when <paramref name="prefabGuid"/> is given.</summary>
    private static LevelCameraScreenFilmRoll Film(SceneObject root, string? guid, Vector2 position, int frames, string? prefabGuid, bool defaultFilm = false)
    {
        // Each frame takes 44 pixels and the two ends share 40, so one frame gives 84 and three
        // give 172. The same width sets the sprite and, divided by 100, the item's size.
        var width = 40 + (frames * 44);
        root.Name = frames == 1 ? "Short Film" : "Long Film";
        // The frame count is part of the sprite key, which keeps the 84 and 172 pixel strips
        // apart. Each window is placed by its distance from the middle index, so three frames fall
        // at -44, 0 and 44 pixels.
        var item = MovieStudioThings.Thing<PlaceItem>(root.Name, guid, position, PlaceFurniture.StandingSprite($"moviestudio/film-{frames}", width, 46, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 23f), new Vector2(width, 44f), ContentArt.Ink.Lighten(0.15f), 5f)) with { Shadow = true },
            .. Enumerable.Range(0, frames).Select(i => VectorShape.RoundedRectangle(new Vector2(c.X + ((i - ((frames - 1) / 2f)) * 44f), bottom - 23f), new Vector2(36f, 28f), ContentArt.Cream.Darken(0.1f), 3f) with { OutlineWidth = 0f }),
        ]), new Vector2(width / 100f, 0.46f), root);
        var slots = new List<SpriteView>();
        for (var i = 0; i < frames; i++)
        {
            // Slots are added from left to right and centred: one frame gives 0, three give -0.42,
            // 0 and 0.42. They are children of the root and so move with the film.
            slots.Add(MovieStudioThings.Picture("Frame " + (i + 1), root.Transform, new Vector2((i - ((frames - 1) / 2f)) * FRAME_SPACING, 0.23f), FRAME_SCALE));
        }

        // Exactly one roll component is added, chosen by defaultFilm, and DefaultFilm's type check
        // depends on that choice.
        var roll = defaultFilm ? root.AddComponent<LevelCameraScreenFilmRollDefaultFilm>()! : root.AddComponent<LevelCameraScreenFilmRoll>()!;
        roll.Slots = slots;
        // The first slot doubles as the roll's main renderer, so frames must be at least 1; with
        // zero the list is empty and this index throws.
        roll._spriteRenderer = slots[0];
        if (prefabGuid is not null)
        {
            // Done last, when the roll and its slots are already on the object.
            MovieStudioThings.AsTemplate(item.SceneObject, prefabGuid);
        }

        return roll;
    }

    /// <summary>
    /// Makes a bare root carrying only the capture handler, for Thing to build the camera onto.
    /// </summary>
    private static SceneObject CaptureRoot(string name, Vector2 size, Vector2 offset)
    {
        var root = new SceneObject(name);
        var capture = root.AddComponent<LevelScreenCaptureCameraItemHandler>()!;
        capture._captureSize = size;
        capture._captureOffset = offset;
        return root;
    }

    /// <summary>
    /// Returns an object with its scene guid set but no spawner component yet; the caller adds what
    /// it needs, one for the camera and two for the merger.
    /// </summary>
    private static SceneObject Spawner(string name, string guid)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<PDSceneObject>()!.SetSceneGuid(guid);
        return obj;
    }

    /// <summary>
    /// The state becomes part of the sprite key, so the three colours do not share one. The polygon
    /// is a triangle pointing right, and the result can be null.
    /// </summary>
    private static Sprite? ButtonSprite(string state, Color color) => ContentArt.Sprite("moviestudio/merge-button-" + state, 56, 56, c =>
    [
        ContentArt.Styled(VectorShape.Circle(c, 26f, color), ContentArt.LARGE_OUTLINE),
        VectorShape.Polygon([c + new Vector2(-10f, -12f), c + new Vector2(14f, 0f), c + new Vector2(-10f, 12f)], ContentArt.Cream) with { OutlineWidth = 0f },
    ]);
}
