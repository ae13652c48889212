using Engine;
using Lumora.Content.Places.PetShop;
using Lumora.Tests.contextual_animations.animals;
using Trov.Avatars;
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.avatars;

/// <summary>Who the shop's placed pets are: the avatar their handler names, the breed look put on once, and a record of another species.</summary>
public sealed class LevelPetIdentityTests
{
    /// <summary>
    /// A placed pet without saved data is its handler's avatar in its handler's breed look, saved; the look the player
    /// gives it afterwards stays at the next start, because the look is put on once per avatar.
    /// </summary>
    [Theory]
    [InlineData(PetShopPets.SECOND_CAT_NAME, PetShopPets.SECOND_CAT_ID, "Cat_C", "Cat_B")]
    [InlineData(PetShopPets.SECOND_DOG_NAME, PetShopPets.SECOND_DOG_ID, "Dog_G", "Dog_A")]
    public void A_placed_pet_takes_its_handlers_avatar_and_its_breed_look_once(string name, int id, string look, string otherLook)
    {
        var t = PetPlacesTests.Load();
        try
        {
            var pet = PetPlacesTests.Find<LevelAnimal>(name);
            var handler = pet.GetComponent<LevelAnimalIDHandler>()!;
            Assert.Equal(id, handler.ID);
            Assert.Equal(id, pet.ID);
            Assert.True(handler.DidPerformMigration);
            Assert.True(GlobalPD.TryLoadData(handler.GetDidPerformMigrationKey(), out var mark));
            Assert.Equal(LevelAnimalIDHandler.GLOBLAPD_DID_PERFORM_MIGRATION, mark);
            Assert.Equal(Breed(pet.GetSpineType(), look), ((IHasBreed)pet.GetComponent<AvatarSpineSkinsManagerBase>()!).Breed);

            // The player's new look, saved to the avatar's record as the maker does.
            var skins = pet.GetComponent<AvatarSpineSkinsManagerBase>()!;
            Assert.True(SpineDefaultBreedDataUtils.TryGetDataByName(pet.GetSpineType(), otherLook, out var other));
            ((IHasBreed)skins).Breed = other!.breed;
            SpineDefaultBreedDataUtils.TryApplyData(pet.GetSpineType(), skins, other);
            skins.SaveData();
            Objects.FindFirst<PersistentDataManager>()!.SaveProgressInAllScenes();

            t = PetPlacesTests.Load(t.Relaunch());
            pet = PetPlacesTests.Find<LevelAnimal>(name);
            Assert.Equal(id, pet.ID);
            Assert.Equal(other.breed, ((IHasBreed)pet.GetComponent<AvatarSpineSkinsManagerBase>()!).Breed);
            Assert.Empty(t.Errors.Select(e => e.Message));
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>A saved cat whose avatar's record now names a dog is gone before the level is ready, and nothing complains.</summary>
    [Fact]
    public void A_cat_whose_record_is_a_dog_goes_before_the_level_is_ready()
    {
        var t = PetPlacesTests.Load();
        try
        {
            Objects.FindFirst<PersistentDataManager>()!.SaveProgressInAllScenes();
            AvatarSpineDataManager.SaveCharacter(PetShopPets.CAT_ID, [], AvatarSizeType.Big, null, SpineType.Dog);

            t = PetPlacesTests.Load(t.Relaunch());
            Assert.Null(Objects.Find(PetShopPets.CAT_NAME));
            Assert.NotNull(Objects.Find(PetShopPets.SECOND_CAT_NAME));
            Assert.Empty(t.Errors.Select(e => e.Message));
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// An old premade cat's record restored into the generic cat template gets the breed look of its old template, by
    /// its own identifier, and is marked as migrated.
    /// </summary>
    [Fact]
    public void An_old_premade_cat_restored_into_the_generic_template_gets_its_old_breed_look()
    {
        using var t = PetPlacesTests.Load();
        const int OLD_ID = 900_019;
        AvatarSpineDataManager.SaveCharacter(new AvatarSpineData(OLD_ID, [], AvatarSizeType.Big, null, SpineType.Cat, 100));
        var cat = PetPlacesTests.Find<LevelCat>(PetShopPets.CAT_NAME);
        cat.SceneObject.AddComponent<PDPrefab>()!.PrefabGuid = LevelCat.GENERIC_PREFAB_GUID;
        var records = cat.GetPersistentData();
        records.Remove(nameof(LevelCatPD));
        PDUtils.AddData(records, new LevelCatPD { id = OLD_ID });
        cat.SetPersistentData(records, null);
        t.Frames(2);

        Assert.Equal(OLD_ID, cat.ID);
        var migrated = Assert.Single(cat.SceneObject.GetComponents<LevelAnimalIDHandler>(), h => h.ID == OLD_ID);
        Assert.True(migrated.DidPerformMigration);
        Assert.Equal(Breed(SpineType.Cat, "Cat_F"), ((IHasBreed)cat.GetComponent<AvatarSpineSkinsManagerBase>()!).Breed);
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    /// <summary>The old premade pets' templates name their breed rows; the generic ones name none, so they keep their look.</summary>
    [Theory]
    [InlineData(900_003, true, "LevelCat_A_3", "Cat_A")]
    [InlineData(900_013, true, "Sphynx_Cat_P7", "Cat_G")]
    [InlineData(900_019, true, "LevelCat_F_1", "Cat_F")]
    [InlineData(900_006, true, OldPremadePetLooks.GENERIC_CAT, null)]
    [InlineData(900_010, false, "Yorkshire_Terrier_P5", "Dog_C")]
    [InlineData(900_035, false, "LevelDog_H_1", "Dog_H")]
    [InlineData(900_099, false, OldPremadePetLooks.GENERIC_DOG, null)]
    public void Old_premade_pets_name_their_template_and_its_breed_row(int id, bool cat, string template, string? row)
    {
        Assert.Equal(template, cat ? OldPremadePetLooks.GetCatOldPrefabName(id) : OldPremadePetLooks.GetDogOldPrefabName(id));
        Assert.Equal(row, OldPremadePetLooks.GetOldSystemName(template));
        if (row is not null)
        {
            Assert.True(SpineDefaultBreedDataUtils.TryGetDataByName(cat ? SpineType.Cat : SpineType.Dog, row, out _));
        }
    }

    private static string Breed(SpineType spineType, string row) =>
        SpineDefaultBreedDataUtils.TryGetDataByName(spineType, row, out var data) ? data!.breed : string.Empty;
}
