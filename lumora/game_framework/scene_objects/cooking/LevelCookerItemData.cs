namespace Trov.SceneObjects;

/// <summary>One thing cooking on a cooker: the pending call that finishes it, and the thing's scene guid.</summary>
public sealed class LevelCookerItemData
{
    public LevelCookerItemData(int tweenID, string sceneGUID)
    {
        this.tweenID = tweenID;
        this.sceneGUID = sceneGUID;
    }

    public int tweenID;
    public string sceneGUID;
}
