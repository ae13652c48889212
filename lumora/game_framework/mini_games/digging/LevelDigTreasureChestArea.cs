using Engine;
using Engine.Rendering;

namespace Trov.Level;

/// <summary>
/// A treasure spot dug in stages: the first dig shows the chest, still shut, each dig shows the next mark, and the dig
/// that reaches the last mark lets the chest be opened and ends the digging.
/// </summary>
public sealed class LevelDigTreasureChestArea : LevelDigArea
{
    public const int VANISH_PARTICLES = 50;

    public SpriteView? _vanishEffectHelper;
    public SceneObject[] _xStages = [];

    private int _xStagesCounter;
    private LevelBoxItem? _treasureChest;

    public int StagesCounter => _xStagesCounter;

    public LevelBoxItem? TreasureChest => _treasureChest;

    public override void OnShovelDig()
    {
        if (!IsInteractable)
        {
            return;
        }

        RaiseDig();
        _xStagesCounter++;
        if (_xStagesCounter == 1)
        {
            _treasureChest?.SceneObject.SetActive(true);
        }
        else if (_xStagesCounter == _xStages.Length - 1)
        {
            if (_treasureChest.IsAlive())
            {
                _treasureChest!.Enabled = true;
            }

            IsInteractable = false;
        }

        ShowStage(_xStagesCounter);
        if (_vanishEffectHelper.IsAlive())
        {
            TrovUtils.PlayVanishEffect(_vanishEffectHelper!, null, null, Color.White, VANISH_PARTICLES, false);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        LevelManager.OnPostInitAction += OnLevelPostInit;
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        base.OnDestroy();
    }

    // A spot dug out for good shows its open chest and last mark again; the stage count itself is not kept.
    private void OnLevelPostInit()
    {
        _treasureChest = Transform.Parent?.SceneObject.GetComponentsInChildren<LevelBoxItem>(includeInactive: true).FirstOrDefault();
        if (!_treasureChest.IsAlive())
        {
            return;
        }

        if (IsInteractable)
        {
            _treasureChest!.Enabled = false;
            _treasureChest.SceneObject.SetActive(false);
            ShowStage(0);
        }
        else
        {
            _xStagesCounter = _xStages.Length - 1;
            ShowStage(_xStagesCounter);
        }
    }

    private void ShowStage(int stage)
    {
        for (var i = 0; i < _xStages.Length; i++)
        {
            _xStages[i].SetActive(i == stage);
        }
    }
}
