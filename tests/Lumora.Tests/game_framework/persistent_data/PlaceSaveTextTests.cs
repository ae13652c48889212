using Engine;
using Engine.Scenes;
using Lumora.Content;
using Newtonsoft.Json.Linq;
using Trov;
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.persistent_data;

/// <summary>
/// A place's file written straight (its records going from the objects into the file) is byte for byte the file the
/// gathered records give, reads back as the same records, and loads as a file written the gathered way does.
/// </summary>
public sealed class PlaceSaveTextTests
{
    [Theory]
    [InlineData("Level_Park_L40")]
    [InlineData("Level_GirlsLivingRoom_Z1B1L1")]
    [InlineData("Level_Mall_F1_L8")]
    public void A_place_saved_straight_writes_the_gathered_text_and_reads_back_equal(string place)
    {
        using var t = TestEngine.Create();
        GameScenes.RegisterAll(t.Engine.Scenes);
        TestKit.StartGameSounds(t);
        var scene = t.Engine.Scenes.LoadImmediate(place)!;
        t.Frames(2);
        var saver = new SceneObject("Saver").AddComponent<PersistentDataManager>()!;
        saver.LoadProgress(scene);

        // The first save gathers each record as a text; once the file exists the next one writes them straight.
        Assert.True(saver.SaveDataForScene(scene));
        var path = PDPaths.TryGetFullPath(PersistentDataManager.GetFolder(), PersistentDataManager.GetFileName(scene))!;
        var gathered = File.ReadAllText(path);
        Assert.True(saver.SaveDataForScene(scene));
        var straight = File.ReadAllText(path);

        Assert.Equal(gathered, straight);
        Assert.Equal(saver.GatherSceneRecords(scene).ToText(), straight);
        Assert.Equal(saver.GatherSceneRecords(scene).ToJObject().ToString(Newtonsoft.Json.Formatting.None), straight);
        Assert.True(SavedSceneRecords.TryRead(straight, out var read));
        Assert.True(read.SceneObjects.Count > 10, $"only {read.SceneObjects.Count} objects saved");
        Assert.Equal(JObject.Parse(gathered).ToString(), read.ToJObject().ToString());
        Assert.NotNull(saver.LoadProgress(scene));
        Assert.Empty(t.Errors);
    }

    /// <summary>What play does to a saved thing between two saves, and whether the thing is still in the file after it.</summary>
    public enum PlayChange
    {
        TaggedToBeLeftOut,
        Destroyed,
        MovedUnderAnotherThing,
        TaggedAndUntagged,
        GivenAnotherGuid,
    }

    // A save keeps its walk of the tree until the tree's shape moves, and the guids' order while the same objects keep
    // their guids; tags, destruction and guids may change in between, and the kept walk and order must give the file
    // a fresh walk gives.
    [Theory]
    [InlineData("Level_Park_L40", PlayChange.TaggedToBeLeftOut, false)]
    [InlineData("Level_Park_L40", PlayChange.Destroyed, false)]
    [InlineData("Level_Park_L40", PlayChange.MovedUnderAnotherThing, true)]
    [InlineData("Level_GirlsLivingRoom_Z1B1L1", PlayChange.TaggedToBeLeftOut, false)]
    [InlineData("Level_GirlsLivingRoom_Z1B1L1", PlayChange.TaggedAndUntagged, true)]
    [InlineData("Level_GirlsLivingRoom_Z1B1L1", PlayChange.GivenAnotherGuid, false)]
    public void A_save_after_play_changed_a_thing_writes_what_a_fresh_walk_writes(string place, PlayChange change, bool stillSaved)
    {
        using var t = TestEngine.Create();
        GameScenes.RegisterAll(t.Engine.Scenes);
        TestKit.StartGameSounds(t);
        var scene = t.Engine.Scenes.LoadImmediate(place)!;
        t.Frames(2);
        var saver = new SceneObject("Saver").AddComponent<PersistentDataManager>()!;
        saver.LoadProgress(scene);
        Assert.True(saver.SaveDataForScene(scene));
        var before = saver.GatherSceneRecords(scene).ToText();

        // A thing below a root with records of its own, with another to carry it elsewhere.
        var saved = PDSceneObject.All.Values
            .Where(o => o.IsAlive() && o.SceneObject.Scene == scene && o.Transform.Parent is not null && InFile(before, o.SceneGuid) &&
                o.SceneObject.GetComponentsInChildren<PDSceneObject>(includeInactive: true).Count == 1)
            .OrderBy(o => o.SceneGuid, StringComparer.Ordinal)
            .ToList();
        var thing = saved[0];
        var guid = thing.SceneGuid;
        switch (change)
        {
            case PlayChange.TaggedToBeLeftOut:
                thing.SceneObject.Tag = TrovConstants.Tags.IGNORE_PERSISTENT_DATA;
                break;
            case PlayChange.Destroyed:
                Objects.DestroyImmediate(thing.SceneObject);
                break;
            case PlayChange.MovedUnderAnotherThing:
                thing.Transform.SetParent(saved[^1].Transform);
                break;
            case PlayChange.TaggedAndUntagged:
                var tag = thing.SceneObject.Tag;
                thing.SceneObject.Tag = TrovConstants.Tags.IGNORE_PERSISTENT_DATA;
                Assert.DoesNotContain(guid, saver.GatherSceneRecords(scene).ToText());
                thing.SceneObject.Tag = tag;
                break;
            case PlayChange.GivenAnotherGuid:
                // Sorts first, ahead of where the thing stood.
                thing.SetSceneGuid("00000000-0000-4000-8000-000000000000");
                break;
        }

        var kept = saver.GatherSceneRecords(scene).ToText();
        PersistentDataManager.ForgetSavedObjectsWalk();
        var fresh = saver.GatherSceneRecords(scene).ToText();

        Assert.Equal(fresh, kept);
        Assert.Equal(stillSaved, InFile(kept, guid));
        Assert.True(saver.SaveDataForScene(scene));
        Assert.Equal(fresh, File.ReadAllText(PDPaths.TryGetFullPath(PersistentDataManager.GetFolder(), PersistentDataManager.GetFileName(scene))!));
        Assert.Empty(t.Errors);
    }

