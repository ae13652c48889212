using System.Numerics;
using Engine;
using Game.Level.ContextualAnimation;
using Lumora.Content;
using Lumora.Content.Places.Beach;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.Level.Water;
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
        var board = Objects.Find("Springboard Top")!.GetComponent<LevelDropArea>()!;
        PutOn(t, jumper, board);
        var start = jumper.Position2D;
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);
        Slot(menu, "Jump_To_Water_1_Start").Tap();
        Assert.True(RunUntil(t, () => jumper.CurrentDropArea is null, 60));
        if (inTheArc)
        {
            Assert.True(RunUntil(t, () => jumper.Position2D.Y > start.Y + 1f, 60 * 3), $"at {jumper.Position2D}");
        }

        var saver = new SceneObject("Saver").AddComponent<Trov.PersistentData.PersistentDataManager>()!;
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

    private static void PutOn(TestEngine t, LevelCharacter person, LevelDropArea area)
    {
        GameCamera.Current!.FocusOnXPosition(area.Transform.Position.X);
        t.Frames(30);
        DragAndRelease(t, person, () => new Vector2(area.Transform.Position.X, area.Transform.Position.Y + 0.3f), grabHeight: 1f);
        Assert.True(area == person.CurrentDropArea, $"on {person.CurrentDropArea?.SceneObject.Name} at {person.Position2D}");
    }

    private static TestEngine Load()
    {
        var t = TestEngine.Create();
        GameScenes.RegisterAll(t.Engine.Scenes);
        StartGameSounds(t);
        t.Engine.Scenes.LoadImmediate(BeachScene.NAME);
        t.Frames(2);
        return t;
    }
}
