/*
 * Drives whole levels, built by LevelTestScene, through their life under LevelManager: init
 * events, leaving, reset, the caps on items and characters, and the phone's hold on the camera
 * limit. Building the scene already carries the level past post-init, so things that must take
 * part in the init are made in its buildMore callback. Registries such as
 * LevelItem.LevelItemListIncludeInactive, LevelConsumers.List and LevelManager.Instance are
 * static, which is why each test holds its scene in a using declaration. The cap tests first fill
 * the level to exactly the limit, then spawn one more and run frames, since the removal comes
 * after the spawn and not within it.
 */
using System.Numerics;
using Engine;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Tests.game_framework.level;

public sealed class LevelManagerTests
{
    [Fact]
    public void The_init_events_call_their_subscribers_in_order_and_a_component_made_during_pre_post_init_still_gets_post_init()
    {
        // The list is static and the scene's constructor already fires the events, so it is
        // cleared before the scene is built; cleared later, it would lose the calls under test.
        InitRecorder.Calls.Clear();
        using var scene = new LevelTestScene(buildMore: () =>
        {
            // The orders are 1, none, -2, none, none in order of creation. The ordered events run
            // C (-2) first, then those without an order as they were created, then A (1), so a
            // missing order sorts between -2 and 1.
            Recorder("A", 1);
            // E is born while the pre-post-init list is being run: it appears neither under pre
            // nor under prepost, but its post call lands behind D, the last one without an order,
            // and ahead of A.
            Recorder("B", null).duringPrePostInit = () => Recorder("E", null);
            Recorder("C", -2);
            // F throws instead of recording, so the expected list has no "F:post", while D, E and
            // A behind it still have theirs.
            Recorder("F", null).throwOnPostInit = true;
            Recorder("D", null);
        });

        // Pre-init ignores the orders; a failing subscriber is logged and the others still run.
        Assert.Equal(
            ["A:pre", "B:pre", "C:pre", "F:pre", "D:pre",
             "C:prepost", "B:prepost", "F:prepost", "D:prepost", "A:prepost",
             "C:post", "B:post", "D:post", "E:post", "A:post"],
            InitRecorder.Calls);
        // The logged exception is recognised by SafeAction's own message, not by the one the
        // recorder threw.
        Assert.Contains(scene.Test.Errors, e => e.Exception?.Message == SafeAction<Action>.INVOKE_ERROR);
        Assert.True(scene.Manager.IsPostInit);
        Assert.True(scene.Manager.IsPostLoadPersistentData);

        // The lists are for one init only; E's pre-post-init subscription came too late and is gone.
        Assert.Empty(LevelManager.OnPrePostInitAction.Items);
        Assert.Empty(LevelManager.OnPostInitAction.Items);
    }

    [Fact]
    public void Leaving_the_level_its_things_leave_the_registries_and_a_second_manager_keeps_its_place()
    {
        using var scene = new LevelTestScene([("Cup", new Vector2(-2f, LevelTestScene.FLOOR_TOP))]);
        // These two checks show that the level did fill its registries; without them the empty
        // checks at the end would prove nothing.
        Assert.NotEmpty(LevelConsumers.List);
        Assert.NotEmpty(LevelItem.LevelItemListIncludeInactive);

        // The newer manager takes over Instance as soon as it is added, while the first one is
        // still alive.
        var second = new SceneObject("Second Manager").AddComponent<LevelManager>();
        Assert.Same(second, LevelManager.Instance);
        // The first manager's teardown must leave Instance alone, because by now it points to
        // another manager. Clearing it without a comparison would leave the running level with
        // none.
        Objects.DestroyImmediate(Objects.Find("Level Manager")!);
        Assert.Same(second, LevelManager.Instance);

        // Nothing empties the registries by hand: each thing takes itself out as its level goes.
        scene.ChangeScene(LevelTestScene.OTHER);

        Assert.Null(LevelManager.Instance);
        Assert.Empty(LevelConsumers.List);
        Assert.Empty(LevelDropArea.List);
        Assert.Empty(LevelUndroppableArea.List);
        Assert.Empty(LevelFloorArea.FloorList);
        Assert.Empty(LevelBlockedArea.List);
        Assert.Empty(LevelItem.LevelItemListIncludeInactive);
        Assert.Empty(Trov.Avatars.LevelCharacter.ListIncludeInactive);
    }

