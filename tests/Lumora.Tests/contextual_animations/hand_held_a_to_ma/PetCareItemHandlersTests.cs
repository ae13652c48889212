/*
 * Tests the dog whistle and the poop bag in the modern house room. The whistle test records the
 * audio output and counts the animations the dogs start. The bag tests place the poop relative to
 * the hand holding the bag and follow two cues in the pick-up animation: the first attaches the
 * poop to the bag, the second merges the two into a full bag. Two further tests break in on that
 * sequence, one by saving between the cues, the other by making the merge fail.
 */
using System.Numerics;
using Engine;
using Game.Level.ContextualAnimation;
using Lumora.Content;
using Lumora.Content.Places.ModernHouse;
using Lumora.Tests.app_framework.shell;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using static Lumora.Tests.content.places.shared.PlacePeopleTests;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.contextual_animations.hand_held_a_to_ma;

/// <summary>The room's whistle and poop bag, in Mira's hands beside the room's two dogs.</summary>
public sealed class PetCareItemHandlersTests
{
    /// <summary>
    /// Sound levels chosen so that the recorded peak tells how many sounds overlap: a weak whistle
    /// alone gives 0.05, and a hard one with two dogs howling at once gives 0.05 + 2 * 0.1 = 0.25.
    /// </summary>
    private const float WHISTLE_LEVEL = 0.05f;
    private const float HOWL_LEVEL = 0.1f;
    /// <summary>
    /// Decimal places to which the recorded peak has to match.
    /// </summary>
    private const int PRECISION = 3;

    [Theory]
    [InlineData("Blowing_Whistle_Weak", LevelCADogWhistleItemHandler.WEAK_SOUND)]
    [InlineData("Blowing_Whistle_Hard", LevelCADogWhistleItemHandler.HARD_SOUND)]
    public void A_hard_whistle_makes_every_dog_howl_once_and_a_weak_one_sits_them_waiting(string config, string whistleSound)
    {
        var capture = new CaptureAudioDevice();
        using var t = Load(capture);
        var mira = Person("Mira");
        var dogs = LevelDog.List.ToList();
        Assert.Equal(2, dogs.Count);
        var howls = dogs.ToDictionary(dog => dog, _ => 0);
        foreach (var dog in dogs)
        {
            // Counts starts instead of looking at the current animation, so a dog that howls twice
            // is noticed. It is hooked up before the whistle is picked up, to miss none.
            dog.GetSkeletonAnimation()!.Tracks!.Started += play => howls[dog] += play.Animation.Name == LevelCADogWhistleItemHandler.HOWL_ANIMATION ? 1 : 0;
        }

        DropOnHand(t, Item(RoomPetCare.WHISTLE), mira, AvatarHandType.RightHand);
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);
        // The peak is measured from this sample on, which leaves out anything recorded before the
        // tap.
        var mark = capture.Samples.Count;
        Slot(menu, config).Tap();
        Assert.True(RunUntil(t, () => Track0(mira) != "CA/Whistle/" + config, 200));
        // Gives the howls time to finish after the whistle's animation, because the checks below
        // expect no dog to be howling any more.
        t.Frames(120);

        var hard = whistleSound == LevelCADogWhistleItemHandler.HARD_SOUND;
        foreach (var dog in dogs)
        {
            Assert.Equal(hard ? 1 : 0, howls[dog]);
            if (hard)
            {
                Assert.NotEqual(LevelCADogWhistleItemHandler.HOWL_ANIMATION, dog.GetCurrentAnimationName());
            }
            else
            {
                // A weak whistle leaves the dogs in the waiting pose, which must still be held
                // when the 120 frames are over.
                Assert.Equal(LevelCADogWhistleItemHandler.SIT_WAITING_ANIMATION, dog.GetCurrentAnimationName());
            }
        }

        // The two dogs' howls sound together over the whistle, one each.
        Assert.Equal(WHISTLE_LEVEL + (hard ? 2 * HOWL_LEVEL : 0f), capture.PeakSince(mark), PRECISION);
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    public enum PoopPlace
    {
        InFront,
        Behind,
        TooFar,
    }

