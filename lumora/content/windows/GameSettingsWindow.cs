using System.Numerics;
using Engine;
using Engine.Tweening;
using KelmCore;
using Lumora.Content.Languages;
using Trov;
using Trov.GamePopups;

namespace Lumora.Content;

/// <summary>
/// The game's settings: music and sound switches, the language picker (once its scene is in the build), more games
/// behind the parental gate, a reset of the saved progress behind the gate that asks again, the map's reset mode for single places
/// and the skills' reset behind the gate. It pops in and shrinks away.
/// </summary>
public sealed class GameSettingsWindow : Window
{
    public const string PATH = "Windows/GameSettings";
    public const string LANGUAGES_SCENE = "Languages";
    public const string MORE_GAMES_CONTEXT = "MoreGames";
    /// <summary>The key of the notice shown while no games library opens; the notification shows its words.</summary>
    public const string MORE_GAMES_NOTICE = MoreGamesButton.NO_LIBRARY_NOTICE;
    public const string RESET_CONTEXT = "ResetWorld";
    public const string SKILLS_RESET_CONTEXT = "ResetSkills";
    public const string RESET_PLACE_CONTEXT = "ResetPlace";
    public const string RESET_PLACE_NAME = "ResetPlaceButton";
    /// <summary>The key of the notice shown once the skills' progress is deleted.</summary>
    public const string SKILLS_RESET_NOTICE = "skiv_reset_done";
    public const string CLICK_SOUND = "Button_Click_1";
    public const string SKILLS_RESET_NAME = "SkillsResetButton";
    public const float POP_SECONDS = 0.3f;
    public const float SHRINK_SECONDS = 0.2f;

    private const float POP_FROM = 0.6f;
    private const float LANDSCAPE_SCALE = 0.82f;

    private static readonly Vector2 PanelSize = new(940f, 700f);
    private static readonly Vector2 WideButton = new(360f, 100f);
    private static readonly Vector2 RowButton = new(210f, 100f);
    private const float ROW_STEP = 220f;

    private SceneObject? _panel;

    /// <summary>Opens the window through the window manager; null, logged, without one.</summary>
    public static GameSettingsWindow? Open()
    {
        var manager = WindowManager.Instance;
        if (manager is null)
        {
            Log.Error("GameSettingsWindow.Open: there is no window manager");
            return null;
        }

        RegisterTemplate();
        return manager.OpenWindowFromPath(PATH, allowMultipleOfTheSameType: false) as GameSettingsWindow;
    }

    public static void RegisterTemplate()
    {
        if (TemplateRegistry.Find(PATH) is null)
        {
            TemplateRegistry.Register(PATH, Build);
        }
    }

    /// <summary>Leaving the game for more games asks a grown-up first.</summary>
    public void OnMoreGamesClick()
    {
        if (IsClosing)
        {
            return;
        }

        SoundManager.Instance?.Play(CLICK_SOUND, 1f, 1f, SoundManager.DEFAULT_CHANNEL);
        WindowManager.Instance?.OpenPerentalControlWithAction(OpenMoreGames, null, useDate: false, MORE_GAMES_CONTEXT);
    }

    /// <summary>
    /// Wiping the world is a grown-up's choice: the gate asks over the window, a wrong answer leaves the settings open,
    /// a right one lets the window go and the reset card asks; only a confirmation resets.
    /// </summary>
    public void OnResetClick()
    {
        if (IsClosing)
        {
            return;
        }

        SoundManager.Instance?.Play(CLICK_SOUND, 1f, 1f, SoundManager.DEFAULT_CHANNEL);
        WindowManager.Instance?.OpenPerentalControlWithAction(AskToReset, null, useDate: false, RESET_CONTEXT);
    }

    /// <summary>
    /// Taking single places back is a grown-up's choice too: after the gate the map opens in reset mode, where each
    /// building that may be reset shows its button.
    /// </summary>
    public void OnResetPlaceClick()
    {
        if (IsClosing)
        {
            return;
        }

        SoundManager.Instance?.Play(CLICK_SOUND, 1f, 1f, SoundManager.DEFAULT_CHANNEL);
        WindowManager.Instance?.OpenPerentalControlWithAction(OpenMapInResetMode, null, useDate: false, RESET_PLACE_CONTEXT);
    }

    /// <summary>The skills start again only when a grown-up answers the gate; a wrong answer leaves the settings open.</summary>
    public void AskBeforeSkillsReset(Action reset)
    {
        if (IsClosing)
        {
            return;
        }

        WindowManager.Instance?.OpenPerentalControlWithAction(reset, null, useDate: false, SKILLS_RESET_CONTEXT);
    }

    public void OnLanguagesClick()
    {
        if (IsClosing)
        {
            return;
        }

        // The button's own LanguagesButton opens the picker over the current scene.
        SoundManager.Instance?.Play(CLICK_SOUND, 1f, 1f, SoundManager.DEFAULT_CHANNEL);
        CloseWindow();
    }

    public void OnCloseClick()
    {
        if (!IsClosing)
        {
            CloseWindow();
        }
    }

    public override void CloseWindow()
    {
        base.CloseWindow();
        if (!_panel.IsAlive())
        {
            CloseWindowEnd();
            return;
        }

        Tweens.Cancel(_panel);
        Tweens.Scale(_panel.Transform, Vector3.Zero, SHRINK_SECONDS).WithEase(Ease.InBack).OnDone(CloseWindowEnd);
    }

