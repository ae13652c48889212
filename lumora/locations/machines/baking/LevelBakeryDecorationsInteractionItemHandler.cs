/*
 * Lays a dropped decoration on a pastry as a sprite layer and destroys the decoration item. A
 * local drop arrives through the item's drop event, which is subscribed in OnCreate, and must pass
 * a reach test; a drop received from another device enters through Multiplayer_DropInteract
 * without that test. Both end in ApplyTo, which picks sprite paths by decoration type and pastry
 * size and passes them to the LevelBakeryToppingHandler on the pastry.
 */
using Engine;
using Trov.Behaviours;
using Trov.Level;
using Trov.Multiplayer;

namespace Game.Level;

/// <summary>
/// A decoration (almonds, pearls, melting chocolate and the like): let go on a pastry it lays itself on it and is
/// used up; the drop is replayed on the other devices.
/// </summary>
public class LevelBakeryDecorationsInteractionItemHandler : Component, MPDataHelper_ItemDropInteraction.IInteractableItem
{
    public const string TOPPING_DIRECTORY_PATH = LevelBakeryToppingHandler.TOPPING_DIRECTORY_PATH;

    /// <summary>
    /// Melting goes to the sauce layer, with an unbaked and a baked sprite; the other two go to the
    /// decoration layer. CakeOnly gets no path on a small pastry, so it is refused there.
    /// </summary>
    public enum DecorationType
    {
        Melting = 0,
        Regular = 1,
        CakeOnly = 2,
    }

    /// <summary>
    /// Member names are spliced into sprite paths through ToString, so renaming one changes which
    /// sprite is looked up.
    /// </summary>
    public enum RegularDecorations
    {
        Almonds = 0,
        Pearl = 1,
        Chestnuts = 2,
        ChocolateBall = 3,
        VanillaBean = 4,
        Pistachio = 5,
    }

    public LevelItem? _levelItem;
    public DecorationType _decorationType = DecorationType.Regular;
    public RegularDecorations _RegularDecorationName;

    /// <summary>Scene data: the tint of a melting decoration.</summary>
    public LevelEffectColorHandler? colorHandler;

    /// <summary>
    /// Stays -1 until OnCreate looks it up; TryDropInteraction puts it into the event data.
    /// </summary>
    public int Multiplayer_ComponentIndex { get; private set; } = -1;

    public void Multiplayer_DropInteract(ILevelConsumer consumer, MPEventIdentifierData? idData)
    {
        // A consumer that is not a pastry is skipped silently; the error is logged only when
        // ApplyTo refuses.
        if (consumer is LevelBakeryPastryInteractionItemHandler pastry && !ApplyTo(pastry))
        {
            Log.Error($"{SceneObject.Name}: a received decoration did not fit its pastry", this);
        }
    }

    /// <summary>
    /// Almonds on a small pastry give
    /// "Food_BakeryToppings/Muffin_and_Buns/Almonds_Muffin_RoundShape_L20" and no slice path; on a
    /// big one the slice path is "Food_BakeryToppings/Cake_Slice/CakeSlice_Almonds_L20".
    /// </summary>
    public void GetRegularDecorationPath(LevelBakeryPastryInteractionItemHandler pastry, out string? decorationPath, out string? sliceDecorationPath)
    {
        var name = _RegularDecorationName.ToString();
        if (pastry.IsBigPastry())
        {
            decorationPath = TOPPING_DIRECTORY_PATH + "Big_Mold/" + name + "_" + pastry.GetShape() + LevelBakingMoldItemHandler.SHAPE_L20_SUFFIX;
            sliceDecorationPath = TOPPING_DIRECTORY_PATH + "Cake_Slice/CakeSlice_" + name + "_L20";
            return;
        }

        sliceDecorationPath = null;
        decorationPath = _decorationType == DecorationType.CakeOnly ? null : TOPPING_DIRECTORY_PATH + "Muffin_and_Buns/" + name + "_Muffin_RoundShape_L20";
    }

    public void GetMeltingDecorationPathes(LevelBakeryPastryInteractionItemHandler pastry, out string unbaked, out string baked)
    {
        var shape = pastry.GetShape().ToString();
        if (pastry.IsBigPastry())
        {
            // Only the baked sprite depends on the shape; the unbaked chips share one sprite per
            // pastry size.
            unbaked = TOPPING_DIRECTORY_PATH + "Big_Mold/ChocolateChips_GreyScale_L20";
            baked = TOPPING_DIRECTORY_PATH + "Big_Mold/Chocolate_Melted_" + shape + "Shape_GreyScale_L20";
            return;
        }

        unbaked = TOPPING_DIRECTORY_PATH + "Muffin_and_Buns/ChocolateChips_Muffin_GreyScale_L20";
        baked = TOPPING_DIRECTORY_PATH + "Muffin_and_Buns/MeltedChocolate_Muffin" + shape + "Shape_L20";
    }

    protected override void OnCreate()
    {
        Multiplayer_ComponentIndex = MPUtils.GetIndexOfNetworkEntityBaseInterface(this);
        _levelItem ??= GetComponent<LevelItem>();
        if (_levelItem.IsAlive())
        {
            _levelItem!.TryDropInteractionAction += TryDropInteraction;
        }
    }

    protected override void OnDestroy()
    {
        if (_levelItem.IsAlive())
        {
            _levelItem!.TryDropInteractionAction -= TryDropInteraction;
        }
    }

    private void TryDropInteraction(ILevelConsumer consumer, ref bool didInteract, ref MPEventIdentifierData? mpData)
    {
        // The order matters: ApplyTo changes the pastry and destroys the item, so it runs last,
        // once the drop is known to be unclaimed, over a pastry and within reach.
        if (didInteract || consumer is not LevelBakeryPastryInteractionItemHandler pastry || _levelItem is null
            || !LevelBakeryMoldInteractionItemHandler.Reaches(_levelItem, pastry) || !ApplyTo(pastry))
        {
            return;
        }

        didInteract = true;
        if (MPManager.ShouldSendGameplayEvents())
        {
            mpData = new MPEventIdentifierData(Multiplayer_ComponentIndex, string.Empty, null);
        }
    }

    private bool ApplyTo(LevelBakeryPastryInteractionItemHandler pastry)
    {
        if (pastry.GetComponent<LevelBakeryToppingHandler>() is not { } toppings)
        {
            return false;
        }

        if (_decorationType == DecorationType.Melting)
        {
            GetMeltingDecorationPathes(pastry, out var unbaked, out var baked);
            toppings.SetSauce(colorHandler.IsAlive() ? colorHandler!.GetColor() : Color.White, unbaked, baked);
        }
        else
        {
            GetRegularDecorationPath(pastry, out var decorationPath, out var slicePath);
            if (string.IsNullOrEmpty(decorationPath))
            {
                return false;
            }

            toppings.SetDecoration(decorationPath, slicePath);
        }

        // Both refusals return before this point, so a refused decoration is not used up.
        LevelUtils.DestroyLevelItem(_levelItem, true);
        return true;
    }
}
