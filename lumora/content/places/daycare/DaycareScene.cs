using System.Numerics;
using Engine;
using Engine.Scenes;
using Lumora.Content.Places.Park;
using Trov;

namespace Lumora.Content.Places.Daycare;

/// <summary>
/// The daycare, entered by the daycare house on the map: on its nursery side a toy car to sit in, a potty and a baby
/// gym with its hanging toy, a baby in a hat with its bottle and clothes, and past them a toddler with socks, shoes,
/// two hats and a walker to try; further on the strollers with the twins, a bed, a bath, a changing table and a
/// carrier, then the playground and the little ones' small things.
/// </summary>
public static class DaycareScene
{
    public static readonly string NAME = LevelType.Daycare_L25.GetSceneName();

    public const float HALF_WIDTH = 12f;

    /// <summary>The room opens at its left end and reaches past the playground, the puzzle corner, the care row, the toddlers' yard, the toy box and the romping corner to here.</summary>
    public const float RIGHT_END = DaycarePartyCorner.START + DaycarePartyCorner.WIDTH;
    public const float GROUND_TOP = ParkScene.GROUND_TOP;
    public const string CAMERA_GUID = "823edb6d-b84f-492c-8b90-fa1175c07ec7";
    public const string HINT = "Dress the little ones and play with them!";
    public const string HINT_KEY = "level_daycare_hint";

    /// <summary>Free wall past the walker, kept for the floating hooks.</summary>
    public const float FLOATING_HOOKS_X = 10f;

    private static readonly float[] s_windowXs = [-6f, 6f, 18f, 30f, 42f, 54f, 66f, 78f, 90f, 102f];

    public static void Register(SceneManager scenes)
    {
        DaycareWardrobe.Register();
        DaycareSnackTrade.Register();
        PlacePeople.RegisterAvatarTemplate();
        scenes.Register(NAME, Build);
    }

    private static void Build(Scene scene)
    {
        PlaceSetting.BuildBetween(-HALF_WIDTH, RIGHT_END, -HALF_WIDTH, CAMERA_GUID, indoors: true, s_windowXs);
        PlaceFurniture.AddLevel(GROUND_TOP);
        SceneUi.CreatePlaceCanvas(HINT, HINT_KEY);
        using (Objects.BeginBuild())
        {
            DaycareNursery.Build(GROUND_TOP);
            DaycareSnackTrade.Build(GROUND_TOP);
            DaycareWardrobe.Build(GROUND_TOP);
            DaycareFloatingHooks.Build(FLOATING_HOOKS_X, GROUND_TOP);
            DaycareNurseryPlaces.Build(GROUND_TOP);
            DaycarePlayground.Build(GROUND_TOP);
            DaycareSmallThings.Build(GROUND_TOP);
            DaycareCaregiver.Build(GROUND_TOP);
            DaycarePuzzleCorner.Build(GROUND_TOP);
            DaycareCareRow.Build(GROUND_TOP);
            DaycareToddlerYard.Build(GROUND_TOP);
            DaycareYardToddler.Build(GROUND_TOP);
            DaycareToyBox.Build(GROUND_TOP);
            DaycareRompCorner.Build(GROUND_TOP);
            DaycarePartyCorner.Build(GROUND_TOP);
        }

        DaycareFurnishing.Build(-HALF_WIDTH, RIGHT_END, GROUND_TOP);

        World.LocationWeather.AddIndoor(RIGHT_END, s_windowXs);
    }
}
