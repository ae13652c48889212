/*
 * Tests the living room's newspapers, the bag they are thrown from and the paper toys lying beside
 * them. Most tests enter the room, bring the person to the floor with Standing, give her an item
 * or dress her with WearBag, and then play an animation that the item's handler offers. A throw is
 * followed through handler.Newspaper: it is null until the paper appears, its InAvatar is set
 * while she holds it and null in flight, and the handler clears it when the flight ends. A test
 * that needs the paper later must therefore keep its own reference.
 */
using System.Numerics;
using Engine;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Content.Places.Playground;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using static Lumora.Tests.content.places.shared.PlacePeopleTests;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.girls_house;

public sealed class GirlsLivingRoomNewspapersTests
{
    // Standing on the floor, or sitting on the sofa where she sits down when the room opens.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_worn_bag_throws_a_newspaper_two_to_six_units_ahead_where_it_drops_and_lists_its_throw_before_taking_off(bool isStanding)
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(GirlsLivingRoomScene.NAME);
            // Standing lifts her off the sofa first; the seated row takes her as the room placed
            // her.
            var person = isStanding ? Standing(t) : Objects.FindAll<LevelCharacter>().Single(c => c.ID == GirlsLivingRoomScene.PERSON_ID);
            var bag = Objects.FindAll<LevelClothingItem>().Single(c => c.GetSkinName() == GirlsLivingRoomNewspapers.BAG_SKIN);
            if (isStanding)
            {
                DropOnHand(t, bag, person, AvatarHandType.LeftHand);
            }
            else
            {
                // She takes her seat only after the room has opened, so the bag must wait until a
                // rest area is set, for at most 120 frames.
                Assert.True(RunUntil(t, () => (person as ILevelCanRest).CurrentRestArea is not null, 120));
                DragAndRelease(t, bag, person.InteractionHandler!.GetAreaByType(LevelCharacterInteractionHandler.AreaType.Middle).GetWorldCenter());
            }

            t.Frames(5);
            var handler = Assert.Single(person.CAHandlers.OfType<LevelCANewspaperBagClothingSpineSkinHandler>());
            // The order counts: index 0 is played below as the throw, so Paper_Throw has to come
            // first.
            Assert.Equal(["Paper_Throw", "Remove_Body_Bag"], handler.GetAnimations().Select(c => c.name));
            Assert.Equal(2, handler.GetAnimations().Count);

            // Put on, the bag leaves the menu shut until its button is tapped (the seated one's button leads to the sofa's page).
            if (isStanding)
            {
                TapMenuButton(t);
                Slot(LevelContextualAnimationMenu.Instance!, LevelCANewspaperBagClothingSpineSkinHandler.PAPER_THROW).Tap();
            }
            else
            {
                person.PlayContextualAnimation(handler, handler.GetAnimations()[0]);
            }

            Assert.True(RunUntil(t, () => handler.Newspaper is not null, 300));
            var paper = handler.Newspaper!;
            // The handler clears its reference when the throw is over, which is why the newspaper
            // was kept in a local beforehand.
            Assert.True(RunUntil(t, () => handler.Newspaper is null, 300));
            t.Frames(60);

            var dx = paper.Transform.Position.X - person.Transform.Position.X;
            Assert.InRange(MathF.Abs(dx), LevelCANewspaperBagClothingSpineSkinHandler.MIN_THROW - 0.05f, LevelCANewspaperBagClothingSpineSkinHandler.MAX_THROW + 0.05f);
            // Flipped means facing right here, so the newspaper must land at a larger X exactly
            // when she is flipped.
            Assert.Equal(person.IsFlipped, dx > 0f);
            Assert.IsType<LevelFloorArea>(paper.CurrentDropArea);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    // Let go from her hand, a little behind her, the newspaper still flies for exactly r tenths of a second when it
    // lands r units ahead of her: counted in engine steps from the step she lets go to the step it arrives.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_newspaper_thrown_r_units_ahead_of_the_wearer_flies_for_r_tenths_of_a_second(bool isFlipped)
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(GirlsLivingRoomScene.NAME);
            var person = Standing(t);
            var handler = WearBag(t, person);
            // Turned before the animation starts, so that the throw takes its direction from this
            // row's value.
            person.SetFlipped(isFlipped, true);
            person.PlayContextualAnimation(handler, handler.GetAnimations()[0]);
            // Matches only a newspaper that exists and is no longer in her hand, so the wait ends
            // in the frame where the flight begins.
            Assert.True(RunUntil(t, () => handler.Newspaper is { InAvatar: null }, 300));
            var paper = handler.Newspaper!;

