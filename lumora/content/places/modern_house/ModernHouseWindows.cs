using System.Numerics;
using Engine;
using Engine.Imaging;
using Lumora.Content.Places.GirlsHouse;
using Trov;
using Trov.LightSystem;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>
/// The room's windows onto the sky, which follow the time of day as the girls' room's do: light by day, warm at
/// sunset, dark with stars at night.
/// </summary>
public static class ModernHouseWindows
{
    public const float WINDOW_Y = 1.4f;

    /// <summary>The stars show only at night.</summary>
    public static readonly ColorByTimeOfDay StarColors = new()
    {
        DayColor = Color.Clear,
        SunsetColor = Color.Clear,
        NightColor = Color.White,
    };

    private const int WINDOW_ORDER = -100;

    /// <summary>A window at each of <paramref name="windowXs"/>, with the light system that colours their glass.</summary>
    public static void Build(params float[] windowXs)
    {
        using var build = Objects.BeginBuild();
        if (Objects.FindFirst<LightManager>() is null)
        {
            new SceneObject("Light Manager").AddComponent<LightManager>();
        }

        foreach (var x in windowXs)
        {
            var position = new Vector3(x, WINDOW_Y, 0f);
            PlaceSetting.Place("Window Pane", position, WINDOW_ORDER, GirlsRoomScene.WindowPane())
                .SceneObject.AddComponent<LitSpriteByTimeOfDayRenderer>().ColorByTimeOfDay = GirlsRoomScene.PaneColors;
            PlaceSetting.Place("Window Stars", position, WINDOW_ORDER + 1, GirlsRoomScene.WindowStars())
                .SceneObject.AddComponent<LitSpriteByTimeOfDayRenderer>().ColorByTimeOfDay = StarColors;
            PlaceSetting.Place("Window", position, WINDOW_ORDER + 2, GirlsRoomScene.WindowFrame());
        }
    }
}
