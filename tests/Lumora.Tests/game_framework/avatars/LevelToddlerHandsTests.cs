/*
 * Tries a level's toddler on its hands, its touch shape and its clothes, with a short look at the
 * baby as another wearer. All but one test start from Load, which builds a trial scene and runs it
 * for two frames, and then take the toddler from it by name. Clothes go on through Put, which
 * works out a skin's category before it calls the clothing handler. What goes wrong is read from
 * the engine's error list, so a test that provokes an error looks for its message there and
 * expects no exception.
 */
using System.Numerics;
using Engine;
using Game.Level.ContextualAnimation;
using Lumora.Content;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Tests.content.places.shared;
using Lumora.Tests.game_framework.contextual_animation;
using Trov;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Lumora.Tests.game_framework.avatars;

public sealed class LevelToddlerHandsTests
{
    private const string TRIAL = "ToddlerHandsTrial";

    /// <summary>
    /// The ball and the cookie go into different hands so that one run covers both kinds of
    /// handler. The cookie also carries a LevelCAEatableItemHandler, which must still be there
    /// after the hands let go: only the handler that came with the hand may be removed.
    /// </summary>
    [Fact]
    public void A_thing_in_a_hand_gets_the_toddlers_handler_of_its_kind_unless_it_has_one_and_loses_only_that_one()
    {
        using var t = Load();
        var toddler = Toddler();
        var ball = Item("Lemon Ball");
        var cookie = Item("Cookie");

        toddler.PutInHand(ball, AvatarHandType.RightHand, true);
        toddler.PutInHand(cookie, AvatarHandType.LeftHand, true);
        t.Frames(2);
        Assert.True(toddler.TryGetHandItem(AvatarHandType.RightHand, out var inRight) && inRight == ball);
        // The left hand's drop area has to lead back to the left hand type, so a mix-up of the two
        // sides shows here.
        Assert.Equal(AvatarHandType.LeftHand, toddler.GetHandTypeForDropArea(toddler.LeftHand));
        Assert.NotNull(ball.GetComponent<LevelCAToddlerPlayablesItemHandler>());
        Assert.NotNull(cookie.GetComponent<LevelCAToddlerEdiblesItemHandler>());
        Assert.Null(cookie.GetComponent<LevelCAToddlerPlayablesItemHandler>());
        Assert.Same(toddler, ball.InAvatar);

        toddler.FreeHands();
        t.Frames(2);
        Assert.Null(ball.GetComponent<LevelCAToddlerPlayablesItemHandler>());
        Assert.Null(cookie.GetComponent<LevelCAToddlerEdiblesItemHandler>());
        Assert.NotNull(cookie.GetComponent<LevelCAEatableItemHandler>());
        Assert.False(toddler.TryGetHandItem(AvatarHandType.LeftHand, out _));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_locked_animation_that_forbids_holding_drops_what_the_hands_hold_and_its_end_opens_them_again()
    {
        using var t = Load();
        var toddler = Toddler();
        var ball = Item("Lemon Ball");
        toddler.PutInHand(ball, AvatarHandType.LeftHand, true);
        // Adding the component does not yet put the handler to use; that happens in
        // AddCAHandlerAndUpdateGame below, after the component has been through its first frame.
        var locked = toddler.SceneObject.AddComponent<LockedToddlerHandler>()!;
        t.Frames();

        toddler.AddCAHandlerAndUpdateGame(locked);
        t.Frames(2);
        Assert.False(toddler.TryGetHandItem(AvatarHandType.LeftHand, out _));
        // Both hands are closed although only the left one held something: the lock applies to the
        // toddler, not to the hand in use.
        Assert.Equal((false, false), toddler.GetHandsActive());

        toddler.RemoveCAHandlerAndUpdateGame(locked, false);
        // No frame runs between the removal and this check, so the hands must open within the call
        // itself.
        Assert.Equal((true, true), toddler.GetHandsActive());
    }

    [Fact]
    public void A_bad_hand_is_logged_and_the_hint_bubble_is_made_once_above_the_toddler()
    {
        using var t = Load();
        var toddler = Toddler();

        // None is neither hand. Putting a thing there logs one message, and asking for the thing
        // there logs another and answers false, which is why this test looks for two errors
        // instead of an empty list.
        toddler.PutInHand(Item("Lemon Ball"), AvatarHandType.None, true);
        Assert.Contains(t.Errors, e => e.Message.EndsWith("PutInHand: bad value!", StringComparison.Ordinal));
        Assert.False(toddler.TryGetHandItem(AvatarHandType.None, out _));
        Assert.Contains(t.Errors, e => e.Message.EndsWith("No case found for avatar hand type: [None]!", StringComparison.Ordinal));

        var bubble = toddler.GetHintBubble();
        Assert.NotNull(bubble);
        // A second request must return the bubble already made; a new one each time would leave
        // several hanging on the toddler.
        Assert.Same(bubble, toddler.GetHintBubble());
        Assert.Same(toddler.Transform, bubble!.Transform.Parent);
        Assert.Equal(LevelToddler.HINT_BUBBLE_POSITION, bubble.Transform.LocalPosition);
    }

    [Fact]
    public void The_toddler_is_touched_where_its_ten_limbs_are()
    {
        using var t = Load();
        var toddler = Toddler();
        var shape = toddler.MyCShape!;
        // Each touch box must give one generated shape, so a box added to the table without its
        // shape fails here.
        Assert.Equal(LevelToddler.TOUCH_SHAPE_BOXES.Length, toddler.GeneratedCShapeConfigs!.Count);

        Assert.True(toddler.GetSkeletonAnimation()!.Rig!.TryGetBoneWorldPosition("Head", out var head));
        // The shape is brought up to date before it is asked about points, because the points are
        // measured from where the head bone is now.
        shape.UpdateTransformDataIfNeeded(true);
        Assert.True(shape.IsPointInsideShape(head + new Vector2(0f, 0.2f)));
        Assert.False(shape.IsPointInsideShape(head + new Vector2(3f, 0f)));
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// The thrown skins are compared in order, so a rule that removes the right pieces in another
    /// order still fails. A onepiece over bottom, shirt and jacket removes all three, while a new
    /// diaper removes the old diaper and leaves the jacket on.
    /// </summary>
    public static TheoryData<string[], string, string[]> ToddlerThrowOffRules() => new()
    {
        // worn skins, new skin, skins thrown off (in order)
        { ["Bottom_1", "Shirt_1", "Jacket_1"], "Onepiece_1", ["Bottom_1", "Shirt_1", "Jacket_1"] },
        { ["Onepiece_1"], "Bottom_2_Color", ["Onepiece_1"] },
        { ["Onepiece_1"], "Shirt_2_Color", ["Onepiece_1"] },
        { ["Bottom_1", "Onepiece_1"], "Diaper_1", ["Bottom_1", "Onepiece_1"] },
        { ["Diaper_1", "Jacket_1"], "Diaper_2_Color", ["Diaper_1"] },
        { ["Shirt_1", "Jacket_1"], "Shirt_2_Color", ["Shirt_1", "Jacket_1"] },
        { ["Hat_1"], "Jacket_2_Color", [] },
    };

    [Theory]
    [MemberData(nameof(ToddlerThrowOffRules))]
    public void A_new_piece_throws_off_what_a_toddler_cannot_wear_with_it(string[] worn, string put, string[] thrown)
    {
        using var t = Load();
        var handler = new LevelToddlerClothingHandler(SpineType.Toddler, Toddler().Transform, null);
        foreach (var skin in worn)
        {
            // Worn pieces go on without throwing others off; otherwise a start such as Bottom_1
            // with Onepiece_1 could not be set up, as the onepiece would remove the bottom first.
            Put(handler, skin, false);
        }

        var removed = new List<string>();
        // Listening starts only after the worn pieces are on, so the list holds just what the new
        // piece throws off.
        handler.OnRemoveClothingAction += removed.Add;
        Put(handler, put, true);

        Assert.Equal(thrown, removed);
        Assert.Contains(put, handler.CurrentSkins.Values);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void A_clothing_change_leaves_each_hand_open_or_closed_as_it_was(bool left, bool right)
    {
        using var t = Load();
        var toddler = Toddler();
        // The hands are set before the onepiece goes on, so a clothing change that resets them to
        // open fails in the two cases with a closed hand.
        toddler.SetHandsActive((left, right));

        Put(toddler.ClothingHandler!, "Onepiece_1", true);

        Assert.Equal((left, right), toddler.GetHandsActive());
    }

    [Fact]
    public void A_toddler_made_without_a_toddler_says_so()
    {
        using var t = TestEngine.Create();
        // The transform belongs to an object with no toddler on it, in an engine without the trial
        // scene. The handler must report this in the log and let Put run to its end.
        var handler = new LevelToddlerClothingHandler(SpineType.Toddler, new SceneObject("Nobody").Transform, null);
        Put(handler, "Onepiece_1", true);
        Assert.Contains(t.Errors, e => e.Message.EndsWith("Something has gone terribly wrong...", StringComparison.Ordinal));
    }

    [Fact]
    public void A_being_wears_a_piece_of_its_species_dropped_on_it_and_not_another_species_piece()
    {
        using var t = Load();
        var baby = Objects.Find("Baby")!.GetComponent<LevelBaby>()!;
        Assert.NotNull(baby.GetLevelAvatarClothingHandler());
        Assert.NotNull(Toddler().GetLevelAvatarClothingHandler()?.SkinCATargetHandler);

        var piece = new SceneObject("Piece").AddComponent<LevelClothingItem>()!;
        // The piece gets its species and skin name before it is offered. The baby must refuse it
        // by returning false, without an exception.
        piece.SetSpineType(SpineType.Character);
        piece.SetSkinName("Shirt_Casual/1");
        Assert.False(baby.TryPutClothing(piece));
    }

    /// <summary>
    /// Callers give only a skin name; the category is looked up for the toddler species. An unknown
    /// name fails the test at once with that name as the message, before the handler is touched.
    /// </summary>
    private static void Put(LevelAvatarClothingHandler handler, string skin, bool throwExisting)
    {
        Assert.True(TrovUtils.TryGetCategoryTypeFromSkinName(SpineType.Toddler, skin, out var category, true, null), skin);
        handler.PutClothing(category, skin, 0, (Color.White, Color.White), throwExisting);
    }

    private static LevelToddler Toddler() => Objects.Find("Toddler")!.GetComponent<LevelToddler>()!;

    /// <summary>
    /// Builds the trial scene and hands over the running engine, which the caller must dispose. The
    /// park's templates are registered before the scene is loaded, and two frames pass so that
    /// tests meet beings that have already started.
    /// </summary>
    private static TestEngine Load()
    {
        var t = TestEngine.Create();
        ParkGadgets.RegisterTemplates();
        t.Engine.Scenes.Register(TRIAL, _ =>
        {
            PlaceFurnitureTests.BuildTrial(ModernHouseScene.FURNITURE_X);
            PlacePeople.Build(ParkScene.GROUND_TOP, SceneUi.CreateCanvas());
            Beings.Build(ParkScene.GROUND_TOP);
        });
        t.Engine.Scenes.LoadImmediate(TRIAL);
        t.Frames(2);
        return t;
    }

    /// <summary>A toddler's handler whose locked animation lets it hold nothing.</summary>
    private sealed class LockedToddlerHandler : LevelCAHandlerBase
    {
        /// <summary>
        /// One list is kept for the handler's lifetime, so repeated calls to GetAnimations return
        /// the same configuration object.
        /// </summary>
        private readonly List<LevelCAConfig> _configs = [new("Sit_To_Stand", 1)];

        public override List<LevelCAConfig> GetAnimations() => _configs;

        public override string GetFolderName() => string.Empty;

        public override SpineType GetSpineType() => SpineType.Toddler;

        /// <summary>
        /// The locking test depends on this name: it must be an animation during which a toddler
        /// may hold nothing, or the ball would stay in the hand.
        /// </summary>
        public override string? GetLockedAnimationName() => LevelToddlerAnimations.General_Sit_Idle;
    }
}
