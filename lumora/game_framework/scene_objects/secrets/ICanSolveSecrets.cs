namespace Trov.Level;

/// <summary>Watches one condition of a small puzzle and says when it starts and stops holding.</summary>
public interface ICanSolveSecrets
{
    Action? OnSolvedSecretAction { get; set; }

    Action? OnUnsolvedSecretAction { get; set; }
}
