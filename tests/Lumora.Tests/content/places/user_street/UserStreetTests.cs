/*
 * Checks the child's street against the saved house records it is laid from. WorldMakerDataManager
 * holds the records, the current house and the building flag, so tests set these before the street
 * scene loads and then look at StreetManager.Instance. Layout tests load the street alone through
 * LoadStreet, while the others launch the game and tap their way as a player does. Because leaving
 * and reopening the street builds it again, the manager and its houses are looked up afresh after
 * such a trip. The vehicle test needs no street at all.
 */
using System.Numerics;
using Engine;
using Engine.Storage;
using Lumora.Content.Home;
using Lumora.Content.Places.LuxuryHouse;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.UserStreet;
using Lumora.Content.World;
using Trov;
using Trov.GamePopups;
using Trov.LevelMaker;
using Trov.Street;
using Trov.World;
using Trov.WorldMakerData;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.user_street;

/// <summary>The child's own street: its sections and houses from the saved records, building a house from the map's plot, its floors, its traffic.</summary>
public sealed class UserStreetTests
{
    /// <summary>
    /// Frames in one second of play, so 10 * SECONDS frames run ten seconds.
    /// </summary>
    private const int SECONDS = 60;

    /// <summary>
    /// Sections are 20.48 wide and the first house stands at 0. Three houses give five sections:
    /// one leading, three with houses, one trailing. Two houses while building also give five, as
    /// the empty plot at 40.96 takes a section of its own. With no house only the leading and
    /// trailing ones are left.
    /// </summary>
    [Theory]
    [InlineData(3, false, new[] { -20.48f, 0f, 20.48f, 40.96f, 61.44f }, new[] { 0f, 20.48f, 40.96f })]
    [InlineData(2, true, new[] { -20.48f, 0f, 20.48f, 40.96f, 61.44f }, new[] { 0f, 20.48f })]
    [InlineData(0, false, new[] { -20.48f, 0f }, new float[0])]
    public void The_street_lays_a_section_per_saved_house_between_a_leading_and_a_trailing_one(int saved, bool building, float[] sections, float[] houses)
    {
        using var t = TestEngine.Create();
        for (var i = 0; i < saved; i++)
        {
            WorldMakerDataManager.SaveMakerHouseData("house-" + i, WorldMakerStreetType.S1, WorldMakerBuildingType.B1, []);
        }

        // This id has no saved record, so when nothing is being built the camera has no current
        // house to rest on and goes to the first one.
        WorldMakerDataManager.SetCurrentMakerHouseData("house-new", WorldMakerStreetType.S1);
        WorldMakerDataManager.IsCurrentlyBuilding = building;
        LoadStreet(t);
        var street = StreetManager.Instance!;
        Assert.Equal(sections, street.Sections.Select(s => MathF.Round(s.Position.X, 2)));
        Assert.Equal(houses, street.Houses.Select(h => MathF.Round(h.Transform.Position.X, 2)));
        // Loading the street uses up the flag, so a later opening does not start building again.
        Assert.False(WorldMakerDataManager.IsCurrentlyBuilding);
        var area = street.ScrollableArea!;
        // The scroll area reaches over all sections. For five of them its centre is (-20.48 +
        // 61.44) / 2 = 20.48 and its width 5 * 20.48 = 102.4.
        Assert.Equal((sections[0] + sections[^1]) / 2f, area.Transform.Position.X, 2);
        Assert.Equal(sections.Length * 20.48f, area.SizeDelta.X, 2);
        t.Frames(SECONDS);
        Assert.Equal(building, street.SelectionManager!.IsOpen);
        // While building, the camera rests on the empty plot, the last section but one. Otherwise
        // it rests on the first house, or at 0 when there is none.
        Assert.Equal(building ? sections[^2] : houses.Length > 0 ? houses[0] : 0f, GameCamera.Current!.Transform.Position.X, 1);
    }

