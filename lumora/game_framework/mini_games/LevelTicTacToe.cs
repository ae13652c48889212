using Engine;
using Engine.Input;

namespace Trov.Level;

/// <summary>
/// A cell of the noughts and crosses board. It tells the lines it belongs to whenever its mark changes, so that a board
/// can look for a win. A tap steps it from empty to O, to X and back to empty: the player draws both marks.
/// </summary>
public class LevelTicTacToe : Component, IPointerClickReceiver
{
    /// <summary>The win lines through this cell.</summary>
    public List<TicTacToeLine> _possibleLines = new();

    private TicTacToeState _currentState;

    /// <summary>Raised with the cell's win lines and its new mark, only when the mark changes.</summary>
    public event Action<List<TicTacToeLine>, TicTacToeState>? StateChanged;

    public TicTacToeState CurrentState => _currentState;

    public void OnPointerClick(PointerEvent e) => SetState((TicTacToeState)(((int)_currentState + 1) % 3));

    public void SetState(TicTacToeState state)
    {
        if (state == _currentState)
        {
            return;
        }

        _currentState = state;
        StateChanged?.Invoke(_possibleLines, state);
    }
}
