namespace Trov.Level;

/// <summary>A scene object's free-text label, tested by equality.</summary>
public interface ILevelLabelHandler
{
    bool PerformLabelTest(string? label);
}
