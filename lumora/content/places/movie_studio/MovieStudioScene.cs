/*
 * Registers the photo studio as a scene and builds it from code. Register stores the templates
 * first and then hands Build to the scene manager under NAME. Build lays out the room, places the
 * people, the screen camera and the bin, and calls the other studio classes for the rest. The
 * camera and its photo are joined only by PHOTO_PREFAB_GUID: the template carries it and the
 * camera's reference asks for it, so both must use the same constant. Positions are in scene units
 * with y upwards, while the drawing code counts pixels with y downwards.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Scenes;
using Game.Level;
using Lumora.Content.Places.Park;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.MovieStudio;

/// <summary>
/// The photo studio, entered by the studio's second door on the map: two people before a painted backdrop, a camera
/// on the floor whose tap prints a photo of what it sees, and a bin that takes photos away for good. Left of them the
/// instant camera and the photo booth; right of them the films and their merger, the hologram, the baby monitor, the slide projector with its screen
/// and the live screens.
/// </summary>
public static class MovieStudioScene
{
    public static readonly string NAME = LevelType.MovieStudio_L108.GetSceneName();

    /// <summary>
    /// Reaches only to the left of the middle: the room runs from -12 to RIGHT_END at 47, so it is
    /// 59 wide and not symmetrical.
    /// </summary>
    public const float HALF_WIDTH = 12f;

    /// <summary>The right end past the films, the hologram, the crib, the slide projector and the live screens.</summary>
    public const float RIGHT_END = 47f;
    public const float GROUND_TOP = ParkScene.GROUND_TOP;
    public const string CAMERA_GUID = "c7a4e0b1-3d59-4f26-8e1b-9a0c2d4f6e71";
    public const string HINT = "Take a photo! Tap the camera.";
    public const string HINT_KEY = "level_photo_studio_hint";
    public const string TEMPLATES_FOLDER = "Level_MovieStudio_L108/Photos/";
    /// <summary>
    /// Written into the template by RegisterPhotoTemplate and into the camera's reference by
    /// ScreenCamera; a different value in either place would break the link between them.
    /// </summary>
    public const string PHOTO_PREFAB_GUID = "d8b5f1c2-4e6a-4037-9f2c-0b1d3e5f7a82";
    public const string SCREEN_CAMERA_GUID = "e9c60203-5f7b-4148-8a3d-1c2e4f6a8b93";
    public const string PHOTO_SPAWNER_GUID = "fad71314-6a8c-4259-9b4e-2d3f5a7b9ca4";
    public const string BIN_GUID = "0be82425-7b9d-436a-8c5f-3e4a6b8cadb5";
    public const float SCREEN_CAMERA_X = -4f;
    public const float BIN_X = 6f;

    /// <summary>
    /// Both X values lie in front of the backdrop, which is 4.8 wide around 0.3 and so covers about
    /// -2.1 to 2.7. A person moved outside that range stands beside the painted sky.
    /// </summary>
    public static readonly (string Name, string Guid, int Id, float X, Color Hair, Color Shirt)[] People =
    [
        ("Ada", "1cf93536-8cae-447b-9d60-4f5b7c9dbec6", 251_813, -0.6f, ContentArt.Cocoa, ContentArt.Coral),
        ("Ben", "2d0a4647-9dbf-458c-8e71-506c8daecfd7", 250_702, 1.2f, ContentArt.Ink, ContentArt.Teal),
    ];

    public const string PHOTO_TEMPLATE_PATH = TEMPLATES_FOLDER + "ScreenPhoto";

    public static void Register(SceneManager scenes)
    {
        PlacePeople.RegisterAvatarTemplate();
        RegisterPhotoTemplate();
        MovieStudioFilms.RegisterTemplates();
        MovieStudioCameras.RegisterTemplates();
        MovieStudioLiveScreens.RegisterTemplates();
        scenes.Register(NAME, Build);
    }

    /// <summary>The printed photo, also printed elsewhere; registering again replaces it.</summary>
    public static void RegisterPhotoTemplate() => TemplateRegistry.Register(PHOTO_TEMPLATE_PATH, root =>
    {
        // The card is built first because its PDSceneObject is what the prefab lists as its saved
        // content.
        var sceneObject = Photo(root);
        root.AddComponent<LevelSpawn>();
        var prefab = root.AddComponent<PDPrefab>()!;
        prefab.PrefabGuid = PHOTO_PREFAB_GUID;
        prefab.SceneObjects = [sceneObject];
    });

    private static void Build(Scene scene)
    {
        // The last four numbers are passed again to AddIndoor at the end of Build, so a change
        // here has to be made there too.
        PlaceSetting.BuildBetween(-HALF_WIDTH, RIGHT_END, -HALF_WIDTH, CAMERA_GUID, indoors: true, -8f, 9f, 21f, 41f);
        PlaceVisitorEmotes.Add(Game.Level.ContextualAnimation.LevelAddCAOnAllCharactersHandler.CAScriptsEnum.LevelCAStarsBoulevardCharacterHandler);
        if (Objects.Find("Main Camera") is { } camera)
        {
            // Only x and y are reset to the middle; the camera keeps its own depth. Without a
            // "Main Camera" the step is skipped.
            camera.Transform.LocalPosition = new Vector3(0f, 0f, camera.Transform.LocalPosition.Z);
        }

        PlaceFurniture.AddLevel(GROUND_TOP);
        SceneUi.CreatePlaceCanvas(HINT, HINT_KEY);
        using (Objects.BeginBuild())
        {
            Backdrop();
            foreach (var (name, guid, id, x, hair, shirt) in People)
            {
                // The look is coloured only when Person returns something and the component could
                // be added; otherwise that person is passed over and the loop goes on.
                if (PlacePeople.Person(name, guid, id, new Vector2(x, GROUND_TOP))?.SceneObject.AddComponent<PlacePersonLook>() is { } look)
                {
                    look.Hair = hair;
                    look.Shirt = shirt;
                }
            }

            // Set 0.4 below the line the people stand on, which puts it nearer the viewer.
            ScreenCamera(new Vector2(SCREEN_CAMERA_X, GROUND_TOP - 0.4f));
            Bin(new Vector2(BIN_X, GROUND_TOP));
            MovieStudioCameras.Build(GROUND_TOP);
            MovieStudioFilms.Build(GROUND_TOP);
            MovieStudioNursery.Build(GROUND_TOP);
            MovieStudioProjector.Build(GROUND_TOP);
            MovieStudioLiveScreens.Build(GROUND_TOP);
        }

        World.LocationWeather.AddIndoor(RIGHT_END, [-8f, 9f, 21f, 41f]);
        MovieStudioFurnishing.Build(-HALF_WIDTH, RIGHT_END, GROUND_TOP);
        MovieStudioFurniture.Build(-HALF_WIDTH, RIGHT_END, GROUND_TOP);
    }

    // A painted sky with a sun behind the people, for the photos.
    private static void Backdrop() => PlaceSetting.Place("Photo Backdrop", new Vector3(0.3f, GROUND_TOP + 1.9f, 0f), -90, ContentArt.Sprite("moviestudio/backdrop", 480, 380, c =>
    [
        ContentArt.Styled(VectorShape.VerticalGradient(c, new Vector2(470f, 370f), ContentArt.Sky.Lighten(0.3f), ContentArt.Lilac.Lighten(0.3f)), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(150f, -110f), 40f, ContentArt.Lemon)),
    ]));

    private static void ScreenCamera(Vector2 position)
    {
        var obj = new SceneObject("Screen Camera");
        obj.Transform.Position = new Vector3(position, 0f);
        obj.AddComponent<SpriteView>()!.Sprite = PlaceFurniture.StandingSprite("moviestudio/screen-camera", 90, 64, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 28f), new Vector2(86f, 56f), ContentArt.Ink.Lighten(0.2f), 10f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 10f, bottom - 28f), 18f, ContentArt.Sky)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 24f, bottom - 60f), new Vector2(22f, 10f), ContentArt.Berry, 3f)),
        ]);
        // The sprite stands on its base, so the box is lifted by about half its height, 0.32 of
        // 0.65, to cover the picture instead of reaching below the floor.
        obj.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.9f, height = 0.65f, offset = new Vector2(0f, 0.32f) };
        obj.AddComponent<TrovSortingGroup>()!.SortingOrder = (int)LevelItem.SortingOrderType.Default;
        obj.AddComponent<PDSceneObject>()!.SetSceneGuid(SCREEN_CAMERA_GUID);
        var capture = obj.AddComponent<LevelScreenCaptureCameraItemHandler>()!;
        // Size and offset are matched to the backdrop: from the camera's x of -4, an offset of 4.3
        // gives 0.3, the backdrop's own x. Moving the camera or the backdrop means changing the
        // offset as well.
        capture._captureSize = new Vector2(4.8f, 3.6f);
        capture._captureOffset = new Vector2(4.3f, 2.2f);
        // The spawner sits on an object of its own with its own saved identity, not as a child of
        // the camera.
        var spawnerObject = new SceneObject("Photo Spawner");
        spawnerObject.AddComponent<PDSceneObject>()!.SetSceneGuid(PHOTO_SPAWNER_GUID);
        var camera = obj.AddComponent<LevelScreenCameraItem>()!;
        camera._spawner = spawnerObject.AddComponent<LevelSpawner>();
        camera._template = new PDPrefabReference { prefabGuid = PHOTO_PREFAB_GUID };
    }

    // A white card in a frame; the printed picture is drawn on it at a quarter of its size.
    private static PDSceneObject Photo(SceneObject root)
    {
        root.AddComponent<SpriteView>()!.Sprite = ContentArt.Sprite("moviestudio/photo-card", 130, 104, c =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(126f, 100f), ContentArt.Cream, 6f), ContentArt.LARGE_OUTLINE) with { Shadow = true }]);
        root.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.2f, height = 0.95f };
        root.AddComponent<TrovSortingGroup>()!.SortingOrder = (int)LevelItem.SortingOrderType.Default;
        var sceneObject = root.AddComponent<PDSceneObject>()!;
        var picture = new SceneObject("Picture", root.Transform);
        // A view of 4.8 by 3.6 shrinks to about 1.06 by 0.79, which leaves a cream border inside
        // the card of 1.26 by 1.0.
        picture.Transform.LocalScale = new Vector3(0.22f, 0.22f, 1f);
        // The view gets no sprite here; it is handed to LevelCameraScreenPhoto below, and order 1
        // keeps it above the card.
        var view = picture.AddComponent<SpriteView>()!;
        view.SortingOrder = 1;
        root.AddComponent<LevelCameraScreenPhoto>()!._spriteRenderer = view;
        return sceneObject;
    }

    private static void Bin(Vector2 position)
    {
        var bin = PlaceFurniture.Furniture("Photo Bin", position, PlaceFurniture.StandingSprite("moviestudio/bin", 110, 120, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 55f, bottom - 110f), new(c.X + 55f, bottom - 110f), new(c.X + 44f, bottom), new(c.X - 44f, bottom)], ContentArt.Teal, 10f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 112f), new Vector2(116f, 14f), ContentArt.Teal.Lighten(0.1f)), ContentArt.LARGE_OUTLINE),
        ]));
        // The area sits 1.6 above the bin's base, higher than the rim at about 1.2, so a photo is
        // caught over the opening and not beside the bin's foot.
        PlaceFurniture.Area<LevelKillArea>("Photo Bin Opening", bin, BIN_GUID, new Vector2(0f, 1.6f), new Vector2(1.1f, 1.8f));
    }
}
