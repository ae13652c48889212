/*
 * Shows the live player count in one text and the fixed maximum in another, such as "2" and "/4".
 * OnCreate subscribes to the join and removal events and draws once. Each event then redraws from
 * MPManager.Players, ignoring the uid it carries, until OnDestroy unsubscribes.
 */
using System.Globalization;
using Engine;
using Engine.Ui;

namespace Trov.Multiplayer.WorldScene;

/// <summary>How many players are in the session, out of the four it takes.</summary>
public sealed class WorldMPUIPlayersCountViewer : Component
{
    public const int MAX_PLAYERS = 4;

    [Saved]
    private UiText? _text;

    [Saved]
    private UiText? _outOfText;

    public UiText? Text
    {
        get => _text;
        set => _text = value;
    }

    public UiText? OutOfText
    {
        get => _outOfText;
        set => _outOfText = value;
    }

    public void Draw()
    {
        if (_text.IsAlive())
        {
            _text!.Text = MPManager.Players.Count.ToString(CultureInfo.InvariantCulture);
        }

        if (_outOfText.IsAlive())
        {
            _outOfText!.Text = "/" + MAX_PLAYERS.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void OnCreate()
    {
        MPManager.OnPlayerJoinedAction += OnPlayersChanged;
        MPManager.OnPlayerRemovedAction += OnPlayersChanged;
        // The events only report later changes, so the count at creation is drawn here.
        Draw();
    }

    protected override void OnDestroy()
    {
        // A handler left subscribed would keep this viewer referenced and drawing after its
        // destruction.
        MPManager.OnPlayerJoinedAction -= OnPlayersChanged;
        MPManager.OnPlayerRemovedAction -= OnPlayersChanged;
    }

    private void OnPlayersChanged(int playerUID) => Draw();
}
