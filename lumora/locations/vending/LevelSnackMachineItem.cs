/*
 * Drops one snack per accepted tap. OnPointerClick takes the slot by setting _isPressed, spawns
 * the snack, and after FALL_DELAY hands it to Fall, which tweens it down to the tray. A timer as
 * long as the fall then clears the flag, so taps are ignored through the delay and the whole drop.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Tweening;
using KelmCore;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>A vending machine's slot: a tap drops a fresh snack from it down to the tray with a bounce.</summary>
public class LevelSnackMachineItem : Component, IPointerClickReceiver
{
    public const string VENDING_SOUND = "Train_Station_Vending_Machine";
    public const float FALL_DELAY = 0.35f;
    public const int MAX_SNACKS = 5;
    public const float MAX_LANDING_SPREAD = 0.5f;

    public LevelSpawner? _spawner;
    public PDPrefabReference? _snack;
    public Transform? _spawnPoint;
    public Transform? _yDropPosition;

    private bool _isPressed;

    public bool IsPressed => _isPressed;

    public void OnPointerClick(PointerEvent eventData)
    {
        if (_isPressed)
        {
            return;
        }

        _isPressed = true;
        var at = (_spawnPoint ?? Transform).Position;
        // A slot that drops nothing is freed at once, or it would stay pressed for good.
        if (!LevelSpawn.TryGetSpawn(_snack, out var template) || !_spawner.IsAlive()
            || !_spawner!.TryInstantiate(template, new Vector2(at.X, at.Y), Transform.Parent, MAX_SNACKS, useFifo: true, out var spawn))
        {
            Log.Error("The snack slot could not drop a snack", this);
            _isPressed = false;
            return;
        }

        SoundManager.Instance?.Play(VENDING_SOUND);
        Tweens.Call(this, FALL_DELAY, () => Fall(spawn!.GetComponent<LevelItem>()));
    }

    private void Fall(LevelItem? snack)
    {
        // The random spread is only subtracted, so snacks land at the drop height or up to 0.5
        // below it.
        var landing = (_yDropPosition?.LocalPosition.Y ?? 0f) - TrovUtils.GetRandomNumberInRange(0f, MAX_LANDING_SPREAD);
        // A longer drop takes longer: 4 units give d = 0.4 and 1.8 seconds, and 10 units or more
        // stay at 3 seconds.
        var d = Math.Clamp((Transform.LocalPosition.Y - landing) / 10f, 0f, 1f);
        var seconds = 1f + (2f * d);
        if (snack.IsAlive())
        {
            snack!.IsMoving = true;
            Tweens.MoveLocalY(snack.Transform, landing, seconds).WithEase(Ease.OutBounce).OnDone(() =>
            {
                // The snack may have been destroyed while it was falling.
                if (snack.IsAlive())
                {
                    snack.DetachFromParentIfExists(true);
                    snack.IsMoving = false;
                }
            });
        }

        // Runs outside the snack check, so the slot is freed even when there was no snack to move.
        Tweens.Call(this, seconds, () => _isPressed = false);
    }
}
