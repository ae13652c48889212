using Engine;
using Trov.Multiplayer;

namespace Trov.LevelMaker;

// In shared play the friends in one room edit it together: whoever switches maker mode switches it for all.
public sealed partial class LevelMakerManager : IMultiplayer_Messageable, IMultiplayer_RequireSceneObject
{
    public const string MULTIPLAYER_KEY = "LevelMakerMode";

    /// <summary>The mode one device switched to, sent to the others in the same room.</summary>
    public sealed class Multiplayer_ModeData
    {
        public bool isMakerMode;
    }

    private bool _isApplyingRemoteMode;

    public int Multiplayer_ComponentIndex { get; private set; } = -1;

    public string Multiplayer_GetKey() => MULTIPLAYER_KEY;

    // The scene's shared-play preparation names the manager's object alike on every device, so messages find it.
    public SceneObject? Multiplayer_GetGameObjectToEnsureSceneObjectOn() => SceneObject;

    void IMultiplayer_Messageable.Multiplayer_ReceiveMessage(MPEventIdentifierData identifierData, object? message)
    {
        if (identifierData?.key != MULTIPLAYER_KEY || !MPUtils.TryGetInstanceOfType(message, out Multiplayer_ModeData? data, false) || data is null)
        {
            Log.Error($"LevelMakerManager: unexpected message[{message?.GetType().Name}]", this);
            return;
        }

        // Applied as it came, sending nothing back.
        _isApplyingRemoteMode = true;
        try
        {
            SetMakerMode(data.isMakerMode);
        }
        finally
        {
            _isApplyingRemoteMode = false;
        }
    }

    private void Multiplayer_SendMode(bool isMakerMode)
    {
        if (_isApplyingRemoteMode || MPUtils.IsInsideRemoteCall || !MPManager.ShouldSendGameplayEvents())
        {
            return;
        }

        MPUtils.SendMessage(this, new Multiplayer_ModeData { isMakerMode = isMakerMode }, new MPEventIdentifierData(Multiplayer_ComponentIndex, MULTIPLAYER_KEY, null));
    }
}
