namespace Vessant.Localization;

/// <summary>Something that shows one value of a type.</summary>
public interface IContentContainer<T>
{
    T Content { get; set; }
}
