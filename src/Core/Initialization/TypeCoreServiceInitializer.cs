namespace Vessant.Initialization;

/// <summary>The initializer of a service class that is installed simply by being there.</summary>
internal sealed class TypeCoreServiceInitializer : CoreServiceInitializer
{
    public TypeCoreServiceInitializer(Type serviceType)
    {
        ServiceType = serviceType;
        ServiceIdentifyingType = serviceType.GetInterfaces()
            .FirstOrDefault(contract => contract.IsDefined(typeof(ServiceIdentifyingTypeAttribute), inherit: false))
                ?? serviceType;
        InitializeRequiredServicesTypesList();
    }

    public override Type ServiceType { get; }

    public override Type ServiceIdentifyingType { get; }
}
