using System.Collections;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Routines;
using Trov.Level;
using Trov.Sorting;

namespace Game.Level;

/// <summary>
/// A roll-up screen that shows the slide of every switched-on projector of the place on its own surface (its mask),
/// while the projector stands in front of it. Rolled up (folded), it hides every picture. The pictures are rebuilt
/// from the projectors, so the screen saves nothing of its own.
/// </summary>
public class LevelProjectorScreen : LevelPictureSyncedFoldableItem
{

    private readonly Dictionary<LevelProjector, SpriteView> _pictureByProjector = new();
    private readonly HashSet<LevelProjector> _watchedProjectors = new();
    private SpriteView? _spriteRenderer;

    /// <summary>The picture this screen draws for <paramref name="projector"/>, if it draws one.</summary>
    public SpriteView? PictureOf(LevelProjector projector) => _pictureByProjector.GetValueOrDefault(projector);

    public void OnProjectorToggleState(LevelProjector projector)
    {
        if (_pictureByProjector.TryGetValue(projector, out var picture))
        {
            if (projector.IsOn)
            {
                picture.Sprite = projector.Picture?.Sprite;
                SyncPicture(projector, picture);
            }
            else
            {
                DestoryPicture(projector, picture);
            }

            return;
        }

        if (_watchedProjectors.Add(projector))
        {
            projector.OnBeforeDestroyWhileInGameplayAction += OnBeforeProjectorDestroyWhileInGameplay;
        }

        if (!projector.IsOn || !projector.Picture.IsAlive())
        {
            return;
        }

        var obj = new SceneObject("Picture_" + Transform.ChildCount, Transform);
        var view = obj.AddComponent<SpriteView>()!;
        view.MaskMode = SpriteMaskMode.InsideMask;
        view.SortingOrder = (_spriteRenderer?.SortingOrder ?? 0) + 1;
        view.Sprite = projector.Picture!.Sprite;
        _pictureByProjector[projector] = view;
        _unfoldedObjects.Add(obj);
        obj.SetActive(!IsFolded);
        SyncPicture(projector, view);
    }

    public void OnPictureSyncPosition(LevelProjector projector)
    {
        if (_pictureByProjector.TryGetValue(projector, out var picture))
        {
            SyncPicture(projector, picture);
        }
    }

    /// <summary>
    /// Lays the picture over the projector's own: shown while the projector is drawn in front of the screen, or
    /// stands lower (nearer) than it.
    /// </summary>
    public void SyncPicture(LevelProjector projector, SpriteView picture)
    {
        var source = projector.Picture;
        if (!source.IsAlive() || !picture.IsAlive())
        {
            return;
        }

        if (GetSortingOrder() < projector.GetActualSortingOrder())
        {
            picture.Enabled = true;
        }
        else
        {
            picture.Enabled = projector.Transform.Root.Position.Y < Transform.Position.Y;
            if (!picture.Enabled)
            {
                return;
            }
        }

        var target = picture.Transform;
        target.Position = source!.Transform.Position;
        var screenScale = Transform.LossyScale.X;
        target.LocalScale = screenScale == 0f ? Vector3.One : source.Transform.LossyScale / screenScale;
        target.Rotation = source.Transform.Rotation;
    }

    public void SyncAllPicturesPositions()
    {
        foreach (var (projector, picture) in _pictureByProjector)
        {
            SyncPicture(projector, picture);
        }
    }

    public void DestoryPicture(LevelProjector projector, SpriteView picture)
    {
        _unfoldedObjects.Remove(picture.SceneObject);
        if (picture.IsAlive())
        {
            Objects.Destroy(picture.SceneObject);
        }

        _pictureByProjector.Remove(projector);
    }

    public void OnBeforeProjectorDestroyWhileInGameplay(LevelItem levelItem)
    {
        if (levelItem is LevelProjector projector && _pictureByProjector.TryGetValue(projector, out var picture))
        {
            DestoryPicture(projector, picture);
            projector.OnBeforeDestroyWhileInGameplayAction -= OnBeforeProjectorDestroyWhileInGameplay;
            _watchedProjectors.Remove(projector);
        }
    }

    protected override void SyncPicture() => SyncAllPicturesPositions();

    protected override void OnCreate()
    {
        base.OnCreate();
        _spriteRenderer = MyRenderer as SpriteView;
        LevelProjector.OnProjectorToggleStateAction += OnProjectorToggleState;
        LevelProjector.OnPictureSyncPositionAction += OnPictureSyncPosition;
    }

    /// <summary>Projectors restored switched on before this screen listened still get their pictures.</summary>
    public override void OnLevelPostInit()
    {
        base.OnLevelPostInit();
        foreach (var projector in Objects.FindAll<LevelProjector>())
        {
            if (projector.IsOn && !_pictureByProjector.ContainsKey(projector))
            {
                OnProjectorToggleState(projector);
            }
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        foreach (var projector in _watchedProjectors)
        {
            projector.OnBeforeDestroyWhileInGameplayAction -= OnBeforeProjectorDestroyWhileInGameplay;
        }

        _watchedProjectors.Clear();

        LevelProjector.OnProjectorToggleStateAction -= OnProjectorToggleState;
        LevelProjector.OnPictureSyncPositionAction -= OnPictureSyncPosition;
    }
}
