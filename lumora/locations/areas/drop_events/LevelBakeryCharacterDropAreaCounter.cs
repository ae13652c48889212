using Trov.Avatars;
using Trov.Level;

namespace Game.Level;

/// <summary>Counts the people who come into the area on this visit and raises the events set for each count.</summary>
public class LevelBakeryCharacterDropAreaCounter : LevelCharactersOnlyDropArea
{
    public List<EngineEventOnCounter> _onCharacterDropEvents = new();

    private int _characersDropCount;

    public int CharactersDropCount => _characersDropCount;

    public override void OnItemEndDrop(LevelItem levelItem)
    {
        base.OnItemEndDrop(levelItem);
        if (levelItem is not LevelCharacter)
        {
            return;
        }

        _characersDropCount++;
        foreach (var entry in _onCharacterDropEvents)
        {
            if (entry.RequiredNumber == EngineEventOnCounter.EVERY_TIME || entry.RequiredNumber == _characersDropCount)
            {
                entry.OnCharacterDropEvent.Invoke();
            }
        }
    }
}
