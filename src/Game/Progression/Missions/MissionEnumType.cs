namespace Crumple.Game.Progression;

/// <summary>What a mission counts. The numbers are stored; <see cref="length"/> stands for no mission.</summary>
public enum MissionEnumType
{
    wheel,
    window,
    cone,
    caterpillar_track,
    car_regular,
    car_sport,
    car_pickpup,
    car_cabrio,
    color,
    hood,
    doors,
    hit_on_camera,
    length,
}
