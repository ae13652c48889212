/*
 * Checks the lookup of what two items make together, as LevelRecipesData builds it from recipes.
 * Each test adds its own recipes with AddRecipes and asks for pairs through the helper Outcome or
 * TryGetRecipeOutcome. xUnit makes a new instance of the class for each case, so each one runs in
 * its own TestEngine, which Dispose closes.
 */
using Trov.Level;
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.level;

public sealed class LevelRecipesDataTests : IDisposable
{
    // The shipped recipes load too, on the first question; they name other templates.
    private readonly TestEngine _test = TestEngine.Create();

    public void Dispose() => _test.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pair_gives_its_outcome_in_either_order_whatever_order_the_recipes_load_in(bool reversedLoading)
    {
        // The second recipe lists under B what B makes with X; the entry B with A that the first one made must stay.
        LevelRecipe[] recipes = [Recipe("first", "A", ("B", "C")), Recipe("second", "B", ("X", "Y"))];
        // The reversed run adds the recipe for B first, so the A and B pair has to be merged into
        // an entry that already exists, instead of the other way round.
        LevelRecipesData.AddRecipes(reversedLoading ? recipes.Reverse() : recipes);

        Assert.Equal("C", Outcome("A", "B"));
        Assert.Equal("C", Outcome("B", "A"));
        Assert.Equal("Y", Outcome("B", "X"));
        Assert.Equal("Y", Outcome("X", "B"));
        // A and X both combine with B but not with each other, so results must not be carried
        // across a shared item.
        Assert.False(LevelRecipesData.TryGetRecipeOutcome("A", "X", out var none));
        Assert.Null(none);
    }

    [Fact]
    public void A_later_result_with_the_same_second_item_replaces_the_earlier_outcome()
    {
        LevelRecipesData.AddRecipes([Recipe("r", "A", ("B", "C"), ("B", "D"))]);

        Assert.Equal("D", Outcome("A", "B"));
        // The replacement has to reach the mirrored entry too; updating one direction alone would
        // leave C here.
        Assert.Equal("D", Outcome("B", "A"));
    }

    [Theory]
    [InlineData(null, "B", "C", "broken recipe.item is null!")]
    [InlineData("", "B", "C", "broken prefabGuid is null or empty!")]
    [InlineData("A", null, "C", "broken result.withItem is null!")]
    [InlineData("A", "B", null, "broken result.outcome is null!")]
    [InlineData("A", "", "C", "broken result.withItem.prefabGuid is null or empty!")]
    [InlineData("A", "B", "", "broken result.outcome.prefabGuid is null or empty!")]
    public void A_broken_recipe_or_result_is_skipped_with_its_error_and_the_others_still_load(string? item, string? withItem, string? outcome, string error)
    {
        using var probe = new LogProbe();
        var broken = new LevelRecipe
        {
            name = "broken",
            item = item is null ? null : new PDPrefabReference { prefabGuid = item },
            results = [new LevelRecipe.Result { withItem = Reference(withItem), outcome = Reference(outcome) }],
        };

        // The broken recipe comes first, so an exception or an early return on it would also lose
        // the good one.
        LevelRecipesData.AddRecipes([broken, Recipe("good", "P", ("Q", "R"))]);

        Assert.Contains(probe.Errors, entry => entry.Message == error);
        Assert.Equal("R", Outcome("Q", "P"));
        // A result that fails its check must leave no half-made pair behind, in particular when A
        // and B are both valid and just the outcome is missing.
        Assert.False(LevelRecipesData.TryGetRecipeOutcome("A", "B", out _));
    }

    /// <summary>
    /// Gives null for an unknown pair, so a missing recipe shows up in Assert.Equal as null against
    /// the expected name.
    /// </summary>
    private static string? Outcome(string item1, string item2) =>
        LevelRecipesData.TryGetRecipeOutcome(item1, item2, out var outcome) ? outcome : null;

    /// <summary>
    /// Keeps null and the empty string apart: null gives no reference at all, and "" gives a
    /// reference with an empty guid. The loader reports these as different errors.
    /// </summary>
    private static PDPrefabReference? Reference(string? guid) => guid is null ? null : new PDPrefabReference { prefabGuid = guid };

    private static LevelRecipe Recipe(string name, string item, params (string With, string Outcome)[] results) => new()
    {
        name = name,
        item = new PDPrefabReference { prefabGuid = item },
        results = results.Select(r => new LevelRecipe.Result { withItem = Reference(r.With), outcome = Reference(r.Outcome) }).ToList(),
    };
}
