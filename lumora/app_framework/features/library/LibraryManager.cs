using System.Collections;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Scenes;

using Engine.Ui;

namespace KelmCore;

/// <summary>
/// The library screen, scene "Library": the featured game on top, then one row per catalogue section in a vertical
/// scroll, and the game and bundle pages. It decides which pictures load (those inside the scroll's area) and counts
/// who shows each shared picture, so a picture leaves memory as soon as nothing shows it.
/// </summary>
public sealed class LibraryManager : Component
{
    public const string SCENE_NAME = "Library";
    public const string CLICK_SOUND = "Library_ButtonClick";
    public const string OPEN_VOICE = "KELM_Voice_8";
    public const string SECTION_SPACING_RESOURCE = "KelmCore/AF/Library/Prefabs/Sections/SectionSpacing";

    // The users are the run's objects: a new run starts without any.
    private static readonly RunLocal<SceneState> s_state = new(static () => new SceneState());

    internal UiCanvas? _canvas;
    internal UiScrollView? _scrollRect;
    internal IObjectTemplate? _bgPrefab;
    internal IObjectTemplate? _featuredSectionPrefab;
    internal List<IObjectTemplate> _libraryGamesScrollPrefabs = new();
    internal IObjectTemplate? _headerOrFooterImagePrefab;
    internal IObjectTemplate? _libraryGameWindowPrefab;
    internal IObjectTemplate? _libraryGameBundleWindowPrefab;
    internal Sprite? _badge_new;
    internal Sprite? _badge_choice;
    internal Sprite? _badge_top10;

    private readonly Dictionary<string, IObjectTemplate> _libraryGamesScrollDictionaryPrefabs = new(StringComparer.Ordinal);
    private readonly Dictionary<string, HashSet<Component>> _textureNameForImageUsages = new(StringComparer.Ordinal);
    private LibraryGameWindow? _gameWindow;
    private LibraryGameBundleWindow? _gameBundleWindow;
    private LibraryFeaturedSectionBase? _featuredSection;
    private Vector4 _loadingTexturesAreaBounds;
    private bool _backHooked;
    private bool _areLayoutsFreed;

    public static LibraryManager? Instance => s_state.ValueIfMade?.Instance is { } instance && instance.IsAlive() ? instance : null;

    public static bool IsSceneOpen => s_state.ValueIfMade?.IsSceneOpen ?? false;

    public static LibraryType CurrentLibraryType => s_state.ValueIfMade?.LibraryType ?? LibraryType.Regular;

    public static event Action? OnSceneOpen
    {
        add => s_state.Value.SceneOpen += value;
        remove => s_state.Value.SceneOpen -= value;
    }

    public static event Action? OnSceneClose
    {
        add => s_state.Value.SceneClose += value;
        remove => s_state.Value.SceneClose -= value;
    }

    public bool IsSceneClosing { get; private set; }

    public Sprite? BadgeNew => _badge_new;

    public Sprite? BadgeChoice => _badge_choice;

    public Sprite? BadgeTop10 => _badge_top10;

    /// <summary>The view that carries this screen, for the analytics context.</summary>
    public LibraryView? View => GetComponentInParent<LibraryView>() ?? GetComponent<LibraryView>();

    public LibraryFeaturedSectionBase? FeaturedSection => _featuredSection;

    public LibraryGameWindow? GameWindow => _gameWindow;

    public LibraryGameBundleWindow? GameBundleWindow => _gameBundleWindow;

    /// <summary>The scroll's content, which holds the featured section and the rows.</summary>
    public UiRect? MainContent => _scrollRect?.Content;

    /// <summary>Extra room a tiled strip reaches past the header's end; no screen shape here needs any.</summary>
    public float ExtraHeaderOrFooterRightPadding { get; internal set; }

