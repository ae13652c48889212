using System.Numerics;
using Engine;
using Engine.Rendering;
using Lumora.Content.Places.ModernHouse;
using Trov;
using Trov.LevelMaker;

namespace Lumora.Tests.content.places.modern_house;

/// <summary>Three floor panels dividing the upper floor, one carried along it by the finger and one deleted.</summary>
public sealed class UpperFloorPanelsTests
{
    /// <summary>
    /// Three panels cut the floor in four pieces, each panel bordering the two it stands between; the finger carries
    /// the middle one along, both its pieces staying wider than 2, and not so far that one would be narrower; deleted,
    /// it joins its two pieces, which its neighbours then share. After a relaunch the two panels stand where they were
    /// left, the floor in the same three pieces, linked as before.
    /// </summary>
    [Fact]
    public void Three_panels_divide_the_floor_resize_it_as_one_moves_and_join_it_again_when_one_goes()
    {
        var launch = StartupDriver.LaunchToHome();
        try
        {
            Divide(launch);
        }
        finally
        {
            launch.T.Dispose();
        }
    }

    private static void Divide(StartupDriver launch)
    {
        var t = launch.T;
        launch.EnterFromMap(ModernHouseUpperFloorScene.NAME);
        launch.Tap("Edit Mode Button");
        launch.Seconds(0.5f);
        var tiles = FloorMeshes().Count;

        for (var i = 0; i < 3; i++)
        {
            Create(MakerRoomParts.FLOOR_PANEL_GUID);
            launch.Seconds(0.5f);
        }

        var panels = Panels();
        Assert.Equal(3, panels.Count);
        Assert.Equal(tiles + 3, FloorMeshes().Count);
        AssertLinked(panels);

        // Carried a metre further from the others, the last panel moves the cut between its two pieces.
        var last = panels[2];
        var before = last.LeftMesh!.GetSize().X;
        Carry(t, last, 1f);
        Assert.True(last.LeftMesh!.GetSize().X > before + 0.8f, $"the left piece is {last.LeftMesh.GetSize().X} wide, was {before}");
        AssertLinked(panels);

        // Carried back right up to the middle one it would leave a piece of 2 or less: it stops at its last cut,
        // every piece wider, and is not lost with the division.
        var cut = last.Transform.Position.X;
        Carry(t, last, panels[1].Transform.Position.X - last.Transform.Position.X + 0.5f);
        Assert.All(FloorMeshes().Where(mesh => mesh.LeftBorder is not null || mesh.RightBorder is not null),
            mesh => Assert.True(mesh.GetSize().X > LevelMakerPanelBase.MIN_FLOOR_SIZE, $"a piece is {mesh.GetSize().X} wide"));
        Assert.True(last.IsAlive() && last.IsInGoodPosition);
        Assert.InRange(last.Transform.Position.X, panels[1].Transform.Position.X + 1f, cut);
        AssertLinked(panels);

        var middle = panels[1];

        middle.DestoryByUIBUtton();
        launch.Seconds(0.2f);
        Assert.Equal(tiles + 2, FloorMeshes().Count);
        var joined = panels[0].RightMesh!;
        Assert.Same(joined, panels[2].LeftMesh);
        Assert.Same(panels[0], joined.LeftBorder);
        Assert.Same(panels[2], joined.RightBorder);
        Assert.Empty(launch.Errors);

        var kept = Panels().Select(panel => panel.Transform.Position.X).ToList();
        var pieces = Pieces();
        t.Engine.Lifecycle.Quit();
        var next = StartupDriver.Launch(launch);
        try
        {
            next.EnterFromMap(ModernHouseUpperFloorScene.NAME);
            var reloaded = Panels();
            Assert.Equal(kept, reloaded.Select(panel => panel.Transform.Position.X), new ToleranceComparer(0.01f));
            Assert.Equal(tiles + 2, FloorMeshes().Count);
            Assert.Equal(pieces, Pieces(), new ToleranceComparer(0.01f));
            AssertLinked(reloaded);
            Assert.Empty(next.Errors);
        }
        finally
        {
            next.T.Dispose();
        }
    }

    // The widths of the floor's pieces that a panel borders, left to right.
    private static List<float> Pieces() =>
        [.. FloorMeshes().Where(mesh => mesh.LeftBorder is not null || mesh.RightBorder is not null).OrderBy(mesh => mesh.Transform.Position.X).Select(mesh => mesh.GetSize().X)];

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        public int GetHashCode(float value) => 0;
    }

    // Each panel borders its two pieces, and neighbours share the piece between them.
    private static void AssertLinked(List<LevelMakerFloorPanel> panels)
    {
        for (var i = 0; i < panels.Count; i++)
        {
            Assert.Same(panels[i], panels[i].LeftMesh!.RightBorder);
            Assert.Same(panels[i], panels[i].RightMesh!.LeftBorder);
            if (i > 0)
            {
                Assert.Same(panels[i - 1].RightMesh, panels[i].LeftMesh);
            }
        }
    }

    private static List<LevelMakerFloorPanel> Panels() =>
        [.. LevelMakerItem.List.OfType<LevelMakerFloorPanel>().Where(panel => panel.IsAlive()).OrderBy(panel => panel.Transform.Position.X)];

    private static List<MeshSkew> FloorMeshes() => [.. MeshSkew.MeshesList.Where(mesh => mesh.IsAlive() && mesh.SkewType == MeshSkewType.Floor)];

    // Pressed where its strip shows in front of everything else, and carried sideways.
    private static void Carry(TestEngine t, LevelMakerItem panel, float dx)
    {
        var strip = panel.SceneObject.GetComponentInChildren<SpriteView>()!;
        var along = Vector3.Transform(Vector3.UnitX, strip.Transform.Rotation);
        var system = Engine.Input.PointerEventSystem.Current!;
        var hits = new List<Engine.Input.PointerHit>();
        Vector2? grab = null;
        for (var step = -8; step <= 8 && grab is null; step++)
        {
            var point = new Vector2(panel.Transform.Position.X, panel.Transform.Position.Y) + new Vector2(along.X, along.Y) * (step * 0.1f);
            hits.Clear();
            system.HitsAt(new Engine.Input.PointerEvent(system) { PointerId = Engine.Input.PointerEvent.MOUSE_LEFT_ID, Position = PointerGestures.ToScreen(point), IsProbe = true }, hits);
            if (hits.Count > 0 && hits[0].Object is { } front && front.Transform.IsChildOf(panel.Transform))
            {
                grab = point;
            }
        }

        Assert.True(grab.HasValue, "nowhere on the panel's strip shows in front");
        t.Drag(PointerGestures.ToScreen(grab!.Value), PointerGestures.ToScreen(grab.Value + new Vector2(dx, 0f)), settleFrames: 30);
    }

    private static void Create(string guid)
    {
        var button = new SceneObject("Test Create Button");
        button.AddComponent<Engine.Ui.UiRect>();
        button.AddComponent<Engine.Ui.UiButton>();
        var create = button.AddComponent<LevelMakerCreateItemButton>()!;
        create.Init(null, guid, new Vector2(300f));
        create.OnClick();
    }
}
