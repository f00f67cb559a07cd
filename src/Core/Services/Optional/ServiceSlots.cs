using Vessant.Initialization;
using static Vessant.Initialization.ServicesFacadeConfigNode;

namespace Vessant;

/// <summary>The place of an audio service. None is installed by default.</summary>
[ServiceTypeKey(CoreServicesConfigPath + "/audioServiceType", "Vessant.Audio.AudioService")]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IAudioService : ICoreService;

/// <summary>The place of an adverts service. None is installed by default.</summary>
[ServiceTypeKey(CoreServicesConfigPath + "/advertsServiceType", "Vessant.Advertisements.AdvertsService")]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IAdvertsService : ICoreService;

/// <summary>The place of a data service. None is installed by default.</summary>
[ServiceTypeKey(CoreServicesConfigPath + "/dataServiceType", "Vessant.Data.DataService")]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IDataService : ICoreService
{
    string DefaultLocalContainerKey { get; }

    /// <summary>A property whose value survives a restart.</summary>
    SmartProperty<string> GetProperty(string key, string defaultValue, string containerKey);
}

/// <summary>The place of a date and time service. It has no default implementation.</summary>
[ServiceTypeKey(CoreServicesConfigPath + "/dateTimeServiceType")]
public interface IDateTimeProviderService : ICoreService;
