using Engine;

namespace Trov.Avatars;

/// <summary>Puts a skin of a category on an avatar in its colours, the worn piece of that kind thrown off when asked; true when it was put on.</summary>
public delegate bool TryPutClothingDelegate(int categoryType, string skinName, int colorType, (Color A, Color B) colors, bool throwWornItem);
