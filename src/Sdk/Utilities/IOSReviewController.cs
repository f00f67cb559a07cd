namespace Crumple.Sdk;

/// <summary>The system's own review prompt. This platform has none, so asking has no effect.</summary>
public static class IOSReviewController
{
    public static void RequestReview()
    {
    }
}
