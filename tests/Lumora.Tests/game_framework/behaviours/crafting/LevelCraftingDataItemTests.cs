/*
 * Tests how a tool's crafting data finds the outcomes for a crafting type, and how a single result
 * hands out a prefab by index. Data and Result build small in-memory items, and the error list of
 * the test engine shows which bad links or indices were reported.
 */
using Trov.Behaviours;
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.behaviours.crafting;

/// <summary>A tool's crafting data with its linked data: what wins, what is skipped and said, and the outcomes' bounds.</summary>
public sealed class LevelCraftingDataItemTests
{
    [Fact]
    public void Linked_data_of_the_same_tool_wins_a_bad_link_is_skipped_and_said_and_links_of_links_are_not_followed()
    {
        using var t = TestEngine.Create();
        // Reachable only through linked, so finding the rose from own would mean that links are
        // followed two levels deep.
        var deeper = Data("deeper", LevelCraftingToolType.Scissors, Result(LevelCraftingType.Scissors_Rose, "rose"));
        var linked = Data("linked", LevelCraftingToolType.Scissors, Result(LevelCraftingType.Scissors_Cardboard, "linked crown"));
        linked.linkedDataList.Add(deeper);
        var glue = Data("glue", LevelCraftingToolType.PetGlue, Result(LevelCraftingType.Scissors_Bottle, "glued"));
        var own = Data("scissors", LevelCraftingToolType.Scissors, Result(LevelCraftingType.Scissors_Cardboard, "own crown"), Result(LevelCraftingType.Scissors_Bottle, "bottle"));
        // The three bad links come first, in the order in which their errors are expected, and the
        // good one last, so a bad link must not end the search.
        own.linkedDataList.AddRange([null, own, glue, linked]);

        Assert.True(own.TryGetCraftingOutcomes(LevelCraftingType.Scissors_Cardboard, out var cardboard));
        Assert.Equal("linked crown", cardboard!.outcomes[0].prefabGuid);
        // Glue also offers a bottle, but for another tool, so the tool's own result must stand.
        Assert.True(own.TryGetCraftingOutcomes(LevelCraftingType.Scissors_Bottle, out var bottle));
        Assert.Equal("bottle", bottle!.outcomes[0].prefabGuid);
        Assert.False(own.TryGetCraftingOutcomes(LevelCraftingType.Scissors_Rose, out var rose));
        Assert.Null(rose);
        Assert.Equal(["scissors: linkedData item is null!", "scissors: Data is linked to itself!", "scissors: Bad toolType is linkedData item!"], t.Errors.Select(e => e.Message));

        // Built once: data added later is not looked at, and nothing is said again.
        own.results.Add(Result(LevelCraftingType.Scissors_Rose, "late"));
        Assert.False(own.TryGetCraftingOutcomes(LevelCraftingType.Scissors_Rose, out _));
        Assert.Equal(3, t.Errors.Count());
    }

    [Theory]
    [InlineData(0, "crown")]
    [InlineData(1, null)]
    [InlineData(2, null)]
    [InlineData(-1, null)]
    public void An_outcome_outside_the_list_or_blank_gives_none(int index, string? expected)
    {
        using var t = TestEngine.Create();
        var result = new LevelCraftingResult
        {
            type = LevelCraftingType.Scissors_Cardboard,
            outcomes = [new PDPrefabReference { prefabGuid = "crown" }, new PDPrefabReference { prefabGuid = " " }],
        };

        Assert.Equal(expected, result.GetOutcomePrefab(index)?.prefabGuid);
        // Only an index outside the list is an error: -1 and 2 are reported, while 1 finds the
        // blank guid and gives null silently.
        Assert.Equal(index is < 0 or > 1, t.Errors.Any());
    }

    /// <summary>
    /// Leaves linkedDataList as the class creates it; the test adds its links afterwards, which
    /// also lets an item link to itself.
    /// </summary>
    private static LevelCraftingDataItem Data(string name, LevelCraftingToolType tool, params LevelCraftingResult[] results) =>
        new() { name = name, toolType = tool, results = results.ToList() };

    private static LevelCraftingResult Result(LevelCraftingType type, string outcome) =>
        new() { type = type, outcomes = [new PDPrefabReference { prefabGuid = outcome }] };
}
