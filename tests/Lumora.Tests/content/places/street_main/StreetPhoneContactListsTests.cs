/*
 * Checks which character ids the contacts app puts in each category, how the category buttons
 * switch the visible list, and how made and premade characters are kept apart in the favourites.
 * Each test writes its characters and favourites to saved data first, then enters the street and
 * opens the phone, so the app reads a known set. The first test asks ContactsContent for its lists
 * directly; the others tap the buttons and read the ids off the active thumbs. The game launched
 * by a test is disposed in its finally block, also when an assertion fails.
 */
using Engine;
using Trov.Avatars;
using Trov.Level;
using Trov.LevelPhone;
using Trov.PersistentData;

namespace Lumora.Tests.content.places.street_main;

/// <summary>The contacts app's six lists, in the street, from one set of saved characters.</summary>
public sealed class StreetPhoneContactListsTests
{
    /// <summary>
    /// These two ids also pass through Mine. The theory below counts its people up from PERSON, so
    /// with two made characters it saves id 2, PET's value, as a person.
    /// </summary>
    private const int PERSON = 1;
    private const int PET = 2;
    /// <summary>
    /// Premade ids lie past the gap, where IsMakerID is false. The theory counts up from here too,
    /// so from three ready-made characters on it reuses PREMADE_HIDDEN's value, there with
    /// isDisplayInPhone set to true.
    /// </summary>
    private const int PREMADE_SHOWN = AvatarSpineDataManager.PREMADE_CHARACTERS_ID_GAP + 901;
    private const int PREMADE_HIDDEN = AvatarSpineDataManager.PREMADE_CHARACTERS_ID_GAP + 902;
    /// <summary>
    /// No character is ever saved under this id; it stands only in the stored favourites, as one
    /// deleted since would.
    /// </summary>
    private const int DELETED = 77;
    private const int PLACES_OWN = 250_901;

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
            // The order matters: the favourites must come back in stored order with only 77
            // missing. The key and useTrovJson match those of the read further down.
            GlobalPD.SaveData(ContactsContent.FAVORITES_KEY, new List<int> { PET, DELETED, PREMADE_SHOWN }, useTrovJson: true);
            StreetCarTests.EnterStreet(game);
            game.Tap("PhoneButton");
            game.Seconds(0.6f);
            var content = Objects.FindFirst<ContactsContent>()!;

            // Mine lets both the person and the pet through, so a pet that slipped into the people
            // list would break the equality, while ids the test did not save are ignored.
            Assert.Equal([PERSON], content.GetCategoryIds(ContactsCategoryType.MakerHuman).Where(Mine));
            Assert.Equal([PET], content.GetCategoryIds(ContactsCategoryType.MakerPet).Where(Mine));
            // Only membership is checked here, because the list may hold premades that this test
            // did not save.
            var premades = content.GetCategoryIds(ContactsCategoryType.Premade);
            Assert.Contains(PREMADE_SHOWN, premades);
            Assert.DoesNotContain(PREMADE_HIDDEN, premades);
            Assert.DoesNotContain(PERSON, premades);
            // Compared whole, without a filter: the stored 2, 77, premade becomes 2, premade.
            Assert.Equal([PET, PREMADE_SHOWN], content.GetCategoryIds(ContactsCategoryType.Favorites));

            // The street has no characters of its own: its level-defaults list is empty and its button greyed.
            Assert.Empty(LevelManager.GetAllLevelDefaultAvatarsID());
            Assert.False(content.HasLevelDefaults);
            Assert.Empty(content.GetCategoryIds(ContactsCategoryType.LevelDefaults));
            var here = content.GetCategoryIds(ContactsCategoryType.InLevel);
            // An id may be listed only if some avatar in the level carries it, active or not.
            // PERSON is saved but never placed in the street, so it must be absent.
            Assert.All(here, id => Assert.Contains(LevelAvatars.ListIncludeInactive, a => a.ID == id));
            Assert.DoesNotContain(PERSON, here);

