/*
 * Carries the vanity's lipstick, brush and puff to one girl's face and checks what her skin
 * categories hold after each. The steps build on one another: the brush must colour the cheeks
 * before the puff can be seen to clear them, and the save must come before the quit and relaunch
 * that check the result again. EnterGirlsRoom serves both launches, since the way in can differ
 * between them.
 */
using Engine;
using Lumora.Content.Home;
using Lumora.Content.Places.FashionShop;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Content.World;
using Trov;
using Trov.Avatars.Categories;
using Trov.Level;
using Trov.PersistentData;
using static Lumora.Tests.content.places.fashion_shop.FashionShopMakeupTableTests;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.girls_house;

/// <summary>The girls' vanity upstairs: its lipstick, brush and puff carried over a girl's face.</summary>
public sealed class GirlsRoomVanityTests
{
    [Fact]
    public void The_lipstick_carried_onto_a_girls_face_paints_her_lips_the_brush_and_puff_powder_and_wipe_and_a_relaunch_keeps_her_face()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            EnterGirlsRoom(game);
            var maya = Person("Maya");
            t.Carry(Item(FashionShopMakeupTable.LIPSTICK), () => Head(maya));
            Assert.Equal(("Mouth/2_Color", FashionShopMakeupTable.LipstickColor), Worn(maya, CharacterCategoryType.Mouth));

            t.Carry(Item(FashionShopMakeupTable.BRUSH), () => Head(maya));
            Assert.Equal(("Face_Cheeks/2_Color", FashionShopMakeupTable.BrushColor), Worn(maya, CharacterCategoryType.Face_Cheeks));
            t.Carry(Item(FashionShopMakeupTable.PUFF), () => Head(maya));
            // The brush's colour was confirmed just before, so an inactive category here is the
            // puff's doing.
            Assert.False(Skins(maya).IsCategoryTypeActive((int)CharacterCategoryType.Face_Cheeks));
            PersistentDataManager.Instance!.SaveProgressInAllScenes();
            Assert.Empty(game.Errors);

            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            t = game.T;
            EnterGirlsRoom(game);
            maya = Person("Maya");
            Assert.Equal(("Mouth/2_Color", FashionShopMakeupTable.LipstickColor), Worn(maya, CharacterCategoryType.Mouth));
            Assert.False(Skins(maya).IsCategoryTypeActive((int)CharacterCategoryType.Face_Cheeks));
            Assert.Empty(game.Errors);
        }
        finally
        {
            // After the relaunch t has been pointed at the new engine, so this disposes the latest
            // one, also when an assertion fails midway.
            t.Dispose();
        }
    }

    // Home's play button, which opens the girls' room the first time, or the map's way in after that; the view between
    // the vanity and the girl nearer to it.
    private static void EnterGirlsRoom(StartupDriver game)
    {
        Assert.True(game.RunUntil(() => game.ActiveScene == HomeScene.NAME, 15f));
        game.Seconds(0.5f);
        game.Tap("Play");
        // ActiveScene is read once per poll into s, so both comparisons judge the same value.
        Assert.True(game.RunUntil(() => game.ActiveScene is var s && (s == GirlsRoomScene.NAME || s == WorldMapScene.NAME), 5f));
        if (game.ActiveScene != GirlsRoomScene.NAME)
        {
            game.EnterFromMap(GirlsRoomScene.NAME);
        }

        game.Seconds(0.5f);
        // Centres the view halfway between the two: with the vanity at 2 and Maya at 6 it would
        // look at 4.
        GameCamera.Current!.FocusOnXPosition((GirlsRoomVanity.VANITY_X + Person("Maya").Position2D.X) / 2f);
        game.T.Frames(5);
    }
}
