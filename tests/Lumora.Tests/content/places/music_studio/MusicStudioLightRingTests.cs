/*
 * Taps bulbs of the studio's wall ring and checks that all six share one state, keep it over a
 * save and relaunch, and swell in time with the beat while lit. Bulbs are fetched anew for each
 * check through a name-sorted lookup, so an index means the same bulb before and after the
 * relaunch. The saved place is loaded with the camera on the ring, which the screen-space taps
 * depend on.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Lumora.Content.Places.MusicStudio;
using Trov;
using Trov.PersistentData;
using Trov.SceneObjects;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.music_studio;

/// <summary>The ring of party lights on the wall: a tap on any bulb, where it is drawn, lights or darkens them all; the ring comes back as left.</summary>
public sealed class MusicStudioLightRingTests
{
    private static LevelToggleableSprite[] Bulbs() =>
        [.. Objects.FindAll<LevelToggleableSprite>().Where(b => b.Name.StartsWith(MusicStudioLightRing.BULB_NAME, StringComparison.Ordinal)).OrderBy(b => b.Name, StringComparer.Ordinal)];

    private static void TapBulb(TestEngine t, int index)
    {
        var at = Bulbs()[index].Transform.Position;
        t.Click(PointerGestures.ToScreen(new Vector2(at.X, at.Y)), settleFrames: 10);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 1)]
    [InlineData(5, 2)]
    public void A_tap_on_any_bulb_switches_the_whole_ring_and_it_stays_so_after_a_relaunch(int bulb, int taps)
    {
        var t = LoadSavedPlace(MusicStudioScene.NAME, MusicStudioLightRing.X);
        try
        {
            var bulbs = Bulbs();
            Assert.Equal(6, bulbs.Length);
            // Six distinct colours among six bulbs means no two share one.
            Assert.Equal(6, bulbs.Select(b => b.GetComponent<SpriteView>()!.OwnMaterial().GetColor(WembSpriteUtils.WEMB_COLOR)).Distinct().Count());
            for (var i = 0; i < taps; i++)
            {
                TapBulb(t, bulb);
            }

            // The ring starts dark, so an odd number of taps leaves it lit (index 1) and two taps
            // leave it dark (index 0).
            var lit = taps % 2;
            Assert.All(Bulbs(), b => Assert.Equal(lit, b.CurrentIndex));
            Assert.Empty(t.Errors);

            // Progress is saved before the relaunch, and t takes the new engine so that the
            // finally block disposes that one.
            PersistentDataManager.Instance!.SaveProgressInAllScenes();
            t = LoadSavedPlace(MusicStudioScene.NAME, MusicStudioLightRing.X, t.Relaunch());
            Assert.All(Bulbs(), b => Assert.Equal(lit, b.CurrentIndex));

            // The ring goes on acting as one after the relaunch.
            TapBulb(t, (bulb + 1) % 6);
            Assert.All(Bulbs(), b => Assert.Equal(1 - lit, b.CurrentIndex));
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }
    /// <summary>Lit, the ring swells one bulb at a time on the record's note starts, read from its samples; dark, all rest.</summary>
    [Fact]
    public void The_lit_ring_swells_bulb_by_bulb_to_the_beat_of_the_record()
    {
        using var t = LoadSavedPlace(MusicStudioScene.NAME, MusicStudioLightRing.X);
        var beat = Objects.FindAll<Game.Level.LightRingBeat>().Single();
        // Eight note starts a quarter of a second apart, from 0 to 1.75, each matched to within
        // 0.01.
        Assert.Equal(Enumerable.Range(0, 8).Select(i => i * 0.25f), beat.Beats, new NearComparer(0.01f));
        Assert.All(Bulbs(), b => Assert.Equal(Vector3.One, b.Transform.LocalScale));

        TapBulb(t, 2);
        var swollen = new List<int>();
        for (var step = 0; step < 3; step++)
        {
            var big = Bulbs().Select((b, i) => (b, i)).Where(x => x.b.Transform.LocalScale.X > 1f).Select(x => x.i).ToList();
            Assert.Single(big);
            swollen.Add(big[0]);
            // A quarter of a second is one beat gap, so each pass sees the next beat; the three
            // swollen bulbs must all differ.
            t.Frames(StartupDriver.FRAMES_PER_SECOND / 4);
        }

        Assert.Equal(swollen.Count, swollen.Distinct().Count());
        TapBulb(t, 2);
        Assert.All(Bulbs(), b => Assert.Equal(Vector3.One, b.Transform.LocalScale));
        Assert.Empty(t.Errors);
    }

    private sealed class NearComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash code; a constant is
        /// the simple way to guarantee that.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
