/*
 * Pins how sprite masks and material floats turn into the stencil state recorded on each draw
 * command, and how that state judges a stored value. The scene tests build a camera and sprites in
 * a fresh TestEngine, run Frames, then read the commands the backend recorded. Nothing is
 * rasterised here: they assert on command order, source ids and StencilState values. The last
 * theory covers the other half by calling Passes directly, so the compare modes seen in the
 * recorded states can be read against its rows.
 */
using System.Numerics;
using Engine.Rendering;
using static Engine.Tests.Rendering.RenderFixtures;
using ResourceFacade = Engine.Resources.Resources;

namespace Engine.Tests.Rendering;

public sealed class StencilStateTests
{
    [Fact]
    public void A_mask_marks_after_the_clear_and_inside_and_outside_sprites_test_against_its_mark()
    {
        using var t = TestEngine.Create();
        AddCamera();
        var inside = AddSprite("inside", Vector3.Zero);
        inside.MaskMode = SpriteMaskMode.InsideMask;
        var outside = AddSprite("outside", Vector3.Zero);
        outside.MaskMode = SpriteMaskMode.OutsideMask;
        var plain = AddSprite("plain", Vector3.Zero);
        var mask = new SceneObject("mask").AddComponent<MaskShape>();
        mask.Sprite = UnitSprite();
        mask.AlphaCutoff = 0.4f;
        // With no sorting range set, an order of 10 does not delay the mark: it is still expected
        // ahead of the sprites, which keep their own order.
        mask.SortingOrder = 10;

        t.Frames();

        var frame = t.Backend.LastFrame;
        // The mark has to be the first quad, because a sprite's stencil test sees only what was
        // drawn before it.
        Assert.Equal(new[] { DrawCommandKind.PushClip, DrawCommandKind.Clear, DrawCommandKind.Quad }, frame.Take(3).Select(c => c.Kind));
        var mark = frame[2];
        Assert.Equal((mask.InstanceId, true, 0.4f), (mark.SourceId, mark.StencilOnly, mark.AlphaCutoff));
        Assert.Equal(new StencilState(1, StencilCompare.Always, StencilOperation.Replace), mark.Stencil);

        // ToDictionary throws on a repeated key, so this also requires that no source draws more
        // than one visible quad. The mark is filtered out because it writes only the stencil.
        var byId = frame.Where(c => c.Kind == DrawCommandKind.Quad && !c.StencilOnly).ToDictionary(c => c.SourceId, c => c.Stencil);
        // The reference stands on the left of the comparison. Inside the mask the stored value is
        // 1 and 1 <= 1 passes; elsewhere it is 0 and 1 <= 0 fails. The outside sprite on the next
        // line is the exact opposite: 1 > 0 passes and 1 > 1 fails.
        Assert.Equal(new StencilState(1, StencilCompare.LessEqual, StencilOperation.Keep), byId[inside.InstanceId]);
        Assert.Equal(new StencilState(1, StencilCompare.Greater, StencilOperation.Keep), byId[outside.InstanceId]);
        Assert.False(byId[plain.InstanceId].IsEnabled);
        Assert.True(mask.IsSeen);

        // At x = 50 the mask is expected to be out of the camera's view, so the next frame must
        // record no stencil-only quad at all.
        mask.Transform.Position = new Vector3(50f, 0f, 0f);
        t.Frames();
        Assert.DoesNotContain(t.Backend.LastFrame, c => c.StencilOnly);
    }

    [Fact]
    public void A_ranged_mask_marks_before_its_range_and_clears_after_it()
    {
        using var t = TestEngine.Create();
        AddCamera();
        var names = new Dictionary<int, string>();
        foreach (var order in new[] { 0, 1, 2, 3 })
        {
            var view = AddSprite($"s{order}", Vector3.Zero);
            view.SortingOrder = order;
            view.MaskMode = SpriteMaskMode.InsideMask;
            // Draw commands carry only instance ids, so this map turns them back into readable
            // names for the sequence below.
            names[view.InstanceId] = view.SceneObject.Name;
        }

        var mask = new SceneObject("mask").AddComponent<MaskShape>();
        mask.Sprite = UnitSprite();
        mask.UseSortingRange = true;
        // The back order is exclusive and the front order inclusive: with 0 and 2, s0 is drawn
        // before the mark, s1 and s2 fall between mark and clear, and s3 comes after.
        mask.BackSortingOrder = 0;
        mask.FrontSortingOrder = 2;

        t.Frames();

        // The mask issues two stencil-only quads, told apart by their reference: 1 is the mark,
        // any other value counts as the clear.
        var sequence = t.Backend.LastFrame.Where(c => c.Kind == DrawCommandKind.Quad)
            .Select(c => c.StencilOnly ? (c.Stencil.Reference == 1 ? "mark" : "clear") : names[c.SourceId]);
        Assert.Equal(new[] { "s0", "mark", "s1", "s2", "clear", "s3" }, sequence);
    }

