using Engine;
using KelmCore;
using Trov;

namespace Game.Home;

/// <summary>Home's settings menu: a first page, and a second page that chooses the language spoken in shared play's chat.</summary>
public sealed class HomeSettingsMenu : Component
{
    public SceneObject? MainPanel { get; set; }

    public SceneObject? ChatPanel { get; set; }

    public bool IsChatPanelShown => ChatPanel.IsAlive() && ChatPanel.ActiveSelf;

    public void Show()
    {
        ShowPanel(chat: false);
        SceneObject.SetActive(true);
    }

    public void OnChatButtonClick()
    {
        ShowPanel(chat: true);
        PlayClick();
    }

    /// <summary>Stores the chat's language and goes back to the first page.</summary>
    public void OnLangaugeButtonClick(string languageCode)
    {
        ZankGameSettings.SetLanguageCode(languageCode);
        ShowPanel(chat: false);
        PlayClick();
    }

    /// <summary>From the second page back to the first, from the first out of the menu.</summary>
    public void OnBackgroundClick()
    {
        if (IsChatPanelShown)
        {
            ShowPanel(chat: false);
        }
        else
        {
            SceneObject.SetActive(false);
        }

        PlayClick();
    }

    /// <summary>The close button leaves the menu from either page.</summary>
    public void OnCloseClick()
    {
        SceneObject.SetActive(false);
        PlayClick();
    }

    private static void PlayClick() => SoundManager.Instance?.Play(HomePlayButton.CLICK_SOUND, 1f, 1f, SoundManager.DEFAULT_CHANNEL);

    private void ShowPanel(bool chat)
    {
        if (MainPanel.IsAlive())
        {
            MainPanel.SetActive(!chat);
        }

        if (ChatPanel.IsAlive())
        {
            ChatPanel.SetActive(chat);
        }
    }
}
