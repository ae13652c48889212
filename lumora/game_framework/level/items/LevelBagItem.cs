/*
 * A tap flips the inherited open state through Toggle, and the two record methods write that state
 * to saved data and read it back as the same LevelBagItemPD type.
 */
using Engine;
using Engine.Input;
using Trov.PersistentData;

namespace Trov.Level;

/// <summary>A bag that opens and closes on a tap; what is inside shows only while it is open.</summary>
public class LevelBagItem : LevelOpenableItemBase
{
    [Saved]
    private string? _openSoundName;
    [Saved]
    private string? _closeSoundName;

    public void SetSounds(string? openSoundName, string? closeSoundName)
    {
        _openSoundName = openSoundName;
        _closeSoundName = closeSoundName;
    }

    protected override void OnPointerClickInternal(PointerEvent e)
    {
        base.OnPointerClickInternal(e);
        var isOpen = !IsOpen;
        // IsOpen still holds the old state here, so tapping a closed bag passes true and the
        // opening sound.
        Toggle(isOpen, isOpen ? _openSoundName : _closeSoundName);
    }

    protected override void AddStateRecord(Dictionary<string, string> data, bool isOpen) => PDUtils.AddData(data, new LevelBagItemPD { isOpen = isOpen });

    /// <summary>
    /// Without a record both the result and isOpen are false; only the result tells that from a bag
    /// saved closed.
    /// </summary>
    protected override bool TryGetStateRecord(IReadOnlyDictionary<string, string>? allData, out bool isOpen)
    {
        var found = PDUtils.TryGetData<LevelBagItemPD>(allData, out var record, logError: false) && record is not null;
        isOpen = found && record!.isOpen;
        return found;
    }
}
