namespace Trov.LevelMaker;

/// <summary>An item that can make another template during play, which the maker counts with it.</summary>
public interface ILevelMakerUICountExtraPrefab
{
    /// <summary>The template the item can make; null when it names none.</summary>
    string? GetExtraPrefabGuid();
}
