/*
 * Keeps four earlier interface names usable in callers' code: each adds nothing to
 * ILocalizationService, and LocalizationService implements all four, so a lookup by an earlier
 * name can still be answered by the same service object.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vessant.Localization;

[Obsolete("ILocaleModule is obsolete. Use ILocalizationService instead.")]
public interface ILocaleModule : ILocalizationService;

[Obsolete("ILocaleService is obsolete. Use ILocalizationService instead.")]
public interface ILocaleService : ILocalizationService;

[Obsolete("Locale is obsolete. Use ILocalizationService instead.")]
[SuppressMessage("Naming", "CA1715", Justification = "It keeps the name by which callers knew the service.")]
public interface Locale : ILocalizationService;

[Obsolete("LocaleService is obsolete. Use ILocalizationService instead.")]
[SuppressMessage("Naming", "CA1715", Justification = "It keeps the name by which callers knew the service.")]
public interface LocaleService : ILocalizationService;
