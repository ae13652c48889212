using Engine;

namespace Trov.Multiplayer.WorldScene;

/// <summary>Tells on the map whether this device hosts the session or joined it.</summary>
public sealed class WorldMPUIConnectionTypeViewer : Component
{
    [Saved]
    private SceneObject? _hostState;

    [Saved]
    private SceneObject? _clientState;

    public SceneObject? HostState
    {
        get => _hostState;
        set => _hostState = value;
    }

    public SceneObject? ClientState
    {
        get => _clientState;
        set => _clientState = value;
    }

    protected override void OnCreate()
    {
        var isHost = MPManager.IsHost;
        _hostState?.SetActive(isHost);
        _clientState?.SetActive(!isHost);
    }
}
