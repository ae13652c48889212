/*
 * Checks trades in which a person takes an item and gives a gift in return. `Load` builds a level
 * with furniture and two people, a test attaches an exchange handler to an item, and the helpers
 * imported from `PlacePeopleTests` put that item in a hand and step frames until a condition
 * holds. The outcome is read from the accepted event, the hands, the global store and the logged
 * errors. The handler must be configured before the item is given.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content;
using Lumora.Content.Effects;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Tests.content.places.shared;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;
using static Lumora.Tests.content.places.shared.PlacePeopleTests;

namespace Lumora.Tests.locations.secrets;

public sealed class ItemExchangeTests
{
    private const string TRIAL = "ExchangeTrial";
    private const string GIFT_GUID = "4452a40f-f5de-4f4b-9fac-a5c5f6c99d97";
    private const string BALL_GUID = "809f79f6-83dc-49ad-a028-4c420dcb8b5c";
    /// <summary>
    /// An upper limit for waiting: `RunUntil` is asked for the condition within this many frames,
    /// and its result is asserted.
    /// </summary>
    private const int FRAMES_FOR_GIFT = 600;

    /// <summary>
    /// The gift must end up in the left hand in all three cases, whether the item was given to the
    /// left or the right hand and with or without a forced hand.
    /// </summary>
    [Theory]
    [InlineData(AvatarHandType.LeftHand, AvatarHandType.None)]
    [InlineData(AvatarHandType.RightHand, AvatarHandType.None)]
    [InlineData(AvatarHandType.RightHand, AvatarHandType.LeftHand)]
    public void The_wanted_thing_given_to_its_person_is_liked_and_swapped_for_the_gift_in_the_left_hand(AvatarHandType givenTo, AvatarHandType forceHand)
    {
        using var t = Load();
        var mira = Person("Mira");
        var cup = Item("Coral Cup");
        var handler = cup.SceneObject.AddComponent<LevelGivenToCharacterForExchangeItemHandler>();
        handler._characterID = PlacePeople.FIRST_ID;
        handler._giftReference = new PDPrefabReference { prefabGuid = GIFT_GUID };
        handler._forceHand = forceHand;
        var accepted = 0;
        handler._onGiftAcceptedEvents.AddListener(() => accepted++);

        var started = new List<string>();
        // Subscribed before the item is given, so that the give animation is noted even if it has
        // ended by the time of the check.
        mira.GetSkeletonAnimation()!.Tracks!.Started += entry => started.Add(entry.Animation.Name);

        DropOnHand(t, cup, mira, givenTo);

        Assert.True(RunUntil(t, () => accepted == 1, FRAMES_FOR_GIFT));
        Assert.Contains(LevelGivenToCharacterForExchangeItemHandler.DEFAULT_GIVE_ANIMATION, started);
        Assert.False(cup.IsAlive());
        Assert.True(mira.InteractionHandler!.TryGetHandItem(AvatarHandType.LeftHand, out var gift));
        Assert.Equal(GIFT_GUID, gift!.GetComponent<PDPrefab>()!.PrefabGuid);
        // The handler sits on the cup, which is gone after the trade, so it is asked for its state
        // only if it is still alive.
        Assert.False(handler.IsAlive() && handler.IsRecievingItem);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// A labelled gift once per avatar: a trade refused by a later condition records nothing, so the next give is
    /// traded and recorded, and the give after that is refused; a reset of the place opens it again.
    /// </summary>
    [Fact]
    public void A_once_per_avatar_gift_is_recorded_only_when_the_trade_goes_ahead()
    {
        using var t = Load();
        var mira = Person("Mira");
        var cup = Item("Coral Cup");
        var handler = cup.SceneObject.AddComponent<LevelGivenToCharacterForExchangeItemHandler>();
        handler._characterID = PlacePeople.FIRST_ID;
        handler._giftReference = new PDPrefabReference { prefabGuid = GIFT_GUID };
        // Keeps the cup after the trade. Without this the cup would go, as in the first test, and
        // `once`, which sits on it, is still needed for the checks at the end.
        handler._keepItem = true;
        var once = cup.SceneObject.AddComponent<LevelGivenToCharacterForExchangeItemOnceForEachAvatarConditionHandler>();
        once._giftLabel = "CoralCup";
        var refuse = true;
        // `&=` can only turn the permission off, so a refusal by another condition still stands.
        // The lambda reads the local `refuse` at each call, so changing it later opens the trade
        // without a new handler.
        handler.CanPlaceOnAvatarHandsAction += (ILevelAvatar avatar, LevelItem item, ref bool canConsume) => canConsume &= !refuse;
        var accepted = 0;
        handler._onGiftAcceptedEvents.AddListener(() => accepted++);
        var key = once.KeyFromAvatar(PlacePeople.FIRST_ID)!;

        DropOnHand(t, cup, mira, AvatarHandType.RightHand);
        // Time for a trade to go through if the refusal had not held, so the zero count below
        // means something.
        t.Frames(120);
        Assert.Equal(0, accepted);
        Assert.False(GlobalPD.TryLoadData(key, out _));

        refuse = false;
        // The refused cup has to leave her hands before it can be given afresh, and the frames
        // after this let that settle.
        mira.InteractionHandler!.FreeHands();
        t.Frames(30);
        DropOnHand(t, cup, mira, AvatarHandType.RightHand);
        Assert.True(RunUntil(t, () => accepted == 1, FRAMES_FOR_GIFT));
        Assert.True(GlobalPD.TryLoadData(key, out var value));
        Assert.Equal(LevelGivenToCharacterForExchangeItemConditionBase.DATA, value);

        var allowed = true;
        once.CanPlaceForAvatar(PlacePeople.FIRST_ID, ref allowed);
        Assert.False(allowed);
        once.OnResetLevelWithItemData();
        // Set back to true because the call before left it false, which would hide whether the
        // reset had worked.
        allowed = true;
        once.CanPlaceForAvatar(PlacePeople.FIRST_ID, ref allowed);
        Assert.True(allowed);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_wanted_thing_given_to_someone_else_is_only_held()
    {
        using var t = Load();
        var cup = Item("Coral Cup");
        var handler = cup.SceneObject.AddComponent<LevelGivenToCharacterForExchangeItemHandler>();
        // An id other than Mira's, so the handler is waiting for somebody else when she gets the
        // cup.
        handler._characterID = PlacePeople.SECOND_ID + 7;
        handler._giftReference = new PDPrefabReference { prefabGuid = GIFT_GUID };

        DropOnHand(t, cup, Person("Mira"), AvatarHandType.LeftHand);
        t.Frames(120);

        Assert.False(handler.IsRecievingItem);
        Assert.True(Person("Mira").InteractionHandler!.TryGetHandItem(AvatarHandType.LeftHand, out var held));
        // The very same cup must be in her hand, which rules out both a swap and a copy.
        Assert.Same(cup, held);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_trade_without_its_gift_logs_and_leaves_the_handler_ready_for_the_next_give()
    {
        using var t = Load();
        var mira = Person("Mira");
        var cup = Item("Coral Cup");
        var handler = cup.SceneObject.AddComponent<LevelGivenToCharacterForExchangeItemHandler>();
        handler._characterID = PlacePeople.FIRST_ID;
        // A guid with no prefab behind it, so the trade fails when the gift is looked up. The
        // error is expected right after the drop, without waiting.
        handler._giftReference = new PDPrefabReference { prefabGuid = "00000000-0000-4000-8000-00000000dead" };

        DropOnHand(t, cup, mira, AvatarHandType.LeftHand);
        Assert.Contains(t.Errors, e => e.Message.Contains(LevelGivenToCharacterForExchangeItemHandler.NO_PREFAB_ERROR, StringComparison.Ordinal));
        Assert.False(handler.IsRecievingItem);

        // Taken back and given again, now with a gift that exists.
        t.Logged.Clear();
        handler._giftReference = new PDPrefabReference { prefabGuid = GIFT_GUID };
        var accepted = 0;
        handler._onGiftAcceptedEvents.AddListener(() => accepted++);
        mira.FreeHand(AvatarHandType.LeftHand);
        t.Frames(60);
        DropOnHand(t, cup, mira, AvatarHandType.LeftHand);
        Assert.True(RunUntil(t, () => accepted == 1, FRAMES_FOR_GIFT));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_once_only_trade_refuses_a_second_give_after_a_relaunch()
    {
        // Not a `using` variable, because `t` is assigned again after the relaunch; the `finally`
        // disposes whichever engine it holds by then.
        var t = Load();
        try
        {
            // Shared by the balls of both launches, so a second trade would raise it to 2.
            var accepted = 0;
            var ball = OnceOnlyBall(t, () => accepted++);
            DropOnHand(t, ball, Person("Mira"), AvatarHandType.LeftHand);
            Assert.True(RunUntil(t, () => accepted == 1, FRAMES_FOR_GIFT));
            // The record is keyed by the item's guid and the person's id, not by the ball object.
            // That is why a newly spawned ball with the same guid is refused later.
            Assert.True(GlobalPD.TryLoadData(LevelGivenToCharacterForExchangeItemHandlerBasedOnGUID.KEY_PREFIX + BALL_GUID + "_" + PlacePeople.FIRST_ID, out var stored));
            Assert.Equal(LevelGivenToCharacterForExchangeItemHandlerBasedOnGUID.GIFT_GIVEN, stored);
            // Progress has to be saved before the relaunch, since the second half relies on the
            // record surviving it.
            Objects.FindFirst<PersistentDataManager>()!.SaveProgressInAllScenes();

            t = Load(t.Relaunch());
            var mira = Person("Mira");
            // The first trade put a gift in this hand, so it is emptied before the ball is given.
            mira.FreeHand(AvatarHandType.LeftHand);
            ball = OnceOnlyBall(t, () => accepted++);
            var handler = ball.GetComponent<LevelGivenToCharacterForExchangeItemHandlerBasedOnGUID>()!;
            DropOnHand(t, ball, mira, AvatarHandType.LeftHand);
            t.Frames(240);
            Assert.Equal(1, accepted);
            Assert.False(handler.IsRecievingItem);
            // A refused ball is not used up, unlike the cup in the first test.
            Assert.True(ball.IsAlive());

            // The location's reset forgets the trade.
            handler.OnResetLevelWithItemData();
            Assert.False(handler.WasTraded());
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    private static LevelItem OnceOnlyBall(TestEngine t, Action onAccepted)
    {
        // Spawned by guid, 1.5 to the right of the first person, so that the ball carries the guid
        // the record is keyed by. The handler is added afterwards, and 30 frames let the ball come
        // to rest before it is given.
        var ball = PDUtils.Spawn(BALL_GUID, new Vector2(PlacePeople.FIRST_X + 1.5f, ParkScene.GROUND_TOP), null, null, multiplayerGuid: false)!.GetComponent<LevelItem>()!;
        var handler = ball.SceneObject.AddComponent<LevelGivenToCharacterForExchangeItemHandlerBasedOnGUID>();
        handler._characterID = PlacePeople.FIRST_ID;
        handler._giftReference = new PDPrefabReference { prefabGuid = GIFT_GUID };
        handler._onGiftAcceptedEvents.AddListener(onAccepted);
        t.Frames(30);
        return ball;
    }

    /// <summary>A level of its own with the room's furniture and its two people, and the toy templates for gifts.</summary>
    internal static TestEngine Load(TestEngine? engine = null)
    {
        // A relaunched engine can be passed in. The level is registered on it in the same way as
        // on a new one before it is loaded.
        var t = engine ?? TestEngine.Create();
        t.Engine.Scenes.Register(TRIAL, _ =>
        {
            // Templates are registered before the furniture and people are built, so a gift's guid
            // can be resolved once the level is running.
            PlaceToys.RegisterTemplates();
            VanishEffectContent.Register();
            PlaceFurnitureTests.BuildTrial(ModernHouseScene.FURNITURE_X);
            PlacePeople.Build(ParkScene.GROUND_TOP, SceneUi.CreateCanvas());
        });
        t.Engine.Scenes.LoadImmediate(TRIAL);
        t.Frames(2);
        return t;
    }
}
