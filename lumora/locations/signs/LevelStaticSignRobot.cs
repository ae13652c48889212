using Engine;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// Keeps a sign robot hidden in its frame, with a stand-in shown, until something revives it; then the robot jumps out
/// and stays out on every later visit.
/// </summary>
public class LevelStaticSignRobot : Component, IHasPersistentData, IRequirePDSceneObject
{
    public LevelDynamicSignRobot? _robot;
    public SceneObject? _objectToHide;

    private bool _isRevived;

    public bool IsRevived => _isRevived;

    public void ReviveRobot(bool isJumpOutOfFrame)
    {
        if (_robot.IsAlive())
        {
            _robot!.SceneObject.SetActive(true);
            _robot.Init(isJumpOutOfFrame);
        }

        if (_objectToHide.IsAlive())
        {
            _objectToHide!.SetActive(false);
        }

        _isRevived = true;
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _isRevived });
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<BoolPD>(allData, out var record) && record is { value: true })
        {
            ReviveRobot(false);
        }
    }
}
