/*
 * Turns drops and pick-ups of characters into start and stop calls on the mat. A start takes two
 * steps: the begin of a drop notes that the area was empty, and the end of the drop starts the
 * game.
 */
using Trov.Avatars;
using Trov.Level;

namespace Game.Level;

/// <summary>The dance mat's standing area: the first dancer on it starts the mat's game, the last one off stops it.</summary>
public class LevelDanceCarpetArea : LevelAnimationDropArea
{
    public LevelDanceCarpet? _danceCarpet;

    private bool _activateCarpetOnItemEndDrop;

    public bool IsCharacterChildExist() => GetImmediateChildrenItems().Any(i => i is LevelCharacter);

    public override void OnItemBeginDrop(LevelItem levelItem)
    {
        // Checked before the base call, which could already add the newcomer as a child. A second
        // dancer finds the first one here, so the game isn't started again.
        var wasEmpty = !IsCharacterChildExist();
        base.OnItemBeginDrop(levelItem);
        if (levelItem is LevelCharacter && wasEmpty)
        {
            _activateCarpetOnItemEndDrop = true;
        }
    }

    public override void OnItemEndDrop(LevelItem levelItem)
    {
        base.OnItemEndDrop(levelItem);
        if (levelItem is LevelCharacter && _activateCarpetOnItemEndDrop)
        {
            _activateCarpetOnItemEndDrop = false;
            _danceCarpet?.GameSetActive(true);
        }
    }

    public override void OnItemPickUp(LevelItem levelItem)
    {
        base.OnItemPickUp(levelItem);
        if (levelItem is LevelCharacter && !IsCharacterChildExist())
        {
            _danceCarpet?.GameSetActive(false);
        }
    }
}
