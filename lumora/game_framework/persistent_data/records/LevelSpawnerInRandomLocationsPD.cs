using Trov.Level;

namespace Trov.PersistentData;

/// <summary>A saved location record; the field names are saved keys.</summary>
public sealed class LevelSpawnerInRandomLocationsPD
{
    public List<LocationState>? locationsStates;
    public List<int>? indexes;
}
