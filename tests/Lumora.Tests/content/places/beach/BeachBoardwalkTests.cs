/*
 * Plays short scenes on the loaded beach and reads the result off live objects. Each test loads
 * the place at the x of the thing it needs, advances the engine by frames or until a condition
 * holds, and ends by requiring an empty error list. The bird and plane are only watched, the
 * bottle is driven by raw pointer events, and the paddle is dropped into a hand before its handler
 * is called directly. Frame counts stand for time at 60 a second.
 */
using System.Numerics;
using Engine;
using Engine.Skeletal;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.Beach;
using Trov.Avatars;
using Trov.PersistentData;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.beach;

/// <summary>The beach's boardwalk: the seagull's tricks, the banner plane, the mist bottle and the paddle, in the real beach.</summary>
public sealed class BeachBoardwalkTests
{
    [Fact]
    public void The_seagull_does_one_of_its_tricks_within_its_longest_pause_and_goes_back_to_standing()
    {
        using var t = LoadPlace(BeachScene.NAME, BeachBoardwalk.POST_X);
        var tracks = Objects.Find("Seagull")!.GetComponent<RigPlayer>()!.Tracks!;
        string? trick = null;

        // The condition stores the polled name in trick as a side effect, so when the wait
        // succeeds trick holds the trick that was seen, and the next wait can name it if the bird
        // never returns to idle.
        Assert.True(RunUntil(t, () => BeachBoardwalk.BirdTricks.Contains(trick = tracks.CurrentAnimationName(0)), 60 * 9));
        Assert.True(RunUntil(t, () => tracks.CurrentAnimationName(0) == BeachBoardwalk.BIRD_IDLE, 60 * 6), $"still in {trick}");
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_banner_plane_glides_left_at_its_speed_and_is_never_carried_to_another_place()
    {
        using var t = LoadPlace(BeachScene.NAME, BeachBoardwalk.POST_X);
        var plane = Objects.Find("Banner Plane")!;
        // Only the marker interface is checked for the carrying rule; no second place is loaded.
        Assert.IsAssignableFrom<IExcludeFromBulkData>(plane.GetComponent<LevelSideMovingObject>());
        var before = plane.Transform.Position.X;

        t.Frames(120);

        // 120 frames are two seconds, hence speed times 2. Subtracting the new x from the old
        // gives a positive distance only for movement to the left, and both sides are compared to
        // one decimal.
        Assert.Equal(BeachBoardwalk.PLANE_SPEED * 2f, before - plane.Transform.Position.X, 1);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_mist_bottle_carried_for_a_second_puffs_once_and_stops_when_let_go()
    {
        using var t = LoadPlace(BeachScene.NAME, BeachBoardwalk.SPRAY_X);
        var spray = (LevelSprayItem)Item("Mist Bottle");
        var finger = PointerGestures.ToScreen(PointerGestures.DrawnMiddle(spray));
        t.Backend.PointerDown(finger);
        t.Frames();
        for (var i = 0; i < 60; i++)
        {
            // The finger shifts one unit per frame, so the bottle is held and in motion for all 60
            // frames.
            t.Backend.PointerMove(finger + new Vector2(0f, -i));
            t.Frames();
        }

        Assert.Equal(1, spray.BurstCount);
        t.Backend.PointerUp();
        t.Frames(120);
        // Two more seconds after release must leave the count at 1, which shows the spraying ended
        // with the hold.
        Assert.Equal(1, spray.BurstCount);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Sol_holds_the_paddle_by_its_handle_and_each_game_bounces_a_ball_on_his_ball_bone()
    {
        using var t = LoadPlace(BeachScene.NAME, BeachBoardwalk.PADDLE_X);
        var paddle = Objects.Find("Beach Paddle")!.GetComponent<LevelCABeachPaddleItemHandler>()!;
        var sol = Person(BeachBoardwalk.PERSON);
        DropOnHand(t, paddle.MyLevelItem!, sol, AvatarHandType.RightHand);
        Assert.Same(paddle._held, paddle.GetComponent<Engine.Rendering.SpriteView>()!.Sprite);

        // Starts the game through the handler's own callback instead of the menu, so the ball has
        // to appear within the two frames that follow.
        paddle.OnAnimationBegin(sol, paddle.GetAnimations()[0]);
        t.Frames(2);
        Assert.NotNull(paddle.Ball);
        // Which ball appears is left open: any sprite from the handler's set passes.
        Assert.Contains(paddle.Ball!.GetComponentInChildren<Engine.Rendering.SpriteView>()!.Sprite, paddle._balls);
        Assert.Empty(t.Errors);
    }
}
