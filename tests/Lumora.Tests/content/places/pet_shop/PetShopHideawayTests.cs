/*
 * Drives two hiding places of the shop with simulated taps and drags on a launched game. The first
 * test is one ordered story: a shut bush, an open bush given a treat, then the lettuce that brings
 * the rabbit and opens the cabinet; quitting and launching again then shows what was kept. The
 * second taps the yarn and pulls it by different lengths, reading the result from the carpet's
 * door. Both wait in game time, since the animations and doors need frames to finish.
 */
using System.Numerics;
using Engine;
using Engine.Skeletal;
using Game.Level;
using Lumora.Content.Places.PetShop;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Lumora.Tests.content.places.pet_shop;

/// <summary>The pet shop's hideaway, played with the finger: the bush and its rabbit, the carrot cabinet, and the carpet behind the yarn.</summary>
public sealed class PetShopHideawayTests
{
    private const float GROUND = PetShopScene.GROUND_TOP;

    [Fact]
    public void A_wrong_thing_in_the_open_bush_only_makes_it_blink_the_lettuce_lets_the_rabbit_out_once_the_cabinet_opens_and_all_stay_after_a_relaunch()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        // A using variable cannot be reassigned, and t is replaced at the relaunch, so try and
        // finally dispose whichever engine t holds at the end.
        try
        {
            game.EnterFromMap(PetShopScene.NAME);
            var bush = Objects.FindFirst<LevelBushAnimalHidingSpot>()!;
            var lettuce = Objects.Find(PetShopHideaway.LETTUCE + " Leaf")!.GetComponent<LevelItem>()!;
            var treat = PDUtils.Spawn(PetShopTemplates.DOG_TREAT_GUID, new Vector2(PetShopHideaway.LETTUCE_X + 0.6f, GROUND), null, null, multiplayerGuid: false)!.GetComponent<LevelItem>()!;
            treat.PerformBasicDrop(false, false);
            game.Seconds(1f);

            // Shut, the bush takes nothing in: the lettuce let go on it lets no one out.
            t.Carry(lettuce, BushMiddle);
            Assert.False(bush.HasFoundTheCat);
            // Takes the lettuce off the bush's middle, where the next tap has to land, and keeps
            // it for the later carry.
            t.Carry(lettuce, () => new Vector2(PetShopHideaway.LETTUCE_X, GROUND + 0.1f));

            game.TapAt(BushMiddle());
            Assert.True(bush.IsOpen);
            var played = new List<string>();
            // Records animations as they start: the look down is short, and a second later track 0
            // is back on the open idle, so reading only the current animation would miss it.
            bush._skeletonAnimation!.Tracks!.Started += play => played.Add(play.Animation.Name);
            t.Carry(treat, BushMiddle);
            Assert.Same(bush._dropArea, treat.CurrentDropArea);
            Assert.Contains(LevelBushAnimalHidingSpot.LOOK_DOWN_ANIMATION, played);
            game.Seconds(1f);
            Assert.Equal(LevelBushAnimalHidingSpot.OPEN_IDLE_ANIMATION, bush._skeletonAnimation.Tracks.CurrentAnimationName(0));
            Assert.True(bush.IsOpen);
            Assert.True(treat.IsAlive(), "a wrong thing was taken");
            Assert.Empty(Rabbits());

            var cabinet = Objects.FindFirst<LevelLockedCarrotCabinet>()!;
            var door = cabinet._door!;
            // The tap comes before the rabbit is out, so it shows that the cabinet does not open
            // by itself.
            game.TapAt(new Vector2(door.Transform.Position.X, door.Transform.Position.Y + 1f));
            Assert.False(door.IsOpen);

            t.Carry(lettuce, BushMiddle);
            Assert.True(game.RunUntil(() => bush.HasFoundTheCat, 3f));
            var rabbit = Assert.Single(Rabbits());
            Assert.Equal(PetShopHideaway.RABBIT_X, rabbit.Transform.Position.X, 1);
            // The lettuce may outlive the finding for a moment, so its removal gets its own wait
            // of up to 2 seconds.
            Assert.True(game.RunUntil(() => !lettuce.IsAlive(), 2f), "the lettuce stayed");

            // The lamps' show, then the door; the bush is done with taps.
            Assert.True(game.RunUntil(() => door.IsOpen, 4f));
            // Once the door is open only the lamp at index 0 may still be lit.
            Assert.All(cabinet._lamps.Skip(1), lamp => Assert.False(lamp.IsOn));
            Assert.True(cabinet._lamps[0].IsOn);
            game.TapAt(BushMiddle());
            Assert.False(bush.IsOpen);
            Assert.Empty(game.Errors);

            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            t = game.T;
            // Objects from before the quit belong to the old run, so each one is looked up anew
            // below.
            game.EnterFromMap(PetShopScene.NAME);
            Assert.True(Objects.FindFirst<LevelBushAnimalHidingSpot>()!.HasFoundTheCat);
            Assert.True(Objects.FindFirst<LevelLockedCarrotCabinet>()!._door!.IsOpen);
            Assert.Single(Rabbits());
            Assert.Null(Objects.Find(PetShopHideaway.LETTUCE + " Leaf"));
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    [Fact]
    public void The_yarn_pulled_all_the_way_runs_back_and_rolls_the_carpet_out_a_short_pull_or_a_tap_leaves_it_and_the_next_full_pull_rolls_it_up()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(PetShopScene.NAME);
            var carpet = Objects.FindFirst<LevelLockedYarnCarpet>()!;
            var door = carpet._door!;
            var yarn = carpet._carpetString!;

            game.TapAt(YarnMiddle(yarn));
            game.Seconds(1f);
            Assert.False(door.IsOpen);

            // Half the needed distance: the door must still be shut after 1.5 seconds, time enough
            // for a late opening to show.
            Pull(t, yarn, PetShopHideaway.YARN_PULL / 2f);
            game.Seconds(1.5f);
            Assert.False(door.IsOpen);

            // Half a unit beyond the needed distance, so the pull does not hang on reaching the
            // limit exactly.
            Pull(t, yarn, PetShopHideaway.YARN_PULL + 0.5f);
            Assert.True(game.RunUntil(() => door.IsOpen, 3f), "the carpet stayed rolled up");
            // The yarn is back at the start of its range, equal to two decimals, which the next
            // pull needs to begin from.
            Assert.Equal(yarn.MinValue, yarn.Transform.LocalPosition.X, 2);
            game.Seconds(0.5f);

            Pull(t, yarn, PetShopHideaway.YARN_PULL + 0.5f);
            Assert.True(game.RunUntil(() => !door.IsOpen, 3f), "the carpet did not roll up again");
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// Counts living rabbits of the hideaway's own prefab, so another rabbit in the shop cannot
    /// upset the checks for none or one.
    /// </summary>
    private static List<LevelRabbit> Rabbits() =>
        [.. Objects.FindAll<LevelRabbit>().Where(r => r.IsAlive() && r.GetComponent<PDPrefab>()?.PrefabGuid == PetShopHideaway.RABBIT_GUID)];

    private static Vector2 BushMiddle() => new(PetShopHideaway.BUSH_X, GROUND + 0.8f);

    private static Vector2 YarnMiddle(LevelSlider yarn) => new(yarn.Transform.Position.X, yarn.Transform.Position.Y + 0.25f);

    // The finger on the ball, along the floor to the right by that much, then lifted.
    private static void Pull(TestEngine t, LevelSlider yarn, float distance)
    {
        // Both ends are fixed before the press, because the yarn moves during the pull and an end
        // worked out later would move with it.
        var from = PointerGestures.ToScreen(YarnMiddle(yarn));
        var to = PointerGestures.ToScreen(YarnMiddle(yarn) + new Vector2(distance, 0f));
        t.Backend.PointerDown(from);
        t.Frames();
        for (var i = 1; i <= 20; i++)
        {
            // Each step adds a twentieth of the way, one frame apart: i = 1 gives 0.05, i = 10 the
            // middle, i = 20 exactly the end.
            t.Backend.PointerMove(Vector2.Lerp(from, to, i / 20f));
            t.Frames();
        }

        t.Backend.PointerUp();
        t.Frames(2);
    }
}
