/*
 * Hands out boxed furniture from a limited stock and keeps the number taken in a global record. On
 * level start the count is read from that record first, and the signs are then set from it. A drag
 * and another player's message both go through TrySpawnFromBeginDrag, which makes the box, raises
 * the count, saves it and schedules the sign refresh. The drag then passes its pointer to the new
 * box, while the message drops the box at once. OnSpawnRemoved lowers only the count held here,
 * not the record.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using KelmCore;
using Trov;
using Trov.Level;
using Trov.Multiplayer;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Game.Level;

/// <summary>
/// A furniture shop's stand: it shows its piece of furniture and a small stock; a drag that starts on it pulls out a
/// box of that furniture and carries it on. How many boxes were taken is a global record, so every place (and the
/// maker's return button) sees the same stock.
/// </summary>
public class LevelFurnitureSpawner : Component, IPointerDownReceiver, IPointerClickReceiver, IBeginDragReceiver, IDragReceiver, IMultiplayer_Messageable, Trov.LevelMaker.Customization.ILevelFurnitureSpawnStock
{
    public const string FURNITURE_SPAWNER = "FurnitureSpawner_";
    public const string DEFAULT_SOUND = "Dance_Carpet_Fold_Unfold";
    public const string NOT_A_BOX_ERROR = "spawned object is not of type LevelFurnitureSpawn!";
    public const string NEGATIVE_COUNT_ERROR = "Managed to get a negative amount of this furniture!";
    public const string NO_SCENE_OBJECT_ERROR = "_pdSceneObject is null!";
    public const string SOLD_OUT_PULL_WARNING = "LevelFurnitureSpawner: a pull from another player on a sold-out stand is ignored.";
    public const int DEFAULT_STOCK = 3;
    public const int SIGN_VANISH_PARTICLES = 50;

    public Transform? _spawnPoint;
    public LevelSpawner? _spawner;
    public int _maxNumberOfSpawnedFurnitures = DEFAULT_STOCK;
    public SpriteView? _stockSpriteRenderer;
    public SpriteView? _lastItemSign;
    public SpriteView? _soldOutSign;
    public string _soundName = DEFAULT_SOUND;
    public PDPrefabReference? _boxPrefabReference;
    public string _furnitureTypeIndex = string.Empty;
    public PDPrefabReference? _furnitruePrefabReference;
    public float _spawnDelayTime = 0.5f;

    private PDSceneObject? _pdSceneObject;
    /// <summary>
    /// Set on the first lookup, so a stand without a PDSceneObject is not searched again on later
    /// calls.
    /// </summary>
    private bool _didLookForSceneObject;
    private CShape? _cShape;
    /// <summary>
    /// Follows the count only when the signs are updated, so it lags behind a pull by
    /// _spawnDelayTime.
    /// </summary>
    private bool _isSoldOut;
    private int _numberOfSpawnedFurnitures;

    public SpriteView? StockSpriteRenderer => _stockSpriteRenderer;

    public int NumberOfSpawnedFurnitures => _numberOfSpawnedFurnitures;

    public bool IsSoldOut => _isSoldOut;

    public int Multiplayer_ComponentIndex { get; set; } = -1;

    public string Multiplayer_GetKey() => nameof(LevelFurnitureSpawner);

    /// <summary>
    /// Keys the stand's record by its scene guid; each box pulled out carries the same key.
    /// </summary>
    public string GlobalSpawnerGUID => FURNITURE_SPAWNER + GetPDSceneObjectGuid();

    public IObjectTemplate? GetPrefabToSpawn() => LevelSpawn.TryGetSpawn(_boxPrefabReference, out var template) ? template : null;

    public void OnPointerDown(PointerEvent e)
    {
    }

    public void OnPointerClick(PointerEvent e)
    {
    }

    public void OnDrag(PointerEvent e)
    {
    }

    /// <summary>Pulls a box out and lets the finger that started the drag carry it.</summary>
    public void OnBeginDrag(PointerEvent e)
    {
        // The count is tested besides the flag because the flag turns late: with a stock of 3, the
        // third pull makes the count 3 at once, yet _isSoldOut stays false until the delayed
        // refresh. The spawn comes last in the condition, so a spent stand makes nothing.
        if (_isSoldOut || _numberOfSpawnedFurnitures >= _maxNumberOfSpawnedFurnitures || !TrySpawnFromBeginDrag(out var box))
        {
            return;
        }

        if (MPManager.ShouldSendGameplayEvents())
        {
            // Sent only after a box came out here; the message has no content, as the receiving
            // stand makes its own box.
            MPUtils.SendMessage(this, null);
        }

        // The spawn can succeed with a box that has no LevelItem; it is counted and stays out, but
        // there is nothing to drag.
        if (box is null)
        {
            return;
        }

        _cShape ??= GetComponent<CShape>() ?? GetComponentInChildren<CShape>();
        if (_cShape is not null)
        {
            // The stand's shape must leave the event lock before the box locks events to its own
            // shape.
            CShape.LockEventsToTheseShapes.Remove(_cShape);
        }

        box.LockEventSystemToCurrentCShape();
        // The running pointer event is pointed at the box, and its OnBeginDrag is called by hand
        // because this drag's start was delivered to the stand.
        e.PressedObject = box.SceneObject;
        e.DraggedObject = box.SceneObject;
        box.OnBeginDrag(e);
    }

    /// <summary>
    /// Another player pulled a box from this stand: one comes out here too, unless this stand's stock is already spent,
    /// so the count saved here never passes the stock.
    /// </summary>
    public void Multiplayer_ReceiveMessage(MPEventIdentifierData identifierData, object? message)
    {
        if (_numberOfSpawnedFurnitures >= _maxNumberOfSpawnedFurnitures)
        {
            TrovUtils.LogWarningWithInfo(SOLD_OUT_PULL_WARNING, SceneObject);
            return;
        }

        if (TrySpawnFromBeginDrag(out var box) && box is not null)
        {
            // No finger holds the box on this side, so it falls straight away.
            box.PerformBasicDrop(false, false);
        }
    }

    /// <summary>One furniture of this stand came back (its global record is already lowered by whoever returned it).</summary>
    public void OnSpawnRemoved()
    {
        if (_numberOfSpawnedFurnitures == 0)
        {
            TrovUtils.LogErrorWithInfo(NEGATIVE_COUNT_ERROR, this);
            return;
        }

        _numberOfSpawnedFurnitures--;
        if (IsActiveAndEnabled)
        {
            UpdateQuantitySigns();
        }
    }

    public void UpdateQuantitySigns()
    {
        // With a stock of 3, a count of 2 shows the last-item sign (2 + 1 == 3); a count of 3
        // hides it and swaps the stock picture for the sold-out sign.
        SetSoldOut(_numberOfSpawnedFurnitures >= _maxNumberOfSpawnedFurnitures);
        SetLastItemSign(_numberOfSpawnedFurnitures + 1 == _maxNumberOfSpawnedFurnitures);
    }

    public void SetSoldOut(bool isSoldOut)
    {
        _isSoldOut = isSoldOut;
        SetShown(_soldOutSign, isSoldOut);
        SetShown(_stockSpriteRenderer, !isSoldOut);
    }

    public void SetLastItemSign(bool isShown) => SetShown(_lastItemSign, isShown);

    public string GetPDSceneObjectGuid()
    {
        if (!_didLookForSceneObject)
        {
            _didLookForSceneObject = true;
            _pdSceneObject = GetComponent<PDSceneObject>();
        }

        if (!_pdSceneObject.IsAlive())
        {
            TrovUtils.LogErrorWithInfo(NO_SCENE_OBJECT_ERROR, this);
            return string.Empty;
        }

        if (string.IsNullOrEmpty(_pdSceneObject!.SceneGuid))
        {
            _pdSceneObject.EnsureSceneGuid(considerMultiplayer: true);
        }

        return _pdSceneObject.SceneGuid;
    }

    /// <summary>The stand's global record as a count; false when there is none or it is not a number.</summary>
    public static bool TryGetTakenCount(string globalKey, out int count)
    {
        // A failed parse also leaves 0 here, so a false result comes with a count of 0.
        count = 0;
        return GlobalPD.TryLoadData(globalKey, out var text) && int.TryParse(text, System.Globalization.NumberStyles.Integer,
            System.Globalization.CultureInfo.InvariantCulture, out count);
    }

    public bool TrySpawnFromBeginDrag(out LevelItem? boxItem)
    {
        boxItem = null;
        if (GetPrefabToSpawn() is not { } template || !_spawner.IsAlive())
        {
            return false;
        }

        var at = (_spawnPoint ?? Transform).Position;
        // The limit handed to the spawner is at least 1, even when the stock field is 0 or less.
        if (!_spawner!.TryInstantiate(template, new Vector2(at.X, at.Y), null, Math.Max(1, _maxNumberOfSpawnedFurnitures), useFifo: true, out var spawn) || spawn is null)
        {
            return false;
        }

        // A wrong prefab is destroyed before the count and the record are touched, so a failed
        // pull costs no stock.
        if (spawn.GetComponent<LevelBoxedFurnitureSpawn>() is not { } box)
        {
            TrovUtils.LogErrorWithInfo(NOT_A_BOX_ERROR, this);
            Objects.Destroy(spawn.SceneObject);
            return false;
        }

        box.SetFurnitureType(_furnitureTypeIndex);
        box.SetPDPrefabReference(_furnitruePrefabReference);
        box.SpawnerGlobalGUID = GlobalSpawnerGUID;
        _numberOfSpawnedFurnitures++;
        if (!string.IsNullOrEmpty(_soundName))
        {
            SoundManager.Instance?.Play(_soundName);
        }

        // All three signs stay hidden until RefreshAfterPull picks the right ones after the delay.
        SetShown(_lastItemSign, false);
        SetShown(_soldOutSign, false);
        SetShown(_stockSpriteRenderer, false);
        Engine.Tweening.Tweens.Call(SceneObject, _spawnDelayTime, RefreshAfterPull);
        // Saved at once rather than with the delayed signs, in the invariant format
        // TryGetTakenCount parses.
        GlobalPD.SaveData(GlobalSpawnerGUID, _numberOfSpawnedFurnitures.ToString(System.Globalization.CultureInfo.InvariantCulture));
        LevelUtils.CallSpawnDuringGameplay(spawn.SceneObject);
        boxItem = spawn.GetComponent<LevelItem>();
        return true;
    }

    protected override void OnCreate()
    {
        Multiplayer_ComponentIndex = MPManager.IsMultiplayerGame ? MPUtils.GetIndexOfNetworkEntityBaseInterface(this) : -1;
        // The count has to be loaded in this earlier step, since OnPostInit draws the signs from
        // it.
        LevelManager.OnPrePostInitAction += OnPrePostInit;
        LevelManager.OnPostInitAction += OnPostInit;
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPrePostInitAction -= OnPrePostInit;
        LevelManager.OnPostInitAction -= OnPostInit;
    }

    private void OnPrePostInit()
    {
        if (TryGetTakenCount(GlobalSpawnerGUID, out var count))
        {
            // A negative record becomes 0; one above the stock is kept and simply reads as sold
            // out.
            _numberOfSpawnedFurnitures = Math.Max(0, count);
        }
    }

    private void OnPostInit() => UpdateQuantitySigns();

    private void RefreshAfterPull()
    {
        UpdateQuantitySigns();
        // Chosen after the update above, which has just refreshed _isSoldOut.
        var shown = _isSoldOut ? _soldOutSign : _stockSpriteRenderer;
        if (shown.IsAlive())
        {
            TrovUtils.PlayVanishEffect(shown!, Transform.Parent, null, Color.White, SIGN_VANISH_PARTICLES, false);
        }
    }

    private static void SetShown(SpriteView? view, bool isShown)
    {
        if (view.IsAlive())
        {
            view!.SceneObject.SetActive(isShown);
        }
    }
}
