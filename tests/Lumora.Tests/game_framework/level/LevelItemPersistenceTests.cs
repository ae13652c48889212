/*
 * Checks that what a level saves comes back the same, and that the records written by hand match
 * the shared serializer's text. The level tests change to another scene and back, which saves and
 * reloads, then look the items up again by name and compare their places, parents and flips. The
 * record tests need no level: they build a record, write it both ways and compare the texts. The
 * last test feeds a record straight into an item to reach a parent that no longer exists.
 */
using System.Numerics;
using Engine;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.Shapes;

namespace Lumora.Tests.game_framework.level;

public sealed class LevelItemPersistenceTests
{
    [Fact]
    public void Items_their_flips_and_an_item_saved_while_falling_come_back_after_leaving_and_reentering()
    {
        using var scene = new LevelTestScene(
        [
            ("Cup", new Vector2(-2f, LevelTestScene.FLOOR_TOP)),
            ("Box", new Vector2(-4f, LevelTestScene.FLOOR_TOP)),
            ("Ball", new Vector2(1f, LevelTestScene.FLOOR_TOP)),
        ]);
        scene.DragItemTo(scene.Item("Cup"), new Vector2(LevelTestScene.TABLE_X - 0.5f, LevelTestScene.TABLE_TOP_Y));
        scene.Release(30);
        // Local, because the cup is now a child of the table top and is compared in that space
        // after the reload.
        var cupOnTable = scene.Item("Cup").Transform.LocalPosition;
        scene.Item("Box").SetFlipped(true);
        scene.DragItemTo(scene.Item("Ball"), new Vector2(-6f, 3f));
        // Ten frames are too few for a fall from height 3, so the ball is saved in mid-air; the
        // assertion below makes sure of it.
        scene.Release(10);
        var ball = scene.Item("Ball");
        Assert.True(ball.IsMoving);
        var ballInTheAir = ball.Position2D;

        // Leaving writes the level and coming back builds it from the file, so references taken
        // before this point no longer stand for the level's items.
        scene.ChangeScene(LevelTestScene.OTHER);
        scene.ChangeScene(LevelTestScene.NAME);

        var cup = scene.Item("Cup");
        Assert.Same(scene.TableTop.Transform, cup.Transform.Parent);
        Assert.Same(scene.TableTop, cup.CurrentDropArea);
        Assert.True(Vector3.Distance(cupOnTable, cup.Transform.LocalPosition) < 0.001f);
        var box = scene.Item("Box");
        Assert.True(box.IsFlipped);
        // The flag in the record has to show in the transform too: a flipped item has an X scale
        // of -1.
        Assert.Equal(-1f, box.Transform.LocalScale.X);
        Assert.Equal(-4f, box.Transform.Position.X, 3);

        // Saved in the air, the ball came back where it was and fell once the level was ready.
        ball = scene.Item("Ball");
        // The record the ball was loaded from still says that it was moving, and that is what
        // makes it fall again.
        Assert.True(ball.LastPDData!.isMoving);
        Assert.True(Vector2.Distance(ballInTheAir, ball.LastPDData.position.GetVector2()) < 0.001f);
        scene.Test.Frames(60);
        Assert.False(ball.IsMoving);
        Assert.Equal(LevelTestScene.FLOOR_TOP, ball.Transform.Position.Y, 3);
        Assert.Equal(-6f, ball.Transform.Position.X, 2);
        Assert.Same(scene.Floor, ball.CurrentDropArea);
        Assert.Empty(scene.Test.Errors);
    }

