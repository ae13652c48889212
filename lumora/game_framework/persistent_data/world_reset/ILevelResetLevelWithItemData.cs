namespace Trov.Level;

/// <summary>
/// A template's component that keeps data outside its location's save file (global-store keys, solved secrets): a
/// reset of the location asks the template asset itself to delete it.
/// </summary>
public interface ILevelResetLevelWithItemData
{
    void OnResetLevelWithItemData();
}
