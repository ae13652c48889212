using System.Numerics;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level.ContextualAnimation;

/// <summary>Props that worn clothing hands its wearer out of nowhere: a treat from a pouch, a gift, a cookie, a costume's prop.</summary>
public static class LevelCASkinProps
{
    /// <summary>
    /// A new object of the named template one unit above the wearer's origin, with the same identifiers on every device;
    /// none when the name has no template or the object is no item (it then stays where it appeared).
    /// </summary>
    public static LevelItem? Spawn(LevelCAHandlerBase handler, LevelCharacter wearer, string templateName)
    {
        var guid = PrefabGuidPaths.GetPrefabGuidFromName(templateName, logError: true);
        if (string.IsNullOrEmpty(guid))
        {
            return null;
        }

        handler.OnPreSpawnDuringAnimation();
        var spawned = PDUtils.Spawn(guid, wearer.Position2D + Vector2.UnitY, null, null, multiplayerGuid: true);
        handler.OnPostSpawnDuringAnimation();
        return spawned?.GetComponent<LevelItem>();
    }

    /// <summary>Both hands let go of what they hold, and the prop goes into <paramref name="hand"/>.</summary>
    public static void PutInHand(LevelCharacter wearer, LevelItem prop, AvatarHandType hand)
    {
        wearer.InteractionHandler?.FreeHands();
        wearer.InteractionHandler?.PutInHand(prop, hand, false, true);
    }
}
