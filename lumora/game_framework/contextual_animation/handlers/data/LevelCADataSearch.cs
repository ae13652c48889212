namespace Trov.ContextualAnimation;

/// <summary>Finds a config of a data asset by part of its name.</summary>
public static class LevelCADataSearch
{
    /// <summary>The first of the asset's own configs, in order, whose name contains <paramref name="animationName"/> (ordinal); none otherwise.</summary>
    public static LevelCAConfig? Find(LevelCAItemHandlerData? data, string? animationName) =>
        data is null || animationName is null ? null : data.Configs.Find(config => config.name.Contains(animationName, StringComparison.Ordinal));
}
