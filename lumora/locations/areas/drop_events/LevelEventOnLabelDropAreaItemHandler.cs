/*
 * Supplies the base watcher with a single-label handler; when none is assigned it logs a warning,
 * and the base's condition then fails for every area, so neither event fires.
 */
using Trov.Level;

namespace Game.Level;

/// <summary>The label watcher whose item carries one label.</summary>
public sealed class LevelEventOnLabelDropAreaItemHandler : LevelEventOnLabelDropAreaItemHandlerBase
{
    public const string NO_LABEL_WARNING = "No labelHandler For item, will not invoke events";

    public LevelLabelHandler? _labelHandler;

    protected override ILevelLabelHandler? GetLabelHandler() => _labelHandler;

    protected override void OnCreate()
    {
        base.OnCreate();
        WarnIfMissing(_labelHandler, NO_LABEL_WARNING);
    }
}
