/*
 * Tests handlers of worn clothing in two settings. In the loaded room, a piece is put on through
 * the wearer's clothing handler, the resulting entry in CAHandlers is checked, and the piece is
 * taken off again. On a bare holder, handlers are added directly, to read the answers they give
 * without being worn. Wearer finds a being by name as an ICATarget, so the same steps serve people
 * and animals, and Put dresses it after working out the category from the skin name.
 */
using Engine;
using Game.Level.ContextualAnimation;
using Lumora.Content;
using Lumora.Content.Places.ModernHouse;
using Lumora.Tests.content.places.modern_house;
using Trov;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.ContextualAnimation;
using Trov.Game.Level;
using Trov.Level;
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.contextual_animation;

/// <summary>
/// The handlers worn pieces bring: each kind put on its wearer brings its own, taking it off throws only that
/// piece and only off a wearer of its own class, and the dog's handlers answer as a dog's whatever they were added as.
/// </summary>
public sealed class WornClothingHandlersTests
{
    // The room has item forms of the glasses, the hat and the jacket; the other pieces go without one.
    public static TheoryData<string, string, Type, bool> WornPieces() => new()
    {
        { "Tomo", Wearables.GLASSES_SKIN, typeof(LevelCAGlassesSpineSkinHandler), true },
        { "Tomo", "Accessories_Face_Mask/1", typeof(LevelCAMaskSpineSkinHandler), false },
        { "Tomo", PlaceClothes.HAT_SKIN, typeof(LevelCAHatSpineSkinHandler), true },
        { "Tomo", "Jacket/1", typeof(LevelCAJacketSpineSkinHandler), true },
        { "Dog", LevelDogSkinsCAData.SECURITY_OUTFIT_SKIN, typeof(LevelCASecurityDogSpineSkinHandler), false },
        { "Dog", LevelDogSkinsCAData.RESCUE_VEST_SKIN, typeof(LevelCARescueVestDogSpineSkinHandler), false },
        { "Dog", LevelDogSkinsCAData.RESCUE_SHOES_SKIN, typeof(LevelCARescueShoesDogSpineSkinHandler), false },
    };

    /// <summary>
    /// The last value of each row sets how many clothing items with that skin must lie in the room
    /// after it is taken off: one if it has an item form, otherwise none.
    /// </summary>
    [Theory]
    [MemberData(nameof(WornPieces))]
    public void A_worn_piece_brings_its_handler_and_taking_it_off_throws_it_and_takes_the_handler_away(string wearerName, string skin, Type expected, bool hasItemForm)
    {
        using var t = TestEngine.Create();
        // The clothes are registered before the room is loaded, on an engine made by hand, which
        // is why the engine is passed to the loader here.
        PlaceClothes.Register();
        BeingsTests.Load(t);
        var wearer = Wearer(wearerName);
        var clothing = ((ILevelHasClothingHandler)wearer).GetLevelAvatarClothingHandler()!;
        var spineType = clothing.GetSpineType();
        Assert.True(TrovUtils.TryGetCategoryTypeFromSkinName(spineType, skin, out var category, true, null));

        clothing.PutClothing(category, skin, 0, (Color.White, Color.White), true);
        // Types are compared exactly, so a handler of a derived class would not be counted as the
        // expected one.
        var handler = Assert.IsAssignableFrom<LevelCAWornClothingSpineSkinHandlerBase>(Assert.Single(wearer.CAHandlers, h => h.GetType() == expected));
        Assert.Equal(skin, handler.GetSkinName());
        Assert.Equal(CACategoryType.Skin, handler.GetCategoryType());
        Assert.True(handler.IsValidForTarget(wearer));

        handler.TakeOffClothing(wearer);
        t.Frames();
        Assert.DoesNotContain(skin, clothing.CurrentSkins.Values);
        Assert.DoesNotContain(wearer.CAHandlers, h => h.GetType() == expected);
        Assert.Equal(hasItemForm ? 1 : 0, Objects.FindAll<LevelClothingItem>().Count(item => item.GetSkinName() == skin));
        // The test looks for this one message and does not demand an empty log, so other errors do
        // not fail it.
        Assert.DoesNotContain(t.Errors, e => e.Message.Contains("Skin wasn't removed!", StringComparison.Ordinal));
    }

    [Fact]
    public void Glasses_come_off_alone_and_a_dogs_handler_takes_nothing_off_a_person()
    {
        using var t = BeingsTests.Load();
        var tomo = (LevelCharacter)Wearer("Tomo");
        // Two pieces are worn so that taking off the glasses can be seen to leave the hat in
        // place.
        Put(tomo.ClothingHandler!, "Accessories_Face_Glasses/1");
        Put(tomo.ClothingHandler!, PlaceClothes.HAT_SKIN);
        var glasses = tomo.CAHandlers.OfType<LevelCAGlassesSpineSkinHandler>().Single();

        // The dog's handler is put on a holder that Tomo already has and is even initialised as a
        // character's. Taking off must still fail, with an error logged and both of his pieces
        // kept.
        var vest = tomo.CAHandlers.OfType<LevelCASpineSkinHandlerBase>().First().SceneObject.AddComponent<LevelCARescueVestDogSpineSkinHandler>()!;
        vest.Init(SpineType.Character, LevelDogSkinsCAData.RESCUE_VEST_SKIN);
        vest.TakeOffClothing(tomo);
        Assert.Equal(2, tomo.ClothingHandler!.CurrentSkins.Count(s => s.Value is "Accessories_Face_Glasses/1" or PlaceClothes.HAT_SKIN));
        Assert.Contains(t.Errors, e => e.Message.Contains("Skin wasn't removed!", StringComparison.Ordinal));

        glasses.TakeOffClothing(tomo);
        Assert.False(tomo.ClothingHandler.CurrentSkins.ContainsKey((int)CharacterClothingType.Glasses));
        Assert.Equal(PlaceClothes.HAT_SKIN, tomo.ClothingHandler.CurrentSkins[(int)CharacterClothingType.Hat]);
    }

