using Engine;
using Game.Level.ContextualAnimation;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using static Lumora.Tests.content.places.modern_house.RoomLittleOnesTrial;

namespace Lumora.Tests.contextual_animations.seats;

/// <summary>The room's high chair: it holds the toddler seated at its tray, and its animations throw what lies on the tray to the floor.</summary>
public sealed class ToddlerSeatsTests
{
    [Fact]
    public void In_the_high_chair_the_toddler_idles_seated_and_keeps_its_seated_legs_under_an_emote_until_a_chair_animation()
    {
        using var t = Load();
        var toddler = Toddler();
        Assert.True(toddler.TrySitOn(Area<LevelSitArea>("High Chair Seat")));
        t.Frames(2);
        Assert.Equal(LevelCAHighChairToddlerSitAreaHandler.LOCKED_ANIMATION, Track(toddler, 0));
        Assert.IsType<LevelCAHighChairToddlerSitAreaHandler>(toddler.LockedCAHandler);
        Assert.DoesNotContain(toddler.CAHandlers, h => h is LevelCAToddlerStandingHandler && h.IsRelevantForTarget(toddler));

        Play<LevelCAToddlerHandler>(toddler, "Happy");
        t.Frames(2);
        Assert.Equal("CA/Emojis_Sitting/Happy_Sitting", Track(toddler, 0));
        Assert.Equal(LevelCAHighChairToddlerSitAreaHandler.SPACIAL_TRACK_ANIMATION, Track(toddler, LevelCAHandlerBase.SPECIAL_TRACK));

        Play<LevelCAHighChairToddlerSitAreaHandler>(toddler, "Tap_Around");
        t.Frames(30);
        Assert.Equal("CA/High_Chair/Tap_Around", Track(toddler, 0));
        Assert.True(Track(toddler, LevelCAHandlerBase.SPECIAL_TRACK) is null or LevelBeingBase.EMPTY_ANIMATION);
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    /// <summary>
    /// The tray empties at the event of the chair's animations: the biscuit falls to the floor, not into a hand or the
    /// mouth, and afterwards each of the toddler's areas is as open or closed as before.
    /// </summary>
    [Theory]
    [InlineData("Slams_Tray")]
    [InlineData("Swipe_Tray")]
    public void A_chair_animation_throws_the_tray_things_down_and_leaves_closed_hands_closed(string config)
    {
        using var t = Load();
        var toddler = Toddler();
        Assert.True(toddler.TrySitOn(Area<LevelSitArea>("High Chair Seat")));
        t.Frames(2);
        var tray = Area<LevelDropArea>("High Chair Tray");
        var biscuit = TestKit.Item("Biscuit");
        Assert.Same(tray.Transform, biscuit.Transform.Parent);

        // The chair keeps the hands closed; a mouth open meanwhile stays open.
        var areas = toddler.SceneObject.GetComponentsInChildren<LevelDropArea>(includeInactive: true);
        var before = areas.Select(a => a.Enabled).ToList();
        Assert.Contains(false, before);
        Play<LevelCAHighChairToddlerSitAreaHandler>(toddler, config);

        Assert.True(TestKit.RunUntil(t, () => biscuit.Transform.Parent != tray.Transform, 240), "the biscuit stayed on the tray");
        t.Frames(60);
        Assert.False(biscuit.Transform.IsChildOf(toddler.Transform));
        Assert.False(toddler.TryGetHandItem(AvatarHandType.LeftHand, out _) || toddler.TryGetHandItem(AvatarHandType.RightHand, out _));
        Assert.Equal(before, areas.Select(a => a.Enabled));
        Assert.True(tray.Enabled);
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    /// <summary>The biscuit carried from the tray and let go on the mouth of the toddler in the high chair is eaten there, the toddler kept seated.</summary>
    [Fact]
    public void The_toddler_in_the_high_chair_eats_the_biscuit_carried_from_its_tray_to_its_mouth()
    {
        using var t = Load();
        var toddler = Toddler();
        var seat = Area<LevelSitArea>("High Chair Seat");
        TestKit.DragAndRelease(t, toddler, () => new System.Numerics.Vector2(seat.Transform.Position.X, seat.Transform.Position.Y), 0.8f);
        t.Frames(60);
        Assert.Same(seat.Transform, toddler.Transform.Parent);
        var biscuit = TestKit.Item("Biscuit");

        t.Carry(biscuit, () => LevelBeingEating.TryGetMouthPosition(toddler, LevelToddler.MOUTH_BONE, out var mouth) ? mouth : toddler.Position2D);

        Assert.True(TestKit.RunUntil(t, () => biscuit.IsDestroyed, 240), $"the biscuit was not eaten: it lies under {biscuit.Transform.Parent?.SceneObject.Name}");
        Assert.Same(seat.Transform, toddler.Transform.Parent);
        Assert.True(TestKit.RunUntil(t, () => Track(toddler, 0) == LevelCAHighChairToddlerSitAreaHandler.LOCKED_ANIMATION, 600));
        Assert.Empty(t.Errors.Select(e => e.Message));
    }
}
