/*
 * Opens gift boxes in the loaded mall and runs the packs' effects in a bare engine. Objects are
 * put together inside Objects.BeginBuild, so their fields can be filled before the components act
 * on them. A box is then told it was spawned with OnSpawnDuringGameplay, opened through TapBox,
 * and followed for a number of frames or until DidSpawnScatter is true. Faulty setups are built on
 * purpose, and their messages are looked for in the engine's error list.
 */
using System.Numerics;
using Engine;
using Engine.Skeletal;
using Game.Level;
using Game.Level.BarbershopMachine;
using Lumora.Content;
using Lumora.Content.Places;
using Lumora.Content.Places.Mall;
using Trov;
using Trov.LevelPhone;
using Trov.LevelPhone.VehicleApp;
using Trov.PersistentData;
using Trov.Shapes;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.locations.delivered_packs;

/// <summary>The gift boxes' opening sounds, their small boxes, their things placed around them, and the packs' opening effects.</summary>
public sealed class ShopPackTests
{
    /// <summary>
    /// Frames in one second, not a duration: 2 * SECONDS is a wait of 120 frames.
    /// </summary>
    private const int SECONDS = 60;

    /// <summary>The skeleton's "Baby_Box_Open" event, 0.4 s into the opening, is played as the big box's sound.</summary>
    [Theory]
    [InlineData(false, true, "Big_Box_Open", 0f)]
    [InlineData(false, false, "Big_Box_Open_Without_Confetti", 0f)]
    [InlineData(true, true, "Big_Box_Open_2", 1f)]
    public void The_opening_event_plays_the_sound_of_the_kind_of_box(bool itemsMenuBox, bool withConfetti, string sound, float later)
    {
        using var t = LoadPlace(MallScene.NAME, MallGiftBoxes.BOX_X + 4f);
        LevelShopPackWithMenuBase box;
        using (Objects.BeginBuild())
        {
            var root = new SceneObject("Gift Box");
            root.Transform.Position = new Vector3(MallGiftBoxes.BOX_X + 4f, MallScene.GROUND_TOP - 0.3f, 0f);
            box = itemsMenuBox ? PlaceGiftBoxes.Dress<LevelItemsMenuShopPack>(root, 1f, 0) : PlaceGiftBoxes.Dress<LevelPDBulkDataShopPack>(root, 1f, 0);
        }

        if (!withConfetti)
        {
            // With no particle timings the box takes its sound without confetti, so the list must
            // be emptied before the opening starts.
            box._particlesTimings = [];
        }

        box.OnSpawnDuringGameplay();
        TapBox(t, box);
        // Waits about 27 - 4 = 23 frames, one short of the event at frame 24. The check therefore
        // counts on the frames that the click in TapBox has already used.
        t.Frames((int)(0.45f * SECONDS) - 4);
        // A local function rather than a variable, because the clip has to be read afresh after
        // the extra wait.
        string? Playing() => box._soundPlayer!.GetAudioSource().Clip?.Name;
        if (later > 0f)
        {
            // The items menu box sounds a second after the others. Null here shows that the event
            // itself did not start it, and the further 60 frames reach it.
            Assert.Null(Playing());
            t.Frames((int)(later * SECONDS));
        }

        Assert.Equal(sound, Playing());
    }

    [Fact]
    public void An_opened_box_takes_no_second_tap_and_a_box_without_a_sorting_group_is_logged_and_still_brings_its_things()
    {
        // Beside the mall's own surprise box, which would take a tap in front of this one.
        using var t = LoadPlace(MallScene.NAME, MallGiftBoxes.BOX_X + 4f);
        LevelPDBulkDataShopPack box;
        using (Objects.BeginBuild())
        {
            var root = new SceneObject("Gift Box");
            root.Transform.Position = new Vector3(MallGiftBoxes.BOX_X + 4f, MallScene.GROUND_TOP, 0f);
            // The root is assembled by hand because the test needs it without a sorting group. The
            // shape gives the click something to hit, and its offset of half the height puts its
            // centre at the point BoxOnScreen aims for.
            var shape = root.AddComponent<CShape>();
            shape.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = PlaceGiftBoxes.BOX_SIZE, height = PlaceGiftBoxes.BOX_SIZE, offset = new Vector2(0f, PlaceGiftBoxes.BOX_SIZE / 2f) };
            box = root.AddComponent<LevelPDBulkDataShopPack>();
            box._scatterBulkData = PlaceGiftBoxes.Things("TestPack", [(MallArcadeClaw.Toys[0].Guid, new Vector2(MallGiftBoxes.BOX_X, MallScene.GROUND_TOP - 0.5f))]);
        }

