using Engine;
using Trov.Behaviours;
using Trov.ContextualAnimation;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>One tool of the craft bench, the material lying beside it and the two things it makes of it; sizes in pixels.</summary>
public sealed record CraftStation(
    string Tool, string ToolGuid, int ToolWidth, int ToolHeight, Func<SceneObject, LevelCAItemCraftingHandlerBase> AddHandler, LevelCraftingToolType ToolType,
    string Material, string MaterialGuid, string MaterialPrefabGuid, int MaterialWidth, int MaterialHeight, LevelCraftingType Type,
    CraftOutcome[] Outcomes);
