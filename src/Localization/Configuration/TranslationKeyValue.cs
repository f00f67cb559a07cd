/*
 * Pairs a key with its text; entries without a key are not stored.
 */
namespace Vessant.Localization;

/// <summary>One authored text.</summary>
public class TranslationKeyValue
{
    public string key = "";
    public string value = "";
}
