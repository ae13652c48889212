/*
 * Runs one print at a time. OnCreateButton checks the parts, clears the bed and spawns the chosen
 * toy and its black copy, then StartPrint moves handle and nozzle to their starting places. After
 * a delay Print starts the sound, the handle's climb, both masks and the nozzle's sweep, and
 * EndPrint undoes the working state and frees the toy. The steps are chained by tween callbacks
 * and share the current toy, copy and sprite fields, which EndPrint empties. A print lasts 8
 * seconds from the button press: 1.5 of delay and 6.5 of printing.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Tweening;
using Trov;
using Trov.Game.Level;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// A 3D printer: start prints the model chosen on its screen. The handle and nozzle move while a sprite mask reveals the
/// toy from the bottom up under a black copy of it; at the end the black copy goes and the toy can be taken.
/// </summary>
public class Level3DPrinter : Component
{
    public const float START_MOVE_SECONDS = 1f;
    /// <summary>
    /// Longer than START_MOVE_SECONDS, so handle and nozzle have arrived, with half a second to
    /// spare, before Print gives the same transforms new moves.
    /// </summary>
    public const float PRINT_DELAY_SECONDS = 1.5f;
    public const float PRINT_SECONDS = 6.5f;
    public const float MASK_SECONDS = 6f;
    public const float HEAD_SWEEP_SECONDS = 0.3f;
    public const float BLACK_MASK_LEAD = 0.15f;
    /// <summary>The black copy's order inside the toy it rides on, above the toy's own picture.</summary>
    public const int MASK_TOY_SORTING_ORDER = 2;

    public int _maxSpawns = 3;
    /// <summary>
    /// Indexed by the number the screen returns, so the order here must match the screen's
    /// _printablesSprites; otherwise the toy printed is not the one pictured.
    /// </summary>
    public PDPrefabReference?[] _printablesPrefabReferences = [];
    public LevelDropArea? _dropArea;
    public LevelSpawner? _spawner;
    public string _soundName = string.Empty;
    public GameSoundPlayer? _soundPlayer;
    public LevelButton? _startButton;
    public Level3DPrinterScreen? _screen;
    public SceneObject? _printerHandle;
    public SceneObject? _printerHead;
    /// <summary>
    /// Local heights: the mask starts at _maskMinHeight, while the handle travels between
    /// _minHeight and _maxHeight.
    /// </summary>
    public float _maskMinHeight;
    public float _maxHeight;
    public float _minHeight;
    public float _maxLeft;
    public float _maxRight;
    public MaskShape? _mask;
    public SceneObject? _blackEffectMask;
    public float _maskEffectStartingPosition = -0.67f;

    private LevelItem? _currentPrintedToy;
    private LevelItem? _currentMaskToy;
    private bool _isWorking;
    /// <summary>
    /// Id of the nozzle's endless sweep, not of the handle's climb; 0 while no sweep runs.
    /// </summary>
    private int _handleTweenId;
    private SpriteView? _currentSpriteRenderer;

    public bool IsWorking => _isWorking;

    public LevelItem? CurrentPrintedToy => _currentPrintedToy;

    public LevelItem? CurrentMaskToy => _currentMaskToy;

    /// <summary>The start button's action (the components' own start is already named OnCreate).</summary>
    public void OnCreateButton()
    {
        // A press during a print is ignored, since a second run would overwrite the toy and copy
        // that EndPrint still has to finish.
        if (_isWorking)
        {
            return;
        }

        if (_printablesPrefabReferences.Length == 0)
        {
            Log.Error("_prefabReference is null!", SceneObject);
            return;
        }

        // SpawnToy uses the bed without checking it again, so this test has to come before it.
        if (!_dropArea.IsAlive())
        {
            Log.Error("No DropArea found!", this);
            return;
        }

        // A toy left on the bed falls off before the new one appears.
        _dropArea!.ReleaseAllItems();
        // Without a screen the first model is printed.
        var index = _screen.IsAlive() ? _screen!.GetCurrentItemOnScreen() : 0;
        if (SpawnToy(index) is not { } toy)
        {
            return;
        }

        _currentPrintedToy = toy;
        if (toy.GetComponent<SpriteView>() is not { } view)
        {
            Log.Error("No SpriteRenderer found!", toy);
            return;
        }

        _currentSpriteRenderer = view;
        view.MaskMode = SpriteMaskMode.OutsideMask;
        // The toy must exist first, because the copy is spawned as its child.
        _currentMaskToy = SpawnMaskToy(index, toy);
        if (_currentMaskToy?.GetComponent<SpriteView>() is not { } maskView)
        {
            Log.Error("No SpriteRenderer found!", this);
            return;
        }

        maskView.MaskMode = SpriteMaskMode.OutsideMask;
        // Multiplying by zero turns each colour channel to 0, and alpha 1 keeps the picture's own
        // transparency, which leaves a black silhouette.
        WembSpriteUtils.SetWembSpriteColor(maskView, new Color(0f, 0f, 0f, 1f), WembSpriteColorType.Multiply, true);

        // Set only once toy and copy both have a sprite; from here EndPrint is the one place that
        // clears it.
        _isWorking = true;
        if (_mask.IsAlive())
        {
            _mask!.Enabled = true;
            _mask.Transform.LocalPosition = new Vector3(0f, _maskMinHeight, 0f);
        }

        if (_blackEffectMask.IsAlive())
        {
            _blackEffectMask!.Transform.LocalPosition = new Vector3(0f, _maskEffectStartingPosition, 0f);
        }

        StartPrint();
    }

    /// <summary>Prints model <paramref name="itemId"/> onto the bed, not yet draggable.</summary>
    public LevelItem? SpawnToy(int itemId)
    {
        if (Spawn(itemId, _dropArea!.Transform) is not { } item)
        {
            return null;
        }

        item.DropOnDropArea(_dropArea, false, null);
        // Stays disabled until EndPrint enables it again, which keeps the toy on the bed while it
        // is printed.
        item.Enabled = false;
        LevelUtils.CallSpawnDuringGameplay(item.SceneObject);
        return item;
    }

    private LevelItem? Spawn(int itemId, Transform parent)
    {
        // The range test comes before the array is read: with three models, ids 0 to 2 pass, while
        // -1 and 3 are logged and give null.
        if (itemId < 0 || itemId >= _printablesPrefabReferences.Length || !LevelSpawn.TryGetSpawn(_printablesPrefabReferences[itemId], out var template) || !_spawner.IsAlive())
        {
            Log.Error($"The printer has no model [{itemId}] or no spawner", this);
            return null;
        }

        var at = parent.Position;
        if (!_spawner!.TryInstantiate(template, new Vector2(at.X, at.Y), parent, _maxSpawns, useFifo: true, out var spawn))
        {
            return null;
        }

        if (spawn!.GetComponent<LevelItem>() is not { } item)
        {
            Log.Error("No LevelItem found!", spawn);
            return null;
        }

        return item;
    }

    /// <summary>
    /// The black copy rides on the toy, so the bed's sorting of what lies on it cannot put it behind the toy. It is
    /// neither counted by the spawner nor saved, so a save mid-print never brings back a second toy.
    /// </summary>
    private LevelItem? SpawnMaskToy(int itemId, LevelItem toy)
    {
        if (Spawn(itemId, toy.Transform) is not { } item)
        {
            return null;
        }

        _spawner!.RemoveSpawn(item.GetComponent<LevelSpawn>());
        // ToList gathers the records before the first is destroyed, so the loop does not walk a
        // component list that it is changing.
        foreach (var record in item.SceneObject.GetComponents<PDPrefab>().Cast<Component>().Concat(item.SceneObject.GetComponents<PDSceneObject>()).ToList())
        {
            Objects.DestroyImmediate(record);
        }

        // Zero offset from the parent toy, so the silhouette covers it exactly.
        item.Transform.LocalPosition = Vector3.Zero;
        item.Enabled = false;
        item.SetSortingOrder(MASK_TOY_SORTING_ORDER);
        return item;
    }

    public void StartPrint()
    {
        // The model buttons stay off until EndPrint, so the screen keeps showing the model being
        // printed.
        _screen?.ToggleButtonsActivation(false);
        if (_printerHandle.IsAlive())
        {
            Tweens.MoveLocalY(_printerHandle!.Transform, _minHeight, START_MOVE_SECONDS).WithEase(Ease.Linear);
        }

        if (_printerHead.IsAlive())
        {
            Tweens.MoveLocalX(_printerHead!.Transform, _maxLeft, START_MOVE_SECONDS).WithEase(Ease.Linear);
        }

        Tweens.Call(this, PRINT_DELAY_SECONDS, Print);
    }

    public void Print()
    {
        if (_soundPlayer.IsAlive() && !string.IsNullOrEmpty(_soundName))
        {
            _soundPlayer!.Play(_soundName);
        }

        // Both masks climb as far as the handle does. With heights of -0.2 and 0.6 the rise is
        // 0.8, and the black mask goes from -0.67 to -0.67 + 0.8 + 0.15 = 0.28.
        var rise = _maxHeight - _minHeight;
        if (_printerHandle.IsAlive())
        {
            // The handle's arrival ends the print; without a handle a timer of the same length
            // does, as otherwise the printer would stay working for good.
            Tweens.MoveLocalY(_printerHandle!.Transform, _maxHeight, PRINT_SECONDS).WithEase(Ease.Linear).OnDone(EndPrint);
        }
        else
        {
            Tweens.Call(this, PRINT_SECONDS, EndPrint);
        }

        if (_mask.IsAlive())
        {
            // Takes 6 seconds against the handle's 6.5, so the mask is at its top half a second
            // before the print ends.
            Tweens.MoveLocalY(_mask!.Transform, _maskMinHeight + rise, MASK_SECONDS).WithEase(Ease.Linear);
        }

        if (_blackEffectMask.IsAlive())
        {
            Tweens.MoveLocalY(_blackEffectMask!.Transform, _maskEffectStartingPosition + rise + BLACK_MASK_LEAD, PRINT_SECONDS).WithEase(Ease.Linear);
        }

        if (_printerHead.IsAlive())
        {
            // Repeats without end, 0.3 seconds each way, so its id is kept for EndPrint to cancel.
            _handleTweenId = Tweens.MoveLocalX(_printerHead!.Transform, _maxRight, HEAD_SWEEP_SECONDS).WithEase(Ease.Linear).Repeat(-1, TweenLoop.PingPong).Id;
        }
    }

    public void EndPrint()
    {
        Tweens.Cancel(_handleTweenId);
        _handleTweenId = 0;
        if (_currentSpriteRenderer.IsAlive())
        {
            // Masking goes off so that the finished toy is drawn whole wherever it is carried.
            _currentSpriteRenderer!.MaskMode = SpriteMaskMode.None;
        }

        _soundPlayer?.Stop();
        if (_mask.IsAlive())
        {
            _mask!.Enabled = false;
        }

        _isWorking = false;
        if (_currentPrintedToy.IsAlive())
        {
            _currentPrintedToy!.Enabled = true;
        }

        _screen?.ToggleButtonsActivation(true);
        if (_currentMaskToy.IsAlive())
        {
            LevelUtils.DestroyLevelItem(_currentMaskToy, false);
        }

        _currentPrintedToy = null;
        _currentMaskToy = null;
        _currentSpriteRenderer = null;
    }
}