    [Fact]
    public void A_house_whose_record_is_gone_leaves_a_gap_and_a_release_between_houses_settles_on_the_nearer_one_the_first_of_equals()
    {
        using var t = TestEngine.Create();
        foreach (var id in new[] { "a", "b", "c" })
        {
            WorldMakerDataManager.SaveMakerHouseData(id, WorldMakerStreetType.S1, WorldMakerBuildingType.B1, []);
        }

        // Removes only the house's own record. The street's list still names b, so its section at
        // 20.48 stays empty and c keeps its place at 40.96.
        Preferences.DeleteKey(WorldMakerDataManager.GetHouseKey("b"));
        WorldMakerDataManager.SetCurrentMakerHouseData("a", WorldMakerStreetType.S1);
        LoadStreet(t);
        var street = StreetManager.Instance!;
        Assert.Equal(new[] { 0f, 40.96f }, street.Houses.Select(h => MathF.Round(h.Transform.Position.X, 2)));
        // 20.48 lies equally far from a at 0 and c at 40.96, and the first wins. At 20.5 the
        // distances are 20.5 and 20.46, so c is nearer.
        Assert.Equal("a", street.GetNearestTransformToXPosition(20.48f)!.ID);
        Assert.Equal("c", street.GetNearestTransformToXPosition(20.5f)!.ID);
    }

