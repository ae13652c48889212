using System.Numerics;
using Engine;
using Engine.Scenes;
using Lumora.Content.Places.Park;
using Trov;
using Trov.Level;

namespace Lumora.Content.Places.IcecreamShop;

/// <summary>
/// The ice cream shop behind the map's ice cream building: a frozen-yogurt machine with three flavour buttons over a
/// cone place, a cone holder, a tub of ice cream, and a waffle iron; past its left end a café corner with coffee, jugs and a
/// thermos, and past it a soft-serve machine and an ice cream maker; past the right end a garden corner with a secret behind
/// its bushes, and past that a treat stand where a dollar bill buys a cone and a full stamp card a star, then a treat bar with its chute and queue mat, and a lounge with a jukebox, a photo wall and a hat rack. It opens where the counter is, with the rest to scroll to.
/// </summary>
public static class IcecreamShopScene
{
    public static readonly string NAME = LevelType.Icecreamshop_L16.GetSceneName();

    public const float HALF_WIDTH = 11f;

    /// <summary>The floor past the counter's left end, where the café and the make-your-own corner stand.</summary>
    public const float LEFT_X = IcecreamShopCreamery.LEFT_X;
    public const float GROUND_TOP = ParkScene.GROUND_TOP;
    public const string CAMERA_GUID = "30cf154f-b4ee-4c07-8177-5fd4b6669c69";
    public const string HINT = "Make an ice cream! Press the buttons.";
    public const string HINT_KEY = "level_icecream_hint";

    private static readonly float[] s_windowXs = [-32f, -21f, -5f, 5f, 17f];

    public static void Register(SceneManager scenes)
    {
        MachineTemplates.Register();
        IcecreamShopCafe.Register();
        IcecreamShopCreamery.Register();
        scenes.Register(NAME, Build);
    }

    private static void Build(Scene scene)
    {
        PlaceSetting.BuildBetween(LEFT_X, IcecreamShopLounge.RIGHT_X, -HALF_WIDTH, CAMERA_GUID, indoors: true, s_windowXs);
        PlaceFurniture.AddLevel(GROUND_TOP);
        SceneUi.CreatePlaceCanvas(HINT, HINT_KEY);
        using (Objects.BeginBuild())
        {
            IcecreamShopCounter.Build(GROUND_TOP);
            IcecreamShopScareStand.Build(GROUND_TOP);
            IcecreamShopCafe.Build(GROUND_TOP);
            IcecreamShopCreamery.Build(GROUND_TOP);
            IcecreamShopGarden.Build(GROUND_TOP);
            IcecreamShopTreats.Build(GROUND_TOP);
            IcecreamShopTreatBar.Build(GROUND_TOP);
            IcecreamShopLounge.Build(GROUND_TOP);
        }

        World.LocationWeather.AddIndoor(-LEFT_X, s_windowXs);
        IcecreamShopFurnishing.Build(LEFT_X, IcecreamShopLounge.RIGHT_X, GROUND_TOP);
    }
}