    // The records of a full level go straight into the file; it must be, byte for byte, what the gathered records
    // write, and a leave and return must bring back a level that saves to the same bytes.
    [Fact]
    public void The_level_at_its_item_cap_saves_byte_for_byte_as_its_gathered_records_and_round_trips_to_the_same_bytes()
    {
        // The items stand 0.0152 apart along the floor, so a thousand of them take up only about
        // 15 units.
        var items = Enumerable.Range(0, LevelManager.MAX_ITEMS)
            .Select(i => ($"item {i}", new Vector2(-19f + i * 0.0152f, LevelTestScene.FLOOR_TOP)))
            .ToArray();
        using var scene = new LevelTestScene(items, () =>
        {
            var cup = new SceneObject("Saved Cup");
            cup.Transform.Position = new Vector3(-1f, 2f, 0f);
            cup.AddComponent<Trov.PersistentData.PDSceneObject>().SetSceneGuid("0b7c1a2e-5d3f-4e6a-9b8c-7d6e5f4a3b2c");
            // A record of another kind, so the comparison covers more than items.
            cup.AddComponent<persistent_data.SavedThing>().flag = true;
        });
        // One item with a parent and one flipped, so that not all the item records hold the same
        // plain values.
        scene.Item("item 0").Transform.SetParent(scene.TableTop.Transform, keepWorldPose: true);
        scene.Item("item 1").SetFlipped(true);
        // The folder's spelling is part of the path and must stay as it is.
        var path = Path.Combine(scene.Test.DataFolder, "PersistantData", "Levels", "Regular", LevelTestScene.NAME);

        // As in play: the level was saved once and loaded from its file before the save looked at here.
        scene.ChangeScene(LevelTestScene.OTHER);
        scene.ChangeScene(LevelTestScene.NAME);
        // Fetched after the return, because the scene that was active before has been left.
        var level = scene.Test.Engine.Scenes.ActiveScene;
        Assert.True(scene.PersistentData.SaveDataForScene(level));

        var written = File.ReadAllBytes(path);
        // No byte order mark: its three extra bytes would make the lengths differ.
        var gathered = new System.Text.UTF8Encoding(false).GetBytes(scene.PersistentData.GatherSceneRecords(level).ToText());
        // Compared first, so that a missing or extra piece fails with two numbers before the bytes
        // are looked at.
        Assert.Equal(gathered.Length, written.Length);
        Assert.True(gathered.AsSpan().SequenceEqual(written), "the file differs from what its gathered records write");

        scene.ChangeScene(LevelTestScene.OTHER);
        scene.ChangeScene(LevelTestScene.NAME);
        Assert.True(scene.PersistentData.SaveDataForScene(scene.Test.Engine.Scenes.ActiveScene));
        // The first save's bytes are held in memory, so the second save may overwrite the file
        // they came from.
        Assert.True(written.AsSpan().SequenceEqual(File.ReadAllBytes(path)), "the level came back different from how it was saved");
        Assert.Empty(scene.Test.Errors);
    }

    // A save writes item records by hand; each must be the text the shared serializer gives.
    [Theory]
    [InlineData(null, 1.5f, -2f, false, 0, false)]
    [InlineData("5f0c2d4e-guid", -0.0001f, 123456.79f, true, 2, true)]
    [InlineData("", 1e-9f, -3.4e38f, false, 1, true)]
    public void An_item_record_written_by_hand_reads_as_the_serializer_writes_it(string? parent, float x, float y, bool moving, int onAvatar, bool flipped)
    {
        // The cases cover a null and an empty parent as well as very small and very large numbers,
        // where two ways of writing text are most likely to part. Halving onAvatar gives the
        // second type another value: 2 becomes 1, and 1 becomes 0.
        var record = new LevelItemPD
        {
            parent = parent,
            position = new Trov.Json.YelvVector2(x, y),
            isMoving = moving,
            itemOnAvatarType = (ItemOnAvatarType)onAvatar,
            itemOnCharacterType = (ItemOnAvatarType)(onAvatar / 2),
            isFlipped = flipped,
        };
        using var text = new StringWriter(System.Globalization.CultureInfo.InvariantCulture);
        // The JSON writer is closed before the text is read, so that nothing is left in its
        // buffer.
        using (var json = new Newtonsoft.Json.JsonTextWriter(text))
        {
            LevelItemPD.Write(json, record);
        }

        Assert.True(Trov.TrovJson.TrySerialize(record, out var serialized));
        Assert.Equal(serialized, text.ToString());
    }

