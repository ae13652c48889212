/*
 * Checks when a case of drop areas counts as unlocked: by filled slots, by labels on the things,
 * by photos of solved secrets, and from saved state. Case() builds the box with its slots,
 * Things() lists what lies on the floor, and Put() carries a thing to a slot through simulated
 * dragging, so the unlockable reacts as it would in play. Listeners on its unlocked and relocked
 * events tell apart a change of state and an announcement of it. Flags and conditions that differ
 * from the defaults are set in the room's build callback, before anything is moved.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Level;
using Lumora.Tests.game_framework.level;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Secrets;

namespace Lumora.Tests.game_framework.scene_objects;

public sealed class UnlockableObjectTests
{
    private const string CASE_GUID = "c45e0000-0000-4000-8000-000000000001";
    private static readonly float[] s_slotXs = [-2f, -1f, 0f];
    private const float SLOT_Y = -1.5f;

    [Fact]
    public void A_case_unlocks_only_when_its_last_slot_is_filled_and_then_locks_its_things_and_slots_in_place()
    {
        using var scene = FixtureRoom.Create(() => Case(emptySlot: false), Things(3));
        var unlockable = Objects.FindFirst<LevelUnlockableObject>()!;
        var unlocked = 0;
        unlockable.OnUnlockedAction.AddListener(() => unlocked++);

        Put(scene, scene.Item("Thing 0"), Slot(0));
        Put(scene, scene.Item("Thing 1"), Slot(1));
        // Two of three slots are filled; neither the state nor the event may come early.
        Assert.False(unlockable.IsUnlocked);
        Assert.Equal(0, unlocked);

        Put(scene, scene.Item("Thing 2"), Slot(2));
        Assert.True(unlockable.IsUnlocked);
        Assert.Equal(1, unlocked);
        foreach (var area in unlockable._dropAreas)
        {
            // Locking shows as disabled components, on the drop areas here and on the things
            // below, so nothing can be taken out or put in.
            Assert.False(area!.Enabled);
        }

        Assert.All(Enumerable.Range(0, 3), i => Assert.False(scene.Item($"Thing {i}").Enabled));
        scene.ChangeScene(LevelTestScene.OTHER);
        scene.ChangeScene(LevelTestScene.NAME);
        // The room was built anew with an empty-handed case, so the unlocked state must come from
        // what was saved under CASE_GUID.
        Assert.True(Objects.FindFirst<LevelUnlockableObject>()!.IsUnlocked);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void Without_the_keep_flags_taking_a_thing_out_relocks_and_a_must_stay_empty_slot_keeps_it_locked()
    {
        using var scene = FixtureRoom.Create(() =>
        {
            var unlockable = Case(emptySlot: true);
            // Both flags are turned off here. With the first on, the case would stay unlocked
            // after a thing is taken out; with the second on, the things could not be taken out at
            // all.
            unlockable._onceUnlockedKeepUnlocked = false;
            unlockable._lockItemsOnceInside = false;
        }, Things(3));
        var unlockable = Objects.FindFirst<LevelUnlockableObject>()!;
        var journal = new List<string>();
        unlockable.OnUnlockedAction.AddListener(() => journal.Add("unlocked"));
        unlockable.OnRelockedAction.AddListener(() => journal.Add("relocked"));

        Put(scene, scene.Item("Thing 0"), Slot(0));
        Put(scene, scene.Item("Thing 1"), Slot(1));
        // Slots 0 and 1 are the ones to fill and slot 2 must stay empty, so two things are enough.
        Assert.Equal(["unlocked"], journal);
        Put(scene, scene.Item("Thing 2"), Slot(2));
        Assert.False(unlockable.IsUnlocked);
        // Filling the forbidden slot makes IsUnlocked false, yet no relocked event is expected for
        // it: the journal still holds just the first unlock.
        Assert.Equal(["unlocked"], journal);

        Put(scene, scene.Item("Thing 2"), new Vector2(2f, LevelTestScene.FLOOR_TOP));
        Put(scene, scene.Item("Thing 1"), new Vector2(1.2f, LevelTestScene.FLOOR_TOP));
        Assert.False(unlockable.IsUnlocked);
        Put(scene, scene.Item("Thing 1"), Slot(1));
        // The three moves since the last look at the journal add exactly one relock and one
        // unlock, ending with Thing 1 back in its slot.
        Assert.Equal(["unlocked", "relocked", "unlocked"], journal);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void Labelled_slots_want_their_own_things_and_a_forgiving_test_wants_only_the_first_label_anywhere_below()
    {
        using var scene = FixtureRoom.Create(() =>
        {
            var unlockable = Case(emptySlot: false, slots: 2);
            var labels = unlockable.SceneObject.AddComponent<LevelLabelConditionsUnlockableObjectHandler>();
            labels.unlockableObject = unlockable;
            // Labels go by slot: "star" for slot 0 and "moon" for slot 1. The things are labelled
            // the other way round, so filling the slots in order puts both in the wrong place.
            labels._labels = ["star", "moon"];
        }, Things(2));
        Label(scene.Item("Thing 0"), "moon");
        Label(scene.Item("Thing 1"), "star");
        var unlockable = Objects.FindFirst<LevelUnlockableObject>()!;
        var labels = unlockable.GetComponent<LevelLabelConditionsUnlockableObjectHandler>()!;

        Put(scene, scene.Item("Thing 0"), Slot(0));
        Put(scene, scene.Item("Thing 1"), Slot(1));
        Assert.False(unlockable.IsUnlocked);
        labels._allowForgivingTest = true;
        // Nothing moves after the flag changes, so the check is run by hand. It now passes because
        // "star", the first label, is on Thing 1, although that lies in slot 1.
        unlockable.UpdateUnlockIndicator();
        Assert.True(unlockable.IsUnlocked);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void Photos_of_solved_secrets_open_the_case_and_leave_the_secrets_solved_while_a_photo_of_another_secret_keeps_it_shut()
    {
        SecretFullId[] secrets = [new(7, LevelType.Park_L40), new(8, LevelType.Park_L40)];
        using var scene = FixtureRoom.Create(() =>
        {
            var unlockable = Case(emptySlot: false, slots: 2);
            var condition = unlockable.SceneObject.AddComponent<LevelSecretIdConditionsUnlockableObjectHandler>();
            condition.unlockableObject = unlockable;
            condition._secretIds = secrets;
            for (var i = 0; i < 3; i++)
            {
                LevelTestScene.CreateItem<LevelCameraScreenPhoto>($"Photo {i}", new Vector2(1.2f + 0.8f * i, LevelTestScene.FLOOR_TOP), LevelTestScene.GuidOf(300 + i));
            }
        });
        // The solved data is a JSON list of picture names. Secret 7 has one photo and secret 8 has
        // two, of which the test uses the second, so a match anywhere in the list must count.
        SecretSystemManager.UpdateSolvedSecret(LevelType.Park_L40, 7, "[\"photo_a\"]", false);
        SecretSystemManager.UpdateSolvedSecret(LevelType.Park_L40, 8, "[\"photo_b\",\"photo_c\"]", false);
        // Photo 2 gets "photo_z", which neither secret lists.
        string[] pictures = ["photo_a", "photo_c", "photo_z"];
        for (var i = 0; i < 3; i++)
        {
            Objects.Find($"Photo {i}")!.GetComponent<LevelCameraScreenPhoto>()!.SetTexture(new Texture2D(2, 2), pictures[i]);
        }

        var unlockable = Objects.FindFirst<LevelUnlockableObject>()!;
        Put(scene, scene.Item("Photo 0"), Slot(0));
        Put(scene, scene.Item("Photo 2"), Slot(1));
        Assert.False(unlockable.IsUnlocked);
        Assert.True(SecretSystemManager.CheckIsSolved(LevelType.Park_L40, 7, out _));

        // The wrong photo is moved out to the floor first, to free slot 1 for the right one.
        Put(scene, scene.Item("Photo 2"), new Vector2(3f, LevelTestScene.FLOOR_TOP));
        Put(scene, scene.Item("Photo 1"), Slot(1));
        Assert.True(unlockable.IsUnlocked);
        Assert.True(SecretSystemManager.CheckIsSolved(LevelType.Park_L40, 7, out var kept));
        // Opening the case only reads the secret: its stored list must come out unchanged.
        Assert.Equal("[\"photo_a\"]", kept);
        Assert.True(SecretSystemManager.CheckIsSolved(LevelType.Park_L40, 8, out _));
        Assert.Empty(scene.Test.Errors);
    }

    /// <summary>
    /// The value under "LevelDoorClosedStateLocker" means closed, so it is inverted on load: false
    /// gives an unlocked case and true a locked one. The other two keys hold the unlocked state
    /// directly.
    /// </summary>
    [Theory]
    [InlineData("LevelUnlockableObject", true, true)]
    [InlineData("LevelDoorClosedStateLocker", false, true)]
    [InlineData("LevelDoorClosedStateLocker", true, false)]
    [InlineData("LevelGlassDoorState", true, true)]
    public void A_saved_state_under_its_own_key_or_an_earlier_one_comes_back(string key, bool value, bool unlocked)
    {
        using var t = TestEngine.Create();
        var unlockable = new SceneObject("Case").AddComponent<LevelUnlockableObject>();
        // Lets loading raise the unlocked event, so the count must be 1 for an unlocked state and
        // 0 for a locked one.
        unlockable._unlockedActionOnLoad = true;
        var raised = 0;
        unlockable.OnUnlockedAction.AddListener(() => raised++);

        // C# writes a bool as "True", while JSON wants lower case, hence the conversion; a row
        // gives for example {"value":true}.
        unlockable.SetPersistentData(new Dictionary<string, string> { [key] = $"{{\"value\":{value.ToString().ToLowerInvariant()}}}" }, null);
        Assert.Equal(unlocked, unlockable.IsUnlocked);
        Assert.Equal(unlocked ? 1 : 0, raised);
        // Whatever key was read, saving uses the current one alone.
        Assert.Equal(["LevelUnlockableObject"], unlockable.GetPersistentData().Keys);
    }

    // Carried by the finger and let go there.
    private static void Put(LevelTestScene scene, LevelItem item, Vector2 target)
    {
        scene.DragItemTo(item, target);
        // 60 frames leave the thing time to come to rest before the test looks at the case.
        scene.Release(60);
    }

    /// <summary>
    /// Starts at x = 1.2 and goes on in steps of 0.8 (1.2, 2.0, 2.8), to the right of the slots,
    /// which lie from -2 to 0.
    /// </summary>
    private static (string Name, Vector2 Position)[] Things(int count) =>
        Enumerable.Range(0, count).Select(i => ($"Thing {i}", new Vector2(1.2f + 0.8f * i, LevelTestScene.FLOOR_TOP))).ToArray();

    /// <summary>
    /// The added 0.05 is half the 0.1 height that Case gives a slot, which aims the drop a little
    /// above the slot's own position.
    /// </summary>
    private static Vector2 Slot(int index) => new(s_slotXs[index], SLOT_Y + 0.05f);

    private static void Label(LevelItem item, string label) => item.SceneObject.AddComponent<LevelLabelHandler>().Label = label;

    /// <summary>
    /// At most three slots, as s_slotXs has three places, and all three are needed with emptySlot,
    /// which takes areas[2] as the one that must stay empty.
    /// </summary>
    private static LevelUnlockableObject Case(bool emptySlot, int slots = 3)
    {
        var box = new SceneObject("Case");
        box.AddComponent<LevelEntity>();
        box.AddComponent<PDSceneObject>().SetSceneGuid(CASE_GUID);
        var areas = new List<LevelConsumerAreaBase?>();
        for (var i = 0; i < slots; i++)
        {
            var slot = FixtureRoom.Shaped($"Slot {i}", new Vector2(s_slotXs[i], SLOT_Y), new Vector2(0.7f, 0.1f), box);
            // D2 pads the index to two digits, so slots 0 to 2 end in 00, 01 and 02: distinct
            // guids that stay the same on a rebuild, as saved data needs.
            slot.AddComponent<PDSceneObject>().SetSceneGuid($"c45e0000-0000-4000-8000-0000000001{i:D2}");
            areas.Add(slot.AddComponent<LevelDropArea>());
        }

        var unlockable = box.AddComponent<LevelUnlockableObject>();
        if (emptySlot)
        {
            unlockable._dropAreas = areas.Take(2).ToArray();
            unlockable._emptyDropAreas = [areas[2]];
        }
        else
        {
            unlockable._dropAreas = areas.ToArray();
        }

        return unlockable;
    }
}