    [Fact]
    public void A_level_due_for_a_reset_reloads_as_authored_and_its_emptied_file_is_not_written_back()
    {
        var start = new Vector2(-2f, LevelTestScene.FLOOR_TOP);
        using var scene = new LevelTestScene([("Cup", start)]);
        // The cup is moved away from its authored place so that the file and the authored level
        // disagree: -6 at the end would mean that the file was read, -2 that it was not.
        scene.Item("Cup").Transform.Position = new Vector3(-6f, LevelTestScene.FLOOR_TOP, 0f);
        scene.ChangeScene(LevelTestScene.OTHER);
        // Leaving the level has saved it, as one file named after the scene with no extension.
        var file = Path.Combine(scene.Test.DataFolder, "PersistantData", "Levels", "Regular", LevelTestScene.NAME);
        Assert.True(File.Exists(file));

        // The mark is set while another scene is active, since it is the next load of the level
        // that acts on it and uses it up; the flag reads false again afterwards.
        LevelUpgradeTracker.MarkSceneForResetByUser(LevelTestScene.NAME);
        scene.ChangeScene(LevelTestScene.NAME);

        Assert.False(File.Exists(file));
        Assert.True(scene.Manager.IsPostInit);
        Assert.False(LevelUpgradeTracker.ShouldResetCurrentLevelPD());
        Assert.Equal(start.X, scene.Item("Cup").Transform.Position.X);
    }

    /// <summary>
    /// Names what happens to "spawned 0" before the cap is crossed; the switch in the test sets
    /// each case up, and Loose needs nothing. It is public because the public theory method takes
    /// it as a parameter.
    /// </summary>
    public enum OldestSpawned
    {
        Loose,
        InAPersonsHand,
        UnderAPerson,
        HeldByTheFinger,
        PlacedInTheMaker,
        CarryingAThingOfThePlace,
    }

