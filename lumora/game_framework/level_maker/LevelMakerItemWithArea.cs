using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Scenes;
using Engine.Tweening;
using Trov.Level;
using Trov.LightSystem;
using Trov.Multiplayer;
using Trov.PersistentData;

namespace Trov.LevelMaker;

/// <summary>
/// Furniture with a footprint that must lie on a floor or inside a wall without overlapping other footprints of its
/// layer. While dragged it tells whether the place under the finger is good; let go on a bad place it glides to the
/// nearest good one, or, when there is none, stays and bobs until moved. Each kind gives its own candidates, the
/// footprints that block it and what else a good place needs.
/// </summary>
public abstract partial class LevelMakerItemWithArea : LevelMakerItem, IMultiplayer_Messageable, ILevelMakerPlaceCheck
{
    public const float GLIDE_SECONDS = 0.1f;
    public const float FLOAT_HEIGHT = 0.1f;
    public const float FLOAT_SECONDS = 1f;
    public const string MULTIPLAYER_KEY = nameof(LevelMakerItemWithArea);

    public LevelObjectAreaBase? _area;
    public SceneObject? _badPositionIndicator;
    public LevelWallArea.WallAngleType _wallAngleType = LevelWallArea.WallAngleType.Front;

    private bool _isInGoodPosition = true;
    private LevelMakerItemWithAreaPD? _pdData;
    private int _floatingTweenId;
    private int _multiplayer_lastSendDropEventFrame = -1;

    /// <summary>Extra conditions of a good place; when several are set the last one decides.</summary>
    public List<Func<bool>> OverrideIsGoodForDropTest { get; } = new();

    public LevelObjectAreaBase? Area => _area;

    public LevelWallArea.WallAngleType AngleType => _wallAngleType;

    public bool IsInGoodPosition => _isInGoodPosition;

    public int Multiplayer_ComponentIndex { get; set; } = -1;

    public bool IsFloating => Tweens.IsRunning(_floatingTweenId);

    public void SetIsInGoodPosition(bool isGood)
    {
        _isInGoodPosition = isGood;
        if (_badPositionIndicator.IsAlive())
        {
            _badPositionIndicator.SetActive(!isGood);
        }
    }

    public bool GetIsInGoodPositionCachedValue() => _isInGoodPosition;

    public override bool ShouldUpdateLight() => _isInGoodPosition;

    public virtual string Multiplayer_GetKey() => MULTIPLAYER_KEY;

    /// <summary>Keeps a good place, or searches the nearest one; with none the item floats where it was left.</summary>
    public virtual void TryFitToCurrentPosition(bool useTween)
    {
        var isCurrentGood = IsCurrentPositionGoodForDrop(out var current);
        LevelAreaBase? found = null;
        if (!isCurrentGood && !TryDropOnAGoodPlace(out found, useTween, useClosestPosition: true))
        {
            SetIsInGoodPosition(false);
            StartFloating();
            return;
        }

        var wall = current as LevelWallArea ?? found as LevelWallArea;
        if (current is LevelWallArea || found is LevelWallArea)
        {
            Transform.SetParent(wall!.Transform, keepWorldPose: true);
        }

        _currentWallArea = wall;
        SetIsInGoodPosition(true);
        if (!useTween || isCurrentGood)
        {
            OnEndDropOnGoodPlace(Transform.Position);
        }
    }

