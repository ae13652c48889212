namespace Trov.QA.Showcase;

/// <summary>How a showcase object comes into view.</summary>
public enum AnimType
{
    none = 0,
    scaleUp = 1,
    opacity = 2,
}
