/*
 * Builds three pieces of furniture and wires their components together: a carpet with its tile
 * lights, a screen with its dancer pictures, and a console with its song buttons. The carpet
 * stands alone, while the buttons hold a reference to the screen, so the screen has to exist
 * before the console. Songs, button GUIDs and button colours are matched by index, as are skin
 * names and dancer pictures, so an entry added or moved in one list must be changed in its
 * partners too. Lights and dancer start inactive, leaving it to the components to show them.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level.Arcade.Dancing;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Mall;

/// <summary>
/// The arcade's dance corner past the construction spot: a carpet of four light tiles that people can stand on, a
/// screen behind it, and three song buttons; each chooses a song, and a bunny, a cat or a dog dances on the screen.
/// </summary>
public static class MallArcadeDance
{
    /// <summary>
    /// The carpet spans 34.8 to 38.0, and the console's centre comes out at 39.0, one unit past its
    /// right edge.
    /// </summary>
    public const float CARPET_X = 36.4f;
    public const float CARPET_WIDTH = 3.2f;
    public const float CARPET_HEIGHT = 0.2f;
    public const float SCREEN_X = CARPET_X;
    public const float SCREEN_HEIGHT = 2.6f;
    public const float CONSOLE_X = CARPET_X + 2.6f;
    public const float BUTTON_HEIGHT = 1.15f;
    /// <summary>
    /// Measured from centre to centre: with faces of radius 0.3, neighbouring buttons are left 0.15
    /// apart.
    /// </summary>
    public const float BUTTON_GAP = 0.75f;
    public const float BUTTON_RADIUS = 0.3f;
    public const int TILES = 4;
    public const string CARPET_NAME = "Dance Carpet";
    public const string CARPET_GUID = "5b8e2c41-7d3f-4a96-b0e5-1c9f6a2d8e73";
    /// <summary>
    /// One GUID per button, in song order. The console loop runs to SongNames.Length and indexes
    /// this list and the button colours, so a shorter list would throw.
    /// </summary>
    public static readonly string[] ButtonGuids = ["6c9f3d52-8e4a-4ba7-81f6-2da07b3e9f84", "7da04e63-9f5b-4cb8-92a7-3eb18c4fa095", "8eb15f74-a06c-4dc9-a3b8-4fc29d50b1a6"];
    public static readonly string[] SongNames = ["Dance_Carpet_Song_1", "Dance_Carpet_Song_2", "Dance_Carpet_Song_3"];
    /// <summary>
    /// Given to the screen and to each button alike; the order must match the dancer pictures set
    /// in Screen.
    /// </summary>
    public static readonly string[] SkinNames = ["Dance_Bunny", "Dance_Cat", "Dance_Dog"];
    private static readonly Color[] s_buttonColors = [ContentArt.Berry, ContentArt.Lemon, ContentArt.Sky];
    /// <summary>
    /// Needs at least TILES entries, since both the dim tiles and the lights index it by tile
    /// number.
    /// </summary>
    private static readonly Color[] s_tileColors = [ContentArt.Coral, ContentArt.Lemon, ContentArt.Leaf, ContentArt.Sky];

    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        Carpet(groundTop);
        // The inner call runs first, so the finished screen is handed to the buttons.
        Console(groundTop, Screen(groundTop));
    }

    // A low carpet of four tiles; each tile has a lit picture over it that the carpet switches.
    private static void Carpet(float groundTop)
    {
        var pixels = (int)(CARPET_WIDTH * ContentArt.PIXELS_PER_UNIT);
        // Whole-number division: up to three pixels are left over at the right when the width
        // isn't a multiple of four.
        var tile = pixels / TILES;
        var mat = PlaceFurniture.Furniture(CARPET_NAME, new Vector2(CARPET_X, groundTop), PlaceFurniture.StandingSprite("arcade/dance-carpet", pixels, 30, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 12f), new Vector2(pixels, 24f), ContentArt.Ink.Lighten(0.15f), 6f), ContentArt.LARGE_OUTLINE),
            .. Enumerable.Range(0, TILES).Select(i => VectorShape.RoundedRectangle(new Vector2(c.X - pixels / 2f + tile * (i + 0.5f), bottom - 13f), new Vector2(tile - 12f, 14f), s_tileColors[i].Darken(0.35f), 3f) with { OutlineWidth = 0f }),
        ]));
        // The group must already be on the furniture, or this line throws. Of the three pieces the
        // carpet gets the highest order, -15, against -18 for the console and -40 for the screen,
        // which keeps the screen behind it.
        mat.GetComponent<TrovSortingGroup>()!.SortingOrder = -15;
        var area = PlaceFurniture.Area<LevelDropArea>(CARPET_NAME + " Top", mat, CARPET_GUID, new Vector2(0f, CARPET_HEIGHT - PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(CARPET_WIDTH, PlaceFurniture.AREA_THICKNESS));
        area.SetCanConsumeCharacters(true);
        var carpet = mat.AddComponent<LevelArcadeDanceCarpet>();
        // The carpet component gets the standing area's transform, so it knows the strip where
        // dancers stand.
        carpet._danceCarpetArea = area.Transform;
        for (var i = 0; i < TILES; i++)
        {
            var light = new SceneObject($"Dance Light {i + 1}", mat.Transform);
            // Places each light over its tile, measured from the carpet's centre: with tiles 0.8
            // wide the four land at -1.2, -0.4, 0.4 and 1.2.
            light.Transform.LocalPosition = new Vector3((-CARPET_WIDTH / 2f) + (CARPET_WIDTH / TILES * (i + 0.5f)), 0f, 0f);
            var view = light.AddComponent<SpriteView>();
            // Copied inside the loop because the drawing lambda captures it. The loop variable is
            // shared by all passes, so a lambda reading s_tileColors[i] after the loop would find
            // i equal to TILES.
            var color = s_tileColors[i];
            // The lit tile and a soft beam of its colour rising from it.
            view.Sprite = PlaceFurniture.StandingSprite("arcade/dance-light-" + i, tile, 120, (c, bottom) =>
            [
                VectorShape.Polygon([new Vector2(c.X - tile / 2f + 6f, bottom - 20f), new Vector2(c.X + tile / 2f - 6f, bottom - 20f), new Vector2(c.X + tile / 2f - 20f, bottom - 118f), new Vector2(c.X - tile / 2f + 20f, bottom - 118f)], color.Lighten(0.5f).WithAlpha(0.35f)) with { OutlineWidth = 0f },
                VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 13f), new Vector2(tile - 12f, 14f), color.Lighten(0.35f), 3f) with { OutlineWidth = 0f },
            ]);
            view.SortingOrder = 1;
            light.SetActive(false);
            // The component switches just the lights in this list; one left out would stay dark,
            // as it was made inactive above.
            carpet._randomLights.Add(light);
        }
    }

    // A big screen on a stand behind the carpet; the chosen dancer bobs on it.
    private static LevelArcadeDancingTelevision Screen(float groundTop)
    {
        // The post reaches 180 pixels up and the panel starts at 170, so they overlap by ten and
        // look joined.
        var stand = PlaceFurniture.Furniture("Dance Screen", new Vector2(SCREEN_X, groundTop), PlaceFurniture.StandingSprite("arcade/dance-screen", 300, 330, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 90f), new Vector2(24f, 180f), ContentArt.Slate, 6f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 250f), new Vector2(300f, 160f), ContentArt.Lilac.Darken(0.3f), 18f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 250f), new Vector2(264f, 128f), ContentArt.Ink.Lighten(0.1f), 10f) with { OutlineWidth = 0f },
        ]));
        stand.GetComponent<TrovSortingGroup>()!.SortingOrder = -40;
        var dancer = new SceneObject("Dancer", stand.Transform);
        dancer.Transform.LocalPosition = new Vector3(0f, SCREEN_HEIGHT - 0.15f, 0f);
        dancer.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        var view = dancer.AddComponent<SpriteView>();
        view.SortingOrder = 1;
        // The view has no sprite yet, so the dancer stays hidden until a picture is chosen.
        dancer.SetActive(false);
        var screen = stand.AddComponent<LevelArcadeDancingTelevision>();
        screen._dancerView = view;
        screen._skinNames = SkinNames;
        // Same order as SkinNames: bunny, cat, dog. A swap here would show the wrong animal for a
        // name.
        screen._skinSprites = [Dancer("bunny", ContentArt.Cream, DancerEars.Long), Dancer("cat", ContentArt.Coral.Lighten(0.2f), DancerEars.Pointed), Dancer("dog", ContentArt.Cocoa.Lighten(0.3f), DancerEars.Floppy)];
        return screen;
    }

    private enum DancerEars
    {
        Long,
        Pointed,
        Floppy,
    }

    // A dancer with its arms up: a round head with its kind of ears over a small body.
    private static Sprite? Dancer(string kind, Color fur, DancerEars ears) => ContentArt.Sprite("arcade/dancer-" + kind, 120, 110, c =>
    {
        // Y grows downwards in these pictures, so the head sits 10 pixels above the centre, and
        // negative offsets from it point up towards the ears.
        var head = c + new Vector2(0f, -10f);
        // Only the ears differ between the animals. The last arm serves Floppy and would also
        // catch any kind added to the enum without its own arm.
        IEnumerable<VectorShape> earShapes = ears switch
        {
            DancerEars.Long =>
            [
                ContentArt.Styled(VectorShape.Ellipse(head + new Vector2(-12f, -36f), new Vector2(12f, 34f), fur)),
                ContentArt.Styled(VectorShape.Ellipse(head + new Vector2(12f, -36f), new Vector2(12f, 34f), fur)),
            ],
            DancerEars.Pointed =>
            [
                ContentArt.Styled(VectorShape.Polygon([head + new Vector2(-22f, -10f), head + new Vector2(-16f, -32f), head + new Vector2(-4f, -18f)], fur)),
                ContentArt.Styled(VectorShape.Polygon([head + new Vector2(22f, -10f), head + new Vector2(16f, -32f), head + new Vector2(4f, -18f)], fur)),
            ],
            _ =>
            [
                ContentArt.Styled(VectorShape.Ellipse(head + new Vector2(-22f, 0f), new Vector2(12f, 26f), fur.Darken(0.25f))),
                ContentArt.Styled(VectorShape.Ellipse(head + new Vector2(22f, 0f), new Vector2(12f, 26f), fur.Darken(0.25f))),
            ],
        };
        // Painted in list order: the ears come before the head, which hides their roots, and the
        // face comes last. The arms run from y 26 at the body to y 0 at the hands, which is what
        // raises them.
        return
        [
            ContentArt.Styled(VectorShape.Capsule(c + new Vector2(-14f, 26f), c + new Vector2(-36f, 0f), 5f, fur)),
            ContentArt.Styled(VectorShape.Capsule(c + new Vector2(14f, 26f), c + new Vector2(36f, 0f), 5f, fur)),
            ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(0f, 34f), new Vector2(30f, 34f), fur)),
            .. earShapes,
            ContentArt.Styled(VectorShape.Circle(head, 22f, fur)),
            VectorShape.Circle(head + new Vector2(-8f, -3f), 3f, ContentArt.Ink) with { OutlineWidth = 0f },
            VectorShape.Circle(head + new Vector2(8f, -3f), 3f, ContentArt.Ink) with { OutlineWidth = 0f },
            VectorShape.Ellipse(head + new Vector2(0f, 7f), new Vector2(10f, 6f), ContentArt.Berry.Lighten(0.2f)) with { OutlineWidth = 0f },
        ];
    });

    // A console right of the carpet with the three song buttons one above another.
    private static void Console(float groundTop, LevelArcadeDancingTelevision screen)
    {
        var console = PlaceFurniture.Furniture("Dance Console", new Vector2(CONSOLE_X, groundTop), PlaceFurniture.StandingSprite("arcade/dance-console", 100, 280, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 140f), new Vector2(90f, 280f), ContentArt.Lilac, 16f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ]));
        console.GetComponent<TrovSortingGroup>()!.SortingOrder = -18;
        for (var i = 0; i < SongNames.Length; i++)
        {
            var button = new SceneObject($"Dance Song Button {i + 1}", console.Transform);
            // Counts down so that the first song is on top: the buttons sit at heights 2.65, 1.90
            // and 1.15.
            button.Transform.LocalPosition = new Vector3(0f, BUTTON_HEIGHT + (BUTTON_GAP * (SongNames.Length - 1 - i)), 0f);
            button.AddComponent<PDSceneObject>().SetSceneGuid(ButtonGuids[i]);
            var view = button.AddComponent<SpriteView>();
            view.SortingOrder = 2;
            // The touch circle may be larger than the drawn face: it never falls below the minimum
            // touch radius, even if BUTTON_RADIUS is made smaller.
            button.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = MathF.Max(BUTTON_RADIUS, PlaceKit.MIN_TOUCH_RADIUS) };
            var pixels = (int)(BUTTON_RADIUS * 2f * ContentArt.PIXELS_PER_UNIT);
            var song = button.AddComponent<LevelArcadeDancingButton>();
            song._buttonIndex = i;
            song._spriteRenderer = view;
            song._spriteOff = PlaceKit.RoundFace("arcade/dance-button-" + i, pixels, s_buttonColors[i], false);
            song._spriteOn = PlaceKit.RoundFace("arcade/dance-button-" + i, pixels, s_buttonColors[i], true);
            // The song is played as the button's own click sound, through the player added to the
            // same object on the next line.
            song._onClickSoundName = SongNames[i];
            song._soundPlayer = button.AddComponent<GameSoundPlayer>();
            // All the buttons share this one screen, so a press on any of them acts on the same
            // dancer.
            song._screen = screen;
            song._skinNames = SkinNames;
            // The view was added without a picture, so the unlit face is put on here for the
            // button to be visible before its first press.
            view.Sprite = song._spriteOff;
        }
    }
}
