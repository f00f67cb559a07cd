namespace Vessant.Firebase;

/// <summary>Holds the process's one analytics client, which the patch handler may need before any service exists.</summary>
public static class FirebaseWrapper
{
    private static IFirebase? instance;

    public static IFirebase Firebase => instance ??= Implementations.CreateShared<IFirebase>("No Firebase implementation found.");

    [ProcessReset]
    private static void ResetStatics() => instance = null;
}
