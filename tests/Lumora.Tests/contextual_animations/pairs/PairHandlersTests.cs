/*
 * Checks how a person and a partner, another person or a pet, act together once they stand side by
 * side. Load builds a trial scene with people, pets and pair areas; a test then drags the partner
 * next to Mira, and letting go there gives her a pair handler. Playing one of that handler's
 * animations on Mira makes the partner answer on its own skeleton, which the tests read from
 * animation track 0 some frames later. The drag must come first, since the handler is looked up
 * among Mira's handlers and exactly one of the expected type must be there.
 */
using System.Numerics;
using Engine;
using Engine.Skeletal;
using Game.Level.ContextualAnimation;
using Lumora.Content;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Tests.content.places.modern_house;
using Lumora.Tests.content.places.shared;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Lumora.Tests.contextual_animations.pairs;

public sealed class PairHandlersTests
{
    /// <summary>
    /// Name under which Load both registers and loads the scene.
    /// </summary>
    private const string TRIAL = "PairHandlersTrial";

    /// <summary>
    /// The greeting brings the partner to the owner's holder bone within a tenth of a second, facing the owner; it answers
    /// once (a second begin of the running greeting only places it again), gets the greetings back in its own menu and
    /// goes back to its idle after the answer.
    /// </summary>
    [Fact]
    public void High_five_brings_the_partner_to_the_holder_facing_the_owner_and_it_answers_once()
    {
        using var t = Load();
        var mira = RoomPetsTests.Find<LevelCharacter>("Mira");
        var tomo = RoomPetsTests.Find<LevelCharacter>("Tomo");
        // Let go 1.4 units to Mira's right, away from the holder bone, so the closeness checked
        // later is the greeting's doing.
        DragAndRelease(t, tomo, () => mira.Position2D + new Vector2(1.4f, 0f));
        var handler = Assert.Single(mira.CAHandlers.OfType<LevelCAPairCharacterNearCharacterHandler>());
        var highFive = handler.GetAnimations().Single(c => c.name == "High_Five");

        mira.PlayContextualAnimation(handler, highFive);
        // Seven frames are enough for the short move to the holder bone, and few enough that the
        // answer is still playing when it is read below.
        t.Frames(7);

        Assert.True(mira.GetSkeletonAnimation()!.Rig!.TryGetBoneWorldPosition(LevelCAPairCharacterNearCharacterHandler.AVATAR_HOLDER_BONE, out var holder));
        Assert.InRange(Vector2.Distance(holder, tomo.Position2D), 0f, 0.01f);
        // Opposite flips mean the two look at each other.
        Assert.NotEqual(mira.IsFlipped, tomo.IsFlipped);
        // The track entry itself is kept, not just its name, so that a restart of the same
        // animation can be told apart further down.
        var answer = tomo.GetSkeletonAnimation()!.Tracks!.Current(0);
        Assert.Equal("CA/Avatar_Interaction_Reaction/High_Five", answer?.Animation.Name);
        // The pairing goes both ways: Tomo has a handler of his own with Mira as its partner, and
        // that is what puts the greetings in his menu.
        Assert.Same(mira, Assert.Single(tomo.CAHandlers.OfType<LevelCAPairCharacterNearCharacterHandler>()).PairLevelItem);

        // Begins the running greeting a second time by hand. Had the answer been restarted, track
        // 0 would hold a new entry and the Same check would fail.
        handler.OnAnimationBegin(mira, highFive);
        t.Frames(1);
        Assert.Same(answer, tomo.GetSkeletonAnimation()!.Tracks!.Current(0));

        t.Frames(90);
        Assert.Equal(LevelCharacterAnimations.Idle_Stand_1, tomo.GetCurrentAnimationName());
        Assert.Empty(t.Errors);
    }