    [Theory]
    [InlineData(PoopPlace.InFront, true)]
    [InlineData(PoopPlace.Behind, false)]
    [InlineData(PoopPlace.TooFar, false)]
    public void The_bag_takes_the_poop_in_front_at_its_first_cue_and_becomes_the_full_bag_in_the_left_hand_at_its_second(PoopPlace place, bool bagged)
    {
        using var t = Load(null);
        var mira = Person("Mira");
        var bag = Item(RoomPetCare.EMPTY_BAG);
        var handler = bag.GetComponent<LevelCAEmptyPoopBagItemHandler>()!;
        DropOnHand(t, bag, mira, AvatarHandType.LeftHand);
        // Has to follow the drop: the poop is placed relative to the bag, which by now is in the
        // hand.
        var poop = PutPoop(mira, handler, place);
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);

        Slot(menu, "Pick_Up_Poop").Tap();
        // Polls up to 90 frames for the first cue. For a poop out of reach the wait runs its full
        // length and has to come back false.
        var cued = RunUntil(t, () => handler.CollectedPoop is not null, 90);
        Assert.Equal(bagged, cued);
        if (bagged)
        {
            Assert.Same(bag.Transform, poop.Transform.Parent);
        }

        Assert.True(RunUntil(t, () => Track0(mira) != "CA/Poop_Bag_Empty/Pick_Up_Poop", 200));
        t.Frames(5);
        // A merge uses up both the poop and the empty bag; without one, both must survive the
        // whole animation.
        Assert.Equal(!bagged, poop.IsAlive());
        Assert.Equal(!bagged, bag.IsAlive());
        if (bagged)
        {
            // The full bag is a new item, so it is found by its prefab guid. Single also fails if
            // the merge made two.
            var full = Objects.FindAll<LevelItem>().Single(i => i.GetComponent<PDPrefab>()?.PrefabGuid == RoomPetCare.FULL_BAG_GUID);
            Assert.Same(mira, full.InAvatar);
            Assert.Equal(ItemOnAvatarType.LeftHand, full.MyItemOnAvatarType);
        }
        else
        {
            Assert.Null(poop.Transform.Parent);
        }

        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    /// <summary>
    /// The poop hangs on the bag between the cues but isn't merged yet. A save at that moment
    /// removes it, so the second cue finds nothing collected and has to leave the empty bag in the
    /// hand.
    /// </summary>
    [Fact]
    public void A_save_between_the_cues_takes_the_half_bagged_poop_away_and_the_second_cue_then_does_nothing()
    {
        using var t = Load(null);
        var mira = Person("Mira");
        var bag = Item(RoomPetCare.EMPTY_BAG);
        var handler = bag.GetComponent<LevelCAEmptyPoopBagItemHandler>()!;
        DropOnHand(t, bag, mira, AvatarHandType.LeftHand);
        var poop = PutPoop(mira, handler, PoopPlace.InFront);
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);
        var saver = new SceneObject("Saver").AddComponent<PersistentDataManager>()!;

        Slot(menu, "Pick_Up_Poop_Yuck").Tap();
        // Stops at the first frame on which the poop is collected, so the save falls between the
        // two cues.
        Assert.True(RunUntil(t, () => handler.CollectedPoop is not null, 90));
        saver.SaveProgress(t.Engine.Scenes.ActiveScene!);
        t.Frames();
        Assert.False(poop.IsAlive());
        Assert.Null(handler.CollectedPoop);

