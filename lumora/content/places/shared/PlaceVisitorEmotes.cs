using Engine;
using Game.Level.ContextualAnimation;

namespace Lumora.Content.Places;

/// <summary>A place's own emotes, handed to every visitor of the place, the ones who come later too.</summary>
public static class PlaceVisitorEmotes
{
    public static LevelAddCAOnAllCharactersHandler Add(LevelAddCAOnAllCharactersHandler.CAScriptsEnum kind)
    {
        using var build = Objects.BeginBuild();
        var emotes = new SceneObject(kind + " Emotes").AddComponent<LevelAddCAOnAllCharactersHandler>()!;
        emotes._caScriptToAdd = kind;
        emotes._acceptAllAvatars = true;
        return emotes;
    }
}
