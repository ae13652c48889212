/*
 * Gives clothing pieces to a person and follows them through try-on, put-on, pull-off, a save in
 * mid-animation and a relaunch. A test calls Load to build the trial scene, hands a piece over
 * with DropOnHand or DropHungOnHand, then starts an animation through the menu or directly, and
 * steps the engine with RunUntil until the piece, the hand and the worn skin reach the expected
 * state. Person, Item and the menu instance look into the loaded scene, so Load has to come first.
 * Most tests finish by checking that the engine collected no errors.
 */
using System.Numerics;
using Engine;
using Lumora.Content;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Tests.content.places.shared;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using static Lumora.Tests.content.places.shared.PlacePeopleTests;

namespace Lumora.Tests.game_framework.contextual_animation.handlers;

public sealed class LevelCAClothingItemHandlersTests
{
    private const string TRIAL = "WearablesTrial";
    /// <summary>
    /// How far, in world units, the near edge of a hung piece reaches past the centre of the hand
    /// when DropHungOnHand lets go.
    /// </summary>
    private const float HAND_OVERLAP = 0.3f;

    /// <summary>
    /// The hat passes through three states that are checked in order: worn as a skin while its item
    /// is hidden, its item destroyed, and a new item in the left hand. The drop is on the right
    /// hand, so the left hand at the end is part of what is tested.
    /// </summary>
    [Theory]
    [InlineData("Hat_Trying_On_Like")]
    [InlineData("Hat_Trying_On_Pose")]
    public void A_hat_tried_on_comes_back_as_one_folded_hat_in_the_left_hand_and_the_person_wears_no_hat(string config)
    {
        using var t = Load();
        var tomo = Person("Tomo");
        var hat = Item("Hat 1");
        DropOnHand(t, hat, tomo, AvatarHandType.RightHand);
        // Carried in its hung look, the hat is held folded, as it comes back from the try-on.
        Assert.Equal(LevelTwoStateHangHandler.StateType.Folded, hat.GetComponent<LevelTwoStateHangHandler>()!.CurrentState);
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);

        Slot(menu, config).Tap();
        t.Frames(2);
        Assert.Equal("CA/Hats/" + config, Track0(tomo));
        // The worn skin is the sign that the hat has reached the head. It is waited for, since the
        // animation has already been playing for two frames without it being required.
        Assert.True(RunUntil(t, () => tomo.GetSkinsManager()!.TryGetSkinName((int)Trov.Avatars.Categories.CharacterCategoryType.Hat, out _), 120));
        Assert.False(hat.SceneObject.ActiveSelf);
        // Hiding and destroying are separate steps: the item is only inactive while the hat is
        // worn, and goes for good later in the animation.
        Assert.True(RunUntil(t, () => hat.IsDestroyed, 240));
        t.Frames(2);

        // The first hat is destroyed by now, so a live item with the hat skin has to be a newly
        // made one. Assert.Single also fails if the try-on gives back two.
        var hats = Objects.FindAll<LevelClothingItem>().Where(i => i.GetSkinName() == Wearables.HAT_SKIN && !i.IsDestroyed).ToList();
        var restored = Assert.Single(hats);
        Assert.True(tomo.InteractionHandler!.TryGetHandItem(AvatarHandType.LeftHand, out var held));
        Assert.Same(restored, held);
        Assert.True(restored.GetComponent<LevelTwoStateHangHandler>()!.Folded!.SceneObject.ActiveSelf);
        Assert.True(restored.MyCShape!.Enabled);
        Assert.False(tomo.GetSkinsManager()!.TryGetSkinName((int)Trov.Avatars.Categories.CharacterCategoryType.Hat, out _));
        Assert.True(tomo.Enabled);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Each row pairs an item with the animation that puts it on and the category whose integer
    /// value is the key under which the skins manager reports it.
    /// </summary>
    [Theory]
    [InlineData("Hat 1", "Put_On_Hat", Trov.Avatars.Categories.CharacterCategoryType.Hat)]
    [InlineData("Accessories_Face_Glasses 1", "Put_On_Glasses", Trov.Avatars.Categories.CharacterCategoryType.Accessories_Face_Glasses)]
    [InlineData("Legs_Socks 1", "Put_On_Socks", Trov.Avatars.Categories.CharacterCategoryType.Legs_Socks)]
    [InlineData("Accessories_Body_Neck 64", "Put_On_Necklace", Trov.Avatars.Categories.CharacterCategoryType.Accessories_Body_Neck)]
    public void A_piece_put_on_is_worn_and_its_item_is_gone(string item, string config, Trov.Avatars.Categories.CharacterCategoryType category)
    {
        using var t = Load();
        var tomo = Person("Tomo");
        var piece = Item(item);
        DropOnHand(t, piece, tomo, AvatarHandType.RightHand);
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);

