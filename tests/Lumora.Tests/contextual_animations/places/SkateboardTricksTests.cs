/*
 * Follows a board through being stepped on, ridden, fallen from, caught, carried and mounted
 * again, for a skateboard and a hoverboard. Load builds a small scene with people and one board,
 * Board fetches the board's item and its two handlers, and StepOn drags a person onto the deck as
 * a player would. Tricks are then tapped in the animation menu, which has to settle first, or
 * played directly when the exact frame matters. The board has a standing body and one that follows
 * a bone of the rider; riding shows the second and hides the first, and leaving the board swaps
 * them back.
 */
using System.Numerics;
using Engine;
using Lumora.Content;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Tests.app_framework.shell;
using Lumora.Tests.content.places.shared;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using static Lumora.Tests.content.places.shared.PlacePeopleTests;

namespace Lumora.Tests.contextual_animations.places;

public sealed class SkateboardTricksTests
{
    /// <summary>
    /// Used both to register the scene and to load it, so the two calls cannot drift apart.
    /// </summary>
    private const string TRIAL = "SkateboardTrial";
    /// <summary>
    /// Two units to the right of the furniture's X; the hoverboard test also measures from here how
    /// far to carry the person off.
    /// </summary>
    private const float BOARD_X = ModernHouseScene.FURNITURE_X + 2f;

