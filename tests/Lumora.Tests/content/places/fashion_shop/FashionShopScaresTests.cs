/*
 * Plays the dressing room's scare from end to end with simulated input, across two launches that
 * share one save. The monster head is carried onto the person, the jump is picked from the
 * animation menu, and the test waits until the framed skeleton reports itself revived. It then
 * saves, quits, relaunches and enters the room again to compare the skeleton with what was seen
 * before the quit.
 */
using Engine;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.FashionShop;
using Lumora.Tests.content.places.shared;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.fashion_shop;

/// <summary>The dressing room's monster head and the skeleton asleep in its frame, which a scare close by wakes.</summary>
public sealed class FashionShopScaresTests
{
    [Fact]
    public void Ada_given_the_monster_head_where_she_stands_wakes_the_framed_skeleton_with_her_scary_jump_and_it_stays_awake_after_a_relaunch()
    {
        // Both variables are assigned again after the relaunch, which a using declaration would
        // forbid, so the finally block disposes whichever engine is current.
        var launch = StartupDriver.LaunchToHome();
        var t = launch.T;
        try
        {
            FashionShopTrip.EnterDressingRoom(launch);
            var ada = Objects.FindAll<LevelCharacter>().Single(c => c.ID == FashionShopScene.PERSON_ID);
            t.ScrollUntilInView(ada.Transform.Position.X);
            var head = Objects.FindAll<LevelClothingItem>().Single(c => c.GetSkinName() == FashionShopScares.MONSTER_HEAD_SKIN);
            // Asleep is checked first; otherwise a skeleton already awake at the start would let
            // the later wait pass at once.
            Assert.False(Sleeper().IsRevived);

            t.Carry(head, () => FashionShopMakeupTableTests.Head(ada));
            Assert.Single(ada.CAHandlers.OfType<LevelCAMonsterClothingSpineSkinHandler>());
            var menu = LevelContextualAnimationMenu.Instance!;
            PlacePeopleTests.Settle(t, menu);
            Assert.True(menu.IsOpen);
            Assert.Same(ada, menu.SelectedTarget);
            PlacePeopleTests.Slot(menu, "Scary_Jumping").Tap();
            // Only the end of the name is compared, and a null name, when nothing plays, counts as
            // not started yet.
            Assert.True(RunUntil(t, () => ada.GetCurrentAnimationName()?.EndsWith("Scary_Jumping", StringComparison.Ordinal) == true, 30), $"Ada plays {ada.GetCurrentAnimationName()}");

            Assert.True(RunUntil(t, () => Sleeper().IsRevived, 480), $"Ada plays {ada.GetCurrentAnimationName()}, the skeleton sleeps on");
            Assert.True(Sleeper()._robot!.SceneObject.ActiveInHierarchy);
            Assert.False(Sleeper()._objectToHide!.ActiveInHierarchy);
            // Read once the skeleton is out of its frame, as the scale expected again after the
            // relaunch.
            var size = Sleeper()._robot!.Transform.LocalScale;
            PersistentDataManager.Instance!.SaveProgressInAllScenes();
            Assert.Empty(launch.Errors);

            t.Engine.Lifecycle.Quit();
            launch = StartupDriver.Launch(launch);
            t = launch.T;
            FashionShopTrip.EnterDressingRoom(launch);
            Assert.True(Sleeper().IsRevived);
            Assert.True(Sleeper()._robot!.SceneObject.ActiveInHierarchy);

            // Awake on the next visit, it stands in its frame as small as it jumped out.
            Assert.Equal(size, Sleeper()._robot!.Transform.LocalScale);
            Assert.Empty(launch.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// Looked up by name on each call, so after the relaunch it gives the new skeleton; Single
    /// throws if the frame is missing or doubled.
    /// </summary>
    private static LevelStaticSignRobot Sleeper() => Objects.FindAll<LevelStaticSignRobot>().Single(r => r.SceneObject.Name == "Skeleton Frame");
}
