/*
 * Sets up a treasure hunt in two steps that have to run in order: RegisterTemplates puts an item
 * template for each row of Treasures into the registry, and Build then looks those templates up to
 * place the treasures beside the chest. Both steps read the same table and form the registry key
 * with TemplatePath, so a change to a row reaches registration and placing together. The hunt
 * itself runs in a component on the chest, to which Build hands the drop area and the button. The
 * scene guids are constants, so a second Build in one scene would repeat them.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Game.Level;
using Trov.Level;
using Trov.LightSystem;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>
/// At the room's far right end: a treasure chest, a star button on the wall above it and five treasures on the floor.
/// Five treasures in the chest unlock the button; a tap hides them all about the room, to be found and brought back.
/// </summary>
public static class GirlsRoomTreasureHunt
{
    public const string TEMPLATES_FOLDER = "Places/GirlsRoom/Treasures/";
    public const float CHEST_X = GirlsRoomScene.HALF_WIDTH + GirlsRoomScene.RIGHT_EXTENSION - 1f;
    /// <summary>
    /// Build hangs the button on the chest and uses only the difference from CHEST_X, 0.45, so
    /// moving the chest carries the button along.
    /// </summary>
    public const float BUTTON_X = CHEST_X + 0.45f;
    public const float BUTTON_HEIGHT = 1.75f;
    /// <summary>
    /// The last of the five stands 4 x 0.62 = 2.48 further right, 2.22 from the room's end. The
    /// chest's 170 pixels reach to 1.85 from that end at 100 pixels per unit, so a sixth treasure
    /// at this spacing, 1.6 from the end, would stand in front of the chest.
    /// </summary>
    public const float FIRST_TREASURE_X = GirlsRoomScene.HALF_WIDTH + GirlsRoomScene.RIGHT_EXTENSION - 4.7f;
    public const float TREASURE_SPACING = 0.62f;
    /// <summary>
    /// Goes to the drop area inside the chest, while HUNT_GUID goes to the chest object itself,
    /// which carries the hunt component.
    /// </summary>
    public const string CHEST_GUID = "b3f1d6a2-8c4e-4f7a-9d2b-5e8c1a7f3d60";
    public const string HUNT_GUID = "c4a2e7b3-9d5f-4a8b-8e3c-6f9d2b8a4e71";

    /// <summary>The five treasures: name, template guid, the placed one's scene guid and how it is drawn.</summary>
    public static readonly (string Name, string Guid, string SceneGuid, Func<Vector2, float, IEnumerable<VectorShape>> Shapes)[] Treasures =
    [
        ("Treasure Crown", "d5b3f8c4-0e6a-4b9c-9f4d-7a0e3c9b5f82", "e6c4a9d5-1f7b-4cad-8a5e-8b1f4dac6a93", CrownShapes),
        ("Treasure Gem", "f7d5bae6-2a8c-4dbe-9b6f-9c2a5ebd7ba4", "08e6cbf7-3b9d-4ecf-8c7a-ad3b6fce8cb5", GemShapes),
        ("Treasure Coins", "19f7dc08-4cae-4fd0-9d8b-be4c7a0f9dc6", "2a08ed19-5dbf-4a01-8e9c-cf5d8b1aaed7", CoinShapes),
        ("Treasure Star", "3b19fe2a-6ec0-4b12-9fad-d06e9c2bbfe8", "4c2a0f3b-7fd1-4c23-8abe-e17fad3cc0f9", StarShapes),
        ("Treasure Shell", "5d3b1a4c-80e2-4d34-9bcf-f28abe4dd10a", "6e4c2b5d-91f3-4e45-8cd0-039bcf5ee21b", ShellShapes),
    ];

    /// <summary>
    /// Template guids, not scene guids, in table order; the query is lazy and runs again at each
    /// enumeration.
    /// </summary>
    public static IEnumerable<string> TemplateGuids => Treasures.Select(t => t.Guid);

    /// <summary>
    /// "Treasure Crown" becomes "Places/GirlsRoom/Treasures/TreasureCrown". Two names that differ
    /// only in spaces would share a path, and RegisterTemplates would skip the second.
    /// </summary>
    public static string TemplatePath(string name) => TEMPLATES_FOLDER + name.Replace(" ", string.Empty);

    public static void RegisterTemplates()
    {
        foreach (var (name, guid, _, shapes) in Treasures)
        {
            // A path that is already registered is left alone, so calling this again adds nothing
            // twice.
            if (TemplateRegistry.Find(TemplatePath(name)) is null)
            {
                // The canvas is 66 by 66 pixels, so the treasure drawings below have to stay
                // within 33 of c.X and 66 above bottom. The callback puts the lit renderer on the
                // template's root; Build adds none to the placed treasures.
                PlaceKit.RegisterItem<LevelItem>(TemplatePath(name), guid, 66, 66, shapes, (root, _) => root.AddComponent<LitSpriteRenderer>());
            }
        }
    }

    public static void Build(float groundTop)
    {
        var chest = PlaceFurniture.Furniture("Treasure Chest", new Vector2(CHEST_X, groundTop), PlaceFurniture.StandingSprite("girlsroom/treasure-chest", 170, 96, ChestShapes));
        chest.AddComponent<LitSpriteRenderer>();
        // The offset is the area's centre, so the area spans 0.25 to 0.95 in height and 0.75 to
        // either side of the chest's middle.
        var inside = PlaceFurniture.Area<LevelDropArea>("Treasure Chest Inside", chest, CHEST_GUID, new Vector2(0f, 0.6f), new Vector2(1.5f, 0.7f));
        // Side by side, five treasures of 66 pixels would need about 3.3 units, and the area is
        // only 1.5 wide: they fit because they may overlap.
        inside.CenterItems = true;
        inside.AllowOverlappingItems = true;

        var hunt = chest.AddComponent<LevelTreasureHuntButton>();
        chest.AddComponent<PDSceneObject>().SetSceneGuid(HUNT_GUID);
        hunt._dropArea = inside;
        var button = PlaceKit.Button(chest, "Treasure Hunt Button", new Vector2(BUTTON_X - CHEST_X, BUTTON_HEIGHT), 0.3f,
            PlaceKit.RoundFace("girlsroom/treasure-button", 48, ContentArt.Lemon, isLit: false), PlaceKit.RoundFace("girlsroom/treasure-button", 48, ContentArt.Lemon, isLit: true), 5);
        // Grey while locked, so a child sees when the five are in.
        button._disabledSprite = PlaceKit.RoundFace("girlsroom/treasure-button-locked", 48, ContentArt.Slate.Lighten(0.3f), isLit: false);
        button._shouldBeLocked = true;
        button._isShakeOnClickTry = true;
        button._isPressedForDuration = true;
        button._ignorePostInit = true;
        // Button and hunt are wired both ways: a click reaches the hunt through this binding, and
        // the hunt reaches the button through _button.
        button._onClickEvent.Bind(hunt, h => h.OnClick());
        hunt._button = button;

        for (var i = 0; i < Treasures.Length; i++)
        {
            var (name, _, sceneGuid, _) = Treasures[i];
            // A missing template and a failed Instantiate end alike: the error is logged, this
            // treasure is left out and the others are still placed. Positions come from i, so the
            // gap stays where the missing one belonged.
            if (TemplateRegistry.Find(TemplatePath(name)) is not { } template || Objects.Instantiate(template, null) is not { } treasure)
            {
                Log.Error($"GirlsRoomTreasureHunt: no template[{TemplatePath(name)}]");
                continue;
            }

            treasure.Name = name;
            treasure.Transform.Position = new Vector3(FIRST_TREASURE_X + (i * TREASURE_SPACING), groundTop, 0f);
            // The template guid stands for the kind of treasure, this fixed guid for the one
            // placed here. The PDSceneObject must already have come with the template, or this
            // line throws.
            treasure.GetComponent<PDSceneObject>()!.SetSceneGuid(sceneGuid);
            treasure.AddComponent<PDNewSceneItem>();
        }
    }

    /// <summary>
    /// Pixel y grows downward, so bottom minus a number is a height above the floor. Later shapes
    /// cover earlier ones: the body reaches from 1 to 67 up and the lid from 63 to 93, overlapping
    /// by 4 so that no gap shows, and the lock comes last.
    /// </summary>
    private static IEnumerable<VectorShape> ChestShapes(Vector2 c, float bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 34f), new Vector2(168f, 66f), ContentArt.Cocoa, 12f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 78f), new Vector2(170f, 30f), ContentArt.Cocoa.Lighten(0.15f), 12f), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 40f), new Vector2(24f, 30f), ContentArt.Lemon, 5f)),
        VectorShape.Circle(new Vector2(c.X, bottom - 40f), 4f, ContentArt.Ink) with { OutlineWidth = 0f },
    ];

    // Each treasure is drawn as big as a child's palm on the screen, with a silhouette of its own.
    private static IEnumerable<VectorShape> CrownShapes(Vector2 c, float bottom) =>
    [
        ContentArt.Styled(VectorShape.Polygon([new(c.X - 29f, bottom - 4f), new(c.X + 29f, bottom - 4f), new(c.X + 29f, bottom - 46f), new(c.X + 14f, bottom - 28f), new(c.X, bottom - 52f), new(c.X - 14f, bottom - 28f), new(c.X - 29f, bottom - 46f)], ContentArt.Lemon, 3f)) with { Shadow = true },
        VectorShape.Circle(new Vector2(c.X, bottom - 16f), 6f, ContentArt.Berry) with { OutlineWidth = 0f },
        VectorShape.Circle(new Vector2(c.X - 17f, bottom - 16f), 4f, ContentArt.Sky) with { OutlineWidth = 0f },
        VectorShape.Circle(new Vector2(c.X + 17f, bottom - 16f), 4f, ContentArt.Leaf) with { OutlineWidth = 0f },
    ];

    // A tall cut gem with its facets, as big as the crown beside it.
    private static IEnumerable<VectorShape> GemShapes(Vector2 c, float bottom) =>
    [
        ContentArt.Styled(VectorShape.Polygon([new(c.X - 24f, bottom - 44f), new(c.X - 13f, bottom - 60f), new(c.X + 13f, bottom - 60f), new(c.X + 24f, bottom - 44f), new(c.X, bottom - 2f)], ContentArt.Teal, 3f)) with { Shadow = true },
        VectorShape.Polygon([new(c.X - 24f, bottom - 44f), new(c.X + 24f, bottom - 44f), new(c.X, bottom - 2f)], ContentArt.Teal.Darken(0.12f)) with { OutlineWidth = 0f },
        VectorShape.Polygon([new(c.X - 8f, bottom - 57f), new(c.X + 2f, bottom - 57f), new(c.X - 10f, bottom - 46f)], Color.White.WithAlpha(0.7f)) with { OutlineWidth = 0f },
    ];

    /// <summary>
    /// Three flat coins pile up from back to front, then one coin stands on them: radius 18 around
    /// a centre 40 up puts its lower edge at 22, in front of the top flat coin, which reaches 28.
    /// </summary>
    private static IEnumerable<VectorShape> CoinShapes(Vector2 c, float bottom) =>
    [
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X - 12f, bottom - 10f), new Vector2(34f, 16f), ContentArt.Lemon.Darken(0.1f))) with { Shadow = true },
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X + 12f, bottom - 12f), new Vector2(34f, 16f), ContentArt.Lemon.Darken(0.05f))),
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 20f), new Vector2(34f, 16f), ContentArt.Lemon)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 40f), 18f, ContentArt.Lemon)),
        VectorShape.Polygon(ContentArt.StarPoints(new Vector2(c.X, bottom - 40f), 10f, 4.5f), ContentArt.Lemon.Darken(0.2f)) with { OutlineWidth = 0f },
    ];

    /// <summary>
    /// Ten points 36 degrees apart alternate between radius 32 and 14. At i = 0 the offset is (0,
    /// -32), so the first tip points straight up and lands 33 + 32 = 65 above bottom, one pixel
    /// inside the canvas.
    /// </summary>
    private static IEnumerable<VectorShape> StarShapes(Vector2 c, float bottom) =>
    [
        ContentArt.Styled(VectorShape.Polygon([.. Enumerable.Range(0, 10).Select(i => new Vector2(c.X, bottom - 33f) + (new Vector2(MathF.Sin(i * MathF.PI / 5f), -MathF.Cos(i * MathF.PI / 5f)) * (i % 2 == 0 ? 32f : 14f)))], ContentArt.Coral)) with { Shadow = true },
    ];

    /// <summary>
    /// The ribs fan out from the narrow foot and stop short of the rim: the middle one ends at 46
    /// where the shell reaches 54, the side ones 18 from the centre where the edge is about 25 out.
    /// </summary>
    private static IEnumerable<VectorShape> ShellShapes(Vector2 c, float bottom) =>
    [
        ContentArt.Styled(VectorShape.Polygon([new(c.X - 31f, bottom - 28f), new(c.X - 22f, bottom - 48f), new(c.X, bottom - 54f), new(c.X + 22f, bottom - 48f), new(c.X + 31f, bottom - 28f), new(c.X + 8f, bottom - 4f), new(c.X - 8f, bottom - 4f)], ContentArt.Peach, 4f)) with { Shadow = true },
        VectorShape.Capsule(new Vector2(c.X, bottom - 8f), new Vector2(c.X, bottom - 46f), 2f, ContentArt.Peach.Darken(0.2f)) with { OutlineWidth = 0f },
        VectorShape.Capsule(new Vector2(c.X - 4f, bottom - 8f), new Vector2(c.X - 18f, bottom - 40f), 2f, ContentArt.Peach.Darken(0.2f)) with { OutlineWidth = 0f },
        VectorShape.Capsule(new Vector2(c.X + 4f, bottom - 8f), new Vector2(c.X + 18f, bottom - 40f), 2f, ContentArt.Peach.Darken(0.2f)) with { OutlineWidth = 0f },
    ];
}
