using System.Numerics;
using Engine;

namespace Lumora.Content.Places.Daycare;

/// <summary>
/// The grown-up who minds the little ones, standing by the toddlers' wardrobe: someone a child can pick up, dress and
/// give a phrase to say.
/// </summary>
public static class DaycareCaregiver
{
    public const string NAME = "Caregiver";
    public const string GUID = "bdc994a4-372d-4cbe-8a0c-ce79697b6046";
    public const int ID = 259_205;
    public const float X = 6f;

    public static void Build(float groundTop)
    {
        if (PlacePeople.Person(NAME, GUID, ID, new Vector2(X, groundTop))?.SceneObject.AddComponent<PlacePersonLook>() is { } look)
        {
            look.Hair = ContentArt.Cocoa;
            look.Shirt = ContentArt.Teal;
        }
    }
}
