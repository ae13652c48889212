/*
 * Keeps one sprite view in step with one tic-tac-toe cell by listening to its StateChanged event
 * from creation to destruction. Cell, View and both sprites should be set before OnCreate runs,
 * since the cell is subscribed to only there.
 */
using Engine;
using Engine.Rendering;
using Trov.Level;

namespace Lumora.Content.Places.Cafeteria;

/// <summary>Draws a tic-tac-toe cell's mark: nothing, a nought or a cross.</summary>
public sealed class CafeteriaTicTacToeMark : Component
{
    public LevelTicTacToe? Cell { get; set; }

    public SpriteView? View { get; set; }

    public Sprite? Nought { get; set; }

    public Sprite? Cross { get; set; }

    protected override void OnCreate()
    {
        if (Cell.IsAlive())
        {
            Cell!.StateChanged += Show;
        }

        // The event reports only later changes, so the present state is drawn once here; without a
        // cell the mark is blank.
        Show([], Cell?.CurrentState ?? TicTacToeState.None);
    }

    protected override void OnDestroy()
    {
        if (Cell.IsAlive())
        {
            Cell!.StateChanged -= Show;
        }
    }

    private void Show(List<TicTacToeLine> lines, TicTacToeState state)
    {
        if (View.IsAlive())
        {
            View!.Sprite = state switch
            {
                TicTacToeState.O => Nought,
                TicTacToeState.X => Cross,
                _ => null,
            };
        }
    }
}
