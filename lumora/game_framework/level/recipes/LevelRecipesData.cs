using Engine;
using EngineResources = Engine.Resources.Resources;

namespace Trov.Level;

/// <summary>
/// Which two items combine into which third one, read once from the recipe assets into a table of template guids that
/// answers in both orders.
/// </summary>
public static class LevelRecipesData
{
    public const string RECIPES_FOLDER = "Level/CrossItems/Assets";

    private static readonly RunLocal<Table> s_run = new(static () => new Table());

    /// <summary>Builds the table the first time; later calls do nothing.</summary>
    public static void InitCollectionIfNeeded()
    {
        if (s_run.Value.DidInit)
        {
            return;
        }

        s_run.Value.DidInit = true;
        AddRecipes(EngineResources.LoadAll<LevelRecipe>(RECIPES_FOLDER));
    }

    /// <summary>True with the outcome's template guid when the two items make one, in either order.</summary>
    public static bool TryGetRecipeOutcome(string? item1PrefabGuid, string? item2PrefabGuid, out string? outcomePrefabGuid)
    {
        InitCollectionIfNeeded();
        outcomePrefabGuid = null;
        if (item1PrefabGuid is null || item2PrefabGuid is null || !s_run.Value.Recipes.TryGetValue(item1PrefabGuid, out var withItems))
        {
            return false;
        }

        return withItems.TryGetValue(item2PrefabGuid, out outcomePrefabGuid);
    }

    /// <summary>
    /// Adds the recipes to the table. An item's own map is extended, never replaced, so the reverse entries that earlier
    /// recipes put under it survive, whatever order the assets load in.
    /// </summary>
    public static void AddRecipes(IEnumerable<LevelRecipe> recipes)
    {
        foreach (var recipe in recipes)
        {
            AddRecipe(recipe);
        }
    }

    private static void AddRecipe(LevelRecipe recipe)
    {
        var n = recipe.name;
        if (recipe.item is null)
        {
            Log.Error(n + " recipe.item is null!");
            return;
        }

        if (string.IsNullOrEmpty(recipe.item.prefabGuid))
        {
            Log.Error(n + " prefabGuid is null or empty!");
            return;
        }

        var itemGuid = recipe.item.prefabGuid;
        var itemMap = GetOrCreateMap(itemGuid);
        foreach (var result in recipe.results)
        {
            if (result.withItem is null)
            {
                Log.Error(n + " result.withItem is null!");
            }
            else if (result.outcome is null)
            {
                Log.Error(n + " result.outcome is null!");
            }
            else if (string.IsNullOrEmpty(result.withItem.prefabGuid))
            {
                Log.Error(n + " result.withItem.prefabGuid is null or empty!");
            }
            else if (string.IsNullOrEmpty(result.outcome.prefabGuid))
            {
                Log.Error(n + " result.outcome.prefabGuid is null or empty!");
            }
            else
            {
                var withGuid = result.withItem.prefabGuid;
                itemMap[withGuid] = result.outcome.prefabGuid;
                GetOrCreateMap(withGuid)[itemGuid] = result.outcome.prefabGuid;
            }
        }
    }

    private static Dictionary<string, string> GetOrCreateMap(string prefabGuid)
    {
        if (!s_run.Value.Recipes.TryGetValue(prefabGuid, out var map))
        {
            map = new Dictionary<string, string>(StringComparer.Ordinal);
            s_run.Value.Recipes[prefabGuid] = map;
        }

        return map;
    }

    // The run's table: read from the assets on the first question.
    private sealed class Table
    {
        public Dictionary<string, Dictionary<string, string>> Recipes { get; } = new(StringComparer.Ordinal);

        public bool DidInit { get; set; }
    }
}