            // The shorter favourites list is what the next change writes.
            content.SetIsInFavorites(PERSON, true);
            // Reads the stored list back rather than asking the content, which shows that the
            // change was saved: the new id goes to the end and 77 is not written again.
            Assert.True(GlobalPD.TryLoadData<List<int>>(ContactsContent.FAVORITES_KEY, out var saved, useTrovJson: true));
            Assert.Equal([PET, PREMADE_SHOWN, PERSON], saved);

            // A category without a list gives an empty result and logs an error. This is why the
            // test looks for that message instead of expecting no errors.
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

            // Nothing has been chosen yet, so this is the list the app opens with.
            Assert.Equal(ContactsCategoryType.MakerHuman, content.SelectedContactsCategoryButton!.GetCategoryType());
            Assert.True(content.SelectedContactsCategoryButton.IsSelected);
            Assert.Equal([PERSON], Shown(page).Where(Mine));
            Assert.True(page.AddButton!.ActiveInHierarchy);

            ChooseList(game, ContactsCategoryType.MakerPet);
            Assert.Equal([PET], Shown(page).Where(Mine));
            Assert.True(page.AddButton.ActiveInHierarchy);
            // The add button follows the chosen list: on the pets' list it is set to make a pet.
            Assert.Equal(AvatarType.Pet, Objects.FindFirst<ContactsAddButton>()!._avatarType);

            ChooseList(game, ContactsCategoryType.Favorites);
            Assert.Equal([PET, PREMADE_SHOWN], Shown(page));
            Assert.False(page.AddButton.ActiveInHierarchy);
            // Choosing one list must also release the button of the list before it.
            Assert.False(Button(ContactsCategoryType.MakerPet).IsSelected);

            // The street has no characters of its own: its button is grey and a press keeps the hearts.
            var own = Button(ContactsCategoryType.LevelDefaults);
            Assert.True(own.IsDisabled);
            // The tap lands on the disabled button; both the selection and the thumbs must stay as
            // they were.
            ChooseList(game, ContactsCategoryType.LevelDefaults);
            Assert.Equal(ContactsCategoryType.Favorites, content.SelectedContactsCategoryButton!.GetCategoryType());
            Assert.Equal([PET, PREMADE_SHOWN], Shown(page));

            // Leaves the app and opens it again within the same run, so this covers the remembered
            // choice but not a relaunch.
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