        Assert.True(RunUntil(t, () => Track0(mira) != "CA/Poop_Bag_Empty/Pick_Up_Poop_Yuck", 200));
        Assert.True(bag.IsAlive());
        Assert.Same(mira, bag.InAvatar);
        Assert.DoesNotContain(Objects.FindAll<LevelItem>(), i => i.GetComponent<PDPrefab>()?.PrefabGuid == RoomPetCare.FULL_BAG_GUID);
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    [Fact]
    public void A_failed_merge_leaves_the_poop_free_and_a_later_save_keeps_it()
    {
        using var t = Load(null);
        var mira = Person("Mira");
        var bag = Item(RoomPetCare.EMPTY_BAG);
        var handler = bag.GetComponent<LevelCAEmptyPoopBagItemHandler>()!;
        DropOnHand(t, bag, mira, AvatarHandType.LeftHand);
        var poop = PutPoop(mira, handler, PoopPlace.InFront);

        // A poop of another template makes no recipe with the bag.
        poop.GetComponent<PDPrefab>()!.PrefabGuid = RoomPetCare.FULL_BAG_GUID;
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);
        var saver = new SceneObject("Saver").AddComponent<PersistentDataManager>()!;

        Slot(menu, "Pick_Up_Poop").Tap();
        Assert.True(RunUntil(t, () => Track0(mira) != "CA/Poop_Bag_Empty/Pick_Up_Poop", 200));
        // This run is expected to log an error, so the test looks for that message instead of
        // ending with a check for none.
        Assert.Contains(t.Errors, e => e.Message.Contains("Merge Recipe Failed", StringComparison.Ordinal));
        // After the failure the poop must be neither remembered by the handler nor attached to the
        // bag. If it were still collected, the save below would take it away.
        Assert.Null(handler.CollectedPoop);
        Assert.NotSame(bag.Transform, poop.Transform.Parent);

        // The same call that removes a collected poop in the test above; here the poop has been
        // let go and survives.
        saver.SaveProgress(t.Engine.Scenes.ActiveScene!);
        t.Frames();
        Assert.True(poop.IsAlive());
    }

    // The room's poop moved where the bag's circle, in front of the person's hand, does or does not reach.
    private static LevelItem PutPoop(LevelCharacter person, LevelCAEmptyPoopBagItemHandler bag, PoopPlace place)
    {
        var poop = Item(RoomPetCare.POOP);
        // A flipped person faces right, so the front lies towards positive x.
        var front = person.IsFlipped ? 1f : -1f;
        var hand = bag.Transform.Position;
        // Distances are multiples of the bag's radius. With the hand at x = 2, a radius of 0.5 and
        // a person facing right, the poop goes to 2.6 in front, 1.75 behind or 3.5 when too far.
        var x = place switch
        {
            PoopPlace.InFront => hand.X + front * bag._radius * 1.2f,
            PoopPlace.Behind => hand.X - front * bag._radius * 0.5f,
            _ => hand.X + front * bag._radius * 3f,
        };
        // Moves the poop along x alone, so it keeps its height and depth in the room.
        poop.Transform.Position = new Vector3(x, poop.Transform.Position.Y, poop.Transform.Position.Z);
        return poop;
    }

    private static TestEngine Load(CaptureAudioDevice? capture)
    {
        // The capturing device is needed by the whistle test; the bag tests pass null and get the
        // plain engine.
        var t = capture is null ? TestEngine.Create() : TestEngine.CreateWithAudio(capture);
        GameScenes.RegisterAll(t.Engine.Scenes);
        t.Engine.Scenes.LoadImmediate(ModernHouseScene.NAME);
        // The pick-up and merge sounds have level 0, so they exist for the code that plays them
        // but add nothing to the recorded peak.
        TestSoundManager.Create((LevelCADogWhistleItemHandler.WEAK_SOUND, WHISTLE_LEVEL, 0.5f), (LevelCADogWhistleItemHandler.HARD_SOUND, WHISTLE_LEVEL, 0.5f),
            (LevelCADogWhistleItemHandler.HOWL_SOUND, HOWL_LEVEL, 0.5f), (TrovGameLevelUtils.PICKUP_SMALL_ITEM, 0f, 0.1f), (TrovGameLevelUtils.PICKUP_MEDIUM_ITEM, 0f, 0.1f),
            (TrovGameLevelUtils.PICKUP_SOFT_ITEM, 0f, 0.1f), (TrovGameLevelUtils.PICKUP_STIFF_ITEM, 0f, 0.1f), (LevelRecipeItemHandler.DEFAULT_MERGE_SOUND, 0f, 0.1f));
        t.Frames(5);
        return t;
    }
}
