namespace Engine.Skeletal;

/// <summary>
/// The original material a submesh draws with: its atlas page (texture and shader) and its slots' blend. Consecutive slots
/// with equal keys share one submesh. The page is null for attachments loaded without an atlas, which draw plain colour.
/// </summary>
public readonly record struct RigMaterialKey(RigAtlasPage? Page, RigBlend Blend)
{
    /// <summary>The page texture's name, or null without a page.</summary>
    public string? Texture => Page?.Texture;

    /// <summary>The page's shader name, or null without a page.</summary>
    public string? Shader => Page?.Shader;

    public override string ToString() => Page is null ? $"(no page)/{Blend}" : $"{Page.Texture}/{Page.Shader}/{Blend}";
}
