using System.Numerics;
using Engine;
using Engine.Storage;
using Lumora.Content;
using Lumora.Content.Places.Beach;
using Lumora.Content.World;
using Trov;
using Trov.AvatarMaker;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.FTUE;
using Trov.Game.World.Buildings;
using Trov.Level;
using Trov.LevelPhone;
using Trov.PersistentData;
using Trov.World;
using Trov.World.Buildings;

namespace Lumora.Tests.content.avatars;

public sealed class AvatarMakerSceneTests
{
    /// <summary>
    /// A new person: the menu opens on the size category; the hair category fills the grid a quarter second after its
    /// click, in picture order; a coloured hair slides the palette in and a colour tints the hair; back saves it and the
    /// lobby then shows it in its first slot, and a tap there opens the maker on it as it was left.
    /// </summary>
    [Fact]
    public void A_person_made_from_an_empty_slot_keeps_its_hair_and_colour_and_comes_back_to_the_maker_from_its_slot()
    {
        var launch = StartupDriver.LaunchToHome();
        using var t = launch.T;
        OpenMakerFromLobby(launch, "Empty Slot");
        var maker = AvatarMakerManager.Instance!;
        var menu = maker.Menu!;
        Assert.Equal((int)CharacterCategoryType.Size, menu.CategoriesManager!.CurrentCategoryType);
        Assert.True(Objects.Find("Random")!.ActiveSelf);

        // Hair is a parent: the strip slides in with its three kinds, and the first of them fills the grid.
        var hair = menu.CategoriesManager.Buttons.Single(b => b.CategoryType == (int)CharacterCategoryType.Hair);
        launch.Tap(StartupDriver.CenterOf(hair.SceneObject));
        launch.T.Frames(5);
        Assert.NotEqual((int)CharacterCategoryType.Hair_Front, menu.ThumbsManager!.CurrentCategory);
        Assert.True(launch.RunUntil(() => menu.ThumbsManager.CurrentCategory == (int)CharacterCategoryType.Hair_Front, 2f), $"the grid shows category {menu.ThumbsManager.CurrentCategory}");
        launch.Seconds(1.2f);
        var strip = menu.CategoriesManager._subcategories;
        Assert.True(menu.CategoriesManager.AreSubcategoriesShown);
        Assert.Equal([(int)CharacterCategoryType.Hair_Front, (int)CharacterCategoryType.Hair_Back, (int)CharacterCategoryType.Hair_Facial],
            strip.Where(b => b.SceneObject.ActiveSelf).Select(b => b.CategoryType));
        Assert.True(strip[0].IsPressed);
        Assert.True(hair.IsPressed, "the parent let go when its subcategory was chosen");
        Assert.Equal(menu.CategoriesManager._enabledSubcategoriesAnchoredPosition, menu.CategoriesManager._subcategoriesParent!.AnchoredPosition);
        var shown = menu.ThumbsManager.Thumbs.Where(th => th.SceneObject.ActiveSelf).ToList();
        Assert.NotEmpty(shown);
        var numbers = shown.Select(th => int.Parse(new string(th.CleanName!.TakeWhile(char.IsAsciiDigit).ToArray()), System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(numbers.OrderBy(n => n), numbers);

        var colored = shown.First(th => SUTUtils.IsColoredSkin(th.SkinName) && !th.IsSelected);
        var coloredName = colored.SkinName!;
        launch.Seconds(0.5f);
        launch.Tap(StartupDriver.CenterOf(colored.SceneObject));
        launch.Seconds(1.5f);
        var skins = maker.Avatar!.SkinsManager!;
        Assert.True(skins.IsSkinActive((int)CharacterCategoryType.Hair_Front, coloredName));
        Assert.True(menu.ColorsManager!.IsEnabled);
        var color = menu.ColorsManager.ColorThumbs.First(c => c.SceneObject.ActiveSelf);
        launch.Tap(StartupDriver.CenterOf(color.SceneObject));
        launch.Seconds(0.3f);
        Assert.True(skins.TryGetSkinColor((int)CharacterCategoryType.Hair_Front, out var tint));
        Assert.Equal(color.ColorModel!.FirstColor, tint.A);

        // The back hair, from the strip; then eyes, a plain category, put the strip away.
        launch.Tap(StartupDriver.CenterOf(strip[1].SceneObject));
        Assert.True(launch.RunUntil(() => menu.ThumbsManager.CurrentCategory == (int)CharacterCategoryType.Hair_Back, 1f));
        Assert.True(strip[1].IsPressed && !strip[0].IsPressed && hair.IsPressed);
        launch.Tap(StartupDriver.CenterOf(menu.CategoriesManager.Buttons.Single(b => b.CategoryType == (int)CharacterCategoryType.Eyes).SceneObject));
        Assert.True(launch.RunUntil(() => menu.ThumbsManager.CurrentCategory == (int)CharacterCategoryType.Eyes, 1f));
        launch.Seconds(0.3f);
        Assert.False(menu.CategoriesManager.AreSubcategoriesShown);
        Assert.False(hair.IsPressed);

        var id = AvatarMakerManager.CurrentCharacterID;
        launch.Tap("Back");
        Assert.True(launch.RunUntil(() => launch.ActiveScene == AvatarMakerLobbyScene.NAME, 5f));
        launch.Seconds(0.5f);
        Assert.Equal(1, Preferences.GetInt(AvatarMakerManager.RATE_US_CREATED_COUNT_KEY));
        OpenMakerFromLobby(launch, $"Avatar {id}");
        Assert.Equal(id, AvatarMakerManager.CurrentCharacterID);
        Assert.True(AvatarMakerManager.Instance!.Avatar!.SkinsManager!.IsSkinActive((int)CharacterCategoryType.Hair_Front, coloredName));
        Assert.Empty(launch.Errors);
    }

    /// <summary>
    /// The newest casual one-pieces wear the New star; a tap on one puts every mark away, on the category button too,
    /// also when the maker opens again.
    /// </summary>
    [Fact]
    public void The_new_one_pieces_are_marked_until_one_is_tapped_and_stay_unmarked_when_the_maker_opens_again()
    {
        var launch = StartupDriver.LaunchToHome();
        try
        {
            OpenMakerFromLobby(launch, "Empty Slot");
            var menu = AvatarMakerManager.Instance!.Menu!;
            var onepiece = menu.CategoriesManager!.Buttons.Single(b => b.CategoryType == (int)CharacterCategoryType.Onepiece);
            Assert.True(onepiece._new!.ActiveSelf, "the one-piece button shows no mark");
            var casual = OpenCasualOnepieces(launch);
            var shown = menu.ThumbsManager!.Thumbs.Where(th => th.SceneObject.ActiveSelf).ToList();
            Assert.Equal(AvatarMakerCharacterThumbsConfig.NEW_SKINS, shown.Where(th => th.IsNew).Select(th => th.SkinName));
            Assert.All(shown, th => Assert.Equal(th.IsNew, th._new!.ActiveSelf));

            var fresh = shown.First(th => th.IsNew);
            launch.Tap(StartupDriver.CenterOf(fresh.SceneObject));
            launch.Seconds(0.5f);
            Assert.True(AvatarMakerManager.Instance!.Avatar!.SkinsManager!.IsSkinActive(casual, fresh.SkinName!));
            Assert.False(onepiece._new.ActiveSelf);
            Assert.Equal(1, Preferences.GetInt(AvatarMakerCharacterMenuSpecialInteractionsManager.PREGNANT_ONEPIECE_CASUAL_FIRST_TIME_SCROLLING));

            // Away and back: no marks.
            launch.Tap(StartupDriver.CenterOf(menu.CategoriesManager.Buttons.Single(b => b.CategoryType == (int)CharacterCategoryType.Eyes).SceneObject));
            Assert.True(launch.RunUntil(() => menu.ThumbsManager.CurrentCategory == (int)CharacterCategoryType.Eyes, 1f));
            launch.Seconds(0.3f);
            OpenCasualOnepieces(launch);
            Assert.DoesNotContain(menu.ThumbsManager.Thumbs, th => th.SceneObject.ActiveSelf && (th.IsNew || th._new!.ActiveSelf));
            Assert.Empty(launch.Errors);

            // Back in the maker later on the same person: still no marks.
            var id = AvatarMakerManager.CurrentCharacterID;
            launch.Tap("Back");
            Assert.True(launch.RunUntil(() => launch.ActiveScene == AvatarMakerLobbyScene.NAME, 5f));
            launch.Seconds(0.5f);
            OpenMakerFromLobby(launch, $"Avatar {id}");
            menu = AvatarMakerManager.Instance!.Menu!;
            Assert.False(menu.CategoriesManager!.Buttons.Single(b => b.CategoryType == (int)CharacterCategoryType.Onepiece)._new!.ActiveSelf);
            OpenCasualOnepieces(launch);
            Assert.DoesNotContain(menu.ThumbsManager!.Thumbs, th => th.SceneObject.ActiveSelf && th.IsNew);
            Assert.Empty(launch.Errors);
        }
        finally
        {
            launch.T.Dispose();
        }
    }

    /// <summary>
    /// A beach costume the maker does not offer, put on the child's own person at the costume hut, comes back onto the
    /// sand under its hook once the maker has dressed that person in another one-piece: once, and not again later.
    /// </summary>
    [Fact]
    public void A_costume_changed_in_the_maker_lies_again_under_its_hook_when_the_child_goes_back_to_the_beach()
    {
        const string COSTUME = "Onepiece_Special/152";
        var launch = StartupDriver.LaunchToHome();
        using var t = launch.T;
        OpenMakerFromLobby(launch, "Empty Slot");
        var id = AvatarMakerManager.CurrentCharacterID;
        launch.Tap("Back");
        Assert.True(launch.RunUntil(() => launch.ActiveScene == AvatarMakerLobbyScene.NAME, 5f));
        launch.Seconds(0.5f);
        launch.Tap("Back");

        // At the hut: the person called in from the phone, the costume carried from its hook onto them.
        ToBeach(launch);
        t.ScrollUntilInView(BeachCostumeHut.RAIL_X);
        launch.Tap("PhoneButton");
        launch.Seconds(0.5f);
        launch.Tap("Contacts App");
        launch.Seconds(0.5f);
        launch.Tap("Contacts MakerHuman");
        launch.Seconds(0.5f);
        launch.Tap(StartupDriver.CenterOf(Objects.FindAll<ContactsThumb>().First(c => c.SceneObject.ActiveInHierarchy && c.ID == id).SceneObject));
        launch.Seconds(2f);
        var person = Objects.FindAll<LevelCharacter>().Single(c => c.ID == id);
        launch.Tap(new Vector2(640f, 120f));
        launch.Seconds(0.5f);
        var costume = Objects.FindAll<LevelClothingItem>().Single(c => c.GetSkinName() == COSTUME);
        t.Carry(costume, () => person.InteractionHandler!.GetBehaviorItemInteractionArea().GetWorldCenter());
        Assert.Contains(COSTUME, person.ClothingHandler!.CurrentSkins.Values);
        Assert.DoesNotContain(Objects.FindAll<LevelClothingItem>(), c => c.GetSkinName() == COSTUME);

        // Back on the map, into the maker on that person: a casual one-piece takes the costume's place.
        BeachToWorld(launch);
        OpenMakerFromLobby(launch, $"Avatar {id}");
        var casual = OpenCasualOnepieces(launch);
        var pick = AvatarMakerManager.Instance!.Menu!.ThumbsManager!.Thumbs.First(th => th.SceneObject.ActiveSelf && !th.IsSelected);
        launch.Tap(StartupDriver.CenterOf(pick.SceneObject));
        launch.Seconds(0.5f);
        Assert.True(AvatarMakerManager.Instance!.Avatar!.SkinsManager!.IsSkinActive(casual, pick.SkinName!));
        Assert.Contains(COSTUME, AvatarSpineDataManager.GetMakerExcludedSkinNamesToRestore());
        launch.Tap("Back");
        Assert.True(launch.RunUntil(() => launch.ActiveScene == AvatarMakerLobbyScene.NAME, 5f));
        launch.Seconds(0.5f);
        launch.Tap("Back");

        // The beach again: the costume lies under its hook, once; and once only after another visit.
        for (var visit = 0; visit < 2; visit++)
        {
            ToBeach(launch);
            var back = Assert.Single(Objects.FindAll<LevelClothingItem>(), c => c.GetSkinName() == COSTUME);
            Assert.True(LevelSceneClothingMap.TryGetClothing(COSTUME, out var spot));
            Assert.InRange(back.Position2D.X, spot!.position.x - 0.3f, spot.position.x + 0.3f);
            Assert.Empty(AvatarSpineDataManager.GetMakerExcludedSkinNamesToRestore());
            BeachToWorld(launch);
        }

        Assert.Empty(launch.Errors);
    }

    // The one-piece button, then the casual ones from the strip, until the grid shows them and has scrolled.
    private static int OpenCasualOnepieces(StartupDriver launch)
    {
        var menu = AvatarMakerManager.Instance!.Menu!;
        const int CASUAL = (int)CharacterCategoryType.Onepiece_Casual;
        launch.Tap(StartupDriver.CenterOf(menu.CategoriesManager!.Buttons.Single(b => b.CategoryType == (int)CharacterCategoryType.Onepiece).SceneObject));
        Assert.True(launch.RunUntil(() => menu.CategoriesManager.AreSubcategoriesShown, 2f));
        launch.Seconds(0.6f);
        if (menu.ThumbsManager!.CurrentCategory != CASUAL)
        {
            launch.Tap(StartupDriver.CenterOf(menu.CategoriesManager._subcategories.Single(b => b.SceneObject.ActiveSelf && b.CategoryType == CASUAL).SceneObject));
        }

        Assert.True(launch.RunUntil(() => menu.ThumbsManager.CurrentCategory == CASUAL, 2f), $"the grid shows category {menu.ThumbsManager.CurrentCategory}");
        launch.Seconds(0.6f);
        return CASUAL;
    }

    /// <summary>The pet side: fifty slots; a new pet is a cat, the menu opens on the pet kind and random is hidden.</summary>
    [Fact]
    public void A_new_pet_is_a_cat_with_the_menu_on_its_kind_and_no_random()
    {
        var launch = StartupDriver.LaunchToHome();
        using var t = launch.T;
        launch.PlayToMap();
        launch.OpenPeopleLobbyFromMap();
        Assert.True(launch.RunUntil(() => launch.ActiveScene == AvatarMakerLobbyScene.NAME, 5f));
        EndFirstTimeHint(launch);
        launch.Tap("Pet Lobby");
        Assert.True(launch.RunUntil(() => launch.ActiveScene == AvatarMakerLobbyScene.NAME && AvatarMakerManager.GetAvatarType() == AvatarType.Pet, 5f));
        launch.Seconds(0.5f);
        Assert.Equal(AvatarMakerLobbyManager.PET_SLOTS, AvatarMakerLobbyManager.Instance!.Slots.Count);
        launch.Tap("Empty Slot");
        Assert.True(launch.RunUntil(() => launch.ActiveScene == AvatarMakerScene.NAME, 5f));
        launch.Seconds(1f);
        var maker = AvatarMakerManager.Instance!;
        Assert.Equal(SpineType.Cat, maker.CurrentSpineType);
        Assert.Equal((int)CatCategoryType.AvatarMaker_PetKind, maker.Menu!.CategoriesManager!.CurrentCategoryType);
        Assert.False(Objects.Find("Random") is { ActiveSelf: true });
        Assert.Empty(launch.Errors);
    }

    /// <summary>Back from a lobby that knows no way back goes to the world map.</summary>
    /// <summary>
    /// Big thumbs (eyes) stand two to a row and skin swatches three, wide and tall, each cell at least a finger wide and
    /// the rows within the grid's width.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, CharacterCategoryType.Eyes, 2)]
    [InlineData(1280, 720, CharacterCategoryType.Skin, 3)]
    [InlineData(720, 1280, CharacterCategoryType.Eyes, 2)]
    [InlineData(720, 1280, CharacterCategoryType.Skin, 3)]
    public void A_category_lays_its_thumbs_out_in_its_own_number_of_columns(int width, int height, CharacterCategoryType category, int columns)
    {
        var launch = StartupDriver.LaunchToHome(width, height);
        using var t = launch.T;
        OpenMakerFromLobby(launch, "Empty Slot");
        var menu = AvatarMakerManager.Instance!.Menu!;
        launch.Tap(StartupDriver.CenterOf(menu.CategoriesManager!.Buttons.Single(b => b.CategoryType == (int)category).SceneObject));
        Assert.True(launch.RunUntil(() => menu.ThumbsManager!.CurrentCategory == (int)category, 2f));
        launch.Seconds(0.6f);

        var grid = Across(menu.ThumbsManager!._scrollRect!.GetComponent<Engine.Ui.UiRect>()!);
        var cells = menu.ThumbsManager.Thumbs.Where(th => th.SceneObject.ActiveSelf).Select(th => Across(th.GetComponent<Engine.Ui.UiRect>()!)).ToList();
        Assert.True(cells.Count > columns);
        Assert.Equal(columns, cells.Select(c => MathF.Round(c.Left)).Distinct().Count());
        Assert.All(cells, c => Assert.True(c.Right - c.Left >= 44f && c.Left >= grid.Left - 0.5f && c.Right <= grid.Right + 0.5f, $"cell {c} in grid {grid}"));
        Assert.Empty(launch.Errors);
    }

    [Fact]
    public void Back_with_no_scene_to_return_to_opens_the_world()
    {
        var launch = StartupDriver.LaunchToHome();
        using var t = launch.T;
        launch.PlayToMap();
        launch.OpenPeopleLobbyFromMap();
        Assert.True(launch.RunUntil(() => launch.ActiveScene == AvatarMakerLobbyScene.NAME, 5f));
        EndFirstTimeHint(launch);
        AvatarMakerLobbyManager.PreviousSceneID = string.Empty;
        launch.Tap("Back");
        Assert.True(launch.RunUntil(() => launch.ActiveScene == AvatarMakerLobbyManager.DEFAULT_PREVIOUS_SCENE_NAME, 5f));
        Assert.Empty(launch.Errors);
    }

    // A first visit's spotlight takes the next press off its slot to end the hint; only then do the other buttons answer.
    private static void EndFirstTimeHint(StartupDriver launch)
    {
        Assert.True(launch.RunUntil(() => Objects.FindFirst<FTUEUIButton>() is { IsShowing: true }, 6f), "the first-time hint never showed");
        launch.Tap(new Vector2(640f, 650f));
        launch.Seconds(0.5f);
    }

    // A rectangle's left and right edges on the screen.
    private static (float Left, float Right) Across(Engine.Ui.UiRect rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return (corners[0].X, corners[2].X);
    }

    // From the town's map to its seaside map, and there through the beach's door as drawn.
    private static void ToBeach(StartupDriver launch)
    {
        Assert.True(launch.RunUntil(() => launch.ActiveScene == WorldMapScene.NAME && WorldManager.IsManagerPostInit, 5f), $"not on the map but {launch.ActiveScene}");
        launch.Tap(LevelWorldType.Vacation + " Button");
        Assert.True(launch.RunUntil(() => launch.ActiveScene == VacationMapScene.NAME && WorldManager.IsManagerPostInit, 5f));
        launch.Seconds(0.5f);
        var door = Objects.FindAll<WorldBuilding>().Single(b => b.WorldBuildingType == WorldBuildingType.Beach_L63);
        var drawn = door.GetComponentInChildren<Engine.Rendering.SpriteView>()!.Bounds.Center;
        launch.T.ScrollUntilInView(drawn.X, floorY: 720 * 0.35f);
        launch.Tap(PointerGestures.ToScreen(new Vector2(drawn.X, drawn.Y)));
        Assert.True(launch.RunUntil(() => launch.ActiveScene == BeachScene.NAME, 5f), $"not on the beach but {launch.ActiveScene}");
        launch.Seconds(0.5f);
    }

    private static void BeachToWorld(StartupDriver launch)
    {
        launch.Tap("Back");
        Assert.True(launch.RunUntil(() => launch.ActiveScene == VacationMapScene.NAME && WorldManager.IsManagerPostInit, 5f), $"not on the seaside map but {launch.ActiveScene}");
        launch.Seconds(0.5f);
        launch.Tap(LevelWorldType.World + " Button");
        Assert.True(launch.RunUntil(() => launch.ActiveScene == WorldMapScene.NAME && WorldManager.IsManagerPostInit, 5f));
        launch.Seconds(0.5f);
    }

    private static void OpenMakerFromLobby(StartupDriver launch, string slot)
    {
        if (launch.ActiveScene != AvatarMakerLobbyScene.NAME)
        {
            if (launch.ActiveScene != WorldMapScene.NAME)
            {
                launch.PlayToMap();
            }

            launch.OpenPeopleLobbyFromMap();
            Assert.True(launch.RunUntil(() => launch.ActiveScene == AvatarMakerLobbyScene.NAME, 5f));
            launch.Seconds(0.5f);
        }

        launch.Tap(slot);
        Assert.True(launch.RunUntil(() => launch.ActiveScene == AvatarMakerScene.NAME, 5f));
        launch.Seconds(1f);
    }
}
