namespace Crumple.Gallery;

/// <summary>Shots that belong on one contact sheet. Every class with this interface is found by itself.</summary>
internal interface IShotSet
{
    IEnumerable<Shot> Shots { get; }
}
