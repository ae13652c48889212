/*
 * Swaps a prescription dropped on the machine's slot for a randomly chosen pill box. The area's
 * drop event leads to EnterPrescription, which picks a template, closes the machine and starts a
 * pull tween; the end of that tween calls Dispense, which reopens the machine and replaces the
 * prescription with the new box. A failure before or after the pull goes through GiveBack instead.
 * These steps share _isInteractable and _tweenID.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Tweening;
using KelmCore;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>A pharmacy machine: a prescription dropped in its slot is pulled in and a random pill box comes out.</summary>
public class LevelPerscriptionMachineHandler : Component
{
    public const float PULL_SECONDS = 0.5f;
    public const int MAX_PILLS = 6;

    public LevelDropArea? _prescriptionDropArea;
    public Transform? _pillDropArea;
    public Transform? _endPosition;
    public LevelSpawner? _levelSpawner;
    public PDPrefabReference[] _pills = [];
    public string _soundName = string.Empty;

    private bool _isInteractable = true;
    /// <summary>
    /// Id of the running pull, with 0 meaning none; Dispense clears it, so OnDestroy cancels only a
    /// pull still under way.
    /// </summary>
    private int _tweenID;

    public bool IsInteractable => _isInteractable;

    public void EnterPrescription(LevelItem levelItem)
    {
        if (!_isInteractable)
        {
            levelItem.PerformBasicDrop(false, true);
            return;
        }

        // An empty list gives -1, which the next check catches before the array is read. The
        // template is resolved while the machine is still open, so a failure here leaves it ready
        // for the next drop.
        var index = _pills.Length == 0 ? -1 : TrovUtils.GetRandomNumberInRange(0, _pills.Length);
        if (index < 0 || !LevelSpawn.TryGetSpawn(_pills[index], out var template))
        {
            Log.Error("The prescription machine has no pill box to give; the prescription comes back out", this);
            GiveBack(levelItem);
            return;
        }

        // Closed from here until Dispense runs; another item dropped meanwhile takes the first
        // return above and simply falls.
        _isInteractable = false;
        if (_tweenID != 0)
        {
            Tweens.Cancel(_tweenID);
            _tweenID = 0;
        }

        var end = (_endPosition ?? Transform).Position;
        _tweenID = Tweens.Move(levelItem.Transform, end, PULL_SECONDS).OnDone(() => Dispense(levelItem, template!)).Id;
    }

    /// <summary>The pill box is made first: a box that cannot be made gives the prescription back and frees the machine.</summary>
    private void Dispense(LevelItem prescription, IObjectTemplate template)
    {
        _tweenID = 0;
        _isInteractable = true;
        var at = (_pillDropArea ?? Transform).Position;
        if (!_levelSpawner.IsAlive() || !_levelSpawner!.TryInstantiate(template, new Vector2(at.X, at.Y), _pillDropArea, MAX_PILLS, useFifo: true, out var spawn)
            || spawn!.GetComponent<LevelItem>() is not { } pill)
        {
            Log.Error("The prescription machine could not make a pill box; the prescription comes back out", this);
            GiveBack(prescription);
            return;
        }

        // The prescription can be gone by the time the pull ends; the pill box is handed out all
        // the same.
        if (prescription.IsAlive())
        {
            LevelUtils.DestroyLevelItem(prescription, true);
        }

        TrovUtils.PlayVanishEffect(pill, null, null, Color.White, false, false);
        if (!string.IsNullOrEmpty(_soundName))
        {
            SoundManager.Instance?.Play(_soundName);
        }
    }

    private void GiveBack(LevelItem prescription)
    {
        if (!prescription.IsAlive())
        {
            return;
        }

        var at = (_pillDropArea ?? Transform).Position;
        // Only X and Y come from the pill area; the prescription keeps its own Z, so its depth
        // does not change.
        prescription.Transform.Position = new Vector3(at.X, at.Y, prescription.Transform.Position.Z);
        prescription.PerformBasicDrop(false, true);
    }

    protected override void OnCreate()
    {
        if (_prescriptionDropArea.IsAlive())
        {
            _prescriptionDropArea!.OnItemEndDropAction += EnterPrescription;
        }
    }

    protected override void OnDestroy()
    {
        if (_tweenID != 0)
        {
            Tweens.Cancel(_tweenID);
        }

        if (_prescriptionDropArea.IsAlive())
        {
            _prescriptionDropArea!.OnItemEndDropAction -= EnterPrescription;
        }
    }
}
