/*
 * Limits a single-item spot to a LevelCharacter and keeps that person's mask in step with their
 * stay. The mask goes on when a drop begins and comes off on an interrupted drop or a pick-up;
 * after a load it is put on the children already there.
 */
using Engine;
using Trov.Avatars;

namespace Trov.Level;

/// <summary>A spot for one person; when masked, a person on it shows only inside (or only outside) the scene's mask.</summary>
public class LevelSingleItemCharactersOnlyDropArea : LevelSingleItemDropArea
{
    [Saved]
    private bool _isMasked;
    [Saved]
    private bool _isVisibleInsideMask;

    /// <summary>
    /// Stores the flags without touching a person already on the area; the callbacks below read
    /// them later, so set them before the drop.
    /// </summary>
    public void SetMasked(bool isMasked, bool isVisibleInsideMask)
    {
        _isMasked = isMasked;
        _isVisibleInsideMask = isVisibleInsideMask;
    }

    public override bool CanConsumeCharacters() => true;

    /// <summary>
    /// The base also refuses while the area has a child, so a second person is turned away.
    /// </summary>
    public override bool CanConsumeItem(LevelItem levelItem) => base.CanConsumeItem(levelItem) && levelItem is LevelCharacter;

    public override void OnItemBeginDrop(LevelItem levelItem)
    {
        base.OnItemBeginDrop(levelItem);
        if (_isMasked)
        {
            LevelCharactersMask.Set(levelItem, true, _isVisibleInsideMask);
        }
    }

    public override void OnItemDropInterrupt(LevelItem levelItem)
    {
        base.OnItemDropInterrupt(levelItem);
        if (_isMasked)
        {
            LevelCharactersMask.Set(levelItem, false, _isVisibleInsideMask);
        }
    }

    public override void OnItemPickUp(LevelItem levelItem)
    {
        base.OnItemPickUp(levelItem);
        if (_isMasked)
        {
            LevelCharactersMask.Set(levelItem, false, _isVisibleInsideMask);
        }
    }

    public override void OnReadyPostLoad()
    {
        base.OnReadyPostLoad();
        if (_isMasked)
        {
            LevelCharactersMask.MaskChildren(this, _isVisibleInsideMask);
        }
    }
}
