/*
 * Plays the cursed mirror and the Halloween powder box in the dressing room through taps and
 * carries on a launched game. The mirror test samples the fog's alpha during and after its fade,
 * while the powder test follows one colour from the button to the powder, to Ada's face and
 * through a relaunch. Reading what a face wears and finding a head are borrowed from
 * FashionShopMakeupTableTests.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Places.FashionShop;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.Level;
using Trov.SceneObjects;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.fashion_shop;

/// <summary>The dressing room's spooky corner: the cursed mirror and the box of Halloween powder.</summary>
public sealed class FashionShopHauntsTests
{
    [Fact]
    public void The_mirror_keeps_haunting_and_a_tap_fogs_it_over_at_a_steady_pace_and_the_next_clears_it()
    {
        var launch = StartupDriver.LaunchToHome();
        var t = launch.T;
        try
        {
            FashionShopTrip.EnterDressingRoom(launch);
            t.ScrollUntilInView(FashionShopHaunts.MIRROR_X);
            var mirror = Objects.Find(FashionShopHaunts.MIRROR)!;
            var haunt = mirror.GetComponent<LevelCursedMirrorItemHandler>()!;
            var fog = Objects.Find(FashionShopHaunts.MIRROR + " Fog")!.GetComponent<SpriteView>()!;
            // The count is taken before the wait, so hauntings that happened while entering and
            // scrolling do not help to reach the two that are required.
            var passes = haunt.Passes;
            launch.Seconds(12f);
            Assert.True(haunt.Passes >= passes + 2, $"only {haunt.Passes - passes} hauntings in 12 s");

            var glass = new Vector2(mirror.Transform.Position.X, mirror.Transform.Position.Y);
            launch.TapOnScreenAt(new Vector3(glass, 0f));
            // Caught in mid-fade: the lower bound fails if the tap started nothing, the upper one
            // if the fog jumped to its full alpha at once.
            Assert.InRange(fog.Color.A, 0.05f, FashionShopHaunts.FOG_ALPHA - 0.1f);
            launch.Seconds(1f);
            Assert.Equal(FashionShopHaunts.FOG_ALPHA, fog.Color.A, 0.01f);

            launch.TapOnScreenAt(new Vector3(glass, 0f));
            // One second has to be enough for the whole fade in either direction, since the alpha
            // is then compared within 0.01 of its end value.
            launch.Seconds(1f);
            Assert.Equal(0f, fog.Color.A, 0.01f);
            Assert.Empty(launch.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    [Fact]
    public void The_button_picks_the_powder_s_colour_and_its_puff_paints_Ada_s_face_a_spooky_shade_that_stays_after_a_relaunch()
    {
        var launch = StartupDriver.LaunchToHome();
        // Not a using variable, because the relaunch assigns a new engine to it and the finally
        // block must dispose whichever one is current.
        var t = launch.T;
        try
        {
            FashionShopTrip.EnterDressingRoom(launch);
            t.ScrollUntilInView(FashionShopHaunts.POWDER_X);
            var button = Objects.Find(FashionShopHaunts.POWDER_BUTTON)!;
            launch.TapOnScreenAt(button.Transform.Position);
            // One tap moves the button to index 1, and PowderColors[1] is therefore the colour
            // expected of the powder, of the face and after the relaunch.
            Assert.Equal(1, button.GetComponent<LevelChangeColorOnClick>()!.CurrentIndex);

            var box = Objects.Find(FashionShopHaunts.POWDER_BOX)!;
            launch.TapOnScreenAt(box.Transform.Position + new Vector3(0f, 0.45f, 0f));
            launch.Seconds(1.5f);
            var powder = Assert.Single(Objects.FindAll<LevelMakeupDropItemHandler>(), m => m._categoryType == CharacterCategoryType.Face_Complexion);
            Assert.Equal(FashionShopHaunts.PowderColors[1], powder._color);
            // Any of three shades may come out, so the actual name is kept here, before the powder
            // is carried, and the later checks compare against it.
            var shade = powder.SkinName;
            Assert.Contains(shade, new[] { "70_Color", "71_Color", "72_Color" });

            var ada = Objects.FindAll<LevelCharacter>().Single(c => c.ID == FashionShopScene.PERSON_ID);
            t.Carry(powder.GetComponent<LevelItem>()!, () => FashionShopMakeupTableTests.Head(ada));
            Assert.Equal(("Face_Complexion/" + shade, FashionShopHaunts.PowderColors[1]), FashionShopMakeupTableTests.Worn(ada, CharacterCategoryType.Face_Complexion));
            Assert.Empty(launch.Errors);

            // No save is requested by the test itself: the face and the button's index have to
            // reach the next launch without one.
            t.Engine.Lifecycle.Quit();
            launch = StartupDriver.Launch(launch);
            t = launch.T;
            FashionShopTrip.EnterDressingRoom(launch);
            // The relaunch builds the room anew, so Ada is looked up again; the earlier reference
            // belongs to the engine that was quit.
            ada = Objects.FindAll<LevelCharacter>().Single(c => c.ID == FashionShopScene.PERSON_ID);
            Assert.Equal(("Face_Complexion/" + shade, FashionShopHaunts.PowderColors[1]), FashionShopMakeupTableTests.Worn(ada, CharacterCategoryType.Face_Complexion));
            Assert.Equal(1, Objects.Find(FashionShopHaunts.POWDER_BUTTON)!.GetComponent<LevelChangeColorOnClick>()!.CurrentIndex);
            Assert.Empty(launch.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }
}
