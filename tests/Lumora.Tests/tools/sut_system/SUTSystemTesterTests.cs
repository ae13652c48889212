/*
 * Tests the skin tester from its scene, on single species and through the name lookup it lists
 * from. The scene tests share one opener that waits until the tester is ready. To tell whether an
 * item is really worn, they compare attachment objects in the combined skin with those of the
 * skins the item added, rather than trusting the current name. Time is advanced in frames, so the
 * one-second steps are counted at sixty frames each.
 */
using System.Numerics;
using Engine;
using Engine.Skeletal;
using Lumora.Content.Demos.Qa;
using Trov.AvatarMaker;
using Trov.Avatars;
using Trov.SUTSystem;

namespace Lumora.Tests.tools.sut_system;

/// <summary>The skin tester as <c>--qa skins</c> opens it: a bare person wearing each run-time item in turn.</summary>
public sealed class SUTSystemTesterTests
{
    private const int FRAMES_PER_SECOND = 60;

    private static TestEngine Open(out SUTSystemTester tester)
    {
        var t = TestEngine.Create();
        SkinTesterScene.Register(t.Engine.Scenes);
        t.Engine.Scenes.LoadImmediate(SkinTesterScene.NAME);
        tester = Objects.FindFirst<SUTSystemTester>()!;
        // A lambda can't capture an out parameter, hence the local copy. The caller disposes the
        // returned engine.
        var found = tester;
        Assert.True(TestKit.RunUntil(t, () => found.IsReady, 60));
        return t;
    }

    // The attachments of the skins the item added, as the worn combined skin holds them now.
    private static int WornAttachmentsOf(SUTSystemTester tester, IEnumerable<RigSkin> skins)
    {
        var combined = tester.SceneObject.GetComponentInChildren<AvatarSpineMaterialsManager>()!.CombinedSkin!;
        // Slot and name alone would also match another item's piece in the same place, so the
        // attachment must be the very same object.
        return skins.SelectMany(s => s.Attachments)
            .Count(e => combined.TryGetAttachment(e.SlotIndex, e.Name, out var worn) && ReferenceEquals(worn, e.Attachment));
    }

    [Fact]
    public void Every_item_filed_for_a_person_is_worn_in_turn_one_a_second_and_each_takes_the_last_one_off()
    {
        using var t = Open(out var tester);
        Assert.Contains("Shirt_Casual_90", tester._items);
        Assert.Contains("Jacket_Special_412", tester._items);
        Assert.Contains("Jacket_Special_411_Color", tester._items);
        // The order is ordinal, so it doesn't shift with the machine's culture.
        Assert.Equal(tester._items.Order(StringComparer.Ordinal), tester._items);

        var first = tester.CurrentItem;
        // Copied now, because the first item's skins are needed again after the tester has moved
        // on.
        var firstSkins = tester.AddedSkins.ToList();
        Assert.Equal(tester._items[0], first);
        Assert.NotEmpty(firstSkins);
        Assert.True(WornAttachmentsOf(tester, firstSkins) > 0);

        // Two frames over one second: enough for the first step, far too few for a second one.
        t.Frames(FRAMES_PER_SECOND + 2);
        Assert.Equal(tester._items[1], tester.CurrentItem);
        // Zero means nothing of the first item is left in the combined skin, not merely that a new
        // one was added on top.
        Assert.Equal(0, WornAttachmentsOf(tester, firstSkins));
        Assert.True(WornAttachmentsOf(tester, tester.AddedSkins) > 0);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_wheel_steps_by_hand_wrapping_at_both_ends_and_stops_the_timed_run()
    {
        using var t = Open(out var tester);
        var count = tester._items.Count;
        // With more than two items, the last, first and second are different, so each wheel step
        // has its own answer.
        Assert.True(count > 2);

        // One notch down goes from index 0 to count - 1, the next notch up wraps back to 0, and
        // another reaches 1.
        t.Backend.Scroll(new Vector2(0f, -1f));
        t.Frames(1);
        Assert.Equal(tester._items[count - 1], tester.CurrentItem);
        t.Backend.Scroll(new Vector2(0f, 1f));
        t.Frames(1);
        Assert.Equal(tester._items[0], tester.CurrentItem);
        t.Backend.Scroll(new Vector2(0f, 1f));
        t.Frames(1);
        Assert.Equal(tester._items[1], tester.CurrentItem);

        // Three seconds would bring three timed steps; staying on the same item shows that the
        // wheel ended the run.
        t.Frames(FRAMES_PER_SECOND * 3);
        Assert.Equal(tester._items[1], tester.CurrentItem);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// A null error means the species is handled: the tester gets ready and the baby wears its
    /// solid body. The cat has no case, so an error is logged and the tester never becomes ready.
    /// </summary>
    [Theory]
    [InlineData(SpineType.Baby, null)]
    [InlineData(SpineType.Cat, "No case found for spineType[Cat]")]
    public void A_species_without_base_skins_is_logged_and_left_bare(SpineType species, string? error)
    {
        using var t = TestEngine.Create();
        // The cast gives both branches a common type, as the two managers are different classes.
        var skeleton = species == SpineType.Baby
            ? (AvatarSpineMaterialsManager?)AvatarSpineSkeletons.Create<BabySpineSkinsManager>("Skeleton", species, null)
            : AvatarSpineSkeletons.Create<CatSpineSkinsManager>("Skeleton", species, null);
        var tester = skeleton!.SceneObject.AddComponent<SUTSystemTester>()!;
        // Set after the component is added but before the first frame, so the start-up sees the
        // chosen species.
        tester._spineType = species;
        t.Frames(20);

        Assert.Equal(error is null, tester.IsReady);
        if (error is null)
        {
            Assert.Empty(t.Errors);
            Assert.Contains(skeleton.WornParts, p => p.Name == "Body_Solid/Body_Solid");
        }
        else
        {
            Assert.Contains(t.Errors, e => e.Message.Contains(error));
        }
    }

    [Fact]
    public void The_items_of_a_species_are_its_texture_folders_and_the_items_filed_in_code_never_another_species()
    {
        using var t = TestEngine.Create();
        var texture = new Engine.Rendering.Texture2D(1, 1, new byte[4], "Hat_A");
        // The same item name is filed under two species by resource path; the next lines file
        // items directly, one of them through a callback. All three ways must end up in one sorted
        // list.
        Engine.Resources.Resources.Register(SUTUtils.GetResourcesPath("Character", "Hat_A_7") + "/Hat_A", texture);
        Engine.Resources.Resources.Register(SUTUtils.GetResourcesPath("Baby", "Hat_A_7") + "/Hat_A", texture);
        SUTUtils.RegisterSkinTextures("Character", "Bottom_Casual_8", [texture]);
        SUTUtils.RegisterSkinTexturesLazy("Character", "Shirt_Casual_9_Color", () => [texture]);
        // Filed for a third species, so it must appear in neither list below.
        SUTUtils.RegisterSkinTextures("Toddler", "Bottom_2", [texture]);

        Assert.Equal(["Bottom_Casual_8", "Hat_A_7", "Shirt_Casual_9_Color"], SUTUtils.GetAllSkinsNamesFromFolders(SUTSystemTester.BASE_PATH + "Character"));
        // A trailing slash on the folder is accepted and changes nothing in the names.
        Assert.Equal(["Hat_A_7"], SUTUtils.GetAllSkinsNamesFromFolders(SUTSystemTester.BASE_PATH + "Baby/"));
    }
}
