using System.Numerics;
using Engine;

namespace Game.Level;

/// <summary>
/// Where in a location a pack's content is put: registered for its pack while it lives. The last one made for a pack
/// is the one found; one that goes takes the entry with it only when the entry is its own.
/// </summary>
public class LevelStorePackSpawnLocation : Component
{
    private static readonly RunLocal<Dictionary<StorePackType, LevelStorePackSpawnLocation>> s_current = new(static () => new());

    public StorePackType _storePackType;

    public static IReadOnlyDictionary<StorePackType, LevelStorePackSpawnLocation> Current => s_current.Value;

    public StorePackType GetStorePackType() => _storePackType;

    public Vector2 GetSpawnPosition() => new(Transform.Position.X, Transform.Position.Y);

    protected override void OnCreate() => s_current.Value[_storePackType] = this;

    protected override void OnDestroy()
    {
        if (s_current.Value.TryGetValue(_storePackType, out var registered) && registered == this)
        {
            s_current.Value.Remove(_storePackType);
        }
    }
}
