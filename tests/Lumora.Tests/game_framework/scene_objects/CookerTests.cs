/*
 * Checks that a lit cooker cooks the raw food on it, and only food that stays long enough. The
 * Cooker helper builds a knob that is tapped and a separate top that holds items; the test counts
 * the cook and stop events while food is put on, taken off and the flame switched.
 */
using System.Numerics;
using Engine;
using Lumora.Tests.game_framework.level;
using Trov.Behaviours;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Lumora.Tests.game_framework.scene_objects;

public sealed class CookerTests
{
    private const string COOKER_GUID = "c00c0000-0000-4000-8000-000000000001";
    private const string TOP_GUID = "c00c0000-0000-4000-8000-000000000002";
    private static readonly Vector2 s_knob = new(-3f, -2.6f);
    private static readonly Vector2 s_top = new(-1.5f, -2f);

    [Fact]
    public void Raw_food_on_a_lit_cooker_is_cooked_two_seconds_later_and_food_taken_off_sooner_stays_raw()
    {
        using var scene = FixtureRoom.Create(Cooker, [("Egg", new Vector2(1f, LevelTestScene.FLOOR_TOP)), ("Sausage", new Vector2(2f, LevelTestScene.FLOOR_TOP)), ("Block", new Vector2(3f, LevelTestScene.FLOOR_TOP))]);
        var cooker = Objects.FindFirst<LevelCooker>()!;
        var cooks = 0;
        var stops = 0;
        cooker._onCookEvent.AddListener(() => cooks++);
        cooker._onStopCookEvent.AddListener(() => stops++);
        // Only the egg and the sausage are made cookable. The block lies on the cooker too but
        // must raise no event, so lighting it gives 2 and not 3.
        var egg = Cookable(scene.Item("Egg"));
        var sausage = Cookable(scene.Item("Sausage"));
        Put(scene, "Egg", s_top + new Vector2(-0.3f, 0.1f));
        Put(scene, "Sausage", s_top + new Vector2(0.3f, 0.1f));
        Put(scene, "Block", s_top + new Vector2(0f, 0.6f));

        scene.Tap(s_knob);
        Assert.True(cooker.IsOn);
        Assert.Equal(2, cooks);
        scene.Test.Frames(60);
        Assert.Equal(2, cooker.ItemsData.Count);
        // The sausage leaves after about 60 frames. The egg stays on through this drag, its 60
        // settling frames and the 80 after that, which is enough to cook it.
        Put(scene, "Sausage", new Vector2(2f, LevelTestScene.FLOOR_TOP));
        Assert.Equal(1, stops);
        Assert.Null(sausage.CookingSmoke);
        scene.Test.Frames(80);
        Assert.True(egg.IsCooked);
        Assert.False(sausage.IsCooked);
        // The cooked egg is still tracked while it lies there; switching off clears it and raises
        // the second stop event.
        Assert.Single(cooker.ItemsData);

        scene.Tap(s_knob);
        Assert.Equal(2, stops);
        Assert.Null(egg.CookingSmoke);
        Assert.Empty(cooker.ItemsData);
        scene.Tap(s_knob);
        // Relighting under an egg that is already cooked starts nothing, so the count stays at 2.
        Assert.Equal(2, cooks);
        Assert.Empty(scene.Test.Errors);
    }

    private static LevelCookableItemHandler Cookable(LevelItem item) => item.SceneObject.AddComponent<LevelCookableItemHandler>();

    private static void Put(LevelTestScene scene, string name, Vector2 at)
    {
        scene.DragItemTo(scene.Item(name), at);
        scene.Release(60);
    }

    private static void Cooker()
    {
        var stove = FixtureRoom.Shaped("Stove", s_knob, new Vector2(0.5f, 0.5f));
        stove.AddComponent<PDSceneObject>().SetSceneGuid(COOKER_GUID);
        var body = new SceneObject("Stove Body");
        body.AddComponent<LevelEntity>();
        var top = FixtureRoom.Shaped("Stove Top", s_top, new Vector2(1.6f, 0.1f), body);
        top.AddComponent<PDSceneObject>().SetSceneGuid(TOP_GUID);
        var cooker = stove.AddComponent<LevelCooker>();
        // The drop area sits on another body than the knob, so taps on the knob and items on the
        // top don't share an object.
        cooker._dropArea = top.AddComponent<LevelDropArea>();
        cooker._onState = new SceneObject("Flames", stove.Transform);
    }
}
