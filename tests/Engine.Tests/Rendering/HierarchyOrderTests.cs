/*
 * Edits a live object tree at random, steps a frame, and compares the renderer's place numbers
 * with a walk the test makes itself. Add and Change draw from one seeded Random, so a failing seed
 * can be replayed, and share a list that keeps destroyed objects, which both filter out before
 * choosing. AssertFreshWalkOrder collects entries through the recursive Walk, then checks their
 * places and groups. The renderer's WholeWalks counter tells mending apart from walking everything
 * again.
 */
using System.Numerics;
using Engine.Rendering;
using static Engine.Tests.Rendering.RenderFixtures;

namespace Engine.Tests.Rendering;

/// <summary>
/// The renderer mends its hierarchy order where the tree changed instead of walking the whole tree again; after any
/// run of changes its places must still be those of a fresh walk: depth first, each drawable inside its innermost group.
/// </summary>
public sealed class HierarchyOrderTests
{
    private const int STEPS = 400;

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(2024)]
    public void After_random_adds_removals_moves_and_switches_the_order_is_that_of_a_fresh_walk(int seed)
    {
        using var t = TestEngine.Create();
        AddCamera();
        var random = new Random(seed);
        var objects = new List<SceneObject>();
        // The first object has no live one to hang under and becomes a root; later ones may nest
        // under any made before.
        for (var i = 0; i < 40; i++)
        {
            objects.Add(Add(random, objects, i));
        }

        t.Frames();
        var renderer = FrameRenderer.For(t.Engine)!;
        // Read after the first frame, so the walk that sets up the order is not counted against
        // the limit.
        var wholeWalks = renderer.WholeWalks;
        for (var step = 0; step < STEPS; step++)
        {
            // A few changes a frame, as a game makes them, some within one frame's batch.
            var changes = random.Next(1, 5);
            var told = new List<string>();
            for (var c = 0; c < changes; c++)
            {
                // The number only goes into names; with at most four changes a step, step * 10 + c
                // never repeats between steps.
                told.Add(Change(random, objects, step * 10 + c));
            }

            t.Frames();
            AssertFreshWalkOrder(t, $"seed {seed}, step {step}: {string.Join("; ", told)}");
        }

        // Mended, not walked again: a whole walk only when a gap filled up.
        Assert.InRange(renderer.WholeWalks - wholeWalks, 0, STEPS / 20);
    }

    [Fact]
    public void Things_made_at_one_place_again_and_again_keep_their_order_once_their_gap_is_full()
    {
        using var t = TestEngine.Create();
        AddCamera();
        var floor = AddSprite("floor", Vector3.Zero);
        var next = AddSprite("next", Vector3.Zero);
        t.Frames();

        // Each lands last on the floor, before the next root: always the same gap, until the whole tree is walked again.
        for (var i = 0; i < 3000; i++)
        {
            var landed = AddSprite($"landed {i}", Vector3.Zero, parent: floor.Transform);
            // Every third one is gone again before the frame runs; the other 2000 stay and crowd
            // the same gap.
            if (i % 3 == 0)
            {
                Objects.DestroyImmediate(landed.SceneObject);
            }

            t.Frames();
            // The check walks the whole growing tree, so it runs only once in 250 landings.
            if (i % 250 == 0)
            {
                AssertFreshWalkOrder(t, $"landing {i}");
            }
        }

        AssertFreshWalkOrder(t, "the last landing");
        // The last landing, 2999, is not divisible by three and so survives as the floor's last
        // child; the next root must still come after it.
        Assert.True(next.HierarchyOrder > floor.Transform.ChildList[^1].SceneObject.GetComponent<SpriteView>()!.HierarchyOrder);
    }

    private static SceneObject Add(Random random, List<SceneObject> objects, int n)
    {
        var live = objects.Where(o => !o.IsDestroyed).ToList();
        // Two times in three a random live object becomes the parent, which gives deep trees as
        // well as several roots.
        var parent = live.Count > 0 && random.Next(3) > 0 ? live[random.Next(live.Count)].Transform : null;
        var obj = random.Next(5) == 0 ? new SceneObject($"empty {n}", parent) : AddSprite($"sprite {n}", Vector3.Zero, parent: parent).SceneObject;
        if (random.Next(4) == 0)
        {
            obj.AddComponent<SortGroup>();
        }

        // May put a second sprite on the same object, so the order of components within one object
        // is tested too.
        if (random.Next(6) == 0)
        {
            obj.AddComponent<SpriteView>().Sprite = UnitSprite();
        }

        return obj;
    }

    /// <summary>
    /// Makes one random edit and returns a short description of it, which ends up in the failure
    /// message.
    /// </summary>
    private static string Change(Random random, List<SceneObject> objects, int n)
    {
        var live = objects.Where(o => !o.IsDestroyed).ToList();
        // Keeps the tree from dying out, and keeps the picks below from indexing an empty list.
        if (live.Count < 5)
        {
            objects.Add(Add(random, objects, n));
            return "add";
        }

        var obj = live[random.Next(live.Count)];
        var other = live[random.Next(live.Count)];
        switch (random.Next(10))
        {
            case 0:
            case 1:
                objects.Add(Add(random, objects, n));
                return "add";
            case 2:
                if (random.Next(2) == 0)
                {
                    Objects.DestroyImmediate(obj);
                }
                else
                {
                    Objects.Destroy(obj);
                }

                return $"destroy {obj.Name}";
            case 3:
            case 4:
                // Moving an object under its own descendant would close a loop, so such a pick
                // goes to the root instead.
                var parent = random.Next(4) == 0 || other.Transform.IsChildOf(obj.Transform) ? null : other.Transform;
                obj.Transform.SetParent(parent, random.Next(2) == 0);
                return $"move {obj.Name} under {parent?.Name ?? "the root"}";
            case 5:
                // Gives -1 to 5, so places before the first and past the last sibling are tried as
                // well.
                obj.Transform.SetSiblingIndex(random.Next(-1, 6));
                return $"sibling place of {obj.Name}";
            case 6:
                obj.SetActive(!obj.ActiveSelf);
                return $"{obj.Name} active {obj.ActiveSelf}";
            case 7:
                if (obj.GetComponent<SortGroup>() is { } group)
                {
                    if (random.Next(2) == 0)
                    {
                        // Switching a group off hands its drawables to the next enabled group
                        // outside it, without any change to the tree.
                        group.Enabled = !group.Enabled;
                    }
                    else
                    {
                        Objects.DestroyImmediate(group);
                    }
                }
                else
                {
                    obj.AddComponent<SortGroup>();
                }

                return $"group of {obj.Name}";
            case 8:
                if (obj.GetComponent<SpriteView>() is { } sprite && random.Next(2) == 0)
                {
                    Objects.DestroyImmediate(sprite);
                }
                else
                {
                    obj.AddComponent<SpriteView>().Sprite = UnitSprite();
                }

                return $"sprite of {obj.Name}";
            default:
                // The chosen object moves with its whole subtree behind a sprite already there.
                // That sprite is not added to the list, so it is never picked itself, but the walk
                // still checks it.
                var newRoot = new SceneObject($"root {n}");
                AddSprite($"child {n}", Vector3.Zero, parent: newRoot.Transform);
                obj.Transform.SetParent(newRoot.Transform, false);
                objects.Add(newRoot);
                return $"new root over {obj.Name}";
        }
    }

    // A fresh depth-first walk: every drawable and placed group in walk order, each with the group it sorts inside.
    private static void AssertFreshWalkOrder(TestEngine t, string after)
    {
        var walk = new List<(string Name, int Place, SortGroup? Group, SortGroup? Expected)>();
        // The keep-alive scene comes last, and places must rise across scene borders too.
        var scenes = t.Engine.Scenes.LoadedScenes.Append(t.Engine.Scenes.KeepAliveScene);
        foreach (var scene in scenes)
        {
            foreach (var root in scene.Roots)
            {
                Walk(root, null, walk);
            }
        }

        for (var i = 0; i < walk.Count; i++)
        {
            // Null on both sides means that the entry sorts in no group.
            Assert.True(ReferenceEquals(walk[i].Group, walk[i].Expected), $"{walk[i].Name} sorts in the wrong group after {after}");
            if (i > 0)
            {
                // Strictly less, so two equal places fail; gaps between numbers are fine, as only
                // the order counts.
                Assert.True(walk[i - 1].Place < walk[i].Place, $"{walk[i - 1].Name} ({walk[i - 1].Place}) is not before {walk[i].Name} ({walk[i].Place}) after {after}");
            }
        }
    }

    private static void Walk(SceneObject obj, SortGroup? group, List<(string, int, SortGroup?, SortGroup?)> walk)
    {
        // Children of an inactive object are inactive too, so the whole branch is left out and its
        // places go unchecked.
        if (!obj.ActiveInHierarchy)
        {
            return;
        }

        if (obj.Components.OfType<SortGroup>().FirstOrDefault(g => g.Enabled) is { } own)
        {
            // The group is recorded against the one around it before it takes over as the group
            // for its own object's drawables and children; swapping these two lines would make it
            // expect itself as parent.
            walk.Add(($"group of {obj.Name}", own.Key.HierarchyOrder, own.SortsAtRoot ? null : own.Parent, group));
            group = own;
        }

        foreach (var drawable in obj.Components.OfType<Drawable>())
        {
            walk.Add((obj.Name, drawable.HierarchyOrder, drawable.SortGroup, group));
        }

        // Children come after the object's own drawables, in sibling order, and inherit the
        // innermost enabled group.
        foreach (var child in obj.Transform.Children)
        {
            Walk(child.SceneObject, group, walk);
        }
    }
}
