/*
 * Drives the check-up corner through the contextual animation menu, using the real room and its
 * people. One test puts the probe in the doctor's hand and picks the scan, then follows the baby
 * picture and its secret until the scan ends. The other taps Lea, pages to a move of her dress and
 * checks that the doctor reacts. Both wait for the menu to settle before touching a slot.
 */
using System.Numerics;
using Engine;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.GirlsHouse;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.Secrets;
using static Lumora.Tests.content.places.shared.PlacePeopleTests;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.girls_house;

/// <summary>The living room's check-up corner: the probe scanned beside Lea, who is expecting, shows her baby on the monitor.</summary>
public sealed class GirlsLivingRoomCheckUpTests
{
    /// <summary>
    /// The false case has Lea alone beside the doctor and expects the picture; the true case adds
    /// Pia one unit to Lea's left and expects none.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_scan_beside_Lea_shows_her_baby_until_it_ends_and_a_second_person_in_reach_shows_nothing(bool isCrowded)
    {
        using var t = LoadPlace(GirlsLivingRoomScene.NAME, GirlsLivingRoomCheckUp.MOTHER_X);
        var lea = Person(GirlsLivingRoomCheckUp.MOTHER);
        Assert.NotNull(lea.SceneObject.GetComponentInChildren<LevelCAPregnancyMaternityClothingSpineSkinHandler>());
        var noor = Person(GirlsLivingRoomCheckUp.DOCTOR);
        var probe = Item(GirlsLivingRoomCheckUp.PROBE);
        var baby = Objects.Find("Ultrasound Monitor")!.Transform.Find(GirlsLivingRoomCheckUp.BABY_PICTURE)!.SceneObject;
        if (isCrowded)
        {
            // A friend come over from the gift circle stands on Lea's other side.
            Person("Pia").Transform.Position = new Vector3(GirlsLivingRoomCheckUp.MOTHER_X - 1f, lea.Position2D.Y, 0f);
        }

        DropOnHand(t, probe, noor, AvatarHandType.RightHand);
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);
        Slot(menu, "Scan_Belly").Tap();
        t.Frames(20);

        // The picture and the secret must agree: both on when uncrowded, both off when crowded.
        Assert.Equal(!isCrowded, baby.ActiveSelf);
        Assert.Equal(!isCrowded, SecretSystemManager.CheckIsSolved(GirlsLivingRoomCheckUp.SECRET_LOCATION, GirlsLivingRoomCheckUp.FOUND_BABY_SECRET, out _));
        // In the crowded case the picture is already hidden, so this passes at once; otherwise the
        // scan has to end within the limit of 300.
        Assert.True(RunUntil(t, () => !baby.ActiveSelf, 300));
        // The secret is solved just while the picture shows, so the next scan can reveal the baby
        // again.
        Assert.False(SecretSystemManager.CheckIsSolved(GirlsLivingRoomCheckUp.SECRET_LOCATION, GirlsLivingRoomCheckUp.FOUND_BABY_SECRET, out _));
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    [Fact]
    public void Lea_showing_her_bump_in_the_maternity_dress_makes_the_doctor_beside_her_look_and_get_excited()
    {
        using var t = LoadPlace(GirlsLivingRoomScene.NAME, GirlsLivingRoomCheckUp.MOTHER_X);
        var lea = Person(GirlsLivingRoomCheckUp.MOTHER);
        var noor = Person(GirlsLivingRoomCheckUp.DOCTOR);
        Assert.True(lea.IsFlipped);
        // Flipping can turn the sign of the X scale, so absolute values are compared to check that
        // the two are equally large.
        Assert.Equal(MathF.Abs(noor.Transform.LocalScale.X), MathF.Abs(lea.Transform.LocalScale.X));
        t.Click(PointerGestures.ToScreen(lea.Position2D + new Vector2(0f, 1f)), settleFrames: 5);
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);

        // Her dress's moves are behind the category button, on the skin's pages.
        Assert.True(menu.IsCategoryButtonShown);
        t.Click(StartupDriver.CenterOf(menu.CategoryButton!), 2);
        Settle(t, menu);
        Assert.Equal(CACategoryType.Skin, menu.CurrentCategory);
        // Swipes on until the wanted slot is on the page shown, with at most one swipe per page.
        // If it is on the second of three pages, one swipe is made and the loop stops.
        for (var page = 0; page < menu.Pages.Count && !Slots(menu).Any(s => s.Config?.name == "Present_Belly"); page++)
        {
            Swipe(t, menu, -300f);
        }

        Slot(menu, "Present_Belly").Tap();
        t.Frames(5);

        Assert.Equal("CA/Pregnant_Outift/Present_Belly", Track0(lea));
        Assert.Equal("CA/General/Looks_At_And_Gets_Excited", Track0(noor));
        Assert.Empty(t.Errors.Select(e => e.Message));
    }
}
