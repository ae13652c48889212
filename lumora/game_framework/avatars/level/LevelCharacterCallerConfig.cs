using System.Numerics;
using Trov.PersistentData;

namespace Trov.Avatars;

/// <summary>Whom a caller brings, how it arrives and what it hands over. The field names are the asset's keys.</summary>
public sealed class LevelCharacterCallerConfig
{
    public int id;

    /// <summary>A person the player can see is not moved; it plays the in-view animation instead.</summary>
    public bool shouldCallOnlyIfOutOfCameraView;

    public string animationNameOnInCameraView = string.Empty;
    public string animationOnArrivalName = string.Empty;
    public bool animationOnArrivalLoop;
    public bool shouldholdItemInRightHand;
    public bool isCharacterFlipped;

    /// <summary>The point of the held item placed at the hand, 0 to 1 across the item.</summary>
    public Vector2 itemInHandPivot = new(0.5f, 0.5f);

    /// <summary>A plate held in the hand with the item lying on it; none when not valid.</summary>
    public PDPrefabReference? plateToUsePrefab;

    /// <summary>One of these, picked at random, is handed to the person.</summary>
    public List<PDPrefabReference> prefabsToHoldInHand = new();
}
