/*
 * Checks that sprites under a SortGroup draw as one unit among the sprites around them and sort
 * among themselves inside it. LayeredEngine starts an engine and registers three sorting layers,
 * and Build then turns a line of text into scene objects, groups and sprites. The tests run frames
 * and compare the drawn names with the expected order, or take a SortKey from each sprite and
 * compare the keys directly. The layers are set before Build runs because its rows pick layers by
 * name.
 */
using System.Numerics;
using Engine.Rendering;
using static Engine.Tests.Rendering.RenderFixtures;

namespace Engine.Tests.Rendering;

public sealed class SortGroupTests
{

    // Each row: "name kind layer order z parent" in creation order. Kinds: s sprite, g group, gs group and sprite on one
    // object, r group that sorts at the root. Expected: the sprites' names in draw order.
    [Theory]
    [InlineData("A s Default 0 0 -; G g Default 1 0 -; B s Default 5 0 G; C s Default -5 0 G; D s Default 0 0 -", "A D C B")]
    [InlineData("G g Default 0 0 -; B s Default 100 0 G; A s Default 1 0 -", "B A")]
    [InlineData("G g Front 0 0 -; B s Back 0 0 G; A s Default 0 0 -", "A B")]
    [InlineData("G g Default 0 0 -; H g Default -1 0 G; X s Default 5 0 H; Y s Default 0 0 G; Z s Default 10 0 H", "X Z Y")]
    [InlineData("G g Default 0 0 -; H r Default 2 0 G; X s Default 0 0 H; A s Default 1 0 -; Y s Default 0 0 G", "Y A X")]
    [InlineData("G gs Default 0 0 -; B s Default -10 0 G; A s Default 0 0 -", "B G A")]
    [InlineData("A s Default 0 0 -; G g Default 0 0 -; B s Default 0 0 G; C s Default 0 0 -", "A B C")]
    [InlineData("A s Default 0 0 -; G g Default 0 3 -; B s Default 0 -9 G; C s Default 0 -9 G; D s Default 0 0 -", "B C A D")]
    [InlineData("G g Default 0 0 -; H g Default 0 0 G; K g Default 0 0 H; X s Default 1 0 K; Y s Default 0 0 K; Z s Default 0 0 H; W s Default -1 0 -", "W Y X Z")]
    public void Groups_draw_as_units_among_their_siblings_and_their_members_sort_inside(string rows, string expected)
    {
        using var t = LayeredEngine();
        AddCamera();
        // In the first row A and D tie at order 0 and keep creation order, then group G follows at
        // order 1 with C (-5) before B (5) inside it, which gives "A D C B". B's own order of 5
        // never competes with D.
        var sprites = Build(rows);

        t.Frames();

        Assert.Equal(expected.Split(' '), DrawnNames(t, sprites));
    }

    /// <summary>
    /// Without a group a parent has no say in the order: P, A and B sort by their own 0, 1 and 5.
    /// The same three sprites are then drawn again after each change to the group, one frame later.
    /// </summary>
    [Fact]
    public void A_group_added_disabled_or_removed_at_run_time_applies_from_the_next_frame()
    {
        using var t = LayeredEngine();
        AddCamera();
        var sprites = Build("P s Default 0 0 -; B s Default 5 0 P; A s Default 1 0 -");
        t.Frames();
        Assert.Equal(new[] { "P", "A", "B" }, DrawnNames(t, sprites));

        // The group takes in the sprite on its own object as well as the child, so B (5) now comes
        // before A (1) as part of P's unit.
        var group = sprites[0].SceneObject.AddComponent<SortGroup>();
        t.Frames();
        Assert.Equal(new[] { "P", "B", "A" }, DrawnNames(t, sprites));

        group.Enabled = false;
        t.Frames();
        Assert.Equal(new[] { "P", "A", "B" }, DrawnNames(t, sprites));

        group.Enabled = true;
        // Order 2 puts the whole unit behind A's 1 in the sequence, although P's own order is
        // still 0.
        group.SortingOrder = 2;
        t.Frames();
        Assert.Equal(new[] { "A", "P", "B" }, DrawnNames(t, sprites));

        Objects.DestroyImmediate(group);
        t.Frames();
        Assert.Equal(new[] { "P", "A", "B" }, DrawnNames(t, sprites));
    }

    /// <summary>
    /// A sort needs comparisons that agree in both directions, which is harder when two keys sit at
    /// different depths of nesting. Groups add no entry to the list, so the keys are those of X, Y
    /// and Z.
    /// </summary>
    [Fact]
    public void Keys_in_groups_compare_consistently_both_ways()
    {
        using var t = LayeredEngine();
        AddCamera();
        var sprites = Build("G g Default 0 0 -; H g Default 1 0 G; X s Default 9 0 H; Y s Default 2 0 G; Z s Default 0 0 -");
        t.Frames();

        var keys = sprites.Select(SortKey.Of).ToArray();
        for (var i = 0; i < keys.Length; i++)
        {
            for (var j = 0; j < keys.Length; j++)
            {
                Assert.Equal(Math.Sign(keys[i].CompareTo(keys[j])), -Math.Sign(keys[j].CompareTo(keys[i])));
                // Two different sprites must not tie, or their order would be left to the sorting
                // algorithm.
                Assert.Equal(i == j, keys[i].CompareTo(keys[j]) == 0);
            }
        }

        // X lies in H, which lies in G, so its level is 2; Z has no group above it and gets 0.
        Assert.Equal(2, keys[0].Level);
        Assert.Equal(0, keys[2].Level);
    }

