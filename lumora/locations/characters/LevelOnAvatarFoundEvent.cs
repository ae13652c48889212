using Engine;
using KelmCore;
using Trov;
using Trov.Avatars;

namespace Game.Level;

/// <summary>Fires one event when all of a list of characters stand in the level, another when they do not.</summary>
public class LevelOnAvatarFoundEvent : Component
{
    public List<int> _characterID = [];
    public readonly SceneEvent OnAvatarsFound = new();
    public readonly SceneEvent OnAvatarsNotFound = new();
    public LevelType[] _checkOnLevels = [];

    private int _characterFoundCount;

    public void SearchAvatar()
    {
        if (_characterID.Count == 0)
        {
            Utils.SystemLogError("ID list is empty!", this);
            return;
        }

        if (_checkOnLevels.Length > 0 && !_checkOnLevels.Any(l => l.GetSceneName() == GameSceneManager.GetActiveSceneName()))
        {
            return;
        }

        // Pairs of character and entry are counted, so one character satisfies a name listed twice.
        _characterFoundCount = 0;
        foreach (var character in LevelCharacter.List.Where(c => c.IsAlive()))
        {
            foreach (var id in _characterID)
            {
                if (id == character.ID && ++_characterFoundCount == _characterID.Count)
                {
                    OnAvatarsFound.Invoke();
                    return;
                }
            }
        }

        OnAvatarsNotFound.Invoke();
    }
}