        Slot(menu, config).Tap();
        Assert.True(RunUntil(t, () => piece.IsDestroyed, 120));
        Assert.True(tomo.GetSkinsManager()!.TryGetSkinName((int)category, out var worn));
        // The piece is already destroyed here, but its C# object can still be asked for the skin
        // name, which has to match the name the person now wears.
        Assert.Equal(((LevelClothingItem)piece).GetSkinName(), worn);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Glasses_worn_and_pulled_off_by_the_finger_fall_as_an_item_and_leave_the_face()
    {
        using var t = Load();
        var tomo = Person("Tomo");
        var clothing = tomo.GetLevelAvatarClothingHandler()!;
        // The glasses are put on the face directly, without an item being used up, so an item that
        // turns up later comes from the pull.
        clothing.PutClothing((int)Trov.Avatars.Categories.CharacterCategoryType.Accessories_Face_Glasses, Wearables.GLASSES_SKIN, 0, (Color.Clear, Color.Clear), true);

        t.Frames(2);

        // Pressed where the glasses are, on the face, and pulled up and away from the body.
        var lying = Objects.FindAll<LevelClothingItem>().ToList();
        // The press point comes from the person's own pick-up area for glasses, so the test
        // follows the face if the person is placed or drawn elsewhere.
        Assert.True(tomo.InteractionHandler!.TryGetClothingPickUpArea(Trov.Behaviours.CharacterClothingType.Glasses, out var glassesArea));
        var pointer = glassesArea!.GetWorldCenter();
        t.Backend.PointerDown(PointerGestures.ToScreen(pointer));
        t.Frames();
        // Fifteen steps of (0.1, 0.2) carry the pointer 1.5 units right and 3 units up. A frame
        // runs after each step, so the pull arrives as a continuous drag and not as one jump.
        for (var i = 0; i < 15; i++)
        {
            pointer += new Vector2(0.1f, 0.2f);
            t.Backend.PointerMove(PointerGestures.ToScreen(pointer));
            t.Frames();
        }

        t.Backend.PointerUp();
        t.Frames(60);

        Assert.False(clothing.CurrentSkins.ContainsKey((int)Trov.Behaviours.CharacterClothingType.Glasses));
        // Taking away the items listed before the pull leaves just what has appeared since, so
        // clothes already lying in the room don't disturb the count.
        var thrown = Assert.Single(Objects.FindAll<LevelClothingItem>().Except(lying));
        Assert.Equal(Wearables.GLASSES_SKIN, thrown.GetSkinName());
        Assert.NotNull(thrown.GetComponent<LevelCAGlassesClothingItemHandler>());
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_save_while_a_hat_is_tried_on_puts_the_person_back_to_its_idle_and_the_hat_back_in_the_hand()
    {
        using var t = Load();
        var tomo = Person("Tomo");
        var hat = Item("Hat 1");
        DropOnHand(t, hat, tomo, AvatarHandType.RightHand);
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);
        Slot(menu, "Hat_Trying_On_Dislike").Tap();
        // The wait ends once the hat's item is hidden, which puts the save in the middle of the
        // try-on, when the hand no longer shows the hat.
        Assert.True(RunUntil(t, () => !hat.SceneObject.ActiveSelf, 120));

        Trov.PersistentData.PersistentDataManager.Instance!.SaveProgressInAllScenes();
        t.Frames(3);

        // This proves that the try-on has left track 0; it doesn't pin down which idle replaced
        // it.
        Assert.NotEqual("CA/Hats/Hat_Trying_On_Dislike", Track0(tomo));
        Assert.False(tomo.GetSkinsManager()!.TryGetSkinName((int)Trov.Avatars.Categories.CharacterCategoryType.Hat, out _));
        Assert.True(tomo.InteractionHandler!.TryGetHandItem(AvatarHandType.LeftHand, out var held));
        // The hat is recognised by skin name and not by reference, so the check holds whether the
        // same item or a new one is in the hand.
        Assert.Equal(Wearables.HAT_SKIN, ((LevelClothingItem)held!).GetSkinName());
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// A handler driven by LevelCAItemHandlerData takes the place of the glasses' own one. Both
    /// rows drop the piece on the right hand, so the row that expects the left hand shows the piece
    /// being moved.
    /// </summary>
    [Theory]
    [InlineData("Hold_Point_L", AvatarHandType.LeftHand)]
    [InlineData("", AvatarHandType.RightHand)]
    public void A_piece_described_by_its_data_is_held_where_its_data_says_and_put_on_at_its_cue(string boneName, AvatarHandType heldIn)
    {
        using var t = Load();
        var tomo = Person("Tomo");
        var glasses = Item("Accessories_Face_Glasses 1");
        // The built-in handler is removed at once, before the data-driven one is added, so the two
        // don't both answer for the same glasses.
        Objects.DestroyImmediate(glasses.GetComponent<LevelCAGlassesClothingItemHandler>()!);
        var handler = glasses.SceneObject.AddComponent<LevelCAClothingItemHandlerWithData>()!;
        // Data has to be filled in before the next line, because GetSpineType reads its answer
        // from it.
        handler.Data = new LevelCAItemHandlerData { FolderName = "Glasses", BoneName = boneName, Configs = [new LevelCAConfig("Put_On_Glasses", 1)] };
        Assert.Equal(handler.Data.CharacterSpineType, handler.GetSpineType());
        Assert.Null(handler.GetLockedAnimationName());
        DropOnHand(t, glasses, tomo, AvatarHandType.RightHand);
        // Taking the piece in hand is what lists its handler with the person.
        Assert.Contains(handler, tomo.CAHandlers);

        var config = handler.GetAnimations()[0];
        // The config is played without the menu, so the test sets the index itself.
        config.index = 0;
        tomo.PlayContextualAnimation(handler, config);
        Assert.True(tomo.InteractionHandler!.TryGetHandItem(heldIn, out var held) && held == glasses);
        Assert.True(RunUntil(t, () => glasses.IsDestroyed, 120));
        Assert.True(tomo.GetSkinsManager()!.TryGetSkinName((int)Trov.Avatars.Categories.CharacterCategoryType.Accessories_Face_Glasses, out var worn));
        Assert.Equal(Wearables.GLASSES_SKIN, worn);
        Assert.Empty(t.Errors);

        // LockedAnimation was unset above and gave null. Changing it on the same Data object shows
        // that the getter reads the data at each call.
        handler.Data.LockedAnimation = "CA/Glasses/Holding_Glasses_Idle";
        Assert.Equal("CA/Glasses/Holding_Glasses_Idle", handler.GetLockedAnimationName());
    }

    [Theory]
    [InlineData("Bottom_Casual 1")]
    [InlineData("Shirt_Casual 1")]
    public void Trousers_and_a_top_given_to_a_person_hang_from_near_their_top_in_the_left_hand(string name)
    {
        using var t = Load();
        var tomo = Person("Tomo");
        var piece = NearTomo(t, Item(name));
        DropHungOnHand(t, piece, tomo);
        // The piece gets twelve frames in the hand before its position is measured against the
        // hand bone.
        t.Frames(12);

        Assert.True(tomo.InteractionHandler!.TryGetHandItem(AvatarHandType.LeftHand, out var held) && held == piece);
        AssertHangsFromItsTop(piece, tomo.InteractionHandler.GetHandBoneFollower(AvatarHandType.LeftHand)!.Transform);
        Assert.Empty(t.Errors);
    }

    [Theory]
    [InlineData("Bottom_Casual 1", Wearables.TROUSERS_SKIN)]
    [InlineData("Shirt_Casual 1", Wearables.SHIRT_SKIN)]
    public void A_held_piece_shows_its_hung_look_and_hangs_from_its_top_when_given_and_after_a_relaunch(string name, string skin)
    {
        // The variable is reassigned by the relaunch, which a using declaration would forbid, so
        // the finally block disposes whichever engine is current.
        var t = Load();
        try
        {
            var piece = NearTomo(t, Item(name));
            DropHungOnHand(t, piece, Person("Tomo"));
            t.Frames(12);
            AssertShowsHungLook(piece);
            Trov.PersistentData.PersistentDataManager.Instance!.SaveProgressInAllScenes();
            // Load registers and builds the same scene on the relaunched engine, so the saved
            // state meets the objects it was saved from.
            t = Load(t.Relaunch());

            // The person and the held piece are looked up afresh, since the earlier references
            // belong to the scene before the relaunch.
            var tomo = Person("Tomo");
            Assert.True(tomo.InteractionHandler!.TryGetHandItem(AvatarHandType.LeftHand, out var held));
            Assert.Equal(skin, ((LevelClothingItem)held!).GetSkinName());
            t.Frames(12);
            AssertShowsHungLook(held);
            AssertHangsFromItsTop(held, tomo.InteractionHandler.GetHandBoneFollower(AvatarHandType.LeftHand)!.Transform);
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    private static void AssertShowsHungLook(LevelItem piece)
    {
        // The look and the shape have to agree: just the hung picture is active, and the piece's
        // current shape is that very Hanged object. A piece that switched its picture alone would
        // fail the last check.
        var hang = piece.GetComponent<LevelTwoStateHangHandler>()!;
        Assert.Equal(LevelTwoStateHangHandler.StateType.Hanged, hang.CurrentState);
        Assert.True(hang.Hanged!.SceneObject.ActiveSelf);
        Assert.False(hang.Folded!.SceneObject.ActiveSelf);
        Assert.Same(hang.Hanged, piece.MyCShape);
    }

    /// <summary>
    /// Carries the piece, hanging as it does once lifted, until its near edge is over the person's hand (the right one
    /// unless told), beside the body (over the body it would be put on), and lets go.
    /// </summary>
    internal static void DropHungOnHand(TestEngine t, LevelItem piece, LevelCharacter person, AvatarHandType handType = AvatarHandType.RightHand)
    {
        var hand = person.InteractionHandler!.GetAreaByType(handType == AvatarHandType.LeftHand
            ? LevelCharacterInteractionHandler.AreaType.LeftHand
            : LevelCharacterInteractionHandler.AreaType.RightHand);
        // The target is a function, so the bounds are read while the piece is being carried in its
        // hung look and not from the folded look it may have before the lift.
        DragAndRelease(t, piece, () =>
        {
            var bounds = piece.GetComponent<LevelTwoStateHangHandler>()!.Hanged!.GetComponent<Engine.Rendering.SpriteView>()!.Bounds;
            var handLeftOfBody = hand.GetWorldCenter().X < person.Position2D.X;
            // The near edge is the one facing the body, so the rest of the piece stays outside.
            // With the hand at x 1 left of the body and a piece at x 5 spanning 4.5 to 5.5, the
            // point is 5.2; the piece is sent to 0.8 and spans 0.3 to 1.3.
            var nearEdge = new System.Numerics.Vector2(handLeftOfBody ? bounds.Max.X - HAND_OVERLAP : bounds.Min.X + HAND_OVERLAP, bounds.Center.Y);
            // The result is where the piece's own position must go, so the offset from that
            // position to the near edge is taken off the hand's centre.
            return hand.GetWorldCenter() - (nearEdge - piece.Position2D);
        });
    }

    /// <summary>The room's held pieces lie far off; the trial brings one into view beside Tomo.</summary>
    private static LevelItem NearTomo(TestEngine t, LevelItem piece)
    {
        piece.Transform.Position = new System.Numerics.Vector3(Person("Tomo").Position2D.X + 2.2f, ParkScene.GROUND_TOP, 0f);
        t.Frames();
        return piece;
    }

    /// <summary>The point nine tenths up the piece's picture, in its middle, lies on the hand.</summary>
    private static void AssertHangsFromItsTop(LevelItem piece, Transform hand)
    {
        var bounds = piece.GetRendererWorldBounds();
        // For bounds starting at (2, 1) with size (1, 2), the pivot is (2.5, 2.8). It may lie at
        // most 0.02 units from the hand bone, with depth ignored.
        var pivot = new System.Numerics.Vector2(bounds.Min.X + 0.5f * bounds.Size.X, bounds.Min.Y + 0.9f * bounds.Size.Y);
        Assert.InRange(System.Numerics.Vector2.Distance(pivot, new System.Numerics.Vector2(hand.Position.X, hand.Position.Y)), 0f, 0.02f);
    }

    /// <summary>
    /// Without an argument a fresh engine is created; a relaunch test passes its own engine and
    /// gets that same one back. The caller has to dispose it.
    /// </summary>
    internal static TestEngine Load(TestEngine? engine = null)
    {
        var t = engine ?? TestEngine.Create();
        t.Engine.Scenes.Register(TRIAL, _ =>
        {
            Lumora.Tests.content.places.shared.PlaceFurnitureTests.BuildTrial(ModernHouseScene.FURNITURE_X);
            PlacePeople.Build(ParkScene.GROUND_TOP, SceneUi.CreateCanvas());
            Wearables.BuildRoom(ParkScene.GROUND_TOP);
        });
        // The clothes are registered before LoadImmediate, so they are known by the time the scene
        // is loaded.
        PlaceClothes.Register();
        t.Engine.Scenes.LoadImmediate(TRIAL);
        t.Frames(2);
        return t;
    }
}
