/*
 * Follows LevelCAWithSkinHelper through its cycle: Init names the item, its renderers and a skin,
 * OnAddedToTarget puts the skin on the person and hides the thing, OnRemovedFromTarget strips the
 * skeleton, and RemoveSkinAndShowItem brings the thing back. Stripping and showing are separate
 * steps, so the tests check the state between them. The person's skin is measured before and after
 * by Counts, which shows whether anything was left behind.
 */
using Engine;
using Engine.Rendering;
using Engine.Skeletal;
using Trov.AvatarMaker;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Lumora.Tests.game_framework.contextual_animation;

/// <summary>A held thing drawn on its holder's skeleton: what is hidden, and that letting go leaves the holder's skin as it was.</summary>
public sealed class LevelCAWithSkinHelperTests
{
    private const string BICYCLE_SKIN = "Item_Bicycle_1";

    /// <summary>
    /// Sums up the combined skin and worn parts in one tuple, whose value equality lets a single
    /// assert compare all four totals. CombinedSkin is read afresh on each call, so no reference to
    /// an earlier skin is kept.
    /// </summary>
    private static (int Attachments, int Bones, int Constraints, int Worn) Counts(LevelCharacter person)
    {
        var manager = person.GetSkinsManager()!;
        var skin = manager.CombinedSkin!;
        return (skin.AttachmentCount, skin.Bones.Count, skin.Constraints.Count, manager.WornParts.Count);
    }

    /// <summary>
    /// The slot's name lacks the "_1" that ends the skin's name.
    /// </summary>
    private static int BicycleSlot(LevelCharacter person) => person.GetSkeletonAnimation()!.Data!.FindSlotIndex("Item_Bicycle");

