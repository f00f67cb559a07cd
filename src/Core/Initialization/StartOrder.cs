using System.Text;
using Vessant.Utility;

namespace Vessant.Initialization;

/// <summary>Finds the installed services and orders them so that each starts after those it depends on.</summary>
internal sealed class StartOrder
{
    private readonly List<Type> configurableTypes;
    private readonly List<CoreServiceInitializer> installed;

    public StartOrder(PropertyTree? config)
    {
        var types = ReflectionUtility.GetInheritingTypes(
            typeof(ICoreService), includeAbstract: true, includeInterfaces: true).ToList();
        configurableTypes = types.FindAll(
            type => type.IsDefined(TypeConfigurableCoreServiceInitializer.TypeDefiningAttributeType, inherit: false));
        installed =
        [
            .. types
                .Where(type => !type.IsAbstract && !type.ContainsGenericParameters)
                .Where(type => !configurableTypes.Exists(type.IsAssignableTo))
                .Select(type => new TypeCoreServiceInitializer(type)),
            .. configurableTypes.Select(type => new TypeConfigurableCoreServiceInitializer(type, config)),
        ];
        installed.ForEach(service => service.Initialize());
        installed.RemoveAll(service => !service.CanCreateInstance);

        try
        {
            Services = installed.TopologicalSort(DependenciesOf, throwOnCycle: true);
        }
        catch (InvalidOperationException error)
        {
            throw new InvalidOperationException(
                "Core initialization failed. Cyclic dependency between services found. " +
                $"Details can be found in inner exception:\n'{error}'",
                error);
        }
    }

    public List<CoreServiceInitializer> Services { get; }

    /// <summary>Every required service is installed exactly once.</summary>
    public bool IsSatisfied { get; private set; } = true;

    private static bool IsMatchingDependency(CoreServiceInitializer service, Type? type) =>
        type is not null
        && (service.ServiceType == type
            || service.ServiceIdentifyingType == type
            || (type.IsDefined(typeof(ObsoleteAttribute), inherit: false)
                && (type.IsAssignableTo(service.ServiceIdentifyingType)
                    || type.IsAssignableFrom(service.ServiceIdentifyingType))));

    private static void LogFailedInitializationError(
        CoreServiceInitializer service, List<(Type? Type, List<CoreServiceInitializer> Found)> matches)
    {
        var text = new StringBuilder(
            $"Cannot Initialize Core. Services required by '{service.ServiceType?.FullName}' are not set up correctly.");

        if (matches.FindAll(match => match.Found.Count == 0) is [_, ..] missing)
        {
            text.Append("\nMissing required services: ").AppendJoin(", ", missing.Select(match => $"'{match.Type}'")).Append('.');
        }

        if (matches.FindAll(match => match.Found.Count > 1) is [_, ..] redundant)
        {
            text.Append("\nRedundant implementations found of required service types:");
            foreach (var (type, found) in redundant)
            {
                text.Append("\n'").Append(type?.FullName).Append("': ")
                    .AppendJoin("", found.Select(one => $"'{one.ServiceType?.FullName}', "));
            }
        }

        Log.Error(
            $"{text}\nCheck Service Facade Config Node, " +
            "install missing services or remove redundant implementations of services.");
    }

    private List<CoreServiceInitializer> DependenciesOf(CoreServiceInitializer service)
    {
        if (service is { RequiredServices: null, InitializeAfterServices: null })
        {
            return [.. Matching(configurableTypes).Where(other => other != service)];
        }

        List<CoreServiceInitializer> dependencies =
            [.. Matching(service.InitializeAfterServices ?? []), .. Matching(service.RequiredServices ?? [])];

        var matches = (service.RequiredServices ?? [])
            .Select(type => (Type: type, Found: dependencies.FindAll(other => IsMatchingDependency(other, type))))
            .ToList();
        if (matches.Exists(match => match.Found.Count != 1))
        {
            IsSatisfied = false;
            LogFailedInitializationError(service, matches);
        }

        return dependencies;
    }

    private IEnumerable<CoreServiceInitializer> Matching(IReadOnlyList<Type?> types) =>
        from service in installed
        from type in types
        where IsMatchingDependency(service, type)
        select service;
}