    /// <summary>
    /// Kept lists stay sorted by the keys they were drawn with until the changed groups' members are placed again, so
    /// the renderer finds them by comparing as before the change: a group re-sorted and one lifted to the root.
    /// </summary>
    [Fact]
    public void Keys_compare_as_before_a_refresh_changed_their_groups_and_as_now_after_it()
    {
        // Past any number the renderer reaches.
        const int refresh = int.MaxValue - 1;
        using var t = LayeredEngine();
        AddCamera();
        var sprites = Build("G g Default 0 0 -; X s Default 0 0 G; H g Default 1 0 G; Y s Default 0 0 H; A s Default 1 0 -; B s Default 3 0 -");
        t.Frames();
        // These keys are taken once and reused below. Their comparison still changes after
        // Replace, so a key reads its group's current placing rather than a fixed copy.
        var keys = sprites.Select(SortKey.Of).ToArray();
        var before = Signs(keys, (a, b) => a.CompareTo(b));

        var outer = sprites[0].Transform.Parent!.SceneObject.GetComponent<SortGroup>()!;
        var inner = sprites[1].Transform.Parent!.SceneObject.GetComponent<SortGroup>()!;
        outer.SortingOrder = 2;
        inner.SortsAtRoot = true;
        // Setting the properties is followed by an explicit Replace, which stamps the change with
        // the refresh number that CompareBefore later looks for. G moves from order 0 to 2 and H
        // leaves G for the root at order 1, so X now falls after A instead of before it.
        Assert.True(outer.Replace(refresh));
        Assert.True(inner.Replace(refresh));
        var now = Signs(keys, (a, b) => a.CompareTo(b));

        Assert.NotEqual(before, now);
        Assert.Equal(before, Signs(keys, (a, b) => SortKey.CompareBefore(in a, in b, refresh)));
        // Seen from the next number the change is already in the past, so the new order applies.
        // The constant is one below int.MaxValue so that this addition does not overflow.
        Assert.Equal(now, Signs(keys, (a, b) => SortKey.CompareBefore(in a, in b, refresh + 1)));
    }

    /// <summary>
    /// Lays the comparison of each pair out row by row, so four keys give 16 entries. Signs are
    /// kept because the size of a comparison result has no meaning.
    /// </summary>
    private static int[] Signs(SortKey[] keys, Func<SortKey, SortKey, int> compare) =>
        keys.SelectMany(a => keys.Select(b => Math.Sign(compare(a, b)))).ToArray();

    /// <summary>
    /// Creates the objects row by row, so a parent's row must come before its children's; otherwise
    /// the dictionary lookup throws.
    /// </summary>
    private static List<SpriteView> Build(string rows)
    {
        var objects = new Dictionary<string, SceneObject>();
        var sprites = new List<SpriteView>();
        foreach (var row in rows.Split(';', StringSplitOptions.TrimEntries))
        {
            var f = row.Split(' ');
            var obj = new SceneObject(f[0], f[5] == "-" ? null : objects[f[5]].Transform);
            obj.Transform.Position = new Vector3(0f, 0f, float.Parse(f[4]));
            objects[f[0]] = obj;
            if (f[1] is "g" or "gs" or "r")
            {
                var group = obj.AddComponent<SortGroup>();
                group.SortingLayerName = f[2];
                group.SortingOrder = int.Parse(f[3]);
                group.SortsAtRoot = f[1] == "r";
            }

            if (f[1] is "s" or "gs")
            {
                var view = obj.AddComponent<SpriteView>();
                view.Sprite = UnitSprite();
                view.SortingLayerName = f[2];
                // For "gs" the row's order went to the group, and the sprite sorts inside that
                // group at 0. That is why a child at -10 draws before it.
                view.SortingOrder = f[1] == "gs" ? 0 : int.Parse(f[3]);
                sprites.Add(view);
            }
        }

        // Holds sprites alone, in row order, so indexes used by callers skip rows that made just a
        // group.
        return sprites;
    }

    // Each engine starts with "Default" alone; these tests draw on their own layers.
    private static TestEngine LayeredEngine()
    {
        var t = TestEngine.Create();
        // The names are given in draw order, Back first. The caller owns the returned engine and
        // disposes it.
        SortingLayers.SetLayers("Back", SortingLayers.DEFAULT, "Front");
        return t;
    }
}