    // The thing that crosses the cap takes away the oldest loose thing made during play: the first one made, unless it
    // must stay, and then the next; a person, the things of the place and what the player placed never go.
    [Theory]
    [InlineData(OldestSpawned.Loose, "spawned 0(Clone)")]
    [InlineData(OldestSpawned.InAPersonsHand, "spawned 1(Clone)")]
    [InlineData(OldestSpawned.UnderAPerson, "spawned 1(Clone)")]
    [InlineData(OldestSpawned.HeldByTheFinger, "spawned 1(Clone)")]
    [InlineData(OldestSpawned.PlacedInTheMaker, "spawned 1(Clone)")]
    [InlineData(OldestSpawned.CarryingAThingOfThePlace, "spawned 1(Clone)")]
    public void The_item_that_crosses_the_cap_takes_away_the_oldest_loose_thing_made_during_play(OldestSpawned oldest, string expectedGone)
    {
        // The authored things count towards the cap too, so the filling below spawns only what is
        // still lacking.
        using var scene = new LevelTestScene([("Authored 0", new Vector2(-2f, LevelTestScene.FLOOR_TOP)), ("Authored 1", new Vector2(-1f, LevelTestScene.FLOOR_TOP))],
            buildMore: () => Person("Mira", new Vector2(2f, LevelTestScene.FLOOR_TOP)));
        Lumora.Content.Effects.VanishEffectContent.Register();
        var template = FillToTheCapWithSpawnedThings();
        var first = Objects.Find("spawned 0(Clone)")!.GetComponent<LevelItem>()!;
        var mira = Objects.Find("Mira")!.GetComponent<Trov.Avatars.LevelCharacter>()!;
        // Fetched before the cap is crossed: once the thing has been taken away it can't be found
        // by name, but this reference can still be asked whether it is alive.
        var gone = Objects.Find(expectedGone)!;
        switch (oldest)
        {
            case OldestSpawned.InAPersonsHand:
                first.Transform.SetParent(mira.Transform, keepWorldPose: true);
                break;
            case OldestSpawned.UnderAPerson:
                // The person hangs below the item here, so destroying the item would destroy her
                // with it.
                mira.Transform.SetParent(first.Transform, keepWorldPose: true);
                break;
            case OldestSpawned.HeldByTheFinger:
                // All the spawned things were made at one point, so this one is moved to a free
                // stretch of floor where the press can meet no other. A frame passes before its
                // position is read for the finger.
                first.Transform.Position = new Vector3(-4f, LevelTestScene.FLOOR_TOP, 0f);
                scene.Test.Frames();
                var finger = first.Position2D;
                scene.Press(finger);
                scene.MoveFingerTo(ref finger, new Vector2(-3f, LevelTestScene.FLOOR_TOP + 1.5f));
                // Guards the setup: if the press had missed, the case would silently turn into the
                // Loose one.
                Assert.Contains(first, LevelItem.CurrentlyDraggingItems);
                break;
            case OldestSpawned.PlacedInTheMaker:
                first.SceneObject.AddComponent<Trov.LevelMaker.LevelMakerItem>();
                break;
            case OldestSpawned.CarryingAThingOfThePlace:
                // Same danger as with the person: a thing of the place, now a child, would go down
                // with its spawned parent.
                scene.Item("Authored 1").Transform.SetParent(first.Transform, keepWorldPose: true);
                break;
        }

        Assert.NotNull(LevelUtils.SpawnDuringGameplay(template, new Vector2(0f, 3f)));
        // The new thing is let in first and the level stands one over the cap until the next
        // frames run, so the count is checked on both sides of them.
        Assert.Equal(LevelManager.MAX_ITEMS + 1, LevelItem.LevelItemListIncludeInactive.Count);
        scene.Test.Frames();

        Assert.Equal(LevelManager.MAX_ITEMS, LevelItem.LevelItemListIncludeInactive.Count);
        Assert.False(gone.IsAlive());
        // Only a loose first thing may go. In the other cases it is passed over, and "spawned 1"
        // has to make room.
        Assert.Equal(oldest != OldestSpawned.Loose, first.IsAlive());
        Assert.True(mira.IsAlive());
        Assert.True(Objects.Find("Authored 0").IsAlive());
        Assert.True(Objects.Find("Authored 1").IsAlive());
        Assert.NotNull(Objects.FindFirst<Engine.Particles.ParticleEmitter>());
        Assert.Empty(scene.Test.Errors);
    }

    // A full level in which nothing may go (the things of the place, a person and what she holds) turns a new thing
    // away, whichever road it is made by, and keeps everything it had, the person first.
    [Fact]
    public void At_the_cap_with_nothing_that_may_go_a_new_thing_is_refused_with_a_warning_and_nothing_is_taken()
    {
        const string guid = "3b7e1f0a-6c2d-4e9b-a8f5-1d0c7e2b9a46";
        const string path = "LevelTests/SavedToy";
        using var scene = new LevelTestScene(buildMore: () => Person("Mira", new Vector2(2f, LevelTestScene.FLOOR_TOP)));
        // The loop is bounded by the registry and not by i, so whatever the level already holds is
        // counted in.
        for (var i = 0; LevelItem.LevelItemListIncludeInactive.Count < LevelManager.MAX_ITEMS; i++)
        {
            // The things are laid out in rows of 80, a tenth of a unit apart: i = 3 and i = 83
            // both stand at x = -4 + 0.3 = -3.7. Each gets a guid, unlike the toys spawned during
            // play.
            LevelTestScene.CreateItem($"Thing {i}", new Vector2(-4f + i % 80 * 0.1f, LevelTestScene.FLOOR_TOP), LevelTestScene.GuidOf(i));
        }

        Objects.Find("Thing 0")!.Transform.SetParent(Objects.Find("Mira")!.Transform, keepWorldPose: true);
        Lumora.Content.Effects.VanishEffectContent.Register();
        // Ties the guid to the template's path, so that the saved toy is known as a prefab of the
        // level-item kind. The guid and path must be the same here, in the template and in the
        // final search.
        Engine.Resources.Resources.Register(PrefabGuidPaths.PREFAB_GUIDS_PATH, new PrefabGuidPaths
        {
            paths = [new() { guid = guid, path = path, flags = LevelPDPrefabFlags.LevelItem }],
        });
        var saved = TemplateRegistry.Register(path, root => LevelTestScene.BuildSavedItem(root, guid));
        var plain = new CodeTemplate("LevelTests/Toy", parent => LevelTestScene.CreateItem("plain", Vector2.Zero, null).SceneObject);
        scene.Test.Frames();
        Assert.Equal(LevelManager.MAX_ITEMS, LevelItem.LevelItemListIncludeInactive.Count);
        // Copied, because the registry itself may change: comparing it with itself would pass
        // whatever had been taken.
        var before = LevelItem.LevelItemListIncludeInactive.ToList();

        // Three roads are tried: a plain template, a template with a saved prefab, and the
        // persistent-data spawn. Each must return null at once, and each leaves one of the three
        // warnings counted below.
        Assert.Null(LevelUtils.SpawnDuringGameplay(plain, new Vector2(0f, 3f)));
        Assert.Null(LevelUtils.SpawnDuringGameplay(saved, new Vector2(0f, 3f)));
        Assert.Null(PDUtils.Spawn(saved, new Vector2(0f, 3f), null, null, multiplayerGuid: true));
        // Removals happen in later frames, so a few are run before concluding that nothing was
        // taken.
        scene.Test.Frames(3);

        Assert.Equal(before, LevelItem.LevelItemListIncludeInactive);
        Assert.All(before, item => Assert.True(item.IsAlive(), item.SceneObject.Name));
        Assert.Null(Objects.Find("plain(Clone)"));
        Assert.DoesNotContain(Objects.FindAll<PDPrefab>(), p => p.PrefabGuid == guid);
        Assert.Equal(3, scene.Test.Logged.Count(e => e.Level == LogLevel.Warning && e.Message.Contains("nothing in it may make room", StringComparison.Ordinal)));
        Assert.Empty(scene.Test.Errors);
    }

