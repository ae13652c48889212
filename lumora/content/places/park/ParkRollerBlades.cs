using System.Numerics;
using Trov.PersistentData;

namespace Lumora.Content.Places.Park;

/// <summary>Roller blades beside the skate park's board: put on a person, they skate, trick, ride the ramp and grind the rails.</summary>
public static class ParkRollerBlades
{
    public const string SKIN = "Legs_Shoes/305";
    public const string GUID = "fd2d7625-5443-4ead-ad8d-fa4b7c674944";
    public const float X = 39.05f;

    /// <summary>The park's people's own shoes, which come off as a pair when the blades go on.</summary>
    public const string REPLACED_SHOES_SKIN = "Legs_Shoes/2";

    public static void Build(float groundTop)
    {
        // New to a park that players have saved before (its first visit too reads such a save), so it is not taken as gone.
        PlaceClothes.PlaceOneLook(PlaceClothes.PLAIN_TEMPLATE_PATH, SKIN, GUID, new Vector2(X, groundTop), null)?.SceneObject.AddComponent<PDNewSceneItem>();
    }
}
