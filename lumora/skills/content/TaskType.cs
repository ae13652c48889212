namespace Skiv;

/// <summary>What a task counts.</summary>
public enum TaskType
{
    None = 0,
    DoCAAnimation = 1,
    PutClothing = 2,
    SecretSolve = 3,
    ComboTask = 4,
}
