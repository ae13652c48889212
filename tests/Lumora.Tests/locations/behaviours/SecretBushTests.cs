/*
 * Tests the bush puzzle: when all bushes show their pushed-aside picture, the manager opens,
 * activates a secret drop area and slides a hedge part away. Garden builds the whole puzzle, and
 * the main test taps through a first opening with its flicker, a closing, a second opening and a
 * reload. The frame waits follow the slide and the flicker, so they depend on the durations of
 * both. The other test skips the room and feeds saved records straight to a manager.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Level;
using Lumora.Tests.game_framework.level;
using Lumora.Tests.game_framework.scene_objects;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Tests.locations.behaviours;

public sealed class SecretBushTests
{
    private const string MANAGER_GUID = "b0500000-0000-4000-8000-000000000001";
    private const string SLIDER_GUID = "b0500000-0000-4000-8000-000000000002";
    private const string SECRET_GUID = "b0500000-0000-4000-8000-000000000003";
    private static readonly string[] s_bushGuids = ["b0500000-0000-4000-8000-000000000011", "b0500000-0000-4000-8000-000000000012", "b0500000-0000-4000-8000-000000000013"];

    /// <summary>
    /// Bushes stand at x -3, -1.5 and 0. They are one unit wide, so a tap at one centre cannot
    /// touch the next.
    /// </summary>
    private static Vector2 BushAt(int index) => new(-3f + index * 1.5f, 1f);

    [Fact]
    public void The_last_bush_pushed_aside_opens_the_secret_with_one_flicker_that_cannot_be_tapped_and_a_bush_put_back_closes_it()
    {
        using var scene = FixtureRoom.Create(Garden);
        var manager = Objects.FindFirst<LevelSecretBushManager>()!;
        var slider = Objects.FindFirst<LevelSlider>()!;
        var secret = Objects.FindFirst<LevelSecretBushManager>()!._secretDropArea!.SceneObject;

        // Each bush starts on picture 1 and a tap turns it to picture 0, the pushed-aside one. Two
        // of three must leave the manager shut.
        scene.Tap(BushAt(0));
        scene.Tap(BushAt(1));
        Assert.False(manager.IsOpen);
        Assert.False(secret.ActiveSelf);

        scene.Tap(BushAt(2));
        Assert.True(manager.IsOpen);
        Assert.True(secret.ActiveSelf);
        scene.Test.Frames(30);
        Assert.True(slider.IsExactlyAtMax());

        // During the flicker a tap changes nothing; it ends after four half-second steps, the bushes as they were.
        scene.Test.Frames(40);
        // Copied into an array at once. A lazy query would be evaluated after the tap and compare
        // the bushes with themselves.
        var during = Bushes().Select(b => b.CurrentIndex).ToArray();
        scene.Tap(BushAt(0));
        Assert.Equal(during, Bushes().Select(b => b.CurrentIndex));
        // Waits out the rest of the flicker. Index 0 for all three shows that it put the pictures
        // back.
        scene.Test.Frames(150);
        Assert.Equal([0, 0, 0], Bushes().Select(b => b.CurrentIndex));
        Assert.True(manager.IsOpen);

        // Turns the middle bush back to picture 1. One bush out of place is enough to close the
        // secret and send the hedge back to its minimum.
        scene.Tap(BushAt(1));
        Assert.False(manager.IsOpen);
        Assert.False(secret.ActiveSelf);
        scene.Test.Frames(30);
        Assert.True(slider.IsExactlyAtMin());

        // A second opening slides the hiding part away again, without a flicker.
        scene.Tap(BushAt(1));
        Assert.True(manager.IsOpen);
        scene.Test.Frames(40);
        // Still all 0 partway into the time a flicker would take, so the celebration has not been
        // played again.
        Assert.Equal([0, 0, 0], Bushes().Select(b => b.CurrentIndex));

        scene.ChangeScene(LevelTestScene.OTHER);
        scene.ChangeScene(LevelTestScene.NAME);
        manager = Objects.FindFirst<LevelSecretBushManager>()!;
        // Both flags are saved: the open state, and the fact that the first opening has been
        // celebrated.
        Assert.Equal((true, true), (manager.IsOpen, manager.WasOpenFirstTime));
        Assert.Empty(scene.Test.Errors.Select(e => e.Message));
    }

    /// <summary>
    /// The third case is a secret that was opened once and closed again: the open flag is false,
    /// but its own record keeps the celebration flag true.
    /// </summary>
    [Theory]
    // An older record without the celebration flag takes it from the open flag.
    [InlineData(true, null, true)]
    [InlineData(false, null, false)]
    [InlineData(false, true, true)]
    public void The_celebration_flag_comes_back_from_its_own_record_or_else_from_the_open_flag(bool isOpen, bool? celebrated, bool expected)
    {
        using var t = TestEngine.Create();
        var manager = new SceneObject("Bushes").AddComponent<LevelSecretBushManager>();
        var record = new Dictionary<string, string>();
        // Both flags are stored as the same type, so the key is what separates them: the open flag
        // has PD_KEY and the celebration flag is added without a key.
        PDUtils.AddData(record, new BoolPD { value = isOpen }, LevelSecretBushManager.PD_KEY);
        if (celebrated is { } flag)
        {
            PDUtils.AddData(record, new BoolPD { value = flag });
        }

        manager.SetPersistentData(record, null);
        Assert.Equal((isOpen, expected), (manager.IsOpen, manager.WasOpenFirstTime));
    }

    /// <summary>
    /// Sorted by x, so the sequence matches the index used by BushAt. It is evaluated again each
    /// time it is read.
    /// </summary>
    private static IEnumerable<LevelToggleableSprite> Bushes() => Objects.FindAll<LevelToggleableSprite>().OrderBy(b => b.Transform.Position.X);

    private static void Garden()
    {
        var pictures = new List<Sprite> { Sprite.Create(new Texture2D(2, 2))!, Sprite.Create(new Texture2D(2, 2))! };
        var bushes = new List<LevelToggleableSprite>();
        for (var i = 0; i < s_bushGuids.Length; i++)
        {
            var obj = FixtureRoom.Shaped($"Bush {i}", BushAt(i), new Vector2(1f, 1f));
            using (Objects.BeginBuild())
            {
                obj.AddComponent<PDSceneObject>().SetSceneGuid(s_bushGuids[i]);
                var view = obj.AddComponent<SpriteView>();
                // Shows the second picture from the start, which stands for a bush still in place.
                view.Sprite = pictures[1];
                var bush = obj.AddComponent<LevelToggleableSprite>();
                bush.Sprites.AddRange(pictures);
                bushes.Add(bush);
            }
        }

        var hedge = FixtureRoom.Shaped("Hedge Part", new Vector2(0f, 3f), new Vector2(1f, 0.5f));
        var secret = new SceneObject("Secret Spot");
        using (Objects.BeginBuild())
        {
            hedge.AddComponent<PDSceneObject>().SetSceneGuid(SLIDER_GUID);
            var slider = hedge.AddComponent<LevelSlider>();
            slider._sliderType = LevelSlider.SliderType.Horizontal;
            slider._minValue = 0f;
            slider._maxValue = 2f;
            // The hedge cannot be dragged, so its movement in the test comes from the manager and
            // not from a finger.
            slider._canDrag = false;

            secret.Transform.Position = new Vector3(0f, -2f, 0f);
            secret.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1f, height = 0.2f };
            secret.AddComponent<PDSceneObject>().SetSceneGuid(SECRET_GUID);
            var spot = secret.AddComponent<LevelDropArea>();
            // Hidden until the manager opens, and the first checks in the test rely on that.
            secret.SetActive(false);

            var managerObject = new SceneObject("Bushes");
            managerObject.AddComponent<PDSceneObject>().SetSceneGuid(MANAGER_GUID);
            var manager = managerObject.AddComponent<LevelSecretBushManager>();
            // The bushes, slider and drop area all exist by now, so the manager is built last and
            // given references to them.
            manager._levelToggleableSprites = bushes;
            manager._levelSliders = [slider];
            manager._secretDropArea = spot;
        }
    }
}
