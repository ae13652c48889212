namespace Skiv;

/// <summary>The menu's first-time hints, in the order of their ids.</summary>
public enum FTUEType
{
    TASK_REVEAL = 0,
    TASK_CLAIM = 1,
    GIFT_CLAIM = 2,
}
