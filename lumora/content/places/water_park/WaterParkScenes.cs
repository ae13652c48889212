using Engine;
using Engine.Scenes;

namespace Lumora.Content.Places.WaterPark;

/// <summary>The water park's three places: the tower at the slide's top, the ride down the slide and the pool at its foot.</summary>
public static class WaterParkScenes
{
    public static void Register(SceneManager scenes)
    {
        PlacePeople.RegisterAvatarTemplate();
        PlaceToys.RegisterTemplates();
        MovieStudio.MovieStudioScene.RegisterPhotoTemplate();
        // The pools' water lines, also when the park is not registered before.
        if (TemplateRegistry.Find(Park.ParkPool.WATER_LINE_TEMPLATE) is null)
        {
            Park.ParkPool.RegisterTemplates();
        }

        WaterParkTowerScene.Register(scenes);
        WaterParkSlideScene.Register(scenes);
        WaterParkPoolScene.Register(scenes);
    }
}
