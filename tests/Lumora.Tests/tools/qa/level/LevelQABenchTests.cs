/*
 * Runs the bench in the modern house and watches the game's time scale, which the bench raises
 * during its set-up and must give back. One test lets the set-up finish and checks the handing-out
 * and the camera; the other loads a scene in the middle of it.
 */
using Engine;
using Lumora.Content.Places.ModernHouse;
using Trov;
using Trov.QA.Level;

namespace Lumora.Tests.tools.qa.level;

/// <summary>The bench set up in the modern house, as <c>--qa bench</c> opens it.</summary>
public sealed class LevelQABenchTests
{
    /// <summary>
    /// The bench is added only once the place is loaded. The caller owns the returned engine and
    /// disposes it.
    /// </summary>
    private static TestEngine LoadBench(out LevelQAManager bench)
    {
        var t = TestKit.LoadSavedPlace(ModernHouseScene.NAME, 0f);
        bench = new SceneObject(nameof(LevelQAManager)).AddComponent<LevelQAManager>()!;
        return t;
    }

    [Fact]
    public void Every_person_gets_a_thing_of_its_own_and_the_pan_starts_at_the_left_end_at_normal_speed()
    {
        using var t = LoadBench(out var bench);
        Assert.True(TestKit.RunUntil(t, () => bench.IsLooping, 3000));
        t.Frames(2);

        Assert.Equal(1f, Time.TimeScale);
        // The shorter side sets the count: 12 people and 10 templates make 10 pairs.
        Assert.Equal(Math.Min(bench.Characters.Count, bench.ItemTemplates.Count), bench.HandedOut.Count);
        Assert.True(bench.HandedOut.Count >= 10, $"only {bench.HandedOut.Count} people were handed things");
        var names = bench.HandedOut.Values.Select(template => template.Name).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());

        // The first frame at normal speed still carries the set-up's long step; the pan must not take it.
        var camera = GameCamera.Current!;
        // Extents are half sizes, so centre minus extent is the left edge of the scroll range.
        var leftEnd = camera.ScrollBounds.Center.X - camera.ScrollBounds.Extents.X;
        var firstPerson = bench.Characters[0].Transform.Position.X;
        Assert.InRange(camera.Transform.Position.X, leftEnd, firstPerson + 10f);
    }

    [Fact]
    public void A_scene_change_during_the_set_up_leaves_the_game_at_its_normal_speed()
    {
        using var t = LoadBench(out var bench);
        // Waits until the raised speed is really in force; a load before that would prove nothing
        // about restoring it.
        Assert.True(TestKit.RunUntil(t, () => Time.TimeScale == LevelQAManager.SETUP_TIME_SCALE, 600));

        t.Engine.Scenes.LoadImmediate(ModernHouseScene.NAME);
        t.Frames(2);

        Assert.Equal(1f, Time.TimeScale);
        Assert.Null(LevelQAManager.Instance);
    }
}
