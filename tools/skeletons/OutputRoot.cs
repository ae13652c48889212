namespace Lumora.Tools.Skeletons;

/// <summary>The two folders the generator writes into.</summary>
public enum OutputRoot
{
    /// <summary>lumora/resources/Skeletons: one folder per kind with its skeleton, atlas and pages.</summary>
    Skeletons,

    /// <summary>lumora/resources/AvatarSpine/OriginalTextures: the avatar kinds' pages, by kind and page name.</summary>
    OriginalTextures,
}
