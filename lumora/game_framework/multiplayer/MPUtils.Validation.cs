using System.Numerics;
using Engine;
using Trov.Json;

namespace Trov.Multiplayer;

public static partial class MPUtils
{
    /// <summary>How far from the origin a received position may lie; a level is a few screens wide.</summary>
    public const float MAX_RECEIVED_COORDINATE = 100_000f;

    /// <summary>
    /// A position another device sent, read only when both coordinates are finite and within
    /// <see cref="MAX_RECEIVED_COORDINATE"/>; else false (logged with <paramref name="what"/>), since a peer is outside input.
    /// </summary>
    public static bool TryReadReceivedPosition(YelvVector2? received, string what, out Vector2 position)
    {
        position = received?.GetVector2() ?? Vector2.Zero;
        if (received is null || (float.IsFinite(position.X) && float.IsFinite(position.Y) &&
            MathF.Abs(position.X) <= MAX_RECEIVED_COORDINATE && MathF.Abs(position.Y) <= MAX_RECEIVED_COORDINATE))
        {
            return true;
        }

        Log.Error($"Refused {what} position[{position.X}, {position.Y}]");
        return false;
    }
}
