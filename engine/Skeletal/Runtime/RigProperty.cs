namespace Engine.Skeletal;

/// <summary>
/// Numbers every animatable property of a skeleton, so tracks can tell which properties an animation keys: three per bone
/// (rotate, translate, scale), two per slot (colour, attachment) after all bones, then the draw order.
/// </summary>
internal static class RigProperty
{
    public const int KIND_BONE = 0;
    public const int KIND_SLOT_COLOR = 1;
    public const int KIND_SLOT_ATTACHMENT = 2;
    public const int KIND_DRAW_ORDER = 3;

    public static int Bone(int boneIndex, RigBoneProperty property) => boneIndex * 3 + (int)property;

    public static int SlotColor(int boneCount, int slotIndex) => boneCount * 3 + slotIndex * 2;

    public static int SlotAttachment(int boneCount, int slotIndex) => boneCount * 3 + slotIndex * 2 + 1;

    public static int DrawOrder(int boneCount, int slotCount) => boneCount * 3 + slotCount * 2;

    public static int Count(int boneCount, int slotCount) => boneCount * 3 + slotCount * 2 + 1;

    /// <summary>The kind of a property and the bone or slot index it belongs to.</summary>
    public static int Decode(int id, int boneCount, out int index)
    {
        if (id < boneCount * 3)
        {
            index = id / 3;
            return KIND_BONE;
        }

        var slotPart = id - boneCount * 3;
        index = slotPart / 2;
        return (slotPart & 1) == 0 ? KIND_SLOT_COLOR : KIND_SLOT_ATTACHMENT;
    }
}