    /// <summary>
    /// Tries the kind's candidates, nearest first when asked, and keeps the first good one (gliding there with
    /// <paramref name="useTween"/>); with none the item goes back where it was and the answer is false.
    /// </summary>
    public virtual bool TryDropOnAGoodPlace(out LevelAreaBase? area, bool useTween, bool useClosestPosition)
    {
        var start = Position2D;
        var candidates = GetPositionsForGoodPlaceToDropTest();
        if (useClosestPosition)
        {
            candidates.Sort((a, b) => Vector2.DistanceSquared(a, start).CompareTo(Vector2.DistanceSquared(b, start)));
        }

        foreach (var candidate in candidates)
        {
            Transform.Position = new Vector3(candidate, 0f);
            OnTryDropOnAGoodPlaceIteration();
            if (!IsCurrentPositionGoodForDrop(out area))
            {
                continue;
            }

            var taken = Position2D;
            if (useTween)
            {
                TweenToPosition(start, taken);
            }

            if (area is LevelWallArea wall)
            {
                Transform.SetParent(wall.Transform, keepWorldPose: true);
                _currentWallArea = wall;
            }
            else
            {
                _currentWallArea = null;
            }

            if (MPManager.ShouldSendGameplayEvents())
            {
                Multiplayer_SendItemDrop(ToParentSpace(useTween ? taken : candidate), Multiplayer_GetKey(), true, useTween ? ToParentSpace(start) : null);
            }

            return true;
        }

        Transform.Position = new Vector3(start, 0f);
        area = null;
        return false;
    }

    /// <summary>Kinds put the item right after it was moved onto a candidate (a wall piece finds its wall).</summary>
    public virtual void OnTryDropOnAGoodPlaceIteration()
    {
    }

    /// <summary>Kinds finish a drop on a good place here (a panel divides the floor).</summary>
    public virtual void OnEndDropOnGoodPlace(Vector3 position)
    {
    }

    /// <summary>The places the search tries, in their natural order.</summary>
    public abstract List<Vector2> GetPositionsForGoodPlaceToDropTest();

    /// <summary>The footprints that block this kind.</summary>
    public abstract List<LevelObjectAreaBase> GetStaticAreasList();

    /// <summary>A second footprint of the item, tested with the first; none by default.</summary>
    public virtual LevelObjectAreaBase? GetExtraArea() => null;

    /// <summary>The common test: no footprint of the kind's list or window-only stretch touched, then the extra condition.</summary>
    public virtual bool IsCurrentPositionGoodForDrop(out LevelAreaBase? area)
    {
        if (IsAreaTouchingAnOtherArea(out var touching) || IsAreaTouchingBlockArea(out touching))
        {
            area = touching;
            return false;
        }

        area = null;
        return OverrideIsGoodForDropTest.Count == 0 || OverrideIsGoodForDropTest[^1]();
    }

    public virtual bool IsAreaFullyInsideASpecificWall(LevelWallArea? wall) =>
        _area is null || LevelMakerWallMethods.IsAreaFullyInsideAWall(_area, wall, _wallAngleType);

    public bool IsAreaTouchingAnOtherArea(out LevelObjectAreaBase? touching)
    {
        touching = null;
        if (_area is null)
        {
            return false;
        }

        _area.UpdateShapeIfNeeded();
        var extra = GetExtraArea();
        extra?.UpdateShapeIfNeeded();
        return IsTouchingAreaInList(out touching, extra, GetStaticAreasList(), ignoreLayers: false);
    }

    public virtual bool IsAreaTouchingBlockArea(out LevelObjectAreaBase? touching)
    {
        touching = null;
        if (_area is null)
        {
            return false;
        }

        _area.UpdateShapeIfNeeded();
        return IsTouchingAreaInList(out touching, GetExtraArea(), LevelWindowOnlyObjectWallArea.List, ignoreLayers: true);
    }

    /// <summary>Bobs up and down where it stands until a drag or a remote drop moves it.</summary>
    public virtual void StartFloating()
    {
        Tweens.Cancel(_floatingTweenId);
        var y = Transform.LocalPosition.Y;
        _floatingTweenId = Tweens.MoveLocalY(Transform, y + FLOAT_HEIGHT, FLOAT_SECONDS).WithEase(Ease.InOutSine).Repeat(-1, TweenLoop.PingPong).Id;
    }

    /// <summary>The front wall touched whose foot is lowest; the first on a tie; none when no wall touches.</summary>
    public LevelWallArea? GetFrontTouchingWallArea(LevelWallArea.WallAngleType angleType)
    {
        LevelWallArea? best = null;
        var bestY = float.MaxValue;
        foreach (var wall in GetTouchingWallAreas(angleType))
        {
            var y = LevelMakerWallMethods.GetMinYBoundsOfWall(wall);
            if (best is null || y < bestY)
            {
                best = wall;
                bestY = y;
            }
        }

        return best;
    }

