/*
 * Follows the hairstyle pack from its gift box to the tablet, onto a seated customer's head and
 * into a second launch. The number of styles read at the start is used twice: the pack's style
 * must be the last of them, and the machine must offer as many next time although the box is gone.
 * The launch variable is replaced on the way, and the finally block disposes whichever is current.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Game.Level.BarbershopMachine;
using Lumora.Content.Home;
using Lumora.Content.Places;
using Lumora.Content.Places.Barbershop;
using Trov;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.Level;
using Trov.PersistentData;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.barbershop;

/// <summary>The barbershop's hairstyle pack, opened and worn as a child would, and the shop after the next launch.</summary>
public sealed class BarbershopHairPackTests
{
    private const int FRONT = (int)CharacterCategoryType.Hair_Front;

    [Fact]
    public void A_tap_on_the_box_turns_the_tablet_to_the_packs_style_Go_gives_it_to_the_seated_customer_and_the_box_is_gone_for_good()
    {
        var launch = StartupDriver.LaunchToHome();
        try
        {
            launch.EnterFromMap(BarbershopScene.NAME);
            var t = launch.T;
            var box = PackBox()!;
            var machine = Objects.FindFirst<LevelBarbershopMachine>()!;
            var tablet = Objects.FindFirst<LevelBarbershopMachineTablet>()!;
            // Read before the box is tapped. The tablet must later stand at styles - 1, so with 12
            // styles at 11, which shows that opening the box does not lengthen the list.
            var styles = machine.GetHairsCout();
            // The pattern also fails while there is no manager, so this waits both for one to
            // exist and for it to have no save due.
            Assert.True(launch.RunUntil(() => PersistentDataManager.Instance is { IsSaveDue: false }, 3f));
            GameCamera.Current!.FocusOnXPosition(BarbershopScene.CHAIR_X + 2f);
            t.Frames(2);
            // The tablet must show another style first, or the wait after the tap would prove
            // nothing.
            Assert.NotEqual(BarbershopHairPack.HAIR_SKIN, Worn(tablet._skinsManager!));

            launch.TapOnScreenAt(box.Transform.Position + new Vector3(0f, PlaceGiftBoxes.BOX_SIZE / 2f, 0f));
            Assert.True(box.IsClicked);
            Assert.True(launch.RunUntil(() => Worn(tablet._skinsManager!) == BarbershopHairPack.HAIR_SKIN, 5f));
            Assert.Equal(styles - 1, tablet.HairIndex);
            Assert.Null(Objects.FindFirst<LevelStorePackBarberHair>());

            var zia = Person(BarbershopScene.FIRST_CUSTOMER_ID)!;
            // She has to sit before Go is tapped, since Go works on the customer in the chair.
            DropOnRestArea(t, zia, Objects.Find("Barber Chair Seat")!.GetComponent<LevelSitArea>()!);
            launch.Tap(PointerGestures.ToScreen(Flat(Objects.Find("Go Button")!.Transform.Position)));
            launch.Seconds(1.2f);
            Assert.Equal(BarbershopHairPack.HAIR_SKIN, Worn(zia.GetSkinsManager()!));
            Assert.True(launch.RunUntil(() => box.IsDestroyed, 5f));
            // Saved only once the box is destroyed, so that the save is of a shop without it.
            PersistentDataManager.Instance!.SaveAtSavePoint();
            Assert.Empty(launch.Errors);

            launch = StartupDriver.Launch(launch);
            var next = launch;
            // The second launch has to reach the home scene before the map can be used.
            Assert.True(next.RunUntil(() => next.ActiveScene == HomeScene.NAME, 15f));
            next.EnterFromMap(BarbershopScene.NAME);
            next.Seconds(1.5f);
            Assert.Null(PackBox());
            Assert.Equal(styles, Objects.FindFirst<LevelBarbershopMachine>()!.GetHairsCout());
            Assert.Equal(BarbershopHairPack.HAIR_SKIN, Worn(Person(BarbershopScene.FIRST_CUSTOMER_ID)!.GetSkinsManager()!));
            Assert.Empty(next.Errors);
        }
        finally
        {
            launch.T.Dispose();
        }
    }

    /// <summary>
    /// Null when no box holds this pack, and a failure when two do. A box without a spawn handler
    /// does not match.
    /// </summary>
    private static LevelPDBulkDataShopPack? PackBox() =>
        Objects.FindAll<LevelPDBulkDataShopPack>().SingleOrDefault(b => b.GetComponent<LevelStorePackSpawnHandler>()?.GetStorePackType() == BarbershopHairPack.PACK);

    /// <summary>
    /// Reads the front hair of the tablet's figure and of a person alike; null means that no front
    /// hair is worn.
    /// </summary>
    private static string? Worn(ZankSpineSkinsManagerBase skins) => skins.TryGetSkinName(FRONT, out var name) ? name : null;

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
