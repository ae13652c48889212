using System.Collections;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Routines;
using Game.PersistentData;
using Trov;
using Trov.Level;
using Trov.Multiplayer;
using Trov.PersistentData;
using Trov.Sorting;

namespace Game.Level;

/// <summary>
/// A slide projector: the first tap switches it on at the first slide, each further tap shows the next, and the tap
/// after the last switches it off. Folded means switched on. Every projector screen of the place hears of each change
/// and of each move of the projected picture, which it draws on its own surface.
/// </summary>
public class LevelProjector : LevelPictureSyncedFoldableItem, IMultiplayer_TransformChange
{
    /// <summary>The highest slide a reload restores.</summary>
    public const int MAX_SAVED_PICTURE_INDEX = 10;

    public SpriteView? _picture;
    public Sprite?[] _sprites = [];

    private int _pictureIndex;

    /// <summary>Raised after a switch or a slide change, and after a restore.</summary>
    public static event Action<LevelProjector>? OnProjectorToggleStateAction;

    /// <summary>Raised whenever the projected picture may have moved.</summary>
    public static event Action<LevelProjector>? OnPictureSyncPositionAction;

    public bool IsOn => IsFolded;

    public SpriteView? Picture => _picture;

    /// <summary>The next slide a tap shows; 0 while off.</summary>
    public int PictureIndex => _pictureIndex;

    /// <summary>The slide on show while on (the next one's predecessor, the last after a wrap); 0 while off.</summary>
    public int CurrentSlide => !IsOn ? 0 : _pictureIndex == 0 ? Math.Max(0, _sprites.Length - 1) : _pictureIndex - 1;

    public override void ToggleState()
    {
        var count = _sprites.Length;
        if (_pictureIndex != 0 && _pictureIndex != count)
        {
            ShowSlide(_pictureIndex);
        }
        else
        {
            _isFolded = !_isFolded;
            SyncState(true);
        }

        _pictureIndex++;
        if (_pictureIndex >= count)
        {
            _pictureIndex = 0;
        }

        if (!IsOn)
        {
            _pictureIndex = 0;
            ShowSlide(0);
        }

        OnProjectorToggleStateAction?.Invoke(this);
    }

    /// <summary>
    /// While carried, the projector's own order is its carrier's: the root's sorting group, or the root's picture.
    /// </summary>
    public int GetActualSortingOrder()
    {
        if (Transform.Parent is not null)
        {
            var root = Transform.Root.SceneObject;
            if (root.GetComponent<ISortingGroup>() is { } group)
            {
                return group.SortingOrder;
            }

            if (root.GetComponent<Drawable>() is { } renderer)
            {
                return renderer.SortingOrder;
            }
        }

        return GetSortingOrder();
    }

    public void Multiplayer_OnTransformChange() => OnPictureSyncPositionAction?.Invoke(this);

    public override Dictionary<string, string> GetPersistentData()
    {
        var data = base.GetPersistentData();
        PDUtils.AddData(data, new LevelProjectorPD { pictureIndex = Math.Clamp(CurrentSlide, 0, MAX_SAVED_PICTURE_INDEX) });
        return data;
    }

    /// <summary>
    /// Shows the saved slide again; the next tap goes on to the slide after it (or switches off after the last)
    /// rather than showing the same slide a second time.
    /// </summary>
    public override void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        base.SetPersistentData(allData, sceneObjects);
        if (!PDUtils.TryGetData<LevelProjectorPD>(allData, out var record) || record is null)
        {
            return;
        }

        var shown = IsOn ? record.pictureIndex : 0;
        ShowSlide(shown);
        _pictureIndex = IsOn ? shown + 1 : 0;
        if (_pictureIndex >= _sprites.Length)
        {
            _pictureIndex = 0;
        }

        OnProjectorToggleStateAction?.Invoke(this);
    }

    protected override void OnCreate()
    {
        base.OnCreate();

        // A tap only switches or steps; it neither hops nor drops the projector.
        _shouldPerformBasicDropOnClick = false;
        ShowSlide(_pictureIndex);
    }

    private void ShowSlide(int index)
    {
        if (!_picture.IsAlive())
        {
            return;
        }

        if (index < 0 || index >= _sprites.Length)
        {
            Log.Error($"LevelProjector: slide [{index}] is not one of its {_sprites.Length} slides", this);
            _picture!.Sprite = null;
            return;
        }

        _picture!.Sprite = _sprites[index];
    }

    protected override bool SyncsWhileLanding => IsOn;

    protected override void SyncPicture()
    {
        if (IsOn)
        {
            OnPictureSyncPositionAction?.Invoke(this);
        }
    }
}