    // A person's records are written by hand too (the played animation inside them, with or without its config); the
    // texts must be the serializer's, and a record written so reads back whole.
    [Theory]
    [InlineData(7, false, null, false, null, CAPlayType.None, false, null, null)]
    [InlineData(42, true, "bed-guid", true, "Idle_Stand_1", CAPlayType.PlayingNormalAnimation, true, "left\"hand", "right\u2028hand")]
    [InlineData(-3, false, "", false, "", CAPlayType.PlayingPreAnimation, false, "", null)]
    public void A_person_record_written_by_hand_is_the_serializer_text(int id, bool dynamic, string? sleepPlace, bool sitting, string? animation,
        CAPlayType playType, bool withConfig, string? left, string? right)
    {
        var played = new LevelCAPD
        {
            playType = playType,
            config = withConfig ? new LevelCAConfig { name = "Wave", repetitions = 2, extraData = "x" } : null,
            handlerSceneGuid = sleepPlace ?? "handler",
            handlerName = animation ?? string.Empty,
            isPlaying = sitting,
        };
        // The animation is inside for ids 7 (without config) and 42 (with config) and null for -3.
        // The quote and the U+2028 separator in the hand items test the escaping.
        var record = new Trov.Avatars.LevelCharacterPD
        {
            id = id,
            isDynamicSpawn = dynamic,
            sleepPlaceGuid = sleepPlace,
            isSitting = sitting,
            animationName = animation,
            caPD = withConfig || id > 0 ? played : null,
            leftHandItem = left,
            rightHandItem = right,
        };
        var byHand = new Dictionary<string, string>();
        // With a writer passed in, the record is written by hand; the calls without one below go
        // through the serializer. Both must also choose the same keys for the dictionaries to be
        // equal.
        Trov.PersistentData.PDUtils.AddData(byHand, record, Trov.Avatars.LevelCharacterPD.Write);
        // Added on its own too, so the animation's text is compared even when the person's record
        // leaves it out.
        Trov.PersistentData.PDUtils.AddData(byHand, played, LevelCAPD.Write);
        var serialized = new Dictionary<string, string>();
        Trov.PersistentData.PDUtils.AddData(serialized, record);
        Trov.PersistentData.PDUtils.AddData(serialized, played);
        Assert.Equal(serialized, byHand);

        // Reads the text written by hand, so a fault shared by both ways of writing would still
        // show as a lost value.
        Assert.True(Trov.PersistentData.PDUtils.TryGetData<Trov.Avatars.LevelCharacterPD>(byHand, out var read));
        // The null-conditional reads let the case without an animation compare null with null.
        Assert.Equal((id, sleepPlace, animation, left, right, record.caPD?.playType, record.caPD?.config?.name),
            (read!.id, read.sleepPlaceGuid, read.animationName, read.leftHandItem, read.rightHandItem, read.caPD?.playType, read.caPD?.config?.name));
    }

