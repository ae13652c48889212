using System.Numerics;
using Engine;
using Lumora.Content.Places.Park;
using Trov.Avatars;
using Trov.Level;
using Trov.Level.Water;

namespace Lumora.Tests.content.places.park;

/// <summary>Marina in the park's swimming tank, played from home with the finger.</summary>
public sealed class ParkSwimmingPoolTests
{
    // A child grabs her middle, or her chest (the spine's upper bone) sticking out of the water, and pulls her either
    // way: her outstretched arms stay inside the water, so a short pull does not lift her out.
    [Theory]
    [InlineData(null, 1f)]
    [InlineData("Spine2", 1f)]
    [InlineData(null, -1f)]
    [InlineData("Spine2", -1f)]
    public void Marina_floats_in_the_tank_and_swims_while_dragged_about_in_it(string? grabbedBone, float way)
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(ParkScene.NAME);
            t.ScrollUntilInView(ParkSwimmingPool.TANK_X);
            var marina = Objects.Find(ParkSwimmingPool.SWIMMER)!.GetComponent<LevelCharacter>()!;
            game.Seconds(1f);
            var water = marina.GetComponent<LevelWaterAreaItemHandler>()!;
            Assert.True(water.IsInWater);

            // Grabbed where she is drawn and pulled along in the water: she swims.
            var grab = PointerGestures.DrawnMiddle(marina);
            if (grabbedBone is not null)
            {
                Assert.True(marina.GetSkeletonAnimation()!.Rig!.TryGetBoneWorldPosition(grabbedBone, out grab));
            }

            t.Backend.PointerDown(PointerGestures.ToScreen(grab));
            t.Frames();
            for (var step = 1; step <= 8; step++)
            {
                t.Backend.PointerMove(PointerGestures.ToScreen(grab + new Vector2(way * 0.06f * step, 0.02f * step)));
                t.Frames();
            }

            Assert.True(marina.IsDragging);
            Assert.True(water.IsInWater, "grabbed, she left the water");
            t.Backend.PointerUp();
            t.Frames(120);
            Assert.True(water.IsInWater);
            Assert.True(marina.Transform.Position.Y >= ParkScene.GROUND_TOP + ParkSwimmingPool.WATER_BOTTOM - 0.05f, $"her feet at {marina.Transform.Position.Y} sank below the tank's floor");
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    // A child grabs her chest and lets her go anywhere over the water, the finger low in the tank or by either wall:
    // she floats in it, her feet above the tank's floor, and stays there.
    [Theory]
    [InlineData(1.6f, 1.1f)]
    [InlineData(1.2f, 0.7f)]
    [InlineData(0.3f, 1.5f)]
    [InlineData(-1f, 1.1f)]
    public void Marina_let_go_over_the_water_floats_in_the_tank_above_its_floor(float fromMiddle, float fingerHeight)
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(ParkScene.NAME);
            t.ScrollUntilInView(ParkSwimmingPool.TANK_X);
            var marina = Objects.Find(ParkSwimmingPool.SWIMMER)!.GetComponent<LevelCharacter>()!;
            game.Seconds(1f);
            Assert.True(marina.GetSkeletonAnimation()!.Rig!.TryGetBoneWorldPosition("Spine2", out var chest));
            var aim = new Vector2(ParkSwimmingPool.TANK_X + fromMiddle, ParkScene.GROUND_TOP + fingerHeight);
            t.Carry(marina, chest, () => aim, settleFrames: 180);

