/*
 * Supplies the costume rack's stock as one fixed table and has no methods or behaviour of its own.
 * Each row gives the skin to wear, whether it can be coloured, a cloth colour and the template for
 * the piece. The array is built once, when the class is initialised, and its rows are ordinary
 * values that code elsewhere reads by field. Three skin names come from TwoLookGarments, so a
 * rename there carries through to this table, while the other names are written out here and must
 * be changed by hand.
 */
using Engine;
using Engine.Imaging;

namespace Lumora.Content.Places.FashionShop;

/// <summary>
/// The pieces of the dressing room's costume rack: the costumes, the accessories that come off, the lockets, the hats
/// that do tricks and the garments with two looks. Each can be worn, taken off and picked up again like the other
/// clothes of the places.
/// </summary>
public static class CostumeRackPieces
{
    /// <summary>
    /// The group headings only sort the list for a reader; the template in each row decides its
    /// kind. The glasses stand among the garments with two looks yet are Plain, and
    /// Onepiece_Special/196 stands among the tricks yet is TwoLooks. The five neck pieces are the
    /// SingleState ones. Four rows are colourable: the 2_Color ring and the three TwoLookGarments
    /// skins. The other rows still carry a cloth colour, since the tuple has no empty value for it.
    /// The readonly keyword guards the array reference, not its elements, so callers must treat the
    /// rows as read-only.
    /// </summary>
    public static readonly (string Skin, bool IsColorable, Color Cloth, PlaceClothes.PieceTemplate Template)[] Pieces =
    [
        // Costumes.
        ("Hat_A/240", false, ContentArt.Berry, PlaceClothes.PieceTemplate.Plain),
        ("Hat_A/235", false, ContentArt.Lilac, PlaceClothes.PieceTemplate.Plain),
        ("Hat_A/244", false, ContentArt.Lemon, PlaceClothes.PieceTemplate.Plain),
        ("Hat_A/234", false, ContentArt.Lemon, PlaceClothes.PieceTemplate.Plain),
        ("Accessories_Face_Glasses/84", false, ContentArt.Slate, PlaceClothes.PieceTemplate.Plain),
        ("Accessories_Body_Gloves/12", false, ContentArt.Sky, PlaceClothes.PieceTemplate.Plain),
        ("Shirt_Special/197", false, ContentArt.Teal, PlaceClothes.PieceTemplate.TwoLooks),
        ("Onepiece_Special/152", false, ContentArt.Berry, PlaceClothes.PieceTemplate.TwoLooks),
        ("Onepiece_Special/157", false, ContentArt.Lemon, PlaceClothes.PieceTemplate.TwoLooks),
        ("Back_A/17", false, ContentArt.Leaf, PlaceClothes.PieceTemplate.Plain),
        ("Back_B/18", false, ContentArt.Sky, PlaceClothes.PieceTemplate.Plain),

        // Accessories that come off.
        ("Accessories_Body_Rings/2_Color", true, ContentArt.Lemon, PlaceClothes.PieceTemplate.Plain),
        ("Accessories_Body_Rings/7", false, ContentArt.Lemon, PlaceClothes.PieceTemplate.Plain),
        ("Accessories_Body_Rings/8", false, ContentArt.Sky, PlaceClothes.PieceTemplate.Plain),
        ("Accessories_Body_Rings/21", false, ContentArt.Sky, PlaceClothes.PieceTemplate.Plain),
        ("Accessories_Body_Rings/22", false, ContentArt.Lemon, PlaceClothes.PieceTemplate.Plain),
        ("Accessories_Body_Bracelets/1", false, ContentArt.Lemon, PlaceClothes.PieceTemplate.Plain),
        ("Accessories_Body_Bracelets/123", false, ContentArt.Lilac, PlaceClothes.PieceTemplate.Plain),
        ("Accessories_Face_Piercing/1", false, ContentArt.Sky, PlaceClothes.PieceTemplate.Plain),
        ("Accessories_Body_Neck/3", false, ContentArt.Sky, PlaceClothes.PieceTemplate.SingleState),
        ("Accessories_Body_Neck/26", false, ContentArt.Sky, PlaceClothes.PieceTemplate.SingleState),
        ("Accessories_Body_Neck/231", false, ContentArt.Lilac, PlaceClothes.PieceTemplate.SingleState),
        ("Accessories_Body_Neck/232", false, ContentArt.Coral, PlaceClothes.PieceTemplate.SingleState),
        ("Accessories_Body_Neck/233", false, ContentArt.Sky, PlaceClothes.PieceTemplate.SingleState),
        ("Legs_Shoes/3", false, ContentArt.Lilac, PlaceClothes.PieceTemplate.Plain),
        ("Legs_Shoes/874", false, ContentArt.Sky, PlaceClothes.PieceTemplate.Plain),
        ("Legs_Shoes/884", false, ContentArt.Sky, PlaceClothes.PieceTemplate.Plain),
        ("Legs_Shoes/885", false, ContentArt.Lemon, PlaceClothes.PieceTemplate.Plain),
        ("Legs_Shoes/886", false, ContentArt.Lilac, PlaceClothes.PieceTemplate.Plain),
        ("Jacket_Special/407", false, ContentArt.Lemon, PlaceClothes.PieceTemplate.Plain),
        ("Jacket_Special/408", false, ContentArt.Leaf, PlaceClothes.PieceTemplate.Plain),
        ("Jacket_Special/409", false, ContentArt.Berry, PlaceClothes.PieceTemplate.Plain),
        ("Jacket_Special/410", false, ContentArt.Lemon, PlaceClothes.PieceTemplate.Plain),

        // Garments with two looks.
        (TwoLookGarments.BUTTONED_JACKET_SKIN, true, ContentArt.Sky, PlaceClothes.PieceTemplate.TwoLooks),
        (TwoLookGarments.ROLLED_SHIRT_SKIN, true, ContentArt.Leaf, PlaceClothes.PieceTemplate.TwoLooks),
        (TwoLookGarments.GLASSES_SKIN, true, ContentArt.Berry, PlaceClothes.PieceTemplate.Plain),

        // Hats and an outfit that do tricks.
        ("Hat_A/352", false, ContentArt.Teal, PlaceClothes.PieceTemplate.Plain),
        ("Hat_A/308", false, ContentArt.Teal, PlaceClothes.PieceTemplate.Plain),
        ("Onepiece_Special/196", false, ContentArt.Coral, PlaceClothes.PieceTemplate.TwoLooks),
    ];
}