    // The small records every animal, spawner and lamp gives are written by hand as well.
    [Theory]
    [InlineData(null, false, null)]
    [InlineData("Idle_Eat", true, new[] { "guid-a", "guid\"b" })]
    [InlineData("", false, new string[0])]
    public void The_small_records_written_by_hand_are_the_serializer_text(string? animation, bool isOn, string[]? spawns)
    {
        var animal = new Trov.PersistentData.LevelAnimalPD { animationName = animation };
        var lamp = new Trov.PersistentData.LevelLightPD { isOn = isOn };
        // A null list stays null and an empty one stays empty, since the two are written
        // differently.
        var spawner = new Trov.PersistentData.LevelSpawnerPD { spawns = spawns?.ToList() };
        var byHand = new Dictionary<string, string>();
        // The three records share one dictionary, so each needs a key of its own.
        Trov.PersistentData.PDUtils.AddData(byHand, animal, Trov.PersistentData.LevelAnimalPD.Write);
        Trov.PersistentData.PDUtils.AddData(byHand, lamp, Trov.PersistentData.LevelLightPD.Write);
        Trov.PersistentData.PDUtils.AddData(byHand, spawner, Trov.PersistentData.LevelSpawnerPD.Write);
        var serialized = new Dictionary<string, string>();
        Trov.PersistentData.PDUtils.AddData(serialized, animal);
        Trov.PersistentData.PDUtils.AddData(serialized, lamp);
        Trov.PersistentData.PDUtils.AddData(serialized, spawner);
        Assert.Equal(serialized, byHand);
    }

    [Fact]
    public void An_item_left_on_an_area_that_is_not_saved_comes_back_at_the_same_place()
    {
        // The seat gets no PDSceneObject, unlike areas that are saved, so it has no GUID by which
        // the cup's record could name it as parent.
        using var scene = new LevelTestScene([("Cup", new Vector2(-2f, LevelTestScene.FLOOR_TOP))], () =>
        {
            var bench = new SceneObject("Bench");
            bench.Transform.Position = new Vector3(-6f, LevelTestScene.FLOOR_TOP, 0f);
            var seat = new SceneObject("Bench Seat", bench.Transform);
            seat.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
            using (Objects.BeginBuild())
            {
                bench.AddComponent<LevelEntity>();
                seat.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 2f, height = 0.2f };
                seat.AddComponent<LevelDropArea>();
            }
        });
        scene.DragItemTo(scene.Item("Cup"), new Vector2(-6.3f, LevelTestScene.FLOOR_TOP + 1f));
        scene.Release(30);
        // Makes sure the cup really lies on the seat; on the floor the test would pass without
        // proving anything.
        Assert.Equal("Bench Seat", scene.Item("Cup").Transform.Parent?.SceneObject.Name);
        var place = scene.Item("Cup").Position2D;

        scene.ChangeScene(LevelTestScene.OTHER);
        scene.ChangeScene(LevelTestScene.NAME);

        // Only the place is promised after the return, so the parent is not checked again.
        Assert.True(Vector2.Distance(place, scene.Item("Cup").Position2D) < 0.001f, $"at {scene.Item("Cup").Position2D}");
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void An_item_whose_saved_parent_is_gone_is_logged_and_falls_when_the_level_is_ready()
    {
        // The cup starts in the air, one unit above zero, so that a fall can be seen.
        using var scene = new LevelTestScene([("Cup", new Vector2(-2f, 1f))]);
        var cup = scene.Item("Cup");
        // isMoving is false, so the fall cannot come from a saved one being resumed; it has to
        // come from the missing parent.
        var record = "{\"parent\":\"0d6b9f3a-gone\",\"position\":{\"x\":-2,\"y\":1},\"isMoving\":false,\"isFlipped\":false}";

        // The record is keyed by its type's name, and the empty collection makes the lookup of the
        // parent fail.
        cup.SetPersistentData(new Dictionary<string, string> { [nameof(LevelItemPD)] = record }, new Dictionary<string, Trov.PersistentData.PDSceneObject>());
        // The level is not reloaded here, so the test itself makes the call that tells the cup the
        // level is ready; the fall starts from it.
        cup.OnLevelPostInit();
        scene.Test.Frames(90);

        Assert.Contains(scene.Test.Logged, e => e.Message.EndsWith("Cup parent[0d6b9f3a-gone] is not in the objects collection!", StringComparison.Ordinal));
        Assert.Equal(LevelTestScene.FLOOR_TOP, cup.Transform.Position.Y, 3);
        Assert.False(cup.IsMoving);
    }
}
