/*
 * Tests frying from end to end: a stove hob that heats what stands on it, a pan with its own drop
 * area, and raw foods that cook after a while. Frying needs a lit hob, the pan on it and raw food
 * in the pan, and the tests add or take away one of these at a time. Build sets up the stove, the
 * pan's parts and the cookable foods each time the scene is loaded. The helpers find objects by
 * name, so they also work after a scene change.
 */
using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.Rendering;
using KelmCore;
using Lumora.Tests.app_framework.shell;
using Lumora.Tests.game_framework.level;
using Trov;
using Trov.Behaviours;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Tests.game_framework.behaviours.cooking;

/// <summary>A stove whose hob is a drop area made hot, a pan that carries an area of its own, and raw foods, moved by the finger.</summary>
public sealed class FryingTests
{
    private const float FLOOR = LevelTestScene.FLOOR_TOP;
    private const float HOB_X = -5f;
    /// <summary>
    /// Must match Build, where the hob sits 0.5 above a stove standing at HOB_X on the floor.
    /// </summary>
    private static readonly Vector2 s_hob = new(HOB_X, FLOOR + 0.5f);

    [Fact]
    public void Food_in_the_pan_on_a_lit_stove_fries_after_a_second_with_the_sizzle_and_the_loop_at_half_volume_and_stays_fried()
    {
        using var scene = Build();
        var hob = Hob();
        var pan = scene.Item("Pan");
        var appliance = pan.GetComponent<LevelFryApplianceHandler>()!;
        var dough = Cookable("Dough");

        scene.DragItemTo(pan, s_hob);
        scene.Release(40);
        Assert.True(hob.IsOn);
        Assert.True(hob.OnState!.ActiveSelf);
        Assert.True(hob.SoundPlayer!.IsPlaying());
        // Half volume, a little less for the distance to the camera.
        Assert.InRange(hob.SoundPlayer.GetAudioSource().Volume, 0.45f, 0.5f);
        // A lit hob under an empty pan is not enough; there must be food inside as well.
        Assert.False(appliance.IsFrying);

        scene.DragItemTo(scene.Item("Dough"), PanMiddle(pan));
        scene.Release();
        // Waits for the food to count as inside instead of running a fixed number of frames, so
        // the timing below starts from that moment and not from the release.
        Assert.True(RunUntil(scene, () => appliance.ItemsInsideDropArea.Count == 1));
        Assert.True(appliance.IsFrying);
        Assert.True(appliance.ParticleSystem!.Emission.Enabled);
        Assert.False(dough.IsCooked);
        // Brackets the cooking time: still raw after 50 frames, done after 65 in all.
        scene.Test.Frames(50);
        Assert.False(dough.IsCooked);
        scene.Test.Frames(15);
        Assert.True(dough.IsCooked);
        Assert.Same(dough.FriedSprite, scene.Item("Dough").GetComponent<SpriteView>()!.Sprite);

        // Only the first food put in fries; cooked food in the pan keeps the sizzle on without frying again.
        scene.DragItemTo(scene.Item("Bread"), PanMiddle(pan));
        // 90 frames is longer than the 65 that cooked the dough, so the bread stays raw because it
        // is not being fried, not for lack of time.
        scene.Release(90);
        Assert.False(Cookable("Bread").IsCooked);
        Assert.True(appliance.IsFrying);

        // Leaving and coming back builds new objects, so the checks below look up the dough, bread
        // and hob again; the locals above still point at the old ones.
        scene.ChangeScene(LevelTestScene.OTHER);
        scene.ChangeScene(LevelTestScene.NAME);
        Assert.True(Cookable("Dough").IsCooked);
        Assert.Same(Cookable("Dough").FriedSprite, scene.Item("Dough").GetComponent<SpriteView>()!.Sprite);
        Assert.False(Cookable("Bread").IsCooked);
        Assert.True(Hob().IsOn);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void Lifting_the_pan_before_the_second_leaves_the_food_raw_and_the_switch_stops_and_restarts_the_frying()
    {
        using var scene = Build();
        var hob = Hob();
        var pan = scene.Item("Pan");
        var appliance = pan.GetComponent<LevelFryApplianceHandler>()!;
        // The pan still stands on the floor here, so the food goes in without any heat.
        scene.DragItemTo(scene.Item("Dough"), PanMiddle(pan));
        scene.Release(40);
        Assert.Single(appliance.ItemsInsideDropArea);
        Assert.False(appliance.IsFrying);

        // Held by its bottom, below the food.
        var pointer = pan.Position2D - new Vector2(0f, 0.25f);
        scene.Press(pointer);
        // Moves the finger by the distance from the pan to the hob, which keeps the grip 0.25
        // below the pan's position while the pan itself arrives at s_hob.
        scene.MoveFingerTo(ref pointer, pointer + s_hob - pan.Position2D);
        scene.Test.Frames(40);
        scene.Release();
        // Stops as soon as frying begins, so the lift that follows comes well before the food is
        // done.
        Assert.True(RunUntil(scene, () => appliance.IsFrying));
        var start = pan.Position2D - new Vector2(0f, 0.25f);
        pointer = start;
        scene.Press(pointer);
        scene.MoveFingerTo(ref pointer, start + new Vector2(0f, 1f));
        scene.Test.Frames(60);
        Assert.False(appliance.IsFrying);
        Assert.False(Cookable("Dough").IsCooked);
        scene.MoveFingerTo(ref pointer, start);
        scene.Release();
        Assert.True(RunUntil(scene, () => appliance.IsFrying));

        // No frames run before the asserts, so switching off must stop the frying and the sound at
        // once. The 80 frames after that would have been enough to cook the dough on a lit hob.
        hob.ToggleState();
        Assert.False(hob.IsOn);
        Assert.False(appliance.IsFrying);
        Assert.False(hob.SoundPlayer!.IsPlaying());
        scene.Test.Frames(80);
        Assert.False(Cookable("Dough").IsCooked);

        hob.ToggleState();
        Assert.True(hob.SoundPlayer.IsPlaying());
        Assert.True(appliance.IsFrying);
        // The same 65 frames that are enough in the first test must be enough after a restart.
        scene.Test.Frames(65);
        Assert.True(Cookable("Dough").IsCooked);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_second_thing_put_on_a_hot_hob_does_not_silence_its_loop_and_nobody_may_stand_on_it()
    {
        using var scene = Build();
        var hob = Hob();
        scene.DragItemTo(scene.Item("Pan"), s_hob);
        scene.Release(40);
        Assert.True(hob.SoundPlayer!.IsPlaying());

        // The hob reaches 1 unit from its middle and the pan's inside only 0.4, so at 0.8 the
        // bread lands on the hob and misses the pan.
        scene.DragItemTo(scene.Item("Bread"), s_hob + new Vector2(0.8f, 0f));
        scene.Release(40);
        Assert.Same(hob.Transform, scene.Item("Bread").Transform.Parent);
        Assert.True(hob.IsOn);
        Assert.True(hob.SoundPlayer.IsPlaying());

        // Build does not add this component, so it has to come from the hob's own components.
        Assert.NotNull(hob.SceneObject.GetComponent<LevelConsumerAreaNoLivingBeingHandler>());
        Assert.Empty(scene.Test.Errors);
    }

    /// <summary>
    /// The callback runs after the three items exist, as it finds them by name, and runs again when
    /// the scene is reloaded.
    /// </summary>
    private static LevelTestScene Build() => new([("Pan", new Vector2(0f, FLOOR)), ("Dough", new Vector2(2f, FLOOR)), ("Bread", new Vector2(3f, FLOOR))], () =>
    {
        // Both managers are kept alive across scene changes, so a reload finds the sound manager
        // present and must not create another.
        if (SoundManager.Instance is null)
        {
            TestSoundManager.Create((LevelFryArea.DEFAULT_SOUND_NAME, 0.1f, 2f), ("Pickup_Small_Item", 0.1f, 0.2f)).SceneObject.KeepAlive();
            Objects.Find("SettingsManager")!.KeepAlive();
        }

        var stove = new SceneObject("Stove");
        stove.Transform.Position = new Vector3(HOB_X, FLOOR, 0f);
        var hob = new SceneObject("Hob", stove.Transform);
        hob.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        var flame = new SceneObject("Flame", stove.Transform);
        using (Objects.BeginBuild())
        {
            stove.AddComponent<TrovSortingGroup>();
            stove.AddComponent<LevelEntity>();
            hob.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 2f, height = 0.1f };
            // A fixed guid lets the hob's saved state find it again after a reload, which the
            // first test relies on.
            hob.AddComponent<PDSceneObject>().SetSceneGuid(LevelTestScene.GuidOf(50));
            hob.AddComponent<LevelDropArea>();
            var handler = hob.AddComponent<LevelFryDropAreaHandler>();
            handler.OnState = flame;
            handler.SoundPlayer = stove.AddComponent<GameSoundPlayer>();
        }

        // Starts dark, so a burning flame in a test shows that the hob lit it.
        flame.SetActive(false);
        var pan = Objects.Find("Pan")!;
        var inside = new SceneObject("Pan Inside", pan.Transform);
        inside.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
        var sizzle = new SceneObject("Sizzle", pan.Transform);
        using (Objects.BeginBuild())
        {
            // Drawn in front of the stove, so that its inside is offered what is let go over both.
            pan.AddComponent<TrovSortingGroup>().SortingOrder = 5;
            inside.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.8f, height = 0.1f };
            var area = inside.AddComponent<LevelDropArea>();
            var appliance = pan.AddComponent<LevelFryApplianceHandler>();
            appliance.DropArea = area;
            var emitter = sizzle.AddComponent<ParticleEmitter>();
            // Off from the start, so the test can tell that the appliance switched the sizzle on.
            emitter.Emission.Enabled = false;
            appliance.ParticleSystem = emitter;
        }

        // Both foods share this sprite, and each load makes a new one; the tests therefore compare
        // with the FriedSprite of the handler they have just looked up.
        var fried = Sprite.Create(new Texture2D(4, 4, "fried"), 100f)!;
        foreach (var name in new[] { "Dough", "Bread" })
        {
            Objects.Find(name)!.AddComponent<LevelCookableItemHandler>().FriedSprite = fried;
        }
    });

    // An item is let go with its middle on the area it is meant for.
    private static Vector2 PanMiddle(LevelItem pan) => pan.Position2D + new Vector2(0f, 0.2f);

    /// <summary>
    /// Gives up at a limit of 120, so callers assert the result to make a wait that ran out fail
    /// the test.
    /// </summary>
    private static bool RunUntil(LevelTestScene scene, Func<bool> condition) => TestKit.RunUntil(scene.Test, condition, 120);

    private static LevelFryDropAreaHandler Hob() => Objects.Find("Hob")!.GetComponent<LevelFryDropAreaHandler>()!;

    private static LevelCookableItemHandler Cookable(string name) => Objects.Find(name)!.GetComponent<LevelCookableItemHandler>()!;
}
