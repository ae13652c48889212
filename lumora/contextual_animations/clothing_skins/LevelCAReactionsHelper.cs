using Engine;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// The reaction component a worn piece brings: on the piece's holder, a circle beside the wearer, bound to the piece's
/// handler only when its reactions data ships with the game (without it nobody reacts, quietly).
/// </summary>
public static class LevelCAReactionsHelper
{
    public static LevelReactionOfAvatarsOnCAAnimationHandler? Add(LevelCAHandlerBase handler, float radius, float centerX, string reactionsDataPath)
    {
        if (handler.SceneObject.AddComponent<LevelReactionOfAvatarsOnCAAnimationHandler>() is not { } reactions)
        {
            return null;
        }

        reactions._radius = radius;
        reactions.SetCircleCenterLocalPosition(centerX, 0f);
        if (Engine.Resources.Resources.Exists(reactionsDataPath) && LevelCADataAssets.TryLoad<LevelCAReactionsData>(reactionsDataPath, out var data))
        {
            reactions._reactionData = data;
            reactions.SetCAHandlerBase(handler);
        }

        return reactions;
    }

    public static void Remove(ref LevelReactionOfAvatarsOnCAAnimationHandler? reactions)
    {
        if (reactions.IsAlive())
        {
            Objects.Destroy(reactions!);
        }

        reactions = null;
    }
}
