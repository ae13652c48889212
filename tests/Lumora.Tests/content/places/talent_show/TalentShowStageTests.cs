/*
 * Drives the talent show scene through a launched game and checks the carpet's mesh, the curtain
 * with its theme ropes, the spotlight and the lamp socket. Each test launches to the home screen
 * and enters the scene from the map, and touches are given as world positions projected onto the
 * screen. A relaunch quits the engine, builds a new driver from the old one and replaces both
 * local variables, so ropes, curtain and scenery have to be found again afterwards. The lookup
 * helpers search afresh on each call and therefore work on both sides of a relaunch.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Level;
using Game.PersistentData;
using Lumora.Content.Places.TalentShow;
using Trov.Avatars;
using Trov.Level;
using Trov.SceneObjects;

namespace Lumora.Tests.content.places.talent_show;

/// <summary>The theatre's stage, spotlight and lamp socket, played as a finger plays them, and after a relaunch.</summary>
public sealed class TalentShowStageTests
{
    [Fact]
    public void The_red_carpet_keeps_its_width_at_the_stages_foot_and_widens_towards_the_front()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.EnterFromMap(TalentShowScene.NAME);

        // The shape is read from the mesh's own vertices, so the checks hold for the drawn outline
        // and not just for the constants it was built from.
        var vertices = Objects.Find(TalentShowCarpet.NAME)!.GetComponent<MeshView>()!.Mesh!.Vertices.ToArray();
        var top = vertices.Max(v => v.Y);
        var bottom = vertices.Min(v => v.Y);
        // Width is the horizontal extent of the vertices lying within 1e-4 of a height. It needs
        // at least one vertex there, which top and bottom guarantee because they are taken from
        // the same vertices.
        float Width(float y) => vertices.Where(v => MathF.Abs(v.Y - y) < 1e-4f).Max(v => v.X) - vertices.Where(v => MathF.Abs(v.Y - y) < 1e-4f).Min(v => v.X);

        // Each side leans outwards by height times tan(angle), so the two sides together add twice
        // that. A carpet 2 high at 45 degrees, for example, would be 4 wider at the bottom than at
        // the top.
        var spread = 2f * TalentShowCarpet.Size.Y * MathF.Tan(TalentShowCarpet.ANGLE * MathF.PI / 180f);
        Assert.Equal(0f, top, 3);
        Assert.Equal(-TalentShowCarpet.Size.Y, bottom, 3);
        Assert.Equal(TalentShowCarpet.Size.X, Width(top), 3);
        Assert.Equal(TalentShowCarpet.Size.X + spread, Width(bottom), 3);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_fantasy_rope_closes_the_curtain_swaps_the_scenery_behind_it_moves_the_actors_onto_its_floor_reopens_and_stays_after_a_relaunch()
    {
        var game = StartupDriver.LaunchToHome();
        // Not a using declaration, because the relaunch assigns a new engine to this variable; the
        // finally block disposes whichever one it holds at the end.
        var t = game.T;
        try
        {
            game.EnterFromMap(TalentShowScene.NAME);
            var curtain = Objects.FindFirst<LevelStageCurtain>()!;
            var music = Rope(StageThemeType.Music);
            var fantasy = Rope(StageThemeType.Fantasy);
            Assert.True(curtain.IsOpen);
            // On a fresh stage the music rope already hangs PULL_DEPTH below its off height while
            // IsOn is still false, so its position tells which theme is shown and IsOn does not.
            Assert.Equal(music.OffYPosition - LevelStageTrigger.PULL_DEPTH, music.Transform.LocalPosition.Y, 3);
            Assert.False(music.IsOn);

            // The shown theme's rope hangs down already: pulling it changes nothing.
            TapRope(game, music);
            game.Seconds(1f);
            Assert.True(curtain.IsOpen);
            Assert.False(curtain.IsAnimationInProgress);
            Assert.True(Scenery(StageThemeType.Music).SceneObject.ActiveSelf);

            var (ayla, rami) = Actors();
            var seat = Objects.Find("Stage Stool Seat")!.GetComponent<LevelSitArea>()!;
            // One actor is seated first, so that the change of scenery has to take him off a seat
            // as well as move him to the new floor.
            TestKit.DropOnRestArea(t, rami, seat);
            Assert.Same(seat, rami.CurrentRestArea);

            // The scenery changes once, when the curtain has closed.
            var changes = new List<(StageThemeType Theme, bool CurtainOpen, float ClosedPose)>();
            // Takes down the curtain's state at the moment of the event: the theme, whether it
            // counts as open, and 1 if track 0 is playing the closed idle animation, otherwise 0.
            void Record(StageThemeType theme) => changes.Add((theme, curtain.IsOpen, curtain._skeletonAnimation!.Tracks!.CurrentAnimationName(0) == LevelSpineDoor.CLOSE_IDLE_ANIMATION ? 1f : 0f));
            LevelStageCurtain.OnStageCurtainClosedAction += Record;
            TapRope(game, fantasy);
            // After 0.2 seconds the curtain is still closing, so the old scenery must still be
            // standing.
            game.Seconds(0.2f);
            Assert.True(curtain.IsAnimationInProgress);
            Assert.False(curtain.IsOpen);
            Assert.True(Scenery(StageThemeType.Music).SceneObject.ActiveSelf);
            Assert.True(game.RunUntil(() => Scenery(StageThemeType.Fantasy).SceneObject.ActiveSelf, 3f));
            Assert.False(Scenery(StageThemeType.Music).SceneObject.ActiveSelf);
            Assert.True(game.RunUntil(() => curtain.IsOpen && !curtain.IsAnimationInProgress, 3f));
            // The event is static and outlives this scene, so the handler has to come off before
            // the relaunch below.
            LevelStageCurtain.OnStageCurtainClosedAction -= Record;
            // A single entry proves one swap per pull. A swap made before the curtain had shut
            // would show up as an open curtain or a pose of 0.
            Assert.Equal([(StageThemeType.Fantasy, false, 1f)], changes);
            game.Seconds(0.6f);

            // The fantasy floor must be each actor's drop area and also the transform's parent,
            // with the feet within 0.1 of its height. The ropes have traded places by then:
            // fantasy down, music back at its off height.
            var floor = Scenery(StageThemeType.Fantasy)._charactersOnlyDropArea!;
            foreach (var actor in new[] { ayla, rami })
            {
                Assert.Same(floor, actor.CurrentDropArea);
                Assert.Same(floor.Transform, actor.Transform.Parent);
                Assert.InRange(actor.Transform.Position.Y, floor.Transform.Position.Y - 0.1f, floor.Transform.Position.Y + 0.1f);
            }

            Assert.Null(rami.CurrentRestArea);
            Assert.True(fantasy.IsOn);
            Assert.False(music.IsOn);
            Assert.Equal(fantasy.OffYPosition - LevelStageTrigger.PULL_DEPTH, fantasy.Transform.LocalPosition.Y, 3);
            Assert.Equal(music.OffYPosition, music.Transform.LocalPosition.Y, 3);

            // Everything found so far belongs to the engine being quit, so the driver, the engine
            // and the scene's objects are all fetched anew before the checks.
            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            t = game.T;
            game.EnterFromMap(TalentShowScene.NAME);
            game.Seconds(0.5f);
            AssertShows(StageThemeType.Fantasy);
            Assert.True(Objects.FindFirst<LevelStageCurtain>()!.IsOpen);
            var (aylaAfter, ramiAfter) = Actors();
            Assert.All(new[] { aylaAfter, ramiAfter }, actor => Assert.Same(Scenery(StageThemeType.Fantasy)._charactersOnlyDropArea, actor.CurrentDropArea));
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    [Fact]
    public void Left_while_the_curtain_closes_the_stage_comes_back_with_the_chosen_scenery_and_its_rope_down()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(TalentShowScene.NAME);
            TapRope(game, Rope(StageThemeType.Pirtes));
            // The stage is left 0.3 seconds into the closing, before the swap. The pirate scenery
            // can only appear after the relaunch if the choice was kept from the pull itself and
            // did not wait for the curtain to shut.
            game.Seconds(0.3f);
            Assert.True(Objects.FindFirst<LevelStageCurtain>()!.IsAnimationInProgress);
            Assert.True(Scenery(StageThemeType.Music).SceneObject.ActiveSelf);

            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            t = game.T;
            game.EnterFromMap(TalentShowScene.NAME);
            game.Seconds(0.5f);
            AssertShows(StageThemeType.Pirtes);
            Assert.True(Rope(StageThemeType.Pirtes).IsOn);

            // The stage still answers: the music rope brings the music scenery back.
            TapRope(game, Rope(StageThemeType.Music));
            Assert.True(game.RunUntil(() => Scenery(StageThemeType.Music).SceneObject.ActiveSelf, 4f));
            // Joining the errors puts their text into the failure message.
            Assert.Equal(string.Empty, string.Join("\n", game.Errors));
        }
        finally
        {
            t.Dispose();
        }
    }

    [Fact]
    public void The_spotlight_taps_through_its_colours_to_off_and_keeps_one_after_a_relaunch_and_a_lamp_lights_only_in_the_socket()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(TalentShowScene.NAME);
            var spotlight = Objects.FindFirst<LevelSpotlightLight>()!;
            var beam = spotlight._spriteRenderers[0];
            ScrollUntilInView(game, TalentShowLights.SPOTLIGHT_X);
            // The taps go through colours 0, 1 and 2, then OFF, then 0 again, so the last one
            // proves the wrap and leaves colour 0 to be found after the relaunch. The checks rely
            // on OFF being negative: an expected value of 0 or more is an index into
            // SpotlightColors, and anything below means a clear beam and a disabled light source.
            foreach (var expected in new[] { 0, 1, 2, LevelSpotlightLight.OFF, 0 })
            {
                game.TapOnScreenAt(spotlight.Transform.Position + new Vector3(0f, 1.9f, 0f));
                Assert.Equal(expected, spotlight.ColorsCounter);
                Assert.Equal(expected >= 0 ? TalentShowLights.SpotlightColors[expected] : new Color(0f, 0f, 0f, 0f), beam.Color);
                Assert.Equal(expected >= 0, spotlight._lightSource!.Enabled);
            }

            var lamp = Objects.Find("Stage Lamp")!.GetComponent<LevelItem>()!;
            var light = lamp.GetComponent<LevelLight>()!;
            var plug = Objects.Find("Lamp Socket Plug")!.GetComponent<LevelSingleItemDropArea>()!;
            ScrollUntilInView(game, TalentShowLights.SOCKET_X);
            Assert.False(light.IsOn);
            var middle = plug.MyGameShape!.GetWorldBounds().Center;
            // The lamp is let go half a unit above the plug's middle and must still end up in the
            // plug, which is what switches it on.
            t.Carry(lamp, () => new Vector2(middle.X, middle.Y + 0.5f));
            Assert.Same(plug, lamp.CurrentDropArea);
            Assert.True(light.IsOn);
            Assert.True(Objects.Find("Stage Lamp Glow")!.ActiveSelf);
            // Two units left of the socket and just above the ground the lamp lands in another
            // area, or in none, and must go dark by itself without a tap.
            t.Carry(lamp, () => new Vector2(TalentShowLights.SOCKET_X - 2f, TalentShowScene.GROUND_TOP + 0.5f));
            Assert.NotSame(plug, lamp.CurrentDropArea);
            Assert.False(light.IsOn);

            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            t = game.T;
            game.EnterFromMap(TalentShowScene.NAME);
            game.Seconds(0.5f);
            // The variable still held the spotlight of the engine that was quit, so it is found
            // again before its colour is read.
            spotlight = Objects.FindFirst<LevelSpotlightLight>()!;
            Assert.Equal(0, spotlight.ColorsCounter);
            Assert.Equal(TalentShowLights.SpotlightColors[0], spotlight._spriteRenderers[0].Color);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    // From the rope's tassel, how far the finger goes (world units): down is a pull, sideways scrolls the room.
    [Theory]
    [InlineData(0f, -1.5f, true)]
    [InlineData(0.3f, -0.9f, true)]
    [InlineData(2.5f, 0f, false)]
    public void A_rope_pulled_down_changes_the_scenery_as_its_tap_does(float dx, float dy, bool changes)
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(TalentShowScene.NAME);
            var fantasy = Rope(StageThemeType.Fantasy);
            ScrollUntilInView(game, fantasy.Transform.Position.X);
            // The same 1.6 below the rope's origin that TapRope uses, so the drag starts where a
            // tap would land.
            var tassel = fantasy.Transform.Position + new Vector3(0f, -1.6f, 0f);
            var from = Camera.Main!.WorldToScreenPoint(tassel);
            // Both ends are projected after the scrolling, since a camera move in between would
            // leave the screen points beside the rope.
            var to = Camera.Main.WorldToScreenPoint(tassel + new Vector3(dx, dy, 0f));

            t.Drag(from, to);

            // In the sideways case the wait has to run its full 3 seconds and come back false, so
            // a late change of scenery would fail the test too.
            Assert.Equal(changes, game.RunUntil(() => Scenery(StageThemeType.Fantasy).SceneObject.ActiveSelf, 3f));
            Assert.Equal(changes, fantasy.IsOn);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// Checks the three places that must agree on the theme: only its scenery is active, its rope
    /// hangs down, and the curtain reports it. Hidden sceneries are inactive, so they have to be
    /// included in the search.
    /// </summary>
    private static void AssertShows(StageThemeType theme)
    {
        foreach (var scenery in Objects.FindAll<LevelStageTheme>(includeInactive: true))
        {
            Assert.Equal(scenery._stageTriggerType == theme, scenery.SceneObject.ActiveSelf);
        }

        var rope = Rope(theme);
        Assert.Equal(rope.OffYPosition - LevelStageTrigger.PULL_DEPTH, rope.Transform.LocalPosition.Y, 3);
        Assert.Equal(theme, Objects.FindFirst<LevelStageCurtain>()!.CurrentStageTriggerType);
    }

    /// <summary>
    /// Single throws unless exactly one rope carries the theme, so a missing or doubled rope fails
    /// the test here.
    /// </summary>
    private static LevelStageTrigger Rope(StageThemeType theme) => Objects.FindAll<LevelStageTrigger>().Single(r => r._stageTriggerType == theme);

    private static LevelStageTheme Scenery(StageThemeType theme) => Objects.FindAll<LevelStageTheme>(includeInactive: true).Single(s => s._stageTriggerType == theme);

    /// <summary>
    /// Picks the two by ID from the static character list; each ID must occur there exactly once.
    /// </summary>
    private static (LevelCharacter Ayla, LevelCharacter Rami) Actors() =>
        (LevelCharacter.List.Single(c => c.ID == TalentShowStage.FIRST_ID), LevelCharacter.List.Single(c => c.ID == TalentShowStage.SECOND_ID));

    // The rope's tassel, where a child pulls it.
    private static void TapRope(StartupDriver game, LevelStageTrigger rope)
    {
        // Scrolling comes first, because a rope outside the view cannot be reached by a tap.
        ScrollUntilInView(game, rope.Transform.Position.X);
        game.TapOnScreenAt(rope.Transform.Position + new Vector3(0f, -1.6f, 0f));
    }

    // The floor dragged sideways, as a finger scrolls the room, until the spot is in the middle part of the screen.
    private static void ScrollUntilInView(StartupDriver game, float worldX)
    {
        // The limit of eight sweeps ends the loop when the room cannot scroll any further towards
        // the spot.
        for (var sweep = 0; sweep < 8; sweep++)
        {
            var screenX = Camera.Main!.WorldToScreenPoint(new Vector3(worldX, 0f, 0f)).X;
            if (screenX is > 200f and < 1080f)
            {
                return;
            }

            // A spot at 1300 is too far right, so the finger goes from 900 to 500 and pulls the
            // room left; a spot at 100 gets the opposite drag. The pause afterwards lets the room
            // come to rest before the spot is measured again.
            var (from, to) = screenX >= 1080f ? (900f, 500f) : (500f, 900f);
            game.T.Drag(new Vector2(from, 680f), new Vector2(to, 680f));
            game.Seconds(0.5f);
        }
    }
}
