using System.Numerics;
using Engine;
using Engine.Particles;
using Game.Level.ContextualAnimation;
using Lumora.Content;
using Lumora.Content.Places.Beach;
using Lumora.Tests.content;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.Level.Water;
using Trov.PersistentData;
using static Lumora.Tests.content.places.shared.PlacePeopleTests;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.contextual_animations.places;

public sealed class WaterAttractionHandlersTests
{
    [Fact]
    public void A_person_let_go_on_the_springboard_jumps_in_an_arc_and_lands_in_the_pool_the_set_distance_on()
    {
        using var t = Load();
        var jumper = Person("Ben");
        var board = Objects.Find("Springboard Top")!.GetComponent<LevelDropArea>()!;
        PutOn(t, jumper, board);
        var start = jumper.Position2D;
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);
        Assert.Equal(["Jump_To_Water_1_Start", "Jump_To_Water_2_Start", "Jump_To_Water_3_Start"], Slots(menu).Select(s => s.Config!.name));

        var splashes = Objects.FindAll<ParticleEmitter>(true).Count;
        Slot(menu, "Jump_To_Water_2_Start").Tap();
        var highest = start.Y;
        var landed = RunUntil(t, () =>
        {
            highest = MathF.Max(highest, jumper.Position2D.Y);
            return jumper.CurrentDropArea is LevelWaterArea;
        }, 60 * 8);

