using Engine;

namespace Trov.SceneObjects;

/// <summary>
/// A box with a lid that a tap opens and shuts, its two looks two objects: open, things go in; shut, the inside is
/// hidden and the lid can carry things, which fall off when it opens. Living beings stay out unless allowed. Its
/// state is saved.
/// </summary>
public class LevelPackBox : LevelBoxBase
{
    public const string DEFAULT_OPENED_SOUND = DEFAULT_OPEN_SOUND;
    public const string DEFAULT_CLOSED_SOUND = DEFAULT_CLOSE_SOUND;

    public SceneObject? _closed;
    public SceneObject? _open;

    // The lid jumps flat: only its width and height swell.
    protected override float JumpDepthScale => 1f;

    public override void SyncState()
    {
        SetActive(_closed, !_isOpen);
        SetActive(_open, _isOpen);
        base.SyncState();
    }

    protected override bool TryReadBuiltState(out bool isOpen)
    {
        isOpen = !(_closed.IsAlive() && _closed.ActiveSelf);
        return true;
    }
}
