using Engine;
using Engine.Ui;

namespace Trov.PremadeCharacters;

/// <summary>The display scene's button back to itself; a tap does nothing, the scene already shows.</summary>
public sealed class PremadeCharactersDisplaySceneButton : Component
{
    protected override void OnCreate()
    {
        base.OnCreate();
        GetComponent<UiButton>()?.Clicked.AddListener(OnClick);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        GetComponent<UiButton>()?.Clicked.RemoveListener(OnClick);
    }

    public void OnClick()
    {
    }
}
