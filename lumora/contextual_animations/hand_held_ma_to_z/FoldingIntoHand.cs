using System.Numerics;
using Engine;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level.ContextualAnimation;

/// <summary>What the towel swan and the unfolding origami share: the folded (or unfolded) thing appears in the left hand and the old one goes.</summary>
public static class FoldingIntoHand
{
    public const string SPAWN_EVENT = "Spawn_Item";
    public const string DESTROY_EVENT = "Destroy_Object";
    public const string SPAWN_SOUND = "Clothes_Pulled";

    /// <summary>The template made at the handler's place and put into the person's left hand; null when nothing was made.</summary>
    public static LevelItem? SpawnIntoLeftHand(LevelCAItemHandlerBase handler, IObjectTemplate? template, LevelCharacter person, bool isUnfolding)
    {
        if (template is null)
        {
            return null;
        }

        handler.OnPreSpawnDuringAnimation();
        var position = handler.Transform.Position;
        var spawned = PDUtils.Spawn(template, new Vector2(position.X, position.Y), null, null, true);
        handler.OnPostSpawnDuringAnimation();
        if (spawned?.GetComponent<LevelItem>() is not { } item)
        {
            return null;
        }

        if (isUnfolding && item.GetComponent<LevelTwoStateHangHandler>() is { } hang)
        {
            hang.SetState(LevelTwoStateHangHandler.StateType.Hanged, false);
        }

        person.InteractionHandler?.PutInHand(item, AvatarHandType.LeftHand, false, true);
        if (isUnfolding)
        {
            item.Transform.LocalRotation = Quaternion.Identity;
        }

        KelmCore.SoundManager.Instance?.Play(SPAWN_SOUND, 1f, 1f, 0, false);
        return item;
    }

    /// <summary>The handler's own item goes, kept as restore data so a saved place gets it back.</summary>
    public static void DestroySelf(LevelCAItemHandlerBase handler) => LevelUtils.DestroyLevelItem(handler.MyLevelItem, true);
}
