/*
 * Plays the bakery's two carpets in a game launched to the home screen and entered by the map,
 * then quits and launches again to see what was kept. One lump of dough is dropped on both: first
 * on the bread carpet, where new treats are counted through Presents, then on the cookie carpet,
 * whose index moves on with each landing until the dome over the gift goes off. After the second
 * launch the carpets and the dough are looked up afresh, since the earlier references belong to
 * the game that was closed.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content.Places.Bakery;
using Trov.Level;
using Trov.PersistentData;

namespace Lumora.Tests.content.places.bakery;

/// <summary>The bakery's bread and cookie carpets, with things let go on them as a child lets them go, and after a relaunch.</summary>
public sealed class BakeryCarpetsTests
{
    private const float GROUND = BakeryScene.GROUND_TOP;

    [Fact]
    public void The_bread_carpet_pops_out_one_treat_a_day_and_the_cookie_carpets_last_bite_lifts_the_dome_which_is_back_after_a_relaunch()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(BakeryScene.NAME);
            // The carpets lie in the corner left of where the bakery opens.
            Trov.GameCamera.Current!.FocusOnXPosition((BakeryCarpets.BREAD_X + BakeryCarpets.COOKIE_X) / 2f);
            t.Frames(2);
            var bread = Objects.FindFirst<LevelBreadCarpet>()!;
            var cookie = Objects.FindFirst<LevelCookieCarpet>()!;
            var dome = cookie._giftBlocker!;
            // On the floor between the two carpets, on neither.
            var dough = PDUtils.Spawn(BakeryPastries.DOUGH_GUID, new Vector2((BakeryCarpets.BREAD_X + BakeryCarpets.COOKIE_X) / 2f, GROUND), null, null, multiplayerGuid: false)!.GetComponent<LevelItem>()!;
            dough.PerformBasicDrop(false, false);
            game.Seconds(1f);
            // Counted after the dough has had a second to settle, so presents already lying here
            // are in the baseline and only a new one moves the number.
            var before = Presents().Count;

            t.Carry(dough, () => OnTop(bread.SceneObject));
            Assert.True(game.RunUntil(() => Presents().Count == before + 1, 2f), "the first landing gave no treat");
            // The second landing is 0.6 to the right of the first, and the full second after it
            // gives an unwanted treat time to show before the count is compared.
            t.Carry(dough, () => OnTop(bread.SceneObject) + new Vector2(0.6f, 0f));
            game.Seconds(1f);
            Assert.Equal(before + 1, Presents().Count);

            // Runs COOKIE_BITES - 1 times, as the index starts at 0: with five bites, four
            // landings bring it to 4. The dome is checked before each landing, so it must still be
            // on going into the last one.
            for (var landing = 1; landing < BakeryCarpets.COOKIE_BITES; landing++)
            {
                Assert.True(dome.ActiveSelf, "the dome lifted early");
                // Odd landings fall 0.25 to the right of the middle and even ones 0.25 to the
                // left, so no two in a row hit the same spot.
                t.Carry(dough, () => OnTop(cookie.SceneObject) + new Vector2((landing % 2) * 0.5f - 0.25f, 0f));
                Assert.Equal(landing, cookie.Index);
            }

            Assert.False(dome.ActiveSelf, "the last bite left the dome on");
            var gift = Objects.Find("Cookie Dome Gift")!.GetComponent<LevelItem>()!;
            t.Carry(gift, () => new Vector2(BakeryCarpets.DOME_X + 1.2f, GROUND + 0.1f));
            Assert.NotEqual(BakeryCarpets.DOME_X, gift.Transform.Position.X, 1);
            Assert.Empty(game.Errors);

            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            // Taken again from the new game, so that the steps below and the finally block work on
            // the engine now running.
            t = game.T;
            game.EnterFromMap(BakeryScene.NAME);
            bread = Objects.FindFirst<LevelBreadCarpet>()!;
            cookie = Objects.FindFirst<LevelCookieCarpet>()!;
            Assert.Equal(0, cookie.Index);
            Assert.True(cookie._giftBlocker!.ActiveSelf);
            // Found by its prefab and its place left of the dome, which keeps out any dough lying
            // further right.
            dough = Objects.FindAll<PDPrefab>().First(p => p.IsAlive() && p.PrefabGuid == BakeryPastries.DOUGH_GUID && p.Transform.Position.X < BakeryCarpets.DOME_X).GetComponent<LevelItem>()!;
            // A new baseline for this run: if it stays the same after the drop, the day's treat is
            // still spent after the relaunch.
            var after = Presents().Count;
            t.Carry(dough, () => OnTop(bread.SceneObject));
            game.Seconds(1.5f);
            Assert.Equal(after, Presents().Count);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    private static Vector2 OnTop(SceneObject carpet) => new(carpet.Transform.Position.X, carpet.Transform.Position.Y + 0.15f);

    /// <summary>
    /// The limit 1 unit left of the dome keeps presents at the dome itself out of the count.
    /// </summary>
    private static List<PDPrefab> Presents() =>
        [.. Objects.FindAll<PDPrefab>().Where(p => p.IsAlive() && BakeryCarpets.PresentGuids.Contains(p.PrefabGuid) && p.Transform.Position.X < BakeryCarpets.DOME_X - 1f)];
}
