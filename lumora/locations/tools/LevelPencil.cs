using Engine;
using Trov.Level;
using Trov.Level.Paint;

namespace Game.Level;

/// <summary>A pencil: its tip on a sheet of paper colours the drawing on it.</summary>
public class LevelPencil : LevelSimpleDragActionPointItemBase<LevelPaperItemHandler>
{
    public Color _color = Color.White;

    public void SetColor(Color color) => _color = color;

    // A pencil that also paints lays down its own colour.
    protected override void OnStart()
    {
        base.OnStart();
        GetComponent<LevelDragActionPaintItemHandler>()?.SetColor(_color);
    }

    protected override void OnTargetEnter(LevelPaperItemHandler target) => target.SetDrawingShapeColor(_color);

    protected override void OnTargetExit(LevelPaperItemHandler target)
    {
    }
}
