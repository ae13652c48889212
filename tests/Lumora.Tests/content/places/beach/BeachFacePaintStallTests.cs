/*
 * Runs one scenario per stall item: the item is dropped on Pip's right hand, the first animation
 * of the expected handler type is played, and the cheeks are polled until they show the item's
 * colour. The item must already hang under Pip before the animation is asked for, so a failed drop
 * is reported apart from a failed painting.
 */
using Engine;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.Beach;
using Lumora.Tests.content.places.fashion_shop;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.Level;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.beach;

/// <summary>The face-paint stall: each thing carried by the finger from the table into Pip's hand and used paints her cheeks its colour.</summary>
public sealed class BeachFacePaintStallTests
{
    [Theory]
    [InlineData(BeachFacePaintStall.KIT, typeof(LevelCAMakeupDataItemHandlerWithData), false)]
    [InlineData(BeachFacePaintStall.SUN_CREAM, typeof(LevelCAPutOnMakeupItemHandlerWithData), true)]
    [InlineData(BeachFacePaintStall.SHAKER, typeof(LevelCAPutOnMakeupFromSpawnerItemHandlerWithData), false)]
    [InlineData(BeachFacePaintStall.STICK, typeof(LevelCAPutOnMakeupFromTransformableItemHandlerWithData), true)]
    public void A_thing_of_the_stall_used_by_pip_paints_her_cheeks(string thingName, Type handlerType, bool usedUp)
    {
        using var t = LoadPlace(BeachScene.NAME, BeachFacePaintStall.START + 3f);
        var pip = Person(BeachFacePaintStall.PAINTER);
        var thing = Item(thingName);
        DropOnHand(t, thing, pip, AvatarHandType.RightHand);
        Assert.True(thing.Transform.IsChildOf(pip.Transform), $"Pip does not hold the {thingName}");

        PlayFirstAnimationOf(t, pip, handlerType);
        // The discard arm stands for STICK, the one row left over, so a new row without its own
        // arm would be compared with StickColor.
        var expected = thingName switch
        {
            BeachFacePaintStall.KIT => BeachFacePaintStall.KitColor,
            BeachFacePaintStall.SUN_CREAM => BeachFacePaintStall.CreamColor,
            BeachFacePaintStall.SHAKER => BeachFacePaintStall.GlitterColor,
            _ => BeachFacePaintStall.StickColor,
        };
        // Polled for up to 240 frames, so the test does not depend on the exact frame that applies
        // the colour.
        Assert.True(RunUntil(t, () => FashionShopMakeupTableTests.Worn(pip, CharacterCategoryType.Face_Cheeks).Color == expected, 240),
            $"Pip's cheeks are {FashionShopMakeupTableTests.Worn(pip, CharacterCategoryType.Face_Cheeks).Color}, not {expected}");
        t.Frames(30);
        // After 30 more frames the sun cream and the stick must be gone, while the kit and the
        // shaker must still exist.
        Assert.Equal(usedUp, !thing.IsAlive());
        Assert.Equal(string.Empty, string.Join(" | ", t.Errors.Select(e => e.Message)));
    }
}
