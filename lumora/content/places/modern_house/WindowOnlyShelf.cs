using Engine;
using Trov.Level;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>A shelf in the wall's window-only stretch: its area takes a little window and nothing else.</summary>
public sealed class WindowOnlyShelf : Component
{
    private LevelConsumerAreaBase? _area;

    protected override void OnEnable()
    {
        _area = GetComponent<LevelConsumerAreaBase>();
        if (_area is not null)
        {
            _area.CanConsumeItemAction += OnCanConsumeItem;
        }
    }

    protected override void OnDisable()
    {
        if (_area is not null)
        {
            _area.CanConsumeItemAction -= OnCanConsumeItem;
            _area = null;
        }
    }

    private static void OnCanConsumeItem(LevelItem levelItem, ref bool canConsume) =>
        canConsume &= levelItem.GetComponent<LoosePane>() is not null;
}
