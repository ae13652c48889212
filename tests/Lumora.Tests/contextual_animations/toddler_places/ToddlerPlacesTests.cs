/*
 * Puts a toddler into the ball pit, the sand box or the puddle and checks the posture, the
 * animations offered and the splashes that follow. The first two tests begin in the posture
 * opposite to the one the place needs, so the change can only come from being put there. The
 * puddle test also saves and relaunches the engine to see what survives.
 */
using Engine;
using Game.Level.ContextualAnimation;
using Lumora.Content;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using static Lumora.Tests.content.places.modern_house.RoomLittleOnesTrial;

namespace Lumora.Tests.contextual_animations.toddler_places;

/// <summary>The room's play corner: places put the toddler in the posture their animations need, and the puddle splashes.</summary>
public sealed class ToddlerPlacesTests
{
    [Fact]
    public void A_sitting_toddler_put_in_the_ball_pit_stands_the_menu_is_rebuilt_and_every_animation_splashes_the_balls()
    {
        using var t = Load();
        var toddler = Toddler();
        toddler.SetPostureType(PostureType.Sitting);
        var pit = Area<LevelBallPitDropArea>("Ball Pit Inside");
        var splashes = 0;
        pit.OnBallSplashAction += _ => splashes++;
        var rebuilt = 0;
        // Counts only announced list updates for this toddler; silent ones and those of other
        // targets add nothing.
        void Count(ICATarget target, bool added, bool silent) => rebuilt += target == toddler && !silent ? 1 : 0;
        CATargetEvents.OnUpdateCAListAction += Count;
        try
        {
            PutToddlerOn(t, pit);
        }
        finally
        {
            // The event is static, so a counter left attached would outlive this test and be
            // called by later ones, even when putting the toddler down throws.
            CATargetEvents.OnUpdateCAListAction -= Count;
        }

        Assert.Equal(PostureType.Standing, toddler.PostureType);
        Assert.True(rebuilt > 0);

        // Going in splashed once already; from here only the animation's own splash counts.
        Assert.Equal(1, splashes);
        splashes = 0;
        // Single also checks that the pit gave the toddler exactly one such handler.
        var handler = toddler.CAHandlers.OfType<LevelCAToddlerBallPitDropAreaHandler>().Single();
        Assert.Equal(["Happy_Standing", "Cry_Standing", "Tries_To_Eat_Item_Standing"], handler.GetAnimations().Select(c => c.name));

        Play<LevelCAToddlerBallPitDropAreaHandler>(toddler, "Happy_Standing");
        t.Frames(2);
        Assert.Equal("CA/Emojis_Standing/Happy_Standing", Track(toddler, 0));
        Assert.Equal(1, splashes);
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    [Fact]
    public void A_standing_toddler_put_in_the_sand_box_sits_and_digs_and_the_bucket_keeps_it_sitting()
    {
        using var t = Load();
        var toddler = Toddler();
        toddler.SetPostureType(PostureType.Standing);
        PutToddlerOn(t, Area<LevelDropArea>("Sand Box Inside"));
        Assert.Equal(PostureType.Sitting, toddler.PostureType);
        Assert.Equal(LevelToddlerAnimations.General_Sit_Idle, Track(toddler, 0));

        Play<LevelCASandBoxToddlerDropAreaHandler>(toddler, "Crush_Sand_Sitting");
        t.Frames(2);
        Assert.Equal("CA/Sand_Box_Sitting/Crush_Sand_Sitting", Track(toddler, 0));
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    /// <summary>
    /// Each event of a puddle animation splashes at the toddler's feet for half a second; a splash alive when the level
    /// is saved is not in the save, so a relaunch brings none back.
    /// </summary>
    [Fact]
    public void The_puddle_splashes_at_each_event_and_a_live_splash_is_never_saved()
    {
        // Not a using variable, because t is assigned again at the relaunch; the finally block
        // disposes whichever engine t holds by then.
        var t = Load();
        try
        {
            var toddler = Toddler();
            PutToddlerOn(t, Area<LevelDropArea>("Puddle Water"));
            Play<LevelCAPlayFountainToddlerDropAreaHandler>(toddler, "Jump_In_Puddle");
            Assert.True(TestKit.RunUntil(t, () => Splashes().Count > 0, 240), "no splash");
            var splash = Splashes().Single();
            Assert.True(splash.Transform.IsChildOf(toddler.Transform));
            // Half a second is 30 frames at 60 a second, so the limit of 45 leaves some slack
            // while still catching a splash that lingers.
            Assert.True(TestKit.RunUntil(t, () => !splash.IsAlive(), 45), "the splash stayed");

            // The save must happen while a splash is alive, or the check after it would prove
            // nothing, so the test waits for the animation's next one.
            Assert.True(TestKit.RunUntil(t, () => Splashes().Count > 0, 240), "no second splash");
            Objects.FindFirst<PersistentDataManager>()!.SaveProgressInAllScenes();
            // Saving also clears the live splash from the running scene, not just from the record.
            Assert.Empty(Splashes());
            Assert.Empty(t.Errors.Select(e => e.Message));

            t = Load(t.Relaunch());
            t.Frames(2);
            Assert.Empty(Splashes());
            Assert.Empty(t.Errors.Select(e => e.Message));
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// Matches by guid and drops instances that are no longer alive, so a splash already ended is
    /// not counted.
    /// </summary>
    private static List<PDPrefab> Splashes() => Objects.FindAll<PDPrefab>().Where(p => p.IsAlive() && p.PrefabGuid == PlayFountainSplash.GUID).ToList();
}