    [Fact]
    public void A_dogs_handlers_answer_as_a_dogs_and_the_security_outfit_suits_only_a_dog()
    {
        using var t = BeingsTests.Load();
        var holder = new SceneObject("Holder");
        var shoes = holder.AddComponent<LevelCARescueShoesDogSpineSkinHandler>()!;
        var security = holder.AddComponent<LevelCASecurityDogSpineSkinHandler>()!;
        // Both handlers are deliberately given a spine type other than the dog's; the type and the
        // thumb path they report must be the dog's all the same.
        shoes.Init(SpineType.Character, LevelDogSkinsCAData.RESCUE_SHOES_SKIN);
        security.Init(SpineType.Cat, LevelDogSkinsCAData.SECURITY_OUTFIT_SKIN);

        Assert.Equal(SpineType.Dog, shoes.GetSpineType());
        Assert.Equal("ContextualAnimationMenu/Dog/Rescue_Dog/Security_Dog_Thumb", security.GetMainThumbPath());
        var cat = Wearer("Cat");
        // The shoes' handler accepts a cat but not a person, while the security outfit's is
        // narrower and turns the cat away too.
        Assert.True(shoes.IsValidForTarget(cat));
        Assert.False(security.IsValidForTarget(cat));
        Assert.True(security.IsValidForTarget(Wearer("Dog")));
        Assert.False(shoes.IsValidForTarget(Wearer("Tomo")));

        // Marked for removal, a dog's handler still answers: its own test replaces the base's whole.
        shoes.IsMarkedForRemoval = true;
        Assert.True(shoes.IsValidForTarget(cat));
    }

    [Fact]
    public void A_persons_pieces_play_quietly_after_the_persons_own_animations_and_only_the_dress_returns_to_idle()
    {
        using var t = TestEngine.Create();
        var holder = new SceneObject("Holder");
        // The order matters: the expected lists below are matched to the handlers by position, so
        // a handler added here needs its value at the same place in each.
        LevelCACharacterWornClothingSpineSkinHandlerBase[] handlers =
        [
            holder.AddComponent<LevelCAGlassesSpineSkinHandler>()!,
            holder.AddComponent<LevelCAMaskSpineSkinHandler>()!,
            holder.AddComponent<LevelCAHatSpineSkinHandler>()!,
            holder.AddComponent<LevelCAJacketSpineSkinHandler>()!,
            holder.AddComponent<LevelCAOnepieceSpecialSpineSkinHandler>()!,
        ];

        Assert.All(handlers, h => Assert.True(h.GetPriority() == -5 && h.IsSilent()));
        // The single true is the last entry, the one-piece dress.
        Assert.Equal([false, false, false, false, true], handlers.Select(h => h.AllowReturnToIdleAnimationWhenRemovedFromTarget()));
        Assert.Equal("Remove_Glasses", handlers[0].GetAnimations()[0].name);
        Assert.Equal(["Glasses_Worn", "Masks_Worn", "Hats_Worn", "Jackets_Worn", "Dresses_Worn"], handlers.Select(h => h.GetFolderName()));
    }

    [Fact]
    public void The_dressing_rooms_one_piece_worn_brings_the_special_dress_and_thrown_off_it_takes_the_dress_away()
    {
        using var t = TestEngine.Create();
        PlaceClothes.Register();
        BeingsTests.Load(t);
        var tomo = Wearer("Tomo");
        var clothing = ((ILevelHasClothingHandler)tomo).GetLevelAvatarClothingHandler()!;

        Put(clothing, LevelCharacterSkinsCAData.SPECIAL_ONE_PIECE_SKIN);
        var dress = Assert.IsType<LevelCAOnepieceSpecialSpineSkinHandler>(Assert.Single(tomo.CAHandlers, h => h is LevelCAOnepieceSpecialSpineSkinHandler));
        Assert.Equal(LevelCharacterSkinsCAData.SPECIAL_ONE_PIECE_SKIN, dress.GetSkinName());
        Assert.True(dress.IsValidForTarget(tomo) && dress.IsRelevantForTarget(tomo));
        Assert.Equal(["Look_And_Excited", "Clean_Dress_With_Hands", "Look_And_Disappointed", "Look_And_Pose"], dress.GetAnimations().Select(c => c.name));

        // The piece is named by its clothing type, not its skin, and throwing it off this way must
        // take the handler along just as TakeOffClothing does.
        Assert.True(clothing.TryThrowExistingClothingItem((int)CharacterClothingType.OnePiece));
        t.Frames();
        Assert.DoesNotContain(tomo.CAHandlers, h => h is LevelCAOnepieceSpecialSpineSkinHandler);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// A name that is not in the scene, or an object without an ICATarget, is not reported here:
    /// the null shows up where the caller first uses it.
    /// </summary>
    private static ICATarget Wearer(string name) => Objects.Find(name)!.GetComponent<ICATarget>()!;

    private static void Put(LevelAvatarClothingHandler clothing, string skin)
    {
        // The wearer's own spine type is used for the lookup, so a skin unknown for that kind of
        // being fails at once.
        Assert.True(TrovUtils.TryGetCategoryTypeFromSkinName(clothing.GetSpineType(), skin, out var category, true, null));
        clothing.PutClothing(category, skin, 0, (Color.White, Color.White), true);
    }
}
