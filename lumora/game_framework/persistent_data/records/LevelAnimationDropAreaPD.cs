namespace Trov.PersistentData;

/// <summary>The saved record of an animation drop area: which character plays which of its animations.</summary>
public sealed class LevelAnimationDropAreaPD
{
    public List<LevelItemData> dataList = new();

    public sealed class LevelItemData
    {
        public string? sceneGuid;
        public string? animationName;
    }
}
