/*
 * Builds the vehicles app's scene objects in code, together with the table of vehicles it shows.
 * Build first makes sure the table is registered, then lays three pages behind a clip with an
 * arrow above and one below, and wires them, the card template and the loaded table into a
 * VehicleContent on the phone's body. The table must be registered before it is loaded, which
 * Build sees to itself. AddLock is a separate step that works on the app's icon and not on the
 * content.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Resources;
using Engine.Ui;
using Lumora.Content.Places.StreetMain;
using Trov;
using Trov.LevelPhone;
using Trov.LevelPhone.VehicleApp;
using Trov.PersistentData;
using Trov.Secrets;

namespace Lumora.Content;

/// <summary>
/// The phone's vehicles app: three stacked pages of three vehicle cards behind a clip, arrows above and below, and the
/// table of the player's vehicles. Only the family car is built so far; the other kinds wait for secrets no place has yet.
/// </summary>
public static class PlacePhoneVehicles
{
    public const float CARD_WIDTH = 220f;
    public const float CARD_HEIGHT = 104f;
    /// <summary>
    /// Cards are 104 high, so 8 lies between them and three in a column take 2 times 112 plus 104,
    /// which is 328.
    /// </summary>
    public const float CARD_STEP = 112f;
    public const float ARROW_SIZE = 56f;
    public const string CARD_TEMPLATE = "Places/Shared/Phone/VehicleCard";

    /// <summary>The secrets that will bring the other kinds, in the street; none is solvable yet.</summary>
    public const int LOCKED_SECRET_BASE = 900;

    /// <summary>
    /// Indexed by the number of the VehicleType when a car is drawn, so the order must follow the
    /// enum. There are 13 colours for values 0 to 12; a kind with a higher value needs an entry
    /// here first, or the lookup runs past the end.
    /// </summary>
    private static readonly Color[] s_colors =
        [ContentArt.Coral, ContentArt.Lemon, ContentArt.Sky, ContentArt.Ink, ContentArt.Berry, ContentArt.Peach, ContentArt.Slate,
         ContentArt.Leaf, ContentArt.Sky, ContentArt.Sand, ContentArt.Slate, ContentArt.Coral, ContentArt.Cream];

    /// <summary>The table of "VehicleApp/AllVehicleData": every kind in its order.</summary>
    public static void RegisterTable()
    {
        // The first table registered stays, so calling this again is harmless and does not replace
        // the data already in use.
        if (Resources.Exists(GeneralVehicleData.RESOURCE_PATH))
        {
            return;
        }

        // Enum.GetValues gives the kinds by rising value. The family car gets a prefab and a
        // default level; each other kind gets neither, but needs a secret numbered 900 plus its
        // own value, so value 3 asks for 903.
        var table = new GeneralVehicleData
        {
            vehiclesData = [.. Enum.GetValues<VehicleType>().Select(type => type == VehicleType.FamilyCar
                ? new VehicleData
                {
                    vehicleType = type,
                    pdPrefabReference = new PDPrefabReference { prefabGuid = StreetCar.PREFAB_GUID },
                    icon = CarIcon(type),
                    levelDefaultData = LevelType.Street_Main_L41,
                }
                : new VehicleData
                {
                    vehicleType = type,
                    icon = CarIcon(type),
                    requiresSecret = true,
                    secretID = new SecretFullId(LOCKED_SECRET_BASE + (int)type, LevelType.Street_Main_L41),
                })],
        };
        Resources.Register(GeneralVehicleData.RESOURCE_PATH, table);
    }

    /// <summary>The app's content on the phone's body, its pages inside <paramref name="size"/> at <paramref name="position"/>.</summary>
    public static VehicleContent Build(SceneObject body, Vector2 position, Vector2 size)
    {
        // Has to run before the table is loaded at the end of this method.
        RegisterTable();
        var content = new SceneObject("Vehicles", body.Transform);
        WindowArt.Rect(content, WindowArt.Center, position, size);
        content.AddComponent<UiImage>()!.Color = Color.Clear;
        var clip = new SceneObject("Vehicle Pages", content.Transform);
        // Leaves a strip as high as an arrow at the top and bottom. At a height of 440 the clip
        // keeps 328, just what three cards need; a lower app area would cut into them.
        WindowArt.Rect(clip, WindowArt.Center, Vector2.Zero, new Vector2(size.X, size.Y - 2f * ARROW_SIZE));
        clip.AddComponent<UiClipRect>();
        var template = TemplateRegistry.Find(CARD_TEMPLATE) ?? TemplateRegistry.Register(CARD_TEMPLATE, Card);

        var pages = new List<VehiclePage>();
        // More than the clip's height, so a page one distance away lies wholly outside it: the
        // pages are 112 lower than the app area and the distance is 40 greater, which leaves 152
        // between neighbours.
        var distance = size.Y + 40f;
        // The order sets the list's order too: the first page is in view, the second waits above
        // it and the third below.
        foreach (var y in new[] { 0f, distance, -distance })
        {
            var page = new SceneObject($"Vehicle Page {pages.Count + 1}", clip.Transform);
            WindowArt.Rect(page, WindowArt.Center, new Vector2(0f, y), new Vector2(size.X, size.Y - 2f * ARROW_SIZE));
            page.AddComponent<UiImage>()!.Color = Color.Clear;
            var grid = new SceneObject("Grid", page.Transform);
            WindowArt.Stretch(grid);
            var component = page.AddComponent<VehiclePage>()!;
            component._makerGrid = grid;
            // The page gets the same distance it was placed by; a different one would bring pages
            // to rest out of line with the clip.
            component._pageDistance = distance;
            component._thumbStep = CARD_STEP;
            pages.Add(component);
        }

        // Arrows hang on the content and not on the clip, since they lie in the strips that the
        // clip cuts off.
        var arrows = new[] { Arrow(content, up: true, size), Arrow(content, up: false, size) };
        content.SetActive(false);
        // Added to the body, not to the content just switched off, so the component stays on an
        // object that is independent of it.
        var vehicles = body.AddComponent<VehicleContent>()!;
        vehicles._applicationType = ApplicationType.Vehicles;
        vehicles._content = content;
        vehicles._vehiclePrefab = template;
        vehicles._pages.AddRange(pages);
        vehicles._arrows.AddRange(arrows);
        vehicles._generalVehicleData = GeneralVehicleData.Load();
        return vehicles;
    }

    /// <summary>The lock beside the app's icon: greyed where no vehicle can come.</summary>
    public static void AddLock(Application icon)
    {
        var check = icon.SceneObject.AddComponent<CheckIfVehicleAppIsLockedOnLevel>()!;
        check._vehicleApplication = icon;
        check._appImage = icon._image;
        // The look "off" gives the greyed face a key of its own, apart from the faces drawn with
        // another look.
        check._disabledSprite = Icon(ContentArt.Slate.Lighten(0.4f), "off");
    }

    /// <summary>The app's icon face: a car on a teal tile, or greyed.</summary>
    public static Sprite? Icon(Color color, string look) => ContentArt.Sprite($"ui/app-vehicles-{look}", 110, 110, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(102f), color, 26f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 4f), new Vector2(64f, 24f), ContentArt.Coral, 10f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-4f, -12f), new Vector2(36f, 18f), ContentArt.Sky.Lighten(0.3f), 6f)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(-18f, 18f), 8f, ContentArt.Ink)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(18f, 18f), 8f, ContentArt.Ink)),
    ]);

    /// <summary>
    /// Fills the card template: the card's image has no sprite yet, and the thumb receives it
    /// together with the veil laid over it.
    /// </summary>
    private static void Card(SceneObject card)
    {
        WindowArt.Rect(card, WindowArt.Center, Vector2.Zero, new Vector2(CARD_WIDTH, CARD_HEIGHT));
        var image = card.AddComponent<UiImage>()!;
        var veil = new SceneObject("Here", card.Transform);
        WindowArt.Stretch(veil);
        var overlay = veil.AddComponent<UiImage>()!;
        // The same inset and corner radius as the card in CarIcon, so the veil covers it exactly;
        // change the two together. It is white so that the overlay's colour shows unaltered.
        overlay.Sprite = ContentArt.Sprite("ui/vehicle-card-veil", (int)CARD_WIDTH, (int)CARD_HEIGHT, c =>
            [VectorShape.RoundedRectangle(c, new Vector2(CARD_WIDTH - 8f, CARD_HEIGHT - 8f), Color.White, 22f)]);
        // Already in the ink colour but fully see-through, so raising the alpha alone is enough to
        // darken the card.
        overlay.Color = ContentArt.Ink.WithAlpha(0f);
        overlay.RaycastTarget = false;
        var thumb = card.AddComponent<VehicleThumb>()!;
        thumb._image = image;
        thumb._overlay = overlay;
    }

    private static ContactsArrow Arrow(SceneObject content, bool up, Vector2 size)
    {
        var arrow = new SceneObject(up ? "Vehicles Up" : "Vehicles Down", content.Transform);
        // Puts the arrow's outer side flush with the app's edge: at a height of 440 the centre is
        // at 192 and the arrow spans 164 to 220, starting where the clip ends. The sign sends the
        // lower one to -192.
        WindowArt.Rect(arrow, WindowArt.Center, new Vector2(0f, (up ? 1f : -1f) * (size.Y - ARROW_SIZE) / 2f), new Vector2(ARROW_SIZE));
        arrow.AddComponent<UiImage>()!.Sprite = ArrowSprite(up);
        var component = arrow.AddComponent<ContactsArrow>()!;
        component._isUp = up;
        return component;
    }

    /// <summary>A white chevron on a sky disc, pointing up or down.</summary>
    public static Sprite? ArrowSprite(bool up) => ContentArt.Sprite($"ui/phone-arrow-{(up ? "up" : "down")}", (int)ARROW_SIZE, (int)ARROW_SIZE, c =>
    [
        ContentArt.Styled(VectorShape.Circle(c, ARROW_SIZE / 2f - 3f, ContentArt.Sky)),
        ContentArt.Styled(VectorShape.Polygon(up
            ? [c + new Vector2(-12f, 6f), c + new Vector2(0f, -8f), c + new Vector2(12f, 6f)]
            : [c + new Vector2(-12f, -6f), c + new Vector2(0f, 8f), c + new Vector2(12f, -6f)], Color.White)),
    ]);

    // A side view of the kind's car on a cream card: the body in its colour, windows and wheels.
    private static Sprite? CarIcon(VehicleType type) => ContentArt.Sprite($"ui/vehicle-{type}", (int)CARD_WIDTH, (int)CARD_HEIGHT, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(CARD_WIDTH - 8f, CARD_HEIGHT - 8f), ContentArt.Cream, 22f)) with { Outline = ContentArt.Sand, OutlineWidth = 4f },
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 10f), new Vector2(140f, 40f), s_colors[(int)type], 14f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-10f, -18f), new Vector2(80f, 30f), s_colors[(int)type].Lighten(0.2f), 12f)),
        VectorShape.RoundedRectangle(c + new Vector2(-10f, -18f), new Vector2(64f, 18f), ContentArt.Sky.Lighten(0.4f), 6f),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(-42f, 32f), 14f, ContentArt.Ink)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(42f, 32f), 14f, ContentArt.Ink)),
    ]);
}
