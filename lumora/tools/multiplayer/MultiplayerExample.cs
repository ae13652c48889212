using Engine;
using Engine.Online;
using Engine.Ui;

namespace Trov.Multiplayer;

/// <summary>
/// The developer's shared-play check in a scene of its own: one game hosts (its join code goes to the log) and opens the
/// girls' room, another types that code and joins. Only the relay connection's kind decides what follows a connect,
/// not its result. Does nothing in a release build.
/// </summary>
public sealed class MultiplayerExample : Component
{
    public const string JOIN_CODE_LOG_PREFIX = "JoinCode ";

    /// <summary>The room both open: the girls' room.</summary>
    public const LevelType LEVEL = (LevelType)2;

    internal UiTextField? _joinCodeField;
    internal SceneObject? _canvas;

    /// <summary>The code typed in the field, as the relay knows codes.</summary>
    public string TypedJoinCode => _joinCodeField?.Text.Trim().ToUpperInvariant() ?? string.Empty;

    public void OnCreateButtonClick()
    {
        if (!IsAllowed())
        {
            return;
        }

        MPManager.EnsureCreated();
        MPManager.ConnectAsHost(_ =>
        {
            if (!MPManager.Instance.IsAlive())
            {
                return;
            }

            if (MPManager.Connection is not MPHost host)
            {
                Log.Error("RelayConnection is not MPHost!");
                return;
            }

            // The code stays masked in the log, as the game's own hosting logs it; the host's screen and report carry it whole.
            Log.Info(JOIN_CODE_LOG_PREFIX + RelayProtocol.MaskJoinCode(host.JoinCode));
            HideCanvas();
            GameSceneManager.LoadScene(LEVEL.GetSceneName());
        });
    }

    public void OnJoinButtonClick()
    {
        if (!IsAllowed())
        {
            return;
        }

        var code = TypedJoinCode;
        MPManager.EnsureCreated();
        MPManager.ConnectAsClient(_ =>
        {
            if (!MPManager.Instance.IsAlive())
            {
                return;
            }

            if (MPManager.Connection is not MPClient client)
            {
                Log.Error("RelayConnection is not MPClient!");
                MPManager.Disconnect();
                return;
            }

            client.JoinHost(code, joined =>
            {
                if (!joined)
                {
                    MPManager.Disconnect();
                }
            });
            HideCanvas();
        });
    }

    private void HideCanvas()
    {
        if (_canvas.IsAlive())
        {
            _canvas!.SetActive(false);
        }
    }

    private static bool IsAllowed()
    {
        if (AppInfo.IsDebugBuild)
        {
            return true;
        }

        Log.Error("MultiplayerExample: acts in development builds only");
        return false;
    }
}
