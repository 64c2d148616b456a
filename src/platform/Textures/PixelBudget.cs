namespace Velmo.Platform;

/// <summary>
/// Bytes of decoded pixels that a kind of picture may hold in all. A picture gives its share back when it is disposed, or
/// else once it has been collected.
/// </summary>
internal sealed class PixelBudget(long limit)
{
    private readonly Lock gate = new();
    private readonly List<Share> shares = [];
    private long taken;

    public long Limit => limit;

    public long Taken
    {
        get
        {
            lock (gate)
                return taken;
        }
    }

    /// <summary>Null when these bytes would pass the limit.</summary>
    public Share? TryTake(long bytes)
    {
        lock (gate)
        {
            if (taken + bytes > limit)
                TakeBackFromCollected();
            if (taken + bytes > limit)
                return null;

            taken += bytes;
            var share = new Share(this, bytes);
            shares.Add(share);
            return share;
        }
    }

    private void Give(Share share)
    {
        lock (gate)
        {
            if (shares.Remove(share))
                taken -= share.Bytes;
        }
    }

    private void TakeBackFromCollected()
    {
        foreach (var share in shares.FindAll(share => share.IsAbandoned))
            Give(share);
    }

    /// <summary>What one picture holds.</summary>
    internal sealed class Share(PixelBudget budget, long bytes)
    {
        private WeakReference<Texture>? holder;

        public long Bytes => bytes;

        internal bool IsAbandoned => holder is not null && !holder.TryGetTarget(out _);

        /// <summary>From now on the share lasts as long as the texture.</summary>
        public void HeldBy(Texture texture) => holder = new(texture);

        public void GiveBack() => budget.Give(this);
    }
}
