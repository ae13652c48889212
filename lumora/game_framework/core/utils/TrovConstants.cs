using Engine.Rendering;

namespace Trov;

/// <summary>The names and numbers the framework agrees on: tags, sound channels, resource roots, shader properties, layers and masks.</summary>
public static class TrovConstants
{
    public static class Tags
    {
        /// <summary>Marks an object handed to safe destruction that may still exist until the end of the frame.</summary>
        public const string DESTROYED = "Destroyed";

        /// <summary>A root object so tagged is left out when a scene's saved data is gathered.</summary>
        public const string IGNORE_PERSISTENT_DATA = "IgnorePersistentData";
    }

    public static class SoundChannels
    {
        /// <summary>Background music and ambience.</summary>
        public const int BACKGROUND_MUSIC = 1001;
        public const int TRAIN_STATION_TRAIN = 1002;
        public const int DELIVERY_APP_LOADING = 1003;
    }

    public static class ResourcesPathRoots
    {
        public const string LEVEL_CLOTHES_PREFABS = "Level/ClothesPrefabs/";
        public const string LEVEL_CLOTHING_MAP_DATA = "Level/LevelClothingMap/";
        public const string LEVEL_SPECIAL_CLOTHING_MAP_DATA = "Level/LevelClothingMap/SpecialClothing/";
    }

    /// <summary>The engine's keys of the framework's shader properties, looked up once.</summary>
    public static class ShaderIDs
    {
        public static readonly int SINGLE_COLOR = Shaders.PropertyKey("_SingleColor");
        public static readonly int TOP_COLOR = Shaders.PropertyKey("_TopColor");
        public static readonly int BOTTOM_COLOR = Shaders.PropertyKey("_BottomColor");
    }

    /// <summary>The engine's numbers of the named render layers, looked up once.</summary>
    public static class Layers
    {
        public static readonly int Default = RenderLayers.NameToLayer("Default");
        public static readonly int UI = RenderLayers.NameToLayer("UI");
        public static readonly int AboveSplitLevel = RenderLayers.NameToLayer("AboveSplitLevel");
        public static readonly int LevelMirror = RenderLayers.NameToLayer("LevelMirror");
        public static readonly int BadPositionIndicator = RenderLayers.NameToLayer("BadPositionIndicator");
    }

    public static class Masks
    {
        /// <summary>Every layer but the mirror, the split-level overlay and the bad-position indicator.</summary>
        public static readonly int MirrorMask = ~((1 << Layers.LevelMirror) | (1 << Layers.AboveSplitLevel) | (1 << Layers.BadPositionIndicator));
    }

    public static class CA
    {
        public const string LEVEL_CLOTHING_CA_DATAS_PREFIX = "Level/ClothingCAData";
        public const string LEVEL_REACTIONS_DATAS_PREFIX = "Level/AnimationsReactions";
    }
}
