/*
 * Exercises parts that watch or act on drop areas: an item that reports landing on an area with
 * its own label, a counter of dishes across plates, a processor that destroys what lies on a
 * table, and a stash whose cover shrinks and grows its contents. The tests build a small room or a
 * bare engine, move items with Carry or place them as children, then compare what listeners heard
 * or what state the items are in. Stash makes one stash with one toy, and RestoreRecordingItem
 * notes the restore call on the way to destruction.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Tests.game_framework.level;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Tests.locations.areas;

public sealed class DropAreaWatchersTests
{
    private const string DISH = "d15h0000-0000-4000-8000-000000000001";
    private const string OTHER_DISH = "d15h0000-0000-4000-8000-000000000002";

    [Theory]
    // Where the item is let go: on the table top, labelled as given, or on the floor.
    [InlineData("Cake", "Cake", true)]
    [InlineData("Cake", "Soup", false)]
    [InlineData("Cake", null, false)]
    [InlineData("Cake", "floor", false)]
    public void A_label_watcher_fires_only_when_its_item_lands_on_an_area_of_its_label_and_once_more_when_dragged_off(string itemLabel, string? areaLabel, bool fires)
    {
        var heard = new List<string>();
        using var scene = new LevelTestScene([("Plate", new Vector2(-3f, LevelTestScene.FLOOR_TOP))], () =>
        {
            // Null and "floor" both leave the table unlabelled. They differ in the target: null
            // still puts the plate on the table, while "floor" never takes it there.
            if (areaLabel is not null and not "floor")
            {
                Objects.Find("Table Top")!.AddComponent<LevelLabelHandler>().Label = areaLabel;
            }

            var plate = Objects.Find("Plate")!;
            using (Objects.BeginBuild())
            {
                var label = plate.AddComponent<LevelLabelHandler>();
                label.Label = itemLabel;
                var watcher = plate.AddComponent<LevelEventOnLabelDropAreaItemHandler>();
                watcher._labelHandler = label;
                watcher.onDropAction.AddListener(() => heard.Add("drop"));
                watcher.onPickUp.AddListener(() => heard.Add("pick"));
            }
        });
        var plate = scene.Item("Plate");
        var target = areaLabel == "floor" ? new Vector2(0f, LevelTestScene.FLOOR_TOP) : new Vector2(LevelTestScene.TABLE_X, LevelTestScene.TABLE_TOP_Y);

        scene.Test.Carry(plate, () => target);
        Assert.Equal(fires ? ["drop"] : [], heard);
        scene.Test.Carry(plate, () => new Vector2(-2f, LevelTestScene.FLOOR_TOP));
        // The second move goes from floor to floor and must add nothing, so "pick" is reported for
        // leaving the matching area and not for each later pick-up.
        scene.Test.Carry(plate, () => new Vector2(-4f, LevelTestScene.FLOOR_TOP));
        Assert.Equal(fires ? ["drop", "pick"] : [], heard);
        Assert.Empty(scene.Test.Errors);
    }

    /// <summary>
    /// Three d plates meet 3, while "do-" has one and misses 2. With the number 0, "-od" fires on
    /// its single match but "---" stays silent, so zero still needs at least one wanted dish.
    /// </summary>
    [Theory]
    // Plates hold: d the wanted dish, o another one, - nothing.
    [InlineData("dd-d", 3, true)]
    [InlineData("d-od", 2, true)]
    [InlineData("do-", 2, false)]
    [InlineData("-od", 0, true)]
    [InlineData("---", 0, false)]
    public void The_dish_counter_fires_once_the_plates_with_the_wanted_dish_reach_its_number(string plates, int number, bool fires)
    {
        using var t = TestEngine.Create();
        var counters = new List<LevelCountItemsInDropAreaInMakerItemsByGUID>();
        for (var i = 0; i < plates.Length; i++)
        {
            var plate = new SceneObject("Plate " + i);
            plate.Transform.Position = new Vector3(i * 2f, 0f, 0f);
            LevelSingleItemDropArea area;
            using (Objects.BeginBuild())
            {
                plate.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1f, height = 0.2f };
                area = plate.AddComponent<LevelSingleItemDropArea>();
            }

            if (plates[i] != '-')
            {
                var dish = LevelTestScene.CreateItem("Dish " + i, new Vector2(i * 2f, 0f), null);
                dish.SceneObject.AddComponent<PDPrefab>().PrefabGuid = plates[i] == 'd' ? DISH : OTHER_DISH;
                dish.Transform.SetParent(plate.Transform, true);
            }

            var counter = plate.AddComponent<LevelCountItemsInDropAreaInMakerItemsByGUID>();
            counter._singleItemDropArea = area;
            counter._numberOfItemsToCount = number;
            counter._pDPrefabReferences = [new PDPrefabReference { prefabGuid = DISH }];
            // Called by hand on each counter after its fields are filled. All plates go through it
            // before the count below, because the first plate's counter must see dishes lying on
            // the others: in "-od" its own plate is empty.
            counter.OnSpawnDuringGameplay();
            counters.Add(counter);
        }

        var fired = 0;
        counters[0]._onCoundReached.AddListener(() => fired++);
        counters[0].CountItemsInDropAreas();
        // One count on the first counter must raise its event once, however many plates match.
        Assert.Equal(fires ? 1 : 0, fired);
        Assert.Empty(t.Errors);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Destroyed_items_keep_their_way_back_for_a_level_reset_only_when_not_destroyed_for_ever(bool forEver, bool keepsRestore)
    {
        using var scene = new LevelTestScene(null, () =>
        {
            var processor = new SceneObject("Processor").AddComponent<LevelProcessorDropAreaHandler>();
            processor._dropArea = Objects.Find("Table Top")!.GetComponent<LevelDropArea>();
        });
        var cake = LevelTestScene.CreateItem<RestoreRecordingItem>("Cake", new Vector2(-2f, LevelTestScene.FLOOR_TOP), LevelTestScene.GuidOf(7));
        scene.Test.Frames();
        scene.Test.Carry(cake, () => new Vector2(LevelTestScene.TABLE_X, LevelTestScene.TABLE_TOP_Y));
        // Confirms that the cake became a child of the processor's area; without that, the destroy
        // calls below would not be tried on an item lying there.
        Assert.Same(scene.TableTop.Transform, cake.Transform.Parent);

        var processor = Objects.FindFirst<LevelProcessorDropAreaHandler>()!;
        if (forEver)
        {
            processor.DestroyItemsForEver();
        }
        else
        {
            processor.DestroyItems();
        }

        scene.Test.Frames(2);
        Assert.False(cake.IsAlive());
        // Read after destruction, which works because the flag is an ordinary C# property on an
        // object the test still holds.
        Assert.Equal(keepsRestore, cake.RestoreRecorded);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_stash_cover_turned_back_midway_restarts_from_the_full_range_and_a_shut_stash_hides_its_things_after_a_reload()
    {
        using var scene = new LevelTestScene(null, () =>
        {
            Stash("Stash", "5ba5b000-0000-4000-8000-000000000001", -3f, "Toy", 3);
            Stash("Other Stash", "5ba5b000-0000-4000-8000-000000000002", 0f, "Other Toy", 4);
        });
        var stash = Objects.Find("Stash")!.GetComponent<LevelStashArea>()!;
        var other = Objects.Find("Other Stash")!.GetComponent<LevelStashArea>()!;
        var toy = scene.Item("Toy");
        Assert.Same(stash.Transform, toy.Transform.Parent);

        // One stash shuts and opens again midway; the other, shut, opens at the same moment: both grow alike.
        stash.OnSliderBeginAnimation(SliderDestinationType.Min);
        other.OnSliderBeginAnimation(SliderDestinationType.Min);
        scene.Test.Frames(30);
        stash.OnSliderBeginAnimation(SliderDestinationType.Max);
        scene.Test.Frames();
        // One frame into opening, the toy is only part grown, which proves that the next turn
        // interrupts a running animation and not a finished one.
        Assert.InRange(toy.Transform.LocalScale.X, 0.01f, 0.99f);
        stash.OnSliderBeginAnimation(SliderDestinationType.Min);
        scene.Test.Frames();
        stash.OnSliderBeginAnimation(SliderDestinationType.Max);
        other.OnSliderBeginAnimation(SliderDestinationType.Max);
        scene.Test.Frames();
        // Both stashes got Max in the same step. The other toy had shut fully, so equal sizes
        // after one frame show that the interrupted toy started over from zero and not from its
        // partial size.
        Assert.Equal(scene.Item("Other Toy").Transform.LocalScale.X, toy.Transform.LocalScale.X, 4);
        scene.Test.Frames(30);
        Assert.Equal(Vector3.One, toy.Transform.LocalScale);

        stash.OnSliderBeginAnimation(SliderDestinationType.Min);
        scene.Test.Frames(30);
        // Leaving and returning reloads the room, so the shut state has to come from saved data,
        // and the toy must be hidden without a new slider call.
        scene.ChangeScene(LevelTestScene.OTHER);
        scene.ChangeScene(LevelTestScene.NAME);
        Assert.Equal(SliderDestinationType.Min, Objects.Find("Stash")!.GetComponent<LevelStashArea>()!.LastDestinationType);
        Assert.Equal(Vector3.Zero, scene.Item("Toy").Transform.LocalScale);
        Assert.Empty(scene.Test.Errors);
    }

    /// <summary>
    /// The guid and toyIndex must differ between stashes, since they identify the stash and its
    /// toy. The toy is created at the stash's own position and then made its child, which puts it
    /// inside from the start.
    /// </summary>
    private static void Stash(string name, string guid, float x, string toyName, int toyIndex)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(x, -1f, 0f);
        using (Objects.BeginBuild())
        {
            obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 2f, height = 0.4f };
            obj.AddComponent<PDSceneObject>().SetSceneGuid(guid);
            obj.AddComponent<LevelStashArea>();
        }

        var toy = LevelTestScene.CreateItem(toyName, new Vector2(x, -1f), LevelTestScene.GuidOf(toyIndex));
        toy.Transform.SetParent(obj.Transform, true);
    }

    /// <summary>An item that notes when it is asked to keep what a level reset needs to bring it back.</summary>
    private sealed class RestoreRecordingItem : LevelItem
    {
        public bool RestoreRecorded { get; private set; }

        /// <summary>
        /// Replaces the inherited method without calling it, so setting the flag is the only
        /// effect, and false means that the call never came.
        /// </summary>
        public override void AddToCustomRestoreDataBeforeDestroyWhileInGameplay() => RestoreRecorded = true;
    }
}
