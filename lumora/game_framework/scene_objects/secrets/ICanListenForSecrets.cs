namespace Trov.Level;

/// <summary>Reacts when a small puzzle of the scene is solved, or no longer is.</summary>
public interface ICanListenForSecrets
{
    void OnSecretSolvedHandler();

    void OnSecretUnsolvedHandler();
}
