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

        Assert.Equal(!isCrowded, baby.ActiveSelf);
        Assert.Equal(!isCrowded, SecretSystemManager.CheckIsSolved(GirlsLivingRoomCheckUp.SECRET_LOCATION, GirlsLivingRoomCheckUp.FOUND_BABY_SECRET, out _));
        Assert.True(RunUntil(t, () => !baby.ActiveSelf, 300));
        Assert.False(SecretSystemManager.CheckIsSolved(GirlsLivingRoomCheckUp.SECRET_LOCATION, GirlsLivingRoomCheckUp.FOUND_BABY_SECRET, out _));
        Assert.Empty(t.Errors.Select(e => e.Message));
    }
}
