using Engine;
using Engine.Rendering;
using Engine.Ui;
using KelmCore;
using Lumora.Content.Home;

namespace Trov.Multiplayer.HomeScene;

/// <summary>
/// The window in which a player types the host's code, with the keyboard or the window's own letter keys. The code
/// shows in capitals; the join button's picture is the only sign that the code is long enough, and a click with a short
/// code does nothing.
/// </summary>
public sealed class HomeMPUIJoinGameWindow : Component
{
    public const int MIN_CODE_LENGTH = 6;

    public UiTextField? JoinCodeField { get; set; }

    public UiImage? JoinButtonImage { get; set; }

    public Sprite? JoinButtonEnabledSprite { get; set; }

    public Sprite? JoinButtonDisabledSprite { get; set; }

    public static bool IsJoinCodeValid(string? code) => code is { Length: >= MIN_CODE_LENGTH };

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    public void OnBackgroundClick() => Hide();

    /// <summary>A letter key of the window's keyboard: the letter goes at the end of the code, as far as the field holds.</summary>
    public void TypeLetter(char letter)
    {
        if (JoinCodeField.IsAlive())
        {
            JoinCodeField!.Text += char.ToUpperInvariant(letter);
        }
    }

    /// <summary>The take-back key: the code's last letter goes.</summary>
    public void TakeBackLetter()
    {
        if (JoinCodeField.IsAlive() && JoinCodeField!.Text.Length > 0)
        {
            JoinCodeField.Text = JoinCodeField.Text[..^1];
        }
    }

    public void OnInputValueChanged(string text)
    {
        var upper = (text ?? string.Empty).ToUpperInvariant();
        if (upper != text && JoinCodeField.IsAlive())
        {
            JoinCodeField!.SetTextSilently(upper);
        }

        RefreshJoinButtonAppearance();
    }

    public void RefreshJoinButtonAppearance() => SetJoinButtonEnabled(IsJoinCodeValid(JoinCodeField?.Text));

    public void SetJoinButtonEnabled(bool enabled)
    {
        if (JoinButtonImage.IsAlive())
        {
            JoinButtonImage!.Sprite = enabled ? JoinButtonEnabledSprite : JoinButtonDisabledSprite;
        }
    }

    public void OnJoinButtonClick()
    {
        var code = JoinCodeField?.Text ?? string.Empty;
        if (!IsJoinCodeValid(code))
        {
            return;
        }

        if (string.IsNullOrWhiteSpace(code))
        {
            Log.Error("joinCode is null or empty!");
            MPUtils.ShowErrorMessageIfNoMessageActive("mp_join_code_empty", "JoinCode is empty!");
            return;
        }

        WindowManager.Instance?.ShowClickBlocker();
        MPManager.ConnectAsClient(ok =>
        {
            WindowManager.Instance?.HideClickBlocker();
            if (!ok)
            {
                MPUtils.ShowErrorMessageIfNoMessageActive("mp_connect_failed_1", "Failed to connect!(1)");
                return;
            }

            if (MPManager.Connection is not MPClient client)
            {
                Log.Error("RelayConnection is not MPClient!");
                MPUtils.ShowErrorMessageIfNoMessageActive("mp_connect_failed_2", "Failed to connect(2)!");
                MPManager.Disconnect();
                return;
            }

            // The blocker stays up until the host's start message takes the player into its scene.
            WindowManager.Instance?.ShowClickBlocker();
            client.JoinHost(code.Trim(), joined =>
            {
                if (joined)
                {
                    return;
                }

                WindowManager.Instance?.HideClickBlocker();
                MPManager.Notice("Could not join.");
                MPUtils.ShowErrorMessageIfNoMessageActive("mp_join_code_failed", "Failed to join {0}!", code);
                MPManager.Disconnect();
            });
        });
    }

    protected override void OnCreate() => SetJoinButtonEnabled(false);

    protected override void OnStart() => JoinCodeField?.ValueChanged.AddListener(OnInputValueChanged);

    protected override void OnDestroy() => JoinCodeField?.ValueChanged.RemoveListener(OnInputValueChanged);
}