    /// <summary>
    /// A strip that arrived after the layout froze makes room for itself: the rows' stack grows by its height and
    /// lays its rows out again.
    /// </summary>
    public void GrowMainContent(float height)
    {
        if (MainContent is not { } content)
        {
            return;
        }

        content.SizeDelta += new Vector2(0f, height);
        UiLayout.RebuildNow(content);
        CalculateTexturesLoadingAreaBounds();
    }

    /// <summary>
    /// Adds an empty row of <paramref name="height"/> at the end of the rows' stack, from the spacer template; nothing
    /// when the build carries none. Returns the row, or null.
    /// </summary>
    public SceneObject? InitSpacing(float height)
    {
        if (MainContent is not { } content || !Engine.Resources.Resources.Exists(SECTION_SPACING_RESOURCE)
            || Engine.Resources.Resources.Load<IObjectTemplate>(SECTION_SPACING_RESOURCE)?.Instantiate(content.Transform) is not { } spacer)
        {
            return null;
        }

        var rect = spacer.GetComponent<UiRect>() ?? spacer.AddComponent<UiRect>()!;
        rect.SizeDelta = new Vector2(rect.SizeDelta.X, height);
        var hint = spacer.GetComponent<UiLayoutHint>() ?? spacer.AddComponent<UiLayoutHint>()!;
        hint.PreferredHeight = height;
        hint.MinHeight = height;

        // Once the stack's fitter is gone the stack makes its room by hand, as a strip that came late does.
        if (_areLayoutsFreed)
        {
            GrowMainContent(height);
        }

        return spacer;
    }

    /// <summary>
    /// Whether a finger is scrolling the screen or a row: the let-go that ends a scroll is no tap on the game under it.
    /// </summary>
    public bool IsScrolling => (_scrollRect?.IsDragging ?? false) ||
        (MainContent?.SceneObject.GetComponentsInChildren<UiScrollView>().Any(view => view.IsDragging) ?? false);

    /// <summary>How many shared pictures the screen shows now.</summary>
    public int ShownTextureCount => _textureNameForImageUsages.Count;

    /// <summary>Opens the library over the current scene (additive) or in its place; a second open is refused.</summary>
    public static void OpenScene(LibraryType libraryType, LoadSceneMode mode, string? forcePreviousScene)
    {
        if (Instance is not null)
        {
            Utils.SystemLogError("LibraryManager.Instance != null");
            return;
        }

        var state = s_state.Value;
        if (state.IsSceneOpen)
        {
            Utils.SystemLogError("Library is already open!");
            return;
        }

        var scenes = GameEngine.Current.Scenes;
        state.IsSceneOpen = true;
        state.LibraryType = libraryType;
        state.LoadMode = mode;
        state.PreviousSceneName = forcePreviousScene ?? (mode == LoadSceneMode.Additive ? scenes.LastLoadedScene.Name : scenes.ActiveScene.Name);
        if (!scenes.Load(SCENE_NAME, mode))
        {
            Utils.SystemLogError($"LibraryManager: the scene[{SCENE_NAME}] could not load");
            state.IsSceneOpen = false;
        }
    }

    public static void IncrementTextureOutsideOfSceneRefCount(string? textureName)
    {
        if (string.IsNullOrEmpty(textureName))
        {
            Utils.SystemLogError("textureName is null or empty!");
            return;
        }

        s_state.Value.OutsideCounts[textureName] = GetTextureOutsideOfSceneRefCount(textureName) + 1;
    }

    /// <summary>One user less; at zero the name is forgotten; a name not counted changes nothing.</summary>
    public static void DecrementTextureOutsideOfSceneRefCount(string? textureName)
    {
        if (string.IsNullOrEmpty(textureName))
        {
            Utils.SystemLogError("textureName is null or empty!");
            return;
        }

        var counts = s_state.Value.OutsideCounts;
        if (!counts.TryGetValue(textureName, out var count))
        {
            return;
        }

        if (count <= 1)
        {
            counts.Remove(textureName);
        }
        else
        {
            counts[textureName] = count - 1;
        }
    }

