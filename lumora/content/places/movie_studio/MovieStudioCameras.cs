/*
 * Builds the studio's two photo props and the pictures and photo template that the instant camera
 * prints from. RegisterTemplates files three drawn sprites as resources and registers the
 * template; Build places the instant camera and the booth. The camera holds only a folder name and
 * a prefab guid, so both must match what was registered, and registration must be done before a
 * photo is spawned. Sprites are laid out in pixels with y growing downwards, positions in units
 * with y growing upwards, at 100 pixels to the unit in the sizes used here.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Resources;
using Game.Level;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Lumora.Content.Places.MovieStudio;

/// <summary>
/// Left of the backdrop: the instant camera, whose tap prints one of three ready-made pictures, and the photo booth,
/// whose button photographs whoever sits in it and drops the photo out of its side.
/// </summary>
public static class MovieStudioCameras
{
    /// <summary>
    /// Used both in the resource path the pictures are registered under and as the camera's
    /// _resourcesFolderName, so the camera and its pictures meet through this one constant.
    /// </summary>
    public const string INSTANT_FOLDER = "InstantPhotos";
    public const string INSTANT_PHOTO_TEMPLATE_PATH = MovieStudioScene.TEMPLATES_FOLDER + "InstantPhoto";
    /// <summary>
    /// AsTemplate stamps the photo template with this guid and the camera's PDPrefabReference asks
    /// for it, so both sides must keep the same value.
    /// </summary>
    public const string INSTANT_PHOTO_PREFAB_GUID = "de3b7efd-a5ca-462e-ada5-f7ffdb5b77d2";
    public const float INSTANT_CAMERA_X = -6.5f;
    public const float BOOTH_X = -10f;
    public const string INSTANT_CAMERA_GUID = "5764da8c-0d08-4b63-a350-5e8af22a5da6";
    public const string INSTANT_SPAWNER_GUID = "56c7f19b-b8d2-43e6-9d3b-9fca096050e9";
    public const string BOOTH_GUID = "a8c7447f-7b5b-400a-b905-bd237200aef5";
    public const string BOOTH_SPAWNER_GUID = "7d545b0b-9ab7-4369-a3c2-f7790c5bb70f";
    public const string BOOTH_SEAT_GUID = "3fb374e2-856c-4ef0-9bcc-2843c41282e4";

    /// <summary>
    /// Each Name goes into the sprite key, the sprite's own name and the end of its resource path,
    /// so a repeated name would put two pictures under one path.
    /// </summary>
    public static readonly (string Name, Color Sky, Color Ground)[] InstantPictures =
    [
        ("Sunny_Hills", ContentArt.Sky, ContentArt.Leaf),
        ("Pink_Sunset", ContentArt.Berry.Lighten(0.3f), ContentArt.Lilac),
        ("Sea_Day", ContentArt.Teal.Lighten(0.3f), ContentArt.Sky.Darken(0.2f)),
    ];

    public static void RegisterTemplates()
    {
        foreach (var (name, sky, ground) in InstantPictures)
        {
            // Drawing can yield null, in which case that picture is left out and the loop goes on
            // with the others. The ground ellipse is wider than the canvas and reaches 52 pixels
            // below the centre, where the canvas ends at 40, so it shows as a hill cut off by the
            // edges.
            if (ContentArt.Sprite("moviestudio/instant-" + name, 100, 80, c =>
            [
                VectorShape.RoundedRectangle(c, new Vector2(100f, 80f), sky, 3f) with { OutlineWidth = 0f },
                VectorShape.Circle(c + new Vector2(-24f, -16f), 12f, ContentArt.Lemon) with { OutlineWidth = 0f },
                VectorShape.Ellipse(c + new Vector2(10f, 34f), new Vector2(130f, 36f), ground) with { OutlineWidth = 0f },
            ]) is { } sprite)
            {
                sprite.Name = name;
                Resources.Register(LevelCameraItem.SPRITES_PATH_PREFIX + INSTANT_FOLDER + "/" + name, sprite);
            }
        }

        // The callback builds onto the root it is handed. It passes no scene guid, since the
        // template is identified by its prefab guid instead.
        TemplateRegistry.Register(INSTANT_PHOTO_TEMPLATE_PATH, root =>
        {
            var photo = MovieStudioThings.Thing<LevelCameraPhoto>("Instant Photo", null, Vector2.Zero, ContentArt.Sprite("moviestudio/instant-card", 90, 100, c =>
                [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(86f, 96f), ContentArt.Cream, 4f), ContentArt.LARGE_OUTLINE) with { Shadow = true }]), new Vector2(0.9f, 1f), root);
            // The card is drawn around its centre, not standing on its bottom edge like the props,
            // so its shape becomes a box of the same 0.9 by 1 size with no offset set. The lookup
            // relies on Thing having already added a CShape.
            photo.SceneObject.GetComponent<Trov.Shapes.CShape>()!.cShapeModel = new Trov.Shapes.CShapeModel { type = Trov.Shapes.CShapeModel.Type.Box, width = 0.9f, height = 1f };
            // The picture has its own view, apart from the card's. At a scale of 0.75 its 100 by
            // 80 pixels become 75 by 60, and the 0.08 lift leaves about 10 pixels of card above it
            // and 26 below.
            photo._spriteRenderer = MovieStudioThings.Picture("Picture", root.Transform, new Vector2(0f, 0.08f), 0.75f);
            MovieStudioThings.AsTemplate(root, INSTANT_PHOTO_PREFAB_GUID);
        });
    }

    public static void Build(float groundTop)
    {
        InstantCamera(new Vector2(INSTANT_CAMERA_X, groundTop - 0.4f));
        Booth(groundTop);
    }

    private static void InstantCamera(Vector2 position)
    {
        var camera = MovieStudioThings.Thing<LevelCameraItem>("Instant Camera", INSTANT_CAMERA_GUID, position, PlaceFurniture.StandingSprite("moviestudio/instant-camera", 80, 66, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 30f), new Vector2(78f, 60f), ContentArt.Sky.Lighten(0.2f), 12f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 32f), 17f, ContentArt.Ink)),
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 4f), new Vector2(50f, 6f), ContentArt.Ink) with { OutlineWidth = 0f },
        ]), new Vector2(0.8f, 0.66f));
        camera._resourcesFolderName = INSTANT_FOLDER;
        // The spawner sits on a scene object of its own with no parent, so it does not move along
        // with the camera.
        var spawnerObject = new SceneObject("Instant Photo Spawner");
        spawnerObject.AddComponent<PDSceneObject>()!.SetSceneGuid(INSTANT_SPAWNER_GUID);
        camera._spawner = spawnerObject.AddComponent<LevelSpawner>();
        camera._template = new PDPrefabReference { prefabGuid = INSTANT_PHOTO_PREFAB_GUID };
    }

    // A booth with a curtain, a seat inside and a big button outside; its capture frame is the seat.
    private static void Booth(float groundTop)
    {
        var booth = PlaceFurniture.Furniture("Photo Booth", new Vector2(BOOTH_X, groundTop), PlaceFurniture.StandingSprite("moviestudio/booth", 200, 300, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 150f), new Vector2(196f, 296f), ContentArt.Coral, 16f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 10f, bottom - 130f), new Vector2(140f, 220f), ContentArt.Cream.Darken(0.05f), 8f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 10f, bottom - 40f), new Vector2(110f, 20f), ContentArt.Berry, 6f)),
        ]));
        booth.AddComponent<PDSceneObject>().SetSceneGuid(BOOTH_GUID);
        // The area lies on the drawn seat: that is 110 by 20 pixels, 10 left of the middle and
        // centred 40 above the floor, so its top is at 50 pixels, which gives the 1.1 width and
        // the offset of -0.1 and 0.5.
        PlaceFurniture.Area<LevelDropArea>("Photo Booth Seat", booth, BOOTH_SEAT_GUID, new Vector2(-0.1f, 0.5f), new Vector2(1.1f, PlaceFurniture.AREA_THICKNESS));
        var capture = booth.AddComponent<LevelScreenCaptureCameraItemHandler>()!;
        // The frame is as tall as the drawn opening, 2.2 units, and 0.2 wider than its 1.4, with
        // the same 0.1 shift to the left.
        capture._captureSize = new Vector2(1.6f, 2.2f);
        capture._captureOffset = new Vector2(-0.1f, 1.4f);
        var spawnerObject = new SceneObject("Booth Photo Spawner");
        spawnerObject.AddComponent<PDSceneObject>()!.SetSceneGuid(BOOTH_SPAWNER_GUID);
        // This must exist before the button is wired below, because the click listener is bound to
        // this instance's TakePhoto.
        var photoBooth = booth.AddComponent<LevelPhotoBooth>()!;
        photoBooth._spawner = spawnerObject.AddComponent<LevelSpawner>();
        photoBooth._template = new PDPrefabReference { prefabGuid = MovieStudioScene.PHOTO_PREFAB_GUID };

        var buttonObject = new SceneObject("Photo Booth Button", booth.Transform);
        buttonObject.Transform.LocalPosition = new Vector3(0.85f, 1.6f, 0f);
        // The touch circle is a little larger than the drawn button, 0.25 units against a radius
        // of 20 pixels.
        buttonObject.AddComponent<Trov.Shapes.CShape>()!.cShapeModel = new Trov.Shapes.CShapeModel { type = Trov.Shapes.CShapeModel.Type.Circle, radius = 0.25f };
        var view = buttonObject.AddComponent<SpriteView>()!;
        view.SortingOrder = 1;
        var button = buttonObject.AddComponent<LevelButton>()!;
        button._spriteRenderer = view;
        button._offSprite = ContentArt.Sprite("moviestudio/booth-button", 44, 44, c => [ContentArt.Styled(VectorShape.Circle(c, 20f, ContentArt.Lemon), ContentArt.LARGE_OUTLINE)]);
        button._onSprite = ContentArt.Sprite("moviestudio/booth-button-on", 44, 44, c => [ContentArt.Styled(VectorShape.Circle(c, 18f, ContentArt.Lemon.Darken(0.15f)), ContentArt.LARGE_OUTLINE)]);
        button._isPressedForDuration = true;
        button._ignorePostInit = true;
        button._onClickEvent.AddListener(photoBooth.TakePhoto);
        // Comes after the sprites are assigned, so the button shows its off look from the start.
        view.Sprite = button._offSprite;
    }
}
