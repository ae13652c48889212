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

namespace Lumora.Tests.content.places.modern_house;

public sealed class RoomPetsTests
{
    private const string TRIAL = "RoomPetsTrial";
    private const float GROUND = ParkScene.GROUND_TOP;

    /// <summary>
    /// A partner let go beside an owner pairs through the handler of its kind; when the owner's animation begins, an
    /// animal partner comes to the owner's bone, faces it and plays its reaction, while a person partner plays along.
    /// </summary>
    [Theory]
    [InlineData("Cat", "Mira", -1.3f, typeof(LevelCAPairCatNearCharacterHandler), "Pet_Holder_Ground", "Avatar_Interactions_Close/Petting")]
    [InlineData("Dog", "Mira", 1.4f, typeof(LevelCAPairDogNearCharacterHandler), "Pet_Holder_Ground", "Avatar_Interactions_Close/Petting_Head")]
    [InlineData(RoomPets.SECOND_DOG_NAME, "Dog", 0.9f, typeof(LevelCAPairDogNearDogHandler), "Pet_Holder", "Pet_Dog_Reactions/Greeting_Happy")]
    [InlineData(RoomPets.SECOND_DOG_NAME, "Dog", 0.9f, typeof(LevelCAPairDogNearDogHandler), "Pet_Holder", "Pet_Dog_Reactions/Nose_Boop", "Nose_Boop")]
    [InlineData("Tomo", "Mira", 1.4f, typeof(LevelCAPairCharacterNearCharacterHandler), "Avatar_Holder", "CA/Avatar_Interaction_Reaction/High_Five")]
    public void A_partner_let_go_beside_an_owner_pairs_and_takes_its_place_and_part_when_the_animation_begins(
        string partnerName, string ownerName, float besideX, Type handlerType, string? bone, string partnerAnimation, string? configName = null)
    {
        using var t = Load();
        var partner = Find<LevelItem>(partnerName);
        var owner = Find<LevelItem>(ownerName);
        var target = (ICATarget)owner;

        DragAndRelease(t, partner, () => owner.Position2D + new Vector2(besideX, 0f));
        var handler = Assert.Single(target.CAHandlers.OfType<LevelCAPairHandlerBase>());
        Assert.IsType(handlerType, handler);
        Assert.Same(partner, handler.PairLevelItem);
        Assert.Same(target, handler.Owner);

        var config = configName is null ? handler.GetAnimations()[0] : handler.GetAnimations().Single(c => c.name == configName);
        target.PlayContextualAnimation(handler, config);
        t.Frames(20);

        Assert.Equal(LevelCAConfig.CreateAnimationName(handler, config), Track(owner, 0));
        Assert.Equal(partnerAnimation, Track(partner, 0));
        if (bone is not null)
        {
            Assert.True(owner.GetComponent<RigPlayer>()!.Rig!.TryGetBoneWorldPosition(bone, out var place));
            Assert.InRange(Vector2.Distance(place, partner.Position2D), 0f, 0.01f);
            Assert.NotEqual(owner.IsFlipped, partner.IsFlipped);
        }

        Assert.Empty(t.Errors);
    }

    /// <summary>A pet paired with a person makes it let go of what it holds, save what is marked to stay in the hand.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pet_paired_with_a_person_makes_it_drop_what_it_holds_unless_the_thing_stays_in_the_hand(bool staysInHand)
    {
        using var t = Load();
        var mira = Find<LevelCharacter>("Mira");
        var apple = Find<LevelItem>("Berry Apple");
        if (staysInHand)
        {
            apple.SceneObject.AddComponent<StaysInHand>();
        }

        mira.PutInHand(apple, AvatarHandType.LeftHand, true);
        t.Frames(2);
        Assert.True(apple.Transform.IsChildOf(mira.Transform));

        // Let go on her left: on her right the cat would reach Tomo's hand and be held.
        DragAndRelease(t, Find<LevelCat>("Cat"), () => mira.Position2D + new Vector2(-1.3f, 0f));
        Assert.Single(mira.CAHandlers.OfType<LevelCAPairCatNearCharacterHandler>());
        t.Frames(60);

        Assert.Equal(staysInHand, apple.Transform.IsChildOf(mira.Transform));
        Assert.Empty(t.Errors);
    }

