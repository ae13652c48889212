/*
 * Checks the tap and drag spawners and the pet's poop spawner in a small level room. Nearly every
 * test builds its room through SpawnerRoom, which registers the test templates and their
 * guid-to-path map, puts the spawner over the table or a carrier, and then lets the test's own
 * setup fill in its fields. The test taps or drags at the spawner, runs frames until things have
 * landed, and looks at the spawner's instances and their drop areas. Basket and Tint add a switch
 * and a record that the tests read or set.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Resources;
using Lumora.Tests.game_framework.level;
using Trov;
using Trov.Level;
using Trov.Multiplayer;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Lumora.Tests.game_framework.scene_objects;

public sealed class SimpleSpawnerTests
{
    /// <summary>
    /// Each guid belongs to the path below it. Spawners are given the guid, and SpawnerRoom
    /// registers the map that leads from it to the template's path.
    /// </summary>
    private const string FRUIT_GUID = "1e7c4a92-6d3f-4b08-9a5e-c2f8d0b6e413";
    private const string FRUIT_PATH = "Tests/Spawners/Fruit";
    private const string POOP_GUID = "5c0e8b37-2a94-4d61-bf13-7e6a9d2c4f08";
    private const string POOP_PATH = "Tests/Spawners/Poop";
    private const string PEAR_GUID = "2b8d5e03-7f41-4c19-a6d2-9e0c3b7f5a21";
    private const string PEAR_PATH = "Tests/Spawners/Pear";
    private const string PLUM_GUID = "3c9e6f14-8a52-4d2a-b7e3-0f1d4c8a6b32";
    private const string PLUM_PATH = "Tests/Spawners/Plum";
    private const string CUP_GUID = "4d0f7a25-9b63-4e3b-c8f4-1a2e5d9b7c43";
    private const string CUP_PATH = "Tests/Spawners/Cup";
    private const string HAT_GUID = "6f2b9c47-1d85-4a5d-e0b6-3c4a7f1d9e65";
    private const string HAT_PATH = "Tests/Spawners/Hat";
    private const string HAT_SKIN = "Hat_A/1";
    private const string PACK_GUID = "5e1a8b36-0c74-4f4c-d9a5-2b3f6e0c8d54";
    private const string PACK_PATH = "Tests/Spawners/Pack";
    private const string NOTE_GUID = "8a4c2e61-3f9b-4d07-b5e8-1c6a9d3f7b24";
    private const string NOTE_PATH = "Tests/Spawners/Note";
    /// <summary>
    /// The foot of the spawner rather than its middle: SpawnerRoom places the shape 0.25 higher, so
    /// taps add 0.2 or 0.25 to hit it.
    /// </summary>
    private static readonly Vector2 s_basket = new(LevelTestScene.TABLE_X, LevelTestScene.TABLE_TOP_Y + 0.2f);

    [Fact]
    public void A_tap_on_the_basket_pops_a_fruit_out_in_a_short_jump_that_lands_through_the_drop_query_close_by()
    {
        using var scene = BasketRoom(spawnOnDrag: false, out var spawner);
        scene.Tap(s_basket + new Vector2(0f, 0.2f));
        var fruit = Assert.Single(Objects.FindAll<LevelSpawn>()).GetComponent<LevelItem>()!;
        // Still in the air right after the tap, so it has no drop area yet.
        Assert.Null(fruit.CurrentDropArea);

        // The length of the jump in frames at 60 a second, with 30 more to settle.
        scene.Test.Frames((int)(LevelSimpleSpawnerBase.JUMP_SECONDS * 60f) + 30);
        Assert.Same(scene.TableTop, fruit.CurrentDropArea);
        Assert.InRange(fruit.Position2D.X, s_basket.X - LevelSimpleSpawnerBase.JUMP_SPREAD, s_basket.X + LevelSimpleSpawnerBase.JUMP_SPREAD);
        Assert.Equal(1, spawner._spawner!.GetInstancesCount());
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_spawner_with_a_clearance_lands_every_jump_beside_it_so_each_next_tap_finds_the_spawner_again()
    {
        // Half of the spawner's width of 1.2, so a fruit that lands this far from its middle no
        // longer covers it.
        const float CLEARANCE = 0.6f;
        using var scene = BasketRoom(spawnOnDrag: false, out var spawner, CLEARANCE);
        for (var i = 1; i <= 4; i++)
        {
            scene.Tap(s_basket + new Vector2(0f, 0.2f));
            scene.Test.Frames((int)(LevelSimpleSpawnerBase.JUMP_SECONDS * 60f) + 30);
            // The count must rise by one per tap. A tap that hit a fruit lying in front of the
            // spawner would leave it unchanged.
            Assert.Equal(i, spawner._spawner!.GetInstancesCount());
        }

        // Those landing past the table's end fall on to the floor.
        var fruits = Objects.FindAll<LevelSpawn>().Select(s => s.GetComponent<LevelItem>()!).ToList();
        Assert.True(TestKit.RunUntil(scene.Test, () => fruits.All(f => !f.IsMoving), 240), "a fruit is still falling");
        foreach (var fruit in fruits)
        {
            // The 0.01 at both ends allows for rounding in the position.
            Assert.InRange(MathF.Abs(fruit.Position2D.X - s_basket.X), CLEARANCE - 0.01f, LevelSimpleSpawnerBase.JUMP_SPREAD + 0.01f);
        }

        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_drag_that_starts_on_the_basket_pulls_a_new_fruit_out_on_the_finger_and_lets_it_go_where_the_finger_lifts()
    {
        using var scene = BasketRoom(spawnOnDrag: true, out _);
        scene.Press(s_basket + new Vector2(0f, 0.2f));
        var pointer = s_basket + new Vector2(0f, 0.2f);
        var aim = new Vector2(1f, 0f);
        // Moves the pointer variable along with the finger, so it can't be a plain expression.
        scene.MoveFingerTo(ref pointer, aim);
        scene.Test.Frames(30);
        var fruit = Assert.Single(Objects.FindAll<LevelSpawn>()).GetComponent<LevelItem>()!;
        // The fruit follows the finger with some lag and offset, hence a wide limit after 30
        // frames.
        Assert.True(Vector2.Distance(aim, fruit.Position2D) < 1f, $"the fruit is at {fruit.Position2D}, the finger at {aim}");

        scene.Release(60);
        Assert.Same(scene.Floor, fruit.CurrentDropArea);
        // Lifting the finger must not count as a tap that makes a second fruit.
        Assert.Single(Objects.FindAll<LevelSpawn>());
        Assert.Empty(scene.Test.Errors);
    }

    /// <summary>
    /// Only the case where dragging is on and CanSpawn holds makes a fruit; turning off either one
    /// makes none.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    public void Another_players_drag_on_a_spawner_makes_its_fruit_here_only_when_a_drag_here_would_have(bool spawnOnDrag, bool canSpawn, int made)
    {
        using var scene = BasketRoom(spawnOnDrag, out var spawner);
        spawner.IsOpen = canSpawn;

        ((IMultiplayer_Messageable)spawner).Multiplayer_ReceiveMessage(new MPEventIdentifierData(), null);
        Assert.Equal(made, Objects.FindAll<LevelSpawn>().Count);
    }

    [Fact]
    public void A_pets_seventh_poop_takes_its_first_away_and_each_drops_to_the_floor()
    {
        using var scene = BasketRoom(spawnOnDrag: false, out _);
        var pet = new SceneObject("Dog").AddComponent<LevelPoopable>();
        // One unit above the floor, so that a new poop has to fall before it can lie on it.
        pet.Transform.Position = new System.Numerics.Vector3(-2f, LevelTestScene.FLOOR_TOP + 1f, 0f);
        pet._spawner = pet.SceneObject.AddComponent<LevelSpawner>();
        pet._poopPrefab = TemplateRegistry.Find(POOP_PATH);

        var poops = new List<LevelSpawn>();
        // One more than the limit, so the last round has to push out the first poop.
        for (var i = 0; i < LevelPoopable.MAX_POOPS + 1; i++)
        {
            Assert.True(pet.TryPoop());
            // The newest instance is the last in the list. Noting them here keeps the order in
            // which they were made.
            poops.Add(pet._spawner.Instances[^1]);
            scene.Test.Frames(2);
        }

        scene.Test.Frames(60);
        // All but the first, in the order they were made: the oldest one goes, not the newest.
        Assert.Equal(poops.Skip(1), pet._spawner.Instances);
        Assert.All(pet._spawner.Instances, p => Assert.Same(scene.Floor, p.GetComponent<LevelPoop>()!.CurrentDropArea));
        // The fruit template is built without a LevelPoop, and TryPoop must then refuse.
        pet._poopPrefab = TemplateRegistry.Find(FRUIT_PATH);
        Assert.False(pet.TryPoop());
    }

    /// <summary>
    /// The required clicks are used up before the thing comes: with 3 it comes on tap 4, with 0 on
    /// tap 1. With 7, three taps are too few, and 0 in the last column stands for never.
    /// </summary>
    [Theory]
    [InlineData(3, 6, 4)]
    [InlineData(0, 3, 1)]
    [InlineData(7, 3, 0)]
    public void A_single_use_spawner_makes_its_thing_on_the_set_tap_only_and_not_again_after_a_reload(int required, int taps, int madeOnTap)
    {
        using var scene = SpawnerRoom<LevelSingleUsePrefabSpawner>(box =>
        {
            box._prefabReference = new PDPrefabReference { prefabGuid = FRUIT_GUID };
            box._maxInstances = 5;
            box._requiredClicksToSpawn = required;
        });
        var box = Objects.FindFirst<LevelSingleUsePrefabSpawner>()!;
        for (var tap = 1; tap <= taps; tap++)
        {
            scene.Tap(s_basket + new Vector2(0f, 0.25f));
            // Stays at 1 on the taps after the making one, though the limit of 5 instances would
            // allow more.
            Assert.Equal(madeOnTap is > 0 && tap >= madeOnTap ? 1 : 0, box._spawner!.GetInstancesCount());
        }

        var saved = box.GetPersistentData();
        // Overwrites the live count, so that what the next click does rests on the saved data put
        // back below.
        box._numOfClicks = -1;
        box.SetPersistentData(saved, null);
        box.SpawnOnClick();
        Assert.Equal(madeOnTap is > 0 ? 1 : 0, box._spawner!.GetInstancesCount());
    }

    [Fact]
    public void A_spawner_of_several_things_hands_them_out_in_turn_starting_from_the_second_and_by_index_without_losing_its_turn()
    {
        using var scene = SpawnerRoom<LevelSimpleMultiPrefabSpawner>(bowl =>
        {
            bowl._prefabReferences = [new() { prefabGuid = FRUIT_GUID }, new() { prefabGuid = PEAR_GUID }, new() { prefabGuid = PLUM_GUID }];
            bowl._maxInstances = 10;
        });
        var bowl = Objects.FindFirst<LevelSimpleMultiPrefabSpawner>()!;
        for (var tap = 0; tap < 4; tap++)
        {
            scene.Tap(s_basket + new Vector2(0f, 0.25f));
        }

        bowl.SpawnByIndex(0);
        scene.Tap(s_basket + new Vector2(0f, 0.25f));
        // Four taps take indexes 1, 2, 0 and 1. SpawnByIndex(0) then adds a fruit, and the last
        // tap goes on with index 2, the plum, as if nothing had come between.
        Assert.Equal([PEAR_GUID, PLUM_GUID, FRUIT_GUID, PEAR_GUID, FRUIT_GUID, PLUM_GUID], bowl._spawner!.Instances.Select(made => made.GetComponent<PDPrefab>()!.PrefabGuid));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void A_colouring_spawner_gives_each_new_thing_its_colour_of_the_moment_and_says_so_when_a_dragged_out_one_takes_none(bool drag, bool colourable)
    {
        using var scene = SpawnerRoom<LevelSimpleSpawner>(pot =>
        {
            // The pear template carries a Tint and can take a colour; the fruit template has none.
            pot._prefabReference = new PDPrefabReference { prefabGuid = colourable ? PEAR_GUID : FRUIT_GUID };
            pot._maxInstances = 5;
            pot._spawnOnDrag = true;
            pot._shouldTryToColor = true;
            pot._color = Color.Red;
            pot._colorType = WembSpriteColorType.Overlay;
        });
        var pot = Objects.FindFirst<LevelSimpleSpawner>()!;
        // Replaces the red from the setup, so a thing that comes out red would show that the
        // colour was read too early.
        pot.SetColor(Color.Blue);
        var pointer = s_basket + new Vector2(0f, 0.25f);
        if (drag)
        {
            scene.Press(pointer);
            scene.MoveFingerTo(ref pointer, new Vector2(-2f, 0f));
            scene.Release(30);
        }
        else
        {
            scene.Tap(pointer);
        }

        var made = Assert.Single(pot._spawner!.Instances);
        // Without a Tint the whole expression is null, which is what the fruit case expects.
        Assert.Equal(colourable ? (Color.Blue, WembSpriteColorType.Overlay, true) : null, made.GetComponent<Tint>()?.Given);
        Assert.Equal(!colourable, scene.Test.Errors.Any(e => e.Message.Contains("Can't find ILevelColorable in spawn item!")));
    }

    [Fact]
    public void A_bag_that_hands_out_its_last_allowed_thing_vanishes_and_lets_what_lay_on_it_fall()
    {
        using var scene = SpawnerRoom<LevelSimpleSpawner>(pouch =>
        {
            pouch._prefabReference = new PDPrefabReference { prefabGuid = FRUIT_GUID };
            // The first tap leaves the bag standing, and the second reaches the limit and takes it
            // away.
            pouch._maxInstances = 2;
            pouch._destroyOnMaxInstances = true;
        }, () =>
        {
            var bag = LevelTestScene.CreateItem("Bag", new Vector2(1f, LevelTestScene.FLOOR_TOP + 0.3f), LevelTestScene.GuidOf(70));
            var top = FixtureRoom.Shaped("Bag Top", new Vector2(1f, LevelTestScene.FLOOR_TOP + 0.6f), new Vector2(0.6f, 0.2f), bag.SceneObject);
            using (Objects.BeginBuild())
            {
                top.AddComponent<LevelDropArea>();
            }

            LevelTestScene.CreateItem("Toy", new Vector2(-6f, LevelTestScene.FLOOR_TOP), LevelTestScene.GuidOf(71));
            // The returned object becomes the carrier: the spawner is built as its child, one unit
            // above it.
            return bag.SceneObject;
        });
        var bag = scene.Item("Bag");
        var toy = scene.Item("Toy");
        // Puts the toy on the bag directly, without a drag, so the bag's top is certain to be its
        // drop area.
        LevelUtils.PutItemsInDropAreaInRandomPositions(bag.MyAreas.OfType<LevelDropArea>().Single(), [toy]);
        Assert.NotSame(scene.Floor, toy.CurrentDropArea);
        // The bag stands 0.3 above the floor and the spawner 1 above the bag, which gives 1.3.
        var pouch = new Vector2(1f, LevelTestScene.FLOOR_TOP + 1.3f);

        scene.Tap(pouch);
        Assert.True(bag.IsAlive());
        scene.Tap(pouch);
        scene.Test.Frames(60);
        Assert.False(bag.IsAlive());
        // The toy lay on the bag and must not be destroyed along with it.
        Assert.True(toy.IsAlive());
        Assert.Same(scene.Floor, toy.CurrentDropArea);
        // Both things came out at the outlet, away from the bag, so they outlive it.
        Assert.Equal(2, Objects.FindAll<LevelSpawn>().Count);
    }

    [Fact]
    public void A_stacking_spawner_puts_each_new_cup_on_the_rim_of_the_one_before()
    {
        using var scene = SpawnerRoom<LevelSimpleSpawner>(stack =>
        {
            stack._prefabReference = new PDPrefabReference { prefabGuid = CUP_GUID };
            stack._maxInstances = 5;
            stack._createStack = true;
            stack._isBasicDrop = false;
        });
        var stack = Objects.FindFirst<LevelSimpleSpawner>()!;
        // Set only now because the table top belongs to the scene, which does not exist yet while
        // the setup runs.
        stack._parent = scene.TableTop.Transform;
        stack._spawnPoint = scene.TableTop.Transform;

        for (var tap = 0; tap < 3; tap++)
        {
            scene.Tap(s_basket + new Vector2(0f, 0.25f));
        }

        var cups = stack._spawner!.Instances.Select(made => made.GetComponent<LevelItem>()!).ToList();
        // With no cup before it, the first one lies on the table itself.
        Assert.Same(scene.TableTop, cups[0].CurrentDropArea);
        for (var i = 1; i < cups.Count; i++)
        {
            // The rim is the cup's one LevelDropArea, so Single finds it; the side is an area of
            // another type.
            Assert.Same(cups[i - 1].MyAreas.OfType<LevelDropArea>().Single(), cups[i].CurrentDropArea);
            Assert.True(cups[i].Transform.Position.Y > cups[i - 1].Transform.Position.Y, $"cup {i} is not above the one before");
        }
    }

    [Fact]
    public void A_tap_on_a_spawner_of_a_pack_lets_each_thing_of_the_pack_jump_out_beside_it_and_land()
    {
        using var scene = SpawnerRoom<LevelSimpleSpawner>(crate =>
        {
            crate._prefabReference = new PDPrefabReference { prefabGuid = PACK_GUID };
            crate._maxInstances = 3;
            crate._isJump = true;
        });
        var crate = Objects.FindFirst<LevelSimpleSpawner>()!;

        scene.Tap(s_basket + new Vector2(0f, 0.25f));
        scene.Test.Frames(90);
        // Found by name, because the spawner's own instance is the pack and not the fruits inside
        // it.
        var fruits = new[] { Objects.Find("Pack Apple"), Objects.Find("Pack Pear") }.Select(found => found?.GetComponent<LevelItem>()).ToList();
        Assert.All(fruits, fruit =>
        {
            Assert.NotNull(fruit);
            // A fruit that has jumped out must no longer hang under the pack.
            Assert.Null(fruit!.Transform.Parent?.SceneObject.GetComponent<PDPrefabPack>());
            Assert.Same(scene.TableTop, fruit.CurrentDropArea);
            // Measured from the crate, not from the outlet that SpawnerRoom sets at x = -3.
            Assert.InRange(fruit.Transform.Position.X, crate.Transform.Position.X - 1f, crate.Transform.Position.X + 1f);
        });
        Assert.Empty(scene.Test.Errors);
    }

    /// <summary>
    /// The second skin has no entry in the clothing map, so no prefab can be found for it and an
    /// error is expected instead of a piece.
    /// </summary>
    [Theory]
    [InlineData(HAT_SKIN, true)]
    [InlineData("Hat_A/404", false)]
    public void A_clothes_rail_hands_out_its_skins_piece_wearing_that_skin_and_says_so_when_the_skin_has_none(string skin, bool made)
    {
        using var scene = SpawnerRoom<LevelSimpleClothingSpawner>(rail =>
        {
            rail._skinName = skin;
            rail._maxInstances = 2;
            rail._isBasicDrop = true;
        });
        // Has to come before the tap, which is when the map and the folded sprite are needed.
        RegisterHat();

        scene.Tap(s_basket + new Vector2(0f, 0.25f));
        scene.Test.Frames(60);
        var pieces = Objects.FindAll<LevelClothingItem>();
        if (!made)
        {
            Assert.Empty(pieces);
            Assert.Contains(scene.Test.Errors, e => e.Message.Contains($"No prefab found for _clothingItemName[{skin}]"));
            return;
        }

        var hat = Assert.Single(pieces);
        // The hat template sets no skin of its own, so this one can only have come from the
        // spawner.
        Assert.Equal(HAT_SKIN, hat.GetSkinName());
        Assert.NotNull(hat.GetComponent<SpriteView>()!.Sprite);
        Assert.Same(scene.Floor, hat.CurrentDropArea);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void Note_sheets_are_numbered_one_to_nine_and_from_one_again_and_a_restored_pad_goes_on_counting()
    {
        using var scene = SpawnerRoom<LevelNoteLinesSimpleSpawner>(pad =>
        {
            pad._prefabReference = new PDPrefabReference { prefabGuid = NOTE_GUID };
            pad._maxInstances = 20;
        });
        var pad = Objects.FindFirst<LevelNoteLinesSimpleSpawner>()!;
        // Ten taps on a counter that goes from 9 back to 1 use the number 1 twice. The numbers are
        // sorted as text, which works because they all have one digit.
        for (var i = 0; i < 10; i++)
        {
            scene.Tap(s_basket + new Vector2(0f, 0.25f));
            scene.Test.Frames(5);
        }

        var numbers = Objects.FindAll<LevelNoteLineTextItemHandler>().Select(n => n._textMesh!.Text).Order().ToList();
        Assert.Equal(["1", "1", "2", "3", "4", "5", "6", "7", "8", "9"], numbers);

        var saved = pad.GetPersistentData();
        pad._counter = 0;
        pad.SetPersistentData(saved, null);
        scene.Tap(s_basket + new Vector2(0f, 0.25f));
        scene.Test.Frames(5);
        // The saved counter stood at 1 after the tenth sheet, so the next is 2. Had the 0 set
        // above remained, it would be 1.
        Assert.Equal(2, pad.Counter);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_random_place_spawner_makes_its_thing_at_one_of_its_places_and_without_places_says_so_and_makes_none()
    {
        var places = new List<Transform>();
        using var scene = SpawnerRoom<LevelSimpleSpawnerInRandomLocations>(spawner =>
        {
            spawner._prefabReference = new PDPrefabReference { prefabGuid = FRUIT_GUID };
            spawner._maxInstances = 6;
        });
        var spawner = Objects.FindFirst<LevelSimpleSpawnerInRandomLocations>()!;

        // No places have been set yet, so this tap must only log the error.
        scene.Tap(s_basket + new Vector2(0f, 0.25f));
        Assert.Empty(Objects.FindAll<LevelSpawn>());
        Assert.Single(scene.Test.Errors, e => e.Message.Contains(LevelSimpleSpawnerInRandomLocations.NO_LOCATIONS_ERROR));

        foreach (var x in new[] { -4f, 2f })
        {
            var place = new SceneObject("Place");
            place.Transform.Position = new Vector3(x, LevelTestScene.FLOOR_TOP + 1f, 0f);
            places.Add(place.Transform);
        }

        spawner._locationsToSpawn = places.ToArray();
        scene.Tap(s_basket + new Vector2(0f, 0.25f));
        var fruit = Assert.Single(Objects.FindAll<LevelSpawn>());
        // The spawner stores the place it picked in _spawnPoint, so the range below is measured
        // from that place, whichever of the two it was.
        Assert.Contains(spawner._spawnPoint, places);
        Assert.InRange(fruit.Transform.Position.X, spawner._spawnPoint!.Position.X - LevelSimpleSpawnerBase.JUMP_SPREAD - 0.01f, spawner._spawnPoint.Position.X + LevelSimpleSpawnerBase.JUMP_SPREAD + 0.01f);
    }

    /// <summary>
    /// Sets up what a rail needs to hand out the hat: a map entry from skin to prefab guid, and a
    /// sprite under the path worked out from the skin's category with the folded suffix. The
    /// category lookup is asserted, because a failure there would give a wrong path and only show
    /// later as a missing sprite.
    /// </summary>
    private static void RegisterHat()
    {
        var map = new LevelAvatarClothingMap();
        map.items.Add(new LevelAvatarClothingMap.Item { skin = HAT_SKIN, prefabGuid = HAT_GUID });
        Resources.Register(LevelClothingUtils.GetClothingDataBasePath(Trov.Avatars.SpineType.Character), map);
        Assert.True(TrovUtils.TryGetCategoryTypeFromSkinName(Trov.Avatars.SpineType.Character, HAT_SKIN, out var category, true, null));
        var path = LevelUtils.GetResourcesPathForClothing(Trov.Avatars.SpineType.Character, category, HAT_SKIN) + LevelClothingItem.FOLDED_SUFFIX;
        Resources.Register(path, Lumora.Content.ContentArt.Sprite("spawner-tests/hat", 60, 40, c => [Engine.Imaging.VectorShape.Circle(c, 18f, Lumora.Content.ContentArt.Berry)])!);
    }

    private static LevelTestScene BasketRoom(bool spawnOnDrag, out Basket spawner, float jumpClearance = 0f)
    {
        var scene = SpawnerRoom<Basket>(basket =>
        {
            basket._prefabReference = new PDPrefabReference { prefabGuid = FRUIT_GUID };
            // Takes the place of the outlet set by SpawnerRoom, so fruits jump from the basket
            // itself and the spread can be measured from it.
            basket._spawnPoint = basket.Transform;
            basket._maxInstances = 6;
            basket._isJump = true;
            basket._spawnOnDrag = spawnOnDrag;
            basket._jumpClearance = jumpClearance;
        });
        spawner = Objects.FindFirst<Basket>()!;
        return scene;
    }

    // The spawner's things come out over the floor to its left, out of the way of the next tap on it.
    private static LevelTestScene SpawnerRoom<T>(Action<T> setUp, Func<SceneObject>? buildCarrier = null)
        where T : LevelSimpleSpawnerBase, new()
    {
        return FixtureRoom.Create(() =>
        {
            // A spawner's reference holds only a guid; this map gives the path under which the
            // template is registered below. A new test thing needs an entry here as well as a
            // template.
            Resources.Register(PrefabGuidPaths.PREFAB_GUIDS_PATH, new PrefabGuidPaths
            {
                paths =
                [
                    new() { guid = FRUIT_GUID, path = FRUIT_PATH, flags = LevelPDPrefabFlags.LevelItem },
                    new() { guid = POOP_GUID, path = POOP_PATH, flags = LevelPDPrefabFlags.LevelItem },
                    new() { guid = PEAR_GUID, path = PEAR_PATH, flags = LevelPDPrefabFlags.LevelItem },
                    new() { guid = PLUM_GUID, path = PLUM_PATH, flags = LevelPDPrefabFlags.LevelItem },
                    new() { guid = CUP_GUID, path = CUP_PATH, flags = LevelPDPrefabFlags.LevelItem },
                    new() { guid = PACK_GUID, path = PACK_PATH, flags = LevelPDPrefabFlags.PDPack },
                    new() { guid = HAT_GUID, path = HAT_PATH, flags = LevelPDPrefabFlags.LevelItem },
                    new() { guid = NOTE_GUID, path = NOTE_PATH, flags = LevelPDPrefabFlags.LevelItem },
                ],
            });
            // Put together by hand instead of with BuildSavedItem, so its shape, identity and
            // prefab guid all have to be set here.
            TemplateRegistry.Register(POOP_PATH, root =>
            {
                root.AddComponent<Trov.Shapes.CShape>().cShapeModel = new Trov.Shapes.CShapeModel { type = Trov.Shapes.CShapeModel.Type.Box, width = 0.4f, height = 0.3f };
                var sceneObject = root.AddComponent<PDSceneObject>();
                var prefab = root.AddComponent<PDPrefab>();
                prefab.SceneObjects = [sceneObject];
                prefab.PrefabGuid = POOP_GUID;
                root.AddComponent<LevelPoop>();
                root.AddComponent<LevelSpawn>();
            });
            TemplateRegistry.Register(NOTE_PATH, root =>
            {
                LevelTestScene.BuildSavedItem(root, NOTE_GUID);
                root.AddComponent<LevelSpawn>();
                var text = new SceneObject("Number", root.Transform).AddComponent<Engine.Text.TextView>();
                // The handler is handed its text view here; the numbering test reads the sheet's
                // number from it.
                root.AddComponent<LevelNoteLineTextItemHandler>()._textMesh = text;
            });
            TemplateRegistry.Register(FRUIT_PATH, root =>
            {
                LevelTestScene.BuildSavedItem(root, FRUIT_GUID);
                root.AddComponent<LevelSpawn>();
            });
            TemplateRegistry.Register(CUP_PATH, root =>
            {
                LevelTestScene.BuildSavedItem(root, CUP_GUID);
                root.AddComponent<LevelSpawn>();
                // The rim, above the cup's middle, is where the next cup of a stack lands. The
                // side below it is marked as undroppable.
                FixtureRoom.Shaped("Rim", new Vector2(0f, 0.3f), new Vector2(0.6f, 0.1f), root).AddComponent<LevelDropArea>();
                FixtureRoom.Shaped("Side", new Vector2(0f, 0f), new Vector2(0.6f, 0.5f), root).AddComponent<LevelUndroppableArea>();
            });
            // A hat rail's one piece: a clothing template that takes its skin from the spawner.
            TemplateRegistry.Register(HAT_PATH, root =>
            {
                root.AddComponent<SpriteView>();
                root.AddComponent<Trov.Shapes.CShape>().cShapeModel = new Trov.Shapes.CShapeModel { type = Trov.Shapes.CShapeModel.Type.Box, width = 0.6f, height = 0.4f };
                root.AddComponent<LevelClothingItem>();
                var sceneObject = root.AddComponent<PDSceneObject>();
                var prefab = root.AddComponent<PDPrefab>();
                prefab.SceneObjects = [sceneObject];
                prefab.PrefabGuid = HAT_GUID;
                root.AddComponent<LevelSpawn>();
            });

            // A pack of two fruits side by side, the second with a sticker resting on it.
            TemplateRegistry.Register(PACK_PATH, root =>
            {
                var sceneObject = root.AddComponent<PDSceneObject>();
                var prefab = root.AddComponent<PDPrefab>();
                prefab.SceneObjects = [sceneObject];
                prefab.PrefabGuid = PACK_GUID;
                root.AddComponent<PDPrefabPack>();
                root.AddComponent<LevelSpawn>();
                // The two fruits are complete saved items with the same guid, 0.8 apart, and
                // differ only in name and place.
                foreach (var (name, x) in new[] { ("Pack Apple", -0.4f), ("Pack Pear", 0.4f) })
                {
                    var fruit = new SceneObject(name, root.Transform);
                    fruit.Transform.LocalPosition = new Vector3(x, 0f, 0f);
                    LevelTestScene.BuildSavedItem(fruit, FRUIT_GUID);
                }
            });
            foreach (var (guid, path) in new[] { (PEAR_GUID, PEAR_PATH), (PLUM_GUID, PLUM_PATH) })
            {
                TemplateRegistry.Register(path, root =>
                {
                    LevelTestScene.BuildSavedItem(root, guid);
                    root.AddComponent<LevelSpawn>();
                    // Records the colour it is given. The plain fruit goes without it on purpose
                    // of the colour test's failing case.
                    root.AddComponent<Tint>();
                });
            }

            // Built before the spawner, whose position and parent depend on it.
            var carrier = buildCarrier?.Invoke();
            var at = carrier is null ? s_basket + new Vector2(0f, 0.25f) : new Vector2(carrier.Transform.Position.X, carrier.Transform.Position.Y + 1f);
            var obj = FixtureRoom.Shaped("Basket", at, new Vector2(1.2f, 0.5f), carrier);
            obj.AddComponent<PDSceneObject>().SetSceneGuid("7a3d5f19-0c84-4e26-b9d1-e6f2a8c04b57");
            var outlet = new SceneObject("Outlet", obj.Transform);
            // A world position, so the outlet stays over the floor at x = -3 wherever the spawner
            // or its carrier stands.
            outlet.Transform.Position = new Vector3(-3f, LevelTestScene.FLOOR_TOP + 1f, 0f);
            // The spawner is added and all its fields are filled within one build scope, so the
            // setup belongs inside it.
            using (Objects.BeginBuild())
            {
                var spawner = obj.AddComponent<T>();
                spawner._spawner = obj.AddComponent<LevelSpawner>();
                spawner._spawnPoint = outlet.Transform;
                // Runs last, so a test can replace the spawn point and other defaults set just
                // above.
                setUp(spawner);
            }
        });
    }

    /// <summary>
    /// Lets a test switch spawning off through IsOpen. It starts open, so tests that don't care
    /// need not set it.
    /// </summary>
    private sealed class Basket : LevelSimpleSpawner
    {
        public bool IsOpen { get; set; } = true;

        public override bool CanSpawn() => IsOpen;
    }

    /// <summary>
    /// Takes a colour as a colourable item would, but only keeps the last values it was given;
    /// Given stays null until then.
    /// </summary>
    private sealed class Tint : Component, ILevelColorable
    {
        public (Color Color, WembSpriteColorType Type, bool EnsureShader)? Given { get; private set; }

        public void SetColor(Color color, WembSpriteColorType colorType, bool ensureShader) => Given = (color, colorType, ensureShader);
    }
}
