namespace Vellmoor.Engine;

/// <summary>
/// Where the emitters that share among their likes (<see cref="Emitter.SharesInCrowds"/>) stood when the last frame
/// drew them, by preset and colour, so that each can tell how many show the same look around it. Forty soldiers
/// strengthened by one card would otherwise draw forty times the particles of one, a carpet that hides the soldiers
/// under it and makes the frames that show it the slowest of a battle.
/// </summary>
sealed class LookCrowds
{
    /// <summary>Emitters that stand this close, in their own sizes, share their particles.</summary>
    public const float Reach = 0.9f;

    /// <summary>How many alike may stand together before each draws fewer.</summary>
    public const int Few = 3;

    static readonly Comparison<Vector2> ByX = (a, b) => a.X.CompareTo(b.X);

    readonly Dictionary<(EffectPreset, Color), Places> byLook = [];
    long frame = -1;

    /// <summary>
    /// The share of its particles that an emitter of <paramref name="preset"/> and <paramref name="colour"/> at
    /// <paramref name="at"/> draws in frame <paramref name="now"/>, and its place noted for the next: where
    /// <paramref name="around"/> world units hold more than <see cref="Few"/> alike, the crowd as a whole draws as many
    /// as the square root of its size over the few would (a crowd of twelve, twice as many as the few; of 48, four
    /// times), shared out over all of them.
    /// </summary>
    /// <param name="isNoted">Whether this emitter has been noted in this frame already, as a second drawing of one frame does.</param>
    public float ShareAt(EffectPreset preset, Color colour, Vector2 at, float around, long now, bool isNoted)
    {
        Turn(now);
        if (!byLook.TryGetValue((preset, colour), out var places))
            byLook[(preset, colour)] = places = new();
        if (!isNoted)
            places.Now.Add(at);
        var alike = Math.Max(1, places.Around(at, around));
        return alike <= Few ? 1 : MathF.Sqrt(Few / (float)alike);
    }

    void Turn(long now)
    {
        if (now == frame)
            return;
        frame = now;
        foreach (var places in byLook.Values)
        {
            (places.Last, places.Now) = (places.Now, places.Last);
            places.Now.Clear();
            places.Last.Sort(ByX);
        }
    }

    sealed class Places
    {
        /// <summary>Where they stood in the last frame, from left to right.</summary>
        public List<Vector2> Last { get; set; } = [];

        public List<Vector2> Now { get; set; } = [];

        /// <summary>How many of those of the last frame stood within <paramref name="around"/> of <paramref name="at"/> each way.</summary>
        public int Around(Vector2 at, float around)
        {
            var (low, high) = (0, Last.Count);
            while (low < high)
            {
                var middle = (low + high) / 2;
                if (Last[middle].X < at.X - around)
                    low = middle + 1;
                else
                    high = middle;
            }
            var count = 0;
            for (var i = low; i < Last.Count && Last[i].X <= at.X + around; i++)
            {
                if (MathF.Abs(Last[i].Y - at.Y) <= around)
                    count++;
            }
            return count;
        }
    }
}
