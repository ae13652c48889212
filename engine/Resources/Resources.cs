namespace Engine.Resources;

/// <summary>
/// The running engine's <see cref="ResourceStore"/>: files under <see cref="EngineOptions.ResourceFolder"/> or, when
/// unset, the "resources" folder beside the program, where the game copies its own resources folder.
/// </summary>
public static class Resources
{
    private static readonly RunLocal<ResourceStore> s_stores = new(static engine => new ResourceStore(FolderFor(engine.Options)));

    public static ResourceStore Current => s_stores.Value;

    /// <summary>The engine's store when one was made for it, else null.</summary>
    internal static ResourceStore? StoreOf(GameEngine engine) => s_stores.TryGet(engine, out var store) ? store : null;

    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, ResourceStore.DEFAULT_FOLDER_NAME);

    /// <inheritdoc cref="ResourceStore.Load{T}"/>
    public static T? Load<T>(string path)
        where T : class => Current.Load<T>(path);

    /// <inheritdoc cref="ResourceStore.LoadAll{T}"/>
    public static List<T> LoadAll<T>(string folder)
        where T : class => Current.LoadAll<T>(folder);

    /// <inheritdoc cref="ResourceStore.AssetFolders"/>
    public static List<string> AssetFolders(string folder) => Current.AssetFolders(folder);

    /// <inheritdoc cref="ResourceStore.Exists"/>
    public static bool Exists(string path) => Current.Exists(path);

    /// <inheritdoc cref="ResourceStore.RegisterLoader{T}"/>
    public static void RegisterLoader<T>(IReadOnlyList<string>? extensions, Func<string, T?> load)
        where T : class => Current.RegisterLoader(extensions, load);

    /// <inheritdoc cref="ResourceStore.Register{T}"/>
    public static bool Register<T>(string path, T asset)
        where T : class => Current.Register(path, asset);

    /// <inheritdoc cref="ResourceStore.RegisterLazy{T}"/>
    public static bool RegisterLazy<T>(string path, Func<T?> make)
        where T : class => Current.RegisterLazy(path, make);

    private static string FolderFor(EngineOptions options) =>
        string.IsNullOrWhiteSpace(options.ResourceFolder) ? DefaultFolder : options.ResourceFolder;
}
