using System.Globalization;

namespace Vessant.Localization;

/// <summary>A language that texts can be shown in.</summary>
public interface ILanguage
{
    /// <summary>The identifier, compared without regard to case.</summary>
    string Name { get; }

    /// <summary>The language's own name for itself.</summary>
    string TranslatedName { get; }

    bool RightToLeft { get; }

    CultureInfo CultureInfo { get; }
}