    [Fact]
    public void A_person_let_go_on_the_board_stands_on_it_with_the_board_on_the_feet()
    {
        using var t = Load();
        var mira = Person("Mira");
        var (board, tricks, animation) = Board();
        // Read before stepping on, as the board becomes a parent that could pass its own scale on
        // to her.
        var size = mira.Transform.LossyScale;
        StepOn(t, mira, tricks);
        t.Frames(30);

        Assert.Same(tricks.GetComponent<LevelDropArea>(), mira.CurrentDropArea);
        Assert.Contains(tricks, mira.CAHandlers);
        Assert.Equal(LevelCASkateboardItemHandler.LOCKED_ANIMATION_NAME, Track0(mira));
        Assert.True(animation.IsBoneFollowerStarted);
        Assert.True(animation._boneFollowerObject!.ActiveInHierarchy);
        // The two bodies must never show together, or there would be two boards on screen; one is
        // checked as active and the other as hidden.
        Assert.False(animation._staticSkateboard!.ActiveInHierarchy);
        Assert.True(animation._boneFollowerObject.Transform.IsChildOf(mira.Transform));
        // She rides at the size she stood at.
        Assert.Equal(size, mira.Transform.LossyScale);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// The sound is read as the clip on the board's own player. The hand stand expects null: it has
    /// no sound, so no clip may be set at all.
    /// </summary>
    [Theory]
    [InlineData(LevelCASkateboardItemHandler.TRICK_JUMP_ANIMATION_NAME, "Skateboard_Trick_1")]
    [InlineData(LevelCASkateboardItemHandler.TOUCH_TAIL_ANIMATION_NAME, "Skateboard_Trick_3")]
    [InlineData(LevelCASkateboardItemHandler.FALL_OFF_ANIMATION_NAME, "Skateboard_Trick_6_Falling")]
    [InlineData(LevelCASkateboardItemHandler.HAND_STAND_ANIMATION_NAME, null)]
    public void A_trick_plays_with_its_sound(string trick, string? sound)
    {
        using var t = Load();
        var mira = Person("Mira");
        var (board, tricks, animation) = Board();
        StepOn(t, mira, tricks);
        var menu = LevelContextualAnimationMenu.Instance!;
        // The slots belong to the list of the place just stepped on, so the menu has to settle
        // before one is looked up.
        Settle(t, menu);

        Slot(menu, trick).Tap();
        t.Frames(3);

        Assert.Equal("CA/Skateboard/" + trick, Track0(mira));
        var clip = animation._soundPlayer!.GetAudioSource().Clip;
        Assert.Equal(sound, clip?.Name);
        // Of these four tricks only the fall may set IsFalling; the other three rows check that it
        // stays false.
        Assert.Equal(trick == LevelCASkateboardItemHandler.FALL_OFF_ANIMATION_NAME, tricks.IsFalling);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Catching_the_board_ends_with_it_carried_and_the_standing_board_back()
    {
        using var t = Load();
        var mira = Person("Mira");
        var (board, tricks, animation) = Board();
        StepOn(t, mira, tricks);
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);

        Slot(menu, LevelCASkateboardItemHandler.CATCH_BOARD_ANIMATION_NAME).Tap();

        // Caught into the left hand, the board's carrying handler takes it onto the holder's board bone.
        Assert.True(RunUntil(t, () => board.InAvatar == mira && board.MyItemOnAvatarType == ItemOnAvatarType.Other, 600));

        // Still held once the fall the catch set going is over.
        t.Frames(90);
        Assert.Same(mira, board.InAvatar);
        Assert.Equal(ItemOnAvatarType.Other, board.MyItemOnAvatarType);
        Assert.False(animation.IsBoneFollowerStarted);
        Assert.True(animation._staticSkateboard!.ActiveInHierarchy);
        Assert.False(animation._boneFollowerObject!.ActiveInHierarchy);
        // Person and board are both switched off while a move between riding and carrying runs, so
        // both must be usable again at the end.
        Assert.True(mira.Enabled && board.Enabled);
        Assert.DoesNotContain(tricks, mira.CAHandlers);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_caught_board_is_carried_on_its_bone_and_stepping_back_on_it_gives_the_tricks_again()
    {
        using var t = Load();
        var mira = Person("Mira");
        var (board, tricks, animation) = Board();
        StepOn(t, mira, tricks);
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);
        Slot(menu, LevelCASkateboardItemHandler.CATCH_BOARD_ANIMATION_NAME).Tap();
        Assert.True(RunUntil(t, () => board.InAvatar == mira && board.MyItemOnAvatarType == ItemOnAvatarType.Other, 600));
        t.Frames(5);

        // The carrying handler sits on the board itself, while the tricks handler sits on the
        // board's top; catching and mounting pass the person from one to the other.
        var holding = board.GetComponent<LevelCAHoldingSkateboardItemHandler>()!;
        Assert.Contains(holding, mira.CAHandlers);
        Assert.Same(mira, holding.Character);
        Assert.Same(holding, mira.LockedCAHandler);
        Assert.Equal(LevelCAHoldingSkateboardItemHandler.LOCKED_ANIMATION_NAME, Track0(mira));
        Assert.Equal(LevelCAHoldingSkateboardItemHandler.BONE_NAME, holding.CurrentBoneFollower?.BoneName);

        // The menu now shows the carrying handler's list, so it has to settle again before its
        // slot can be tapped.
        Settle(t, menu);
        Slot(menu, LevelCAHoldingSkateboardItemHandler.DROP_AND_MOUNT_ANIMATION_NAME).Tap();
        t.Frames(2);
        Assert.Equal(LevelCAHoldingSkateboardItemHandler.DROP_AND_GET_ON_SOUND, animation._soundPlayer!.GetAudioSource().Clip?.Name);
        // Two frames into the mount neither may be enabled, so that nobody can drag the person or
        // the board half-way through.
        Assert.False(mira.Enabled || board.Enabled);
        // Reaching the drop area is not enough: the person may still be moving onto the deck, so
        // the wait also asks for the movement to be over.
        Assert.True(RunUntil(t, () => mira.CurrentDropArea == tricks.GetComponent<LevelDropArea>() && !mira.IsMoving, 600));
        t.Frames(5);

        Assert.Null(board.InAvatar);
        Assert.DoesNotContain(holding, mira.CAHandlers);
        Assert.Contains(tricks, mira.CAHandlers);
        Assert.True(mira.Enabled && board.Enabled);
        Assert.Equal(LevelCASkateboardItemHandler.LOCKED_ANIMATION_NAME, Track0(mira));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_second_fall_within_the_second_starts_no_fall_nor_sound_and_the_ride_falls_once()
    {
        using var t = Load();
        var mira = Person("Mira");
        var (board, tricks, animation) = Board();
        var ride = board.GetComponent<LevelSkateboardItemHandler>()!;
        StepOn(t, mira, tricks);
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);

        var fallOff = tricks.GetAnimations().First(c => c.name == LevelCASkateboardItemHandler.FALL_OFF_ANIMATION_NAME);
        // Played through the person and not tapped, so that the second request can follow two
        // frames after the first, well within the second that a fall lasts.
        mira.PlayContextualAnimation(tricks, fallOff, CAPlayType.PlayingNormalAnimation);
        t.Frames(2);
        Assert.True(tricks.IsFalling);
        Assert.True(ride.IsDoingTrick);
        var source = animation._soundPlayer!.GetAudioSource();
        // Silenced by hand, so a source found playing afterwards could only have been started by
        // the second request.
        source.Stop();
        mira.PlayContextualAnimation(tricks, fallOff, CAPlayType.PlayingNormalAnimation);
        t.Frames(2);
        Assert.False(source.Playing);

        // The one fall ends a second after the first: the ride left upright, nothing held for the second.
        Assert.True(RunUntil(t, () => !tricks.IsFalling, 90));
        Assert.False(ride.IsInRampArea);
        // The ride must be let go in full. Had the second request taken a hold of its own,
        // IsDoingTrick would stay true and this wait would run out after 600 frames.
        Assert.True(RunUntil(t, () => !ride.IsDoingTrick, 600));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_person_let_go_on_a_hoverboard_hovers_on_it_with_its_hum_and_carried_off_it_the_board_stands_again()
    {
        using var t = Load(hover: true);
        var mira = Person("Mira");
        var (board, tricks, animation) = Board();
        // Board asks for the skateboard handler and receives this one, so the hoverboard's handler
        // is a kind of skateboard handler and the same helpers serve both.
        Assert.IsType<Game.Level.ContextualAnimation.LevelCAHoverboardItemHandler>(tricks);
        StepOn(t, mira, tricks);
        t.Frames(3);

        Assert.Contains(tricks, mira.CAHandlers);
        Assert.Equal(Game.Level.ContextualAnimation.LevelCAHoverboardItemHandler.LOCKED_ANIMATION, Track0(mira));
        Assert.True(animation.IsBoneFollowerStarted);
        Assert.Equal(Game.Level.ContextualAnimation.LevelCAHoverboardItemHandler.START_SOUND, animation._soundPlayer!.GetAudioSource().Clip?.Name);

        // Carried off by her chest: the board rides no bone any more and stands where it was.
        DragAndRelease(t, mira, () => new Vector2(BOARD_X - 2.5f, ParkScene.GROUND_TOP + 1.5f), grabHeight: 1f);
        t.Frames(30);
        Assert.DoesNotContain(tricks, mira.CAHandlers);
        Assert.False(animation.IsBoneFollowerStarted);
        Assert.True(animation._staticSkateboard!.ActiveInHierarchy);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// The item and the animation handler are on the board object and the tricks handler is on its
    /// top, a separate object found by name. Call it after Load, as the scene must already hold
    /// both.
    /// </summary>
    private static (LevelItem Board, LevelCASkateboardItemHandler Tricks, LevelSkateboardAnimationItemHandler Animation) Board()
    {
        var board = Item(GirlsLivingRoomSkateboard.BOARD);
        return (board, Objects.Find(GirlsLivingRoomSkateboard.BOARD_TOP)!.GetComponent<LevelCASkateboardItemHandler>()!, board.GetComponent<LevelSkateboardAnimationItemHandler>()!);
    }

    // Carries the person until its feet are just over the deck, and lets go.
    private static void StepOn(TestEngine t, LevelCharacter person, LevelCASkateboardItemHandler tricks)
    {
        // Read once before the drag, so the target stays fixed even if the board should move while
        // the person is carried over.
        var deck = tricks.Transform.Position;
        DragAndRelease(t, person, () => new Vector2(deck.X, deck.Y + 0.15f), grabHeight: 1f);
    }

    private static TestEngine Load(bool hover = false)
    {
        var t = TestEngine.Create();
        // The scene is built by this callback when it is loaded below, with the hover flag
        // choosing which kind of board is made.
        t.Engine.Scenes.Register(TRIAL, _ =>
        {
            PlaceFurnitureTests.BuildTrial(ModernHouseScene.FURNITURE_X);
            PlacePeople.Build(ParkScene.GROUND_TOP, SceneUi.CreateCanvas());
            GirlsLivingRoomSkateboard.Build(new Vector2(BOARD_X, ParkScene.GROUND_TOP), GirlsLivingRoomSkateboard.BOARD, GirlsLivingRoomSkateboard.BOARD_GUID,
                GirlsLivingRoomSkateboard.BOARD_TOP, GirlsLivingRoomSkateboard.BOARD_TOP_GUID, hover);
        });
        t.Engine.Scenes.LoadImmediate(TRIAL);
        // The general pick-up sounds join the board's own, because these tests also lift people
        // and boards.
        TestSoundManager.Create(GirlsLivingRoomSkateboard.Sounds
            .Concat([TrovGameLevelUtils.PICKUP_SMALL_ITEM, TrovGameLevelUtils.PICKUP_MEDIUM_ITEM, TrovGameLevelUtils.PICKUP_STIFF_ITEM])
            .Select(s => (s, 0.1f, 0.3f)).ToArray());
        // Two frames run before the engine is handed over, so a test begins with a scene that has
        // already been updated.
        t.Frames(2);
        return t;
    }
}
