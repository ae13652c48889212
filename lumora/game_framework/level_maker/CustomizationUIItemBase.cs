using Engine;
using Engine.Input;
using Engine.Ui;
using Trov.LevelMaker.Customization;

namespace Trov.LevelMaker;

/// <summary>
/// One option of the maker's customization menu; listeners hear of every option clicked, and of all the options shown
/// only the one clicked last wears the selected outline.
/// </summary>
public abstract class CustomizationUIItemBase : GameUIElement, IPointerClickReceiver
{
    /// <summary>The part whose choice decides whether a freshly filled option shows as selected.</summary>
    public const int INDEX_FOR_SELECTED_INIT_TEST = 0;

    public static readonly Color UNSELECTED_COLOR = new(1f, 1f, 1f, 1f);
    public static readonly Color SELECTED_COLOR = new(174f / 255f, 135f / 255f, 220f / 255f, 1f);

    public UiImage? _outline;
    public LevelMakerCustomizationHandlerBase[] _customizationHandlers = [];
    public LevelMakerCustomizationObjectHandlerBase? _objectHandler;

    /// <summary>The category named in the message to the other players.</summary>
    public string _category = string.Empty;

    public static event Action<CustomizationUIItemBase>? OnItemClickAction;

    public string Category => _category;

    public virtual void OnPointerClick(PointerEvent e)
    {
        if (!e.Dragging)
        {
            OnClick();
        }
    }

    /// <summary>Applies the option, then tells every listener.</summary>
    public void OnClick()
    {
        Apply();
        OnItemClickAction?.Invoke(this);
    }

    public virtual void SetSelected(bool isSelected)
    {
        if (_outline.IsAlive())
        {
            _outline.Color = isSelected ? SELECTED_COLOR : UNSELECTED_COLOR;
        }
    }

    /// <summary>Fills the option for the parts it applies to; the first part's choice says whether it shows as selected.</summary>
    protected void Fill(LevelMakerCustomizationObjectHandlerBase? objectHandler, string category, LevelMakerCustomizationHandlerBase[] handlers)
    {
        _objectHandler = objectHandler;
        _category = category;
        _customizationHandlers = handlers;
        SetSelected(handlers.Length > INDEX_FOR_SELECTED_INIT_TEST && IsChoiceOf(handlers[INDEX_FOR_SELECTED_INIT_TEST]));
    }

    protected virtual bool IsChoiceOf(LevelMakerCustomizationHandlerBase handler) => false;

    protected abstract void Apply();

    protected override void OnCreate() => OnItemClickAction += OnAnyItemClick;

    protected override void OnDestroy() => OnItemClickAction -= OnAnyItemClick;

    private void OnAnyItemClick(CustomizationUIItemBase item) => SetSelected(item == this);
}
