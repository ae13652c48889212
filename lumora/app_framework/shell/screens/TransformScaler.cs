using System.Numerics;
using Engine;

namespace KelmCore;

/// <summary>
/// Scales the object by the screen's width over height when it is created: a default per orientation, then a factor
/// for wide, very wide, tall or very tall screens. A factor left at 0 keeps the default.
/// </summary>
public sealed class TransformScaler : Component
{
    internal float _scaleWide;
    internal float _scaleVeryWide;
    internal float _scaleTall;
    internal float _scaleVeryTall;
    internal float _scaleDefaultLandscape = 1f;
    internal float _scaleDefaultPortrait = 1f;

    public void FixScale()
    {
        var (width, height) = Utils.GetScreenSize();
        if (height <= 0)
        {
            return;
        }

        var ratio = (float)width / height;
        if (width > height)
        {
            SetScale(_scaleDefaultLandscape);
            if (ratio >= Utils.VERY_WIDE_RATIO)
            {
                ScaleBy(_scaleVeryWide);
            }
            else if (ratio >= Utils.WIDE_RATIO)
            {
                ScaleBy(_scaleWide);
            }
        }
        else if (width < height)
        {
            SetScale(_scaleDefaultPortrait);
            if (ratio <= Utils.VERY_TALL_RATIO)
            {
                ScaleBy(_scaleVeryTall);
            }
            else if (ratio <= Utils.TALL_RATIO)
            {
                ScaleBy(_scaleTall);
            }
        }
    }

    /// <summary>A uniform scale; 0 and below change nothing.</summary>
    public void SetScale(float scale)
    {
        if (scale > 0f)
        {
            Transform.LocalScale = new Vector3(scale, scale, scale);
        }
    }

    /// <summary>Multiplies the scale; 0 and below change nothing.</summary>
    public void ScaleBy(float scale)
    {
        if (scale > 0f)
        {
            Transform.LocalScale *= scale;
        }
    }

    protected override void OnCreate() => FixScale();
}
