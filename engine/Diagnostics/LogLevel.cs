/*
 * Ranks log entries by rising number, which Log compares with >=.
 */
namespace Engine;

public enum LogLevel
{
    Info = 0,
    Warning = 1,
    Error = 2,
    Exception = 3,
}
