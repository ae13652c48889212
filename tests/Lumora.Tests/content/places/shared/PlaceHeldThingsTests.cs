using System.Numerics;
using Engine;
using Lumora.Content;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Content.World;
using Lumora.Tests.content;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using static Lumora.Tests.content.places.shared.PlacePeopleTests;
using WearablesTests = Lumora.Tests.game_framework.contextual_animation.handlers.LevelCAClothingItemHandlersTests;

namespace Lumora.Tests.content.places.shared;

/// <summary>In the room, a piece of clothing given to a person who holds something takes the left hand without making it fall.</summary>
public sealed class PlaceHeldThingsTests
{
    private const string CUP = "Coral Cup";
    private const string BOOKS = "Lilac Books";
    /// <summary>Things are brought this high above the floor: a held thing opens the animation menu over the floor's edge.</summary>
    private const float ABOVE_MENU = 1.5f;

    [Theory]
    [InlineData(AvatarHandType.LeftHand, "Shirt_Casual 1")]
    [InlineData(AvatarHandType.RightHand, "Shirt_Casual 1")]
    [InlineData(AvatarHandType.LeftHand, "Bottom_Casual 1")]
    [InlineData(AvatarHandType.RightHand, "Bottom_Casual 1")]
    public void A_piece_given_to_the_free_hand_beside_a_held_cup_ends_in_the_left_hand_and_the_cup_in_the_right(AvatarHandType cupHand, string pieceName)
    {
        using var t = Load();
        var mira = Person("Mira");
        var cup = GiveNear(t, Item(CUP), mira, cupHand);
        var piece = Item(pieceName);

        GivePiece(t, piece, mira, cupHand == AvatarHandType.LeftHand ? AvatarHandType.RightHand : AvatarHandType.LeftHand);

        Assert.Equal(piece, HandItem(mira, AvatarHandType.LeftHand));
        Assert.Equal(cup, HandItem(mira, AvatarHandType.RightHand));
        Assert.Equal(ItemOnAvatarType.RightHand, cup.MyItemOnAvatarType);
        Assert.Empty(t.Errors);
    }

    [Theory]
    [InlineData(AvatarHandType.LeftHand, false)]
    [InlineData(AvatarHandType.RightHand, false)]
    [InlineData(AvatarHandType.LeftHand, true)]
    [InlineData(AvatarHandType.RightHand, true)]
    public void A_piece_let_go_over_a_busy_hand_is_not_taken_and_nothing_held_falls(AvatarHandType givenTo, bool bothHandsFull)
    {
        using var t = Load();
        var mira = Person("Mira");
        var other = givenTo == AvatarHandType.LeftHand ? AvatarHandType.RightHand : AvatarHandType.LeftHand;
        var cup = GiveNear(t, Item(CUP), mira, givenTo);
        var books = bothHandsFull ? GiveNear(t, Item(BOOKS), mira, other) : null;
        var piece = Item("Shirt_Casual 1");

        GivePiece(t, piece, mira, givenTo);

        Assert.Equal(cup, HandItem(mira, givenTo));
        Assert.Equal(books, HandItem(mira, other));
        Assert.Equal(ItemOnAvatarType.None, piece.MyItemOnAvatarType);
        Assert.False(piece.IsDestroyed);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_piece_held_up_still_lets_the_other_hand_take_a_cup_and_both_come_back_after_a_relaunch()
    {
        // The room's trial keeps its records in the test's data folder, so it can be relaunched.
        var t = MoveTomoAway(WearablesTests.Load());
        try
        {
            var mira = Person("Mira");
            var piece = Item("Bottom_Casual 1");
            GivePiece(t, piece, mira, AvatarHandType.LeftHand);
            var cup = GiveNear(t, Item(CUP), mira, AvatarHandType.RightHand);
            Assert.Equal(piece, HandItem(mira, AvatarHandType.LeftHand));

            PersistentDataManager.Instance!.SaveProgressInAllScenes();
            t = MoveTomoAway(WearablesTests.Load(t.Relaunch()));
            t.Frames(12);

            mira = Person("Mira");
            Assert.Equal(Wearables.TROUSERS_SKIN, ((LevelClothingItem)HandItem(mira, AvatarHandType.LeftHand)!).GetSkinName());
            Assert.Equal(CUP, HandItem(mira, AvatarHandType.RightHand)?.SceneObject.Name);
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// Mira given the cup, the menu open (and, in a row, an animation that sets the cup down and picks it up again just
    /// begun), the Map button leaves the room: coming back, and after quitting and starting again, she holds the cup.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("Drops_And_Picks_Up")]
    public void A_cup_held_when_Map_is_tapped_with_the_menu_open_is_still_held_on_coming_back_and_after_a_relaunch(string? animation)
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(ModernHouseScene.NAME);
            MoveTomoAway(t);
            var mira = Person("Mira");
            var cup = GiveNear(t, Item(CUP), mira, AvatarHandType.RightHand);
            var menu = LevelContextualAnimationMenu.Instance!;
            Assert.True(menu.IsOpen);
            if (animation is not null)
            {
                Slot(menu, animation).Tap();
                t.Frames(10);
            }

            game.Tap("Back");
            Assert.True(game.RunUntil(() => game.ActiveScene == WorldMapScene.NAME, 5f));
            game.EnterFromMap(ModernHouseScene.NAME);
            AssertHeldByMira();

            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            t.Dispose();
            t = game.T;
            game.EnterFromMap(ModernHouseScene.NAME);
            AssertHeldByMira();
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    // The food's animations move it into the left hand as they begin; either hand will do.
    private static void AssertHeldByMira()
    {
        var cup = Item(CUP);
        Assert.True(cup.InAvatar == Person("Mira") && cup.MyItemOnAvatarType is ItemOnAvatarType.RightHand or ItemOnAvatarType.LeftHand,
            $"the cup is at {cup.Position2D} under {cup.Transform.Parent?.SceneObject.Name ?? "nothing"}");
    }

    private static LevelItem? HandItem(LevelCharacter person, AvatarHandType hand) =>
        person.InteractionHandler!.TryGetHandItem(hand, out var item) ? item : null;

    /// <summary>Brings a small thing beside the person, above the menu, and drops it on the hand.</summary>
    private static LevelItem GiveNear(TestEngine t, LevelItem item, LevelCharacter person, AvatarHandType hand)
    {
        item.Transform.Position = new Vector3(person.Position2D.X + 1.5f, ParkScene.GROUND_TOP + ABOVE_MENU, 0f);
        t.Frames();
        DropOnHand(t, item, person, hand);
        Assert.Equal(item, HandItem(person, hand));
        return item;
    }

    /// <summary>Brings the piece beside the person, above the menu, and drops it hanging with its near edge over the hand.</summary>
    private static void GivePiece(TestEngine t, LevelItem piece, LevelCharacter person, AvatarHandType handType)
    {
        piece.Transform.Position = new Vector3(person.Position2D.X + 1.4f, ParkScene.GROUND_TOP + ABOVE_MENU, 0f);
        t.Frames();
        WearablesTests.DropHungOnHand(t, piece, person, handType);
        t.Frames(12);
    }

    private static TestEngine Load() => MoveTomoAway(Lumora.Tests.game_framework.avatars.LevelCharacterSittingTests.LoadScene(ModernHouseScene.NAME));

    /// <summary>Tomo stands where the things are brought; he waits at the room's far side.</summary>
    private static TestEngine MoveTomoAway(TestEngine t)
    {
        Person("Tomo").Transform.Position = new Vector3(8f, ParkScene.GROUND_TOP, 0f);
        t.Frames();
        return t;
    }
}