    public static int GetTextureOutsideOfSceneRefCount(string textureName) =>
        s_state.ValueIfMade?.OutsideCounts.TryGetValue(textureName, out var count) == true ? count : 0;

    /// <summary>Frees a picture used outside the library once nobody outside counts it and no library is open.</summary>
    public static void RemoveOutsideTextureFromMemoryIfNeeded(string textureName)
    {
        if (Instance is null && GetTextureOutsideOfSceneRefCount(textureName) == 0)
        {
            FileManager.Instance?.RemoveSharedTextureFromMemory(textureName, logErrorIfNotFound: false);
        }
    }

    /// <summary>Closes the library; at the end of the frame its pictures are freed and, when it was opened over a scene, it unloads.</summary>
    public void CloseScene()
    {
        if (IsSceneClosing)
        {
            return;
        }

        IsSceneClosing = true;
        StartRoutine(CloseAtEndOfFrame());
    }

    /// <summary>The screen's back button.</summary>
    public void OnBackButtonClick()
    {
        PlaySound(CLICK_SOUND);
        HubCanvas.Instance?.GoHome();
        if (HubCanvas.Instance is null)
        {
            CloseScene();
        }
    }

    /// <summary>For callers that unload the scene themselves: the scene counts as closing and its pictures go.</summary>
    public void OnCloseSceneWithoutCloseSceneMethod()
    {
        IsSceneClosing = true;
        ClearTexturesUsage();
    }

    public void ShowScene()
    {
        VideoOwner()?.TryPlayVideo();
        if (_canvas is not null)
        {
            _canvas.Enabled = true;
        }
    }

    public void HideScene()
    {
        VideoOwner()?.PauseVideo();
        if (_canvas is not null)
        {
            _canvas.Enabled = false;
        }
    }

    /// <summary>Opens the page of a game, or of a bundle, tapped in the row <paramref name="sectionId"/> (-1: the featured game).</summary>
    public void ShowGameWindow(int gameId, int sectionId)
    {
        _featuredSection?.VideoComponent?.PauseVideo();
        if (LibraryGame.IsGameBundle(gameId))
        {
            _gameBundleWindow ??= Make<LibraryGameBundleWindow>(_libraryGameBundleWindowPrefab);
            _gameBundleWindow?.Show(gameId, sectionId, _bgPrefab);
        }
        else
        {
            _gameWindow ??= Make<LibraryGameWindow>(_libraryGameWindowPrefab);
            _gameWindow?.Show(gameId, sectionId, _bgPrefab);
        }
    }

    public void OnGameWindowClose() => _featuredSection?.VideoComponent?.TryPlayVideo();

    /// <summary>The featured game shown on top; null when the top shows none.</summary>
    public LibraryGame? GetCurrentlyShownFeaturedGame() => (_featuredSection as LibraryRegularFeaturedSection)?.MyGame;

    public void PlaySound(string clipName) => SoundManager.Instance?.Play(clipName, 1f, 1f, int.MaxValue);

    /// <summary>
    /// Shows the picture of <paramref name="url"/> in <paramref name="image"/> once it is on the device and loaded;
    /// the local picture name is returned at once, <paramref name="onFinish"/> hears whether it showed.
    /// </summary>
    public string AssignTextureToImage(UiGraphic image, string url, Action<bool>? onFinish)
    {
        if (RemoteAssetsManager.Instance is not { } assets)
        {
            Utils.SystemLogError("Failed to get texture!");
            onFinish?.Invoke(false);
            return string.Empty;
        }

        assets.DownloadTextureIfNeeded(url, null, isSharedAsset: true);
        return assets.RequestTexture(url, name => OnTextureOnDevice(image, name, onFinish), () =>
        {
            Utils.SystemLogError("Failed to get texture!");
            onFinish?.Invoke(false);
        });
    }

