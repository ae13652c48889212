/*
 * A dance on the stage has to switch the room's disco ball on, and the ball has to stay on once
 * the game is quit and launched again. The person is first carried onto the stage, which puts the
 * stage's dance handler among the person's own; the dance is then played through that handler and
 * the ball's index is read. After the relaunch the objects are looked up afresh.
 */
using System.Numerics;
using Engine;
using Lumora.Content.Places.GirlsHouse;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.SceneObjects;

namespace Lumora.Tests.content.places.girls_house;

public sealed class GirlsLivingRoomStageTests
{
    [Fact]
    public void The_person_let_go_on_the_stage_may_dance_and_the_chicken_dance_brings_the_disco_ball_which_stays_after_a_relaunch()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(GirlsLivingRoomScene.NAME);
            var person = Objects.FindFirst<LevelCharacter>()!;
            var stage = Objects.Find("Stage Top")!;
            // Press and release are both one unit above a base point, the person's and then the
            // stage's.
            var grab = person.Position2D + new Vector2(0f, 1f);
            t.Carry(person, grab, () => new Vector2(stage.Transform.Position.X, stage.Transform.Position.Y + 1f));
            Assert.Same(stage.GetComponent<LevelDropArea>(), person.CurrentDropArea);
            var dances = stage.GetComponent<LevelCADropActionAreaHandlerWithData>()!;
            Assert.Contains(dances, person.CAHandlers);

            var ball = Objects.Find("Disco Ball Holder")!.GetComponent<LevelToggleableGameObject>()!;
            Assert.Equal(0, ball.Index);
            // Played directly, without the menu; First throws if the stage does not offer this
            // dance.
            person.PlayContextualAnimation(dances, dances.GetAnimations().First(c => c.name == GirlsLivingRoomStage.SOLVING_DANCE));
            game.Seconds(1f);
            Assert.Equal(1, ball.Index);
            Assert.True(Objects.Find("Disco Ball")!.ActiveSelf);

            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            // The finally block disposes whatever t holds, so it must follow the new launch.
            t = game.T;
            game.EnterFromMap(GirlsLivingRoomScene.NAME);
            Assert.True(Objects.Find("Disco Ball")!.ActiveSelf);
            // Only the ID is taken from the old person; the person asserted on is found again in
            // the relaunched room.
            Assert.Contains(Objects.Find("Stage Top")!.GetComponent<LevelCADropActionAreaHandlerWithData>()!, TestKit.Person(person.ID)!.CAHandlers);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }
}
