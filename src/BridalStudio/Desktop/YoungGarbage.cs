namespace BridalStudio.Desktop;

/// <summary>
/// Keeps the collector's youngest generation small while the game mostly rests. The collector lets it grow to a
/// budget it sizes by the processor's cache (tens of MB on a large one) before collecting, and each MB of it is
/// resident memory; a studio left alone allocates a little in its animated frames (the flying star, moving quads),
/// so over minutes it would fill the whole budget. Once 4 MB have been allocated since the last collection, a frame
/// that rests collects the youngest generation, which costs a fraction of a millisecond of that frame's wait.
/// </summary>
internal static class YoungGarbage
{
    private const long Bound = 4 << 20;

    private static long s_allocatedAtLastCollection;
    private static int s_collectionsSeen;

    public static void CollectWhileResting()
    {
        long allocated = GC.GetTotalAllocatedBytes(precise: false);
        int collections = GC.CollectionCount(0);
        if (collections != s_collectionsSeen)
        {
            // The collector ran on its own since: count from there.
            s_collectionsSeen = collections;
            s_allocatedAtLastCollection = allocated;
            return;
        }
        if (allocated - s_allocatedAtLastCollection < Bound) return;
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        s_collectionsSeen = GC.CollectionCount(0);
        s_allocatedAtLastCollection = allocated;
    }
}