            // The step that lets it go moves it too.
            var steps = 1;
            // Counts until the handler drops its reference at arrival. The cap of 60 steps, one
            // second, keeps a newspaper that never lands from looping for ever.
            while (handler.Newspaper is not null && steps < 60)
            {
                t.Frames();
                steps++;
            }

            var dx = paper.Transform.Position.X - person.Transform.Position.X;
            Assert.Equal(isFlipped, dx > 0f);
            var r = MathF.Abs(dx);
            Assert.InRange(r, LevelCANewspaperBagClothingSpineSkinHandler.MIN_THROW - 0.01f, LevelCANewspaperBagClothingSpineSkinHandler.MAX_THROW + 0.01f);
            var seconds = steps / 60f;
            // The upper bound has one whole step to spare because arrival is noticed only on a
            // step. For r = 3 the range is 0.298 to about 0.319 seconds, which admits 18 steps
            // (0.300) and 19 (0.317) but not 17 (0.283).
            Assert.InRange(seconds, r * 0.1f - 0.002f, r * 0.1f + 1f / 60f + 0.002f);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    // Caught in mid-air and put up on the mirror shelf, the newspaper is a thing of the room again: a save leaves it there.
    [Fact]
    public void A_newspaper_caught_in_flight_and_put_on_the_shelf_stays_there_at_a_save()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(GirlsLivingRoomScene.NAME);
            var person = Standing(t);
            var handler = WearBag(t, person);
            // Thrown to the right, clear of the menu the newspaper in her hand opens on the left.
            person.SetFlipped(true, true);
            person.PlayContextualAnimation(handler, handler.GetAnimations()[0]);
            Assert.True(RunUntil(t, () => handler.Newspaper is { InAvatar: null }, 300));
            var paper = handler.Newspaper!;
            t.Frames(3);
            // Proves that the catch happens in mid-air; a newspaper already lying somewhere would
            // make the test meaningless.
            Assert.Null(paper.CurrentDropArea);

            var shelf = Objects.Find("Mirror Shelf Top")!.GetComponent<LevelDropArea>()!;
            t.Carry(paper, () => new Vector2(shelf.Transform.Position.X, shelf.Transform.Position.Y + 0.3f));
            Assert.Same(shelf, paper.CurrentDropArea);
            var onShelf = paper.Position2D;

            Objects.FindFirst<PersistentDataManager>()!.SaveProgress(t.Engine.Scenes.ActiveScene!);
            t.Frames(30);
            Assert.Same(shelf, paper.CurrentDropArea);
            Assert.Equal(onShelf, paper.Position2D);
            // The handler must have given the newspaper up once it was caught, or a save would
            // treat it as still flying and put it on the floor.
            Assert.Null(handler.Newspaper);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    [Fact]
    public void A_bag_put_on_a_seated_person_after_her_menu_closed_leaves_no_empty_panel_and_its_button_shows_its_throw()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(GirlsLivingRoomScene.NAME);
            var person = Objects.FindAll<LevelCharacter>().Single(c => c.ID == GirlsLivingRoomScene.PERSON_ID);
            // Seating her by hand opens the sofa's menu, which the test needs open before it can
            // be folded away.
            DropOnRestArea(t, person, Objects.Find("Sofa Seat")!.GetComponent<LevelAvatarRestAreaBase>()!);
            var menu = LevelContextualAnimationMenu.Instance!;
            // IsOpen alone says nothing about the panel, which may still be moving, so both are
            // waited for.
            Assert.True(RunUntil(t, () => menu.IsOpen && !menu.IsPanelAnimationInProgress, 120));

