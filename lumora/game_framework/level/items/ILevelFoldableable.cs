namespace Trov.Level;

/// <summary>A thing that folds up and spreads out again: a mattress, a tent, a chair.</summary>
public interface ILevelFoldableable
{
    bool GetIsFolded();
}
