/*
 * Checks how people standing before a holder hand over gifts: who counts as a giver, how treats
 * fly into a bucket, and how a gift box is traded for a wrapped present. The circle test calls the
 * handler directly in a small room, while the other two launch the game, enter the living room and
 * add a fourth person with Holder. Those two compare the live items before and after an animation
 * through AllItems, so the snapshot has to be taken before the animation is played.
 */
using System.Numerics;
using Engine;
using Game.Level.ContextualAnimation;
using Lumora.Content;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Tests.content;
using Lumora.Tests.game_framework.contextual_animation;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.contextual_animations.hand_held_ma_to_z;

/// <summary>The friends in front of a holder give it treats or a present: who gives, what, and how the gifts fly.</summary>
public sealed class GiftExchangeTests
{
    private const string HOLDER_GUID = "5d099bbd-b98d-4b10-85ad-9fb20b178181";
    private const int HOLDER_ID = 250_499;
    private const float HOLDER_X = 24f;

    /// <summary>Who gives, for a holder at 0 facing left (unflipped) or right: the circle is 4 units wide around the point 4 units before it.</summary>
    [Theory]
    [InlineData(false, -4f, true)]
    [InlineData(false, -7.9f, true)]
    [InlineData(false, -8f, false)]
    [InlineData(false, 0.5f, false)]
    [InlineData(true, 4f, true)]
    [InlineData(true, -1f, false)]
    public void Givers_stand_strictly_inside_the_circle_in_front_of_the_holder_and_the_holder_never_gives(bool flipped, float giverX, bool gives)
    {
        using var t = AnimationRoom.Load();
        var tomo = Person("Tomo");
        var mira = Person("Mira");
        // The handler is put on a plain cup and told of its holder by hand, so the circle can be
        // asked for without any drop or animation.
        var bucket = Item("Coral Cup").SceneObject.AddComponent<LevelCATrickOrTreatItemHandler>()!;
        bucket.OnAddedToTarget(tomo);
        tomo.Transform.Position = new Vector3(0f, tomo.Transform.Position.Y, 0f);
        tomo.SetFlipped(flipped, force: true);
        // With equal heights only x decides. For an unflipped holder the centre is at -4: -7.9 is
        // 3.9 away and gives, -8 is exactly 4 away and does not, and 0.5 is 4.5 away. Flipped, the
        // centre is at 4, so -1 is 5 away.
        mira.Transform.Position = new Vector3(giverX, tomo.Transform.Position.Y, 0f);

        var givers = bucket.GetRelevantCharactersInCircle()!;

        Assert.DoesNotContain(tomo, givers);
        Assert.Equal(gives, givers.Contains(mira));
    }

    [Fact]
    public void Three_friends_toss_a_treat_each_into_the_bucket_at_a_fifth_of_a_second_per_unit_and_the_premade_friend_gives_the_toothbrush_box()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.EnterFromMap(GirlsLivingRoomScene.NAME);
        var holder = Holder();
        var bucket = Item("Candy Bucket");
        var handler = bucket.GetComponent<LevelCATrickOrTreatItemHandler>()!;
        holder.InteractionHandler!.PutInHand(bucket, AvatarHandType.RightHand, true, true);
        game.Seconds(0.2f);
        Assert.Same(holder, handler.CurrentCharacter);

        // The treats have no names to look up; they are whatever live items are missing from this
        // set later on.
        var before = AllItems().ToHashSet();
        holder.PlayContextualAnimation(handler, handler.GetAnimations()[0]);
        Assert.True(game.RunUntil(() => AllItems().Count(i => !before.Contains(i)) == 3, 5f));
        Assert.True(handler.IsReceivingGift);
        var treats = AllItems().Where(i => !before.Contains(i)).ToList();
        Assert.Equal(3, treats.Count);
        Assert.Contains(treats, i => i.GetComponent<PDPrefab>()!.PrefabGuid == GirlsLivingRoomGiftCircle.TOOTHBRUSH_BOX_GUID);
        // While in the air a treat belongs to no avatar, neither its giver nor the holder.
        Assert.All(treats, i => Assert.Null(i.InAvatar));

