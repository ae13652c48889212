using KelmCore;

namespace Lumora.Tests.app_framework.shell;

public class MultiTouchProtectionTests
{
    [Fact]
    public void One_input_passes_per_frame_and_the_next_frame_lets_one_through_again()
    {
        using var t = TestEngine.Create();
        t.Frames(1);

        Assert.True(MultiTouchProtection.TryReceiveInput());
        Assert.False(MultiTouchProtection.TryReceiveInput());
        t.Frames(1);
        Assert.True(MultiTouchProtection.TryReceiveInput());
    }

    [Fact]
    public void A_toggle_group_gets_its_three_notifications_in_a_frame_but_not_a_fourth()
    {
        using var t = TestEngine.Create();
        t.Frames(1);

        var answers = Enumerable.Range(0, 4).Select(_ => MultiTouchProtection.TryReceiveEngineUIToggleInput()).ToArray();
        t.Frames(1);

        Assert.Equal([true, true, true, false], answers);
        Assert.True(MultiTouchProtection.TryReceiveEngineUIToggleInput());

        // The toggles share the frame mark with other input: a plain input in the same frame is the second one.
        Assert.False(MultiTouchProtection.TryReceiveInput());
    }

    /// <summary>One finger's press may be asked of several parts of the thing under it in its frame; only another finger is turned away.</summary>
    [Theory]
    [InlineData(7, 7, true)]
    [InlineData(7, 8, false)]
    [InlineData(7, null, false)]
    public void The_first_finger_of_a_frame_passes_each_time_it_asks_and_another_finger_does_not(int first, int? second, bool secondPasses)
    {
        using var t = TestEngine.Create();
        t.Frames(1);

        Assert.True(MultiTouchProtection.TryReceiveInput(first));
        Assert.Equal(secondPasses, MultiTouchProtection.TryReceiveInput(second));
        t.Frames(1);
        Assert.True(MultiTouchProtection.TryReceiveInput(second));
    }
}
