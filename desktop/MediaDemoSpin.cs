using Engine;

namespace Lumora.Desktop;

/// <summary>Turns its object slowly about z, so the picture the second camera sees keeps moving.</summary>
public sealed class MediaDemoSpin : Component
{
    private const float DEGREES_PER_SECOND = 60f;

    protected override void OnUpdate()
    {
        var angles = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = angles with { Z = angles.Z + DEGREES_PER_SECOND * Time.DeltaTime };
    }
}
