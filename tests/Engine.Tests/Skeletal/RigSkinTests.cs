/*
 * Tests how skins decide what a rig's slots show, and how skins are combined, edited and undone. A
 * skin maps a slot index and a name to an attachment and also lists bones and constraints. A rig
 * looks in its worn skin first and then in the data's default skin. Edits to a worn skin reach a
 * rig when RebuildCache runs, so tests that edit one call it before looking at the slots.
 */
using Engine.Skeletal;

namespace Engine.Tests.Skeletal;

public sealed class RigSkinTests
{
    /// <summary>
    /// Slot positions in the fixture, used both for rig.Slots and for the slot argument of the skin
    /// methods.
    /// </summary>
    private const int BODY = 0;
    private const int ARM = 1;
    private const int HAT = 2;

    [Fact]
    public void A_skin_is_set_by_object_or_name_and_an_unknown_name_changes_nothing()
    {
        using var log = new LogCapture();
        var data = RigFixture.Load();
        var rig = new Rig(data);
        data.TryGetSkin("Outfit/Red", out var red);
        Assert.Null(rig.Skin);
        // No skin is worn, yet the body shows, as it comes from the default skin.
        Assert.Equal("body", ((RigRegionAttachment)rig.Slots[BODY].Attachment!).RegionName);

        Assert.True(rig.SetSkin("Outfit/Red"));
        Assert.Same(red, rig.Skin);
        Assert.Equal("body_red", ((RigRegionAttachment)rig.Slots[BODY].Attachment!).RegionName);
        // The red skin has no arm, so the lookup falls back to the default one.
        Assert.Same(data.DefaultSkin!.GetAttachment(ARM, "arm"), rig.Slots[ARM].Attachment);
        Assert.NotNull(rig.Slots[HAT].Attachment);

        // Two failing calls may leave one logged error, and the red skin must stay on.
        Assert.False(rig.SetSkin("Outfit/Blue"));
        Assert.False(rig.SetSkin("Outfit/Blue"));
        Assert.Same(red, rig.Skin);
        Assert.Contains("Outfit/Blue", Assert.Single(log.Errors), StringComparison.Ordinal);

        // The cast picks the overload that takes a skin over the one that takes a name. With no
        // skin worn, the hat has nothing to show.
        Assert.True(rig.SetSkin((RigSkin?)null));
        Assert.Null(rig.Slots[HAT].Attachment);
    }

    [Fact]
    public void Merge_lets_a_later_attachment_replace_an_earlier_one_and_brings_bones_and_constraints()
    {
        var data = RigFixture.Load();
        data.TryGetSkin("Outfit/Red", out var red);
        var combined = new RigSkin("DefaultSkin");

        combined.Merge(data.DefaultSkin!);
        combined.Merge(red);

        // The default skin's four entries and the red skin's two share the body key, which leaves
        // five. Removing red takes out its two keys, hat and body, so three remain.
        Assert.Equal(5, combined.AttachmentCount);
        Assert.Same(red.GetAttachment(BODY, "body"), combined.GetAttachment(BODY, "body"));
        Assert.Same(data.DefaultSkin!.GetAttachment(ARM, "arm"), combined.GetAttachment(ARM, "arm"));
        Assert.Equal(red.Bones, combined.Bones);
        Assert.Equal(red.Constraints, combined.Constraints);

        combined.RemoveSkin(red);
        Assert.Empty(combined.Bones);
        Assert.Empty(combined.Constraints);
        // Removal goes by slot and name, so the default body the red one replaced is gone as well.
        Assert.Null(combined.GetAttachment(BODY, "body"));
        Assert.Equal(3, combined.AttachmentCount);
    }

    /// <summary>
    /// Each round puts parts on in overlapping ways and takes them off again; a count that drifts
    /// by even one per round would show up clearly after a hundred.
    /// </summary>
    [Fact]
    public void Dressing_and_undressing_a_hundred_times_returns_every_count_to_where_it_started()
    {
        var data = RigFixture.Load();
        data.TryGetSkin("Outfit/Red", out var red);
        var rig = new Rig(data);
        var combined = new RigSkin("DefaultSkin");
        combined.Merge(data.DefaultSkin!);
        rig.SetSkin(combined);
        var start = Counts(rig, combined, data);

        for (var i = 0; i < 100; i++)
        {
            var template = new RigSkin($"Run/{i}");
            // The hat uses the same slot and name as the red skin's, so it replaces that entry,
            // while patch{i} is a new key in the body slot and adds one.
            template.Put(HAT, "hat", red.GetAttachment(HAT, "hat")!);
            template.Put(BODY, $"patch{i}", red.GetAttachment(BODY, "body")!);
            template.AddBone(red.Bones[0]);
            // Wearing the same part again, and a second part with the same bone, must not stack anything.
            combined.Merge(red);
            combined.Merge(template);
            combined.Merge(red);
            rig.RebuildCache();
            Assert.True(rig.FindBone("hat")!.Active);

            combined.RemoveSkin(template);
            combined.RemoveSkin(red);
            // Removing red also dropped the body entry that the default skin had put in, so the
            // default skin is merged again to restore it.
            combined.Merge(data.DefaultSkin!);
            rig.RebuildCache();
        }

        Assert.Equal(start, Counts(rig, combined, data));
        Assert.Same(data.DefaultSkin!.GetAttachment(BODY, "body"), rig.Slots[BODY].Attachment);
    }

