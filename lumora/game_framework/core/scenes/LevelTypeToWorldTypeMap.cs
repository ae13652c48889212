namespace Trov;

/// <summary>The table of which world each location belongs to, as the content lists it.</summary>
public sealed class LevelTypeToWorldTypeMap
{
    private Dictionary<LevelType, LevelWorldType>? _dictionary;

    public List<LevelTypeToWorldTypeEntry> levelToWorldList { get; } = new();

    /// <summary>The table by level type, built on first use; the first row of a level type wins.</summary>
    public IReadOnlyDictionary<LevelType, LevelWorldType> GetDictionary()
    {
        if (_dictionary is null)
        {
            _dictionary = new Dictionary<LevelType, LevelWorldType>();
            foreach (var entry in levelToWorldList)
            {
                _dictionary.TryAdd(entry.levelType, entry.world);
            }
        }

        return _dictionary;
    }
}
