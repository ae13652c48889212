/*
 * Puts things from the mall's sports and travel corner into Kai's hand and checks the animation,
 * sprite, holder or spawned prefab that results. Usually Load opens the mall at Kai, DropOnHand
 * attaches the item, Settle readies the menu, and a tap on a Slot starts an animation that is read
 * from track 0 or awaited with RunUntil. The menu is one shared instance, so it is settled after
 * the drop and before a slot is looked up. The fossil test instead launches the game twice to
 * cover saving, and the dart point test builds a bare spot without the mall.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.Mall;
using Lumora.Tests.contextual_animations.hand_held_a_to_ma;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.SceneObjects;
using static Lumora.Tests.content.places.shared.PlacePeopleTests;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.mall;

/// <summary>The mall's sports and travel corner: each thing carried into Kai's hand by the finger and played from the menu.</summary>
public sealed class MallSportsAndTravelCornerTests
{
    /// <summary>
    /// Turns seconds into frames for the waits below: FPS * 3 allows three seconds of game time
    /// before RunUntil gives up.
    /// </summary>
    private const int FPS = StartupDriver.FRAMES_PER_SECOND;

    [Fact]
    public void The_cone_is_put_down_first_only_while_still_in_the_hand_and_again_after_kai_is_lifted()
    {
        using var t = Load();
        var kai = Person(MallSportsAndTravelCorner.SHOPPER);
        var cone = Item(MallSportsAndTravelCorner.CONE);
        DropOnHand(t, cone, kai, AvatarHandType.LeftHand);
        var menu = LevelContextualAnimationMenu.Instance!;

        Settle(t, menu);
        // The slot asks for the lunges, yet the track first shows the put-down, because the cone
        // has only just been taken.
        Slot(menu, "Lunge_Swaps").Tap();
        t.Frames(2);
        Assert.Equal(LevelCAConeItemHandler.PUT_DOWN_ANIMATION, Track0(kai));

        var handler = cone.GetComponent<LevelCAConeItemHandler>()!;
        // Asked for again without the cone changing hands, the same lunges now start at once.
        var lunges = handler.GetAnimations()[0];
        kai.PlayContextualAnimation(handler, lunges);
        t.Frames(2);
        Assert.Equal("CA/Cone/Lunge_Swaps", Track0(kai));

        // Kai is lifted and set down 0.6 to the side with the cone still his, and that alone makes
        // the put-down due again.
        DragAndRelease(t, kai, kai.Position2D + new Vector2(0.6f, 0f));
        Assert.Same(kai, cone.InAvatar);
        kai.PlayContextualAnimation(handler, lunges);
        t.Frames(2);
        Assert.Equal(LevelCAConeItemHandler.PUT_DOWN_ANIMATION, Track0(kai));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_dart_is_thrown_only_from_the_mat_and_the_first_focused_throw_hits_the_centre_and_wins_one_star()
    {
        using var t = Load();
        var kai = Person(MallSportsAndTravelCorner.SHOPPER);
        var dart = Item(MallSportsAndTravelCorner.DART);
        var handler = dart.GetComponent<LevelCADartItemHandler>()!;
        DropOnHand(t, dart, kai, AvatarHandType.RightHand);
        // The dart is dropped on the right hand but ends up in the left, and away from the mat its
        // handler is not relevant even though Kai holds it.
        Assert.Equal(ItemOnAvatarType.LeftHand, dart.MyItemOnAvatarType);
        Assert.False(handler.IsRelevantForTarget(kai));

        // The drop area and the darts handler sit on the object with " Top" added to the mat's
        // name.
        var mat = Objects.Find(MallSportsAndTravelCorner.DARTS_MAT + " Top")!.GetComponent<LevelDropArea>()!;
        var spot = mat.GetComponent<LevelDartsDropAreaHandler>()!;
        // Pressed by the head: the dart in his hand is drawn in front of his chest and a press there takes it.
        DragAndRelease(t, kai, () => new Vector2(mat.Transform.Position.X, mat.Transform.Position.Y + 0.3f), grabHeight: 1.7f);
        // Being parented to the mat is what shows the drag worked; without it the throw would not
        // be on offer.
        Assert.Same(mat.Transform, kai.Transform.Parent);
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);
        Slot(menu, "Throw_Focused").Tap();

        // Point 0 is the centre, the one point a focused throw may pick, so the dart must come
        // within 0.01 of it in four seconds.
        var centre = spot._points[0].Position;
        Assert.True(RunUntil(t, () => Vector2.Distance(dart.Position2D, new Vector2(centre.X, centre.Y)) < 0.01f, FPS * 4));
        Assert.Null(dart.InAvatar);
        // The flag is awaited before the prize itself, which gets a further second to appear as
        // exactly one prefab with the prize's guid.
        Assert.True(RunUntil(t, () => spot.IsGiftSpawned, FPS));
        Assert.True(RunUntil(t, () => Objects.FindAll<Trov.PersistentData.PDPrefab>().Count(p => p.PrefabGuid == MallSportsAndTravelCorner.PRIZE_GUID) == 1, FPS));
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Both bounds are inclusive indexes into the spot's four points: focused allows 0 alone,
    /// sloppy 1 to 3, and any other name, even an empty one, 0 to 3.
    /// </summary>
    [Theory]
    [InlineData(LevelDartsDropAreaHandler.FOCUSED_THROW, 0, 0)]
    [InlineData(LevelDartsDropAreaHandler.SLOPPY_THROW, 1, 3)]
    [InlineData("CA/Throwing_Dart/Throw_Casually", 0, 3)]
    [InlineData("", 0, 3)]
    public void A_throw_lands_on_the_points_its_animation_allows(string animation, int lowest, int highest)
    {
        using var t = TestEngine.Create();
        var spot = new SceneObject("Spot").AddComponent<LevelDartsDropAreaHandler>()!;
        spot._points = [.. Enumerable.Range(0, 4).Select(i => new SceneObject("Point " + i).Transform)];
        // The fixed seed makes the draws repeatable, and 200 of them over at most four points
        // leave next to no chance that an allowed point is missed.
        var random = new Random(7);

        var picked = Enumerable.Range(0, 200).Select(_ => spot.PickPoint(animation, random)).ToHashSet();

        // Comparing whole sets catches both a forbidden point and a missing one; for the sloppy
        // throw, Range(1, 3 - 1 + 1) gives 1, 2, 3.
        Assert.Equal(Enumerable.Range(lowest, highest - lowest + 1), picked.Order());
    }

    [Fact]
    public void Brushing_the_fossil_held_in_the_other_hand_leaves_the_clean_one_there_and_the_dirty_one_gone_after_a_reload()
    {
        var game = StartupDriver.LaunchToHome();
        // The engine is replaced by the relaunch, so this variable is reassigned and disposed in
        // the finally block; a using variable could not be.
        var t = game.T;
        try
        {
            game.EnterFromMap(MallScene.NAME);
            GameCamera.Current!.FocusOnXPosition(MallSportsAndTravelCorner.SHELF_X + 2f);
            t.Frames(30);
            var kai = Person(MallSportsAndTravelCorner.SHOPPER);
            DropOnHand(t, Item(MallSportsAndTravelCorner.FOSSIL), kai, AvatarHandType.LeftHand);
            var brush = Item(MallSportsAndTravelCorner.BRUSH);
            DropOnHand(t, brush, kai, AvatarHandType.RightHand);
            var menu = LevelContextualAnimationMenu.Instance!;
            Settle(t, menu);
            Slot(menu, MallSportsAndTravelCorner.BRUSH_ANIMATION).Tap();

            // The dirty fossil disappears part way through the brushing, so the left hand is read
            // only after the lookup by name comes back empty.
            Assert.True(RunUntil(t, () => Objects.Find(MallSportsAndTravelCorner.FOSSIL) is null, FPS * 3));
            Assert.True(kai.InteractionHandler!.TryGetHandItem(AvatarHandType.LeftHand, out var held));
            Assert.Equal(MallSportsAndTravelCorner.CLEAN_FOSSIL_GUID, held!.GetComponent<Trov.PersistentData.PDPrefab>()!.PrefabGuid);
            Assert.Equal(ItemOnAvatarType.RightHand, brush.MyItemOnAvatarType);

            // Quitting ends the first run, and the next launch is built from it so that the saved
            // state carries over; a dirty fossil found after that would mean its removal was not
            // saved.
            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            t = game.T;
            game.EnterFromMap(MallScene.NAME);
            Assert.Null(Objects.Find(MallSportsAndTravelCorner.FOSSIL));
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    [Fact]
    public void Kai_leans_on_the_crutches_worn_as_a_skin_and_stands_as_before_once_they_are_taken()
    {
        using var t = Load();
        var kai = Person(MallSportsAndTravelCorner.SHOPPER);
        var crutches = Item(MallSportsAndTravelCorner.CRUTCHES);
        var handler = crutches.GetComponent<LevelCACrutchesItemHandler>()!;
        DropOnHand(t, crutches, kai, AvatarHandType.RightHand);

        // Holding the crutches is enough to change how Kai stands; no menu choice has been made
        // yet.
        Assert.Equal(LevelCACrutchesItemHandler.CRUTCHES_IDLE_ANIMATION, Track0(kai));
        // The crutches are drawn through skins added to Kai, so the item's own renderer is off to
        // keep them from showing twice.
        Assert.True(handler._caWithSkinHelper!.IsSkinOn);
        Assert.NotEmpty(handler._caWithSkinHelper.AddedSkins);
        Assert.False(crutches.MyRenderer!.Enabled);
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);
        Slot(menu, "Look_Investigate").Tap();
        // Waits until no contextual animation is playing, since the return to the crutches' idle
        // can be seen only after the chosen one has ended.
        Assert.True(RunUntil(t, () => kai.CurrentCAPlayType == CAPlayType.None, FPS * 3));
        Assert.Equal(LevelCACrutchesItemHandler.CRUTCHES_IDLE_ANIMATION, Track0(kai));

        // Letting go 1.5 to the side is out of Kai's reach, so the crutches leave him, their
        // renderer comes back and the idle stops.
        DragAndRelease(t, crutches, kai.Position2D + new Vector2(1.5f, 0f));
        Assert.Null(crutches.InAvatar);
        Assert.True(crutches.MyRenderer!.Enabled);
        Assert.NotEqual(LevelCACrutchesItemHandler.CRUTCHES_IDLE_ANIMATION, Track0(kai));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void An_open_suitcase_is_not_taken_and_a_shut_one_is_pulled_along_tilted_with_its_lid_locked()
    {
        using var t = Load();
        var kai = Person(MallSportsAndTravelCorner.SHOPPER);
        var suitcase = Item(MallSportsAndTravelCorner.SUITCASE);
        var handler = suitcase.GetComponent<LevelCAFamilyLuggageItemHandler>()!;
        var view = (SpriteView)suitcase.MyRenderer!;
        // The same argument is passed both times, so it does not choose the state: the first call
        // opens the lid and the second shuts it again.
        handler._door!.ToggleState(true);
        Assert.True(handler._door.IsOpen);
        Assert.False(handler.IsValidForTarget(kai));
        handler._door.ToggleState(true);

        DropOnHand(t, suitcase, kai, AvatarHandType.RightHand);
        Assert.Same(kai, suitcase.InAvatar);
        Assert.Equal(LevelCAFamilyLuggageItemHandler.LOCKED_ANIMATION, Track0(kai));
        // While pulled, the suitcase shows its tilted sprite and its door component is disabled,
        // which keeps the lid from being opened; putting it down reverses both.
        Assert.Same(handler._tiltedSprite, view.Sprite);
        Assert.False(handler._door.Enabled);

        DragAndRelease(t, suitcase, kai.Position2D + new Vector2(1.6f, 0f));
        Assert.Null(suitcase.InAvatar);
        Assert.Same(handler._normalSprite, view.Sprite);
        Assert.True(handler._door.Enabled);
        Assert.Empty(t.Errors);
    }

    // The mall gives its shoppers' gestures to every avatar in it; the toddler's skeleton has none of them.
    [Fact]
    public void The_shoppers_gestures_are_offered_to_kai_and_not_to_the_toddler()
    {
        using var t = Load();
        var kai = Person(MallSportsAndTravelCorner.SHOPPER);
        var bo = (LevelToddler)Objects.Find(MallSportsAndTravelCorner.TODDLER)!.GetComponent<LevelItem>()!;
        // Single also checks that Kai has exactly one such handler, as it throws on none or
        // several.
        var gestures = kai.CAHandlers.OfType<LevelCAFurnitureShopCharacterHandler>().Single();

        Assert.True(gestures.IsValidForTarget(kai));
        Assert.False(gestures.IsValidForTarget(bo));
        // The handler may be in the toddler's list, but it must not count as valid for him.
        Assert.DoesNotContain(bo.CAHandlers, h => h is LevelCAFurnitureShopCharacterHandler && h.IsValidForTarget(bo));
    }

    /// <summary>
    /// The draws 5 and 6 lie on either side of the limit; 0 and 9 stand for the values further out.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(5, true)]
    [InlineData(6, false)]
    [InlineData(9, false)]
    public void The_toddler_in_the_front_stroller_laughs_on_a_draw_below_six_and_otherwise_sits_on(int draw, bool laughs)
    {
        using var t = Load();
        var bo = (LevelToddler)Objects.Find(MallSportsAndTravelCorner.TODDLER)!.GetComponent<LevelItem>()!;
        var stroller = Item(MallSportsAndTravelCorner.STROLLER);
        var seat = stroller.GetComponent<LevelCAFrontBabyStrollerItemHandler>()!._sit!;
        // The seat's position is read whenever the target is asked for, not fixed when the drag
        // begins. The var pattern always matches, so the default is never used.
        DragAndRelease(t, bo, () => seat.Transform.Position is var p ? new Vector2(p.X, p.Y) : default, grabHeight: 0.8f);
        Assert.Same(seat.Transform, bo.Transform.Parent);
        // Taken before the reaction, so a draw of 6 or 9 can be checked as leaving the animation
        // as it was.
        var sitting = Track0Of(bo);

        LevelCAFrontBabyStrollerItemHandler.React(bo, draw);

        Assert.Equal(laughs ? LevelCAFrontBabyStrollerItemHandler.TODDLER_LAUGH_ANIMATION : sitting, Track0Of(bo));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Kai_pushes_the_front_stroller_and_a_peekaboo_keeps_him_at_its_handle()
    {
        using var t = Load();
        var kai = Person(MallSportsAndTravelCorner.SHOPPER);
        var stroller = Item(MallSportsAndTravelCorner.STROLLER);
        // Measured before Kai takes the stroller, because the size while pushed is compared with
        // it.
        var standing = stroller.GetRendererWorldBounds().Size;
        DropOnHand(t, stroller, kai, AvatarHandType.RightHand);
        StrollerHandlersTests.AssertPushedAtSize(stroller, standing);

        Assert.Equal(StrollerPushing.LOCKED_ANIMATION_NAME, Track0(kai));
        Assert.NotNull(stroller.GetComponent<LevelCAFrontBabyStrollerItemHandler>()!.CurrentBoneFollower);
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);
        Slot(menu, "Pika_Boo").Tap();
        t.Frames(2);
        Assert.Equal("CA/Baby_Twin_Stroller/Pika_Boo", Track0(kai));
        // Runs the gesture on for three seconds so that errors raised later in it are caught too.
        t.Frames(FPS * 3);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Ringing_the_service_bell_calls_the_porter_to_the_corner()
    {
        using var t = Load();
        var kai = Person(MallSportsAndTravelCorner.SHOPPER);
        DropOnHand(t, Item(MallSportsAndTravelCorner.BELL), kai, AvatarHandType.RightHand);
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);
        Slot(menu, "Ring_Calmly").Tap();

        // Person gives null until the porter is in the scene, so the wait ends when he appears,
        // within five seconds of frames.
        Assert.True(RunUntil(t, () => Person(MallSportsAndTravelCorner.PORTER_ID) is not null, FPS * 5));
        Assert.Empty(t.Errors);
    }

    [Theory]
    [InlineData(MallSportsAndTravelCorner.CONSOLE)]
    [InlineData(MallSportsAndTravelCorner.SWITCH)]
    [InlineData(MallSportsAndTravelCorner.TABLET)]
    public void A_console_lights_its_screen_while_played_and_a_tap_changes_it_once_put_down(string name)
    {
        using var t = Load();
        var kai = Person(MallSportsAndTravelCorner.SHOPPER);
        var console = Item(name);
        var view = (SpriteView)console.MyRenderer!;
        var screen = console.GetComponent<LevelToggleableSprite>()!;
        var lying = view.Sprite;
        DropOnHand(t, console, kai, AvatarHandType.RightHand);
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);
        // Each console names its own first animation, which lets one test serve three different
        // handlers.
        Slot(menu, console.GetComponent<LevelCAHandlerBase>()!.GetAnimations()[0].name).Tap();
        t.Frames(2);

        // The switch keeps its screen component and moves it to the playing index. The other two
        // show their back sprite instead and have the component disabled.
        if (name == MallSportsAndTravelCorner.SWITCH)
        {
            Assert.Equal(LevelCAConsoleSwitchItemHandler.PLAYING_SCREEN_INDEX, screen.CurrentIndex);
        }
        else
        {
            // The Game Boy handler is tried first; a console without it falls through to the
            // back-sprite handler, which must then be present.
            var back = console.GetComponent<LevelCAGameBoyItemHandler>()?._phoneBackSprite ?? console.GetComponent<LevelCABackSpriteItemItemHandler>()!._phoneBackSprite;
            Assert.Same(back, view.Sprite);
            Assert.False(screen.Enabled);
        }

        DragAndRelease(t, console, kai.Position2D + new Vector2(1.5f, 0f));
        Assert.Null(console.InAvatar);
        // An enabled component is what lets a tap change the screen again. The resting sprite is
        // compared for the two consoles that had swapped it.
        Assert.True(screen.Enabled);
        if (name != MallSportsAndTravelCorner.SWITCH)
        {
            Assert.Same(lying, view.Sprite);
        }

        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_flat_ball_blown_up_becomes_the_big_ball_where_it_was()
    {
        using var t = Load();
        var kai = Person(MallSportsAndTravelCorner.SHOPPER);
        DropOnHand(t, Item(MallSportsAndTravelCorner.FLAT_BALL), kai, AvatarHandType.RightHand);
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);
        Slot(menu, "Inflating").Tap();

        // The flat ball going away marks the change; Single then requires exactly one big ball in
        // the scene, failing on none and on two.
        Assert.True(RunUntil(t, () => Objects.Find(MallSportsAndTravelCorner.FLAT_BALL) is null, FPS * 3));
        Assert.Single(Objects.FindAll<Trov.PersistentData.PDPrefab>(), p => p.PrefabGuid == MallSportsAndTravelCorner.BALL_GUID);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_tiara_offers_its_three_pinning_tries_with_tiara_pictures_and_leaves_the_hand_when_pinned()
    {
        using var t = Load();
        var kai = Person(MallSportsAndTravelCorner.SHOPPER);
        var tiara = Item(MallSportsAndTravelCorner.TIARA);
        var handler = tiara.GetComponent<LevelCADonkeyTailItemHandler>()!;
        // The order matters as well as the content: the middle try has an empty override, while
        // the failed and successful ones point at tiara pictures.
        Assert.Equal(
            ["Donkey_Tail_Game/Pin_Tail_Fail_Tiara", string.Empty, "Donkey_Tail_Game/Pin_Tail_Success_Tiara"],
            handler.GetAnimations().Select(c => c.thumbPathOverride));
        DropOnHand(t, tiara, kai, AvatarHandType.RightHand);
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);
        Slot(menu, "Pin_Tail_Success").Tap();

        // Pinning takes the tiara out of Kai's hand without a drag, so its holder becoming null is
        // the sign of success.
        Assert.True(RunUntil(t, () => tiara.InAvatar is null, FPS * 3));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Without_a_hoop_in_the_mall_the_basketball_offers_only_its_dribbles()
    {
        using var t = Load();
        var kai = Person(MallSportsAndTravelCorner.SHOPPER);
        DropOnHand(t, Item(MallSportsAndTravelCorner.BASKETBALL), kai, AvatarHandType.RightHand);
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);

        // The full list is compared, so a throwing animation that slipped in would fail the test
        // as surely as a missing dribble.
        Assert.Equal(["Ball_Dribbling_1", "Ball_Dribbling_2", "Ball_Dribbling_3"], Slots(menu).Select(s => s.Config!.name));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Kai_pushes_the_toy_cart_on_its_bone_facing_forward()
    {
        using var t = Load();
        var kai = Person(MallSportsAndTravelCorner.SHOPPER);
        var cart = Item(MallSportsAndTravelCorner.CART);
        var standing = cart.GetRendererWorldBounds().Size;
        DropOnHand(t, cart, kai, AvatarHandType.RightHand);
        StrollerHandlersTests.AssertPushedAtSize(cart, standing);

        Assert.Equal(LevelCACartItemHandler.LOCKED_ANIMATION, Track0(kai));
        // The bone name shows what the cart is attached to; the flip check below shows that taking
        // it did not turn it round.
        Assert.Equal(LevelCACartItemHandler.BONE_NAME, cart.GetComponent<LevelCACartItemHandler>()!.CurrentBoneFollower!.BoneName);
        Assert.False(cart.IsFlipped);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Reads track 0 of a being handled as a LevelItem, as the toddler is here; the cast throws for
    /// an item that is not ILevelAnimatable.
    /// </summary>
    private static string? Track0Of(LevelItem being) => ((ILevelAnimatable)being).GetSkeletonAnimation()!.Tracks!.CurrentAnimationName(0);

    /// <summary>
    /// Opens the mall at Kai's own x, so he and the things around him are in view for the drags and
    /// taps.
    /// </summary>
    private static TestEngine Load() => LoadPlace(MallScene.NAME, MallSportsAndTravelCorner.SHOPPER_X);
}
