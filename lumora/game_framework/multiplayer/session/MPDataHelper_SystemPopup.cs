using Trov.Multiplayer.DataTypes;

namespace Trov.Multiplayer;

/// <summary>Builds and replays <see cref="MPData_SystemPopup"/>.</summary>
public static class MPDataHelper_SystemPopup
{
    /// <summary>Replays the message on this device.</summary>
    public static void HandleData(MPData_SystemPopup data)
    {
        MPManager.OnSystemPopupReceived(data);
    }
}
