using System.Diagnostics;
using System.Numerics;
using Engine;
using Engine.Backends;

namespace Lumora.Desktop;

/// <summary>
/// The run's test tools: the input script played into the raw input before the engine reads it, and the report
/// written while the game runs and on exit. A headless run that plays a script keeps to real time, so that its
/// waits and the network agree: fast frames are held to the frame rate, slow ones step the game by the time they took.
/// </summary>
public sealed class DesktopRunTools
{
    // Before the engine's own input state reads the frame's raw input.
    private const int SCRIPT_ORDER = -2000;

    private readonly GameEngine _engine;
    private readonly InputScript? _script;
    private readonly RunReport? _report;
    private readonly Stopwatch _frameClock = Stopwatch.StartNew();

    private DesktopRunTools(GameEngine engine, DesktopOptions options)
    {
        _engine = engine;
        _script = options.InputScriptPath is null ? null : InputScript.Load(options.InputScriptPath);
        if (_script is not null)
        {
            _script.Condition = Holds;
            _script.Place = PlaceOf;
            _script.Send = ScriptedMessages.Send;
        }

        _report = options.ReportPath is null ? null : new RunReport(options.ReportPath);
        Trov.Multiplayer.MPManager.BuildNumberOverride = options.BuildNumber;
    }

    public static DesktopRunTools Install(GameEngine engine, DesktopOptions options)
    {
        var tools = new DesktopRunTools(engine, options);
        if (tools._script is not null && engine.Backend is HeadlessBackend headless)
        {
            headless.StepsInRealTime = true;
        }

        engine.Hooks.Register(FramePhase.Input, SCRIPT_ORDER, tools.BeforeInput);
        engine.Hooks.Register(FramePhase.EndOfFrame, int.MaxValue, tools.AtEndOfFrame);
        return tools;
    }

    /// <summary>The last word of the report, after the loop ended.</summary>
    public void Finish() => _report?.Update(force: true);

    // An input script's "await": the active scene once no load is under way and it takes taps, the session's players, the host's code,
    // out of any session, every player of a session in this scene and the game going on ("together"), the game not held
    // for a player on its way ("playing": a held game's click blocker eats every tap, and a loaded machine holds it long), a
    // message window in front (or "message closed"), the animation menu open and still ("menu": a slow machine shows it
    // later than a fixed wait allows), the map's sun standing still and the game going on ("sun": it takes no tap while it moves),
    // a file there ("file PATH": whoever drives the game, a test, says when to go on; it is only looked for, never read).
    private static bool Holds(string condition)
    {
        var parts = condition.Split(' ', 2, StringSplitOptions.RemoveEmptyEntries);
        var value = parts.Length > 1 ? parts[1] : string.Empty;
        return parts[0] switch
        {
            "scene" => GameEngine.HasCurrent && GameEngine.Current.Scenes.ActiveScene.Name == value && IsPlaying(),
            "players" => int.TryParse(value, System.Globalization.CultureInfo.InvariantCulture, out var count) && Trov.Multiplayer.MPManager.Players.Count >= count,
            "code" => Trov.Multiplayer.MPManager.Connection.IsAlive() && Trov.Multiplayer.MPManager.Connection!.JoinCode is { Length: > 0 },
            "alone" => !Trov.Multiplayer.MPManager.IsMultiplayerGame,
            "together" => IsEveryPlayerHere() && IsPlaying(),
            "playing" => IsPlaying(),
            "message" => IsMessageInFront() == (value != "closed"),
            "menu" => Trov.ContextualAnimation.LevelContextualAnimationMenu.Instance is { IsOpen: true, IsInteractable: true, IsPanelAnimationInProgress: false } menu && menu.IsAlive(),
            "sun" => Trov.World.BackgroundPlanet.Instance is { IsMoving: false } planet && planet.IsAlive() && IsPlaying(),
            "file" => value.Length > 0 && File.Exists(value),
            _ => LogUnknown(condition),
        };
    }

    // A "click picture N" line's point: the middle of the Nth picture shown on the open animation menu's page.
    private static Vector2? PlaceOf(string name)
    {
        var parts = name.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts is not ["picture", var number] || !int.TryParse(number, System.Globalization.CultureInfo.InvariantCulture, out var n)
            || Trov.ContextualAnimation.LevelContextualAnimationMenu.Instance is not { IsOpen: true } menu || !menu.IsAlive())
        {
            return null;
        }

        var shown = menu.AnimationItems.Where(i => i.SceneObject.ActiveInHierarchy).ToList();
        if (n < 1 || n > shown.Count || shown[n - 1].GetComponent<Engine.Ui.UiRect>() is not { } rect)
        {
            return null;
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var middle = (corners[0] + corners[2]) / 2f;
        return new Vector2(middle.X, Screen.Height - middle.Y);
    }

    // Shared play holds the game (time stopped, taps blocked) while a player is on its way into a scene; a cloud action
    // blocks taps while it runs.
    private static bool IsPlaying() => Time.TimeScale > 0f && !Trov.GameSceneManager.IsSceneChangingInProgress
        && !(KelmCore.WindowManager.Instance is { } windows && windows.IsAlive() && windows.IsClickBlockerUp);

    private static bool IsEveryPlayerHere()
    {
        if (!Trov.Multiplayer.MPManager.IsMultiplayerGame || Trov.Multiplayer.MPManager.Players.Count < 2 || Trov.GameSceneManager.IsSceneChangingInProgress)
        {
            return false;
        }

        var here = Trov.GameSceneManager.GetActiveSceneId();
        var scenes = Trov.Multiplayer.MPManager.GetAllPlayersInScenes();
        return Trov.Multiplayer.MPManager.Players.All(uid => scenes.TryGetValue(uid, out var scene) && scene == here);
    }

    private static bool IsMessageInFront() => KelmCore.WindowManager.Instance.IsAlive() && KelmCore.WindowManager.Instance!.GetActiveWindow() is KelmCore.Message;

    private static bool LogUnknown(string condition)
    {
        Log.Error($"InputScript: no condition [{condition}]; taken as met");
        return true;
    }

    private void BeforeInput()
    {
        if (_script is null)
        {
            return;
        }

        _script.Apply(_engine.RawInput, _engine.Backend.ScreenHeight);
        if (_script.QuitRequested)
        {
            _engine.Quit();
        }
    }

    private void AtEndOfFrame()
    {
        _report?.Update();
        if (_script is not null && _engine.Backend.IsHeadless)
        {
            var frame = 1.0 / (_engine.Clock.TargetFrameRate > 0 ? _engine.Clock.TargetFrameRate : 60);
            var left = frame - _frameClock.Elapsed.TotalSeconds;
            if (left > 0.001)
            {
                Thread.Sleep(TimeSpan.FromSeconds(left));
            }

            _frameClock.Restart();
        }
    }
}
