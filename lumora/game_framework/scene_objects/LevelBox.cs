using Engine;
using Engine.Rendering;
using Trov.Level;

namespace Trov.SceneObjects;

/// <summary>
/// A box whose open and closed looks are two sprites (or objects shown for each): a tap opens and closes it with a
/// small jump; open, its inside area takes things and shows them; closed, they wait hidden inside and a lid area on
/// top may take things instead, which fall off when it opens. Living beings stay out unless the box allows them.
/// Open or closed is saved.
/// </summary>
public class LevelBox : LevelBoxBase
{
    public const string NO_STATE_OBJECTS_ERROR = "OpneObjects and CloseObjects Cant Be Empty";

    public SpriteView? _spriteRenderer;
    public Sprite? _openedSprite;
    public Sprite? _closedSprite;

    /// <summary>The area inside.</summary>
    public LevelDropArea? DropArea
    {
        get => _dropArea;
        set => _dropArea = value;
    }

    public override void SyncState()
    {
        if (_spriteRenderer.IsAlive())
        {
            SetSprite(_isOpen ? _openedSprite : _closedSprite);
        }

        base.SyncState();
    }

    public virtual void SetSprite(Sprite? sprite)
    {
        if (_spriteRenderer.IsAlive())
        {
            _spriteRenderer.Sprite = sprite;
        }
    }

    /// <summary>Drops the box where it stands, as a thing let go there.</summary>
    public void PerformBasicDrop(bool includeBeginDrag, bool allowMultiplayerEvent) =>
        GetComponent<LevelItem>()?.PerformBasicDrop(includeBeginDrag, allowMultiplayerEvent);

    protected override bool TryReadBuiltState(out bool isOpen)
    {
        if (_spriteRenderer.IsAlive())
        {
            isOpen = _spriteRenderer.Sprite == _openedSprite;
        }
        else if (_openedGameObjects.Count > 0)
        {
            isOpen = _openedGameObjects[0].IsAlive() && _openedGameObjects[0].ActiveSelf;
        }

        // A box with only a closed look reads it the other way round.
        else if (_closedGameObjects.Count > 0)
        {
            isOpen = _closedGameObjects[0].IsAlive() && !_closedGameObjects[0].ActiveSelf;
        }
        else
        {
            Log.Error(NO_STATE_OBJECTS_ERROR, this);
            isOpen = false;
            return false;
        }

        return true;
    }
}