    /// <summary>
    /// The hearts list with made and ready-made characters in it: the made ones first, then the separator, then the
    /// ready-made ones from a fresh row; a page needing a fourth row shrinks its thumbs into the grid and keeps the
    /// hearts a finger's size. The people list shows one grid again.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 3)]
    [InlineData(1, 5)]
    public void A_page_of_made_and_ready_made_characters_shows_them_apart_past_a_separator(int made, int readyMade)
    {
        var game = StartupDriver.LaunchToHome();
        try
        {
            // For the case of 2 and 3 this gives makers 1 and 2, and premades PLACES_OWN,
            // PREMADE_SHOWN and the id after it.
            var makers = Enumerable.Range(PERSON, made).ToList();
            // A place's own character stands with the ready-made ones, on its blue disc.
            var premades = Enumerable.Range(PREMADE_SHOWN, readyMade - 1).Prepend(PLACES_OWN).ToList();
            makers.ForEach(id => AvatarSpineDataManager.SaveCharacter(id, [], AvatarSizeType.Big, null, SpineType.Character));
            premades.ForEach(id => AvatarSpineDataManager.SaveCharacter(id, [], AvatarSizeType.Big, new AvatarSpineConfig { isDisplayInPhone = true }, SpineType.Character));
            // One premade is stored ahead of the makers on purpose. With 1 and 5 the stored order
            // is premade, maker, four premades, so the page can show the maker first only by
            // regrouping them.
            GlobalPD.SaveData(ContactsContent.FAVORITES_KEY, premades.Take(1).Concat(makers).Concat(premades.Skip(1)).ToList(), useTrovJson: true);
            StreetCarTests.EnterStreet(game);
            game.Tap("PhoneButton");
            game.Seconds(0.6f);
            game.Tap("Contacts App");
            game.Seconds(1f);
            var page = Objects.FindFirst<Phone>()!.Contacts!;
            ChooseList(game, ContactsCategoryType.Favorites);

            Assert.Equal(makers.Concat(premades), Shown(page));
            var panel = page.Panels.Single(p => p.PositionType == ContactsAppPagePositionType.Middle);
            Assert.True(panel.IsSeparatorOpen);
            Assert.Equal(1f, panel.PremadeSeparator!.Transform.LocalScale.X, 3);
            var band = Bounds(panel.PremadeSeparator);
            // The parent of the first panel serves as the grid's rectangle, which no visible thumb
            // may leave by more than one unit.
            var grid = Bounds(page.Panels[0].SceneObject.Transform.Parent!.SceneObject);
            foreach (var thumb in page.Thumbs.Where(t => t.SceneObject.ActiveInHierarchy))
            {
                var box = Bounds(thumb.SceneObject);
                // Premade thumbs must reach a Y no greater than the separator's smallest, made
                // ones a Y no less than its largest. Only the outer edge is compared, so a slight
                // overlap with the band passes.
                Assert.True(!AvatarSpineDataManager.IsMakerID(thumb.ID) ? box.Top <= band.Top : box.Bottom >= band.Bottom, $"thumb {thumb.ID} on the wrong side of the separator");
                Assert.True(box.Top >= grid.Top - 1f && box.Bottom <= grid.Bottom + 1f, $"thumb {thumb.ID} outside the grid");
                Assert.True(Bounds(thumb.FavoriteButton!.SceneObject).Width >= 44f - 0.5f);
            }

            // Thumbs stand two to a row and each group starts its own row. One and five need 1 + 3
            // = 4 rows and shrink; two and three need 1 + 2 = 3 and one and one need 2, so those
            // keep full size.
            Assert.Equal(made % 2 == 1 && readyMade % 2 == 1 && made + readyMade > 4, page.Thumbs[0].Transform.LocalScale.X < 1f);

            ChooseList(game, ContactsCategoryType.MakerHuman);
            game.Seconds(0.3f);
            Assert.False(panel.IsSeparatorOpen);
            // Hidden thumbs are checked as well, so none keeps the shrunken scale for a later
            // page.
            Assert.All(page.Thumbs, t => Assert.Equal(1f, t.Transform.LocalScale.X, 3));
            Assert.Empty(game.Errors);
        }
        finally
        {
            game.T.Dispose();
        }
    }

    // Screen pixels, y down.
    private static (float Top, float Bottom, float Width) Bounds(SceneObject obj)
    {
        // Taking the smallest and largest values over the four corners makes the result
        // independent of their order. Top is the smallest Y and Bottom the largest.
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        obj.GetComponent<Engine.Ui.UiRect>()!.GetWorldCorners(corners);
        float top = float.MaxValue, bottom = float.MinValue, left = float.MaxValue, right = float.MinValue;
        foreach (var c in corners)
        {
            top = MathF.Min(top, c.Y);
            bottom = MathF.Max(bottom, c.Y);
            left = MathF.Min(left, c.X);
            right = MathF.Max(right, c.X);
        }

        return (top, bottom, right - left);
    }

    private static void ChooseList(StartupDriver game, ContactsCategoryType category)
    {
        // The half second lets the list switch before the caller reads it. A disabled button may
        // be passed too; the tap then changes nothing.
        game.Tap(StartupDriver.CenterOf(Button(category).SceneObject));
        game.Seconds(0.5f);
    }

    /// <summary>
    /// Looked up afresh on each call; Single throws if a category has no button or more than one.
    /// </summary>
    private static ContactsCategoryButton Button(ContactsCategoryType category) =>
        Objects.FindAll<ContactsCategoryButton>().Single(b => b.GetCategoryType() == category);

    /// <summary>
    /// Keeps the order of page.Thumbs, which the tests compare with the expected order. Thumbs
    /// under an inactive parent are left out.
    /// </summary>
    private static List<int> Shown(ContactsPage page) => page.Thumbs.Where(t => t.SceneObject.ActiveInHierarchy).Select(t => t.ID).ToList();

    private static bool Mine(int id) => id is PERSON or PET;
}