    public void AddTextureUsageForImage(string textureName, Component image)
    {
        if (!_textureNameForImageUsages.TryGetValue(textureName, out var users))
        {
            users = new HashSet<Component>();
            _textureNameForImageUsages[textureName] = users;
        }

        users.Add(image);
    }

    /// <summary>The image no longer shows the picture; the last user gone, the picture leaves memory unless used outside.</summary>
    public void RemoveTextureUsageForImage(string? textureName, Component image)
    {
        if (string.IsNullOrEmpty(textureName))
        {
            Utils.SystemLogError("textureName is null or empty!");
            return;
        }

        if (!_textureNameForImageUsages.TryGetValue(textureName, out var users))
        {
            return;
        }

        users.Remove(image);
        if (users.Count > 0)
        {
            return;
        }

        if (!ClearImage(image))
        {
            return;
        }

        _textureNameForImageUsages.Remove(textureName);
        if (GetTextureOutsideOfSceneRefCount(textureName) == 0)
        {
            FileManager.Instance?.RemoveSharedTextureFromMemory(textureName, logErrorIfNotFound: true);
        }
    }

    public void ClearTexturesUsage()
    {
        foreach (var name in _textureNameForImageUsages.Keys)
        {
            if (GetTextureOutsideOfSceneRefCount(name) == 0)
            {
                FileManager.Instance?.RemoveSharedTextureFromMemory(name, logErrorIfNotFound: false);
            }
        }

        _textureNameForImageUsages.Clear();
    }

    public bool IsPointInsideLoadingTextureAreaBounds(float x, float y) =>
        x >= _loadingTexturesAreaBounds.X && x <= _loadingTexturesAreaBounds.Z && y >= _loadingTexturesAreaBounds.Y && y <= _loadingTexturesAreaBounds.W;

    /// <summary>The loading area: the box around the scroll view's corners in the world.</summary>
    public void CalculateTexturesLoadingAreaBounds()
    {
        if (_scrollRect?.Viewport is not { } viewport)
        {
            return;
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        viewport.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            min = Vector2.Min(min, new Vector2(corner.X, corner.Y));
            max = Vector2.Max(max, new Vector2(corner.X, corner.Y));
        }

        _loadingTexturesAreaBounds = new Vector4(min.X, min.Y, max.X, max.Y);
    }

    protected override void OnCreate()
    {
        var state = s_state.Value;
        state.Instance = this;
        if (!state.IsSceneOpen)
        {
            Utils.SystemLogError("Please use the method OpenScene to open the Library scene!");
        }

        foreach (var template in _libraryGamesScrollPrefabs)
        {
            var name = Path.GetFileName(template.Name).Replace("_Landscape", string.Empty, StringComparison.Ordinal);
            _libraryGamesScrollDictionaryPrefabs[name] = template;
        }

        WindowManager.OnBackButtonAction += OnBackButton;
        _backHooked = true;
        state.SceneOpen?.Invoke();
        GlobalEvents.RaiseCoreSceneOpen(SCENE_NAME);
    }

    protected override void OnStart() => StartRoutine(Build());

    protected override void OnDestroy()
    {
        if (EngineLifecycleListener.IsApplicationQuitting)
        {
            return;
        }

        var state = s_state.Value;
        if (state.Instance == this)
        {
            state.Instance = null;
        }

        if (state.IsSceneOpen)
        {
            Utils.SystemLogError("Please use the method CloseScene to close the Library scene!");
            state.IsSceneOpen = false;
        }

        if (_backHooked)
        {
            WindowManager.OnBackButtonAction -= OnBackButton;
        }

        state.SceneClose?.Invoke();
        GlobalEvents.RaiseCoreSceneClose(SCENE_NAME);
    }

