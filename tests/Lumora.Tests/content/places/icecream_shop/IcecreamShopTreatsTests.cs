/*
 * Plays the treat stand, the bar with its chute, the show stand and the queue mat by dragging and
 * tapping, then reads the state of the scene's own handlers. Trades follow one path: a thing is
 * dropped on a seller's hand, the test waits for the gift, and the gift is recognised by its
 * prefab guid in her left hand. Most tests load the place directly; the stamp card test enters
 * from the home screen and map because it must kill the game and launch it again. Small helpers at
 * the end do the tapping, flattening of positions and counting.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Level;
using Lumora.Content;
using Lumora.Content.Places;
using Lumora.Content.Places.IcecreamShop;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.icecream_shop;

/// <summary>The treat stand and the cone holders, played with the finger: bills and tasting cups handed to the sellers, cones put back.</summary>
public sealed class IcecreamShopTreatsTests
{
    /// <summary>A thing from the stand let go on a seller's hand is looked at and liked, and a cone comes into her hand for it.</summary>
    [Theory]
    [InlineData("Dollar Bill 1", IcecreamShopTreats.SELLER, AvatarHandType.LeftHand, typeof(LevelGivenToCharactersForExchangeItemHandler))]
    [InlineData("Dollar Bill 3", IcecreamShopTreats.SELLER, AvatarHandType.RightHand, typeof(LevelGivenToCharactersForExchangeItemHandler))]
    [InlineData("Dollar Bill 3", IcecreamShopScareStand.HELPER, AvatarHandType.LeftHand, typeof(LevelGivenToCharactersForExchangeItemHandler))]
    [InlineData("Mint Tasting Cup", IcecreamShopTreats.SELLER, AvatarHandType.LeftHand, typeof(LevelMultiGivenToCharacterForExchangeItemHandlerBasedOnGUID))]
    public void A_thing_let_go_on_a_sellers_hand_is_traded_for_a_cone(string thingName, string sellerName, AvatarHandType hand, Type tradeType)
    {
        using var t = LoadPlace(IcecreamShopScene.NAME, IcecreamShopTreats.SELLER_X);
        var seller = Person(sellerName);
        // Whichever seller the row names is stood at the same place, so the helper from the scare
        // stand can be reached from the same view. The two frames let the move take effect before
        // the drag aims at her hand.
        seller.Transform.Position = new Vector3(IcecreamShopTreats.SELLER_X, IcecreamShopScene.GROUND_TOP, 0f);
        t.Frames(2);
        var thing = Item(thingName);
        // Counted before the trade so that the spending can be measured. Bills are counted
        // together: if four lie there, the count must go from 4 to 3 whichever bill the finger
        // picked up. A cup row counts the cup plus those bills, 5 to 4.
        var before = Alive(thingName);
        // Compares the exact type, so a handler derived from the expected one does not pass for
        // it.
        Assert.Contains(thing.SceneObject.GetComponents<Component>(), c => c.GetType() == tradeType);

        DropOnHand(t, thing, seller, hand);
        // The cone is looked for in the left hand even in the row that hands the bill to the right
        // one.
        Assert.True(RunUntil(t, () => HeldGift(seller) == MachineTemplates.CONE_GUID, 600), $"{sellerName} holds no cone for {thingName}; it is at {thing.Transform.Position} under {thing.Transform.Parent?.SceneObject.Name}");
        Assert.True(seller.InteractionHandler!.TryGetHandItem(AvatarHandType.LeftHand, out var cone) && cone is LevelIceCreamCone);
        // The bills lie in a heap, so the one taken is the one drawn in front; it is spent either way.
        Assert.True(RunUntil(t, () => Objects.FindAll<LevelItem>().Count(i => i.SceneObject.Name == thingName || i is LevelDollarBill) == before - 1, 10));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_stamp_card_is_refused_until_all_three_cups_were_tasted_then_brings_a_star_and_what_was_spent_stays_gone_after_a_relaunch()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        game.EnterFromMap(IcecreamShopScene.NAME);
        t.ScrollUntilInView(IcecreamShopTreats.TASTING_X);
        var seller = Person(IcecreamShopTreats.SELLER);
        var card = Item(IcecreamShopTreats.CARD);

        // Too early: she holds the card but gives nothing, and it is not spent.
        DropOnHand(t, card, seller, AvatarHandType.LeftHand);
        // Four seconds give a trade time to happen; finding the very same card still in her hand
        // shows that none did.
        game.Seconds(4f);
        Assert.True(seller.InteractionHandler!.TryGetHandItem(AvatarHandType.LeftHand, out var held) && held == card);
        // The card goes back to the table to free her left hand for the cups, and to be at hand
        // for the second try.
        t.Carry(card, () => Flat(Objects.Find("Tasting Table Top")!.Transform.Position) + new Vector2(0.7f, 0.3f));

        foreach (var cup in IcecreamShopTreats.CupNames)
        {
            DropOnHand(t, Item(cup), seller, AvatarHandType.LeftHand);
            Assert.True(game.RunUntil(() => HeldGift(seller) == MachineTemplates.CONE_GUID), cup);
            seller.InteractionHandler!.TryGetHandItem(AvatarHandType.LeftHand, out var gift);
            // The cone is removed before the next cup. Left in her hand, it would satisfy the next
            // wait at once and the next cup would go untested.
            LevelUtils.DestroyLevelItem(gift!, shouldAddRestoreData: false);
            t.Frames(2);
        }

        // The star has no constant guid here, so it is found through its toy template by name and
        // compared with what she holds.
        var star = PlaceToys.Templates.First(toy => toy.Name == IcecreamShopTreats.STAR_NAME).PrefabGuid;
        DropOnHand(t, card, seller, AvatarHandType.LeftHand);
        Assert.True(game.RunUntil(() => HeldGift(seller) == star));
        Assert.Null(Objects.Find(IcecreamShopTreats.CARD));

        game.Tap("Back");
        Assert.True(game.RunUntil(() => game.ActiveScene != IcecreamShopScene.NAME));
        game.Seconds(0.5f);
        var next = StartupDriver.LaunchAfterKill(game);
        using var after = next.T;
        next.EnterFromMap(IcecreamShopScene.NAME);
        Assert.All(IcecreamShopTreats.CupNames.Append(IcecreamShopTreats.CARD), name => Assert.Null(Objects.Find(name)));
        // A bill that was not spent must still be there, which shows the stand was filled on this
        // visit and that the missing cups and card are truly remembered as spent.
        Assert.NotNull(Objects.Find("Dollar Bill 1"));
        Assert.Empty(next.Errors);
    }

    [Fact]
    public void The_cone_stand_takes_the_cone_bought_but_not_a_tasting_cup_or_a_bill()
    {
        using var t = LoadPlace(IcecreamShopScene.NAME, IcecreamShopTreats.SELLER_X);
        var seller = Person(IcecreamShopTreats.SELLER);
        DropOnHand(t, Item("Dollar Bill 1"), seller, AvatarHandType.LeftHand);
        Assert.True(RunUntil(t, () => HeldGift(seller) == MachineTemplates.CONE_GUID, 600));
        // The cone comes from a real trade, so the stand is tried with the same kind of cone a
        // child would have bought.
        seller.InteractionHandler!.TryGetHandItem(AvatarHandType.LeftHand, out var cone);
        var stand = Objects.Find(IcecreamShopTreats.CONE_STAND)!.GetComponent<LevelConeConsumerArea>()!;

        // Both wrong things are tried while the stand is empty, so a refusal cannot be put down to
        // a cone already sitting there.
        foreach (var name in new[] { "Berry Tasting Cup", "Dollar Bill 3" })
        {
            var other = Item(name);
            t.Carry(other, () => Flat(stand.Transform.Position) + new Vector2(0f, 0.2f));
            Assert.False(other.Transform.IsChildOf(stand.Transform), $"the cone stand took {name}");
        }

        var look = Objects.Find(IcecreamShopTreats.CONE_STAND_LOOK)!.GetComponent<SpriteView>()!;
        // Remembered after the refusals and before the cone, as the look to which the stand must
        // return once the cone is carried off.
        var unlit = look.Sprite;
        t.Carry(cone!, () => Flat(stand.Transform.Position) + new Vector2(0f, 0.3f));
        Assert.Equal(cone, stand.GetSingleLevelItem());
        Assert.NotEqual(unlit, look.Sprite);

        t.Carry(cone!, () => Flat(stand.Transform.Position) + new Vector2(-1.2f, 0.3f));
        Assert.Equal(unlit, look.Sprite);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_tap_on_the_chute_drops_a_treat_onto_the_bar_and_the_switch_makes_the_next_one_a_waffle()
    {
        using var t = LoadPlace(IcecreamShopScene.NAME, IcecreamShopTreatBar.BAR_X);
        Assert.NotNull(Objects.FindFirst<LevelSimpleSpawnerInRandomLocations>());
        var bar = Objects.Find(IcecreamShopTreatBar.BAR_TOP)!.GetComponent<LevelDropArea>()!;

        Tap(t, Objects.Find("Treat Chute Look")!.Transform.Position);
        // A treat counts as landed once it is a direct child item of the bar, so one still falling
        // does not end the wait.
        Assert.True(RunUntil(t, () => bar.GetImmediateChildrenItems().Count == 1, 180), "no treat landed on the bar");
        Assert.IsType<LevelIceCreamCone>(bar.GetImmediateChildrenItems()[0]);

        // The switch is tapped between two taps on the chute, so the first treat comes from before
        // the change and the second from after it.
        Tap(t, Objects.Find(IcecreamShopTreatBar.SWITCH)!.Transform.Position);
        Tap(t, Objects.Find("Treat Chute Look")!.Transform.Position);
        Assert.True(RunUntil(t, () => bar.GetImmediateChildrenItems().Count == 2, 180), "no second treat landed on the bar");
        // Searches both treats instead of taking the second, so the test does not depend on the
        // order of the bar's children. A treat without a PDPrefab yields null and does not match.
        Assert.Contains(bar.GetImmediateChildrenItems(), item => item.GetComponent<PDPrefab>()?.PrefabGuid == MachineTemplates.WAFFLE_GUID);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_cloth_button_wipes_the_drips_off_the_bar_for_this_visit_only()
    {
        using var t = LoadPlace(IcecreamShopScene.NAME, IcecreamShopTreatBar.BAR_X);
        var bar = Objects.Find(IcecreamShopTreatBar.BAR_TOP)!;
        // Counts drips that are present and switched on, so a wiped drip drops out whether it was
        // switched off or removed: 3 before the button, 0 after.
        static int Drips(SceneObject top) => top.Transform.Children.Count(c => c.SceneObject.Name == "Ice Cream Drip" && c.SceneObject.ActiveSelf);
        Assert.Equal(3, Drips(bar));

        Tap(t, Objects.Find(IcecreamShopTreatBar.WIPE_BUTTON)!.Transform.Position);
        Assert.Equal(0, Drips(bar));
        // Inactive drips are included because a drip that was merely switched off would otherwise
        // be skipped. Not being destroyed for ever is what limits the wipe to this visit.
        Assert.All(bar.GetComponentsInChildren<LevelDestroyableObjectHandler>(includeInactive: true), drip => Assert.False(drip.IsDestroyedForEver));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_treat_put_on_the_show_stand_pops_at_a_press_of_its_button()
    {
        using var t = LoadPlace(IcecreamShopScene.NAME, IcecreamShopTreatBar.SHOW_X);
        var bar = Objects.Find(IcecreamShopTreatBar.BAR_TOP)!.GetComponent<LevelDropArea>()!;
        Tap(t, Objects.Find("Treat Chute Look")!.Transform.Position);
        Assert.True(RunUntil(t, () => bar.GetImmediateChildrenItems().Count == 1, 180));
        var treat = bar.GetImmediateChildrenItems()[0];
        var top = Objects.Find(IcecreamShopTreatBar.SHOW_TOP)!.GetComponent<LevelSingleItemDropArea>()!;
        t.Carry(treat, () => Flat(top.Transform.Position) + new Vector2(0f, 0.3f));
        Assert.Equal(treat, top.GetSingleLevelItem());
        // The treat's own size is the measure for the pop: from a scale of 1 it must pass 1.1
        // within the two frames that Tap runs.
        var size = treat.Transform.LocalScale.X;

        Tap(t, Objects.Find(IcecreamShopTreatBar.SHOW_BUTTON)!.Transform.Position);
        Assert.True(treat.Transform.LocalScale.X > size * 1.1f, $"the treat did not pop: {treat.Transform.LocalScale.X} after {size}");
        // The parent of the stand's top must keep its scale of 1, which shows that the treat grew
        // by itself and not with the furniture under it.
        Assert.Equal(Vector3.One.X, top.Transform.Parent!.LocalScale.X, 3);
        Assert.True(RunUntil(t, () => MathF.Abs(treat.Transform.LocalScale.X - 1f) < 0.01f, 120));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_guest_let_go_on_the_queue_mat_is_counted_and_the_first_lights_the_welcome_sign()
    {
        using var t = LoadPlace(IcecreamShopScene.NAME, IcecreamShopTreatBar.MAT_X);
        var mat = Objects.Find(IcecreamShopTreatBar.MAT)!.GetComponent<LevelBakeryCharacterDropAreaCounter>()!;
        var seller = Person(IcecreamShopTreats.SELLER);
        // She starts 1.6 to the left of the mat, so the carry that follows is a true arrival and
        // the counter begins without her.
        seller.Transform.Position = new Vector3(IcecreamShopTreatBar.MAT_X - 1.6f, IcecreamShopScene.GROUND_TOP, 0f);
        t.Frames(2);
        // The sign and the heart are looked up among the mat's siblings, so they are found even
        // while switched off, and no other object of the same name elsewhere can be taken for
        // them.
        var sign = mat.Transform.Parent!.Children.First(c => c.SceneObject.Name == IcecreamShopTreatBar.WELCOME_SIGN).SceneObject;
        Assert.False(sign.ActiveSelf);

        var heart = mat.Transform.Parent!.Children.First(c => c.SceneObject.Name == IcecreamShopTreatBar.HEART).SceneObject;
        t.Carry(seller, () => Flat(mat.Transform.Position) + new Vector2(0f, 0.2f));
        Assert.Equal(1, mat.CharactersDropCount);
        Assert.True(sign.ActiveSelf);
        Assert.False(heart.ActiveSelf, "a guest without a cone got the heart");

        // Off the mat, handed a cone, and back: now she comes with a cone.
        t.Carry(seller, () => Flat(mat.Transform.Position) + new Vector2(1.5f, 0.2f));
        // The chute supplies the cone here, so no bill has to be traded. She stands off the mat
        // while it is put in her hand.
        var bar = Objects.Find(IcecreamShopTreatBar.BAR_TOP)!.GetComponent<LevelDropArea>()!;
        Tap(t, Objects.Find("Treat Chute Look")!.Transform.Position);
        Assert.True(RunUntil(t, () => bar.GetImmediateChildrenItems().Count == 1, 180));
        var cone = bar.GetImmediateChildrenItems()[0];
        DropOnHand(t, cone, seller, AvatarHandType.LeftHand);
        Assert.True(seller.InteractionHandler!.TryGetHandItem(AvatarHandType.LeftHand, out var held) && held == cone);
        t.Carry(seller, () => Flat(mat.Transform.Position) + new Vector2(0f, 0.2f));
        // The same person is counted again when she comes back, 1 then 2: the counter follows
        // drops and not different guests.
        Assert.Equal(2, mat.CharactersDropCount);
        Assert.True(heart.ActiveSelf);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Adds up the items of that name and the bills of whatever name. A bill that also bears the
    /// name is counted once, since either condition admits it.
    /// </summary>
    private static int Alive(string thingName) => Objects.FindAll<LevelItem>().Count(i => i.SceneObject.Name == thingName || i is LevelDollarBill);

    /// <summary>
    /// Turns a world position into a screen point, leaving out depth, and runs two frames so the
    /// tap can take effect before the caller checks. Slower results still need RunUntil.
    /// </summary>
    private static void Tap(TestEngine t, Vector3 at)
    {
        t.Click(PointerGestures.ToScreen(new Vector2(at.X, at.Y)));
        t.Frames(2);
    }

    private static Vector2 Flat(Vector3 position) => new(position.X, position.Y);

    /// <summary>
    /// Gives null for an empty left hand and for a held item without a PDPrefab, so it can be
    /// polled from the moment of the drop. The right hand is not looked at.
    /// </summary>
    private static string? HeldGift(LevelCharacter person) =>
        person.InteractionHandler!.TryGetHandItem(AvatarHandType.LeftHand, out var held) ? held!.GetComponent<PDPrefab>()?.PrefabGuid : null;
}