    /// <summary>A partner paired with two owners stays with the one that begins an animation with it; the other lets it go.</summary>
    [Fact]
    public void A_dog_paired_with_a_person_and_a_dog_stays_with_the_one_that_plays_with_it()
    {
        using var t = Load();
        var mira = Find<LevelCharacter>("Mira");
        var secondDog = Find<LevelDog>(RoomPets.SECOND_DOG_NAME);
        var dog = Find<LevelDog>("Dog");
        DragAndRelease(t, dog, () => mira.Position2D + new Vector2(0.9f, 0f));

        // The menu that opened for the pair covers the second dog: it is folded first.
        TapMenuButton(t);
        DragAndRelease(t, secondDog, () => dog.Position2D + new Vector2(0.9f, 0f));
        var withMira = Assert.Single(mira.CAHandlers.OfType<LevelCAPairDogNearCharacterHandler>());
        Assert.Same(dog, Assert.Single(secondDog.CAHandlers.OfType<LevelCAPairDogNearDogHandler>()).PairLevelItem);

        mira.PlayContextualAnimation(withMira, withMira.GetAnimations()[0]);
        t.Frames(5);

        Assert.Empty(secondDog.CAHandlers.OfType<LevelCAPairDogNearDogHandler>());
        Assert.Same(withMira, Assert.Single(mira.CAHandlers.OfType<LevelCAPairDogNearCharacterHandler>()));
        Assert.Empty(t.Errors);
    }

    /// <summary>The cat let go at a person's hand is held in the arms, where no other being's pair area takes it, until it is let go.</summary>
    [Fact]
    public void The_cat_let_go_at_a_hand_is_held_in_the_arms_and_pairs_with_no_one_until_it_is_put_down()
    {
        using var t = Load();
        var mira = Find<LevelCharacter>("Mira");
        var cat = Find<LevelCat>("Cat");
        var dogArea = Objects.Find("Dog Pair Area")!.GetComponent<LevelDogDropActionArea>()!;
        Assert.True(dogArea.CanConsumeItem(cat));
        var size = MathF.Abs(cat.Transform.LossyScale.Y);

        // The finger carries the cat by its back and lets go on her hand.
        var hand = mira.InteractionHandler!.GetAreaByType(LevelCharacterInteractionHandler.AreaType.RightHand);
        DragAndRelease(t, cat, () => hand.GetWorldCenter() - new Vector2(0f, 0.1f) + cat.FixedOffset);
        t.Frames(10);

        var held = Assert.Single(mira.CAHandlers.OfType<Game.Level.ContextualAnimation.LevelCACatOnCharacterHandler>());
        Assert.Same(held, mira.LockedCAHandler);
        Assert.Equal(Game.Level.ContextualAnimation.LevelCACatOnCharacterHandler.HOLDING_ANIMATION, Track(mira, 0));
        Assert.Equal(Game.Level.ContextualAnimation.LevelCACatOnCharacterHandler.HELD_POSE, Track(cat, 0));
        Assert.True(mira.GetComponent<RigPlayer>()!.Rig!.TryGetBoneWorldPosition(Game.Level.ContextualAnimation.LevelCACatOnCharacterHandler.PET_HOLDER_BONE, out var arm));
        Assert.True(cat.Transform.IsChildOf(mira.Transform));
        var follower = cat.Transform.Parent!.Position;
        Assert.InRange(Vector2.Distance(arm, new Vector2(follower.X, follower.Y)), 0f, 0.05f);
        Assert.Equal(size, MathF.Abs(cat.Transform.LossyScale.Y), 0.02f);
        Assert.False(dogArea.CanConsumeItem(cat));

        mira.RemoveCAHandlerAndUpdateGame(held, true);
        Assert.True(dogArea.CanConsumeItem(cat));
        Assert.Empty(t.Errors);
    }

    /// <summary>A cat held in the arms when the game quits keeps its size on screen after the restart.</summary>
    [Fact]
    public void A_cat_held_in_the_arms_at_a_save_keeps_its_size_after_a_relaunch()
    {
        var t = Load();
        try
        {
            var cat = Find<LevelCat>("Cat");
            var size = MathF.Abs(cat.Transform.LossyScale.Y);
            var hand = Find<LevelCharacter>("Mira").InteractionHandler!.GetAreaByType(LevelCharacterInteractionHandler.AreaType.RightHand);
            DragAndRelease(t, cat, () => hand.GetWorldCenter() - new Vector2(0f, 0.1f) + cat.FixedOffset);
            t.Frames(10);
            Assert.True(cat.Transform.IsChildOf(Find<LevelCharacter>("Mira").Transform));
            Objects.FindFirst<Trov.PersistentData.PersistentDataManager>()!.SaveProgressInAllScenes();

            t = Load(t.Relaunch());
            t.Frames(30);
            Assert.Equal(size, MathF.Abs(Find<LevelCat>("Cat").Transform.LossyScale.Y), 0.02f);
        }
        finally
        {
            t.Dispose();
        }
    }

    private sealed class StaysInHand : Component, IDontDropFromHandOnPairInteraction
    {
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
        });
        t.Engine.Scenes.LoadImmediate(TRIAL);
        t.Frames(2);
        return t;
    }

    internal static T Find<T>(string name)
        where T : class => Objects.Find(name)!.GetComponent<T>()!;

    private static string? Track(LevelItem being, int track) => being.GetComponent<RigPlayer>()!.Tracks!.CurrentAnimationName(track);
}
