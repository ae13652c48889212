/*
 * Sets up the game's content at launch: the generated art, sounds and templates first, then the
 * scenes in build order. RegisterAll is the way in; it opens a sprite batch and runs
 * RegisterInOrder inside it, which hands the caller's SceneManager to one scene class after
 * another. The class keeps no state of its own, so the outcome rests on the order of the calls and
 * on what the manager already holds. A closing check reads back the start scene's build index and
 * logs an error if something got in ahead of the start-up chain.
 */
using Engine;
using Engine.Scenes;
using Lumora.Content.Effects;
using Lumora.Content.Home;
using Lumora.Content.Languages;
using Lumora.Content.Places.FashionShop;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Content.Places.StreetMain;
using Lumora.Content.Sound;
using Lumora.Content.Startup;
using Lumora.Content.World;

namespace Lumora.Content;

/// <summary>The game's build list and the resources its scenes load by path.</summary>
public static class GameScenes
{
    /// <summary>
    /// Registers the generated art and sounds, then the start-up chain as the first scenes of the build ("PreStart" 0, "Start" 1, "GDPR", "CompanySplash"),
    /// then the game's first scene right after the splash, and the scenes the game moves between. Call it before any other
    /// scene is registered.
    /// </summary>
    public static void RegisterAll(SceneManager scenes)
    {
        // Registering draws the templates' art; drawn on worker threads meanwhile, it costs the launch a part of it.
        using (Engine.Rendering.SpriteFactory.BeginBatch())
        {
            // The batch stays open for the whole run, the index check included, and the using
            // block disposes it even when a registration throws.
            RegisterInOrder(scenes);
        }
    }

    /// <summary>
    /// Runs straight through with no branches or catches, so an exception in one registration
    /// leaves those after it undone. A new scene belongs below the start-up chain; put above it, it
    /// would push the chain's indexes up.
    /// </summary>
    private static void RegisterInOrder(SceneManager scenes)
    {
        // These calls get no scene manager: they supply content rather than build entries, and
        // come before the first scene is registered.
        StartupArt.Register();
        StartupSounds.Register();
        GameSounds.Register();
        VanishEffectContent.Register();
        PlaceResetBox.RegisterTemplate();
        PlaceFurnitureBox.RegisterTemplate();
        PlaceDeliveries.RegisterTemplates();
        LevelWorlds.Register();
        RemoteConfigContent.Register();
        FoodCrumbsContent.Register();
        CookingSmokeContent.Register();
        BraceletSparklesContent.Register();

        // The order of these first five is the launch order: PreStart, Start, consent, company
        // splash, then the game's first scene.
        PreStartScene.Register(scenes);
        StartScene.Register(scenes);
        ConsentScene.Register(scenes);
        CompanySplashScene.Register(scenes);
        GameStartScene.Register(scenes);
        HomeScene.Register(scenes);
        WorldMapScene.Register(scenes);
        VacationMapScene.Register(scenes);
        ParkScene.Register(scenes);
        ModernHouseScene.Register(scenes);
        ModernHouseUpperFloorScene.Register(scenes);
        FashionShopScene.Register(scenes);
        GirlsRoomScene.Register(scenes);
        GirlsLivingRoomScene.Register(scenes);
        StreetMainScene.Register(scenes);
        // Names that begin with Places resolve from the enclosing Lumora.Content namespace, so
        // they need no using directive.
        Places.Mall.MallScene.Register(scenes);
        Places.PetShop.PetShopScene.Register(scenes);
        Places.Bakery.BakeryScene.Register(scenes);
        Places.MusicStudio.MusicStudioScene.Register(scenes);
        Places.MovieStudio.MovieStudioScene.Register(scenes);
        Places.Campsite.CampsiteScene.Register(scenes);
        Places.Playground.PlaygroundScene.Register(scenes);
        Places.IcecreamShop.IcecreamShopScene.Register(scenes);
        Places.IceCreamLayout.IceCreamLayoutScene.Register(scenes);
        Places.LuxuryHouse.LuxuryHouseScene.Register(scenes);
        Places.UserStreet.UserStreetScene.Register(scenes);
        Places.Beach.BeachScene.Register(scenes);
        Places.TrainStation.TrainStationScene.Register(scenes);
        Places.SchoolBus.SchoolBusScene.Register(scenes);
        Places.School.SchoolHallwayScene.Register(scenes);
        Places.ItalianRestaurant.ItalianRestaurantScene.Register(scenes);
        Places.Cafeteria.CafeteriaScene.Register(scenes);
        Places.TalentShow.TalentShowScene.Register(scenes);
        Places.Airport.AirportScene.Register(scenes);
        Places.Supermarket.SupermarketScene.Register(scenes);
        Places.Mall.MallArcadeScene.Register(scenes);
        Places.Airplane.AirplaneScene.Register(scenes);
        Places.VacationAirport.VacationAirportScene.Register(scenes);
        Places.Barbershop.BarbershopScene.Register(scenes);
        Places.WaterPark.WaterParkScenes.Register(scenes);
        Places.Stadium.StadiumScene.Register(scenes);
        AvatarMakerLobbyScene.Register(scenes);
        AvatarMakerScene.Register(scenes);
        Places.DoctorOffice.DoctorOfficeScene.Register(scenes);
        Places.Daycare.DaycareScene.Register(scenes);
        Places.Lake.LakeScene.Register(scenes);
        Places.Treetop.TreetopScene.Register(scenes);
        Places.FurnitureStore.FurnitureStoreScene.Register(scenes);
        Places.StorageUnit.StorageUnitScene.Register(scenes);
        LanguagesScene.Register(scenes);
        ZankCloud.ZankCloudScene.Register(scenes);
        ForParents.ForParentsScene.Register(scenes);
        Library.LibraryScene.Register(scenes);
        FeatureScreens.MyGamesScene.Register(scenes);
        FeatureScreens.FeedScene.Register(scenes);
        Skills.SkivContent.Register(scenes);

        // Start normally sits at 1, behind PreStart at 0, and 0 is accepted too. If two scenes
        // were registered before this method ran, PreStart would land at 2 and Start at 3, and the
        // check would report it.
        if (scenes.GetBuildIndex(StartScene.NAME) is not (0 or 1))
        {
            // Only logs: the scenes stay registered in the order they came, and the launch goes
            // on.
            Log.Error($"GameScenes.RegisterAll: scene[{StartScene.NAME}] is at buildIndex[{scenes.GetBuildIndex(StartScene.NAME)}]; the start-up scenes must come first in the build");
        }
    }
}
