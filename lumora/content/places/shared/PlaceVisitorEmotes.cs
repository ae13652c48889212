using Engine;
using Game.Level.ContextualAnimation;
using Trov.Avatars;
using Trov.Level;

namespace Lumora.Content.Places;

/// <summary>
/// A place's own emotes, handed to every grown-up or child visitor of the place, the ones who come later too; toddlers,
/// babies and animals have no such moves.
/// </summary>
public static class PlaceVisitorEmotes
{
    public static LevelAddCAOnAllCharactersHandler Add(LevelAddCAOnAllCharactersHandler.CAScriptsEnum kind)
    {
        using var build = Objects.BeginBuild();
        var emotes = new SceneObject(kind + " Emotes").AddComponent<LevelAddCAOnAllCharactersHandler>()!;
        emotes._caScriptToAdd = kind;
        emotes._conditions.Add(new SpineTypeCondition { spineType = SpineType.Character, sizeTypes = [AvatarSizeType.Big, AvatarSizeType.Medium, AvatarSizeType.Small] });
        return emotes;
    }
}
