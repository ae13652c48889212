namespace Engine;

/// <summary>
/// Who the game is, handed to the engine at start (<see cref="EngineOptions.App"/>): the names of its data folder,
/// window, log and services come from here, so the engine itself names no game.
/// </summary>
public sealed record AppIdentity(string Company, string Product, string Identifier)
{
    /// <summary>The identity of an engine whose game gave none (tools, engine tests).</summary>
    public static AppIdentity Unnamed { get; } = new("Engine", "Game", "local.engine.game");

    /// <summary>The environment variable naming the data folder when no "--data-dir" is given; null reads none.</summary>
    public string? DataFolderVariable { get; init; }

    /// <summary>The log file, relative to the data folder.</summary>
    public string LogFile { get; init; } = "Logs/game.log";
}