            // A tap on the wall above her folds the sofa's menu away.
            t.Click(PointerGestures.ToScreen(person.Position2D + new Vector2(0f, 6f)), 20);
            Assert.True(RunUntil(t, () => !menu.IsOpen && !menu.IsPanelAnimationInProgress, 120));

            var bag = Objects.FindAll<LevelClothingItem>().Single(c => c.GetSkinName() == GirlsLivingRoomNewspapers.BAG_SKIN);
            DragAndRelease(t, bag, person.InteractionHandler!.GetAreaByType(LevelCharacterInteractionHandler.AreaType.Middle).GetWorldCenter());
            // Gives a menu that would wrongly open the time to do so before it is found shut with
            // zero width.
            t.Frames(60);
            Assert.Single(person.CAHandlers.OfType<LevelCANewspaperBagClothingSpineSkinHandler>());
            Assert.False(menu.IsOpen);
            Assert.Equal(0f, menu.Panel!.Width);

            TapMenuButton(t);
            Assert.Contains(LevelCANewspaperBagClothingSpineSkinHandler.PAPER_THROW, Slots(menu).Select(s => s.Config?.name));
            Assert.True(menu.Panel.Width > 0f);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    // Saved while it flies, the newspaper lies on the floor and is forgotten; saved while the thrower still holds it
    // (the game saves as it goes on), it stays in her hand and is thrown as before.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_save_while_the_newspaper_flies_stores_it_on_the_floor_and_one_in_the_hand_stays_there(bool isFlying)
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(GirlsLivingRoomScene.NAME);
            var person = Standing(t);
            var handler = WearBag(t, person);
            person.PlayContextualAnimation(handler, handler.GetAnimations()[0]);
            // One condition serves both rows: InAvatar must be null when isFlying is true, and set
            // when it is false. The save then strikes at that very moment, with no frame run in
            // between.
            Assert.True(RunUntil(t, () => handler.Newspaper is { } held && (held.InAvatar is null) == isFlying, 300));
            var paper = handler.Newspaper!;

            Objects.FindFirst<PersistentDataManager>()!.SaveProgress(t.Engine.Scenes.ActiveScene!);

            if (isFlying)
            {
                Assert.Null(handler.Newspaper);
                // Checked with no frame run since the save, so the floor may so far be only the
                // candidate area; either counts.
                Assert.IsType<LevelFloorArea>(paper.CurrentCandidateDropArea ?? paper.CurrentDropArea);
            }
            else
            {
                Assert.True(person.InteractionHandler!.TryGetHandItem(AvatarHandType.LeftHand, out var held) && held == paper);
                // The save must not have broken the throw, so it is followed through to its end.
                Assert.True(RunUntil(t, () => handler.Newspaper is null, 300));
            }

            Assert.True(RunUntil(t, () => paper.CurrentDropArea is LevelFloorArea, 300));
            // A range rather than one height, since things on the floor may lie below its top
            // line, here by up to 1.6 units.
            Assert.InRange(paper.Transform.Position.Y, GirlsLivingRoomScene.GROUND_TOP - 1.6f, GirlsLivingRoomScene.GROUND_TOP + 0.05f);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    // Beside the bag lie paper toys: the plane, carried to the person's hand by the finger, flies off ahead and lands.
    [Fact]
    public void The_paper_plane_beside_the_bag_given_to_the_person_flies_off_ahead_and_lands_on_the_floor()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(GirlsLivingRoomScene.NAME);
            var person = Standing(t);
            var plane = Objects.Find(PlaygroundOrigami.PLANE)!.GetComponent<LevelItem>()!;
            Assert.Equal(GirlsLivingRoomPaperToys.PLANE_X, plane.Position2D.X, 2);
            DropOnHand(t, plane, person, AvatarHandType.LeftHand);
            var handler = plane.GetComponent<LevelCAOrigamiPlaneItemHandler>()!;
            Assert.Contains(handler, person.CAHandlers);
            Assert.Equal([LevelCAOrigamiPlaneItemHandler.FLY_PLANE, LevelCAOrigamiPlaneItemHandler.FLY_PLANE_FAIL], handler.GetAnimations().Select(c => c.name));

