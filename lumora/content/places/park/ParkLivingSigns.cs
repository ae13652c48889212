using System.Numerics;
using Engine;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.Mall;
using Trov;
using Trov.ContextualAnimation;

namespace Lumora.Content.Places.Park;

/// <summary>
/// Past the farm corner, five living signs in a row: the scarecrow by the farm, then the snowman, the burger, the shoe
/// shop's mascot and the airplane mascot. A tap opens each one's menu of its own dances and waves.
/// </summary>
public static class ParkLivingSigns
{
    public const float SPACING = 3.2f;
    public const float START = ParkScene.LEFT_EDGE + 1.5f;
    public const float WIDTH = 1.5f + (SPACING * 5f);

    public static readonly (string Name, string Guid, string Skin)[] Signs =
    [
        ("Scarecrow", "98281db0-e845-4c20-b435-542c82584314", "Scarecrow_Mascot"),
        ("Snowman", "b1c5f5b0-a31f-4d00-b31f-051907e0606c", "Snowman_P9"),
        ("Burger Sign", "9b325ff3-abf7-4dff-a4a3-ea72a89d9b9c", "Burger"),
        ("Shoe Shop Mascot", "cc858543-04af-4b2f-87fb-41d10313fd5d", "ShoeShop_Mascot"),
        ("Airplane Mascot", "d47484ca-bad4-4586-95a4-a998bcecf362", "Mascot_Airplane"),
    ];

    public static float SignX(int index) => START + (index * SPACING);

    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        Sign<LevelCAScarecrowMascotHandler>(0, groundTop);
        if (Sign<LevelCASnowManHandler>(1, groundTop).GetComponent<LevelCASnowManHandler>() is { } snowman)
        {
            snowman._soundPlayer = snowman.GetComponent<GameSoundPlayer>();
        }

        Sign<LevelCASignBurgerHandler>(2, groundTop);
        Sign<LevelCAShoeShopMascotHandler>(3, groundTop);
        Sign<LevelCASignMascotAirplaneHandler>(4, groundTop);
    }

    private static LevelDynamicSignRobot Sign<THandler>(int index, float groundTop)
        where THandler : LevelCAHandlerBase, new()
    {
        var (name, guid, skin) = Signs[index];
        return MallSignRobots.Robot<THandler>(name, guid, new Vector2(SignX(index), groundTop), changesLook: false, skin);
    }
}