    /// <summary>What play does to a lying thing between two saves written straight.</summary>
    public enum ThingChange
    {
        Moved,
        MovedByAHairAndBack,
        Flipped,
        PutUnderAnotherThing,
        SortedElsewhere,
        InTheAir,
        HeldByAPerson,
    }

    // A thing that lies as it lay writes its last text again; every change must still show in the very next save,
    // which must be the file the records gathered afresh give.
    [Theory]
    [InlineData(ThingChange.Moved)]
    [InlineData(ThingChange.MovedByAHairAndBack)]
    [InlineData(ThingChange.Flipped)]
    [InlineData(ThingChange.PutUnderAnotherThing)]
    [InlineData(ThingChange.SortedElsewhere)]
    [InlineData(ThingChange.InTheAir)]
    [InlineData(ThingChange.HeldByAPerson)]
    public void A_thing_changed_between_two_straight_saves_shows_in_the_next(ThingChange change)
    {
        using var t = TestEngine.Create();
        GameScenes.RegisterAll(t.Engine.Scenes);
        TestKit.StartGameSounds(t);
        var scene = t.Engine.Scenes.LoadImmediate("Level_Park_L40")!;
        t.Frames(2);
        var saver = new SceneObject("Saver").AddComponent<PersistentDataManager>()!;
        saver.LoadProgress(scene);
        var path = PDPaths.TryGetFullPath(PersistentDataManager.GetFolder(), PersistentDataManager.GetFileName(scene))!;
        Assert.True(saver.SaveDataForScene(scene));
        Assert.True(saver.SaveDataForScene(scene));
        var before = File.ReadAllText(path);

        var items = Objects.FindAll<Trov.Level.LevelItem>()
            .Where(i => i.SceneObject.Scene == scene && i.GetType() == typeof(Trov.Level.LevelItem) && i.GetComponent<PDSceneObject>() is { } saved && InFile(before, saved.SceneGuid))
            .OrderBy(i => i.GetComponent<PDSceneObject>()!.SceneGuid, StringComparer.Ordinal)
            .ToList();
        var thing = items[0];
        switch (change)
        {
            case ThingChange.Moved:
                thing.Transform.Position += new System.Numerics.Vector3(0.5f, 0.25f, 0f);
                break;
            case ThingChange.MovedByAHairAndBack:
                // The last bit of the coordinate alone: a text kept by a rounded compare would miss it.
                var x = thing.Transform.Position.X;
                thing.Transform.Position = thing.Transform.Position with { X = BitConverter.Int32BitsToSingle(BitConverter.SingleToInt32Bits(x) + 1) };
                break;
            case ThingChange.Flipped:
                thing.Transform.LocalScale = thing.Transform.LocalScale with { X = -thing.Transform.LocalScale.X };
                break;
            case ThingChange.PutUnderAnotherThing:
                thing.Transform.SetParent(items[^1].Transform);
                break;
            case ThingChange.SortedElsewhere:
                thing.SetSortingOrder(thing.GetSortingOrder() + 7);
                break;
            case ThingChange.InTheAir:
                thing.IsMoving = true;
                break;
            case ThingChange.HeldByAPerson:
                var person = Objects.FindAll<Trov.Avatars.LevelCharacter>().First(c => c.SceneObject.Scene == scene && c.MyPDSceneObject is not null);
                thing.OnPlacedOnAvatar(person, Trov.Level.ItemOnAvatarType.RightHand);
                break;
        }

        Assert.True(saver.SaveDataForScene(scene));
        var after = File.ReadAllText(path);
        Assert.NotEqual(before, after);
        Assert.Equal(saver.GatherSceneRecords(scene).ToText(), after);

        // And back as it lay: the text written before comes again.
        if (change == ThingChange.MovedByAHairAndBack)
        {
            thing.Transform.Position = thing.Transform.Position with { X = BitConverter.Int32BitsToSingle(BitConverter.SingleToInt32Bits(thing.Transform.Position.X) - 1) };
            Assert.True(saver.SaveDataForScene(scene));
            Assert.Equal(before, File.ReadAllText(path));
        }

        Assert.Empty(t.Errors);
    }

    private static bool InFile(string text, string guid) => text.Contains($"\"{guid}\":{{", StringComparison.Ordinal);
}
