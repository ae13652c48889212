/*
 * Computes position and angle afresh from accumulated time, so no error builds up from frame to
 * frame.
 */
using System.Numerics;
using Engine;

namespace Lumora.Desktop;

/// <summary>Swings its object from side to side and turns it, every frame.</summary>
public sealed class DemoSway : Component
{
    private const float SPEED = 1.3f;
    private const float REACH = 4f;
    private const float TURN_DEGREES_PER_SECOND = 40f;

    private Vector3 _home;
    private float _time;

    /// <summary>
    /// The swing is centred here, so the object must be placed before this component is added, as
    /// DemoScene does.
    /// </summary>
    protected override void OnCreate() => _home = Transform.LocalPosition;

    protected override void OnUpdate()
    {
        _time += Time.DeltaTime;
        Transform.LocalPosition = _home + new Vector3(MathF.Sin(_time * SPEED) * REACH, 0f, 0f);
        Transform.LocalEulerAngles = new Vector3(0f, 0f, _time * TURN_DEGREES_PER_SECOND);
    }
}
