using System.Numerics;
using Engine;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Content.Places.PetShop;
using Lumora.Tests.content;
using Lumora.Tests.contextual_animations.animals;
using Newtonsoft.Json.Linq;
using Trov.Avatars;
using Trov.Level;
using Trov.Multiplayer;
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.avatars;

/// <summary>
/// The cats, dogs and horses of the places are avatars: listed with the people, their looks saved with the place and
/// sent along to shared play, while what is meant for people leaves them out.
/// </summary>
public sealed class PetsAsAvatarsTests
{
    private const string SMALLER = "made small";
    private const string SADDLED = "saddled";

    // A horse comes in one size only: its new look is the saddle from the rack.
    public static TheoryData<string, float, int, string> Pets() => new()
    {
        { PetShopScene.NAME, PetShopPets.CAT_X, PetShopPets.CAT_ID, SMALLER },
        { PetShopScene.NAME, PetShopPets.DOG_X, PetShopPets.DOG_ID, SMALLER },
        { GirlsLivingRoomScene.NAME, GirlsLivingRoomPetCorner.DOG_X, GirlsLivingRoomPetCorner.DOG_ID, SMALLER },
        { ParkScene.NAME, ParkFarm.HORSE_X, ParkFarm.HORSE_ID, SADDLED },
    };

    /// <summary>
    /// Entered from the map, the pet is the one avatar of its number; the finger carries it along the floor; its new
    /// look goes into the place's file and the place's data for another device, so a kill right after the save keeps it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pets))]
    public void A_pet_of_a_place_is_one_of_its_avatars_and_its_look_is_saved_with_the_place(string scene, float x, int id, string look)
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(scene);
            t.ScrollUntilInView(x);
            var pet = Pet(id);
            Assert.Same(pet, Assert.Single(LevelAvatars.ListIncludeInactive, a => a.ID == id));

            var from = pet.Position2D;
            TestKit.DragAndRelease(t, pet, () => from + new Vector2(-1.2f, 0f), grabHeight: 0.4f);
            game.Seconds(1f);
            Assert.True(MathF.Abs(pet.Position2D.X - from.X) > 0.8f, $"{pet.Name} stayed at {pet.Position2D}");
            Assert.Same(pet, Assert.Single(LevelAvatars.ListIncludeInactive, a => a.ID == id));

            if (look == SADDLED)
            {
                Assert.False(((LevelHorse)pet).HasSaddle);
                Assert.True(pet.TryPutClothing(Objects.Find(ParkHorseTack.SADDLE_NAME)!.GetComponent<LevelClothingItem>()!));
            }
            else
            {
                var skins = pet.GetSkinsManager()!;
                skins.SetSizeType(AvatarSizeType.Small);
                skins.SaveData();
                pet.Init(id);
            }

            Objects.FindFirst<PersistentDataManager>()!.SaveProgressInAllScenes();
            Assert.True(MPUtils.TryGetSceneData(Trov.GameSceneManager.GetActiveSceneId(), out var shared));
            Assert.Contains(shared!.avatarDatas!, a => a.morvane == id && a.spineData is not null);

            game = StartupDriver.LaunchAfterKill(game);
            t = game.T;
            t.Frames(1);
            game.EnterFromMap(scene);
            pet = Pet(id);
            if (look == SADDLED)
            {
                Assert.True(((LevelHorse)pet).HasSaddle);
            }
            else
            {
                Assert.Equal(AvatarSizeType.Small, pet.MySizeType);
            }

