using Engine;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.Level;

namespace Lumora.Content.Places.ItalianRestaurant;

/// <summary>Seats the couple on their chairs on the first visit; afterwards they are where the player left them.</summary>
public sealed class RestaurantCoupleSeats : Component
{
    public LevelSitArea[] Chairs { get; set; } = [];

    public List<LevelCharacter> People { get; } = new();

    protected override void OnCreate() => LevelManager.OnPrePostInitAction += Seat;

    protected override void OnDestroy() => LevelManager.OnPrePostInitAction -= Seat;

    private void Seat()
    {
        for (var i = 0; i < People.Count && i < Chairs.Length; i++)
        {
            var person = People[i];
            if (person.IsAlive() && Chairs[i].IsAlive() && person.CurrentRestArea is null && !LevelAvatarData.TryGetData(person.ID, out _))
            {
                ((ILevelAvatar)person).SitAvatarOn(Chairs[i], true);
            }
        }
    }
}
