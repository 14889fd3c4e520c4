/*
 * Bakes the single template for displayed numbers, which TemplateLibrary keeps in its Number
 * property.
 */
namespace Ostrel;

internal static class NumberBaker
{
    private static readonly ParameterAnimation FadeOut =
        new() { AnimationType = AnimationType.ONE_TIME, Duration = 0.75f, StartValue = 1, Value = 1, EndDuration = 0.2f };

    /// <summary>
    /// No authored entry or id feeds this template, so it gets no Appearance. Its lifespan of 1
    /// outlasts the fade's Duration of 0.75; shorten one only with an eye on the other.
    /// </summary>
    public static Entity Bake(TemplateBuilder template) => template
        .Add<Transform2D>()
        .Add<EntityId>()
        .Add<RandomGenerator>()
        .Add(new Movement { _MovementType = MovementType.DIRECTION, Speed = 0.3f, Direction = Vector3.UnitZ })
        .Add(Lifespan.Timed(1))
        .Add(new CleanUp { IsSpawnFinished = true, IsAnimationFinished = true })
        .Add(new AlphaAnimation(FadeOut))
        .Add<MatOverrideAlpha>()
        .Add<MatOverrideColor>()
        .Add<MatOverrideDigits>()
        .Add<MatOverrideNumber>()
        .Add<MatOverrideDirection>()
        .Add<NumberDisplay>()
        .Entity;
}
