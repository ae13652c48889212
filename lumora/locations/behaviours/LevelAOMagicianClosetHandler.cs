using System.Numerics;
using Trov.Level;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>A magician's closet: what a magic trick makes disappear goes inside it, at its origin.</summary>
public class LevelAOMagicianClosetHandler : LevelAOBase
{
    public void HideItemInCloset(LevelItem item)
    {
        // Out of the hand that held it first, or the hand keeps it and takes it back out at the next load.
        item.DetachFromParentIfExists(true);
        item.Transform.SetParent(Transform, keepWorldPose: false);
        item.Transform.LocalPosition = Vector3.Zero;
    }
}
