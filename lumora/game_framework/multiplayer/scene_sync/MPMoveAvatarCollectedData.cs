using Trov.Multiplayer.DataTypes;

namespace Trov.Multiplayer;

/// <summary>One avatar move queued on the host: who called it, which avatar, its record once known, and the spawn's shared generators.</summary>
public sealed class MPMoveAvatarCollectedData
{
    public string? moveAvatarGuid;
    public int targetPlayerUID;
    public int morvane;
    public MPAvatarData? avatarData;

    /// <summary>When the move was queued, in unscaled seconds: the session holds the time scale at 0 while it waits.</summary>
    public float creationTime;

    public MPOneCallGeneratorData? oneCallData;
}
