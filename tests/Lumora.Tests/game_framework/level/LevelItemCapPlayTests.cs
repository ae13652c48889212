using System.Numerics;
using Engine;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Tests.content;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.game_framework.level;

/// <summary>The level's item cap met in play: the living room filled to the brim while a child taps the fruit basket.</summary>
public sealed class LevelItemCapPlayTests
{
    [Fact]
    public void A_full_room_takes_the_loose_apple_for_a_new_one_never_the_one_in_a_hand_and_turns_a_new_one_away_when_nothing_may_go()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        game.EnterFromMap(GirlsLivingRoomScene.NAME);
        var people = PeopleHere();
        Assert.NotEmpty(people);
        var apples = Objects.Find("Fruit Basket")!.GetComponent<LevelSpawner>()!;
        // The basket and the person on the sofa in view.
        GameCamera.Current!.FocusOnXPosition((GirlsLivingRoomFixtures.BASKET_X + GirlsLivingRoomScene.SOFA_X) / 2f);
        t.Frames(5);

        // The person on the sofa is carried over to the table, where she takes the apples.
        var sofaPerson = Objects.FindAll<LevelCharacter>().OrderBy(c => MathF.Abs(c.Position2D.X - GirlsLivingRoomScene.SOFA_X)).First();
        t.Carry(sofaPerson, sofaPerson.Position2D + new Vector2(0f, 1f), () => new Vector2(GirlsLivingRoomFixtures.BASKET_X - 2.5f, GirlsLivingRoomScene.GROUND_TOP + 1f));

        // The room gets as full as it may be with things that belong in it; none of them was made during play.
        var heldBefore = Objects.FindAll<LevelItem>().Where(i => i.InAvatar is not null).ToList();
        for (var i = 0; LevelItem.LevelItemListIncludeInactive.Count < LevelManager.MAX_ITEMS; i++)
        {
            LevelTestScene.CreateItem($"Room thing {i}", new Vector2(GirlsLivingRoomFixtures.BASKET_X + 40f + i % 50 * 0.2f, GirlsLivingRoomScene.GROUND_TOP), null);
        }

        t.Frames(2);
        var room = LevelItem.LevelItemListIncludeInactive.ToList();

        // Each apple pulled out of the basket into a free hand takes away a loose thing made during play (a toy left
        // about), until nothing loose is left: then the basket gives none, pulled or tapped.
        var hands = people.Count * 2;
        var held = new List<LevelItem>();
        while (FreeHand(held.Count) is var to && PullFromTheBasket(t, apples, to) is { } apple)
        {
            Assert.Equal(LevelManager.MAX_ITEMS, LevelItem.LevelItemListIncludeInactive.Count);
            var gone = Assert.Single(room, i => !i.IsAlive());
            Assert.False(gone is ILevelAvatar, gone.SceneObject.Name);
            Assert.DoesNotContain(gone, held);
            room.Remove(gone);
            var item = apple.GetComponent<LevelItem>()!;
            room.Add(item);
            Assert.Same(to.Person, item.InAvatar);
            held.Add(item);
            Assert.True(held.Count < hands, "more loose things than hands");
        }

        Assert.Null(TapTheBasket(t, apples));
        t.Frames(10);
        Assert.NotEmpty(held);
        Assert.All(held.Concat(heldBefore), item => Assert.NotNull(item.InAvatar));
        Assert.Equal(room, LevelItem.LevelItemListIncludeInactive);
        Assert.Equal(people, PeopleHere());
        Assert.Contains(t.Logged, e => e.Level == LogLevel.Warning && e.Message.Contains("nothing in it may make room", StringComparison.Ordinal));
        Assert.All(game.Errors, e => Assert.Contains("instance is null!", e, StringComparison.Ordinal));

        // Everyone is still there on the next launch, the apple in her hand.
        var holders = held.ToDictionary(i => i.GetComponent<PDSceneObject>()!.SceneGuid, i => ((Component)i.InAvatar!).SceneObject.Name);
        Objects.FindFirst<PersistentDataManager>()!.SaveProgress(t.Engine.Scenes.ActiveScene!);
        t.Engine.Lifecycle.Quit();
        game = StartupDriver.Launch(game);
        using var relaunched = game.T;
        game.EnterFromMap(GirlsLivingRoomScene.NAME);
        Assert.Equal(people, PeopleHere());
        foreach (var (guid, holder) in holders)
        {
            var kept = Objects.FindAll<PDSceneObject>().Single(o => o.SceneGuid == guid).GetComponent<LevelItem>()!;
            Assert.Equal(holder, (kept.InAvatar as Component)?.SceneObject.Name);
        }
    }

    // The people nearest the basket first, each right hand before left.
    private static (LevelCharacter Person, AvatarHandType Hand) FreeHand(int index)
    {
        var people = Objects.FindAll<LevelCharacter>().OrderBy(c => MathF.Abs(c.Position2D.X - GirlsLivingRoomFixtures.BASKET_X)).ToList();
        return (people[index / 2], index % 2 == 0 ? AvatarHandType.RightHand : AvatarHandType.LeftHand);
    }

    private static List<string> PeopleHere() => Objects.FindAll<LevelCharacter>().Select(c => c.SceneObject.Name).Order().ToList();

    // A tap on the basket as drawn; the apple it made, or null when none was made.
    private static LevelSpawn? TapTheBasket(TestEngine t, LevelSpawner apples)
    {
        var before = apples.Instances.ToList();
        t.Click(PointerGestures.ToScreen(BasketTop), settleFrames: 60);
        return apples.Instances.Except(before).SingleOrDefault();
    }

    // A drag from the basket as drawn, which pulls an apple out under the finger, let go over the hand; the apple, or
    // null when none was made.
    private static LevelSpawn? PullFromTheBasket(TestEngine t, LevelSpawner apples, (LevelCharacter Person, AvatarHandType Hand) to)
    {
        var before = apples.Instances.ToList();
        var hand = to.Person.InteractionHandler!.GetAreaByType(to.Hand == AvatarHandType.RightHand
            ? LevelCharacterInteractionHandler.AreaType.RightHand : LevelCharacterInteractionHandler.AreaType.LeftHand);
        t.Drag(PointerGestures.ToScreen(BasketTop), PointerGestures.ToScreen(hand.GetWorldCenter()), settleFrames: 60);
        return apples.Instances.Except(before).SingleOrDefault();
    }

    private static Vector2 BasketTop => new(GirlsLivingRoomFixtures.BASKET_X, GirlsLivingRoomScene.TABLE_TOP_Y + 0.4f);
}
