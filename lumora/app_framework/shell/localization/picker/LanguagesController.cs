using System.Numerics;
using Engine;
using Engine.Scenes;
using Engine.Tweening;
using Engine.Ui;

namespace KelmCore;

/// <summary>
/// The language picker, loaded as scene "Languages" over the scene it was opened from: a grid of country tiles, and
/// for a country of several languages one tile per language with a back button. Choosing a language stores it and
/// reloads the scene beneath, so its texts come back in that language; closing leaves the scene beneath as it was.
/// </summary>
public sealed class LanguagesController : Component
{
    public const string SCENE_NAME = "Languages";
    public const float POP_SECONDS = 0.4f;
    public const float FADE_SECONDS = 0.4f;
    public const float CLOSE_BUTTON_SCALE = 0.7f;

    /// <summary>The tile template.</summary>
    public IObjectTemplate? PrefabFlagCube;

    /// <summary>The layout object the tiles are created under.</summary>
    public Transform? FlagsContainer;

    public UiGraphic? bg;

    public UiGraphic? title;

    /// <summary>The close button.</summary>
    public SceneObject? xButton;

    public SceneObject? backButton;

    private UiButton? _closeButton;
    private UiButton? _backButton;

    private Transform? Container => FlagsContainer is { } container && container.SceneObject.IsAlive() ? container : null;

    /// <summary>A tile for every country of the catalogue that offers a language, the current country's highlighted.</summary>
    public void FillAllFlags()
    {
        var manager = Manager(nameof(FillAllFlags));
        if (manager is null)
        {
            return;
        }

        foreach (var entry in manager.supportedCountries)
        {
            var list = entry.Value?.supportedLanguages;
            if (list is null || list.Count == 0)
            {
                continue;
            }

            var tile = CreateTile();
            if (tile is null)
            {
                return;
            }

            tile.Sync(entry.Key, new List<SupportedLanguage>(list));
            Highlight(tile, entry.Key.Equals(manager.currentCountry));
        }
    }

    /// <summary>Removes every tile; they stop showing and taking part in the layout at once, and are destroyed at the frame's end.</summary>
    public void ClearFlags()
    {
        if (Container is not { } container)
        {
            return;
        }

        foreach (var child in container.Children.ToArray())
        {
            child.SceneObject.SetActive(false);
            Objects.Destroy(child.SceneObject);
        }
    }

    /// <summary>
    /// The language already in force closes the picker; another single language becomes current and the scene beneath
    /// reloads in it; a country of several languages lists them, one tile each, with the back button.
    /// </summary>
    public void OnTapFlag(FlagCubeController flagCube)
    {
        var manager = Manager(nameof(OnTapFlag));
        if (manager is null || !flagCube.IsAlive() || flagCube.country is null || flagCube.languages.Count == 0)
        {
            return;
        }

        var country = flagCube.country;
        var languages = flagCube.languages;
        if (languages.Count == 1)
        {
            ChooseLanguage(manager, country, languages[0]);
            return;
        }

        ClearFlags();
        foreach (var language in languages)
        {
            var tile = CreateTile();
            if (tile is null)
            {
                return;
            }

            tile.Sync(country, new List<SupportedLanguage> { language });
            Highlight(tile, country.Equals(manager.currentCountry) && language.Equals(manager.currentLanguage));
        }

        backButton?.SetActive(true);
    }

    /// <summary>Back from one country's languages to the country grid.</summary>
    public void OnTapBack()
    {
        ClearFlags();
        FillAllFlags();
        backButton?.SetActive(false);
    }

    public void Close() => UnloadPicker();

    /// <summary>
    /// Stops the object's tweens, flattens it to <paramref name="startFrom"/> and grows it to <paramref name="to"/>
    /// over <paramref name="time"/> seconds after <paramref name="delay"/>, overshooting a little.
    /// </summary>
    public void AnimatePopIn(SceneObject? obj, float delay, float time, float startFrom, float to)
    {
        if (!obj.IsAlive())
        {
            return;
        }

        Tweens.Cancel(obj);
        obj.Transform.LocalScale = new Vector3(startFrom, startFrom, 0f);
        Tweens.Scale(obj.Transform, new Vector3(to, to, 1f), time).WithEase(Ease.OutBack).After(delay);
    }

