/*
 * Drives the animation preview through its own controls and checks what the avatar's skeleton then
 * does. Open loads the scene, waits until the manager is ready, and hands back the manager and its
 * menu. The tests then set the dropdown, drag the scrollbar or type in the search field, and
 * compare the menu's shown options and current track entry with the skeleton's data.
 */
using System.Numerics;
using Engine;
using Lumora.Content.Demos.Qa;
using Trov.Avatars;
using Trov.AvatarSpineAnimationsPreview;

namespace Lumora.Tests.tools.avatar_spine_animations_preview;

/// <summary>The animation preview as <c>--qa preview</c> opens it: choose, search and scrub with the finger.</summary>
public sealed class AvatarSpineAnimationsPreviewTests
{
    /// <summary>
    /// The manager is reached through its static instance, which is usable only after the scene has
    /// loaded and reported ready, hence the wait before the out values are set. The caller owns the
    /// returned engine and must dispose it.
    /// </summary>
    private static TestEngine Open(out AvatarSpineAnimationsPreviewManager preview, out AvatarSpineAnimationsPreviewDropdownMenu menu)
    {
        var t = TestEngine.Create();
        TestKit.StartGameSounds(t);
        AnimationPreviewScene.Register(t.Engine.Scenes);
        t.Engine.Scenes.LoadImmediate(AnimationPreviewScene.NAME);
        Assert.True(TestKit.RunUntil(t, () => AvatarSpineAnimationsPreviewManager.Instance is { IsReady: true }, 60));
        preview = AvatarSpineAnimationsPreviewManager.Instance!;
        menu = preview._dropdownMenu!;
        return t;
    }

    [Theory]
    [InlineData(SpineType.Character, AvatarType.Human)]
    [InlineData(SpineType.Toddler, AvatarType.Human)]
    [InlineData(SpineType.Horse, AvatarType.Pet)]
    [InlineData(SpineType.None, AvatarType.None)]
    public void Each_species_opens_the_makers_side_it_belongs_to(SpineType species, AvatarType side) =>
        Assert.Equal(side, AvatarSpineAnimationsPreviewManager.AvatarTypeFor(species));

    [Fact]
    public void A_chosen_animation_plays_and_the_bar_dragged_holds_it_at_that_moment_until_another_is_chosen()
    {
        using var t = Open(out var preview, out var menu);
        // Ordinal order has to match the menu's, because the dropdown is set by position and the
        // index is looked up in this list.
        var names = preview.SkeletonAnimation!.Data!.Animations.Select(a => a.Name).Order(StringComparer.Ordinal).ToList();
        Assert.Equal(names, menu.ShownOptions);
        Assert.NotNull(preview.Avatar!.SceneObject.Transform.Find(AvatarSpineAnimationsPreviewManager.GREEN_SCREEN_NAME));

        // In the longest clip, ten frames are the smallest share of the whole, which keeps the
        // bar's value inside the range checked below.
        var longest = names.OrderByDescending(n => preview.SkeletonAnimation.Data.Animations.First(a => a.Name == n).Duration).First();
        menu._dropdown!.Value = names.IndexOf(longest);
        Assert.Equal(longest, preview.SkeletonAnimation.Tracks!.CurrentAnimationName(0));
        t.Frames(10);
        Assert.InRange(menu._scrollbar!.Value, 0.001f, 1f);

        // Down on the bar's middle and along to three quarters, then let go.
        // The bar spans nine tenths of the 1280 px wide window.
        const float BAR_WIDTH = 1280f * 0.9f;
        var middle = content.StartupDriver.CenterOf(menu._scrollbar.SceneObject);
        // A quarter of the 1152 px bar is 288 px, so the finger goes from 0.5 to about 0.75. The
        // range of 0.6 to 0.9 below leaves room for the handle's own width.
        t.Drag(middle, middle + new Vector2(BAR_WIDTH / 4f, 0f));
        var held = menu.TrackEntry!;
        var duration = held.Animation.Duration;
        Assert.Equal(0f, held.Speed);
        var frozenAt = held.AnimationTime;
        Assert.InRange(frozenAt / duration, 0.6f, 0.9f);
        // Thirty frames would visibly advance a running track, so an unchanged time shows that it
        // is really held.
        t.Frames(30);
        Assert.Equal(frozenAt, held.AnimationTime);

        menu._dropdown.Value = 0;
        // A new choice brings a new track entry, so the zero speed set by the drag does not carry
        // over.
        Assert.NotSame(held, menu.TrackEntry);
        Assert.Equal(1f, menu.TrackEntry!.Speed);
    }

    [Fact]
    public void A_search_that_matches_nothing_empties_the_list_and_clearing_it_brings_every_option_back()
    {
        using var t = Open(out _, out var menu);
        var all = menu.ShownOptions.Count;
        menu._inputField!.Text = "Dance";
        // The lower bound matters because the check on every option below would pass on an empty
        // list; the upper bound shows that something was filtered out.
        Assert.InRange(menu.ShownOptions.Count, 1, all - 1);
        Assert.All(menu.ShownOptions, o => Assert.Contains("Dance", o));

        menu._inputField.Text = "no such animation";
        Assert.Empty(menu.ShownOptions);
        Assert.Empty(menu._dropdown!.Options);
        // A lone space counts as no search. Taken literally, it would keep only names that contain
        // a space.
        menu._inputField.Text = " ";
        Assert.Equal(all, menu.ShownOptions.Count);
    }
}
