/*
 * Mirrors the queue answer as nested public fields for the JSON deserializer;
 * CrossPromoWaterfallSource finds each unit's queue in it and QueueItemConverter flattens the
 * items into entries.
 */
namespace Vessant.CrossPromo;

/// <summary>The main server's answer: one queue per ad unit. The fields are its JSON keys.</summary>
public sealed class CrossPromoWaterfallResponse
{
    public string? productId;
    /// <summary>
    /// The list, its entries and the lists nested in them may be null, so readers check at each
    /// level.
    /// </summary>
    public List<CrossPromoQueue?>? queues;

    public sealed class CrossPromoQueue
    {
        public string? adUnit;
        public List<QueueItem?>? queue;

        public sealed class QueueItem
        {
            public string? productName;
            public string? productId;
            public List<QueueAsset?>? assets;
            public CrossPromoClickTarget? clickTargets;
            public CrossPromoAnalytics? analytics;

            [Obsolete("Servers may still send it. Use clickTargets instead.")]
            public string? clickTarget;

            public sealed class QueueAsset
            {
                public string? url;
                public string? adUnitFormat;
                public string? assetId;
                public string? originalName;
            }
        }
    }
}
