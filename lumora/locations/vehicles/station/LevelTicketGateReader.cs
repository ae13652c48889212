using System.Collections;
using Engine;
using Engine.Rendering;
using Engine.Routines;
using Trov.Level;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>A ticket gate's reader: a ticket or travel card swiped over it opens the gate for a moment.</summary>
public class LevelTicketGateReader : LevelConsumerAreaBase
{
    public const float OPEN_SECONDS = 2.5f;

    public SpriteView? _spriteRenderer;
    public Sprite? _onSprite;
    public Sprite? _offSprite;
    public LevelDoor? _door;

    private Routine? _waitAndClose;

    public bool IsOpen => _waitAndClose is not null;

    /// <summary>
    /// Opens the gate, or keeps an open one open, and closes it <see cref="OPEN_SECONDS"/> after the last swipe. A
    /// second swipe never shuts it, so the gate cannot be left open with the light out.
    /// </summary>
    public void Open()
    {
        if (_waitAndClose is not null)
        {
            StopRoutine(_waitAndClose);
        }
        else if (_door.IsAlive())
        {
            _door.ToggleState();
        }

        SetLight(_onSprite);
        _waitAndClose = StartRoutine(WaitAndClose());
    }

    private IEnumerator WaitAndClose()
    {
        yield return new WaitSeconds(OPEN_SECONDS);
        _waitAndClose = null;
        if (_door.IsAlive())
        {
            _door.ToggleState();
        }

        SetLight(_offSprite);
    }

    private void SetLight(Sprite? sprite)
    {
        if (_spriteRenderer.IsAlive())
        {
            _spriteRenderer.Sprite = sprite;
        }
    }
}
