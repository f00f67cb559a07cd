namespace Crumple.Game.Gameplay;

/// <summary>The colour classes that missions count vehicles by. <see cref="LENGTH"/> stands for none.</summary>
public enum ColorEnumType
{
    WHITE,
    GRAY,
    BLACK,
    RED,
    PINK,
    PURPLE,
    BLUE,
    GREEN,
    YELLOW,
    ORANGE,
    BROWN,
    LENGTH,
}
