/*
 * Checks the two matching rules of level items: tag sets compared by LevelTagUtils.PerformTest,
 * and labels compared by LevelLabelHandler. The tag tests call a static method and need no engine,
 * while the label test creates one to hold the component.
 */
using Trov.Game.Level;
using Trov.Level;

namespace Lumora.Tests.game_framework.level;

public sealed class LevelTagUtilsTests
{
    /// <summary>
    /// Equal wants the same tags on both sides, so Cup against Cup and Plate fails and two empty
    /// sets match. Contain is false for an empty value, and NotContain is then true; one shared
    /// tag, as Mattress in the last row, is enough to make NotContain false.
    /// </summary>
    [Theory]
    [InlineData(LevelTagTestType.Equal, new[] { LevelTagType.Cup, LevelTagType.Plate }, new[] { LevelTagType.Plate, LevelTagType.Cup }, true)]
    [InlineData(LevelTagTestType.Equal, new[] { LevelTagType.Cup }, new[] { LevelTagType.Cup, LevelTagType.Plate }, false)]
    [InlineData(LevelTagTestType.Equal, new LevelTagType[0], new LevelTagType[0], true)]
    [InlineData(LevelTagTestType.NotEqual, new[] { LevelTagType.Cup, LevelTagType.Plate }, new[] { LevelTagType.Plate, LevelTagType.Cup }, false)]
    [InlineData(LevelTagTestType.NotEqual, new[] { LevelTagType.Cup }, new[] { LevelTagType.Cup, LevelTagType.Plate }, true)]
    [InlineData(LevelTagTestType.NotEqual, new LevelTagType[0], new LevelTagType[0], false)]
    [InlineData(LevelTagTestType.Contain, new[] { LevelTagType.Mattress, LevelTagType.IceCube, LevelTagType.Pencil }, new[] { LevelTagType.IceCube }, true)]
    [InlineData(LevelTagTestType.Contain, new[] { LevelTagType.Mattress }, new LevelTagType[0], false)]
    [InlineData(LevelTagTestType.NotContain, new[] { LevelTagType.Mattress }, new LevelTagType[0], true)]
    [InlineData(LevelTagTestType.NotContain, new[] { LevelTagType.Mattress }, new[] { LevelTagType.Food_Dough, LevelTagType.Mattress }, false)]
    public void Tag_tests_ignore_the_order_of_the_tags(LevelTagTestType type, LevelTagType[] compareWith, LevelTagType[] value, bool expected) =>
        Assert.Equal(expected, LevelTagUtils.PerformTest(type, compareWith, value));

    [Fact]
    public void A_test_of_no_type_is_logged_and_fails()
    {
        using var probe = new LogProbe();

        // The tag is the same on both sides, so the false result comes from the type None alone.
        Assert.False(LevelTagUtils.PerformTest(LevelTagTestType.None, LevelTagType.Cup, [LevelTagType.Cup]));

        Assert.Contains(probe.Errors, e => e.Message == "No case found for levelTagTestType[None]");
    }

    /// <summary>
    /// Null and the empty string are different labels, and letter case counts.
    /// </summary>
    [Theory]
    [InlineData(null, null, true)]
    [InlineData(null, "", false)]
    [InlineData("Oven", "Oven", true)]
    [InlineData("Oven", "oven", false)]
    public void A_label_matches_by_exact_equality_and_an_absent_one_only_an_absent_one(string? label, string? tested, bool expected)
    {
        using var t = TestEngine.Create();
        var handler = new Engine.SceneObject("Labelled").AddComponent<LevelLabelHandler>();
        handler.Label = label;

        Assert.Equal(expected, handler.PerformLabelTest(tested));
    }
}
