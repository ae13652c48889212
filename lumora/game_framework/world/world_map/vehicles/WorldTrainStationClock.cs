/*
 * Sets the clock's hands once, in `OnCreate`, from a single reading of `Now`, so hour and minute
 * belong to the same moment.
 */
using System.Numerics;
using Engine;

namespace Trov.World;

/// <summary>The station clock shows the device's time when the map opens; its hands then stay.</summary>
public sealed class WorldTrainStationClock : Component
{
    public const float HOURS_TO_DEGREES = 30f;
    public const float MINUTES_TO_DEGREES = 6f;

    public Transform? Hours { get; set; }

    public Transform? HoursLight { get; set; }

    public Transform? Minutes { get; set; }

    public Transform? MinutesLight { get; set; }

    /// <summary>The device's clock; tests set their own.</summary>
    internal static Func<DateTime> Now { get; set; } = () => DateTime.Now;

    protected override void OnCreate()
    {
        var now = Now();
        // The minus sign turns the hand clockwise. Hour 15 gives -450 degrees, which looks the
        // same as -90: three o'clock. Minutes are not added, so the hand points at the full hour.
        Set(Hours, HoursLight, -HOURS_TO_DEGREES * now.Hour);
        Set(Minutes, MinutesLight, -MINUTES_TO_DEGREES * now.Minute);
    }

    private static void Set(Transform? hand, Transform? light, float degrees)
    {
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
        if (hand is not null)
        {
            hand.LocalRotation = rotation;
        }

        if (light is not null)
        {
            // The light copies its hand, or takes the computed rotation when there is no hand.
            light.LocalRotation = hand?.LocalRotation ?? rotation;
        }
    }
}
