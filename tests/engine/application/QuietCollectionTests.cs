namespace Plumfall.Tests;

public class QuietCollectionTests
{
    private const long Megabyte = 1 << 20;

    /// <summary>
    /// A collection at rest is worth it once the young have grown or some wait to be moved among the old, and only in a quiet frame
    /// whose rest holds the last collection's pause with room to spare, and not while a collection of the whole heap may go on. Those
    /// that have piled up are moved in a busy frame too.
    /// </summary>
    [Theory]
    [InlineData(12, 4, true, 2 * Megabyte, 0, 0, 1000, true)]
    [InlineData(12, 4, true, 0, 1, 0, 1000, true)]
    [InlineData(12, 4, true, Megabyte / 2, 0, 0, 1000, false)]
    [InlineData(12, 4, false, 2 * Megabyte, 3, 0, 1000, false)]
    [InlineData(5.5, 4, true, 2 * Megabyte, 0, 0, 1000, false)]
    [InlineData(6.5, 4, true, 2 * Megabyte, 0, 0, 1000, true)]
    [InlineData(3, 1, true, 0, 2, 0, 1000, true)]
    [InlineData(12, 4, true, 2 * Megabyte, 1, 0, 100, false)]
    [InlineData(12, 4, false, 0, 1, 2 * Megabyte, 1000, true)]
    [InlineData(12, 4, false, 0, 1, Megabyte / 2, 1000, false)]
    [InlineData(12, 4, false, 0, 0, 2 * Megabyte, 1000, false)]
    [InlineData(5.5, 4, false, 0, 2, 2 * Megabyte, 1000, false)]
    [InlineData(12, 4, false, 0, 2, 2 * Megabyte, 100, false)]
    public void CollectsOnlyWhenWorthItAndTheRestHoldsIt(
        double restMs, double lastPauseMs, bool isQuiet, long allocated, int youngSinceOlder, long olderBytes, double sinceOldMs, bool isDue) =>
        Assert.Equal(
            isDue,
            QuietCollection.IsDue(
                TimeSpan.FromMilliseconds(restMs),
                TimeSpan.FromMilliseconds(lastPauseMs),
                isQuiet,
                allocated,
                youngSinceOlder,
                olderBytes,
                TimeSpan.FromMilliseconds(sinceOldMs)));

    /// <summary>A long pause is expected of the next collections too, fading as shorter ones follow.</summary>
    [Theory]
    [InlineData(8, 2, 6)]
    [InlineData(8, 10, 10)]
    [InlineData(4, 0.5, 3)]
    public void ExpectsALongPauseAgainForAWhile(double expectedMs, double lastMs, double nextMs) =>
        Assert.Equal(
            TimeSpan.FromMilliseconds(nextMs),
            QuietCollection.Expect(TimeSpan.FromMilliseconds(expectedMs), TimeSpan.FromMilliseconds(lastMs)));
}
