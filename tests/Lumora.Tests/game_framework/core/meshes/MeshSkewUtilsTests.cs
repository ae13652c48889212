/*
 * Checks where a skewed floor mesh may be cut in two and what a split leaves behind. The tests
 * build a 10 by 2 floor through SkewedFloor, call MeshSkewUtils with a world point, and compare
 * world corners before and after. A successful split needs the guid table and the floor template,
 * which RegisterDynamicFloor puts in place after the test engine exists and before the split runs.
 * The failure cases leave out one condition at a time and expect the floor to stay untouched.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Trov;
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.core.meshes;

public sealed class MeshSkewUtilsTests
{
    private static readonly Vector2 s_size = new(10f, 2f);
    private static readonly Vector2 s_center = new(0.5f, 0.5f);

    /// <summary>
    /// The room on each side is measured along the skewed middle line. At angle 0 the floor spans
    /// -5 to 5, so a cut at -3.5 leaves 1.5 and is refused, while 2.5 leaves 2.5 and passes. At 45
    /// degrees the middle line spans -4 to 6, so 4.5 leaves only 1.5 and 6 falls on the edge
    /// itself.
    /// </summary>
    [Theory]
    [InlineData(0f, -3.5f, false)]
    [InlineData(0f, -2f, true)]
    [InlineData(0f, 2.5f, true)]
    [InlineData(0f, 3.5f, false)]
    [InlineData(0f, -6f, false)]
    [InlineData(45f, 1f, true)]
    [InlineData(45f, 4.5f, false)]
    [InlineData(45f, 6f, false)]
    public void A_cut_must_leave_more_than_two_units_on_each_side(float angle, float cutX, bool expected)
    {
        using var t = TestEngine.Create();
        var floor = SkewedFloor.Create("Floor", s_size, angle, s_center);
        var corners = SkewedFloor.WorldCorners(floor);

        Assert.Equal(expected, MeshSkewUtils.IsGoodPlaceForSplit(floor, new Vector3(cutX, 0f, 0f)));

        // The query must have no side effects: pivot, position and corners are compared after a
        // Sync, so a change left on the floor by the check would show up here.
        Assert.Equal(s_center, floor.Pivot);
        floor.Sync(true, false, false);
        Assert.Equal(Vector3.Zero, floor.Transform.Position);
        SkewedFloor.AssertClose(corners, SkewedFloor.WorldCorners(floor));
    }

    [Theory]
    [InlineData(0f, -2f, -2f)]
    [InlineData(45f, 2f, 1f)]
    public void A_split_replaces_the_floor_by_two_pieces_that_meet_along_the_cut(float angle, float cutX, float cutTopX)
    {
        using var t = TestEngine.Create();
        RegisterDynamicFloor();
        var room = new SceneObject("Room");
        var floor = SkewedFloor.Create("Floor", s_size, angle, s_center, s => s.FlipUVY = true);
        floor.Transform.SetParent(room.Transform);

        Assert.True(MeshSkewUtils.TrySplitMesh(floor, new Vector3(cutX, 0f, 0f), out var left, out var right));

        // The bottom edge is shifted by height times tangent, 2 at 45 degrees, while the top edge
        // stays at -5 to 5. The cut runs parallel to the slanted sides, so a cut through (2, 0)
        // meets the top at x 1 and the bottom at x 3.
        var shift = 2f * MathF.Tan(angle * MathF.PI / 180f);
        SkewedFloor.AssertClose([new(-5f + shift, -1f), new(-5f, 1f), new(cutTopX, 1f), new(cutTopX + shift, -1f)], SkewedFloor.WorldCorners(left!));
        SkewedFloor.AssertClose([new(cutTopX + shift, -1f), new(cutTopX, 1f), new(5f, 1f), new(5f + shift, -1f)], SkewedFloor.WorldCorners(right!));
        foreach (var piece in new[] { left!, right! })
        {
            Assert.Equal(angle, piece.Angle);
            Assert.True(piece.FlipUVY);
            Assert.Same(room.Transform, piece.Transform.Parent);
            // The probe comes from the template, so one call shows that the piece was built from
            // it and started as a gameplay spawn exactly once.
            Assert.Equal(1, piece.GetComponent<SpawnProbe>()!.Calls);
            Assert.False(string.IsNullOrEmpty(piece.GetComponent<PDSceneObject>()!.sceneGuid));
            // A piece has a material of its own but shares the floor's texture. The template
            // brings a different texture object, so the second check fails if the floor's texture
            // is not carried over.
            Assert.NotSame(floor.MeshFilter!.SharedMaterial, piece.MeshFilter!.SharedMaterial);
            Assert.Same(floor.MeshFilter.SharedMaterial.MainTexture, piece.MeshFilter.SharedMaterial.MainTexture);
        }

        Assert.True(TrovUtils.IsDestroyed(floor.SceneObject));
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// The first case has a template but leaves 1.5 units beside the cut, so the place is refused.
    /// The second leaves 3 units and passes that check, then fails because the empty table has no
    /// guid for the floor template.
    /// </summary>
    [Theory]
    [InlineData(true, -3.5f, "not splitting")]
    [InlineData(false, -2f, "prefabGuid is null or empty!")]
    public void A_refused_or_failed_split_leaves_the_floor_as_it_was(bool withTemplate, float cutX, string message)
    {
        using var t = TestEngine.Create();
        if (withTemplate)
        {
            RegisterDynamicFloor();
        }
        else
        {
            // The game ships a floor template; a table without it is the case under test.
            Engine.Resources.Resources.Register(PrefabGuidPaths.PREFAB_GUIDS_PATH, new PrefabGuidPaths());
        }

        var floor = SkewedFloor.Create("Floor", s_size, 0f, s_center);
        var corners = SkewedFloor.WorldCorners(floor);

        Assert.False(MeshSkewUtils.TrySplitMesh(floor, new Vector3(cutX, 0f, 0f), out var left, out var right));

        Assert.Null(left);
        Assert.Null(right);
        Assert.False(TrovUtils.IsDestroyed(floor.SceneObject));
        Assert.Equal(Vector3.Zero, floor.Transform.Position);
        SkewedFloor.AssertClose(corners, SkewedFloor.WorldCorners(floor));
        // Finding a single MeshSkew shows that no half-made piece stays in the scene after the
        // failure.
        Assert.Single(Objects.FindAll<MeshSkew>());
        Assert.Contains(t.Logged, e => e.Message.Contains(message, StringComparison.Ordinal));
    }

    /// <summary>
    /// Registers the two halves of the lookup: the table maps the template path to a guid, and the
    /// registry maps the same path to the code that builds the object. The prefab component repeats
    /// that guid, so the three places must be kept in step.
    /// </summary>
    private static void RegisterDynamicFloor()
    {
        const string floorGuid = "5d0e7a4c-2b19-4f63-8c1e-9a7b3d2f6e55";
        Engine.Resources.Resources.Register(PrefabGuidPaths.PREFAB_GUIDS_PATH, new PrefabGuidPaths
        {
            paths = [new() { guid = floorGuid, path = MeshSkewUtils.DYNAMIC_FLOOR_TEMPLATE }],
        });
        TemplateRegistry.Register(MeshSkewUtils.DYNAMIC_FLOOR_TEMPLATE, root =>
        {
            var view = root.AddComponent<MeshView>()!;
            view.SharedMaterial = new Material(Shaders.Default) { MainTexture = new Texture2D(100, 100, "Tile") };
            root.AddComponent<MeshSkew>();
            var saved = root.AddComponent<PDSceneObject>()!;
            root.AddComponent<SpawnProbe>();
            var prefab = root.AddComponent<PDPrefab>()!;
            prefab.SceneObjects = [saved];
            prefab.PrefabGuid = floorGuid;
        });
    }
}
