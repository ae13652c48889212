/*
 * Checks the order in which drawables reach the draw list and the sorting-layer table behind it.
 * The drawing tests create a LayeredEngine, add a camera and sprites, run frames and compare what
 * was drawn with the expected order. Layer decides first, then sorting order, then depth with
 * larger z drawn earlier, and last the place in the hierarchy.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using static Engine.Tests.Rendering.RenderFixtures;

namespace Engine.Tests.Rendering;

public sealed class DrawOrderTests
{

    // Each row: objects in creation order as "name layer order z parent" ("-" for a root); then the expected draw order.
    [Theory]
    [InlineData("A Front 0 0 -; B Back 5 0 -; C Default -3 0 -", "B C A")]
    [InlineData("A Default 2 0 -; B Default 1 0 -; C Default 3 0 -", "B A C")]
    [InlineData("A Default 0 0 -; B Default 0 5 -; C Default 0 -1 -", "B A C")]
    [InlineData("A Default 0 0 -; B Default 0 0 -; C Default 0 0 -", "A B C")]
    [InlineData("A Default 0 0 -; B Default 0 0 -; C Default 0 0 A", "A C B")]
    [InlineData("A Default 0 0 -; B Default 0 0 A; C Default 0 0 B; D Default 0 0 -; E Default 0 0 A", "A B C E D")]
    [InlineData("A Front 0 0 -; B Default 9 3 A; C Default 9 3 -; D Back 0 -9 C; E Default 9 4 -", "D E B C A")]
    [InlineData("A Front -1 0 -; B Front -1 2 A; C Front -2 0 B; D Front -1 2 -", "C B D A")]
    public void Drawables_draw_by_layer_then_order_then_depth_then_hierarchy(string rows, string expected)
    {
        using var t = LayeredEngine();
        AddCamera();
        var views = new Dictionary<string, SpriteView>();
        foreach (var row in rows.Split(';', StringSplitOptions.TrimEntries))
        {
            var f = row.Split(' ');
            // A parent is looked up among the rows already read, so it must be listed before its
            // children.
            var parent = f[4] == "-" ? null : views[f[4]].Transform;
            var view = AddSprite(f[0], Vector3.Zero, parent: parent);

            // Children keep their own world depth whatever their parent's is.
            view.Transform.Position = new Vector3(0f, 0f, float.Parse(f[3]));
            view.SortingLayerName = f[1];
            view.SortingOrder = int.Parse(f[2]);
            views[f[0]] = view;
        }

        t.Frames();

        // In the row expecting "D E B C A", D leads by its Back layer and A ends by Front. E, B
        // and C share layer and order: E is deepest at z 4, and B precedes C because its parent A
        // comes earlier in the hierarchy.
        Assert.Equal(expected.Split(' '), DrawnNames(t, views.Values));
    }

    [Fact]
    public void Hierarchy_order_follows_sibling_moves_scenes_in_load_order_and_kept_alive_objects_last()
    {
        using var t = LayeredEngine();
        var drawables = new List<Drawable>();
        t.Engine.Scenes.Register("first", _ => drawables.Add(AddSprite("first", Vector3.Zero)));
        t.Engine.Scenes.Register("second", _ => drawables.Add(AddSprite("second", Vector3.Zero)));
        t.Engine.Scenes.LoadImmediate("first");
        AddCamera();
        var kept = AddSprite("kept", Vector3.Zero);
        kept.SceneObject.KeepAlive();
        drawables.Add(kept);
        t.Engine.Scenes.LoadImmediate("second", LoadSceneMode.Additive);
        // Created after the second scene loaded, yet expected before its sprite: an additive load
        // leaves the first scene as the one new objects join.
        var late = AddSprite("late", Vector3.Zero);
        drawables.Add(late);

        t.Frames();
        Assert.Equal(new[] { "first", "late", "second", "kept" }, DrawnNames(t, drawables));

        // Moves it ahead within its own scene only; the second scene and the kept object stay
        // behind.
        late.Transform.SetAsFirstSibling();
        t.Frames();
        Assert.Equal(new[] { "late", "first", "second", "kept" }, DrawnNames(t, drawables));
    }

    [Fact]
    public void Several_drawables_on_one_object_draw_in_attach_order_and_a_new_order_applies_next_frame()
    {
        using var t = LayeredEngine();
        AddCamera();
        var first = AddSprite("object", Vector3.Zero);
        var second = first.SceneObject.AddComponent<SpriteView>();
        second.Sprite = UnitSprite();

        t.Frames();
        Assert.Equal(new[] { first.InstanceId, second.InstanceId }, Quads(t).Select(q => q.SourceId));

        // The second sprite keeps its order, so raising the first one overrules the attach order.
        first.SortingOrder = 1;
        t.Frames();
        Assert.Equal(new[] { second.InstanceId, first.InstanceId }, Quads(t).Select(q => q.SourceId));
    }

    [Fact]
    public void Sorting_layers_keep_their_ids_when_the_table_is_reordered()
    {
        using var t = LayeredEngine();
        var back = SortingLayers.IdOf("Back");
        var front = SortingLayers.IdOf("Front");
        Assert.Equal(SortingLayers.DEFAULT_ID, SortingLayers.IdOf(SortingLayers.DEFAULT));
        Assert.Equal((0, 1, 2), (SortingLayers.IndexOf(back), SortingLayers.IndexOf(SortingLayers.DEFAULT_ID), SortingLayers.IndexOf(front)));

        // Default is left out on purpose: the table must still hold it, in front of the named
        // layers.
        SortingLayers.SetLayers("Front", "Back");
        var ui = SortingLayers.Add("UI");

        Assert.Equal((front, back), (SortingLayers.IdOf("Front"), SortingLayers.IdOf("Back")));
        Assert.Equal(new[] { SortingLayers.DEFAULT_ID, front, back, ui }, SortingLayers.Ids);
        Assert.Equal("UI", SortingLayers.NameOf(ui));
        // Adding a name that exists returns its id instead of making a second layer.
        Assert.Equal(ui, SortingLayers.Add("UI"));

        SortingLayers.SetLayers("Front");
        Assert.Equal(-1, SortingLayers.IdOf("Back"));
        Assert.Null(SortingLayers.NameOf(back));
        // A drawable may still hold the id of a removed layer; such an id sorts where Default
        // does.
        Assert.Equal(SortingLayers.IndexOf(SortingLayers.DEFAULT_ID), SortingLayers.IndexOf(back));
    }

    [Fact]
    public void An_unknown_sorting_layer_name_is_refused_with_an_error()
    {
        using var t = LayeredEngine();
        var view = AddSprite("sprite", Vector3.Zero);
        view.SortingLayerName = "Front";

        // The refused name must leave the earlier layer in place and log exactly one error.
        view.SortingLayerName = "Nowhere";

        Assert.Equal("Front", view.SortingLayerName);
        Assert.Single(t.Errors);
    }

    // Each engine starts with "Default" alone; these tests draw on their own layers.
    private static TestEngine LayeredEngine()
    {
        // The layers are set after Create, since a new engine starts its own table. The caller
        // disposes the engine.
        var t = TestEngine.Create();
        SortingLayers.SetLayers("Back", SortingLayers.DEFAULT, "Front");
        return t;
    }
}
