/*
 * Checks the table of named layer slots, the bit masks built from it, and how a layer is passed
 * down a tree of scene objects. The table is reached through static calls, but names a game adds
 * last only as long as the engine they were added on. Tests that add names or count logged errors
 * therefore run inside a TestEngine.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class RenderLayersTests
{
    [Theory]
    [InlineData("Default", 0)]
    [InlineData("TransparentFX", 1)]
    [InlineData("IgnoreRaycast", 2)]
    [InlineData("Water", 4)]
    [InlineData("UI", 5)]
    public void Names_and_indices_map_both_ways(string name, int layer)
    {
        Assert.Equal(layer, RenderLayers.NameToLayer(name));
        Assert.Equal(name, RenderLayers.LayerToName(layer));
    }

    /// <summary>
    /// Lookup is case-sensitive, so "ui" does not find "UI", and null gives -1 instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("Nope")]
    [InlineData("ui")]
    [InlineData("")]
    [InlineData(null)]
    public void Unknown_names_have_no_layer(string? name) => Assert.Equal(-1, RenderLayers.NameToLayer(name));

    [Theory]
    [InlineData(3)]
    [InlineData(31)]
    [InlineData(32)]
    [InlineData(-1)]
    public void Free_or_invalid_slots_have_no_name(int layer) => Assert.Equal(string.Empty, RenderLayers.LayerToName(layer));

    [Theory]
    [InlineData(20, "TestSlotTwenty", true)]
    [InlineData(21, "TestSlotTwenty", false)]
    [InlineData(RenderLayers.UI, "TestOverUi", false)]
    [InlineData(RenderLayers.COUNT, "TestPastTheEnd", false)]
    [InlineData(22, "", false)]
    public void A_game_names_only_free_slots_with_names_no_other_slot_has(int layer, string name, bool named)
    {
        using var t = TestEngine.Create();
        // Slot 20 is taken before the call under test. The first row then repeats the same name on
        // the same slot and is accepted, while the second fails because slot 20 already holds that
        // name.
        RenderLayers.SetName(20, "TestSlotTwenty");

        Assert.Equal(named, RenderLayers.SetName(layer, name));

        // A refusal logs exactly one error, and the two lookups below show that it left the
        // earlier names in place.
        Assert.Equal(named ? 0 : 1, t.Errors.Count());
        Assert.Equal(20, RenderLayers.NameToLayer("TestSlotTwenty"));
        Assert.Equal("UI", RenderLayers.LayerToName(RenderLayers.UI));
    }

    [Fact]
    public void A_name_given_on_one_engine_is_gone_on_the_next()
    {
        using (var first = TestEngine.Create())
        {
            Assert.True(RenderLayers.SetName(21, "TestFirstEnginesOwn"));
            Assert.Equal(21, RenderLayers.NameToLayer("TestFirstEnginesOwn"));
        }

        // Asked before the second engine exists: the name must already be gone once the first is
        // disposed.
        Assert.Equal(-1, RenderLayers.NameToLayer("TestFirstEnginesOwn"));
        using var second = TestEngine.Create();
        Assert.Equal(-1, RenderLayers.NameToLayer("TestFirstEnginesOwn"));
        Assert.Equal(string.Empty, RenderLayers.LayerToName(21));
        Assert.Equal("Water", RenderLayers.LayerToName(RenderLayers.WATER));
    }

    [Fact]
    public void Mask_sets_the_bits_of_known_names_and_logs_unknown_ones()
    {
        using var t = TestEngine.Create();
        Assert.Equal((1 << 0) | (1 << 5) | (1 << 4), RenderLayers.GetMask("Default", "UI", "Water"));
        Assert.Empty(t.Errors);

        // An unknown name adds no bit. Its index of -1 must not reach the shift, since 1 << -1 is
        // bit 31 in C#.
        Assert.Equal(1 << 4, RenderLayers.GetMask("Water", "Missing"));
        Assert.Single(t.Errors);
        Assert.Equal(0, RenderLayers.GetMask());
    }

    [Fact]
    public void Layer_reaches_every_descendant_including_inactive_ones()
    {
        using var t = TestEngine.Create();
        var root = new SceneObject("root");
        var child = new SceneObject("child", root.Transform);
        var hidden = new SceneObject("hidden", child.Transform);
        hidden.SetActive(false);
        var deep = new SceneObject("deep", hidden.Transform);
        var sibling = new SceneObject("sibling", root.Transform);
        var outsider = new SceneObject("outsider");

        // Starts at the child, so the root above it and the sibling beside it keep layer 0, while
        // "deep" is reached through its inactive parent.
        child.SetLayerRecursively(RenderLayers.WATER);

        Assert.Equal(new[] { 0, 4, 4, 4, 0, 0 }, new[] { root, child, hidden, deep, sibling, outsider }.Select(o => o.Layer));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(32)]
    public void Layer_outside_the_slots_is_logged_and_changes_nothing(int layer)
    {
        using var t = TestEngine.Create();
        var root = new SceneObject("root") { Layer = RenderLayers.UI };
        var child = new SceneObject("child", root.Transform);

        // The layer is checked before the walk: neither object changes, and there is one error in
        // total, not one per object.
        root.SetLayerRecursively(layer);

        Assert.Equal(RenderLayers.UI, root.Layer);
        Assert.Equal(0, child.Layer);
        Assert.Single(t.Errors);
    }
}
