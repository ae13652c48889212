using System.Numerics;
using Engine;

namespace Lumora.Content.Places.Daycare;

/// <summary>
/// A toddler playing at the end of the toddlers' yard, past the tall mirror: the yard's snow, puddle, pool and mirror are for
/// little ones, and the others play far back at the nursery.
/// </summary>
public static class DaycareYardToddler
{
    public const string NAME = "Yard Toddler";
    public const float X = DaycareToddlerYard.MIRROR_X + 1f;
    public const int ID = 259_206;
    public const string GUID = "ccc43e78-e59f-4137-a565-0ab1df188cdc";
    public const string MOUTH_GUID = "f34916ae-ebbb-42fc-9095-163174734ed9";

    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        DaycareNursery.Toddler(NAME, GUID, ID, new Vector2(X, groundTop), MOUTH_GUID);
    }
}
