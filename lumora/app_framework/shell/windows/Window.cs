using Engine;

namespace KelmCore;

/// <summary>The base of every framework window: opened by <see cref="WindowManager"/>, closed by its own buttons or the back key.</summary>
public abstract class Window : Component
{
    public string openWindowSoundName = string.Empty;
    public string closeWindowSoundName = string.Empty;

    public static event Action<Window>? OnWindowOpenEvent;

    public static event Action<Window>? OnWindowCloseEvent;

    public static event Action<Window>? OnWindowDestroyEvent;

    /// <summary>True once closing has begun, so a second back key or button does not close it again.</summary>
    public bool IsClosing { get; private set; }

    /// <summary>Called by the manager right after the window is made.</summary>
    public void OnWindowOpen()
    {
        PlaySound(openWindowSoundName);
        OnWindowOpenEvent?.Invoke(this);
    }

    /// <summary>Announces the close and plays the close sound; each window ends with <see cref="CloseWindowEnd"/> when it is done.</summary>
    public virtual void CloseWindow()
    {
        IsClosing = true;
        OnWindowCloseEvent?.Invoke(this);
        if (string.IsNullOrEmpty(closeWindowSoundName))
        {
            closeWindowSoundName = SettingsManager.Instance?.ExtraSettings.defaultCloseWindowSound ?? string.Empty;
        }

        PlaySound(closeWindowSoundName);
    }

    public void CloseWindowEnd() => Objects.Destroy(SceneObject);

    public void PlaySound(string soundName) => WindowSounds.Play(soundName);

    protected override void OnDestroy()
    {
        if (EngineLifecycleListener.IsApplicationQuitting)
        {
            return;
        }

        OnWindowDestroyEvent?.Invoke(this);
        WindowManager.Instance?.OnWindowDestroyed(this);
    }
}
