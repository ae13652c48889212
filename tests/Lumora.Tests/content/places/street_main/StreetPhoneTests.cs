/*
 * Plays the street's phone through pointer taps: the apps folder, the vehicles app, the delivery
 * app and the contacts app, with theories for the paging arithmetic behind the contacts. Most
 * played tests start from OpenPhone, which launches the game, enters the street and opens the
 * phone; the contacts test saves its people before entering and so does these steps itself. Taps
 * are followed by simulated time or a bounded RunUntil, because the apps animate, download and
 * deliver over several frames.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content;
using Lumora.Content.Places.StreetMain;
using Trov;
using Trov.AvatarMaker;
using Trov.LevelPhone;
using Trov.LevelPhone.DeliveryApp;
using Trov.LevelPhone.VehicleApp;
using Trov.PersistentData;

namespace Lumora.Tests.content.places.street_main;

/// <summary>The street's phone and its apps, played with the pointer from home.</summary>
public sealed class StreetPhoneTests
{
    [Fact]
    public void Without_a_recording_service_the_recorder_is_gone_once_the_street_starts_and_the_apps_folder_shows_no_camera()
    {
        var game = OpenPhone();
        using var t = game.T;

        Assert.Empty(Objects.FindAll<ScreenRecordingManager>());
        Assert.False(ScreenRecordingManager.IsRecordingStatic);
        game.Tap("Apps App");
        game.Seconds(1f);
        // The folder must be open first; otherwise the missing camera icon below would prove
        // nothing.
        Assert.True(Objects.Find("Apps Folder")!.ActiveSelf);
        Assert.Null(Objects.Find("Camera App"));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_vehicles_app_sends_the_street_car_back_and_calls_it_onto_the_road_again_and_is_locked_in_a_room_without_a_road()
    {
        var game = OpenPhone();
        using var t = game.T;
        game.Tap("Vehicles App");
        game.Seconds(1f);
        var card = Objects.FindAll<VehicleThumb>().Single(c => c.SceneObject.ActiveInHierarchy);
        Assert.Equal(VehicleType.FamilyCar, card.Data!.vehicleType);
        // The overlay is on while the car stands in the street, so the first tap sends it away and
        // the second calls it back.
        Assert.True(card.IsOverlayOn);

        game.Tap(StartupDriver.CenterOf(card.SceneObject));
        game.Seconds(0.5f);
        // The car must be gone from the vehicle list and, in the next check, from the scene's live
        // objects too.
        Assert.DoesNotContain(LevelPlayerVehicle.List, v => v.IsAlive() && v.PrefabGuid == StreetCar.PREFAB_GUID);
        Assert.DoesNotContain(Objects.FindAll<LevelPlayerVehicle>(), v => !TrovUtils.IsDestroyed(v.SceneObject));
        // The car's prefab id is the key, and the street's name stays stored under it while the
        // car is away.
        Assert.True(GlobalPD.TryLoadData(StreetCar.PREFAB_GUID, out var sceneName));
        Assert.Equal(StreetMainScene.NAME, sceneName);
        Assert.False(card.IsOverlayOn);

        game.Tap(StartupDriver.CenterOf(card.SceneObject));
        game.Seconds(1f);
        var car = Assert.Single(LevelPlayerVehicle.List, v => v.IsAlive() && v.PrefabGuid == StreetCar.PREFAB_GUID);
        // The last argument is a precision of one decimal place, not a distance.
        Assert.Equal(LevelVehicleAreaHolder.instance!.RoadYPosition, car.Transform.Position.Y, 1);
        Assert.True(card.IsOverlayOn);
        Assert.Empty(game.Errors);

        game.Tap("Back");
        game.EnterFromMap(Lumora.Content.Places.ModernHouse.ModernHouseScene.NAME);
        game.Tap("PhoneButton");
        game.Seconds(0.6f);
        var icon = Objects.Find("Vehicles App")!.GetComponent<CheckIfVehicleAppIsLockedOnLevel>()!;
        Assert.True(icon.IsApplicationLocked);
        // The tap on the locked icon must leave the app's content inactive.
        game.Tap("Vehicles App");
        game.Seconds(0.5f);
        Assert.False(Objects.FindFirst<VehicleContent>()!.IsActive);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_pizzeria_takes_an_order_of_three_the_bar_fills_over_seven_seconds_and_the_drone_brings_a_box_of_them()
    {
        var game = OpenPhone();
        using var t = game.T;
        game.Tap("Apps App");
        game.Seconds(1f);
        game.Tap("Delivery App");
        var icon = Objects.FindAll<Application>().Single(a => a.ApplicationType == ApplicationType.Delivery);
        // The first tap only starts the download; the app opens with the second tap, once the
        // download is over.
        Assert.True(game.RunUntil(() => icon.IsDownloaded && !icon.IsDownloading, 10f));
        game.Seconds(0.5f);
        game.Tap("Delivery App");
        var content = DeliveryContent.Instance!;
        // Waiting for the animation to end as well keeps the next tap from landing on a moving
        // page.
        Assert.True(game.RunUntil(() => content.StepType == DeliveryAppStepType.Businesses && !ApplicationContentBase.IsAnimating, 3f));
        var pizzeria = Objects.FindAll<DeliveryBusinessThumb>().Single(b => b.SceneObject.ActiveInHierarchy && b.Data!.name == "Pizzeria");
        Assert.Same(pizzeria.Data!.productsData[0].spriteOverride, pizzeria._productImage!.Sprite);
        Assert.True(pizzeria._productImage.Enabled && pizzeria._productImage.SceneObject.ActiveInHierarchy);
        game.Tap(StartupDriver.CenterOf(pizzeria.SceneObject));
        game.Seconds(1f);
        Assert.Equal(DeliveryAppStepType.Products, content.StepType);
        // Passes whether the categories object is missing or merely inactive.
        Assert.False(Objects.Find("Categories")?.ActiveSelf ?? false);

        // Nothing chosen: the order button does nothing.
        game.Tap("Order Now");
        game.Seconds(0.5f);
        Assert.Equal(DeliveryAppStepType.Products, content.StepType);

        var products = Objects.FindAll<DeliveryProductThumb>().Where(p => p.SceneObject.ActiveInHierarchy).ToList();
        Assert.Equal(5, products.Count);
        // Four taps end at 0 and not at 4: the amount wraps round. This product therefore adds
        // nothing to the order.
        for (var i = 0; i < 4; i++)
        {
            game.Tap(StartupDriver.CenterOf(products[1].SceneObject));
        }

        Assert.Equal(0, products[1].Amount);
        // Two of the first product and one of the third make the total of 3.
        game.Tap(StartupDriver.CenterOf(products[0].SceneObject));
        game.Tap(StartupDriver.CenterOf(products[0].SceneObject));
        game.Tap(StartupDriver.CenterOf(products[2].SceneObject));
        Assert.Equal(3, Objects.FindFirst<DeliveryProductsBottomBar>()!.Total);

        game.Tap("Order Now");
        game.Seconds(1f);
        Assert.Equal(DeliveryAppStepType.Tracking, content.StepType);
        var bar = Objects.FindAll<DeliveryProgressBar>().Single(b => b.SceneObject.Name == "Delivery Progress");
        Assert.True(bar.IsFilling);
        // One second into a seven-second fill is about 0.14; the wide range leaves room for the
        // time the page takes to change.
        Assert.InRange(bar.Fill!.FillAmount, 0.05f, 0.4f);
        Assert.True(Trov.DeliverySystem.DeliverySystemManager.Instance!.CurrentState.TryGetItem(StreetMainScene.NAME, out var package));
        // One entry for each product ordered, with its amount; the product that went back to 0 has
        // none.
        Assert.Equal([2, 1], package!.items.Select(i => i.amount));

        Assert.True(game.RunUntil(() => Lumora.Tests.game_framework.level_phone.PhoneDrone.Find() is not null, 7f));
        // Goes from the drone's drop area to the box in it, and from the box's own drop area to
        // its contents: 2 + 1 gives three separate items, not one for each product.
        Assert.Equal(3, ((Trov.Level.LevelContainerArea)Lumora.Tests.game_framework.level_phone.PhoneDrone.Find()!.DropArea!.GetFirstChildItem()!
            .GetComponent<Trov.SceneObjects.LevelBox>()!.DropArea!).GetImmediateChildrenItems().Count);
        game.Seconds(0.5f);
        Assert.Equal(DeliveryAppStepType.Businesses, content.StepType);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Eleven_people_made_fill_a_first_page_of_five_beside_the_add_button_and_a_heart_stays_after_a_relaunch()
    {
        var game = StartupDriver.LaunchToHome();
        // The game variable is reassigned at the relaunch, so the finally block disposes the
        // current one, which a using declaration on the first could not do.
        try
        {
            for (var id = 0; id < 11; id++)
            {
                Trov.Avatars.AvatarSpineDataManager.SaveCharacter(id, [], Trov.Avatars.AvatarSizeType.Big, null, Trov.Avatars.SpineType.Character);
            }

            StreetCarTests.EnterStreet(game);
            game.Tap("PhoneButton");
            game.Seconds(0.6f);
            game.Tap("Contacts App");
            game.Seconds(1f);
            var page = Objects.FindFirst<Phone>()!.Contacts!;
            Assert.True(page.AddButton!.ActiveInHierarchy);
            var own = page.Contacts.Where(Trov.Avatars.AvatarSpineDataManager.IsMakerID).ToList();
            Assert.Equal(11, own.Count);
            Assert.Equal(5, page.Pages[0].Count);
            // Pages between the first and the last must be full. With only two pages nothing is
            // left to check and this passes.
            Assert.All(page.Pages.Skip(1).SkipLast(1), p => Assert.Equal(6, p.Count));
            // The arrow appears by growing, so it gets up to a second to pass half size.
            Assert.True(Objects.Find("Contacts Down")!.Transform.LocalScale.X > 0.5f || game.RunUntil(() => Objects.Find("Contacts Down")!.Transform.LocalScale.X > 0.5f, 1f));

            var first = page.Thumbs[0];
            var heart = first.FavoriteButton!;
            game.Tap(StartupDriver.CenterOf(heart.SceneObject));
            Assert.True(heart.IsOn);
            // The id is kept because the thumb belongs to the run that is about to end; after the
            // relaunch the page and its thumbs are looked up again.
            var favourite = first.ID;

            game.T.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            StreetCarTests.EnterStreet(game);
            game.Tap("PhoneButton");
            game.Seconds(0.6f);
            game.Tap("Contacts App");
            game.Seconds(1f);
            page = Objects.FindFirst<Phone>()!.Contacts!;
            Assert.True(page.Thumbs.Single(t => t.SceneObject.ActiveSelf && t.ID == favourite).FavoriteButton!.IsOn);
            // The second person on the page must have no heart, so the saved mark belongs to one
            // id and not to the whole list.
            Assert.False(page.Thumbs.Single(t => t.SceneObject.ActiveSelf && t.ID != favourite && t.ID == page.Pages[0][1]).FavoriteButton!.IsOn);

            // The add button opens the lobby, whose back button returns to the street.
            game.Tap("Add Contact");
            Assert.True(game.RunUntil(() => game.ActiveScene == Lumora.Content.AvatarMakerLobbyScene.NAME, 5f));
            game.Seconds(1f);
            // Calls the lobby's back handler directly instead of tapping its button.
            Objects.FindFirst<AvatarMakerLobbyManager>()!.BackButton();
            Assert.True(game.RunUntil(() => game.ActiveScene == StreetMainScene.NAME, 5f));
            Assert.Empty(game.Errors);
        }
        finally
        {
            game.T.Dispose();
        }
    }

    /// <summary>
    /// The limit itself counts: 300 turns the page, 299 does not, and the sign gives the direction,
    /// positive for Up.
    /// </summary>
    [Theory]
    [InlineData(300f, ContactsAppPageSwipeType.Up)]
    [InlineData(299f, ContactsAppPageSwipeType.None)]
    [InlineData(-299f, ContactsAppPageSwipeType.None)]
    [InlineData(-300f, ContactsAppPageSwipeType.Down)]
    public void A_vertical_drag_pages_from_three_hundred_units(float dragY, ContactsAppPageSwipeType swipe) =>
        Assert.Equal(swipe, ContactsAppPages.SwipeFor(dragY));

    /// <summary>
    /// Eleven with a first page of five are cut into 5 and 6, and with a full first page into 6 and
    /// 5. An empty list gives no pages at all, not one empty page.
    /// </summary>
    [Theory]
    [InlineData(4, 3, 3, new[] { 3, 1 })]
    [InlineData(3, 3, 3, new[] { 3 })]
    [InlineData(11, 6, 5, new[] { 5, 6 })]
    [InlineData(11, 6, 6, new[] { 6, 5 })]
    [InlineData(0, 6, 5, new int[0])]
    public void Lists_are_cut_into_pages_the_first_one_shorter_when_the_add_button_takes_a_cell(int count, int perPage, int firstPage, int[] sizes) =>
        Assert.Equal(sizes, ContactsAppPages.Paginate(Enumerable.Range(0, count).ToList(), perPage, firstPage).Select(p => p.Count));

    /// <summary>
    /// Up adds one and Down takes one away. From index 1 of 2, Up gives 2, which wraps to 0; from
    /// 0, Down gives -1, which wraps to 1.
    /// </summary>
    [Theory]
    [InlineData(1, 2, ContactsAppPageSwipeType.Up, 0)]
    [InlineData(0, 2, ContactsAppPageSwipeType.Down, 1)]
    [InlineData(0, 3, ContactsAppPageSwipeType.Up, 1)]
    [InlineData(2, 3, ContactsAppPageSwipeType.Down, 1)]
    public void Paging_wraps_round_at_both_ends(int index, int pages, ContactsAppPageSwipeType swipe, int next) =>
        Assert.Equal(next, ContactsAppPages.NextIndex(index, pages, swipe));

    /// <summary>
    /// Returns with the phone open in the street and no app started. The caller owns the game and
    /// must dispose its T.
    /// </summary>
    internal static StartupDriver OpenPhone(int width = 1280, int height = 720)
    {
        var game = StartupDriver.LaunchToHome(width, height);
        StreetCarTests.EnterStreet(game);
        game.Tap("PhoneButton");
        game.Seconds(0.6f);
        return game;
    }
}
