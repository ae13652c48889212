using Engine.Ui;

namespace Trov;

public static partial class TrovUtils
{
    /// <summary>Shrinks the rectangle, keeping its shape, until its larger side is at most <paramref name="maxSize"/>.</summary>
    public static void ClampRectTransformToSize(UiRect rect, float maxSize)
    {
        var size = rect.SizeDelta;
        var larger = size.X > size.Y ? size.X : size.Y;
        if (larger > maxSize)
        {
            rect.SizeDelta = size * (maxSize / larger);
        }
    }
}
