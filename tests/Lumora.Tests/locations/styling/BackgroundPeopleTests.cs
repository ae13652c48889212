/*
 * Checks background people on their own, in a bare test engine without a place around them. Each
 * test creates a BackgroundCharacterSpineManager with a standing idle, lets two frames pass so
 * that it can set itself up, and then reads its skins or its current animation.
 */
using Engine;
using Game.Level;
using Lumora.Content;
using Trov.Avatars;
using Trov.Avatars.Categories;

namespace Lumora.Tests.locations.styling;

/// <summary>People who only stand in a place: their extra skins and the animation a scene asks of them.</summary>
public sealed class BackgroundPeopleTests
{
    /// <summary>
    /// Skins and categories pair up by position, so their counts must agree: 1 and 1 wears the hat,
    /// 1 and 2 does not, and 2 and 2 does again, even with a blank second skin.
    /// </summary>
    [Theory]
    [InlineData(new[] { PlaceClothes.HAT_SKIN }, new[] { CharacterCategoryType.Hat_A }, true)]
    [InlineData(new[] { PlaceClothes.HAT_SKIN }, new[] { CharacterCategoryType.Hat_A, CharacterCategoryType.Accessories_Face_Glasses }, false)]
    [InlineData(new[] { PlaceClothes.HAT_SKIN, "" }, new[] { CharacterCategoryType.Hat_A, CharacterCategoryType.Accessories_Face_Glasses }, true)]
    public void A_background_person_wears_its_extra_skins_only_when_each_has_a_category(string[] skins, CharacterCategoryType[] categories, bool wearsHat)
    {
        using var t = TestEngine.Create();
        var person = AvatarSpineSkeletons.Create<BackgroundCharacterSpineManager>("Watcher", SpineType.Character, LevelCharacterAnimations.Idle_Stand_1)!;
        // The id, skins and categories are filled in before the first frame runs, so they are in
        // place when the person dresses.
        person._backgroundCharacterID = 250_399;
        person._additionalSkinNames = [.. skins];
        person._categoryTypes = [.. categories];
        t.Frames(2);

        Assert.Equal(wearsHat, person.IsSkinActive((int)CharacterCategoryType.Hat_A, PlaceClothes.HAT_SKIN));
        Assert.Equal(LevelCharacterAnimations.Idle_Stand_1, person.DefaultIdleAnimation);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_background_person_asked_to_clap_claps_once_then_stands_idle_again()
    {
        using var t = TestEngine.Create();
        var person = AvatarSpineSkeletons.Create<BackgroundCharacterSpineManager>("Watcher", SpineType.Character, LevelCharacterAnimations.Idle_Stand_1)!;
        t.Frames(2);
        var tracks = person.GetSkeletonAnimation()!.Tracks!;

        person.SetAnimation(Lumora.Content.Places.FashionShop.FashionShopCostumeCorner.FAN_CLAP);
        t.Frames(2);
        Assert.Equal(Lumora.Content.Places.FashionShop.FashionShopCostumeCorner.FAN_CLAP, tracks.CurrentAnimationName(0));
        // The clap must not loop, or the person would never return to idle.
        Assert.False(tracks.Current(0)!.Looping);
        // Waits for the clip's length plus half a second, turned into frames at 60 a second: a
        // 1.5-second clap would give 120 frames.
        t.Frames((int)((tracks.Current(0)!.Animation.Duration + 0.5f) * 60f));
        Assert.Equal(LevelCharacterAnimations.Idle_Stand_1, tracks.CurrentAnimationName(0));
        Assert.Empty(t.Errors);
    }
}
