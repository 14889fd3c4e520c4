using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Ostrel;

/// <summary>
/// The enemies as the weapons meet them in this frame, in packed columns, so that a weapon rules out a block of eight
/// at a time and looks closely only at the few within its reach.
/// </summary>
internal sealed class Targets
{
    public const int BlockSize = 8;

    // Keeps rounding from ruling out an enemy that the exact test would find touching.
    private const float Margin = 1e-3f;

    private EntityRef[] entities = [];
    private int[] ids = [];
    private float[] xs = [];
    private float[] zs = [];
    private float[] reaches = [];

    // Not a number for an enemy that is passed over, which fails every comparison with a weapon's height limit.
    private float[] heights = [];
    private float[] heightsWithoutProjectiles = [];

    // 1 while an enemy's damage over time waits for a weapon to advance it in this frame.
    private int[] burning = [];

    public int Count { get; private set; }

    public EntityRef this[int index] => entities[index];

    public void Capture(World world)
    {
        Count = world.Count(SnapshotJob.Query);
        var (padded, room) = (Count + BlockSize, Simulation.EnemyRoom + BlockSize);
        Scratch.Reserve(ref entities, padded, room);
        Scratch.Reserve(ref ids, padded, room);
        Scratch.Reserve(ref xs, padded, room);
        Scratch.Reserve(ref zs, padded, room);
        Scratch.Reserve(ref reaches, padded, room);
        Scratch.Reserve(ref heights, padded, room);
        Scratch.Reserve(ref heightsWithoutProjectiles, padded, room);
        Scratch.Reserve(ref burning, padded, room);
        heights.AsSpan(Count, BlockSize).Fill(float.NaN);
        heightsWithoutProjectiles.AsSpan(Count, BlockSize).Fill(float.NaN);
        world.Run(new SnapshotJob(this));
    }

    public Vector3 GroundPosition(int index) => new(xs[index], 0, zs[index]);

    public int IndexOf(int entityId) => ids.AsSpan(0, Count).IndexOf(entityId);

    public bool IsExamined(int index, in Probe probe) => HeightsFor(probe)[index] <= probe.MaxHeight;

    /// <summary>Tells whether the enemy's damage over time still has to be advanced, and takes that duty over.</summary>
    public bool TakeBurn(int index)
    {
        var isWaiting = burning[index] != 0;
        burning[index] = 0;
        return isWaiting;
    }

    /// <summary>Finds the next enemy from <paramref name="index"/> on that a weapon may touch or has to burn.</summary>
    /// <param name="passed">How many enemies it examined in vain on the way.</param>
    public bool FindNext(in Probe probe, ref int index, out int passed)
    {
        var (x, z, radius) = (Vector256.Create(probe.Centre.X), Vector256.Create(probe.Centre.Z), Vector256.Create(probe.Radius));
        var (limit, burns) = (Vector256.Create(probe.MaxHeight), Vector256.Create(probe.AdvancesBurns ? 1 : 0));
        var examinedHeights = HeightsFor(probe);
        var inVain = 0;
        for (var block = index; block < Count; block += BlockSize)
        {
            var (dx, dz, reach) = (Load(xs, block) - x, Load(zs, block) - z, Load(reaches, block) + radius);
            var matters = Vector256.LessThan(dx * dx + dz * dz, reach * reach).AsInt32() | -(Load(burning, block) & burns);
            var examined = Vector256.LessThanOrEqual(Load(examinedHeights, block), limit).ExtractMostSignificantBits();
            var found = examined & matters.ExtractMostSignificantBits();
            if (found != 0)
            {
                var offset = BitOperations.TrailingZeroCount(found);
                (index, passed) = (block + offset, inVain + BitOperations.PopCount(examined & (1u << offset) - 1));
                return true;
            }

            inVain += BitOperations.PopCount(examined);
        }

        passed = inVain;
        return false;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<T> Load<T>(T[] column, int index) => Vector256.Create(column, index);

    private float[] HeightsFor(in Probe probe) => probe.HitsProjectiles ? heights : heightsWithoutProjectiles;

    /// <summary>What a weapon is looking for.</summary>
    public readonly record struct Probe(Vector3 Centre, float Radius, float MaxHeight, bool HitsProjectiles, bool AdvancesBurns);

    private readonly struct SnapshotJob(Targets targets) : IEntityJob
    {
        public static Query Query { get; } = Query.All.With<Enemy, Lifespan, Collision>();

        public void Execute(EntityRef enemy)
        {
            var reach = 0f;
            foreach (ref var circle in enemy.Buffer<Collision>())
            {
                reach = float.MaxNative(
                    reach, circle.Radius + MathF.Abs(circle.RadiusOffset.X) + MathF.Abs(circle.RadiusOffset.Y));
            }

            var index = enemy.Ordinal;
            var position = enemy.Get<Transform2D>().WorldPosition;
            var height = enemy.Get<Lifespan>().HitPoints == 0 ? float.NaN : position.Y;
            targets.entities[index] = enemy;
            targets.ids[index] = enemy.Get<EntityId>().Id;
            targets.xs[index] = position.X;
            targets.zs[index] = position.Z;
            targets.reaches[index] = reach + Margin;
            targets.heights[index] = height;
            targets.heightsWithoutProjectiles[index] =
                enemy.Get<Enemy>()._EnemyType == Enemy.EnemyType.PROJECTILE ? float.NaN : height;
            targets.burning[index] = enemy.GetOrDefault<DamageInfliction>().IsActive ? 1 : 0;
        }
    }
}