            person.PlayContextualAnimation(handler, handler.GetAnimations()[0]);
            // What flies is a separate item that the handler detaches, so from here on the test
            // follows the copy and not the plane in her hand.
            Assert.True(RunUntil(t, () => handler.DetachedItem is not null, 120));
            var copy = handler.DetachedItem!;
            var from = copy.Position2D.X;
            Assert.True(RunUntil(t, () => copy.CurrentDropArea is LevelFloorArea, 300), copy.Position2D.ToString());
            // The distance is taken without its sign, so the check holds whichever way she faces.
            Assert.InRange(MathF.Abs(copy.Position2D.X - from), LevelCAOrigamiPlaneItemHandler.FLIGHT_DISTANCE - 0.5f, LevelCAOrigamiPlaneItemHandler.FLIGHT_DISTANCE + 0.5f);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    // The napkin in front of them, while the person sits on the sofa behind it, is found by the finger all over its
    // picture; carried to her hand, the menu pictures each fold's paper shape and the third puts the third shape in
    // her left hand.
    [Fact]
    public void The_napkin_beside_the_paper_toys_is_pressed_where_drawn_and_folds_into_the_chosen_shape_in_the_hand()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(GirlsLivingRoomScene.NAME);
            var napkin = Item(PlaygroundOrigami.NAPKIN);
            Assert.Equal(new Vector2(GirlsLivingRoomPaperToys.NAPKIN_X, GirlsLivingRoomScene.GROUND_TOP - GirlsLivingRoomPaperToys.NAPKIN_NEARER), napkin.Position2D);
            // She has to be seated behind the napkin before the press check, because her picture
            // is what could take the finger instead.
            Assert.True(RunUntil(t, () => (Objects.FindAll<LevelCharacter>().Single(c => c.ID == GirlsLivingRoomScene.PERSON_ID) as ILevelCanRest).CurrentRestArea is not null, 120));
            t.AssertPressedWhereDrawn(napkin);

            var person = Standing(t);
            var hand = person.InteractionHandler!.GetAreaByType(LevelCharacterInteractionHandler.AreaType.LeftHand);
            t.Carry(napkin, () => PointerGestures.DrawnBone(person, hand));
            var handler = napkin.GetComponent<LevelCAOrigamiNupkinItemHandler>()!;
            Assert.Contains(handler, person.CAHandlers);
            var menu = LevelContextualAnimationMenu.Instance!;
            Settle(t, menu);
            // All five folds share one animation name, so only their place in the list tells them
            // apart.
            var folds = Slots(menu).Where(s => s.Config?.name == "Towel_Swan_Fold").ToList();
            Assert.Equal(5, folds.Count);

            // Each fold shows the picture filed for the shape it makes, not the one drawn from its shared name.
            foreach (var fold in folds)
            {
                var path = LevelCAConfig.GetAnimationThumbPath(handler, fold.Config!);
                Assert.True(Engine.Resources.Resources.Exists(path), path);
                // Compared by reference: the slot must show the very sprite that this path loads.
                Assert.Same(Engine.Resources.Resources.Load<Engine.Rendering.Sprite>(path), fold.Thumb!.ShownSprite);
            }

            // Index 2 is the third fold, and the shape found in her hand must be index 2 of
            // NapkinShapes.
            folds[2].Tap();
            Assert.True(RunUntil(t, () => Track0(person) == "CA/Towel/Towel_Swan_Fold", 60), Track0(person));

