/*
 * Watches a set of flippable props and raises _onSolvedAction once they all face the same wanted
 * way. Each prop's flip event calls Check, which compares the X scale of every prop with one
 * wanted value. The solved flag is saved, and once it is set Check returns at once. Props that
 * already agree when the scene starts solve nothing until one of them is flipped.
 */
using Engine;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>A set of props that turn round on a tap; once all of them face the wanted way the secret is solved, for good.</summary>
public class LevelAllItemsFaceTheSameDirectionSecret : Component, IHasPersistentData
{
    public const string PD_KEY = "LevelAllItemsFaceTheSameDirectionSecret";

    public LevelFlipOnClick[] _itemsList = [];
    public readonly SceneEvent _onSolvedAction = new();
    public Direction _direction = Direction.Both;

    private bool _isSolved;

    public enum Direction
    {
        Right = 0,
        Left = 1,
        /// <summary>
        /// Either side will do, as long as the props agree.
        /// </summary>
        Both = 2,
    }

    public bool IsSolved => _isSolved;

    public void Check()
    {
        // The first prop must be alive because Both takes its wanted side from it.
        if (_isSolved || _itemsList.Length == 0 || !_itemsList[0].IsAlive())
        {
            return;
        }

        // The sign of the X scale is the facing: -1 for Right, 1 for Left. With Both, scales of
        // -1, -1, -1 solve it, while -1, 1, -1 do not, since the first prop asks for -1.
        var wanted = _direction switch
        {
            Direction.Right => -1f,
            Direction.Left => 1f,
            _ => _itemsList[0].Transform.LocalScale.X,
        };

        // Exactly: a prop scaled to anything but one either way never matches a side.
        if (_itemsList.All(item => item.IsAlive() && item.Transform.LocalScale.X == wanted))
        {
            _onSolvedAction.Invoke();
            _isSolved = true;
        }
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _isSolved }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        // A restored solution sets only the flag; _onSolvedAction is not raised again on load.
        if (PDUtils.TryGetData<BoolPD>(allData, out var record, true, PD_KEY) && record is not null)
        {
            _isSolved = record.value;
        }
    }

    protected override void OnCreate()
    {
        foreach (var item in _itemsList)
        {
            if (item.IsAlive())
            {
                item.OnFlipAction += Check;
            }
        }
    }

    protected override void OnDestroy()
    {
        foreach (var item in _itemsList)
        {
            if (item.IsAlive())
            {
                item.OnFlipAction -= Check;
            }
        }
    }
}
