using Engine;
using Trov.QA.Level;

namespace Lumora.Tests.tools.qa.level;

/// <summary>The bench's row and its speed.</summary>
public sealed class LevelQAManagerTests
{
    // Fewer than three avatars left over fill one slot per thing; three or more add two people without a thing.
    [Theory]
    [InlineData(13, 10, 12)]
    [InlineData(12, 10, 10)]
    [InlineData(4, 10, 4)]
    [InlineData(0, 10, 0)]
    public void The_row_has_a_slot_per_thing_and_two_more_when_three_avatars_are_left_over(int ids, int templates, int slots) =>
        Assert.Equal(slots, LevelQAManager.SlotCount(ids, templates));

    [Fact]
    public void A_bench_gone_during_its_set_up_leaves_the_game_at_its_normal_speed()
    {
        using var t = TestEngine.Create();
        var bench = new SceneObject("Bench").AddComponent<LevelQAManager>();
        Time.TimeScale = LevelQAManager.SETUP_TIME_SCALE;

        Objects.Destroy(bench.SceneObject);
        t.Frames(1);

        Assert.Equal(1f, Time.TimeScale);
        Assert.Null(LevelQAManager.Instance);
    }
}
