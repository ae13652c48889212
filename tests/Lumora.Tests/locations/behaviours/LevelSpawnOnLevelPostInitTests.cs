/*
 * Checks which item LevelSpawnOnLevelPostInit puts on its places when a level is entered, and what
 * it remembers between visits. A visit is played by changing to another scene and back, or by a
 * relaunch, after which the spawner and its items are looked up again. Scene() builds a spawner
 * with three templates and three shelves; its flag chooses between keeping an item and renewing it
 * at each load. The remaining templates are followed through PrefabsBag, which holds indexes into
 * the template list.
 */
using System.Numerics;
using Engine;
using Engine.Resources;
using Game.Level;
using Game.PersistentData;
using Lumora.Tests.game_framework.level;
using Trov;
using Trov.Level;
using Trov.PersistentData;

namespace Lumora.Tests.locations.behaviours;

public sealed class LevelSpawnOnLevelPostInitTests
{
    private const string SPAWNER_GUID = "5b0a1e00-0000-4000-8000-0000000000a0";
    private static readonly string[] s_names = ["Teddy", "Ball", "Doll"];

    /// <summary>
    /// Six visits make two rounds of three. Within a round no template may repeat; across the
    /// border between rounds a repeat is allowed, so the halves are checked separately.
    /// </summary>
    [Fact]
    public void A_keeping_spawner_shows_each_of_its_three_templates_before_a_repeat_across_a_restart()
    {
        using var scene = Scene(isNewEveryLoad: false);
        var seen = new List<string>();
        for (var visit = 0; visit < 6; visit++)
        {
            var items = ItemsOnPlaces();
            Assert.Single(items);
            seen.Add(items[0].SceneObject.GetComponent<PDPrefab>()!.PrefabGuid);

            // The child takes it away; the next visit brings another.
            LevelUtils.DestroyLevelItem(items[0], shouldAddRestoreData: true);
            // The relaunches fall after the second item of each round, when the bag is partly
            // used. If it were lost there, the third item could repeat one of the first two.
            if (visit == 1 || visit == 4)
            {
                scene.Relaunch();
            }
            else
            {
                scene.ChangeScene(LevelTestScene.OTHER);
                scene.ChangeScene(LevelTestScene.NAME);
            }
        }

        Assert.Equal(3, seen.Take(3).Distinct().Count());
        Assert.Equal(3, seen.Skip(3).Distinct().Count());
        Assert.Empty(scene.Test.Errors);
    }

    /// <summary>
    /// The item is left where it is, so the spawner has to find it on return and neither add
    /// another nor draw from the bag.
    /// </summary>
    [Fact]
    public void A_kept_item_on_any_place_stops_a_new_one_and_leaves_the_bag_as_it_was()
    {
        using var scene = Scene(isNewEveryLoad: false);
        var first = ItemsOnPlaces().Single();
        var guid = first.GetComponent<PDSceneObject>()!.SceneGuid;
        // Copied, so that the comparison is with the bag as it was before the visits.
        var bag = Spawner().PrefabsBag.ToList();

        for (var visit = 0; visit < 4; visit++)
        {
            scene.ChangeScene(LevelTestScene.OTHER);
            scene.ChangeScene(LevelTestScene.NAME);
            var kept = ItemsOnPlaces();
            // Comparing scene GUIDs tells the same item from a new copy of the same template.
            Assert.Equal([guid], kept.Select(i => i.GetComponent<PDSceneObject>()!.SceneGuid));
            Assert.Equal(bag, Spawner().PrefabsBag);
        }

        Assert.Empty(scene.Test.Errors);
    }

