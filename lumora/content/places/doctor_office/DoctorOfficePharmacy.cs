/*
 * Builds the x-ray corner and the pharmacy: a light box with two films, a counter with three
 * prescriptions, and the machine that trades a prescription for pills. RegisterTemplates supplies
 * the pill boxes, which Build never places; the machine knows them only by the guids in
 * PillBoxGuids, so they must be registered before it gives one out. A prescription is known to the
 * machine by its tag, and a film carries a plain and a lit picture for the light box to work with.
 * Build places everything from the ground's height, while the game's own handlers, wired up here,
 * do the rest during play.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Trov;
using Trov.Game.Level;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.DoctorOffice;

/// <summary>
/// The office's right side: an x-ray light box on the wall with two films to put on it, and a machine that pulls in a
/// prescription and gives a pill box in one of three colours.
/// </summary>
public static class DoctorOfficePharmacy
{
    public const string FOLDER = "Places/DoctorOffice/";
    public const float XRAY_X = 5.35f;
    public const float XRAY_Y = 2.7f;
    public const float MACHINE_X = 8.9f;
    public const float COUNTER_X = 7.1f;
    public const float MACHINE_WIDTH = 1.5f;
    public const float MACHINE_HEIGHT = 2.3f;
    public const string XRAY_GUID = "5fd9a6cc-4763-4d2e-aa39-74ccf4ead99e";
    public const string XRAY_AREA_GUID = "4fc0365e-2125-499e-8f7a-13408d123453";
    public const string SLOT_GUID = "90c6e7d0-6b48-4e69-b5c1-8e9dfeb94243";
    public const string TRAY_GUID = "7a5a51e0-ed1e-4aae-9ef5-f7bb04b51ffa";
    public const string COUNTER_GUID = "bb7185c4-d4de-4b0b-b26c-3c0af0afb4e8";
    public const string PILLS_SOUND = "Pill_Box_Out";

    private const float PILL_BOX_GROW = 1.3f;

    /// <summary>
    /// Runs in step with s_pillColors: the first guid is the coral box, the second the leaf one,
    /// the third the lemon one. A guid added here without a colour there makes PillBox read past
    /// the end of the colours.
    /// </summary>
    public static readonly string[] PillBoxGuids = ["639a13cc-95af-475c-9dbc-441871ad81f9", "4b3e0c22-a125-4393-a97c-56870a342e5c", "3b0529e0-c62a-4d86-b69f-e14c7b00ba9c"];
    public static readonly string[] FilmGuids = ["419bf89b-1109-4001-a826-d568dd5ebb81", "4389a2ba-0372-4566-b78c-5eb20cff32fc"];
    public static readonly string[] PrescriptionGuids = ["ca727be0-b234-46e4-a6bc-05f40a551173", "a5ed4c6f-5ea6-473c-925b-260fc461090d", "81f34f9d-0cb1-4872-a719-616adc841e81"];

    private static readonly Color[] s_pillColors = [ContentArt.Coral, ContentArt.Leaf, ContentArt.Lemon];

    public static void RegisterTemplates()
    {
        for (var i = 0; i < PillBoxGuids.Length; i++)
        {
            // The builder keeps the variable, not its value, and a for loop has one variable for
            // all its turns. Without this copy, a builder run after the loop would see 3, past the
            // last pill box.
            var index = i;
            TemplateRegistry.Register(FOLDER + "Pill_Box_" + (index + 1), root => PillBox(root, index));
        }
    }

    public static void Build(float groundTop)
    {
        XrayBox(new Vector2(XRAY_X, groundTop + XRAY_Y));
        var counter = PlaceFurniture.Furniture("Pharmacy Counter", new Vector2(COUNTER_X, groundTop), PlaceFurniture.StandingSprite("doctor/counter", 170, 90, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 42f), new Vector2(170f, 84f), ContentArt.Cream, 8f), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 45f), new Vector2(130f, 10f), ContentArt.Sky, 4f) with { OutlineWidth = 0f },
        ]));
        // The sorting orders here run from the light box at -30 through the counter at -20 to the
        // machine at -10, all below zero.
        counter.GetComponent<TrovSortingGroup>()!.SortingOrder = -20;
        // Half the area's thickness is taken off so that its upper edge, not its middle, comes at
        // 0.86, the height at which the prescriptions are laid.
        PlaceFurniture.Area<LevelDropArea>("Pharmacy Counter Top", counter, COUNTER_GUID, new Vector2(0f, 0.86f - PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(1.6f, PlaceFurniture.AREA_THICKNESS));
        for (var i = 0; i < PrescriptionGuids.Length; i++)
        {
            // The three lie at 6.6, 7.1 and 7.6. Each is 48 pixels wide, 0.48 at a hundred pixels
            // to a unit, so a gap of 0.02 is left between neighbours; a wider sheet needs a wider
            // step.
            Prescription(PrescriptionGuids[i], new Vector2(COUNTER_X - 0.5f + (i * 0.5f), groundTop + 0.86f));
        }

        // The films stand on the floor below the light box, not on it. They are 1 unit wide and 1
        // apart, so their pictures meet edge to edge at XRAY_X.
        Film(FilmGuids[0], new Vector2(XRAY_X - 0.5f, groundTop), hand: true);
        Film(FilmGuids[1], new Vector2(XRAY_X + 0.5f, groundTop), hand: false);
        Machine(new Vector2(MACHINE_X, groundTop));
    }

    public static LevelPerscriptionMachineHandler Machine(Vector2 position)
    {
        var body = PlaceFurniture.Furniture("Prescription Machine", position, PlaceFurniture.StandingSprite("doctor/prescription-machine", 160, 230, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 115f), new Vector2(150f, 230f), ContentArt.Teal, 16f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 205f), new Vector2(100f, 12f), ContentArt.Ink, 6f) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 140f), new Vector2(60f, 60f), Color.White, 8f)),
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 140f), new Vector2(40f, 12f), ContentArt.Coral, 2f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 140f), new Vector2(12f, 40f), ContentArt.Coral, 2f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 40f), new Vector2(120f, 60f), ContentArt.Ink.Lighten(0.2f), 10f) with { OutlineWidth = 2f },
        ]));
        body.GetComponent<TrovSortingGroup>()!.SortingOrder = -10;
        // The area lies along the machine's top edge, at MACHINE_HEIGHT, a little above the dark
        // slot in the picture, which is drawn about 2.05 up.
        var slot = PlaceFurniture.Area<LevelSingleItemDropArea>("Prescription Slot", body, SLOT_GUID, new Vector2(0f, 2.3f), new Vector2(1.2f, PlaceFurniture.AREA_THICKNESS));
        // The answer is narrowed with &=, so a refusal already given stays a refusal. An item with
        // no tag handler yields null, which is not true, and is turned down like one with the
        // wrong tags.
        slot.CanConsumeItemAction += (LevelItem item, ref bool canConsume) =>
            canConsume &= item.GetComponent<LevelTagHandler>()?.Tags.Contains(LevelTagType.Prescription) == true;

        // A child posts the prescription anywhere over the machine, not only into the thin slot on its top.
        slot.LetGoShape = PlaceFurniture.PictureLetGoShape(body, new Vector2(MACHINE_WIDTH, MACHINE_HEIGHT));
        var tray = PlaceFurniture.Area<LevelDropArea>("Pill Tray", body, TRAY_GUID, new Vector2(0f, 0.15f), new Vector2(1.1f, PlaceFurniture.AREA_THICKNESS));
        // A child of the body, so it keeps its place if the machine moves. At 1.9 it is just under
        // the drawn slot, so a prescription brought to it ends inside the machine.
        var end = new SceneObject("Prescription Inside", body.Transform);
        end.Transform.LocalPosition = new Vector3(0f, 1.9f, 0f);

        var machine = body.AddComponent<LevelPerscriptionMachineHandler>()!;
        machine._prescriptionDropArea = slot;
        // The handler takes the tray's transform and not its drop area, unlike the slot, which is
        // handed over as the area itself.
        machine._pillDropArea = tray.Transform;
        machine._endPosition = end.Transform;
        machine._levelSpawner = body.AddComponent<LevelSpawner>();
        // References by guid, in the order of PillBoxGuids. They match the PrefabGuid that PillBox
        // writes on each template, so a guid changed in only one of the two places leaves the
        // machine with nothing to find.
        machine._pills = [.. PillBoxGuids.Select(g => new PDPrefabReference { prefabGuid = g })];
        machine._soundName = PILLS_SOUND;
        body.AddComponent<PDSceneObject>().SetSceneGuid("bae70e94-b949-4333-968b-993c6cc17aba");
        return machine;
    }

    public static LevelXrayDisplay XrayBox(Vector2 position)
    {
        // Both pictures have the same canvas and the same panel, so changing one for the other
        // alters the colour and never the size or place.
        var off = ContentArt.Sprite("doctor/xray-off", 220, 170, c => [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(210f, 160f), ContentArt.Slate, 10f), ContentArt.LARGE_OUTLINE)]);
        var on = ContentArt.Sprite("doctor/xray-on", 220, 170, c => [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(210f, 160f), ContentArt.Sky.Lighten(0.7f), 10f), ContentArt.LARGE_OUTLINE)]);
        var box = new SceneObject("X-ray Box");
        box.Transform.Position = new Vector3(position, 0f);
        var view = box.AddComponent<SpriteView>()!;
        view.Sprite = off;
        box.AddComponent<TrovSortingGroup>().SortingOrder = -30;
        box.AddComponent<LevelEntity>();
        box.AddComponent<PDSceneObject>().SetSceneGuid(XRAY_GUID);
        // A film is 1.2 tall, so one standing at -0.6 reaches up to 0.6 and stays within the
        // panel, which is 1.6 tall and drawn around its middle.
        var area = PlaceFurniture.Area<LevelDropArea>("X-ray Box Clip", box, XRAY_AREA_GUID, new Vector2(0f, -0.6f), new Vector2(1.8f, PlaceFurniture.AREA_THICKNESS));
        area.CenterItems = true;
        // Two films side by side need 2 units and the clip is 1.8 wide, so both can be up only if
        // they may overlap.
        area.AllowOverlappingItems = true;
        var display = box.AddComponent<LevelXrayDisplay>()!;
        display._spriteRenderer = view;
        display._XrayDropArea = area;
        display._onSprite = on;
        display._offSprite = off;
        return display;
    }

    private static void Film(string guid, Vector2 position, bool hand)
    {
        var name = hand ? "Hand X-ray" : "Chest X-ray";
        var plain = PlaceFurniture.StandingSprite("doctor/film-plain", 100, 120, (c, bottom) => [FilmSheet(c, bottom)]);
        // The bones are only in the lit picture, and its name differs for hand and chest because
        // the drawings do. The plain one is shared, so the two films look the same until lit.
        var lit = PlaceFurniture.StandingSprite("doctor/film-" + (hand ? "hand" : "chest"), 100, 120, (c, bottom) => [FilmSheet(c, bottom), .. (hand ? HandBones(c, bottom) : ChestBones(c, bottom))]);
        var item = DoctorOfficeScales.Thing(name, guid, position, 100, 120, (c, bottom) => [FilmSheet(c, bottom)]);
        // The item is drawn with the same sheet and size as the plain picture, so a film starts
        // out looking exactly as its off state does.
        var film = item.SceneObject.AddComponent<LevelXrayPhotoItemHandler>()!;
        film._levelItem = item;
        film._offSprite = plain;
        film._onSprite = lit;
    }

    /// <summary>
    /// In these drawings y grows downwards, so bottom minus 60 is 60 pixels up. The sheet leaves 2
    /// pixels free on each side of the 100 by 120 canvas for its outline.
    /// </summary>
    private static VectorShape FilmSheet(Vector2 c, float bottom) =>
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 60f), new Vector2(96f, 116f), ContentArt.Ink.Lighten(0.15f), 6f)) with { Shadow = true };

    private static IEnumerable<VectorShape> HandBones(Vector2 c, float bottom)
    {
        var bone = Color.White with { A = 0.9f };
        yield return VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 30f), new Vector2(36f, 30f), bone, 8f) with { OutlineWidth = 0f };
        for (var i = 0; i < 4; i++)
        {
            // Four fingers start 12 pixels apart, at -18, -6, 6 and 18 from the middle. Their tips
            // lean out by -4.5, -1.5, 1.5 and 4.5, so the first ends at -22.5 and the hand looks
            // spread.
            var x = c.X - 18f + (i * 12f);
            yield return VectorShape.Capsule(new Vector2(x, bottom - 48f), new Vector2(x + ((i - 1.5f) * 3f), bottom - 98f), 4f, bone) with { OutlineWidth = 0f };
        }

        yield return VectorShape.Capsule(new Vector2(c.X + 20f, bottom - 36f), new Vector2(c.X + 36f, bottom - 66f), 4f, bone) with { OutlineWidth = 0f };
    }

    private static IEnumerable<VectorShape> ChestBones(Vector2 c, float bottom)
    {
        var bone = Color.White with { A = 0.9f };
        yield return VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 60f), new Vector2(8f, 90f), bone, 3f) with { OutlineWidth = 0f };
        for (var i = 0; i < 4; i++)
        {
            // Rib pairs start 90, 74, 58 and 42 pixels up, all along the spine, which runs from 15
            // to 105. Each outer end is 10 pixels lower, so the ribs slope down and away.
            var y = bottom - 90f + (i * 16f);
            yield return VectorShape.Capsule(new Vector2(c.X - 6f, y), new Vector2(c.X - 36f, y + 10f), 3.5f, bone) with { OutlineWidth = 0f };
            yield return VectorShape.Capsule(new Vector2(c.X + 6f, y), new Vector2(c.X + 36f, y + 10f), 3.5f, bone) with { OutlineWidth = 0f };
        }
    }

    private static void Prescription(string guid, Vector2 position)
    {
        // As wide as the gap between two on the counter allows, tall enough to tell apart from there.
        var item = DoctorOfficeScales.Thing("Prescription", guid, position, 48, 62, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 31f), new Vector2(46f, 60f), Color.White, 4f)) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 45f), new Vector2(16f, 5f), ContentArt.Coral, 1f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 45f), new Vector2(5f, 16f), ContentArt.Coral, 1f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 27f), new Vector2(30f, 3f), ContentArt.Slate, 1f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 18f), new Vector2(30f, 3f), ContentArt.Slate, 1f) with { OutlineWidth = 0f },
        ]);
        // The machine's slot looks for this tag and nothing else about the item; without it the
        // sheet would be refused.
        item.SceneObject.AddComponent<LevelTagHandler>().Tags = [LevelTagType.Prescription];
    }

    private static void PillBox(SceneObject root, int index)
    {
        var color = s_pillColors[index];
        // Drawn bigger than the box on the counter's picture, so its coloured lid reads in a child's hand.
        root.AddComponent<SpriteView>().Sprite = GrownArt.Standing("doctor/pill-box-" + (index + 1), 50, 40, PILL_BOX_GROW, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 20f), new Vector2(50f, 40f), Color.White, 6f)) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 34f), new Vector2(50f, 12f), color, 4f) with { OutlineWidth = 2f },
            VectorShape.Capsule(new Vector2(c.X - 10f, bottom - 16f), new Vector2(c.X + 10f, bottom - 16f), 6f, color) with { OutlineWidth = 2f },
        ]);
        // The box grows with the picture: 0.5 by 0.4 becomes 0.65 by 0.52. The offset, 0.26, is
        // half the height, so the shape stands on the root's origin as the picture does.
        root.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.5f * PILL_BOX_GROW, height = 0.4f * PILL_BOX_GROW, offset = new Vector2(0f, 0.2f * PILL_BOX_GROW) };
        var sceneObject = root.AddComponent<PDSceneObject>();
        root.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        root.AddComponent<LevelItem>();
        root.AddComponent<LevelSpawn>();
        var prefab = root.AddComponent<PDPrefab>();
        prefab.PrefabGuid = PillBoxGuids[index];
        prefab.SceneObjects = [sceneObject];
    }
}