    // Spawned during play, one after the other; the first named "spawned 0", and so on.
    private static CodeTemplate FillToTheCapWithSpawnedThings()
    {
        // The template's lambda captures this counter, so the numbering goes on after the method
        // returns: the caller's extra spawn gets the next free number, not 0 again.
        var index = 0;
        var template = new CodeTemplate("LevelTests/Toy", parent => LevelTestScene.CreateItem($"spawned {index++}", Vector2.Zero, null).SceneObject);
        while (LevelItem.LevelItemListIncludeInactive.Count < LevelManager.MAX_ITEMS)
        {
            LevelUtils.SpawnDuringGameplay(template, new Vector2(0f, 3f));
        }

        Engine.GameEngine.Current.RunFrames(1);
        // A frame has run and the count still equals the cap: reaching the limit takes nothing
        // away, only crossing it does.
        Assert.Equal(LevelManager.MAX_ITEMS, LevelItem.LevelItemListIncludeInactive.Count);
        return template;
    }

    /// <summary>
    /// Makes a person with a fixed scene guid, so she belongs to the place and was not made during
    /// play. The return sits inside the using block, so the build scope is closed before the caller
    /// gets her.
    /// </summary>
    private static Trov.Avatars.LevelCharacter Person(string name, Vector2 position)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(position, 0f);
        using (Objects.BeginBuild())
        {
            obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1f, height = 2f, offset = new Vector2(0f, 1f) };
            obj.AddComponent<PDSceneObject>().SetSceneGuid("9e2c4a71-0b5d-4f38-a6e1-2d7c9b0f4e53");
            return obj.AddComponent<Trov.Avatars.LevelCharacter>();
        }
    }

    /// <summary>
    /// The oldest goes only if its prefab carries the LevelItem flag and it is shown in the phone.
    /// If either is missing, the newcomer is still let in and the level stays one over the cap,
    /// unlike a full level of items, which refuses it.
    /// </summary>
    [Theory]
    [InlineData(LevelPDPrefabFlags.LevelItem, true, true)]
    [InlineData(LevelPDPrefabFlags.LevelItem, false, false)]
    [InlineData(LevelPDPrefabFlags.Avatar, true, false)]
    public void The_character_that_crosses_the_cap_takes_away_the_oldest_one_the_phone_can_call_back(LevelPDPrefabFlags flags, bool shownInPhone, bool oldestGoes)
    {
        const string guid = "0d9b3c1e-4f2a-4e6b-9c8d-7a5b3e1f2c90";
        const string path = "LevelTests/Person";
        using var scene = new LevelTestScene();
        Lumora.Content.Effects.VanishEffectContent.Register();
        Engine.Resources.Resources.Register(PrefabGuidPaths.PREFAB_GUIDS_PATH, new PrefabGuidPaths
        {
            paths = [new() { guid = guid, path = path, flags = flags }],
        });
        var template = TemplateRegistry.Register(path, root =>
        {
            root.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1f, height = 2f };
            root.AddComponent<Trov.Avatars.LevelCharacter>().IsDisplayInPhone = shownInPhone;
            var sceneObject = root.AddComponent<PDSceneObject>();
            var prefab = root.AddComponent<PDPrefab>();
            prefab.SceneObjects = [sceneObject];
            prefab.PrefabGuid = guid;
        });

        var spawned = new List<SceneObject?>();
        // The bound is inclusive, so MAX_CHARACTERS + 1 are spawned and the last one crosses the
        // cap.
        for (var i = 0; i <= LevelManager.MAX_CHARACTERS; i++)
        {
            spawned.Add(LevelUtils.SpawnDuringGameplay(template, new Vector2(i * 0.1f, 0f)));
        }

        scene.Test.Frames();

        Assert.Equal(!oldestGoes ? LevelManager.MAX_CHARACTERS + 1 : LevelManager.MAX_CHARACTERS, Trov.Avatars.LevelCharacter.ListIncludeInactive.Count);
        Assert.Equal(!oldestGoes, spawned[0].IsAlive());
        // One newcomer costs at most one character: the second oldest stays in every case.
        Assert.True(spawned[1].IsAlive());
    }

    /// <summary>
    /// The phone out widens the view's right limit, so the room's right end can be scrolled out from under it, and never
    /// moves the view; back in, the limit returns as far as the view stands.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(3f, 3f)]
    public void The_phone_sliding_in_and_out_moves_the_right_limit_and_never_the_camera(float scrolledPastTheEnd, float limitLeftPastTheEnd)
    {
        using var scene = new LevelTestScene(buildMore: () => new SceneObject("Phone").AddComponent<Trov.LevelPhone.Phone>());
        var camera = scene.Manager.LevelCamera!;
        camera.SetBounds(new Engine.Rendering.Bounds(Vector3.Zero, new Vector3(20f, 5.12f, 0f)));
        camera.FocusOnXPosition(0f);
        var phone = Objects.Find("Phone")!.GetComponent<Trov.LevelPhone.Phone>()!;
        // Read after the bounds are set and before the phone moves, as the later limits are
        // measured from it.
        var rightLimit = camera.WidthLimit.Y;

        phone.BeginAnimate(true);
        scene.Test.Frames(20);
        Assert.Equal(0f, camera.Transform.Position.X, 3);
        // The phone widens the limit by five units, which leaves room for the three-unit scroll of
        // the second case.
        Assert.Equal(rightLimit + 5f, camera.WidthLimit.Y, 3);

        // With 3 the view stands three units past the old limit, so the returning limit stops at
        // +3; going further would force the camera to move. With 0 nothing is in the way and it
        // returns fully.
        camera.FocusOnXPosition(rightLimit + scrolledPastTheEnd);
        var x = camera.Transform.Position.X;
        phone.BeginAnimate(false);
        scene.Test.Frames(20);
        Assert.Equal(x, camera.Transform.Position.X, 3);
        Assert.Equal(rightLimit + limitLeftPastTheEnd, camera.WidthLimit.Y, 3);
    }

    /// <summary>
    /// Order may be null for a recorder without one. Label and order are set before the build scope
    /// closes, since the recorder's place in the ordered lists depends on them.
    /// </summary>
    private static InitRecorder Recorder(string label, int? order)
    {
        var obj = new SceneObject(label);
        using (Objects.BeginBuild())
        {
            var recorder = obj.AddComponent<InitRecorder>();
            recorder.label = label;
            recorder.order = order;
            return recorder;
        }
    }
}
