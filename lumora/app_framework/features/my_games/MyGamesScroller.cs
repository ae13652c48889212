using Engine;
using Engine.Ui;

namespace KelmCore.AF.MyGames;

/// <summary>
/// Starts the row of the player's games once its boxes are made (the view's suggestions start before it), with the
/// first box at rest in the middle, so its suggestions show before any swipe.
/// </summary>
public sealed class MyGamesScroller : Component
{
    internal UiCircularList? _listPositionCtrl;

    protected override void OnStart()
    {
        if (_listPositionCtrl is not { } list)
        {
            return;
        }

        list.Init();
        if (list.Boxes.Length > 0)
        {
            list.MoveToIndex(0, instant: true);
        }
    }
}
