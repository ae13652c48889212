using Trov.PersistentData;

namespace Trov.Level;

/// <summary>One kind of find of the dig holes: its template, its share of the draws and how often it may come (0: always).</summary>
public sealed class ProbabilityPerPrefab
{
    public PDPrefabReference reference = new();
    public float probability;
    public int maxInstantiations;
}