            var water = marina.GetComponent<LevelWaterAreaItemHandler>()!;
            Assert.True(water.IsInWater, $"she stands at {marina.Transform.Position}, out of the water");
            var floor = ParkScene.GROUND_TOP + ParkSwimmingPool.WATER_BOTTOM;
            Assert.True(marina.Transform.Position.Y >= floor - 0.05f, $"her feet at {marina.Transform.Position.Y} sank below the tank's floor at {floor}");
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    // Carried out onto the ground, after a relaunch she stands there dry; taken by the chest and let go over the water,
    // the finger low in the tank, she floats in it again on its floor.
    [Fact]
    public void Marina_standing_dry_by_the_tank_after_a_relaunch_floats_again_when_let_go_over_the_water()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        game.EnterFromMap(ParkScene.NAME);
        t.ScrollUntilInView(ParkSwimmingPool.TANK_X);
        var marina = Objects.Find(ParkSwimmingPool.SWIMMER)!.GetComponent<LevelCharacter>()!;
        game.Seconds(1f);
        Assert.True(marina.GetSkeletonAnimation()!.Rig!.TryGetBoneWorldPosition("Spine2", out var chest));
        var dry = new Vector2(ParkSwimmingPool.TANK_X + ParkSwimmingPool.WATER_WIDTH / 2f + 1.5f, ParkScene.GROUND_TOP + 1.6f);
        t.Carry(marina, chest, () => dry, settleFrames: 120);
        Assert.False(marina.GetComponent<LevelWaterAreaItemHandler>()!.IsInWater);
        t.Engine.Lifecycle.Quit();
        game = StartupDriver.Launch(game);
        using var relaunched = game.T;
        game.EnterFromMap(ParkScene.NAME);
        relaunched.ScrollUntilInView(ParkSwimmingPool.TANK_X);
        marina = Objects.Find(ParkSwimmingPool.SWIMMER)!.GetComponent<LevelCharacter>()!;
        game.Seconds(1f);
        Assert.True(marina.GetSkeletonAnimation()!.Rig!.TryGetBoneWorldPosition("Spine2", out chest));
        var aim = new Vector2(ParkSwimmingPool.TANK_X + 0.8f, ParkScene.GROUND_TOP + 1.1f);
        relaunched.Carry(marina, chest, () => aim, settleFrames: 180);
        Assert.True(marina.GetComponent<LevelWaterAreaItemHandler>()?.IsInWater == true, $"she stands at {marina.Transform.Position}, out of the water");
        Assert.True(marina.Transform.Position.Y >= ParkScene.GROUND_TOP + ParkSwimmingPool.WATER_BOTTOM - 0.05f, $"her feet at {marina.Transform.Position.Y} sank below the tank's floor");
        Assert.Empty(relaunched.Errors);
    }

    // The fish swims a unit a second: a child's tap lands a third of a second behind where the fish was seen. Taken
    // out onto the ground and let go over the tank again, it swims once more.
    [Fact]
    public void The_swimming_fish_is_taken_where_a_child_saw_it_and_swims_again_when_let_go_in_the_tank()
    {
        const int REACTION_FRAMES = 21;
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(ParkScene.NAME);
            t.ScrollUntilInView(ParkSwimmingPool.TANK_X);
            var fish = Objects.Find(ParkSwimmingPool.FISH)!.GetComponent<LevelItem>()!;
            var marina = Objects.Find(ParkSwimmingPool.SWIMMER)!.GetComponent<LevelCharacter>()!;
            var last = fish.Transform.Position.X;
            Assert.True(game.RunUntil(() =>
            {
                var x = fish.Transform.Position.X;
                var stroking = x != last;
                last = x;
                return stroking && MathF.Abs(x - marina.Transform.Position.X) > 1f;
            }, 15f), "the fish never swam clear of Marina");

            var seen = PointerGestures.DrawnMiddle(fish);
            t.Frames(REACTION_FRAMES);
            Assert.NotEqual(seen.X, PointerGestures.DrawnMiddle(fish).X, 2);
            var ground = new Vector2(ParkSwimmingPool.TANK_X - 3.6f, ParkScene.GROUND_TOP + 0.2f);
            t.Carry(fish, seen, () => ground);
            var water = fish.GetComponent<LevelWaterAreaItemHandler>()!;
            Assert.False(water.IsInWater);

            // Let go on the water away from the floating Marina, so her hand does not take it.
            var awayFromMarina = marina.Transform.Position.X < ParkSwimmingPool.TANK_X ? 1.2f : -1.2f;
            var pool = new Vector2(ParkSwimmingPool.TANK_X + awayFromMarina, ParkScene.GROUND_TOP + 1.2f);
            t.Carry(fish, () => pool);
            Assert.True(water.IsInWater);
            var landed = fish.Transform.Position.X;
            game.Seconds(LevelWaterAreaSwimItemHandler.MAX_DELAY + 1f);
            Assert.NotEqual(landed, fish.Transform.Position.X, 2);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }
}
