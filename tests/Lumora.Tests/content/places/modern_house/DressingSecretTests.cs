/*
 * Checks the secret that is solved when one person wears both the hat and the glasses. Clothes are
 * put on and taken off through the people's clothing handlers, while a counter on the listener's
 * event records each celebration. The progress is then saved, the engine relaunched and the same
 * trial scene loaded again, to show that the solved state and the rosette return without a second
 * celebration. The relaunch depends on the save just before it.
 */
using Engine;
using Lumora.Content;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Tests.content.places.shared;
using Trov;
using Trov.Avatars;
using Trov.PersistentData;
using Trov.Secrets;

namespace Lumora.Tests.content.places.modern_house;

public sealed class DressingSecretTests
{
    private const string TRIAL = "DressingSecretTrial";

    /// <summary>
    /// One person wearing the hat and the glasses at once solves the secret, once: the rosette pops in, no one else
    /// wearing them celebrates again, and after a relaunch it is simply there.
    /// </summary>
    [Fact]
    public void One_person_in_the_hat_and_the_glasses_solves_the_secret_once_and_it_stays_solved()
    {
        // The variable is given the relaunched engine halfway through, so a using declaration
        // cannot hold it; the finally block disposes whichever engine is current.
        var t = Load();
        try
        {
            var celebrations = 0;
            Listener().onSecretSolvedEvent.AddListener(() => celebrations++);
            Assert.False(Rosette().ActiveSelf);

            // Split between two people, the pieces solve nothing; one piece taken off before the other goes on, neither.
            Put("Tomo", Wearables.HAT_SKIN);
            Put("Mira", Wearables.GLASSES_SKIN);
            // At this point Tomo has the hat and Mira the glasses. Taking the hat off before Tomo
            // gets glasses means that he has had both pieces, but never at the same time.
            Remove("Tomo", Wearables.HAT_SKIN);
            Put("Tomo", Wearables.GLASSES_SKIN);
            Assert.Equal(0, celebrations);

            Put("Tomo", Wearables.HAT_SKIN);
            t.Frames(30);
            Assert.Equal(1, celebrations);
            Assert.True(Listener().IsSolved);
            Assert.True(Rosette().ActiveSelf);

            // Mira still has her glasses, so the hat completes the set on a second person; the
            // count must stay at 1.
            Put("Mira", Wearables.HAT_SKIN);
            Assert.Equal(1, celebrations);
            Objects.FindFirst<PersistentDataManager>()!.SaveProgressInAllScenes();
            Assert.Empty(t.Errors);

            t = Load(t.Relaunch());
            var later = 0;
            // The first counter hung on the listener of the scene before the relaunch, so a new
            // one is attached to the new listener and starts from zero.
            Listener().onSecretSolvedEvent.AddListener(() => later++);
            Assert.True(Listener().IsSolved);
            Assert.True(Rosette().ActiveSelf);
            Put("Mira", Wearables.GLASSES_SKIN);
            Assert.Equal(0, later);
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    private static LevelSecretAvatarPutClothingsListener Listener() => Objects.FindFirst<LevelSecretAvatarPutClothingsListener>()!;

    /// <summary>
    /// Reached through the DressingSecret component's reference, so it can be read while the
    /// rosette itself is still inactive.
    /// </summary>
    private static SceneObject Rosette() => Objects.FindFirst<DressingSecret>()!.Rosette!.SceneObject;

    private static void Put(string person, string skin)
    {
        // The category is derived from the skin's name and must be found, otherwise the clothing
        // call would be made with a meaningless category.
        Assert.True(TrovUtils.TryGetCategoryTypeFromSkinName(SpineType.Character, skin, out var category, true, null));
        Person(person).ClothingHandler!.PutClothing(category, skin, 0, (Engine.Color.White, Engine.Color.White), true);
    }

    private static void Remove(string person, string skin)
    {
        Assert.True(TrovUtils.TryGetCategoryTypeFromSkinName(SpineType.Character, skin, out var category, true, null));
        // Removal works by clothing type, not by category, so the category found from the skin is
        // converted first.
        var clothingType = (int)Trov.Avatars.Categories.CharacterCategoryTypeLevelExtensionMethods.GetLevelClothingType((Trov.Avatars.Categories.CharacterCategoryType)category);
        Assert.True(Person(person).ClothingHandler!.TryRemoveSkinAndThrowClothingItem(clothingType, out _, true, false));
    }

    private static TestEngine Load(TestEngine? engine = null)
    {
        // Without an argument a new engine is made; after a relaunch the given one is used. The
        // effects, clothes and trial scene are registered either way, before the scene is loaded.
        var t = engine ?? TestEngine.Create();
        Lumora.Content.Effects.VanishEffectContent.Register();
        PlaceClothes.Register();
        t.Engine.Scenes.Register(TRIAL, _ =>
        {
            PlaceFurnitureTests.BuildTrial(ModernHouseScene.FURNITURE_X);
            PlacePeople.Build(ParkScene.GROUND_TOP, SceneUi.CreateCanvas());
            Wearables.BuildRoom(ParkScene.GROUND_TOP);
            DressingSecret.Build(ParkScene.GROUND_TOP);
        });
        t.Engine.Scenes.LoadImmediate(TRIAL);
        t.Frames(2);
        return t;
    }
}
