namespace Vessant.Localization;

/// <summary>The earlier name of <see cref="LocalizationConfigNode"/>.</summary>
public sealed class LocaleConfigNode : LocalizationConfigNode;

/// <summary>The earlier name of <see cref="TranslationsGoogleSheetCache"/>.</summary>
public sealed class LocaleDoc : TranslationsGoogleSheetCache;

/// <summary>The earlier name of <see cref="LanguageTranslations"/>.</summary>
public sealed class LocaleLanguageData : LanguageTranslations;

/// <summary>The earlier name of <see cref="TranslationKeyValue"/>.</summary>
public sealed class LocaleRecord : TranslationKeyValue;
