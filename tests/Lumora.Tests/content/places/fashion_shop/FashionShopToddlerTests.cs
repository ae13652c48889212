/*
 * Checks the toddler who visits the dressing room: what it wears, how its sun hat goes on and off,
 * and what happens when it is let go on the door. The door tests build small trial scenes, while
 * the others load the real room without going through the start-up screens. Load prepares the
 * trial for a first engine and again for the relaunched one, so worn skins can be compared across
 * launches. Toddler and pieces are looked up by name or skin at each use, since dressing,
 * undressing and relaunching replace the objects.
 */
using System.Numerics;
using Engine;
using Lumora.Content;
using Lumora.Content.Places.FashionShop;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Tests.content.places.shared;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;

namespace Lumora.Tests.content.places.fashion_shop;

public sealed class FashionShopToddlerTests
{
    private const string TRIAL = "VisitingToddlerTrial";
    private const float GRAB_HEIGHT = 0.8f;

    [Fact]
    public void The_visiting_toddler_dressed_here_and_let_go_on_the_door_leaves_the_pieces_and_is_back_in_its_own_clothes_after_a_relaunch()
    {
        // Assigned again by the relaunch below, so the finally block disposes the engine that is
        // current then and a using declaration would not do.
        var t = Load(TestEngine.Create());
        try
        {
            var toddler = Visitor();
            Assert.Equal(ToddlerClothes.PREMADE_TODDLER_ID, toddler.ID);
            // The outfit before any change, compared after the relaunch to show that the dressing
            // here left no trace on the visitor.
            var premade = Worn(toddler);
            Assert.Contains(ToddlerClothes.SHIRT_SKIN, premade);

            DropOnToddler(t, Piece(ToddlerClothes.OTHER_SHIRT_SKIN)!, toddler);
            DropOnToddler(t, Piece(ToddlerClothes.SHORTS_SKIN)!, toddler);
            Assert.Contains(ToddlerClothes.OTHER_SHIRT_SKIN, Worn(toddler));
            Assert.Contains(ToddlerClothes.SHORTS_SKIN, Worn(toddler));
            Assert.Contains(ToddlerClothes.DIAPER_SKIN, Worn(toddler));
            // The premade's own shirt came off as a piece when the other went on.
            Assert.NotNull(Piece(ToddlerClothes.SHIRT_SKIN));

            var door = Objects.FindFirst<PlaceDoor>()!;
            CarryToDoor(t, toddler, door);

            // Leaving by the door must both destroy the toddler and take it off the avatar list,
            // which also holds inactive avatars.
            Assert.True(toddler.IsDestroyed);
            Assert.DoesNotContain(toddler, LevelAvatars.ListIncludeInactive);
            foreach (var skin in new[] { ToddlerClothes.OTHER_SHIRT_SKIN, ToddlerClothes.SHORTS_SKIN })
            {
                // The pieces must lie free, without a parent, less than 2 units from the door:
                // left behind where the toddler went and not destroyed with it.
                Assert.Contains(Pieces(skin), piece => piece.Transform.Parent is null && MathF.Abs(piece.Position2D.X - FashionShopScene.DOOR_X) < 2f);
            }

            // Compares the stored record with the shipped one by category and skin, so the clothes
            // put on here must be gone from the record before the save is written.
            Assert.True(AvatarSpineDataManager.TryLoadAvatarSpineData(ToddlerClothes.PREMADE_TODDLER_ID, out var record));
            Assert.True(AvatarSpineDataManager.TryLoadPremadeCharacterFromResources(ToddlerClothes.PREMADE_TODDLER_ID, out var shipped));
            Assert.Equal(Names(shipped!), Names(record!));
            PersistentDataManager.Instance!.SaveProgressInAllScenes();
            Assert.Empty(t.Errors);

            // Back in its own clothes; the pieces it left are still a toddler's, where they fell.
            t = Load(t.Relaunch());
            Assert.Equal(premade, Worn(Visitor()));
            foreach (var skin in new[] { ToddlerClothes.OTHER_SHIRT_SKIN, ToddlerClothes.SHORTS_SKIN })
            {
                Assert.Contains(Pieces(skin), piece => MathF.Abs(piece.Position2D.X - FashionShopScene.DOOR_X) < 2f);
            }

            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    [Fact]
    public void The_dressing_room_has_the_visiting_made_toddler_and_its_pieces()
    {
        // Loads the real room with the game's own scene list, to show that the visitor and pieces
        // used by the trial are there as well.
        using var t = TestEngine.Create();
        AvatarSpineDataManager.Init();
        GameScenes.RegisterAll(t.Engine.Scenes);
        t.Engine.Scenes.LoadImmediate(FashionShopScene.NAME);
        t.Frames(5);

        Assert.Equal(ToddlerClothes.PREMADE_TODDLER_ID, Visitor().ID);
        Assert.Contains(ToddlerClothes.SHIRT_SKIN, Worn(Visitor()));
        Assert.NotNull(Piece(ToddlerClothes.OTHER_SHIRT_SKIN));
        Assert.NotNull(Piece(ToddlerClothes.SHORTS_SKIN));
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// The sun hat from the floor, let go on the toddler's head, is worn; a drag that starts on the worn hat pulls it
    /// off and lays it where the finger lets go, the toddler staying put; bare, the head takes no press of its own.
    /// </summary>
    [Fact]
    public void The_sun_hat_worn_on_the_toddlers_head_is_pulled_off_by_a_drag_that_starts_on_it()
    {
        using var t = TestEngine.Create();
        AvatarSpineDataManager.Init();
        GameScenes.RegisterAll(t.Engine.Scenes);
        t.Engine.Scenes.LoadImmediate(FashionShopScene.NAME);
        t.Frames(5);
        var toddler = Visitor();
        var hat = SunHats().Single();
        // Brings the toddler into view first, as the presses below are made at screen points.
        Trov.GameCamera.Current!.FocusOnXPosition(toddler.Position2D.X);
        t.Frames(30);

        // Let go on the toddler's face, the hat is worn at once.
        t.Carry(hat, () => toddler.Position2D + new Vector2(0f, 0.9f));
        Assert.False(hat.IsAlive(), $"the hat lies at {hat.Position2D} under {hat.Transform.Parent?.SceneObject.Name}");
        Assert.Contains(FashionShopToddlerHat.SKIN, Worn(toddler));
        Assert.Empty(SunHats());

        var sitting = toddler.Position2D;
        // Worked out while the hat is worn and used again for the last press, so both presses land
        // on the same spot, once with the hat and once without.
        var onHat = HatOn(toddler);
        var letGo = new Vector2(sitting.X + 1.5f, ParkScene.GROUND_TOP - 0.5f);
        t.Backend.PointerDown(PointerGestures.ToScreen(onHat));
        t.Frames();
        TestKit.StepFinger(t, onHat, letGo);
        t.Frames(10);
        t.Backend.PointerUp();
        t.Frames(60);
        Assert.DoesNotContain(FashionShopToddlerHat.SKIN, Worn(toddler));
        var pulled = Assert.Single(SunHats());
        Assert.True(Vector2.Distance(pulled.Position2D, letGo) < 1f, $"the hat lies at {pulled.Position2D}, let go at {letGo}");
        // A press on the hat must not carry the toddler: it may shift by less than 0.05, while the
        // hat travels over a unit.
        Assert.True(Vector2.Distance(toddler.Position2D, sitting) < 0.05f, $"the toddler went from {sitting} to {toddler.Position2D}");

        t.Backend.PointerDown(PointerGestures.ToScreen(onHat));
        t.Frames();
        // Passes both when nothing takes the press and when something other than the hat's area
        // does, such as the toddler itself.
        Assert.NotEqual(FashionShopToddlerHat.AREA_NAME, PointerGestures.PressedReceiver(out _)?.Name);
        t.Backend.PointerUp();
        t.Frames(30);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_rooms_own_toddler_is_not_taken_by_the_door()
    {
        using var t = TestEngine.Create();
        // A scene with the toddler that Beings builds, in place of the visitor, and a door 3 units
        // to its left.
        t.Engine.Scenes.Register("DoorTrial", _ =>
        {
            PlaceFurnitureTests.BuildTrial(ModernHouseScene.FURNITURE_X);
            Beings.Build(ParkScene.GROUND_TOP);
            PlaceDoor.Create(Beings.TODDLER_X - 3f, FashionShopScene.NAME);
        });
        t.Engine.Scenes.LoadImmediate("DoorTrial");
        t.Frames(2);
        var toddler = Objects.Find("Toddler")!.GetComponent<LevelToddler>()!;
        var door = Objects.FindFirst<PlaceDoor>()!;

        CarryToDoor(t, toddler, door);
        t.Frames(60);

        Assert.False(toddler.IsDestroyed);
        // Still lying within 1 unit of the door, which shows that it really was let go there and
        // the door left it alone.
        Assert.InRange(MathF.Abs(toddler.Position2D.X - DoorMiddle(door).X), 0f, 1f);
        // Z is overwritten with the expected value before comparing, so only the X and Y scale are
        // tested.
        Assert.Equal(Vector3.One * Beings.SCALE, toddler.Transform.LocalScale with { Z = Beings.SCALE });
        Assert.Empty(t.Errors);
    }

    /// <summary>Takes the toddler by its belly and lets go with its middle over the door.</summary>
    private static void CarryToDoor(TestEngine t, LevelToddler toddler, PlaceDoor door)
    {
        // Aims half a unit below the door's middle, and the frames that follow give the door time
        // to take the toddler, or to leave it.
        DragAndRelease(t, toddler, () => DoorMiddle(door) - new Vector2(0f, 0.5f), GRAB_HEIGHT);
        t.Frames(60);
    }

    // Over the head bone, where a hat is drawn on a toddler of the places' size.
    private static Vector2 HatOn(LevelToddler toddler)
    {
        // Fails with a clear assert when the rig has no such bone, instead of pressing at a
        // default point.
        Assert.True(toddler.GetComponent<Engine.Skeletal.RigPlayer>()!.Rig!.TryGetBoneWorldPosition("Head", out var head));
        return head + new Vector2(0f, 0.65f);
    }

    private static Vector2 DoorMiddle(PlaceDoor door) => new(door.Transform.Position.X, door.Transform.Position.Y);

    private static LevelToddler Visitor() => Objects.Find(FashionShopToddler.NAME)!.GetComponent<LevelToddler>()!;

    /// <summary>
    /// Sorted, so two outfits compare equal whatever the order in which the pieces were put on.
    /// </summary>
    private static List<string> Worn(LevelToddler toddler) => toddler.ClothingHandler!.CurrentSkins.Values.Order().ToList();

    /// <summary>
    /// Joins category and skin into one text for each entry and sorts them, so two records are
    /// equal when they hold the same pairs in any order.
    /// </summary>
    private static List<string> Names(AvatarSpineData data) => data.SkinsData.Select(s => s.CategoryType + ":" + s.SkinName).Order().ToList();

    // Little ones' hats are the babies' clothes.
    private static IEnumerable<LevelClothingItem> SunHats() =>
        Objects.FindAll<LevelClothingItem>().Where(piece => !piece.IsDestroyed && piece.GetSpineType() == SpineType.Baby && piece.GetSkinName() == FashionShopToddlerHat.SKIN);

    /// <summary>
    /// Gives the first match, or null when no such piece lies in the room; several may, so it does
    /// not prove there is only one.
    /// </summary>
    private static LevelClothingItem? Piece(string skin) => Pieces(skin).FirstOrDefault();

    private static IEnumerable<LevelClothingItem> Pieces(string skin) =>
        Objects.FindAll<LevelClothingItem>().Where(piece => !piece.IsDestroyed && piece.GetSpineType() == SpineType.Toddler && piece.GetSkinName() == skin);

    /// <summary>Carries the piece over the toddler's belly and lets go.</summary>
    private static void DropOnToddler(TestEngine t, LevelItem piece, LevelToddler toddler)
    {
        DragAndRelease(t, piece, () => toddler.Position2D + new Vector2(0f, 0.45f));
        t.Frames(60);
    }

    // As the game's start-up does; a player who started the game before keeps the premades' records from launch to launch.
    private static TestEngine Load(TestEngine t)
    {
        // Set on every load before Init runs, so the first launch and the relaunch start under the
        // same setting.
        Engine.Storage.Preferences.SetInt(AvatarSpineDataManager.PREMADES_OVERRIDE_KEY, 1);
        AvatarSpineDataManager.Init();
        // Registered on the engine passed in, so the relaunched engine gets its own registration
        // of the same trial.
        t.Engine.Scenes.Register(TRIAL, _ =>
        {
            PlaceFurnitureTests.BuildTrial();
            PlaceDoor.Create(FashionShopScene.DOOR_X, ModernHouseScene.NAME);
            FashionShopToddler.Build(ParkScene.GROUND_TOP);
        });
        t.Engine.Scenes.LoadImmediate(TRIAL);
        t.Frames(5);
        return t;
    }
}
