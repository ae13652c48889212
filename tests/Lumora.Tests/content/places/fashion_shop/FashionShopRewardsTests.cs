/*
 * Plays two ways of earning something in the shop, a scarf on the mannequin and nightfall, and
 * checks that the result is still there after a save and a relaunch. One theory covers both: the
 * clue's name selects the branch to play before the relaunch and the matching branch to check
 * after it. Time of day is changed by tapping the background planet through TapPlanetUntil, and
 * LightsLit reads the window lights that depend on it.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content.Places;
using Lumora.Content.Places.FashionShop;
using Trov.Level;
using Trov.PersistentData;
using Trov.World;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.fashion_shop;

/// <summary>What the shop gives back for a clue or an hour: played by the finger, kept on the next launch.</summary>
public sealed class FashionShopRewardsTests
{
    private static TestEngine Load(float focusX, TestEngine? engine = null) => LoadSavedPlace(FashionShopScene.NAME, focusX, engine);

    /// <summary>
    /// Inactive objects have to be included, since unlit lights would otherwise not be found and
    /// Single would throw. The hierarchy is asked, so a switched-off parent counts as dark too.
    /// </summary>
    private static bool LightsLit() =>
        Objects.FindAll<Engine.Rendering.SpriteView>(includeInactive: true).Single(v => v.SceneObject.Name == FashionShopNightLights.LIT_NAME).SceneObject.ActiveInHierarchy;

    /// <summary>
    /// Taps at most four times and not at all if the wanted time is already there; the final check
    /// fails the test if it was never reached.
    /// </summary>
    private static void TapPlanetUntil(TestEngine t, TimeOfDay wanted)
    {
        for (var i = 0; i < 4 && BackgroundPlanet.CurrentTimeOfDay != wanted; i++)
        {
            // Waits for the planet to exist and to stand still, because a tap aimed at a moving
            // one could miss.
            Assert.True(RunUntil(t, () => BackgroundPlanet.Instance is { IsMoving: false }, 600));
            // Read anew on each round, as the planet may have moved since the last tap.
            var at = BackgroundPlanet.Instance!.Transform.Position;
            t.Click(PointerGestures.ToScreen(new Vector2(at.X, at.Y)), settleFrames: 3);
        }

        Assert.Equal(wanted, BackgroundPlanet.CurrentTimeOfDay);
    }

    [Theory]
    [InlineData("Scarf On The Mannequin", FashionShopMannequin.X)]
    [InlineData("Night Falls", FashionShopHourRail.RAIL_X)]
    public void The_finger_plays_the_clue_and_what_it_gave_stays_after_a_relaunch(string clue, float x)
    {
        var t = Load(x);
        try
        {
            var reward = Objects.Find("Mannequin Rosette Reward")!.GetComponent<SavedReward>()!;
            switch (clue)
            {
                case "Scarf On The Mannequin":
                    var mannequin = Objects.Find(FashionShopMannequin.NAME)!;
                    var scarf = Objects.FindAll<LevelClothingItem>().First(c => c.GetComponent<PDSceneObject>()?.SceneGuid == FashionShopScene.SCARF_GUID);
                    var body = mannequin.Transform.Position + new Vector3(0f, 1.55f, 0f);
                    // Shows that the rosette was hidden beforehand, so the carry is what brings it
                    // out.
                    Assert.False(reward.IsShown);
                    t.Carry(scarf, () => new Vector2(body.X, body.Y));
                    Assert.True(Objects.FindFirst<LevelClothingMannequinSecret>()!.IsSolved, "the sketch's scarf on the mannequin solved nothing");
                    Assert.True(reward.IsShown, "no rosette for the mannequin in the sketch's scarf");
                    break;
                default:
                    // Going to day first gives a known start whatever time the room opened with,
                    // and shows that the lights can be dark.
                    TapPlanetUntil(t, TimeOfDay.Day);
                    Assert.False(LightsLit(), "the window's lights shine by day");
                    TapPlanetUntil(t, TimeOfDay.Night);
                    Assert.True(LightsLit(), "the window's lights stay dark at night");
                    break;
            }

            Assert.Empty(t.Errors);
            PersistentDataManager.Instance!.SaveProgressInAllScenes();
            // The previous engine is replaced, so the reward and the lights are looked up afresh
            // from here on.
            t = Load(x, t.Relaunch());
            switch (clue)
            {
                case "Scarf On The Mannequin":
                    Assert.True(Objects.Find("Mannequin Rosette Reward")!.GetComponent<SavedReward>()!.IsShown);
                    break;
                default:
                    Assert.True(LightsLit(), "the night came back with the lights dark");
                    // After the restored night, one more change proves that the lights still
                    // follow the planet and were not merely saved as lit.
                    TapPlanetUntil(t, TimeOfDay.Day);
                    Assert.False(LightsLit(), "the lights stayed on into the day");
                    break;
            }

            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }
}
