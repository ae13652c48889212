/*
 * Tells MPDataHelper_SystemPopup which popup is meant, by number and not by text.
 */
using Newtonsoft.Json;

namespace Trov.Multiplayer.DataTypes;

public sealed class MPData_SystemPopup : MPDataBase
{
    /// <summary>
    /// The numbers travel in the message, so existing ones must keep their meaning.
    /// </summary>
    public enum PopupType
    {
        None = 0,
        ReachedMaxPlayers = 1,
        BuildNumberMismatch = 2,
    }

    public MPData_SystemPopup.PopupType popupType;

    public override void HandleReceviedData() => MPDataHelper_SystemPopup.HandleData(this);
}
