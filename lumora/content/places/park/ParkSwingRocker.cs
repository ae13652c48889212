using Engine;
using Game.Level;

namespace Lumora.Content.Places.Park;

/// <summary>Rocks the swing's seat to and fro while the swing swings, and lets it hang still otherwise.</summary>
public sealed class ParkSwingRocker : Component
{
    public const float DEGREES = 18f;
    public const float SPEED = 3.2f;

    public Transform? Seat;

    private LevelBabySwingHandler? _swing;
    private float _time;

    protected override void OnStart() => _swing = GetComponent<LevelBabySwingHandler>();

    protected override void OnUpdate()
    {
        if (Seat is null || _swing is null)
        {
            return;
        }

        _time = _swing.IsSwinging ? _time + Time.DeltaTime : 0f;
        Seat.LocalRotation = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitZ, MathF.Sin(_time * SPEED) * DEGREES * MathF.PI / 180f);
    }
}
