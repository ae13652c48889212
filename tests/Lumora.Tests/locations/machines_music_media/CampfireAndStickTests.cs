/*
 * Plays through three heat sources: a campfire fed with logs, a stove switched by taps, and food
 * on a stick held in a plain fire. Each test builds its room from one or more of the private
 * builders, moves things with the simulated pointer and steps frames, 60 to the second, to land
 * just before or just after a timed change. The campfire's drop area and fire area both refer to
 * one fire component, which holds the size, so that component's scale, light, sound and saved
 * record are what the tests read. The stick and its tip area refer to each other, and the food
 * starts as the tip's child.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Level;
using Game.PersistentData;
using Lumora.Content;
using Lumora.Tests.game_framework.level;
using Lumora.Tests.game_framework.scene_objects;
using Trov;
using Trov.Behaviours;
using Trov.Level;
using Trov.LightSystem;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Tests.locations.machines_music_media;

public sealed class CampfireAndStickTests
{
    private const float FIRE_X = -6f;
    private const float STICK_X = 0f;
    private const string FLAMES_GUID = "c4a1f1e0-0000-4000-8000-000000000001";

    /// <summary>
    /// Each row gives the number of logs and the final scale. The fourth log changes nothing, as
    /// the size stops at the third step.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f)]
    [InlineData(2, 0.75f)]
    [InlineData(3, 1f)]
    [InlineData(4, 1f)]
    public void Logs_laid_on_the_fire_grow_it_over_half_a_second_and_light_it(int logs, float scale)
    {
        using var scene = FixtureRoom.Create(() => Campfire(logs));
        var fire = Objects.FindFirst<LevelCampfireFireSpine>()!;

        for (var i = 0; i < logs; i++)
        {
            scene.DragItemTo(scene.Item($"Log {i}"), new Vector2(FIRE_X, LevelTestScene.FLOOR_TOP + 0.4f));
            scene.Test.Backend.PointerUp();
            // Six frames are a tenth of a second, well inside the half-second growth. With two
            // logs the scale must still be under 0.49 after the first and under 0.74 after the
            // second. A fourth log is let off, because the fire is already at full size.
            scene.Test.Frames(6);
            Assert.True(fire.Transform.LocalScale.X < ExpectedAfter(i + 1) - 0.01f || i + 1 > 3, "the fire grows by a tween, not at once");
            // Together with the six frames above this makes 46, past the 30 the growth takes, so
            // the next log starts from a settled scale.
            scene.Test.Frames(40);
        }

        Assert.Equal(scale, fire.Transform.LocalScale.X, 3);
        Assert.True(fire._lightSource!.Enabled);
        Assert.True(fire._fireArea!.ActiveSelf);
        Assert.True(fire._soundPlayer!.IsPlaying());
    }

    [Fact]
    public void A_fire_put_out_goes_dark_only_when_it_has_shrunk_and_a_restored_medium_fire_shows_at_once()
    {
        using var scene = FixtureRoom.Create(() => Campfire(1));
        var fire = Objects.FindFirst<LevelCampfireFireSpine>()!;
        scene.DragItemTo(scene.Item("Log 0"), new Vector2(FIRE_X, LevelTestScene.FLOOR_TOP + 0.4f));
        scene.Release(40);

        // Putting the fire out works in two stages: the fire area is off within five frames, while
        // the light stays on until the shrinking has ended.
        fire._fireArea!.GetComponent<LevelCampfireFireArea>()!.Extinguish();
        scene.Test.Frames(5);
        Assert.True(fire._lightSource!.Enabled);
        Assert.False(fire._fireArea.ActiveSelf);
        scene.Test.Frames(40);
        Assert.False(fire._lightSource.Enabled);
        Assert.Equal(0f, fire.Transform.LocalScale.X, 3);

        var saved = new Dictionary<string, string>();
        PDUtils.AddData(saved, new LevelFireCampFirePD { fireSizeType = FireCampFireSizeType.Medium });
        fire.SetPersistentData(saved, null);
        // No frame is stepped between restoring and checking, so the scale must be set directly; a
        // tween would still read near zero here.
        Assert.Equal(0.75f, fire.Transform.LocalScale.X, 3);
        Assert.True(fire._lightSource.Enabled);
        Assert.True(fire._soundPlayer!.IsPlaying());
        Assert.Equal(FireCampFireSizeType.Medium, fire.CurrentFireSizeType);
    }

    [Fact]
    public void A_thing_that_is_not_wood_let_go_on_the_fire_lights_nothing()
    {
        // No logs are built, so the bucket is the only thing that can reach the fire.
        using var scene = FixtureRoom.Create(() => Campfire(0), [("Bucket", new Vector2(1f, LevelTestScene.FLOOR_TOP))]);
        var fire = Objects.FindFirst<LevelCampfireFireSpine>()!;
        scene.DragItemTo(scene.Item("Bucket"), new Vector2(FIRE_X, LevelTestScene.FLOOR_TOP + 0.4f));
        scene.Release(40);

        Assert.False(fire.IsFireOn());
        // The bucket must not be taken in as a child of the log place either, or it would count as
        // laid wood without lighting anything.
        Assert.Equal(0, Objects.Find("Log Place")!.Transform.ChildCount);
    }

    [Fact]
    public void A_fire_size_is_kept_across_a_reload()
    {
        using var scene = FixtureRoom.Create(() => Campfire(2));
        foreach (var name in new[] { "Log 0", "Log 1" })
        {
            scene.DragItemTo(scene.Item(name), new Vector2(FIRE_X, LevelTestScene.FLOOR_TOP + 0.4f));
            scene.Release(40);
        }

        // Leaving for the other scene and coming back sends the size through the saved data. The
        // fire is looked up only after the return, so that the checks read the one standing in the
        // reloaded room.
        scene.ChangeScene(LevelTestScene.OTHER);
        scene.ChangeScene(LevelTestScene.NAME);
        var fire = Objects.FindFirst<LevelCampfireFireSpine>()!;
        Assert.Equal(FireCampFireSizeType.Medium, fire.CurrentFireSizeType);
        Assert.Equal(0.75f, fire.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void The_stove_sounds_on_when_a_tap_switches_it_on_and_off_when_it_switches_it_off()
    {
        using var scene = FixtureRoom.Create(Stove);
        var stove = Objects.FindFirst<LevelBurner>()!;

        scene.Tap(stove.Position2D);
        Assert.True(stove._fryArea!.IsOn);
        Assert.Equal(LevelBurner.ON_SOUND, FixtureRoom.Playing());
        // Half a second passes between the taps, so that they count as two separate switches.
        scene.Test.Frames(30);
        scene.Tap(stove.Position2D);
        Assert.False(stove._fryArea.IsOn);
        Assert.Equal(LevelBurner.OFF_SOUND, FixtureRoom.Playing());
    }

    [Fact]
    public void Food_on_a_stick_held_in_a_fire_cooks_after_two_seconds_and_burns_two_seconds_later()
    {
        using var scene = FixtureRoom.Create(() =>
        {
            PlainFire();
            Stick();
        });
        var stick = Objects.FindFirst<LevelCookingStick>()!;
        var food = Objects.FindFirst<LevelMarshmallow>()!;
        // Nothing was dragged onto the stick: it has to find the food already lying under its tip.
        Assert.Same(food, stick.CurrentCookableItem);

        // The finger's position is passed by reference and carried from move to move, so each drag
        // starts where the last one ended.
        var pointer = stick.Position2D;
        scene.Press(pointer);
        scene.MoveFingerTo(ref pointer, new Vector2(FIRE_X, LevelTestScene.FLOOR_TOP + 0.8f));
        // One and a half seconds, short of the two that cooking takes.
        scene.Test.Frames(90);
        Assert.False(food._cookableItemHandler!.IsCooked);

        // Out of the fire before the step: the next time in needs the whole two seconds again.
        scene.MoveFingerTo(ref pointer, new Vector2(STICK_X, LevelTestScene.FLOOR_TOP + 2f));
        scene.MoveFingerTo(ref pointer, new Vector2(FIRE_X, LevelTestScene.FLOOR_TOP + 0.8f));
        // Another 90 frames. Added to the first stay they would make three seconds, so food still
        // raw here proves that the time was not carried over.
        scene.Test.Frames(90);
        Assert.False(food._cookableItemHandler.IsCooked);
        // This brings the second stay to 130 frames, just past the 120 needed to cook.
        scene.Test.Frames(40);
        Assert.True(food._cookableItemHandler.IsCooked);
        Assert.False(food.IsBurned);
        // Now 255 frames in the fire, past the 240 at which cooked food burns.
        scene.Test.Frames(125);
        Assert.True(food.IsBurned);
        Assert.Same(food._burnedSprite, food.GetComponent<SpriteView>()!.Sprite);
        scene.Release(30);

        var saved = food.GetPersistentData();
        Assert.True(PDUtils.TryGetData<LevelStickCookablePD>(saved, out var record) && record!.isBurned);
        Assert.Empty(scene.Test.Errors);
    }

    /// <summary>
    /// The log count is cast straight to the size enum, so the values 1 to 3 must stay in growing
    /// order. Four logs are cut to 3 and give the full scale.
    /// </summary>
    private static float ExpectedAfter(int logs) => LevelCampfireFireSpine.GetScale((FireCampFireSizeType)Math.Min(logs, 3));

    // The fire, and that many logs lying right of it.
    private static void Campfire(int woodCount)
    {
        for (var i = 0; i < woodCount; i++)
        {
            // The index fills the last digit of the guid, which keeps its length right only for up
            // to ten logs, 0 to 9.
            LevelTestScene.CreateItem<LevelCampfireFirewood>($"Log {i}", new Vector2(1f + i, LevelTestScene.FLOOR_TOP), $"c4a1f1e0-0000-4000-8000-00000000010{i}");
        }

        var stand = new SceneObject("Campfire");
        stand.Transform.Position = new Vector3(FIRE_X, LevelTestScene.FLOOR_TOP, 0f);
        var logs = new SceneObject("Log Place", stand.Transform);
        logs.Transform.LocalPosition = new Vector3(0f, 0.05f, 0f);
        var flames = new SceneObject("Flames", stand.Transform);
        flames.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        // An unlit fire is a flame of zero scale with its area inactive and its light off. The
        // area hangs under the flames, so it grows and shrinks with them.
        flames.Transform.LocalScale = Vector3.Zero;
        var area = new SceneObject("Fire Area", flames.Transform);
        area.SetActive(false);
        // The fire, its area and the log place need references to one another, so they are added
        // and wired inside one build scope.
        using (Objects.BeginBuild())
        {
            stand.AddComponent<LevelEntity>();
            logs.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.5f, height = 0.1f };
            logs.AddComponent<PDSceneObject>().SetSceneGuid("c4a1f1e0-0000-4000-8000-000000000002");
            // A fixed guid lets the saved size find its fire again after the room is rebuilt.
            flames.AddComponent<PDSceneObject>().SetSceneGuid(FLAMES_GUID);
            area.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.2f, height = 1.2f };
            var fireArea = area.AddComponent<LevelCampfireFireArea>();
            var fire = flames.AddComponent<LevelCampfireFireSpine>();
            fire._lightSource = flames.AddComponent<LightSource>();
            fire._lightSource.Enabled = false;
            fire._soundPlayer = flames.AddComponent<GameSoundPlayer>();
            fire._fireArea = area;
            fireArea._campfireFireSpine = fire;
            logs.AddComponent<LevelCampfireDropArea>()._fireCampFire = fire;
        }
    }

    private static void Stove()
    {
        var hob = FixtureRoom.Shaped("Stove Top", new Vector2(0f, 0.35f), new Vector2(0.6f, 0.1f));
        var stove = LevelTestScene.CreateItem<LevelBurner>("Stove", new Vector2(-2f, LevelTestScene.FLOOR_TOP + 0.3f), LevelTestScene.GuidOf(71));
        // The hob is moved under the stove without keeping its world place, then set 0.35 above
        // the stove's centre, so it follows wherever the stove stands.
        hob.Transform.SetParent(stove.Transform, keepWorldPose: false);
        hob.Transform.LocalPosition = new Vector3(0f, 0.35f, 0f);
        using (Objects.BeginBuild())
        {
            stove._fryArea = hob.AddComponent<LevelFryArea>();
        }
    }

    private static void PlainFire()
    {
        // The centre is 0.8 above the floor, the same point to which the cooking test moves the
        // finger.
        var fire = FixtureRoom.Shaped("Fire", new Vector2(FIRE_X, LevelTestScene.FLOOR_TOP + 0.8f), new Vector2(1.2f, 1.2f));
        using (Objects.BeginBuild())
        {
            fire.AddComponent<LevelFireArea>();
        }
    }

    // A stick lying on the floor with a marshmallow on its tip.
    private static void Stick()
    {
        var obj = new SceneObject("Stick");
        obj.Transform.Position = new Vector3(STICK_X, LevelTestScene.FLOOR_TOP + 0.1f, 0f);
        var tip = new SceneObject("Stick Tip", obj.Transform);
        // The body is 1.8 wide and reaches 0.9 to each side, so the tip sits 0.2 in from its left
        // end.
        tip.Transform.LocalPosition = new Vector3(-0.7f, 0f, 0f);
        var food = new SceneObject("Marshmallow", tip.Transform);
        using (Objects.BeginBuild())
        {
            obj.AddComponent<SpriteView>().Sprite = LevelTestScene.ItemSprite();
            obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.8f, height = 0.2f };
            obj.AddComponent<PDSceneObject>().SetSceneGuid(LevelTestScene.GuidOf(72));
            obj.AddComponent<LevelDragActionHandler>();
            tip.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.3f, height = 0.1f };
            var slot = tip.AddComponent<LevelCookingStickArea>();
            var stick = obj.AddComponent<LevelCookingStick>();
            // The link goes both ways: the stick reads its food through the slot, and the slot
            // knows the stick and the transform it belongs to.
            stick._cookingStickArea = slot;
            slot._stick = stick;
            slot._parent = obj.Transform;
            food.AddComponent<SpriteView>().Sprite = LevelTestScene.ItemSprite();
            food.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.3f, height = 0.3f };
            food.AddComponent<PDSceneObject>().SetSceneGuid(LevelTestScene.GuidOf(73));
            var eatable = food.AddComponent<LevelEatableItemHandler>();
            var cookable = food.AddComponent<LevelCookableItemHandler>();
            var marshmallow = food.AddComponent<LevelMarshmallow>();
            marshmallow._cookableItemHandler = cookable;
            marshmallow._eatableItemHandler = eatable;
            // The burned sprite is made under a name and colour of its own, so that the check for
            // it cannot pass on the food's first sprite.
            marshmallow._burnedSprite = LevelTestScene.ItemSprite("tests/burned", ContentArt.Cocoa);
        }
    }
}
