using System.Numerics;
using Engine;
using Trov.Level;

namespace Trov.LevelMaker;

/// <summary>A panel for walls. Walls are not divided yet: it offers no place, so a drop in a bad place removes it like a floor panel.</summary>
public class LevelMakerWallPanel : LevelMakerPanelBase
{
    private static readonly RunLocal<List<LevelObjectAreaBase>> s_wallPanelsList = new(static () => new());

    public static List<LevelObjectAreaBase> WallPanelsList => s_wallPanelsList.Value;

    public override List<LevelObjectAreaBase> GetStaticAreasList() => WallPanelsList;

    public override List<Vector2> GetDefaultPositionsForCurrentCameraView() => LevelMakerWallMethods.GetWallPositionsForCurrentCameraView(SceneObject);

    public override List<Vector2> GetPositionsForGoodPlaceToDropTest()
    {
        Log.Error("wall panels offer no places yet", this);
        return new List<Vector2>();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_area is not null && !WallPanelsList.Contains(_area))
        {
            WallPanelsList.Add(_area);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (_area is not null)
        {
            WallPanelsList.Remove(_area);
        }
    }
}
