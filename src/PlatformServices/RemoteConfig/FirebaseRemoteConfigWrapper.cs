namespace Vessant.Firebase;

/// <summary>Holds the process's one remote configuration, which the patch handler may need before any service exists.</summary>
public static class FirebaseRemoteConfigWrapper
{
    private static IFirebaseRemoteConfig? instance;

    public static IFirebaseRemoteConfig FirebaseRemoteConfig =>
        instance ??= Implementations.CreateShared<IFirebaseRemoteConfig>("No Firebase Remote Config implementation found.");

    [ProcessReset]
    private static void ResetStatics() => instance = null;
}
