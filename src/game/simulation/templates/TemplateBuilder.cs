/*
 * Wraps the creation of a template in chained calls that each add to the same entity and return
 * the builder. The constructor creates the entity and gives it the shared components, the bakers
 * add what their kind needs, and TemplateLibrary reads Entity at the end. Everything is written to
 * the world at once, so there is no closing build step.
 */
namespace Ostrel;

/// <summary>Assembles one template entity, starting from the components that all entities of a run carry.</summary>
internal sealed class TemplateBuilder
{
    private readonly World world;

    public TemplateBuilder(World world)
    {
        this.world = world;
        Entity = world.CreateTemplate();
        // Entity must be set before this line, because Add writes to it.
        Add<RenderTransform>().Add<Pausible>().Add<RemovableTag>();
    }

    public Entity Entity { get; }

    /// <summary>
    /// X and Y lose their fractions in the cast, so 4.9 becomes 4, while Z is passed on unrounded.
    /// </summary>
    public static CellAnimation Clip(Vector3 cells, bool loops) =>
        new(loops ? AnimationType.LOOPING : AnimationType.ONE_TIME, (int)cells.X, (int)cells.Y, cells.Z);

    /// <summary>
    /// Without an argument the component is all zeros, as default runs no constructor or field
    /// initialiser.
    /// </summary>
    public TemplateBuilder Add<T>(T component = default)
        where T : struct, IComponent
    {
        world.Add(Entity, component);
        return this;
    }

    /// <summary>
    /// The argument is evaluated even when the condition is false, and is then dropped.
    /// </summary>
    public TemplateBuilder AddIf<T>(bool condition, T component = default)
        where T : struct, IComponent => condition ? Add(component) : this;

    public TemplateBuilder AddSwitchedOff<T>(T component = default)
        where T : struct, ISwitchable
    {
        world.Add(Entity, component).Switch<T>(false);
        return this;
    }

    public TemplateBuilder AddBuffer<T>(params ReadOnlySpan<T> content)
        where T : struct, IBufferElement
    {
        world.AddBuffer(Entity, content);
        return this;
    }

    /// <summary>Gives the template a sprite-sheet clip for each of its phases, in their order.</summary>
    public TemplateBuilder AddClips(params ReadOnlySpan<CellAnimation> clips) =>
        AddBuffer(clips).Add<CellAnimationHandler>().Add<MatOverrideCellState>();

    public TemplateBuilder AddHurtFlash() => Add<ColorAnimation>().Add(new MatOverrideColor(Color.White));

    /// <summary>
    /// A name that does not parse, such as an empty one, leaves the template without a SoundEffect.
    /// Case does not matter.
    /// </summary>
    public TemplateBuilder AddSound(CombatantAuthoring authoring, bool firstOfBatchOnly = false) => AddIf(
        Enum.TryParse(authoring.soundEffect, ignoreCase: true, out Definitions.SFX clip),
        new SoundEffect
        {
            ClipId = (int)clip,
            LoopDelay = authoring.soundDelay,
            Volume = authoring.volume,
            LimitToFirstBatchInstance = firstOfBatchOnly,
        });
}