        Assert.True(landed, $"at {jumper.Position2D} on {jumper.CurrentDropArea?.SceneObject.Name} " + string.Join("|", t.Errors));
        Assert.True(highest > start.Y + 3f, $"peak {highest} from {start.Y}");
        Assert.Equal(start.X + BeachPoolAndSurf.JUMP_DISTANCE, jumper.Position2D.X, 1);
        Assert.Equal(splashes + 1, Objects.FindAll<ParticleEmitter>(true).Count);
        Assert.Empty(t.Errors);
    }

    /// <summary>A game quit or a scene left while the jumper springs off or flies saves her in the pool, not in the air.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_save_while_the_springboard_jumper_springs_off_or_flies_lands_her_in_the_pool(bool inTheArc)
    {
        using var t = Load();
        var jumper = Person("Ben");
        var start = StartJump(t, jumper, "Jump_To_Water_1_Start");
        Assert.True(RunUntil(t, () => jumper.CurrentDropArea is null, 60));
        if (inTheArc)
        {
            Assert.True(RunUntil(t, () => jumper.Position2D.Y > start.Y + 1f, 60 * 3), $"at {jumper.Position2D}");
        }

        var saver = new SceneObject("Saver").AddComponent<PersistentDataManager>()!;
        saver.SaveProgress(t.Engine.Scenes.ActiveScene!);

        // What the save wrote: in the pool, where the jump would have ended, at the spot she then swims at.
        Assert.IsType<LevelWaterArea>(jumper.CurrentCandidateDropArea ?? jumper.CurrentDropArea);
        var saved = jumper.Position2D;
        Assert.Equal(start.X + BeachPoolAndSurf.JUMP_DISTANCE, saved.X, 0);
        Assert.True(saved.Y < start.Y, $"saved at {saved}, the board at {start}");
        t.Frames(60 * 3);
        Assert.IsType<LevelWaterArea>(jumper.CurrentDropArea);
        Assert.False(jumper.IsMoving);
        Assert.True(Vector2.Distance(saved, jumper.Position2D) < 0.2f, $"saved at {saved}, swims at {jumper.Position2D}");
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// A child may catch the jumper in the air and set her down on the sand: the jump is over there, with no splash and
    /// no landing in the pool, and a save keeps her on the sand where she was put.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_jumper_taken_by_the_finger_stays_on_the_sand_where_she_is_let_go_and_a_save_keeps_her_there(bool inTheArc)
    {
        var t = Load(isSaving: true);
        try
        {
            var jumper = Person("Ben");
            var start = StartJump(t, jumper, "Jump_To_Water_1_Start");
            Assert.True(RunUntil(t, () => jumper.CurrentDropArea is null, 60), "she never left the board");
            if (inTheArc)
            {
                Assert.True(RunUntil(t, () => jumper.Position2D.Y > start.Y + 2f, 60 * 3), $"at {jumper.Position2D}");
            }

            var splashes = Objects.FindAll<ParticleEmitter>(true).Count;
            var sand = new Vector2(BeachPoolAndSurf.BOARD_X - 2.2f, BeachScene.GROUND_TOP + 1.5f);
            t.Carry(jumper, PointerGestures.DrawnMiddle(jumper), () => sand, settleFrames: 60 * 4);
            Assert.IsType<LevelFloorArea>(jumper.CurrentDropArea);
            Assert.Equal(splashes, Objects.FindAll<ParticleEmitter>(true).Count);
            var setDown = jumper.Position2D;
            Assert.True(setDown.X < BeachPoolAndSurf.BOARD_X - 1.2f, $"set down at {setDown}");
            Assert.False(jumper.IsMoving);

            PersistentDataManager.Instance!.SaveProgressInAllScenes();
            t.Frames(60 * 2);
            Assert.IsType<LevelFloorArea>(jumper.CurrentDropArea);
            Assert.True(Vector2.Distance(setDown, jumper.Position2D) < 0.05f, $"set down at {setDown}, now at {jumper.Position2D}");
            Assert.Empty(t.Errors);

            // Back in the game she stands on the sand where she was set down, and stays there.
            t = Load(t.Relaunch(), isSaving: true);
            var again = Person("Ben");
            t.Frames(60 * 2);
            Assert.True(Vector2.Distance(setDown, again.Position2D) < 0.05f, $"set down at {setDown}, back at {again.Position2D}");
            Assert.False(again.IsMoving);
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// A jumper taken out of the game before she lands (a magic trick, a gift wrapped up) is gone: no splash, no landing
    /// anywhere, and a save in the very same frame does not move her into the pool.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_jumper_removed_before_she_lands_ends_the_jump_with_no_splash_and_no_landing_and_a_save_leaves_her_be(bool inTheArc)
    {
        using var t = Load();
        var jumper = Person("Ben");
        var start = StartJump(t, jumper, "Jump_To_Water_3_Start");
        Assert.True(RunUntil(t, () => jumper.CurrentDropArea is null, 60), "she never left the board");
        if (inTheArc)
        {
            Assert.True(RunUntil(t, () => jumper.Position2D.Y > start.Y + 2f, 60 * 3), $"at {jumper.Position2D}");
        }

        var landings = new List<LevelDropArea?>();
        void OnLand(LevelItem item, LevelDropArea? area)
        {
            if (item == jumper)
            {
                landings.Add(area);
            }
        }

        LevelItem.OnItemBeginLandAction += OnLand;
        try
        {
            var splashes = Objects.FindAll<ParticleEmitter>(true).Count;
            LevelUtils.DestroyLevelItem(jumper, false);
            var removedAt = jumper.Transform.Position;
            new SceneObject("Saver").AddComponent<PersistentDataManager>()!.SaveProgress(t.Engine.Scenes.ActiveScene!);
            Assert.Equal(removedAt, jumper.Transform.Position);

            t.Frames(60 * 3);
            Assert.True(jumper.IsDestroyed);
            Assert.Empty(landings);
            Assert.Equal(splashes, Objects.FindAll<ParticleEmitter>(true).Count);
            Assert.Empty(t.Errors);
        }
        finally
        {
            LevelItem.OnItemBeginLandAction -= OnLand;
        }
    }

    /// <summary>
    /// Something else taking the jumper in the air ends the jump where it leaves her: another player's finger holds her
    /// there, or the game drops her onto what lies below. She flies no further, no splash comes, and a save leaves her be.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_jumper_something_else_takes_in_the_arc_flies_no_further_and_a_save_leaves_her_be(bool isAnotherPlayersFinger)
    {
        using var t = Load();
        var jumper = Person("Ben");
        var start = StartJump(t, jumper, "Jump_To_Water_2_Start");
        Assert.True(RunUntil(t, () => jumper.Position2D.Y > start.Y + 1f, 60 * 3), $"at {jumper.Position2D}");
        var splashes = Objects.FindAll<ParticleEmitter>(true).Count;
        if (isAnotherPlayersFinger)
        {
            jumper.Multiplayer_PrepareForDrag();
        }
        else
        {
            jumper.PerformBasicDrop(false, false);
        }

        t.Frames(60 * 3);
        var left = jumper.Position2D;
        Assert.True(left.X < start.X + BeachPoolAndSurf.JUMP_DISTANCE - 1f, $"flown on to {left} from {start}");
        Assert.IsNotType<LevelWaterArea>(jumper.CurrentDropArea);
        new SceneObject("Saver").AddComponent<PersistentDataManager>()!.SaveProgress(t.Engine.Scenes.ActiveScene!);
        t.Frames(60);
        Assert.True(Vector2.Distance(left, jumper.Position2D) < 0.05f, $"left at {left}, now at {jumper.Position2D}");
        Assert.IsNotType<LevelWaterArea>(jumper.CurrentDropArea);
        Assert.Equal(splashes, Objects.FindAll<ParticleEmitter>(true).Count);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Two people off the board at once, one let go on it while the other still flies: each flies her own arc into the
    /// pool, and a save while the second flies finds them both in the water.
    /// </summary>
    [Fact]
    public void Two_jumpers_in_the_air_at_once_both_land_in_the_pool_and_a_save_during_the_second_flight_finds_both_there()
    {
        using var t = Load();
        var first = Person("Ben");
        var second = Person("Zoe");
        var board = Objects.Find("Springboard Top")!.GetComponent<LevelDropArea>()!;
        var boardTop = new Vector2(board.Transform.Position.X, board.Transform.Position.Y + 0.3f);
        DragAndRelease(t, second, new Vector2(BeachPoolAndSurf.BOARD_X - 1.8f, BeachScene.GROUND_TOP));
        PutOn(t, first, board);
        var start = first.Position2D;
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);
        t.Click(StartupDriver.CenterOf(Slot(menu, "Jump_To_Water_1_Start").SceneObject), 0);
        Assert.True(RunUntil(t, () => first.CurrentDropArea is null, 60), "the first never left the board");

        // Quickly, the second up onto the board and off after the first.
        t.Carry(second, second.Position2D + new Vector2(0f, 1f), () => boardTop + new Vector2(0f, 1f), settleFrames: 5);
        Assert.True(RunUntil(t, () => board == second.CurrentDropArea && menu.IsInteractable && !menu.IsPanelAnimationInProgress
            && Slots(menu).Any(s => s.Config?.name == "Jump_To_Water_3_Start" && s.IsInteractable), 60), $"the second at {second.Position2D}");
        Assert.True(first.CurrentDropArea is null && first.Position2D.Y > start.Y, $"the first is down already, at {first.Position2D}");
        t.Click(StartupDriver.CenterOf(Slot(menu, "Jump_To_Water_3_Start").SceneObject), 0);
        Assert.True(RunUntil(t, () => first.CurrentDropArea is LevelWaterArea, 60 * 3), $"the first at {first.Position2D}");
        Assert.True(RunUntil(t, () => second.Position2D.Y > start.Y + 1f, 60 * 3), $"the second at {second.Position2D}");

        new SceneObject("Saver").AddComponent<PersistentDataManager>()!.SaveProgress(t.Engine.Scenes.ActiveScene!);
        Assert.IsType<LevelWaterArea>(second.CurrentCandidateDropArea ?? second.CurrentDropArea);
        Assert.Equal(start.X + BeachPoolAndSurf.JUMP_DISTANCE, second.Position2D.X, 0);
        t.Frames(60 * 3);
        Assert.IsType<LevelWaterArea>(first.CurrentDropArea);
        Assert.IsType<LevelWaterArea>(second.CurrentDropArea);
        Assert.Empty(t.Errors);
    }

    [Theory]
    [InlineData("Surfing_Slip", true)]
    [InlineData("Surfing_Hello", false)]
    public void On_the_windsurf_board_only_a_slip_throws_the_person_off_onto_the_sand(string animation, bool isThrownOff)
    {
        using var t = Load();
        var surfer = Person("Ben");
        var board = Objects.Find("Windsurf Board Top")!.GetComponent<LevelDropArea>()!;
        PutOn(t, surfer, board);
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);
        Assert.Equal(["Surfing_Fast", "Surfing_Trick", "Surfing_Hello", "Surfing_Slip"], Slots(menu).Select(s => s.Config!.name));

        Slot(menu, animation).Tap();
        t.Frames(60 * 3);

        if (isThrownOff)
        {
            Assert.IsType<LevelFloorArea>(surfer.CurrentDropArea);
            Assert.DoesNotContain(surfer.CAHandlers, h => h is LevelCAWindsurfDropAreaHandler);
            Assert.True(board.Enabled);
        }
        else
        {
            Assert.Same(board, surfer.CurrentDropArea);
        }

        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_person_in_the_kayak_paddles_while_it_is_dragged_through_the_water_and_the_paddle_goes_back_after()
    {
        using var t = Load();
        var paddler = Person("Ben");
        var kayak = Item(BeachPoolAndSurf.KAYAK);
        var paddle = (LevelPaddle)Item(BeachPoolAndSurf.PADDLE);
        var kayakHandler = (LevelKayak)kayak;
        GameCamera.Current!.FocusOnXPosition(kayak.Position2D.X);
        t.Frames(30);
        Assert.Same(kayakHandler._paddleArea, paddle.CurrentDropArea);
        DropOnRestArea(t, paddler, kayakHandler._sitArea!);
        Assert.Same(kayakHandler._sitArea!.Transform, paddler.Transform.Parent);

        // Pressed on the kayak's hull and moved along the water.
        var grab = kayak.Position2D + new Vector2(-0.7f, 0.25f);
        t.Backend.PointerDown(PointerGestures.ToScreen(grab));
        t.Frames();
        StepFinger(t, grab, grab + new Vector2(0.8f, 0f));
        t.Frames(5);
        Assert.Equal(LevelKayak.ANIMATION_NAME, Track0(paddler));
        Assert.Same(paddle, kayakHandler.PaddleInUse);
        Assert.Equal(ItemOnAvatarType.Other, paddle.MyItemOnAvatarType);

        t.Backend.PointerUp();
        t.Frames(60);
        Assert.NotEqual(LevelKayak.ANIMATION_NAME, Track0(paddler));
        Assert.Same(kayakHandler._sitArea!.Transform, paddler.Transform.Parent);
        Assert.Null(kayakHandler.PaddleInUse);
        Assert.Same(kayakHandler._paddleArea, paddle.CurrentDropArea);
        Assert.Empty(t.Errors);
    }

    // The jumper let go on the board and her jump picked in the menu by a click on its picture; where she stood on it.
    private static Vector2 StartJump(TestEngine t, LevelCharacter jumper, string jump)
    {
        PutOn(t, jumper, Objects.Find("Springboard Top")!.GetComponent<LevelDropArea>()!);
        var start = jumper.Position2D;
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);
        t.Click(StartupDriver.CenterOf(Slot(menu, jump).SceneObject), 0);
        return start;
    }

    private static void PutOn(TestEngine t, LevelCharacter person, LevelDropArea area)
    {
        GameCamera.Current!.FocusOnXPosition(area.Transform.Position.X);
        t.Frames(30);
        DragAndRelease(t, person, () => new Vector2(area.Transform.Position.X, area.Transform.Position.Y + 0.3f), grabHeight: 1f);
        Assert.True(area == person.CurrentDropArea, $"on {person.CurrentDropArea?.SceneObject.Name} at {person.Position2D}");
    }

    /// <summary>The beach, with the game's saves kept and put back as the app's start does when <paramref name="isSaving"/>.</summary>
    private static TestEngine Load(TestEngine? engine = null, bool isSaving = false)
    {
        var t = engine ?? TestEngine.Create();
        GameScenes.RegisterAll(t.Engine.Scenes);
        if (isSaving)
        {
            new SceneObject(nameof(PersistentDataManager)).AddComponent<PersistentDataManager>()!.SceneObject.KeepAlive();
        }

        StartGameSounds(t);
        t.Engine.Scenes.LoadImmediate(BeachScene.NAME);
        t.Frames(2);
        return t;
    }
}
