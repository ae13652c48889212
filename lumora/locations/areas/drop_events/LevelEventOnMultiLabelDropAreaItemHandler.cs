/*
 * Supplies the base watcher with a multi-label handler, whose own label test decides which areas
 * count; when none is assigned it logs a warning and neither event ever fires.
 */
using Trov.Level;

namespace Game.Level;

/// <summary>The label watcher whose item carries a set of labels.</summary>
public sealed class LevelEventOnMultiLabelDropAreaItemHandler : LevelEventOnLabelDropAreaItemHandlerBase
{
    public const string NO_LABEL_WARNING = "No multiLabelHandler For item, will not invoke events";

    public LevelMultiLabelHandler? _multiLabelHandler;

    protected override ILevelLabelHandler? GetLabelHandler() => _multiLabelHandler;

    protected override void OnCreate()
    {
        base.OnCreate();
        WarnIfMissing(_multiLabelHandler, NO_LABEL_WARNING);
    }
}
