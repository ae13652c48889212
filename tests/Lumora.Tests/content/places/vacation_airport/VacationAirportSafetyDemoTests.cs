/*
 * Checks that Ava plays the animation belonging to each of three things in the lounge. The jacket
 * and the mask are carried onto her, while for the window she is dragged herself. Both ways end in
 * PlayFirstAnimationOf, which gets the handler type named in the theory row.
 */
using System.Numerics;
using Engine;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.VacationAirport;
using Lumora.Tests.content.places.fashion_shop;
using Trov.Game.Level;
using Trov.Level;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.vacation_airport;

/// <summary>The lounge: the safety table's pieces carried onto Ava with the finger, and Ava let go at the tower office's window.</summary>
public sealed class VacationAirportSafetyDemoTests
{
    [Theory]
    [InlineData(LevelCharacterSkinsCAData.LIFE_JACKET_SKIN, typeof(LevelCALifeJacketClothingSpineSkinHandler))]
    [InlineData(LevelCharacterSkinsCAData.OXYGEN_MASK_SKIN, typeof(LevelCAOxygenMaskSpineSkinHandler))]
    [InlineData(VacationAirportSafetyDemo.WINDOW, typeof(LevelCACEOOfficeDropAreaHandler))]
    public void Ava_plays_what_each_thing_of_the_lounge_offers(string thing, Type handlerType)
    {
        using var t = LoadPlace(VacationAirportScene.NAME, VacationAirportSafetyDemo.START + 4.5f);
        var ava = Person(VacationAirportSafetyDemo.ATTENDANT);
        if (thing == VacationAirportSafetyDemo.WINDOW)
        {
            var x = VacationAirportSafetyDemo.WindowX;
            DragAndRelease(t, ava, () => new Vector2(x, VacationAirportScene.GROUND_TOP + 0.3f), grabHeight: 1.2f);
            // Checked before the animation: the drop must have put her under the window's top
            // object, and a miss reports where she is instead.
            Assert.True(ava.Transform.IsChildOf(Objects.Find(thing + " Top")!.Transform), $"Ava is under {ava.Transform.Parent?.SceneObject.Name}");
        }
        else
        {
            // Pieces are told apart by skin name, and exactly one may carry it.
            var piece = Objects.FindAll<LevelClothingItem>().Single(c => c.GetSkinName() == thing);
            // The mask goes on the face, the jacket over the body.
            t.Carry(piece, thing == LevelCharacterSkinsCAData.OXYGEN_MASK_SKIN
                ? () => FashionShopMakeupTableTests.Head(ava)
                : () => ava.InteractionHandler!.GetBehaviorItemInteractionArea().GetWorldCenter());
        }

        PlayFirstAnimationOf(t, ava, handlerType);
        // Joining the messages makes a failure print the errors themselves and not just their
        // number.
        Assert.Equal(string.Empty, string.Join(" | ", t.Errors.Select(e => e.Message)));
    }
}
