using System.Numerics;
using Engine;
using Trov.Level;

namespace Trov.Avatars;

/// <summary>A being that holds items in its hands.</summary>
public interface ILevelHasHands
{
    void FreeHand(AvatarHandType hand);

    void PutInHand(LevelItem item, AvatarHandType hand, bool snap);

    Vector2 GetDefaultPositionInHand(LevelItem item, Transform parent) => Vector2.Zero;
}