    private IEnumerator Build()
    {
        var data = LibraryDataManager.Instance?.CurrentLibraryData;
        data?.RefreshSectionsIfNeeded();
        var content = MainContent;
        if (content is not null && _featuredSectionPrefab?.Instantiate(content.Transform) is { } featuredObject)
        {
            _featuredSection = featuredObject.GetComponent<LibraryFeaturedSectionBase>();
            _featuredSection?.Init();
        }

        InitSections(data);
        yield return null;
        if (content is not null)
        {
            UiLayout.RebuildNow(content);
        }

        FreeLayouts();
        CalculateTexturesLoadingAreaBounds();
        foreach (var scroll in content?.SceneObject.GetComponentsInChildren<LibraryGamesScroll>() ?? [])
        {
            if (LibraryGame.IsNumbered(scroll.SectionAppearanceType))
            {
                scroll.ReverseDrawingOrder();
            }

            scroll.CorrectContentWidth();
        }

        foreach (var image in content?.SceneObject.GetComponentsInChildren<LibraryTextureComponent>() ?? [])
        {
            image.OnItemReady();
        }

        PlaySound(OPEN_VOICE);
    }

    /// <summary>
    /// Takes the screen's layout apart once it is laid out, so scrolling never lays anything out again: every size
    /// fitter and every layout group goes but the one stacking the rows.
    /// </summary>
    private void FreeLayouts()
    {
        if (_canvas is null)
        {
            return;
        }

        _areLayoutsFreed = true;
        foreach (var fitter in _canvas.SceneObject.GetComponentsInChildren<UiSizeFitter>(includeInactive: true))
        {
            fitter.Enabled = false;
            Objects.Destroy(fitter);
        }

        var content = MainContent?.SceneObject;
        foreach (var group in _canvas.SceneObject.GetComponentsInChildren<UiLayoutGroup>(includeInactive: true))
        {
            if (group.SceneObject != content)
            {
                // Off at once: a change of drawing order this frame must not lay the row out again.
                group.Enabled = false;
                Objects.Destroy(group);
            }
        }

        foreach (var scroll in MainContent?.SceneObject.GetComponentsInChildren<LibraryGamesScroll>() ?? [])
        {
            scroll.FixWidthIfScaled();
        }
    }

    private void InitSections(LibraryData? data)
    {
        var structure = data?.GetStructure(CurrentLibraryType);
        var content = MainContent;
        if (structure is null || content is null)
        {
            return;
        }

        var library = LibraryDataManager.Instance;
        foreach (var section in structure.sections)
        {
            var isContent = section.GetSectionType() == LibrarySection.Type.Content;
            if (section.games.Count == 0 && section.content.Count == 0)
            {
                continue;
            }

            if (!isContent && section.games.All(id => library?.IsGameBundleInstalled(id) == true))
            {
                continue;
            }

            if (!TryGetScrollTemplate(section, isContent, out var template))
            {
                continue;
            }

            var scroll = template.Instantiate(content.Transform)?.GetComponent<LibraryGamesScroll>();
            scroll?.Init(section, this, _headerOrFooterImagePrefab);
        }
    }

    private bool TryGetScrollTemplate(LibrarySection section, bool isContent, out IObjectTemplate template)
    {
        if (!string.IsNullOrEmpty(section.addressableCustomName) && _libraryGamesScrollDictionaryPrefabs.TryGetValue(section.addressableCustomName, out template!))
        {
            return true;
        }

        var appearance = section.GetGamesAppearanceType();
        string? name = appearance switch
        {
            LibraryGame.AppearanceType.Regular => "RegularGamesScroll",
            LibraryGame.AppearanceType.Round => "RoundGamesScroll",
            LibraryGame.AppearanceType.Numbered => "NumberedGamesScroll",
            LibraryGame.AppearanceType.RegularBig => "RegularBigGamesScroll",
            LibraryGame.AppearanceType.RoundBig => "RoundBigGamesScroll",
            LibraryGame.AppearanceType.NumberedBig => "NumberedBigGamesScroll",
            LibraryGame.AppearanceType.CoverPhoto => isContent ? "CoverContentGamesScroll" : "CoverGamesScroll",
            LibraryGame.AppearanceType.CoverPhotoBig => isContent ? "CoverBigContentGamesScroll" : "CoverBigGamesScroll",
            _ => null,
        };
        if (name is null)
        {
            Utils.SystemLogError($"No case found for sectionType[{appearance}]");
            template = null!;
            return false;
        }

        return _libraryGamesScrollDictionaryPrefabs.TryGetValue(name, out template!);
    }

