/*
 * Checks what happens when a level is reset to its defaults while the player has things lying in
 * it. The reset tests share one path: register the templates, spawn items in the level, change to
 * another scene, mark the level with MarkSceneForResetByUser and change back. On that return the
 * level is rebuilt and the kept items appear in a box. LevelUpgradeTracker's hooks, which can
 * refuse keeping or exclude skins, are static, so each test removes its handler in a finally
 * block. A last test checks the rule that decides when a level is due for an upgrade.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Resources;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Tests.game_framework.level;

public sealed class LevelResetTests
{
    private const string TOY_GUID = "6b2e9d14-7c3a-4f85-a1d0-3e9c5b7f2a61";
    private const string BOX_GUID = "a4f1c7e2-5d9b-4e30-8b6a-2c7e1f9d3b52";
    private const string BALL_GUID = "c7d3a9e5-8f14-4b62-9e0a-1d6f4c8b2a73";
    private const string TOY_PATH = "Tests/Reset/Toy";
    private const string BALL_PATH = "Tests/Reset/Ball";
    private const string SOCK_GUID = "e2b8d4f6-1a3c-4d57-9f80-6b2c4e8a1d95";
    private const string SOCK_PATH = "Tests/Reset/Sock";
    private const string SOCK_SKIN = "Legs_Socks/Test_Socks";
    /// <summary>
    /// Ends in the tracker's own template constant, so the box registered here keeps the name the
    /// tracker uses if that constant changes.
    /// </summary>
    private const string BOX_PATH = "Tests/Reset/" + LevelUpgradeTracker.SAVED_ITEMS_BOX_TEMPLATE;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_level_marked_for_reset_reloads_from_its_defaults_and_what_the_player_brought_lies_in_the_opened_box(bool keepItems)
    {
        var start = new Vector2(-2f, LevelTestScene.FLOOR_TOP);
        using var scene = new LevelTestScene([("Cup", start)]);
        RegisterTemplates();
        // Kept in a variable because the finally block has to remove the same delegate; a second
        // lambda with the same body would not match it. Returning true means that the items are
        // not kept.
        Func<bool> dontKeep = () => true;
        if (!keepItems)
        {
            LevelUpgradeTracker.OverrideKeepItems += dontKeep;
        }

        try
        {
            LevelUtils.SpawnDuringGameplay(TemplateRegistry.Find(TOY_PATH), new Vector2(-6f, LevelTestScene.FLOOR_TOP + 1f));
            // Moves the level's own cup from x -2 to -7, so that finding it at -2 later shows that
            // the defaults were loaded and not the saved state.
            scene.Item("Cup").Transform.Position = new Vector3(-7f, LevelTestScene.FLOOR_TOP, 0f);
            // The scene is left before it is marked, so the reset takes place on the next load,
            // with the spawned toy already part of what was saved.
            scene.ChangeScene(LevelTestScene.OTHER);

            LevelUpgradeTracker.MarkSceneForResetByUser(LevelTestScene.NAME);
            scene.ChangeScene(LevelTestScene.NAME);

            Assert.True(scene.Manager.IsPostInit);
            // The mark must be used up by the reload; if it stayed, the next visit would reset the
            // level again.
            Assert.False(GlobalPD.TryLoadData(LevelUpgradeTracker.GetResetLevelByUserKey(LevelTestScene.NAME), out _));
            Assert.Equal(start.X, scene.Item("Cup").Transform.Position.X);
            var toys = Objects.FindAll<PDPrefab>().Where(p => p.PrefabGuid == TOY_GUID).ToList();
            var box = Objects.FindFirst<LevelBox>();
            if (keepItems)
            {
                Assert.True(box!.IsOpen);
                // Assert.Single also rules out a second toy, for example one restored from the old
                // save next to the one in the box.
                Assert.Same(box.DropArea!.Transform, Assert.Single(toys).Transform.Parent);
            }
            else
            {
                // Nothing was kept that nobody would read.
                Assert.Empty(toys);
                Assert.Null(box);
                Assert.False(SeparatedPDManager.TryLoadBulkData(LevelUpgradeTracker.KEEP_LEVEL_ITEMS_BULK_KEY_PREFIX + LevelTestScene.NAME, out _));
            }
        }
        finally
        {
            // Removing a handler that was never added does nothing, so this line serves both
            // cases.
            LevelUpgradeTracker.OverrideKeepItems -= dontKeep;
        }
    }

    [Fact]
    public void A_filtered_template_is_thrown_away_and_the_box_stands_where_the_handler_registered_last_puts_it()
    {
        // The filter and the box place are part of the scene's own build and not added afterwards,
        // so they are there when the level is loaded again for the reset.
        using var scene = new LevelTestScene(buildMore: () =>
        {
            var filter = new SceneObject("Reset Filter");
            using (Objects.BeginBuild())
            {
                filter.AddComponent<LevelUpgradeTrackerGuidsFilter>().PrefabGuids = [BALL_GUID];
            }

            new SceneObject("Box Place").AddComponent<LevelUpgradeTrackerBoxLocation>().Transform.Position = new System.Numerics.Vector3(3f, LevelTestScene.FLOOR_TOP + 1f, 0f);
        });
        RegisterTemplates();
        LevelUtils.SpawnDuringGameplay(TemplateRegistry.Find(TOY_PATH), new Vector2(-6f, LevelTestScene.FLOOR_TOP + 1f));
        LevelUtils.SpawnDuringGameplay(TemplateRegistry.Find(BALL_PATH), new Vector2(-5f, LevelTestScene.FLOOR_TOP + 1f));
        scene.ChangeScene(LevelTestScene.OTHER);

        LevelUpgradeTracker.MarkSceneForResetByUser(LevelTestScene.NAME);
        scene.ChangeScene(LevelTestScene.NAME);

        var box = Objects.FindFirst<LevelBox>()!;
        Assert.Equal(3f, box.Transform.Position.X, 3);
        // The toy is the control: it shows that items did come back, so the missing ball is due to
        // the filter and not to an empty box.
        Assert.Single(Objects.FindAll<PDPrefab>(), p => p.PrefabGuid == TOY_GUID);
        Assert.DoesNotContain(Objects.FindAll<PDPrefab>(), p => p.PrefabGuid == BALL_GUID);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_clothing_item_whose_skin_is_declared_disposable_does_not_come_back_in_the_box(bool disposable)
    {
        using var scene = new LevelTestScene();
        RegisterTemplates();
        // The handler adds to the collection it is handed, naming the sock by its skin and not by
        // its guid.
        FillDisposableOnLevelResetSceneGuidsDelegate fill = skins => skins.Add(SOCK_SKIN);
        if (disposable)
        {
            LevelUpgradeTracker.FillDisposableSkinsOnLevelResetAction += fill;
        }

        try
        {
            LevelUtils.SpawnDuringGameplay(TemplateRegistry.Find(TOY_PATH), new Vector2(-6f, LevelTestScene.FLOOR_TOP + 1f));
            LevelUtils.SpawnDuringGameplay(TemplateRegistry.Find(SOCK_PATH), new Vector2(-5f, LevelTestScene.FLOOR_TOP + 1f));
            scene.ChangeScene(LevelTestScene.OTHER);

            LevelUpgradeTracker.MarkSceneForResetByUser(LevelTestScene.NAME);
            scene.ChangeScene(LevelTestScene.NAME);

            // The toy comes back in both cases, which ties the sock's absence to its skin being
            // declared disposable.
            Assert.Single(Objects.FindAll<PDPrefab>(), p => p.PrefabGuid == TOY_GUID);
            // Uses Assert.True for the sake of its message, which lists the errors logged by the
            // engine; a sock that failed to build would otherwise look just like one that was
            // thrown away.
            Assert.True((disposable ? 0 : 1) == Objects.FindAll<PDPrefab>().Count(p => p.PrefabGuid == SOCK_GUID), string.Join(" | ", scene.Test.Errors.Select(e => e.Message)));
        }
        finally
        {
            LevelUpgradeTracker.FillDisposableSkinsOnLevelResetAction -= fill;
        }
    }

    /// <summary>
    /// The supermarket cases fix its build at 39: app 39 over a save from 38 is due, app 38 has not
    /// reached it, and a save from 39 is already new enough. The street's build lies above 121 and
    /// at most at 200. The park isn't listed, so even a save from build 0 is left alone.
    /// </summary>
    [Theory]
    [InlineData("Level_Supermarket_Z1B4L1", 39, 38, true)]
    [InlineData("Level_Supermarket_Z1B4L1", 38, 1, false)]
    [InlineData("Level_Supermarket_Z1B4L1", 40, 39, false)]
    [InlineData("Level_Street_Main_L41", 200, 121, true)]
    [InlineData("Level_Park_L40", 200, 0, false)]
    public void The_upgrade_rule_resets_a_listed_location_only_from_its_build_on_and_only_over_older_data(string sceneName, int appBuild, int savedBuild, bool due) =>
        Assert.Equal(due, LevelUpgradeTracker.IsDueForUpgrade(sceneName, appBuild, savedBuild));

    /// <summary>
    /// Sets up both halves of the lookup that brings a saved item back: the table from guid to
    /// path, and a builder for each path. A guid has to match in the constant, the table and the
    /// prefab that its builder makes, or the item can't be found again. It must run before the
    /// first spawn.
    /// </summary>
    private static void RegisterTemplates()
    {
        Resources.Register(PrefabGuidPaths.PREFAB_GUIDS_PATH, new PrefabGuidPaths
        {
            paths =
            [
                new() { guid = TOY_GUID, path = TOY_PATH, flags = LevelPDPrefabFlags.LevelItem },
                new() { guid = BOX_GUID, path = BOX_PATH, flags = LevelPDPrefabFlags.LevelItem },
                new() { guid = BALL_GUID, path = BALL_PATH, flags = LevelPDPrefabFlags.LevelItem },
                new() { guid = SOCK_GUID, path = SOCK_PATH, flags = LevelPDPrefabFlags.LevelItem },
            ],
        });
        TemplateRegistry.Register(TOY_PATH, root => LevelTestScene.BuildSavedItem(root, TOY_GUID));
        TemplateRegistry.Register(BALL_PATH, root => LevelTestScene.BuildSavedItem(root, BALL_GUID));
        // The sock's picture where a folded piece of that skin looks for it.
        Resources.Register("Level/Clothes/Character/Legs/Socks/Legs_Socks_Test_Socks__Folded", LevelTestScene.ItemSprite()!);
        // Built by hand because it needs a LevelClothingItem with the skin set, which is what the
        // disposable rule looks at. The PDSceneObject, its entry in the prefab's SceneObjects and
        // the guid make it an item that can be saved.
        TemplateRegistry.Register(SOCK_PATH, root =>
        {
            root.AddComponent<SpriteView>().Sprite = LevelTestScene.ItemSprite();
            root.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = LevelTestScene.ITEM_SIZE, height = LevelTestScene.ITEM_SIZE };
            root.AddComponent<LevelClothingItem>().SetSkinName(SOCK_SKIN);
            var sceneObject = root.AddComponent<PDSceneObject>();
            var prefab = root.AddComponent<PDPrefab>();
            prefab.SceneObjects = [sceneObject];
            prefab.PrefabGuid = SOCK_GUID;
        });
        // The box is a saved item itself, with a child that holds the drop area. Assigning that
        // area to DropArea links the two, and the first test expects the kept toy to be parented
        // there.
        TemplateRegistry.Register(BOX_PATH, root =>
        {
            LevelTestScene.BuildSavedItem(root, BOX_GUID);
            var inside = new SceneObject("Inside", root.Transform);
            inside.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 2f, height = 0.5f };
            var area = inside.AddComponent<LevelDropArea>();
            var box = root.AddComponent<LevelBox>();
            box.DropArea = area;
        });
    }
}
