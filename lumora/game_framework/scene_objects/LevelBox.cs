using System.Numerics;
using Engine;
using Engine.Tweening;
using Trov.Level;

namespace Trov.SceneObjects;

/// <summary>A box item with a drop area inside; closed, its lid covers the inside and the area takes nothing.</summary>
public sealed class LevelBox : Component
{
    public const float OPEN_SECONDS = 0.3f;

    [Saved]
    private LevelDropArea? _dropArea;
    [Saved]
    private SceneObject? _lid;

    public bool IsOpen { get; private set; }

    /// <summary>Scene data: the area inside the box.</summary>
    public LevelDropArea? DropArea
    {
        get => _dropArea;
        set => _dropArea = value;
    }

    /// <summary>Scene data: what covers the inside while the box is closed.</summary>
    public SceneObject? Lid
    {
        get => _lid;
        set => _lid = value;
    }

    /// <summary>Opens the box, at once when <paramref name="snap"/>; nothing when it is open already.</summary>
    public void Open(bool snap)
    {
        if (IsOpen)
        {
            return;
        }

        IsOpen = true;
        if (_dropArea.IsAlive())
        {
            _dropArea.Enabled = true;
        }

        if (!_lid.IsAlive())
        {
            return;
        }

        if (snap)
        {
            _lid.SetActive(false);
            return;
        }

        var lid = _lid;
        Tweens.Scale(lid.Transform, Vector3.Zero, OPEN_SECONDS).WithEase(Ease.InBack).OnDone(() => lid.SetActive(false));
    }

    /// <summary>Drops the box where it stands, as a thing let go there.</summary>
    public void PerformBasicDrop(bool includeBeginDrag, bool allowMultiplayerEvent) =>
        GetComponent<LevelItem>()?.PerformBasicDrop(includeBeginDrag, allowMultiplayerEvent);

    protected override void OnStart()
    {
        if (!IsOpen && _dropArea.IsAlive())
        {
            _dropArea.Enabled = false;
        }
    }
}
