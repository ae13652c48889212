/*
 * Builds the table that pairs each listed location with the world it belongs to, and stores it
 * among the engine's resources. The registered resource is the only state: Register looks for it,
 * and when it is missing fills a new map and registers it, so repeated calls add nothing.
 * LocationWeather calls Register before it sets up a place's weather, outdoors or indoors, so the
 * table exists by then whichever scene was built first.
 */
using Engine.Resources;
using Trov;

namespace Lumora.Content.World;

/// <summary>The worlds the locations belong to: a location shows its own world's weather, whichever map it was entered from.</summary>
public static class LevelWorlds
{
    /// <summary>Registers the table once; the locations' weather registers it too, for scenes built on their own.</summary>
    public static void Register()
    {
        // The test looks at the path alone, not at the contents: a map already registered there
        // stays as it is, and the rows below are not merged into it.
        if (Resources.Exists(GameLevelInfo.LEVEL_TO_WORLD_MAP_PATH))
        {
            return;
        }

        // The map is filled as a local object first and shared only by the last call, so a lookup
        // by path cannot meet a half-filled table.
        var map = new LevelTypeToWorldTypeMap();
        // One row for each location, with no location listed twice. VacationAirport_L61 belongs to
        // Vacation and the other rows to World. A location left out has no entry in this table, so
        // a new one needs its own row.
        map.levelToWorldList.AddRange(
        [
            new(LevelType.GirlsLivingRoom_Z1B1L1, LevelWorldType.World),
            new(LevelType.GirlsRoom_Z1B1L2, LevelWorldType.World),
            new(LevelType.Street_Main_L41, LevelWorldType.World),
            new(LevelType.Park_L40, LevelWorldType.World),
            new(LevelType.ModernHouse_F1_L30, LevelWorldType.World),
            new(LevelType.ModernHouse_F2_L31, LevelWorldType.World),
            new(LevelType.IceCreamLayout_MKR_L174, LevelWorldType.World),
            new(LevelType.LuxuryHouse_F1_L43, LevelWorldType.World),
            new(LevelType.LuxuryHouse_F2_L44, LevelWorldType.World),
            new(LevelType.Fashionshop_L2, LevelWorldType.World),
            new(LevelType.TrainStation_Z1B2, LevelWorldType.World),
            new(LevelType.SchoolBus_L42, LevelWorldType.World),
            new(LevelType.SchoolHallway_L12, LevelWorldType.World),
            new(LevelType.ItalianRestaurant_L98, LevelWorldType.World),
            new(LevelType.Cafeteria_L14, LevelWorldType.World),
            new(LevelType.TalentShow_Z2B4L1, LevelWorldType.World),
            new(LevelType.Airport_F1_L35, LevelWorldType.World),
            new(LevelType.Supermarket_Z1B4L1, LevelWorldType.World),
            new(LevelType.Mall_F2_L9, LevelWorldType.World),
            new(LevelType.Airplane_L51, LevelWorldType.World),
            new(LevelType.VacationAirport_L61, LevelWorldType.Vacation),
            new(LevelType.MiniBarbershop_Z1B5L1, LevelWorldType.World),
            new(LevelType.Waterpark_Tower_F1_L77, LevelWorldType.World),
            new(LevelType.Waterpark_SnakeSlide_L74, LevelWorldType.World),
            new(LevelType.Waterpark_PlayArea_L72, LevelWorldType.World),
            new(LevelType.Stadium_L135, LevelWorldType.World),
            new(LevelType.DoctorOffice_L17, LevelWorldType.World),
            new(LevelType.Daycare_L25, LevelWorldType.World),
            new(LevelType.Lake_Z2B2L1, LevelWorldType.World),
            new(LevelType.Treetop_Z2B3L1, LevelWorldType.World),
            new(LevelType.Mall_F1_L8, LevelWorldType.World),
            new(LevelType.PetShop_L21, LevelWorldType.World),
            new(LevelType.Bakery_L20, LevelWorldType.World),
            new(LevelType.Icecreamshop_L16, LevelWorldType.World),
            new(LevelType.Playground_LM201, LevelWorldType.World),
            new(LevelType.Campsite_Z2B1L1, LevelWorldType.World),
            new(LevelType.MusicStudio_L122, LevelWorldType.World),
            new(LevelType.MovieStudio_L108, LevelWorldType.World),
            new(LevelType.FurnitureStoreShowRoom_F1_L46, LevelWorldType.World),
            new(LevelType.StorageUnit_L125, LevelWorldType.World),
        ]);
        // From here on the check at the top finds the map and later calls return early.
        Resources.Register(GameLevelInfo.LEVEL_TO_WORLD_MAP_PATH, map);
    }
}