    // The game's own stencil numbers, set on materials: level mask 1, eye bases from 2, the phone's contacts from 129.
    [Theory]
    [InlineData(1f, 3f, 0f, 255f, 1, StencilCompare.Equal, StencilOperation.Keep, 255)]
    [InlineData(1f, 6f, 0f, 255f, 1, StencilCompare.NotEqual, StencilOperation.Keep, 255)]
    [InlineData(2f, 8f, 2f, 255f, 2, StencilCompare.Always, StencilOperation.Replace, 255)]
    [InlineData(2f, 3f, 0f, 141f, 2, StencilCompare.Equal, StencilOperation.Keep, 141)]
    [InlineData(141f, 3f, 0f, 255f, 141, StencilCompare.Equal, StencilOperation.Keep, 255)]
    [InlineData(1f, 4f, 0f, 255f, 1, StencilCompare.LessEqual, StencilOperation.Keep, 255)]
    [InlineData(0f, 8f, 0f, 255f, 0, StencilCompare.Always, StencilOperation.Keep, 255)]
    public void Every_draw_records_the_stencil_values_of_its_material(float reference, float compare, float operation, float readMask, int expectedReference, StencilCompare expectedCompare, StencilOperation expectedPass, int expectedReadMask)
    {
        using var t = TestEngine.Create();
        AddCamera();
        var view = AddSprite("skeleton part", Vector3.Zero);
        var material = new Material(TestShaders.Get(TestShaders.SINGLE_COLOR));
        // Materials hold these settings as floats, and the draw must turn them into bytes and enum
        // values. In the rows 3 becomes Equal, 4 LessEqual, 6 NotEqual and 8 Always, while
        // operation 0 becomes Keep and 2 Replace.
        material.SetFloat(Shaders.STENCIL_REF, reference);
        material.SetFloat(Shaders.STENCIL_COMPARE, compare);
        material.SetFloat(Shaders.STENCIL_OPERATION, operation);
        material.SetFloat(Shaders.STENCIL_READ_MASK, readMask);
        view.SharedMaterial = material;

        t.Frames();

        var expected = new StencilState((byte)expectedReference, expectedCompare, expectedPass, (byte)expectedReadMask);
        Assert.Equal(expected, Assert.Single(Quads(t)).Stencil);
    }

    [Fact]
    public void Stencil_materials_write_and_test_one_reference_per_contact()
    {
        using var t = TestEngine.Create();
        AddCamera();
        var fill = AddSprite("fill", Vector3.Zero);
        var stroke = AddSprite("stroke", Vector3.Zero);
        // Draws the stroke after the fill, so that the reader tests a value already written and
        // the quads below come in a known order.
        stroke.SortingOrder = 1;
        // Comes to 141, which still fits the byte that a StencilState reference is cast to.
        var reference = 129 + 10 + 2;
        fill.SharedMaterial = TestShaders.StencilWriter(Shaders.Get(BuiltInShaders.UI_DEFAULT)!, reference);
        stroke.SharedMaterial = TestShaders.StencilReader(reference);

        t.Frames();

        var quads = Quads(t);
        Assert.Equal(new StencilState(141, StencilCompare.Always, StencilOperation.Replace), quads[0].Stencil);
        Assert.Equal(new StencilState(141, StencilCompare.Equal, StencilOperation.Keep), quads[1].Stencil);
        Assert.True(quads[0].Stencil.Writes);
        Assert.False(quads[1].Stencil.Writes);
    }

    [Fact]
    public void Stencil_values_on_a_shader_without_stencil_are_inert()
    {
        using var t = TestEngine.Create();
        // This shader is registered without the Stencil() call, so the two floats set below find
        // no property to land in: Has stays false and the state stays disabled.
        var material = new Material(TestShaders.Get(TestShaders.SATURATION));
        material.SetFloat(Shaders.STENCIL_REF, 1f);
        material.SetFloat(Shaders.STENCIL_COMPARE, 3f);

        Assert.False(material.Stencil.IsEnabled);
        Assert.False(material.Has(Shaders.STENCIL_REF));
    }

    [Theory]
    [InlineData(StencilCompare.Equal, 1, 1, true)]
    [InlineData(StencilCompare.Equal, 1, 0, false)]
    [InlineData(StencilCompare.LessEqual, 1, 2, true)]
    [InlineData(StencilCompare.LessEqual, 1, 0, false)]
    [InlineData(StencilCompare.Greater, 1, 0, true)]
    [InlineData(StencilCompare.Greater, 1, 1, false)]
    [InlineData(StencilCompare.NotEqual, 129, 130, true)]
    [InlineData(StencilCompare.Disabled, 5, 0, true)]
    [InlineData(StencilCompare.Never, 0, 0, false)]
    public void Tests_compare_the_reference_against_the_stored_value(StencilCompare compare, int reference, int stored, bool passes)
    {
        // Evaluates "reference compare stored", in that order: LessEqual with 1 and 2 passes since
        // 1 <= 2, and Greater with 1 and 1 fails. Disabled passes whatever is stored, as 5 against
        // 0 shows, and Never fails even on equal values.
        Assert.Equal(passes, new StencilState((byte)reference, compare, StencilOperation.Keep).Passes((byte)stored));
    }
}
