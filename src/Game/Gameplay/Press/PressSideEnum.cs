namespace Crumple.Game.Gameplay;

/// <summary>The side of the vehicle that an arm presses.</summary>
public enum PressSideEnum
{
    LEFT,
    TOP,
    RIGHT,
    ANY,
}
