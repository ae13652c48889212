using System.Numerics;
using Engine;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.ModernHouse;
using Lumora.Tests.app_framework.shell;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.PersistentData;

namespace Lumora.Tests.contextual_animations.animals;

/// <summary>The room's pets' own emotes: their type follows a maker-made pet's breed, their pre-animations their posture.</summary>
public sealed class PetEmoteHandlersTests
{
    private const int MAKER_ID = 42;

    /// <summary>
    /// A maker-made pet takes its type from its breed, over any saved type, shows that type's picture and saves its
    /// number under the class name; a breed whose letter names no type falls back to the first.
    /// </summary>
    [Theory]
    [InlineData("Breed_F", 8, "ContextualAnimationMenu/Cat/Cat_F/Cat_F_Thumb")]
    [InlineData("Breed_C", 4, "ContextualAnimationMenu/Cat/Cat_C/Cat_C_Thumb")]
    [InlineData("Breed_Z", 0, "ContextualAnimationMenu/Cat/Cat_A/Cat_A_Thumb")]
    public void A_maker_made_cat_takes_its_type_from_its_breed_over_a_saved_one(string breed, int type, string thumb)
    {
        using var t = HeldBeingsTests.Load();
        var handler = MakerPet<CatSpineSkinsManager, LevelCat, LevelCACatHandler>(t, SpineType.Cat, breed, savedType: 11);

        Assert.Equal(type, (int)handler.CatType);
        Assert.Equal(thumb, handler.GetTypeThumbPath());
        var saved = handler.GetPersistentData();
        Assert.True(PDUtils.TryGetData<IntPD>(saved, out var record, true, "LevelCACatHandler"));
        Assert.Equal(type, record!.value);
        Assert.Empty(t.Errors);
    }

    /// <summary>The same on a dog: "Breed_C" is the dog type C, whose number is not the cat's.</summary>
    [Fact]
    public void A_maker_made_dog_takes_the_dog_type_of_its_breed()
    {
        using var t = HeldBeingsTests.Load();
        var handler = MakerPet<DogSpineSkinsManager, LevelDog, LevelCADogHandler>(t, SpineType.Dog, "Breed_C", savedType: 13);

        Assert.Equal(LevelDog.DogType.Dog_C, handler.DogType);
        Assert.Empty(t.Errors);
    }

    /// <summary>A premade pet keeps the type saved for it.</summary>
    [Fact]
    public void A_premade_dog_keeps_its_saved_type()
    {
        using var t = HeldBeingsTests.Load();
        var handler = Objects.Find("Dog")!.GetComponent<LevelCADogHandler>()!;
        Assert.Equal(LevelDog.DogType.Dog_B, handler.DogType);

        handler.SetPersistentData(Record("LevelCADogHandler", 13), null);

        Assert.Equal(LevelDog.DogType.Dog_K, handler.DogType);
        Assert.Equal("ContextualAnimationMenu/Dog/Dog_K/Dog_K_Thumb", handler.GetTypeThumbPath());
    }

    /// <summary>
    /// A pre-animation that would put the pet in the posture it has is skipped: the emote loops at once and sounds as
    /// it starts; otherwise the posture change plays first and the sound waits for the emote.
    /// </summary>
    [Theory]
    [InlineData("Cat", "Hunger", true, "Emojis/Hunger")]
    [InlineData("Cat", "Hunger", false, "General/Sitting_Down")]
    [InlineData("Dog", "Hello", false, "Emojis/Hello")]
    [InlineData("Dog", "Hello", true, "General/Standing_Up")]
    public void A_pre_animation_into_the_posture_the_pet_has_is_skipped(string pet, string emote, bool sitting, string first)
    {
        using var t = HeldBeingsTests.Load();
        TestSoundManager.Create((pet + "_" + emote, 0.1f, 0.5f));
        var animal = Objects.Find(pet)!.GetComponent<LevelAnimal>()!;
        if (sitting)
        {
            animal.PlaySittingIdle(false);
        }
        else
        {
            animal.PlayStandingIdle();
        }

        t.Frames(2);
        var handler = Objects.Find(pet)!.GetComponent<LevelCAAnimalEmoteHandlerBase>()!;
        var sound = handler._soundPlayer!;

        animal.PlayContextualAnimation(handler, handler.GetAnimations().Single(c => c.name == emote));
        t.Frames(2);

        Assert.Equal(first, HeldBeingsTests.Track(animal, 0));
        var emoteStarted = first.StartsWith("Emojis/", StringComparison.Ordinal);
        Assert.Equal(emoteStarted ? pet + "_" + emote : null, sound.IsPlaying() ? sound.GetAudioSource().Clip?.Name : null);
        Assert.True(TestKit.RunUntil(t, () => HeldBeingsTests.Track(animal, 0) == "Emojis/" + emote, 120));
        t.Frames(2);
        Assert.Equal(pet + "_" + emote, sound.GetAudioSource().Clip?.Name);
        Assert.Empty(t.Errors);
    }

    /// <summary>Falling asleep plays once, then the pet loops its sleeping idle, silently.</summary>
    [Fact]
    public void A_cat_falls_asleep_once_then_sleeps_on_without_a_sound()
    {
        using var t = HeldBeingsTests.Load();
        var cat = Objects.Find("Cat")!.GetComponent<LevelCat>()!;
        var handler = cat.GetComponent<LevelCACatHandler>()!;

        cat.PlayContextualAnimation(handler, handler.GetAnimations()[^1]);
        t.Frames(2);

        Assert.Equal(LevelAnimalAnimations.General_Falling_Asleep, HeldBeingsTests.Track(cat, 0));
        Assert.True(TestKit.RunUntil(t, () => HeldBeingsTests.Track(cat, 0) == LevelAnimalAnimations.General_Sleeping_Idle, 180));
        Assert.False(handler._soundPlayer!.IsPlaying());
        Assert.Empty(t.Errors);
    }

    // A pet made in the maker, of the breed, brought in during play after a save gave it another type.
    private static THandler MakerPet<TSkins, TAnimal, THandler>(TestEngine t, SpineType kind, string breed, int savedType)
        where TSkins : PetSpineSkinsManagerBase, new()
        where TAnimal : LevelAnimal, new()
        where THandler : LevelCAHandlerBase, IHasPersistentData, new()
    {
        THandler handler;
        TSkins skins;
        using (Objects.BeginBuild())
        {
            var animal = Beings.Pet<TSkins, TAnimal>("Made Pet", kind, "0c4a7d1e-6b2f-4e93-a8d5-1f7c3b9e2a60", MAKER_ID, new Vector2(0f, -3f))!;
            handler = animal.SceneObject.AddComponent<THandler>()!;
            skins = animal.GetComponent<TSkins>()!;
        }

        t.Frames(2);
        skins.Breed = breed;
        handler.SetPersistentData(Record(handler.GetType().Name, savedType), null);
        handler.OnSpawnDuringGameplay();
        return handler;
    }

    private static Dictionary<string, string> Record(string key, int value)
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new IntPD { value = value }, key);
        return data;
    }
}
