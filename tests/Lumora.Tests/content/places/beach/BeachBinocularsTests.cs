using System.Numerics;
using Engine;
using Engine.Skeletal;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.Beach;
using Trov.ContextualAnimation;
using Trov.World;
using static Lumora.Tests.content.places.shared.PlacePeopleTests;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.beach;

/// <summary>The binoculars at the boardwalk's end: Sol let go on their step looks out, and the sea answers by day or by night.</summary>
public sealed class BeachBinocularsTests
{
    /// <summary>
    /// Sol let go with the finger anywhere over the stand's picture steps onto it, held by the chest or the head: her feet
    /// hang far below the finger, in front of the step.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.1f)]
    [InlineData(2f, 0.1f)]
    [InlineData(1f, 1.2f)]
    public void Sol_let_go_with_the_finger_over_the_binoculars_stands_on_their_step(float heldAbove, float fingerAboveStep)
    {
        using var t = LoadPlace(BeachScene.NAME, BeachBinoculars.STAND_X);
        var sol = Person(BeachBoardwalk.PERSON);
        var step = Objects.Find("Binoculars Step")!.GetComponent<Trov.Level.LevelDropArea>()!;
        var top = step.Transform.Position;

        t.Carry(sol, sol.Position2D + new Vector2(0f, heldAbove), () => new Vector2(top.X, top.Y + fingerAboveStep));

        Assert.Same(step, sol.CurrentDropArea);
        Assert.Empty(t.Errors);
    }

    [Theory]
    [InlineData(TimeOfDay.Day, true)]
    [InlineData(TimeOfDay.Sunset, true)]
    [InlineData(TimeOfDay.Night, false)]
    public void Looking_around_for_a_while_makes_the_dolphin_jump_by_day_and_the_stars_fall_at_night(TimeOfDay time, bool dolphinJumps)
    {
        using var t = LoadPlace(BeachScene.NAME, BeachBinoculars.STAND_X);
        BackgroundPlanet.SetIsDayData(time);
        var view = Objects.FindFirst<SpineBgTriggeredByBinoculars>()!;
        var dolphin = view._dolphin!.Tracks!;
        var stars = view._stars!.Tracks!;
        var sol = Person(BeachBoardwalk.PERSON);
        var step = Objects.Find("Binoculars Step")!.Transform.Position;

        DragAndRelease(t, sol, () => new Vector2(step.X, BeachScene.GROUND_TOP + 0.2f), grabHeight: 1.6f);
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);
        Slot(menu, "Look_Around_Binoculars").Tap();

        // Nothing answers before the person has looked for a while.
        t.Frames((int)(LevelCABinocularsDropAreaHandler.BACKGROUND_WAIT_SECONDS * 60f) - 20);
        Assert.Equal(SpineBgTriggeredByBinoculars.IDLE_ANIMATION, dolphin.CurrentAnimationName(0));
        Assert.Equal(SpineBgTriggeredByBinoculars.IDLE_ANIMATION, stars.CurrentAnimationName(0));

        var answer = dolphinJumps ? SpineBgTriggeredByBinoculars.JUMP_ANIMATION : SpineBgTriggeredByBinoculars.FALL_ANIMATION;
        var answering = dolphinJumps ? dolphin : stars;
        Assert.True(RunUntil(t, () => answering.CurrentAnimationName(0) == answer, 60));
        Assert.Equal(SpineBgTriggeredByBinoculars.IDLE_ANIMATION, (dolphinJumps ? stars : dolphin).CurrentAnimationName(0));

        // Its beat plays its own sound on the view's player.
        var sound = dolphinJumps ? "Water_Splash_On_Ground" : "Magic_Bubble_Reward";
        Assert.True(RunUntil(t, () => view._soundPlayer!.GetAudioSource().Clip?.Name == sound, 120));

        // The dolphin swims on once it is back in the sea; the stars, fallen, stay untouched in between.
        if (dolphinJumps)
        {
            Assert.True(RunUntil(t, () => dolphin.CurrentAnimationName(0) == SpineBgTriggeredByBinoculars.IDLE_ANIMATION, 120));
        }
        else
        {
            t.Frames(150);
            Assert.Equal(SpineBgTriggeredByBinoculars.IDLE_ANIMATION, dolphin.CurrentAnimationName(0));
        }

        Assert.Empty(t.Errors);
    }
}
