using System.Numerics;
using Engine;
using Engine.Rendering;
using Lumora.Content.Home;
using Lumora.Content.Places.Beach;
using Lumora.Content.Places.VacationAirport;
using Lumora.Content.World;
using Trov;
using Trov.Game.World.Buildings;
using Trov.World;
using Trov.World.Buildings;

namespace Lumora.Tests.content.world;

/// <summary>The seaside world's map, reached with the palm button and put to night with a tap on its sun.</summary>
public sealed class VacationMapTests
{
    /// <summary>
    /// At night the seaside map's own sea, sand and palms dim with the town's ground: they were added after the map
    /// lit what stood on it, and stayed in the day's colours under the night sky.
    /// </summary>
    [Fact]
    public void The_sea_the_sand_and_the_palms_dim_at_night_like_the_ground()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        try
        {
            game.PlayToMap();
            game.Tap(LevelWorldType.Vacation + " Button");
            Assert.True(game.RunUntil(() => game.ActiveScene == VacationMapScene.NAME && WorldManager.IsManagerPostInit, 5f));
            game.Seconds(0.5f);
            game.TapSunUntil(TimeOfDay.Night);
            game.Seconds(5f);
            var ground = Drawn("Ground").First().Color;
            Assert.True(ground.R < 0.9f, $"the ground is {ground} at night");
            foreach (var name in new[] { "Sea", "Beach", "Palm" })
            {
                var views = Drawn(name).ToList();
                Assert.NotEmpty(views);
                Assert.All(views, v => Assert.True(v.Color.R <= ground.R + 0.02f && v.Color.B <= ground.B + 0.02f, $"{name} is {v.Color} at night, the ground {ground}"));
            }

            Assert.Empty(game.Errors);
        }
        finally
        {
            BackgroundPlanet.SetIsDayData(TimeOfDay.Day);
        }
    }

    /// <summary>
    /// The seaside map is its own: nothing stands over its sea or its palms (the town's houses, shops, trees, station
    /// and train stay on the town's map), in a wide and in a tall window.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void Nothing_is_drawn_over_the_seaside_maps_sea_and_palms(int width, int height)
    {
        var game = ToSeaside(width, height);
        using var t = game.T;
        var camera = Camera.Main!.Transform;
        var seaside = Drawn("Sea").Concat(Drawn("Palm")).ToList();
        Assert.NotEmpty(seaside);
        var standing = Objects.FindAll<SpriteView>().Where(v => v.SceneObject.Name is not ("Sea" or "Palm" or "Beach" or "Ground")
            && !v.Transform.IsChildOf(camera) && v.GetComponentInParent<WorldCloud>() is null && v.Sprite is not null);
        foreach (var view in standing)
        {
            var over = seaside.FirstOrDefault(s => TestKit.Overlap(s.Bounds, view.Bounds));
            Assert.True(over is null, $"{view.SceneObject.Name} at {view.Bounds.Center} stands over the {over?.SceneObject.Name} at {over?.Bounds.Center}");
        }

        Assert.Empty(game.Errors);
    }

    /// <summary>Each door of the seaside map, and only these, is in reach of a finger: scrolled to and tapped, it opens its place.</summary>
    [Theory]
    [InlineData(WorldBuildingType.Beach_L63, 1280, 720)]
    [InlineData(WorldBuildingType.VacationAirport_L61, 1280, 720)]
    [InlineData(WorldBuildingType.Beach_L63, 720, 1280)]
    [InlineData(WorldBuildingType.VacationAirport_L61, 720, 1280)]
    public void A_tap_on_each_seaside_door_opens_its_place(WorldBuildingType door, int width, int height)
    {
        var game = ToSeaside(width, height);
        using var t = game.T;
        var doors = Objects.FindAll<WorldEnterableEntity>().ToList();
        Assert.Equal([WorldBuildingType.VacationAirport_L61, WorldBuildingType.Beach_L63], doors.OfType<WorldBuilding>().Select(b => b.WorldBuildingType).Order());
        Assert.Equal(doors.Count, doors.OfType<WorldBuilding>().Count());

        var building = doors.OfType<WorldBuilding>().Single(b => b.WorldBuildingType == door);
        var drawn = building.GetComponentInChildren<SpriteView>()!.Bounds.Center;
        t.ScrollUntilInView(drawn.X, floorY: height * 0.35f);
        game.Tap(PointerGestures.ToScreen(new Vector2(drawn.X, drawn.Y)));
        var place = door == WorldBuildingType.Beach_L63 ? BeachScene.NAME : VacationAirportScene.NAME;
        Assert.True(game.RunUntil(() => game.ActiveScene == place, 5f), $"not in {place} but {game.ActiveScene}");
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// After a launch that reopened on the seaside map, the town's ground runs unbroken under the whole town: both maps
    /// drew their ground under one name, and the town took the seaside's narrower pieces, leaving sky between them.
    /// </summary>
    [Fact]
    public void The_towns_ground_is_whole_after_a_relaunch_on_the_seaside_map()
    {
        var first = ToSeaside(1280, 720);

        // A new process starts with no pictures in memory.
        SpriteFactory.Clear();
        var game = StartupDriver.Launch(first);
        using var t = game.T;
        Assert.True(game.RunUntil(() => game.ActiveScene == HomeScene.NAME, 15f), $"not home but {game.ActiveScene}");
        game.Seconds(1f);
        game.Tap("Play");
        Assert.True(game.RunUntil(() => game.ActiveScene == VacationMapScene.NAME && WorldManager.IsManagerPostInit, 5f), $"reopened on {game.ActiveScene}");
        game.Tap(LevelWorldType.World + " Button");
        Assert.True(game.RunUntil(() => game.ActiveScene == WorldMapScene.NAME && WorldManager.IsManagerPostInit, 5f));
        game.Seconds(0.5f);

        var pieces = Drawn("Ground").Select(v => v.Bounds).OrderBy(b => b.Min.X).ToList();
        Assert.True(pieces[0].Min.X <= -WorldMapScene.HALF_WIDTH && pieces[^1].Max.X >= WorldMapScene.HALF_WIDTH, $"the ground runs {pieces[0].Min.X}..{pieces[^1].Max.X}");
        for (var i = 1; i < pieces.Count; i++)
        {
            Assert.True(pieces[i].Min.X <= pieces[i - 1].Max.X + 0.01f, $"sky between the ground's pieces at x {pieces[i - 1].Max.X}..{pieces[i].Min.X}");
        }

        Assert.Empty(game.Errors);
    }

    // From home to the town's map, then the palm button.
    private static StartupDriver ToSeaside(int width, int height)
    {
        var game = StartupDriver.LaunchToHome(width, height);
        game.PlayToMap();
        game.Tap(LevelWorldType.Vacation + " Button");
        Assert.True(game.RunUntil(() => game.ActiveScene == VacationMapScene.NAME && WorldManager.IsManagerPostInit, 5f));
        game.Seconds(0.5f);
        return game;
    }

    private static IEnumerable<SpriteView> Drawn(string name) => Objects.FindAll<SpriteView>().Where(v => v.SceneObject.Name == name);
}
