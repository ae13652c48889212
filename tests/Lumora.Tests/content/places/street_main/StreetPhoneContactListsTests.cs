using Engine;
using Trov.Avatars;
using Trov.Level;
using Trov.LevelPhone;
using Trov.PersistentData;

namespace Lumora.Tests.content.places.street_main;

/// <summary>The contacts app's six lists, in the street, from one set of saved characters.</summary>
public sealed class StreetPhoneContactListsTests
{
    private const int PERSON = 1;
    private const int PET = 2;
    private const int PREMADE_SHOWN = AvatarSpineDataManager.PREMADE_CHARACTERS_ID_GAP + 901;
    private const int PREMADE_HIDDEN = AvatarSpineDataManager.PREMADE_CHARACTERS_ID_GAP + 902;
    private const int DELETED = 77;

    [Fact]
    public void Each_list_keeps_its_own_characters_and_a_deleted_favourite_drops_out()
    {
        var game = StartupDriver.LaunchToHome();
        try
        {
            AvatarSpineDataManager.SaveCharacter(PERSON, [], AvatarSizeType.Big, null, SpineType.Character);
            AvatarSpineDataManager.SaveCharacter(PET, [], AvatarSizeType.Big, null, SpineType.Cat);
            AvatarSpineDataManager.SaveCharacter(PREMADE_SHOWN, [], AvatarSizeType.Big, new AvatarSpineConfig { isDisplayInPhone = true }, SpineType.Character);
            AvatarSpineDataManager.SaveCharacter(PREMADE_HIDDEN, [], AvatarSizeType.Big, new AvatarSpineConfig { isDisplayInPhone = false }, SpineType.Character);
            GlobalPD.SaveData(ContactsContent.FAVORITES_KEY, new List<int> { PET, DELETED, PREMADE_SHOWN }, useTrovJson: true);
            StreetCarTests.EnterStreet(game);
            game.Tap("PhoneButton");
            game.Seconds(0.6f);
            var content = Objects.FindFirst<ContactsContent>()!;

            Assert.Equal([PERSON], content.GetCategoryIds(ContactsCategoryType.MakerHuman).Where(Mine));
            Assert.Equal([PET], content.GetCategoryIds(ContactsCategoryType.MakerPet).Where(Mine));
            var premades = content.GetCategoryIds(ContactsCategoryType.Premade);
            Assert.Contains(PREMADE_SHOWN, premades);
            Assert.DoesNotContain(PREMADE_HIDDEN, premades);
            Assert.DoesNotContain(PERSON, premades);
            Assert.Equal([PET, PREMADE_SHOWN], content.GetCategoryIds(ContactsCategoryType.Favorites));

            // The street has no characters of its own: its level-defaults list is empty and its button greyed.
            Assert.Empty(LevelManager.GetAllLevelDefaultAvatarsID());
            Assert.False(content.HasLevelDefaults);
            Assert.Empty(content.GetCategoryIds(ContactsCategoryType.LevelDefaults));
            var here = content.GetCategoryIds(ContactsCategoryType.InLevel);
            Assert.All(here, id => Assert.Contains(LevelAvatars.ListIncludeInactive, a => a.ID == id));
            Assert.DoesNotContain(PERSON, here);

            // The shorter favourites list is what the next change writes.
            content.SetIsInFavorites(PERSON, true);
            Assert.True(GlobalPD.TryLoadData<List<int>>(ContactsContent.FAVORITES_KEY, out var saved, useTrovJson: true));
            Assert.Equal([PET, PREMADE_SHOWN, PERSON], saved);

            Assert.Empty(content.GetCategoryIds(ContactsCategoryType.None));
            Assert.Contains(game.Errors, e => e.Contains("No case found for categoryType[None]"));
        }
        finally
        {
            game.T.Dispose();
        }
    }

    /// <summary>
    /// The row over the phone, tapped: the people made first, with the add button; the pets with it too; the hearts
    /// without it; the greyed place's-own button keeps the list shown; back and in again shows the list chosen last.
    /// </summary>
    [Fact]
    public void The_list_buttons_switch_the_shown_list_and_the_last_one_chosen_comes_back_after_back()
    {
        var game = StartupDriver.LaunchToHome();
        try
        {
            AvatarSpineDataManager.SaveCharacter(PERSON, [], AvatarSizeType.Big, null, SpineType.Character);
            AvatarSpineDataManager.SaveCharacter(PET, [], AvatarSizeType.Big, null, SpineType.Cat);
            AvatarSpineDataManager.SaveCharacter(PREMADE_SHOWN, [], AvatarSizeType.Big, new AvatarSpineConfig { isDisplayInPhone = true }, SpineType.Character);
            GlobalPD.SaveData(ContactsContent.FAVORITES_KEY, new List<int> { PET, PREMADE_SHOWN }, useTrovJson: true);
            StreetCarTests.EnterStreet(game);
            game.Tap("PhoneButton");
            game.Seconds(0.6f);
            game.Tap("Contacts App");
            game.Seconds(1f);
            var page = Objects.FindFirst<Phone>()!.Contacts!;
            var content = Objects.FindFirst<ContactsContent>()!;

            Assert.Equal(ContactsCategoryType.MakerHuman, content.SelectedContactsCategoryButton!.GetCategoryType());
            Assert.True(content.SelectedContactsCategoryButton.IsSelected);
            Assert.Equal([PERSON], Shown(page).Where(Mine));
            Assert.True(page.AddButton!.ActiveInHierarchy);

            ChooseList(game, ContactsCategoryType.MakerPet);
            Assert.Equal([PET], Shown(page).Where(Mine));
            Assert.True(page.AddButton.ActiveInHierarchy);
            Assert.Equal(AvatarType.Pet, Objects.FindFirst<ContactsAddButton>()!._avatarType);

            ChooseList(game, ContactsCategoryType.Favorites);
            Assert.Equal([PET, PREMADE_SHOWN], Shown(page));
            Assert.False(page.AddButton.ActiveInHierarchy);
            Assert.False(Button(ContactsCategoryType.MakerPet).IsSelected);

            // The street has no characters of its own: its button is grey and a press keeps the hearts.
            var own = Button(ContactsCategoryType.LevelDefaults);
            Assert.True(own.IsDisabled);
            ChooseList(game, ContactsCategoryType.LevelDefaults);
            Assert.Equal(ContactsCategoryType.Favorites, content.SelectedContactsCategoryButton!.GetCategoryType());
            Assert.Equal([PET, PREMADE_SHOWN], Shown(page));

            game.Tap("PhoneBack");
            game.Seconds(1f);
            game.Tap("Contacts App");
            game.Seconds(1f);
            Assert.Equal(ContactsCategoryType.Favorites, content.SelectedContactsCategoryButton!.GetCategoryType());
            Assert.Equal([PET, PREMADE_SHOWN], Shown(page));
            Assert.Empty(game.Errors);
        }
        finally
        {
            game.T.Dispose();
        }
    }

    private static void ChooseList(StartupDriver game, ContactsCategoryType category)
    {
        game.Tap(StartupDriver.CenterOf(Button(category).SceneObject));
        game.Seconds(0.5f);
    }

    private static ContactsCategoryButton Button(ContactsCategoryType category) =>
        Objects.FindAll<ContactsCategoryButton>().Single(b => b.GetCategoryType() == category);

    private static List<int> Shown(ContactsPage page) => page.Thumbs.Where(t => t.SceneObject.ActiveInHierarchy).Select(t => t.ID).ToList();

    private static bool Mine(int id) => id is PERSON or PET;
}
