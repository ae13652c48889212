/*
 * Builds the scene of the player's own street. Register runs first: it stores the building recipes
 * for sections, clouds and vehicles and the vehicle sprites under string paths, then registers
 * Build as the scene's builder. Build creates the camera, sky, buttons, house carousel and two
 * traffic spawners, and hands them to one StreetManager, which also receives the section and cloud
 * templates found by the same paths. Those paths are the link between the two halves, so a path
 * changed in Register must change in Build too.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Input;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scenes;
using Engine.Ui;
using Lumora.Content;
using Lumora.Content.World;
using Trov;
using Trov.Shapes;
using Trov.Street;
using Trov.World;

namespace Lumora.Content.Places.UserStreet;

/// <summary>
/// The child's own street, opened from the map's street corner: the houses they built side by side, each floor a
/// picture to tap into; from an empty plot, a carousel of houses to build at the street's end.
/// </summary>
public static class UserStreetScene
{
    /// <summary>
    /// The text is "Street", taken from the enum member's name, so renaming that member renames the
    /// scene too.
    /// </summary>
    public static readonly string NAME = nameof(SceneType.Street);

    /// <summary>
    /// Height the two traffic lanes are measured from: rightward traffic runs at -4.85, leftward
    /// traffic at -5.0.
    /// </summary>
    public const float ROAD_Y = -4.9f;
    private const int SECTION_ORDER = 0;
    /// <summary>
    /// Above SECTION_ORDER, so vehicles are drawn over the ground; their lights take the next order
    /// up.
    /// </summary>
    private const int VEHICLE_ORDER = 40;
    private const float VEHICLE_SCALE = 0.7f;
    /// <summary>
    /// Size of one house card. The carousel's height, its side padding and the card sprite are
    /// worked out from it, so they follow a change here.
    /// </summary>
    private static readonly Vector2 CardSize = new(300f, 260f);

    /// <summary>
    /// Must run before the scene is built, because Build looks its section and cloud templates up
    /// by the paths registered here.
    /// </summary>
    public static void Register(SceneManager scenes)
    {
        UserStreetHouses.Register();
        Template("Street/Sections/L", root => Section(root, "l", ContentArt.Leaf));
        Template("Street/Sections/R", root => Section(root, "r", ContentArt.Leaf.Darken(0.08f)));
        Template("Street/Clouds/L", root => root.AddComponent<StreetCloudSection>());
        Template("Street/Clouds/R", root => root.AddComponent<StreetCloudSection>());
        Template(StreetVehiclesSpawner.VEHICLE_TEMPLATE_PATH, Vehicle);
        // Each type gets two sprites whose keys hold the enum member's name, such as "Bus_Side"
        // and "Bus_Side_Light" after the common prefix. The lambdas capture variables that are new
        // in each turn of the loop, so each keeps its own path, colour and length.
        foreach (var (type, color, length) in new[] { (StreetVehiclesSpawner.VehicleType.Bus, ContentArt.Lemon, 300), (StreetVehiclesSpawner.VehicleType.Car, ContentArt.Berry, 180), (StreetVehiclesSpawner.VehicleType.Truck, ContentArt.Teal, 260) })
        {
            var path = StreetVehiclesSpawner.VEHICLE_SPRITES_PATH + type + "_Side";
            Resources.RegisterLazy(path, () => VehicleSprite(path, color, length));
            // The lamp sits 6 pixels inside the right end, at 144 for the 300 long bus. The canvas
            // has the same length and height as the body's, so the two pictures line up when laid
            // on each other.
            Resources.RegisterLazy(path + "_Light", () => ContentArt.Sprite(path + "_Light", length, 100, c =>
                [VectorShape.Ellipse(c + new Vector2(length / 2f - 6f, 0f), new Vector2(40f, 22f), ContentArt.Lemon) with { OutlineWidth = 0f }]));
        }

        scenes.Register(NAME, Build);
    }

    /// <summary>
    /// The order follows what each step needs: the camera comes before the sky, and the clouds,
    /// carousel, road ends and spawners come before the manager that is given them.
    /// </summary>
    private static void Build(Scene scene)
    {
        var area = new SceneObject("Camera Area");
        var cameraObject = new SceneObject("Main Camera") { Tag = Engine.Rendering.Camera.MAIN_CAMERA_TAG };
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        StreetCamera camera;
        using (Objects.BeginBuild())
        {
            // Three sections wide. The camera and the manager share this one rect, so a change to
            // it by either is seen by both.
            area.AddComponent<UiRect>()!.SizeDelta = new Vector2(StreetManager.SECTION_WIDTH * 3f, CameraMovementClampper.HEIGHT);
            cameraObject.AddComponent<Camera>()!.BackgroundColor = PlaceSetting.Sky;
            cameraObject.AddComponent<CShapeRaycaster>();
            camera = cameraObject.AddComponent<StreetCamera>()!;
            camera.Area = area.GetComponent<UiRect>();
        }

        var events = new SceneObject("Event System");
        events.AddComponent<PointerEventSystem>();
        events.AddComponent<DragThresholdFixer>();
        var planet = WorldMapScene.SkyAndPlanet(camera);
        var clouds = WorldMapScene.Clouds(StreetManager.SECTION_WIDTH);

        var canvas = SceneUi.CreateCanvas();
        var back = GameSettingsContent.AddBackButton(canvas, SceneType.World, "Map", new Vector2(94f, -96f), "back_map");
        // Replaces the button's plain return: the map is made the current world scene first, then
        // loaded, both under the manager's map name.
        back.ReturnOverrideAction = () =>
        {
            GameSceneManager.SetCurrentWorldSceneName(StreetManager.MapSceneName);
            GameSceneManager.LoadScene(StreetManager.MapSceneName);
        };
        var deleteButton = GameButtonArt.Create(canvas, "Delete House", ContentArt.Coral, new Vector2(110f), new Vector2(1f, 1f), new Vector2(-94f, -330f));
        GameButtonArt.Icon(deleteButton, "Icon", GameIcons.Bin());
        var selection = Carousel(canvas);
        GamePopupsContent.EnsureManager();

        // Two bare markers, both at the origin here. The spawners and the manager hold the same
        // two transforms, so moving a marker moves where the traffic is heading.
        var ends = new SceneObject("Road Ends");
        var left = new SceneObject("Road End Left", ends.Transform);
        var right = new SceneObject("Road End Right", ends.Transform);
        using (Objects.BeginBuild())
        {
            deleteButton.SceneObject.AddComponent<StreetDeleteButton>();
            var fromLeft = new SceneObject("Traffic From Left").AddComponent<StreetVehiclesSpawner>()!;
            // Only the height matters as a lane here: both spawners start at x 0, and the lanes
            // lie 0.15 apart so that vehicles going opposite ways don't share one line.
            fromLeft.Transform.Position = new Vector3(0f, ROAD_Y + 0.05f, 0f);
            fromLeft.IsFacingRight = true;
            // Traffic ends at the opposite side: what comes from the left heads for the right
            // marker, and the other way round below. The manager's L and R fields, however, pair
            // each spawner with the marker of its own side.
            fromLeft.EndPoint = right.Transform;
            fromLeft.Seed = 11;
            var fromRight = new SceneObject("Traffic From Right").AddComponent<StreetVehiclesSpawner>()!;
            fromRight.Transform.Position = new Vector3(0f, ROAD_Y - 0.1f, 0f);
            fromRight.EndPoint = left.Transform;
            // A different seed from the other spawner's, so the two lanes don't start from the
            // same number.
            fromRight.Seed = 23;

            var manager = new SceneObject("Street Manager").AddComponent<StreetManager>()!;
            manager.Camera = camera;
            manager.Planet = planet;
            manager.ScrollableArea = area.GetComponent<UiRect>();
            manager.CloudsSpawner = clouds;
            manager.CloudsEndPoint = clouds.EndPoint;
            manager.VehiclesEndPointL = left.Transform;
            manager.VehiclesEndPointR = right.Transform;
            manager.VehiclesSpawnerL = fromLeft;
            manager.VehiclesSpawnerR = fromRight;
            manager.SelectionManager = selection;
            // The arguments go by position: left section, right section, left clouds, right
            // clouds.
            manager.SetSectionTemplates(TemplateRegistry.Find("Street/Sections/L"), TemplateRegistry.Find("Street/Sections/R"), TemplateRegistry.Find("Street/Clouds/L"), TemplateRegistry.Find("Street/Clouds/R"));
        }
    }

    /// <summary>The row of houses to pick from, along the bottom, the one in the middle larger; hidden until an empty plot is shown.</summary>
    private static StreetSelectionManager Carousel(SceneObject canvas)
    {
        var root = new SceneObject("House Layouts", canvas.Transform);
        var rootRect = WindowArt.Rect(root, new Vector2(0.5f, 0f), new Vector2(0f, 190f), new Vector2(900f, CardSize.Y + 60f));
        rootRect.AnchorMin = rootRect.AnchorMax = new Vector2(0.5f, 0f);
        var group = root.AddComponent<UiGroup>()!;
        // Hidden in two ways, by zero alpha here and by the inactive root at the end, so showing
        // the carousel means undoing both.
        group.Alpha = 0f;
        WindowArt.Localize(SceneUi.CreateText(root, "Title", "Pick a house!", 36, new Vector2(0.5f, 1f), new Vector2(0f, 10f), new Vector2(600f, 50f)), "street_pick_house");
        var viewport = new SceneObject("Layouts", root.Transform);
        WindowArt.Rect(viewport, WindowArt.Center, new Vector2(0f, -20f), new Vector2(900f, CardSize.Y + 20f));
        viewport.AddComponent<UiImage>()!.Color = Color.Clear;
        viewport.AddComponent<UiClipRect>();
        var view = viewport.AddComponent<UiScrollView>()!;
        view.Vertical = false;
        var row = new SceneObject("Row", viewport.Transform);
        var content = row.AddComponent<UiRect>()!;
        // Anchored to the viewport's full height but to its left edge only, with no width of its
        // own; the width comes from the size fitter, which follows the cards.
        content.AnchorMin = new Vector2(0f, 0f);
        content.AnchorMax = new Vector2(0f, 1f);
        content.Pivot = new Vector2(0f, 0.5f);
        content.SizeDelta = Vector2.Zero;
        var layout = row.AddComponent<UiHorizontalLayout>()!;
        layout.Spacing = 40f;
        // Half of what one card leaves free, (900 - 300) / 2 = 300, so the first and last cards
        // can also scroll to the middle. With 10 above and below, the 280 high viewport leaves
        // exactly the card's 260.
        var side = (900f - CardSize.X) / 2f;
        layout.Padding = new UiPadding(side, side, 10f, 10f);
        layout.ChildAlignment = UiAlignment.MiddleLeft;
        row.AddComponent<UiSizeFitter>()!.Horizontal = UiFitMode.PreferredSize;
        view.Content = content;
        var snapper = viewport.AddComponent<UiSnapScroller>()!;
        snapper.ScrollView = view;
        // The focused card grows from 300 to 330 wide, 15 on each side, which stays within the
        // spacing of 40.
        snapper.FocusScaleMax = 1.1f;

        using (Objects.BeginBuild())
        {
            var selection = root.AddComponent<StreetSelectionManager>()!;
            selection.HouseLayoutSelection = snapper;
            selection.CanvasGroup = group;
            selection.Content = layout;
            foreach (var type in UserStreetHouses.Layouts)
            {
                var card = new SceneObject("Layout " + type, row.Transform);
                var rect = card.AddComponent<UiRect>()!;
                rect.SizeDelta = CardSize;
                // The layout and the size fitter work from preferred sizes, so the card's size is
                // given here as well as on its rect.
                var hint = card.AddComponent<UiLayoutHint>()!;
                hint.PreferredWidth = CardSize.X;
                hint.PreferredHeight = CardSize.Y;
                card.AddComponent<UiImage>()!.Sprite = CardSprite();
                var picture = new SceneObject("Picture", card.Transform);
                WindowArt.Rect(picture, WindowArt.Center, Vector2.Zero, new Vector2(CardSize.Y - 50f));
                var image = picture.AddComponent<UiImage>()!;
                image.Sprite = UserStreetHouses.Front(type);
                image.PreserveAspect = true;
                // Leaves touches to the card beneath, which carries the StreetHouseLayout.
                image.RaycastTarget = false;
                var layoutCard = card.AddComponent<StreetHouseLayout>()!;
                layoutCard.BuildingType = type;
                layoutCard.DynamicScrollPoint = rect;
                selection.HouseLayouts.Add(layoutCard);
            }

            // Comes after the loop because the points are read from the list it fills; they run in
            // the same order as the cards in the row.
            snapper.SetPoints(selection.HouseLayouts.Select(l => l.DynamicScrollPoint));
            root.SetActive(false);
            return selection;
        }
    }

    private static Sprite? CardSprite() => ContentArt.Sprite("street/layout-card", (int)CardSize.X, (int)CardSize.Y, c =>
        [ContentArt.Styled(VectorShape.RoundedRectangle(c, CardSize, ContentArt.Cream, 24f), ContentArt.LARGE_OUTLINE)], margin: 0);

    /// <summary>
    /// Skips a path that is already registered, so a repeated Register keeps the first recipe.
    /// </summary>
    private static void Template(string path, Action<SceneObject> build)
    {
        if (TemplateRegistry.Find(path) is null)
        {
            TemplateRegistry.Register(path, build);
        }
    }

    /// <summary>A section's hedge, pavement and road, and two lamps whose glows light at night.</summary>
    private static void Section(SceneObject root, string side, Color hedge)
    {
        // The side is part of the ground sprite's key because the left and right sections differ
        // in hedge colour and need separate pictures.
        var width = StreetManager.SECTION_WIDTH;
        var ground = new SceneObject("Ground", root.Transform).AddComponent<SpriteView>()!;
        ground.Transform.LocalPosition = new Vector3(0f, -4.6f, 0f);
        // Picture y grows downwards, so the bands run hedge -90 to -30, pavement -30 to 10, and
        // road from 10 down. Square corners and no outlines keep seams from showing between
        // neighbours. The ten dashes stand a tenth of the width apart, so their rhythm carries on
        // into a section placed one width further along.
        ground.Sprite = ContentArt.Sprite("street/ground-" + side, (int)(width * 100f), 180, c =>
        [
            VectorShape.RoundedRectangle(c + new Vector2(0f, -60f), new Vector2(width * 100f, 60f), hedge, 0f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(c + new Vector2(0f, -10f), new Vector2(width * 100f, 40f), ContentArt.Sand.Lighten(0.3f), 0f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(c + new Vector2(0f, 55f), new Vector2(width * 100f, 90f), ContentArt.Slate, 0f) with { OutlineWidth = 0f },
            .. Enumerable.Range(0, 10).Select(i => VectorShape.RoundedRectangle(c + new Vector2(-width * 50f + 100f + i * width * 10f, 55f), new Vector2(90f, 8f), ContentArt.Cream, 3f) with { OutlineWidth = 0f }),
        ], margin: 0);
        ground.SortingOrder = SECTION_ORDER;
        var section = root.AddComponent<StreetSection>()!;
        // After the 5.1 added below, the lamps stand at 5.7 from the left edge and 5.1 right of
        // the middle, roughly half a section apart.
        foreach (var x in new[] { -width / 2f + 0.6f, 0f })
        {
            var lamp = new SceneObject("Lamp", root.Transform).AddComponent<SpriteView>()!;
            lamp.Transform.LocalPosition = new Vector3(x + 5.1f, -2.9f, 0f);
            lamp.Sprite = ContentArt.Sprite("street/lamp", 80, 300, c =>
            [
                VectorShape.RoundedRectangle(c + new Vector2(0f, 20f), new Vector2(12f, 260f), ContentArt.Ink, 4f) with { OutlineWidth = 0f },
                ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -120f), new Vector2(56f, 40f), ContentArt.Slate, 10f)),
            ]);
            lamp.SortingOrder = UserStreetHouses.HOUSE_ORDER + 8;
            var glow = new SceneObject("Glow", lamp.Transform).AddComponent<SpriteView>()!;
            // Puts the glow on the lamp's head, which is drawn 120 pixels above the picture's
            // centre, at 100 pixels to a unit.
            glow.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
            glow.Sprite = ContentArt.Sprite("street/lamp-glow", 120, 120, c => [VectorShape.Circle(c, 50f, ContentArt.Lemon with { A = 0.8f }) with { OutlineWidth = 0f }]);
            glow.SortingOrder = UserStreetHouses.HOUSE_ORDER + 9;
            // Starts fully transparent; the section keeps it in NightLights, where its alpha can
            // be raised.
            glow.Color = Color.White with { A = 0f };
            section.NightLights.Add(glow);
        }
    }

    /// <summary>
    /// Builds a vehicle without pictures: the two views are handed to StreetVehicle empty, since
    /// one template serves the bus, car and truck.
    /// </summary>
    private static void Vehicle(SceneObject root)
    {
        var vehicle = root.AddComponent<StreetVehicle>()!;
        root.Transform.LocalScale = new Vector3(VEHICLE_SCALE, VEHICLE_SCALE, 1f);
        var body = new SceneObject("Body", root.Transform).AddComponent<SpriteView>()!;
        body.SortingOrder = VEHICLE_ORDER;
        var light = new SceneObject("Light", root.Transform).AddComponent<SpriteView>()!;
        light.SortingOrder = VEHICLE_ORDER + 1;
        vehicle.SpriteRenderer = body;
        vehicle.Light = light;
    }

    /// <summary>
    /// Widths and places scale with the length while heights stay fixed, so the bus has its wheels
    /// at -90 and 90 and the car at -54 and 54. The window lies right of the middle, so the picture
    /// faces right, as its light does.
    /// </summary>
    private static Sprite? VehicleSprite(string key, Color color, int length) => ContentArt.Sprite(key, length, 100, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -5f), new Vector2(length, 60f), color, 14f), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(length * 0.1f, -28f), new Vector2(length * 0.4f, 26f), ContentArt.Sky.Lighten(0.4f), 6f)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(-length * 0.3f, 30f), 16f, ContentArt.Ink)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(length * 0.3f, 30f), 16f, ContentArt.Ink)),
    ]);
}
