using System.Numerics;
using Engine;
using Trov.Level;

namespace Trov.Avatars;

/// <summary>A being that holds items in its hands.</summary>
public interface ILevelHasHands
{
    void FreeHand(AvatarHandType hand);

    void PutInHand(LevelItem item, AvatarHandType hand, bool snap);

    /// <summary>A thing it held when it was saved goes back into that hand at once, bringing its animations without asking for any.</summary>
    void PutBackInHand(LevelItem item, AvatarHandType hand) => PutInHand(item, hand, true);

    Vector2 GetDefaultPositionInHand(LevelItem item, Transform parent) => Vector2.Zero;
}
