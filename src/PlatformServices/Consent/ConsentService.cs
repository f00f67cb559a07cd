/*
 * Asks the user for consent through views named in the configuration, and answers queries about
 * the results. Initialize merges the entries into one record per view, sorted by priority, and
 * then starts the automatic ask without waiting for it. An ask runs the matching views one after
 * another, gathers their answers, and applies them together only if none reported an error.
 * Applying stores the answers that name a service and then raises the events. Advertising
 * identifier status is not stored here but read from its own service.
 */
using Vessant.Utility;

namespace Vessant.Privacy;

/// <summary>Collects decisions through the configured views. Keeping them between runs is the views' business.</summary>
[RequiredServices]
public sealed class ConsentService : CoreService, IConsentService
{
    private const string Name = nameof(ConsentService);
    private const string Ask = nameof(AskForConsentAsync);

    /// <summary>
    /// Position sets the order in which views are shown, so legal consent is asked before the
    /// advertising identifier.
    /// </summary>
    private static readonly ConsentType[] Priorities = [ConsentType.Legal, ConsentType.AdvertisingIdentifier];

    private readonly Dictionary<string, Consent> consents = [];
    private ConsentViewInfo[] views = [];
    /// <summary>
    /// The union of the types of all usable views; AskForConsentAsync refuses anything outside it.
    /// </summary>
    private ConsentType supportedTypes;

    public event Action<ConsentType>? ConsentChanged;

    public event Action<ConsentType, string?, ConsentStatus>? ConsentStatusChanged;

    /// <summary>
    /// Takes a single type. Legal yields the stored decisions, while the advertising identifier
    /// yields one entry with the cached status, which is Unknown until the device has answered.
    /// </summary>
    public IReadOnlyCollection<Consent> GetConsents(ConsentType consentType)
    {
        switch (consentType)
        {
            case ConsentType.Legal:
                return consents.Values.Where(consent => consent.Type == consentType).ToArray();
            case ConsentType.AdvertisingIdentifier:
                return [new(consentType, Core.GetService<IAdvertisingIdService>()!.GetCachedConsentStatus())];
            default:
                Log.WarningFormat(
                    "{0} {1} invalid '{2}'. {1} method does not support '{2}' parameter in form of bitmask.",
                    Name, nameof(GetConsents), nameof(consentType));
                return [];
        }
    }

    public ConsentStatus GetConsentStatus(string serviceId) =>
        consents.TryGetValue(serviceId, out var consent) ? consent.Status : ConsentStatus.Unknown;

    public async Task<ConsentViewResult> AskForConsentAsync(ConsentType consentType)
    {
        // Removes the supported bits from the request. Asking for Legal and AdvertisingIdentifier
        // when only Legal is supported leaves AdvertisingIdentifier, and the whole request is
        // refused before any view is shown. A request for None passes and returns an empty result.
        if ((consentType & ~supportedTypes) is not ConsentType.None and var unsupported)
        {
            Log.ErrorFormat(
                "{0} {1} unable to ask for consent of type '{2}'. Supported consent types are '{3}'. " +
                "Configure consent views for missing types in '{4}'.",
                Name, Ask, unsupported, supportedTypes, nameof(ConsentConfigNode));
            return new("Unable to ask for consent. Unsupported consent type.");
        }

        List<Consent> collected = [];
        // Any overlap selects a view, so one that covers both types is shown once even if just one
        // was asked for, and all its answers count.
        foreach (var view in views.Where(view => (view.ConsentTypes & consentType) != ConsentType.None))
        {
            var result = await AskView(view, consentType);
            if (result.HasError)
            {
                // Leaving here discards the answers of earlier views as well, so a failed ask
                // changes no stored consent and raises no event.
                return new(result.Error!);
            }

            collected.AddRange(result.Consents ?? []);
        }

        ApplyConsentChange(collected);
        return new(collected);
    }

    public async Task<ConsentViewResult> OpenConsentManagementAsync()
    {
        // The match is exact: a view configured for Legal together with another type is not
        // chosen.
        if (Array.Find(views, view => view.ConsentTypes == ConsentType.Legal) is not { } legal)
        {
            return new("Unable to open consent management: legal consent view is not configured.");
        }

        var result = await legal.Create().ShowLegalConsentManagement();
        if (!result.HasError)
        {
            ApplyConsentChange(result.Consents ?? []);
        }

        return result;
    }

    protected override void Initialize()
    {
        var node = Core.Config.GetDeserializedPropertyTree<ConsentConfigNode>(ConsentConfigNode.ConfigKey);
        if (!Core.Config.ContainsKey(ConsentConfigNode.ConfigKey))
        {
            Log.ErrorFormat("'{0}' is not set up. This is required for {1} to work.", nameof(ConsentConfigNode), Name);
            // With no views built, every later ask for a type other than None returns an error.
            return;
        }

        // Null entries and entries without a view name are dropped here, which lets BuildViews
        // rely on the name.
        var entries = node.consentTypeViewConfigurations?.FindAll(entry => !string.IsNullOrEmpty(entry?.consentViewTypeName));
        BuildViews(entries ?? []);
        _ = AskForConsentAutomatically(entries ?? []);
    }

