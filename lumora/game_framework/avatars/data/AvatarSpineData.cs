namespace Trov.Avatars;

/// <summary>One avatar's record, saved as JSON with its fields in this order.</summary>
[Serializable]
public sealed class AvatarSpineData
{
    public int ID;
    public List<SkinData> SkinsData = new();
    public AvatarSizeType SizeType;
    public AvatarSpineConfig? Config;
    public SpineType SpineType;

    /// <summary>The game's build number when the record was first saved.</summary>
    public int BuildNumber;

    public AvatarSpineData()
    {
    }

    public AvatarSpineData(int id, List<SkinData> skinsData, AvatarSizeType sizeType, AvatarSpineConfig? config, SpineType spineType, int buildNumber)
    {
        ID = id;
        SkinsData = skinsData;
        SizeType = sizeType;
        Config = config;
        SpineType = spineType;
        BuildNumber = buildNumber;
    }
}