    /// <summary>
    /// Three loads are sampled in the loop, and its last scene change brings a fourth, which the
    /// final count examines.
    /// </summary>
    [Fact]
    public void A_renewing_spawner_brings_a_new_item_each_visit_and_the_old_one_is_not_saved()
    {
        using var scene = Scene(isNewEveryLoad: true);
        var guids = new List<string>();
        for (var visit = 0; visit < 3; visit++)
        {
            var items = ItemsOnPlaces();
            Assert.Single(items);
            guids.Add(items[0].GetComponent<PDSceneObject>()!.SceneGuid);
            scene.ChangeScene(LevelTestScene.OTHER);
            scene.ChangeScene(LevelTestScene.NAME);
        }

        Assert.Equal(3, guids.Distinct().Count());
        // Searches the whole scene by name rather than the shelves alone, so an old item that had
        // come back somewhere else would be counted too.
        Assert.Single(Objects.FindAll<PDPrefab>(), p => s_names.Any(n => p.SceneObject.Name.StartsWith(n, StringComparison.Ordinal)));
        Assert.Empty(scene.Test.Errors);
    }

    /// <summary>
    /// With three templates, saved index 7 has nothing to point at. The draw passes over it,
    /// returns template 1 and uses both entries up, leaving [0].
    /// </summary>
    [Fact]
    public void A_saved_index_past_a_shortened_list_is_skipped()
    {
        using var scene = Scene(isNewEveryLoad: false);
        var spawner = Spawner();
        var records = new Dictionary<string, string>();
        PDUtils.AddData(records, new LevelSpawnOnLevelPostInitPD { prefabsIndexes = [7, 1, 0], clothesIndexes = [] });
        spawner.SetPersistentData(records, null);

        // Must stay ahead of the bag check, because this call is what takes the entries out.
        Assert.Same(spawner._templateReferences[1], spawner.GetItemPrefab());
        Assert.Equal([0], spawner.PrefabsBag);
        Assert.Empty(scene.Test.Errors);
    }

    private static LevelSpawnOnLevelPostInit Spawner() => Objects.FindFirst<LevelSpawnOnLevelPostInit>()!;

    /// <summary>
    /// Items are found as children of the places, inactive ones included, so one that is switched
    /// off still counts as present.
    /// </summary>
    private static List<LevelItem> ItemsOnPlaces() =>
        [.. Spawner()._points.SelectMany(p => p!.SceneObject.GetComponentsInChildren<LevelItem>(includeInactive: true))];

    private static string GuidOf(int index) => $"5b0a1e00-0000-4000-8000-0000000001{index:D2}";

    private static LevelTestScene Scene(bool isNewEveryLoad) => new(null, () =>
    {
        Resources.Register(PrefabGuidPaths.PREFAB_GUIDS_PATH, new PrefabGuidPaths
        {
            paths = [.. s_names.Select((name, i) => new PrefabGuidPaths.PrefabGuidPath { guid = GuidOf(i), path = "Tests/Keep/" + name, flags = LevelPDPrefabFlags.LevelItem })],
        });
        for (var i = 0; i < s_names.Length; i++)
        {
            // Captured per iteration; the template is built later, when i has moved on.
            var guid = GuidOf(i);
            TemplateRegistry.Register("Tests/Keep/" + s_names[i], root => LevelTestScene.BuildSavedItem(root, guid));
        }

        var obj = new SceneObject("Toy Spawner");
        obj.AddComponent<PDSceneObject>().SetSceneGuid(SPAWNER_GUID);
        var spawner = obj.AddComponent<LevelSpawnOnLevelPostInit>();
        spawner._isNewEveryLoad = isNewEveryLoad;
        spawner._templateReferences = [.. Enumerable.Range(0, s_names.Length).Select(i => new PDPrefabReference { prefabGuid = GuidOf(i) })];
        spawner._points = [.. Enumerable.Range(0, 3).Select(i =>
        {
            var place = new SceneObject("Shelf " + i);
            place.Transform.Position = new Vector3(-4f + (3f * i), 1f, 0f);
            // Indexes 50 to 52 give the shelves GUIDs ending in 0150 to 0152, clear of the
            // templates' 0100 to 0102.
            place.AddComponent<PDSceneObject>().SetSceneGuid(GuidOf(50 + i));
            return place.Transform;
        })];
    });
}
