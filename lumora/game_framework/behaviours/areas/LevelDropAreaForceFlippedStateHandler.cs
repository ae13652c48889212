using Engine;
using Trov.Avatars;

namespace Trov.Level;

/// <summary>Turns what starts to land on the drop area on its object to one side; a mirrored area turns it the other way.</summary>
public class LevelDropAreaForceFlippedStateHandler : Component
{
    public bool _isFlipped;
    public bool _dontAffectAvatars;
    public bool _dontAffectLevelItems;

    protected LevelDropArea? _dropArea;

    protected override void OnCreate()
    {
        _dropArea = GetComponent<LevelDropArea>();
        if (_dropArea is not null)
        {
            _dropArea.OnItemBeginDropAction += OnItemBeginDrop;
        }
    }

    protected override void OnDestroy()
    {
        if (_dropArea.IsAlive())
        {
            _dropArea!.OnItemBeginDropAction -= OnItemBeginDrop;
        }
    }

    /// <summary>Chooses <see cref="_isFlipped"/> for this item before the rule runs.</summary>
    protected virtual void ChooseFlip(LevelItem item)
    {
    }

    private void OnItemBeginDrop(LevelItem item)
    {
        if (item is ILevelAvatar ? _dontAffectAvatars : _dontAffectLevelItems)
        {
            return;
        }

        ChooseFlip(item);
        var wanted = Transform.LossyScale.X < 0f ? !_isFlipped : _isFlipped;
        if (item.IsFlipped != wanted)
        {
            item.SetFlipped(wanted, false);
        }
    }
}
