using Engine;
using Engine.Ui;
using Lumora.Content.Home;

namespace Trov.Multiplayer.HomeScene;

/// <summary>
/// Home's shared-play section shows who plays: one small picture per player of the session, this device's first, in a
/// column at home's left edge. Hidden outside a session; it follows every join and departure.
/// </summary>
public sealed class HomeMPUIPlayersPictures : Component
{
    [Saved]
    private List<UiImage> _pictures = new();

    /// <summary>The picture slots, in order (up to the four players of a session).</summary>
    public List<UiImage> Pictures
    {
        get => _pictures;
        set => _pictures = value ?? new List<UiImage>();
    }

    /// <summary>The players shown, in the order of the slots.</summary>
    public List<int> ShownPlayers { get; } = new();

    /// <summary>Fills the slots from the session's players (this device first, then by UID); none outside a session.</summary>
    public void Refresh()
    {
        ShownPlayers.Clear();
        if (MPManager.IsMultiplayerGame)
        {
            var local = MPManager.LocalPlayerUID;
            ShownPlayers.AddRange(MPManager.Players.Where(uid => uid != local).Order());
            if (local != 0)
            {
                ShownPlayers.Insert(0, local);
            }
        }

        for (var i = 0; i < _pictures.Count; i++)
        {
            var slot = _pictures[i];
            if (!slot.IsAlive())
            {
                continue;
            }

            var used = i < ShownPlayers.Count;
            slot.SceneObject.SetActive(used);
            if (used)
            {
                slot.Sprite = MPPlayersPicturesManager.TryGetPicture(ShownPlayers[i], out var picture) ? picture : null;
            }
        }
    }

    protected override void OnCreate()
    {
        MPManager.OnEnterMultiplayerAction += Refresh;
        MPManager.OnExitMultiplayerAction += Refresh;
        MPManager.OnPlayerJoinedAction += OnPlayersChanged;
        MPManager.OnPlayerRemovedAction += OnPlayersChanged;
        Refresh();
    }

    protected override void OnDestroy()
    {
        MPManager.OnEnterMultiplayerAction -= Refresh;
        MPManager.OnExitMultiplayerAction -= Refresh;
        MPManager.OnPlayerJoinedAction -= OnPlayersChanged;
        MPManager.OnPlayerRemovedAction -= OnPlayersChanged;
    }

    private void OnPlayersChanged(int playerUID) => Refresh();
}
