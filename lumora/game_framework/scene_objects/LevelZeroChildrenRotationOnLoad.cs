using System.Numerics;
using Engine;
using Trov.Level;

namespace Trov.SceneObjects;

/// <summary>Keeps its direct children upright: when created, and again once the saved things have come back.</summary>
public sealed class LevelZeroChildrenRotationOnLoad : Component
{
    protected override void OnCreate()
    {
        ZeroChildrenRotation();
        LevelManager.OnPostInitAction += ZeroChildrenRotation;
    }

    protected override void OnDestroy() => LevelManager.OnPostInitAction -= ZeroChildrenRotation;

    private void ZeroChildrenRotation()
    {
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).LocalRotation = Quaternion.Identity;
        }
    }
}
