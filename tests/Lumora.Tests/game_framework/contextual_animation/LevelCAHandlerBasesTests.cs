/*
 * Drives contextual animation handlers directly, without the menu, to pin down whom they serve,
 * when they let an item into a hand, and where items and people end up. The tests load the room,
 * fetch people and things by name, and call the handlers' own begin, end, swap and drop methods.
 * Two private handlers at the end supply the answers the abstract bases ask for, and BoneHandler
 * has switches for the locked cases. State is read back from the item's parent and hand type, from
 * the person's CAHandlers and from the engine's error list.
 */
using Engine;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Lumora.Tests.game_framework.contextual_animation;

/// <summary>The place and item handler bases and the item sub-bases, on the furnished room's people, seat and cup.</summary>
public sealed class LevelCAHandlerBasesTests
{

    [Fact]
    public void An_item_handler_serves_only_its_holder_and_a_place_handler_only_the_being_directly_on_the_place()
    {
        using var t = AnimationRoom.Load();
        var tomo = Person("Tomo");
        var mira = Person("Mira");
        var cup = Item("Coral Cup");
        var drink = cup.GetComponent<LevelCADrinkableItemHandler>()!;
        // Nobody holds the cup yet, so its handler must refuse even the person who takes it next.
        Assert.False(drink.IsValidForTarget(tomo));

        // In a hand the cup hangs under a bone follower below the person: still Tomo's, never Mira's.
        tomo.PutInHand(cup, AvatarHandType.RightHand, true);
        Assert.NotSame(tomo.Transform, cup.Transform.Parent);
        Assert.True(drink.IsValidForTarget(tomo));
        Assert.False(drink.IsValidForTarget(mira));

        var seat = Objects.Find("Chair Seat")!.GetComponent<LevelSitArea>()!;
        var place = seat.SceneObject.AddComponent<PlaceHandler>()!;
        // Sharing the seat's position is not enough: Mira stands exactly there and is refused,
        // while Tomo is accepted once SitOn has put him on the seat.
        mira.Transform.Position = seat.Transform.Position;
        Assert.False(place.IsValidForTarget(mira));
        tomo.InteractionHandler!.SitOn(seat, true);
        Assert.True(place.IsValidForTarget(tomo));
        Assert.False(place.IsForceToSitWhenPossible());
        Assert.Empty(t.Errors);
    }

    /// <summary>Only a locked handler that cannot sit refuses a seated person, and its answer overrides an earlier refusal.</summary>
    [Theory]
    [InlineData(true, false, true, false)]
    [InlineData(true, false, false, true)]
    [InlineData(true, true, true, true)]
    [InlineData(false, false, true, true)]
    public void A_seated_person_is_refused_only_an_item_locked_to_a_standing_pose(bool locked, bool canSitWhileLocked, bool seated, bool allowed)
    {
        using var t = AnimationRoom.Load();
        var tomo = Person("Tomo");
        var books = Item("Lilac Books");
        // This refusal is subscribed before the handler is added, and delegates run in
        // subscription order, so the handler has the last word on canPut. A true result therefore
        // proves that it overwrote the refusal. In the second row (locked, cannot sit, standing)
        // false becomes true; in the first, the same handler with a seated person leaves it false.
        books.CanPutInCharacterHandAction += (LevelCharacter _, ref bool canPut) => canPut = false;
        var handler = books.SceneObject.AddComponent<BoneHandler>()!;
        handler.Locked = locked;
        handler.SitWhileLocked = canSitWhileLocked;
        if (seated)
        {
            tomo.InteractionHandler!.SitOn(Objects.Find("Chair Seat")!.GetComponent<LevelSitArea>()!, true);
        }

        Assert.Equal(allowed, books.CanPutInCharacterHand(tomo));
        // A sleeping person depends on the lock alone: the third row is allowed in a seated hand
        // but still refused here, because it is locked.
        Assert.Equal(!locked, handler.CanBePutOnSleepingAvatar());
    }

