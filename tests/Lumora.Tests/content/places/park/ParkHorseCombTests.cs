/*
 * Combs the farm corner's horse once for each picture in the menu and checks both the skins it
 * wears and the saved look. The skins are read before the comb is handed over, so that the parts a
 * picture doesn't touch can be compared with what they were.
 */
using System.Numerics;
using Engine;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.Park;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.ContextualAnimation;
using Trov.Level;
using static Lumora.Tests.content.places.shared.PlacePeopleTests;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.park;

/// <summary>The mane comb beside the farm corner's horse, carried into a person's hand and played from the menu.</summary>
public sealed class ParkHorseCombTests
{
    private const int FPS = StartupDriver.FRAMES_PER_SECOND;

    /// <summary>The first two pictures comb a new mane, front and back; the last two a new tail; the rest of the horse is left.</summary>
    [Theory]
    [InlineData(0, "Hair/Hair_Front/Hair_Front_18_Color", "Hair/Hair_Back/Hair_Back_18_Color", null)]
    [InlineData(1, "Hair/Hair_Front/Hair_Front_19_Color", "Hair/Hair_Back/Hair_Back_19_Color", null)]
    [InlineData(2, null, null, "Tail/Tail_18_Color")]
    [InlineData(3, null, null, "Tail/Tail_19_Color")]
    public void Combing_gives_the_nearest_horse_the_mane_or_tail_of_the_picked_picture_and_keeps_it_in_its_look(int picture, string? front, string? back, string? tail)
    {
        using var t = LoadPlace(ParkScene.NAME, ParkHorseComb.COMB_X);
        var horse = Objects.FindFirst<LevelHorse>()!;
        var skins = horse.SceneObject.GetComponentInChildren<AvatarSpineSkinsManagerBase>()!;
        // Gives null when the horse has no skin in the category, so a missing part can be compared
        // like any other.
        string? Skin(HorseCategoryType category) => skins.TryGetSkinName((int)category, out var name) ? name : null;
        var before = (Front: Skin(HorseCategoryType.Hair_Front), Back: Skin(HorseCategoryType.Hair_Back), Tail: Skin(HorseCategoryType.Tail));

        var person = Person(ParkHorseComb.GROOM);
        var comb = Item(ParkHorseComb.COMB);
        var handler = comb.GetComponent<LevelCAItemHorseHairCombHandler>()!;
        DropOnHand(t, comb, person, AvatarHandType.RightHand);
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);
        // The slot is found by its config, the entry at the picture's index in the handler's list,
        // and not by its place in the menu.
        Slots(menu).Single(s => s.Config == handler.GetAnimations()[picture]).Tap();
        // The skins are checked only after the person's animation has ended, with three seconds of
        // frames allowed for it.
        Assert.True(RunUntil(t, () => person.CurrentCAPlayType == CAPlayType.None, FPS * 3));

        // A null in the test data means unchanged: picture 2 gives no front or back, so both must
        // equal the skins from before, and only the tail is new.
        Assert.Equal(front ?? before.Front, Skin(HorseCategoryType.Hair_Front));
        Assert.Equal(back ?? before.Back, Skin(HorseCategoryType.Hair_Back));
        Assert.Equal(tail ?? before.Tail, Skin(HorseCategoryType.Tail));
        Assert.True(AvatarSpineDataManager.TryLoadAvatarSpineData(ParkFarm.HORSE_ID, out var saved));
        // The saved look is searched for the new tail if there is one, else for the new front
        // mane: Tail_18 for picture 2, Hair_Front_18 for picture 0.
        Assert.Contains(saved!.SkinsData, s => s.SkinName == (tail ?? front));
        Assert.Empty(t.Errors);
    }
}
