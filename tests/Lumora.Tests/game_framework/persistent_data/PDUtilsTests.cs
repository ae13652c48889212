/*
 * Exercises the dictionary of record texts that PDUtils writes and reads, and the way TransformPD
 * uses it to put an object back in place. The first tests cover keys and unreadable texts without
 * scene objects; the later ones apply a TransformPD to live objects whose saved parent is missing
 * or empty. Logged errors are read from the TestEngine, since a failed read otherwise shows just
 * as false and a null record.
 */
using System.Numerics;
using Engine;
using Lumora.Tests.game_framework.core.dragdrop;
using Trov;
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.persistent_data;

public sealed class PDUtilsTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData(" ")]
    public void A_blank_key_stores_and_reads_under_the_record_class_name(string? key)
    {
        using var t = TestEngine.Create();
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new IntPD { value = 7 }, key);

        // Null, empty and single-space keys all end up as "IntPD", so a value stored with one
        // blank key can be read with another.
        Assert.Equal(["IntPD"], data.Keys);
        Assert.True(PDUtils.TryGetData<IntPD>(data, out var read, true, key));
        Assert.Equal(7, read!.value);
    }

    /// <summary>
    /// A null stored text stands for an absent entry, whose error depends on logMissing. An empty
    /// or cut-off text is an entry that exists but can't be read, so it is logged even with
    /// logMissing false.
    /// </summary>
    [Theory]
    [InlineData(null, true, "No base data found! type[Trov.PersistentData.IntArrayPD] key[IntArrayPD]")]
    [InlineData(null, false, null)]
    [InlineData("", false, "dataString is null or empty! type[Trov.PersistentData.IntArrayPD] key[IntArrayPD]")]
    [InlineData("{\"values\":[1,", false, "Failed to get data! type[Trov.PersistentData.IntArrayPD] key[IntArrayPD]")]
    public void A_missing_or_bad_record_reads_as_false_with_its_error(string? stored, bool logMissing, string? error)
    {
        using var t = TestEngine.Create();
        var data = new Dictionary<string, string>();
        if (stored is not null)
        {
            data["IntArrayPD"] = stored;
        }

        Assert.False(PDUtils.TryGetData<IntArrayPD>(data, out var read, logMissing));
        Assert.Null(read);
        if (error is null)
        {
            Assert.Empty(t.Errors);
        }
        else
        {
            Assert.Contains(t.Errors, e => e.Message == error);
        }
    }

    [Fact]
    public void A_place_with_a_vanished_parent_keeps_a_draggable_item_and_destroys_anything_else()
    {
        using var t = TestEngine.Create();
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new TransformPD { parent = "gone", position = new(2f, 3f), isFlipped = true });
        var registry = new Dictionary<string, PDSceneObject>();
        var item = new SceneObject("Item");
        item.AddComponent<TestDragItem>();
        var plain = new SceneObject("Plain");

        TransformPD.SetFromData(data, registry, item.Transform);
        // Applied twice on purpose: the flip must set the sign of the X scale, not toggle it, or
        // the second pass would bring -1 back to 1.
        TransformPD.SetFromData(data, registry, item.Transform);
        TransformPD.SetFromData(data, registry, plain.Transform);

        Assert.Equal(new Vector3(2f, 3f, 0f), item.Transform.LocalPosition);
        Assert.Equal(-1f, item.Transform.LocalScale.X);
        Assert.Contains(t.Errors, e => e.Message.EndsWith("parent[gone] is not in the objects collection! Item", StringComparison.Ordinal));
        // The plain object differs from the item in lacking TestDragItem, and that alone decides
        // that it is tagged as destroyed instead of kept.
        Assert.Equal(TrovConstants.Tags.DESTROYED, plain.Tag);
    }

    [Fact]
    public void An_empty_parent_under_a_saved_parent_moves_the_object_to_the_scene_root()
    {
        using var t = TestEngine.Create();
        var saved = new SceneObject("Saved");
        saved.AddComponent<PDSceneObject>()!.SetSceneGuid("saved-guid");
        var child = new SceneObject("Child", saved.Transform);
        var data = new Dictionary<string, string>();
        TransformPD.AddData(data, child.Transform);
        Assert.Contains("\"parent\":\"saved-guid\"", data["TransformPD"], StringComparison.Ordinal);
        // Replaces the record just written, as both use the key "TransformPD"; the new one leaves
        // parent unset.
        PDUtils.AddData(data, new TransformPD { position = new(1f, 1f) });

        // The registry can be null here because the record names no parent to look up.
        TransformPD.SetFromData(data, null, child.Transform);

        Assert.Null(child.Transform.Parent);
        Assert.Equal(new Vector3(1f, 1f, 0f), child.Transform.LocalPosition);
    }
}
