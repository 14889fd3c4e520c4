/*
 * Forwards draws to the current app's generator, whose single state all callers share.
 */
namespace Ostrel.Engine;

/// <summary>The current app's <see cref="RandomSource"/>.</summary>
public static class Chance
{
    public static float Value => App.Current.Random.Value;

    public static int Range(int min, int max) => App.Current.Random.Range(min, max);

    public static float Range(float min, float max) => App.Current.Random.Range(min, max);

    /// <summary>
    /// An empty list makes Range give 0, so the indexing throws.
    /// </summary>
    public static T Pick<T>(IReadOnlyList<T> choices) => choices[Range(0, choices.Count)];
}
