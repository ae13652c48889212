using Engine;

namespace KelmCore;

/// <summary>
/// The hub's play button: it sinks while pressed and counts one click per showing; what playing means is the game's
/// (it listens to <see cref="OnButtonClick"/>).
/// </summary>
public sealed class GameHomePlayButton : ButtonBase
{
    private static readonly RunLocal<Listeners> s_listeners = new(static () => new Listeners());

    private bool _didClick;

    public static event Action? OnButtonClick
    {
        add => s_listeners.Value.Click += value;
        remove => s_listeners.Value.Click -= value;
    }

    public void Show()
    {
        _didClick = false;
        SceneObject.SetActive(true);
    }

    public void Hide() => SceneObject.SetActive(false);

    public void SetVisible(bool visible)
    {
        if (visible)
        {
            Show();
        }
        else
        {
            Hide();
        }
    }

    public override void OnClick()
    {
        if (_didClick)
        {
            return;
        }

        _didClick = true;
        s_listeners.ValueIfMade?.Click?.Invoke();
    }

    private sealed class Listeners
    {
        public Action? Click { get; set; }
    }
}
