using Engine.Input;

namespace Trov.LevelMaker;

/// <summary>One option of the maker's customization menu; listeners hear of every option clicked.</summary>
public abstract class CustomizationUIItemBase : GameUIElement, IPointerClickReceiver
{
    public static event Action<CustomizationUIItemBase>? OnItemClickAction;

    public void OnPointerClick(PointerEvent e) => OnClick();

    /// <summary>Applies the option, then tells every listener.</summary>
    public void OnClick()
    {
        Apply();
        OnItemClickAction?.Invoke(this);
    }

    protected abstract void Apply();
}