    private T? Make<T>(IObjectTemplate? template)
        where T : Component
    {
        if (template is null || _canvas is null)
        {
            return null;
        }

        return template.Instantiate(_canvas.Transform)?.GetComponent<T>();
    }

    private LibraryVideoComponent? VideoOwner() =>
        _gameWindow is { } game && game.SceneObject.ActiveInHierarchy ? game.VideoItem
        : _gameBundleWindow is { } bundle && bundle.SceneObject.ActiveInHierarchy ? bundle.VideoItem
        : _featuredSection?.VideoComponent;

    private bool OnBackButton()
    {
        if (_canvas is { Enabled: false })
        {
            return false;
        }

        HubCanvas.Instance?.GoHome();
        return true;
    }

    private IEnumerator CloseAtEndOfFrame()
    {
        yield return null;
        var state = s_state.Value;
        state.IsSceneOpen = false;
        ClearTexturesUsage();
        if (string.IsNullOrEmpty(state.PreviousSceneName))
        {
            Utils.SystemLogError("_previousSceneName is null or empty!");
            state.PreviousSceneName = "Home";
        }

        switch (state.LoadMode)
        {
            case LoadSceneMode.Additive:
                if (SceneObject.Scene is { } scene)
                {
                    GameEngine.Current.Scenes.UnloadAsync(scene);
                }

                break;
            case LoadSceneMode.Single:
                break;
            default:
                Utils.SystemLogError($"No case found for _currentLoadSceneMode[{state.LoadMode}]");
                break;
        }
    }

    private void OnTextureOnDevice(UiGraphic image, string textureName, Action<bool>? onFinish)
    {
        if (!this.IsAlive() || !image.IsAlive() || FileManager.Instance is not { } files)
        {
            onFinish?.Invoke(false);
            return;
        }

        files.TryLoadSharedTextureAsync(textureName, texture =>
        {
            if (!this.IsAlive() || !image.IsAlive() || texture is null)
            {
                onFinish?.Invoke(false);
                return;
            }

            switch (image)
            {
                case UiImage ui:
                    ui.Sprite = Utils.CreateSprite(texture);
                    break;
                case UiTextureImage raw:
                    raw.Texture = texture;
                    break;
                default:
                    Utils.SystemLogError($"No case found for image[{image.GetType().Name}]");
                    onFinish?.Invoke(false);
                    return;
            }

            AddTextureUsageForImage(textureName, image);
            onFinish?.Invoke(true);
        });
    }

    private static bool ClearImage(Component image)
    {
        switch (image)
        {
            case UiImage ui:
                ui.Sprite = null;
                return true;
            case UiTextureImage raw:
                raw.Texture = null;
                return true;
            default:
                Utils.SystemLogError($"No case found for image[{image.GetType().Name}]");
                return false;
        }
    }

    private sealed class SceneState
    {
        public LibraryManager? Instance { get; set; }

        public bool IsSceneOpen { get; set; }

        public LibraryType LibraryType { get; set; } = LibraryType.Regular;

        public LoadSceneMode LoadMode { get; set; }

        public string PreviousSceneName { get; set; } = string.Empty;

        public Dictionary<string, int> OutsideCounts { get; } = new(StringComparer.Ordinal);

        public Action? SceneOpen { get; set; }

        public Action? SceneClose { get; set; }
    }
}
