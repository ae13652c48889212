using Engine;

namespace Trov.SpineChecker;

/// <summary>One bone of a skeleton as the skeleton checker compares it: its name, place, scale and turn.</summary>
public sealed class BoneInfo
{
    public string boneName = string.Empty;
    public float bonePosX;
    public float bonePosY;
    public float boneScaleX;
    public float boneScaleY;
    public float boneRotation;

    public void SetInfo(string name, float posX, float posY, float scaleX, float scaleY, float rotation)
    {
        boneName = name;
        bonePosX = posX;
        bonePosY = posY;
        boneScaleX = scaleX;
        boneScaleY = scaleY;
        boneRotation = rotation;
    }

    /// <summary>The name, then each number on a line of its own.</summary>
    public void PrintBoneInfo()
    {
        Log.Info(boneName);
        foreach (var value in new[] { bonePosX, bonePosY, boneScaleX, boneScaleY, boneRotation })
        {
            Log.Info(value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }
}
