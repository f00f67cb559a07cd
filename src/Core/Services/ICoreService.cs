namespace Vessant;

/// <summary>The mark by which the framework discovers a service.</summary>
public interface ICoreService : ICoreServiceBase;
