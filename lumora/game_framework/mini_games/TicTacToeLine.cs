namespace Trov.Level;

/// <summary>One row, column or diagonal of the board that a win runs along.</summary>
[Serializable]
public sealed class TicTacToeLine
{
    /// <summary>The cells of the line, in order.</summary>
    public List<LevelTicTacToe> ticTacToe = new();
}