    public List<LevelWallArea> GetTouchingWallAreas(LevelWallArea.WallAngleType angleType)
    {
        var result = new List<LevelWallArea>();
        if (_area?.MyCShape is not { } shape)
        {
            return result;
        }

        _area.UpdateShapeIfNeeded();
        foreach (var wall in LevelWallArea.List)
        {
            if ((angleType == LevelWallArea.WallAngleType.None || wall.WallAngle == angleType) && !IsOwnArea(wall) && wall.SceneObject.Scene == SceneObject.Scene)
            {
                wall.UpdateShapeIfNeeded();
                if (shape.IsTouching(wall.MyCShape))
                {
                    result.Add(wall);
                }
            }
        }

        return result;
    }

    public List<LevelFloorArea> GetTouchingFloorAreas()
    {
        var result = new List<LevelFloorArea>();
        if (_area?.MyCShape is not { } shape)
        {
            return result;
        }

        _area.UpdateShapeIfNeeded();
        foreach (var floor in LevelFloorArea.FloorList)
        {
            if (!IsOwnArea(floor) && floor.SceneObject.Scene == SceneObject.Scene)
            {
                floor.UpdateShapeIfNeeded();
                if (shape.IsTouching(floor.MyCShape))
                {
                    result.Add(floor);
                }
            }
        }

        return result;
    }

    public List<MeshSkew> GetTouchingFloorMeshes() => GetTouchingMeshes(MeshSkewType.Floor);

    public List<MeshSkew> GetTouchingWallMeshes() => GetTouchingMeshes(MeshSkewType.Wall);

    public override Dictionary<string, string> GetPersistentData()
    {
        var records = base.GetPersistentData();
        _pdData = new LevelMakerItemWithAreaPD { isInGoodPosition = _isInGoodPosition };
        PDUtils.AddData(records, _pdData);
        return records;
    }

