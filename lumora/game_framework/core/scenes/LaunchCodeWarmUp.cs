using Engine;
using Engine.Resources;

namespace Trov;

/// <summary>
/// The places a child reaches from home, compiled ahead on a worker from the launch on: the company's splash and
/// home leave the main thread seconds of rest, so a place's first visit finds its code as ready as on its second.
/// Their skeletons' files and their art are made ready alongside. Only in a window: headless runs (tests, tools) keep their cores.
/// </summary>
public static class LaunchCodeWarmUp
{
    public const string HOME_SCENE_NAME = "Home";

    /// <summary>Starts compiling home, the maps and their places, nearest first; false when nothing is started.</summary>
    public static bool Start()
    {
        if (!GameEngine.HasCurrent || GameEngine.Current.Options.Headless)
        {
            return false;
        }

        var scenes = ScenesFromHome(GameEngine.Current.Scenes);
        Engine.Scenes.SceneCodeWarmUp.StartAhead(scenes);

        // Their skeletons' texts and pages and the people's full-size pages too, on a worker of their own: a first
        // visit would otherwise parse and decode them on the main thread.
        Engine.Skeletal.RigFilesAhead.StartAhead(scenes, [Trov.Avatars.AvatarSpineUtils.ORIGINAL_TEXTURES_RESOURCES_PATH]);

        // And their art into the disk cache, the loading cover's first: a first visit's fade then reads its pictures,
        // and its build does not wait for them.
        Engine.Rendering.SpriteFactory.DrawAhead([Trov.LoadingScreen.LoadingScreenManager.COVER_ART_LIST_NAME, .. scenes]);

        // And the data every place's people and things read: the JSON library's first read of a type is slow.
        Engine.Resources.DataAssetsAhead.StartAhead(DataAssetsFromHome, RecordsFromHome);
        return true;
    }

    /// <summary>
    /// A shipped file of each data type the places read as they are built (the people's extra animations and special
    /// clothes, the scenes' avatars, the recipes, the hint bubbles, the saved things' templates).
    /// </summary>
    public static IReadOnlyList<(Type Type, string Path)> DataAssetsFromHome { get; } =
    [
        (typeof(Trov.ContextualAnimation.ExtendedAnimationsMap), Trov.ContextualAnimation.CAAnimationsExtensionsUtils.CA_EXTENSIONS_MAP_PATH),
        (typeof(Trov.ContextualAnimation.CAAnimationsExtensions), Trov.ContextualAnimation.CAAnimationsExtensionsUtils.CA_EXTENSIONS_PATH + "CAExtensions_GiftDances"),
        (typeof(Trov.ContextualAnimation.LevelCAItemHandlerData), Trov.ContextualAnimation.CAAnimationsExtensionsUtils.CA_EXTENSIONS_PATH + "GiftDances"),
        (typeof(Trov.Level.LevelAvatarSpecialClothingMap), Trov.Level.LevelClothingUtils.SPECIAL_CLOTHING_MAP_PATH + "Character"),
        (typeof(Trov.PersistentData.LevelSceneAvatarMap), Trov.PersistentData.LevelSceneAvatarMap.SCECNE_AVATAR_MAP_PATH + "Level_Park_L40"),
        (typeof(Trov.Level.LevelRecipe), Trov.Level.LevelRecipesData.RECIPES_FOLDER + "/EmptyPoopBagAndPoop"),
        (typeof(Trov.Level.HintBubble.LevelHintBubbleData), Trov.Level.HintBubble.LevelHintBubbleData.DATA_PATH),
        (typeof(Trov.PersistentData.PrefabGuidPaths), Trov.PersistentData.PrefabGuidPaths.PREFAB_GUIDS_PATH),
    ];

    /// <summary>The records a place's first build reads or writes (the player's animations, the avatars' list, the phone's apps, the saved things).</summary>
    public static IReadOnlyList<Type> RecordsFromHome { get; } =
    [
        typeof(Trov.ContextualAnimation.ExtraAnimationsData),
        typeof(Trov.Avatars.IDsList),
        typeof(Trov.LevelPhone.ApplicationsStateList),
        typeof(Trov.LevelPhone.ApplicationState),
        typeof(Trov.PersistentData.SeparatedPDManager.ItemData),
        typeof(Trov.PersistentData.SeparatedPDManager.ObjectData),
        typeof(Trov.PersistentData.SeparatedPDManager.BulkData),
        typeof(Trov.PersistentData.SeparatedPDManager.SceneObjectData),
    ];

    /// <summary>
    /// Home, the map and its places in the order of the worlds' table, then each further world's map and places (the
    /// seaside); only scenes of the build.
    /// </summary>
    public static IReadOnlyList<string> ScenesFromHome(Engine.Scenes.SceneManager scenes)
    {
        var names = new List<string> { HOME_SCENE_NAME };
        var table = Resources.Load<LevelTypeToWorldTypeMap>(GameLevelInfo.LEVEL_TO_WORLD_MAP_PATH)?.levelToWorldList ?? [];
        foreach (var world in Enum.GetValues<LevelWorldType>().Where(w => w != LevelWorldType.None))
        {
            // A world's map is the scene named after it ("World", the seaside).
            names.Add(world.ToString());
            names.AddRange(table.Where(entry => entry.world == world).Select(entry => entry.levelType.GetSceneName()));
        }

        return names.Distinct(StringComparer.Ordinal).Where(scenes.IsInBuildList).ToList();
    }
}
