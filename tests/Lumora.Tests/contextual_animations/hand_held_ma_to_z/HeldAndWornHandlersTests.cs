/*
 * Checks handlers whose offer depends on how or where a thing is held or worn: a plate that sets
 * its carrier's pose, a ball whose list of animations follows its ground, and gloves that add a
 * handler to their wearer. The plate and glove tests share Load, which builds a trial scene with
 * furniture, people and a table of clothes. The ball test needs only two scene objects and no
 * people.
 */
using System.Numerics;
using Engine;
using Game.Level.ContextualAnimation;
using Lumora.Content;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Tests.app_framework.shell;
using Lumora.Tests.content.places.shared;
using Trov;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.ContextualAnimation;
using Trov.Level;
using static Lumora.Tests.content.places.shared.PlacePeopleTests;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.contextual_animations.hand_held_ma_to_z;

/// <summary>The plate's held pose, the football's ground, and gloves that bring their animations and come off.</summary>
public sealed class HeldAndWornHandlersTests
{
    private const string TRIAL = "HeldAndWornTrial";

    [Theory]
    [InlineData(AvatarHandType.RightHand, LevelCAPlateItemHandler.HOLDING_RIGHT)]
    [InlineData(AvatarHandType.LeftHand, LevelCAPlateItemHandler.HOLDING_LEFT)]
    public void The_plate_is_carried_in_the_pose_of_its_hand(AvatarHandType hand, string pose)
    {
        using var t = Load();
        var tomo = Person("Tomo");
        var plate = Item("Slate Tray");
        // Added before the drop, so the handler is already on the tray when it reaches the hand
        // and can set the pose.
        plate.SceneObject.AddComponent<LevelCAPlateItemHandler>();
        DropOnHand(t, plate, tomo, hand);

        Assert.Equal(hand == AvatarHandType.RightHand ? ItemOnAvatarType.RightHand : ItemOnAvatarType.LeftHand, plate.MyItemOnAvatarType);
        Assert.Equal(pose, Track0(tomo));
        // The pose has to last for as long as the plate is carried, so it must loop; an animation
        // played once would come to an end with the plate still in the hand.
        Assert.True(tomo.GetSkeletonAnimation()!.Tracks!.Current(0)!.Looping);
    }

    [Fact]
    public void A_football_is_kicked_only_on_a_football_ground()
    {
        using var t = TestEngine.Create();
        var ground = new SceneObject("Football Ground");
        // The ball is a child of the ground, which has no soccer area yet, so the kick is missing
        // and five animations remain.
        var ball = new SceneObject("Football", ground.Transform).AddComponent<LevelCASoccerBallItemHandler>()!;
        Assert.Equal(5, ball.GetAnimations().Count);
        Assert.DoesNotContain(ball.GetAnimations(), c => c.name == LevelCASoccerBallItemHandler.KICK_THE_BALL);

        // The same ball is asked again after its parent gains the area. The list must therefore
        // follow the surroundings at each call, and the kick goes to the end, leaving the other
        // five in place.
        ground.AddComponent<LevelSoccerArea>();
        Assert.Equal(6, ball.GetAnimations().Count);
        Assert.Equal(LevelCASoccerBallItemHandler.KICK_THE_BALL, ball.GetAnimations()[^1].name);
        Assert.True(Engine.Resources.Resources.Load<Engine.Skeletal.RigData>("Skeletons/Character/Character")!
            .HasAnimation(LevelCAConfig.CreateAnimationName(ball, ball.GetAnimations()[^1])));
    }

    [Fact]
    public void Worn_gloves_bring_their_animations_quietly_and_taking_them_off_drops_them()
    {
        using var t = Load();
        var mira = Person("Mira");
        // The gloves are worn when dropped, not held: the handler looked for below is found among
        // the wearer's own.
        DropOnHand(t, Item(GirlsLivingRoomTable.GLOVES), mira, AvatarHandType.RightHand);
        t.Frames(5);
        var gloves = Assert.Single(mira.CAHandlers.OfType<LevelCAGlovesSpineSkinHandler>());
        Assert.Equal(-5, gloves.GetPriority());
        Assert.True(gloves.IsSilent());
        Assert.Equal(CACategoryType.Skin, gloves.GetCategoryType());

        var remove = gloves.GetAnimations().Single(c => c.name == "Remove_Gloves");
        mira.PlayContextualAnimation(gloves, remove);
        // The handler's end is waited for first, since it goes away with the skin. After that the
        // skin must be gone from the wearer, and a clothing item with the same skin must be back
        // in the scene.
        Assert.True(RunUntil(t, () => !gloves.IsAlive(), 240));
        Assert.DoesNotContain(mira.CAHandlers, h => h is LevelCAGlovesSpineSkinHandler);
        Assert.DoesNotContain(GirlsLivingRoomTable.GLOVES_SKIN, mira.GetLevelAvatarClothingHandler()!.CurrentSkins.Values);
        Assert.Empty(t.Errors);
        Assert.Contains(Objects.FindAll<LevelClothingItem>(), item => item.GetSkinName() == GirlsLivingRoomTable.GLOVES_SKIN);
    }

    private static TestEngine Load()
    {
        var t = TestEngine.Create();
        // Clothes are registered before the scene loads, because the table furnished in it
        // includes the gloves.
        PlaceClothes.Register();
        t.Engine.Scenes.Register(TRIAL, _ =>
        {
            PlaceFurnitureTests.BuildTrial(ModernHouseScene.FURNITURE_X);
            PlacePeople.Build(ParkScene.GROUND_TOP, SceneUi.CreateCanvas());
            GirlsLivingRoomTable.Furnish(new Vector2(ModernHouseScene.FURNITURE_X + 4f, ParkScene.GROUND_TOP));
        });
        t.Engine.Scenes.LoadImmediate(TRIAL);
        // Gives the pickup sounds a short clip each, so that putting things in a hand finds them
        // and logs no error for a missing sound.
        TestSoundManager.Create((TrovGameLevelUtils.PICKUP_SMALL_ITEM, 0.1f, 0.1f), (TrovGameLevelUtils.PICKUP_MEDIUM_ITEM, 0.1f, 0.1f),
            (TrovGameLevelUtils.PICKUP_STIFF_ITEM, 0.1f, 0.1f), (TrovGameLevelUtils.PICKUP_SOFT_ITEM, 0.1f, 0.1f));
        t.Frames(2);
        return t;
    }
}
