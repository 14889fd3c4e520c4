/*
 * Builds the template of a playable character from its authored size and id. The collision circle
 * is added without a radius, which SpawnSystem fills in from the spawn request. The clips are
 * fixed cell ranges that follow one another on the sheet, so a sheet has to keep this layout.
 */
namespace Ostrel;

internal static class CharacterBaker
{
    private const float SecondsPerCell = 0.05f;

    /// <summary>
    /// Both ends count: 14 cells of 0.05 seconds make a loop of 0.7 seconds.
    /// </summary>
    public static readonly CellAnimation IdleClip = new(AnimationType.LOOPING, 12, 25, SecondsPerCell);
    public static readonly CellAnimation RunClip = new(AnimationType.LOOPING, 26, 40, SecondsPerCell);
    private static readonly CellAnimation DeathClip = new(AnimationType.ONE_TIME, 0, 11, SecondsPerCell);

    // It shows only while invincibility lowers its minimum.
    private static readonly ParameterAnimation Pulse =
        new() { AnimationType = AnimationType.LOOPING, Duration = 0.5f, MinValue = 1, MaxValue = 1 };

    public static void Bake(TemplateBuilder template, CharacterAuthoring authoring, int id) => template
        .Add(new Character(id))
        .Add(new Transform2D { Size = authoring.size })
        .Add(new Movement { _MovementType = MovementType.CONTROLLED })
        .AddBuffer(new Collision { IsEnabled = true })
        .Add(Lifespan.Endless)
        .Add(new CleanUp { IsSpawnFinished = true })
        .AddClips(IdleClip, RunClip, DeathClip)
        .Add<CharacterAnimation>()
        .AddHurtFlash()
        .Add(new AlphaAnimation(Pulse))
        .Add(new MatOverrideAlpha(1))
        .Add<MatOverrideDirection>()
        .Add<MatOverrideStun>();
}