    [Fact]
    public void Homes_street_button_waits_for_a_house_then_opens_the_street_resting_on_it()
    {
        const string BUTTON = "Street Widget Button";
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        Assert.Null(Objects.Find(BUTTON));

        WorldMakerDataManager.SaveMakerHouseData("house-0", WorldMakerStreetType.S1, WorldMakerBuildingType.B1, []);
        // Home is loaded again because the button is missing from the one opened before any house
        // was saved.
        GameSceneManager.LoadScene(HomeScene.NAME);
        Assert.True(game.RunUntil(() => Objects.Find(BUTTON) is not null, 10f));
        game.Tap(BUTTON);
        Assert.True(game.RunUntil(() => game.ActiveScene == UserStreetScene.NAME, 10f));
        game.Seconds(1f);
        Assert.Equal(StreetManager.Instance!.Houses[0].Transform.Position.X, GameCamera.Current!.Transform.Position.X, 1);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void From_the_map_plot_a_child_builds_the_big_house_enters_its_upper_floor_and_the_street_and_map_show_it_after_a_relaunch()
    {
        var launch = StartupDriver.LaunchToHome();
        // A using variable cannot be reassigned, and launch is replaced at the relaunch below. The
        // finally block disposes the engine of whichever launch is held when the test ends or
        // fails.
        try
        {
            launch.PlayToMap();
            var plot = Objects.FindFirst<WorldStreetEntry>()!;
            Assert.False(plot.IsBuilt);
            // Kept because the map's plot is gone once the street opens. The new house is saved
            // under this same guid, which is how its record is found below.
            var guid = plot.SceneGuid;
            GameCamera.Current!.FocusOnXPosition(plot.Transform.Position.X);
            launch.T.Frames(2);
            launch.TapOnScreenAt(plot.Transform.Position - new Vector3(0.7f, 0f, 0f));
            Assert.True(launch.RunUntil(() => launch.ActiveScene == UserStreetScene.NAME, 5f), launch.ActiveScene);
            var selection = StreetManager.Instance!.SelectionManager!;
            // The cards must stand still before the tap, since its point is worked out once from
            // where the card is at that moment.
            Assert.True(launch.RunUntil(() => selection.IsOpen && !selection.HouseLayoutSelection!.IsMoving, 5f));

            // The big house is the second card: a tap brings it to the middle, a second tap builds it.
            var big = selection.HouseLayouts.Single(l => l.BuildingType == WorldMakerBuildingType.B2);
            launch.Tap(StartupDriver.CenterOf(big.SceneObject));
            Assert.True(launch.RunUntil(() => selection.GetCenteredHouseLayout() == big.DynamicScrollPoint && !selection.HouseLayoutSelection!.IsMoving, 3f));
            // The centre is worked out again, as the first tap has moved the card to the middle.
            launch.Tap(StartupDriver.CenterOf(big.SceneObject));
            Assert.True(StreetHouse.IsSpineAnimating);
            // The building animation must end before the house's floors are tapped.
            Assert.True(launch.RunUntil(() => !StreetHouse.IsSpineAnimating, 5f));
            Assert.True(WorldMakerDataManager.TryLoadMakerHouseData(WorldMakerStreetType.S1, guid, validateData: true, out var record));
            Assert.Equal(WorldMakerBuildingType.B2, record!.BuildingType);
            // The order counts: the ground floor comes first and the upper floor second, and their
            // places serve as floor indexes below.
            Assert.Equal(new[] { LevelType.LuxuryHouse_F1_L43, LevelType.LuxuryHouse_F2_L44 }, record.MakerLevelsData.Select(l => l.LevelType));

            var house = StreetManager.Instance!.Houses.Single();
            Assert.True(house.IsCentered);
            var upper = house.Levels[1];
            Assert.False(upper.ShowsScreenshot);
            launch.TapOnScreenAt(upper.Transform.Position);
            Assert.True(launch.RunUntil(() => launch.ActiveScene == LuxuryHouseScene.UPPER_FLOOR_NAME, 5f), launch.ActiveScene);
            // The suffix is made from the house's guid and floor index 1, the same index as in
            // Levels[1]. It ties the opened scene to this one floor of this one house.
            Assert.Equal(WorldMakerDataManager.GetUniqueMakerLevelSceneIDSuffix(guid, 1), GameSceneManager.CurrentSceneSuffix);
            launch.Seconds(1f);
            // Counted before anything is added, so the checks don't depend on how many chairs the
            // floor starts with.
            var chairs = Chairs();
            PutAChairIn(launch);
            Assert.Equal(chairs + 1, Chairs());
            launch.Tap("Back");
            // The scene's name alone is not enough; the wait also needs the street manager to be
            // there with its one house laid.
            Assert.True(launch.RunUntil(() => launch.ActiveScene == UserStreetScene.NAME && StreetManager.Instance is { Houses.Count: 1 }, 5f), launch.ActiveScene);
            launch.Seconds(1f);
            // Only the floor that was entered has a picture; the ground floor was never visited
            // and still has none.
            Assert.True(StreetManager.Instance!.Houses[0].Levels[1].ShowsScreenshot);
            Assert.False(StreetManager.Instance.Houses[0].Levels[0].ShowsScreenshot);
            launch.Tap("Back");
            Assert.True(launch.RunUntil(() => launch.ActiveScene == WorldMapScene.NAME && WorldManager.IsManagerPostInit, 5f), launch.ActiveScene);
            Assert.True(Objects.FindFirst<WorldStreetEntry>()!.IsBuilt);
            // At this point only messages that mention the street fail the test. After the
            // relaunch no error at all is allowed.
            Assert.DoesNotContain(launch.Errors, e => e.Contains("Street", StringComparison.Ordinal));

            // What the new launch shows of the house must come from storage.
            launch = StartupDriver.Launch(launch);
            var next = launch;
            Assert.True(next.RunUntil(() => next.ActiveScene == HomeScene.NAME, 15f));
            next.Seconds(0.5f);
            next.PlayToMap();
            Assert.True(Objects.FindFirst<WorldStreetEntry>()!.IsBuilt);

            // Home's street button leads back to the house, its upper floor still showing its picture and holding the chair.
            next.Tap("Back");
            Assert.True(next.RunUntil(() => next.ActiveScene == HomeScene.NAME, 5f), next.ActiveScene);
            Assert.True(next.RunUntil(() => Objects.Find("Street Widget Button") is not null, 5f));
            next.Tap("Street Widget Button");
            Assert.True(next.RunUntil(() => next.ActiveScene == UserStreetScene.NAME && StreetManager.Instance is { Houses.Count: 1 }, 5f), next.ActiveScene);
            next.Seconds(1f);
            var kept = StreetManager.Instance!.Houses[0].Levels[1];
            Assert.True(kept.ShowsScreenshot);
            next.TapOnScreenAt(kept.Transform.Position);
            Assert.True(next.RunUntil(() => next.ActiveScene == LuxuryHouseScene.UPPER_FLOOR_NAME, 5f), next.ActiveScene);
            next.Seconds(1f);
            // One more than at the start, so the chair was kept and was not loaded twice.
            Assert.Equal(chairs + 1, Chairs());
            Assert.Empty(next.Errors);
        }
        finally
        {
            launch.T.Dispose();
        }
    }

    private static int Chairs() => LevelMakerItem.List.Count(item => item.GetPDPrefabGuid() == MakerCataloguePieces.CHAIR_GUID);

    /// <summary>Edit mode, the items menu, furniture, the kitchen pack's seats, the chair: each by its button; then edit mode off.</summary>
    private static void PutAChairIn(StartupDriver launch)
    {
        launch.Tap("Edit Mode Button");
        launch.Seconds(0.5f);
        launch.Tap("Items Menu Button");
        launch.Seconds(0.3f);
        var menu = LevelMakerItemsMenu.Instance!;
        launch.Tap("Category Button");
        launch.Seconds(0.2f);
        // OfType drops the children that have no category button, and Single then demands exactly
        // one button for the kitchen pack.
        var kitchen = menu._itemsParent!.Transform.Children.Select(c => c.SceneObject.GetComponent<LevelMakerCategoryButton>()).OfType<LevelMakerCategoryButton>()
            .Single(b => b.PackName == MakerCatalogue.KITCHEN_PACK);
        launch.Tap(StartupDriver.CenterOf(kitchen.SceneObject));
        // The pack's sections appear some time after the tap. Both must be there before the
        // second, the one with the seats, can be tapped.
        Assert.True(launch.RunUntil(() => menu._itemsSectionsParent!.Transform.Children.Count == 2, 2f));
        launch.Tap(StartupDriver.CenterOf(menu._itemsSectionsParent!.Transform.Children[1].SceneObject));
        // Waits until the chair is the first item, so the tap below cannot land on an item from
        // the list shown before.
        Assert.True(launch.RunUntil(() => menu.CurrentItems.Count > 0 && menu.CurrentItems[0].PrefabGuid == MakerCataloguePieces.CHAIR_GUID, 2f));
        launch.Tap(StartupDriver.CenterOf(menu.CurrentItems[0].SceneObject));
        launch.Seconds(0.3f);
        launch.Tap("Items Menu Close");
        launch.Seconds(0.3f);
        // The same button that switched edit mode on switches it off.
        launch.Tap("Edit Mode Button");
        launch.Seconds(0.5f);
    }

    /// <summary>
    /// The delete button pops up once the street rests on a house, hides while a finger scrolls, and comes back once
    /// the street settles; Cancel keeps the house, Confirm takes its record, its street entry and its floors' files.
    /// </summary>
    [Fact]
    public void The_delete_button_shows_on_a_resting_house_hides_while_scrolling_and_deletes_only_once_confirmed()
    {
        const string BUTTON = "Delete House";
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        var floors = new List<MakerLevelData> { new() { ID = 0, LevelType = LevelType.ModernHouse_F1_L30 }, new() { ID = 1, LevelType = LevelType.ModernHouse_F2_L31 } };
        foreach (var id in new[] { "house-a", "house-b" })
        {
            WorldMakerDataManager.SaveMakerHouseData(id, WorldMakerStreetType.S1, WorldMakerBuildingType.B1, floors);
        }

        var folder = Trov.PersistentData.PersistentDataManager.GetFolderWithoutOverrides();
        var files = floors.Select(f => WorldMakerDataManager.GetUniqueMakerLevelSceneID(f.LevelType, "house-a", f.ID)).ToList();
        // Only house-a gets floor files, written by hand so that there is something for a deletion
        // to remove.
        Assert.All(files, file => Assert.True(Trov.PersistentData.PDFiles.Write(folder, file, "{}")));
        WorldMakerDataManager.SetCurrentMakerHouseData("house-a", WorldMakerStreetType.S1);
        GameSceneManager.LoadScene(UserStreetScene.NAME);
        Assert.True(game.RunUntil(() => game.ActiveScene == UserStreetScene.NAME && StreetManager.Instance is { Houses.Count: 2 }, 10f));
        var button = Objects.Find(BUTTON)!.GetComponent<StreetDeleteButton>()!;
        Assert.True(game.RunUntil(() => button.IsInteractable, 5f), "the button never came up on the resting house");
        Assert.Equal(1f, button.Transform.LocalScale.X, 2);

        // A finger scrolling the street hides it at once; a tap on where it stood does nothing.
        var middle = new Vector2(640f, 360f);
        t.Backend.PointerDown(middle);
        t.Frames();
        // Ten moves of 12 pixels drag the street 120 pixels to the left, and the finger stays down
        // until PointerUp below.
        for (var i = 1; i <= 10; i++)
        {
            t.Backend.PointerMove(middle - new Vector2(i * 12f, 0f));
            t.Frames();
        }

        // The button stops taking presses at once, while its shrinking is only finished after the
        // animation time that is run next.
        Assert.False(button.IsInteractable);
        game.Seconds(StreetDeleteButton.ANIMATION_SECONDS + 0.1f);
        Assert.Equal(0f, button.Transform.LocalScale.X, 2);
        t.Backend.PointerUp();
        // Called directly, as the button has shrunk to nothing and offers no spot to tap. No popup
        // may open from it.
        button.OnClick();
        Assert.Equal(GamePopupType.None, GamePopupsManager.Instance!.CurrentPopupType);
        Assert.True(game.RunUntil(() => button.IsInteractable, 5f), "the button never came back once the street settled");
        // The drag may settle on either house, so the one in the middle is read here and the
        // checks below follow it.
        var centred = StreetManager.Instance!.Houses.Single(h => h.IsCentered).ID;

        game.Tap(BUTTON);
        Assert.Equal(GamePopupType.Delete, GamePopupsManager.Instance.CurrentPopupType);
        // The popup has to finish sliding in before its buttons are tapped where they stand.
        game.Seconds(GamePopup.SLIDE_SECONDS + 0.2f);
        game.Tap("Cancel");
        game.Seconds(GamePopup.SLIDE_SECONDS + 0.2f);
        Assert.True(WorldMakerDataManager.TryLoadMakerHouseData(WorldMakerStreetType.S1, centred, validateData: true, out _));
        Assert.Equal(2, StreetManager.Instance.Houses.Count);

        game.Tap(BUTTON);
        game.Seconds(GamePopup.SLIDE_SECONDS + 0.2f);
        game.Tap("Confirm");
        // Confirming opens the street again, so the wait is for a manager with a single house.
        Assert.True(game.RunUntil(() => StreetManager.Instance is { Houses.Count: 1 }, 5f), "the street did not reopen without the house");
        var kept = centred == "house-a" ? "house-b" : "house-a";
        Assert.Equal(kept, StreetManager.Instance!.Houses.Single().ID);
        // Asked for without validation, so a record that is merely invalid would still be found;
        // the record itself must be gone.
        Assert.False(WorldMakerDataManager.TryLoadMakerHouseData(WorldMakerStreetType.S1, centred, validateData: false, out _));
        Assert.True(WorldMakerDataManager.TryLoadMakerStreetData(WorldMakerStreetType.S1, out var street));
        Assert.Equal([kept], street!.MakerHouseIDs);
        // Works for either outcome. If house-a was deleted, none of its files may be readable. If
        // house-b was deleted, All must give false, meaning that files of house-a are still there.
        Assert.Equal(centred == "house-a", files.All(file => !Trov.PersistentData.PDFiles.TryRead(folder, file, out _)));
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_vehicle_drives_to_its_end_in_eleven_seconds_mirrored_when_facing_left_its_light_on_at_night(bool night, bool facingLeft)
    {
        using var t = TestEngine.Create();
        // Set before Init, which is where the vehicle's light is expected to take its brightness
        // from the time of day.
        BackgroundPlanet.SetIsDayData(night ? TimeOfDay.Night : TimeOfDay.Day);
        StreetVehicle vehicle;
        using (Objects.BeginBuild())
        {
            vehicle = new SceneObject("Car").AddComponent<StreetVehicle>()!;
            // The light must be in place before Init, because its alpha is checked straight after:
            // 1 at night, 0 by day.
            vehicle.Light = new SceneObject("Light", vehicle.Transform).AddComponent<Engine.Rendering.SpriteView>();
        }

        vehicle.Init(null, null, !facingLeft, 30f);
        // Facing left is done by a negative X scale, which mirrors the picture.
        Assert.Equal(facingLeft ? -1f : 1f, MathF.Sign(vehicle.Transform.LocalScale.X));
        Assert.Equal(night ? 1f : 0f, vehicle.Light!.Color.A);
        t.Frames(10 * SECONDS);
        Assert.False(vehicle.IsDestroyed);
        // Adds up to 662 frames. Eleven seconds are 660, so the vehicle must outlive the tenth
        // second and be gone two frames after the eleventh at the latest.
        t.Frames(SECONDS + 2);
        Assert.True(vehicle.IsDestroyed);
    }

    private static void LoadStreet(TestEngine t)
    {
        // Scenes have to be registered before one can be loaded by name. Callers save their houses
        // and set the building flag first, since the street is laid during this load.
        Content.GameScenes.RegisterAll(t.Engine.Scenes);
        StartGameSounds(t);
        t.Engine.Scenes.LoadImmediate(UserStreetScene.NAME);
        t.Frames(2);
    }
}
