/*
 * Follows two rockets from the fireworks box: one burns its fuse, flies and bursts, the other is
 * still in the air when the game quits. The rocket's parent tells the stages apart, since it is a
 * child of its slot until launch and has no parent afterwards. After the relaunch the box must
 * hold two unlit rockets and nothing else may be alive.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Places.Campsite;
using Trov.Level;
using Trov.PersistentData;

namespace Lumora.Tests.content.places.campsite;

/// <summary>The campsite's fireworks box and its rockets, lit by a tap, and what a relaunch brings back.</summary>
public sealed class CampsiteFireworksTests
{
    [Fact]
    public void A_tapped_rocket_leaves_its_stand_when_the_fuse_is_out_bursts_and_is_gone_and_a_rocket_in_flight_is_never_saved()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(CampsiteScene.NAME);
            var box = Objects.FindFirst<LevelFireworksBox>()!;
            var left = Rocket(box._leftFireworksArea!);
            var right = Rocket(box._rightFireworksArea!);

            game.TapOnScreenAt(left.Transform.Position + new Vector3(0f, 0.4f, 0f));
            Assert.True(left.IsLit);
            // Lighting has to strip both persistence components at once, so that a rocket already
            // burning is left out of a save.
            Assert.Null(left.GetComponent<PDSceneObject>());
            Assert.Null(left.GetComponent<PDPrefab>());
            // Stops halfway through the fuse, when the rocket must still be in its slot. The next
            // wait adds a whole fuse, which ends half a fuse after burnout.
            game.Seconds(LevelFireworks.FUSE_DELAY + LevelFireworks.FUSE_SECONDS / 2f);
            Assert.Same(box._leftFireworksArea!.Transform, left.Transform.Parent);
            game.Seconds(LevelFireworks.FUSE_SECONDS);
            Assert.Null(left.Transform.Parent);
            Assert.True(game.RunUntil(() => !left.IsAlive(), 6f));

            // The other one is lit and in the air when the game quits.
            game.TapOnScreenAt(right.Transform.Position + new Vector3(0f, 0.4f, 0f));
            // Waits out the tapped delay, the fuse and the launch delay, plus 0.3 seconds, so the
            // quit comes in mid-flight; the next check confirms it.
            game.Seconds(LevelFireworks.FUSE_DELAY + LevelFireworks.FUSE_SECONDS + LevelFireworks.LAUNCH_DELAY + 0.3f);
            Assert.True(right.IsAlive() && right.Transform.Parent is null);

            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            t = game.T;
            game.EnterFromMap(CampsiteScene.NAME);
            game.Seconds(0.5f);

            // Both slots hold a fresh rocket, and nothing of the one in flight came back.
            box = Objects.FindFirst<LevelFireworksBox>()!;
            var rockets = Objects.FindAll<LevelFireworks>().Where(r => r.IsAlive()).ToList();
            // A rocket restored from flight would make this three, and a slot left unfilled would
            // make it one.
            Assert.Equal(2, rockets.Count);
            Assert.All(rockets, r => Assert.False(r.IsLit));
            Assert.NotNull(Rocket(box._leftFireworksArea!));
            Assert.NotNull(Rocket(box._rightFireworksArea!));
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    private static LevelFireworks Rocket(LevelDropArea slot)
    {
        // A slot must hold exactly one child, so this helper also checks that the box is filled
        // whenever a rocket is fetched.
        Assert.Equal(1, slot.Transform.ChildCount);
        return slot.Transform.GetChild(0).SceneObject.GetComponent<LevelFireworks>()!;
    }
}
