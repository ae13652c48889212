/*
 * Checks transforms inside a running test engine: world and local poses, parenting, sibling order,
 * change flags, Euler angles and lookup by path. Each test creates the engine first and then
 * builds its own small tree of scene objects, since new roots land in that engine's active scene.
 * Expected values are worked out by hand and compared through AssertNear or a tolerance. The
 * random test instead checks a rule after each step, through AssertRootsKnowTheirPlace.
 */
using System.Numerics;

namespace Engine.Tests.Core;

public sealed class TransformTests
{
    /// <summary>
    /// Used both as a distance between vectors and as a difference in degrees, to absorb float
    /// rounding.
    /// </summary>
    private const float TOLERANCE = 1e-4f;

    [Fact]
    public void World_position_goes_through_a_rotated_and_scaled_parent()
    {
        using var t = TestEngine.Create();
        var parent = new SceneObject("parent").Transform;
        parent.LocalPosition = new Vector3(10, 5, 0);
        parent.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.LocalScale = new Vector3(2, 3, 1);
        var child = new SceneObject("child", parent).Transform;
        child.LocalPosition = new Vector3(1, 1, 0);

        // Scaled to (2, 3), turned a quarter to (-3, 2), moved by the parent.
        AssertNear(new Vector3(7, 7, 0), child.Position);
        AssertNear(new Vector3(1, 1, 0), parent.InverseTransformPoint(child.Position));

        // The setter has to undo the parent: (10, 9) less (10, 5) is (0, 4), turned back a quarter
        // it is (4, 0), and divided by the scale (2, 3) it is (2, 0).
        child.Position = new Vector3(10, 9, 0);
        AssertNear(new Vector3(2, 0, 0), child.LocalPosition);
        // The parent already turns by 90, so a world angle of 120 leaves 30 for the local one.
        child.EulerAnglesWorld = new Vector3(0, 0, 120);
        Assert.Equal(30f, child.LocalEulerAngles.Z, TOLERANCE);
        AssertNear(new Vector3(-MathF.Sin(MathF.PI * 2 / 3), MathF.Cos(MathF.PI * 2 / 3), 0), child.Up);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_or_on_request_the_local_one()
    {
        using var t = TestEngine.Create();
        var parent = new SceneObject("parent").Transform;
        parent.LocalPosition = new Vector3(-4, 2, 0);
        parent.LocalEulerAngles = new Vector3(0, 0, 30);
        parent.LocalScale = new Vector3(2, 2, 2);
        var obj = new SceneObject("obj").Transform;
        obj.LocalPosition = new Vector3(3, 1, 0);
        obj.LocalEulerAngles = new Vector3(0, 0, 75);
        obj.LocalScale = new Vector3(1, 4, 1);

        // By default the world pose is kept, so the local one is recomputed: 75 less 30 degrees
        // gives 45, and the scale (1, 4, 1) halves to (0.5, 2, 0.5).
        obj.SetParent(parent);

        Assert.Same(parent, obj.Parent);
        AssertNear(new Vector3(3, 1, 0), obj.Position);
        Assert.Equal(75f, obj.EulerAnglesWorld.Z, TOLERANCE);
        AssertNear(new Vector3(1, 4, 1), obj.LossyScale);
        Assert.Equal(45f, obj.LocalEulerAngles.Z, TOLERANCE);
        AssertNear(new Vector3(0.5f, 2, 0.5f), obj.LocalScale);

        // Read before detaching: without a parent, these same local numbers must become the world
        // position.
        var local = obj.LocalPosition;
        obj.SetParent(null, keepWorldPose: false);
        Assert.Null(obj.Parent);
        AssertNear(local, obj.Position);
        Assert.Equal(45f, obj.EulerAnglesWorld.Z, TOLERANCE);
    }

    [Fact]
    public void A_parent_inside_the_object_itself_is_refused()
    {
        using var t = TestEngine.Create();
        var root = new SceneObject("root").Transform;
        var child = new SceneObject("child", root).Transform;

        // Both calls would close a loop, first through a child and then directly. Each must log
        // one error and leave the tree as it was, rather than throw.
        root.SetParent(child);
        root.SetParent(root);

        Assert.Null(root.Parent);
        Assert.Same(root, child.Parent);
        Assert.Equal(2, t.Errors.Count());
    }

    [Fact]
    public void Sibling_index_orders_children_and_scene_roots()
    {
        using var t = TestEngine.Create();
        var parent = new SceneObject("parent").Transform;
        var a = new SceneObject("a", parent).Transform;
        var b = new SceneObject("b", parent).Transform;
        var c = new SceneObject("c", parent).Transform;
        var other = new SceneObject("other").Transform;

        // The order a b c becomes c a b, and moving a to the end gives c b a.
        c.SetSiblingIndex(0);
        a.SetAsLastSibling();
        Assert.Equal("c b a", string.Join(' ', parent.Children.Select(x => x.Name)));
        Assert.Equal(new[] { 2, 1, 0 }, new[] { a, b, c }.Select(x => x.GetSiblingIndex()));

        // Roots are ordered too: parent was made first and has index 0, until other moves in front
        // of it.
        Assert.Equal(1, other.GetSiblingIndex());
        other.SetAsFirstSibling();
        Assert.Equal(new[] { "other", "parent" }, t.Engine.Scenes.ActiveScene.Roots.Select(r => r.Name));
        Assert.Equal(1, parent.GetSiblingIndex());
    }

    /// <summary>A scene finds a root from where it last saw it: after any run of changes, every root's index is its place.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(2024)]
    public void Roots_know_their_place_through_random_adds_removals_moves_and_reparenting(int seed)
    {
        using var t = TestEngine.Create();
        // A fixed seed replays the same steps, so a failing run can be repeated.
        var random = new Random(seed);
        var scene = t.Engine.Scenes.ActiveScene;
        var made = 0;
        for (var i = 0; i < 30; i++)
        {
            _ = new SceneObject($"root {made++}");
        }

        var children = new List<Transform>();
        for (var step = 0; step < 300; step++)
        {
            // A copy, because the step below changes the scene's roots. The guards on removal and
            // reparenting keep at least five roots, so there is one to pick.
            var roots = scene.Roots.ToList();
            var target = roots[random.Next(roots.Count)].Transform;
            switch (random.Next(6))
            {
                case 0:
                    _ = new SceneObject($"root {made++}");
                    break;
                // When a guard does not hold, the step goes to the default branch instead of being
                // lost.
                case 1 when roots.Count > 5:
                    Objects.DestroyImmediate(target.SceneObject);
                    break;
                case 2:
                    // The range runs from -1 to two past the last valid index, so indices out of
                    // range must also leave the order consistent.
                    target.SetSiblingIndex(random.Next(-1, roots.Count + 2));
                    break;
                // The first root is left out because it is the new parent, and a transform cannot
                // be its own parent.
                case 3 when roots.Count > 5 && target != roots[0].Transform:
                    target.SetParent(roots[0].Transform);
                    children.Add(target);
                    break;
                case 4 when children.Count > 0:
                    var child = children[random.Next(children.Count)];
                    children.Remove(child);
                    // The child may have died in an earlier step along with the root it was placed
                    // under.
                    if (child.SceneObject.IsAlive())
                    {
                        child.SetParent(null);
                    }

                    break;
                default:
                    // The target is a root already, so this call must not list it twice or disturb
                    // its place.
                    target.SetParent(null);
                    (random.Next(2) == 0 ? target : roots[^1].Transform).SetAsFirstSibling();
                    break;
            }

            AssertRootsKnowTheirPlace(scene);
        }

        // Roots made last outlive all those before them: they are found far from where they were seen.
        foreach (var root in scene.Roots.SkipLast(2).ToList())
        {
            Objects.DestroyImmediate(root);
        }

        AssertRootsKnowTheirPlace(scene);
    }

    private static void AssertRootsKnowTheirPlace(Engine.Scenes.Scene scene)
    {
        var roots = scene.Roots.ToList();
        // A root listed twice would slip past the index check below, since IndexOf finds the first
        // entry for both.
        Assert.Equal(roots.Count, roots.Distinct().Count());
        Assert.All(roots, root => Assert.Equal(roots.IndexOf(root), root.Transform.GetSiblingIndex()));
    }

    [Fact]
    public void HasChanged_is_set_by_the_transform_or_an_ancestor_and_cleared_by_code()
    {
        using var t = TestEngine.Create();
        var root = new SceneObject("root").Transform;
        var child = new SceneObject("child", root).Transform;
        var grandchild = new SceneObject("grandchild", child).Transform;
        var sibling = new SceneObject("sibling").Transform;
        var all = new[] { root, child, grandchild, sibling };

        // Flags stay up until code lowers them, so each step starts by clearing them; otherwise
        // earlier changes would show up in the next result.
        void ClearAll()
        {
            foreach (var x in all)
            {
                x.HasChanged = false;
            }
        }

        // Names come out in the order of the array, parents before children, which the expected
        // strings rely on.
        string Changed() => string.Join(' ', all.Where(x => x.HasChanged).Select(x => x.Name));

        ClearAll();
        // A frame in which nothing moves must not raise a flag.
        t.Frames(1);
        Assert.Equal(string.Empty, Changed());

        child.LocalScale = new Vector3(2, 2, 2);
        Assert.Equal("child grandchild", Changed());

        ClearAll();
        // A turn of the root moves the world pose of all below it, while the separate sibling
        // stays unmarked.
        root.RotateZ(10);
        Assert.Equal("root child grandchild", Changed());

        ClearAll();
        grandchild.Position = Vector3.One;
        Assert.Equal("grandchild", Changed());

        ClearAll();
        // Reparenting marks the moved child and its descendant even though the world pose is kept;
        // neither the old nor the new parent is marked.
        child.SetParent(sibling);
        Assert.Equal("child grandchild", Changed());
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(45f, 45f)]
    [InlineData(90f, 90f)]
    [InlineData(179.5f, 179.5f)]
    [InlineData(180f, 180f)]
    [InlineData(270f, 270f)]
    [InlineData(359.5f, 359.5f)]
    [InlineData(360f, 0f)]
    [InlineData(-90f, 270f)]
    [InlineData(-0.001f, 359.999f)]
    [InlineData(450f, 90f)]
    public void Z_euler_angles_read_back_wrapped_to_a_turn(float set, float expected)
    {
        using var t = TestEngine.Create();
        var obj = new SceneObject("obj").Transform;

        obj.LocalEulerAngles = new Vector3(0, 0, set);

        var read = obj.LocalEulerAngles;
        Assert.Equal(expected, read.Z, 1e-3f);
        // A whole turn must read as 0, not 360. Just below zero is the hard case: -0.001 has to
        // come back as 359.999.
        Assert.InRange(read.Z, 0f, 359.9999f);
        // Compared without tolerance: a turn about Z alone must not leak into the other axes.
        Assert.Equal(0f, read.X);
        Assert.Equal(0f, read.Y);
    }

    [Theory]
    [InlineData(30f, 0f, 0f)]
    [InlineData(0f, 60f, 0f)]
    [InlineData(20f, 40f, 60f)]
    [InlineData(350f, 200f, 10f)]
    public void Euler_angles_round_trip_through_the_rotation(float x, float y, float z)
    {
        using var t = TestEngine.Create();
        var obj = new SceneObject("obj").Transform;
        obj.LocalEulerAngles = new Vector3(x, y, z);

        var again = new SceneObject("again").Transform;
        again.LocalEulerAngles = obj.LocalEulerAngles;

        // Rotations are compared because different angle triples can describe the same one. A
        // quaternion and its negative are also the same rotation, hence the absolute value; 1
        // means equal.
        var dot = MathF.Abs(Quaternion.Dot(obj.LocalRotation, again.LocalRotation));
        Assert.Equal(1f, dot, 1e-5f);
    }

    [Fact]
    public void Find_walks_a_path_of_child_names()
    {
        using var t = TestEngine.Create();
        var root = new SceneObject("root").Transform;
        var a = new SceneObject("a", root).Transform;
        var b = new SceneObject("b", a).Transform;
        // A second b directly under the root shows that the path is followed step by step: "a/b"
        // must not stop at this one, and "b/a" finds nothing because it has no children.
        new SceneObject("b", root);

        Assert.Same(b, root.Find("a/b"));
        Assert.Same(a, root.Find("a"));
        Assert.Null(root.Find("b/a"));
        Assert.Null(root.Find("a/b/c"));
        Assert.Equal("root/a/b", b.SceneObject.GetHierarchyPath());
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        // A NaN in either vector also fails here, because its distance compares as not less than
        // the tolerance.
        Assert.True(Vector3.Distance(expected, actual) < TOLERANCE, $"expected {expected}, got {actual}");
    }
}