    protected override void OnStart()
    {
        if (_panel.IsAlive() && !IsClosing)
        {
            // Pops up to the size the screen's shape gave it.
            var rest = _panel.Transform.LocalScale;
            _panel.Transform.LocalScale = new Vector3(rest.X * POP_FROM, rest.Y * POP_FROM, rest.Z);
            Tweens.Scale(_panel.Transform, rest, POP_SECONDS).WithEase(Ease.OutBack);
        }
    }

    private void AskToReset()
    {
        if (IsClosing)
        {
            return;
        }

        CloseWindow();
        var popups = GamePopupsManager.Instance;
        if (popups is null)
        {
            Log.Error("GameSettingsWindow.AskToReset: there is no pop-ups manager; nothing is reset", this);
            return;
        }

        popups.PresentPopup(GamePopupType.ResetWorld, ProgressReset.ResetAndGoHome);
    }

    private void OpenMapInResetMode()
    {
        if (IsClosing)
        {
            return;
        }

        CloseWindow();
        Trov.PersistentData.WorldResetManager.EnterResetGameMode();
        GameSceneManager.LoadScene(GameSceneManager.GetCurrentWorldSceneName());
    }

    /// <summary>The store's page of the game (its web page on a machine without the store app); a notice when none opens.</summary>
    private static void OpenMoreGames()
    {
        if (LibraryDataManager.Instance is not { } library)
        {
            WindowManager.Instance?.OpenNotification(MORE_GAMES_NOTICE);
            return;
        }

        // The grown-up was asked already.
        library.OpenGameInStore(library.GetCurrentGame(), showParentalGate: false, opened =>
        {
            if (!opened)
            {
                WindowManager.Instance?.OpenNotification(MORE_GAMES_NOTICE);
            }
        }, MORE_GAMES_CONTEXT);
    }

    private static void Build(SceneObject root)
    {
        WindowArt.Stretch(root);
        WindowArt.Backdrop(root);
        var window = root.AddComponent<GameSettingsWindow>()!;
        var panel = WindowArt.Panel(root, "Panel", PanelSize, Vector2.Zero);
        window._panel = panel;
        // A landscape screen is short: at full size the panel's lower row would come down over the hub's play button.
        panel.AddComponent<TransformScaler>()!._scaleDefaultLandscape = LANDSCAPE_SCALE;
        WindowArt.Text(panel, "Title", "Settings", WindowArt.WINDOW_TITLE_SIZE, new Vector2(0f, 265f), new Vector2(600f, 90f), key: "settings_title");

        var music = GameSettingsContent.MuteButton<GameMusicMuteButton>(panel, "Music", GameIcons.Music(), 140f, WindowArt.Center, new Vector2(-120f, 130f));
        WindowArt.Localize(GameButtonArt.Label(music.GetComponent<Startup.PushButton>()!, "Music", WindowArt.WINDOW_BODY_SIZE), "settings_music");
        var sounds = GameSettingsContent.MuteButton<GameSFXMuteButton>(panel, "Sounds", GameIcons.Speaker(), 140f, WindowArt.Center, new Vector2(120f, 130f));
        WindowArt.Localize(GameButtonArt.Label(sounds.GetComponent<Startup.PushButton>()!, "Sounds", WindowArt.WINDOW_BODY_SIZE), "settings_sounds");

        var row = new Vector2(0f, -120f);
        if (GameSceneManager.IsSceneAvailable(LANGUAGES_SCENE))
        {
            var languages = WindowArt.Button(panel, "LanguagesButton", ContentArt.Sky, "Language", WideButton, new Vector2(0f, -95f), window.OnLanguagesClick,
                "settings_language");
            LanguagesScene.AddLanguagesButton(languages, WideButton.Y);
            row = new Vector2(0f, -205f);
        }

        WindowArt.Button(panel, "MoreGamesButton", ContentArt.Lilac, "More games", RowButton, row + new Vector2(-1.5f * ROW_STEP, -40f), window.OnMoreGamesClick, "more_games");
        WindowArt.Button(panel, "ResetButton", ContentArt.Berry, "Start over", RowButton, row + new Vector2(-0.5f * ROW_STEP, -40f), window.OnResetClick, "settings_reset");
        WindowArt.Button(panel, RESET_PLACE_NAME, ContentArt.Coral, "Reset a place", RowButton, row + new Vector2(0.5f * ROW_STEP, -40f), window.OnResetPlaceClick,
            "settings_reset_place");

        // The skills' own reset: its button asks the gate through the window, then deletes the skills' progress.
        WindowArt.Button(panel, SKILLS_RESET_NAME, ContentArt.Teal, "Skills over", RowButton, row + new Vector2(1.5f * ROW_STEP, -40f), static () => { }, "skiv_reset");
        var skills = panel.Transform.Find(SKILLS_RESET_NAME)!.SceneObject.AddComponent<Skiv.SkivResetButton>()!;
        skills.AskFirst = window.AskBeforeSkillsReset;
        skills.OnResetAction += static () => WindowManager.Instance?.OpenNotification(SKILLS_RESET_NOTICE);

        // Right-to-left languages read the panel from the right, the close button in the top left corner too.
        WindowArt.CloseButton(panel, PanelSize, window.OnCloseClick);
        panel.AddComponent<FlipLayout>();
    }
}