        // The farthest friend's treat is the last in the air.
        var farthest = Person(GirlsLivingRoomGiftCircle.Friends[0].Id)!;
        // The time in the air grows with distance at 0.2 seconds a unit, so a friend 5 units away
        // needs 1 second. The check is made 0.2 seconds before that, at 0.8, when at least one
        // treat must still be outside any drop area.
        var flight = Vector2.Distance(farthest.Position2D, holder.Position2D) * 0.2f;
        game.Seconds(flight - 0.2f);
        Assert.Contains(treats, i => i.CurrentDropArea is null);
        Assert.True(game.RunUntil(() => treats.All(i => i.CurrentDropArea == handler._dropArea), 4f));
        // Landing and the end of receiving are waited for separately, since the flag may stay up
        // for a while after the last treat is in the bucket.
        Assert.True(game.RunUntil(() => !handler.IsReceivingGift, 2f));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_nearer_friend_trades_a_wrapped_pencil_for_the_gift_box_and_without_gifts_to_draw_nobody_gives()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.EnterFromMap(GirlsLivingRoomScene.NAME);
        var holder = Holder();
        var box = Item("Xmas Gift Box");
        var handler = box.GetComponent<LevelCAXmasGiftExchangerItemHandler>()!;
        var ben = Person(GirlsLivingRoomGiftCircle.Friends[1].Id)!;
        holder.InteractionHandler!.PutInHand(box, AvatarHandType.RightHand, true, true);
        game.Seconds(0.2f);

        // Ada steps aside; Ben stands nearer the box than Pia.
        Person(GirlsLivingRoomGiftCircle.Friends[2].Id)!.Transform.Position += new Vector3(6f, 0f, 0f);
        var offer = handler.GetAnimations().First(c => c.name == LevelCAXmasGiftExchangerItemHandler.OFFER_GIFT_ANIMATION_NAME);
        holder.PlayContextualAnimation(handler, offer);
        // Both halves of the trade are waited for together, because the present reaching the
        // holder and the box reaching Ben need not fall on the same frame.
        Assert.True(game.RunUntil(() => holder.InteractionHandler.TryGetHandItem(AvatarHandType.LeftHand, out _) && box.InAvatar == ben, 10f));
        Assert.Same(ben, handler.CurrentClosestCharacter);
        Assert.True(holder.InteractionHandler.TryGetHandItem(AvatarHandType.LeftHand, out var present));
        // Two guids describe the present: the item in the hand is the wrap, and its transformable
        // handler refers to the pencil it will turn into.
        Assert.Equal(GirlsLivingRoomGiftCircle.GOLD_WRAP_GUID, present!.GetComponent<PDPrefab>()!.PrefabGuid);
        Assert.Equal(GirlsLivingRoomGiftCircle.PENCIL_GUID, present.GetComponent<LevelTransformableCustomItemHandler>()!.PrefabReference!.prefabGuid);
        Assert.Equal(ItemOnAvatarType.LeftHand, box.MyItemOnAvatarType);
        Assert.True(game.RunUntil(() => !handler.IsReceivingGift, 2f));

        // Pia alone in front and nothing to draw: no wrap is made and no gift is on its way.
        ben.Transform.Position += new Vector3(6f, 0f, 0f);
        // Gifts are drawn from prefabs and from clothing names, so both lists must be empty for
        // there to be nothing to give.
        handler._giftsPDPrefabReferences = [];
        handler._clothingGiftsName = [];
        // Ben's hand and the holder's left hand are emptied and the box goes back to the right
        // hand, so the second offer starts as the first one did.
        ben.InteractionHandler!.FreeHand(AvatarHandType.LeftHand);
        holder.InteractionHandler.FreeHand(AvatarHandType.LeftHand);
        holder.InteractionHandler.PutInHand(box, AvatarHandType.RightHand, true, true);
        game.Seconds(0.2f);
        var before = AllItems().ToHashSet();
        holder.PlayContextualAnimation(handler, offer);
        // A fixed wait, because the test is for something that must not happen and there is no
        // condition to run until.
        game.Seconds(3f);
        Assert.False(handler.IsReceivingGift);
        Assert.All(AllItems(), i => Assert.Contains(i, before));
        Assert.Same(holder, box.InAvatar);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Characters turn up in a search for items as well, so they are left out. Each call searches
    /// again, which is what lets a later result be compared with an earlier one.
    /// </summary>
    private static IEnumerable<LevelItem> AllItems() => Objects.FindAll<LevelItem>().Where(i => i.IsAlive() && i is not LevelCharacter);

    // A fourth person at the right end, to the friends' right and facing them.
    private static LevelCharacter Holder()
    {
        LevelCharacter holder;
        using (Objects.BeginBuild())
        {
            holder = PlacePeople.Person("Holder", HOLDER_GUID, HOLDER_ID, new Vector2(HOLDER_X, GirlsLivingRoomScene.GROUND_TOP))!;
        }

        // The friends are on the holder's left, and the circle lies on the side the holder faces.
        // Flipped, the holder would have the circle behind the friends' side and receive nothing.
        holder.SetFlipped(false, force: true);
        return holder;
    }
}
