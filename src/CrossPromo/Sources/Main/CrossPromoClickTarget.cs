/*
 * Holds the links and ids for one product as read from the server's JSON, where each branch may be
 * null; QueueItemConverter takes most of its values from googlePlay, the link from web and
 * productPageId from appStore.
 */
namespace Vessant.CrossPromo;

/// <summary>Where a click on a product leads, store by store.</summary>
public sealed class CrossPromoClickTarget
{
    public CrossPromoAppStoreClickTarget? appStore;
    public CrossPromoWebTarget? web;
    public CrossPromoPlayStoreTarget? googlePlay;

    public sealed class CrossPromoAppStoreClickTarget
    {
        public string? url;
        public bool useDefaultPage;
        public string? appleId;
        public string? productPageId;
    }

    public sealed class CrossPromoWebTarget
    {
        public string? url;
    }

    public sealed class CrossPromoPlayStoreTarget
    {
        public string? url;
        public bool useDefaultPage;
        public string? bundleId;
        public string? utmSource;
    }
}
