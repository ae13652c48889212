using Engine;
using Trov.AvatarMaker;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Game.Level;
using Trov.Multiplayer;
using Trov.PersistentData;

namespace Trov.Level;

/// <summary>
/// The animation handlers worn skins bring: found by species and skin name, kept on one holder object under the
/// wearer and registered by skin name, and taken away with their skin.
/// </summary>
public static partial class LevelClothingUtils
{
    public const string SKIN_CA_HOLDER_NAME = "SpineSkinCAsHolder";
    public const string CLOTHING_CA_DATA_PATH = "Level/ClothingCAData";
    public const string CA_DATA_KEY_SUFFIX = "_CAData";
    public const string CA_HOLDER_GUID_SUFFIX = "_CA";

    // One cache per running engine, as the clothing maps; a missing map is remembered too.
    private static readonly RunLocal<Dictionary<SpineType, LevelAvatarSpecialClothingMap?>> s_specialMaps = new(static () => new());

    public static string SkinNameKeyForCAData(string skinName) => skinName + CA_DATA_KEY_SUFFIX;

    /// <summary>The species' special clothing map, loaded once.</summary>
    public static LevelAvatarSpecialClothingMap? GetSpecialClothingMap(SpineType spineType)
    {
        var maps = s_specialMaps.Value;
        if (!maps.TryGetValue(spineType, out var map))
        {
            var path = GetSpecialClothingDataBasePath(spineType);
            map = Engine.Resources.Resources.Exists(path) ? Engine.Resources.Resources.Load<LevelAvatarSpecialClothingMap>(path) : null;
            maps[spineType] = map;
        }

        return map;
    }

    /// <summary>The handler class the species' table names for the skin.</summary>
    public static bool TryGetCAHandlerTypeForSkinName(SpineType spineType, string skinName, out Type? handlerType)
    {
        handlerType = null;
        var table = spineType switch
        {
            SpineType.Character => LevelCharacterSkinsCAData.Table,
            SpineType.Baby => LevelBabySkinsCAData.Table,
            SpineType.Cat => LevelCatSkinsCAData.Table,
            SpineType.Dog => LevelDogSkinsCAData.Table,
            SpineType.Toddler => LevelToddlerSkinsCAData.Table,
            SpineType.Horse => LevelHorseSkinsCAData.Table,
            _ => null,
        };
        if (table is null)
        {
            Log.Error($"No case found for spineType[{spineType}]");
            return false;
        }

        return table.TryGetCAHandlerType(skinName, out handlerType);
    }

    /// <summary>The data-driven description of the skin's handler, when the game ships one.</summary>
    public static bool TryGetCAHandlerWithDataForSkinName(SpineType spineType, string skinName, out LevelCAItemHandlerData? data)
    {
        var path = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}/{2}", CLOTHING_CA_DATA_PATH, spineType,
            SUTUtils.GetSkinNameForSUTSkin(spineType, skinName));
        data = Engine.Resources.Resources.Exists(path) ? Engine.Resources.Resources.Load<LevelCAItemHandlerData>(path) : null;
        return data is not null;
    }

    /// <summary>
    /// Adds the handlers the skin brings to the wearer: the table's class under the skin name and the data-driven one
    /// under <see cref="SkinNameKeyForCAData"/>; the holder is made on the first. False when the skin brings none or a
    /// handler could not be added.
    /// </summary>
    public static bool TryAddCAHandlerFromSkinName(ICATarget target, SpineType spineType, Dictionary<string, LevelCASpineSkinHandlerBase> handlers,
        ref SceneObject? holder, string skinName)
    {
        var hasType = TryGetCAHandlerTypeForSkinName(spineType, skinName, out var handlerType);
        var hasData = TryGetCAHandlerWithDataForSkinName(spineType, skinName, out var data);
        if (!hasType && !hasData)
        {
            return false;
        }

        holder = EnsureHolder(target, holder);
        if (hasType && !TryAddTypedHandler(target, spineType, handlers, holder, skinName, handlerType!))
        {
            return false;
        }

        if (hasData)
        {
            if (holder.AddComponent<LevelCASpineSkinHandlerWithData>() is not { } withData)
            {
                LogAddFailure(target, skinName, nameof(LevelCASpineSkinHandlerWithData), "] (Component not added!)");
                return false;
            }

            withData.Data = data;
            withData.Init(spineType, skinName);
            target.AddCAHandlerAndUpdateGame(withData);
            handlers[SkinNameKeyForCAData(skinName)] = withData;
        }

        LevelContextualAnimationMenu.Instance?.SetCategoryButtonByType(CACategoryType.Skin, target);
        return true;
    }

    /// <summary>Takes the skin's handlers off the wearer for good; true when at least one was there.</summary>
    public static bool TryRemoveCAHandlerFromSkinName(ICATarget target, Dictionary<string, LevelCASpineSkinHandlerBase> handlers, string skinName)
    {
        var removed = TryRemoveHandler(target, handlers, skinName);
        return TryRemoveHandler(target, handlers, SkinNameKeyForCAData(skinName)) || removed;
    }

    private static bool TryAddTypedHandler(ICATarget target, SpineType spineType, Dictionary<string, LevelCASpineSkinHandlerBase> handlers,
        SceneObject holder, string skinName, Type handlerType)
    {
        if (!typeof(LevelCASpineSkinHandlerBase).IsAssignableFrom(handlerType))
        {
            LogAddFailure(target, skinName, handlerType.Name, "] (Bad CAHandler Type!)");
            return false;
        }

        if (handlers.ContainsKey(skinName))
        {
            LogAddFailure(target, skinName, handlerType.Name, "] (skinName already in dictionary!)");
            return false;
        }

        if (holder.AddComponent(handlerType) is not LevelCASpineSkinHandlerBase handler)
        {
            LogAddFailure(target, skinName, handlerType.Name, "] (Component not added!)");
            return false;
        }

        handler.Init(spineType, skinName);
        target.AddCAHandlerAndUpdateGame(handler);
        handlers[skinName] = handler;
        return true;
    }

    private static bool TryRemoveHandler(ICATarget target, Dictionary<string, LevelCASpineSkinHandlerBase> handlers, string key)
    {
        if (!handlers.Remove(key, out var handler))
        {
            return false;
        }

        if (handler.IsAlive())
        {
            handler.IsMarkedForRemoval = true;
            target.RemoveCAHandlerAndUpdateGame(handler, true);
            Objects.Destroy(handler);
        }

        return true;
    }

    // One holder per wearer, at its origin; in shared play it carries its own guid so messages can reach its handlers.
    private static SceneObject EnsureHolder(ICATarget target, SceneObject? holder)
    {
        if (holder.IsAlive())
        {
            return holder!;
        }

        var wearer = target.GetTransform();
        holder = new SceneObject(SKIN_CA_HOLDER_NAME, wearer);
        holder.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        holder.Transform.LocalScale = System.Numerics.Vector3.One;
        holder.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        if (MPManager.IsMultiplayerGame && wearer.SceneObject.GetComponent<PDSceneObject>() is { } wearerObject)
        {
            wearerObject.EnsureSceneGuid(true);
            holder.AddComponent<PDSceneObject>()!.SetSceneGuid(wearerObject.SceneGuid + CA_HOLDER_GUID_SUFFIX);
        }

        return holder;
    }

    private static void LogAddFailure(ICATarget target, string skinName, string typeName, string ending) =>
        Log.Error($"{target.GetTransform().SceneObject.Name}: Failed to add CAHandler for skinName[{skinName}] caHandlerType[{typeName}{ending}", target.GetTransform().SceneObject);
}
