namespace Trov.Level;

/// <summary>What a cell of the noughts and crosses board holds; the numbers are saved.</summary>
public enum TicTacToeState
{
    None = 0,
    O = 1,
    X = 2,
}
