using Engine;
using Engine.Rendering;
using Engine.Resources;
using KelmCore;
using Trov.Avatars;

namespace Trov.ContextualAnimation;

/// <summary>One contextual animation a handler offers: its name, how often it plays, and the idle and pre-animation around it.</summary>
[Serializable]
public sealed class LevelCAConfig
{
    public const string THUMBS_PATH = "ContextualAnimationMenu/";

    public string name = string.Empty;

    /// <summary>Below 1 loops until something else plays; 1 plays once; more plays that many times.</summary>
    public int repetitions;

    public bool ensureRequiredTextures;
    public string folderNameOverride = string.Empty;

    /// <summary>The config's place in its handler's list, set by whoever picks it.</summary>
    public int index;

    public bool isNameFullAnimationName;
    public string thumbPathOverride = string.Empty;
    public string alternateIdleAnimation = string.Empty;
    public string preAnimation = string.Empty;
    public int trackIndex;

    /// <summary>While this config plays, no handler may start another animation on the target.</summary>
    public bool isDisableOtherAnimations;

    public string extraData = string.Empty;

    public LevelCAConfig()
    {
    }

    public LevelCAConfig(string name, int repetitions, bool ensureRequiredTextures = false, string folderNameOverride = "", bool isNameFullAnimationName = false,
        string thumbPathOverride = "", string alternateIdleAnimation = "", string preAnimation = "", int trackIndex = 0, string extraData = "")
    {
        this.name = name;
        this.repetitions = repetitions;
        this.ensureRequiredTextures = ensureRequiredTextures;
        this.folderNameOverride = folderNameOverride;
        this.isNameFullAnimationName = isNameFullAnimationName;
        this.thumbPathOverride = thumbPathOverride;
        this.alternateIdleAnimation = alternateIdleAnimation;
        this.preAnimation = preAnimation;
        this.trackIndex = trackIndex;
        this.extraData = extraData;
    }

    public bool IsValid => !string.IsNullOrWhiteSpace(name);

    /// <summary>A copy for the saved record, which replays the copy rather than the handler's instance.</summary>
    public LevelCAConfig Copy() => (LevelCAConfig)MemberwiseClone();

    /// <summary>"CA/" (persons, babies, toddlers) + folder + "/" + name + suffix; the name alone when it is the full name.</summary>
    public static string CreateAnimationName(LevelCAHandlerBase handler, LevelCAConfig config)
    {
        if (config.isNameFullAnimationName)
        {
            return config.name;
        }

        var prefix = handler.GetSpineType().HasCAPrefixForCAAnimations() ? "CA/" : string.Empty;
        return prefix + Folder(handler, config) + "/" + config.name + handler.GetAnimationSuffix();
    }

    public static Sprite? GetAnimationThumb(LevelCAHandlerBase handler, LevelCAConfig config, bool logIfErrors)
    {
        if (handler.TryOverrideConfigThumb(config.index, out var sprite))
        {
            return sprite;
        }

        var path = GetAnimationThumbPath(handler, config);
        return logIfErrors ? Utils.LoadFromResources<Sprite>(path) : Resources.Exists(path) ? Resources.Load<Sprite>(path) : null;
    }

    /// <summary>The resource name of a row's picture: "ContextualAnimationMenu/" + kind + "/" + folder + "/" + name, or the row's own override.</summary>
    public static string GetAnimationThumbPath(LevelCAHandlerBase handler, LevelCAConfig config) => THUMBS_PATH + handler.GetSpineType() + "/" +
        (string.IsNullOrEmpty(config.thumbPathOverride) ? Folder(handler, config) + "/" + config.name + handler.GetAnimationSuffix() : config.thumbPathOverride);

    private static string Folder(LevelCAHandlerBase handler, LevelCAConfig config) =>
        string.IsNullOrEmpty(config.folderNameOverride) ? handler.GetFolderName() : config.folderNameOverride;
}
