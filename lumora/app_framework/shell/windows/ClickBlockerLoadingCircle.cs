using System.Numerics;
using Engine;

namespace KelmCore;

/// <summary>The loading circle of the click blocker: starts upright whenever shown and turns clockwise.</summary>
public sealed class ClickBlockerLoadingCircle : Component
{
    public const float DEGREES_PER_SECOND = -100f;

    protected override void OnEnable() => Transform.LocalRotation = Quaternion.Identity;

    protected override void OnUpdate()
    {
        var euler = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = euler with { Z = euler.Z + (DEGREES_PER_SECOND * Time.DeltaTime) };
    }
}
