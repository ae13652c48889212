using Engine;
using Trov.Avatars;

namespace Trov.Level;

/// <summary>
/// One part of a volleyball court that people stand on: it knows who stands on it, its own team's other parts and the
/// parts across the net, so a rally can pass to team mates and over to the other side.
/// </summary>
public class LevelVollyballArea : LevelCharactersOnlyDropArea
{
    public List<LevelVollyballArea>? _friendlyVollyballAreas;
    public List<LevelVollyballArea>? _oppositeVollyballAreas;
    private readonly List<LevelCharacter> _charactersList = [];

    /// <summary>The people standing here, in the order they arrived.</summary>
    public IReadOnlyList<LevelCharacter> CharactersList => _charactersList;

    /// <summary>This part's people, then those of each friendly part in list order.</summary>
    public List<LevelCharacter> GetAllFriendlyCharacters()
    {
        var characters = new List<LevelCharacter>(_charactersList);
        AddCharactersOf(_friendlyVollyballAreas, characters);
        return characters;
    }

    /// <summary>The people of each part across the net, in list order.</summary>
    public List<LevelCharacter> GetAllOpponentCharacters()
    {
        var characters = new List<LevelCharacter>();
        AddCharactersOf(_oppositeVollyballAreas, characters);
        return characters;
    }

    /// <summary>This part's people, then the friendly parts', then those across the net.</summary>
    public List<LevelCharacter> GetAllRelevantCharacters()
    {
        var characters = GetAllFriendlyCharacters();
        AddCharactersOf(_oppositeVollyballAreas, characters);
        return characters;
    }

    public override void OnLevelPostInit()
    {
        base.OnLevelPostInit();
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.GetComponent<LevelCharacter>() is { } character && !_charactersList.Contains(character))
            {
                _charactersList.Add(character);
            }
        }
    }

    public override void OnItemEndDrop(LevelItem levelItem)
    {
        base.OnItemEndDrop(levelItem);
        if (levelItem is LevelCharacter character && !_charactersList.Contains(character))
        {
            _charactersList.Add(character);
        }
    }

    public override void OnItemPickUp(LevelItem levelItem)
    {
        base.OnItemPickUp(levelItem);
        if (levelItem is LevelCharacter character)
        {
            _charactersList.Remove(character);
        }
    }

    private static void AddCharactersOf(List<LevelVollyballArea>? areas, List<LevelCharacter> into)
    {
        foreach (var area in areas ?? [])
        {
            if (EngineObjectExtensions.IsAlive(area))
            {
                into.AddRange(area._charactersList);
            }
        }
    }
}