    /// <summary>
    /// BuildViews only adds to supportedTypes, so it is cleared here to keep old types out of a
    /// later Initialize. The collected consents stay.
    /// </summary>
    protected override void Deinitialize() => (views, supportedTypes) = ([], ConsentType.None);

    private static async Task<ConsentViewResult> AskView(ConsentViewInfo info, ConsentType asked)
    {
        var viewName = info.ViewType.Name;
        Log.InfoFormat("{0} {1} for type {2} using view {3}.", Name, Ask, info.ConsentTypes, viewName);
        var view = info.Create();
        // The view must support all the types it is configured for, not just those asked for now.
        if (!view.SupportedConsentTypes.HasFlag(info.ConsentTypes))
        {
            Log.ErrorFormat(
                "{0} {1} '{2}' does not support consent types '{3}'. Asking for consent type '{4}' failed. " +
                "Fix configuration in '{5}'.",
                Name, Ask, viewName, asked & ~view.SupportedConsentTypes, asked, nameof(ConsentConfigNode));
            return new("Configuration error. Invalid consent type for view.");
        }

        var result = await view.Show();
        Log.Info(() => $"{Name} {Ask} for type {info.ConsentTypes} using view {viewName}. Result is {Describe(result)}");
        return result;
    }

    private static string Describe(ConsentViewResult result) => result.HasError
        ? $"an error: '{result.Error}'."
        : string.Concat((result.Consents ?? []).Select(one => $"\n{one.Type} : {one.ServiceIdentifier} : {one.Status}"));

    // A remote patch can name any type, so nothing but a view is ever created.
    private static Type? FindViewType(string name) =>
        ReflectionUtility.GetTypeIncludingFormerNames(name) is { IsAbstract: false } type
        && type.IsAssignableTo(typeof(IConsentView))
            ? type
            : null;

    private void BuildViews(List<ConsentTypeViewConfiguration> entries)
    {
        OrderedDictionary<string, ConsentViewInfo> byName = [];
        foreach (var entry in entries)
        {
            var name = entry.consentViewTypeName!;
            var known = byName.GetValueOrDefault(name);
            // A name seen before reuses its resolved type. An unresolved one is skipped, and its
            // types do not become supported through that entry.
            if ((known?.ViewType ?? FindViewType(name)) is not { } type)
            {
                Log.ErrorFormat("{0} consent view type '{1}' not found. Check '{2}'.", Name, name, nameof(ConsentConfigNode));
                continue;
            }

            // Two entries naming the same view, one for Legal and one for AdvertisingIdentifier,
            // merge into one record with both types, so the user sees that view once.
            byName[name] = new(type, entry.consentType | (known?.ConsentTypes ?? ConsentType.None));
            supportedTypes |= entry.consentType;
        }

        // The sort is stable, so views of equal priority keep their configured order.
        views = [.. byName.Values.OrderBy(view => view.PriorityIndex)];
    }

    private async Task AskForConsentAutomatically(List<ConsentTypeViewConfiguration> entries)
    {
        Log.InfoFormat("{0} {1}", Name, nameof(AskForConsentAutomatically));
        var types = entries
            .Where(entry => entry.askForConsentAutomatically)
            .Aggregate(ConsentType.None, (union, entry) => union | entry.consentType);
        try
        {
            if (types != ConsentType.None)
            {
                await AskForConsentAsync(types);
            }
        }
        catch (Exception error)
        {
            // Nobody waits for this ask, so its failure would otherwise go unseen.
            Log.Error(error);
        }
    }

    private void ApplyConsentChange(IReadOnlyList<Consent> answer)
    {
        foreach (var consent in answer)
        {
            // Consents without a service identifier cannot be keyed, so they only raise events.
            if (!string.IsNullOrEmpty(consent.ServiceIdentifier))
            {
                consents[consent.ServiceIdentifier] = consent;
            }

            ConsentStatusChanged?.Invoke(consent.Type, consent.ServiceIdentifier, consent.Status);
        }

        // Raised after the whole answer is stored, so a handler such as AnalyticsConsentGate can
        // query any service. Three legal consents raise ConsentStatusChanged three times but
        // ConsentChanged once.
        foreach (var type in answer.Select(consent => consent.Type).Distinct())
        {
            ConsentChanged?.Invoke(type);
        }
    }

    private sealed record ConsentViewInfo(Type ViewType, ConsentType ConsentTypes)
    {
        /// <summary>
        /// Gives 0 for a view that includes Legal, 1 for the advertising identifier without Legal,
        /// and int.MaxValue when neither matches, which sorts it last.
        /// </summary>
        public int PriorityIndex =>
            Array.FindIndex(Priorities, type => ConsentTypes.HasFlag(type)) is >= 0 and var index ? index : int.MaxValue;

        /// <summary>
        /// Called for each ask, and throws if no view results. AskForConsentAutomatically logs that
        /// exception, while direct callers receive it through their task.
        /// </summary>
        public IConsentView Create() => ReflectionUtility.CreateInstance(ViewType) as IConsentView
            ?? throw new MissingMethodException($"'{ViewType}' has no parameterless constructor.");
    }
}
