using Game.Level.ContextualAnimation;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Lumora.Tests.contextual_animations.emotes;

/// <summary>For tests about other handlers' pages: the person without its own gestures and talking.</summary>
internal static class OwnGestures
{
    public static void Remove(LevelCharacter person)
    {
        foreach (var handler in person.CAHandlers.Where(h => h is LevelCACharacterHandler or LevelCATalkingCharacterHandler).ToList())
        {
            person.RemoveCAHandlerAndUpdateGame(handler, false);
        }
    }
}
