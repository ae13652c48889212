using Engine;

namespace Trov.Behaviours;

public static class LevelCraftingTypeExtensionMethods
{
    /// <summary>The tool a crafting type is made with: its name up to the first "_". A name without one names no tool.</summary>
    public static LevelCraftingToolType GetToolType(this LevelCraftingType type)
    {
        var name = type.ToString();
        var index = name.IndexOf('_', StringComparison.Ordinal);
        if (index < 0)
        {
            Log.Error($"No index found for _! type[{name}]");
            return LevelCraftingToolType.None;
        }

        var toolName = name[..index];
        if (Enum.TryParse<LevelCraftingToolType>(toolName, ignoreCase: false, out var tool) && Enum.IsDefined(tool))
        {
            return tool;
        }

        Log.Error($"Failed to parse toolName[{toolName}]! type[{name}]");
        return LevelCraftingToolType.None;
    }
}
