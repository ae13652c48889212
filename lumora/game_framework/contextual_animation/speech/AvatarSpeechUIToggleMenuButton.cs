using KelmCore;

namespace Trov.ContextualAnimation;

/// <summary>The button that opens and closes the speech panel; hidden until a person is selected.</summary>
public class AvatarSpeechUIToggleMenuButton : ButtonBase
{
    public AvatarSpeechUIMenu? _menu;

    public override void OnClick()
    {
        SoundManager.Instance?.Play("Info_Button");
        _menu?.ToggleMenu();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneObject.SetActive(false);
    }
}