    /// <summary>
    /// Returns the counts as one labelled string, so a failed comparison names the count that
    /// moved. The data's own skins are counted too, because merging must not add to them.
    /// </summary>
    private static string Counts(Rig rig, RigSkin combined, RigData data) =>
        $"attachments {combined.AttachmentCount}, bones {combined.Bones.Count}, constraints {combined.Constraints.Count}, " +
        $"data skins {data.Skins.Count}, default {data.DefaultSkin!.AttachmentCount}, " +
        $"active bones {rig.Bones.Count(b => b.Active)}, active constraints {rig.Constraints.Count(c => c.Active)}, " +
        $"shown {rig.Slots.Count(s => s.Attachment is not null)}";

    [Fact]
    public void Put_and_remove_show_on_every_rig_sharing_the_skin_after_its_cache_is_rebuilt()
    {
        var data = RigFixture.Load();
        data.TryGetSkin("Outfit/Red", out var red);
        var shared = new RigSkin("Shared");
        var first = new Rig(data);
        var second = new Rig(data);
        first.SetSkin(shared);
        second.SetSkin(shared);

        shared.Put(BODY, "body", red.GetAttachment(BODY, "body")!);
        // The rig still shows its old body, since Put changes the skin but not the rigs wearing
        // it.
        Assert.NotSame(shared.GetAttachment(BODY, "body"), first.Slots[BODY].Attachment);
        first.RebuildCache();
        second.RebuildCache();
        Assert.Same(shared.GetAttachment(BODY, "body"), first.Slots[BODY].Attachment);
        Assert.Same(shared.GetAttachment(BODY, "body"), second.Slots[BODY].Attachment);

        Assert.True(shared.Remove(BODY, "body"));
        // The entry is already gone, so a second removal reports false.
        Assert.False(shared.Remove(BODY, "body"));
        first.RebuildCache();
        // With the entry removed, the rebuilt rig falls back to the default body.
        Assert.Same(data.DefaultSkin!.GetAttachment(BODY, "body"), first.Slots[BODY].Attachment);
    }

    [Fact]
    public void A_template_copy_with_a_new_area_keeps_its_geometry_and_shader_and_draws_the_new_texture()
    {
        var data = RigFixture.Load();
        var template = (RigRegionAttachment)data.DefaultSkin!.GetAttachment(BODY, "body")!;

        // The area starts at (64, 32) on a 128 × 64 texture, so its UVs run from 0.5 to 1 both
        // ways. The corners stay the template's, whatever the size of the new area.
        var copy = Assert.IsType<RigRegionAttachment>(template.WithArea("Item_7.png", new RigRect(64f, 32f, 64f, 32f), 128, 64));

        Assert.Equal(("Item_7.png", "Skeleton/Straight"), (copy.Texture, copy.Shader));
        Assert.Equal(template.Name, copy.Name);
        Assert.Equal(template.LocalCorners.ToArray(), copy.LocalCorners.ToArray());
        Assert.Equal(new System.Numerics.Vector4(0.5f, 0.5f, 1f, 1f), copy.Region!.UvBounds);
        // The template must keep its own texture, as the default skin still uses it.
        Assert.Equal("Fixture.png", template.Texture);

        var runtime = new RigSkin("Templates/Item_7");
        // Stored under the template's name, so the slot's setup attachment name finds the copy
        // before the default body.
        runtime.Put(BODY, copy.Name, copy);
        var rig = new Rig(data);
        rig.SetSkin(runtime);
        Assert.Same(copy, rig.Slots[BODY].Attachment);
        Assert.Equal(["Item_7.png"], runtime.Attachments.Select(e => ((RigTexturedAttachment)e.Attachment).Texture));
    }

    [Fact]
    public void Slot_attachments_and_colours_are_set_by_name_and_reset_to_setup()
    {
        using var log = new LogCapture();
        var rig = new Rig(RigFixture.Load());

        // Null is a valid value that empties the slot. An unknown attachment and an unknown slot
        // are refused, and they account for the two logged errors.
        Assert.True(rig.SetAttachment("body", null));
        Assert.Null(rig.Slots[BODY].Attachment);
        Assert.False(rig.SetAttachment("body", "cape"));
        Assert.False(rig.SetAttachment("tail", "tail"));
        rig.FindSlot("arm")!.Color = Color.Blue;
        Assert.Equal(2, log.Errors.Count);

        // One call has to restore both the cleared body attachment and the arm's colour.
        rig.ResetSlots();
        Assert.NotNull(rig.Slots[BODY].Attachment);
        Assert.Equal(Color.White, rig.Slots[ARM].Color);
    }
}
