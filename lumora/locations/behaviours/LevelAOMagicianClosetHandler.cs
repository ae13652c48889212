using System.Numerics;
using Trov.Level;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>A magician's closet: what a magic trick makes disappear goes inside it, at its origin.</summary>
public class LevelAOMagicianClosetHandler : LevelAOBase
{
    public void HideItemInCloset(LevelItem item)
    {
        item.Transform.SetParent(Transform, keepWorldPose: false);
        item.Transform.LocalPosition = Vector3.Zero;
    }
}
