/*
 * Checks that each visible contact thumb has a rendered picture and a stopped, inactive skeleton,
 * and that paging reuses the skeleton while replacing the picture. Eleven saved people give more
 * than one page; the test records one thumb's state, turns the pages until its panel returns, and
 * compares.
 */
using Engine;
using Engine.Rendering;
using Engine.Skeletal;
using Lumora.Content.Places.StreetMain;
using Trov.Avatars;
using Trov.LevelPhone;

namespace Lumora.Tests.content.places.street_main;

/// <summary>The contacts' pictures: each thumb's own skeleton, dressed, drawn once on its first pose and then asleep.</summary>
public sealed class StreetPhoneContactPreviewTests
{
    [Fact]
    public void Each_contact_shows_its_frozen_skeleton_on_a_disc_of_its_kind_and_turning_the_pages_round_to_its_panel_only_changes_the_skins()
    {
        var game = StartupDriver.LaunchToHome();
        try
        {
            // Ids 0 to 10 make eleven people, of whom five fit on the first page.
            for (var id = 0; id < 11; id++)
            {
                AvatarSpineDataManager.SaveCharacter(id, [], AvatarSizeType.Big, null, SpineType.Character);
            }

            StreetCarTests.EnterStreet(game);
            game.Tap("PhoneButton");
            game.Seconds(0.6f);
            game.Tap("Contacts App");
            game.Seconds(1f);
            var page = Objects.FindFirst<Phone>()!.Contacts!;
            var shown = page.Thumbs.Where(t => t.SceneObject.ActiveSelf).ToList();
            Assert.Equal(5, shown.Count);
            foreach (var thumb in shown)
            {
                Assert.True(thumb.Preview!.SceneObject.ActiveSelf);
                Assert.NotNull(thumb.Preview.Texture);
                Assert.Equal(AvatarSpineDataManager.IsMakerID(thumb.ID) ? ContactsThumb.MakerFillColor : ContactsThumb.PremadeFillColor, thumb.Fill!.Color);
                // The camera's last render must contain a mesh, so the texture is known to have
                // been drawn from the skeleton and not merely allocated.
                Assert.Contains(thumb.PreviewCamera!.LastRender, c => c.Kind == DrawCommandKind.Mesh);
                var skeleton = thumb.SkinsManager!.SceneObject;
                Assert.False(skeleton.ActiveSelf);
                Assert.Equal(0f, skeleton.GetComponent<RigPlayer>()!.Speed);
            }

            // These are kept to compare with the same thumb object after paging.
            var first = shown[0];
            var skeletonBefore = first.SkinsManager;
            var idBefore = first.ID;
            var textureBefore = first.Preview!.Texture;

            // The pages turn on three panels: the third turn brings this thumb's panel back, on the second page.
            for (var turn = 0; turn < 3; turn++)
            {
                game.Tap("Contacts Down");
                game.Seconds(0.5f);
            }

            Assert.True(first.SceneObject.ActiveInHierarchy);
            // With two pages the index runs 0, 1, 0, 1, so the returning panel holds other people.
            Assert.Equal(1, page.PageIndex);
            Assert.NotEqual(idBefore, first.ID);
            Assert.Same(skeletonBefore, first.SkinsManager);
            // A different texture but the same SkinsManager: the character was redrawn without
            // building a new skeleton.
            Assert.NotSame(textureBefore, first.Preview.Texture);
            Assert.Empty(game.Errors);
        }
        finally
        {
            game.T.Dispose();
        }
    }
}
