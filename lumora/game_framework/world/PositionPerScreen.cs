using System.Numerics;
using Engine;
using KelmCore;

namespace Trov.World;

/// <summary>Puts its object where the scene wants it on the present screen shape: very wide, wide, or else tablet.</summary>
public sealed class PositionPerScreen : Component
{
    [field: Saved]
    public Vector2 VeryWide { get; set; }

    [field: Saved]
    public Vector2 Wide { get; set; }

    [field: Saved]
    public Vector2 Ipad { get; set; }

    /// <summary>Scene data: position on the first frame.</summary>
    [field: Saved]
    public bool InitiateInStart { get; set; }

    /// <summary>Scene data: position when created; with both flags it positions once, then.</summary>
    [field: Saved]
    public bool InitiateInAwake { get; set; }

    /// <summary>A UI object gets the position as its anchored position, another one as its local position at depth 0.</summary>
    public void Position()
    {
        var position = Utils.IsVeryWideScreen() ? VeryWide : Utils.IsWideScreen() ? Wide : Ipad;
        Utils.SetAnchoredOrLocalPosition(SceneObject, position);
    }

    protected override void OnCreate()
    {
        if (InitiateInAwake)
        {
            Position();
        }
    }

    protected override void OnStart()
    {
        if (InitiateInStart && !InitiateInAwake)
        {
            Position();
        }
    }
}