    public override void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        base.SetPersistentData(allData, sceneObjects);
        _pdData = PDUtils.TryGetData<LevelMakerItemWithAreaPD>(allData, out var record) ? record : null;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        LevelManager.OnPrePostInitAction += OnLevelPrePostInit;
        Multiplayer_ComponentIndex = MPUtils.GetIndexOfNetworkEntityBaseInterface(this);
        SetIsInGoodPosition(_isInGoodPosition);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        LevelManager.OnPrePostInitAction -= OnLevelPrePostInit;
    }

    protected override void OnBeginDragInternal(PointerEvent e)
    {
        base.OnBeginDragInternal(e);
        CancelAllTweens();
    }

    protected override void OnSyncPosition(Vector2 pointerWorldPosition)
    {
        SetIsInGoodPosition(IsCurrentPositionGoodForDrop(out _));
        base.OnSyncPosition(pointerWorldPosition);
    }

    protected override void OnEndDragInternal(PointerEvent e)
    {
        base.OnEndDragInternal(e);
        if (!IsInMakerMode)
        {
            return;
        }

        TryFitToCurrentPosition(useTween: true);
        if (_multiplayer_lastSendDropEventFrame != Time.FrameCount)
        {
            Multiplayer_SendItemDrop(ToParentSpace(Position2D), Multiplayer_GetKey(), _isInGoodPosition);
        }
    }

    /// <summary>Puts the item at <paramref name="from"/> and glides it to <paramref name="to"/>; the drop ends when it arrives.</summary>
    protected void TweenToPosition(Vector2 from, Vector2 to)
    {
        Transform.Position = new Vector3(from, 0f);
        var lights = this is IHasMovableLightSystemObject movable ? movable.GetMovableLightSystemObject() : null;
        Tweens.Move(Transform, new Vector3(to, 0f), GLIDE_SECONDS).OnStep(_ =>
        {
            if (ShouldUpdateLight())
            {
                lights?.OnMove();
            }
        }).OnDone(() =>
        {
            foreach (var lightArea in LightArea.List)
            {
                lightArea.UpdateAllLights();
            }

            OnEndDropOnGoodPlace(new Vector3(to, 0f));
        });
    }

    protected void CancelAllTweens()
    {
        Tweens.Cancel(SceneObject);
        Tweens.Cancel(_floatingTweenId);
    }

    protected bool IsOwnArea(LevelAreaBase area) => area == _area || area.SceneObject == SceneObject || area.Transform.IsChildOf(Transform);

    private void OnLevelPrePostInit()
    {
        if (_pdData is null)
        {
            return;
        }

        SetIsInGoodPosition(_pdData.isInGoodPosition);
        if (!_pdData.isInGoodPosition)
        {
            StartFloating();
        }
    }

    private Vector2 ToParentSpace(Vector2 world)
    {
        if (Transform.Parent is not { } parent)
        {
            return world;
        }

        var local = parent.InverseTransformPoint(new Vector3(world, 0f));
        return new Vector2(local.X, local.Y);
    }

    // The walk of the touch tests: the first footprint of the list, other than the item's own, that the footprint
    // (or the extra area) touches; walls of other walls and other layers do not block.
    private bool IsTouchingAreaInList(out LevelObjectAreaBase? touching, LevelObjectAreaBase? extra, List<LevelObjectAreaBase> list, bool ignoreLayers)
    {
        touching = null;
        var shape = _area!.MyCShape;
        foreach (var other in list)
        {
            if (other == _area || other == extra || !other.IsAlive() || IsOwnArea(other) || other.SceneObject.Scene != SceneObject.Scene)
            {
                continue;
            }

            var hit = false;
            if (ignoreLayers || other.MyItemAreaLayer == _area.MyItemAreaLayer)
            {
                if (_currentWallArea.IsAlive() && other is LevelObjectWallArea wallArea && wallArea.GetCurrntWall() is { } otherWall && otherWall != _currentWallArea)
                {
                    continue;
                }

                other.UpdateShapeIfNeeded();
                hit = shape?.IsTouching(other.MyCShape) == true
                      || (extra is not null && (ignoreLayers || extra.MyItemAreaLayer == other.MyItemAreaLayer) && extra.MyCShape?.IsTouching(other.MyCShape) == true);
            }
            else if (extra is not null && extra.MyItemAreaLayer == other.MyItemAreaLayer)
            {
                other.UpdateShapeIfNeeded();
                hit = extra.MyCShape?.IsTouching(other.MyCShape) == true;
            }

            if (hit)
            {
                touching = other;
                return true;
            }
        }

        return false;
    }

    private List<MeshSkew> GetTouchingMeshes(MeshSkewType type)
    {
        var result = new List<MeshSkew>();
        if (_area is null)
        {
            return result;
        }

        // The mesh's own corners tell where it lies; its outline can lag behind a change of anchoring.
        _area.UpdateShapeIfNeeded();
        var center = _area.GetWorldBounds().Center;
        var point = new Vector2(center.X, center.Y);
        foreach (var mesh in MeshSkew.MeshesList)
        {
            if (mesh.SkewType == type && mesh.IsAlive() && mesh.SceneObject.Scene == SceneObject.Scene && IsInsideQuad(mesh, point))
            {
                result.Add(mesh);
            }
        }

        return result;
    }

    private static bool IsInsideQuad(MeshSkew mesh, Vector2 point)
    {
        var vertices = mesh.Vertices;
        var matrix = mesh.Transform.LocalToWorld;
        var sign = 0;
        for (var i = 0; i < vertices.Count; i++)
        {
            var a = Vector3.Transform(vertices[i], matrix);
            var b = Vector3.Transform(vertices[(i + 1) % vertices.Count], matrix);
            var cross = ((b.X - a.X) * (point.Y - a.Y)) - ((b.Y - a.Y) * (point.X - a.X));
            var side = MathF.Sign(cross);
            if (side == 0)
            {
                continue;
            }

            if (sign != 0 && side != sign)
            {
                return false;
            }

            sign = side;
        }

        return sign != 0;
    }
}