    protected override void OnCreate()
    {
        FlagCubeController.OnTapLanguage += OnTapFlag;
        _closeButton = Listen(xButton, nameof(xButton), Close);
        _backButton = Listen(backButton, nameof(backButton), OnTapBack);
    }

    protected override void OnStart()
    {
        FillAllFlags();
        AnimatePopIn(FlagsContainer?.SceneObject, 0f, POP_SECONDS, 0f, 1f);
        FadeIn(bg);
        FadeIn(title);
        AnimatePopIn(xButton, POP_SECONDS, POP_SECONDS, 0f, CLOSE_BUTTON_SCALE);
    }

    protected override void OnDestroy()
    {
        FlagCubeController.OnTapLanguage -= OnTapFlag;
        if (_closeButton.IsAlive())
        {
            _closeButton.Clicked.RemoveListener(Close);
        }

        if (_backButton.IsAlive())
        {
            _backButton.Clicked.RemoveListener(OnTapBack);
        }
    }

    private static void FadeIn(UiGraphic? graphic)
    {
        if (!graphic.IsAlive())
        {
            return;
        }

        var alpha = graphic.Color.A;
        graphic.Color = graphic.Color with { A = 0f };
        Tweens.Alpha(graphic, () => graphic.Color, c => graphic.Color = c, alpha, FADE_SECONDS).WithEase(Ease.Linear);
    }

    private static void Highlight(FlagCubeController tile, bool isCurrent)
    {
        if (isCurrent)
        {
            tile.Select();
        }
        else
        {
            tile.Deselect();
        }
    }

    private void ChooseLanguage(LocalizationManager manager, Country country, SupportedLanguage language)
    {
        if (country.Equals(manager.currentCountry) && language.Equals(manager.currentLanguage))
        {
            UnloadPicker();
            return;
        }

        // Its tile cannot be tapped; a tap raised some other way must not store a language that has no texts.
        if (!language.isLocalaized)
        {
            Utils.SystemLogError($"OnTapFlag: language[{language}] of country[{country}] is not localized yet; the choice stays", this);
            return;
        }

        manager.SetLanguage(country, language);

        // The scene the picker was opened over is the first loaded; loading it alone takes the picker away with it.
        var scenes = GameEngine.Current.Scenes;
        scenes.Load(scenes.LoadedScenes[0].Name, LoadSceneMode.Single);
    }

    private void UnloadPicker()
    {
        var scene = SceneObject.Scene;
        if (scene.IsLoaded && !scene.IsKeepAliveScene)
        {
            GameEngine.Current.Scenes.UnloadAsync(scene);
        }
    }

    private FlagCubeController? CreateTile()
    {
        if (PrefabFlagCube is null || Container is not { } container)
        {
            Utils.SystemLogError($"LanguagesController: PrefabFlagCube[{PrefabFlagCube?.Name}] or FlagsContainer is missing; no tiles are made", this);
            return null;
        }

        var obj = Objects.Instantiate(PrefabFlagCube, container);
        var tile = obj?.GetComponent<FlagCubeController>();
        if (obj is not null && tile is null)
        {
            Utils.SystemLogError($"LanguagesController: template[{PrefabFlagCube.Name}] has no FlagCubeController", this);
            Objects.Destroy(obj);
        }

        return tile;
    }

    private LocalizationManager? Manager(string operation)
    {
        var manager = LocalizationManager.instance;
        if (manager is null)
        {
            Utils.SystemLogError($"{operation}: there is no localization manager", this);
        }

        return manager;
    }

    private UiButton? Listen(SceneObject? obj, string name, Action action)
    {
        var control = obj?.GetComponent<UiButton>();
        if (control is null)
        {
            Utils.SystemLogError($"LanguagesController: {name} has no UiButton", this);
            return null;
        }

        control.Clicked.AddListener(action);
        return control;
    }
}
