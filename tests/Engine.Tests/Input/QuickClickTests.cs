using System.Numerics;
using Engine.Input;
using GameInput = Engine.Input.Input;

namespace Engine.Tests.Input;

public sealed class QuickClickTests
{
    [Theory]
    [InlineData("tap 150 150", "A:down A:potential A:up A:click1")]
    [InlineData("tap 150 150|tap 150 150", "A:down A:potential A:up A:click1 A:down A:potential A:up A:click2")]
    [InlineData("tap 350 150", "")]
    [InlineData("down 150 150|repress|up", "A:down A:potential A:up A:click1 A:down A:potential A:up A:click2")]
    public void A_press_and_release_within_one_frame_give_down_up_and_click(string script, string expected)
    {
        using var scene = new PointerScene();
        scene.Target("A", 100, 100, 200, 200);
        scene.Test.Frames(2);

        scene.Run(script);

        Assert.Equal(expected, scene.Events);
    }

    [Fact]
    public void The_game_sees_both_edges_of_a_quick_click_in_the_same_frame_and_the_button_not_held()
    {
        using var scene = new PointerScene();
        var probe = new SceneObject("Probe").AddComponent<FrameProbe>();
        scene.Test.Frames(1);
        probe.Read = () => $"{GameInput.PointerDown} {GameInput.PointerUp} {GameInput.PointerHeld} {GameInput.GetMouseButtonFrameState(0)}";

        scene.Backend.QuickClick(new Vector2(10f, 10f));
        scene.Test.Frames(2);

        Assert.Equal(["True True False PressedAndReleased", "False False False Unchanged"], probe.Seen);
    }

    [Theory]
    [InlineData("move 190 150|downmove 190 150 225 150|up", "A:down A:potential A:begin A:drag A:up A:end")]
    [InlineData("move 225 150|downmove 225 150 190 150|up", "A:down A:potential A:up A:click1")]
    [InlineData("move 150 150|downmove 150 150 230 150|up", "")]
    [InlineData("move 220 150|downmove 220 150 230 150|up", "")]
    public void A_press_read_with_a_short_move_is_taken_where_the_button_went_down_when_the_move_ends_over_nothing_and_a_jump_never_is(string script, string expected)
    {
        using var scene = new PointerScene();
        scene.Target("A", 100, 100, 200, 200);
        scene.Test.Frames(2);

        scene.Run(script);

        Assert.Equal(expected, scene.Events);
    }
}
