using System.Numerics;
using Engine;

/// <summary>Turns its object about its own depth axis, counter-clockwise as the camera sees it.</summary>
public sealed class SpinningSprite : Component
{
    public const float DEGREES_PER_SECOND = 100f;

    protected override void OnUpdate() =>
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, DEGREES_PER_SECOND * Time.DeltaTime * MathF.PI / 180f);
}
