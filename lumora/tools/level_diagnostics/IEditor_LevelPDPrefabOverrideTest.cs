namespace Trov.Level;

/// <summary>What a saved-object template lets a scene change on its copies; by default nothing.</summary>
public interface IEditor_LevelPDPrefabOverrideTest
{
    IReadOnlyList<string>? Editor_GetAllowedOverrides() => null;

    IReadOnlyList<Type>? Editor_GetAllowedAddedComponentTypes() => null;

    bool Editor_ShouldAllowAllAddedAndRemovedComponentTypes() => false;
}
