using System.Numerics;
using Engine;
using KelmCore;

namespace Trov.World;

/// <summary>Gives its object the uniform scale the scene wants on the present screen shape; 0 means the shape has no value.</summary>
public sealed class ScalePerScreen : Component
{
    [field: Saved]
    public float VeryWide { get; set; }

    [field: Saved]
    public float Wide { get; set; }

    [field: Saved]
    public float Ipad { get; set; }

    /// <summary>Scene data: scale on the first frame.</summary>
    [field: Saved]
    public bool InitiateInStart { get; set; }

    /// <summary>The very wide value on very wide screens, else the wide one on wide screens, else the tablet one; none set leaves the scale.</summary>
    public void Scale()
    {
        var scale = Utils.IsVeryWideScreen() && VeryWide != 0f ? VeryWide
            : Utils.IsWideScreen() && Wide != 0f ? Wide
            : Ipad;
        if (scale != 0f)
        {
            Transform.LocalScale = new Vector3(scale, scale, scale);
        }
    }

    protected override void OnStart()
    {
        if (InitiateInStart)
        {
            Scale();
        }
    }
}
