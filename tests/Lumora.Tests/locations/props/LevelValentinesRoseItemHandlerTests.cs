/*
 * Plucks roses petal by petal and checks both sides of it: the rose's sprite and remaining count,
 * and the fallen petals held by a shared spawner. Roses() registers the petal templates first,
 * then creates the spawner and the roses wired to it; the small lookups find them by object name,
 * so they also work after a scene reload. The first test takes one rose down to bare and reloads
 * it, and the second overfills the floor to see the oldest petal go.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Resources;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Tests.game_framework.level;
using Lumora.Tests.game_framework.scene_objects;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Lumora.Tests.locations.props;

public sealed class LevelValentinesRoseItemHandlerTests
{
    private const string SPAWNER_GUID = "705e0000-0000-4000-8000-000000000001";
    private static readonly string[] s_petals = ["Pink", "Red"];

    [Fact]
    public void A_rose_looks_full_then_half_plucked_then_bare_and_a_bare_rose_offers_no_plucking_also_after_a_reload()
    {
        using var scene = FixtureRoom.Create(() => Roses(1));
        var rose = Rose(0);
        var petals = rose.NumberOfPetals;
        // The upper constant is exclusive while InRange includes both ends, hence the minus one.
        Assert.InRange(petals, LevelValentinesRoseItemHandler.MIN_PETALS, LevelValentinesRoseItemHandler.MAX_PETALS_EXCLUSIVE - 1);
        Assert.Same(rose._roseStates[LevelValentinesRoseItemHandler.FULL], Sprite(rose));

        // The half is an integer division: 7 petals would give 3, so the rose must look full down
        // to 4 and change its sprite on reaching 3.
        while (rose.NumberOfPetals > petals / 2)
        {
            Assert.Same(rose._roseStates[LevelValentinesRoseItemHandler.FULL], Sprite(rose));
            rose.PluckPetal();
        }

        Assert.Same(rose._roseStates[LevelValentinesRoseItemHandler.HALF], Sprite(rose));
        while (rose.NumberOfPetals > 0)
        {
            rose.PluckPetal();
        }

        scene.Test.Frames(2);
        Assert.True(rose.IsAlive(), "rose gone");
        Assert.Same(rose._roseStates[LevelValentinesRoseItemHandler.BARE], Sprite(rose));
        Assert.Null(rose.GetComponent<LevelCAValentinesRoseItemHandler>());
        // One petal falls for each pluck. The counts match only while the starting number stays
        // within MAX_FALLEN_PETALS, beyond which old petals are removed.
        var fallen = Spawner().GetInstancesCount();
        Assert.Equal(petals, fallen);

        // Nothing more comes off a bare rose.
        rose.PluckPetal();
        Assert.Equal(fallen, Spawner().GetInstancesCount());

        scene.ChangeScene(LevelTestScene.OTHER);
        scene.ChangeScene(LevelTestScene.NAME);
        rose = Rose(0);
        Assert.Equal(0, rose.NumberOfPetals);
        Assert.Equal(petals, rose._originalNumberOfPetals);
        Assert.Same(rose._roseStates[LevelValentinesRoseItemHandler.BARE], Sprite(rose));
        Assert.Null(rose.GetComponent<LevelCAValentinesRoseItemHandler>());
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void Thirteen_plucks_of_two_roses_leave_twelve_petals_lying_the_oldest_gone_and_every_petal_of_the_list_falls()
    {
        using var scene = FixtureRoom.Create(() => Roses(2));
        var spawner = Spawner();
        var templates = new HashSet<string>();
        LevelSpawn? first = null;
        for (var pluck = 0; pluck < 13; pluck++)
        {
            var rose = Rose(pluck % 2);
            // A petal is added before each pluck, so the rose's count ends where it began and
            // neither rose can run bare during the loop.
            rose.AddASinglePetal();
            rose.PluckPetal();
            // Only the first pass assigns this, when the list holds a single petal. With 13 plucks
            // and room for 12, it is the one that has to be gone at the end.
            first ??= spawner.Instances[0];
            templates.Add(spawner.Instances[^1].GetComponent<PDPrefab>()!.PrefabGuid);
            scene.Test.Frames();
        }

        scene.Test.Frames(2);
        Assert.Equal(LevelValentinesRoseItemHandler.MAX_FALLEN_PETALS, spawner.GetInstancesCount());
        Assert.False(first.IsAlive());

        // The last template of the list drops petals too.
        Assert.Equal(s_petals.Length, templates.Count);
        Assert.Empty(scene.Test.Errors);
    }

    private static LevelValentinesRoseItemHandler Rose(int index) => Objects.Find("Rose " + index)!.GetComponent<LevelValentinesRoseItemHandler>()!;

    private static LevelSpawner Spawner() => Objects.Find("Petals")!.GetComponent<LevelSpawner>()!;

    private static Sprite? Sprite(LevelValentinesRoseItemHandler rose) => rose.GetComponent<SpriteView>()!.Sprite;

    /// <summary>
    /// Petal guids end in 01 plus a two-digit index. The roses end in 00 plus an index from 10 up,
    /// which keeps them clear of the petals and of the spawner's guid.
    /// </summary>
    private static string GuidOf(int index) => $"705e0000-0000-4000-8000-0000000001{index:D2}";

    private static void Roses(int count)
    {
        Lumora.Content.Effects.VanishEffectContent.Register();
        Resources.Register(PrefabGuidPaths.PREFAB_GUIDS_PATH, new PrefabGuidPaths
        {
            paths = [.. s_petals.Select((name, i) => new PrefabGuidPaths.PrefabGuidPath { guid = GuidOf(i), path = "Tests/Petals/" + name, flags = LevelPDPrefabFlags.LevelItem })],
        });
        for (var i = 0; i < s_petals.Length; i++)
        {
            // A fresh local for each pass, so that each template's lambda keeps its own guid.
            var guid = GuidOf(i);
            TemplateRegistry.Register("Tests/Petals/" + s_petals[i], root =>
            {
                LevelTestScene.BuildSavedItem(root, guid);
                root.AddComponent<LevelSpawn>();
            });
        }

        var petals = new SceneObject("Petals");
        petals.AddComponent<PDSceneObject>().SetSceneGuid(SPAWNER_GUID);
        var spawner = petals.AddComponent<LevelSpawner>();
        for (var i = 0; i < count; i++)
        {
            var item = LevelTestScene.CreateItem("Rose " + i, new Vector2(-3f + i * 2f, LevelTestScene.FLOOR_TOP + 0.3f), $"705e0000-0000-4000-8000-0000000000{i + 10:D2}");
            var ca = item.SceneObject.AddComponent<LevelCAValentinesRoseItemHandler>();
            var rose = item.SceneObject.AddComponent<LevelValentinesRoseItemHandler>();
            // The order must match the FULL, HALF and BARE indices the tests use, and the names
            // differ so the sprites can be told apart.
            rose._roseStates = [LevelTestScene.ItemSprite("rose/full"), LevelTestScene.ItemSprite("rose/half", Color.White), LevelTestScene.ItemSprite("rose/bare", Color.Black)];
            rose._levelSpawner = spawner;
            rose._petalToSpawnFrom = [.. Enumerable.Range(0, s_petals.Length).Select(p => new PDPrefabReference { prefabGuid = GuidOf(p) })];
            // Rose and plucking handler refer to each other, so both links are set once the two
            // components exist.
            rose._caHandler = ca;
            ca._valentinesRoseItemHandler = rose;
        }
    }
}
