/*
 * Plays through the costume corner with real drags and taps: a fox mask that changes who a
 * character is, and a gift box whose jacket makes the catwalk react. The mask tests follow the
 * character's ID, skins and saved data as the mask goes into a hand, through a reload and out
 * again. The gift test counts cheers and records the fan's animations through listeners added
 * before anything happens, then compares a visit to the catwalk without the jacket and one with
 * it.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content.Places.FashionShop;
using Lumora.Content.World;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.Behaviours;
using Trov.Level;

namespace Lumora.Tests.content.places.fashion_shop;

public sealed class FashionShopCostumeCornerTests
{
    [Fact]
    public void The_fox_mask_put_in_Rios_hand_makes_a_fox_that_stays_one_after_a_reload_and_taken_away_gives_Rio_back()
    {
        var launch = StartupDriver.LaunchToHome();
        using var t = launch.T;
        FashionShopTrip.EnterDressingRoom(launch);
        t.ScrollUntilInView(FashionShopCostumeCorner.PERSON_X);
        var rio = Rio(FashionShopCostumeCorner.PERSON_ID);
        // Establishes that no one-piece is worn yet, so the one found later must come from the
        // mask.
        Assert.False(rio.GetSkinsManager()!.IsCategoryTypeActive((int)CharacterCategoryType.Onepiece_Casual));

        t.Carry(Mask(), () => Hand(rio));

        // The same object is asked again, so the character is changed in place and not swapped for
        // another.
        Assert.Equal(FashionShopCostumeCorner.FOX_ID, rio.ID);
        Assert.True(rio.GetSkinsManager()!.IsSkinActive((int)CharacterCategoryType.Onepiece_Casual, "Onepiece_Casual/19_Color"), "the fox's one-piece is not on");
        // Saved data is kept per ID: the fox's entry must exist and Rio's must be gone, so that a
        // reload finds only one of them.
        Assert.True(LevelAvatarData.TryGetData(FashionShopCostumeCorner.FOX_ID, out _));
        Assert.False(LevelAvatarData.TryGetData(FashionShopCostumeCorner.PERSON_ID, out _));

        launch.Tap("Back");
        Assert.True(launch.RunUntil(() => launch.ActiveScene == WorldMapScene.NAME, 5f));
        launch.Seconds(0.5f);
        FashionShopTrip.EnterDressingRoom(launch);
        t.ScrollUntilInView(FashionShopCostumeCorner.PERSON_X);
        // Looked up by the fox's ID, since the reload builds new objects and the earlier reference
        // no longer serves.
        var fox = Rio(FashionShopCostumeCorner.FOX_ID);
        Assert.True(fox.GetSkinsManager()!.IsSkinActive((int)CharacterCategoryType.Onepiece_Casual, "Onepiece_Casual/19_Color"), "the fox came back in Rio's look");
        var mask = Mask();
        Assert.True(mask.Transform.IsChildOf(fox.Transform), $"the mask is under {mask.Transform.Parent?.SceneObject.Name}");

        // Taken out of the fox's hand, the mask lets Rio be Rio again.
        t.Carry(mask, () => fox.Position2D + new Vector2(-2.2f, 0.3f));
        Assert.Equal(FashionShopCostumeCorner.PERSON_ID, fox.ID);
        Assert.False(fox.GetSkinsManager()!.IsCategoryTypeActive((int)CharacterCategoryType.Onepiece_Casual));
        Assert.False(LevelAvatarData.TryGetData(FashionShopCostumeCorner.FOX_ID, out _));
        // The front hair colour shows that Rio's own look returned, beyond the one-piece having
        // come off.
        Assert.True(fox.GetSkinsManager()!.TryGetSkinColor((int)CharacterCategoryType.Hair_Front, out var hair));
        Assert.Equal(Lumora.Content.ContentArt.Ink, hair.Item1);
        Assert.Empty(launch.Errors);
    }

    [Fact]
    public void The_mask_in_someone_elses_hand_changes_nobody()
    {
        var launch = StartupDriver.LaunchToHome();
        using var t = launch.T;
        FashionShopTrip.EnterDressingRoom(launch);
        var ada = Objects.FindAll<LevelCharacter>().Single(c => c.ID == FashionShopScene.PERSON_ID);
        // Ada is moved to 2.5 units left of Rio, which puts her hand and the mask within one
        // camera view.
        ada.Transform.Position = new Vector3(FashionShopCostumeCorner.PERSON_X - 2.5f, ada.Transform.Position.Y, 0f);
        t.ScrollUntilInView(FashionShopCostumeCorner.PERSON_X);

        t.Carry(Mask(), () => Hand(ada));

        // Proves that the mask really reached her hand; otherwise the unchanged IDs below could
        // come from a missed drop.
        Assert.Same(ada, Mask().InAvatar);
        Assert.Equal(FashionShopScene.PERSON_ID, ada.ID);
        Assert.Equal(FashionShopCostumeCorner.PERSON_ID, Rio(FashionShopCostumeCorner.PERSON_ID).ID);
        Assert.Empty(launch.Errors);
    }

    [Fact]
    public void A_tap_opens_the_gift_box_into_a_jacket_and_the_show_stool_cheers_and_the_fan_claps_only_for_someone_wearing_it()
    {
        var launch = StartupDriver.LaunchToHome();
        using var t = launch.T;
        FashionShopTrip.EnterDressingRoom(launch);
        t.ScrollUntilInView(FashionShopCostumeCorner.GIFT_X);
        var gift = Objects.Find(FashionShopCostumeCorner.GIFT_NAME)!.GetComponent<LevelItem>()!;
        var cheers = 0;
        Objects.Find("Catwalk Top")!.GetComponent<LevelDropAreaEventOnAvatarWithSkinDropHandler>()!.OnItemDropAction.AddListener(() => cheers++);
        var catwalk = new Vector2(FashionShopCostumeCorner.CATWALK_X, Objects.Find("Catwalk Top")!.Transform.Position.Y);

        var fanPlayed = new List<string>();
        // Collects the name of each animation as it starts, so a clap that has already ended still
        // counts.
        Objects.Find(FashionShopCostumeCorner.FAN_NAME)!.GetComponent<BackgroundCharacterSpineManager>()!.GetSkeletonAnimation()!.Tracks!.Started += play => fanPlayed.Add(play.Animation.Name);

        t.Click(PointerGestures.ToScreen(PointerGestures.DrawnMiddle(gift)), settleFrames: 30);

        Assert.False(gift.IsAlive());
        // The jacket is recognised by its skin, and exactly one must exist, within one unit of
        // where the box stood.
        var jacket = Assert.Single(Objects.FindAll<LevelClothingItem>(), c => c.GetSkinName() == FashionShopCostumeCorner.GIFT_SKIN);
        Assert.InRange(jacket.Transform.Position.X, FashionShopCostumeCorner.GIFT_X - 1f, FashionShopCostumeCorner.GIFT_X + 1f);

        var rio = Rio(FashionShopCostumeCorner.PERSON_ID);
        // The control run: Rio reaches the catwalk without the jacket, so neither cheer nor clap
        // may follow.
        t.Carry(rio, () => catwalk);
        Assert.Equal(0, cheers);
        Assert.DoesNotContain(FashionShopCostumeCorner.FAN_CLAP, fanPlayed);

        // The seat's menu of animations opened over the floor; a tap on the empty wall closes it.
        t.Click(PointerGestures.ToScreen(new Vector2(FashionShopCostumeCorner.GIFT_X, rio.Position2D.Y + 4.5f)), settleFrames: 30);

        t.Carry(jacket, () => rio.Position2D + new Vector2(0f, 1.5f));
        Assert.True(rio.GetSkinsManager()!.IsSkinActive((int)CharacterCategoryType.Jacket, FashionShopCostumeCorner.GIFT_SKIN), "Rio wears no jacket");
        // Computed once, before the drag, so the target stays put while Rio moves.
        var aside = rio.Position2D + new Vector2(-1.5f, 1.5f);
        // The catwalk reacts to a drop, and Rio is already on it when he gets the jacket. He is
        // therefore carried off and dropped there again, gripped 1.5 units above his position.
        t.Carry(rio, rio.Position2D + new Vector2(0f, 1.5f), () => aside);
        t.Carry(rio, rio.Position2D + new Vector2(0f, 1.5f), () => catwalk);
        Assert.True(cheers > 0, $"the catwalk did not cheer for the jacket; Rio under {rio.Transform.Parent?.SceneObject.Name} at {rio.Position2D}");
        Assert.Contains(FashionShopCostumeCorner.FAN_CLAP, fanPlayed);
        Assert.Empty(launch.Errors);
    }

    /// <summary>
    /// Single throws unless exactly one character has the ID, so the lookup itself also checks that
    /// there is no duplicate and no missing Rio.
    /// </summary>
    private static LevelCharacter Rio(int id) => Objects.FindAll<LevelCharacter>().Single(c => c.ID == id);

    /// <summary>
    /// Aims at the hand as drawn, using the bone of the right-hand interaction area, so the drop
    /// point follows the character's pose.
    /// </summary>
    private static Vector2 Hand(LevelCharacter person) =>
        PointerGestures.DrawnBone(person, person.InteractionHandler!.GetAreaByType(LevelCharacterInteractionHandler.AreaType.RightHand));

    private static LevelItem Mask() => Objects.Find(FashionShopCostumeCorner.MASK_NAME)!.GetComponent<LevelItem>()!;
}
