/*
 * Turns a tap into StartNextGame and shows the handler's state through its sprite. The manager
 * passes itself in through SetManager and calls SyncAppearance after level init, a win or the end
 * of the countdown. A click syncs on its own after starting the game.
 */
using Engine.Input;
using Engine.Rendering;
using Trov;
using Trov.ScavengerHunt;

namespace Game.ScavengerHunt.Level.Treetop;

/// <summary>The treetop's big button: a tap starts the next hunt; it stays pressed while the hunt runs, and goes once the series is done.</summary>
public sealed class SHTreetopStartGameButton : InteractableItem, IPointerClickReceiver
{
    public SpriteView? _spriteRenderer;
    public Sprite? _pressedSprite;
    public Sprite? _unpressedSprite;

    private SHTreetopManager? _manager;

    public bool IsGameRunning => _manager?.Handler?.IsGameRunning == true;

    public void SetManager(SHTreetopManager manager) => _manager = manager;

    public void OnPointerClick(PointerEvent e)
    {
        // A tap during a running game is dropped, so one hunt can't be started over another.
        if (IsGameRunning || _manager is null)
        {
            return;
        }

        _manager.StartNextGame();
        SyncAppearance(_manager.Handler);
    }

    public void SyncAppearance(ScavengerHuntTypeHandler? handler)
    {
        if (handler is null)
        {
            return;
        }

        if (handler.IsGameRunning)
        {
            SetSprite(_pressedSprite);
        }
        else if (handler.HasNextGameToPlay())
        {
            SetSprite(_unpressedSprite);
        }
        else
        {
            SceneObject.SetActive(false);
        }
    }

    private void SetSprite(Sprite? sprite)
    {
        // An earlier sync may have hidden the button, so it is shown again before the sprite is
        // set.
        SceneObject.SetActive(true);
        if (_spriteRenderer is not null && sprite is not null)
        {
            _spriteRenderer.Sprite = sprite;
        }
    }
}