    /// <summary>Each pet answers the person's animation with its own, looping only where the animation loops.</summary>
    [Theory]
    [InlineData("Dog", "Giving_Paw", "Avatar_Interactions_Close/Giving_Paw", false)]
    [InlineData("Dog", "Small_Dance", "General/Dancing", true)]
    [InlineData("Cat", "Step_On_Tail", "Avatar_Interactions_Close/Step_On_Tail", false)]
    [InlineData(RoomRabbit.NAME, "Small_Dance", "General/Dancing", true)]
    [InlineData(RoomRabbit.NAME, "Petting_Pet_Close", "Avatar_Interactions/Ask_To_Pet", false)]
    public void A_pet_beside_a_person_answers_each_animation_with_its_own(string petName, string configName, string answer, bool loops)
    {
        using var t = Load();
        var mira = RoomPetsTests.Find<LevelCharacter>("Mira");
        var pet = RoomPetsTests.Find<LevelAnimal>(petName);
        // Pressed on the pet's body: between a cat's paws what stands behind it shows, and a press there takes that.
        DragAndRelease(t, pet, () => mira.Position2D + new Vector2(-1.3f, 0f), grabHeight: 0.3f);
        // Looked up by the base type, because dog, cat and rabbit share this test whatever handler
        // each of them gets.
        var handler = Assert.Single(mira.CAHandlers.OfType<LevelCAPairAnimalNearCharacterHandlerBase>());
        Assert.Same(pet, handler.PairLevelItem);

        mira.PlayContextualAnimation(handler, handler.GetAnimations().Single(c => c.name == configName));
        t.Frames(3);

        // Read from the player's track instead of by name alone, since the entry also tells
        // whether the animation loops.
        var entry = pet.GetComponent<RigPlayer>()!.Tracks!.Current(0);
        Assert.Equal(answer, entry?.Animation.Name);
        Assert.Equal(loops, entry!.Looping);
        // For the tail the pet must be turned the same way as the person, unlike the high five,
        // where the two face each other.
        if (configName == "Step_On_Tail")
        {
            Assert.Equal(mira.IsFlipped, pet.IsFlipped);
        }

        Assert.Empty(t.Errors);
    }

    /// <summary>A small pet asked to be stroked enjoys it at its own "Trigger_Reaction", then goes back to its idle.</summary>
    [Fact]
    public void A_small_pet_asking_to_be_stroked_enjoys_it_at_its_reaction_event_and_then_idles()
    {
        using var t = Load();
        var mira = RoomPetsTests.Find<LevelCharacter>("Mira");
        var rabbit = RoomPetsTests.Find<LevelRabbit>(RoomRabbit.NAME);
        DragAndRelease(t, rabbit, () => mira.Position2D + new Vector2(-1.3f, 0f));
        var handler = Assert.Single(mira.CAHandlers.OfType<LevelCAPairSmallPetNearCharacterHandler>());

        // Picks the stroke by its position, so this test also depends on it being first in the
        // handler's list.
        mira.PlayContextualAnimation(handler, handler.GetAnimations()[0]);
        var sawStroke = false;
        // Steps one frame at a time and stops at the first one that shows the stroke. It starts at
        // an event inside the asking animation and ends by itself, so one look after a fixed wait
        // could miss it. After 200 frames without it the assert below fails.
        for (var i = 0; i < 200 && !sawStroke; i++)
        {
            t.Frames(1);
            sawStroke = rabbit.GetCurrentAnimationName() == LevelCAPairSmallPetNearCharacterHandler.PETTING_HEAD;
        }

        Assert.True(sawStroke);
        t.Frames(90);
        // Both names are ruled out: the pet must have finished the stroke and must not have gone
        // back to asking for one.
        Assert.NotEqual(LevelCAPairSmallPetNearCharacterHandler.PETTING_HEAD, rabbit.GetCurrentAnimationName());
        Assert.NotEqual(LevelCAPairSmallPetNearCharacterHandler.ASK_TO_PET, rabbit.GetCurrentAnimationName());
        Assert.Empty(t.Errors);
    }

