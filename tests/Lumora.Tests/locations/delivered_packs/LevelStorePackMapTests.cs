using Engine;
using Engine.Resources;
using Game.Level;

namespace Lumora.Tests.locations.delivered_packs;

public sealed class LevelStorePackMapTests
{
    /// <summary>Of two entries for one pack the later counts; a pack not in the map is not found; only values below the bound show.</summary>
    [Fact]
    public void The_later_entry_of_a_pack_wins_and_only_packs_below_the_bound_are_visible()
    {
        using var t = TestEngine.Create();
        Resources.Register(LevelStorePackMap.RESOURCE_PATH, new LevelStorePackMap
        {
            entries = [new() { storePackType = (StorePackType)7, prefabGuid = "first" }, new() { storePackType = (StorePackType)7, prefabGuid = "second" }],
        });

        Assert.True(LevelStorePackMap.TryGetPrefabGuidForStorePackType((StorePackType)7, out var entry));
        Assert.Equal("second", entry!.prefabGuid);
        Assert.False(LevelStorePackMap.TryGetPrefabGuidForStorePackType((StorePackType)8, out _));
        Assert.True(((StorePackType)999999).IsVisiblePacksInStore());
        Assert.False(StorePackType.EndOfNormalPacks.IsVisiblePacksInStore());
    }

    /// <summary>The last spawn location made for a pack is found; the older one going leaves it registered, its own going does not.</summary>
    [Fact]
    public void A_spawn_location_takes_the_registry_entry_away_only_when_it_is_its_own()
    {
        using var t = TestEngine.Create();
        LevelStorePackSpawnLocation Make()
        {
            using (Objects.BeginBuild())
            {
                var location = new SceneObject("Spawn Location").AddComponent<LevelStorePackSpawnLocation>();
                location._storePackType = (StorePackType)3;
                return location;
            }
        }

        var older = Make();
        var newer = Make();
        Assert.Same(newer, LevelStorePackSpawnLocation.Current[(StorePackType)3]);
        Objects.Destroy(older.SceneObject);
        t.Frames(1);
        Assert.Same(newer, LevelStorePackSpawnLocation.Current[(StorePackType)3]);
        Objects.Destroy(newer.SceneObject);
        t.Frames(1);
        Assert.False(LevelStorePackSpawnLocation.Current.ContainsKey((StorePackType)3));
    }
}
