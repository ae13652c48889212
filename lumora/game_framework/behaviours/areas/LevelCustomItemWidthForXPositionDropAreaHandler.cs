using Engine;

namespace Trov.Level;

/// <summary>Gives the drop area on its object one width for every item when it keeps a landing inside its ends.</summary>
public class LevelCustomItemWidthForXPositionDropAreaHandler : Component
{
    public float _customItemWidthForXPosition;

    protected override void OnCreate()
    {
        if (GetComponent<LevelDropArea>() is not { } dropArea)
        {
            TrovUtils.LogErrorWithInfo("No LevelDropArea found!", this);
            return;
        }

        dropArea.CustomItemWidthForXPosition = _customItemWidthForXPosition;
    }
}
