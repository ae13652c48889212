/*
 * Checks a table that wraps a thing dropped on it in a package. Build registers the package
 * template under a guid, then sets up the table with a drop area and a packager that refers to
 * that guid. The tests drag a toy onto the table, wait for it to settle, and read where the toy
 * and the package ended up. Packages are counted by their prefab guid.
 */
using System.Numerics;
using Engine;
using Engine.Resources;
using Lumora.Tests.game_framework.level;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Lumora.Tests.game_framework.scene_objects;

/// <summary>A wrapping table on the left of the level fixture with one kind of package, fed by the finger.</summary>
public sealed class ItemPackagerTests
{
    private const string PACKAGE_GUID = "9ac40000-0000-4000-8000-000000000001";
    private const string PACKAGE_PATH = "level-tests/Package";
    private const string TABLE_GUID = "9ac40000-0000-4000-8000-000000000002";
    private static readonly Vector2 s_table = new(-4f, LevelTestScene.FLOOR_TOP + 0.8f);

    [Fact]
    public void A_thing_let_go_on_the_table_is_wrapped_and_the_package_put_back_there_is_not_wrapped_again()
    {
        using var scene = FixtureRoom.Create(Build, [("Toy", new Vector2(1f, LevelTestScene.FLOOR_TOP))]);
        var toy = scene.Item("Toy");
        scene.DragItemTo(toy, s_table + new Vector2(0f, 0.1f));
        scene.Release(60);

        var package = Assert.Single(Packages());
        // The toy ends in the package's inner area and the package takes its place on the table,
        // so the two form a nest: table, package, toy.
        Assert.Same(Objects.Find("Package Inside")!.GetComponent<LevelContainerArea>(), toy.CurrentDropArea);
        Assert.Same(Table(), package.CurrentDropArea);

        // Taking the package off and dropping it again gives the table a fresh drop to react to. A
        // second wrapping would create another package, and the count would be 2.
        scene.DragItemTo(package, new Vector2(1.5f, LevelTestScene.FLOOR_TOP + 0.2f));
        scene.Release(60);
        scene.DragItemTo(package, s_table + new Vector2(0f, 0.1f));
        scene.Release(60);
        Assert.Single(Packages());
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_table_without_packages_says_so_and_leaves_the_thing_where_it_landed()
    {
        using var scene = FixtureRoom.Create(() =>
        {
            // Build has to run first, since it creates the packager whose list is then emptied.
            // The toy is dropped only later, so the packager meets the empty list at that moment.
            Build();
            Objects.FindFirst<LevelItemPackager>()!._packagesPrefabReferences = [];
        }, [("Toy", new Vector2(1f, LevelTestScene.FLOOR_TOP))]);
        var toy = scene.Item("Toy");
        scene.DragItemTo(toy, s_table + new Vector2(0f, 0.1f));
        scene.Release(60);
        Assert.Same(Table(), toy.CurrentDropArea);
        Assert.Contains(scene.Test.Errors, e => e.Message.Contains("_prefabReference is null!", StringComparison.Ordinal));
    }

    private static LevelDropArea Table() => Objects.Find("Wrapping Table")!.GetComponent<LevelDropArea>()!;

    private static List<LevelItem> Packages() =>
        Objects.FindAll<PDPrefab>().Where(p => p.PrefabGuid == PACKAGE_GUID).Select(p => p.GetComponent<LevelItem>()!).ToList();

    private static void Build()
    {
        // The packager knows its package only by guid; this table turns the guid into a path, and
        // the template registered below is built from that path. All three must agree or no
        // package can be made.
        Resources.Register(PrefabGuidPaths.PREFAB_GUIDS_PATH, new PrefabGuidPaths
        {
            paths = [new() { guid = PACKAGE_GUID, path = PACKAGE_PATH, flags = LevelPDPrefabFlags.LevelItem }],
        });
        TemplateRegistry.Register(PACKAGE_PATH, root =>
        {
            // The same guid is given to the built item, which is how Packages recognises it later.
            LevelTestScene.BuildSavedItem(root, PACKAGE_GUID);
            root.AddComponent<LevelSpawn>();
            FixtureRoom.Shaped("Package Inside", Vector2.Zero, new Vector2(0.3f, 0.05f), root).AddComponent<LevelContainerArea>();
        });
        Lumora.Content.Effects.VanishEffectContent.Register();
        var table = FixtureRoom.Shaped("Wrapping Table", s_table, new Vector2(1.2f, 0.1f));
        using (Objects.BeginBuild())
        {
            table.AddComponent<PDSceneObject>().SetSceneGuid(TABLE_GUID);
            var area = table.AddComponent<LevelDropArea>();
            var packager = table.AddComponent<LevelItemPackager>();
            packager._packagerDropArea = area;
            packager._packagesPrefabReferences = [new PDPrefabReference { prefabGuid = PACKAGE_GUID }];
        }
    }
}
