using Engine.Input;
using Engine.Rendering;
using KelmCore;
using Trov.Avatars;
using Trov.Level;

namespace Game.Level;

/// <summary>A book that shuts when it is picked up and opens in the hands of the one it is given to.</summary>
public class LevelBook : LevelItem
{
    public const string FOLDING_BOOK = "Folding_Book";

    public Sprite? _closedSprite;
    public Sprite? _openSprite;
    public string _soundName = FOLDING_BOOK;

    public override void OnPlacedOnAvatar(ILevelAvatar avatar, ItemOnAvatarType itemOnAvatarType)
    {
        base.OnPlacedOnAvatar(avatar, itemOnAvatarType);
        // A book carrying something stays shut, so nothing slides off it.
        if (HasLevelItemsOnSelf())
        {
            return;
        }

        SetSprite(_openSprite);
        if (!string.IsNullOrEmpty(_soundName))
        {
            SoundManager.Instance?.Play(_soundName, 1f, 1f);
        }
    }

    protected override void OnBeginDragInternal(PointerEvent e)
    {
        SetSprite(_closedSprite);
        base.OnBeginDragInternal(e);
    }
}
