using KelmCore;

namespace Skiv;

/// <summary>Deletes every skill's progress: a grown-up's button for trying the skills again from the start.</summary>
public sealed class SkivResetButton : ButtonBase
{
    public const string CLICK_SOUND = "Button_Click_2";

    /// <summary>When set, asked first with the reset, which it runs once a grown-up agrees; otherwise the click resets at once.</summary>
    public Action<Action>? AskFirst { get; set; }

    /// <summary>Raised after the progress is deleted.</summary>
    public event Action? OnResetAction;

    public override void OnClick()
    {
        SoundManager.Instance?.Play(CLICK_SOUND, 1f, 1f, 0);
        if (AskFirst is { } ask)
        {
            ask(Reset);
            return;
        }

        Reset();
    }

    private void Reset()
    {
        SkivUtils.DeleteAllSkivData();
        OnResetAction?.Invoke();
    }
}