        Assert.Contains(t.Errors, e => e.Message.EndsWith("No Sorting Group", StringComparison.Ordinal));
        box.OnSpawnDuringGameplay();
        TapBox(t, box);
        // Clicks directly, as TapBox would prove nothing here: IsClicked is already true from the
        // first tap.
        t.Click(BoxOnScreen(box));
        Assert.True(RunUntil(t, () => box.DidSpawnScatter, 2 * SECONDS));
        // Leaves another second for a wrongly accepted second tap to bring its things, which the
        // single match below would then reveal.
        t.Frames(SECONDS);
        Assert.Single(Objects.FindAll<PDPrefab>(), prefab => prefab.PrefabGuid == MallArcadeClaw.Toys[0].Guid);
    }

    [Fact]
    public void Things_dropped_around_a_box_at_the_edge_stay_inside_the_camera_bounds_and_fall_to_the_floor()
    {
        using var t = LoadPlace(MallScene.NAME, MallGiftBoxes.BOX_X);
        var bounds = GameCamera.Current!.ScrollBounds;
        var left = bounds.Center.X - bounds.Extents.X;
        LevelPDBulkDataShopPack box;
        using (Objects.BeginBuild())
        {
            var root = new SceneObject("Gift Box");
            // Just 0.2 units inside the left bound, so things spread around the box would cross it
            // unless they are held back.
            root.Transform.Position = new Vector3(left + 0.2f, MallScene.GROUND_TOP - 0.3f, 0f);
            box = PlaceGiftBoxes.Dress<LevelPDBulkDataShopPack>(root, 1f, 0);

            // Laid out 3 units apart, the last one higher: around a box this near the edge the first would stand off
            // the left of the place, the last in the air over the floor.
            box._scatterBulkData = PlaceGiftBoxes.Things("EdgePack", MallArcadeClaw.Toys.Select((toy, i) => (toy.Guid, new Vector2(i * 3f, i == 2 ? 5f : 4.4f))));
            // Makes the things land around the box instead of at the positions in their layout.
            box.ShouldDropRootItemsInSpawnPosition = true;
        }

        box.OnSpawnDuringGameplay();
        TapBox(t, box);
        Assert.True(RunUntil(t, () => box.DidSpawnScatter, 2 * SECONDS));
        t.Frames(3 * SECONDS);
        // Matched by prefab GUID, since the mall has level items of its own.
        var toys = Objects.FindAll<Trov.Level.LevelItem>().Where(item => MallArcadeClaw.Toys.Any(toy => toy.Guid == item.GetComponent<PDPrefab>()?.PrefabGuid)).ToList();
        Assert.Equal(3, toys.Count);
        var floor = MallScene.GROUND_TOP;
        Assert.All(toys, toy =>
        {
            Assert.InRange(toy.Transform.Position.X, left, bounds.Center.X + bounds.Extents.X);
            // A mat lying on the floor at the place's end counts as floor.
            Assert.InRange(toy.Transform.Position.Y, floor - PlaceFurniture.FLOOR_DEPTH, floor + 0.1f);
        });
    }

    [Fact]
    public void A_small_box_without_a_bone_follower_is_logged_and_stops_the_walk()
    {
        using var t = TestEngine.Create();
        LevelShopPack big;
        SceneObject loose, riding;
        using (Objects.BeginBuild())
        {
            var root = new SceneObject("Big Box");
            big = root.AddComponent<LevelShopPack>();
            // Its parent is the plain root, which has no BoneFollow; the other box hangs under an
            // object that has one.
            loose = new SceneObject("Loose Box", root.Transform);
            var follower = new SceneObject("Bone", root.Transform);
            follower.AddComponent<BoneFollow>();
            riding = new SceneObject("Riding Box", follower.Transform);
            // The order matters. With the faulty box first, the second one still being under its
            // bone proves that the walk stopped; the other way round it would have been moved out
            // before the error.
            big._boxes = [loose, riding];
        }

        big.MoveNewBoxesOut();
        Assert.Contains(t.Errors, e => e.Message.EndsWith("No bone follower for box: [Loose Box] parent!", StringComparison.Ordinal));
        Assert.Equal("Bone", riding.Transform.Parent?.SceneObject.Name);
    }

    [Fact]
    public void The_hair_effect_goes_once_started_even_without_tablets_and_the_vehicle_effect_without_its_vehicle_is_logged()
    {
        using var t = TestEngine.Create();
        LevelStorePackBarberHair hair;
        LevelStorePackSpawnVehicle vehicle;
        using (Objects.BeginBuild())
        {
            var pack = new SceneObject("Hair Pack");
            hair = pack.AddComponent<LevelStorePackBarberHair>();
            hair._skinName = "Hair_Test";
            vehicle = pack.AddComponent<LevelStorePackSpawnVehicle>();
            vehicle._generalVehicleData = new GeneralVehicleData();
            vehicle._vehicleType = (VehicleType)1;
        }

        t.Frames(2);
        Assert.True(hair.IsDestroyed);
        // Both effects share one object, so this shows that the hair effect removed its own
        // component and not the whole pack.
        Assert.False(vehicle.SceneObject.IsDestroyed);
        vehicle.SpawnVehicle();
        Assert.Contains(t.Errors, e => e.Message.EndsWith("Missing Vehicle Data!", StringComparison.Ordinal));
    }

    [Fact]
    public void The_tiles_effect_without_its_spawner_stays_and_with_it_focuses_the_element_and_goes()
    {
        using var t = TestEngine.Create();
        // Builds a pack of type 9 whose effect reads its type from the handler beside it. It is
        // used once before a spawner exists and once after.
        LevelStorePackTiles Effect()
        {
            using (Objects.BeginBuild())
            {
                var pack = new SceneObject("Tiles Pack");
                var tag = pack.AddComponent<LevelStorePackSpawnHandler>();
                tag._storePackType = (StorePackType)9;
                var effect = pack.AddComponent<LevelStorePackTiles>();
                effect._spawnHandler = tag;
                return effect;
            }
        }

        var alone = Effect();
        t.Frames(2);
        Assert.False(alone.IsDestroyed);
        Assert.Null(alone.ElementToFocus);

        Trov.LevelMaker.Customization.LevelMakerCustomizationStaticElementHandler element;
        // The spawner has to exist before the second effect is built, because the effect looks for
        // it in its first frames. The shared type 9 joins the two.
        using (Objects.BeginBuild())
        {
            var wall = new SceneObject("Wall");
            element = wall.AddComponent<Trov.LevelMaker.Customization.LevelMakerCustomizationStaticElementHandler>();
            var spawner = new SceneObject("Tiles Spot").AddComponent<LevelStorePackTilesSpawner>();
            spawner._storePackType = (StorePackType)9;
            spawner._staticElement = element;
        }

        Trov.LevelMaker.Customization.LevelMakerCustomizationObjectHandlerBase? clicked = null;
        // The event is static, so the handler is detached in the finally block; otherwise it would
        // go on receiving clicks from later tests.
        Trov.LevelMaker.Customization.LevelMakerCustomizationObjectHandlerBase.OnPointerClickAction += OnClick;
        try
        {
            var found = Effect();
            t.Frames(2);
            Assert.Same(element, found.ElementToFocus);
            Assert.Same(element, clicked);
            // Here the whole pack object goes, unlike the hair effect, which removes just its
            // component.
            Assert.True(found.SceneObject.IsDestroyed);
        }
        finally
        {
            Trov.LevelMaker.Customization.LevelMakerCustomizationObjectHandlerBase.OnPointerClickAction -= OnClick;
        }

        void OnClick(Trov.LevelMaker.Customization.LevelMakerCustomizationObjectHandlerBase handler) => clicked = handler;
    }

    /// <summary>The box's middle as drawn, where a child's finger lands.</summary>
    private static Vector2 BoxOnScreen(LevelShopPackBase box) =>
        Engine.Rendering.Camera.Main!.WorldToScreenPoint(box.Transform.Position + new Vector3(0f, PlaceGiftBoxes.BOX_SIZE / 2f * box.Transform.LossyScale.Y, 0f));

    /// <summary>
    /// The box must be in the camera's view with nothing tappable in front of it. The assert stops
    /// a missed tap here, with position and name, before it can turn into an unexplained timeout
    /// later.
    /// </summary>
    private static void TapBox(TestEngine t, LevelShopPackBase box)
    {
        t.Click(BoxOnScreen(box));
        Assert.True(box.IsClicked, $"a tap at {BoxOnScreen(box)} did not open [{box.SceneObject.Name}]");
    }
}
