namespace Trov.Level;

/// <summary>A game that an arcade card starts.</summary>
public interface IArcadePlayable
{
    void Play();
}
