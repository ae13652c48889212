/*
 * Sets two dancers on the stage's star spots and checks what a dance picked for the lead does on
 * both. The first two tests work through the real scene: carry, wait for the menu, tap a dance,
 * watch the glow or the stars. The two theories build single event entries by hand and call
 * TryInvoke directly, to pin down when an entry matches. They borrow a character and the lead
 * spot's handler from the loaded theatre as arguments.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content.Places.TalentShow;
using Lumora.Tests.content.places.shared;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Lumora.Tests.content.places.talent_show;

/// <summary>The stage's two star spots: the lead's dance lights her up and the one on the other spot dances along.</summary>
public sealed class TalentShowStageSpotsTests
{
    [Fact]
    public void A_dance_picked_for_the_lead_lights_her_spot_and_the_dancer_on_the_other_spot_dances_it_too_until_it_ends()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(TalentShowScene.NAME);
            GameCamera.Current!.FocusOnXPosition(TalentShowStage.STAGE_X);
            game.Seconds(0.5f);
            var ayla = LevelCharacter.List.Single(c => c.ID == TalentShowStage.FIRST_ID);
            var rami = LevelCharacter.List.Single(c => c.ID == TalentShowStage.SECOND_ID);
            var lead = Objects.Find(TalentShowStageSpots.LEAD)!.GetComponent<LevelDropArea>()!;
            var follow = Objects.Find(TalentShowStageSpots.FOLLOW)!.GetComponent<LevelDropArea>()!;
            // Rami is set down first, so that Ayla's landing on the lead spot comes last and the
            // menu used below is hers.
            t.Carry(rami, rami.Position2D + new Vector2(0f, 1f), () => new Vector2(follow.Transform.Position.X, follow.Transform.Position.Y + 1f));
            t.Carry(ayla, ayla.Position2D + new Vector2(0f, 1f), () => new Vector2(lead.Transform.Position.X, lead.Transform.Position.Y + 1f));
            Assert.Same(follow, rami.CurrentDropArea);
            Assert.Same(lead, ayla.CurrentDropArea);
            var glow = Objects.Find(TalentShowStageSpots.LEAD_GLOW)!.GetComponent<Engine.Rendering.SpriteView>()!;
            // The glow must be off while she merely stands there, so that the dance is what lights
            // it.
            Assert.False(glow.Enabled);

            // Set down on the spot, she is offered its dances.
            var menu = LevelContextualAnimationMenu.Instance!;
            // An open menu is not enough: its panel must have stopped moving and its slots must
            // take taps, or the tap below could come too early.
            Assert.True(game.RunUntil(() => menu.IsOpen && !menu.IsPanelAnimationInProgress && PlacePeopleTests.Slots(menu).All(s => s.IsInteractable), 3f));
            PlacePeopleTests.Slot(menu, "Dance_Routine_2").Tap();
            game.Seconds(0.3f);
            Assert.EndsWith("Dancing/Dance_Routine_2", ayla.GetCurrentAnimationName());
            // Nothing was picked for Rami, so this dance can only have reached him through the
            // lead's.
            Assert.EndsWith("Dancing/Dance_Routine_2", rami.GetCurrentAnimationName());
            Assert.True(glow.Enabled);

            // The wait ends when the light goes out; the next check then makes sure that the dance
            // is over too, and not just the light.
            Assert.True(game.RunUntil(() => !glow.Enabled, 30f), "the lead's light stayed on after her dance");
            Assert.DoesNotContain("Dance_Routine_2", ayla.GetCurrentAnimationName() ?? string.Empty);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    [Fact]
    public void Each_stomp_of_a_happy_feet_dance_bursts_stars_at_the_feet_of_the_dancer_on_either_spot()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(TalentShowScene.NAME);
            GameCamera.Current!.FocusOnXPosition(TalentShowStage.STAGE_X);
            game.Seconds(0.5f);
            var ayla = LevelCharacter.List.Single(c => c.ID == TalentShowStage.FIRST_ID);
            var rami = LevelCharacter.List.Single(c => c.ID == TalentShowStage.SECOND_ID);
            var lead = Objects.Find(TalentShowStageSpots.LEAD)!.GetComponent<LevelDropArea>()!;
            var follow = Objects.Find(TalentShowStageSpots.FOLLOW)!.GetComponent<LevelDropArea>()!;
            t.Carry(rami, rami.Position2D + new Vector2(0f, 1f), () => new Vector2(follow.Transform.Position.X, follow.Transform.Position.Y + 1f));
            t.Carry(ayla, ayla.Position2D + new Vector2(0f, 1f), () => new Vector2(lead.Transform.Position.X, lead.Transform.Position.Y + 1f));
            // Lead first, follow second: the position check at the end pairs this list with the
            // dancers by order.
            var stars = new[] { TalentShowStageSpots.LEAD_STARS, TalentShowStageSpots.FOLLOW_STARS }.Select(n => Objects.Find(n)!.GetComponent<Engine.Particles.ParticleEmitter>()!).ToList();

            // A dance without stomps bursts nothing.
            var menu = LevelContextualAnimationMenu.Instance!;
            Assert.True(game.RunUntil(() => menu.IsOpen && !menu.IsPanelAnimationInProgress && PlacePeopleTests.Slots(menu).All(s => s.IsInteractable), 3f));
            PlacePeopleTests.Slot(menu, "Robot_Dance").Tap();
            // Waits for the whole dance to pass, so a burst near its end would still be caught by
            // the count, as long as its stars are alive.
            Assert.True(game.RunUntil(() => !(ayla.GetCurrentAnimationName() ?? string.Empty).Contains("Robot_Dance"), 30f));
            Assert.All(stars, s => Assert.Equal(0, s.Count));

            // The menu has to be ready again before a second dance can be picked.
            Assert.True(game.RunUntil(() => menu.IsOpen && !menu.IsPanelAnimationInProgress && PlacePeopleTests.Slots(menu).All(s => s.IsInteractable), 3f));
            PlacePeopleTests.Slot(menu, "Happy_Feet").Tap();
            // Both emitters must hold stars at the same moment, so a burst on one spot alone does
            // not pass.
            Assert.True(game.RunUntil(() => stars.All(s => s.Count > 0), 5f), "no stars at both dancers' first stomp");
            // Pairs the lead's stars with Ayla and the follower's with Rami. The stars may lie at
            // most half a spot's width to either side of the dancer, so swapped or stray emitters
            // show up.
            Assert.All(stars.Zip(new[] { ayla, rami }), pair => Assert.InRange(pair.First.Transform.Position.X - pair.Second.Position2D.X, -TalentShowStageSpots.SPOT_WIDTH / 2f, TalentShowStageSpots.SPOT_WIDTH / 2f));
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// Track -1 accepts any track, so "Stomp" with -1 fires for an event on track 3. A set track
    /// must be equal: 1 fires for track 1 and not for track 0. A matching track does not make up
    /// for a wrong name, as "Play_Sound" shows.
    /// </summary>
    [Theory]
    [InlineData("", -1, "Stomp", 0, true)]
    [InlineData("Stomp", -1, "Stomp", 3, true)]
    [InlineData("Stomp", -1, "Play_Sound", 0, false)]
    [InlineData("", 1, "Stomp", 1, true)]
    [InlineData("", 1, "Stomp", 0, false)]
    [InlineData("Stomp", 0, "Stomp", 0, true)]
    public void A_skeleton_event_entry_fires_only_when_its_event_name_and_track_match(string name, int track, string eventName, int eventTrack, bool fires)
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(TalentShowScene.NAME);
            var ayla = LevelCharacter.List.Single(c => c.ID == TalentShowStage.FIRST_ID);
            var handler = Objects.Find(TalentShowStageSpots.LEAD)!.GetComponent<LevelCAHandlerBase>()!;
            // The animation is played on the row's track, because the entry is what carries the
            // track number; the event is made from its name alone.
            var entry = ayla.Animator!.SetAnimation("CA/Dancing/Happy_Feet", false, eventTrack)!;
            var spineEvent = game_framework.contextual_animation.LevelCAEventHandlersTests.Event(eventName);
            var fired = 0;
            // The entry's own event object has to exist before a listener can be added.
            var relayEntry = new LevelCAAnimationSpineEventEventsByArguments.EventWithArguments { SpineEventName = name, TrackIndex = track, Event = new() };
            relayEntry.Event.AddListener(_ => fired++);
            Assert.Equal(fires, relayEntry.TryInvoke(handler, ayla, entry, spineEvent));
            // The return value and the listener have to agree: a refused entry must not call
            // anyone.
            Assert.Equal(fires ? 1 : 0, fired);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// The conditions are joined by "and", and index -1 or play type None leaves its condition out.
    /// The config below has index 2, so an entry asking for 1 is refused. The character is playing
    /// a normal animation, so one asking for an alternate idle is refused even though nothing else
    /// stands against it.
    /// </summary>
    [Theory]
    [InlineData("", -1, CAPlayType.None, true)]
    [InlineData("Robot_Dance", -1, CAPlayType.None, true)]
    [InlineData("Happy_Feet", -1, CAPlayType.None, false)]
    [InlineData("", 2, CAPlayType.None, true)]
    [InlineData("", 1, CAPlayType.None, false)]
    [InlineData("Robot_Dance", 2, CAPlayType.PlayingNormalAnimation, true)]
    [InlineData("", -1, CAPlayType.PlayingAlternateIdle, false)]
    public void An_entry_fires_only_when_its_name_index_and_play_state_all_match(string name, int index, CAPlayType playType, bool fires)
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(TalentShowScene.NAME);
            var ayla = LevelCharacter.List.Single(c => c.ID == TalentShowStage.FIRST_ID);
            var handler = Objects.Find(TalentShowStageSpots.LEAD)!.GetComponent<LevelCAHandlerBase>()!;
            // These are the fixed facts that the rows are matched against: the name Robot_Dance,
            // index 2 and, on the character, the play state.
            var config = new LevelCAConfig("Robot_Dance", 1) { index = 2 };
            ayla.CurrentCAPlayType = CAPlayType.PlayingNormalAnimation;
            var fired = 0;
            var entry = new LevelCAAnimationBeginAndEndEventsByArguments.EventWithArguments
            {
                AnimationName = name,
                AnimationIndex = index,
                EnsureCAPlayType = playType,
                Event = new(),
            };
            entry.Event.AddListener(_ => fired++);
            // The play state is not passed in; it is read from the character, which is why it is
            // set on her above.
            Assert.Equal(fires, entry.TryInvoke(handler, ayla, config));
            Assert.Equal(fires ? 1 : 0, fired);
        }
        finally
        {
            t.Dispose();
        }
    }
}
