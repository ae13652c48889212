namespace Trov.LevelMaker;

/// <summary>A component told when its object is a copy shown as the picture of a maker catalogue entry.</summary>
public interface ILevelMakerUIMenuItem
{
    void OnCreatedInsideUIItem();
}
