using System.Numerics;
using Engine;
using Engine.Ui;
using Trov.Multiplayer;

namespace Trov.World;

/// <summary>
/// In shared play the weather cannot be changed: the weather buttons stay in their corner, where a child knows them, and
/// stop taking taps.
/// </summary>
public sealed class MultiplayerWeatherHandler : Component
{
    public List<UiButton> ButtonsToDisable { get; } = new();

    public List<SceneObject> GraphicsToDisable { get; } = new();

    /// <summary>Does nothing outside shared play.</summary>
    public void UpdateLevel()
    {
        if (!MPManager.IsMultiplayerGame)
        {
            return;
        }

        foreach (var button in ButtonsToDisable.Where(b => b.IsAlive()))
        {
            button.Interactable = false;
            if (button.GetComponent<UiNonDrawingGraphic>() is { } hit)
            {
                hit.RaycastTarget = false;
            }
        }

        foreach (var graphic in GraphicsToDisable.Where(g => g.IsAlive()))
        {
            graphic.SetActive(false);
        }
    }

    protected override void OnCreate()
    {
        WorldManager.OnPostInitAction += UpdateLevel;
        MPManager.OnEnterMultiplayerAction += UpdateLevel;
    }

    protected override void OnDestroy()
    {
        WorldManager.OnPostInitAction -= UpdateLevel;
        MPManager.OnEnterMultiplayerAction -= UpdateLevel;
    }
}
