using Trov.Secrets;

namespace Skiv;

/// <summary>Solve some of the listed secrets.</summary>
public sealed class SecretSystemTask : DailyTaskBase
{
    public List<SecretFullId> _secrets = new();

    /// <summary>The secrets' full identifier texts, in order; a new list each time.</summary>
    public List<string> secrets => _secrets.ConvertAll(static s => SecretFullId.GetFullId(s.secretId, s.secretLeveType));

    public override TaskType TaskType => TaskType.SecretSolve;
}