    [Fact]
    public void A_held_item_hides_while_its_skin_is_on_and_letting_go_restores_the_holders_skin_and_the_item()
    {
        using var t = AnimationRoom.Load();
        var tomo = Person("Tomo");
        var cup = Item("Coral Cup");
        var renderers = cup.SceneObject.GetComponentsInChildren<Drawable>().ToList();
        var helper = cup.SceneObject.AddComponent<LevelCAWithSkinHelper>()!;
        var before = Counts(tomo);

        helper.Init(cup, renderers, false, BICYCLE_SKIN);
        helper.OnAddedToTarget(tomo);
        Assert.True(helper.IsSkinOn);
        Assert.False(cup.Enabled);
        Assert.All(renderers, r => Assert.False(r.Enabled));
        Assert.NotEmpty(helper.AddedSkins);
        Assert.NotNull(tomo.GetSkinsManager()!.CombinedSkin!.GetAttachment(BicycleSlot(tomo), "Item_Bicycle"));
        // The attachment must be on the live rig's slot as well as in the combined skin, or it
        // would not be drawn.
        Assert.NotNull(tomo.GetSkeletonAnimation()!.Rig!.Slots[BicycleSlot(tomo)].Attachment);

        // The skeleton is stripped first; the item shows only when the caller says so.
        helper.OnRemovedFromTarget(tomo);
        Assert.Equal(before, Counts(tomo));
        Assert.Empty(helper.AddedSkins);
        Assert.Null(tomo.GetSkeletonAnimation()!.Rig!.Slots[BicycleSlot(tomo)].Attachment);
        Assert.False(cup.Enabled);

        helper.SetInteractable(tomo, null);
        Assert.True(cup.Enabled);
        // Hidden again by hand, because SetInteractable has just enabled the cup and the next
        // call's own effect would not show.
        cup.Enabled = false;
        helper.RemoveSkinAndShowItem(null, cup);
        Assert.False(helper.IsSkinOn);
        Assert.True(cup.Enabled);
        Assert.All(renderers, r => Assert.True(r.Enabled));

        // A second show, and a strip with nothing added, change nothing.
        cup.Enabled = false;
        // IsSkinOn went false with the first show, so this call has nothing to undo and must leave
        // the cup disabled.
        helper.RemoveSkinAndShowItem(null, cup);
        helper.OnRemovedFromTarget(tomo);
        Assert.False(cup.Enabled);
        Assert.Equal(before, Counts(tomo));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_drop_area_use_hides_only_its_renderers_and_a_target_that_is_no_avatar_is_ignored()
    {
        using var t = AnimationRoom.Load();
        var tomo = Person("Tomo");
        var top = Objects.Find("Table Top")!;
        var renderers = top.GetComponentsInChildren<Drawable>().ToList();
        Assert.NotEmpty(renderers);
        var helper = top.AddComponent<LevelCAWithSkinHelper>()!;

        // A drop area has no item to switch off, so null is passed and just the renderers are
        // hidden and shown.
        helper.Init(null, renderers, false, BICYCLE_SKIN);
        helper.OnAddedToTarget(top.AddComponent<Lumora.Tests.GameFramework.ContextualAnimation.ParkAvatarTarget>()!);
        Assert.False(helper.IsSkinOn);
        Assert.All(renderers, r => Assert.True(r.Enabled));
        // No skin went on, so this must pass quietly with neither a skin nor an item.
        helper.RemoveSkinAndShowItem(null, null);

        helper.OnAddedToTarget(tomo);
        Assert.All(renderers, r => Assert.False(r.Enabled));
        helper.OnRemovedFromTarget(tomo);
        helper.RemoveSkinAndShowItem(null, null);
        Assert.All(renderers, r => Assert.True(r.Enabled));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_second_build_without_letting_go_does_not_hide_again_and_names_only_its_own_skins()
    {
        using var t = AnimationRoom.Load();
        var tomo = Person("Tomo");
        var cup = Item("Coral Cup");
        var helper = cup.SceneObject.AddComponent<LevelCAWithSkinHelper>()!;
        var before = Counts(tomo);

        // With true as the third argument the cup stays enabled while the skin is on; the next
        // test passes false with the same empty renderer list and finds it disabled.
        helper.Init(cup, [], true, BICYCLE_SKIN);
        helper.OnAddedToTarget(tomo);
        Assert.True(cup.Enabled);
        // Changed by hand so that the second add would be caught if it touched the item again.
        cup.Enabled = false;
        // Copied, so that the comparison holds the first call's names even if the helper refills
        // its list in place.
        var first = helper.AddedSkins.ToList();
        helper.OnAddedToTarget(tomo);
        Assert.False(cup.Enabled);
        Assert.Equal(first, helper.AddedSkins);

        helper.OnRemovedFromTarget(tomo);
        helper.RemoveSkinAndShowItem(null, cup);
        // One removal has to undo both adds, or the totals would stay above those at the start.
        Assert.Equal(before, Counts(tomo));
        Assert.True(cup.Enabled);
    }

    [Fact]
    public void Excluded_textures_give_no_skin_and_a_thing_without_textures_still_hides()
    {
        using var t = AnimationRoom.Load();
        var tomo = Person("Tomo");
        var cup = Item("Coral Cup");
        var helper = cup.SceneObject.AddComponent<LevelCAWithSkinHelper>()!;
        // Two textures are filed under one skin name, so excluding Bottom_Leg_R must leave a
        // single skin, Templates/Bottom.
        SUTUtils.RegisterSkinTextures(SpineType.Character.ToString(), "Wheels_1",
            [new Texture2D(4, 4, "Bottom"), new Texture2D(4, 4, "Bottom_Leg_R")]);

        helper.Init(cup, [], false, "Wheels_1");
        helper.SetExcludedSkins(["Bottom_Leg_R"]);
        helper.OnAddedToTarget(tomo);
        Assert.Equal(["Templates/Bottom"], helper.AddedSkins.Select(s => s.Name));
        // Straight alpha must be set both as a number and as a shader keyword on the copied
        // material.
        Assert.Contains(tomo.GetSkinsManager()!.CustomMaterials!.Copies.Values,
            m => m.MainTexture?.Name == "Bottom" && m.GetInt("_StraightAlphaInput") == 1 && m.HasKeyword("_STRAIGHT_ALPHA_INPUT"));
        helper.OnRemovedFromTarget(tomo);
        // Ends the first round completely, because an add while the skin is still on would not
        // hide the cup again.
        helper.RemoveSkinAndShowItem(null, cup);

        // No textures are registered under this name: nothing is added to the skeleton, yet the
        // helper counts as on and the cup is hidden.
        helper.Init(cup, [], false, "Nothing_Filed_1");
        helper.OnAddedToTarget(tomo);
        Assert.Empty(helper.AddedSkins);
        Assert.True(helper.IsSkinOn);
        Assert.False(cup.Enabled);
    }
}
