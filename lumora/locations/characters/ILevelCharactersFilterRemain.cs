namespace Game.Level;

/// <summary>Told, on a character the filter keeps, that it stays.</summary>
public interface ILevelCharactersFilterRemain
{
    void OnRemainByFilter();
}
