/*
 * Plays three hand-held animations in loaded places and checks what they leave behind: a towel
 * swapped for a swan and back, an interview that picks who answers, and a rose plucked petal by
 * petal. Each test loads its place around the spot where its things stand, puts the item in a
 * person's hand, and starts the animation from a menu slot or directly on the person. It then
 * steps frames until the result shows. Held reads back what a hand ends up with, and each test
 * ends by requiring an empty error list.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Content.Places.Mall;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using static Lumora.Tests.content.places.shared.PlacePeopleTests;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.contextual_animations.hand_held_ma_to_z;

/// <summary>The towel folded into a swan and back, the reporter's interview and the rose's plucking, in a person's hands.</summary>
public sealed class FoldTalkAndPluckItemHandlersTests
{
    [Fact]
    public void The_towel_folds_into_a_swan_in_the_left_hand_and_the_swan_unfolds_back_into_a_towel()
    {
        using var t = LoadPlace(MallScene.NAME, MallFoodCourtAndTravelShelves.TABLE_X);
        var nina = Person(MallFoodCourtAndTravelShelves.DINER);
        var towel = Item("Swan Towel");
        DropOnHand(t, towel, nina, AvatarHandType.RightHand);
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);
        // The two lists are compared in order, so the fold must come before the wipe as well as
        // both being offered.
        Assert.Equal([LevelCATowelSwanItemHandler.FOLD, LevelCATowelItemHandler.WIPE_SWEAT], Slots(menu).Select(s => s.Config!.name));
        Slot(menu, LevelCATowelSwanItemHandler.FOLD).Tap();

        // Folding replaces the towel with a new item, so the old reference has to die before the
        // hand is read, and the swan is recognised by its prefab guid. The 200 only caps the wait.
        Assert.True(RunUntil(t, () => !towel.IsAlive(), 200));
        var swan = Held(nina, AvatarHandType.LeftHand);
        Assert.Equal(MallFoodCourtAndTravelShelves.SWAN_GUID, swan.GetComponent<PDPrefab>()!.PrefabGuid);
        // The swan can be in the hand while the fold is still on track 0, so the menu is left
        // alone until that animation has gone.
        Assert.True(RunUntil(t, () => Track0(nina) != "CA/Towel/" + LevelCATowelSwanItemHandler.FOLD, 200));

        // The swan comes in silently, so the menu stays shut until its button is tapped.
        TapMenuButton(t);
        Slot(menu, LevelCAUnfoldOrigamiItemHandler.UNFOLD).Tap();
        Assert.True(RunUntil(t, () => !swan.IsAlive(), 200));
        // The new towel is looked for in the left hand, where the swan was, although the first
        // towel started in the right.
        Assert.Equal(MallFoodCourtAndTravelShelves.SWAN_TOWEL_GUID, Held(nina, AvatarHandType.LeftHand).GetComponent<PDPrefab>()!.PrefabGuid);
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    [Fact]
    public void A_new_interview_sends_the_last_answerer_back_to_its_idle_and_the_person_in_front_answers()
    {
        using var t = LoadPlace(MallScene.NAME, MallFoodCourtAndTravelShelves.TABLE_X);
        var nina = Person(MallFoodCourtAndTravelShelves.DINER);
        var lina = Person("Lina");
        var oskar = Person("Oskar");
        var microphone = Item("Reporter Microphone");
        var reporter = microphone.GetComponent<LevelCAReporterMicrophoneItemHandler>()!;
        DropOnHand(t, microphone, nina, AvatarHandType.LeftHand);
        var interview = reporter.GetAnimations().First(c => c.name == LevelCAReporterMicrophoneItemHandler.TAKING_INTERVIEW_ANIMATION_NAME);
        // The sign of the facing direction: an unflipped person looks left, so 3 units in front is
        // x - 3, and a flipped one looks right, so it is x + 3.
        var front = nina.IsFlipped ? 1f : -1f;

        // Lina stands 3 units in front of the reporter and Oskar 6 units: only Lina is close enough to answer.
        lina.Transform.Position = nina.Transform.Position + new Vector3(front * 3f, 0f, 0f);
        oskar.Transform.Position = nina.Transform.Position + new Vector3(front * 6f, 0f, 0f);
        // Both people are placed before this call because the answerer is chosen by where they
        // stand when the interview plays.
        nina.PlayContextualAnimation(reporter, interview);
        t.Frames(3);
        Assert.Same(lina, reporter.ReactCharacter);
        Assert.Equal(LevelCAReporterMicrophoneItemHandler.INTERVIEW_REACT_ANIMATION_NAME, Track0(lina));

        // Lina steps away and Oskar comes close: the next interview is his, and Lina stops talking.
        lina.Transform.Position = nina.Transform.Position - new Vector3(front * 3f, 0f, 0f);
        oskar.Transform.Position = nina.Transform.Position + new Vector3(front * 2f, 0f, 0f);
        nina.PlayContextualAnimation(reporter, interview);
        t.Frames(3);
        Assert.Same(oskar, reporter.ReactCharacter);
        // A changed ReactCharacter is not enough: the earlier answerer's own track must leave the
        // reaction too, or two people would be talking at once.
        Assert.NotEqual(LevelCAReporterMicrophoneItemHandler.INTERVIEW_REACT_ANIMATION_NAME, Track0(lina));
        Assert.Equal(LevelCAReporterMicrophoneItemHandler.INTERVIEW_REACT_ANIMATION_NAME, Track0(oskar));
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_seven_petal_rose_picked_happy_alternates_six_plucks_and_ends_happy_even_after_a_stopped_chain(bool isAfterStoppedChain)
    {
        using var t = LoadPlace(GirlsRoomScene.NAME, GirlsRoomKeepsakes.ROSE_X);
        // Beside the rose, in view: a finger carries only what it sees to whom it sees.
        var lina = Person("Lina");
        lina.Transform.Position = new Vector3(GirlsRoomKeepsakes.ROSE_X - 1.5f, lina.Transform.Position.Y, 0f);
        var item = Item(GirlsRoomKeepsakes.ROSE);
        var rose = item.GetComponent<LevelValentinesRoseItemHandler>()!;
        // Brings the rose to exactly seven petals whatever it starts with; at most one of the two
        // loops does any work.
        while (rose.NumberOfPetals > 7)
        {
            rose.PluckPetal();
        }

        while (rose.NumberOfPetals < 7)
        {
            rose.AddASinglePetal();
        }

        // Presets the flag to sad for the second case. Both cases expect the same sequence, so
        // picking the happy slot must start with happy whatever the flag held before.
        rose.ShouldPlaySadAnimationNext = isAfterStoppedChain;
        DropOnHand(t, item, lina, AvatarHandType.RightHand);
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);
        Slots(menu).First(s => s.Config?.thumbPathOverride == "Flower_Pluckable/Plucking_Petals_Happy").Tap();

        var seen = new List<string>();
        // Stops at either ending, so a chain that ends sad fails in the comparison below instead
        // of using up all 1500 steps.
        for (var i = 0; i < 1500 && !seen.Contains(LevelCAValentinesRoseItemHandler.HAPPY_END) && !seen.Contains(LevelCAValentinesRoseItemHandler.SAD_END); i++)
        {
            t.Frames();
            // Records a name only when it differs from the last one: a pluck that stays on the
            // track for 40 frames adds one entry. Two equal plucks in a row would also merge into
            // one and make the list too short.
            if (Track0(lina) is { } name && name.Contains("Plucking_Petals", StringComparison.Ordinal) && (seen.Count == 0 || seen[^1] != name))
            {
                seen.Add(name);
            }
        }

        string[] loops = [LevelCAValentinesRoseItemHandler.HAPPY_LOOP, LevelCAValentinesRoseItemHandler.SAD_LOOP];
        // Seven petals give six loops and one ending: i % 2 picks happy for 0, 2 and 4 and sad for
        // 1, 3 and 5, and the seventh petal is the happy end.
        Assert.Equal([.. Enumerable.Range(0, 6).Select(i => loops[i % 2]), LevelCAValentinesRoseItemHandler.HAPPY_END], seen);
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    /// <summary>
    /// An empty hand fails at the assertion, so callers get an item without checking for null.
    /// </summary>
    private static LevelItem Held(LevelCharacter person, AvatarHandType hand)
    {
        Assert.True(person.InteractionHandler!.TryGetHandItem(hand, out var item));
        return item!;
    }
}