            Assert.Single(LevelAvatars.ListIncludeInactive, a => a.ID == id);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// A pet shop saved by a build whose pets were no avatars (its file holds no pet records) opens with the same pets,
    /// each its own avatar in its own look, and nothing complains.
    /// </summary>
    [Fact]
    public void A_pet_shop_saved_before_its_pets_were_avatars_opens_with_the_same_pets()
    {
        int[] pets = [PetShopPets.CAT_ID, PetShopPets.DOG_ID, PetShopPets.SECOND_CAT_ID, PetShopPets.SECOND_DOG_ID];
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(PetShopScene.NAME);
            var breeds = pets.Select(id => ((IHasBreed)Pet(id).GetSkinsManager()!).Breed).ToList();
            Objects.FindFirst<PersistentDataManager>()!.SaveProgressInAllScenes();
            Assert.True(LevelUserData.TryGetData(Trov.GameSceneManager.GetActiveSceneId(), out var entry));
            var file = Path.Combine(Engine.Storage.DataFolder.Path, entry!.filePath!.TrimStart('/'));
            var saved = JObject.Parse(File.ReadAllText(file));
            var records = (JObject)saved[PersistentDataManager.AVATARS_KEY]!;
            foreach (var id in pets)
            {
                Assert.True(records.Remove(id.ToString(System.Globalization.CultureInfo.InvariantCulture)));
            }

            File.WriteAllText(file, saved.ToString());

            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            t = game.T;
            game.EnterFromMap(PetShopScene.NAME);
            Assert.Equal(breeds, pets.Select(id => ((IHasBreed)Pet(id).GetSkinsManager()!).Breed).ToList());
            Assert.All(pets, id => Assert.Single(LevelAvatars.ListIncludeInactive, a => a.ID == id));
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// Saving a visit leaves the pets' records as their looks wrote them: written again from what a pet wears, a record
    /// comes back in another order, and the pet is drawn in the wrong colours at the next visit.
    /// </summary>
    [Fact]
    public void Saving_a_visit_leaves_the_pets_records_as_they_were()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(ModernHouseScene.NAME);
            var pets = Objects.FindAll<LevelAnimal>().Where(p => p is ILevelAvatar).Select(p => p.ID).Order().ToList();
            Assert.NotEmpty(pets);
            var before = pets.Select(Record).ToList();
            Objects.FindFirst<PersistentDataManager>()!.SaveProgressInAllScenes();
            Assert.Equal(before, pets.Select(Record).ToList());
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// A pet given its hat by the finger is drawn after a save, a kill and a new visit with the same parts in the same
    /// order and the same colours: a record written back in another order colours a shared page with the wrong part.
    /// </summary>
    [Theory]
    [InlineData(PetShopPets.CAT_ID, "Cat Hat")]
    [InlineData(PetShopPets.DOG_ID, "Dog Hat")]
    public void A_dressed_pet_is_drawn_the_same_at_the_next_visit(int id, string hatName)
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(PetShopScene.NAME);
            var pet = Pet(id);
            t.ScrollUntilInView(pet.Position2D.X);
            var hat = Objects.Find(hatName)!.GetComponent<LevelClothingItem>()!;
            t.Carry(hat, () => PointerGestures.DrawnSlot(pet, "Body_Base_Head"));
            Assert.False(hat.IsAlive());
            var dressed = Drawn(pet);
            Assert.Contains(dressed, part => part.Contains(PetShopClothes.HAT_SKIN, StringComparison.Ordinal));

            // Written again from what it wears (as shared play and the switchers do), the record keeps the order.
            pet.GetSkinsManager()!.SaveData();
            Objects.FindFirst<PersistentDataManager>()!.SaveProgressInAllScenes();
            game = StartupDriver.LaunchAfterKill(game);
            t = game.T;
            t.Frames(1);
            game.EnterFromMap(PetShopScene.NAME);
            Assert.Equal(dressed, Drawn(Pet(id)));
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    // The parts on the pet in the order they were put on, each with the colours of its pages.
    private static List<string> Drawn(LevelAnimal pet)
    {
        var skins = pet.GetSkinsManager()!;
        var drawn = new List<string>();
        foreach (var part in skins.WornParts)
        {
            var colours = AvatarSpineMaterialsManager.GetOriginalSkinMaterials(part)
                .Select(page => skins.CustomMaterials!.TryGet(page, out var copy) ? Colours(copy) : "none");
            drawn.Add(part.Name + " " + string.Join(" ", colours));
        }

        return drawn;
    }

    private static string Colours(Engine.Rendering.Material material) =>
        string.Join(" ", new[] { AvatarSpineMaterialsManager.SINGLE_COLOR, AvatarSpineMaterialsManager.TOP_COLOR, AvatarSpineMaterialsManager.BOTTOM_COLOR }
            .Where(material.Has).Select(name => material.GetColor(name).ToString()));

    /// <summary>
    /// A tap on a place's pet in the phone's contacts sends it away, its record naming no place; a second tap calls it
    /// back from its species' template, dressed as before, where the camera looks, and it is the place's one avatar of
    /// its number at the next visit too.
    /// </summary>
    [Theory]
    [InlineData(ModernHouseScene.NAME, Beings.CAT_X, Beings.CAT_ID)]
    [InlineData(ModernHouseScene.NAME, Beings.DOG_X, Beings.DOG_ID)]
    [InlineData(ParkScene.NAME, ParkFarm.HORSE_X, ParkFarm.HORSE_ID)]
    public void The_phone_sends_a_pet_of_the_place_away_and_calls_it_back(string scene, float x, int id)
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(scene);
            t.ScrollUntilInView(x);
            var look = Record(id);
            OpenContacts(game);
            var contact = Assert.Single(Objects.FindAll<Trov.LevelPhone.ContactsThumb>(), c => c.SceneObject.ActiveInHierarchy && c.ID == id);
            Assert.True(contact.IsCharacterInLevel);

            game.Tap(StartupDriver.CenterOf(contact.SceneObject));
            game.Seconds(0.5f);
            Assert.DoesNotContain(LevelAvatars.ListIncludeInactive, a => a.ID == id);
            Assert.True(Trov.Behaviours.LevelAvatarData.TryGetData(id, out var away));
            Assert.Equal(string.Empty, away!.gameSceneId);
            Assert.False(contact.IsCharacterInLevel);

            game.Tap(StartupDriver.CenterOf(contact.SceneObject));
            game.Seconds(2f);
            var back = Pet(id);
            Assert.NotNull(back.GetPDPrefab());
            var looked = Trov.GameCamera.Current!.Transform.Position.X;
            Assert.True(MathF.Abs(back.Position2D.X - looked) < 1f, $"{back.Name} came at {back.Position2D}, the camera at {looked}");
            Assert.Equal(look, Record(id));
            Assert.True(contact.IsCharacterInLevel);

            Objects.FindFirst<PersistentDataManager>()!.SaveProgressInAllScenes();
            game = StartupDriver.LaunchAfterKill(game);
            t = game.T;
            t.Frames(1);
            game.EnterFromMap(scene);
            Assert.Single(LevelAvatars.ListIncludeInactive, a => a.ID == id);
            Assert.Equal(look, Record(id));
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// The living room's dog, as the room builds it or called back by the phone, let go on the stairs goes up with
    /// them and stands by the girls' room's stairs, one dog of its number in its own look; back in the living room at
    /// the next visit there is no dog: it is upstairs.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pet_let_go_on_the_stairs_goes_up_with_them(bool calledByPhone)
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(GirlsLivingRoomScene.NAME);
            const int ID = GirlsLivingRoomPetCorner.DOG_ID;
            var look = Record(ID);
            if (calledByPhone)
            {
                OpenContacts(game);
                var contact = Assert.Single(Objects.FindAll<Trov.LevelPhone.ContactsThumb>(), c => c.SceneObject.ActiveInHierarchy && c.ID == ID);
                game.Tap(StartupDriver.CenterOf(contact.SceneObject));
                game.Seconds(0.5f);
                Assert.DoesNotContain(LevelAvatars.ListIncludeInactive, a => a.ID == ID);
                game.Tap(StartupDriver.CenterOf(contact.SceneObject));
                game.Seconds(2f);
                game.Tap(new Vector2(300f, 400f));
                game.Seconds(0.5f);
            }

            var dog = Pet(ID);
            Trov.GameCamera.Current!.FocusOnXPosition((dog.Position2D.X + GirlsLivingRoomScene.STAIRS_X) / 2f);
            t.Frames(2);
            t.Carry(dog, () => new Vector2(GirlsLivingRoomScene.STAIRS_X, GirlsLivingRoomScene.GROUND_TOP + GirlsHouseStairs.HEIGHT / 2f + 0.4f));
            Assert.True(game.RunUntil(() => game.ActiveScene == GirlsRoomScene.NAME && LevelManager.IsManagerPostInit()));
            game.Seconds(1f);
            dog = Pet(ID);
            Assert.InRange(dog.Position2D.X, GirlsRoomScene.STAIRS_X - GirlsHouseStairs.WIDTH, GirlsRoomScene.STAIRS_X + GirlsHouseStairs.WIDTH);
            Assert.Single(LevelAvatars.ListIncludeInactive, a => a.ID == ID);
            Assert.Equal(look, Record(ID));

            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            t = game.T;
            game.EnterFromMap(GirlsLivingRoomScene.NAME);
            Assert.DoesNotContain(LevelAvatars.ListIncludeInactive, a => a.ID == ID);
            Assert.True(!game.Errors.Any(), string.Join("\n", game.Errors));
        }
        finally
        {
            t.Dispose();
        }
    }

    private static void OpenContacts(StartupDriver game)
    {
        game.Tap("PhoneButton");
        game.Seconds(0.5f);
        game.Tap("Contacts App");
        game.Seconds(0.5f);
        game.Tap("Contacts LevelDefaults");
        game.Seconds(0.5f);
    }

    private static string Record(int id) =>
        AvatarSpineDataManager.TryLoadAvatarSpineData(id, out var record) && record is not null ? AvatarSpineDataJson.ToJson(record) : "none";

    /// <summary>The emotes a place gives every visitor are people's animations: its people take them, its pets do not.</summary>
    [Fact]
    public void The_emotes_a_place_gives_every_visitor_go_to_its_people_and_not_to_its_pets()
    {
        using var t = TestKit.LoadPlace(PetShopScene.NAME, PetShopPets.CAT_X);
        LevelAddCAOnAllCharactersHandler emotes;
        using (Objects.BeginBuild())
        {
            emotes = new SceneObject("Visitor Emotes").AddComponent<LevelAddCAOnAllCharactersHandler>()!;
            emotes._caScriptToAdd = LevelAddCAOnAllCharactersHandler.CAScriptsEnum.LevelCAFurnitureShopCharacterHandler;
            emotes._acceptAllAvatars = true;
        }

        var cat = (ILevelAvatar)Pet(PetShopPets.CAT_ID);
        var person = LevelAvatars.ListIncludeInactive.OfType<LevelCharacter>().First();
        Assert.False(emotes.TryAddCaScriptToAvatar(cat));
        Assert.True(emotes.TryAddCaScriptToAvatar(person));
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    private static LevelAnimal Pet(int id) => Assert.Single(Objects.FindAll<LevelAnimal>(), a => a.ID == id);
}
