using System.Numerics;
using Engine;
using Engine.Skeletal;
using Game.Level.ContextualAnimation;
using Lumora.Content;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Tests.content.places.shared;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;

namespace Lumora.Tests.contextual_animations.animals;

/// <summary>The room's dog, baby and toddler, let go at a person's hand, are held in the arms and answer her.</summary>
public sealed class HeldBeingsTests
{
    private const string TRIAL = "HeldBeingsTrial";
    private const float GROUND = ParkScene.GROUND_TOP;

    /// <summary>
    /// Let go at Mira's free hand, each little one lies on its bone of her arms; she loops her holding pose, it loops its
    /// own, and a held pet is refused by another dog's pair area.
    /// </summary>
    [Theory]
    [InlineData("Dog", typeof(LevelCADogOnCharacterHandler), LevelCADogOnCharacterHandler.HOLDING_ANIMATION, LevelCADogOnCharacterHandler.DOG_HOLDING_CAT_ANIMATION_NAME, "Pet_Holder_Hand")]
    [InlineData("Toddler", typeof(LevelCAToddlerOnCharacterHandler), LevelCAToddlerOnCharacterHandler.HOLDING_ANIMATION, LevelCAToddlerOnCharacterHandler.HELD_POSE, "Toddler_Holder")]
    [InlineData("Baby", typeof(LevelCABabyOnCharacterHandler), LevelCABabyOnCharacterHandler.HOLDING_ANIMATION, LevelBabyAnimations.General_Idle, "Baby_Holder")]
    public void A_little_one_let_go_at_a_free_hand_is_held_on_its_bone_in_both_poses(string name, Type handlerType, string holding, string heldPose, string bone)
    {
        using var t = Load();
        var mira = TestKit.Person("Mira");
        var being = TestKit.Item(name);
        var size = being.Transform.LossyScale;

        Hold(t, mira, being);

        // In the arms it keeps the size it has on the floor.
        Assert.Equal(size.X, being.Transform.LossyScale.X, 3);
        Assert.Equal(size.Y, being.Transform.LossyScale.Y, 3);
        var held = Assert.Single(mira.CAHandlers, h => h.GetType() == handlerType);
        Assert.Same(held, mira.LockedCAHandler);
        Assert.Equal(holding, Track(mira, 0));
        Assert.Equal(heldPose, Track(being, 0));
        Assert.True(mira.GetComponent<RigPlayer>()!.Rig!.TryGetBoneWorldPosition(bone, out var place));
        var follower = being.Transform.Parent!.Position;
        Assert.InRange(Vector2.Distance(place, new Vector2(follower.X, follower.Y)), 0f, 0.05f);
        Assert.False(being.IsFlipped);
        if (being is LevelDog dog)
        {
            var otherDogArea = Objects.Find(RoomPets.SECOND_DOG_NAME + " Pair Area")!.GetComponent<LevelDogDropActionArea>()!;
            Assert.False(otherDogArea.CanConsumeItem(dog));
        }

        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// The dog taken out of Mira's arms by the finger leaves both her hands free: she takes the baby next. Its hold once
    /// stayed behind in her right hand, and nothing more went into it.
    /// </summary>
    [Fact]
    public void A_pet_taken_out_of_the_arms_leaves_the_hands_free_for_the_baby()
    {
        using var t = Load();
        var mira = TestKit.Person("Mira");
        var dog = TestKit.Item("Dog");
        var baby = TestKit.Item("Baby");
        var hand = mira.InteractionHandler!.GetAreaByType(LevelCharacterInteractionHandler.AreaType.RightHand);
        t.Carry(dog, () => PointerGestures.DrawnBone(mira, hand));
        Assert.True(dog.Transform.IsChildOf(mira.Transform));

        t.Carry(dog, () => mira.Position2D + new Vector2(3f, 0.3f));
        Assert.False(dog.Transform.IsChildOf(mira.Transform));
        Assert.Null(mira.LockedCAHandler);
        Assert.True(mira.InteractionHandler.IsHandFree(AvatarHandType.RightHand));
        Assert.True(mira.InteractionHandler.IsHandFree(AvatarHandType.LeftHand));

        t.Carry(baby, () => PointerGestures.DrawnBone(mira, hand));
        Assert.True(baby.Transform.IsChildOf(mira.Transform));
        Assert.Empty(t.Errors);
    }

    /// <summary>Each of Mira's interactions with the held dog makes the dog answer, then hang in her arms again.</summary>
    [Theory]
    [InlineData("Petting_Dog_Held")]
    [InlineData("Hugging_Dog")]
    [InlineData("Lift_Dog_Cute")]
    public void The_held_dog_answers_each_interaction_and_hangs_again_after_it(string config)
    {
        using var t = Load();
        var mira = TestKit.Person("Mira");
        var dog = TestKit.Item("Dog");
        Hold(t, mira, dog);
        var handler = Assert.Single(mira.CAHandlers.OfType<LevelCADogOnCharacterHandler>());

        mira.PlayContextualAnimation(handler, handler.GetAnimations().Single(c => c.name == config));
        t.Frames(5);
        Assert.Equal("CA/Pet_Dog_Interactions/" + config, Track(mira, 0));
        Assert.Equal("Avatar_Interactions_Held/" + config, Track(dog, 0));

        Assert.True(TestKit.RunUntil(t, () => Track(mira, 0) == LevelCADogOnCharacterHandler.HOLDING_ANIMATION, 300));
        Assert.Equal(LevelAnimalAnimations.General_Picked_Up_Loop, Track(dog, 0));
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Rocked to sleep, the baby keeps sleeping while Mira goes back to holding it; calmed, it goes back to its idle. A
    /// save keeps the sleeping baby in her arms.
    /// </summary>
    [Fact]
    public void A_baby_rocked_to_sleep_stays_asleep_in_the_arms_across_a_relaunch()
    {
        var t = Load();
        try
        {
            var mira = TestKit.Person("Mira");
            var baby = TestKit.Item("Baby");
            var size = baby.Transform.LossyScale.Y;
            Hold(t, mira, baby);
            var handler = Assert.Single(mira.CAHandlers.OfType<LevelCABabyOnCharacterHandler>());

            mira.PlayContextualAnimation(handler, handler.GetAnimations().Single(c => c.name == "Calm_Crying_Baby"));
            t.Frames(5);
            Assert.Equal("Interactions/Calm_Crying_Baby", Track(baby, 0));
            Assert.True(TestKit.RunUntil(t, () => Track(mira, 0) == LevelCABabyOnCharacterHandler.HOLDING_ANIMATION, 300));
            Assert.Equal(LevelBabyAnimations.General_Idle, Track(baby, 0));

            mira.PlayContextualAnimation(handler, handler.GetAnimations().Single(c => c.name == LevelCABabyOnCharacterHandler.ROCKING_TO_SLEEP));
            Assert.True(TestKit.RunUntil(t, () => Track(baby, 0) == LevelCABabyOnCharacterHandler.SLEEPING_GESTURE, 300));
            Assert.True(TestKit.RunUntil(t, () => Track(mira, 0) == LevelCABabyOnCharacterHandler.HOLDING_ANIMATION, 300));
            t.Frames(60);
            Assert.Equal(LevelCABabyOnCharacterHandler.SLEEPING_GESTURE, Track(baby, 0));
            Assert.Empty(t.Errors);

            Objects.FindFirst<PersistentDataManager>()!.SaveProgressInAllScenes();
            t = Load(t.Relaunch());
            t.Frames(30);
            baby = TestKit.Item("Baby");
            Assert.True(baby.Transform.IsChildOf(TestKit.Person("Mira").Transform));
            Assert.Equal(LevelCABabyOnCharacterHandler.SLEEPING_GESTURE, Track(baby, 0));
            Assert.Equal(size, baby.Transform.LossyScale.Y, 3);
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>A dog held when the game quits comes back in Mira's arms, facing the default way, in its held pose.</summary>
    [Fact]
    public void A_dog_held_at_a_save_comes_back_held_in_its_pose()
    {
        var t = Load();
        try
        {
            Hold(t, TestKit.Person("Mira"), TestKit.Item("Dog"));
            Objects.FindFirst<PersistentDataManager>()!.SaveProgressInAllScenes();

            t = Load(t.Relaunch());
            t.Frames(30);
            var dog = TestKit.Item("Dog");
            Assert.True(dog.Transform.IsChildOf(TestKit.Person("Mira").Transform));
            Assert.False(dog.IsFlipped);
            Assert.Equal(LevelCADogOnCharacterHandler.DOG_HOLDING_CAT_ANIMATION_NAME, Track(dog, 0));
            Assert.Equal(LevelCADogOnCharacterHandler.HOLDING_ANIMATION, Track(TestKit.Person("Mira"), 0));
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// The rows of a person holding the dog show their own pictures at the menu's row size: drawn at the main picture's
    /// size they stood out of the panel, over its page dots.
    /// </summary>
    [Fact]
    public void The_held_dogs_rows_are_pictured_at_the_menus_row_size()
    {
        using var t = Load();
        var held = TestKit.Item("Dog").GetComponent<LevelCADogOnCharacterHandler>()!;
        var row = PlaceAnimationPictures.Draw("ContextualAnimationMenu/Character/General/Any_Row", ContentArt.Sky, PlaceAnimationMenu.THUMB_SIZE)!.Texture;

        foreach (var config in held.GetAnimations())
        {
            Assert.True(held.TryOverrideConfigThumb(config.index, out var sprite), config.name);
            Assert.Equal(row.Width, sprite!.Texture.Width);
            Assert.Equal(row.Height, sprite.Texture.Height);
        }

        Assert.True(held.TryOverrideMainThumb(out var main));
        Assert.True(main!.Texture.Width > row.Width);
    }

    /// <summary>A toddler holding a thing lets go of it when a person takes it up.</summary>
    [Fact]
    public void A_toddler_taken_up_drops_what_it_held()
    {
        using var t = Load();
        var toddler = (LevelToddler)TestKit.Item("Toddler");
        var cookie = TestKit.Item("Cookie");
        toddler.PutInHand(cookie, AvatarHandType.LeftHand, true);
        t.Frames(5);
        Assert.True(cookie.Transform.IsChildOf(toddler.Transform));

        Hold(t, TestKit.Person("Mira"), toddler);

        Assert.True(toddler.IsHeldByCharacter);
        Assert.False(cookie.Transform.IsChildOf(toddler.Transform));
        Assert.Empty(t.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_little_one_destroyed_on_a_person_leaves_no_handler_of_its_own_on_her(bool inHerHand)
    {
        using var t = Load();
        var mira = TestKit.Person("Mira");
        var dog = TestKit.Item("Dog");
        if (inHerHand)
        {
            Hold(t, mira, dog);
        }
        else
        {
            // Carried on her without a hand, as a thing a place puts on a person.
            dog.Transform.SetParent(mira.Transform, keepWorldPose: true);
            mira.AddCAHandlersAndUpdateGame(dog.SceneObject, silent: true);
        }

        var held = Assert.Single(mira.CAHandlers, h => h is LevelCADogOnCharacterHandler);

        LevelUtils.DestroyLevelItem(dog, false);

        Assert.DoesNotContain(held, mira.CAHandlers);
        Assert.NotSame(held, mira.LockedCAHandler);
        t.Frames(5);
        Assert.Empty(t.Errors);
    }

    // The finger carries the being and lets go on her right hand's bone, as a child aims.
    private static void Hold(TestEngine t, LevelCharacter person, LevelItem being)
    {
        var hand = person.InteractionHandler!.GetAreaByType(LevelCharacterInteractionHandler.AreaType.RightHand);
        // A toddler is touched on its body, above its feet.
        var grab = being is LevelToddler ? 0.8f : 0.1f;
        TestKit.DragAndRelease(t, being, () => hand.GetWorldCenter() - new Vector2(0f, grab) + being.FixedOffset, grab);
        t.Frames(10);
        Assert.True(being.Transform.IsChildOf(person.Transform), $"{being.SceneObject.Name} is not in {person.SceneObject.Name}'s arms");
    }

    internal static TestEngine Load(TestEngine? engine = null)
    {
        var t = engine ?? TestEngine.Create();
        t.Engine.Scenes.Register(TRIAL, _ =>
        {
            PlaceFurnitureTests.BuildTrial(ModernHouseScene.FURNITURE_X);
            PlacePeople.Build(GROUND, SceneUi.CreateCanvas());
            PlacingCorner.AddPairArea("Mira");
            Beings.Build(GROUND);
            RoomPets.Build(GROUND);
            RoomBeingsAnimations.Build();
        });
        t.Engine.Scenes.LoadImmediate(TRIAL);
        t.Frames(2);
        return t;
    }

    internal static string? Track(LevelItem being, int track) => being.GetComponent<RigPlayer>()!.Tracks!.CurrentAnimationName(track);
}