    [Fact]
    public void Hands_swap_only_when_both_are_full_and_a_dropped_item_falls_to_the_floor_under_the_person()
    {
        using var t = AnimationRoom.Load();
        var tomo = Person("Tomo");
        var cup = Item("Coral Cup");
        var books = Item("Lilac Books");
        var drink = cup.GetComponent<LevelCADrinkableItemHandler>()!;
        tomo.PutInHand(cup, AvatarHandType.RightHand, true);
        // With the left hand empty there is nothing to swap with, so the call must return false
        // and leave the cup where it was.
        Assert.False(drink.TrySwitchHands(tomo, true));
        Assert.Equal(ItemOnAvatarType.RightHand, cup.MyItemOnAvatarType);

        tomo.PutInHand(books, AvatarHandType.LeftHand, true);
        // Read before the swap, since the cup gets a new parent: its X offset under the left
        // hand's follower must equal the one it had under the right.
        var cupLocal = cup.Transform.LocalPosition;
        Assert.True(drink.TrySwitchHands(tomo, true));
        Assert.Equal(ItemOnAvatarType.LeftHand, cup.MyItemOnAvatarType);
        Assert.Equal(ItemOnAvatarType.RightHand, books.MyItemOnAvatarType);
        Assert.Same(tomo.InteractionHandler!.GetHandBoneFollower(AvatarHandType.LeftHand)!.Transform, cup.Transform.Parent);
        Assert.Equal(cupLocal.X, cup.Transform.LocalPosition.X, 3);

        // The drop follows the handler's own item, not a fixed hand. After the swap the cup is in
        // the left hand, so that one is freed and the books stay in the right.
        drink.DropFromHand(tomo);
        Assert.DoesNotContain(drink, tomo.CAHandlers);
        Assert.True(tomo.InteractionHandler.IsHandFree(AvatarHandType.LeftHand));
        Assert.False(tomo.InteractionHandler.IsHandFree(AvatarHandType.RightHand));
        // Gives the fall time to finish before the resting height is compared.
        t.Frames(120);
        Assert.Null(cup.Transform.Parent?.SceneObject.GetComponentInParent<LevelCharacter>());
        // The resting height is counted from the holder's own Y, less DROP_BELOW_HOLDER, and not
        // from the height of the hand.
        Assert.Equal(tomo.Transform.Position.Y - LevelCAItemHandlerBase.DROP_BELOW_HOLDER, cup.Transform.Position.Y, 2);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_drop_area_handler_puts_a_person_on_its_point_while_an_animation_plays_and_answers_from_its_data()
    {
        using var t = AnimationRoom.Load();
        var tomo = Person("Tomo");
        var top = Objects.Find("Table Top")!;
        var handler = top.AddComponent<LevelCADropAreaWithSkinHandlerWithData>()!;
        // Without data the handler must still answer: an empty list instead of null, and forced
        // sitting as the default.
        Assert.Empty(handler.GetAnimations());
        Assert.True(handler.IsForceToSitWhenPossible());

        handler._caData = new LevelCAItemHandlerData
        {
            Configs = [new LevelCAConfig("Sit_And_Wave", 1), new LevelCAConfig("Dance_On_Table", 1)],
            FolderName = "Table",
            SkinName = "Table_Cloth",
            IsSittingCA = true,
            OverrideToForceToSitIndexs = [1],
        };
        // The handler's own skin name wins over the one in the data, so Party_Hat is expected
        // below and not Table_Cloth.
        handler._skinName = "Party_Hat";
        Assert.Equal(2, handler.GetAnimations().Count);
        Assert.Equal("Table", handler.GetFolderName());
        Assert.Equal("Party_Hat", handler.GetSkinName());
        Assert.False(handler.TryOverrideMainThumb(out _));

        // A sitting animation is not forced to sit, except the configs the data lists by index.
        var configs = handler.GetAnimations();
        // The override list is matched against the config's index, which is set by hand here. The
        // answer follows the animation begun last: the first config turns forced sitting off, and
        // the second, with index 1 in the list [1], turns it on again.
        configs[1].index = 1;
        handler.OnAnimationBegin(tomo, configs[0]);
        Assert.False(handler.IsForceToSitWhenPossible());
        handler.OnAnimationBegin(tomo, configs[1]);
        Assert.True(handler.IsForceToSitWhenPossible());

        // The area's point for a big person holds only with the table of points meant for these animations.
        var points = top.AddComponent<LevelPositionPerSpineTypeSingleItemDropAreaHandler>()!;
        points._configs = [new SpineTypeSitAreaPositionConfig { spineType = SpineType.Character, configs = [new() { sizeType = tomo.MyCharacterSizeType, position = new(0.4f, 0.2f) }] }];
        // Parenting puts LocalPosition in the table top's space, where the configured point is
        // measured, and makes Tomo a valid target for the check further down. Keeping the world
        // pose means he does not move yet.
        tomo.Transform.SetParent(top.Transform, keepWorldPose: true);
        var before = tomo.Transform.LocalPosition;
        handler.OnAnimationBegin(tomo, configs[0]);
        // Long enough for a move to show: the same wait brings him to the point once the flag is
        // set.
        t.Frames(12);
        Assert.Equal(before, tomo.Transform.LocalPosition);

        // With the flag set, the same begin call must bring him to (0.4, 0.2), the entry for his
        // own size type.
        points._useOnlyWithDropAreaCA = true;
        handler.OnAnimationBegin(tomo, configs[0]);
        t.Frames(12);
        Assert.Equal(0.4f, tomo.Transform.LocalPosition.X, 3);
        Assert.Equal(0.2f, tomo.Transform.LocalPosition.Y, 3);
        Assert.True(handler.IsValidForTarget(tomo));
        // Mira was never parented to the table top, so she is no target.
        Assert.False(handler.IsValidForTarget(Person("Mira")));
        Assert.Empty(t.Errors);
    }

    /// <summary>An item on a bone rides it through the animation and comes back to the right hand, whichever hand it left.</summary>
    [Theory]
    [InlineData(AvatarHandType.LeftHand)]
    [InlineData(AvatarHandType.RightHand)]
    public void An_item_on_a_bone_rides_it_while_the_animation_plays_and_then_goes_into_the_right_hand(AvatarHandType hand)
    {
        using var t = AnimationRoom.Load();
        var tomo = Person("Tomo");
        var books = Item("Lilac Books");
        var handler = books.SceneObject.AddComponent<BoneHandler>()!;
        tomo.PutInHand(books, hand, true);
        var config = handler.GetAnimations()[0];

        handler.OnAnimationBegin(tomo, config);
        Assert.Same(tomo, handler.CurrentHolder);
        Assert.Same(handler.CurrentBoneFollower!.Transform, books.Transform.Parent);
        // On the head bone the item is in neither hand, yet its handler must stay listed with the
        // person.
        Assert.Equal(ItemOnAvatarType.Other, books.MyItemOnAvatarType);
        Assert.Contains(handler, tomo.CAHandlers);

        handler.OnAnimationEnd(tomo, config);
        Assert.Null(handler.CurrentHolder);
        Assert.Null(handler.CurrentBoneFollower);
        // The starting hand is not remembered: the LeftHand row ends in the right hand too.
        Assert.Equal(ItemOnAvatarType.RightHand, books.MyItemOnAvatarType);
        Assert.Same(tomo.InteractionHandler!.GetHandBoneFollower(AvatarHandType.RightHand)!.Transform, books.Transform.Parent);

        // Another person's end changes nothing and is reported.
        handler.OnAnimationBegin(tomo, config);
        handler.OnAnimationEnd(Person("Mira"), config);
        Assert.Same(tomo, handler.CurrentHolder);
        // The mismatch must be reported exactly once, so this test cannot end with the empty error
        // list the others expect.
        Assert.Single(t.Errors, e => e.Message.Contains("Something went wrong!", StringComparison.Ordinal));
    }

    private sealed class PlaceHandler : LevelCAParentHandlerBase
    {
        /// <summary>
        /// Builds a new list and config on every call, which is enough here because no test
        /// compares them.
        /// </summary>
        public override List<LevelCAConfig> GetAnimations() => [new LevelCAConfig("Sit_And_Wave", 1)];

        public override string GetFolderName() => "Chair";

        public override SpineType GetSpineType() => SpineType.Character;
    }

    private sealed class BoneHandler : LevelCAItemOnBoneHandlerBase
    {
        /// <summary>
        /// Kept in a field so that repeated calls return the same config objects.
        /// </summary>
        private readonly List<LevelCAConfig> _configs = [new LevelCAConfig("Reads_A_Book", 1)];

        public bool Locked { get; set; }

        /// <summary>
        /// True by default, so a lock alone refuses no seated person; the refusing row has to turn
        /// it off.
        /// </summary>
        public bool SitWhileLocked { get; set; } = true;

        public override List<LevelCAConfig> GetAnimations() => _configs;

        public override string GetFolderName() => "Books";

        public override SpineType GetSpineType() => SpineType.Character;

        public override string GetBoneName() => "head";

        /// <summary>
        /// A non-null name is what makes the handler count as locked; null means the item is free.
        /// </summary>
        public override string? GetLockedAnimationName() => Locked ? "Holds_A_Book" : null;

        public override bool CanSitWhileLocked() => SitWhileLocked;
    }
}
