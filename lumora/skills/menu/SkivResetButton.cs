using Engine;
using Engine.Ui;

namespace Skiv;

/// <summary>Deletes every skill's progress: a grown-up's button for trying the skills again from the start.</summary>
public sealed class SkivResetButton : Component
{
    public const string CLICK_SOUND = "Button_Click_2";

    protected override void OnCreate() => GetComponent<UiButton>()?.Clicked.AddListener(OnClick);

    public void OnClick()
    {
        KelmCore.SoundManager.Instance?.Play(CLICK_SOUND, 1f, 1f, 0);
        SkivUtils.DeleteAllSkivData();
    }
}
