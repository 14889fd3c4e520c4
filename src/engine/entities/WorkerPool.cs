using System.Diagnostics;
using System.Runtime.ExceptionServices;

namespace Ostrel.Engine;

/// <summary>Work cut into independent lanes, each of which one thread runs from start to end.</summary>
internal interface ILaneWork
{
    void Run(int lane, int laneCount);
}

/// <summary>
/// Long-lived threads that help the calling thread through a piece of work. The caller takes lanes too,
/// so a helper that wakes late, or never, costs time but no correctness.
/// </summary>
internal sealed class WorkerPool(int workerCount) : IDisposable
{
    public const int MaxLanes = 64;

    // Long enough to bridge the gap between two jobs of a frame, short enough to leave the cores alone between frames.
    private static readonly TimeSpan SpinTime = TimeSpan.FromMicroseconds(150);

    private readonly List<Thread> helpers = [];
    private readonly SemaphoreSlim wakeUp = new(0);
    private ILaneWork? work;
    private int laneCount;
    private ulong unclaimedLanes;
    private int unfinishedLanes;
    private int sleepers;
    private ExceptionDispatchInfo? failure;
    private volatile bool isDisposed;

    /// <param name="share">Whether to hand lanes to the helpers; otherwise the caller runs them all, in order.</param>
    public void Run(ILaneWork newWork, int newLaneCount, bool share)
    {
        if (!share || newLaneCount == 1 || workerCount <= 1)
        {
            for (var lane = 0; lane < newLaneCount; lane++)
            {
                newWork.Run(lane, newLaneCount);
            }

            return;
        }

        (work, laneCount, unfinishedLanes) = (newWork, newLaneCount, newLaneCount);
        Volatile.Write(ref unclaimedLanes, ulong.MaxValue >> (MaxLanes - newLaneCount));
        WakeHelpers();
        RunUnclaimedLanes(worker: 0);

        var spin = default(SpinWait);
        while (Volatile.Read(ref unfinishedLanes) > 0)
        {
            spin.SpinOnce(sleep1Threshold: -1);
        }

        Interlocked.Exchange(ref failure, null)?.Throw();
    }

    public void Dispose()
    {
        if (isDisposed)
        {
            return;
        }

        isDisposed = true;
        wakeUp.Release(helpers.Count + 1);
        helpers.ForEach(helper => helper.Join());
        wakeUp.Dispose();
    }

    private void WakeHelpers()
    {
        while (helpers.Count < workerCount - 1)
        {
            StartHelper(helpers.Count + 1);
        }

        if (Interlocked.Exchange(ref sleepers, 0) is > 0 and var count)
        {
            wakeUp.Release(count);
        }
    }

    private void StartHelper(int worker)
    {
        var helper = new Thread(() => Help(worker)) { IsBackground = true, Name = $"Entity worker {worker}" };
        helpers.Add(helper);
        helper.UnsafeStart();
    }

    private void Help(int worker)
    {
        while (!isDisposed)
        {
            RunUnclaimedLanes(worker);
            if (!SpinUntilThereIsWork())
            {
                Interlocked.Increment(ref sleepers);
                wakeUp.Wait();
            }
        }
    }

    private bool SpinUntilThereIsWork()
    {
        var start = Stopwatch.GetTimestamp();
        while (Volatile.Read(ref unclaimedLanes) == 0)
        {
            if (Stopwatch.GetElapsedTime(start) > SpinTime)
            {
                return false;
            }

            Thread.SpinWait(4);
        }

        return true;
    }

    private void RunUnclaimedLanes(int worker)
    {
        while (Volatile.Read(ref unclaimedLanes) is not 0 and var unclaimed)
        {
            // Each worker starts from its own share of the lanes, which keeps the same entities in the same core's cache.
            var home = worker * laneCount / workerCount;
            var lane = (home + BitOperations.TrailingZeroCount(BitOperations.RotateRight(unclaimed, home))) % MaxLanes;
            if ((Interlocked.And(ref unclaimedLanes, ~(1UL << lane)) >> lane & 1) != 0)
            {
                RunLane(lane);
            }
        }
    }

    private void RunLane(int lane)
    {
        try
        {
            work!.Run(lane, laneCount);
        }
        catch (Exception exception)
        {
            Interlocked.CompareExchange(ref failure, ExceptionDispatchInfo.Capture(exception), null);
        }

        Interlocked.Decrement(ref unfinishedLanes);
    }
}