    /// <summary>Each small pet let go beside a person pairs with her, answers her stroke on its own skeleton and dances when asked.</summary>
    [Theory]
    [InlineData(SpineType.Hamster)]
    [InlineData(SpineType.Lizard)]
    [InlineData(SpineType.Bird)]
    [InlineData(SpineType.Snake)]
    [InlineData(SpineType.Turtle)]
    public void Every_small_pet_let_go_beside_a_person_pairs_with_her_and_answers(SpineType kind)
    {
        using var t = Load();
        var mira = RoomPetsTests.Find<LevelCharacter>("Mira");
        using (Objects.BeginBuild())
        {
            // Built 3.5 units to the left and only then dragged to 1.3 units, so the pairing comes
            // from letting the pet go beside her, not from where it was built.
            PetMenuPictures.RegisterFor(Lumora.Content.Places.PetShop.PetShopAnimals.Animal(kind, mira.Position2D + new Vector2(-3.5f, 0f), "5b1d0c9e-8a77-4f0e-9d35-2f6c8e1a4b70")?.SceneObject);
        }

        t.Frames(2);
        // Finds the new pet by its kind's name, for example "Hamster". Single throws if the scene
        // holds no animal of that name or more than one.
        var pet = Objects.FindAll<LevelAnimal>().Single(a => a.SceneObject.Name == kind.ToString());
        DragAndRelease(t, pet, () => mira.Position2D + new Vector2(-1.3f, 0f));
        var handler = Assert.Single(mira.CAHandlers.OfType<LevelCAPairSmallPetNearCharacterHandler>());

        mira.PlayContextualAnimation(handler, handler.GetAnimations().Single(c => c.name == "Petting_Pet_Close"));
        Assert.True(RunUntil(t, () => pet.GetCurrentAnimationName() == LevelCAPairSmallPetNearCharacterHandler.PETTING_HEAD, 200), $"{kind} plays {pet.GetCurrentAnimationName()}");
        // Gives the stroke time to play on before the dance is asked for through the same handler.
        t.Frames(120);
        mira.PlayContextualAnimation(handler, handler.GetAnimations().Single(c => c.name == "Small_Dance"));
        t.Frames(3);
        Assert.Equal("General/Dancing", pet.GetComponent<RigPlayer>()!.Tracks!.CurrentAnimationName(0));
        Assert.Empty(t.Errors);
    }

    /// <summary>Without the owner's holder bone the partner comes to the handler's own place, and the missing bone is logged.</summary>
    [Fact]
    public void Without_the_holder_bone_the_partner_comes_to_the_handler_and_the_bone_is_logged()
    {
        using var t = Load();
        var mira = RoomPetsTests.Find<LevelCharacter>("Mira");
        var tomo = RoomPetsTests.Find<LevelCharacter>("Tomo");
        DragAndRelease(t, tomo, () => mira.Position2D + new Vector2(1.4f, 0f));
        var handler = Assert.Single(mira.CAHandlers.OfType<LevelCAPairCharacterNearCharacterHandler>());
        // Pairs the same two again with null as the last argument, which leaves the handler
        // without a holder bone. It has to happen before the animation is played, as that is when
        // the partner is placed.
        handler.Init(mira, tomo, null);

        mira.PlayContextualAnimation(handler, handler.GetAnimations()[0]);
        t.Frames(10);

        var place = handler.Transform.Position;
        // Depth is dropped, because the partner's place is compared in the plane only.
        Assert.InRange(Vector2.Distance(new Vector2(place.X, place.Y), tomo.Position2D), 0f, 0.01f);
        // An error is expected here, so this test looks for that one message where the others
        // require an empty error list.
        Assert.Contains(t.Errors, e => e.Message.Contains("bone is null! boneName[Avatar_Holder]", StringComparison.Ordinal));
    }

    /// <summary>
    /// Hands over a running engine that the caller must dispose. The scene's content is built by
    /// the registered callback, so it exists only once the scene has been loaded.
    /// </summary>
    private static TestEngine Load()
    {
        var t = TestEngine.Create();
        t.Engine.Scenes.Register(TRIAL, _ =>
        {
            PlaceFurnitureTests.BuildTrial(ModernHouseScene.FURNITURE_X);
            PlacePeople.Build(ParkScene.GROUND_TOP, SceneUi.CreateCanvas());
            // Mira and Tomo each get a pair area, which the two-way pairing in the high five test
            // relies on.
            PlacingCorner.AddPairArea("Mira");
            PlacingCorner.AddPairArea("Tomo");
            Beings.Build(ParkScene.GROUND_TOP);
            RoomPets.Build(ParkScene.GROUND_TOP);
            RoomRabbit.Build(ParkScene.GROUND_TOP);
        });
        t.Engine.Scenes.LoadImmediate(TRIAL);
        // Two frames run before a test looks for anybody or starts a drag.
        t.Frames(2);
        return t;
    }
}
