namespace Trov.Secrets;

/// <summary>Labelled solve and unsolve calls between a location's puzzle pieces; nothing here is saved.</summary>
public static class SecretsEventBus
{
    public static Action<string, int[]>? SecretSolvedAction;
    public static Action<string>? SecretUnsolvedAction;

    public static void SolveSecret(string label, int[] sequenceNumbers) => SecretSolvedAction?.Invoke(label, sequenceNumbers);

    public static void UnsolveSecret(string label) => SecretUnsolvedAction?.Invoke(label);
}
