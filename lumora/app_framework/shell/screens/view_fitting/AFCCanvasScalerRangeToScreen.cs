using System.Numerics;
using Engine.Ui;

namespace KelmCore;

/// <summary>
/// On screens of one class, one property of the canvas scaler on its object follows the screen's width-to-height ratio:
/// from one value at one ratio to another at another, held at the nearer end outside them.
/// </summary>
public sealed class AFCCanvasScalerRangeToScreen : AFCScreenHandlerBase
{
    public enum PropertyType
    {
        None = 0,
        MatchWidthOrHeight = 1,
        Width = 2,
        Height = 3,
    }

    internal UScreenType _screenType;
    internal PropertyType _propertyType;
    internal float _screenRatioFrom;
    internal float _screenRatioTo;
    internal float _propertyFrom;
    internal float _propertyTo;

    /// <summary>The value for the screen ratio <paramref name="ratio"/>: the start value when both ratios are the same.</summary>
    public static float ValueAt(float ratio, float ratioFrom, float ratioTo, float valueFrom, float valueTo)
    {
        var t = ratioFrom == ratioTo ? 0f : Math.Clamp((ratio - ratioFrom) / (ratioTo - ratioFrom), 0f, 1f);
        return valueFrom + t * (valueTo - valueFrom);
    }

    public override void Apply()
    {
        if (GetComponent<UiScaler>() is not { } scaler)
        {
            Utils.SystemLogError("canvasScaler is null!", this);
            return;
        }

        if (Utils.GetUScreenType() != _screenType)
        {
            return;
        }

        var value = ValueAt(Utils.GetScreenAspectRatio(), _screenRatioFrom, _screenRatioTo, _propertyFrom, _propertyTo);
        switch (_propertyType)
        {
            case PropertyType.Height:
                scaler.ReferenceResolution = new Vector2(scaler.ReferenceResolution.X, value);
                break;
            case PropertyType.Width:
                scaler.ReferenceResolution = new Vector2(value, scaler.ReferenceResolution.Y);
                break;
            case PropertyType.MatchWidthOrHeight:
                scaler.WidthHeightBlend = value;
                break;
            default:
                Utils.SystemLogError($"No case found for propertyType[{_propertyType}]", this);
                return;
        }

        scaler.Apply();
    }
}
