using System.Numerics;
using Engine;
using Engine.Scenes;
using Lumora.Content.Places.Park;
using Trov;

namespace Lumora.Content.Places.ItalianRestaurant;

/// <summary>
/// The Italian restaurant, entered by the restaurant on the map: a dining room with a table for two, where an old
/// couple sits waiting for dinner, a sideboard of plates and cutlery and a counter with the dishes.
/// </summary>
public static class ItalianRestaurantScene
{
    public static readonly string NAME = LevelType.ItalianRestaurant_L98.GetSceneName();

    public const float HALF_WIDTH = 10f;
    public const float GROUND_TOP = ParkScene.GROUND_TOP;
    public const string CAMERA_GUID = "d2bab27a-65bc-4b6c-9b08-9e2eca23b7cb";
    public const string HINT = "Set the table for the couple!";
    public const string HINT_KEY = "level_italian_restaurant_hint";

    private static readonly float[] s_windowXs = [-6f, 6f];

    public static void Register(SceneManager scenes)
    {
        PlacePeople.RegisterAvatarTemplate();
        ItalianRestaurantTable.RegisterTemplates();
        scenes.Register(NAME, Build);
    }

    private static void Build(Scene scene)
    {
        PlaceSetting.Build(HALF_WIDTH, CAMERA_GUID, indoors: true, s_windowXs);
        PlaceFurniture.AddLevel(GROUND_TOP);
        var canvas = SceneUi.CreatePlaceCanvas(HINT, HINT_KEY, animationMenu: false);
        ItalianRestaurantTable.Build(GROUND_TOP);
        ItalianRestaurantFurnishing.Build(-HALF_WIDTH, HALF_WIDTH, GROUND_TOP);
        ItalianRestaurantWallPieces.Build(-HALF_WIDTH, HALF_WIDTH, GROUND_TOP);
        PlaceAnimationMenu.Build(canvas);
        World.LocationWeather.AddIndoor(HALF_WIDTH, s_windowXs);
    }
}
