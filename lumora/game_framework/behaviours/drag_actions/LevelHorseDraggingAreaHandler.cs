using Engine;

namespace Trov.Level;

/// <summary>An area that notices a dragged horse coming onto it and leaving it, and tells its listeners.</summary>
public class LevelHorseDraggingAreaHandler : LevelConsumerAreaBase
{
    public HorseDragAreaType _areaType;
    public readonly SceneEvent<LevelDragActionHorseHandlerBase> OnHorseEnterAction = new();
    public readonly SceneEvent<LevelDragActionHorseHandlerBase> OnHorseExitAction = new();

    public HorseDragAreaType AreaType => _areaType;

    public virtual void OnTargetEnter(LevelDragActionHorseHandlerBase horseHandler) => OnHorseEnterAction.Invoke(horseHandler);

    public virtual void OnTargetExit(LevelDragActionHorseHandlerBase horseHandler) => OnHorseExitAction.Invoke(horseHandler);
}
