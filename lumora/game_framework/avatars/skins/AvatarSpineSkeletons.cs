using Engine;
using Engine.Resources;
using Engine.Skeletal;

namespace Trov.Avatars;

/// <summary>The generated skeleton of each dressed species, and plain skeleton objects carrying a species' skins manager.</summary>
public static class AvatarSpineSkeletons
{
    public static string GetSkeletonPath(SpineType spineType) => $"Skeletons/{spineType}/{spineType}";

    /// <summary>
    /// An object with the species' skeleton, a mesh view and the skins manager <typeparamref name="T"/>, playing
    /// <paramref name="idleAnimation"/>; not dressed yet (call <see cref="AvatarSpineSkinsManagerBase.Init"/>). Null, logged,
    /// when the skeleton is missing.
    /// </summary>
    public static T? Create<T>(string name, SpineType spineType, string? idleAnimation, Transform? parent = null)
        where T : AvatarSpineSkinsManagerBase, new()
    {
        var data = Resources.Load<RigData>(GetSkeletonPath(spineType));
        if (data is null)
        {
            Log.Error($"AvatarSpineSkeletons: no skeleton for spineType[{spineType}]");
            return null;
        }

        return Dress<T>(new SceneObject(name, parent), spineType, idleAnimation, data);
    }

    /// <summary>Gives <paramref name="obj"/> the species' skeleton, mesh view and skins manager, as <see cref="Create"/> does a new object.</summary>
    public static T? Dress<T>(SceneObject obj, SpineType spineType, string? idleAnimation)
        where T : AvatarSpineSkinsManagerBase, new()
    {
        var data = Resources.Load<RigData>(GetSkeletonPath(spineType));
        if (data is null)
        {
            Log.Error($"AvatarSpineSkeletons: no skeleton for spineType[{spineType}]");
            return null;
        }

        return Dress<T>(obj, spineType, idleAnimation, data);
    }

    private static T Dress<T>(SceneObject obj, SpineType spineType, string? idleAnimation, RigData data)
        where T : AvatarSpineSkinsManagerBase, new()
    {
        var player = obj.AddComponent<RigPlayer>()!;
        player.InitialAnimation = idleAnimation is not null && data.HasAnimation(idleAnimation) ? idleAnimation : null;
        player.Data = data;
        obj.AddComponent<RigMeshView>();
        var manager = obj.AddComponent<T>()!;
        manager.SpineType = spineType;
        return manager;
    }
}
