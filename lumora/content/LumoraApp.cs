using Engine;
using Engine.Rendering;

namespace Lumora.Content;

/// <summary>What the game tells the engine about itself at start: its identity, its render layers, its shaders.</summary>
public static class LumoraApp
{
    public const string DATA_FOLDER_VARIABLE = "LUMORA_DATA_DIR";
    public const string LOG_FILE = "Logs/lumora.log";

    public const int ABOVE_SPLIT_LEVEL_LAYER = 8;
    public const int LEVEL_MIRROR_LAYER = 9;
    public const int BAD_POSITION_INDICATOR_LAYER = 10;
    public const int AVATAR_SCREENSHOT_LAYER = 11;

    public static AppIdentity Identity { get; } = new("Zorvanic", "Lumora", "com.zorvanic.lumora")
    {
        DataFolderVariable = DATA_FOLDER_VARIABLE,
        LogFile = LOG_FILE,
    };

    /// <summary>Names the game's layers and registers its shaders and materials; call once the engine exists.</summary>
    public static void Register()
    {
        RenderLayers.SetName(ABOVE_SPLIT_LEVEL_LAYER, "AboveSplitLevel");
        RenderLayers.SetName(LEVEL_MIRROR_LAYER, "LevelMirror");
        RenderLayers.SetName(BAD_POSITION_INDICATOR_LAYER, "BadPositionIndicator");
        RenderLayers.SetName(AVATAR_SCREENSHOT_LAYER, "AvatarScreenshot");
        GameShaders.RegisterAll(Engine.Resources.Resources.Current);
    }
}
