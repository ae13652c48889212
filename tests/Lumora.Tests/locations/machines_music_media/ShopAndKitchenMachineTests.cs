/*
 * Drives the shop and kitchen machines: order counter with till and card reader, one-time event
 * reader, waffle iron, yogurt machine, shower and blenders. Tests that need a room call a builder
 * such as Counter or Shower, which places the shapes and wires the components to each other; the
 * simpler ones create bare components in an empty engine. Machines that spawn things go from a
 * prefab guid to a path to a template, so Templates has to run before they are asked for anything.
 * Waits are counted in frames, 60 to the second, and are chosen to fall just before or after a
 * machine's own delay.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Text;
using Game.Level;
using Game.PersistentData;
using Lumora.Content;
using Lumora.Tests.game_framework.level;
using Lumora.Tests.game_framework.scene_objects;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using EngineResources = Engine.Resources.Resources;

namespace Lumora.Tests.locations.machines_music_media;

public sealed class ShopAndKitchenMachineTests
{
    /// <summary>
    /// Each guid is paired with the path below it; Templates registers both, and a prefab reference
    /// carries only the guid.
    /// </summary>
    private const string ORDER_GUID = "0d0e0000-0000-4000-8000-000000000001";
    private const string ORDER_PATH = "Tests/Orders/Burger";
    private const string SCOOP_GUID = "5c00a000-0000-4000-8000-000000000002";
    private const string SCOOP_PATH = "Tests/Orders/Scoop";
    private const string PUDDLE_GUID = "b0dd1e00-0000-4000-8000-000000000003";
    private const string PUDDLE_PATH = "Tests/Orders/Puddle";
    private const float TRAY_X = -5f;
    private const float READER_X = 4f;

    [Fact]
    public void Each_order_adds_three_to_the_till_one_at_a_time_a_card_clears_it_and_a_tall_stack_refuses_orders()
    {
        using var scene = FixtureRoom.Create(() =>
        {
            Counter();
            Card();
        });
        var manager = Objects.FindFirst<LevelScreenManuManager>()!;
        var table = Objects.FindFirst<LevelOrderTable>()!;
        var till = Objects.FindFirst<LevelBurgerMachineCashRegister>()!;
        var order = new PDPrefabReference { prefabGuid = ORDER_GUID };

        // The second call comes while the first order is still being made and is refused, so the
        // till shows 3 and not 6.
        manager.CreateItem(order);
        manager.CreateItem(order);
        Assert.Equal(3, till.CurrentAmount);
        Assert.Equal("3", till._textMesh!.Text);
        // Two seconds let the first order finish and settle on the tray before the next is asked
        // for.
        scene.Test.Frames(120);
        manager.CreateItem(order);
        scene.Test.Frames(120);
        Assert.Equal(6, till.CurrentAmount);

        // Two orders stacked reach the limit: the flag is up and the tray takes no more.
        Assert.True(table.IsFull);
        // Index 1 is the second sprite given to the flag in Counter, the raised one.
        Assert.Equal(1, table._flag!.CurrentIndex);
        // A refused order must not be charged, so the sum stays at 6.
        manager.CreateItem(order);
        Assert.Equal(6, till.CurrentAmount);

        // The card read on the till's reader pays: the till shows nothing until the next order.
        var card = scene.Item("Card").GetComponent<LevelDragActionByTagItemHandler>()!;
        // The card is handed straight to the reader, without a drag, so only the link from reader
        // to till is under test.
        Objects.FindFirst<LevelBleepOnEnterElement>()!.OnEnter(card);
        Assert.Equal(0, till.CurrentAmount);
        // A sum of zero is shown as empty text, not as "0".
        Assert.Equal(string.Empty, till._textMesh.Text);
    }

    [Fact]
    public void The_till_stops_at_9999_and_never_goes_below_nothing()
    {
        using var t = TestEngine.Create();
        var till = new SceneObject("Till").AddComponent<LevelBurgerMachineCashRegister>()!;
        till._textMesh = till.SceneObject.AddComponent<TextView>();
        // 9998 plus 3 would be 10001 and is held at 9999. Taking 20000 from that would give -10001
        // and is held at 0.
        till.AddToSum(9998);
        till.AddToSum(3);
        Assert.Equal("9999", till._textMesh!.Text);
        till.AddToSum(-20000);
        Assert.Equal(0, till.CurrentAmount);
    }

    [Fact]
    public void A_failed_order_lets_the_next_one_through()
    {
        using var scene = FixtureRoom.Create(Counter);
        var manager = Objects.FindFirst<LevelScreenManuManager>()!;
        var till = Objects.FindFirst<LevelBurgerMachineCashRegister>()!;

        // No template answers to this guid, so the order fails. The table has to be free again as
        // soon as the call returns, with no frame stepped, or one bad menu entry would block the
        // counter.
        manager.CreateItem(new PDPrefabReference { prefabGuid = "no-such-template" });
        Assert.True(Objects.FindFirst<LevelOrderTable>()!.CanCreateItem);
        manager.CreateItem(new PDPrefabReference { prefabGuid = ORDER_GUID });
        // Three and not six: the failed order was not charged.
        Assert.Equal(3, till.CurrentAmount);
    }

    [Fact]
    public void The_event_card_reader_fires_once_across_a_reload_and_reads_the_older_key()
    {
        using var t = TestEngine.Create();
        var reader = new SceneObject("Reader").AddComponent<LevelEventCashRegisterCardMachine>()!;
        reader._label = "Gold";
        reader._oneTimeEvent = true;
        var fired = 0;
        // This counter is shared with the copy made further down, so a single total covers both
        // readers.
        reader.OnScannedAction.AddListener(() => fired++);
        var card = new SceneObject("Card");
        // The card's label has to equal the reader's for the scan to count.
        card.AddComponent<LevelLabelHandler>()!.Label = "Gold";
        var handler = card.AddComponent<LevelDragActionByTagItemHandler>()!;

        reader.OnEnter(handler);
        reader.OnEnter(handler);
        Assert.Equal(1, fired);

        var copy = new SceneObject("Reader Copy").AddComponent<LevelEventCashRegisterCardMachine>()!;
        copy._oneTimeEvent = true;
        copy._label = "Gold";
        copy.OnScannedAction.AddListener(() => fired++);
        // The copy takes the first reader's saved record in place of a real reload. It must know
        // that the event has happened and leave the counter at 1.
        copy.SetPersistentData(reader.GetPersistentData(), null);
        copy.OnEnter(handler);
        Assert.Equal(1, fired);

        // Older records hold a plain boolean under another key; reading one must also mark the
        // event as done.
        var old = new Dictionary<string, string>();
        PDUtils.AddData(old, new BoolPD { value = true }, LevelEventCashRegisterCardMachine.OLD_KEY);
        var older = new SceneObject("Old Reader").AddComponent<LevelEventCashRegisterCardMachine>()!;
        older.SetPersistentData(old, null);
        Assert.True(older.EventHappened);
    }

    [Fact]
    public void A_waffle_that_cannot_be_made_still_opens_the_lid_and_frees_the_machine()
    {
        // With no waffle prefabs, whatever index is asked for has nothing to make.
        using var scene = FixtureRoom.Create(() => WaffleIron(hasTemplate: false));
        var iron = Objects.FindFirst<LevelWaffleMachine>()!;

        iron.CreateWaffle(0);
        Assert.True(iron.IsWorking);
        Assert.False(iron._door!.IsOpen);
        scene.Test.Frames(60);
        Assert.False(iron._door.IsOpen);
        // Asked for while the iron is still working, one second in. At the end of the next second
        // the lid is open, though 60 frames after the first request it was still shut, so this
        // call did not start the wait again.
        iron.CreateWaffle(1);
        scene.Test.Frames(60);
        Assert.True(iron._door.IsOpen);
        Assert.False(iron.IsWorking);
    }

    [Fact]
    public void Yogurt_pressed_over_a_scoop_replaces_it_with_a_swirl_of_the_new_flavour_and_the_old()
    {
        using var scene = FixtureRoom.Create(YogurtMachine);
        var machine = Objects.FindFirst<LevelYogurtMachine>()!;

        // The argument is an index into the machine's colours, and the first scoop is plain: it
        // carries colour 0 alone.
        machine.SpawnYogurt(0);
        scene.Test.Frames(60);
        var first = Assert.Single(Objects.FindAll<LevelIceCreamItemHandler>());
        Assert.Equal(machine._iceCreamColors[0], first.GetSpriteColor());

        machine.SpawnYogurt(1);
        scene.Test.Frames(60);
        // The old scoop may not be counted once it is destroyed, hence the filter; exactly one
        // live scoop must remain.
        var swirl = Assert.Single(Objects.FindAll<LevelIceCreamItemHandler>(), s => !TrovUtils.IsDestroyed(s.SceneObject));
        Assert.NotSame(first, swirl);
        // The new flavour becomes the main colour and the one already there moves to the second,
        // so pressing 0 and then 1 gives colour 1 with a swirl of colour 0.
        Assert.Equal(machine._iceCreamColors[1], swirl.GetSpriteColor());
        Assert.Equal(machine._iceCreamColors[0], swirl.GetSpriteMultiColor());
        Assert.Same(machine._dropArea!.Transform, swirl.Transform.Parent);
    }

    [Fact]
    public void A_yogurt_button_past_the_flavours_gives_nothing_and_says_so()
    {
        using var scene = FixtureRoom.Create(YogurtMachine);
        // YogurtMachine sets up two flavours, so the valid indexes are 0 and 1. Index 7 must end
        // in a logged error and no scoop, not in an exception.
        Objects.FindFirst<LevelYogurtMachine>()!.SpawnYogurt(7);
        scene.Test.Frames(30);
        Assert.Empty(Objects.FindAll<LevelIceCreamItemHandler>());
        Assert.Contains(scene.Test.Errors, e => e.Message.Contains("no flavour", StringComparison.Ordinal));
    }

    [Fact]
    public void The_shower_spills_after_half_a_second_then_every_three_and_never_more_than_three_puddles()
    {
        using var scene = FixtureRoom.Create(Shower);
        var shower = Objects.FindFirst<LevelShower>()!;
        // Counts what the spawner holds at the moment of the call, so it can be asked again after
        // each wait.
        int Puddles() => shower._spawner!.GetInstancesCount();

        scene.Tap(new Vector2(-2f, 1f));
        Assert.True(shower.IsOpen);
        // The first puddle is due at frame 30. After 27 frames there is none, and after 33 there
        // is one.
        scene.Test.Frames(27);
        Assert.Equal(0, Puddles());
        scene.Test.Frames(6);
        Assert.Equal(1, Puddles());
        // The second is due three seconds after the first, at frame 210. This wait reaches 208,
        // and the ten frames after it reach 218.
        scene.Test.Frames(175);
        Assert.Equal(1, Puddles());
        scene.Test.Frames(10);
        Assert.Equal(2, Puddles());
        // Nine more seconds take in the times 390, 570 and 750, which without the limit would make
        // five puddles.
        scene.Test.Frames(60 * 9);
        Assert.Equal(LevelShower.MAX_PUDDLES, Puddles());

        scene.Tap(new Vector2(-2f, 1f));
        Assert.False(shower.IsOpen);
        Assert.Empty(scene.Test.Errors);
    }

    /// <summary>
    /// The first value is the saved state, the second whether the sound must play once it is
    /// restored.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_blender_saved_humming_hums_again_and_saves_as_humming(bool savedOn, bool humming)
    {
        using var scene = FixtureRoom.Create(() =>
        {
            var blender = LevelTestScene.CreateItem<LevelBlender>("Blender", new Vector2(-2f, LevelTestScene.FLOOR_TOP + 0.3f), LevelTestScene.GuidOf(81));
            blender._soundPlayer = blender.SceneObject.AddComponent<GameSoundPlayer>();
        });
        var blender = Objects.FindFirst<LevelBlender>()!;
        var record = new Dictionary<string, string>();
        PDUtils.AddData(record, new LevelBlenderPD { isOn = savedOn });

        blender.SetPersistentData(record, null);
        Assert.Equal(humming, blender._soundPlayer!.IsPlaying());
        // Saving straight after restoring must give the same state back, or it would be lost on
        // the next reload.
        Assert.True(PDUtils.TryGetData<LevelBlenderPD>(blender.GetPersistentData(), out var again) && again!.isOn == savedOn);

        // A tap turns the restored state round, which shows that the switch itself was restored
        // and not only the sound.
        scene.Tap(blender.Position2D);
        Assert.Equal(!humming, blender._soundPlayer.IsPlaying());
    }

    [Fact]
    public void Blended_fruit_takes_the_mean_of_their_colours_and_colourless_food_a_fixed_one()
    {
        using var t = TestEngine.Create();
        // A null colour leaves out the colour component altogether, which is how colourless food
        // is told apart from coloured.
        LevelItem Fruit(string name, Color? color)
        {
            var item = new SceneObject(name).AddComponent<LevelItem>()!;
            if (color is { } c)
            {
                item.SceneObject.AddComponent<LevelEffectColorHandler>()!.SetColor(c);
            }

            return item;
        }

        // Red (1, 0, 0) and yellow (1, 1, 0) average to (1, 0.5, 0). The bread is left out of the
        // count as well as the sum; divided by three, the red would fall to about 0.67.
        var mean = LevelSpineBlender.GetLiquidColor([Fruit("Strawberry", new Color(1f, 0f, 0f, 1f)), Fruit("Banana", new Color(1f, 1f, 0f, 1f)), Fruit("Bread", null)]);
        Assert.Equal(new Color(1f, 0.5f, 0f, 1f), mean);
        Assert.Equal(LevelSpineBlender.COLORLESS_DRINK, LevelSpineBlender.GetLiquidColor([Fruit("Bread", null)]));
    }

    private static void Templates()
    {
        // This table leads from guid to path, and the registrations below lead from path to
        // builder. A prefab missing from either half cannot be spawned.
        EngineResources.Register(PrefabGuidPaths.PREFAB_GUIDS_PATH, new PrefabGuidPaths
        {
            paths =
            [
                new() { guid = ORDER_GUID, path = ORDER_PATH, flags = LevelPDPrefabFlags.LevelItem },
                new() { guid = SCOOP_GUID, path = SCOOP_PATH, flags = LevelPDPrefabFlags.LevelItem },
                new() { guid = PUDDLE_GUID, path = PUDDLE_PATH, flags = LevelPDPrefabFlags.LevelItem },
            ],
        });
        TemplateRegistry.Register(ORDER_PATH, root =>
        {
            LevelTestScene.BuildSavedItem(root, ORDER_GUID);
            root.AddComponent<LevelSpawn>();
            // The order carries a drop area on its own top, so the next order can be stacked on
            // it.
            FixtureRoom.Shaped("Bun Top", new Vector2(0f, 0.3f), new Vector2(0.6f, 0.1f), root).AddComponent<LevelDropArea>();
        });
        TemplateRegistry.Register(SCOOP_PATH, root =>
        {
            LevelTestScene.BuildSavedItem(root, SCOOP_GUID);
            root.AddComponent<LevelSpawn>();
            // A scoop has two tints, each with a sprite of its own: the root's for the main
            // flavour and the Swirl child's for the second. Sharing one sprite would let one
            // colour overwrite the other.
            var tint = root.AddComponent<LevelRuntimeColoredSpriteHandler>();
            tint._spriteRenderer = root.GetComponent<SpriteView>();
            var swirl = new SceneObject("Swirl", root.Transform);
            var swirlTint = swirl.AddComponent<LevelRuntimeColoredSpriteHandler>();
            swirlTint._spriteRenderer = swirl.AddComponent<SpriteView>();
            var scoop = root.AddComponent<LevelIceCreamItemHandler>();
            scoop._runtimeColoredSpriteHandler = tint;
            scoop._runtimeMultiColoredSpriteHandler = swirlTint;
            root.AddComponent<LevelEatableItemHandler>();
        });
        TemplateRegistry.Register(PUDDLE_PATH, root =>
        {
            LevelTestScene.BuildSavedItem(root, PUDDLE_GUID);
            root.AddComponent<LevelSpawn>();
        });
    }

    // A menu board's manager, a tray with a flag, a till and its card reader; the card lies on the floor.
    private static void Counter()
    {
        Templates();
        var counter = new SceneObject("Counter");
        var tray = FixtureRoom.Shaped("Tray", new Vector2(TRAY_X, LevelTestScene.FLOOR_TOP + 0.05f), new Vector2(1.5f, 0.1f), counter);
        var spawnerObject = new SceneObject("Order Spawner");
        // The spawner stands directly over the tray, at the same x and two units above the floor.
        spawnerObject.Transform.Position = new Vector3(TRAY_X, LevelTestScene.FLOOR_TOP + 2f, 0f);
        var flag = FixtureRoom.Shaped("Flag", new Vector2(TRAY_X, 2f), new Vector2(0.4f, 0.4f));
        var reader = FixtureRoom.Shaped("Reader", new Vector2(READER_X, LevelTestScene.FLOOR_TOP + 0.3f), new Vector2(0.8f, 0.8f));
        using (Objects.BeginBuild())
        {
            counter.AddComponent<LevelEntity>();
            var trayArea = tray.AddComponent<LevelDropArea>();
            var flagSprite = flag.AddComponent<SpriteView>();
            var toggle = flag.AddComponent<LevelToggleableSprite>();
            toggle.SetUp(flagSprite, null, isRandom: false, isLoop: true);
            // The order of the sprites matters: index 0 is the flag at rest, index 1 the flag that
            // shows a full tray.
            toggle.Sprites.AddRange([LevelTestScene.ItemSprite()!, LevelTestScene.ItemSprite("tests/flag-up", ContentArt.Leaf)!]);
            var table = new SceneObject("Order Table").AddComponent<LevelOrderTable>();
            table._dropArea = trayArea;
            table._spawner = spawnerObject.AddComponent<LevelSpawner>();
            table._flag = toggle;
            // Chosen to lie between one order and two: a single order leaves the tray open, and
            // the second brings the stack to the limit.
            table._hightLimit = 0.44f;
            // The reader and the card built in Card must carry the same tag, or the reader will
            // not take the card.
            reader.AddComponent<LevelTagHandler>().Tags = [Trov.Game.Level.LevelTagType.Knife];
            var cardReader = reader.AddComponent<LevelBleepOnEnterElement>();
            var till = new SceneObject("Till").AddComponent<LevelBurgerMachineCashRegister>();
            till._textMesh = till.SceneObject.AddComponent<TextView>();
            // Through this reference a card read on the reader clears the till's sum.
            till._cardReader = cardReader;
            var manager = new SceneObject("Menu Board").AddComponent<LevelScreenManuManager>();
            manager._orderTable = table;
            manager._cashRegister = till;
        }
    }

    // A bank card: while carried it offers itself to readers of its tag.
    private static void Card()
    {
        var card = LevelTestScene.CreateItem("Card", new Vector2(1f, LevelTestScene.FLOOR_TOP + 0.3f), LevelTestScene.GuidOf(83));
        using (Objects.BeginBuild())
        {
            card.SceneObject.AddComponent<LevelDragActionHandler>();
            var tags = card.SceneObject.AddComponent<LevelDragActionByTagItemHandler>();
            tags.Tags = [Trov.Game.Level.LevelTagType.Knife];
            tags.TagTestType = LevelTagTestType.Contain;
        }
    }

    private static void WaffleIron(bool hasTemplate)
    {
        var lid = FixtureRoom.Shaped("Waffle Lid", new Vector2(-3f, LevelTestScene.FLOOR_TOP + 1f), new Vector2(1f, 0.4f));
        var plate = FixtureRoom.Shaped("Waffle Plate", new Vector2(-1f, LevelTestScene.FLOOR_TOP + 0.05f), new Vector2(1f, 0.1f));
        using (Objects.BeginBuild())
        {
            var door = lid.AddComponent<LevelDoor>();
            // The lid starts open, so that the test can see it close when a waffle is begun and
            // open again at the end.
            door.ForceOpen();
            var iron = new SceneObject("Waffle Iron").AddComponent<LevelWaffleMachine>();
            iron._door = door;
            iron._dropArea = plate.AddComponent<LevelDropArea>();
            iron._spawner = iron.SceneObject.AddComponent<LevelSpawner>();
            iron._waffles = hasTemplate ? [new PDPrefabReference { prefabGuid = ORDER_GUID }] : [];
        }
    }

    private static void YogurtMachine()
    {
        Templates();
        var place = FixtureRoom.Shaped("Yogurt Place", new Vector2(-3f, LevelTestScene.FLOOR_TOP + 0.05f), new Vector2(1f, 0.1f));
        var stand = new SceneObject("Yogurt Stand");
        // The place is already at its world position, so that is kept when it moves under the
        // stand.
        place.Transform.SetParent(stand.Transform, keepWorldPose: true);
        using (Objects.BeginBuild())
        {
            stand.AddComponent<LevelEntity>();
            var area = place.AddComponent<LevelSingleItemDropArea>();
            var machine = new SceneObject("Yogurt Machine").AddComponent<LevelYogurtMachine>();
            machine._dropArea = area;
            // The position in this array is the flavour number a button passes to SpawnYogurt.
            machine._iceCreamColors = [new Color(1f, 0.4f, 0.6f, 1f), new Color(0.5f, 0.9f, 0.4f, 1f)];
            // Plain scoops and swirls come from separate spawners, though both make the same scoop
            // template.
            machine._spawner = Spawner("Single Spawner");
            machine._multiColorSpawner = Spawner("Swirl Spawner");
        }

        LevelIceCreamSpawner Spawner(string name)
        {
            var obj = new SceneObject(name);
            obj.Transform.Position = new Vector3(-3f, LevelTestScene.FLOOR_TOP + 1.5f, 0f);
            obj.AddComponent<LevelSpawner>();
            var spawner = obj.AddComponent<LevelIceCreamSpawner>();
            spawner.SetPDRefrence(new PDPrefabReference { prefabGuid = SCOOP_GUID });
            // Ten is far more than the two scoops a test makes, so the limit plays no part in
            // which scoop remains.
            spawner._maxInstances = 10;
            spawner._useFifo = true;
            return spawner;
        }
    }

    private static void Shower()
    {
        Templates();
        var tap = FixtureRoom.Shaped("Shower Head", new Vector2(-2f, 1f), new Vector2(0.8f, 0.8f));
        var region = new SceneObject("Shower Floor");
        region.Transform.Position = new Vector3(-2f, LevelTestScene.FLOOR_TOP + 0.3f, 0f);
        using (Objects.BeginBuild())
        {
            tap.AddComponent<PDSceneObject>().SetSceneGuid(LevelTestScene.GuidOf(82));
            var shower = tap.AddComponent<LevelShower>();
            shower._spawner = tap.AddComponent<LevelSpawner>();
            // Puddles are spread over an area around this separate object near the floor, not
            // around the shower head that is tapped.
            shower._puddlesArea = region;
            shower._puddlesAreaSize = new Vector2(1.5f, 0.2f);
            shower._puddlePrefab = new PDPrefabReference { prefabGuid = PUDDLE_GUID };
        }
    }
}
