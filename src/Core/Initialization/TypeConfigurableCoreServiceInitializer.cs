using System.Reflection;
using Vessant.Serialization;
using Vessant.Utility;

namespace Vessant.Initialization;

/// <summary>The initializer of a service interface whose implementation the configuration chooses.</summary>
internal sealed class TypeConfigurableCoreServiceInitializer(Type serviceIdentifyingType, PropertyTree? config)
    : CoreServiceInitializer
{
    private Type? serviceType;

    /// <summary>The attribute that makes an interface configurable.</summary>
    public static Type TypeDefiningAttributeType => typeof(ServiceTypeKeyAttribute);

    public override Type? ServiceType => serviceType;

    public override Type ServiceIdentifyingType { get; } =
        serviceIdentifyingType ?? throw new ArgumentNullException(nameof(serviceIdentifyingType));

    public override void Initialize()
    {
        serviceType = ResolveImplementation();
        InitializeRequiredServicesTypesList();
    }

    private Type? ResolveImplementation()
    {
        if (ServiceIdentifyingType.GetCustomAttribute<ServiceTypeKeyAttribute>(inherit: false) is not { } key)
        {
            Log.ErrorFormat(
                "Cannot Initialize Service of type {0}. No 'ServiceTypeKeyAttribute' found on it.",
                ServiceIdentifyingType.FullName);
            return null;
        }

        // A stored patch may have nulled the name or a subtree above it, and that must not fail every later start.
        var configured = IsNulled(key.TypeKey) ? null : config?.GetProperty(key.TypeKey, null)?.Value;
        if (string.IsNullOrEmpty(configured) && key.FormerTypeKey is not null)
        {
            configured = config?.GetProperty(key.FormerTypeKey)?.Value;
        }

        if (string.IsNullOrEmpty(configured))
        {
            return ReflectionUtility.GetTypeIncludingFormerNames(key.DefaultType);
        }

        var type = ReflectionUtility.GetTypeIncludingFormerNames(configured);
        if (type is null)
        {
            Log.ErrorFormat(
                "The reflected type {0} was not found in Assembly. This might have happened because of namespace change. " +
                "Please verify your 'Services Facade Config'",
                configured);
        }

        return type;
    }

    private bool IsNulled(string path) =>
        config?.FindProperty(path)?.Value == JsonProperty.NullText
        || (path.LastIndexOf(PropertyTree.ConfigTreeSeparatorChar) is > 0 and var separator && IsNulled(path[..separator]));
}