            Assert.True(RunUntil(t, () => !napkin.IsAlive(), 300));
            Assert.True(person.InteractionHandler.TryGetHandItem(AvatarHandType.LeftHand, out var shape));
            Assert.Equal(PlaygroundOrigami.NapkinShapes[2], shape!.GetComponent<PDPrefab>()!.PrefabGuid);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// Aims at the middle of the picture as drawn, which need not be the item's own position.
    /// </summary>
    private static void Tap(TestEngine t, LevelItem thing) => t.Click(PointerGestures.ToScreen(PointerGestures.DrawnMiddle(thing)), 20);

    // The bag carried onto her left hand, and worn: its handler.
    private static LevelCANewspaperBagClothingSpineSkinHandler WearBag(TestEngine t, LevelCharacter person)
    {
        var bag = Objects.FindAll<LevelClothingItem>().Single(c => c.GetSkinName() == GirlsLivingRoomNewspapers.BAG_SKIN);
        DropOnHand(t, bag, person, AvatarHandType.LeftHand);
        // A few frames for the bag to be put on; its handler is then expected among the person's
        // exactly once.
        t.Frames(5);
        return Assert.Single(person.CAHandlers.OfType<LevelCANewspaperBagClothingSpineSkinHandler>());
    }

    // The room's person, carried off the sofa onto the floor left of the newspapers.
    private static LevelCharacter Standing(TestEngine t)
    {
        var person = Objects.FindAll<LevelCharacter>().Single(c => c.ID == GirlsLivingRoomScene.PERSON_ID);
        // Let go 1 unit above the ground and 1.5 left of the bag, so she comes down onto the floor
        // clear of it.
        t.Carry(person, () => new Vector2(GirlsLivingRoomNewspapers.BAG_X - 1.5f, GirlsLivingRoomScene.GROUND_TOP + 1f));
        // Callers rely on her standing on the floor, so a failure is reported here with her
        // position, drop area and rest area.
        Assert.True(person.CurrentDropArea is LevelFloorArea, $"{person.Position2D} on {person.CurrentDropArea?.SceneObject.Name} rest {(person as ILevelCanRest).CurrentRestArea?.SceneObject.Name}");
        return person;
    }

    [Fact]
    public void Reading_opens_the_newspaper_on_its_own_spot_and_a_tap_meanwhile_leaves_it()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(GirlsLivingRoomScene.NAME);
            var person = Objects.FindAll<LevelCharacter>().Single(c => c.ID == GirlsLivingRoomScene.PERSON_ID);
            var paper = Item(GirlsLivingRoomNewspapers.NEWSPAPER);
            var handler = paper.GetComponent<LevelCANewspaperItemHandler>()!;
            // On the floor a tap opens it, once.
            var changes = 0;
            // Counts state changes, so that one tap setting the door off more than once would be
            // noticed even if it ended open.
            handler._door!.OnDoorChangeStateAction += _ => changes++;
            Tap(t, paper);
            Assert.True(handler._door.IsOpen);
            Assert.Equal(1, changes);
            // The second tap shuts it again, so that the wait for an open door during reading
            // cannot be met by the earlier tap.
            Tap(t, paper);
            Assert.False(handler._door.IsOpen);

            DropOnHand(t, paper, person, AvatarHandType.LeftHand);
            Assert.Contains(handler, person.CAHandlers);

            var reading = handler.GetAnimations().Single(c => c.name == "Reading_Newspaper");
            person.PlayContextualAnimation(handler, reading);
            Assert.True(RunUntil(t, () => handler._door!.IsOpen, 300));
            // The newspaper opens at the position the handler holds for the animation, compared in
            // the local X and Y only.
            Assert.Equal(handler._animationOpenPosition, new Vector2(handler._openNewspaperTransform!.LocalPosition.X, handler._openNewspaperTransform.LocalPosition.Y));
            // The door is disabled during reading, which is why the tap that follows can't close
            // it.
            Assert.False(handler._door!.Enabled);
            Tap(t, paper);
            Assert.True(handler._door.IsOpen);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }
}
